using Client.Foundation;
using Client.Sdk;
using Engine;

namespace Client.Services;

/// <summary>
/// The parsed game configuration "game_config.properties", one per process: channel, server
/// addresses, language, client version, the fixed hot-update values and a few flags. Read once, on
/// first use of <see cref="Instance"/>; main thread only.
/// </summary>
public sealed partial class AppConfig
{
    public const string FILE_NAME = "game_config.properties";

    /// <summary>Our own optional key for the password of the archive and cipher helpers.</summary>
    public const string ArchivePasswordKey = "archivePassword";

    /// <summary>Our own optional key for the host of the publisher channel's update service.</summary>
    public const string UpdateServiceHostKey = "updateServiceHost";

    private static AppConfig? _instance;

    static AppConfig()
    {
        EngineHost.ProcessReset += () => _instance = null;
    }

    /// <summary>
    /// The configuration. The first use creates and keeps it, then reads and parses the file: a parse
    /// error reaches that first caller, and later uses return the partly filled configuration.
    /// </summary>
    public static AppConfig Instance
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = new AppConfig();
            _instance.Init();
            return _instance;
        }
    }

    public string? channelInfo;
    public string? loginChannelInfo;
    public string? channel;
    public string? logicServer;
    public string? accountServer;
    public string? accountCenterServer;
    public string? accountCdnLink;
    public string? versionServer;
    public string? assetsServer;
    public string customerServiceServer = "";
    public string? matchServer;
    public string _realNameHeartBeatServer = "";
    public string? serverId = "test_server";
    public string? serverName;
    public string? assetsFolder;
    private bool _isTest;

    /// <summary>The configured language as a <see cref="Client.Foundation.LanguageType"/> value; 0 (English) until set.</summary>
    public int language;

    public bool needChooseServer;
    public bool needShowChannelLogin;
    public bool needGameGuide;
    public List<string>? productIds;
    public List<string>? gemList = ["60", "300", "680", "1280", "3280", "6480", "300", "10", "1280", "1280", "680", "680", "300", "120", "180", "1980", "980"];
    public List<string>? moneyList = ["6", "30", "68", "128", "328", "648", "30", "1", "128", "128", "68", "68", "30", "12", "18", "198", "98"];
    public string? adjustSecondDay;
    public string? adjustToturail;

    /// <summary>The client version a × 1000000 + b × 1000 + c for a.b.c.</summary>
    public int version;

    public bool isJailbreak;
    public string hotfixUrl = "";
    public string patchUrl = "";
    public string targetMd5 = "";
    public int hotVersion;
    public int newHotVersion;
    public int maxVersion;
    public List<string>? serverIds;
    public string? access_token;
    public string _playerWindowBehaviorTime = "";

    /// <summary>Whether "assetsFolder" is the test folder "basketball/".</summary>
    public bool IsTest => _isTest;

    /// <summary>With a server list from the game code: whether it holds <paramref name="serverId"/>; otherwise whether the two ids are equal.</summary>
    public bool CheckIsOneServer(string serverId, string bakeUpServerId)
    {
        if (serverIds != null && serverIds.Count > 0) return serverIds.Contains(serverId);
        return serverId == bakeUpServerId;
    }

    /// <summary>Reads the file where this platform keeps it and parses it into the fields.</summary>
    internal void Init()
    {
        string? text = ReadConfigText();
        if (text == null) return;
        Load(text, UnityNativeExtension.DebugLog);
    }

    /// <summary>Parses <paramref name="text"/> into the fields, writing each read value to <paramref name="debugLog"/>.</summary>
    internal void Load(string text, Action<string> debugLog)
    {
        Dictionary<string, ConfigText.Entry> entries = ConfigText.Parse(text);
        ApplyProjectSettings(entries);
        new ConfigFields(this, entries, debugLog).Apply();
    }

    internal void SetIsTest(bool isTest) => _isTest = isTest;

    // Our two settings ride in the same file; their values are secrets or addresses of ours and are
    // never logged. The whole text after the first "=" is taken, so a value may itself hold "=".
    private static void ApplyProjectSettings(Dictionary<string, ConfigText.Entry> entries)
    {
        if (entries.TryGetValue(ArchivePasswordKey, out ConfigText.Entry password)) ArchivePassword.Value = password.Rest;
        if (entries.TryGetValue(UpdateServiceHostKey, out ConfigText.Entry host)) ZorelUpdate.ServiceHost = host.Rest;
    }

    private static string? ReadConfigText()
    {
        if (Application.platform == RuntimePlatform.Android)
        {
            string? native = UnityNativeExtension.GetGameConfig();
            return string.IsNullOrEmpty(native) || native == "false" ? PackagedConfig.ReadFromPackage(FILE_NAME) : native;
        }
        if (Application.platform == RuntimePlatform.IPhonePlayer) return UnityNativeExtension.GetGameConfig() ?? "";

        string path = Path.Combine(Application.streamingAssetsPath, FILE_NAME);
        if (File.Exists(path)) return File.ReadAllText(path);
        // A desktop host without a shipped configuration (tests, tools) keeps the unparsed defaults.
        Log.Warning("AppConfig: no " + FILE_NAME + " in " + Application.streamingAssetsPath + "; the configuration keeps its defaults");
        return null;
    }
}
