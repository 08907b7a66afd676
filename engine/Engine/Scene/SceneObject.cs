namespace Engine;

/// <summary>
/// A node of a scene: a name, tag, layer, active flag, a transform and components. New scene objects go
/// to the active scene as roots, unless built inside an <see cref="ObjectTemplate"/>.
/// </summary>
public sealed class SceneObject : EngineObject, ISiblingSlot
{
    internal readonly List<Component> Components = new(4);
    bool _activeSelf = true;
    Transform _transform;

    public SceneObject() : this("New Game Object") { }

    public SceneObject(string name, params Type[] components)
    {
        base.name = name;
        isTemplatePart = ObjectTemplate.IsBuilding;
        _transform = new Transform();
        AttachInitial(_transform);
        if (!isTemplatePart)
        {
            scene = SceneManager.GetActiveScene();
            scene.Roots.Add(this);
        }
        foreach (Type t in components) AddComponent(t);
    }

    public Transform transform => _transform;
    public SceneObject gameObject => this;
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    /// <summary>The scene this object's root lies in; none for template parts.</summary>
    public Scene? scene { get; internal set; }

    /// <summary>Part of an object template: kept out of scenes and never called by the frame loop.</summary>
    public bool isTemplatePart { get; internal set; }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and under active parents, in a scene (template parts never are).</summary>
    public bool activeInHierarchy => !isTemplatePart && !destroyed && activeInTree;

    /// <summary>Active itself and under active parents, whether in a scene or in a template.</summary>
    internal bool activeInTree
    {
        get
        {
            for (Transform? t = _transform; t != null; t = t.parent)
                if (!t.sceneObject._activeSelf) return false;
            return true;
        }
    }

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        if (wasActive != activeInHierarchy) Lifecycle.HierarchyActivationChanged(this, !wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        AddRequired(type);
        var component = (Component)Activator.CreateInstance(type)!;
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return replacement;
        }
        Components.Add(component);
        component.Attach(this);
        Lifecycle.ComponentAdded(component);
        return component;
    }

    // Required components come first, so the new one finds them from its first callback on; a type
    // already being added further up is skipped, so requirements that go round in a circle end.
    void AddRequired(Type type)
    {
        Type[] requirements = RequiredComponents.Of(type);
        if (requirements.Length == 0) return;
        RequiredComponents.Adding.Add(type);
        try
        {
            foreach (Type required in requirements)
            {
                if (required.IsAbstract || !typeof(Component).IsAssignableFrom(required) || RequiredComponents.Adding.Contains(required)) continue;
                if (GetComponent(required) == null) AddComponent(required);
            }
        }
        finally
        {
            RequiredComponents.Adding.Remove(type);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in Components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in Components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (Component c in Components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>Depth-first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => includeInactive || activeInTree ? FirstInChildren<T>(includeInactive) : null;

    T? FirstInChildren<T>(bool includeInactive) where T : class
    {
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Transform child in _transform.Children)
        {
            if (!includeInactive && !child.sceneObject._activeSelf) continue;
            T? found = child.sceneObject.FirstInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Appends to <paramref name="results"/> (it is not cleared), depth-first.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInTree) return;
        CollectInChildren(includeInactive, results);
    }

    void CollectInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        foreach (Component c in Components)
            if (c is T t && !c.destroyed) results.Add(t);
        foreach (Transform child in _transform.Children)
            if (includeInactive || child.sceneObject._activeSelf) child.sceneObject.CollectInChildren(includeInactive, results);
    }

    /// <summary>This object, then its ancestors; inactive ones are skipped unless asked for.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = _transform; t != null; t = t.parent)
        {
            if (!includeInactive && !t.sceneObject.activeInHierarchy) continue;
            T? found = t.sceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the method of that name on every component that has one (a receiver is not required).
    /// The method may take no argument or one that <paramref name="value"/> fits.
    /// </summary>
    public void SendMessage(string methodName, object? value = null) => MessageDispatch.Send(this, methodName, value);

    public void BroadcastMessage(string methodName, object? value = null)
    {
        SendMessage(methodName, value);
        List<Transform> children = Lifecycle.CopyChildren(_transform);
        try
        {
            foreach (Transform child in children) child.sceneObject.BroadcastMessage(methodName, value);
        }
        finally
        {
            SnapshotPool<Transform>.Return(children);
        }
    }

    /// <summary>An active object by name, or by a "/" path from a root ("a/b/c"); none when absent.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (Scene scene in SceneManager.LoadedScenes)
            foreach (SceneObject root in scene.RootObjects)
            {
                SceneObject? found = FindIn(root, name);
                if (found != null) return found;
            }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (Scene scene in SceneManager.LoadedScenes)
            foreach (SceneObject root in scene.RootObjects)
            {
                SceneObject? found = FindTagIn(root, tag);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every active object carrying the tag, in scene order (each root, then its children depth first); empty when none.</summary>
    public static SceneObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (Scene scene in SceneManager.LoadedScenes)
            foreach (SceneObject root in scene.RootObjects) CollectTagged(root, tag, found);
        return found.ToArray();
    }

    static void CollectTagged(SceneObject obj, string tag, List<SceneObject> found)
    {
        if (!obj.activeInHierarchy) return;
        if (obj.tag == tag) found.Add(obj);
        foreach (Transform child in obj.transform.Children) CollectTagged(child.sceneObject, tag, found);
    }

    static SceneObject? FindIn(SceneObject root, string name)
    {
        if (!root.activeInHierarchy) return null;
        if (name.Contains('/'))
        {
            string trimmed = name.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            if (slash < 0) return root.name == trimmed ? root : null;
            if (root.name != trimmed[..slash]) return null;
            Transform? t = root.transform.Find(trimmed[(slash + 1)..]);
            return t != null && t.sceneObject.activeInHierarchy ? t.sceneObject : null;
        }
        if (root.name == name) return root;
        foreach (Transform child in root.transform.Children)
        {
            SceneObject? found = FindIn(child.sceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    static SceneObject? FindTagIn(SceneObject obj, string tag)
    {
        if (!obj.activeInHierarchy) return null;
        if (obj.tag == tag) return obj;
        foreach (Transform child in obj.transform.Children)
        {
            SceneObject? found = FindTagIn(child.sceneObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    internal IReadOnlyList<Component> AllComponents => Components;

    internal void AttachInitial(Transform transform)
    {
        Components.Insert(0, transform);
        transform.Attach(this);
    }

    void ReplaceTransform(Transform replacement)
    {
        Transform old = _transform;
        replacement.TakeOver(old);
        Components[0] = replacement;
        replacement.Attach(this);
        _transform = replacement;
        old.MarkReplaced();
    }

    internal void MoveToPersistentScene()
    {
        if (isTemplatePart || _transform.parent != null) return;
        scene?.Roots.Remove(this);
        scene = SceneManager.PersistentScene;
        scene.Roots.Add(this);
        foreach (Transform child in _transform.Children) child.sceneObject.SetSceneRecursive(scene);
    }

    internal void SetSceneRecursive(Scene? value)
    {
        scene = value;
        foreach (Transform child in _transform.Children) child.sceneObject.SetSceneRecursive(value);
    }

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    int ISiblingSlot.SiblingSlot { get; set; } = -1;

    private protected override void OnDestroyRequestedNow()
    {
        Lifecycle.DestroySceneObject(this);
    }
}
