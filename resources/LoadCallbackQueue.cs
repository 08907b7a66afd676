namespace Client.Resources;

/// <summary>The success callbacks a provider has queued, run once each from the front.</summary>
public sealed class LoadCallbackQueue
{
    readonly List<LoadCallback> _queue = new();

    public void Add(LoadCallback callback) => _queue.Add(callback);

    public void Clear() => _queue.Clear();

    /// <summary>Takes each callback off the front and runs it with <paramref name="loaded"/>, until none is left (also those queued meanwhile).</summary>
    public void RunAll(object? loaded)
    {
        while (_queue.Count > 0)
        {
            LoadCallback next = _queue[0];
            _queue.RemoveAt(0);
            next.Invoke(loaded);
        }
    }

    /// <summary>Moves the queued callbacks out, for answering after the entry is gone; none when the queue is empty.</summary>
    public List<LoadCallback>? Detach()
    {
        if (_queue.Count == 0) return null;
        var detached = new List<LoadCallback>(_queue);
        _queue.Clear();
        return detached;
    }

    /// <summary>Answers detached callbacks once each with none: the load failed.</summary>
    public static void AnswerFailed(List<LoadCallback>? detached)
    {
        if (detached == null) return;
        foreach (LoadCallback callback in detached) callback.Invoke(null);
    }
}
