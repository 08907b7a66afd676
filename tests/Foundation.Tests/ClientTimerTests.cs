/*
 * Tests the countdown timer and its server time with a headless engine and a local clock that only
 * moves when a test moves it. The constructor redirects the static clock to a field and then
 * creates the timer component; Dispose puts the old clock back. Frame advances clock and engine
 * together, and countdown callbacks run inside that step, so tests count them directly afterwards.
 */
using Client.Services;
using Engine;

namespace Foundation.Tests;

[Collection(TaskEngineCollection.Name)]
public class ClientTimerTests : IDisposable
{
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly Func<long> _savedClock = ClientTimer.LocalClock;
    long _local = 1_000_000;
    readonly ClientTimer _timer;

    public ClientTimerTests()
    {
        // The lambda reads the field on each call, so changing _local moves the timer's time at
        // once.
        ClientTimer.LocalClock = () => _local;
        _timer = new SceneObject("timer").AddComponent<ClientTimer>();
    }

    public void Dispose() => ClientTimer.LocalClock = _savedClock;

    /// <summary>A frame of <paramref name="seconds"/> on both the engine and the local clock.</summary>
    void Frame(float seconds)
    {
        // The clock moves before the engine steps, so callbacks in that step already see the new
        // time. Rounding turns 0.1f into exactly 100 ms.
        _local += (long)Math.Round(seconds * 1000);
        _host.Step(seconds);
    }

    [Fact]
    public void CalendarHelpersReadTheServerStampOfTheTimer()
    {
        _timer.InitTimeStamp(1_700_000_000_000, 40);
        Frame(2f);
        // The server stamp plus the delay of 40 plus two seconds of local time.
        Assert.Equal(1_700_000_002_040, Client.Services.ServerClock.Now);

        EngineObject.DestroyImmediate(_timer.sceneObject);
        // The server clock depends on a living timer, and without one reading it throws instead of
        // falling back to local time.
        Assert.Throws<InvalidOperationException>(() => Client.Services.ServerClock.Now);
    }

    [Fact]
    public void ComponentRegistersItself()
    {
        Assert.Same(_timer, ClientTimer.Instance);
        Assert.Equal(30, Time.targetFrameRate);
    }

    [Theory]
    [InlineData(500, 401, 500)]
    [InlineData(500, 400, 400)]
    [InlineData(0, 1000, 0)]
    public void LaterSamplesAreTakenOnlyWithShortDelays(long firstDelay, long secondDelay, long keptDelay)
    {
        // Before the first sample the timer simply reports local time.
        Assert.Equal(_local, _timer.GetCurrentTimeStamp());
        _timer.InitTimeStamp(5_000_000, firstDelay);
        Assert.Equal(5_000_000 + firstDelay, _timer.GetCurrentTimeStamp());
        _local += 10;
        _timer.InitTimeStamp(9_000_000, secondDelay);
        // A first sample is taken whatever its delay, a later one only up to 400. With 401 the old
        // stamp stays and has aged 10 ms, giving 5,000,010 + 500; with 400 the new one wins,
        // giving 9,000,000 + 400.
        long expectedServer = keptDelay == firstDelay && secondDelay > 400 ? 5_000_010 : 9_000_000;
        Assert.Equal(expectedServer + keptDelay, _timer.GetCurrentTimeStamp());
    }

    [Fact]
    public void CountDownInThePastIsRefusedAndTheOlderOneStays()
    {
        long now = _timer.GetCurrentTimeStamp();
        Assert.NotNull(_timer.AddCountDown("c", now + 5000, 1f, null, null));
        Assert.Null(_timer.AddCountDown("c", now - 1, 1f, null, null));
        int finished = 0;
        _timer.AddCountDown("c", now + 200, 1f, null, () => finished++);
        // Reusing a name replaces the earlier countdown. Had both finished, the sum would be 11,
        // not 10.
        _timer.AddCountDown("c", now + 300, 1f, null, () => finished += 10);
        for (int i = 0; i < 5; i++) Frame(0.1f);
        Assert.Equal(10, finished);
    }

    [Fact]
    public void DelayedCountDownStepsOnceAfterTheDelayThenEveryInterval()
    {
        long now = _timer.GetCurrentTimeStamp();
        var steps = new List<long>();
        int finished = 0;
        _timer.AddCountDown("d", now + 4000, 1f, remaining => steps.Add(remaining), () => finished++, 2f);
        // Twenty frames bring the clock just to the 2-second delay, where no step is due yet. The
        // next frame makes the first one, with 4000 - 2100 = 1900 ms left.
        for (int i = 0; i < 20; i++) Frame(0.1f);
        Assert.Empty(steps);
        Frame(0.1f);
        Assert.Equal(new[] { 1900L }, steps);
        for (int i = 0; i < 10; i++) Frame(0.1f);
        Assert.Equal(2, steps.Count);
        for (int i = 0; i < 10; i++) Frame(0.1f);
        Assert.Equal(1, finished);
        // The end has passed by now, and further frames must not call the finish callback again.
        for (int i = 0; i < 10; i++) Frame(0.1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void FinishCallbackMayRegisterTheSameNameAgain()
    {
        long now = _timer.GetCurrentTimeStamp();
        int second = 0;
        _timer.AddCountDown("again", now + 100, 1f, null,
            () => _timer.AddCountDown("again", now + 100_000, 0.1f, _ => second++, null));
        for (int i = 0; i < 5; i++) Frame(0.1f);
        Assert.True(second > 0);
    }

    [Fact]
    public void RemovedCountDownNeverSteps()
    {
        long now = _timer.GetCurrentTimeStamp();
        int steps = 0;
        _timer.AddCountDown("r", now + 10_000, 0.1f, _ => steps++, null);
        _timer.RemoveCountDown("r");
        // Removing an unknown name does nothing and does not throw.
        _timer.RemoveCountDown("absent");
        for (int i = 0; i < 5; i++) Frame(0.1f);
        Assert.Equal(0, steps);
    }

    [Theory]
    [InlineData("own name in its step", 1, 1)]
    [InlineData("own handler in its step", 1, 1)]
    [InlineData("own name when it ends", 1, 1)]
    [InlineData("the last countdown in its step", 1, 0)]
    public void ACountDownLeavingInItsCallbackSkipsNoOtherStep(string how, int stepsOfB, int stepsOfC)
    {
        long now = _timer.GetCurrentTimeStamp();
        var steps = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0, ["C"] = 0 };
        // Declared before the step callback because that callback captures it. It is assigned by
        // the time a frame runs, which is why the callback may use a! there.
        TimerHandler? a = null;
        Action<long> stepOfA = how switch
        {
            "own name in its step" => _ => _timer.RemoveCountDown("A"),
            "own handler in its step" => _ => _timer.RemoveCountDown(a!),
            "the last countdown in its step" => _ => _timer.RemoveCountDown("C"),
            _ => _ => steps["A"]++,
        };
        a = how == "own name when it ends"
            ? _timer.AddCountDown("A", now + 50, 10f, null, () => _timer.RemoveCountDown("A"))
            : _timer.AddCountDown("A", now + 10_000, 0.1f, stepOfA, null);
        _timer.AddCountDown("B", now + 10_000, 0.1f, _ => steps["B"]++, null);
        _timer.AddCountDown("C", now + 10_000, 0.1f, _ => steps["C"]++, null);
        Frame(0.1f);
        Assert.Equal(stepsOfB, steps["B"]);
        // C gets no step in the last case because A comes first in the frame and removes C before
        // its turn.
        Assert.Equal(stepsOfC, steps["C"]);
    }
}
