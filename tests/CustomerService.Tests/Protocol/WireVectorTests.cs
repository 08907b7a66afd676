/*
 * Pins the exact wire form of the protocol messages with a table of vectors. For each vector, one
 * theory writes the message, compares bytes and computed size, then reads the bytes and the
 * alternative inputs into new objects and writes those again. The other theory has the protoc peer
 * read and rewrite the same bytes, so the table itself is checked by a second implementation. A
 * new field or encoding is covered by adding a vector to the table.
 */
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Protocol;

/// <summary>One encoding: a message, the bytes it writes, and other inputs that read back to the same message.</summary>
public sealed record WireVector(string Name, Func<IMessage> Message, byte[] Bytes, params byte[][] AlsoRead)
{
    /// <summary>
    /// Replaces the record's generated text, which would list its members, with the plain name of
    /// the case.
    /// </summary>
    public override string ToString() => Name;
}

public class WireVectorTests
{
    /// <summary>
    /// Lets the table use int literals in decimal or hex; the cast keeps only the low eight bits,
    /// so values must stay within 0 to 255.
    /// </summary>
    static byte[] B(params int[] bytes) => bytes.Select(b => (byte)b).ToArray();

    /// <summary>A negative int32 or int64 written as a plain varint: nine bytes 0xFF and a final 1.</summary>
    static byte[] MinusOne(int tag) => [(byte)tag, .. Enumerable.Repeat((byte)0xFF, 9), 1];

    /// <summary>A reply with only its result code set to -1.</summary>
    static IMessage Failed<T>() where T : IMessage, new()
    {
        var reply = new T();
        // IMessage has no Ret, so the property is found by name; a type without one would fail
        // here on the null lookup.
        typeof(T).GetProperty("Ret")!.SetValue(reply, -1);
        return reply;
    }

    /// <summary>
    /// Zigzag maps -1 to 1, so the whole message is two bytes: tag 8 for field 1 as a varint, then
    /// 1.
    /// </summary>
    static WireVector ZigzagRet<T>() where T : IMessage, new() => new($"{typeof(T).Name}'s ret is sint32", Failed<T>, B(8, 1));

    /// <summary>
    /// As int32 the sign is extended to 64 bits, so -1 takes ten bytes after the tag and the
    /// message is eleven bytes long. Confusing the two encodings changes the bytes at once.
    /// </summary>
    static WireVector PlainRet<T>() where T : IMessage, new() => new($"{typeof(T).Name}'s ret is int32", Failed<T>, MinusOne(8));

    /// <summary>
    /// Builds levels + 1 nested trees. Tree(2) has a root of level 2, then one of level 1, then one
    /// with id 5. On the wire the middle tree is ten bytes: 10, 2, 56, 1 for its root, then 18, 4
    /// and the four bytes of the innermost tree.
    /// </summary>
    static LabelTree Tree(int levels) => levels == 0 ? new LabelTree { Root = new Label { Id = 5 } } : new LabelTree { Root = new Label { Level = levels }, Nodes = { Tree(levels - 1) } };

    /// <summary>
    /// A tag is the field number times 8 plus the wire type, as a varint: field 34 as a varint is
    /// 272, written 0x90, 0x02, and field 16 as a text is 130, written 0x82, 0x01. A packed list is
    /// one tag, a length and the values, so sint64 1 and -1 give 10, 2, 2, 1, while the unpacked
    /// form repeats tag 8 before each value. The inputs after a vector's first byte array hold
    /// other forms, extra fields or repeated ones, and must still come back as that first array.
    /// </summary>
    public static TheoryData<WireVector> Vectors => new()
    {
        ZigzagRet<RetMsg>(), ZigzagRet<ReplyStateRes>(), ZigzagRet<VipStateRes>(), ZigzagRet<VipReplyStateRes>(), ZigzagRet<AttachmentRes>(),
        ZigzagRet<SimpleContentRes>(), ZigzagRet<AccKnowledgeRes>(), ZigzagRet<AccKnowledgeSingleRes>(), ZigzagRet<StringRes>(),
        PlainRet<AdviceRes>(), PlainRet<LabelRes>(), PlainRet<LabelListRes>(), PlainRet<OssRes>(), PlainRet<OssSimpleRes>(),
        PlainRet<TicketListRes>(), PlainRet<VipContentListRes>(), PlainRet<VipContentCreateRes>(), PlainRet<VipTicketListRes>(),
        new("an article's ret is int32 at field 12", () => new SimpleKnowledge { Ret = -1 }, MinusOne(96)),
        new("a label tree three levels deep", () => Tree(2), B(10, 2, 56, 2, 18, 10, 10, 2, 56, 1, 18, 4, 10, 2, 8, 5)),
        new("defaults write nothing", () => new RetMsg(), []),
        new("a fresh ticket writes nothing", () => new TicketCreateReq(), []),
        new("the message without fields writes nothing and skips all it reads", () => new listMapReq(), [], B(8, 1, 18, 2, 111, 107), B(0x92, 0x01, 0x01, 0x61)),
        new("ret and a text", () => new RetMsg { Ret = -1, Message = "ok" }, B(8, 1, 18, 2, 111, 107)),
        new("sint32 ret of a ticket, two-byte tag", () => new TicketCreateRes { Ret = -1 }, B(0x90, 0x02, 0x01)),
        new("sint32 ret 1 of a ticket is zigzag 2", () => new TicketCreateRes { Ret = 1 }, B(0x90, 0x02, 0x02)),
        new("a text at field 16 of a ticket", () => new TicketCreateReq { Question = "a" }, B(0x82, 0x01, 0x01, 0x61)),
        new("a text at field 16 of a suggestion", () => new SimpleAdviceReq { Extra = "a" }, B(130, 1, 1, 97)),
        new("the last field of a ticket", () => new TicketCreateRes { TeamLevelStr = "a" }, B(0xD2, 0x02, 0x01, 0x61)),
        new("game type -1 is sint32 in the reply-state poll", () => new ReplyStateReq { GameType = -1 }, B(16, 1)),
        new("game type -1 is sint32 in the VIP poll", () => new VipReplyStateReq { GameType = -1 }, B(24, 1)),
        new("game type -1 is int32 in a suggestion", () => new SimpleAdviceReq { GameType = -1 }, MinusOne(40)),
        new("game type -1 is int32 in an article search", () => new SimpleKnowledge { GameType = -1 }, MinusOne(40)),
        new("game type -1 is int32 in a label request", () => new LabelReq { GameType = -1 }, MinusOne(16)),
        new("game -1 is int32 in a thread answer", () => new SimpleContentReq { Game = -1 }, MinusOne(48)),
        new("a suggestion's id is sint64", () => new SimpleAdviceReq { Id = -1, LabelId = 1 }, B(16, 1, 24, 2)),
        new("an article's id is int64", () => new SimpleKnowledge { Id = -1 }, MinusOne(8)),
        new("sint64 list packed, read unpacked too", () => new ListReq { List = { 1, -1 } }, B(10, 2, 2, 1), B(8, 2, 8, 1)),
        new("int64 list packed, read unpacked too", () => new TicketReq { LabelIdList = { 1, 2 } }, B(0x2A, 0x02, 0x01, 0x02), B(0x28, 0x01, 0x28, 0x02)),
        new("deleted attachments' ids packed", () => new AttachmentDeletesReq { AttachmentIds = { -1 } }, B(10, 1, 1), B(8, 1)),
        new("an article's types packed", () => new AccKnowledgeReq { Types_ = { 1, 2 } }, B(98, 2, 1, 2), B(96, 1, 96, 2)),
        new("a ticket's 28, 30 and 31 in number order", () => new TicketCreateRes { AccountId = 1, Labels = { new Label() }, HappenTime = 1 },
            B(0xE0, 0x01, 0x01, 0xF2, 0x01, 0x00, 0xF8, 0x01, 0x01)),
        new("field 18 of a new ticket is dropped", () => new TicketCreateReq { Question = "a" }, B(0x82, 0x01, 0x01, 0x61),
            B(0x90, 0x01, 0x05, 0x82, 0x01, 0x01, 0x61), B(0x82, 0x01, 0x01, 0x61, 0x92, 0x01, 0x01, 0x61)),
        new("fields 27 and 29 of a ticket are dropped", () => new TicketCreateRes { Ret = -1 }, B(0x90, 0x02, 0x01),
            B(0xD8, 0x01, 0x07, 0x90, 0x02, 0x01), B(0xDA, 0x01, 0x01, 0x61, 0x90, 0x02, 0x01),
            B(0xE8, 0x01, 0x07, 0x90, 0x02, 0x01), B(0xEA, 0x01, 0x00, 0x90, 0x02, 0x01)),
        new("unknown fields of every wire type are dropped", () => new RetMsg { Ret = -1 }, B(8, 1),
            B(8, 1, 72, 5), B(74, 1, 0, 8, 1), B(73, 1, 2, 3, 4, 5, 6, 7, 8, 8, 1), B(77, 1, 2, 3, 4, 8, 1), B(75, 72, 5, 76, 8, 1)),
        new("a known number with another wire type is dropped", () => new RetMsg { Message = "ok" }, B(18, 2, 111, 107), B(10, 1, 0, 18, 2, 111, 107), B(16, 3, 18, 2, 111, 107)),
        new("a text field read twice keeps the later one", () => new RetMsg { Message = "ok" }, B(18, 2, 111, 107), B(18, 1, 120, 18, 2, 111, 107)),
        new("a nested message and its list", () => new LabelTree { Root = new Label { Id = 1 }, Nodes = { new LabelTree { Root = new Label { Name = "a" } } } },
            B(10, 2, 8, 1, 18, 5, 10, 3, 18, 1, 97)),
        new("a nested message given twice is merged into one", () => new LabelTree { Root = new Label { Id = 2, Name = "a" } },
            B(10, 5, 8, 2, 18, 1, 97), B(10, 5, 8, 1, 18, 1, 97, 10, 2, 8, 2)),
        new("a text in UTF-8", () => new StringReq { Req = "é漢" }, B(10, 5, 0xC3, 0xA9, 0xE6, 0xBC, 0xA2)),
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void EachMessageWritesItsBytesAndReadsBackFromEveryForm(WireVector vector)
    {
        // The vector holds a factory, so each theory works on a message of its own.
        IMessage message = vector.Message();
        Assert.Equal(vector.Bytes, message.ToByteArray());
        Assert.Equal(vector.Bytes.Length, message.CalculateSize());
        foreach (byte[] input in vector.AlsoRead.Prepend(vector.Bytes))
        {
            var read = (IMessage)Activator.CreateInstance(message.GetType())!;
            MessageInput.ReadInto(read, input);
            // Comparing the rewritten bytes, not the input, makes each alternative form collapse
            // to the one standard form.
            Assert.Equal(vector.Bytes, read.ToByteArray());
        }
    }

    [Theory]
    [MemberData(nameof(Vectors))]
    public void TheProtocPeerReadsAndWritesTheSameBytes(WireVector vector)
    {
        Type centreClass = vector.Message().GetType();
        // Only the vector's own bytes go to the peer; the AlsoRead forms are left to the theory
        // above.
        Assert.Equal(vector.Bytes, PeerMessages.Rewrite(centreClass, vector.Bytes));
    }
}
