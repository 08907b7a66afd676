/*
 * Checks how the protocol messages turn into the client's record data. The first two tests build a
 * server reply by hand, pass it through the static ParesData of TicketData or TicketListData and
 * compare the result field by field. The third builds its tickets with TicketSamples and asks for
 * the newest thread entry. No server or scene takes part.
 */
using Client.CustomerService;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Records;

public class RecordDataTests
{
    [Fact]
    public void ATicketCopiesItsFieldsThreadAndAttachments()
    {
        // The numbers compared together differ from one another (9, 1, 3, 5, 2), so a copy that
        // swaps two of these fields fails the tuple comparison below.
        TicketCreateRes res = new() { Id = 9, Title = "Pay", State = 1, ReplyLevel = 3, Question = "q", CreateTime = 5, CreatorType = 2, UserAccount = "u" };
        res.Attachments.Add(new AttachmentRes { Id = 1, Url = "http://x", Type = 3, Name = "n" });
        SimpleContentRes entry = new() { Content = "c", CreateTime = 6, Read = 1, CreatorType = 4 };
        entry.Attachments.Add(new AttachmentRes { Url = "p", Type = 0 });
        res.SimpleContents.Add(entry);
        res.Labels.Add(new Label { Id = 3, Name = "L", Level = 5 });

        TicketData ticket = TicketData.ParesData(res);
        Assert.Equal((9L, "Pay", 1, 3, "q", 5L, 2, "u"), (ticket.id, ticket.title, ticket.state, ticket.replyLevel, ticket.question, ticket.createTime, ticket.creatorType, ticket.userAccount));
        Assert.Equal((1L, "http://x", 3L, "n"), (ticket.attachments[0].id, ticket.attachments[0].url, ticket.attachments[0].type, ticket.attachments[0].name));
        SimpleContentData reply = Assert.Single(ticket.simpleContents);
        Assert.Equal(("c", 6L, 1, 4, "p"), (reply.content, reply.createTime, reply.read, reply.creatorType, reply.attachments[0].url));
        Assert.Equal((3L, "L", 5), (ticket.labels[0].id, ticket.labels[0].name, ticket.labels[0].level));
    }

    [Fact]
    public void AListKeepsTheServersOrderAndAnAbsentReplyGivesNone()
    {
        TicketListRes res = new();
        res.TicketList.Add(new TicketCreateRes { Id = 2 });
        res.TicketList.Add(new TicketCreateRes { Id = 1 });
        Assert.Equal(new long[] { 2, 1 }, TicketListData.ParesData(res)!.Datas.Select(t => t.id));
        // Null in gives null out; RecordFetchTests.Fetch relies on this to turn a failed request
        // into a null list.
        Assert.Null(TicketListData.ParesData(null));
    }

    [Fact]
    public void TheNewestEntryIsTheLatestCreatedAndNoneForAnEmptyThread()
    {
        // The entry of 300 stands in the middle, so picking by position would give 100 or 200 and
        // fail.
        TicketData ticket = TicketSamples.Ticket(1, TicketSamples.Entry(3, 100), TicketSamples.Entry(1, 300), TicketSamples.Entry(3, 200));
        Assert.Equal(300, ticket.NewestEntry()!.createTime);
        Assert.Null(TicketSamples.Ticket(1).NewestEntry());
    }
}
