/*
 * Covers delayed calls, delayed activation, call lines and tweens, all driven by a headless engine
 * host stepped by hand. A test schedules work through Go, DelayCallLine, Delay or TweenHost,
 * advances frames of a known length, then looks at the recorded letters or object state. Time
 * moves only through Step and StepFrames, so results depend on frame length and time scale, not on
 * the wall clock. Engine time and the tween host are static, which is why the class sits in a
 * shared collection.
 */
using Client.Foundation;
using Engine;
using Platform.Tweening;

namespace Foundation.Tests;

[Collection(TaskEngineCollection.Name)]
public class DelayCallTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with a fresh host and an
    /// empty call list.
    /// </summary>
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly List<string> _calls = new();

    void A() => _calls.Add("A");
    void B() => _calls.Add("B");
    void WithParam(int value) => _calls.Add($"P{value}");

    /// <summary>
    /// No frame is stepped here: a zero delay runs the callback inside DelayCall itself.
    /// </summary>
    [Fact]
    public void ZeroDelayCallsAtOnceAndLeavesNoEntry()
    {
        Go.DelayCall(A, 0f);
        Assert.Equal(new[] { "A" }, _calls);
        Assert.Empty(Go.PendingDelayCalls);
    }

    /// <summary>
    /// A call fires on the first frame whose scaled time reaches the delay. 0.25 s in frames of 0.1
    /// needs 3 frames; frames of 0.125 at half speed count 0.0625 each, so it needs 4.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 1f, 1)]
    [InlineData(0.25f, 0.1f, 1f, 3)]
    [InlineData(0.25f, 0.125f, 0.5f, 4)]
    public void DelayCountsScaledTimeFromTheFrameOfTheCall(float delay, float frame, float timeScale, int firesAfterFrames)
    {
        _host.Step(frame);
        Time.timeScale = timeScale;
        _host.Step(frame);
        Go.DelayCall(A, delay);
        // Steps through the frames before the last one, so that the single step after the empty
        // check must be the one that fires.
        for (int i = 1; i < firesAfterFrames; i++) _host.Step(frame);
        Assert.Empty(_calls);
        _host.Step(frame);
        Assert.Equal(new[] { "A" }, _calls);
    }

    [Fact]
    public void PausedGameHoldsDelayedCalls()
    {
        _host.Step(0.1f);
        Time.timeScale = 0f;
        _host.Step(0.1f);
        Go.DelayCall(A, 0.05f);
        // Fifty frames at scale 0 add no game time, so even a 0.05 s delay stays pending until the
        // scale is restored.
        _host.StepFrames(50, 0.1f);
        Assert.Empty(_calls);
        Time.timeScale = 1f;
        _host.StepFrames(2, 0.1f);
        Assert.Equal(new[] { "A" }, _calls);
    }

    [Fact]
    public void CancelStopsEveryPendingCallOfThatKindOnly()
    {
        Go.DelayCall(A, 1f);
        Go.DelayCall(A, 2f);
        Go.DelayCall(B, 1f);
        Go.DelayCall<int>(WithParam, 1f, 3);
        // Removes both pending A calls. Passing the method again creates a new delegate, so
        // matching cannot rest on the delegate reference.
        Go.CancelDelayCall(A);
        Go.CancelDelayCall<string>(_ => { });
        // B and the int call remain; cancelling with a string parameter did not touch the latter.
        Assert.Equal(2, Go.PendingDelayCalls.Count);
        _host.StepFrames(30, 0.1f);
        Assert.Equal(new[] { "B", "P3" }, _calls);
        Go.DelayCall<int>(WithParam, 1f, 4);
        Go.CancelDelayCall(A);
        Go.CancelDelayCall<int>(WithParam);
        _host.StepFrames(30, 0.1f);
        Assert.Equal(new[] { "B", "P3" }, _calls);
        Assert.Empty(Go.PendingDelayCalls);
    }

    /// <summary>
    /// An exception from a callback is caught and logged as an error, so it neither escapes Step
    /// nor stops B, due later.
    /// </summary>
    [Fact]
    public void FailingCallbackIsLoggedAndLaterCallsStillFire()
    {
        using CapturingLogSink log = CapturingLogSink.Attach();
        _host.Step(0.1f);
        Go.DelayCall(() => throw new InvalidOperationException("delayed failure"), 0.1f);
        Go.DelayCall<int>(_ => throw new InvalidOperationException("param failure"), 0.1f, 42);
        Go.DelayCall(B, 0.3f);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(new[] { "B" }, _calls);
        var errors = log.MessagesAt(LogLevel.Error).Where(m => m.Contains("failure")).ToList();
        Assert.Contains(errors, m => m.StartsWith("waitThenCallback: System.InvalidOperationException: delayed failure"));
        // The expected ending, including the spelling of parma, must match the logged text
        // exactly.
        Assert.Contains(errors, m => m.StartsWith("waitThenCallback<T>: ") && m.EndsWith(",parma:42"));
    }

    /// <summary>
    /// Cancelling for one object leaves the pending deactivation of the other in place, and a zero
    /// delay activates immediately.
    /// </summary>
    [Fact]
    public void ActivationsAreDelayedAndCancelledPerObject()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.SetActive(false);
        Go.DelayActivate(a, 1f);
        Go.DelayDeActivate(b, 1f);
        Go.CancelActivation(a);
        _host.StepFrames(15, 0.1f);
        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
        Go.DelayActivate(a, 0f);
        Assert.True(a.activeSelf);
    }

    [Fact]
    public void DestroyedHostDropsPendingCalls()
    {
        Go.DelayCall(A, 0.5f);
        // Pending calls live and die with the host's scene object, so destroying it before 0.5 s
        // means A is not called.
        EngineObject.Destroy(TweenHost.Instance!.sceneObject);
        _host.StepFrames(10, 0.1f);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// Delays add up from step to step: A at 0, B at 0.35, the null step at 0.55, A at 0.75. A null
    /// step calls nothing but still takes its time.
    /// </summary>
    [Fact]
    public void LineSchedulesEachStepAfterThePreviousAndPlaysAgain()
    {
        var line = new DelayCallLine();
        line.Append(0f, A);
        line.Append(0.35f, B);
        line.Append(0.2f, null);
        line.Append(0.2f, A);
        _host.Step(0.1f);
        line.Play();
        Assert.Equal(new[] { "A" }, _calls);
        _host.StepFrames(4, 0.1f);
        Assert.Equal(new[] { "A", "B" }, _calls);
        // The second Play starts at 0.4 s while the first run still has its last A to come. That A
        // and the second run's B are both due at 0.75 s, and the earlier run's call comes first.
        line.Play();
        _host.StepFrames(10, 0.1f);
        Assert.Equal(new[] { "A", "B", "A", "A", "B", "A" }, _calls);
    }

    [Fact]
    public void DelayComponentHidesItsObjectThenShowsItInGameTime()
    {
        var obj = new SceneObject("shown later");
        // Setting delayTime after AddComponent is early enough, as the component hides the object
        // and counts from the first step.
        obj.AddComponent<Delay>().delayTime = 0.5f;
        _host.Step(0.1f);
        Assert.False(obj.activeSelf);
        _host.StepFrames(4, 0.1f);
        Assert.False(obj.activeSelf);
        _host.StepFrames(2, 0.1f);
        Assert.True(obj.activeSelf);
    }

    [Fact]
    public void HostStepsTweensOnTheFrameLoop()
    {
        var target = new TweenTests.Target();
        TweenHost.to(target, 0.5f, new TweenConfig().floatProp("alpha", 1f));
        _host.StepFrames(5, 0.1f);
        Assert.Equal(1f, target.alpha, 5);
        // A finished tween is removed from the runner, not just left at its end value.
        Assert.Equal(0, TweenHost.Instance!.runner.Count);
    }

    /// <summary>
    /// Twenty frames of 0.1 s outlast the one-second tween, so completion had time to happen;
    /// destroying the target kills the tween instead.
    /// </summary>
    [Fact]
    public void TweenOfADestroyedObjectStopsWithoutCompleting()
    {
        var obj = new SceneObject("moving");
        bool completed = false;
        Tween tween = TweenHost.to(obj, 1f, new TweenConfig().OnComplete(_ => completed = true))!;
        EngineObject.Destroy(obj);
        _host.StepFrames(20, 0.1f);
        Assert.False(completed);
        Assert.Equal(TweenState.Killed, tween.state);
    }
}
