/*
 * Checks what happens to waits and their awaiting operations when a TaskCanceler cancels them.
 * Attach puts a wait's source on the canceler's list; Canceled() then marks the sources canceled
 * and drops their continuations, while Canceled(true) resumes them with a canceled result. The
 * first class steps a headless host to prove that canceled waits do not finish later, and the
 * second exercises the list itself on bare GAsync sources without stepping frames.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(TaskEngineCollection.Name)]
public class WaitCancelTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// With 0.05 per fixed step, each 0.1 frame used below has fixed updates, so the "fixed step"
    /// wait would get its chance to finish.
    /// </summary>
    public WaitCancelTests() => Time.fixedDeltaTime = 0.05f;

    public static TheoryData<string> Kinds => new() { "seconds", "next frame", "end of frame", "fixed step", "until", "get" };

    /// <summary>
    /// Each kind would complete within the frames the tests step if it were not canceled; "until"
    /// has a predicate that is true from the start.
    /// </summary>
    static GAsync Make(string kind) => kind switch
    {
        "seconds" => GAsync.WaitSeconds(0.2f),
        "next frame" => GAsync.WaitNextFrame(),
        "end of frame" => GAsync.WaitEndOfFrame(),
        "fixed step" => GAsync.WaitEndFixedUpdate(),
        "until" => GAsync.WaitUntil(() => true),
        _ => GAsync.Get(null),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void CancelledWaitNeverCompletesAndItsRoutineStops(string kind)
    {
        var canceler = new TaskCanceler();
        GAsync wait = Make(kind).Attach(canceler);
        int resumed = 0;
        wait.UnsafeOnCompleted(() => resumed++);
        canceler.Canceled();
        _host.StepFrames(10, 0.1f);
        Assert.Equal(TaskState.Canceled, wait.Status);
        Assert.Equal(0, resumed);
        Assert.Equal(0, canceler.Count);
    }

    /// <summary>
    /// The continuation runs inside Canceled(true), which is why seen is checked before any frame.
    /// Cancellation arrives as a returned state rather than an exception, so the operation runs to
    /// its end and its own task succeeds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void CancelWithContinueResumesReadingCanceled(string kind)
    {
        var canceler = new TaskCanceler();
        var seen = new List<TaskState>();

        async GTask Op()
        {
            TaskResult r = await Make(kind).Attach(canceler);
            seen.Add(r.state);
        }

        GTask task = Op();
        canceler.Canceled(true);
        Assert.Equal(new[] { TaskState.Canceled }, seen);
        _host.StepFrames(5, 0.1f);
        Assert.Single(seen);
        Assert.Equal(TaskState.Succeed, task.Status);
    }

    /// <summary>
    /// A was attached before B, so the walk from the newest entry back resumes B first.
    /// </summary>
    [Fact]
    public void CancelResumesNewestFirstAndEmptiesTheList()
    {
        var canceler = new TaskCanceler();
        var order = new List<string>();

        async GTask Op(string name)
        {
            TaskResult r = await GAsync.WaitSeconds(5f).Attach(canceler);
            order.Add($"{name} {r.state}");
        }

        Op("A").Coroutine();
        Op("B").Coroutine();
        Assert.Equal(2, canceler.Count);
        canceler.Canceled(true);
        Assert.Equal(new[] { "B Canceled", "A Canceled" }, order);
        Assert.Equal(0, canceler.Count);
    }

    /// <summary>
    /// Cancelling late must not overwrite a result: the wait finished in the stepped frame and
    /// keeps Succeed.
    /// </summary>
    [Fact]
    public void WaitThatEndedBeforeCancelStaysSuccessfulAndLeavesTheList()
    {
        var canceler = new TaskCanceler();
        GAsync wait = GAsync.WaitNextFrame().Attach(canceler);
        _host.Step(0.1f);
        canceler.Canceled(true);
        Assert.Equal(TaskState.Succeed, wait.Status);
        Assert.Equal(0, canceler.Count);
    }

    /// <summary>
    /// Op resumes in the middle of the cancel call and attaches a second wait to the same canceler.
    /// That new wait must be neither canceled by the ongoing call nor lost when the old entry is
    /// removed.
    /// </summary>
    [Fact]
    public void WaitAttachedByAResumedOperationStaysAttached()
    {
        var canceler = new TaskCanceler();
        GAsync? second = null;

        async GTask Op()
        {
            await GAsync.WaitSeconds(1f).Attach(canceler);
            second = GAsync.WaitSeconds(1f).Attach(canceler);
            await second;
        }

        Op().Coroutine();
        canceler.Canceled(true);
        Assert.Equal(1, canceler.Count);
        Assert.Equal(TaskState.Executing, second!.Status);
    }

    [Fact]
    public void CancelledSecondsWaitStaysCancelledAfterItsTime()
    {
        GAsync wait = GAsync.WaitSeconds(0.1f);
        // Cancels the wait directly, without a canceler; the 0.5 seconds stepped afterwards are
        // well past its 0.1.
        wait.SetCanceled(false);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(TaskState.Canceled, wait.Status);
    }
}

/// <summary>
/// Covers the canceler's list rules: what gets added, what is ignored and what cancelling leaves
/// behind.
/// </summary>
public class TaskCancelerTests
{
    /// <summary>
    /// Cancelling an empty list and removing an absent source do nothing, and appending the same
    /// source twice keeps one entry.
    /// </summary>
    [Fact]
    public void ListHoldsEachSourceOnce()
    {
        var canceler = new TaskCanceler();
        Assert.Equal(0, canceler.Count);
        canceler.Canceled();
        var source = new GAsync();
        canceler.Remove(source);
        canceler.Append(source);
        canceler.Append(source);
        Assert.Equal(1, canceler.Count);
        canceler.Remove(new GAsync());
        Assert.Equal(1, canceler.Count);
        canceler.Remove(source);
        Assert.Equal(0, canceler.Count);
    }

    /// <summary>
    /// A default GTask and one built from a value are already complete, so there is nothing to
    /// cancel and nothing is listed. Attach hands back an equal task, and a null canceler is
    /// accepted.
    /// </summary>
    [Fact]
    public void AttachingReadyTasksAddsNothing()
    {
        var canceler = new TaskCanceler();
        default(GTask).Attach(canceler);
        new GTask<int>(2).Attach(canceler);
        Assert.Equal(0, canceler.Count);
        var typed = new GAsync<int>();
        GTask<int> attached = typed.task.Attach(canceler);
        Assert.Equal(typed.task, attached);
        Assert.Equal(1, canceler.Count);
        var plain = new GAsync();
        Assert.Equal(plain.Task, plain.Task.Attach(null));
        Assert.Equal(1, canceler.Count);
    }

    [Fact]
    public void CancelWithoutContinueDropsEveryWaitingOperation()
    {
        var canceler = new TaskCanceler();
        var typed = new GAsync<string>();
        var plain = new GAsync();
        int resumed = 0;
        typed.task.Attach(canceler);
        plain.Task.Attach(canceler);
        typed.UnsafeOnCompleted(() => resumed++);
        plain.UnsafeOnCompleted(() => resumed++);
        canceler.Canceled();
        Assert.Equal(0, resumed);
        Assert.Equal(TaskState.Canceled, typed.Status);
        Assert.Equal(TaskState.Canceled, plain.Status);
        // Status is read a second time to show that reading it does not reset the state.
        Assert.Equal(TaskState.Canceled, typed.Status);
    }

    /// <summary>
    /// Can be appended because it implements IAttachFlow, but offers nothing the cancel walk can
    /// cast to.
    /// </summary>
    sealed class NotCancellable : IAttachFlow
    {
    }

    /// <summary>
    /// The walk starts at the newest entry, so above is canceled before the cast fails and below is
    /// not reached. All three entries stay listed, including the one already canceled.
    /// </summary>
    [Fact]
    public void EntryThatCannotBeCancelledStopsTheWalkAndRemovesNothing()
    {
        var canceler = new TaskCanceler();
        var below = new GAsync();
        var above = new GAsync();
        canceler.Append(below);
        canceler.Append(new NotCancellable());
        canceler.Append(above);
        Assert.Throws<InvalidCastException>(() => canceler.Canceled());
        Assert.Equal(TaskState.Canceled, above.Status);
        Assert.Equal(TaskState.Executing, below.Status);
        Assert.Equal(3, canceler.Count);
    }
}
