using System.Runtime.CompilerServices;
using Client.Foundation.Async;

namespace Client.Foundation;

/// <summary>
/// An awaitable task value of T: either a ready result (no awaiter) or a view of a completion
/// source. A ready task allocates nothing.
/// </summary>
[AsyncMethodBuilder(typeof(VornAsyncTaskMethodBuilder<>))]
public readonly struct GTask<T> : IEquatable<GTask<T>>
{
    readonly T result;
    readonly IAwaiter<T>? awaiter;

    public GTask(T result)
    {
        this.result = result;
        awaiter = null;
    }

    public GTask(IAwaiter<T> awaiter)
    {
        result = default!;
        this.awaiter = awaiter;
    }

    public TaskState Status => awaiter?.Status ?? TaskState.Succeed;

    public bool IsCompleted => awaiter?.IsCompleted ?? true;

    /// <summary>A new record of the typed outcome; the source's errors are raised as its read raises them.</summary>
    public TaskResult<T> Result =>
        awaiter != null ? awaiter.GetResult() : new TaskResult<T> { state = TaskState.Succeed, result = result };

    public TaskResult GetResult() => awaiter != null ? ((IAwaiter)awaiter).GetResult() : new TaskResult(Status);

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Adds the task's source to the canceller; a ready task has none and adds nothing.</summary>
    public GTask<T> Attach(AbastractAttach? taskCanceler)
    {
        if (taskCanceler != null && awaiter != null) taskCanceler.Append(awaiter);
        return this;
    }

    /// <summary>Does nothing: the operation behind a task runs whether or not anyone awaits it.</summary>
    public void Coroutine()
    {
    }

    public bool Equals(GTask<T> other)
    {
        if (awaiter == null && other.awaiter == null) return EqualityComparer<T>.Default.Equals(result, other.result);
        return awaiter != null && ReferenceEquals(awaiter, other.awaiter);
    }

    public override bool Equals(object? obj) => obj is GTask<T> other && Equals(other);

    public override int GetHashCode() =>
        awaiter != null ? RuntimeHelpers.GetHashCode(awaiter) : EqualityComparer<T>.Default.GetHashCode(result!);

    public static bool operator ==(GTask<T> left, GTask<T> right) => left.Equals(right);

    public static bool operator !=(GTask<T> left, GTask<T> right) => !left.Equals(right);

    /// <summary>Awaits a <see cref="GTask{T}"/>; a finished task resumes the caller before returning.</summary>
    public readonly struct Awaiter : IAwaiter<T>
    {
        readonly GTask<T> task;

        public Awaiter(GTask<T> task) => this.task = task;

        public TaskResult<T> GetResult() => task.Result;

        public TaskState Status => task.Status;

        public bool IsCompleted => task.IsCompleted;

        TaskResult IAwaiter.GetResult() => task.GetResult();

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
