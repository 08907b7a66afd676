/*
 * Drives the rating page through real clicks against a local customer server. The constructor
 * seeds tickets for one player and registers a host module, which opens the page for ticket 1 and
 * records the messages it receives. Each test opens the page, waits for its labels, taps, and then
 * checks three things: what the page shows, what the server received, and what the host heard. The
 * class belongs to the shell collection, whose tests xUnit doesn't run in parallel, because the
 * setup writes to static and singleton state.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using VornAccount;
using Peer = Tools.LocalServers.Customer.Protocol;

namespace CustomerService.Tests.Records;

[Collection(ShellCollection.Name)]
public sealed class EvaluationPageTests : IDisposable
{
    const string HostName = "Tests.Records.EvaluationHost";
    const long TicketId = 1;
    readonly CentreFixture _centre = new();
    readonly CustomerServer _server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);
    EvaluationHost _host = null!;

    sealed class EvaluationHost : VornSDKModuleBase, VornSDKIPopup
    {
        public readonly List<string> Heard = new();
        public VornServiceEvaluationSubmitPanel? Page;

        /// <summary>
        /// The page is bound to its host and given its ticket before it is shown.
        /// </summary>
        public override void Init()
        {
            Page = new VornServiceEvaluationSubmitPanel();
            Page.Init(this);
            Page.SetData(TicketId);
            Page.Show(0.4f);
        }

        /// <summary>
        /// Stores name and parameters as one text, so a message without parameters reads
        /// "MODULE_BACK()".
        /// </summary>
        public override void OnMessage(VornSDKMessage message) => Heard.Add(message.Name + "(" + string.Join(",", message.Params ?? Array.Empty<object>()) + ")");

        public void Close() => Page?.Destroy();
    }

    /// <summary>
    /// The network manager must exist and point at the local server before a page opens. Game type
    /// 3 and the account are the same in the data manager and in the seed, so the player's requests
    /// match the seeded tickets. The factory keeps the host it makes, which is how the tests reach
    /// what it heard.
    /// </summary>
    public EvaluationPageTests()
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        new SceneObject("CustomerGameobj", typeof(VornSDKMonoObject), typeof(CscNetWorkManager));
        CscNetWorkManager.SERVERURL = _server.BaseUrl;
        VornCSCDataManager.Instance.gameType = 3;
        VornCSCDataManager.Instance.userAccount = "player-records";
        _server.Content.Change(c => RecordSeed.Seed(c.Tickets, "player-records", 3, CustomerServer.Epoch));
        VornCSCModuleTable.StandIn(HostName, () => _host = new EvaluationHost());
    }

    public void Dispose()
    {
        _server.Dispose();
        _centre.Dispose();
    }

    void Until(Func<bool> condition, string what) => _centre.Until(condition, what);

    /// <summary>
    /// The labels appear some time after the page does, so this waits until the first button is
    /// active and reads "Fast". Tapping earlier could hit a button that offers nothing yet.
    /// </summary>
    VornServiceEvaluationSubmitView Open()
    {
        _centre.Manager.ShowModule(HostName, true);
        VornServiceEvaluationSubmitView page = _centre.View<VornServiceEvaluationSubmitView>()!;
        Until(() => page.LabelButtons[0].sceneObject.activeSelf && Label(page, 0) == "Fast", "the labels");
        return page;
    }

    static string Label(VornServiceEvaluationSubmitView page, int i) => page.LabelButtons[i].transform.Find("Text")!.sceneObject.GetComponent<Text>()!.text;

    static bool[] Shown(VornServiceEvaluationSubmitView page) => page.LabelButtons.Select(b => b.sceneObject.activeSelf).ToArray();

    /// <summary>
    /// Clicks at the target's position on the screen instead of calling its handler, so the target
    /// has to be reachable by a pointer.
    /// </summary>
    void Tap(Component target) => _centre.Click(CentreFixture.ScreenPoint(target.transform));

    [Fact]
    public void ThePageOpensOnFiveStarsAndThreeStarsOfferTheirOwnLabel()
    {
        VornServiceEvaluationSubmitView page = Open();
        Assert.Equal(5, page.level);
        Assert.Equal("(Very happy)", page.StarText!.text);
        Assert.Equal(new[] { true, true, false, false, false, false }, Shown(page));
        Assert.Equal(("Fast", "Friendly"), (Label(page, 0), Label(page, 1)));

        // Buttons count from 0, so index 2 is three stars.
        Tap(page.StarButtons[2]);
        Assert.Equal(3, page.level);
        Assert.Equal(new[] { true, false, false, false, false, false }, Shown(page));
        Assert.Equal("Slow", Label(page, 0));

        // Four stars fill all six label buttons.
        Tap(page.StarButtons[3]);
        Assert.Equal(Enumerable.Repeat(true, 6), Shown(page));
    }

    [Fact]
    public void PicksTwoThenOneAreSentInThatOrderAndTheModuleGoesBackToItsList()
    {
        VornServiceEvaluationSubmitView page = Open();
        Tap(page.LabelButtons[1]);
        Tap(page.LabelButtons[0]);
        Assert.Equal(VornCSCBaseUIView.HexToColor("21B6F6FF"), page.LabelButtons[1].sceneObject.GetComponent<Image>()!.color);
        Tap(page.transform.Find("MainContent/Button")!);

        // The answer comes back asynchronously, and the return message is the last one the page
        // sends, so after it both the request and the full list of messages can be checked.
        Until(() => _host.Heard.Contains("MODULE_BACK_TOOR()"), "the return to the list");
        Peer.TicketReq sent = Peer.TicketReq.Parser.ParseFrom(_server.ReceivedOn("/ticketC/addEvaluation").Single().Body);
        // "Friendly", label 22, was tapped before "Fast", label 21, and the ids keep that order.
        Assert.Equal(new long[] { 22, 21 }, sent.LabelIdList);
        Assert.Equal((TicketId, 5, "", 3, "player-records"), (sent.Id, sent.ReplyLevel, sent.ReplyContent, sent.GameType, sent.UserAccount));
        Assert.Equal(new[] { "MODULE_REPLY_DATA_REFRENSH()", "MODULE_BACK_TOOR()" }, _host.Heard);
    }

    [Fact]
    public void TheBackButtonMarksTheListForRefetchingWithoutRating()
    {
        VornServiceEvaluationSubmitView page = Open();
        // The flag is static and may still be set from earlier use; clearing it shows that the tap
        // sets it.
        RecordRefresh._isNeedRefresh = false;
        Tap(page.transform.Find("BackButton")!);
        Assert.True(RecordRefresh._isNeedRefresh);
        Assert.Equal(new[] { "MODULE_BACK()" }, _host.Heard);
        Assert.Empty(_server.ReceivedOn("/ticketC/addEvaluation"));
    }

    [Fact]
    public void AFailedRatingKeepsThePageAndItsChoices()
    {
        VornServiceEvaluationSubmitView page = Open();
        _server.Script("/ticketC/addEvaluation", CustomerAnswer.HttpStatus(500));
        // Stars come before the label, because changing them drops the picks.
        Tap(page.StarButtons[2]);
        Tap(page.LabelButtons[0]);
        Tap(page.transform.Find("MainContent/Button")!);
        // Waits for both the request and the end of the loading view, since the request alone
        // doesn't show that the page has handled the failure.
        Until(() => _server.ReceivedOn("/ticketC/addEvaluation").Count == 1 && !VornCSCLoadingView.hasShowLoading, "the failed rating");
        // A few more frames give a late message or page change time to show before its absence is
        // checked.
        _centre.Step(5);
        Assert.Empty(_host.Heard);
        Assert.Equal(3, page.level);
        Assert.Equal(new[] { 0 }, page.choice.SelectedIndexes);
        Assert.True(page.sceneObject.activeInHierarchy);
    }
}
