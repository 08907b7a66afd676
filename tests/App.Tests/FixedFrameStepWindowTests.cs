/*
 * Runs a real window for twelve fixed-step frames and checks that engine time follows the frame
 * count, 12 / 60 = 0.2 seconds, not the clock.
 */
using Engine;
using Engine.Raylib;

namespace App.Tests;

[Collection(AppStateCollection.Name)]
public class FixedFrameStepWindowTests
{
    [WindowFact]
    public void AFixedFrameStepMakesFrameNTimeNOverTheFrameRate()
    {
        EngineHost host = EngineHost.CreateHeadless();
        new RaylibWindowHost(new WindowOptions { width = 320, height = 200, frames = 12, resizable = false, fixedFrameStep = true }).Run(host, null);
        Assert.Equal(12, Time.frameCount);
        Assert.Equal(12f / 60f, Time.time, 5);
    }
}
