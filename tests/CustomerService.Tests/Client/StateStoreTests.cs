using Client.Sdk;
using TestSupport;
using VornAccount;

namespace CustomerService.Tests.Client;

[Collection(ClientCollection.Name)]
public sealed class StateStoreTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    sealed class Listener(string name, List<string> heard, Action<Listener>? onMessage = null) : VornSDKModuleBase
    {
        public override void OnMessage(VornSDKMessage message)
        {
            heard.Add(name + ":" + message.Name);
            onMessage?.Invoke(this);
        }
    }

    [Fact]
    public void TheBusDeliversToTheLastListenerFirst()
    {
        var heard = new List<string>();
        VornCSCDataManager store = VornCSCDataManager.Instance;
        foreach (string name in new[] { "a", "b", "c" }) store.MouleAddListener(new Listener(name, heard));

        store.SendMessage(new VornSDKMessage("MODULE_SHOW_ADD"));

        Assert.Equal(["c:MODULE_SHOW_ADD", "b:MODULE_SHOW_ADD", "a:MODULE_SHOW_ADD"], heard);
    }

    public static TheoryData<string, string[]> Removals => new()
    {
        // The listener leaves while it handles the message: the ones that joined before it still hear it.
        { "self", ["c", "b", "a"] },
        // It removes every listener: delivery stops.
        { "all", ["c", "b"] },
    };

    [Theory, MemberData(nameof(Removals))]
    public void AListenerMayChangeTheBusWhileHandlingAMessage(string removal, string[] expected)
    {
        var heard = new List<string>();
        VornCSCDataManager store = VornCSCDataManager.Instance;
        var a = new Listener("a", heard);
        var b = new Listener("b", heard, self =>
        {
            if (removal == "self") store.RemoveListener(self);
            else store.vornSDKModules.Clear();
        });
        var c = new Listener("c", heard);
        store.MouleAddListener(a);
        store.MouleAddListener(b);
        store.MouleAddListener(c);

        store.SendMessage(new VornSDKMessage("X"));

        Assert.Equal(expected, heard.Select(h => h.Split(':')[0]));
    }

    [Fact]
    public void AnEmptyBusDeliversNothing()
    {
        VornCSCDataManager.Instance.SendMessage(new VornSDKMessage("MODULE_CLOSE_ROOT"));
        Assert.Empty(VornCSCDataManager.Instance.vornSDKModules);
    }

    [Theory]
    [InlineData("1.2.0", "", "1.2.0")]
    [InlineData("1.2.0", "1.2.0.37", "1.2.0_1.2.0.37")]
    public void TheAppVersionCarriesTheHotVersionWhenThereIsOne(string app, string hot, string expected)
    {
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.AppVersion = app;
        store.hotVersion = hot;

        Assert.Equal(expected, store.AppVersion);
        Assert.Equal(app, store.appVersion);
    }

    [Fact]
    public void AFreshStoreHoldsTheDefaults()
    {
        VornCSCDataManager.Instance.gameType = 7;
        VornCSCDataManager.isNeedUpdateAllVIPTicket = true;
        _engine.Dispose();

        VornCSCDataManager store = VornCSCDataManager.Instance;
        Assert.Equal(-1, store.gameType);
        Assert.Equal(28_800_000L, store.timezone);
        Assert.Equal("appVersion", store.AppVersion);
        Assert.Equal("ServiceSDK/Landscape", store.VornCscPath);
        Assert.Equal(10, store.VIPPollingTime);
        Assert.True(store.isChina);
        Assert.True(store.isLandscape);
        Assert.Equal("", store.DeviceId);
        Assert.Null(store.showModuleDic);
        Assert.False(VornCSCDataManager.isNeedUpdateAllVIPTicket);
        Assert.Equal("UISpriteAtlas/VornServiceSprite_Service", VornCSCDataManager.SPRITE_ATLAS_PATH);
        Assert.Equal("ServiceSDK/Portrait", VornCSCDataManager.VornCscPath_Portrait);
    }
}
