/*
 * Opens the service shell through the centre's manager and checks its tab bar, the modules behind
 * the tabs, the red points, the back key and the bus messages. Open sets the static flags,
 * registers a fake module under each tab's real module name, then shows the root. Tests act
 * through clicks, messages or back steps, and read the results from the scene tree and from the
 * list of fakes, which is in order of creation.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornServiceModuleConfig;

namespace CustomerService.Tests.Facade;

[Collection(ShellCollection.Name)]
public sealed class ServiceShellTests : IDisposable
{
    /// <summary>
    /// Indexed by tab, from 0. Each fake uses its entry as the name of the first page it opens.
    /// </summary>
    static readonly string[] FirstPages = { "CustomService", "ServiceRecordMain", "ProblemSubmitView", "VornServiceVipChatMainView" };

    /// <summary>
    /// Filled in by Open, so a test has to call that before it touches the centre.
    /// </summary>
    CentreFixture _centre = null!;

    public void Dispose() => _centre.Dispose();

    /// <summary>
    /// The withheldTab index counts from 0. With standIns false the fakes are not registered, so
    /// the tabs use whatever the module table already holds.
    /// </summary>
    VornSdkServiceView Open(bool login = false, bool vip = false, string language = "EN", bool standIns = true, bool newReply = false, int? withheldTab = null)
    {
        _centre = new CentreFixture(language);
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        // This flag and the login and VIP flags below are set before the root is shown, because
        // the tabs and red points are checked straight after opening. Setting them each time also
        // clears what an earlier test left behind.
        VornCSCDataManager.isHaveNewReply = newReply;
        // The list is static, so it is emptied to make Made[0] the first module of this test.
        FakeTabModule.Made.Clear();
        if (withheldTab is int tab) VornCSCModuleTable.Withhold(VornSdkServiceView.GetModuleNameByIndex(tab));
        if (standIns)
            for (int i = 0; i < 4; i++)
            {
                // The lambda runs later, when a tab is opened, so it needs its own copy of the
                // name. Capturing i would read 4 after the loop and run past the array.
                string page = FirstPages[i];
                VornCSCModuleTable.StandIn(VornSdkServiceView.GetModuleNameByIndex(i), () => new FakeTabModule(page));
            }
        VornCSCDataManager.Instance.hasLogin = login;
        VornCSCDataManager.Instance.isVIP = vip;
        _centre.Manager.ShowModule(MODULE_SERVICEROOT, true);
        return _centre.View<VornSdkServiceView>()!;
    }

    /// <summary>
    /// Items are numbered from 1 while tab indexes start at 0: Item 4 is the tab selected by
    /// HandleClick(3).
    /// </summary>
    static SceneObject Item(VornSdkServiceView shell, int number) => shell.transform.Find("Root/Item" + number)!.sceneObject;

    static string Title(VornSdkServiceView shell, int number) => Item(shell, number).transform.Find("Text")!.sceneObject.GetComponent<Text>()!.text;

    static string Text(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");

    /// <summary>
    /// VIP counts only together with login, so the first two rows match. Login adds the third tab
    /// and changes the first title; the fourth tab needs both flags.
    /// </summary>
    public static TheoryData<bool, bool, bool[], string> Visibility => new()
    {
        { false, false, new[] { true, true, false, false }, "VORN_CSC_SERVICE_NORMALQUESTION" },
        { false, true, new[] { true, true, false, false }, "VORN_CSC_SERVICE_NORMALQUESTION" },
        { true, false, new[] { true, true, true, false }, "VORN_CSC_SERVICE_CUSTOMESERVICE" },
        { true, true, new[] { true, true, true, true }, "VORN_CSC_SERVICE_CUSTOMESERVICE" },
    };

    [Theory]
    [MemberData(nameof(Visibility))]
    public void TheTabsAPlayerSeesFollowLoginAndVip(bool login, bool vip, bool[] shown, string firstTitle)
    {
        VornSdkServiceView shell = Open(login, vip);
        Assert.Equal(shown, Enumerable.Range(1, 4).Select(n => Item(shell, n).activeSelf));
        Assert.Equal(Text(firstTitle), Title(shell, 1));
        // The other titles are compared with the same lookup the test uses, so a missing text
        // could match on both sides. This literal shows that the English table was really loaded.
        Assert.Equal("Common questions", Text("VORN_CSC_SERVICE_NORMALQUESTION"));
        Assert.Equal(Text("VORN_CSC_SERVICE_SERVICEHISTORY"), Title(shell, 2));
        Assert.Equal(Text("VORN_CSC_SERVICE_VIP_CUSTOMERSERVICE"), Title(shell, 4));
    }

    [Fact]
    public void TheShellOpensOnSelfHelpWithTheBarInTheSkinColour()
    {
        VornSdkServiceView shell = Open();
        Assert.Equal(0, shell.NowShowIndex);
        FakeTabModule selfHelp = Assert.Single(FakeTabModule.Made);
        Assert.Equal(MODULE_SERVICE_CUSTOMER, selfHelp.ModuleName);
        // Only the selected tab's module is created on opening, and its first display brings Init
        // without a Show.
        Assert.Equal(new[] { "Init" }, selfHelp.Calls);
        Assert.Equal("Content", selfHelp.Parent!.name);
        Assert.Equal(VornCSCBaseUIView.HexToColor("21B6F6FF"), shell.RootBar!.GetComponent<Image>()!.color);
        Assert.Equal(new[] { true, false, false, false }, Enumerable.Range(1, 4).Select(n => Item(shell, n).transform.Find("Shadow")!.sceneObject.activeSelf));
    }

    [Fact]
    public void SwitchingTabsCreatesEachModuleOnceAndShowsOneAtATime()
    {
        VornSdkServiceView shell = Open(login: true);
        FakeTabModule selfHelp = FakeTabModule.Made[0];
        shell.HandleClick(1);
        FakeTabModule records = FakeTabModule.Made[1];
        Assert.Equal(MODULE_SERVICE_RECORD, records.ModuleName);
        // Leaving a tab hides its module. The way back at the next click calls Show on the same
        // object, so the number of modules stays at two.
        Assert.Equal(new[] { "Init", "Hide" }, selfHelp.Calls);

        shell.HandleClick(0);
        Assert.Equal(2, FakeTabModule.Made.Count);
        Assert.Equal(new[] { "Init", "Hide", "Show" }, selfHelp.Calls);
        Assert.Equal(new[] { "Init", "Hide" }, records.Calls);

        // Clicking the tab that is already selected must add no calls.
        shell.HandleClick(0);
        Assert.Equal(new[] { "Init", "Hide", "Show" }, selfHelp.Calls);
        Assert.Equal(0, shell.NowShowIndex);
    }

    [Fact]
    public void TheRootsBusMessagesSelectTabsAndTheBar()
    {
        VornSdkServiceView shell = Open(login: true);
        VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_SHOW_SUGGEST));
        Assert.Equal(2, shell.NowShowIndex);
        Assert.Equal(MODULE_SERVICE_SUGGEST, FakeTabModule.Made[^1].ModuleName);
        // The message carries one boolean: false hides the bar and true brings it back.
        VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_SHOW_ROOT, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { false }));
        Assert.False(shell.RootBar!.activeSelf);
        VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_SHOW_ROOT, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { true }));
        Assert.True(shell.RootBar!.activeSelf);
    }

    [Fact]
    public void ATabWhoseModuleIsMissingStaysEmptyAndIsLogged()
    {
        VornSdkServiceView shell = Open(standIns: false, withheldTab: 3);
        Assert.Single(shell.ShowList);
        shell.HandleClick(3);
        // The selection still moves to the tab without a module. The list of shown modules keeps
        // just the first tab's entry, and the centre stays open.
        Assert.Equal(3, shell.NowShowIndex);
        Assert.Contains(_centre.Log.MessagesAt(LogLevel.Error), m => m.Contains("no tab module " + VornSdkServiceView.GetModuleNameByIndex(3)));
        Assert.Single(shell.ShowList);
        Assert.Single(_centre.Open);
    }

    [Fact]
    public void TheBackKeyClosesASubPageAndOnAFirstPageLetsTheCentreClose()
    {
        VornSdkServiceView shell = Open();
        FakeTabModule selfHelp = FakeTabModule.Made[0];
        // Two pages are stacked on the first one, so two back steps each close the top page and
        // the third closes the centre.
        selfHelp.OpenSubPage("ProblemDetailsView");
        selfHelp.OpenSubPage("ProblemListView");

        Assert.True(_centre.Manager.goBack());
        // The closed page is looked up only after a step, to give its destruction time to take
        // effect.
        _centre.Step();
        Assert.Single(_centre.Open);
        Assert.Null(shell.transform.Find("Content/ProblemListView"));
        Assert.True(_centre.Manager.goBack());
        _centre.Step();
        Assert.Single(_centre.Open);
        Assert.Null(shell.transform.Find("Content/ProblemDetailsView"));
        Assert.Contains(_centre.Log.MessagesAt(LogLevel.Error), m => m == "_showList：size1");

        Assert.True(_centre.Manager.goBack());
        Assert.Empty(_centre.Open);
        Assert.Equal(new[] { "Init", "Remove" }, selfHelp.Calls);
    }

    [Fact]
    public void TheBackKeyGoesBackInTheSelectedTab()
    {
        VornSdkServiceView shell = Open(login: true);
        FakeTabModule selfHelp = FakeTabModule.Made[0];
        selfHelp.OpenSubPage("ProblemDetailsView");
        shell.HandleClick(1);
        FakeTabModule records = FakeTabModule.Made[1];
        records.OpenSubPage("VornServiceRecordDetailView");
        // Both tabs now have a sub page open, and the first is selected. Only its page may close.
        // The other page is still active because the fake's Hide records the call and leaves its
        // objects alone.
        shell.HandleClick(0);

        Assert.True(shell.goBack());
        _centre.Step();
        Assert.Null(shell.transform.Find("Content/ProblemDetailsView"));
        Assert.True(shell.transform.Find("Content/VornServiceRecordDetailView")!.sceneObject.activeSelf);
    }

    [Fact]
    public void TheChatRedPointShowsOnlyWhileTheChatTabIsNotSelected()
    {
        VornSdkServiceView shell = Open(login: true, vip: true);
        SceneObject point = Item(shell, 4).transform.Find("RedPointImage")!.sceneObject;
        VornSdkServiceView.SetVipReadPoint(true);
        Assert.True(point.activeSelf);
        shell.HandleClick(3);
        // With the chat tab selected, even a request to show the point must leave it off. After
        // switching away, the point is asked for again before it is expected to be on.
        VornSdkServiceView.SetVipReadPoint(true);
        Assert.False(point.activeSelf);
        shell.HandleClick(0);
        VornSdkServiceView.SetVipReadPoint(true);
        Assert.True(point.activeSelf);
        VornSdkServiceView.SetVipReadPoint(false);
        Assert.False(point.activeSelf);
    }

    [Fact]
    public void RedPointsFollowTheStoreFlagsAndDoNothingWithoutAShell()
    {
        VornSdkServiceView shell = Open(login: true, newReply: true);
        SceneObject point = Item(shell, 2).transform.Find("RedPointImage")!.sceneObject;
        Assert.True(point.activeSelf);
        VornSdkServiceView.SetReadPoint(false);
        Assert.False(point.activeSelf);

        VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_CLOSE_ROOT));
        _centre.Step();
        // The shell is closed by now. These calls have no assertion after them: an exception from
        // either would fail the test.
        VornSdkServiceView.SetReadPoint(true);
        VornSdkServiceView.SetVipReadPoint(true);
    }

    [Fact]
    public void InArabicTheFirstTwoBarIconsStayMirroredAtEveryDisplay()
    {
        VornSdkServiceView shell = Open(language: "AR");
        float[] Signs() => Enumerable.Range(1, 4).Select(n => MathF.Sign(Item(shell, n).transform.Find("Icon")!.localScale.x)).Select(s => (float)s).ToArray();
        Assert.Equal(new[] { -1f, -1f, 1f, 1f }, Signs());
        // Showing the shell again must set the mirrored scale and not flip it: multiplying by -1 a
        // second time would turn the first two icons back to +1.
        shell.Show(0f);
        Assert.Equal(new[] { -1f, -1f, 1f, 1f }, Signs());
    }

    [Fact]
    public void ClosingTheCentreRemovesEveryTabModuleFirstCreatedFirst()
    {
        VornSdkServiceView shell = Open(login: true);
        shell.HandleClick(2);
        VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_CLOSE_ROOT));
        // Two modules exist here, self-help and the third tab's. Self-help was hidden earlier, so
        // just the last call of each is compared.
        Assert.All(FakeTabModule.Made, m => Assert.Equal("Remove", m.Calls[^1]));
        Assert.Empty(shell.ShowList);
    }

    /// <summary>
    /// The HK and TW rows expect the same traditional text, which differs from the CN row in its
    /// last character.
    /// </summary>
    public static TheoryData<string, string> TabTitles => new()
    {
        { "EN", "My tickets" },
        { "CN", "我的工单" },
        { "AR", "تذاكري" },
        { "HK", "我的工單" },
        { "TW", "我的工單" },
    };

    [Theory]
    [MemberData(nameof(TabTitles))]
    public void TheTabTitlesComeInEachLanguageTraditionalScriptFromSimplified(string language, string records)
    {
        VornSdkServiceView shell = Open(login: true, vip: true, language: language);
        Assert.Equal(records, Title(shell, 2));
        // A title that still contains the key prefix would mean the key itself was displayed in
        // place of its text.
        foreach (int number in new[] { 1, 3, 4 }) Assert.DoesNotContain("VORN_CSC", Title(shell, number));
    }
}
