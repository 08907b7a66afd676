/*
 * Ties a piece of behaviour or data to its owner and forwards tag, lookup and message calls there,
 * so a component can reach its siblings directly. SceneObject creates the instance, then calls
 * Attach, and only afterwards reports it to Lifecycle. Until Attach has run, whatever goes through
 * sceneObject throws, while name and IsAttached tolerate the missing owner.
 */
namespace Engine;

/// <summary>A piece of behaviour or data attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Still null while a subclass constructor runs, because Attach needs the finished instance.
    /// </summary>
    SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject sceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    /// <summary>The same as <see cref="sceneObject"/>, under the name client code is used to.</summary>
    public SceneObject gameObject => sceneObject;

    public Transform transform => sceneObject.transform;

    /// <summary>
    /// Shared with the owner, so renaming a component renames its object; unattached, it reads as
    /// empty and a set is dropped.
    /// </summary>
    public override string name
    {
        get => _sceneObject?.name ?? "";
        set { if (_sceneObject != null) _sceneObject.name = value; }
    }

    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    public bool CompareTag(string value) => sceneObject.tag == value;

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public Component? GetComponent(Type type) => sceneObject.GetComponent(type);
    public bool TryGetComponent<T>(out T? component) where T : class => sceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => sceneObject.GetComponents<T>();
    /// <summary>
    /// Empties the list before filling it, so earlier contents are lost.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class => sceneObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInParent<T>(includeInactive);
    public void SendMessage(string methodName, object? value = null) => sceneObject.SendMessage(methodName, value);

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal bool IsAttached => _sceneObject != null;

    private protected override void OnDestroyRequestedNow()
    {
        // Redirects to the owner, skipped when that is no longer alive; other component types are
        // destroyed singly through Lifecycle.
        if (this is Transform)
        {
            // A transform goes with its object.
            if (_sceneObject.IsAlive()) _sceneObject!.PerformDestroy();
            return;
        }
        Lifecycle.DestroyComponent(this);
    }
}
