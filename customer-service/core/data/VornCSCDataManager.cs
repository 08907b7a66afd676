using Client.Sdk;
using Engine;

namespace VornAccount;

/// <summary>
/// The centre's state store: its settings, the player's and the device's details and the flags the
/// screens share; it also carries the centre's message bus. One instance for the run, created on
/// first use. Main thread only.
/// </summary>
public sealed class VornCSCDataManager
{
    public const string SPRITE_ATLAS_PATH = "UISpriteAtlas/VornServiceSprite_Service";

    public static string VornCscPath_Landscape = "ServiceSDK/Landscape";
    public static string VornCscPath_Portrait = "ServiceSDK/Portrait";

    /// <summary>An agent replied to one of the player's tickets.</summary>
    public static bool isHaveNewReply;

    /// <summary>A VIP agent's reply waits to be read.</summary>
    public static bool isVipHaveNewReply;

    /// <summary>The VIP tickets must be fetched again before they are shown.</summary>
    public static bool isNeedUpdateAllVIPTicket;

    static VornCSCDataManager? _instance;

    static VornCSCDataManager() => EngineHost.ProcessReset += Reset;

    public static VornCSCDataManager Instance => _instance ??= new VornCSCDataManager();

    public int gameType = -1;
    /// <summary>Offset of the centre's shown times from UTC, in milliseconds.</summary>
    public long timezone = 28800000;
    public string channel = "";
    public string userAccount = "";
    public bool hasLogin;
    public bool isVIP;
    public string serverId = "";
    public string userCode = "";
    public string teamName = "";
    public string vipLevel = "";
    public string totalRecharge = "";
    public string teamLevel = "";
    public string teamOtherInfo = "";
    public long regisTime;
    public string deviceType = "";
    public string os = "";
    public string appVersion = "appVersion";
    public bool isOpenSpecifiedModule;
    public Dictionary<string, string>? showModuleDic;
    public string DeviceId = "";
    public string hotVersion = "";
    /// <summary>1 shows the ball animation while loading; any other value the other one.</summary>
    public int loadingType;
    public bool isChina = true;
    public bool isBand;
    public Client.CustomerService.TicketListData? _ticketListData;
    public bool needRealName = true;
    public bool isLandscape = true;
    public string VornCscPath = "ServiceSDK/Landscape";
    public float screenScale = 1f;
    /// <summary>Seconds between two asks of the VIP-reply poller.</summary>
    public int VIPPollingTime = 10;
    /// <summary>Listeners of the message bus, in the order they joined.</summary>
    public List<VornSDKModuleBase> vornSDKModules = new();

    /// <summary>The app version, followed by "_" and the hot-update version when there is one.</summary>
    public string AppVersion
    {
        get => hotVersion.Length == 0 ? appVersion : appVersion + "_" + hotVersion;
        set => appVersion = value;
    }

    public void MouleAddListener(VornSDKModuleBase module) => vornSDKModules.Add(module);

    public void RemoveListener(VornSDKModuleBase module) => vornSDKModules.Remove(module);

    /// <summary>
    /// Hands the message to every listener, the last one first. The list is read again at each step, so
    /// a listener may leave the bus (or remove others) while it handles the message.
    /// </summary>
    public void SendMessage(VornSDKMessage message)
    {
        for (int i = vornSDKModules.Count - 1; i >= 0; i--)
            if (i < vornSDKModules.Count) vornSDKModules[i].OnMessage(message);
    }

    /// <summary>
    /// The text without U+FFFD and without any UTF-16 surrogate (each alone encodes as U+FFFD), so no
    /// character outside the basic plane is left: what the account input keeps of a typed text.
    /// </summary>
    public static string SringDeleEmoji(string str)
    {
        var kept = new System.Text.StringBuilder(str.Length);
        foreach (char c in str)
            if (c != '\uFFFD' && !char.IsSurrogate(c)) kept.Append(c);
        return kept.ToString();
    }

    static void Reset()
    {
        _instance = null;
        isHaveNewReply = false;
        isVipHaveNewReply = false;
        isNeedUpdateAllVIPTicket = false;
        VornCscPath_Landscape = "ServiceSDK/Landscape";
        VornCscPath_Portrait = "ServiceSDK/Portrait";
    }
}
