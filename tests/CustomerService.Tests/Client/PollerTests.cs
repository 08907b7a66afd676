using Client.CustomerService;
using Google.Protobuf;
using Tools.LocalServers.Customer;
using VornAccount;
using Peer = Tools.LocalServers.Customer.Protocol;

namespace CustomerService.Tests.Client;

[Collection(ClientCollection.Name)]
public sealed class PollerTests : IDisposable
{
    const string ReplyState = "/apiC/getReplyState";
    const string VipState = "/apiC/getVipReplyState";
    readonly CentreFixture _centre = new();
    readonly List<bool> _told = new();
    readonly List<bool> _redPoint = new();

    public PollerTests()
    {
        VornCSCManager.Instance._newReplyCallback = _told.Add;
        CscNetWorkManager.SetVipReadPoint = _redPoint.Add;
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.userAccount = "acc-5";
        store.gameType = 1;
        store.serverId = CustomerSeed.VipServerId;
        store.userCode = CustomerSeed.VipRoleId;
    }

    public void Dispose() => _centre.Dispose();

    static CustomerAnswer State(int proccess, int isNewReply = 0, int ret = 0)
        => CustomerAnswer.Raw(new Peer.ReplyStateRes { Ret = ret, Proccess = proccess, IsNewReply = isNewReply }.ToByteArray());

    int Polls(string path) => _centre.Server.ReceivedOn(path).Count;

    /// <summary>Steps <paramref name="seconds"/> of game time, then lets the replies of what started land.</summary>
    void Pass(float seconds)
    {
        _centre.Step(seconds);
        _centre.Settle();
    }

    void UntilPolls(string path, int count) => _centre.Until(() => Polls(path) >= count && _centre.Client.QueuedCount == 0, count + " polls");

    [Fact]
    public void WithoutANewReplyCallbackThePollerDoesNotStart()
    {
        VornCSCManager.Instance._newReplyCallback = null;

        _centre.Client.StartCheckNewReplyTask(60);
        Pass(0f);
        Pass(130f);

        Assert.False(CscNetWorkManager.isCheckNewReplyTaskRunning);
        Assert.Equal(0, Polls(ReplyState));
    }

    [Fact]
    public void TheFirstPollComesAtOnceAndTheNextOneIntervalLater()
    {
        _centre.Server.Script(ReplyState, State(proccess: 2));

        _centre.Client.StartCheckNewReplyTask(60);
        Pass(0f);
        UntilPolls(ReplyState, 1);
        Pass(59.5f);
        Assert.Equal(1, Polls(ReplyState));
        Pass(0.6f);
        UntilPolls(ReplyState, 2);
        _centre.Until(() => _told.Count == 2, "the second report");

        Assert.True(CscNetWorkManager.isCheckNewReplyTaskRunning);
        Assert.Equal([false, false], _told);
    }

    public static TheoryData<int, int, int, bool, bool> Replies() => new()
    {
        // proccess, isNewReply, ret -> polling goes on, told
        { 2, 0, 0, true, false },
        { 0, 0, 0, false, false },
        { -1, 0, 0, false, false },
        { 3, 1, 0, false, true },
        // "still pending" on this path is a reply like any other.
        { 3, 1, 10002, false, true },
    };

    [Theory, MemberData(nameof(Replies))]
    public void TheReplyDecidesWhetherPollingGoesOn(int proccess, int isNewReply, int ret, bool goesOn, bool told)
    {
        _centre.Server.Script(ReplyState, State(proccess, isNewReply, ret));

        _centre.Client.StartCheckNewReplyTask(60);
        Pass(0f);
        UntilPolls(ReplyState, 1);
        _centre.Until(() => _told.Count == 1, "the callback");
        Pass(60.5f);
        if (goesOn) UntilPolls(ReplyState, 2);

        Assert.Equal(goesOn, CscNetWorkManager.isCheckNewReplyTaskRunning);
        Assert.Equal(goesOn ? 2 : 1, Polls(ReplyState));
        Assert.Equal(told, _told[0]);
        Assert.Equal(told, VornCSCDataManager.isHaveNewReply);
    }

    [Fact]
    public void ARestartWaitsOutTheRestOfTheIntervalSinceTheLastPoll()
    {
        _centre.Server.Script(ReplyState, State(proccess: 2));
        _centre.Client.StartCheckNewReplyTask(60);
        Pass(0f);
        UntilPolls(ReplyState, 1);

        Pass(20f);
        _centre.Client.StartCheckNewReplyTask(60);
        Pass(39.5f);
        Assert.Equal(1, Polls(ReplyState));
        Pass(0.6f);
        UntilPolls(ReplyState, 2);

        Assert.InRange(_centre.Server.ReceivedOn(ReplyState)[1].At - _centre.Server.ReceivedOn(ReplyState)[0].At, 60.0, 60.7);
    }

    [Fact]
    public void AFailedPollOnlyLogsAndPollingGoesOn()
    {
        _centre.Server.Script(ReplyState, CustomerAnswer.HttpStatus(500), State(proccess: 2));

        _centre.Client.StartCheckNewReplyTask(60);
        Pass(0f);
        UntilPolls(ReplyState, 1);
        _centre.Until(() => _centre.Log.Entries.Any(e => e.Message.StartsWith("ERROR", StringComparison.Ordinal)), "the logged failure");
        Pass(60.5f);
        UntilPolls(ReplyState, 2);

        Assert.Empty(_centre.Global);
        Assert.True(CscNetWorkManager.isCheckNewReplyTaskRunning);
    }

    [Fact]
    public void APollWhileTheCentreIsHiddenIsSkipped()
    {
        _centre.Server.Script(ReplyState, State(proccess: 2));
        _centre.Root.SetActive(false);

        _centre.Client.StartCheckNewReplyTask(60);
        Pass(0f);
        Assert.Equal(0, Polls(ReplyState));

        _centre.Root.SetActive(true);
        Pass(60.5f);
        UntilPolls(ReplyState, 1);
    }

    [Fact]
    public void TheServersOwnReplyStateFollowsItsTickets()
    {
        _centre.Client.AddTicket(new net.diroredova.csc.bean.protocol.TicketCreateReq { UserAccount = "acc-5", GameType = 1, Question = "q" }, _ => { }, null);
        _centre.Until(() => _centre.Server.Content.Tickets.All.Count == 1, "the ticket");
        _centre.Server.Content.Change(c => c.Tickets.AgentReplies(c.Tickets.All[0].Id, "Fixed now"));

        _centre.Client.StartCheckNewReplyTask(60);
        Pass(0.1f);
        _centre.Until(() => _told.Count == 1, "the callback");

        Assert.Equal([true], _told);
        Assert.False(CscNetWorkManager.isCheckNewReplyTaskRunning);
    }

    [Fact]
    public void AVipPollWhileThePlayerIsNotVipSendsNothing()
    {
        VornCSCDataManager.Instance.isVIP = false;

        _centre.Client.StartCheckNewVipReplyTask(10);
        Pass(0f);
        Pass(25f);

        Assert.Equal(0, Polls(VipState));
    }

    [Fact]
    public void TheVipPollerReportsTheAgentsMessagesAndAClosedService()
    {
        VornCSCDataManager.Instance.isVIP = true;
        _centre.Client.StartCheckNewVipReplyTask(10);
        Pass(0f);
        UntilPolls(VipState, 1);
        _centre.Until(() => _told.Count == 1, "the first report");
        Assert.Equal([false], _redPoint);

        _centre.Server.Content.Change(c => c.Vip.Says("Are you still there?"));
        Pass(10.5f);
        _centre.Until(() => _told.Count == 2, "the second report");
        Assert.True(VornCSCDataManager.isVipHaveNewReply);
        Assert.False(VornCSCDataManager.isNeedUpdateAllVIPTicket);

        var ended = new Outcome();
        _centre.Client.EndVIPTicket(ended.Succeeded, ended.Failed);
        _centre.Step(0.1f);
        _centre.Until(() => ended.Ended, "the end of the service");
        Pass(10f);
        _centre.Until(() => _told.Count == 3, "the third report");

        Assert.Equal([false, true, true], _told);
        Assert.Equal([false, true, true], _redPoint);
        Assert.True(VornCSCDataManager.isNeedUpdateAllVIPTicket);
    }

    [Fact]
    public void ARestartedVipPollerReplacesTheOldRepetition()
    {
        VornCSCDataManager.Instance.isVIP = true;
        _centre.Client.StartCheckNewVipReplyTask(10);
        _centre.Client.StartCheckNewVipReplyTask(10);
        Pass(0f);
        UntilPolls(VipState, 1);
        Pass(10.5f);
        UntilPolls(VipState, 2);
        _centre.Settle();

        Assert.Equal(2, Polls(VipState));
    }
}
