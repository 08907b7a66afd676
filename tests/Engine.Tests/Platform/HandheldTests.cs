/*
 * Checks that a desktop merely counts Vibrate calls, and that creating a new host sets the count
 * back to zero.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class HandheldTests
{
    [Fact]
    public void ADesktopHasNoMotorAndCountsEachVibration()
    {
        EngineHost.CreateHeadless();
        Assert.Equal(0, Handheld.vibrationCount);

        Handheld.Vibrate();
        Handheld.Vibrate();
        Assert.Equal(2, Handheld.vibrationCount);

        EngineHost.CreateHeadless();
        Assert.Equal(0, Handheld.vibrationCount);
    }
}
