namespace Engine;

/// <summary>
/// Draws a flat quad of <see cref="size"/> world units in the object's plane with the renderer's material.
/// <see cref="color"/> is the sprite's tint as data; the drawing takes its colour from the material.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    static Mesh? _quad;

    [SerializeField] Color _color = Color.white;
    [SerializeField] Vector2 _size = Vector2.one;

    public Color color { get => _color; set => _color = value; }

    /// <summary>The drawn width and height in world units.</summary>
    public Vector2 size { get => _size; set => _size = value; }

    public override Bounds bounds =>
        RendererBounds.Transform(new Bounds(Vector3.zero, new Vector3(_size.x, _size.y, 0f)), transform.localToWorldMatrix);

    protected override void Draw(IRenderBackend backend, Camera camera, Material? overrideMaterial)
    {
        Material? m = overrideMaterial ?? sharedMaterial;
        if (!m.IsAlive()) return;
        if (!_quad.IsAlive()) _quad = PrimitiveMeshes.Quad();
        Matrix4x4 matrix = transform.localToWorldMatrix * Matrix4x4.Scale(new Vector3(_size.x, _size.y, 1f));
        backend.DrawMesh(new DrawCommand { mesh = _quad!, submesh = 0, material = m!, pass = -1, localToWorld = matrix, renderer = this });
    }
}
