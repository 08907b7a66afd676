namespace Engine;

/// <summary>
/// Base of every engine object: scene objects, components and assets. An object stays usable until
/// the end of the frame in which it was destroyed; afterwards <see cref="destroyed"/> is true and it
/// counts as absent (test with <see cref="EngineObjectExtensions.IsAlive"/>).
/// </summary>
public abstract class EngineObject
{
    static int _lastInstanceId;

    protected EngineObject()
    {
        instanceId = Interlocked.Increment(ref _lastInstanceId);
    }

    public int instanceId { get; }
    public int GetInstanceID() => instanceId;

    public virtual string name { get; set; } = "";

    /// <summary>Editor and saving hints; nothing here saves scenes, so they are only kept.</summary>
    public HideFlags hideFlags { get; set; }

    /// <summary>True once the object has really been destroyed (at the end of the frame of its Destroy).</summary>
    public bool destroyed { get; private set; }

    /// <summary>True from the Destroy call on, until the destruction itself.</summary>
    public bool destroyRequested { get; private set; }

    /// <summary>Destroys at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!obj.IsAlive() || obj!.destroyRequested) return;
        obj.destroyRequested = true;
        DestroyQueue.Enqueue(obj, 0f);
    }

    /// <summary>Destroys at the end of the first frame at least <paramref name="delay"/> game seconds from now.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (delay <= 0f) { Destroy(obj); return; }
        if (!obj.IsAlive()) return;
        DestroyQueue.Enqueue(obj!, delay);
    }

    /// <summary>Destroys at once; for code outside the frame loop (tools, tests, unloading).</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive()) return;
        obj!.destroyRequested = true;
        obj.PerformDestroy();
    }

    /// <summary>Keeps a scene object (or the object of a component) across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        SceneObject? so = obj switch { SceneObject s => s, Component c => c.sceneObject, _ => null };
        if (!so.IsAlive()) return;
        so!.transform.root.sceneObject.MoveToPersistentScene();
    }

    public static T Instantiate<T>(T original) where T : EngineObject => Instantiation.Clone(original, null, false);

    /// <summary>A live copy of a template's tree in the active scene.</summary>
    public static SceneObject Instantiate(ObjectTemplate template) => Instantiate(template, null, false);

    /// <summary>A live copy of a template's tree under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Instantiation.Clone(template.root, parent, worldPositionStays);
    }

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => Instantiation.Clone(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        T clone = Instantiation.Clone(original, parent, false);
        Transform? t = clone switch { SceneObject s => s.transform, Component c => c.transform, _ => null };
        if (t != null) { t.position = position; t.rotation = rotation; }
        return clone;
    }

    /// <summary>The first live component of type T in any loaded scene (active objects only unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (Scene scene in SceneManager.LoadedScenes)
            foreach (SceneObject root in scene.RootObjects)
            {
                T? found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (Scene scene in SceneManager.LoadedScenes)
            foreach (SceneObject root in scene.RootObjects)
                root.GetComponentsInChildren(includeInactive, result);
        return result;
    }

    bool _destroying;

    internal void PerformDestroy()
    {
        if (destroyed || _destroying) return;
        _destroying = true;
        destroyRequested = true;
        OnDestroyRequestedNow();
        destroyed = true;
    }

    /// <summary>Marks as destroyed without any destruction callbacks (an object that was replaced).</summary>
    internal void MarkDestroyedQuietly()
    {
        destroyRequested = true;
        destroyed = true;
    }

    /// <summary>Called once, when the destruction really happens; the object is still alive during it.</summary>
    private protected virtual void OnDestroyRequestedNow() { }

    public override string ToString() => $"{name} ({GetType().Name})";
}
