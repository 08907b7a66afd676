namespace Engine;

/// <summary>A vertex of a batched quad list (UI and sprites): world position, colour, texture coordinate.</summary>
public struct BatchVertex
{
    public Vector3 position;
    public Color32 color;
    public Vector2 uv;

    public BatchVertex(Vector3 position, Color32 color, Vector2 uv)
    {
        this.position = position;
        this.color = color;
        this.uv = uv;
    }
}
