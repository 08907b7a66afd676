/*
 * Steps the engine through six simulated hours to show that clocks, delayed calls, routine waits
 * and delayed destruction don't drift. Floats near 21600 lie about 0.002 s apart, so adding
 * sixtieths in float would build up a large error; the clocks are therefore compared as doubles to
 * six decimals.
 */
using System.Collections;
using Engine.Tests.Core;

namespace Engine.Tests.Loop;

[Collection(EngineCollection.Name)]
public sealed class LongRunTimeTests : IDisposable
{
    const float Frame = 1f / 60f;
    const int SixHoursOfFrames = 6 * 60 * 60 * 60;
    const float SixHours = 6f * 60f * 60f;

    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public sealed class Alarm : Behaviour
    {
        public int invokedAt, waitedUntil;

        public void Ring() => invokedAt = Time.frameCount;

        public IEnumerator WaitSixHours()
        {
            yield return new WaitForSeconds(SixHours);
            waitedUntil = Time.frameCount;
        }
    }

    [Fact]
    public void SixHoursOfSixtiethsKeepEveryClockAndTimerOnTime()
    {
        var alarm = new SceneObject("alarm").AddComponent<Alarm>();
        alarm.Invoke(nameof(Alarm.Ring), SixHours);
        alarm.StartRoutine(alarm.WaitSixHours());
        var doomed = new SceneObject("doomed");
        EngineObject.Destroy(doomed, SixHours);
        // The first frame whose game time reaches six hours (a float sixtieth is a little over 1/60 s).
        int dueFrame = (int)System.Math.Ceiling(SixHours / (double)Frame);

        _engine.StepFrames(dueFrame - 1, Frame);
        Assert.True(doomed.IsAlive());
        // Both fields hold frame numbers, which are not negative here, so a zero sum means neither
        // has been set.
        Assert.Equal(0, alarm.invokedAt + alarm.waitedUntil);
        _engine.StepFrames(SixHoursOfFrames - dueFrame + 1, Frame);

        double expected = SixHoursOfFrames * (double)Frame;
        Assert.Equal(expected, Time.timeAsDouble, 6);
        Assert.Equal(expected, Time.unscaledTimeAsDouble, 6);
        // Fixed time may trail game time by the part of a step not yet used up, but not by more
        // than one step.
        Assert.InRange(Time.timeAsDouble - Time.fixedTimeAsDouble, 0d, Time.fixedDeltaTime);
        Assert.Equal((float)expected, Time.time);
        Assert.Equal(dueFrame, alarm.invokedAt);
        Assert.Equal(dueFrame, alarm.waitedUntil);
        Assert.False(doomed.IsAlive());
    }
}
