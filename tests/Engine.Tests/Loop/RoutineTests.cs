/*
 * Specifies how routines start, wait, nest, fail and stop. StartRoutine runs a body at once up to
 * its first yield, so work started before any step is recorded as frame 0; later frames resume it
 * when its wait is over. Small iterator methods write frame numbers into lists, and the tests
 * compare those lists with exact expectations. The frame in which something happens is thus the
 * contract being checked, and changing the number or size of the steps changes the expected
 * values.
 */
using System.Collections;
using Engine.Tests.Core;

namespace Engine.Tests.Loop;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public RoutineTests()
    {
        // Runs after the _engine initialiser, so the setting lands on the new engine. A 0.25 s
        // frame then holds exactly two fixed steps, with no rounding since both values are exact
        // in binary.
        Time.fixedDeltaTime = 0.125f;
    }

    /// <summary>
    /// Starts a routine from inside Update, so that waits can be tested from the middle of a frame
    /// and not only from outside the loop.
    /// </summary>
    public sealed class Starter : Behaviour
    {
        public Func<IEnumerator>? inFirstUpdate;
        public Routine? started;

        protected override void Update()
        {
            if (inFirstUpdate == null) return;
            started = StartRoutine(inFirstUpdate());
            // Cleared so that later frames don't start the routine again.
            inFirstUpdate = null;
        }
    }

    /// <summary>
    /// Completed before it is handed out, so the wait begins on an operation that is already done.
    /// </summary>
    static AsyncOperation DoneOperation()
    {
        var op = new ResourceRequestProbe();
        op.Finish();
        return op;
    }

    sealed class ResourceRequestProbe : AsyncOperation
    {
        public void Finish() => Complete();
    }

    /// <summary>
    /// The last column is the frame that resumes the routine, for a start in Update of frame 1 and
    /// frames of 0.25 s. Half a second from time 0.25 is due at 0.75, so frame 3. Waits that are
    /// already satisfied still hold until frame 2. The end of the frame is yet to come in frame 1,
    /// whereas its fixed steps have already run, so the next one falls in frame 2.
    /// </summary>
    public static TheoryData<string, Func<object?>, int> WaitsStartedInAnUpdate => new()
    {
        { "next frame", () => null, 2 },
        { "scaled seconds", () => new WaitForSeconds(0.5f), 3 },
        { "zero seconds", () => new WaitForSeconds(0f), 2 },
        { "predicate already true", () => new WaitUntil(() => true), 2 },
        { "predicate already false", () => new WaitWhile(() => false), 2 },
        { "finished operation", DoneOperation, 2 },
        { "end of this frame", () => new WaitForEndOfFrame(), 1 },
        { "next fixed step", () => new WaitForFixedUpdate(), 2 },
    };

    [Theory]
    [MemberData(nameof(WaitsStartedInAnUpdate))]
    public void AWaitMadeDuringAFrameEndsInTheRightFrame(string kind, Func<object?> makeWait, int resumeFrame)
    {
        var journal = new List<string>();
        var starter = new SceneObject("s").AddComponent<Starter>();
        starter.inFirstUpdate = () => Steps(journal, makeWait());
        _engine.StepFrames(4, 0.25f);
        // Checked first because this assertion can name the failing case, which the list
        // comparison can't.
        Assert.True(journal.Count == 2, kind);
        Assert.Equal(new[] { "begin@1", $"resumed@{resumeFrame}" }, journal);
    }

    static IEnumerator Steps(List<string> journal, object? wait)
    {
        journal.Add($"begin@{Time.frameCount}");
        yield return wait;
        journal.Add($"resumed@{Time.frameCount}");
    }

    /// <summary>
    /// Doesn't end by itself, so the last number in the list tells in which frame the routine was
    /// stopped.
    /// </summary>
    static IEnumerator Counter(List<int> ticks)
    {
        while (true)
        {
            ticks.Add(Time.frameCount);
            yield return null;
        }
    }

    [Fact]
    public void WaitUntilIsAskedEachFrameFromTheNextOne()
    {
        int asked = 0;
        bool open = false;
        var journal = new List<string>();
        var host = new SceneObject("h").AddComponent<Starter>();
        host.StartRoutine(Steps(journal, new WaitUntil(() => { asked++; return open; })));
        // Starting reaches the yield but doesn't evaluate the predicate; the first question comes
        // in frame 1.
        Assert.Equal(0, asked);
        _engine.StepFrames(3, 0.1f);
        Assert.Equal(3, asked);
        // Frames 1 to 3 each asked once and got false, so the routine resumes in frame 4, the
        // first to see true.
        open = true;
        _engine.Step(0.1f);
        Assert.Equal("resumed@4", journal[^1]);
    }

    [Fact]
    public void StoppingByHandleAllOrDestructionEndsRoutines()
    {
        var a = new List<int>();
        var b = new List<int>();
        var c = new List<int>();
        var obj = new SceneObject("h");
        var host = obj.AddComponent<Starter>();
        Routine ra = host.StartRoutine(Counter(a));
        Routine rb = host.StartRoutine(Counter(b));
        var other = new SceneObject("o").AddComponent<Starter>();
        Routine rc = other.StartRoutine(Counter(c));
        _engine.Step(0.1f);

        host.StopRoutine(ra);
        _engine.Step(0.1f);
        // The 0 comes from StartRoutine itself and the 1 from the first step; the stop came before
        // frame 2.
        Assert.Equal(new[] { 0, 1 }, a);
        Assert.Equal(new[] { 0, 1, 2 }, b);

        host.StopAllRoutines();
        // Destruction is not immediate: the routine on the other host still ticks in frame 3, so c
        // ends with 3, while b, stopped outright, ends with 2.
        EngineObject.Destroy(other);
        _engine.Step(0.1f);
        _engine.Step(0.1f);
        Assert.True(ra.isDone && rb.isDone && rc.isDone);
        Assert.Equal(new[] { 0, 1, 2 }, b);
        Assert.Equal(new[] { 0, 1, 2, 3 }, c);
    }

    [Fact]
    public void DeactivatingStopsRoutinesButDisablingDoesNot()
    {
        var ticks = new List<int>();
        var obj = new SceneObject("h");
        var host = obj.AddComponent<Starter>();
        Routine r = host.StartRoutine(Counter(ticks));
        host.enabled = false;
        _engine.Step(0.1f);
        Assert.Equal(new[] { 0, 1 }, ticks);
        // Switching off and on again without a step between is enough to end the routine, and
        // reactivating doesn't revive it.
        obj.SetActive(false);
        obj.SetActive(true);
        _engine.Step(0.1f);
        Assert.True(r.isDone);
        Assert.Equal(new[] { 0, 1 }, ticks);
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsRefusedAndLogged()
    {
        using var log = CapturingLogSink.Attach();
        var ticks = new List<int>();
        var obj = new SceneObject("sleeping");
        var host = obj.AddComponent<Starter>();
        obj.SetActive(false);
        // A refused start still returns a handle, already done, so the caller can query it; the
        // body isn't run even to its first yield.
        Routine r = host.StartRoutine(Counter(ticks));
        obj.SetActive(true);
        _engine.Step(0.1f);
        Assert.True(r.isDone);
        Assert.Empty(ticks);
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.Contains("sleeping"));
    }

    [Fact]
    public void YieldingARoutineWaitsForItsEndAndYieldingABodyRunsItInline()
    {
        var journal = new List<string>();
        var host = new SceneObject("h").AddComponent<Starter>();
        host.StartRoutine(Outer(host, journal));
        _engine.StepFrames(5, 0.1f);
        // Inner ends in frame 2 and Outer goes on in that same frame. Body then starts at once,
        // without StartRoutine, and its single yield holds Outer until frame 3.
        Assert.Equal(new[] { "outer@0", "inner@0", "inner@1", "inner-end@2", "outer-after-routine@2", "body@2", "outer-end@3" }, journal);
    }

    static IEnumerator Outer(Behaviour host, List<string> journal)
    {
        journal.Add($"outer@{Time.frameCount}");
        yield return host.StartRoutine(Inner(journal));
        journal.Add($"outer-after-routine@{Time.frameCount}");
        yield return Body(journal);
        journal.Add($"outer-end@{Time.frameCount}");
    }

    static IEnumerator Inner(List<string> journal)
    {
        journal.Add($"inner@{Time.frameCount}");
        yield return null;
        journal.Add($"inner@{Time.frameCount}");
        yield return null;
        journal.Add($"inner-end@{Time.frameCount}");
    }

    static IEnumerator Body(List<string> journal)
    {
        journal.Add($"body@{Time.frameCount}");
        yield return null;
    }

    /// <summary>
    /// Both ways of nesting must behave alike: a level yielded as a started routine, and one
    /// yielded as a bare iterator.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryLevelOfNestingGoesOnInTheFrameItsInnerLevelEnds(bool asRoutines)
    {
        var journal = new List<string>();
        var host = new SceneObject("h").AddComponent<Starter>();
        host.StartRoutine(Level(host, 3, asRoutines, journal));
        _engine.StepFrames(4, 0.1f);
        // Only level 0 waits, for one frame. If each level cost a frame of its own, level 3 would
        // end in frame 4, which is why four frames are run.
        Assert.Equal(new[] { "level 0 ends @1", "level 1 ends @1", "level 2 ends @1", "level 3 ends @1" }, journal);
    }

    /// <summary>
    /// Recurses down to depth 0, whose single yield is the only real wait, then logs the levels
    /// from the inside out.
    /// </summary>
    static IEnumerator Level(Behaviour host, int depth, bool asRoutine, List<string> journal)
    {
        if (depth == 0) yield return null;
        else if (asRoutine) yield return host.StartRoutine(Level(host, depth - 1, asRoutine, journal));
        else yield return Level(host, depth - 1, asRoutine, journal);
        journal.Add($"level {depth} ends @{Time.frameCount}");
    }

    [Fact]
    public void YieldingARoutineThatHasAlreadyEndedGoesOnAtOnce()
    {
        var journal = new List<string>();
        var host = new SceneObject("h").AddComponent<Starter>();
        host.StartRoutine(AfterEnded(host, journal));
        // No step has been run, so the entry proves that the outer body continued within
        // StartRoutine.
        Assert.Equal(new[] { "after@0" }, journal);
    }

    static IEnumerator AfterEnded(Behaviour host, List<string> journal)
    {
        // An empty enumerator ends on its first MoveNext, so the routine is over before it is
        // yielded.
        yield return host.StartRoutine(Array.Empty<object>().GetEnumerator());
        journal.Add($"after@{Time.frameCount}");
    }

    [Fact]
    public void AFailingStepEndsOnlyItsRoutine()
    {
        using var log = CapturingLogSink.Attach();
        var ticks = new List<int>();
        var host = new SceneObject("h").AddComponent<Starter>();
        Routine bad = host.StartRoutine(Failing());
        host.StartRoutine(Counter(ticks));
        _engine.StepFrames(2, 0.1f);
        Assert.True(bad.isDone);
        // The failure comes in frame 1, after the first yield; the counter on the same host ticks
        // on through frame 2.
        Assert.Equal(new[] { 0, 1, 2 }, ticks);
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.Contains("step failed"));
    }

    static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("step failed");
    }

    [Fact]
    public void RealtimeWaitIgnoresTheTimeScale()
    {
        // Game time stands still, so only unscaled time can end the wait: three frames of 0.1 s
        // pass 0.25 s, two don't.
        Time.timeScale = 0f;
        var journal = new List<string>();
        var host = new SceneObject("h").AddComponent<Starter>();
        host.StartRoutine(Steps(journal, new WaitForSecondsRealtime(0.25f)));
        _engine.StepFrames(3, 0.1f);
        Assert.Equal("resumed@3", journal[^1]);
    }

    /// <summary>
    /// The loop doesn't end, so the finally block runs only when the iterator is disposed; the log
    /// line is therefore proof of disposal.
    /// </summary>
    static IEnumerator Holding(List<string> log, string name, IEnumerator? inner = null)
    {
        try
        {
            if (inner != null) yield return inner;
            while (true) yield return null;
        }
        finally
        {
            log.Add(name + " released");
        }
    }

    [Fact]
    public void StoppingARoutineDisposesItsBodiesInnermostFirst()
    {
        var host = new SceneObject("host").AddComponent<Starter>();
        var log = new List<string>();
        // Disposing a C# iterator doesn't dispose an iterator it has yielded, so the engine has to
        // release the nested body itself, and do so before the outer one.
        Routine routine = host.StartRoutine(Holding(log, "outer", Holding(log, "inner")));
        _engine.Step(0.1f);
        Assert.Empty(log);

        routine.Stop();
        Assert.Equal(["inner released", "outer released"], log);
    }

    [Fact]
    public void StoppingAllRoutinesAndDestroyingTheHostReleaseToo()
    {
        var host = new SceneObject("host").AddComponent<Starter>();
        var log = new List<string>();
        host.StartRoutine(Holding(log, "a"));
        host.StartRoutine(Holding(log, "b"));
        host.StopAllRoutines();
        // Sorted because the order of release between separate routines is not being tested.
        Assert.Equal(["a released", "b released"], log.Order());

        host.StartRoutine(Holding(log, "c"));
        // The release is checked only after a step, which gives the requested destruction a frame
        // to take effect.
        EngineObject.Destroy(host.gameObject);
        _engine.Step(0.1f);
        Assert.Contains("c released", log);
    }

    [Fact]
    public void ARoutineThatEndsOnItsOwnIsNotDisposedTwice()
    {
        var host = new SceneObject("host").AddComponent<Starter>();
        var log = new List<string>();
        IEnumerator Short()
        {
            try { yield return null; }
            finally { log.Add("done"); }
        }
        // The first step carries the body past its yield and through the finally block. Neither
        // the second step nor the late Stop may add another entry.
        Routine routine = host.StartRoutine(Short());
        _engine.Step(0.1f);
        _engine.Step(0.1f);
        routine.Stop();
        Assert.Equal(["done"], log);
    }
}
