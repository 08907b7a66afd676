using System.Runtime.CompilerServices;

namespace Client.Foundation.Async;

/// <summary>
/// The lasting copy of a suspended operation's state, made once at its first suspension; its
/// <see cref="Resume"/> callback continues the operation from that copy every time.
/// </summary>
sealed class StateMachineRunner<TStateMachine> where TStateMachine : IAsyncStateMachine
{
    public TStateMachine stateMachine = default!;

    public readonly Action Resume;

    public StateMachineRunner() => Resume = Run;

    void Run() => stateMachine.MoveNext();
}
