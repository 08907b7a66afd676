/*
 * Compares what the client's request builders put on the wire with what the server's own message
 * types read from it. The constructor fills the shared state store, Builders.ByPath calls the
 * builder for a path with fixed arguments, and the centre fixture records the request that
 * arrives. Client and server use separate message classes, Centre and Peer, so expectations are
 * written in Peer types and decoded from the raw body. Requests leave asynchronously, so each test
 * that expects one waits with UntilReceived before reading it.
 */
using Google.Protobuf;
using VornAccount;
using Centre = net.diroredova.csc.bean.protocol;
using Peer = Tools.LocalServers.Customer.Protocol;

namespace CustomerService.Tests.Client;

/// <summary>Each builder's request as the server reads it, with the state store filled.</summary>
[Collection(ClientCollection.Name)]
public sealed class BuilderBodyTests : IDisposable
{
    const int Cn = 1;
    readonly CentreFixture _centre = new();

    /// <summary>
    /// These values reappear in the expected bodies: userCode becomes RoleId and gameType becomes
    /// GameType or Game, depending on the message. A changed value here needs the same change in
    /// Bodies.
    /// </summary>
    public BuilderBodyTests()
    {
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.gameType = 4;
        store.userAccount = "acc-77";
        store.serverId = "s1";
        store.userCode = "9001";
        store.hasLogin = true;
    }

    public void Dispose() => _centre.Dispose();

    /// <summary>
    /// Each row pairs a path with the complete message expected there. Fields left out must arrive
    /// at their defaults, so a builder that sends an extra value fails as surely as one that omits
    /// a value. The ids and texts that are not in the store must match the arguments used in
    /// Builders.ByPath.
    /// </summary>
    public static TheoryData<string, IMessage> Bodies() => new()
    {
        { "/labelC/normal", new Peer.LabelReq { GameType = 4, Language = Cn } },
        { "/labelC/questionType", new Peer.LabelReq { GameType = 4, Language = Cn } },
        { "/labelC/evaluation", new Peer.LabelReq { GameType = 4, Language = Cn } },
        { "/knowledgeC/searchHot", new Peer.SimpleKnowledge { GameType = 4, UserAccount = "acc-77", IsLogin = 2, Language = Cn } },
        { "/knowledgeC/searchNormal", new Peer.SimpleKnowledge { LabelId = 31, GameType = 4, UserAccount = "acc-77", Language = Cn } },
        { "/knowledgeC/searchByKeyWord", new Peer.SimpleKnowledge { GameType = 4, KeyWord = "login", UserAccount = "acc-77", Language = Cn } },
        { "/knowledgeC/grade", new Peer.Grade { KnowledgeId = 7, Grade_ = 1, UserAccount = "acc-77" } },
        { "/OssC/getUrl", new Peer.OssReq { FileName = "202635789", Game = 4, Account = "acc-77", AttachmentType = 3 } },
        { "/OssC/addVideoTimes", new Peer.OssReq { Game = 4, Account = "acc-77" } },
        { "/ticketC/create", new Peer.TicketCreateReq { Question = "lost my team" } },
        { "/contentC/create", new Peer.SimpleContentReq { Content = "still broken", TicketId = 5 } },
        { "/adviceC/create", new Peer.SimpleAdviceReq { Content = "more courts" } },
        // The caller's account, not the store's.
        { "/ticketC/show", new Peer.TicketReq { GameType = 4, UserAccount = "other-account", Language = Cn } },
        { "/ticketC/del", new Peer.TicketReq { Id = 11 } },
        { "/ticketC/addEvaluation", new Peer.TicketReq { Id = 12, ReplyLevel = 4 } },
        { "/ticketC/read", new Peer.TicketReq { Id = 13 } },
        { "/ticketC/deal", new Peer.TicketReq { Id = 14 } },
        { "/apiC/getReplyState", new Peer.ReplyStateReq { Account = "acc-77", GameType = 4 } },
        { "/apiC/checkVip", new Peer.VipReplyStateReq { ServerId = "s1", RoleId = "9001", GameType = 4 } },
        { "/apiC/getVipReplyState", new Peer.VipReplyStateReq { ServerId = "s1", RoleId = "9001", GameType = 4 } },
        { "/vipContentC/queryNew", new Peer.VipContentReq { ServerId = "s1", RoleId = "9001", Game = 4 } },
        { "/vipContentC/create", new Peer.VipContentReq { ServerId = "s1", RoleId = "9001", Game = 4, Content = "hello", TicketId = 9 } },
        { "/vipContentC/read", new Peer.VipContentReq { ServerId = "s1", RoleId = "9001", Game = 4 } },
        { "/vipTicketC/query", new Peer.VipTicketReq { ServerId = "s1", RoleId = "9001", Game = 4 } },
        { "/vipTicketC/deal", new Peer.VipTicketReq { ServerId = "s1", RoleId = "9001", Game = 4 } },
        { "/vipTicketC/fill", new Peer.VipTicketReq { Id = 15, TeamName = "Owls" } },
    };

    [Theory, MemberData(nameof(Bodies))]
    public void EachBuilderPostsItsMessageToItsPath(string path, IMessage expected)
    {
        var outcome = new Outcome();
        Builders.ByPath[path](_centre.Client, outcome);
        _centre.UntilReceived(1);

        Assert.Equal(path, Assert.Single(_centre.Server.Received).Path);
        // The parser comes from the expected message's descriptor, so one test can decode every
        // row with its own type.
        IMessage decoded = expected.Descriptor.Parser.ParseFrom(_centre.Server.Received[0].Body);
        // Message equality covers all fields, not just those a row sets.
        Assert.Equal(expected, decoded);
    }

    /// <summary>
    /// Guards the table itself: a path added to CustomerPaths without a builder, or a builder for
    /// an unknown path, fails here. Both sides are sorted because dictionary keys have no promised
    /// order.
    /// </summary>
    [Fact]
    public void EveryPathHasABuilder() => Assert.Equal(Tools.LocalServers.Customer.CustomerPaths.All.Order(), Builders.ByPath.Keys.Order());

    /// <summary>
    /// Login is sent as 2 for yes and 1 for no, so neither case is the wire default 0, which would
    /// look like a missing field.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TheHotArticlesSayWhetherThePlayerLoggedIn(bool hasLogin, int isLogin)
    {
        // Overrides the true set by the constructor, and must precede the call because the builder
        // reads the store at that moment.
        VornCSCDataManager.Instance.hasLogin = hasLogin;

        _centre.Client.SearchHotKnowledge(_ => { }, null);
        _centre.UntilReceived(1);

        Assert.Equal(isLogin, Peer.SimpleKnowledge.Parser.ParseFrom(_centre.Server.Received[0].Body).IsLogin);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AChatMessageCarriesItsAttachmentsInOrder(int count)
    {
        // i % 2 * 3 alternates the types: 1 gives 3, 2 gives 0 and 3 gives 3. Mixed types make a
        // changed order visible, and a count of 0 gives an empty list, which must arrive as no
        // attachments.
        var attachments = Enumerable.Range(1, count).Select(i => new Centre.AttachmentReq { Name = "n" + i, Url = "https://oss/n" + i, Type = i % 2 * 3 }).ToList();

        _centre.Client.SendVIPNewMsg("pics", 2, attachments, _ => { }, null);
        _centre.UntilReceived(1);

        Peer.VipContentReq sent = Peer.VipContentReq.Parser.ParseFrom(_centre.Server.Received[0].Body);
        // Compares tuples because the sent and received attachments are of different classes and
        // would never be equal as objects.
        Assert.Equal(attachments.Select(a => (a.Name, a.Url, a.Type)), sent.Attachments.Select(a => (a.Name, a.Url, a.Type)));
    }

    /// <summary>
    /// Two requests are made before the account changes, with the reply check second, so it may
    /// still be waiting when the store is altered. Its body must hold the old account, which means
    /// the values are captured at the call and not at sending.
    /// </summary>
    [Fact]
    public void TheStoreIsReadWhenTheBuilderIsCalled()
    {
        _centre.Client.TicketRead(1, _ => { }, null);
        _centre.Client.CheckReplyState(_ => { }, null);
        VornCSCDataManager.Instance.userAccount = "changed-later";
        // Advances the client by 4 * 0.05 = 0.2 seconds so that the waiting request can go out
        // after the first.
        for (int i = 0; i < 4; i++) _centre.Step(0.05f);
        _centre.UntilReceived(2);

        Assert.Equal("acc-77", Peer.ReplyStateReq.Parser.ParseFrom(_centre.Server.ReceivedOn("/apiC/getReplyState")[0].Body).Account);
    }

    /// <summary>
    /// The call is a no-op for its caller: nothing is queued, nothing reaches the server and
    /// neither callback runs, so code must not wait for an answer from it.
    /// </summary>
    [Fact]
    public void RemovingAnAttachmentAsksNothingAndCallsNothing()
    {
        var outcome = new Outcome();

        _centre.Client.DeleImageOSS("obj-1", outcome.Succeeded, outcome.Failed);
        // The step and the settling give a delayed request or callback the chance to show itself
        // before its absence is asserted.
        _centre.Step(0.1f);
        _centre.Settle();

        Assert.Equal(0, _centre.Client.QueuedCount);
        Assert.Empty(_centre.Server.Received);
        Assert.False(outcome.Ended);
    }
}
