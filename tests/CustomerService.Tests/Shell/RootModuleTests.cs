using Client.CustomerService;
using Client.Sdk;
using VornAccount;
using VornCSCSystem.Scripts.Module.VornServiceModule;
using static Client.CustomerService.VornCSCMessageConst;
using static Client.CustomerService.VornServiceModuleConfig;

namespace CustomerService.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class RootModuleTests : IDisposable
{
    readonly CentreFixture _centre = new();

    public RootModuleTests() => _centre.Manager.ShowModule(MODULE_SERVICEROOT, true);

    public void Dispose() => _centre.Dispose();

    VornSdkServiceView Shell => ((VornSdkServiceModule)_centre.Manager.CurrentPopup!).Panel!.Controller!.View!;

    public static TheoryData<VornSDKMessage, int, bool> BusCases => new()
    {
        { new VornSDKMessage(MODULE_SHOW_ADD), 0, true },
        { new VornSDKMessage(MODULE_SHOW_LIST), 1, true },
        { new VornSDKMessage(MODULE_SHOW_SUGGEST), 2, true },
        { new VornSDKMessage(MODULE_SHOW_ROOT, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { false }), 0, false },
        { new VornSDKMessage(MODULE_SHOW_ROOT, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { "not a bool" }), 0, true },
        { new VornSDKMessage(MODULE_SHOW_ROOT), 0, true },
        { new VornSDKMessage("MODULE_BACK"), 0, true },
    };

    [Theory]
    [MemberData(nameof(BusCases))]
    public void TheRootAnswersItsBusMessagesAndIgnoresOthers(VornSDKMessage message, int tab, bool barShown)
    {
        VornCSCDataManager.Instance.SendMessage(message);
        Assert.Equal(tab, Shell.NowShowIndex);
        Assert.Equal(barShown, Shell.RootBar!.activeSelf);
        Assert.Single(_centre.Open);
    }

    [Fact]
    public void CloseRootClosesTheWholeCentreAndTheRootLeavesTheBus()
    {
        Assert.Single(VornCSCDataManager.Instance.vornSDKModules);
        VornCscMsgView.ShowMsg("over the shell");
        VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(MODULE_CLOSE_ROOT));
        Assert.Empty(_centre.Open);
        Assert.False(_centre.Canvas.activeSelf);
        Assert.Empty(VornCSCDataManager.Instance.vornSDKModules);
    }

    [Fact]
    public void TheShellOnTheSelfHelpHomeHasNoPageToGoBackFrom()
    {
        Assert.Single(Shell.ShowList);
        Assert.False(Shell.goBack());
    }
}
