namespace Engine;

/// <summary>
/// A shape on a scene object that rays can hit. Only colliders that are enabled, on objects active in
/// a scene, take part. There is no simulation: trigger notices come from whoever moves things
/// (<see cref="NotifyTriggerEnter"/>, <see cref="NotifyTriggerExit"/>).
/// </summary>
public abstract class Collider : Component
{
    protected Collider() => Physics.Add(this);

    public bool enabled { get; set; } = true;

    /// <summary>A trigger reports overlaps instead of blocking; rays hit it all the same.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The box in world space that holds the shape.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The nearest point where the ray, starting outside the shape, enters it within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance);

    /// <summary>Calls OnTriggerEnter(Collider) with <paramref name="other"/> on the components of this collider's object.</summary>
    public void NotifyTriggerEnter(Collider other) => SendMessage("OnTriggerEnter", other);

    /// <summary>Calls OnTriggerExit(Collider) with <paramref name="other"/> on the components of this collider's object.</summary>
    public void NotifyTriggerExit(Collider other) => SendMessage("OnTriggerExit", other);

    internal bool TakesPart => enabled && !destroyed && IsAttached && sceneObject.activeInHierarchy;

    protected RaycastHit Hit(Vector3 point, Vector3 normal, float distance)
        => new() { collider = this, point = point, normal = normal.normalized, distance = distance };
}
