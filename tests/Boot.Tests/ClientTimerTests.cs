/*
 * Drives ClientTimer with two clocks the tests control: _now, the local time in milliseconds, and
 * the engine's frame time in seconds. Step moves both and runs a frame, while a direct change of
 * _now lets time pass without one. Callbacks write into lists that are then compared exactly, so a
 * step that is missing, doubled or in the wrong frame fails the test. Finish times are written as
 * Start plus milliseconds, but intervals and delays are in seconds.
 */
using Client.Services;
using Engine;

namespace Boot.Tests;

[Collection(BootStateCollection.Name)]
public sealed class ClientTimerTests : IDisposable
{
    const long Start = 1_700_000_000_000;

    readonly BootFixture _boot = new();
    readonly ClientTimer _timer;
    long _now = Start;

    public ClientTimerTests()
    {
        // The lambda reads _now at each call, so later changes are seen. It is set before the
        // component is added, so that the timer does not start on the real clock.
        ClientTimer.LocalClock = () => _now;
        _timer = new SceneObject("Timer").AddComponent<ClientTimer>();
    }

    public void Dispose() => _boot.Dispose();

    /// <summary>One frame: the local clock and the engine clock move together.</summary>
    void Step(float seconds)
    {
        // Rounds because a float can lie just under its decimal value: 0.7f times 1000 is a little
        // less than 700, and a plain cast would give 699.
        _now += (long)Math.Round(seconds * 1000.0);
        _boot.Engine.Step(seconds);
    }

    void Steps(int frames, float seconds)
    {
        for (int i = 0; i < frames; i++) Step(seconds);
    }

    [Fact]
    public void BeforeTheFirstSampleTheLocalTimeIsTheServerTime()
    {
        Assert.Equal(Start, _timer.GetCurrentTimeStamp());
        Assert.Same(_timer, ClientTimer.Instance);
        Assert.Equal(30, Time.targetFrameRate);
    }

    [Fact]
    public void LaterSamplesAreTakenOnlyWithADelayOf400MsOrLess()
    {
        // The first sample counts whatever its delay, here 500, and server time is the sample plus
        // the delay: 5,000,500.
        _timer.InitTimeStamp(5_000_000, 500);
        Assert.Equal(5_000_500, _timer.GetCurrentTimeStamp());

        _now += 1000;
        // One second has passed and a delay of 401 is refused, so the first sample runs on to
        // 5,001,500. The next sample, with exactly 400, is taken.
        _timer.InitTimeStamp(9_000_000, 401);
        Assert.Equal(5_001_500, _timer.GetCurrentTimeStamp());

        _timer.InitTimeStamp(9_000_000, 400);
        Assert.Equal(9_000_400, _timer.GetCurrentTimeStamp());

        _now += 250;
        Assert.Equal(9_000_650, _timer.GetCurrentTimeStamp());
    }

    [Fact]
    public void APastFinishGivesNoneAndKeepsTheOlderCountdown()
    {
        TimerHandler? old = _timer.AddCountDown("c", Start + 10_000, 1f, null, null);
        Assert.NotNull(old);
        // The finish time is checked before the older entry of that name is removed; the other way
        // round, a late call would delete a running countdown.
        Assert.Null(_timer.AddCountDown("c", Start - 1, 1f, null, null));
        Assert.Equal([old!], _timer.CountDowns);
    }

    [Fact]
    public void ASecondCountdownOfTheSameNameReplacesTheFirst()
    {
        _timer.AddCountDown("a", Start + 10_000, 1f, null, null);
        _timer.AddCountDown("b", Start + 10_000, 1f, null, null);
        TimerHandler? second = _timer.AddCountDown("a", Start + 20_000, 1f, null, null);
        // The replacement joins at the end and does not take the old place, so b now comes first.
        Assert.Equal(["b", "a"], _timer.CountDowns.Select(t => t.Name));
        Assert.Same(second, _timer.CountDowns[1]);
    }

    [Fact]
    public void ADelayedCountdownStepsAfterItsDelayThenOncePerIntervalAndFinishesOnce()
    {
        var steps = new List<(float Time, long Left)>();
        var finishes = new List<float>();
        // With a delay of 2 s and an interval of 1 s, the frame at 2.0 s does nothing and the one
        // at 2.5 s makes the first step, with 5000 - 2500 = 2500 ms left. Further steps follow at
        // 3.5 s and 4.5 s.
        _timer.AddCountDown("c", Start + 5_000, 1f, left => steps.Add((Time.time, left)), () => finishes.Add(Time.time), delay: 2f);

        Steps(4, 0.5f);
        Assert.Empty(steps);
        Step(0.5f);
        Assert.Equal([(2.5f, 2500L)], steps);
        Steps(4, 0.5f);
        Assert.Equal([(2.5f, 2500L), (3.5f, 1500L), (4.5f, 500L)], steps);
        Assert.Empty(finishes);
        Assert.Single(_timer.CountDowns);

        // The finish comes at 5.0 s, when the end time is reached, without waiting for the step
        // that would be due at 5.5 s.
        Step(0.5f);
        Assert.Equal([5f], finishes);
        Assert.Empty(_timer.CountDowns);
        Steps(4, 0.5f);
        Assert.Single(finishes);
    }

    [Fact]
    public void ACountdownWithoutDelayStepsFirstAfterItsInterval()
    {
        var steps = new List<long>();
        _timer.AddCountDown("c", Start + 10_000, 1f, steps.Add, null);
        Step(0.5f);
        Assert.Empty(steps);
        // The second half-second frame completes the interval, leaving 10,000 - 1,000 = 9,000 ms.
        Step(0.5f);
        Assert.Equal([9000L], steps);
    }

    [Fact]
    public void AFinishCallbackThatAddsItsNameAgainKeepsTheNewCountdown()
    {
        TimerHandler? next = null;
        // The callback adds the same name while the old countdown is just ending. Removing the
        // finished one by name after the callback would take the new one with it.
        _timer.AddCountDown("c", Start + 1_000, 1f, null, () => next = _timer.AddCountDown("c", Start + 60_000, 1f, null, null));
        Step(1f);
        Assert.NotNull(next);
        Assert.Equal([next!], _timer.CountDowns);
        // A further frame shows that no late removal hits the new countdown.
        Step(1f);
        Assert.Equal([next!], _timer.CountDowns);
    }

    [Fact]
    public void ACallbackRemovingTheNextCountdownDoesNotSkipTheOneAfter()
    {
        var ran = new List<string>();
        // Removes b while the frame's pass over the countdowns is under way: b must not run any
        // more, and c must not be passed over because the list has become shorter.
        _timer.AddCountDown("a", Start + 60_000, 0.1f, _ => { ran.Add("a"); _timer.RemoveCountDown("b"); }, null);
        _timer.AddCountDown("b", Start + 60_000, 0.1f, _ => ran.Add("b"), null);
        _timer.AddCountDown("c", Start + 60_000, 0.1f, _ => ran.Add("c"), null);
        Step(0.1f);
        Assert.Equal(["a", "c"], ran);
    }

    [Fact]
    public void AKeyAddedTwiceBeforeTheNextFrameRunsOnlyItsSecondActionOnce()
    {
        var ran = new List<string>();
        // Both actions are due at once, so only the replacement of the waiting entry keeps the
        // first from running; five frames leave room for a repeat to show.
        _timer.AddDelayHandle("k", () => ran.Add("first"), Start);
        _timer.AddDelayHandle("k", () => ran.Add("second"), Start);
        Steps(5, 0.1f);
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void KeyedActionsRunInFramesWithoutCountdownsFromTheFrameAfterTheyJoin()
    {
        var ran = new List<(string Key, long At)>();
        _timer.AddDelayHandle("", () => ran.Add(("empty", _now)), Start);
        // Already due, yet the frame it is added in only lets it join.
        _timer.AddDelayHandle("early", () => ran.Add(("early", _now)), Start);
        // The first frame, at 100 ms, only lets the actions join. "early" runs at 200 ms and "due"
        // at exactly 300 ms, so reaching the time is enough.
        _timer.AddDelayHandle("due", () => ran.Add(("due", _now)), Start + 300);
        Step(0.1f);
        Assert.Empty(ran);
        Step(0.1f);
        Assert.Equal([("early", Start + 200)], ran);
        Step(0.1f);
        Assert.Equal([("early", Start + 200), ("due", Start + 300)], ran);
        // More frames add nothing: an action is gone once it has run.
        Steps(3, 0.1f);
        Assert.Equal(2, ran.Count);
        Assert.Empty(_timer.CountDowns);
    }

    [Fact]
    public void ARemovedKeyNeverRuns()
    {
        int ran = 0;
        _timer.AddDelayHandle("k", () => ran++, Start + 100);
        // This 50 ms frame lets the key join before it is due at 100 ms, so the removal is tested
        // on a joined action, not a waiting one.
        Step(0.05f);
        _timer.RemoveDelayHandle("k");
        Steps(5, 0.1f);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void AFailingDelayedCallIsLoggedWithItsCallback()
    {
        var ran = new List<string>();
        // The failing call is scheduled first, so "data" arriving shows that its exception does
        // not stop the other.
        _timer.DelayCall(() => throw new InvalidOperationException("boom"), 1f);
        _timer.DelayCall(value => ran.Add(value), 1f, "data");
        Step(0.5f);
        Assert.Empty(ran);
        Step(0.6f);
        Assert.Equal(["data"], ran);
        Assert.Contains(_boot.Log.MessagesAt(LogLevel.Error), m => m.Contains("boom", StringComparison.Ordinal) && m.Contains(" callback:", StringComparison.Ordinal));
    }

    [Fact]
    public void CancellingDelayedCallsNeedsAParentObject()
    {
        int ran = 0;
        _timer.DelayCall(() => ran++, 1f);
        // Without a parent the cancel has no effect and the call still runs, which brings the
        // count to 1. Under a parent the second call is dropped, and the count stays there.
        _timer.CancelDelayCall();
        Step(1.1f);
        Assert.Equal(1, ran);

        _timer.transform.SetParent(new SceneObject("Parent").transform, false);
        _timer.DelayCall(() => ran++, 1f);
        _timer.CancelDelayCall();
        Step(1.1f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void TheTwoInvokersRepeatApartAndStopWhenCancelled()
    {
        var ran = new List<string>();
        _timer.AddSocketInvokeRepeating(() => ran.Add("one"), 1);
        _timer.AddSocketInvokeRepeating2(() => ran.Add("two"), 2);
        Steps(4, 0.5f);
        // In two seconds the first invoker fires twice and the second once. The list is sorted
        // because their order within one frame does not matter here.
        Assert.Equal(["one", "one", "two"], ran.OrderBy(r => r));

        // Stops only the first invoker: two seconds later there is one more "two" and no new
        // "one".
        _timer.CancelInvokeRepeationg();
        Steps(4, 0.5f);
        Assert.Equal(["one", "one", "two", "two"], ran.OrderBy(r => r));

        // Starting again replaces the stored action and restarts the interval.
        _timer.AddSocketInvokeRepeating2(() => ran.Add("three"), 1);
        Steps(2, 0.5f);
        Assert.Equal("three", ran[^1]);
    }

    [Fact]
    public void CleanupDropsCountdownsAndInvokersButKeepsKeyedActionsAndDelayedCalls()
    {
        var ran = new List<string>();
        _timer.AddCountDown("c", Start + 60_000, 0.1f, _ => ran.Add("step"), null);
        _timer.AddSocketInvokeRepeating(() => ran.Add("invoker"), 1);
        _timer.AddDelayHandle("k", () => ran.Add("keyed"), Start + 500);
        _timer.DelayCall(() => ran.Add("delayed"), 0.5f);
        // Lets the keyed action join before the cleanup. Whatever ran until then is cleared, so
        // the final list holds only what came after.
        Step(0.05f);
        ran.Clear();

        _timer.Cleanup();
        // Two seconds are enough for all four to have fired. Sorting puts "delayed" before "keyed"
        // whichever ran first.
        Steps(20, 0.1f);

        Assert.Empty(_timer.CountDowns);
        Assert.Equal(["delayed", "keyed"], ran.Order());
    }
}
