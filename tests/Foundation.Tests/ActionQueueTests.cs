/*
 * Covers two kinds of action queue. ActionQueues runs entries one after another over frames, with
 * optional completion tests, routines and completion actions; ActionQueueTool keeps one queue per
 * key and moves on when an action is reported complete or its time runs out. The tests add named
 * entries that write to _log, step a headless engine a known number of frames and compare the
 * order. The tool is a shared instance and its clock a static delegate, so the second class resets
 * both around each test.
 */
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;

namespace Foundation.Tests;

[Collection(TaskEngineCollection.Name)]
public class ActionQueueTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly List<string> _log = new();

    public ActionQueueTests()
    {
        ResourceRegistry.Register("AppDelegate/Prefabs/MonoGameObject",
            ObjectTemplate.Create("MonoGameObject", root => root.AddComponent<MonoObject>()));
        MonoObject.Initialize();
    }

    /// <summary>
    /// Parameters show up in the entry: Note("a") called with 1 and "x" logs "a(1,x)", and without
    /// parameters just "a".
    /// </summary>
    Action<object[]> Note(string name) => paras => _log.Add(paras.Length == 0 ? name : $"{name}({string.Join(",", paras)})");

    [Fact]
    public void ActionOnAnIdleQueueRunsBeforeAddReturnsWithItsParameters()
    {
        var queue = new ActionQueues();
        // The null means no completion test; what follows it is passed to the action.
        queue.AddAction(Note("a"), null, 1, "x");
        Assert.Equal(new[] { "a(1,x)" }, _log);
    }

    [Fact]
    public void CompletionTestHoldsTheNextEntryBackUntilItPasses()
    {
        var queue = new ActionQueues();
        int frame = 0;
        queue.AddAction(Note("first"), () => frame >= 3);
        queue.AddAction(Note("second"));
        // The steps inside the loop see frame at 1 and 2, so the test fails twice. The loop leaves
        // frame at 3, and the step after the first assertion is the one that passes.
        for (frame = 1; frame <= 2; frame++) _host.Step(0.1f);
        Assert.Equal(new[] { "first" }, _log);
        _host.Step(0.1f);
        Assert.Equal(new[] { "first", "second" }, _log);
    }

    [Fact]
    public void EntriesWithoutTestWaitOneFrameEach()
    {
        var queue = new ActionQueues();
        queue.AddAction(Note("a"));
        queue.AddAction(Note("b"));
        queue.AddAction(Note("c"));
        // The first entry found the queue idle and ran inside AddAction; the other two then take
        // one step each.
        Assert.Equal(new[] { "a" }, _log);
        _host.Step(0.1f);
        Assert.Equal(new[] { "a", "b" }, _log);
        _host.Step(0.1f);
        Assert.Equal(new[] { "a", "b", "c" }, _log);
    }

    [Fact]
    public void CompletionActionsRunOnceInOrderAndMayStartANewRun()
    {
        var queue = new ActionQueues();
        bool added = false;
        queue.BindActionQueueComplete(() => _log.Add("done 1"));
        queue.BindActionQueueComplete(() =>
        {
            _log.Add("done 2");
            if (added) return;
            added = true;
            queue.AddAction(Note("again"));
        });
        queue.AddAction(Note("a"));
        _host.StepFrames(5, 0.1f);
        // "again" forms a second run that has frames left to finish, yet no further "done"
        // follows: completion actions are dropped once they have run.
        Assert.Equal(new[] { "a", "done 1", "done 2", "again" }, _log);
    }

    [Fact]
    public void ResetEmptiesAndStopsButKeepsTheCompletionAction()
    {
        var queue = new ActionQueues();
        queue.BindActionQueueComplete(() => _log.Add("done"));
        queue.AddAction(Note("a"));
        queue.AddAction(Note("b"));
        // "b" is still waiting for its frame and is thrown away. The reset does not count as
        // completion, so "done" stays silent until the run of "c" ends.
        queue.ResetActionQueue();
        _host.StepFrames(3, 0.1f);
        Assert.Equal(new[] { "a" }, _log);
        queue.AddAction(Note("c"));
        _host.StepFrames(3, 0.1f);
        Assert.Equal(new[] { "a", "c", "done" }, _log);
    }

    [Fact]
    public void RoutineEntryIsWaitedOn()
    {
        var queue = new ActionQueues();
        static System.Collections.IEnumerator TwoFrames()
        {
            yield return null;
            yield return null;
        }
        queue.AddAction(TwoFrames(), 5);
        queue.AddAction(Note("after"));
        // After one frame the routine is still between its yields, so "after" must wait; two more
        // frames are enough to finish it.
        _host.StepFrames(1, 0.1f);
        Assert.Empty(_log);
        _host.StepFrames(2, 0.1f);
        Assert.Equal(new[] { "after" }, _log);
    }

    [Fact]
    public void AResetInsideTheFirstStepEndsThatRunSoOneRoutineStepsTheQueue()
    {
        var queue = new ActionQueues();
        int frame = 0;
        queue.BindActionQueueComplete(() => _log.Add("done"));
        queue.AddAction(_ =>
        {
            _log.Add("a");
            // The queue was idle, so this runs while the first AddAction is still on the stack.
            // "b" then meets an idle queue and starts at once.
            queue.ResetActionQueue();
        });
        queue.AddAction(Note("b"), () => frame >= 3);
        queue.AddAction(Note("c"));
        // Frame is 1 and 2 during these steps, so the test of "b" holds "c" back. A routine left
        // over from the first run could show up here as an early or doubled entry.
        for (frame = 1; frame <= 2; frame++) _host.Step(0.1f);
        Assert.Equal(new[] { "a", "b" }, _log);
        _host.StepFrames(4, 0.1f);
        Assert.Equal(new[] { "a", "b", "c", "done" }, _log);
    }

    public static TheoryData<string> Failures() => new() { "first action", "later action", "completion test", "routine" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailingEntryIsLoggedAndTheQueueGoesOn(string failing)
    {
        // A unique text lets the check below count only the error of this failure.
        string message = "queue failure " + Guid.NewGuid().ToString("N");
        using var log = CapturingLogSink.Attach();
        var queue = new ActionQueues();
        queue.BindActionQueueComplete(() => _log.Add("done"));
        // Throws after a yield, so the exception comes up while a frame is stepped and not inside
        // AddAction.
        static System.Collections.IEnumerator Failing(string text)
        {
            yield return null;
            throw new InvalidOperationException(text);
        }
        // Keeps the queue busy, so the failing action runs from a frame step. Without this entry
        // the same action, added in the default branch, fails directly inside AddAction.
        if (failing == "later action") queue.AddAction(Note("before"));
        switch (failing)
        {
            case "completion test":
                int tests = 0;
                // The first call returns false and the second throws, so the failure hits an entry
                // that is already being waited on.
                queue.AddAction(Note("tested"), () => ++tests < 2 ? false : throw new InvalidOperationException(message));
                break;
            case "routine":
                queue.AddAction(Failing(message));
                break;
            default:
                queue.AddAction(_ => throw new InvalidOperationException(message));
                break;
        }
        queue.AddAction(Note("after"));
        _host.StepFrames(6, 0.1f);
        // Only the last two entries are compared, because "before" or "tested" comes first in some
        // cases.
        Assert.Equal(new[] { "after", "done" }, _log.Skip(_log.Count - 2));
        Assert.Single(log.MessagesAt(LogLevel.Error), m => m.Contains(message, StringComparison.Ordinal));
        queue.AddAction(Note("next run"));
        // The entry ran inside AddAction, which shows that the queue became idle again after the
        // failure.
        Assert.Equal("next run", _log[^1]);
    }
}

[Collection(TaskEngineCollection.Name)]
public class ActionQueueToolTests : IDisposable
{
    readonly EngineHost _host = EngineHost.CreateHeadless();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the earlier clock and not
    /// the one set there.
    /// </summary>
    readonly Func<long> _savedClock = ClientTimer.LocalClock;
    long _local = 1_000_000;
    readonly ClientTimer _timer;
    readonly ActionQueueTool _tool = ActionQueueTool.instance;
    readonly List<string> _log = new();

    public ActionQueueToolTests()
    {
        ClientTimer.LocalClock = () => _local;
        _timer = new SceneObject("timer").AddComponent<ClientTimer>();
        // The instance outlives each test, so queues left under the same keys would falsify the
        // counts.
        _tool.Stop();
    }

    public void Dispose()
    {
        _tool.Stop();
        ClientTimer.LocalClock = _savedClock;
    }

    Action Note(string name) => () => _log.Add(name);

    /// <summary>One countdown step: a frame of a whole second on both clocks.</summary>
    void Seconds(int n)
    {
        for (int i = 0; i < n; i++)
        {
            // The clock counts milliseconds and moves before the step, so the frame already sees
            // the new time.
            _local += 1000;
            _host.Step(1f);
        }
    }

    /// <summary>
    /// The limit is checked before the new action is added. Two pending at limit 2 are not over it,
    /// giving 3; of three pending one is dropped and one added, again 3; one pending simply becomes
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(3, 2, 3)]
    [InlineData(1, 2, 2)]
    public void LimitDropsTheOldestOnlyWhenOverIt(int pending, int limit, int after)
    {
        for (int i = 0; i < pending; i++) _tool.AddAction("k", Note($"old{i}"));
        _tool.AddAction("k", Note("new"), limit);
        Assert.Equal(after, _tool.GetQueueContByKey("k"));
    }

    [Fact]
    public void QueueKeptUnderALimitSettlesOneAboveIt()
    {
        for (int i = 0; i < 10; i++) _tool.AddAction("k", Note($"a{i}"), 3);
        // The count climbs 1, 2, 3, 4 and stays there: at 3 nothing is dropped yet, and from 4 on
        // each call drops one and adds one.
        Assert.Equal(4, _tool.GetQueueContByKey("k"));
    }

    [Fact]
    public void LimitZeroOnASingleActionRecreatesTheKeyOutsideTheRun()
    {
        _tool.AddAction("k", Note("a"));
        _tool.AddAction("k", Note("b"));
        _tool.Star();
        Assert.Equal(new[] { "a" }, _log);
        // Limit 0 throws out what was queued and leaves only "c" under a fresh key that the
        // running countdown does not serve. Neither a completion report nor ten more seconds start
        // it.
        _tool.AddAction("k", Note("c"), 0);
        Assert.Equal(1, _tool.GetQueueContByKey("k"));
        Assert.False(_tool.CheckQueueHasDoAction("k"));
        _tool.completeAction("k");
        Seconds(10);
        Assert.Equal(new[] { "a" }, _log);
    }

    [Fact]
    public void KeysRunSideBySideAndTimeOutOnTheServerClock()
    {
        _tool.AddAction("x", Note("x1"));
        _tool.AddAction("x", Note("x2"));
        _tool.AddAction("y", Note("y1"));
        _tool.Star();
        Assert.Equal(new[] { "x1", "y1" }, _log);
        // Star without arguments allows an action five seconds: nothing changes after four, and
        // the fifth ends "x1" and "y1" together. "x2" then starts and gets five seconds of its
        // own.
        Seconds(4);
        Assert.Equal(2, _log.Count);
        Seconds(1);
        Assert.Equal(new[] { "x1", "y1", "x2" }, _log);
        Assert.False(_tool.CheckQueueHasDoAction("y"));
        Assert.True(_tool.CheckQueueHasDoAction("x"));
        Seconds(5);
        Assert.False(_tool.CheckQueueHasDoAction("x"));
        Seconds(2);
        Assert.Equal(new[] { "x1", "y1", "x2" }, _log);
    }

    [Fact]
    public void CompletionReportRunsTheNextActionAtOnce()
    {
        _tool.AddAction("k", Note("a"));
        _tool.AddAction("k", Note("b"));
        _tool.Star(5f, 1f);
        Seconds(3);
        // Three of the five seconds have passed, so "b" can only have been started by this report.
        // A report for an unknown key changes nothing.
        _tool.completeAction("k");
        Assert.Equal(new[] { "a", "b" }, _log);
        _tool.completeAction("other");
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void CountdownStopsItselfOnceNoQueueIsLeft()
    {
        _tool.Star();
        // With nothing queued the countdown ends itself during these seconds, so an action added
        // later is not picked up until Star is called again.
        Seconds(2);
        _tool.AddAction("late", Note("late"));
        Seconds(10);
        Assert.Empty(_log);
        Assert.False(_tool.CheckQueueHasDoAction("late"));
    }

    [Fact]
    public void ActionsQueuedBeforeStartDoNotRun()
    {
        _tool.AddAction("k", Note("a"));
        // Without Star no action counts as running, so the report does not advance the queue.
        // Removing or stopping an absent key is harmless too.
        _tool.completeAction("k");
        _tool.RemoveAction("absent");
        _tool.StopWithKey("absent");
        Seconds(6);
        Assert.Empty(_log);
        Assert.Equal(1, _tool.GetQueueContByKey("k"));
    }
}
