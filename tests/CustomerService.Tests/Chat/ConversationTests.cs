/*
 * Checks the rules behind the conversation cache on plain objects, without a server or a chat
 * page. Wire tickets are converted by ParesData, VipChatFetchRule decides from two times and two
 * flags whether to query, and VipChatConversation merges the device's own and polled messages into
 * a list of tickets. The merging methods change the list they are given, so the tests call them in
 * sequence and then inspect the same cache.
 */
using Client.CustomerService;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Chat;

/// <summary>The conversation cache: tickets read from the wire, messages of this device, polled messages.</summary>
public sealed class ConversationTests
{
    /// <summary>
    /// Creator type 2 stands for the service side, so these messages are not the player's own; id 0
    /// is used below for a message without an id.
    /// </summary>
    static VipChatContentData Message(long id, long ticket, string content = "m") => new() { id = id, ticketId = ticket, content = content, creatorType = 2 };

    [Fact]
    public void ATicketKeepsItsMessagesInReplyOrderAndSkipsARepeatedId()
    {
        var res = new VipTicketRes { Id = 4, State = 2, CloseType = 0, CreateTime = 99, ReplyLevel = 0 };
        res.VipContents.Add(new VipContentRes { Id = 1, Content = "hello", TicketId = 4, CreatorType = 2, Creator = "agent", CreateTime = 10 });
        res.VipContents.Add(new VipContentRes { Id = 2, Content = "hi", TicketId = 4, CreatorType = 1, CreateTime = 11 });
        // Repeats id 1 with other content, so the result shows that the first occurrence wins and
        // is not overwritten.
        res.VipContents.Add(new VipContentRes { Id = 1, Content = "again", TicketId = 4, CreatorType = 2 });

        VipTicketData data = VipTicketData.ParesData(res);

        Assert.Equal((4L, 2, 99L), (data.id, data.state, data.createTime));
        Assert.Equal(["hello", "hi"], data.vipContents.Select(m => m.content));
        Assert.Equal([false, true], data.vipContents.Select(m => m.IsPlayer));
        Assert.Equal("agent", data.vipContents[0].creator);
    }

    /// <summary>
    /// State 2 with reply level 0 invites a rating, unless the close type is 1. Close type 2 still
    /// invites one, so the rule excludes that single value and not every nonzero type.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, true)]
    [InlineData(2, 1, 0, false)]
    [InlineData(2, 0, 3, false)]
    [InlineData(1, 0, 0, false)]
    [InlineData(2, 2, 0, true)]
    public void OnlyAClosedUnratedTicketNotClosedWithoutRatingInvitesAnEvaluation(int state, int closeType, int replyLevel, bool prompted)
        => Assert.Equal(prompted, new VipTicketData { state = state, closeType = closeType, replyLevel = replyLevel }.WantsEvaluation);

    /// <summary>
    /// The boundaries are inclusive. An age of 1000 - 880 = 120 seconds still uses the cache and
    /// 121 fetches; with an update requested, an age of 3 leaves things as they are and 4 fetches.
    /// An empty cache also respects the short interval, so one second after a fetch it stays empty.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1000, 880, VipChatFetch.FromCache)]
    [InlineData(false, false, 1000, 879, VipChatFetch.Fetch)]
    [InlineData(false, true, 1000, 998, VipChatFetch.AsItIs)]
    [InlineData(false, true, 1000, 997, VipChatFetch.AsItIs)]
    [InlineData(false, true, 1000, 996, VipChatFetch.Fetch)]
    [InlineData(true, false, 1000, 999, VipChatFetch.AsItIs)]
    [InlineData(true, false, 1_700_000_000, 0, VipChatFetch.Fetch)]
    public void ShowingFetchesAfter120SecondsOrWhenAskedButNeverWithin3SecondsOfAFetch(bool cacheEmpty, bool needUpdateAll, long now, long lastFetch, VipChatFetch expected)
        => Assert.Equal(expected, VipChatFetchRule.Decide(cacheEmpty, needUpdateAll, now, lastFetch));

    /// <summary>
    /// A null cache yields a new list whose first ticket has id 0. "more" joins ticket 7 because
    /// that is the last ticket, but "zero" opens another ticket 0 instead of returning to the first
    /// one, giving ids 0, 7, 0.
    /// </summary>
    [Fact]
    public void TheGreetingStartsACacheAndSentMessagesJoinTheirTicket()
    {
        (VipChatContentData greeting, List<VipTicketData> cache) = VipChatConversation.AddNewVipContents(null, true, "welcome", 5, 0);
        Assert.Equal(0, greeting.creatorType);
        Assert.Equal([0L], cache.Select(t => t.id));

        (VipChatContentData sent, cache) = VipChatConversation.AddNewVipContents(cache, false, " hi ", 6, 7);
        VipChatConversation.AddNewVipContents(cache, false, "more", 7, 7);
        VipChatConversation.AddNewVipContents(cache, false, "zero", 8, 0);

        Assert.Equal(VipChatContentData.PlayerCreator, sent.creatorType);
        Assert.Equal([0L, 7L, 0L], cache.Select(t => t.id));
        // Content is kept exactly as given, with its spaces.
        Assert.Equal([" hi ", "more"], cache[1].vipContents.Select(m => m.content));
        Assert.Equal(6, cache[1].vipContents[0].createTime);
    }

    [Fact]
    public void AnEmptyCacheIsReplacedByANewList()
    {
        // An empty list is treated like null and is not filled, so callers must keep the returned
        // list and not rely on the one they passed in.
        var empty = new List<VipTicketData>();
        (_, List<VipTicketData> cache) = VipChatConversation.AddNewVipContents(empty, true, "x", 1, 3);
        Assert.NotSame(empty, cache);
        Assert.Single(cache);
    }

    [Fact]
    public void PolledMessagesJoinTheLastTicketWhenItIsTheirsElseANewOne()
    {
        var cache = new List<VipTicketData> { new() { id = 3, vipContents = { Message(1, 3) } } };

        // AddPolled returns just the messages it added and puts them into the given cache. Ticket
        // 3 is last, so message 2 joins it; messages 5 and 6 belong to ticket 9 and share one new
        // ticket.
        Assert.Equal([2L], VipChatConversation.AddPolled(cache, [Message(2, 3)]).Select(m => m.id));
        Assert.Equal([5L, 6L], VipChatConversation.AddPolled(cache, [Message(5, 9), Message(6, 9)]).Select(m => m.id));

        Assert.Equal([3L, 9L], cache.Select(t => t.id));
        Assert.Equal([1L, 2L], cache[0].vipContents.Select(m => m.id));
        Assert.Equal([5L, 6L], cache[1].vipContents.Select(m => m.id));
    }

    [Fact]
    public void APollRepeatingCachedMessagesAddsNothingButMessagesWithoutAnIdAlwaysCount()
    {
        var cache = new List<VipTicketData> { new() { id = 3, vipContents = { Message(1, 3), Message(2, 3) } } };

        Assert.Empty(VipChatConversation.AddPolled(cache, [Message(2, 3), Message(1, 3)]));
        // Both messages with id 0 are added, since without an id they cannot be recognised as
        // repeats. Id 4 is taken once, because a repeat within the same batch counts as well,
        // which gives 0, 0, 4.
        Assert.Equal([0L, 0L, 4L], VipChatConversation.AddPolled(cache, [Message(0, 3), Message(0, 3), Message(4, 3), Message(4, 3)]).Select(m => m.id));
        Assert.Single(cache);
        Assert.Empty(VipChatConversation.AddPolled(cache, []));
        // Skip(1) leaves nothing when at most one of the two equal messages is added, so a batch
        // is checked against itself even when the cache starts empty.
        Assert.Empty(VipChatConversation.AddPolled(new List<VipTicketData>(), [Message(8, 1), Message(8, 1)]).Skip(1));
    }
}
