using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Runs work on worker threads and hands results back to the main thread, where the host drains the
/// queue at the start of each frame. <see cref="Post"/> is the one member safe to call from any thread.
/// </summary>
public static class MainThreadDispatcher
{
    static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>Queues an action for the main thread's next drain.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(action);
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread; its result (or its exception) reaches the main thread in a later frame.</summary>
    public static void RunAsync<T>(Func<T> work, Action<T> onResult, Action<Exception>? onError = null)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(onResult);
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                T result = work();
                Post(() => onResult(result));
            }
            catch (Exception e)
            {
                Post(() => { if (onError != null) onError(e); else Log.Exception(e); });
            }
        }, null);
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread, then <paramref name="onDone"/> on the main thread.</summary>
    public static void RunAsync(Action work, Action? onDone = null, Action<Exception>? onError = null)
        => RunAsync(() => { work(); return true; }, _ => onDone?.Invoke(), onError);

    public static int PendingCount => Queue.Count;

    /// <summary>Runs what is queued now; work queued while draining waits for the next frame.</summary>
    internal static void Drain()
    {
        int count = Queue.Count;
        for (int i = 0; i < count && Queue.TryDequeue(out Action? action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void Reset() => Queue.Clear();
}
