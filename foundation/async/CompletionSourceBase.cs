using System.Runtime.ExceptionServices;

namespace Client.Foundation;

/// <summary>
/// Shared state of the completion sources: completed once, resuming at most one waiting operation,
/// synchronously, inside the call that completes it.
/// </summary>
public abstract class CompletionSourceBase
{
    public const int Executing = 0;
    public const int Succend = 1;
    public const int Faulted = 2;
    public const int Canceled = 3;

    protected int state = Executing;

    /// <summary>Kept with its original trace so that every read raises the very same error again.</summary>
    protected ExceptionDispatchInfo? exception;

    protected Action? continuation;

    /// <summary>
    /// Stores the callback, replacing an earlier one that has not run; runs it at once when the
    /// source has already finished.
    /// </summary>
    protected void StoreContinuation(Action continuation)
    {
        this.continuation = continuation;
        if (state != Executing) RunContinuation();
    }

    /// <summary>Sets the final state and resumes the waiting operation; false when already finished.</summary>
    protected bool Finish(int newState, bool resume = true)
    {
        if (state != Executing) return false;
        state = newState;
        if (resume) RunContinuation();
        else continuation = null;
        return true;
    }

    void RunContinuation()
    {
        // Emptied before running, so a continuation that throws or registers again leaves no stale slot.
        Action? run = continuation;
        continuation = null;
        run?.Invoke();
    }
}
