namespace Engine.Content;

/// <summary>
/// Steps the running content operations once per frame on the main thread: it rides the main-thread
/// queue, posting itself again after each run while work remains (work queued while the queue drains
/// waits for the next frame, so this runs exactly once a frame).
/// </summary>
internal static class ContentRunner
{
    static readonly List<ContentOperation> Running = new();
    static readonly List<ContentOperation> Scratch = new();
    static int _postedGeneration = -1;

    public static void Add(ContentOperation op)
    {
        Running.Add(op);
        EnsurePosted();
    }

    /// <summary>Steps every running operation once without blocking, and the main-thread queue's due work.</summary>
    public static void Pump()
    {
        StepAll();
        Thread.Sleep(1);
        MainThreadDispatcher.Drain();
    }

    static void EnsurePosted()
    {
        int generation = MainThreadDispatcher.Generation;
        if (_postedGeneration == generation) return;
        if (_postedGeneration != -1) Running.RemoveAll(static o => o.IsDone);
        _postedGeneration = generation;
        MainThreadDispatcher.Post(Frame, generation);
    }

    static void Frame()
    {
        StepAll();
        if (Running.Count > 0) MainThreadDispatcher.Post(Frame, _postedGeneration);
        else _postedGeneration = -1;
    }

    static void StepAll()
    {
        Scratch.Clear();
        Scratch.AddRange(Running);
        foreach (ContentOperation op in Scratch)
            if (op.IsReleased || op.Tick(false)) Running.Remove(op);
        Scratch.Clear();
    }

    public static void Reset()
    {
        Running.Clear();
        _postedGeneration = -1;
    }
}
