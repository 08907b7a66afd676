using Client.App;
using Client.Content;
using Client.CustomerService;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornServiceModuleConfig;

namespace App.Tests;

/// <summary>The centre's view headless: the start-up's and the game's calls, the open shell and the back key.</summary>
[Collection(AppStateCollection.Name)]
public sealed class CscCentreViewTests : IDisposable
{
    readonly EngineHost _host = EngineHost.CreateHeadless();
    IDisposable? _server;

    public CscCentreViewTests()
    {
        RenderPipeline.Attach(_host, new NullRenderBackend());
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
        CustomerServiceCentre.Install();
    }

    public void Dispose()
    {
        _server?.Dispose();
        EngineHost.ResetProcessState();
    }

    string[] Open() => VornPopupManager.Instance?.ShowList.Select(p => p.ModuleName ?? "").ToArray() ?? [];

    void StepUntil(Func<bool> condition, string what)
    {
        for (int i = 0; i < 2000; i++)
        {
            if (condition()) return;
            _host.Step(0.05f);
            Thread.Sleep(1);
        }
        throw new TimeoutException("Gave up waiting for " + what);
    }

    public static TheoryData<bool, bool> Players => new() { { false, true }, { true, false } };

    [Theory]
    [MemberData(nameof(Players))]
    public void TheCentreOpensForTheSeededVipOnceCheckedOrAtOnceForAGuest(bool guest, bool vip)
    {
        _server = CscCentreView.Build(new CscCentreView.Options("EN", false, guest, null));
        VornCSCDataManager store = VornCSCDataManager.Instance;
        Assert.True(VornCSCManager.Instance.hasInit);
        Assert.Equal(("desktop_view", 3), (store.channel, VornChoosePopView._errorList.Count));
        StepUntil(() => Open().Length == 1, "the shell");
        Assert.Equal(new[] { MODULE_SERVICEROOT }, Open());
        Assert.Equal((!guest, vip), (store.hasLogin, store.isVIP));
        VornSdkServiceView shell = VornPopupManager.Instance!.GetComponentsInChildren<VornSdkServiceView>(true).Single();
        Assert.Equal(vip, shell.transform.Find("Root/Item4")!.sceneObject.activeSelf);
    }

    [Fact]
    public void EscapeIsTheCentresBackKey()
    {
        _server = CscCentreView.Build(new CscCentreView.Options("EN", true, true, null));
        StepUntil(() => Open().Length == 1, "the shell");
        Assert.Equal("ServiceSDK/Portrait", VornCSCDataManager.Instance.VornCscPath);
        Input.State.SetKey(KeyCode.Escape, true);
        _host.Step(0.05f);
        Input.State.SetKey(KeyCode.Escape, false);
        _host.Step(0.05f);
        Assert.Empty(Open());
        Assert.False(VornPopupManager.Instance!.sceneObject.activeSelf);
    }
}
