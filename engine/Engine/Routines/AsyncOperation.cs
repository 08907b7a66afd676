namespace Engine;

/// <summary>
/// Work that finishes later (a load, a web request). A routine that yields it resumes at the first
/// routine stage after it is done; <see cref="completed"/> is raised on the main thread.
/// </summary>
public class AsyncOperation : YieldInstruction
{
    Action<AsyncOperation>? _completed;

    public bool isDone { get; private set; }

    /// <summary>From 0 to 1; 1 once done.</summary>
    public virtual float progress { get; protected set; }

    public int priority { get; set; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once when done; a handler added after that is called at once.</summary>
    public event Action<AsyncOperation>? completed
    {
        add
        {
            if (value == null) return;
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the operation done and raises <see cref="completed"/>; call on the main thread.</summary>
    protected internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        Action<AsyncOperation>? handlers = _completed;
        _completed = null;
        if (handlers == null) return;
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    protected void ReportProgress(float value) => progress = Mathf.Clamp01(value);
}
