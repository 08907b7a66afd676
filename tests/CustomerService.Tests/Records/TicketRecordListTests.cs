/*
 * Exercises the counting and removal behind the records page without a scene or server. Fetched
 * builds four tickets covering the cases that matter, Load hands them to a TicketRecordList, and
 * the tests remove or open tickets by id and read the statistics and the unread count again.
 */
using Client.CustomerService;
using static CustomerService.Tests.Records.TicketSamples;

namespace CustomerService.Tests.Records;

public class TicketRecordListTests
{
    static string Key(string key) => key == TicketRecordList.StatisticsKey ? "$1 tickets, $2 waiting" : key;

    /// <summary>
    /// The samples share id 7, so tickets looked up by id need their own.
    /// </summary>
    static TicketData With(long id, TicketData ticket)
    {
        ticket.id = id;
        return ticket;
    }

    /// <summary>
    /// Ticket 1 has no reply and waits, 2 and 3 have unread replies (3 is closed), and 4 is read: 1
    /// waiting, 2 unread. A new list per call keeps removals within one test.
    /// </summary>
    static TicketListData Fetched() => new()
    {
        Datas =
        {
            With(1, Ticket(0)),
            With(2, Ticket(1, Entry(3, 10))),
            With(3, Ticket(2, Entry(3, 10))),
            With(4, Ticket(1, Entry(3, 10, read: 1), Entry(1, 20))),
        },
    };

    [Fact]
    public void TheEmptyListCountsZeroes()
    {
        TicketRecordList list = new();
        list.Load(null);
        Assert.Equal("0 tickets, 0 waiting", list.Statistics(Key));
        Assert.False(list.HasNewReply);
    }

    [Fact]
    public void UnreadRepliesCountClosedTicketsTooAndTicketsWithoutRepliesWait()
    {
        TicketRecordList list = new();
        list.Load(Fetched());
        Assert.Equal("4 tickets, 1 waiting", list.Statistics(Key));
        Assert.Equal(2, list._newReplyNum);
    }

    [Fact]
    public void TwoQuickDeletesEachRemoveTheirOwnRowAndTheCountsFollow()
    {
        TicketListData fetched = Fetched();
        TicketRecordList list = new();
        list.Load(fetched);
        // Both requests are out before either answer: the answers name their own tickets.
        Assert.True(list.Remove(3));
        Assert.True(list.Remove(1));
        Assert.Equal(new long[] { 2, 4 }, list.Tickets.Select(t => t.id));
        // Removal reaches the loaded list too. Dropping 3 takes an unread reply and dropping 1 the
        // waiting ticket, which leaves the counts at 1 and 0.
        Assert.Equal(new long[] { 2, 4 }, fetched.Datas.Select(t => t.id));
        Assert.Equal("2 tickets, 0 waiting", list.Statistics(Key));
        Assert.Equal(1, list._newReplyNum);
        // A ticket already removed gives false, so a repeated answer does no harm to the counts.
        Assert.False(list.Remove(3));
    }

    [Fact]
    public void OpeningAnUnreadTicketPutsTheRedPointOutAtZero()
    {
        TicketRecordList list = new();
        list.Load(Fetched());
        TicketData opened = list.Open(2)!;
        TicketRecordList.MarkRead(opened);
        Assert.True(list.HasNewReply);
        TicketRecordList.MarkRead(list.Open(3)!);
        Assert.False(list.HasNewReply);
        // Ticket 4 is already read, so opening it must not push the count below zero.
        list.Open(4);
        Assert.Equal(0, list._newReplyNum);
        Assert.Null(list.Open(99));
    }
}
