namespace Engine.Content;

/// <summary>
/// One running content operation behind its handles. Steps on the main thread each frame (work it
/// hands to worker threads is polled), or all at once when a caller waits for it. Counted: it frees
/// what it holds when the last handle is released.
/// </summary>
internal abstract class ContentOperation
{
    Action<ContentOperation>? _completed;
    int _references = 1;

    protected ContentOperation(string debugName) => DebugName = debugName;

    public string DebugName { get; }
    public ContentStatus Status { get; private set; }
    public bool IsDone { get; private set; }
    public string? Error { get; private set; }
    public object? ResultObject { get; protected set; }

    /// <summary>Grows when the operation is freed, so handles taken before know they are stale.</summary>
    public int Version { get; private set; }

    public bool IsReleased => _references <= 0;

    public virtual float PercentComplete => IsDone ? 1f : 0f;

    public virtual DownloadStatus DownloadStatus => new(0, 0, IsDone);

    /// <summary>Moves the work on; with <paramref name="block"/> waits for worker threads instead of returning. True once finished.</summary>
    protected abstract bool Step(bool block);

    /// <summary>Frees what the operation holds (bundles it opened); called once, when the last handle is released.</summary>
    protected virtual void Free() { }

    public void AddCompleted(Action<ContentOperation> handler)
    {
        if (IsDone) Invoke(handler);
        else _completed += handler;
    }

    public void RemoveCompleted(Action<ContentOperation> handler) => _completed -= handler;

    internal bool Tick(bool block)
    {
        if (IsDone) return true;
        bool finished;
        try
        {
            finished = Step(block);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Fail(e.Message);
            return true;
        }
        return finished || IsDone;
    }

    /// <summary>Blocks the main thread until finished, stepping this and every other running operation.</summary>
    public void WaitForCompletion()
    {
        while (!IsDone)
        {
            if (Tick(true)) break;
            ContentRunner.Pump();
        }
    }

    protected void Succeed(object? result)
    {
        if (IsDone) return;
        ResultObject = result;
        Status = ContentStatus.Succeeded;
        Finish();
    }

    protected void Fail(string error)
    {
        if (IsDone) return;
        Error = error;
        Status = ContentStatus.Failed;
        Log.Error($"{DebugName}: {error}");
        Finish();
    }

    void Finish()
    {
        IsDone = true;
        Action<ContentOperation>? handlers = _completed;
        _completed = null;
        if (handlers != null)
            foreach (Delegate d in handlers.GetInvocationList()) Invoke((Action<ContentOperation>)d);
    }

    void Invoke(Action<ContentOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void Retain() => _references++;

    public void Release()
    {
        if (_references <= 0) return;
        if (--_references > 0) return;
        Version++;
        _completed = null;
        try
        {
            Free();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public override string ToString() => DebugName + (Error != null ? ": " + Error : "");
}
