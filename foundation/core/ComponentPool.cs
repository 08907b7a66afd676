using Engine;

namespace Client.Foundation;

/// <summary>
/// Clones of one template component, parked under a holder object that the pool makes and owns.
/// Clones are handed out where they lie and keep their active state; the caller moves and shows them.
/// </summary>
public class ComponentPool<T> where T : Component
{
    T? _original;
    Transform? _parent;
    int _index;
    readonly Stack<T> _stack = new();
    readonly List<(T clone, int transformId)> _compontents = new();

    public ComponentPool(T original, int capacity, Transform? parent)
    {
        // A destroyed template counts as absent: refuse it before the holder is made, so that a
        // failed construction leaves nothing behind in the scene.
        if (!original.IsAlive()) throw new ArgumentException(typeof(T).FullName + " == null ");
        _original = original;
        var holder = new SceneObject($"[{original.sceneObject.name} Pool]");
        holder.transform.SetParent(parent.IsAlive() ? parent : null, false);
        holder.transform.localPosition = Vector3.zero;
        holder.transform.localScale = Vector3.one;
        _parent = holder.transform;
        for (int i = 0; i < capacity; i++) _stack.Push(Create());
    }

    /// <summary>The holder object, or none once it is gone.</summary>
    public SceneObject? PoolEntity => _parent.IsAlive() ? _parent!.sceneObject : null;

    public T Get()
    {
        if (_stack.Count == 0) _stack.Push(Create());
        return _stack.Pop();
    }

    /// <summary>Parks a clone of this pool again at the holder; anything else, or a clone already parked, is ignored.</summary>
    public void Release(T t)
    {
        if (!IsOwnClone(t) || _stack.Contains(t)) return;
        t.transform.position = Vector3.zero;
        t.transform.SetParent(_parent, true);
        _stack.Push(t);
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < _compontents.Count; i++) Release(_compontents[i].clone);
    }

    /// <summary>Destroys every clone and the holder; the pool cannot be used afterwards.</summary>
    public void Clear()
    {
        try
        {
            foreach ((T clone, _) in _compontents)
                if (clone.IsAlive()) EngineObject.Destroy(clone.sceneObject);
            if (_parent.IsAlive()) EngineObject.Destroy(_parent!.sceneObject);
        }
        finally
        {
            _compontents.Clear();
            _stack.Clear();
            _original = null;
        }
    }

    T Create()
    {
        T clone = EngineObject.Instantiate(_original!, _parent);
        clone.sceneObject.name = $"{_original!.sceneObject.name}_{_index}";
        _index++;
        _compontents.Add((clone, clone.transform.instanceId));
        return clone;
    }

    bool IsOwnClone(T t)
    {
        if (!t.IsAlive()) return false;
        int id = t.transform.instanceId;
        for (int i = 0; i < _compontents.Count; i++)
            if (_compontents[i].transformId == id) return true;
        return false;
    }
}
