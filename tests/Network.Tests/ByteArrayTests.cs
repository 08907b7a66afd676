/*
 * Pins down the byte layout of ByteArray and how its read position behaves next to its writes.
 * Bytes are compared as hex text, so a changed byte order shows up directly. The mix is part of
 * the format: integers are big-endian, while floats and doubles are little-endian.
 */
using com.diroredova.orvelane.Service.Sockets;
using static Network.Tests.Wire;

namespace Network.Tests;

public class ByteArrayTests
{
    public static TheoryData<string, Action<ByteArray>, string> Encodings => new()
    {
        { "short, big-endian", b => b.Write((short)0x1234), "1234" },
        { "int, big-endian", b => b.Write(1), "00000001" },
        { "negative int", b => b.Write(-2), "FFFFFFFE" },
        { "float, little-endian", b => b.Write(1f), "0000803F" },
        { "double, little-endian", b => b.Write(1.0), "000000000000F03F" },
        { "bool", b => { b.Write(true); b.Write(false); }, "0100" },
        { "short text", b => b.Write("ab"), "026162" },
        { "bytes as they are", b => b.Write(new byte[] { 9, 8 }), "0908" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void ValuesEncodeInTheirByteOrders(string what, Action<ByteArray> write, string hex)
    {
        var buffer = new ByteArray();
        write(buffer);
        Assert.True(hex == Hex(buffer.GetByteArray()), what);
    }

    /// <summary>
    /// The prefix stores seven bits of the length per byte: one byte reaches 127, two reach 16383,
    /// so 20000 needs three.
    /// </summary>
    [Theory]
    [InlineData(127, 1)]
    [InlineData(128, 2)]
    [InlineData(20000, 3)]
    public void TextsCarryAVariableLengthPrefixAndTheNextValueStartsBehindThem(int bytes, int prefix)
    {
        string text = new('x', bytes);
        var buffer = new ByteArray();
        buffer.Write(text);
        buffer.Write("after");
        buffer.Write((short)-5);

        // The 6 is "after" with its one-byte prefix, and the 2 is the short.
        Assert.Equal(prefix + bytes + 6 + 2, buffer.GetLength());
        // 128 has its low seven bits clear, so the first byte is just the continuation bit, 80,
        // and the second holds 1.
        if (bytes == 128) Assert.Equal("8001", Hex(buffer.GetByteArray()[..2]));
        Assert.Equal(text, buffer.ReadString());
        Assert.Equal(prefix + bytes, buffer.GetReadIndex());
        Assert.Equal("after", buffer.ReadString());
        Assert.Equal(-5, buffer.ReadInt16());
    }

    [Fact]
    public void ReadsAndWritesKeepTheirOwnPositions()
    {
        var buffer = new ByteArray();
        buffer.Write(7);
        Assert.Equal(7, buffer.ReadInt32());
        buffer.Write(8);
        // Seek leaves the read position alone: the next read still starts at byte 4 and gives 8,
        // not the 7 at the start.
        buffer.Seek(0, SeekOrigin.Begin);
        Assert.Equal(8, buffer.ReadInt32());
        Assert.Equal(2.5f, RoundTrip(b => b.Write(2.5f), b => b.ReadSingle()));
        // A byte of 3 reads as true, so it is not just 1 that counts.
        Assert.True(RoundTrip(b => b.Write(new byte[] { 3 }), b => b.ReadBoolean()));
    }

    [Fact]
    public void ReadingBytesPastTheEndGivesWhatRemainsAndStillAdvances()
    {
        var buffer = new ByteArray();
        buffer.Write(new byte[] { 1, 2, 3 });
        Assert.Equal([1, 2, 3], buffer.ReadBytes(10));
        // The read position moves by the ten bytes asked for, not the three returned, so it ends
        // up past the data and the next read throws.
        Assert.Equal(10, buffer.GetReadIndex());
        Assert.Throws<EndOfStreamException>(() => buffer.ReadInt32());
    }

    [Fact]
    public void ClearStartsAnEmptyStream()
    {
        var buffer = new ByteArray();
        buffer.Write(1);
        buffer.ReadInt32();
        buffer.Clear();
        Assert.Equal((0, 0), (buffer.GetLength(), buffer.GetReadIndex()));
        // Lands at the very start, with nothing left of the earlier value.
        buffer.Write((short)1);
        Assert.Equal("0001", Hex(buffer.GetByteArray()));
    }

    static T RoundTrip<T>(Action<ByteArray> write, Func<ByteArray, T> read)
    {
        var buffer = new ByteArray();
        write(buffer);
        return read(buffer);
    }
}
