using System.Net;
using System.Net.Http.Headers;
using Google.Protobuf;
using Tools.LocalServers.Customer;
using Tools.LocalServers.Customer.Protocol;

namespace LocalServers.Tests.Customer;

public sealed class CustomerServerTests : IDisposable
{
    double _now = 12.5;
    readonly CustomerServer _server;
    readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(20) };

    public CustomerServerTests() => _server = CustomerServer.Start(() => _now);

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    async Task<(HttpStatusCode Status, byte[] Body)> Post(string path, IMessage? message = null, byte[]? raw = null)
    {
        var content = new ByteArrayContent(raw ?? message?.ToByteArray() ?? []);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-protobuf");
        using HttpResponseMessage reply = await _client.PostAsync(_server.BaseUrl + path, content);
        return (reply.StatusCode, await reply.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public void TheServerKnowsTheTwentySixPaths() => Assert.Equal(26, CustomerPaths.All.Count());

    // The code goes after the reply: a later field 1 wins, in the width of the path's reply class.
    [Theory]
    [InlineData("/apiC/getReplyState", -1, new byte[] { 0x08, 0x01 })]
    [InlineData("/ticketC/del", 1, new byte[] { 0x08, 0x02 })]
    [InlineData("/ticketC/show", 1, new byte[] { 0x08, 0x01 })]
    [InlineData("/labelC/normal", -1, new byte[] { 0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 })]
    [InlineData("/vipContentC/create", 10002, new byte[] { 0x08, 0x92, 0x4E })]
    public void ACodeIsWrittenAsThePathsReplyClassWritesIt(string path, int ret, byte[] expected)
        => Assert.Equal(expected, CustomerPaths.RetField(path, ret));

    public static TheoryData<string> Paths() => new(CustomerPaths.All);

    [Theory, MemberData(nameof(Paths))]
    public async Task AScriptedCodeOverridesThePathsOwnReply(string path)
    {
        _server.Script(path, CustomerAnswer.Code(-1));

        (HttpStatusCode status, byte[] body) = await Post(path, raw: []);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(CustomerPaths.RetField(path, -1), body[^CustomerPaths.RetField(path, -1).Length..]);
    }

    [Fact]
    public async Task ScriptedAnswersComeInOrderAndTheLastRepeats()
    {
        _server.Script("/ticketC/read", CustomerAnswer.HttpStatus(500), CustomerAnswer.Empty(), CustomerAnswer.Unreadable());

        var answers = new List<(HttpStatusCode, int)>();
        for (int i = 0; i < 4; i++)
        {
            (HttpStatusCode status, byte[] body) = await Post("/ticketC/read");
            answers.Add((status, body.Length));
        }

        Assert.Equal([(HttpStatusCode.InternalServerError, 5), (HttpStatusCode.OK, 0), (HttpStatusCode.OK, 3), (HttpStatusCode.OK, 3)], answers);
        Assert.Throws<InvalidProtocolBufferException>(() => RetMsg.Parser.ParseFrom(CustomerAnswer.UnreadableBody));
    }

    [Fact]
    public async Task ASilentPathNeverAnswers()
    {
        _server.Script("/ticketC/show", CustomerAnswer.Silence());
        using var quick = new HttpClient { Timeout = TimeSpan.FromMilliseconds(300) };

        await Assert.ThrowsAnyAsync<TaskCanceledException>(() => quick.PostAsync(_server.BaseUrl + "/ticketC/show", new ByteArrayContent([])));
        Assert.Single(_server.Received);
    }

    [Fact]
    public async Task EachRequestIsRecordedWithHeadersBodyAndArrival()
    {
        await Post("/ticketC/del", new TicketReq { Id = 4 });
        _now = 13.25;
        await Post("/ticketC/read", new TicketReq { Id = 5 });

        CustomerRequest[] received = [.. _server.Received];
        Assert.Equal(["/ticketC/del", "/ticketC/read"], received.Select(r => r.Path));
        Assert.Equal([12.5, 13.25], received.Select(r => r.At));
        Assert.Equal("application/x-protobuf", received[0].Header("content-type"));
        Assert.Equal(4, TicketReq.Parser.ParseFrom(received[0].Body).Id);
    }

    [Fact]
    public async Task OnlyPostsToKnownPathsAreAnswered()
    {
        using HttpResponseMessage get = await _client.GetAsync(_server.BaseUrl + "/ticketC/show");
        using HttpResponseMessage unknown = await _client.PostAsync(_server.BaseUrl + "/ticketC/everything", new ByteArrayContent([]));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, get.StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
    }

    [Fact]
    public async Task AnUnreadableRequestIsABadRequest()
    {
        (HttpStatusCode status, _) = await Post("/ticketC/create", raw: [0x82, 0x01, 0x7F]);
        Assert.Equal(HttpStatusCode.BadRequest, status);
    }

    [Theory]
    [InlineData("/labelC/normal", 6)]
    [InlineData("/labelC/questionType", 6)]
    [InlineData("/labelC/evaluation", 12)]
    public async Task TheSeededLabelsAreListed(string path, int count)
    {
        (_, byte[] body) = await Post(path, new LabelReq { GameType = 3, Language = 13 });

        LabelListRes reply = LabelListRes.Parser.ParseFrom(body);
        Assert.Equal(count, reply.Labels.Count);
        Assert.All(reply.Labels, l => Assert.Equal((3, 13), (l.GameType, l.Language)));
    }

    [Fact]
    public async Task TheQuestionTypesAreTheSixFormTypes()
    {
        (_, byte[] body) = await Post("/labelC/questionType", new LabelReq());
        Assert.Equal([0, 1, 2, 3, 4, 5], LabelListRes.Parser.ParseFrom(body).Labels.Select(l => l.QuestionType));
    }

    [Theory]
    [InlineData("/knowledgeC/searchHot", 0, "", 3)]
    [InlineData("/knowledgeC/searchNormal", 1, "", 2)]
    [InlineData("/knowledgeC/searchByKeyWord", 0, "LOG IN", 1)]
    [InlineData("/knowledgeC/searchByKeyWord", 0, "nothing like it", 0)]
    public async Task ArticlesAreFoundByHeatCategoryOrWord(string path, long labelId, string keyword, int count)
    {
        (_, byte[] body) = await Post(path, new SimpleKnowledge { LabelId = labelId, KeyWord = keyword });
        Assert.Equal(count, AccKnowledgeRes.Parser.ParseFrom(body).SimpleKnowLedge.Count);
    }

    [Fact]
    public async Task ASignedUploadAddressPointsAtTheServersOwnStorage()
    {
        (_, byte[] body) = await Post("/OssC/getUrl", new OssReq { FileName = "2026357../89", AttachmentType = 3, Account = "a" });
        OssRes grant = OssRes.Parser.ParseFrom(body);

        Assert.StartsWith(_server.BaseUrl + "/oss/202635789-", grant.Url);
        Assert.EndsWith(".mp4", grant.ObjectName);
        Assert.Equal((5, 20), (grant.VideoTimes, grant.VideoSize));
        using HttpResponseMessage put = await _client.PutAsync(grant.Url, new ByteArrayContent([1, 2]));
        Assert.Equal(HttpStatusCode.OK, put.StatusCode);

        await Post("/OssC/addVideoTimes", new OssReq { Account = "a" });
        (_, body) = await Post("/OssC/getUrl", new OssReq { FileName = "1", Account = "a" });
        Assert.Equal(4, OssRes.Parser.ParseFrom(body).VideoTimes);
    }

    [Fact]
    public async Task ATicketIsStoredListedRepliedToAndSolved()
    {
        await Post("/ticketC/create", new TicketCreateReq { UserAccount = "p1", GameType = 2, Question = "lost", Attachments = { new AttachmentReq { Name = "n", Url = "u", Type = 0 } } });
        await Post("/ticketC/create", new TicketCreateReq { UserAccount = "p2", GameType = 2, Question = "other player" });

        (_, byte[] body) = await Post("/ticketC/show", new TicketReq { UserAccount = "p1", GameType = 2 });
        TicketCreateRes ticket = Assert.Single(TicketListRes.Parser.ParseFrom(body).TicketList);
        Assert.Equal(("lost", 0, "u"), (ticket.Question, ticket.State, ticket.Attachments[0].Url));
        Assert.Equal(CustomerServer.Epoch + 12_500, ticket.CreateTime);

        _server.Content.Change(c => c.Tickets.AgentReplies(ticket.Id, "try again"));
        (_, body) = await Post("/apiC/getReplyState", new ReplyStateReq { Account = "p1", GameType = 2 });
        Assert.Equal((1, 1), (ReplyStateRes.Parser.ParseFrom(body).Proccess, ReplyStateRes.Parser.ParseFrom(body).IsNewReply));

        await Post("/ticketC/read", new TicketReq { Id = ticket.Id });
        await Post("/ticketC/deal", new TicketReq { Id = ticket.Id });
        (_, body) = await Post("/apiC/getReplyState", new ReplyStateReq { Account = "p1", GameType = 2 });
        Assert.Equal((0, 0), (ReplyStateRes.Parser.ParseFrom(body).Proccess, ReplyStateRes.Parser.ParseFrom(body).IsNewReply));

        (_, body) = await Post("/ticketC/del", new TicketReq { Id = ticket.Id });
        Assert.Equal(0, RetMsg.Parser.ParseFrom(body).Ret);
        (_, body) = await Post("/ticketC/del", new TicketReq { Id = ticket.Id });
        Assert.NotEqual(0, RetMsg.Parser.ParseFrom(body).Ret);
    }

    [Theory]
    [InlineData(CustomerSeed.VipServerId, CustomerSeed.VipRoleId, 1)]
    [InlineData(CustomerSeed.VipServerId, "1", 0)]
    [InlineData("s2", CustomerSeed.VipRoleId, 0)]
    public async Task OnlyTheSeededPlayerIsVip(string serverId, string roleId, int state)
    {
        (_, byte[] body) = await Post("/apiC/checkVip", new VipReplyStateReq { ServerId = serverId, RoleId = roleId });
        VipStateRes reply = VipStateRes.Parser.ParseFrom(body);
        Assert.Equal((state, CustomerSeed.VipPolling), (reply.State, reply.Polling));
    }

    [Fact]
    public async Task TheVipAgentGreetsAnswersAndClosesAService()
    {
        var me = new VipContentReq { ServerId = CustomerSeed.VipServerId, RoleId = CustomerSeed.VipRoleId };
        (_, byte[] body) = await Post("/vipTicketC/query", new VipTicketReq { ServerId = me.ServerId, RoleId = me.RoleId });
        VipTicketRes open = Assert.Single(VipTicketListRes.Parser.ParseFrom(body).VipTickets);
        Assert.Equal(CustomerSeed.VipGreeting, Assert.Single(open.VipContents).Content);

        (_, body) = await Post("/vipContentC/create", new VipContentReq { ServerId = me.ServerId, RoleId = me.RoleId, Content = "hi" });
        Assert.Equal(open.Id, VipContentCreateRes.Parser.ParseFrom(body).TicketId);

        (_, body) = await Post("/vipContentC/queryNew", me);
        Assert.Equal([CustomerSeed.VipGreeting], VipContentListRes.Parser.ParseFrom(body).VipContents.Select(c => c.Content));
        await Post("/vipContentC/read", me);
        (_, body) = await Post("/apiC/getVipReplyState", new VipReplyStateReq { ServerId = me.ServerId, RoleId = me.RoleId });
        Assert.Equal(0, VipReplyStateRes.Parser.ParseFrom(body).IsNewReply);

        await Post("/vipTicketC/deal", new VipTicketReq { ServerId = me.ServerId, RoleId = me.RoleId });
        (_, body) = await Post("/apiC/getVipReplyState", new VipReplyStateReq { ServerId = me.ServerId, RoleId = me.RoleId });
        Assert.Equal(1, VipReplyStateRes.Parser.ParseFrom(body).TicketClose);
        (_, body) = await Post("/apiC/getVipReplyState", new VipReplyStateReq { ServerId = me.ServerId, RoleId = me.RoleId });
        Assert.Equal(0, VipReplyStateRes.Parser.ParseFrom(body).TicketClose);
    }

    [Fact]
    public async Task AClosedVipServiceIsRatedAsATicketIsWithoutTouchingTheOrdinaryTickets()
    {
        var me = new VipTicketReq { ServerId = CustomerSeed.VipServerId, RoleId = CustomerSeed.VipRoleId };
        await Post("/ticketC/create", new TicketCreateReq { UserAccount = "p1", GameType = 2, Question = "lost" });
        (_, byte[] body) = await Post("/vipTicketC/query", me);
        long vipId = Assert.Single(VipTicketListRes.Parser.ParseFrom(body).VipTickets).Id;
        await Post("/vipTicketC/deal", me);

        (_, body) = await Post("/ticketC/addEvaluation", new TicketReq { Id = vipId, ReplyLevel = 3, LabelIdList = { 23 }, ReplyContent = "ok", UserAccount = "p1", GameType = 2 });
        Assert.Equal(0, RetMsg.Parser.ParseFrom(body).Ret);
        (_, body) = await Post("/vipTicketC/query", me);
        VipTicketRes rated = Assert.Single(VipTicketListRes.Parser.ParseFrom(body).VipTickets);
        Assert.Equal((vipId, TicketStore.Closed, 3), (rated.Id, rated.State, rated.ReplyLevel));

        (_, body) = await Post("/ticketC/show", new TicketReq { UserAccount = "p1", GameType = 2 });
        TicketCreateRes ordinary = Assert.Single(TicketListRes.Parser.ParseFrom(body).TicketList);
        Assert.NotEqual(vipId, ordinary.Id);
        Assert.Equal((0, ""), (ordinary.ReplyLevel, ordinary.ReplyContent));

        (_, body) = await Post("/ticketC/addEvaluation", new TicketReq { Id = ordinary.Id, ReplyLevel = 4, LabelIdList = { 31 } });
        Assert.Equal(0, RetMsg.Parser.ParseFrom(body).Ret);
        (_, body) = await Post("/ticketC/show", new TicketReq { UserAccount = "p1", GameType = 2 });
        Assert.Equal([31L], Assert.Single(TicketListRes.Parser.ParseFrom(body).TicketList).Labels.Select(l => l.Id));
        (_, body) = await Post("/vipTicketC/query", me);
        Assert.Equal(3, Assert.Single(VipTicketListRes.Parser.ParseFrom(body).VipTickets).ReplyLevel);

        (_, body) = await Post("/ticketC/addEvaluation", new TicketReq { Id = vipId + 1, ReplyLevel = 5 });
        Assert.Equal(20001, RetMsg.Parser.ParseFrom(body).Ret);
    }
}
