namespace Engine;

/// <summary>
/// A parameterless event kept in component data. Persistent listeners (a target object and a method
/// name) are data: templates set them, and instantiating copies them with the record, the targets
/// remapped into the copy. Listeners added in code belong to one instance only.
/// </summary>
[Serializable]
public class SerializedEvent
{
    [SerializeField] List<EngineObject?> _persistentTargets = new();
    [SerializeField] List<string> _persistentMethods = new();
    [NonSerialized] readonly List<Action> _listeners = new();
    [NonSerialized] readonly List<Action> _invoking = new();

    public int GetPersistentEventCount() => _persistentTargets.Count;
    public EngineObject? GetPersistentTarget(int index) => _persistentTargets[index];
    public string GetPersistentMethodName(int index) => _persistentMethods[index];
    public int runtimeListenerCount => _listeners.Count;

    /// <summary>Adds a persistent listener: calls <paramref name="methodName"/> on the target's object by message.</summary>
    public void AddPersistentListener(EngineObject target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        _persistentTargets.Add(target);
        _persistentMethods.Add(methodName);
    }

    public void AddListener(Action call) => _listeners.Add(call ?? throw new ArgumentNullException(nameof(call)));
    public void RemoveListener(Action call) => _listeners.Remove(call);

    /// <summary>Removes the listeners added in code; persistent ones stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls persistent listeners, then those added in code (over a copy, so listeners may change the list); exceptions are logged.</summary>
    public void Invoke()
    {
        for (int i = 0; i < _persistentTargets.Count && i < _persistentMethods.Count; i++)
        {
            try
            {
                switch (_persistentTargets[i])
                {
                    case Component c when c.IsAlive(): c.SendMessage(_persistentMethods[i]); break;
                    case SceneObject o when o.IsAlive(): o.SendMessage(_persistentMethods[i]); break;
                }
            }
            catch (Exception e) { Log.Exception(e); }
        }
        if (_listeners.Count == 0) return;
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
