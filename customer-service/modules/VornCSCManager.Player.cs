/*
 * Fills the shared state store from the game's dictionaries and from the device, and reacts to
 * events of the native SDK. Init calls InitDeviceInfo and then subscribes onLanguageChanged.
 * Choice lists go to static lists of VornChoosePopView instead of the store. Loading a player also
 * asks the server for the VIP state; the answer reaches OnVipState, which may start the VIP-reply
 * poller. Numbers arrive as text and go through Decimal32 or Decimal64, which keep the old value
 * when the text is bad.
 */
using System.Globalization;
using System.Text.Json;
using Client.Sdk;
using Engine;
using VornAccount;
using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>The manager's settings, choice lists, player and device, and the native call-module events.</summary>
public sealed partial class VornCSCManager
{
    /// <summary>
    /// LoadErrorInfo appends this key after the game's own texts, so the list holds a key here and
    /// not display text.
    /// </summary>
    public const string OtherChoiceKey = "VORN_CSC_ADDTICKET_INFO_OTHER";

    /// <summary>The device facts asked of the native side, in this order.</summary>
    static readonly VornSDKBaseFunction.VornPhoneInfoType[] DeviceFacts =
    {
        VornSDKBaseFunction.VornPhoneInfoType.Idfa, VornSDKBaseFunction.VornPhoneInfoType.System,
        VornSDKBaseFunction.VornPhoneInfoType.SysVersion, VornSDKBaseFunction.VornPhoneInfoType.DevModel,
        VornSDKBaseFunction.VornPhoneInfoType.GameVersion, VornSDKBaseFunction.VornPhoneInfoType.TimeZone,
        VornSDKBaseFunction.VornPhoneInfoType.IsBand,
    };

    /// <summary>
    /// Applies the setting keys it knows; a missing key leaves its setting, "timezone" and others are
    /// ignored. Only the exact text "true" means yes; a number that does not parse keeps the old value.
    /// </summary>
    public void UpdateSetting(Dictionary<string, string> settings)
    {
        VornCSCDataManager store = Store;
        if (settings.TryGetValue("channel", out string? channel)) store.channel = channel;
        if (settings.TryGetValue("isChinese", out string? chinese)) store.isChina = chinese == "true";
        // The current value is passed as the fallback: with gameType 1 stored, "2" gives 2, while
        // "x" or "" logs a warning and leaves 1.
        if (settings.TryGetValue("gameType", out string? gameType)) store.gameType = Decimal32("gameType", gameType, store.gameType);
        if (settings.TryGetValue("isLandscape", out string? landscape))
        {
            store.isLandscape = landscape == "true";
            // The path is derived from the flag just set, so the two change together; setting
            // isLandscape alone would leave the path of the other orientation.
            store.VornCscPath = store.isLandscape ? VornCSCDataManager.VornCscPath_Landscape : VornCSCDataManager.VornCscPath_Portrait;
        }
        if (settings.TryGetValue("loadingType", out string? loading)) store.loadingType = Decimal32("loadingType", loading, store.loadingType);
        if (settings.TryGetValue("hotVersion", out string? hot)) store.hotVersion = hot;
    }

    /// <summary>
    /// Goes through UpdateSetting with a single key, so the other settings stay as they are.
    /// </summary>
    public void UpdateVornHotVersionInfo(string version) => UpdateSetting(new Dictionary<string, string> { ["hotVersion"] = version });

    public void SettingLoadingType(int type) => Store.loadingType = type;

    /// <summary>
    /// Copies the list, as the other list loaders do, so later changes to the caller's list do not
    /// show here; a second call replaces the first list.
    /// </summary>
    public void LoadActiveInfo(List<string> names) => VornChoosePopView._activeList = new List<string>(names);

    /// <summary>The login problems, then the key of the "other" choice.</summary>
    public void LoadErrorInfo(List<string> texts) => VornChoosePopView._errorList = new List<string>(texts) { OtherChoiceKey };

    public void LoadGameInfo(List<string> names) => VornChoosePopView._gameList = new List<string>(names);

    public void LoadServiceInfo(List<string> names) => VornChoosePopView._serviceList = new List<string>(names);

    /// <summary>Stores the player's present keys, marks them logged in and asks the server whether they are a VIP.</summary>
    public void LoadUserInfo(Dictionary<string, string> userdata)
    {
        VornCSCDataManager store = Store;
        // Set before any key is read, so even an empty dictionary counts as a login; absent keys
        // keep what the store already held.
        store.hasLogin = true;
        if (userdata.TryGetValue("userAccount", out string? account)) store.userAccount = account;
        if (userdata.TryGetValue("serverId", out string? server)) store.serverId = server;
        if (userdata.TryGetValue("userCode", out string? code)) store.userCode = code;
        if (userdata.TryGetValue("teamName", out string? team)) store.teamName = team;
        if (userdata.TryGetValue("vipLevel", out string? vipLevel)) store.vipLevel = vipLevel;
        if (userdata.TryGetValue("totalRecharge", out string? recharge)) store.totalRecharge = recharge;
        if (userdata.TryGetValue("teamLevel", out string? level)) store.teamLevel = level;
        if (userdata.TryGetValue("regisTime", out string? regis)) store.regisTime = Decimal64("regisTime", regis, store.regisTime);
        if (userdata.TryGetValue("teamOtherInfo", out string? other)) store.teamOtherInfo = other;
        CscNetWorkManager? client = CscNetWorkManager.Instance;
        // Without an initialised centre the player's details stay stored and only the VIP question
        // is skipped.
        if (!Centre(nameof(LoadUserInfo)) || client == null) return;
        client.CheckIfVip(OnVipState, _ =>
        {
            // A failed query counts as not VIP, and no VIP poller is started from here.
            Store.isVIP = false;
            Log.Info("未查询到当前用户的VIP状态");
        });
    }

    void OnVipState(VipStateRes state)
    {
        VornCSCDataManager store = Store;
        store.isVIP = state.State == 1;
        // A zero or negative interval from the server falls back to 60 seconds: State 1 with
        // Polling 0 polls every 60 s, with Polling 30 every 30 s.
        store.VIPPollingTime = state.Polling > 0 ? state.Polling : NewReplyPollSeconds;
        if (store.isVIP) CscNetWorkManager.Instance?.StartCheckNewVipReplyTask(store.VIPPollingTime);
    }

    /// <summary>Forgets the player: the account is the device again, their details are cleared and every page of the centre closes.</summary>
    public void ClearUserInfo()
    {
        VornCSCDataManager store = Store;
        store.hasLogin = false;
        // The same account InitDeviceInfo sets at start-up, so DeviceId must have been read before
        // this is useful.
        store.userAccount = store.DeviceId;
        store.serverId = store.userCode = store.teamName = store.vipLevel = store.totalRecharge = store.teamLevel = store.teamOtherInfo = "";
        store.regisTime = 0;
        store.isVIP = false;
        VornPopupManager.Instance?.CloseAll(true);
    }

    /// <summary>Reads the device once; off the two phone platforms only the os and the version placeholder are set.</summary>
    public void InitDeviceInfo()
    {
        VornCSCDataManager store = Store;
        Dictionary<string, string> facts = ParseFacts(VornSDKBaseFunction.FetchdeviceSysInfo(DeviceFacts));
        RuntimePlatform platform = Application.platform;
        if (platform is RuntimePlatform.IPhonePlayer or RuntimePlatform.Android)
        {
            store.os = platform == RuntimePlatform.IPhonePlayer ? "IOS" : "Android";
            // Joined without separators, and a missing fact adds nothing: "X1", "Android" and "14"
            // give "X1Android14".
            store.deviceType = Fact(facts, "DevModel") + Fact(facts, "System") + Fact(facts, "SysVersion");
            store.appVersion = Fact(facts, "GameVersion");
            // TimeUtil adds this offset as milliseconds, so UTC+8 is 28800000. A missing fact
            // reads as "", fails to parse and keeps the stored offset.
            store.timezone = Decimal64("TimeZone", Fact(facts, "TimeZone"), store.timezone);
            if (bool.TryParse(Fact(facts, "IsBand"), out bool band)) store.isBand = band;
            else Log.Warning("customer service centre: IsBand not a boolean, kept " + store.isBand);
        }
        else
        {
            store.os = "Other";
            store.appVersion = "appVersion";
        }
        store.DeviceId = VornSDKBaseFunction.GetDeviceId() ?? "";
        // Done on every platform, and it overwrites the account: a player loaded before Init would
        // be left with the device id, so load the player afterwards.
        store.userAccount = store.DeviceId;
    }

    /// <summary>The native call-module event: opening the centre, or the SDK language by its exact member name.</summary>
    public void onLanguageChanged(VornSDKBaseFunction.VornModule module, VornSDKBaseFunction.CallModuleEventType type, string data)
    {
        if (module is not (VornSDKBaseFunction.VornModule.All or VornSDKBaseFunction.VornModule.CSC)) return;
        switch (type)
        {
            case VornSDKBaseFunction.CallModuleEventType.on_show_module:
                // Puts the canvas in overlay mode first, since an earlier ShowCustomer may have
                // tied it to a camera.
                SetShowCamera(null);
                showRoot();
                break;
            case VornSDKBaseFunction.CallModuleEventType.on_language_changed:
                Log.Info("客服：当前切换语言为" + data);
                // Checked by name because Enum.Parse alone would also accept numbers such as "3"
                // and comma-separated names, and would throw on unknown text.
                if (Array.IndexOf(Enum.GetNames<VornSDKLanguageService.LanguageType>(), data) < 0)
                {
                    Log.Error("Requested value '" + data + "' was not found.");
                    return;
                }
                VornSDKLanguageService.Instance.SetLanguageType(Enum.Parse<VornSDKLanguageService.LanguageType>(data));
                break;
        }
    }

    /// <summary>
    /// Keeps only string properties of a JSON object: {"System":"Android","IsBand":true} yields
    /// System alone. A repeated name keeps its last value. Null, empty, malformed or too deeply
    /// nested text, or a root that is not an object, yields an empty dictionary, so callers need no
    /// null check.
    /// </summary>
    static Dictionary<string, string> ParseFacts(string? json)
    {
        var facts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(json)) return facts;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 4 });
            if (document.RootElement.ValueKind != JsonValueKind.Object) return facts;
            foreach (JsonProperty fact in document.RootElement.EnumerateObject())
                if (fact.Value.ValueKind == JsonValueKind.String) facts[fact.Name] = fact.Value.GetString()!;
        }
        catch (JsonException e)
        {
            Log.Warning("customer service centre: unreadable device facts: " + e.Message);
        }
        return facts;
    }

    static string Fact(Dictionary<string, string> facts, string name) => facts.TryGetValue(name, out string? value) ? value : "";

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the device's culture: "-5" parses,
    /// while " 5", "1,000" and the overflowing "3000000000" return the old value with a warning.
    /// </summary>
    static int Decimal32(string key, string text, int old)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        Log.Warning("customer service centre: " + key + " '" + text + "' is not a decimal number, kept " + old);
        return old;
    }

    /// <summary>
    /// The rule of Decimal32 over the 64-bit range, so 1700000000000 parses here though it would
    /// overflow there.
    /// </summary>
    static long Decimal64(string key, string text, long old)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return value;
        Log.Warning("customer service centre: " + key + " '" + text + "' is not a decimal number, kept " + old);
        return old;
    }
}
