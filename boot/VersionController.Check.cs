/*
 * Turns either a server reply or the local configuration into the addresses, version entry and
 * feature switches kept in the controller's state. CheckVersion picks the route, and both meet in
 * InitNetworkAssetConfigData, whose callback starts the text downloads and then the content
 * system, which finally opens the update window. Return code 5 skips the content steps and goes
 * straight to the forced update; other failures open a window from which the request can be sent
 * again. mainVersion must be set before the content step, which computes the major version from
 * it.
 */
using System.Globalization;
using Client.UI;
using Client.Foundation;
using Client.Services;
using Client.Network;
using Client.Resources;
using Client.Sdk;
using com.diroredova.orvelane.NetWork;
using Engine;
using game_server;

using LanguageType = Client.Foundation.LanguageType;
namespace Client.Boot;

/// <summary>
/// The version check: asks the version server for the server list (or takes every address from
/// the configuration), fills the version state, loads the asset configuration, starts the language
/// and word-list downloads, prepares the content system and opens the update window.
/// </summary>
public sealed partial class VersionController
{
    /// <summary>The official channel's channel-info code, sent with "_A" on Android; a build setting.</summary>
    public static string OfficialChannelInfo = "official";

    const string MainContext = "MAIN";
    const string TestMainContext = "TEST_MAIN";

    /// <summary>
    /// Lets only the first asset-configuration report go on to CheckInitFinish; both routes clear
    /// it before loading, so a repeated check can pass again.
    /// </summary>
    bool _isInitAssetConfigData;

    /// <summary>Starts the check; with <paramref name="needChooseServer"/> false no request is sent.</summary>
    public void CheckVersion(bool needChooseServer)
    {
        AppConfig config = AppConfig.Instance;
        CHANNEL = config.channel;
        // Chinese uses the bare channel as its tag; other languages append an underscore and their
        // name.
        ADDRESSABLE_CHANNEL_TAG = config.language == (int)LanguageType.CN ? config.channel : config.channel + "_" + AppDelegate.LanguageName(config.language);
        if (needChooseServer)
        {
            // The request is sent to GAME_SERVER, so it must be set first. The account address
            // comes from the configuration on this route too, because the reply handlers set none.
            GAME_SERVER = config.versionServer;
            ACCOUNT_CENTER_SERVER = config.accountServer;
            SendGameServerReq();
            return;
        }
        GAME_LOGIC_SERVER = config.logicServer;
        RESOURCES_SERVER = config.assetsServer;
        MATCHING_SERVER = config.matchServer;
        GAME_SERVER = config.versionServer;
        ACCOUNT_CENTER_SERVER = config.accountServer;
        CDN_IP = Util.GetIpStr(config.assetsServer ?? "");
        HOTFIX_RESOURCES_SERVER = config.hotfixUrl;
        // Builds from the configuration the entry a reply would otherwise deliver, so that the
        // content step and the update window find a mainVersion on this route as well.
        mainVersion = new VersionInfoPB
        {
            max_version = config.maxVersion,
            new_hot_version = config.newHotVersion,
            hot_version = config.hotVersion,
            target_md5 = config.targetMd5,
            patch_url = config.patchUrl,
            hot_fix_url = config.hotfixUrl,
            channel = config.channel ?? "",
            channel_info = config.channelInfo ?? "",
        };
        _isInitAssetConfigData = false;
        InitNetworkAssetConfigData(true, config.assetsFolder ?? "");
    }

    /// <summary>
    /// Used both in the request and when matching test entries of the reply, so the two agree. With
    /// the default code, Android gives "official_A" and other platforms "official"; any other code
    /// passes unchanged.
    /// </summary>
    static string RequestChannelInfo()
    {
        string info = AppConfig.Instance.channelInfo ?? "";
        return Application.platform == RuntimePlatform.Android && info == OfficialChannelInfo ? info + "_A" : info;
    }

    void SendGameServerReq()
    {
        AppConfig config = AppConfig.Instance;
        byte[] bytes = NetWorkManager.GetByteData(new GameServerReq
        {
            channel = config.channel ?? "",
            channel_info = RequestChannelInfo(),
            version = config.version,
            language = config.language,
        });
        // Declared before Error because the two refer to each other: a failed send opens the
        // window, and closing that window sends the same bytes again after one second. The
        // captured variable is assigned before the first send, so the delayed call finds it set.
        Action? send = null;
        void Error(string? _)
        {
            SceneObject? window = OpenQuitWindow(LanguageService.Instance.GetStringByKey("ConnetServerErr", ""),
                () => Go.DelayCall(send!, 1f));
            if (window == null) Log.Error("server error window missing: " + UpdateTemplatePaths.ServerErrWindow);
        }
        send = () => NetWorkManager.Instance.SendWithServer<GameServerRes>(GAME_SERVER ?? "", CMD.SERVERC_GAMESERVERS, bytes,
            reply =>
            {
                if (reply.ret == 0) OnGetGameServerResSuccess(reply);
                else OnGetGameServerResErr(reply.ret, reply);
            }, Error, false, "", false, true);
        send();
    }

    /// <summary>The server-error window with <paramref name="content"/>; its button quits, closing it otherwise runs <paramref name="closed"/>.</summary>
    static SceneObject? OpenQuitWindow(string content, Action? closed) => OpenQuitWindow(content, closed, false, 0.7f);

    /// <summary>The server-error window in place of the update window, without a main entry: opened as the update window is.</summary>
    static void OpenNoMainEntryWindow() => OpenQuitWindow(LanguageService.Instance.GetErrorCode(5, 3), null, true, 0.85f);

    /// <summary>
    /// Returns null when there is no popup controller. The text and the button are found by child
    /// name; a template lacking either still opens, only without the message or the quit action.
    /// </summary>
    static SceneObject? OpenQuitWindow(string content, Action? closed, bool useStaticBackground, float alpha)
    {
        PopupController? popups = PopupController.instance;
        if (popups == null) return null;
        SceneObject window = popups.Popup(UpdateTemplatePaths.ServerErrWindow, closed == null ? null : () => closed(), useStaticBackground, alpha, true, true);
        Engine.UI.Text? text = window.transform.Find("Content")?.GetComponent<Engine.UI.Text>();
        if (text != null) text.text = content;
        Engine.UI.Button? ok = window.transform.Find("BtnOK")?.GetComponent<Engine.UI.Button>();
        ok?.onClick.AddListener(Application.Quit);
        return window;
    }

    /// <summary>
    /// Stores addresses and switches before looking for the main entry, so they are already in
    /// place when a reply without one ends at the quit window.
    /// </summary>
    internal void OnGetGameServerResSuccess(GameServerRes res)
    {
        AppConfig config = AppConfig.Instance;
        gamerServerPbs = res.test_server;
        macthServerPbs = res.test_matching_server;
        SetNotices(res.notice);
        GamerServerPB? img = res.img_server;
        string imgAddr = img?.addr ?? "";
        // Debug and test builds take the image server's address as it stands, without a look-up.
        if (Application.isDebugBuild || config.IsTest) CDN_IP = imgAddr;
        else
        {
            // An empty name has nothing to resolve: the look-up of "" answers the local host, which would hide the backup server.
            CDN_IP = imgAddr.Length == 0 ? "" : Util.GetParseIp(imgAddr);
            // A failed look-up gets a second try through the mapping; the backup branch below is
            // taken only if this is empty too.
            if (string.IsNullOrEmpty(CDN_IP)) CDN_IP = GetMappingIp(CDN_IP ?? "");
        }
        this.imgAddr = imgAddr;
        bakeupServer = res.img_backup_server;
        GamerServerPB? resourceServer;
        if (string.IsNullOrEmpty(CDN_IP))
        {
            // The image server still serves as the fallback when the reply names no backup. In
            // this branch CDN_IP holds the complete URL with scheme, port and trailing slash, not
            // a bare host.
            resourceServer = res.img_backup_server ?? img;
            RESOURCES_SERVER = ServerAddress(resourceServer);
            CDN_IP = RESOURCES_SERVER;
        }
        else
        {
            resourceServer = img;
            RESOURCES_SERVER = ServerAddress(resourceServer);
        }
        // Read from the server chosen above, so a switch to the backup also switches the assets
        // folder.
        string folder = AssetsFolderOf(resourceServer);
        MATCHING_SERVER = res.matching_server == null ? null : res.matching_server.addr + ":" + res.matching_server.port.ToString(CultureInfo.InvariantCulture);
        _isInitAssetConfigData = false;
        InitLocalCache(res);
        ApplySwitches(res, true);
        if (res.servers != null)
        {
            config.serverId = res.servers.server_id;
            config.serverName = res.servers.name;
        }
        var names = new List<string>();
        foreach (GamerServerPB server in gamerServerPbs) names.Add(server.name);
        CustomerService.VornCSCManagerWrap.Instance.LoadServiceInfo(names);

        // Debug and test builds prefer a test entry that matches both the channel info and the
        // running version; without a match they use the ordinary main entry like other builds.
        VersionInfoPB? main = null;
        if (Application.isDebugBuild || config.IsTest)
            main = res.version.Find(v => v.context == TestMainContext && v.channel_info == RequestChannelInfo() && v.max_version == config.version);
        main ??= res.version.Find(v => v.context == MainContext);
        if (main == null)
        {
            // A reply without its main entry is a dead end: the player is told and can only quit.
            OpenNoMainEntryWindow();
            return;
        }
        mainVersion = main;
        HOTFIX_RESOURCES_SERVER = main.hot_fix_url;
        HOT_FIX = IsNewHotFix(main) ? 1 : 0;
        HOT_FIX_DLL_MD5 = main.target_md5;
        HOT_FIX_VERSION = main.hot_version;
        // Without a new patch, the version taken from the entry is replaced by the one the SDK
        // function reports, or by 0 when that is no integer.
        if (HOT_FIX == 1) HotfixMgr.Instance.Init(main);
        else HOT_FIX_VERSION = int.TryParse(VornSDKBaseFunction.CustomFunction("get_hot_version", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
        InitNetworkAssetConfigData(true, folder);
    }

    /// <summary>
    /// All three conditions must hold: a hot_version of 0 or an empty patch_url gives false, and
    /// the search for "lua" is case-sensitive, so "Lua" does not count.
    /// </summary>
    static bool IsNewHotFix(VersionInfoPB main) => !string.IsNullOrEmpty(main.patch_url) && main.patch_url.Contains("lua", StringComparison.Ordinal) && main.hot_version > 0;

    /// <summary>
    /// A null server still yields a non-empty string, with an empty host and port 0, so callers
    /// cannot detect a missing server from the result.
    /// </summary>
    static string ServerAddress(GamerServerPB? server)
        => "http://" + server?.addr + ":" + (server?.port ?? 0).ToString(CultureInfo.InvariantCulture) + "/";

    /// <summary>The second at-sign piece of the server's description, also set as the assets folder; the configured folder without an at sign.</summary>
    static string AssetsFolderOf(GamerServerPB? server)
    {
        // For "a@b@c" this returns "b" but stores "b/" in the configuration; only the stored form
        // carries the slash.
        string desc = server?.desc ?? "";
        string[] pieces = desc.Split('@');
        if (pieces.Length < 2) return AppConfig.Instance.assetsFolder ?? "";
        AppConfig.Instance.assetsFolder = pieces[1] + "/";
        return pieces[1];
    }

    void OnGetGameServerResErr(int ret, GameServerRes res)
    {
        // Code 5 forces the store update, so no content is prepared.
        if (ret == 5)
        {
            // May be null when the reply has no main entry; OpenGameUpdatePanle then shows the
            // server-error window instead.
            mainVersion = res.version.Find(v => v.context == MainContext)!;
            RESOURCES_SERVER = ServerAddress(res.img_server);
            // Called for its side effect of setting the configured assets folder; the result is
            // not needed here.
            AssetsFolderOf(res.img_server);
            ApplySwitches(res, false);
            OpenGameUpdatePanle(GameUpdateType.Force);
            return;
        }
        string text = LanguageService.Instance.GetErrorCode(ret, 3);
        TopMessageBarController.Instance?.ShowMessage(text, TopMessageBarController.IconType.Alert, 1f);
        ApplySwitches(res, false);
        // A dead end: the player keeps the text and gets the window to quit or try again.
        OpenQuitWindow(text, () => Go.DelayCall(SendGameServerReq, 1f));
    }

    /// <summary>
    /// Uses the entry whose channel and version both match; without one, every switch keeps its
    /// earlier value. The loading preference is stored only for a successful reply.
    /// </summary>
    void ApplySwitches(GameServerRes res, bool withLoading)
    {
        AppConfig config = AppConfig.Instance;
        SwitchControlPB? s = res.@switch.Find(x => x.channel == config.channel && x.version == config.version);
        if (s == null) return;
        RECHARGE = s.recharge;
        CODE = s.code;
        SHARE = s.share;
        CUSTOMER_SERVICES = s.customer_services;
        COMMUNITY = s.community;
        CHANNEL_PAY = s.channel_pay;
        CUSTOMER_NEW_OLD = s.customer_new_old;
        ANNIVERSARY_CELEBRATION = s.anniversary_celebration;
        LOG_NEW = s.log_old_new;
        CHRISTMAS_DECORATION = s.christmas;
        REAL_NAME_AUTHENTICATION = s.real_name_authentication;
        BUGLY = s.log_sdk;
        COPYRIGHT_FUNCTION = s.copyright_function;
        if (withLoading) PlayerPrefs.SetInt("NewLoading", s.default_loding);
    }

    void InitNetworkAssetConfigData(bool isLocal, string folder)
    {
        LoadNetworkAssetsManager.instance.LoadAssetConfig(folder, text =>
        {
            // The data is set on every report, before the flag is tested, so a later report still
            // updates it without repeating the steps that follow.
            LoadNetworkAssetsManager.instance.SetData(text, folder);
            if (_isInitAssetConfigData) return;
            _isInitAssetConfigData = true;
            CheckInitFinish();
        }, isLocal, false);
    }

    /// <summary>
    /// The language texts merge in when their own callback runs; the content step is started
    /// without waiting for them or for the word lists.
    /// </summary>
    void CheckInitFinish()
    {
        LoadNetworkAssetsManager.instance.LoadLanguageAsset(text => LanguageService.Instance.CombineLanguageAssets(text), false, false);
        SensitiveWordsManager.Instance.InitByNetworkFiles();
        CheckAddressableHotfix();
    }

    void CheckAddressableHotfix()
    {
        // Integer division keeps the major part: a max_version of 12345 gives 12, so a cached 11
        // opens the major update and a cached 12 the small one. The cached version is read before
        // the content system is initialised, and the callback compares that earlier value.
        int major = mainVersion.max_version / 1000;
        int cached = GetCachedVersion();
        MonoObject.Instance?.Coroutine(AddressableManager.Init(_ =>
        {
            Log.Error("addressable init callback");
            OpenGameUpdatePanle(cached < major ? GameUpdateType.HotfixMajor : GameUpdateType.HotfixSmall);
        }));
    }

    /// <summary>Opens the update window of <paramref name="updateType"/>; without a main entry the server-error window.</summary>
    public void OpenGameUpdatePanle(GameUpdateType updateType)
    {
        PopupController? popups = PopupController.instance;
        if (mainVersion == null || popups == null)
        {
            OpenNoMainEntryWindow();
            return;
        }
        SceneObject window = popups.Popup(UpdateTemplatePaths.GameUpdatePopPanel, null, true, 0.85f, true, true);
        // The first argument is true for the forced and the major update, false only for the small
        // one.
        window.GetComponent<BigActivityPopWindowController>()?.SetData(updateType != GameUpdateType.HotfixSmall, updateType);
    }
}
