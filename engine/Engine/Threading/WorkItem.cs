namespace Engine;

/// <summary>
/// One <see cref="MainThreadDispatcher.RunAsync{T}"/> call: run on a worker, then queued as itself for
/// the main thread, so that the hand-over costs no closures. Items are pooled per result type and go
/// back to the pool before their callback runs.
/// </summary>
internal sealed class WorkItem<T> : IThreadPoolWorkItem, IMainThreadDelivery
{
    // Enough for every result in flight at once in a busy frame; beyond it, spare items are left to the collector.
    const int PoolLimit = 1024;

    static readonly Stack<WorkItem<T>> Pool = new();

    Func<T>? _work;
    Action<T>? _onResult;
    Action<Exception>? _onError;
    int _generation;
    T? _result;
    Exception? _failure;

    public static WorkItem<T> Rent(Func<T> work, Action<T> onResult, Action<Exception>? onError, int generation)
    {
        WorkItem<T>? item;
        lock (Pool) Pool.TryPop(out item);
        item ??= new WorkItem<T>();
        item._work = work;
        item._onResult = onResult;
        item._onError = onError;
        item._generation = generation;
        return item;
    }

    public void Execute()
    {
        try
        {
            _result = _work!();
        }
        catch (Exception e)
        {
            _failure = e;
        }
        MainThreadDispatcher.Post(this, _generation);
    }

    public void Deliver()
    {
        Action<T> onResult = _onResult!;
        Action<Exception>? onError = _onError;
        T? result = _result;
        Exception? failure = _failure;
        _work = null;
        _onResult = null;
        _onError = null;
        _result = default;
        _failure = null;
        lock (Pool)
            if (Pool.Count < PoolLimit) Pool.Push(this);

        if (failure == null) onResult(result!);
        else if (onError != null) onError(failure);
        else Log.Exception(failure);
    }
}
