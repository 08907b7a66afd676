/*
 * Pins DeviceClock to one UTC instant and the Beijing zone before each test, then checks that
 * LocalNow, ClientTimer and SeedSource follow it. The clock and the seed source are static, so a
 * test that changes them affects later readers until they are set again.
 */
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;
using static Foundation.Tests.LocalizationFixture;

namespace Foundation.Tests;

/// <summary>The device clock is the one source of the time of day: pinning it pins every reader.</summary>
[Collection(LocalizationCollection.Name)]
public sealed class DeviceClockTests
{
    static readonly DateTime Pinned = new(2024, 5, 3, 2, 0, 0, DateTimeKind.Utc);

    public DeviceClockTests()
    {
        Start();
        DeviceClock.TimeZone = Beijing;
        DeviceClock.UtcNow = () => Pinned;
    }

    [Fact]
    public void TheLocalTimeAndTheClientTimerFollowThePinnedTime()
    {
        // Beijing is eight hours ahead, so 02:00 UTC reads as 10:00.
        Assert.Equal(new DateTime(2024, 5, 3, 10, 0, 0), DeviceClock.LocalNow());
        Assert.Equal(Stamp(2024, 5, 3, 2), ClientTimer.LocalClock());
    }

    [Fact]
    public void SeedsFollowThePinnedClockUntilATestPinsThem()
    {
        int seed = SeedSource.Next();
        Assert.Equal(seed, SeedSource.Next());
        // One tick, 100 ns, is enough to change the seed.
        DeviceClock.UtcNow = () => Pinned.AddTicks(1);
        Assert.NotEqual(seed, SeedSource.Next());

        SeedSource.Next = () => 7;
        Assert.Equal(7, SeedSource.Next());

        // Creating the engine drops the fixed 7; the clock, last left one tick ahead, is pinned
        // back so the first seed returns.
        EngineHost.CreateHeadless();
        DeviceClock.UtcNow = () => Pinned;
        Assert.Equal(seed, SeedSource.Next());
    }
}
