using Client.Foundation;

namespace Foundation.Tests;

/// <summary>Quantised floats across the widths the writer allows, read back through the bit reader.</summary>
public sealed class QuantisedFloatWidthTests
{
    static int Code(float value, int bitLen, float min, float max)
    {
        var output = new MemoryStream();
        using (var binary = new BinaryWriter(output, System.Text.Encoding.UTF8, true))
        {
            var writer = new BitWriter(binary);
            writer.Write(value, bitLen, min, max);
            writer.Flush();
        }
        return new BitReader(output.ToArray()).ReadNext(bitLen);
    }

    public static TheoryData<float, int, int> Cases => new()
    {
        // value in [0, 1], width, code
        { 0.5f, 4, 8 },
        { 1f, 4, 15 },
        { 0.5f, 30, 1 << 29 },
        { 1f, 30, (1 << 30) - 1 },
        // The widest code: 2^31 steps, the top code 2^31 - 1.
        { 0.5f, 31, 1 << 30 },
        { 0.25f, 31, 1 << 29 },
        { 1f, 31, int.MaxValue },
        { 2f, 31, int.MaxValue },
        { 0f, 31, 0 },
        { -1f, 31, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryWidthUpToThirtyOneWritesItsCode(float value, int bitLen, int code)
        => Assert.Equal(code, Code(value, bitLen, 0f, 1f));
}
