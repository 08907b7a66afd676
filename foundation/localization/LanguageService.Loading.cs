using Client.Resources;
using Engine;
using Newtonsoft.Json;

namespace Client.Foundation;

/// <summary>Reading the built-in language files.</summary>
public sealed partial class LanguageService
{
    private const string ConfigPath = "Language/LocalizationConfig";

    /// <summary>Reads the language configuration and switches to its "Default" language.</summary>
    public void LoadContent()
    {
        var asset = VornResources.LoadTextAsset(ConfigPath);
        if (asset == null)
            Log.Error("Localization Config Not Found : " + ConfigPath);
        // Without a usable configuration the service still starts, in English, with no texts.
        LoadAllLanguages(ParseAsset(asset, ConfigPath) ?? new LanguageJson());
    }

    /// <summary>Lists every configured language; the member named "Default" becomes the current one.</summary>
    public void LoadAllLanguages(LanguageJson config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var start = LanguageInfo.English;
        foreach (var member in config.Members)
        {
            LanguageNames.Add(member.Text);
            var language = new LanguageInfo(member.Text);
            Languages.Add(language);
            if (member.Name == "Default")
                start = language;
        }
        Language = start;
    }

    /// <summary>Rebuilds the text tables from every file of the current language's folder.</summary>
    public void ReadJosnFiles()
    {
        Strings = new Dictionary<string, string>(StringComparer.Ordinal);
        StringsByFile = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        Right_StringsByFile = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var assets = VornResources.LoadAllTextAssets("Language/Localization/" + _language.Name + "/");
        if (assets.Count == 0)
        {
            Log.Error("Localization Files Not Found : " + _language.Name);
            return;
        }
        foreach (var asset in assets)
            ReadTextAsset(asset);
    }

    /// <summary>Adds one text file; a key already present keeps its first text and is warned about.</summary>
    public void ReadTextAsset(TextAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var json = ParseAsset(asset, asset.name);
        if (json == null)
            return;
        // Two assets of one name share their per-file table rather than losing the first one's keys.
        if (!Right_StringsByFile.TryGetValue(asset.name, out var ownKeys))
        {
            ownKeys = new Dictionary<string, string>(StringComparer.Ordinal);
            Right_StringsByFile[asset.name] = ownKeys;
        }
        foreach (var member in json.Members)
        {
            if (Strings.ContainsKey(member.Name))
            {
                Log.Warning("Duplicate string : " + asset.name + " : " + member.Name);
                continue;
            }
            Strings.Add(member.Name, member.Text);
            ownKeys.Add(member.Name, member.Text);
        }
        StringsByFile[asset.name] = Strings;
    }

    /// <summary>Rebuilds the error-code tables of the current language; a missing file leaves them empty.</summary>
    public void ReadErrodeCode()
    {
        ErrCodes = new Dictionary<string, Dictionary<int, string>>(StringComparer.Ordinal);
        string path = "Language/ErrorCode/Code_" + _language.Name;
        var json = ParseAsset(VornResources.LoadTextAsset(path), path);
        if (json == null)
            return;
        foreach (var kind in json.Members)
        {
            var table = new Dictionary<int, string>();
            if (kind.Object != null)
            {
                foreach (var entry in kind.Object.Members)
                {
                    if (!DecimalText.TryParseInt(entry.Name, out int code))
                    {
                        Log.Error("invalid  key --->:" + entry.Name + "in errcode json file");
                        continue;
                    }
                    if (!table.TryAdd(code, entry.Text))
                        Log.Error("same key ----> :" + code + "in errcode");
                }
            }
            if (!ErrCodes.TryAdd(kind.Name, table))
                Log.Error("invalid server  key --->:" + kind.Name + "in errcode json file");
        }
    }

    /// <summary>Rebuilds the share texts; the file is the same for every language.</summary>
    public void ReadShareText()
    {
        ShareText = new Dictionary<int, string>();
        const string path = "Data/ShareText";
        var json = ParseAsset(VornResources.LoadTextAsset(path), path);
        if (json == null)
            return;
        foreach (var entry in json.Members)
        {
            if (!DecimalText.TryParseInt(entry.Name, out int id))
            {
                Log.Error($"ShareText:key-{entry.Name} parse failed");
                continue;
            }
            if (!ShareText.TryAdd(id, entry.Text))
                Log.Error($"ShareText:key-{id} has contains");
        }
    }

    /// <summary>The asset's JSON object, or none when the asset is absent or malformed (logged).</summary>
    private static LanguageJson? ParseAsset(TextAsset? asset, string name)
    {
        if (asset == null)
            return null;
        try
        {
            return LanguageJson.Parse(asset.text);
        }
        catch (JsonException ex)
        {
            Log.Error("Localization File Invalid : " + name + " : " + ex.Message);
            return null;
        }
    }
}
