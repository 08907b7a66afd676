namespace Engine.UI;

/// <summary>A UI event without a value (a button's click).</summary>
public class UIEvent : UIEventBase
{
    readonly List<Action> _listeners = new();
    readonly List<Action> _invoking = new();

    public UIEvent(Func<List<EngineObject?>> targets, Func<List<string>> methods) : base(targets, methods) { }
    public UIEvent() { }

    public override int runtimeListenerCount => _listeners.Count;
    public void AddListener(Action call) => _listeners.Add(call ?? throw new ArgumentNullException(nameof(call)));
    public void RemoveListener(Action call) => _listeners.Remove(call);
    public override void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls persistent listeners, then runtime ones (a copy of the list, so listeners may change it); exceptions are logged.</summary>
    public void Invoke()
    {
        InvokePersistent(null);
        _invoking.Clear();
        _invoking.AddRange(_listeners);
        foreach (Action a in _invoking)
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e); }
        }
        _invoking.Clear();
    }
}
