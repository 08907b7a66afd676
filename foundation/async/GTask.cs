using System.Runtime.CompilerServices;
using Client.Foundation.Async;

namespace Client.Foundation;

/// <summary>
/// An awaitable task value: either finished successfully when made (no awaiter; also the default
/// value) or a view of a completion source. Copying it is as cheap as copying one reference.
/// </summary>
[AsyncMethodBuilder(typeof(VornAsyncTaskMethodBuilder))]
public readonly struct GTask : IEquatable<GTask>
{
    readonly IAwaiter? awaiter;

    public GTask(IAwaiter awaiter) => this.awaiter = awaiter;

    public TaskState Status => awaiter?.Status ?? TaskState.Succeed;

    public bool IsCompleted => awaiter?.IsCompleted ?? true;

    public TaskResult GetResult() => awaiter?.GetResult() ?? new TaskResult(TaskState.Succeed);

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Adds the task's source to the canceller; a finished task has none and adds nothing.</summary>
    public GTask Attach(AbastractAttach? taskCanceler)
    {
        if (taskCanceler != null && awaiter != null) taskCanceler.Append(awaiter);
        return this;
    }

    /// <summary>Does nothing: the operation behind a task runs whether or not anyone awaits it.</summary>
    public void Coroutine()
    {
    }

    public bool Equals(GTask other) => ReferenceEquals(awaiter, other.awaiter);

    public override bool Equals(object? obj) => obj is GTask other && Equals(other);

    public override int GetHashCode() => awaiter == null ? 0 : RuntimeHelpers.GetHashCode(awaiter);

    public static bool operator ==(GTask left, GTask right) => left.Equals(right);

    public static bool operator !=(GTask left, GTask right) => !left.Equals(right);

    /// <summary>Awaits a <see cref="GTask"/>; a finished task resumes the caller before returning.</summary>
    public readonly struct Awaiter : IAwaiter
    {
        readonly GTask task;

        public Awaiter(GTask task) => this.task = task;

        public TaskState Status => task.Status;

        public bool IsCompleted => task.IsCompleted;

        public TaskResult GetResult() => task.GetResult();

        public void UnsafeOnCompleted(Action continuation)
        {
            if (task.awaiter != null) task.awaiter.UnsafeOnCompleted(continuation);
            else continuation();
        }

        public void OnCompleted(Action continuation)
        {
            if (task.awaiter != null) task.awaiter.OnCompleted(continuation);
            else continuation();
        }
    }
}
