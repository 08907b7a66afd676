/*
 * Drives the client timer by hand: Step moves a fake device clock and the engine together, a
 * quarter second per frame, and the tests count which callbacks have run. The clock hook and the
 * timer's Instance are static, so Dispose must put the clock back. Countdowns are given a finish
 * in Unix milliseconds and compared with the timer's clock, while delayed and repeating calls are
 * given seconds.
 */
using Client.Foundation;
using CustomerService.Tests.Shell;
using Engine;
using TestSupport;
using VornCSCSystem.Scripts.Framework.Utils;

namespace CustomerService.Tests.Utils;

/// <summary>The centre's timer on a device clock that moves with the engine's frames.</summary>
[Collection(ShellCollection.Name)]
public sealed class TimerTests : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc);
    static readonly long StartMs = (long)(Start - DateTime.UnixEpoch).TotalMilliseconds;
    /// <summary>
    /// A quarter is exact in binary, so summed frames carry no rounding error and four of them make
    /// exactly one second.
    /// </summary>
    const float Frame = 0.25f;

    readonly HeadlessEngine _engine = new();
    readonly ClientTimer _timer;
    DateTime _utc = Start;

    public TimerTests()
    {
        // The clock is replaced before the component exists, so the timer cannot start on the real
        // time. The lambda reads the field at each call and so follows Step.
        DeviceClock.UtcNow = () => _utc;
        _timer = new SceneObject("Timer").AddComponent<ClientTimer>();
    }

    public void Dispose()
    {
        _engine.Dispose();
        DeviceClock.Reset();
    }

    void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves before the engine, so callbacks run in this frame already see its
            // time.
            _utc = _utc.AddSeconds(Frame);
            _engine.Step(Frame);
        }
    }

    [Fact]
    public void TheTimerSetsThirtyFramesAndRunsOnTheLocalClockBeforeAServerTime()
    {
        Assert.Same(_timer, ClientTimer.Instance);
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal(StartMs, _timer.GetCurrentTimeStamp());
    }

    /// <summary>
    /// The first call sets the clock to 2,000,000, and a second later it reads 2,001,000. A delay
    /// of 500 leaves that running; 300 is accepted and gives 1000 + 300 = 1300, even though this
    /// turns the clock back. The limit of 400 itself is accepted.
    /// </summary>
    [Theory]
    [InlineData(500L, 2_000_000L + 1_000 + 0)]
    [InlineData(300L, 1000L + 300)]
    [InlineData(400L, 1000L + 400)]
    public void ALaterServerTimeIsTakenOnlyWithADelayOf400MsOrLess(long delay, long clockAfter)
    {
        _timer.InitTimeStamp(2_000_000, 0);
        _utc = _utc.AddSeconds(1);
        _timer.InitTimeStamp(1000, delay);
        Assert.Equal(clockAfter, _timer.GetCurrentTimeStamp());
    }

    [Fact]
    public void ACountDownStepsEachIntervalWithTheRemainingTimeAndEndsAtItsFinish()
    {
        var steps = new List<(float At, int Left)>();
        float at = 0f;
        int finished = 0;
        _timer.AddCountDown("c", StartMs + 2500, 1f, left => steps.Add((at, left)), () => finished++);

        for (int i = 0; i < 12; i++)
        {
            // Advanced before the step, so the callback records the time of the frame it runs in.
            at += Frame;
            Step();
        }

        // The finish lies 2.5 s ahead: the steps at 1 s and 2 s leave 1500 and 500 ms. At 2.5 s
        // only the finish callback runs, and the countdown leaves the list.
        Assert.Equal([(1f, 1500), (2f, 500)], steps);
        Assert.Equal(1, finished);
        Assert.Empty(_timer.Timers);
    }

    [Fact]
    public void APastFinishAddsNothingAndTheSameNameReplaces()
    {
        Assert.Null(_timer.AddCountDown("a", StartMs - 1, 1f, null, null));
        VornSDKTimerHandler first = _timer.AddCountDown("a", StartMs + 10_000, 1f, null, null)!;
        _timer.AddCountDown("b", StartMs + 10_000, 1f, null, null);
        VornSDKTimerHandler second = _timer.AddCountDown("a", StartMs + 20_000, 1f, null, null)!;

        // Replacing "a" drops the old handler and appends the new one, so it now stands behind
        // "b".
        Assert.Equal(["b", "a"], _timer.Timers.Select(t => t.Name));
        Assert.Same(second, _timer.GetTimer("a"));
        Assert.NotSame(first, second);
        _timer.RemoveCountDown("a");
        _timer.RemoveCountDown(_timer.GetTimer("b")!);
        Assert.Empty(_timer.Timers);
    }

    [Fact]
    public void ACountDownAddedInACallbackStepsFromTheNextFrameAndOneRemovedIsNotSteppedAgain()
    {
        var log = new List<string>();
        _timer.AddCountDown("adder", StartMs + 60_000, Frame, _ =>
        {
            log.Add("adder");
            // True in the first frame only, while the list holds just adder and victim; afterwards
            // "late" is found and is not added twice.
            if (_timer.GetTimer("late") == null && _timer.Timers.Count == 2)
                _timer.AddCountDown("late", StartMs + 60_000, 0f, _ => log.Add("late"), null);
            // Removes victim before its turn in the same frame, so it must not be stepped even
            // once. In the second frame the name is already gone and the call has to be harmless.
            _timer.RemoveCountDown("victim");
        }, null);
        _timer.AddCountDown("victim", StartMs + 60_000, 0f, _ => log.Add("victim"), null);

        Step();
        Assert.Equal(["adder"], log);
        Step();
        Assert.Equal(["adder", "adder", "late"], log);
    }

    [Fact]
    public void CleanupDropsTheCountDownsAndStopsBothInvokers()
    {
        int first = 0, second = 0;
        _timer.AddSocketInvokeRepeating(() => first++, 1);
        _timer.AddSocketInvokeRepeating2(() => second++, 1);
        _timer.AddCountDown("c", StartMs + 60_000, 1f, null, null);
        // Nine frames are 2.25 s, past the second call of each one-second invoker and short of the
        // third.
        Step(9);
        Assert.Equal((2, 2), (first, second));

        _timer.Cleanup();
        // Two more seconds would bring further calls if either invoker were still running.
        Step(8);
        Assert.Equal((2, 2), (first, second));
        Assert.Empty(_timer.Timers);
    }

    [Fact]
    public void AnInvokerStartedAgainKeepsOnlyTheNewAction()
    {
        int a = 0, b = 0;
        _timer.AddSocketInvokeRepeating(() => a++, 1);
        _timer.AddSocketInvokeRepeating(() => b++, 1);
        // After 1.25 s the new action has run once; the replaced one must not have run at all.
        Step(5);
        Assert.Equal((0, 1), (a, b));
        _timer.CancelInvokeRepeationg();
        Step(8);
        Assert.Equal(1, b);
    }

    [Fact]
    public void ADelayedCallRunsAfterItsTimeAndAFailingOneIsLoggedAsAWarning()
    {
        int called = 0;
        string? data = null;
        _timer.DelayCall(() => called++, 1f);
        _timer.DelayCall<string>(d => data = d, 0.5f, "x");
        _timer.DelayCall(() => throw new InvalidOperationException("boom"), 0.5f);
        // At 0.75 s the half-second calls are due and the one-second call is not. The exception is
        // caught and logged with its message first, and the other calls still run.
        Step(3);
        Assert.Equal(0, called);
        Assert.Equal("x", data);
        Assert.Contains(_engine.Log.MessagesAt(LogLevel.Warning), m => m.StartsWith("boom callback:"));
        Step(2);
        Assert.Equal(1, called);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void CancellingStopsThePendingDelayedCallsOnlyUnderAParent(bool parented, int expected)
    {
        if (parented) _timer.transform.SetParent(new SceneObject("Root").transform);
        int called = 0;
        _timer.DelayCall(() => called++, 1f);
        _timer.DelayCall<int>(_ => called++, 1f, 0);

        // Without a parent the cancel has no effect and both calls still run, giving 1 * 2; under
        // a parent neither does. Both overloads of DelayCall are covered.
        _timer.CancelDelayCall();
        Step(6);

        Assert.Equal(expected * 2, called);
    }

    [Fact]
    public void ADelayedCallEndsWithItsComponent()
    {
        int called = 0;
        _timer.DelayCall(() => called++, 1f);
        // Destroyed before the second is up, so the pending call must die with its scene object.
        EngineObject.Destroy(_timer.sceneObject);
        Step(6);
        Assert.Equal(0, called);
    }
}
