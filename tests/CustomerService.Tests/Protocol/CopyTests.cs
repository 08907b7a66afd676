/*
 * Fixes how the protocol messages copy themselves and what their setters accept. Two theories run
 * over every listed class by reflection, using FilledMessages to set and compare the fields. The
 * remaining tests use particular messages to show which parts a copy shares with its source and
 * which it owns. Code that changes a clone or a merged message depends on that difference.
 */
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Protocol;

public class CopyTests
{
    public static TheoryData<string> Classes => PeerRoundTripTests.Classes;

    static Type ClassNamed(string name) => PeerMessages.CentreClasses.Single(t => t.Name == name);

    [Theory]
    [MemberData(nameof(Classes))]
    public void ACloneHoldsEveryValueOfItsSource(string name)
    {
        IMessage source = FilledMessages.Make(ClassNamed(name), depth: 2);
        object clone = source.GetType().GetMethod("Clone")!.Invoke(source, null)!;
        Assert.NotSame(source, clone);
        FilledMessages.AssertSame(source, clone);
        Assert.Equal(source.ToByteArray(), ((IMessage)clone).ToByteArray());
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void MergingFromAnotherOverwritesEveryField(string name)
    {
        Type type = ClassNamed(name);
        // Seed 5 gives the target other values than seed 0: a first int field holds -505509
        // against -1009. A field that the merge skipped would therefore show up in the comparison.
        IMessage target = FilledMessages.Make(type, depth: 2, seed: 5), other = FilledMessages.Make(type, depth: 2);
        object returned = type.GetMethod("MergeFrom", [type])!.Invoke(target, [other])!;
        Assert.Same(target, returned);
        FilledMessages.AssertSame(other, target);

        // An empty source must clear the target. Usual protobuf merging skips default values and
        // would leave the target as it was.
        IMessage empty = (IMessage)Activator.CreateInstance(type)!;
        type.GetMethod("MergeFrom", [type])!.Invoke(target, [empty]);
        Assert.Empty(target.ToByteArray());
    }

    [Fact]
    public void ACloneIsNewWithItsNestedMessageClonedAndItsListElementsShared() => FreshPool.Run(() =>
    {
        // The pool starts empty on this thread, so idle is the one tree it could hand out. A clone
        // that is not idle was therefore not taken from the pool.
        var idle = new LabelTree();
        MessagePool.Instance.Recycle(idle);
        var child = new LabelTree { Root = new Label { Id = 2 } };
        var source = new LabelTree { Root = new Label { Id = 1 }, Nodes = { child } };

        LabelTree clone = source.Clone();
        Assert.NotSame(idle, clone);
        Assert.NotSame(source.Root, clone.Root);
        Assert.Equal(1L, clone.Root!.Id);
        Assert.NotSame(source.Nodes, clone.Nodes);
        Assert.Same(child, clone.Nodes.Single());

        // The list is new but its elements are not: a change to an element shows in the source,
        // while an element added to the clone does not.
        clone.Nodes[0].Root!.Name = "seen by both";
        clone.Nodes.Add(new LabelTree());
        Assert.Equal("seen by both", source.Nodes[0].Root!.Name);
        Assert.Single(source.Nodes);
    });

    [Fact]
    public void AVipTicketsCloneSharesItsMessages()
    {
        var ticket = new VipTicketRes { Id = 4, VipContents = { new VipContentRes { Content = "hi" } } };
        VipTicketRes clone = ticket.Clone();
        clone.VipContents[0].Content = "changed";
        Assert.Equal("changed", ticket.VipContents[0].Content);
    }

    [Fact]
    public void MergingFromAnotherIsAnAssignmentNotAMerge()
    {
        var target = new RetMsg { Ret = 5, Message = "x" };
        Assert.Same(target, target.MergeFrom(new RetMsg()));
        Assert.Equal((0, ""), (target.Ret, target.Message));

        var element = new TicketCreateRes { Id = 1 };
        var other = new TicketListRes { TicketList = { element } };
        // Usual merging would append and give three elements. Here the two old ones are dropped,
        // and the single element left is the very object the other message holds.
        var list = new TicketListRes { TicketList = { new TicketCreateRes(), new TicketCreateRes() } };
        list.MergeFrom(other);
        Assert.NotSame(other.TicketList, list.TicketList);
        Assert.Same(element, list.TicketList.Single());

        var tree = new LabelTree { Root = new Label { Id = 9 } };
        var source = new LabelTree { Root = new Label { Id = 1 } };
        tree.MergeFrom(source);
        Assert.NotSame(source.Root, tree.Root);
        Assert.Equal(1L, tree.Root!.Id);
        tree.MergeFrom(new LabelTree());
        Assert.Null(tree.Root);

        // The cast picks the overload that takes a message, since a bare null could also mean
        // another MergeFrom.
        Assert.Throws<ArgumentNullException>(() => target.MergeFrom((RetMsg)null!));
    }

    [Fact]
    public void SettersGuardTextsAndListsAndTakeAbsentNestedMessages()
    {
        var ticket = new TicketCreateReq { Title = "t" };
        // The null is refused before the field is assigned, so the old title survives. Clearing a
        // text is done with "", which is the default and so writes no bytes.
        var error = Assert.Throws<ArgumentNullException>(() => ticket.Title = null!);
        Assert.Equal("value", error.ParamName);
        Assert.Equal("t", ticket.Title);
        ticket.Title = "";
        Assert.Empty(ticket.ToByteArray());

        Assert.ThrowsAny<ArgumentException>(() => ticket.Attachments.Add((AttachmentReq)null!));
        Assert.Throws<ArgumentNullException>(() => ticket.Attachments = null!);
        var replacement = new Google.Protobuf.Collections.RepeatedField<AttachmentReq> { new AttachmentReq { Url = "u" } };
        // The setter keeps the list it is given and does not copy it, so later changes to
        // replacement also reach the ticket.
        ticket.Attachments = replacement;
        Assert.Same(replacement, ticket.Attachments);

        var tree = new LabelTree { Root = new Label() };
        tree.Root = null;
        Assert.Empty(tree.ToByteArray());
    }
}
