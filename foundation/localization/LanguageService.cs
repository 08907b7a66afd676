using System.Globalization;
using Engine;

namespace Client.Foundation;

/// <summary>
/// The game's single source of display texts: the merged key-to-text table of the current language,
/// error texts by code and server kind, and share texts by case id. Main thread only.
/// </summary>
public sealed partial class LanguageService
{
    /// <summary>Member names of a downloaded language file.</summary>
    public const string LANGUAGE_KEY = "language";
    public const string CODE_KEY = "code";
    public const string SHARE_KEY = "share";

    private static readonly string[] ServerKinds =
    {
        "accountCenterServer", "gameServer", "linkServer", "versionServer", "pvpServer", "pushCenterServer",
    };

    private static LanguageService? _instance;

    private LanguageInfo _language = new("English");
    private bool _isInit;

    static LanguageService()
    {
        EngineHost.ProcessReset += () => _instance = null;
    }

    private LanguageService()
    {
        LoadContent();
    }

    /// <summary>The single service; the first use loads the configuration and the start language.</summary>
    public static LanguageService Instance => _instance ??= new LanguageService();

    /// <summary>File name -> table; after loading every entry is the shared <see cref="Strings"/> table.</summary>
    public Dictionary<string, Dictionary<string, string>> StringsByFile { get; set; } = new(StringComparer.Ordinal);

    /// <summary>File name -> the keys that file contributed when it was read.</summary>
    public Dictionary<string, Dictionary<string, string>> Right_StringsByFile { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Server kind -> error code -> text.</summary>
    public Dictionary<string, Dictionary<int, string>> ErrCodes { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The merged whole-key table of the current language.</summary>
    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Case id -> share text; case -1 holds the general one.</summary>
    public Dictionary<int, string> ShareText { get; set; } = new();

    /// <summary>The shared English record, then one record per configuration member.</summary>
    public List<LanguageInfo> Languages { get; } = new() { LanguageInfo.English };

    /// <summary>Language names in configuration order.</summary>
    public List<string> LanguageNames { get; } = new();

    /// <summary>The current language; writing a new one reloads texts, error codes and share texts.</summary>
    public LanguageInfo Language
    {
        get => _language;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!HasLanguage(value))
                Log.Error("Invalid Language " + value.Name);
            if (_isInit && string.Equals(value.Name, _language.Name, StringComparison.Ordinal))
                return;
            _language = value;
            ReadJosnFiles();
            ReadErrodeCode();
            ReadShareText();
            _isInit = true;
        }
    }

    public bool HasLanguage(LanguageInfo language)
    {
        foreach (var known in Languages)
        {
            if (known.Equals(language))
                return true;
        }
        return false;
    }

    /// <summary>The text of a whole key such as "Common/Day"; a missing key gives <paramref name="fallback"/> and a warning.</summary>
    public string GetStringByKey(string key, string fallback)
    {
        if (Strings.TryGetValue(key, out var text))
            return text;
        Log.Warning($"Localization Key Not Found {_language.Name} : {key} ");
        return fallback;
    }

    /// <summary>The key's text formatted with numbered placeholders; a missing key gives the empty text.</summary>
    public string GetStringFormatByKey(string key, params object?[] args)
        => string.Format(CultureInfo.InvariantCulture, GetStringByKey(key, string.Empty), args);

    /// <summary>A key looked up under a file name; any loaded file name finds every key of the language.</summary>
    public string GetFromFile(string groupId, string key, string fallback)
    {
        if (!StringsByFile.TryGetValue(groupId, out var table))
        {
            Log.Warning("Localization File Not Found : " + groupId);
            return fallback;
        }
        if (!table.TryGetValue(key, out var text))
        {
            Log.Warning("Localization Key Not Found : " + key);
            return fallback;
        }
        return text;
    }

    /// <summary>
    /// The error text of a code for a server kind (0 account centre, 1 game, 2 link, 3 version, 4 pvp,
    /// 5 push centre); the pvp server falls back to the game server's texts. Empty when there is none.
    /// </summary>
    public string GetErrorCode(int errCommand, int serverId)
    {
        string kind = serverId >= 0 && serverId < ServerKinds.Length ? ServerKinds[serverId] : string.Empty;
        if (!ErrCodes.TryGetValue(kind, out var table))
            return string.Empty;
        if (table.TryGetValue(errCommand, out var text))
            return text;
        if (kind == "pvpServer" && ErrCodes.TryGetValue("gameServer", out var gameTable)
            && gameTable.TryGetValue(errCommand, out var gameText))
            return gameText;
        return string.Empty;
    }

    /// <summary>The share text of a case, else the general one (case -1), else the empty text.</summary>
    public string GetShareTextByCaseId(int caseID)
    {
        if (ShareText.TryGetValue(caseID, out var text))
            return text;
        return ShareText.TryGetValue(-1, out var general) ? general : string.Empty;
    }

    /// <summary>The full-text file of the current language (Hong Kong reads Taiwan's), or empty.</summary>
    public string GetFullwords()
    {
        string name = _language.Name == nameof(LanguageType.HK) ? nameof(LanguageType.TW) : _language.Name;
        string path = "Language/Full/Common_full_" + name;
        var asset = Client.Resources.VornResources.LoadTextAsset(path);
        if (asset == null)
        {
            Log.Warning("not find file -->" + path);
            return string.Empty;
        }
        return asset.text;
    }

    /// <summary>Reloads texts, error codes and share texts of the current language; merged downloads are lost.</summary>
    public void ReLanguageAssets()
    {
        ReadJosnFiles();
        ReadErrodeCode();
        ReadShareText();
    }
}
