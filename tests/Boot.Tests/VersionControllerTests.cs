/*
 * Checks the version text, server and notice lookups, domain table, feature switches, login
 * channels and store links that the boot code answers for. Most tests set static fields or
 * AppConfig values and then ask one question, so the answer depends on what was set just before.
 * The domain table tests go further: they serve JSON from a loopback HTTP server and step the
 * engine until the download shows its effect. Tables of cases supply the rows for the rule-based
 * lookups.
 */
using Client.Boot;
using Client.Content;
using Client.Services;
using Engine;
using game_server;
using TestSupport;

namespace Boot.Tests;

/// <summary>
/// The switches are static and AppConfig is a shared instance, so these tests must not run beside
/// others that use them; sharing one xUnit collection ensures that.
/// </summary>
[Collection(BootStateCollection.Name)]
public sealed class VersionControllerTests : IDisposable
{
    readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    static VersionController Versions => VersionController.Instance;

    [Fact]
    public void TheFullVersionJoinsClientHotAndPatchVersions()
    {
        // The client version packs three parts into one number: 2005014 is 2 * 1000000 + 5 * 1000
        // + 14, shown as 2.5.14. The cached hotfix version and HOT_FIX_VERSION follow as the
        // fourth and fifth parts.
        AppConfig.Instance.version = 2005014;
        VersionController.SetCachedHotfixVersion(12);
        VersionController.HOT_FIX_VERSION = 37;
        Assert.Equal("2.5.14.12.37", VersionController.GetFullVersionString());
    }

    static GamerServerPB Server(string id, string name) => new() { server_id = id, name = name };

    /// <summary>
    /// An empty id falls back to the configured server "s1", whose name "Home-1-a" is cut to
    /// "Home". A name without a dash stays whole. An unknown id gives an empty name, and so does a
    /// known one when servers are not to be chosen.
    /// </summary>
    [Theory]
    [InlineData(true, "s3", "East")]
    [InlineData(true, "s4", "West")]
    [InlineData(true, "", "Home")]
    [InlineData(true, "nope", "")]
    [InlineData(false, "s3", "")]
    public void ServerNamesAreCutAtTheFirstDash(bool choose, string id, string name)
    {
        AppConfig.Instance.needChooseServer = choose;
        AppConfig.Instance.serverId = "s1";
        Versions.gamerServerPbs = [Server("s1", "Home-1-a"), Server("s3", "East-3"), Server("s4", "West")];
        Assert.Equal(name, Versions.GetServerNameById(id));
    }

    [Fact]
    public void WithoutAServerListThereIsNoServer()
    {
        AppConfig.Instance.needChooseServer = true;
        // Asked once before this test assigns a list and once with an empty list; neither may
        // throw.
        Assert.Null(Versions.GetServerPbByID("s1"));
        Versions.gamerServerPbs = [];
        Assert.Null(Versions.GetServerPbByID("s1"));
    }

    /// <summary>
    /// By default the notice names no server, is not meant for all servers and has no merged ids,
    /// so each row states only what its rule looks at.
    /// </summary>
    static NoticePB Notice(int id, int type, string serverId = "", int all = 0, params int[] merged)
    {
        var notice = new NoticePB { id = id, type = type, server_id = serverId, all_server_use = all };
        notice.server_id_merge.AddRange(merged);
        return notice;
    }

    /// <summary>
    /// The expected value is the id of the chosen notice, or null for none. For "game_s_12" the
    /// piece after the last "_" is 12, which the merged ids of the second notice hold. An id
    /// without "_" is its own last piece. "s_x" ends in no number and so finds nothing, and a
    /// notice of type 100 for another server does not count.
    /// </summary>
    public static TheoryData<NoticePB[], string, int?> StopNotices => new()
    {
        { [], "s_12", null },
        // A stop notice for all servers comes first, wherever it stands.
        { [Notice(1, 100, "s_12"), Notice(2, 100, all: 1)], "s_12", 2 },
        // Then one for this server id.
        { [Notice(1, 5, "s_12"), Notice(2, 100, "s_12")], "s_12", 2 },
        // Then one of any type whose merged ids hold the id's last "_" piece.
        { [Notice(1, 5, merged: [11]), Notice(2, 7, merged: [12])], "game_s_12", 2 },
        { [Notice(1, 5, merged: [12])], "12", 1 },
        { [Notice(1, 5, merged: [12])], "s_x", null },
        { [Notice(1, 5, merged: [12])], "s_13", null },
        { [Notice(1, 100, "other")], "s_12", null },
    };

    [Theory]
    [MemberData(nameof(StopNotices))]
    public void StopNoticesFollowTheirOrderOfRules(NoticePB[] notices, string id, int? expected)
    {
        Versions.SetNotices(notices.ToList());
        // The ?. turns a missing notice into null, so the rows without a match can be compared in
        // the same way.
        Assert.Equal(expected, Versions.GetStopServerPb(id)?.id);
    }

    [Fact]
    public void WithoutNoticesThereIsNoStopNotice()
    {
        Assert.Null(Versions.GetStopServerPb("s_12"));
    }

    /// <summary>
    /// Needed before LoadIPConfig in both domain table tests, which then drive the download with
    /// engine steps.
    /// </summary>
    void StartAppObject()
    {
        BuiltInContent.Register();
        MonoObject.Initialize();
    }

    [Fact]
    public void TheDomainTableLoadsOnceFromItsUrl()
    {
        StartAppObject();
        const string body = "[{\"domain\":\"a.example\",\"ipList\":[\"10.0.0.1\",\"10.0.0.2\"]},{\"domain\":\"a.example\",\"ipList\":[\"9.9.9.9\"]},{\"domain\":\"b.example\",\"ipList\":[\"10.0.0.3\"]}]";
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Ok(body));

        VersionController.LoadIPConfig(server.Url("/ips.json"));
        // LoadIPConfig only starts the download; the table fills during later engine steps.
        _boot.Engine.StepUntil(() => VersionController.domainIpMap.Count > 0, "the domain table");

        Assert.Equal(["10.0.0.1", "10.0.0.2"], VersionController.domainIpMap["a.example"]);
        // The first address of a domain is the one handed out. A domain the table lacks comes back
        // unchanged, so callers can use the result as a host either way.
        Assert.Equal("10.0.0.1", Versions.GetMappingIp("a.example"));
        Assert.Equal("c.example", Versions.GetMappingIp("c.example"));
        // Each loaded domain is logged with its first address, at error level although nothing
        // failed.
        Assert.Contains("a.example : 10.0.0.1", _boot.Log.MessagesAt(LogLevel.Error));
        Assert.Contains("b.example : 10.0.0.3", _boot.Log.MessagesAt(LogLevel.Error));

        VersionController.LoadIPConfig(server.Url("/ips.json"));
        // The frames give a second request time to reach the server; the single logged request
        // then proves that the filled table stopped the reload.
        _boot.Engine.StepFrames(5);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void AFailedDomainTableDownloadIsLoggedAndLeavesTheTableEmpty()
    {
        StartAppObject();
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Error(500));
        VersionController.LoadIPConfig(server.Url("/ips.json"));
        // The log entry is the only sign to wait for, because the table is empty both before and
        // after the failure.
        _boot.Engine.StepUntil(() => _boot.Log.MessagesAt(LogLevel.Error).Any(m => m.StartsWith("请求失败:", StringComparison.Ordinal)), "the failure");
        Assert.Empty(VersionController.domainIpMap);
        Assert.Equal("a.example", Versions.GetMappingIp("a.example"));
    }

    public static TheoryData<string, Func<bool>, bool> Features => new()
    {
        { "customer closed by switch", () => { VersionController.CUSTOMER_SERVICES = 1; return VersionController.GetIsCloseCustomer(); }, true },
        { "customer open", () => VersionController.GetIsCloseCustomer(), false },
        { "customer closed for a publisher", () => { AppConfig.Instance.channelInfo = ChannelInfo.PUBLISHER_C; return VersionController.GetIsCloseCustomer(); }, true },
        { "customer open for a store", () => { AppConfig.Instance.channelInfo = ChannelInfo.STORE_A; return VersionController.GetIsCloseCustomer(); }, false },
        { "share allowed", () => VersionController.GetIsCanShare(), true },
        { "share closed", () => { VersionController.SHARE = 1; return VersionController.GetIsCanShare(); }, false },
        { "community closed by switch", () => { VersionController.COMMUNITY = 1; return VersionController.GetIsCloseCommunity(); }, true },
        { "community closed for a store", () => { AppConfig.Instance.channelInfo = ChannelInfo.STORE_D; return VersionController.GetIsCloseCommunity(); }, true },
        { "community closed for a publisher", () => { AppConfig.Instance.channelInfo = ChannelInfo.PUBLISHER_A; return VersionController.GetIsCloseCommunity(); }, true },
        { "community open", () => { AppConfig.Instance.channelInfo = "other"; return VersionController.GetIsCloseCommunity(); }, false },
        { "intranet by address", () => { VersionController.GAME_SERVER = "http://192.168.1.20:8080/"; return VersionController.GetIsIntranet(); }, true },
        { "intranet by dev host", () => { VersionController.GAME_SERVER = "https://version-dev.example/"; return VersionController.GetIsIntranet(); }, true },
        { "public server", () => { VersionController.GAME_SERVER = "https://version.example/"; return VersionController.GetIsIntranet(); }, false },
        { "no server", () => VersionController.GetIsIntranet(), false },
        { "copyright on at 0", () => VersionController.CopyrightSwitchOn(), true },
        { "copyright off at 1", () => { VersionController.COPYRIGHT_FUNCTION = 1; return VersionController.CopyrightSwitchOn(); }, false },
        { "no review version", () => { AppConfig.Instance.version = 2005014; return VersionController.GetIsReviewServer(); }, false },
        { "review version reached", () => { VersionController.VERSION = 2005014; AppConfig.Instance.version = 2005014; return VersionController.GetIsReviewServer(); }, true },
        { "review version ahead", () => { VersionController.VERSION = 2005015; AppConfig.Instance.version = 2005014; return VersionController.GetIsReviewServer(); }, false },
        { "spring festival at 2.5.14", () => { AppConfig.Instance.version = 2005014; return VersionController.GetIsSpringFestivalVersion(); }, false },
        { "spring festival after", () => { AppConfig.Instance.version = 2005015; return VersionController.GetIsSpringFestivalVersion(); }, true },
        { "order arguments channel", () => { AppConfig.Instance.channelInfo = ChannelInfo.SEND_ARGS_BEFORE_ORDER_CHANNEL; return VersionController.CheckIsSendArgsBeforeCreateOrderChannel(); }, true },
        { "other order channel", () => { AppConfig.Instance.channelInfo = ChannelInfo.PUBLISHER_A; return VersionController.CheckIsSendArgsBeforeCreateOrderChannel(); }, false },
    };

    [Theory]
    [MemberData(nameof(Features))]
    public void FeatureQueriesAnswerFromSwitchesAndChannels(string name, Func<bool> query, bool expected)
    {
        // The row name is passed as the message, since a bare true or false would not tell which
        // query failed.
        Assert.True(expected == query(), name);
    }

    /// <summary>
    /// The pickers differ in how they say no: the Google and Facebook ones give null, while the
    /// Apple one gives an empty text for the Android row. Channel info and platform must also
    /// agree, so REGION_ONE_IOS on Android gets no Facebook channel, though the same info on an
    /// iPhone does. The Google row with channel "other" shows that the regional channel is required
    /// too.
    /// </summary>
    public static TheoryData<string, string?, string?, RuntimePlatform, string?> LoginChannels => new()
    {
        { "google", ChannelInfo.REGIONAL_CHANNEL, ChannelInfo.REGION_ONE_ANDROID, RuntimePlatform.Android, ChannelInfo.GOOGLE_LOGIN_CHANNEL },
        { "google", ChannelInfo.REGIONAL_CHANNEL, ChannelInfo.REGION_TWO_IOS, RuntimePlatform.IPhonePlayer, null },
        { "google", "other", ChannelInfo.REGION_ONE_ANDROID, RuntimePlatform.Android, null },
        { "apple", ChannelInfo.REGIONAL_CHANNEL, ChannelInfo.REGION_TWO_IOS, RuntimePlatform.IPhonePlayer, ChannelInfo.APPLE_LOGIN_CHANNEL },
        { "apple", ChannelInfo.REGIONAL_CHANNEL, ChannelInfo.REGION_TWO_ANDROID, RuntimePlatform.Android, "" },
        { "facebook", ChannelInfo.REGIONAL_CHANNEL, ChannelInfo.REGION_TWO_ANDROID, RuntimePlatform.Android, ChannelInfo.FACEBOOK_LOGIN_CHANNEL },
        { "facebook", ChannelInfo.REGIONAL_CHANNEL, ChannelInfo.REGION_ONE_IOS, RuntimePlatform.IPhonePlayer, ChannelInfo.FACEBOOK_LOGIN_CHANNEL },
        { "facebook", ChannelInfo.REGIONAL_CHANNEL, ChannelInfo.REGION_ONE_IOS, RuntimePlatform.Android, null },
        { "facebook", ChannelInfo.REGIONAL_CHANNEL, ChannelInfo.REGION_ONE_ANDROID, RuntimePlatform.LinuxPlayer, null },
    };

    [Theory]
    [MemberData(nameof(LoginChannels))]
    public void TheLoginChannelPickersAnswerForTheRegionalEdition(string picker, string? channel, string? channelInfo, RuntimePlatform platform, string? expected)
    {
        // The pickers take no arguments and read these three settings, so all must be set before
        // the call.
        AppConfig.Instance.channel = channel;
        AppConfig.Instance.channelInfo = channelInfo;
        Application.platform = platform;
        // A picker name other than "google" or "apple" ends up at the Facebook picker, so a
        // misspelt row would test the wrong method.
        string? answer = picker switch
        {
            "google" => ChannelInfo.GetGoogleAccountLoginChannel(),
            "apple" => ChannelInfo.GetAppleLoginChannel(),
            _ => ChannelInfo.GetFacebookAccountLoginChannel(),
        };
        Assert.Equal(expected, answer);
    }

    /// <summary>
    /// Only http and https addresses are opened, after spaces around them are trimmed. Another
    /// scheme, or an address with none, is dropped without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app", true)]
    [InlineData(" http://store.example/app ", true)]
    [InlineData("ftp://store.example/app", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("store.example/app", false)]
    public void Link2StoreOpensOnlyWebAddresses(string url, bool opened)
    {
        var urls = new List<string>();
        // Recording the addresses here keeps the test from opening a browser and shows exactly
        // what would have been opened.
        Application.urlOpener = urls.Add;
        Versions.Link2Store(url);
        // Comparing whole lists also catches an address opened twice, or one passed on untrimmed.
        Assert.Equal(opened ? [url.Trim()] : Array.Empty<string>(), urls);
    }
}
