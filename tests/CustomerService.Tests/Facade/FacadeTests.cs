/*
 * Drives the customer-service centre the way a game does, through the facade, against a loopback
 * server. Boot makes the start-up calls; a test then changes settings, logs in or opens pages and
 * checks the store, the popup manager and the log. Answers from the server arrive over later
 * frames, so tests wait with Until, while values set directly by a call are checked at once.
 * Store, facade and managers are singletons, and the collection attribute keeps their tests from
 * running side by side.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;
using VornAccount;
using static Client.CustomerService.VornServiceModuleConfig;

namespace CustomerService.Tests.Facade;

[Collection(ShellCollection.Name)]
public sealed class FacadeTests : IDisposable
{
    readonly FacadeFixture _centre = new();

    public void Dispose() => _centre.Dispose();

    static VornCSCDataManager Store => VornCSCDataManager.Instance;
    static VornCSCManagerWrap Centre => FacadeFixture.Centre;

    [Fact]
    public void BeforeInstallingTheFacadeLogsEachCallAndDropsIt()
    {
        // The fixture has already installed the centre, so it is taken out again to reach the
        // state before installation.
        VornCSCManagerWrap.Install(null);
        try
        {
            Centre.UpdateSetting(new Dictionary<string, string> { ["channel"] = "c1" });
            VornCSCMain.InitCustomer();
            Assert.Equal("", Store.channel);
            Assert.False(VornCSCManager.Instance.hasInit);
            Assert.Contains(_centre.Errors, e => e == "customer service centre not installed: UpdateSetting dropped");
            Assert.Contains(_centre.Errors, e => e == "customer service centre not installed: Init dropped");
        }
        finally
        {
            // The facade is shared, so the centre goes back in even when an assertion above has
            // thrown.
            CustomerServiceCentre.Install();
        }
    }

    [Fact]
    public void InitCustomerMakesTheCentreOnceAndReappliesItsDefaults()
    {
        _centre.Boot();
        VornCSCManager manager = VornCSCManager.Instance;
        Assert.True(manager.hasInit);
        Assert.Equal("CustomerGameobj", manager.CustomerGameobj!.name);
        // The popup canvas hangs under the root object, so both live and move as one.
        Assert.Same(manager.CustomerGameobj.transform, manager.popGavies!.transform.parent);
        Assert.NotNull(manager.CustomerGameobj.GetComponent<CscNetWorkManager>());
        Assert.NotNull(VornPopupManager.Instance);
        Assert.Equal(("Other", "appVersion"), (Store.os, Store.appVersion));
        // Until someone logs in, the device id serves as the account.
        Assert.Equal(Store.DeviceId, Store.userAccount);
        Assert.NotEqual("", Store.DeviceId);

        // Three settings are moved off their defaults so that the second InitCustomer has
        // something to restore.
        Centre.UpdateSetting(new Dictionary<string, string> { ["isChinese"] = "false", ["gameType"] = "4", ["isLandscape"] = "false" });
        SceneObject root = manager.CustomerGameobj;
        VornCSCMain.InitCustomer();
        Assert.Equal((true, 1, true), (Store.isChina, Store.gameType, Store.isLandscape));
        // The second call reapplies the defaults but must not build another root; it warns and
        // keeps the first one.
        Assert.Same(root, manager.CustomerGameobj);
        Assert.Contains(_centre.Warnings, w => w == "已经初始化过客服系统了,请勿重复出初始化");
    }

    /// <summary>
    /// Flags count as on only for the exact text true: True switches landscape off and yes switches
    /// Chinese off. Numbers must be plain decimals, so seven and 0x2 leave the defaults 1 and 0
    /// standing. The layout flag also selects the resource path.
    /// </summary>
    public static TheoryData<Dictionary<string, string>, string> Settings => new()
    {
        { new() { ["isLandscape"] = "True" }, "china True, game 1, loading 0, portrait ServiceSDK/Portrait, channel , hot " },
        { new() { ["isLandscape"] = "true", ["isChinese"] = "yes" }, "china False, game 1, loading 0, landscape ServiceSDK/Landscape, channel , hot " },
        { new() { ["timezone"] = "3" }, "china True, game 1, loading 0, landscape ServiceSDK/Landscape, channel , hot " },
        { new() { ["gameType"] = "7", ["loadingType"] = "2", ["channel"] = "ch", ["hotVersion"] = "1.2" }, "china True, game 7, loading 2, landscape ServiceSDK/Landscape, channel ch, hot 1.2" },
        { new() { ["gameType"] = "seven", ["loadingType"] = "0x2" }, "china True, game 1, loading 0, landscape ServiceSDK/Landscape, channel , hot " },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void SettingKeysApplyExactlyAndUnreadableNumbersKeepTheirValue(Dictionary<string, string> keys, string expected)
    {
        _centre.Boot();
        Centre.UpdateSetting(keys);
        Assert.Equal(expected,
            $"china {Store.isChina}, game {Store.gameType}, loading {Store.loadingType}, {(Store.isLandscape ? "landscape" : "portrait")} {Store.VornCscPath}, channel {Store.channel}, hot {Store.hotVersion}");
        if (keys.ContainsKey("loadingType") && keys["loadingType"] == "0x2")
            Assert.Contains(_centre.Warnings, w => w.Contains("loadingType '0x2' is not a decimal number"));
    }

    [Fact]
    public void TheChoiceListsAreCopiesAndTheErrorsEndWithOther()
    {
        var games = new List<string> { "League" };
        Centre.LoadGameInfo(games);
        // Added after loading, so Cup would appear in the choice list if the facade had kept the
        // caller's list.
        games.Add("Cup");
        Centre.LoadErrorInfo(new List<string>());
        Centre.LoadActiveInfo(new List<string> { "Spring" });
        Centre.LoadServiceInfo(new List<string> { "S1", "S2" });
        Assert.Equal(new[] { "League" }, VornChoosePopView._gameList);
        // An empty list still offers one choice, because the entry for other errors is appended by
        // the centre.
        Assert.Equal(new[] { "VORN_CSC_ADDTICKET_INFO_OTHER" }, VornChoosePopView._errorList);
        Assert.Equal(new[] { "Spring" }, VornChoosePopView._activeList);
        Assert.Equal(new[] { "S1", "S2" }, VornChoosePopView._serviceList);
    }

    /// <summary>
    /// Server and role id must match the account seeded on the test server, or the VIP answer never
    /// comes; regisTime is a stamp in milliseconds.
    /// </summary>
    static Dictionary<string, string> Vip(string? regisTime = "1700000000000") => new()
    {
        ["userAccount"] = "acc-7",
        ["serverId"] = CustomerSeed.VipServerId,
        ["userCode"] = CustomerSeed.VipRoleId,
        ["teamName"] = "Tigers",
        ["vipLevel"] = "5",
        ["regisTime"] = regisTime!,
    };

    [Fact]
    public void ASeededVipIsStoredCheckedAndPolledAtTheServersInterval()
    {
        _centre.Boot();
        Centre.LoadUserInfo(Vip());
        Assert.True(Store.hasLogin);
        Assert.Equal(("acc-7", "Tigers", 1700000000000L), (Store.userAccount, Store.teamName, Store.regisTime));
        // The login is stored within the call, but VIP status waits for the server's reply, so it
        // needs frames to pass.
        _centre.Until(() => Store.isVIP, "the VIP answer");
        Assert.Equal(CustomerSeed.VipPolling, Store.VIPPollingTime);

        Centre.ClearUserInfo();
        // Logging out returns the account to the device id, not to an empty text, and sets the
        // registration time to 0.
        Assert.Equal((false, false, Store.DeviceId, "", 0L), (Store.hasLogin, Store.isVIP, Store.userAccount, Store.teamName, Store.regisTime));
    }

    [Fact]
    public void AGuestOrAnEmptyLoginIsNoVipAndAnUnreadableRegistrationTimeIsKept()
    {
        _centre.Boot();
        Centre.LoadUserInfo(Vip());
        // The first login has to be confirmed as VIP before the second starts; otherwise the later
        // wait for !isVIP would hold at once and prove nothing.
        _centre.Until(() => Store.isVIP, "the VIP answer");
        Centre.LoadUserInfo(new Dictionary<string, string> { ["userCode"] = "1", ["regisTime"] = "yesterday" });
        _centre.Until(() => !Store.isVIP, "the second VIP answer");
        Assert.True(Store.hasLogin);
        // A time that cannot be read keeps the value of the earlier login and only logs a warning.
        Assert.Equal(1700000000000L, Store.regisTime);
        Assert.Contains(_centre.Warnings, w => w.Contains("regisTime 'yesterday' is not a decimal number"));
    }

    [Fact]
    public void ShowCustomerOpensTheShellAndLogoutClosesEveryPage()
    {
        _centre.Boot();
        Centre.ShowCustomer(null);
        VornPopupManager manager = VornPopupManager.Instance!;
        Assert.Equal(new[] { MODULE_SERVICEROOT }, manager.ShowList.Select(p => p.ModuleName));
        Assert.Equal(RenderMode.ScreenSpaceOverlay, VornCSCManager.Instance.popGavies!.GetComponent<Canvas>()!.renderMode);
        // Logging out also closes the pages and hides the popup manager's object, so no page of
        // the old account stays open.
        Centre.ClearUserInfo();
        Assert.Empty(manager.ShowList);
        Assert.False(manager.sceneObject.activeSelf);
    }

    /// <summary>
    /// Only events for CSC or All are acted on. A language must be the exact upper-case name: ar is
    /// refused, and so is 13, although Enum.Parse would accept a number. In refused or ignored rows
    /// the language stays CN.
    /// </summary>
    public static TheoryData<VornSDKBaseFunction.VornModule, VornSDKBaseFunction.CallModuleEventType, string, bool, string> Events => new()
    {
        { VornSDKBaseFunction.VornModule.ACCOUNT, VornSDKBaseFunction.CallModuleEventType.on_show_module, "", false, "CN" },
        { VornSDKBaseFunction.VornModule.All, VornSDKBaseFunction.CallModuleEventType.on_show_module, "", true, "CN" },
        { VornSDKBaseFunction.VornModule.CSC, VornSDKBaseFunction.CallModuleEventType.on_language_changed, "AR", false, "AR" },
        { VornSDKBaseFunction.VornModule.CSC, VornSDKBaseFunction.CallModuleEventType.on_language_changed, "ar", false, "CN" },
        { VornSDKBaseFunction.VornModule.CSC, VornSDKBaseFunction.CallModuleEventType.on_language_changed, "13", false, "CN" },
        { VornSDKBaseFunction.VornModule.ACCOUNT, VornSDKBaseFunction.CallModuleEventType.on_language_changed, "EN", false, "CN" },
        { VornSDKBaseFunction.VornModule.All, VornSDKBaseFunction.CallModuleEventType.on_switch_account, "EN", false, "CN" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void CallModuleEventsOpenTheCentreOrSwitchLanguageByExactName(
        VornSDKBaseFunction.VornModule module, VornSDKBaseFunction.CallModuleEventType type, string data, bool opened, string language)
    {
        _centre.Boot();
        VornCSCManager.Instance.onLanguageChanged(module, type, data);
        Assert.Equal(opened, VornPopupManager.Instance!.ShowList.Count == 1);
        Assert.Equal(language, VornSDKLanguageService.Instance.VornSdkLanguage.Name);
        // Only these two rows reach the name lookup and fail there, so only they must leave the
        // error in the log.
        if (data is "ar" or "13") Assert.Contains(_centre.Errors, e => e == "Requested value '" + data + "' was not found.");
    }

    public static TheoryData<string> RootResources => new() { VornCSCManager.RootPath, VornCSCManager.CanvasPath };

    [Theory]
    [MemberData(nameof(RootResources))]
    public void AMissingRootResourceLeavesTheCentreClosedAndItsCallsLogged(string missing)
    {
        // Must come before Boot, which loads the root and the canvas during initialisation.
        ResourceRegistry.Unregister(missing);
        _centre.Boot();
        Assert.False(VornCSCManager.Instance.hasInit);
        Assert.Contains(_centre.Errors, e => e.Contains("no resource " + missing));
        Centre.ShowCustomer(null);
        Centre.LoadUserInfo(Vip());
        // Showing the centre needs the root, so the call is logged and ignored. Storing the login
        // does not need it, so hasLogin is still set.
        Assert.Contains(_centre.Errors, e => e == "customer service centre not initialised: showRoot ignored");
        Assert.True(Store.hasLogin);
        Assert.Null(VornPopupManager.Instance);
    }

    [Fact]
    public void TheNewReplyPollerAsksEverySixtySecondsWhateverTheIntervalAskedFor()
    {
        _centre.Boot();
        // The scripted state 2 is reported to the callback as false, both times.
        _centre.Server.Script(CscNetworkValue.CHECK_REPLY_STATE, CustomerAnswer.Raw(new ReplyStateRes { Proccess = 2 }.ToByteArray()));
        var told = new List<bool>();
        // The 300 asked for has no effect; the reports below still come about 60 seconds apart.
        Centre.SetNewReplyCallback(told.Add, 300);
        _centre.Until(() => told.Count == 1, "the first report");
        float first = Time.time;
        // 58 seconds pass in 50 ms frames, and the server must still have seen just one request.
        _centre.Advance(58f);
        Assert.Single(_centre.Server.ReceivedOn(CscNetworkValue.CHECK_REPLY_STATE));
        _centre.Until(() => told.Count == 2, "the second report");
        // The times are taken when the reports arrive, and frames and round trips shift them, so
        // two seconds either way are allowed.
        Assert.InRange(Time.time - first, 58f, 62f);
        Assert.Equal(new[] { false, false }, told);
    }

    [Fact]
    public void TheDigestIsUpperCaseHexOfTheAsciiBytes()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", MD5CscCenter.Md5Str("abc"));
        // ASCII has no é and encodes it as a question mark, so both texts hash the same bytes.
        // Encoding as UTF-8 instead would change the digest of each text with such letters.
        Assert.Equal(MD5CscCenter.Md5Str("a?c"), MD5CscCenter.Md5Str("aéc"));
    }
}
