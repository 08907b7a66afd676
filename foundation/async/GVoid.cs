using System.Runtime.CompilerServices;
using Client.Foundation.Async;

namespace Client.Foundation;

/// <summary>The result of a fire-and-forget operation: it cannot be awaited, only started.</summary>
[AsyncMethodBuilder(typeof(VornAsyncVoidMethodBuilder))]
public readonly struct GVoid
{
    /// <summary>Does nothing; the operation already runs.</summary>
    public void Coroutine()
    {
    }

    public Awaiter GetAwaiter() => default;

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        public bool IsCompleted => true;

        public void GetResult() =>
            throw new InvalidOperationException("GAvoid can not await, use Coroutine method instead!");

        public void OnCompleted(Action continuation)
        {
        }

        public void UnsafeOnCompleted(Action continuation)
        {
        }
    }
}
