namespace Engine;

/// <summary>A rectangle-shaped 2D trigger area.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.one;
}
