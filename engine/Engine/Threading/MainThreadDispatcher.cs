using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Runs work on worker threads and hands results back to the main thread, where the host drains the
/// queue at the start of each frame. <see cref="Post(Action)"/> is the one member safe to call from any thread.
/// </summary>
public static class MainThreadDispatcher
{
    static readonly ConcurrentQueue<Handover> Queue = new();
    static int _generation;

    /// <summary>Changes with every reset of the engine; work started before a reset must not report into the next run.</summary>
    internal static int Generation => Volatile.Read(ref _generation);

    /// <summary>Queues an action for the main thread's next drain.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(new Handover(action, null, 0, false));
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a worker thread; its result (or its exception) reaches the main
    /// thread in a later frame. A result that arrives after the engine was reset is dropped.
    /// </summary>
    public static void RunAsync<T>(Func<T> work, Action<T> onResult, Action<Exception>? onError = null)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(onResult);
        RunAsync((work, onResult, onError), static s => s.work(), static (s, result) => s.onResult(result),
            static (s, e) => { if (s.onError != null) s.onError(e); else Log.Exception(e); });
    }

    /// <summary>
    /// The same hand-over for callers that keep one set of delegates for every call: each gets
    /// <paramref name="state"/> back, so that no call needs delegates or closures of its own.
    /// Without <paramref name="onError"/>, a failure is logged.
    /// </summary>
    public static void RunAsync<TState, T>(TState state, Func<TState, T> work, Action<TState, T> onResult, Action<TState, Exception>? onError = null)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(onResult);
        ThreadPool.UnsafeQueueUserWorkItem(WorkItem<TState, T>.Rent(state, work, onResult, onError, Generation), false);
    }

    /// <summary>Queues an action on behalf of work started in <paramref name="generation"/>; dropped when the engine was reset since.</summary>
    internal static void Post(Action action, int generation)
    {
        if (generation != Generation) return;
        Queue.Enqueue(new Handover(action, null, generation, true));
    }

    /// <summary>Queues a finished work item's delivery; dropped when the engine was reset since it started.</summary>
    internal static void Post(IMainThreadDelivery delivery, int generation)
    {
        if (generation != Generation) return;
        Queue.Enqueue(new Handover(null, delivery, generation, true));
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread, then <paramref name="onDone"/> on the main thread.</summary>
    public static void RunAsync(Action work, Action? onDone = null, Action<Exception>? onError = null)
        => RunAsync(() => { work(); return true; }, _ => onDone?.Invoke(), onError);

    public static int PendingCount => Queue.Count;

    /// <summary>Runs what is queued now; work queued while draining waits for the next frame.</summary>
    internal static void Drain()
    {
        int count = Queue.Count;
        for (int i = 0; i < count && Queue.TryDequeue(out Handover handover); i++)
        {
            if (handover.Guarded && handover.Generation != Generation) continue;
            try
            {
                if (handover.Delivery != null) handover.Delivery.Deliver();
                else handover.Action!();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void Reset()
    {
        Interlocked.Increment(ref _generation);
        Queue.Clear();
    }

    // One queued hand-over, held in the queue by value: an action as posted, or a finished work item.
    readonly record struct Handover(Action? Action, IMainThreadDelivery? Delivery, int Generation, bool Guarded);
}
