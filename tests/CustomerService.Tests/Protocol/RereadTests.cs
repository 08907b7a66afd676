/*
 * Covers a second MessageInput.ReadInto on the same object, where old list elements and nested
 * messages go back to the MessagePool before new ones are fetched. Object identity shows which
 * instance was reused and which one stayed idle. The tests that look at pooled objects run inside
 * FreshPool.Run, since a leftover idle object would change which instance is fetched.
 */
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Protocol;

/// <summary>Reading into a message that already holds values: lists and nested messages start over, other fields merge.</summary>
public class RereadTests
{
    /// <summary>
    /// Encodes a list reply without Ret or Message. Id 9 gives title "t9" and one attachment with
    /// url "a9".
    /// </summary>
    static byte[] Tickets(params long[] ids)
    {
        var list = new TicketListRes();
        foreach (long id in ids) list.TicketList.Add(new TicketCreateRes { Id = id, Title = "t" + id, Attachments = { new AttachmentRes { Url = "a" + id } } });
        return list.ToByteArray();
    }

    [Fact]
    public void ASecondReadRecyclesTheOldElementsAndKeepsFieldsTheInputLacks() => FreshPool.Run(() =>
    {
        var reply = new TicketListRes();
        MessageInput.ReadInto(reply, new TicketListRes { Ret = 3, Message = "m", TicketList = { new TicketCreateRes { Id = 1 }, new TicketCreateRes { Id = 2 } } }.ToByteArray());
        TicketCreateRes first = reply.TicketList[0], second = reply.TicketList[1];

        MessageInput.ReadInto(reply, Tickets(9));
        Assert.Equal((3, "m"), (reply.Ret, reply.Message));
        TicketCreateRes only = Assert.Single(reply.TicketList);
        // Tickets 1 and 2 were recycled in that order, so the single new element takes the first
        // object and the second stays in the pool, cleared.
        Assert.Same(first, only);
        Assert.Equal((9L, "t9", "a9"), (only.Id, only.Title, only.Attachments.Single().Url));
        Assert.Same(second, MessagePool.Instance.Fetch(typeof(TicketCreateRes)));
        Assert.Equal(0L, second.Id);
    });

    [Fact]
    public void ASecondReadEmptiesANumberListAndDropsANestedMessage() => FreshPool.Run(() =>
    {
        var request = new TicketReq();
        MessageInput.ReadInto(request, new TicketReq { LabelIdList = { 1, 2 } }.ToByteArray());
        MessageInput.ReadInto(request, new TicketReq { LabelIdList = { 5 } }.ToByteArray());
        Assert.Equal([5L], request.LabelIdList);

        var tree = new LabelTree();
        MessageInput.ReadInto(tree, new LabelTree { Root = new Label { Id = 1 } }.ToByteArray());
        Label root = tree.Root!;
        // Even an empty input resets the nested message: the old root is detached and goes back to
        // the pool.
        MessageInput.ReadInto(tree, []);
        Assert.Null(tree.Root);
        Assert.Same(root, MessagePool.Instance.Fetch(typeof(Label)));
    });

    /// <summary>Kept as the centre has it: a clone's list shares elements with its source, and a re-read of the source reuses them.</summary>
    [Fact]
    public void AReReadRecyclesElementsThatACloneShares() => FreshPool.Run(() =>
    {
        var reply = new TicketListRes();
        MessageInput.ReadInto(reply, Tickets(1));
        TicketListRes copy = reply.Clone();
        TicketCreateRes shared = copy.TicketList.Single();

        MessageInput.ReadInto(reply, Tickets(7));
        // The copy still holds the same object, which was recycled as ticket 1 and fetched again
        // as ticket 7, so the copy's content changes with the source.
        Assert.Same(shared, copy.TicketList.Single());
        Assert.Equal((7L, "t7"), (shared.Id, shared.Title));
    });

    [Fact]
    public void FieldsReadBeforeAFaultStay()
    {
        var reply = new RetMsg();
        // The bytes 8, 1 set Ret to -1. Then 18, 5 announces a text of five bytes but only one
        // follows, so reading fails after the first field is stored.
        Assert.Throws<InvalidProtocolBufferException>(() => MessageInput.ReadInto(reply, [8, 1, 18, 5, 97]));
        Assert.Equal(-1, reply.Ret);
    }
}
