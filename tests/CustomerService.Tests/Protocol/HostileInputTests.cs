/*
 * Feeds broken, too deep and endless input to the message reader and expects it to stop with a
 * protobuf parse error. Most cases are short byte arrays read through MessageInput.ReadInto;
 * nested trees test the depth limit from both sides, at 64 and 65 levels. The size limit is tested
 * with a stream that never ends and counts the bytes it has handed out.
 */
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Protocol;

public class HostileInputTests
{
    /// <summary>
    /// Takes ints so that the cases can mix decimal and hex without casts; values must lie in 0 to
    /// 255, as the cast keeps only the low byte.
    /// </summary>
    static byte[] B(params int[] bytes) => bytes.Select(b => (byte)b).ToArray();

    /// <summary>A label tree nested <paramref name="levels"/> levels below the message read.</summary>
    static byte[] TreeNested(int levels)
    {
        var top = new LabelTree();
        LabelTree at = top;
        for (int i = 0; i < levels; i++)
        {
            var child = new LabelTree();
            at.Nodes.Add(child);
            at = child;
        }
        return top.ToByteArray();
    }

    /// <summary>
    /// A tag is the field number times 8 plus the wire type: 18 is field 2 with a length, 12 an end
    /// of group for field 1, 75 a start of group for field 9, and 14 has the undefined wire type 6.
    /// The bytes FF FF FF FF 0F decode to -1 as an int, and 80 80 80 80 08 to the smallest int. A
    /// varint may have at most ten bytes.
    /// </summary>
    public static TheoryData<string, Type, byte[]> Malformed => new()
    {
        { "a varint cut short", typeof(RetMsg), B(8, 0x80) },
        { "a text cut short", typeof(RetMsg), B(18, 5, 97) },
        { "a tag cut short", typeof(TicketCreateRes), B(0x90) },
        { "a list element cut short", typeof(TicketListRes), B(26, 10, 8, 1) },
        { "a text longer than its nested message", typeof(LabelTree), B(10, 3, 18, 9, 97) },
        { "a varint of eleven bytes", typeof(RetMsg), [8, .. Enumerable.Repeat((byte)0xFF, 10), 1] },
        { "a length of eleven bytes", typeof(RetMsg), [18, .. Enumerable.Repeat((byte)0xFF, 10), 1] },
        { "a negative text length", typeof(RetMsg), B(18, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F) },
        { "a negative element length", typeof(TicketListRes), B(26, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F) },
        { "a negative packed length", typeof(TicketReq), B(42, 0x80, 0x80, 0x80, 0x80, 0x08) },
        { "a negative unknown length", typeof(listMapReq), B(0x92, 0x01, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F) },
        { "an end of group never opened", typeof(RetMsg), B(12) },
        { "a group never closed", typeof(RetMsg), B(75, 8, 1) },
        { "an unknown text cut short", typeof(RetMsg), B(74, 3, 0) },
        { "a wire type that does not exist", typeof(RetMsg), B(14, 0) },
        { "65 levels of nested messages", typeof(LabelTree), TreeNested(65) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedInputIsAParseError(string what, Type type, byte[] input)
    {
        var message = (IMessage)Activator.CreateInstance(type)!;
        // The exception is recorded, not asserted by type, so that a failure can name the case.
        // Any other exception, such as an index out of range, fails as well.
        var error = Record.Exception(() => MessageInput.ReadInto(message, input));
        Assert.True(error is InvalidProtocolBufferException, $"{what}: {error?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void SixtyFourLevelsAreRead()
    {
        var tree = new LabelTree();
        MessageInput.ReadInto(tree, TreeNested(64));
        int depth = 0;
        // Follows the first child down and counts the steps, so the result shows that no level was
        // dropped without an error.
        for (LabelTree at = tree; at.Nodes.Count > 0; at = at.Nodes[0]) depth++;
        Assert.Equal(64, depth);
    }

    /// <summary>An endless body, of a known field or of fields no class knows, is read no further than the size limit (and a buffer), then fails.</summary>
    [Theory]
    [InlineData(new byte[] { 8, 1 })]
    [InlineData(new byte[] { 72, 5 })]
    [InlineData(new byte[] { 74, 1, 0 })]
    public void AnInputBeyondSixtyFourMebibytesStopsThere(byte[] pattern)
    {
        using var endless = new EndlessStream(pattern);
        var reply = new RetMsg();
        using CodedInputStream input = MessageInput.Open(endless);
        Assert.Throws<InvalidProtocolBufferException>(() => reply.MergeFrom(input));
        // The lower bound shows that the limit does not strike early. The upper one allows 64 KiB
        // more, because the reader fills its buffer ahead of what it parses.
        Assert.InRange(endless.Delivered, MessageInput.MaxBytes, MessageInput.MaxBytes + 64 * 1024);
    }

    sealed class EndlessStream(byte[] pattern) : Stream
    {
        public long Delivered { get; private set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // The offset runs on from Delivered, so the pattern stays whole across reads: after
            // 4096 bytes of a three-byte pattern, the next read starts at its second byte. Reads
            // fill the whole count and so never signal an end of the stream.
            for (int i = 0; i < count; i++) buffer[offset + i] = pattern[(Delivered + i) % pattern.Length];
            Delivered += count;
            return count;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Delivered; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
