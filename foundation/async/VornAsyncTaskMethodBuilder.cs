using System.Runtime.CompilerServices;

namespace Client.Foundation.Async;

/// <summary>
/// Drives an operation declared to return <see cref="GTask"/>: runs its body at once, makes its
/// completion source only when it suspends or fails, and completes that source at its end.
/// </summary>
public sealed class VornAsyncTaskMethodBuilder
{
    Action? moveNext;
    GAsync? cs;

    public static VornAsyncTaskMethodBuilder Create() => new();

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public GTask Task
    {
        get
        {
            if (cs != null) return cs.Task;
            if (moveNext != null) return (cs = new GAsync()).Task;
            return default;
        }
    }

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(Suspend(ref stateMachine));

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(Suspend(ref stateMachine));

    public void SetResult()
    {
        if (moveNext == null) return;
        cs ??= new GAsync();
        cs.SetResult();
    }

    /// <summary>A cancel error cancels the task and resumes its awaiter; any other error faults it.</summary>
    public void SetException(Exception exception)
    {
        cs ??= new GAsync();
        if (exception is OperationCanceledException) cs.SetCanceled(true);
        else cs.SetException(exception);
    }

    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    Action Suspend<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        if (moveNext == null)
        {
            cs ??= new GAsync();
            var runner = new StateMachineRunner<TStateMachine>();
            moveNext = runner.Resume;
            runner.stateMachine = stateMachine;
        }
        return moveNext;
    }
}
