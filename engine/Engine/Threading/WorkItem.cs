namespace Engine;

/// <summary>
/// One <see cref="MainThreadDispatcher.RunAsync{TState, T}"/> call: run on a worker, then queued as itself for
/// the main thread, so that the hand-over costs no closures. Items are pooled per state and result type and go
/// back to the pool before their callback runs.
/// </summary>
internal sealed class WorkItem<TState, T> : IThreadPoolWorkItem, IMainThreadDelivery
{
    // Enough for every result in flight at once in a busy frame; beyond it, spare items are left to the collector.
    const int PoolLimit = 1024;

    static readonly Stack<WorkItem<TState, T>> Pool = new();

    TState? _state;
    Func<TState, T>? _work;
    Action<TState, T>? _onResult;
    Action<TState, Exception>? _onError;
    int _generation;
    T? _result;
    Exception? _failure;

    public static WorkItem<TState, T> Rent(TState state, Func<TState, T> work, Action<TState, T> onResult, Action<TState, Exception>? onError, int generation)
    {
        WorkItem<TState, T>? item;
        lock (Pool) Pool.TryPop(out item);
        item ??= new WorkItem<TState, T>();
        item._state = state;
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
            _result = _work!(_state!);
        }
        catch (Exception e)
        {
            _failure = e;
        }
        MainThreadDispatcher.Post(this, _generation);
    }

    public void Deliver()
    {
        TState state = _state!;
        Action<TState, T> onResult = _onResult!;
        Action<TState, Exception>? onError = _onError;
        T? result = _result;
        Exception? failure = _failure;
        _state = default;
        _work = null;
        _onResult = null;
        _onError = null;
        _result = default;
        _failure = null;
        lock (Pool)
            if (Pool.Count < PoolLimit) Pool.Push(this);

        if (failure == null) onResult(state, result!);
        else if (onError != null) onError(state, failure);
        else Log.Exception(failure);
    }
}
