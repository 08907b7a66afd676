/*
 * Drives the records page in the customer centre by pointer, with a loopback server behind it. The
 * constructor builds the network object, points it at the server and seeds six tickets; Open then
 * shows the module, and the tests pump frames with Until while rows arrive one by one. Rows,
 * statistics text and the shared ticket list are checked after filling, deleting and failing.
 * Server, account and guard time are static or singleton state, so they have to be set before
 * Open.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using VornAccount;

namespace CustomerService.Tests.Records;

[Collection(ShellCollection.Name)]
public sealed class RecordsTabTests : IDisposable
{
    const string Account = "player-records";
    readonly CentreFixture _centre = new();
    /// <summary>
    /// The server reads its time from the engine's clock, so delayed answers follow the frames the
    /// test pumps, not the wall clock.
    /// </summary>
    readonly CustomerServer _server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);

    public RecordsTabTests()
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        new SceneObject("CustomerGameobj", typeof(VornSDKMonoObject), typeof(CscNetWorkManager));
        CscNetWorkManager.SERVERURL = _server.BaseUrl;
        VornCSCDataManager.Instance.gameType = 3;
        VornCSCDataManager.Instance.userAccount = Account;
        // Clears the refresh guard's time so that the first Open fetches.
        TimeUtil.lastRequestTime = 0;
        _server.Content.Change(c => RecordSeed.Seed(c.Tickets, Account, 3, CustomerServer.Epoch));
    }

    public void Dispose()
    {
        _server.Dispose();
        _centre.Dispose();
    }

    void Until(Func<bool> condition, string what) => _centre.Until(condition, what);

    VornServiceRecordMainView Open()
    {
        _centre.Manager.ShowModule(VornServiceModuleConfig.MODULE_SERVICE_RECORD, true);
        return _centre.View<VornServiceRecordMainView>()!;
    }

    static string[] Titles(VornServiceRecordMainView page) => page._itemList.Select(i => i.Ticket!.title).ToArray();

    static string TextOf(Component c, string path) => c.transform.Find(path)!.sceneObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Clicks at the target's screen point, so the tap goes through pointer input and the target
    /// has to be within reach on screen.
    /// </summary>
    void Tap(Component c, string path) => _centre.Click(CentreFixture.ScreenPoint(c.transform.Find(path)!));

    [Fact]
    public void TheListFillsATenthOfASecondApartAndCountsTheUnreadReply()
    {
        VornServiceRecordMainView page = Open();
        Until(() => page._itemList.Count >= 1, "the first row");
        // Rows come in one at a time: right after the first there is exactly one, and a tenth of a
        // second later exactly two.
        Assert.Single(page._itemList);
        _centre.Wait(0.1f);
        Assert.Equal(2, page._itemList.Count);
        Until(() => page._itemList.Count == 6, "every row");
        Assert.Equal(RecordSeed.Titles.Reverse(), Titles(page));
        // The statistics count tickets without a reply, here the single "No reply" ticket; unread
        // replies are reported through isHaveNewReply instead.
        Assert.Equal("6 tickets, 1 waiting for a reply", TextOf(page, "StatisticsText"));
        Assert.True(VornCSCDataManager.isHaveNewReply);
        VornServiceQuestionItemView unread = page._itemList[4];
        Text state = unread.transform.Find("State")!.sceneObject.GetComponent<Text>()!;
        Assert.Equal(("New reply", VornCSCBaseUIView.HexToColor("2AB6F6FF")), (state.text, state.color));
        Assert.True(unread.transform.Find("RedPoint")!.sceneObject.activeSelf);
        // The newest ticket carries a rating of 4 and shows its stars; the second one, closed as
        // well, shows none.
        Assert.Equal(new[] { true, false }, page._itemList.Take(2).Select(i => i.transform.Find("StarGroup")!.sceneObject.activeSelf));
    }

    [Fact]
    public void TwoQuickDeletesInEditModeRemoveTheirOwnRows()
    {
        VornServiceRecordMainView page = Open();
        Until(() => page._itemList.Count == 6, "every row");
        Tap(page, "RightBottomBtn");
        Assert.Equal("Cancel", TextOf(page, "RightBottomBtn/Text"));
        Assert.All(page._itemList, i => Assert.True(i.IsEditState));
        // Both answers wait, so the second tap lands while the first delete is still out.
        CustomerAnswer late = CustomerAnswer.Normal().After(TimeSpan.FromSeconds(1));
        // One scripted answer per request, so both deletes are delayed by a second.
        _server.Script("/ticketC/del", late, late);
        // Both rows are taken before any tap, because the indexes shift once a row is removed.
        VornServiceQuestionItemView first = page._itemList[0], third = page._itemList[2];
        Tap(first, "RightButton");
        Tap(third, "RightButton");
        Until(() => page._itemList.Count == 4, "two rows gone");
        Assert.Equal(new[] { "Closed", "Own reply", "Unread reply", "No reply" }, Titles(page));
        // The shared list behind the page has to lose the same two tickets, or the rows and the
        // data would drift apart.
        Assert.Equal(new[] { "Closed", "Own reply", "Unread reply", "No reply" }, VornCSCDataManager.Instance._ticketListData!.Datas.Select(t => t.title));
        Assert.Equal("4 tickets, 1 waiting for a reply", TextOf(page, "StatisticsText"));
    }

    [Fact]
    public void AFailedDeleteLeavesTheRow()
    {
        VornServiceRecordMainView page = Open();
        Until(() => page._itemList.Count == 6, "every row");
        _server.Script("/ticketC/del", CustomerAnswer.HttpStatus(500));
        Tap(page, "RightBottomBtn");
        Tap(page._itemList[0], "RightButton");
        Until(() => _server.ReceivedOn("/ticketC/del").Count == 1 && !VornCSCLoadingView.hasShowLoading, "the delete");
        // The server has the request and the loading view is gone; the extra frames give a wrongly
        // removed row time to disappear before the count is checked.
        for (int i = 0; i < 20; i++)
        {
            _centre.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(6, page._itemList.Count);
    }

    [Fact]
    public void AFailedFetchShowsNoRows()
    {
        _server.Script("/ticketC/show", CustomerAnswer.HttpStatus(500));
        VornServiceRecordMainView page = Open();
        Until(() => _server.ReceivedOn("/ticketC/show").Count == 1, "the fetch");
        // Receiving the request does not mean the client has handled the answer, so some frames
        // and a little real time pass before the page is checked for staying empty.
        for (int i = 0; i < 20; i++)
        {
            _centre.Step();
            Thread.Sleep(1);
        }
        Assert.Empty(page._itemList);
        Assert.Equal("0 tickets, 0 waiting for a reply", TextOf(page, "StatisticsText"));
        Assert.False(page.transform.Find("RightBottomBtn")!.sceneObject.activeSelf);
    }
}
