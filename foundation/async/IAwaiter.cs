using System.Runtime.CompilerServices;

namespace Client.Foundation.Async;

/// <summary>
/// The await protocol: ask <see cref="IsCompleted"/>; when true read <see cref="GetResult"/> at once,
/// otherwise register one resumption callback and read the result when it runs.
/// </summary>
public interface IAwaiter : IAttachFlow, ICriticalNotifyCompletion
{
    TaskState Status { get; }

    bool IsCompleted { get; }

    TaskResult GetResult();
}
