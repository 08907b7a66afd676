using Client.Boot;

namespace Boot.Tests;

/// <summary>The download's free-space check against the native answer in mebibytes.</summary>
public sealed class FreeSpaceCheckTests
{
    const long MiB = 1L << 20;

    public static TheoryData<string?, long, bool> Cases => new()
    {
        { "0", 1, true },
        { "1", MiB, false },
        { "1", MiB + 1, true },
        { "-1", 0, true },
        { "2048", 2048 * MiB, false },
        // Answers whose byte count passes 2^63: plenty of room, not a wrapped product.
        { "17592186044416", 1, false },
        { "17592186044416", long.MaxValue, false },
        { "9223372036854775807", long.MaxValue, false },
        { "-9223372036854775808", 1, true },
        // No whole number: no check.
        { "false", long.MaxValue, false },
        { "", long.MaxValue, false },
        { null, long.MaxValue, false },
        { "18446744073709551616", 1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFreeSpaceIsShortOnlyBelowTheDownload(string? free, long download, bool shortOfSpace)
        => Assert.Equal(shortOfSpace, BigActivityPopWindowController.IsSpaceShort(free, download));
}
