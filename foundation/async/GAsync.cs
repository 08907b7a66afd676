using System.Runtime.ExceptionServices;
using Client.Foundation.Async;

namespace Client.Foundation;

/// <summary>
/// An untyped completion source: starts <see cref="TaskState.Executing"/>, is completed once by its
/// owner or by its own wait routine, and resumes its one waiting operation on completion.
/// </summary>
public partial class GAsync : CompletionSourceBase, IAwaiter, ICancel
{
    /// <summary>A bare source, completed by whoever made it.</summary>
    public GAsync()
    {
    }

    public GTask Task => new(this);

    /// <summary>Lets a source be awaited directly.</summary>
    public IAwaiter GetAwaiter() => new GTask.Awaiter(Task);

    public virtual TaskState Status => (TaskState)state;

    public virtual bool IsCompleted => state != Executing;

    /// <summary>
    /// The outcome. A captured error is raised again at every read; reading a running source raises
    /// "Task Not Completed".
    /// </summary>
    public virtual TaskResult GetResult()
    {
        switch (state)
        {
            case Succend:
                return new TaskResult(TaskState.Succeed);
            case Faulted:
            case Canceled:
                exception?.Throw();
                return new TaskResult((TaskState)state);
            default:
                throw new NotSupportedException("Task Not Completed");
        }
    }

    public virtual void UnsafeOnCompleted(Action continuation) => StoreContinuation(continuation);

    public virtual void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    /// <summary>
    /// Completes with <see cref="TaskState.Succeed"/>. A given cancel error is kept but never raised:
    /// the outcome stays a success.
    /// </summary>
    public void SetResult(OperationCanceledException? e = null)
    {
        if (state != Executing) return;
        if (e != null) exception = ExceptionDispatchInfo.Capture(e);
        Finish(Succend);
    }

    public bool SetException(Exception e)
    {
        if (state != Executing) return false;
        exception = ExceptionDispatchInfo.Capture(e);
        return Finish(Faulted);
    }

    /// <summary>
    /// Cancels a running source, stopping its wait routine first; resumes the waiting operation only
    /// when <paramref name="CancelContinue"/> is set.
    /// </summary>
    public virtual bool SetCanceled(bool CancelContinue = true)
    {
        if (state != Executing) return false;
        StopWaitRoutine();
        return Finish(Canceled, CancelContinue);
    }

    bool ICancel.SetCanceled(bool ContinueRun) => SetCanceled(ContinueRun);
}
