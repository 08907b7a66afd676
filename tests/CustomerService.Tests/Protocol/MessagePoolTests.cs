/*
 * Checks how MessagePool hands out, clears and takes back protocol messages, and how reading from
 * bytes draws on it. Tests that depend on what the pool holds run their body inside FreshPool.Run,
 * where MessagePool.Instance is another pool than the caller's, so idle objects of one test don't
 * reach the next. Most of them recycle known objects and then fetch by type, using object identity
 * to tell a reused instance from a new one.
 */
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Protocol;

public class MessagePoolTests
{
    /// <summary>
    /// Looked up again at each use, because Instance differs inside and outside FreshPool.Run; a
    /// stored reference would reach past the fresh pool.
    /// </summary>
    static MessagePool Pool => MessagePool.Instance;

    [Fact]
    public void AnEmptyQueueHandsOutNewObjects() => FreshPool.Run(() =>
    {
        IMessage first = Pool.Fetch(typeof(OssRes)), second = Pool.Fetch(typeof(OssRes));
        Assert.IsType<OssRes>(first);
        Assert.NotSame(first, second);
    });

    [Fact]
    public void RecycledObjectsComeBackOldestFirstAtTheirDefaults() => FreshPool.Run(() =>
    {
        var a = new OssRes { Ret = 5, Message = "a", Url = "u", VideoSize = 20 };
        var b = new OssRes { Ret = 6, ObjectName = "b" };
        Pool.Recycle(a);
        Pool.Recycle(b);
        var first = (OssRes)Pool.Fetch(typeof(OssRes));
        var second = (OssRes)Pool.Fetch(typeof(OssRes));
        Assert.Same(a, first);
        Assert.Same(b, second);
        Assert.Equal((0, "", "", 0), (first.Ret, first.Message, first.Url, first.VideoSize));
        Assert.Equal((0, ""), (second.Ret, second.ObjectName));
        // Both idle objects are out again by now, so a third fetch has to make a new one.
        Assert.NotSame(a, Pool.Fetch(typeof(OssRes)));
    });

    [Fact]
    public void RecyclingAMessageRecyclesItsNestedMessageAndListElementsFirst() => FreshPool.Run(() =>
    {
        var root = new Label { Id = 1, Name = "root" };
        var childRoot = new Label { Id = 2 };
        var child = new LabelTree { Root = childRoot };
        var tree = new LabelTree { Root = root, Nodes = { child } };
        Pool.Recycle(tree);
        Assert.Equal((tree.Root, tree.Nodes.Count), (null, 0));
        // Fetching shows the order of recycling: the root label went in before the child tree's
        // label, and the child before the tree that held it.
        Assert.Same(root, Pool.Fetch(typeof(Label)));
        Assert.Same(childRoot, Pool.Fetch(typeof(Label)));
        Assert.Same(child, Pool.Fetch(typeof(LabelTree)));
        Assert.Same(tree, Pool.Fetch(typeof(LabelTree)));
        Assert.Equal((0L, ""), (root.Id, root.Name));
        Assert.Null(child.Root);
    });

    [Fact]
    public void OnlyTheCentresMessagesArePooled()
    {
        Assert.Throws<ArgumentException>(() => Pool.Fetch(typeof(string)));
        Assert.Throws<ArgumentException>(() => Pool.Recycle(new Tools.LocalServers.Customer.Protocol.RetMsg()));
        Assert.Throws<ArgumentNullException>(() => Pool.Recycle(null!));
    }

    [Fact]
    public void TheParserTakesItsObjectFromThePool() => FreshPool.Run(() =>
    {
        var idle = new RetMsg { Message = "old" };
        Pool.Recycle(idle);
        // Tag 8 is field 1 as a varint, and zigzag 1 decodes to -1. The input has no message, so
        // the empty text shows that "old" was cleared.
        RetMsg read = RetMsg.Parser.ParseFrom([8, 1]);
        Assert.Same(idle, read);
        Assert.Equal((-1, ""), (read.Ret, read.Message));
    });

    [Fact]
    public void ListElementsComeFromThePoolWhileANestedMessageIsMadeNew() => FreshPool.Run(() =>
    {
        var idleAttachment = new AttachmentRes();
        var idleLabel = new Label();
        Pool.Recycle(idleAttachment);
        Pool.Recycle(idleLabel);

        var entry = new SimpleContentRes();
        MessageInput.ReadInto(entry, new SimpleContentRes { Attachments = { new AttachmentRes { Url = "u" } } }.ToByteArray());
        Assert.Same(idleAttachment, entry.Attachments.Single());
        Assert.Equal("u", idleAttachment.Url);

        var tree = new LabelTree();
        MessageInput.ReadInto(tree, new LabelTree { Root = new Label { Id = 3 } }.ToByteArray());
        Assert.NotSame(idleLabel, tree.Root);
        // The idle label is still waiting in the pool, so reading the nested root did not use it
        // up.
        Assert.Same(idleLabel, Pool.Fetch(typeof(Label)));
    });

    [Fact]
    public void EachThreadHasAPoolOfItsOwn()
    {
        MessagePool mine = MessagePool.Instance;
        MessagePool? other = null;
        FreshPool.Run(() => other = MessagePool.Instance);
        Assert.Same(mine, MessagePool.Instance);
        Assert.NotSame(mine, other);
    }
}
