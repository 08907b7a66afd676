namespace Engine;

/// <summary>
/// A flat shape on a scene object for 2D trigger areas. There is no 2D simulation: whoever moves things
/// reports overlaps, which reach the object's components as OnTriggerEnter2D and OnTriggerExit2D.
/// </summary>
public class Collider2D : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }
    public Vector2 offset { get; set; }

    /// <summary>Calls OnTriggerEnter2D(Collider2D) with <paramref name="other"/> on the components of this object.</summary>
    public void NotifyTriggerEnter2D(Collider2D other) => SendMessage("OnTriggerEnter2D", other);

    /// <summary>Calls OnTriggerExit2D(Collider2D) with <paramref name="other"/> on the components of this object.</summary>
    public void NotifyTriggerExit2D(Collider2D other) => SendMessage("OnTriggerExit2D", other);
}
