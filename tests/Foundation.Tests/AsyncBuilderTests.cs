// These tasks complete synchronously on the calling thread; reading their results directly is what is under test.
#pragma warning disable xUnit1031

using Client.Foundation;
using Engine;

namespace Foundation.Tests;

/// <summary>
/// Async methods returning GTask are driven by GAsync gates that the test completes by hand.
/// Completing a gate runs the waiting code on the calling thread, so each test can assert on the
/// next line without waiting or polling.
/// </summary>
public class AsyncBuilderTests
{
    /// <summary>
    /// Keeps each continuation it is given, so that a test can compare the delegates of two
    /// suspensions. The call to the base is needed too: without it SetResult would have nothing to
    /// resume.
    /// </summary>
    sealed class RecordingSource : GAsync
    {
        public readonly List<Action> Registered = new();

        public override void UnsafeOnCompleted(Action continuation)
        {
            Registered.Add(continuation);
            base.UnsafeOnCompleted(continuation);
        }
    }

    static async GTask<int> ReturnSeven() => 7;

    static async GTask DoNothing()
    {
    }

    /// <summary>
    /// The throw sits inside an async body, so calling this method returns a faulted task and the
    /// exception does not reach the caller until the result is read.
    /// </summary>
    static async GTask<int> FailBeforeAwait(Exception error)
    {
        throw error;
    }

    static async GTask<int> AwaitThenReturn(GAsync gate, int value)
    {
        await gate;
        return value;
    }

    [Fact]
    public void OperationEndingWithoutAwaitGivesAReadyTask()
    {
        GTask<int> task = ReturnSeven();
        // An operation that never suspends equals a task built straight from its value, and one
        // without a value equals the default GTask. Equality therefore also shows that the result
        // is ready when the call returns.
        Assert.Equal(new GTask<int>(7), task);
        Assert.Equal(TaskState.Succeed, task.Status);
        Assert.Equal(7, task.Result.result);
        Assert.True(task.GetAwaiter().IsCompleted);
        Assert.Equal(default(GTask), DoNothing());
    }

    [Fact]
    public void ErrorBeforeFirstAwaitStaysWithTheTask()
    {
        var error = new FormatException("early");
        GTask<int> task = FailBeforeAwait(error);
        Assert.Equal(TaskState.Faulted, task.Status);
        Assert.Same(error, Assert.Throws<FormatException>(() => task.Result));
    }

    [Fact]
    public void AsyncOperationResumesInsideTheCompletingCall()
    {
        var gate = new GAsync();
        GTask<int> task = AwaitThenReturn(gate, 9);
        // The gate is still open, so the call has returned at its await. SetResult then runs the
        // rest of the method before it returns, which is why 9 can be read straight after.
        Assert.Equal(TaskState.Executing, task.Status);
        gate.SetResult();
        Assert.Equal(9, task.Result.result);
    }

    [Fact]
    public void ErrorsTravelUpThroughEveryAwaitingOperation()
    {
        var gate = new GAsync<int>();
        var error = new InvalidDataException("deep");

        async GTask<int> Inner()
        {
            // Awaiting yields a TaskResult that carries both state and value, so the number has to
            // be unpacked.
            TaskResult<int> r = await gate.task;
            return r.result;
        }

        async GTask Outer()
        {
            await Inner();
        }

        GTask outer = Outer();
        // The error enters at the innermost source, passes through Inner and then Outer within
        // this call, and is rethrown as the same object by GetResult.
        gate.SetException(error);
        Assert.Equal(TaskState.Faulted, outer.Status);
        Assert.Same(error, Assert.Throws<InvalidDataException>(() => outer.GetResult()));
    }

    [Fact]
    public void CancelErrorCancelsTheTaskAndTheAwaiterResumesWithoutError()
    {
        var gate = new GAsync();

        async GTask<int> Cancelling()
        {
            await gate;
            CanceledException.Throw("stop");
            // Not reached, because Throw raises first; the compiler still demands a return value
            // here.
            return 1;
        }

        TaskState seen = TaskState.Executing;
        async GTask Awaiting()
        {
            // A cancelled task hands its awaiter a result with state Canceled instead of throwing.
            // The next line therefore runs, and Awaiting itself ends as Succeed.
            TaskResult<int> r = await Cancelling();
            seen = r.state;
        }

        GTask outer = Awaiting();
        gate.SetResult();
        Assert.Equal(TaskState.Canceled, seen);
        Assert.Equal(TaskState.Succeed, outer.Status);
    }

    [Fact]
    public void CancelErrorBeforeAnyAwaitCancelsTheTask()
    {
        async GTask Cancelling() => CanceledException.Throw("now");
        Assert.Equal(TaskState.Canceled, Cancelling().Status);
    }

    /// <summary>
    /// Runs the test once for GTask and once for GTask&lt;int&gt;, so both kinds of async method
    /// are covered.
    /// </summary>
    public static TheoryData<bool> Typed => new() { false, true };

    [Theory]
    [MemberData(nameof(Typed))]
    public void TwoSuspensionsRegisterTheSameCallback(bool typed)
    {
        var first = new RecordingSource();
        var second = new RecordingSource();

        async GTask Untyped()
        {
            await first;
            await second;
        }

        async GTask<int> TypedOp()
        {
            await first;
            await second;
            return 2;
        }

        // The two task types are reached through one delegate, which reads Status only when
        // called, after both sources have completed.
        Func<TaskState> check;
        if (typed)
        {
            GTask<int> t = TypedOp();
            check = () => t.Status;
        }
        else
        {
            GTask t = Untyped();
            check = () => t.Status;
        }
        first.SetResult();
        second.SetResult();
        Assert.Equal(TaskState.Succeed, check());
        Assert.Single(first.Registered);
        Assert.Single(second.Registered);
        // Both awaits handed over the same delegate object, so a second suspension reuses the
        // callback of the first. The second source only receives it once the first has been
        // completed.
        Assert.Same(first.Registered[0], second.Registered[0]);
    }

    [Fact]
    public void OperationCancelledFromOutsideRunsOnAndItsResultIsDropped()
    {
        var gate = new GAsync();
        bool reachedEnd = false;

        async GTask<int> Op()
        {
            await gate;
            reachedEnd = true;
            return 5;
        }

        GTask<int> task = Op();
        var canceler = new TaskCanceler();
        task.Attach(canceler);
        // Cancelling ends the task but not the gate its body waits on. SetResult still resumes the
        // body, so reachedEnd turns true, while the returned 5 is dropped and the result reads as
        // 0.
        canceler.Canceled();
        gate.SetResult();
        Assert.True(reachedEnd);
        Assert.Equal(TaskState.Canceled, task.Status);
        Assert.Equal(0, task.Result.result);
    }

    [Fact]
    public void AwaitingAFinishedTaskDoesNotSuspend()
    {
        var done = new GAsync<int>();
        done.SetResult(3);
        int seen = 0;

        async GTask<int> Op()
        {
            // Each awaited task is already finished, so the method runs through in one go: 3 + 1
            // gives 4, and the default GTask counts as completed.
            seen = (await done.task).result + (await new GTask<int>(1)).result;
            await default(GTask);
            return seen;
        }

        GTask<int> task = Op();
        Assert.Equal(new GTask<int>(4), task);
    }
}

/// <summary>
/// xUnit runs the classes of one collection one after another, so the log captured here does not
/// mix with that of other tests in the same collection.
/// </summary>
[Collection(TaskEngineCollection.Name)]
public class AsyncBuilderLogTests
{
    [Fact]
    public void FireAndForgetErrorIsLoggedOnceAtErrorLevel()
    {
        using CapturingLogSink log = CapturingLogSink.Attach();
        var gate = new GAsync();

        async GVoid Op()
        {
            await gate;
            throw new TimeoutException("fire and forget failed");
        }

        Op().Coroutine();
        // Nothing may be logged while the operation is suspended; the single entry must appear
        // during SetResult.
        Assert.Empty(Messages(log));
        gate.SetResult();
        string entry = Assert.Single(Messages(log));
        Assert.Contains("System.TimeoutException", entry);
    }

    /// <summary>
    /// The first error has an inner cause that must show up in the log. The second is a
    /// cancellation type from .NET, which is logged as an error like the other.
    /// </summary>
    public static TheoryData<Exception> EscapingErrors => new()
    {
        new InvalidOperationException("fire and forget failed", new TimeoutException("inner cause")),
        new OperationCanceledException("fire and forget failed"),
    };

    [Theory]
    [MemberData(nameof(EscapingErrors))]
    public void FireAndForgetErrorIsLoggedAsTheErrorObjectItself(Exception error)
    {
        using CapturingLogSink log = CapturingLogSink.Attach();
        var gate = new GAsync();

        async GVoid Op()
        {
            await gate;
            throw error;
        }

        Op().Coroutine();
        gate.SetResult();
        string entry = Assert.Single(Messages(log));
        // ToString is taken after the throw, so the expected text includes the stack trace and any
        // inner exception.
        Assert.Equal(error.ToString(), entry);
    }

    /// <summary>
    /// Filters by phrase so that unrelated error entries do not count. An error thrown in this
    /// class has to contain the phrase, or the tests will not see it.
    /// </summary>
    static List<string> Messages(CapturingLogSink log) =>
        log.MessagesAt(LogLevel.Error).Where(m => m.Contains("fire and forget failed")).ToList();
}
