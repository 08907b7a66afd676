namespace Engine.UI;

/// <summary>
/// An event with two kinds of listeners. Persistent listeners (target object and method name) belong
/// to the owning component's data: object templates set them, instantiating copies them with the
/// target remapped into the copy, and they are called by message (the target object's components
/// that have the method). Runtime listeners are delegates added in code; they belong to one
/// instance only and <see cref="RemoveAllListeners"/> removes only them.
/// </summary>
public class UIEvent
{
    readonly Func<List<EngineObject?>> _targets;
    readonly Func<List<string>> _methods;
    readonly List<Action> _listeners = new();
    readonly List<Action> _invoking = new();

    /// <param name="targets">Reads the owner's list of persistent targets (kept in the owner so copies of the owner copy it).</param>
    /// <param name="methods">Reads the owner's list of persistent method names, parallel to the targets.</param>
    public UIEvent(Func<List<EngineObject?>> targets, Func<List<string>> methods)
    {
        _targets = targets;
        _methods = methods;
    }

    /// <summary>An event with persistent listeners of its own (not copied with a component).</summary>
    public UIEvent() : this(NewList<EngineObject?>(), NewList<string>()) { }

    public int runtimeListenerCount => _listeners.Count;
    public int GetPersistentEventCount() => _targets().Count;
    public EngineObject? GetPersistentTarget(int index) => _targets()[index];
    public string GetPersistentMethodName(int index) => _methods()[index];

    public void AddListener(Action call) => _listeners.Add(call ?? throw new ArgumentNullException(nameof(call)));
    public void RemoveListener(Action call) => _listeners.Remove(call);

    /// <summary>Removes the listeners added in code; persistent ones stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Adds a persistent listener: calls <paramref name="methodName"/> on the target's object.</summary>
    public void AddPersistentListener(EngineObject target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        _targets().Add(target);
        _methods().Add(methodName);
    }

    public void RemovePersistentListener(int index)
    {
        _targets().RemoveAt(index);
        _methods().RemoveAt(index);
    }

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

    protected void InvokePersistent(object? argument)
    {
        List<EngineObject?> targets = _targets();
        List<string> methods = _methods();
        for (int i = 0; i < targets.Count && i < methods.Count; i++)
        {
            try
            {
                switch (targets[i])
                {
                    case Component c when c.IsAlive(): c.SendMessage(methods[i], argument); break;
                    case SceneObject o when o.IsAlive(): o.SendMessage(methods[i], argument); break;
                }
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    static Func<List<T>> NewList<T>()
    {
        var list = new List<T>();
        return () => list;
    }
}
