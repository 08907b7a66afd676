namespace Engine;

/// <summary>
/// Time-outs of web requests on the engine clock: the deadline is set when the request is sent and
/// checked on the main thread once a frame, so a test's injected clock, not the wall clock, decides
/// when a request gives up. Rides the main-thread queue, posting itself again while requests wait.
/// Safe to call from any thread; the check itself runs on the main thread.
/// </summary>
internal static class WebTimeouts
{
    static readonly object Gate = new();
    static readonly List<(CancellationTokenSource Source, double Deadline)> Watched = new();
    // Made once: the check posts itself again every frame while requests wait.
    static readonly Action CheckOnce = Check;
    static int _postedGeneration = -1;

    /// <summary>Cancels <paramref name="source"/> in the first frame at least <paramref name="seconds"/> of engine time from now.</summary>
    public static void Watch(CancellationTokenSource source, double seconds)
    {
        int generation = MainThreadDispatcher.Generation;
        double deadline = Time.realtimeSinceStartupAsDouble + seconds;
        lock (Gate)
        {
            if (_postedGeneration != generation)
            {
                // A reset dropped the queued check, and the requests it watched belong to the old run.
                Watched.Clear();
                _postedGeneration = generation;
                MainThreadDispatcher.Post(CheckOnce);
            }
            Watched.Add((source, deadline));
        }
    }

    /// <summary>Stops watching a finished request's source; its owner frees it afterwards.</summary>
    public static void Forget(CancellationTokenSource source)
    {
        lock (Gate)
        {
            for (int i = Watched.Count - 1; i >= 0; i--)
                if (Watched[i].Source == source) Watched.RemoveAt(i);
        }
    }

    /// <summary>Makes every watched request time out at the next check, whatever its deadline.</summary>
    public static void ExpireAll()
    {
        lock (Gate)
        {
            for (int i = 0; i < Watched.Count; i++) Watched[i] = (Watched[i].Source, double.NegativeInfinity);
        }
    }

    static void Check()
    {
        double now = Time.realtimeSinceStartupAsDouble;
        lock (Gate)
        {
            // A reset cleared the queue this check rode on; a check of an older run has nothing to do.
            if (_postedGeneration != MainThreadDispatcher.Generation) return;
            for (int i = Watched.Count - 1; i >= 0; i--)
            {
                if (now < Watched[i].Deadline) continue;
                Watched[i].Source.Cancel();
                Watched.RemoveAt(i);
            }
            if (Watched.Count > 0) MainThreadDispatcher.Post(CheckOnce);
            else _postedGeneration = -1;
        }
    }
}
