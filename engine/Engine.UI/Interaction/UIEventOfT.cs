namespace Engine.UI;

/// <summary>A UI event that passes a value (a toggle's state, a scroll position) to its listeners.</summary>
public class UIEvent<T> : UIEventBase
{
    readonly List<Action<T>> _listeners = new();
    readonly List<Action<T>> _invoking = new();

    public UIEvent(Func<List<EngineObject?>> targets, Func<List<string>> methods) : base(targets, methods) { }
    public UIEvent() { }

    public override int runtimeListenerCount => _listeners.Count;
    public void AddListener(Action<T> call) => _listeners.Add(call ?? throw new ArgumentNullException(nameof(call)));
    public void RemoveListener(Action<T> call) => _listeners.Remove(call);
    public override void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls persistent listeners with the value, then runtime ones; exceptions are logged.</summary>
    public void Invoke(T value)
    {
        InvokePersistent(value);
        _invoking.Clear();
        _invoking.AddRange(_listeners);
        foreach (Action<T> a in _invoking)
        {
            try { a(value); }
            catch (Exception e) { Log.Exception(e); }
        }
        _invoking.Clear();
    }
}
