/*
 * Pins down the bit layout shared by BitWriter and BitReader: the highest bit of a value goes
 * first, and an unfinished byte is filled with zeros at its low end. Emit collects what a write
 * action produces, and the tests compare those bytes with literals or read them back.
 */
using Client.Foundation;

namespace Gameplay.Tests;

public class BitStreamTests
{
    /// <summary>
    /// The action must call the BitWriter's own Flush, or its pending bits are missing from the
    /// result; binary.Flush only passes on bytes already emitted.
    /// </summary>
    static byte[] Emit(Action<BitWriter> write)
    {
        using var stream = new MemoryStream();
        using var binary = new BinaryWriter(stream);
        write(new BitWriter(binary));
        binary.Flush();
        return stream.ToArray();
    }

    [Fact]
    public void OneThenFiveInThreeBitsIsD0AndReadsBack()
    {
        // The bits 1 and 101 join to 1101, filled up to 1101 0000, which is 0xD0.
        byte[] bytes = Emit(w => { w.Write(1, 1); w.Write(5, 3); w.Flush(); });
        Assert.Equal(new byte[] { 0xD0 }, bytes);
        var reader = new BitReader(bytes);
        Assert.Equal(1, reader.ReadNext(1));
        Assert.Equal(5, reader.ReadNext(3));
    }

    [Fact]
    public void MinusOneInThreeBitsIsThreeOnes() =>
        Assert.Equal(new byte[] { 0xE0 }, Emit(w => { w.Write(-1, 3); w.Flush(); }));

    [Fact]
    public void FlushAlwaysEmitsExactlyOneByte()
    {
        // A complete byte waits for Flush, so eight bits give one byte and not two. With nothing
        // pending Flush still adds a zero, so a second call lengthens the stream.
        Assert.Equal(new byte[] { 0xAB }, Emit(w => { w.Write(0xAB, 8); w.Flush(); }));
        Assert.Equal(new byte[] { 0 }, Emit(w => w.Flush()));
        Assert.Equal(new byte[] { 0x80, 0 }, Emit(w => { w.Write(1, 1); w.Flush(); w.Flush(); }));
    }

    [Fact]
    public void SizeCountsEmittedBytes()
    {
        using var stream = new MemoryStream();
        using var binary = new BinaryWriter(stream);
        var writer = new BitWriter(binary);
        writer.Write(0x1FF, 9);
        Assert.Equal(1, writer.Size());
        writer.Flush();
        Assert.Equal(2, writer.Size());
    }

    [Fact]
    public void AWholeIntegerLandsAheadOfPendingBits()
    {
        // The overload without a width writes four bytes straight out, lowest first, while the
        // earlier single bit stays pending and follows as 0x80.
        byte[] bytes = Emit(w => { w.Write(1, 1); w.Write(0x04030201); w.Flush(); });
        Assert.Equal(new byte[] { 1, 2, 3, 4, 0x80 }, bytes);
    }

    /// <summary>
    /// Four bits give 16 steps over the range, capped at 15: 0.5 becomes 8, 1.0 would be 16 and is
    /// cut to 15. 0.03125 * 16 = 0.5 becomes 1, so halves round up; values outside the range go to
    /// its ends.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 15)]
    [InlineData(0.5f, 8)]
    [InlineData(0.03125f, 1)]
    [InlineData(-0.1f, 0)]
    [InlineData(1.7f, 15)]
    public void QuantisedFloatsUseTwoToTheWidthSteps(float value, int code)
    {
        byte[] bytes = Emit(w => { w.Write(value, 4, 0f, 1f); w.Flush(); });
        Assert.Equal(code, new BitReader(bytes).ReadNext(4));
    }

    [Fact]
    public void ReadingPastTheEndRepeatsTheLastByteFromItsTop()
    {
        var reader = new BitReader(new byte[] { 0xA5 });
        Assert.Equal(0xA5, reader.ReadNext(8));
        Assert.Equal(0xA, reader.ReadNext(4));
    }

    [Fact]
    public void ReadingZeroBitsReadsNothing()
    {
        var reader = new BitReader(new byte[] { 0x81 });
        Assert.Equal(0, reader.ReadNext(0));
        Assert.Equal(1, reader.ReadNext(1));
    }

    [Fact]
    public void AnEmptyArrayFailsOnTheFirstRead() =>
        Assert.Throws<IndexOutOfRangeException>(() => new BitReader(Array.Empty<byte>()).ReadNext(1));

    [Fact]
    public void AWidthBeyondThirtyTwoBitsFailsBeforeWriting()
    {
        using var stream = new MemoryStream();
        using var binary = new BinaryWriter(stream);
        var writer = new BitWriter(binary);
        Assert.Throws<IndexOutOfRangeException>(() => writer.Write(1, 33));
        // Only the zero byte of an empty Flush appears, so the rejected write left no bits behind.
        writer.Flush();
        binary.Flush();
        Assert.Equal(new byte[] { 0 }, stream.ToArray());
    }

    [Fact]
    public void ThirtyTwoBitsReadTheSignBitFirst()
    {
        byte[] bytes = Emit(w => { w.Write(-5, 32); w.Flush(); });
        Assert.Equal(-5, new BitReader(bytes).ReadNext(32));
    }
}
