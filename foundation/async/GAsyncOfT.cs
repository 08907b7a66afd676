using System.Runtime.ExceptionServices;
using Client.Foundation.Async;

namespace Client.Foundation;

/// <summary>A completion source that carries a value of T or an error message.</summary>
public class GAsync<T> : CompletionSourceBase, IAwaiter<T>, ICancel
{
    protected T value = default!;

    protected string errorMsg = "";

    /// <summary>A bare source, completed by whoever made it.</summary>
    public GAsync()
    {
    }

    public GTask<T> task => new(this);

    public IAwaiter<T> GetAwaiter() => new GTask<T>.Awaiter(task);

    /// <summary>
    /// A new record of the outcome. An error faulted by exception is raised again at every read; one
    /// faulted by message is only reported in the record.
    /// </summary>
    public virtual TaskResult<T> GetResult()
    {
        var record = new TaskResult<T> { state = (TaskState)state };
        switch (state)
        {
            case Succend:
                record.result = value;
                return record;
            case Faulted:
                record.errorMsg = errorMsg;
                exception?.Throw();
                return record;
            case Canceled:
                exception?.Throw();
                return record;
            default:
                throw new NotSupportedException("Task Not Completed");
        }
    }

    public virtual TaskState Status => (TaskState)state;

    public virtual bool IsCompleted => state != Executing;

    TaskResult IAwaiter.GetResult() => new(GetResult().state);

    public virtual void UnsafeOnCompleted(Action continuation) => StoreContinuation(continuation);

    public virtual void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public bool SetResult(T result)
    {
        if (state != Executing) return false;
        value = result;
        return Finish(Succend);
    }

    public bool SetException(Exception e)
    {
        if (state != Executing) return false;
        exception = ExceptionDispatchInfo.Capture(e);
        return Finish(Faulted);
    }

    /// <summary>Faults with a message and no exception: readers get the message, nothing is raised.</summary>
    public void SetError(string message)
    {
        if (state != Executing) return;
        errorMsg = message ?? "";
        Finish(Faulted);
    }

    public virtual bool SetCanceled(bool CancelContinue = true) => Finish(Canceled, CancelContinue);

    bool ICancel.SetCanceled(bool ContinueRun) => SetCanceled(ContinueRun);
}
