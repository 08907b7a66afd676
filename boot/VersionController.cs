using System.Globalization;
using Client.Services;
using Engine;
using game_server;

namespace Client.Boot;

/// <summary>
/// What the version check decided for the run: server roles and addresses, feature switches, the
/// server list with its notices, the main version entry, the cached version numbers and the
/// callback that continues the boot. One process-wide instance, created on first use and never
/// replaced; the statics live for the whole process. Main thread only.
/// </summary>
public sealed partial class VersionController
{
    public const string CACHE_PATH = "version";
    public const string VORN_OV_CACHED_VERSION_KEY = "VORN_OV_CACHED_VERSION_KEY";
    public const string VORN_OV_CACHED_HOTFIX_VERSION_KEY = "VORN_OV_CACHED_HOTFIX_VERSION_KEY";
    public const string TW_HK_SYMBOLS = "TW_HK_SYMBOLS";

    const int StopNoticeType = 100;

    private static VersionController? _instance;

    /// <summary>The single instance, created on first use.</summary>
    public static VersionController Instance => _instance ??= new VersionController();

    static VersionController() => EngineHost.ProcessReset += ResetStatics;

    /// <summary>The version server's address; none until the start-up sets it.</summary>
    public static string? GAME_SERVER;

    /// <summary>The account centre's address.</summary>
    public static string? ACCOUNT_CENTER_SERVER;

    /// <summary>The push centre's address (set by the game code).</summary>
    public static string? PUSH_CENTER_SERVER;

    /// <summary>The logic server's address.</summary>
    public static string? GAME_LOGIC_SERVER;

    /// <summary>Base of every downloaded resource URL, used as it stands; none until the start-up sets it.</summary>
    public static string? RESOURCES_SERVER { get; set; }

    /// <summary>Base URL of the content-catalog update.</summary>
    public static string? HOTFIX_RESOURCES_SERVER { get; set; }

    /// <summary>The distribution channel.</summary>
    public static string? CHANNEL { get; set; }

    /// <summary>The channel, with "_" and the language's name unless the language is CN: the content catalog's folder tag.</summary>
    public static string? ADDRESSABLE_CHANNEL_TAG { get; set; }

    public static string? MATCHING_SERVER;
    public static string? CDN_IP;

    /// <summary>The review version (set by the game code); see <see cref="GetIsReviewServer"/>.</summary>
    public static int VERSION;

    public static int RECHARGE;
    public static int CODE;
    public static int SHARE;
    public static int CUSTOMER_SERVICES;
    public static int COMMUNITY;
    public static int CHANNEL_PAY;
    public static int CUSTOMER_NEW_OLD;
    public static int ANNIVERSARY_CELEBRATION;

    /// <summary>The log switch from the version server; 0 until the check copies it.</summary>
    public static int LOG_NEW;

    public static int CHRISTMAS_DECORATION;
    public static int REAL_NAME_AUTHENTICATION;
    public static int BUGLY;
    public static int COPYRIGHT_FUNCTION;

    /// <summary>1 when the main entry is an active hot fix.</summary>
    public static int HOT_FIX;

    /// <summary>The patch version of the game-code file; the last part of the full version text.</summary>
    public static int HOT_FIX_VERSION;

    /// <summary>The target MD5 of the game-code file.</summary>
    public static string HOT_FIX_DLL_MD5 = "";

    /// <summary>A publisher channel's limit of payments, read by the game code; never changed here.</summary>
    public static int CHANNEL_PAY_LIMIT_COUNT = 3;

    /// <summary>Domain name to IP addresses, filled once per process by <see cref="LoadIPConfig"/>.</summary>
    public static Dictionary<string, List<string>> domainIpMap = new();

    /// <summary>Set by the boot; run and cleared by the update window when its update is complete.</summary>
    public Action? successCallback;

    /// <summary>The image-server address from the server list, as received.</summary>
    public string? imgAddr;

    public GamerServerPB? bakeupServer;
    public List<GamerServerPB>? gamerServerPbs;
    public List<GamerServerPB>? macthServerPbs;

    /// <summary>The server list's notices.</summary>
    public List<NoticePB>? notices { get; private set; }

    /// <summary>The version entry in use; an empty entry until the version check fills it.</summary>
    public VersionInfoPB mainVersion = new();

    public static int GetCachedVersion() => PlayerPrefs.GetInt(VORN_OV_CACHED_VERSION_KEY, 0);

    public static int GetCachedHotfixVersion() => PlayerPrefs.GetInt(VORN_OV_CACHED_HOTFIX_VERSION_KEY, 0);

    public static void SetCachedVersion(int version) => PlayerPrefs.SetInt(VORN_OV_CACHED_VERSION_KEY, version);

    public static void SetCachedHotfixVersion(int version) => PlayerPrefs.SetInt(VORN_OV_CACHED_HOTFIX_VERSION_KEY, version);

    /// <summary>a.b.c of the client version, then the cached content hot version and the game-code patch version, joined by ".".</summary>
    public static string GetFullVersionString()
    {
        int v = AppConfig.Instance.version;
        return string.Join(".",
            (v / 1000000).ToString(CultureInfo.InvariantCulture),
            (v / 1000 % 1000).ToString(CultureInfo.InvariantCulture),
            (v % 1000).ToString(CultureInfo.InvariantCulture),
            GetCachedHotfixVersion().ToString(CultureInfo.InvariantCulture),
            HOT_FIX_VERSION.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Replaces the notice list (the version check's reply).</summary>
    internal void SetNotices(List<NoticePB>? list) => notices = list;

    /// <summary>The offered server with that id (the configured one for ""); none without server choice or list.</summary>
    public GamerServerPB? GetServerPbByID(string id)
    {
        AppConfig config = AppConfig.Instance;
        if (string.IsNullOrEmpty(id)) id = config.serverId ?? "";
        if (!config.needChooseServer || gamerServerPbs == null || gamerServerPbs.Count == 0) return null;
        foreach (GamerServerPB server in gamerServerPbs)
            if (server.server_id == id) return server;
        return null;
    }

    /// <summary>The server's name up to its first '-'; "" when there is no such server.</summary>
    public string GetServerNameById(string id)
    {
        GamerServerPB? server = Instance.GetServerPbByID(id);
        if (server == null) return "";
        string name = server.name ?? "";
        int dash = name.IndexOf('-');
        return dash >= 0 ? name[..dash] : name;
    }

    /// <summary>
    /// The stop notice of a server: one for all servers, else one for this id, else one whose merged
    /// ids hold the number after the id's last "_".
    /// </summary>
    public NoticePB? GetStopServerPb(string id)
    {
        if (notices == null || notices.Count == 0) return null;
        foreach (NoticePB notice in notices)
            if (notice.type == StopNoticeType && notice.all_server_use == 1) return notice;
        foreach (NoticePB notice in notices)
            if (notice.type == StopNoticeType && notice.server_id == id) return notice;
        string[] pieces = (id ?? "").Split('_');
        if (!int.TryParse(pieces[^1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int merged)) return null;
        foreach (NoticePB notice in notices)
            if (notice.server_id_merge.Contains(merged)) return notice;
        return null;
    }

    /// <summary>Opens a store or web address with the engine's opener; only absolute http and https addresses are opened.</summary>
    public void Link2Store(string url)
    {
        string trimmed = url?.Trim() ?? "";
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out Uri? target) || (target.Scheme != Uri.UriSchemeHttp && target.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Link2Store refused an address that is not http or https: " + url);
            return;
        }
        Application.OpenURL(trimmed);
    }

    static void ResetStatics()
    {
        _instance = null;
        GAME_SERVER = null;
        ACCOUNT_CENTER_SERVER = null;
        GAME_LOGIC_SERVER = null;
        PUSH_CENTER_SERVER = null;
        RESOURCES_SERVER = null;
        HOTFIX_RESOURCES_SERVER = null;
        CHANNEL = null;
        ADDRESSABLE_CHANNEL_TAG = null;
        MATCHING_SERVER = null;
        CDN_IP = null;
        VERSION = 0;
        RECHARGE = CODE = SHARE = CUSTOMER_SERVICES = COMMUNITY = CHANNEL_PAY = CUSTOMER_NEW_OLD = ANNIVERSARY_CELEBRATION = 0;
        LOG_NEW = CHRISTMAS_DECORATION = REAL_NAME_AUTHENTICATION = BUGLY = COPYRIGHT_FUNCTION = 0;
        HOT_FIX = 0;
        HOT_FIX_VERSION = 0;
        HOT_FIX_DLL_MD5 = "";
        CHANNEL_PAY_LIMIT_COUNT = 3;
        domainIpMap = new Dictionary<string, List<string>>();
    }
}
