/*
 * Pins a fixed integer table by its shape, its value range and the first ten values of three rows,
 * so a lost row or a changed value among those fails.
 */
using Client.City;

namespace City.Tests;

public class SeedTableTests
{
    [Theory]
    [InlineData(0, new[] { 89, 8, 32, 57, 79, 6, 29, 39, 63, 84 })]
    [InlineData(1, new[] { 90, 40, 38, 50, 73, 6, 89, 46, 94, 95 })]
    [InlineData(99, new[] { 16, 16, 9, 75, 69, 71, 96, 89, 95, 92 })]
    public void RowsBeginWithTheirFixedValues(int row, int[] prefix) => Assert.Equal(prefix, FastFwdSeed.SEED[row][..10]);

    [Fact]
    public void TheTableHoldsOneHundredRowsOfOneHundredSmallValues()
    {
        Assert.Equal(100, FastFwdSeed.SEED.Length);
        Assert.All(FastFwdSeed.SEED, row =>
        {
            Assert.Equal(100, row.Length);
            Assert.All(row, v => Assert.InRange(v, 0, 99));
        });
        // Values repeat within a row, so row 0 is not a permutation of 0 to 99.
        Assert.Equal(60, FastFwdSeed.SEED[0].Distinct().Count());
        Assert.NotNull(new FastFwdSeed());
    }
}
