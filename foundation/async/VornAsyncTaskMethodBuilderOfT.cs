using System.Runtime.CompilerServices;

namespace Client.Foundation.Async;

/// <summary>
/// Drives an operation declared to return <see cref="GTask{T}"/>: an operation that ends without
/// suspending hands back a ready task and allocates no source.
/// </summary>
public sealed class VornAsyncTaskMethodBuilder<T>
{
    T result = default!;
    Action? moveNext;
    GAsync<T>? cs;

    public static VornAsyncTaskMethodBuilder<T> Create() => new();

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public GTask<T> Task
    {
        get
        {
            if (cs != null) return cs.task;
            if (moveNext != null) return (cs = new GAsync<T>()).task;
            return new GTask<T>(result);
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

    public void SetResult(T ret)
    {
        if (moveNext == null)
        {
            result = ret;
            return;
        }
        cs ??= new GAsync<T>();
        cs.SetResult(ret);
    }

    /// <summary>A cancel error cancels the task and resumes its awaiter; any other error faults it.</summary>
    public void SetException(Exception exception)
    {
        cs ??= new GAsync<T>();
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
            cs ??= new GAsync<T>();
            var runner = new StateMachineRunner<TStateMachine>();
            moveNext = runner.Resume;
            runner.stateMachine = stateMachine;
        }
        return moveNext;
    }
}
