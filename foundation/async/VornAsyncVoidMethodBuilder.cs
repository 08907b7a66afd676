using System.Runtime.CompilerServices;
using Engine;

namespace Client.Foundation.Async;

/// <summary>
/// Drives a fire-and-forget operation returning <see cref="GVoid"/>. It has no task: an error that
/// escapes the operation is only written to the log.
/// </summary>
public struct VornAsyncVoidMethodBuilder
{
    Action? moveNext;

    public static VornAsyncVoidMethodBuilder Create() => default;

    public readonly GVoid Task => default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(Suspend(ref stateMachine));

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(Suspend(ref stateMachine));

    public readonly void SetResult()
    {
    }

    /// <summary>Logs the error object itself, inner causes included, with nothing added.</summary>
    public readonly void SetException(Exception exception) => Log.Error(exception);

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    Action Suspend<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        if (moveNext == null)
        {
            // This builder lives inside the state it drives: the callback is stored before the copy
            // is taken, so that the copy knows it and later suspensions reuse it.
            var runner = new StateMachineRunner<TStateMachine>();
            moveNext = runner.Resume;
            runner.stateMachine = stateMachine;
        }
        return moveNext;
    }
}
