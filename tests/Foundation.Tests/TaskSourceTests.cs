// These tasks complete synchronously on the calling thread; reading their results directly is what is under test.
#pragma warning disable xUnit1031

using Client.Foundation;
using Client.Foundation.Async;

namespace Foundation.Tests;

/// <summary>
/// Pins the completion contract of GAsync and GAsync&lt;T&gt; and of the GTask values that read
/// them. A source leaves Executing once and the first outcome wins; a registered continuation then
/// runs inside the completing call. Reads return the state or raise the captured exception, and
/// they do not wait. No host or scheduler takes part, so every check can follow directly after the
/// call it concerns.
/// </summary>
public class TaskSourceTests
{
    /// <summary>
    /// Wraps the property read in a call, because a bare property access is not a valid statement
    /// for an Action lambda.
    /// </summary>
    static TaskResult<T> ResultOf<T>(GTask<T> task) => task.Result;

    [Fact]
    public void DefaultTaskIsAFinishedSuccess()
    {
        // A default task has no source behind it and counts as already succeeded, so it can be
        // returned where there is nothing to wait for.
        GTask task = default;
        Assert.Equal(TaskState.Succeed, task.Status);
        Assert.True(task.IsCompleted);
        Assert.Equal(TaskState.Succeed, task.GetResult().state);
        Assert.True(task.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void ReadyTypedTaskGivesItsValue()
    {
        TaskResult<int> result = new GTask<int>(5).Result;
        Assert.Equal(TaskState.Succeed, result.state);
        Assert.Equal(5, result.result);
        // The message is an empty string and not null when the task succeeded.
        Assert.Equal("", result.errorMsg);
    }

    [Fact]
    public void SecondResultIsRefusedAndFirstValueStays()
    {
        var source = new GAsync<int>();
        Assert.True(source.SetResult(1));
        Assert.False(source.SetResult(2));
        Assert.False(source.SetException(new Exception()));
        Assert.False(source.SetCanceled());
        // This late error is dropped without an exception; the value 1 read below shows it changed
        // nothing.
        source.SetError("late");
        Assert.Equal(1, source.task.Result.result);
        Assert.Equal(TaskState.Succeed, source.Status);
    }

    public static TheoryData<string> UntypedCompletions => new() { "result", "exception", "cancel" };

    [Theory]
    [MemberData(nameof(UntypedCompletions))]
    public void UntypedSourceIsCompletedOnlyOnce(string first)
    {
        var source = new GAsync();
        var error = new InvalidOperationException("x");
        if (first == "result") source.SetResult();
        else if (first == "exception") source.SetException(error);
        else source.SetCanceled();
        TaskState before = source.Status;
        // The repeated SetResult is judged by the unchanged state, while the two calls after it
        // also report their refusal by returning false.
        source.SetResult();
        Assert.False(source.SetException(new Exception()));
        Assert.False(source.SetCanceled());
        Assert.Equal(before, source.Status);
    }

    [Fact]
    public void CancelWithoutContinueDropsTheWaitingOperation()
    {
        var source = new GAsync();
        int resumed = 0;
        source.UnsafeOnCompleted(() => resumed++);
        // With false the state still changes, but the registered callback is not run. Code
        // awaiting such a source is not resumed by the cancel.
        Assert.True(source.SetCanceled(false));
        Assert.Equal(TaskState.Canceled, source.Status);
        Assert.Equal(0, resumed);
    }

    [Fact]
    public void CancelByDefaultResumesAndTheResultReadsCanceledWithoutError()
    {
        var source = new GAsync<string>();
        TaskResult<string>? seen = null;
        // Reading inside the callback proves that the canceled state is set before the
        // continuation runs. A cancel does not raise on reading: the state tells, and the value is
        // the default.
        source.UnsafeOnCompleted(() => seen = source.GetResult());
        source.SetCanceled();
        Assert.NotNull(seen);
        Assert.Equal(TaskState.Canceled, seen!.state);
        Assert.Null(seen.result);
    }

    [Fact]
    public void ContinuationOnAFinishedSourceRunsBeforeRegistrationReturns()
    {
        var source = new GAsync();
        source.SetResult();
        bool ran = false;
        // Nothing remains to wait for, so the callback runs inline. Callers must be ready for it
        // to run before this call returns.
        source.OnCompleted(() => ran = true);
        Assert.True(ran);
    }

    [Fact]
    public void OnlyTheLastRegisteredContinuationRuns()
    {
        var source = new GAsync<int>();
        var calls = new List<string>();
        source.UnsafeOnCompleted(() => calls.Add("first"));
        // The source keeps one continuation, and a later registration replaces the earlier one.
        // Two awaiters on one pending source would therefore leave the first without a resume.
        source.UnsafeOnCompleted(() => calls.Add("second"));
        source.SetResult(3);
        Assert.Equal(new[] { "second" }, calls);
    }

    /// <summary>
    /// Each read is wrapped in an Action, so it raises inside the test and not while the data is
    /// being built. The text only labels the case.
    /// </summary>
    public static TheoryData<string, Action> PendingReads => new()
    {
        { "untyped source", () => new GAsync().GetResult() },
        { "typed source", () => new GAsync<int>().GetResult() },
        { "typed source as untyped awaiter", () => ((IAwaiter)new GAsync<int>()).GetResult() },
        { "task over source", () => new GAsync().Task.GetResult() },
        { "typed task result", () => ResultOf(new GAsync<int>().task) },
    };

    [Theory]
    [MemberData(nameof(PendingReads))]
    public void ReadingAPendingSourceRaisesTaskNotCompleted(string _, Action read)
    {
        // Reading too early raises at once instead of blocking until a result arrives.
        var error = Assert.Throws<NotSupportedException>(read);
        Assert.Equal("Task Not Completed", error.Message);
    }

    [Fact]
    public void ErrorMessageFaultsWithoutRaising()
    {
        var source = new GAsync<int>();
        // An error given as text has no exception to raise, so reading returns normally with state
        // Faulted, the default value 0 and the message. Callers must check the state.
        source.SetError("broken");
        TaskResult<int> typed = source.GetResult();
        Assert.Equal(TaskState.Faulted, typed.state);
        Assert.Equal(0, typed.result);
        Assert.Equal("broken", typed.errorMsg);
        Assert.Equal(TaskState.Faulted, ((IAwaiter)source).GetResult().state);
    }

    public static TheoryData<string> FaultedReaders => new() { "untyped", "typed", "typed as untyped", "typed task" };

    /// <summary>
    /// Unlike an error given as text, a captured exception is raised by the read itself, whichever
    /// route the read takes.
    /// </summary>
    [Theory]
    [MemberData(nameof(FaultedReaders))]
    public void CapturedExceptionIsRaisedAgainAtEveryRead(string reader)
    {
        var error = new InvalidOperationException("boom");
        Action read;
        if (reader == "untyped")
        {
            var s = new GAsync();
            s.SetException(error);
            read = () => s.GetResult();
        }
        else
        {
            var s = new GAsync<int>();
            s.SetException(error);
            read = reader switch
            {
                "typed" => () => s.GetResult(),
                "typed as untyped" => () => ((IAwaiter)s).GetResult(),
                _ => () => ResultOf(s.task),
            };
        }
        // The very same exception object arrives, not a wrapper around it, and reading does not
        // use it up: the second read raises it again.
        Assert.Same(error, Assert.Throws<InvalidOperationException>(read));
        Assert.Same(error, Assert.Throws<InvalidOperationException>(read));
    }

    [Fact]
    public void UntypedSuccessGivenACancelErrorStaysSuccessful()
    {
        var source = new GAsync();
        // The argument does not turn success into a cancel, even though it is the exception type
        // that usually signals one.
        source.SetResult(new OperationCanceledException("ignored"));
        Assert.Equal(TaskState.Succeed, source.Status);
        Assert.Equal(TaskState.Succeed, source.GetResult().state);
    }

    [Fact]
    public void FailingContinuationEscapesTheCompletingCallAndTheStateStays()
    {
        var source = new GAsync<int>();
        source.UnsafeOnCompleted(() => throw new ApplicationException("from continuation"));
        // The continuation runs inside SetResult, so its exception reaches whoever completes the
        // source.
        Assert.Throws<ApplicationException>(() => source.SetResult(4));
        Assert.Equal(TaskState.Succeed, source.Status);
        bool again = false;
        // The state was set before the continuation failed, so the source counts as finished and a
        // new callback runs at once.
        source.UnsafeOnCompleted(() => again = true);
        Assert.True(again);
    }

    [Fact]
    public void TasksCompareBySourceOrByReadyValue()
    {
        var source = new GAsync();
        Assert.Equal(source.Task, source.Task);
        // Two task values are equal when they wrap the same source, even if they were built
        // separately.
        Assert.True(source.Task == new GTask(source));
        Assert.Equal(default(GTask), new GTask());
        Assert.NotEqual(default, source.Task);
        Assert.NotEqual(new GAsync().Task, source.Task);

        var typed = new GAsync<int>();
        Assert.Equal(typed.task, typed.task);
        Assert.Equal(new GTask<int>(3), new GTask<int>(3));
        Assert.NotEqual(new GTask<int>(3), new GTask<int>(4));
        // The pending source would also show 0 as its default value, yet a ready 0 is not equal to
        // it. Both directions are checked because Equals is called on the left value.
        Assert.NotEqual(new GTask<int>(0), typed.task);
        Assert.NotEqual(typed.task, new GTask<int>(0));
    }

    [Theory]
    [InlineData(TaskState.Executing, "Executing")]
    [InlineData(TaskState.Succeed, "Succeed")]
    [InlineData(TaskState.Faulted, "Faulted")]
    [InlineData(TaskState.Canceled, "Canceled")]
    public void ResultTextIsTheStateName(TaskState state, string text)
    {
        Assert.Equal(text, new TaskResult(state).ToString());
        Assert.Equal(text, new TaskResult<int> { state = state }.ToString());
    }

    /// <summary>
    /// The enum and the int constants of CompletionSourceBase must carry the same four numbers, so
    /// reordering or renumbering one side breaks this test.
    /// </summary>
    [Fact]
    public void StateNumbersAreFixed()
    {
        Assert.Equal(new[] { 0, 1, 2, 3 },
            new[] { (int)TaskState.Executing, (int)TaskState.Succeed, (int)TaskState.Faulted, (int)TaskState.Canceled });
        Assert.Equal(new[] { 0, 1, 2, 3 },
            new[] { CompletionSourceBase.Executing, CompletionSourceBase.Succend, CompletionSourceBase.Faulted, CompletionSourceBase.Canceled });
    }

    [Fact]
    public void AwaiterOfAReadyTaskRunsTheCallbackAtOnce()
    {
        bool ran = false;
        // A ready task has no pending source to hold the callback, so its awaiter has to run it
        // directly.
        new GTask<int>(1).GetAwaiter().UnsafeOnCompleted(() => ran = true);
        Assert.True(ran);
        ran = false;
        default(GTask).GetAwaiter().OnCompleted(() => ran = true);
        Assert.True(ran);
    }

    [Fact]
    public void AwaitingVoidRaises()
    {
        // The awaiter reports itself complete, so an await would not suspend but go straight to
        // GetResult, and the misuse raises there at once.
        var error = Assert.Throws<InvalidOperationException>(() => default(GVoid).GetAwaiter().GetResult());
        Assert.Equal("GAvoid can not await, use Coroutine method instead!", error.Message);
        Assert.True(default(GVoid).GetAwaiter().IsCompleted);
    }
}
