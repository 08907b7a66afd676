using Client.CustomerService;
using Client.Sdk;
using Engine;
using VornAccount;
using VornCSCSystem.Scripts.Module.VornServiceModule;
using static Client.CustomerService.VornServiceModuleConfig;

namespace CustomerService.Tests.Shell;

[Collection(ShellCollection.Name)]
public sealed class PopupManagerTests : IDisposable
{
    readonly CentreFixture _centre = new();
    int _hidden;

    public PopupManagerTests() => VornCSCManager.Instance._cscHideCallback = () => _hidden++;

    public void Dispose() => _centre.Dispose();

    VornPopupManager Manager => _centre.Manager;

    [Fact]
    public void TheManagerStartsHiddenWithTheBackgroundFlattened()
    {
        Assert.False(_centre.Canvas.activeSelf);
        Assert.Null(Manager.CurrentPopup);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0f), _centre.Canvas.transform.Find(VornPopupManager.BgPanelName)!.localScale);
    }

    [Fact]
    public void AModuleOpensOnTopWithItsNameAndTheManagerAsParent()
    {
        Manager.ShowModule(MODULE_SERVICE_LOADING, true);
        Assert.True(_centre.Canvas.activeSelf);
        VornSDKIPopup top = Manager.CurrentPopup!;
        Assert.Equal(MODULE_SERVICE_LOADING, top.ModuleName);
        Assert.Same(_centre.Canvas, top.Parent);
        Assert.Same(_centre.Canvas, _centre.View<VornCSCLoadingView>()!.transform.parent!.sceneObject);
    }

    [Fact]
    public void AToastOverTheOverlayClosesAloneAndTheOverlayStays()
    {
        VornCSCLoadingView.ShowLoading();
        VornCscMsgView.ShowMsg("hello");
        Manager.Close(true, "");
        Assert.Equal(new[] { MODULE_SERVICE_LOADING }, _centre.Open);
        Assert.Equal(MODULE_SERVICE_LOADING, Manager.CurrentPopup!.ModuleName);
    }

    [Fact]
    public void ClosingANameThatIsNotOnTopClosesNothing()
    {
        VornCscMsgView.ShowMsg("below");
        VornChoosePopView.ShowPopViewWithType(VornPopType.notice, "above");
        Manager.Close(true, MODULE_SERVICE_MSG);
        Assert.Equal(new[] { MODULE_SERVICE_MSG, MODULE_SERVICE_POP }, _centre.Open);
        Assert.Equal(0, _hidden);
    }

    [Fact]
    public void TheLastCloseHidesTheManagerAndUnloadsTheAtlas()
    {
        Engine.UI.Sprite? before = _centre.Atlases.LoadSprite("VornService_Dot", VornCSCDataManager.SPRITE_ATLAS_PATH);
        Assert.NotNull(before);
        Assert.Same(before, _centre.Atlases.LoadSprite("VornService_Dot", VornCSCDataManager.SPRITE_ATLAS_PATH));
        Manager.ShowModule(MODULE_SERVICE_LOADING, true);
        Manager.Close(true, "");
        Assert.False(_centre.Canvas.activeSelf);
        Assert.Null(Manager.CurrentPopup);
        Assert.Empty(_centre.Open);
        Assert.Equal(1, _hidden);
        Assert.NotSame(before, _centre.Atlases.LoadSprite("VornService_Dot", VornCSCDataManager.SPRITE_ATLAS_PATH));
    }

    [Fact]
    public void CloseAllOnAnEmptyStackStillHidesAndFlagsTheVipTickets()
    {
        VornCSCDataManager.isNeedUpdateAllVIPTicket = false;
        Manager.CloseAll(true);
        Assert.False(_centre.Canvas.activeSelf);
        Assert.Equal(1, _hidden);
        Assert.True(VornCSCDataManager.isNeedUpdateAllVIPTicket);
    }

    [Fact]
    public void CloseAllClosesEveryModuleBottomFirst()
    {
        Manager.ShowModule(MODULE_SERVICEROOT, true);
        VornCSCLoadingView.ShowLoading();
        VornCscMsgView.ShowMsg("x");
        Manager.CloseAll(true);
        Assert.Empty(_centre.Open);
        Assert.False(_centre.Canvas.activeSelf);
        Assert.Empty(VornCSCDataManager.Instance.vornSDKModules);
    }

    public static TheoryData<string, Action<VornPopupManager>, string[]> GuardCases => new()
    {
        { "a close that is not forced", m => m.Close(false, ""), new[] { MODULE_SERVICE_LOADING } },
        { "a close-all that is not forced", m => m.CloseAll(false), new[] { MODULE_SERVICE_LOADING } },
        { "a forced close", m => m.Close(true, ""), Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(GuardCases))]
    public void ForHalfASecondAfterAnOpeningOnlyForcedClosesGoThrough(string what, Action<VornPopupManager> close, string[] left)
    {
        VornCSCDataManager.isNeedUpdateAllVIPTicket = false;
        Manager.ShowModule(MODULE_SERVICE_LOADING, true);
        _centre.Step(20);
        close(Manager);
        Assert.True(left.SequenceEqual(_centre.Open), what);
    }

    [Fact]
    public void TheGuardEndsAfterHalfASecondAndRefusedCloseAllStillFlags()
    {
        Manager.ShowModule(MODULE_SERVICE_LOADING, true);
        VornCSCDataManager.isNeedUpdateAllVIPTicket = false;
        Manager.CloseAll(false);
        Assert.True(VornCSCDataManager.isNeedUpdateAllVIPTicket);
        Assert.Single(_centre.Open);
        _centre.Wait(VornPopupManager.ClickGuardSeconds);
        Manager.Close(false, "");
        Assert.Empty(_centre.Open);
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndLeavesTheManagerAsItWas()
    {
        Manager.ShowModule("VornCSCSystem.Scripts.Module.Nothing", true);
        Assert.False(_centre.Canvas.activeSelf);
        Assert.Empty(_centre.Open);
        Assert.Contains(_centre.Log.MessagesAt(LogLevel.Error), m => m.Contains("VornCSCSystem.Scripts.Module.Nothing"));

        Manager.ShowModule(MODULE_SERVICE_LOADING, true);
        VornSDKIPopup top = Manager.CurrentPopup!;
        Manager.ShowModule(MODULE_SERVICE_LOADING + "X", true);
        Assert.Same(top, Manager.CurrentPopup);
        Assert.Single(_centre.Open);
    }

    [Fact]
    public void BackWithNothingOpenAnswersFalse()
    {
        Assert.False(Manager.goBack());
        Assert.False(_centre.Canvas.activeSelf);
    }

    [Fact]
    public void BackWithOnlyTheRootAndNoPageToLeaveClosesTheCentre()
    {
        Manager.ShowModule(MODULE_SERVICEROOT, true);
        Assert.True(Manager.goBack());
        Assert.Empty(_centre.Open);
        Assert.False(_centre.Canvas.activeSelf);
    }

    [Fact]
    public void BackWhileADialogIsOnTopClosesTheWholeCentre()
    {
        Manager.ShowModule(MODULE_SERVICEROOT, true);
        VornCscMsgView.ShowMsg("toast");
        Assert.True(Manager.goBack());
        Assert.Empty(_centre.Open);
    }

    [Fact]
    public void ClosingANamedModuleBelowTheTopKeepsTheTop()
    {
        Manager.ShowModule(MODULE_SERVICE_LOADING, true);
        VornCscMsgView.ShowMsg("above");
        Assert.True(Manager.CloseNamed(MODULE_SERVICE_LOADING));
        Assert.Equal(new[] { MODULE_SERVICE_MSG }, _centre.Open);
        Assert.Equal(MODULE_SERVICE_MSG, Manager.CurrentPopup!.ModuleName);
        Assert.False(Manager.CloseNamed(MODULE_SERVICE_LOADING));
        Assert.True(Manager.CloseNamed(MODULE_SERVICE_MSG));
        Assert.False(_centre.Canvas.activeSelf);
    }

    [Fact]
    public void TheBackgroundGoesBehindEveryViewOnAClose()
    {
        VornCSCLoadingView.ShowLoading();
        VornCscMsgView.ShowMsg("x");
        _centre.Canvas.transform.Find(VornPopupManager.BgPanelName)!.SetAsLastSibling();
        Manager.Close(true, "");
        Assert.Equal(0, _centre.Canvas.transform.Find(VornPopupManager.BgPanelName)!.GetSiblingIndex());
    }
}
