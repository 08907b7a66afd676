/*
 * Plays whole visits to the records tab: opening the shell, tapping its second tab, waiting for
 * rows and then reading, deleting, re-entering or scrolling. OpenRecordsTab and OpenRow do the
 * navigation and return only when the page is active, so the tests can go on from there. Results
 * are read in three places: the page's rows and counts, the client's shared state, and the
 * requests the server received. Much of that client state is static, which is why the constructor
 * resets it before a test runs.
 */
using Client.CustomerService;
using Client.Foundation;
using CustomerService.Tests.Form;
using CustomerService.Tests.TicketThread;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using Tools.LocalServers.Customer.Protocol;
using VornAccount;

namespace CustomerService.Tests.Records;

/// <summary>
/// The records tab reached through the centre's shell by pointer, against the loopback server: the
/// rows and the tab's red point, tickets opened and read, the refresh guard and the failures.
/// </summary>
[Collection(FormCollection.Name)]
public sealed class RecordsThroughShellTests : IDisposable
{
    const string Account = "player1";
    readonly FormFixture _form = new();

    public RecordsThroughShellTests()
    {
        _form.Server.Content.Change(c => RecordSeed.Seed(c.Tickets, Account, 1, CustomerServer.Epoch));
        VornCSCDataManager.Instance.hasLogin = true;
        VornCSCDataManager.Instance.isVIP = false;
        // This flag is static and outlives a test; it has to start false for the check that the
        // tab's red point is dark at first.
        VornCSCDataManager.isHaveNewReply = false;
        TimeUtil.lastRequestTime = 0;
        // The facade's handler: a failure's text as a toast.
        _form.Root.GetComponent<CscNetWorkManager>()!.ErrorCallback = VornCSCManager.Instance.HandleAccountCenterError;
    }

    public void Dispose() => _form.Dispose();

    T? Find<T>() where T : Component => _form.Find<T>();

    void Tap(Transform target) => _form.Tap(target);

    /// <summary>
    /// Counts the list requests received so far, failed ones included, so tests compare against an
    /// earlier value or a known total.
    /// </summary>
    int Fetches => _form.Server.ReceivedOn("/ticketC/show").Count;

    SceneObject TabRedPoint => Find<VornSdkServiceView>()!.transform.Find("Root/Item2/RedPointImage")!.sceneObject;

    VornServiceRecordMainView OpenRecordsTab()
    {
        _form.Manager.ShowModule(VornServiceModuleConfig.MODULE_SERVICEROOT, true);
        VornSdkServiceView shell = Find<VornSdkServiceView>()!;
        // Lets the shell run two frames before the pointer aims at one of its tabs.
        _form.Step(2);
        Tap(shell.transform.Find("Root/Item2")!);
        _form.Until(() => Find<VornServiceRecordMainView>() is { } shown && shown.sceneObject.activeInHierarchy, "the records page");
        return Find<VornServiceRecordMainView>()!;
    }

    /// <summary>
    /// Opens a ticket by tapping its row, which must lie within the visible part of the list.
    /// Single throws when two rows share a title, so this does not suit a list seeded twice. The
    /// wait compares the title too, since a thread page from an earlier ticket may still be found.
    /// </summary>
    VornServiceRecordDetailView OpenRow(VornServiceRecordMainView list, string title)
    {
        VornServiceQuestionItemView row = list._itemList.Single(i => i.Ticket!.title == title);
        Tap(row.transform.Find("Button")!);
        _form.Until(() => Find<VornServiceRecordDetailView>() is { } page && page.sceneObject.activeInHierarchy && page._ticketData?.title == title, "the thread of " + title);
        return Find<VornServiceRecordDetailView>()!;
    }

    [Fact]
    public void TheTabFillsItsRowsATenthOfASecondApartAndLightsTheTabsRedPoint()
    {
        VornServiceRecordMainView list = OpenRecordsTab();
        _form.Until(() => list._itemList.Count >= 1, "the first row");
        Assert.Single(list._itemList);
        // The first row is in but the tab is still dark; the red point is checked again once every
        // row is there.
        Assert.False(TabRedPoint.activeSelf);
        // Seven frames are enough for the second row and too few for a third.
        _form.Step(7);
        Assert.Equal(2, list._itemList.Count);
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row");
        Assert.True(TabRedPoint.activeSelf);
        Assert.True(VornCSCDataManager.isHaveNewReply);
        Assert.Equal(2, list.records._newReplyNum);
    }

    [Fact]
    public void OpeningTheUnreadTicketsReportsThemReadAndPutsTheRedPointOutAtZero()
    {
        // The unread replies sit in rows the list shows without scrolling (it has no scrolling of its
        // own): the agent answers "Own reply two", and the reply of "Unread reply" was read elsewhere.
        _form.Server.Content.Change(c =>
        {
            // Moves the unread replies to where they can be tapped: "Unread reply" no longer
            // counts and "Own reply two" does. With the unread one in "Closed" the total stays at
            // 2.
            c.Tickets.All.Single(t => t.Title == "Unread reply").SimpleContents[0].Read = 1;
            c.Tickets.All.Single(t => t.Title == "Own reply two").SimpleContents.Add(
                new SimpleContentRes { Content = "fixed", CreateTime = CustomerServer.Epoch + 100_000, CreatorType = TicketStore.AgentEntry });
        });
        VornServiceRecordMainView list = OpenRecordsTab();
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row");
        Assert.Equal(2, list.records._newReplyNum);
        // The ids are noted now, while both tickets are in the list, for the comparison with the
        // server's requests at the end.
        long answered = list._itemList.Single(i => i.Ticket!.title == "Own reply two").Ticket!.id;
        long closed = list._itemList.Single(i => i.Ticket!.title == "Closed").Ticket!.id;

        OpenRow(list, "Own reply two");
        // The count falls from 2 to 1 on opening, before the server's receipt of the report is
        // awaited, and the red point stays lit for the remaining ticket.
        Assert.Equal(1, list.records._newReplyNum);
        Assert.True(TabRedPoint.activeSelf);
        // The report has to reach the server before the tab is entered again; otherwise a new
        // fetch could bring the reply back as unread.
        _form.Until(() => _form.Server.ReceivedOn("/ticketC/read").Count == 1, "the first read report");
        ReenterTheTab();
        _form.Until(() => list.sceneObject.activeInHierarchy && list._itemList.Count == RecordSeed.Titles.Length, "the list again");

        OpenRow(list, "Closed");
        _form.Until(() => _form.Server.ReceivedOn("/ticketC/read").Count == 2, "the second read report");
        Assert.Equal(0, list.records._newReplyNum);
        Assert.False(VornCSCDataManager.isHaveNewReply);
        Assert.False(TabRedPoint.activeSelf);
        // Decodes the request bodies and compares the ids in order, which shows that one report
        // went out per opened ticket and named the right one.
        Assert.Equal(new[] { answered, closed }, _form.Server.ReceivedOn("/ticketC/read").Select(r => TicketReq.Parser.ParseFrom(r.Body).Id));
    }

    // Another tab, then the records tab again: the records module is shown anew.
    void ReenterTheTab()
    {
        VornSdkServiceView shell = Find<VornSdkServiceView>()!;
        Tap(shell.transform.Find("Root/Item1")!);
        Tap(shell.transform.Find("Root/Item2")!);
    }

    /// <summary>
    /// Sets the guard's last request to the present in Unix milliseconds, read from the device
    /// clock, so a tab entered straight afterwards counts as within the same second.
    /// </summary>
    static void GuardAnsweredNoJustNow() => TimeUtil.lastRequestTime = (long)Math.Round((DeviceClock.UtcNow() - DateTime.UnixEpoch).TotalMilliseconds);

    [Fact]
    public void ReenteringWithinASecondKeepsTheListUnlessARefreshWasAskedAndASecondLaterFetchesAgain()
    {
        VornServiceRecordMainView list = OpenRecordsTab();
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row");
        int before = Fetches;

        GuardAnsweredNoJustNow();
        ReenterTheTab();
        // Gives an unwanted request time to reach the server, so the unchanged count below means
        // something.
        _form.Settle();
        Assert.Equal(before, Fetches);
        Assert.Equal(RecordSeed.Titles.Length, list._itemList.Count);

        GuardAnsweredNoJustNow();
        // The guard time is fresh here as well, so the refetch can come only from this flag.
        RecordRefresh._isNeedRefresh = true;
        ReenterTheTab();
        _form.Until(() => Fetches == before + 1, "the asked refetch");
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row again");

        GuardAnsweredNoJustNow();
        // Carries the clock just past one second after the guard time, so the guard lets the next
        // entry fetch without the flag.
        _form.Step(61);
        ReenterTheTab();
        _form.Until(() => Fetches == before + 2, "the refetch a second later");
    }

    [Fact]
    public void AFailedRefetchKeepsTheRowsOfTheLastFetchAndIsToasted()
    {
        VornServiceRecordMainView list = OpenRecordsTab();
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row");
        _form.Server.Script("/ticketC/show", CustomerAnswer.HttpStatus(500));
        // Empties the last toast so that a non-empty text later can come only from this failure;
        // the failed delete test does the same.
        VornCscMsgView._showMsg = "";

        RecordRefresh._isNeedRefresh = true;
        ReenterTheTab();
        // Two requests in all: the one from opening the tab and the scripted failure.
        _form.Until(() => _form.Server.ReceivedOn("/ticketC/show").Count == 2 && FormFixture.Toast.Length > 0, "the failed refetch");
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "the rows of the last fetch");

        // The page refills from the data of the last good fetch, so a failed refetch costs the
        // player no rows.
        Assert.Equal(RecordSeed.Titles.Reverse(), list._itemList.Select(i => i.Ticket!.title));
        Assert.Contains(_form.Log.Entries, e => e.Message == "GetTicketListData");
    }

    [Fact]
    public void AFailedDeleteKeepsTheRowAndIsToasted()
    {
        VornServiceRecordMainView list = OpenRecordsTab();
        _form.Until(() => list._itemList.Count == RecordSeed.Titles.Length, "every row");
        _form.Server.Script("/ticketC/del", CustomerAnswer.HttpStatus(500));
        VornCscMsgView._showMsg = "";

        Tap(list.transform.Find("RightBottomBtn")!);
        Tap(list._itemList[0].transform.Find("RightButton")!);
        _form.Until(() => _form.Server.ReceivedOn("/ticketC/del").Count == 1 && FormFixture.Toast.Length > 0, "the failed delete");
        // Leaves time for a mistaken removal to happen before the rows and the shared list are
        // counted.
        _form.Settle();

        Assert.Equal(RecordSeed.Titles.Length, list._itemList.Count);
        Assert.Equal(RecordSeed.Titles.Length, VornCSCDataManager.Instance._ticketListData!.Datas.Count);
        Assert.True(list._itemList.All(i => i.IsEditState));
    }

    [Fact]
    public void AnEmptyListShowsZeroesAndNoEditButton()
    {
        // The seed belongs to another account, so this one gets a successful but empty answer. It
        // must be set before the tab opens, because the fetch goes out then.
        VornCSCDataManager.Instance.userAccount = "nobody";
        VornServiceRecordMainView list = OpenRecordsTab();
        _form.Until(() => Fetches == 1, "the fetch");
        _form.Settle();

        Assert.Empty(list._itemList);
        Assert.Equal("0 tickets, 0 waiting for a reply", list.transform.Find("StatisticsText")!.sceneObject.GetComponent<Text>()!.text);
        Assert.False(list.transform.Find("RightBottomBtn")!.sceneObject.activeSelf);
        Assert.False(TabRedPoint.activeSelf);
    }

    [Fact]
    public void TheWheelOverTheListBringsTheRowsBelowTheViewIntoReachOfATap()
    {
        // A second set of tickets, a minute newer: twelve rows, twice what the view holds.
        _form.Server.Content.Change(c => RecordSeed.Seed(c.Tickets, Account, 1, CustomerServer.Epoch + 60_000));
        VornServiceRecordMainView list = OpenRecordsTab();
        _form.Until(() => list._itemList.Count == 2 * RecordSeed.Titles.Length, "every row");
        _form.Settle();
        var view = (RectTransform)list.transform.Find("QuestionList")!;
        // The view's lower edge: rect.yMin is measured from the pivot, so the position is added.
        // The y axis points up, and a smaller y therefore lies below the view.
        float bottom = view.position.y + view.rect.yMin;
        Transform last = list._itemList[^1].transform.Find("Button")!;
        Assert.True(last.position.y < bottom, "the last row starts below the list's view");

        // Turns the wheel until the last row stands a quarter of the view's height above the edge.
        // The limit of 40 turns keeps a list that does not scroll from looping forever; the
        // assertion below then fails instead.
        for (int i = 0; i < 40 && last.position.y < bottom + view.rect.height / 4f; i++) _form.Wheel(view);
        // Asks for 30 units above the edge, so a list that ends before the quarter height is
        // reached can still pass.
        Assert.True(last.position.y >= bottom + 30f, "the wheel brought the last row into view");
        // Seeding twice repeats the titles, so the opened thread is recognised by its id.
        long id = list._itemList[^1].Ticket!.id;
        Tap(last);
        _form.Until(() => Find<VornServiceRecordDetailView>() is { } page && page.sceneObject.activeInHierarchy && page._ticketData?.id == id, "the thread of the last row");
    }
}
