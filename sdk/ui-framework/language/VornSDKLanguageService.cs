using Engine;
using Engine.UI;

namespace Client.Sdk;

/// <summary>
/// The SDK screens' texts by key: first the dictionary the game hands over (its texts get their time
/// markers rewritten), then the SDK's own language files of the current language, loaded on first
/// need. Every miss is logged and answered with the fallback or the key. Main thread only.
/// </summary>
public sealed partial class VornSDKLanguageService
{
    /// <summary>Language codes; the name is also the folder of the language's files.</summary>
    public enum LanguageType
    {
        CN = 1, TW = 2, HK = 3, EN = 4, TH = 5, FR = 6, PT = 7, VN = 12, JP = 41, KO = 11, ES = 8, IT = 10,
        ID = 14, DE = 9, VI = 12, AR = 13, FA = 15, AF = 16, SQ = 17, EU = 18, BG = 19, BE = 20, CA = 21,
        HR = 22, CS = 23, DA = 24, NL = 25, ET = 26, FO = 27, FI = 28, EL = 29, HE = 30, HI = 31, HU = 32,
        IS = 33, MS = 34, RO = 35, RU = 36, SK = 37, SV = 38, TR = 39, UK = 40, JA = 41,
    }

    public const string LocalizationFolder = "Language/VornSDKLanguage/Localization/";
    const string NextDayKey = "TimeOffset/TheNextDay";

    private static VornSDKLanguageService? _instance;
    private bool _isNeedLoad = true;
    private VornSDKLanguageInfo _vornSdkLanguage = new(nameof(LanguageType.CN));
    private Dictionary<string, string>? langDicFromGame;

    static VornSDKLanguageService() => EngineHost.ProcessReset += () => _instance = null;

    public static VornSDKLanguageService Instance => _instance ??= new VornSDKLanguageService();

    public Dictionary<string, Dictionary<string, string>>? StringsByFile { get; set; }

    public Dictionary<string, string>? Strings { get; set; }

    public VornSDKLanguageInfo VornSdkLanguage
    {
        get => _vornSdkLanguage;
        set
        {
            _vornSdkLanguage = value;
            _isNeedLoad = true;
        }
    }

    /// <summary>
    /// The member name of a language. A value with two names reads as its first declared one
    /// (12 is VN, 41 is JP), and so does its folder.
    /// </summary>
    public static string MemberName(LanguageType type) => type switch
    {
        LanguageType.VN => nameof(LanguageType.VN),
        LanguageType.JP => nameof(LanguageType.JP),
        _ => type.ToString(),
    };

    public string GetStringByKey(string key, string fallback)
    {
        if (langDicFromGame != null && langDicFromGame.TryGetValue(key, out string? fromGame))
            return IsRewritingKey(key) ? fromGame : VornSDKTimeOffsetUtil.AttachTimeOffsetWithWildCard(fromGame);
        Log.Warning(langDicFromGame == null ? "账号中心：游戏未设置多语言字典:" + key : "账号中心：未从游戏设置的字典中找到对应key:" + key);
        ReadJosnFiles();
        if (Strings != null && Strings.TryGetValue(key, out string? own)) return own;
        Log.Warning(string.Format("账号中心：Localization Key Not Found {0} : {1} ", _vornSdkLanguage.Name, key));
        return fallback != "" ? fallback : key;
    }

    public string GetStringByKey(string key, object? arg0, string fallback) => string.Format(GetStringByKey(key, fallback), arg0);

    public string GetStringByKey(string key, object? arg0, object? arg1, string fallback) => string.Format(GetStringByKey(key, fallback), arg0, arg1);

    public string GetStringByKey(string key, object? arg0, object? arg1, object? arg2, string fallback) =>
        string.Format(GetStringByKey(key, fallback), arg0, arg1, arg2);

    public string GetFromFile(string groupId, string key, string fallback)
    {
        if (StringsByFile == null || !StringsByFile.TryGetValue(groupId, out Dictionary<string, string>? file))
        {
            Log.Info("Localization File Not Found : " + groupId);
            return fallback;
        }
        if (file.TryGetValue(key, out string? text)) return text;
        Log.Info("Localization Key Not Found : " + key);
        return fallback;
    }

    /// <summary>Keeps the game's dictionary itself (not a copy); none clears it.</summary>
    public void SetLangFromGame(Dictionary<string, string>? dic) => langDicFromGame = dic;

    public void SetLanguageType(LanguageType type)
    {
        string name = MemberName(type);
        if (name == _vornSdkLanguage.Name)
        {
            Log.Info("当前已经是将要设置的语言");
            return;
        }
        VornSdkLanguage = new VornSDKLanguageInfo(name);
    }

    /// <summary>
    /// The number of the current language; a name that names no language answers the default language's
    /// number (logged), since the centre asks for it with every request.
    /// </summary>
    public int GetLanguageIndex()
    {
        string? name = _vornSdkLanguage.Name;
        if (name != null && Array.IndexOf(Enum.GetNames<LanguageType>(), name) >= 0) return (int)Enum.Parse<LanguageType>(name);
        Log.Error("账号中心：Unknown language " + name + ", using " + nameof(LanguageType.CN));
        return (int)LanguageType.CN;
    }

    /// <summary>Sets the text of <paramref name="textObj"/>'s text component to the text of the key, each value filling {0} in turn.</summary>
    public void UpdateText(SceneObject textObj, string key, string[] value)
    {
        Text text = textObj.GetComponent<Text>()!;
        string result = GetStringByKey(key, text.text);
        foreach (string v in value) result = string.Format(result, v);
        text.text = result;
    }

    public void ReadJosnFiles()
    {
        if (!_isNeedLoad) return;
        Log.Info("需要加载语言文件");
        Strings = new Dictionary<string, string>();
        StringsByFile = new Dictionary<string, Dictionary<string, string>>();
        string name = _vornSdkLanguage.Name ?? "";
        TextAsset[] files = VornSDKMVCResourceManager.LoadAllTextAssets(LocalizationFolder + name + "/");
        if (files.Length == 0)
        {
            Log.Warning("账号中心：Localization Files Not Found : " + name);
            return;
        }
        foreach (TextAsset file in files) ReadTextAsset(file);
        _isNeedLoad = false;
    }

    public void ReadTextAsset(TextAsset resource)
    {
        Dictionary<string, string> parsed = VornSDKConfigParser.Parse(resource.text, true);
        StringsByFile![resource.name] = new Dictionary<string, string>(parsed);
        foreach (var (key, text) in parsed)
        {
            if (Strings!.ContainsKey(key)) Log.Warning("Duplicate string : " + resource + " : " + key);
            else Strings.Add(key, text);
        }
    }

    // The keys the marker rewriting itself looks up: rewriting them would recurse.
    private static bool IsRewritingKey(string key)
    {
        if (key == NextDayKey) return true;
        foreach (string day in VornSDKTimeOffsetUtil.MultiLangKey_DayInWeek)
            if (day == key) return true;
        return false;
    }
}
