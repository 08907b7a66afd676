/*
 * Drives the customer service centre without a window, by stepping an engine host by hand. The
 * constructor prepares the process-wide state, each test builds the view through
 * CscCentreView.Build, and StepUntil advances frames until the expected popup or rows exist. The
 * tests then read the managers' singletons and the layout rectangles of the live objects. Dispose
 * closes the server and resets the process state, so that the next test starts afresh.
 */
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

    /// <summary>
    /// The null backend stands in for drawing, so layout and logic run but no pixels exist.
    /// Resources and built-in content are registered before any test builds the view from them.
    /// </summary>
    public CscCentreViewTests()
    {
        RenderPipeline.Attach(_host, new NullRenderBackend());
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
        CustomerServiceCentre.Install();
    }

    /// <summary>
    /// The server is null when a test fails before Build returns, hence the conditional call.
    /// </summary>
    public void Dispose()
    {
        _server?.Dispose();
        EngineHost.ResetProcessState();
    }

    /// <summary>
    /// Gives an empty list while the popup manager does not exist yet, so it can be polled from the
    /// first step on.
    /// </summary>
    string[] Open() => VornPopupManager.Instance?.ShowList.Select(p => p.ModuleName ?? "").ToArray() ?? [];

    void StepUntil(Func<bool> condition, string what)
    {
        // At most 2000 steps of 0.05 make 100 simulated seconds. The 1 ms sleep gives other
        // threads real time to finish work that the simulated clock does not advance.
        for (int i = 0; i < 2000; i++)
        {
            if (condition()) return;
            _host.Step(0.05f);
            Thread.Sleep(1);
        }
        throw new TimeoutException("Gave up waiting for " + what);
    }

    /// <summary>
    /// The pairs are guest and VIP: the seeded player who logs in is a VIP, the guest is not.
    /// </summary>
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
        // The fourth tab exists for everyone but is active only for a VIP, so its active flag is
        // compared instead of its presence.
        Assert.Equal(vip, shell.transform.Find("Root/Item4")!.sceneObject.activeSelf);
    }

    [Fact]
    public void EscapeIsTheCentresBackKey()
    {
        _server = CscCentreView.Build(new CscCentreView.Options("EN", true, true, null));
        StepUntil(() => Open().Length == 1, "the shell");
        Assert.Equal("ServiceSDK/Portrait", VornCSCDataManager.Instance.VornCscPath);
        // The key is held for one step and released for the next, so the view sees a single
        // complete press.
        Input.State.SetKey(KeyCode.Escape, true);
        _host.Step(0.05f);
        Input.State.SetKey(KeyCode.Escape, false);
        _host.Step(0.05f);
        Assert.Empty(Open());
        Assert.False(VornPopupManager.Instance!.sceneObject.activeSelf);
    }

    static Rect Box(Transform t) => CscWindowShot.ScreenRect(t);

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the layout.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    /// <summary>
    /// Passing false leaves out inactive objects, and First throws when none is showing.
    /// </summary>
    static T Shown<T>() where T : Component => VornPopupManager.Instance!.GetComponentsInChildren<T>(false).First();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRecordsAndTheThreadOpenedByTapsFitTheShellsContentAreaWithNothingDrawnOverAnother(bool portrait)
    {
        // The screen size is set before Build, so the view is laid out for the right orientation
        // from the start.
        Screen.SetSize(portrait ? 720 : 1280, portrait ? 1280 : 720);
        _server = CscCentreView.Build(new CscCentreView.Options("EN", portrait, false, null, "records", true));
        // While the manager or the list is missing, the expression is null, which does not equal
        // 6, so polling simply goes on.
        StepUntil(() => VornPopupManager.Instance?.GetComponentsInChildren<VornServiceRecordMainView>(false).FirstOrDefault()?._itemList.Count == 6, "the rows");
        Transform content = Shown<VornSdkServiceView>().transform.Find("Content")!;
        VornServiceRecordMainView list = Shown<VornServiceRecordMainView>();
        Assert.True(Inside(Box(list.transform), Box(content)), $"the list {Box(list.transform)} spills out of the content area {Box(content)}");
        Transform rated = list._itemList.Single(r => r.Ticket!.title == "Rated").transform;
        Rect stars = Box(rated.Find("StarGroup/Star1")!);
        // Joins the five stars into one box, from the left edge of the first to the right edge of
        // the last, so that the gaps between them count as covered too.
        stars = Rect.MinMaxRect(stars.xMin, stars.yMin, Box(rated.Find("StarGroup/Star5")!).xMax, stars.yMax);
        foreach (string part in new[] { "Date", "State", "RightButton" })
            Assert.False(stars.Overlaps(Box(rated.Find(part)!)), $"the stars {stars} lie over the {part}");

        // The entry with creatorType 0 is the one that carries the pictures. Waiting for the
        // second sprite ensures the thread is open and its thumbnails have loaded before anything
        // is measured.
        StepUntil(() => VornPopupManager.Instance!.GetComponentsInChildren<VornServiceQuestionDetailItemView>(false)
            .FirstOrDefault(e => e.Entry?.creatorType == 0)?.transform.Find("PicGroup/Pic2")!.GetComponent<Image>()!.sprite != null, "the thumbnails");
        Assert.True(Inside(Box(Shown<VornServiceRecordDetailView>().transform), Box(content)));
        Transform question = VornPopupManager.Instance!.GetComponentsInChildren<VornServiceQuestionDetailItemView>(false).First(e => e.Entry?.creatorType == 0).transform;
        Rect first = Box(question.Find("PicGroup/Pic1")!), second = Box(question.Find("PicGroup/Pic2")!);
        Assert.False(first.Overlaps(second), $"the thumbnails {first} and {second} overlap");
        // Both thumbnails are checked against every neighbouring part, since only one of them may
        // reach a given text or button.
        foreach (string part in new[] { "Title", "Desc", "LinkGroup/LinkButton", "BottomGroup/SolvedBtn" })
            foreach (Rect thumbnail in new[] { first, second })
                Assert.False(thumbnail.Overlaps(Box(question.Find(part)!)), $"a thumbnail {thumbnail} lies over the {part}");
    }
}
