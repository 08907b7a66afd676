/*
 * Checks how the self-help module answers messages: which page it pushes, what it hides, and what
 * Back, Show and Remove leave behind. Tests set the state store first, open the module, send it
 * messages built by Message, and then look at Pages, the live views and the recorded bus. The
 * chooser's tips and the suggestion module, which is made without the popup stack, are covered at
 * the end.
 */
using Client.CustomerService;
using Client.Sdk;
using Engine;
using VornAccount;
using VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceSuggestModule;
using static Client.CustomerService.SelfHelpMessages;

namespace CustomerService.Tests.SelfHelp;

[Collection(SelfHelpCollection.Name)]
public sealed class ModuleTests : IDisposable
{
    SelfHelpFixture? _centre;

    SelfHelpFixture Centre(bool landscape = true, bool loggedIn = true) => _centre = new SelfHelpFixture(landscape, loggedIn);

    public void Dispose() => _centre?.Dispose();

    /// <summary>
    /// The arguments become the message's Params, in order, and the module reads them by position
    /// and type.
    /// </summary>
    static VornSDKMessage Message(string name, params object[] args) => new(name, VornSDKMessage.MessageReciverType.DEFAULT, args);

    // The open request's dictionary (none, or its entries), what the contact button opens.
    public static TheoryData<bool, Dictionary<string, string>?, VornSubmitType, bool> Contacts => new()
    {
        { false, new() { ["submitType"] = "pay" }, VornSubmitType.login, false },
        { true, null, VornSubmitType.other, false },
        { true, new() { ["showTip"] = "tip" }, VornSubmitType.other, false },
        { true, new() { ["submitType"] = "game" }, VornSubmitType.game, false },
        { true, new() { ["submitType"] = "4" }, VornSubmitType.player, false },
        { true, new() { ["submitType"] = "refund" }, VornSubmitType.other, true },
        { true, new() { ["submitType"] = "77" }, VornSubmitType.other, true },
    };

    /// <summary>
    /// Being logged out wins over the request, so "pay" still gives the login form. A type may be a
    /// name or a number, as "4" gives player. An unknown "refund" or "77" falls back to other with
    /// a warning, while a missing dictionary or entry falls back silently.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contacts))]
    public void ContactOpensTheLoginFormLoggedOutElseTheOpenRequestsForm(bool loggedIn, Dictionary<string, string>? request, VornSubmitType type, bool warned)
    {
        SelfHelpFixture centre = Centre(loggedIn: loggedIn);
        // The request lives in the shared store and is set before the module opens.
        VornCSCDataManager.Instance.isOpenSpecifiedModule = true;
        VornCSCDataManager.Instance.showModuleDic = request;
        centre.Open().SendMessage(Message(MODULE_OPEN_PROBLEMCLASS));
        centre.Step();
        Assert.Equal(type, ProblemSubmitView.showType);
        Assert.NotNull(centre.Form);
        if (!loggedIn) Assert.Equal("Login problem", ProblemSubmitView.showOtherInfo);
        Assert.Equal(warned, centre.Log.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.StartsWith("unknown submitType", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnOpenRequestAsksForTheFormHalfASecondAfterTheHomeShows()
    {
        SelfHelpFixture centre = Centre();
        VornCSCDataManager.Instance.isOpenSpecifiedModule = true;
        centre.Open();
        // Twenty frames are a third of a second and forty are two thirds, so the half second falls
        // between the two checks.
        centre.Step(20);
        Assert.Null(centre.Form);
        centre.Step(20);
        Assert.Equal(VornSubmitType.other, centre.Form?.Type);
    }

    [Fact]
    public void LoggedInWithoutARequestContactOpensTheChooser()
    {
        SelfHelpFixture centre = Centre();
        centre.Open().SendMessage(Message(MODULE_OPEN_PROBLEMCLASS));
        // No frame is stepped first: the page is pushed while the message is being handled.
        Assert.IsType<ProblemChooseViewPanel>(centre.Module!.Pages[^1]);
        Assert.False(centre.Find<CustomerServiceView>()!.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(true, new bool[0])]
    // Portrait: false for the pushed page; the module's show brings the home back (true) and says true itself.
    [InlineData(false, new[] { false, true, true })]
    public void InPortraitAPushedPageHidesTheTabBarAndTheModulesShowBringsItBack(bool landscape, bool[] shown)
    {
        SelfHelpFixture centre = Centre(landscape);
        centre.Open();
        // Drops what opening the module sent, so that the list below starts with the pushed page.
        centre.Bus.Clear();
        centre.Module!.SendMessage(Message(MODULE_ROOT_OPEN_LIST_BY_TYPE, "Account", 1L));
        // Show also closes the pushed page, which is why a single page is left.
        centre.Module.Show(0f);
        Assert.Equal(shown, centre.Bus.Where(m => m.Name == VornCSCMessageConst.MODULE_SHOW_ROOT).Select(m => (bool)m.First!));
        Assert.Single(centre.Module.Pages);
    }

    [Fact]
    public void BackFromAPageOverTheHomeShowsTheHomeAfterTheDelayAndBackOnTheHomeLeavesNothing()
    {
        SelfHelpFixture centre = Centre();
        centre.Open();
        // The article travels in the message itself, so no list has to be opened first.
        centre.Module!.SendMessage(Message(MODULE_ROOT_OPEN_DETAIL, new SimpleKnowledgeData { Name = "n", Content = "c" }));
        Assert.Equal(2, centre.Module.Pages.Count);
        centre.Module.SendMessage(Message(MODULE_BACK));
        centre.Step();
        Assert.Single(centre.Module.Pages);
        Assert.True(centre.Find<CustomerServiceView>()!.sceneObject.activeSelf);
        Assert.Null(centre.Find<ProblemDetailsView>());
    }

    [Fact]
    public void MessagesWithoutTheirParametersAreIgnored()
    {
        SelfHelpFixture centre = Centre();
        centre.Open();
        // The detail message gets a string where it needs an article, the list message lacks its
        // id, and the last name is unknown. The home must neither be covered nor hidden by any of
        // them.
        foreach (string name in new[] { MODULE_ROOT_OPEN_DETAIL, MODULE_ROOT_OPEN_LIST_BY_TYPE, MODULE_OPEN_PROBLEMSUBMIT, "SOMETHING_ELSE" })
            centre.Module!.SendMessage(Message(name, "not the right kind"));
        Assert.Single(centre.Module!.Pages);
        Assert.True(centre.Find<CustomerServiceView>()!.sceneObject.activeSelf);
    }

    [Fact]
    public void RemovingTheModuleDestroysEveryPage()
    {
        SelfHelpFixture centre = Centre();
        centre.Open();
        centre.Module!.SendMessage(Message(MODULE_ROOT_OPEN_LIST_BY_TYPE, "Account", 1L));
        centre.Module.Remove(0f);
        // The removed pages get a frame to go before the views are looked for.
        centre.Step();
        Assert.Empty(centre.Module.Pages);
        Assert.Null(centre.Find<CustomerServiceView>());
        Assert.Null(centre.Find<ProblemListView>());
    }

    /// <summary>
    /// The chooser has one bubble, which it moves from row to row. ShowTipsIndex names the row it
    /// belongs to, or -1 when it is closed.
    /// </summary>
    [Fact]
    public void TheChoosersTipOpensForARowWithARemarkMovesToAnotherRowAndClosesOnASecondTap()
    {
        SelfHelpFixture centre = Centre();
        centre.Open().SendMessage(Message(MODULE_OPEN_PROBLEMCLASS));
        centre.Until(() => centre.Find<ProblemChooseView>()?.Items.Count == 6, "the classes listed");
        centre.Step();
        ProblemChooseView chooser = centre.Find<ProblemChooseView>()!;
        ProblemClassItemView Row(int i) => chooser.Items[i].GetComponent<ProblemClassItemView>()!;
        // The last class has no remark, so its tip button is hidden.
        Assert.False(Row(5).TipsButton!.sceneObject.activeSelf);

        centre.Click(Row(0).TipsButton!);
        Assert.Equal((0, true, "Tell us your account and when it happened."), (chooser.ShowTipsIndex, chooser.TipsBubble!.activeSelf, chooser.TipText!.text));
        // The bubble must sit on the anchor of the tapped row; depth is left out of the
        // comparison.
        Vector3 anchor = chooser.Items[0].transform.Find("ClassContent/TipsView/TipsBackImage")!.position;
        Assert.Equal((anchor.x, anchor.y), (chooser.TipsBubble.transform.position.x, chooser.TipsBubble.transform.position.y));

        centre.Click(Row(1).TipsButton!);
        Assert.Equal((1, "Tell us the order and the amount."), (chooser.ShowTipsIndex, chooser.TipText.text));
        // The same row again closes the tip, and the text is cleared with it.
        centre.Click(Row(1).TipsButton!);
        Assert.Equal((-1, false, ""), (chooser.ShowTipsIndex, chooser.TipsBubble.activeSelf, chooser.TipText.text));
    }

    [Fact]
    public void TheSuggestionTabKeepsOneFormAcrossHideAndShowAndRemovingItDestroysIt()
    {
        SelfHelpFixture centre = Centre();
        // The module is given its parent before Init, which builds the form under that canvas.
        var module = new VornServiceSuggestModule { Parent = centre.Canvas };
        module.Init();
        centre.Step();
        Assert.Equal(VornSubmitType.suggest, ProblemSubmitView.showType);
        ProblemSubmitView form = centre.Find<ProblemSubmitView>()!;
        module.Hide();
        module.Show(0f);
        centre.Step();
        // All counts hidden objects too, so a second form left inactive by Hide would fail here.
        Assert.Single(centre.All<ProblemSubmitView>());
        Assert.Same(form, centre.Find<ProblemSubmitView>());
        module.Remove(0f);
        centre.Step();
        Assert.Null(centre.Find<ProblemSubmitView>());
        // Remove lets go of the panel as well, so the module keeps no reference to a destroyed
        // form.
        Assert.Null(module.Panel);
    }
}
