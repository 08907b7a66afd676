namespace Engine.UI;

/// <summary>
/// What the UI's events share: two kinds of listeners. Persistent listeners (target object and method name) belong
/// to the owning component's data: object templates set them, instantiating copies them with the
/// target remapped into the copy, and they are called by message (the target object's components
/// that have the method). Runtime listeners are delegates added in code; they belong to one
/// instance only and <see cref="RemoveAllListeners"/> removes only them.
/// </summary>
public abstract class UIEventBase
{
    readonly Func<List<EngineObject?>> _targets;
    readonly Func<List<string>> _methods;

    /// <param name="targets">Reads the owner's list of persistent targets (kept in the owner so copies of the owner copy it).</param>
    /// <param name="methods">Reads the owner's list of persistent method names, parallel to the targets.</param>
    protected UIEventBase(Func<List<EngineObject?>> targets, Func<List<string>> methods)
    {
        _targets = targets;
        _methods = methods;
    }

    /// <summary>An event with persistent listeners of its own (not copied with a component).</summary>
    protected UIEventBase() : this(NewList<EngineObject?>(), NewList<string>()) { }

    public abstract int runtimeListenerCount { get; }
    public int GetPersistentEventCount() => _targets().Count;
    public EngineObject? GetPersistentTarget(int index) => _targets()[index];
    public string GetPersistentMethodName(int index) => _methods()[index];

    /// <summary>Removes the listeners added in code; persistent ones stay.</summary>
    public abstract void RemoveAllListeners();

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
