namespace Engine;

/// <summary>
/// Draws a flat quad of <see cref="size"/> world units in the object's plane with the renderer's material,
/// tinted by <see cref="color"/> (the quad's vertex colour, which every shader multiplies in).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    const int QuadVertices = 4;

    [SerializeField] Color _color = Color.white;
    [SerializeField] Vector2 _size = Vector2.one;
    // Each renderer has its own quad so that its tint travels with the mesh; rewritten only when the tint changes.
    [NonSerialized] Mesh? _quad;
    [NonSerialized] Color _quadColor;
    [NonSerialized] readonly List<Color> _tint = new(QuadVertices);

    public Color color { get => _color; set => _color = value; }

    /// <summary>The drawn width and height in world units.</summary>
    public Vector2 size { get => _size; set => _size = value; }

    public override Bounds bounds =>
        RendererBounds.Transform(new Bounds(Vector3.zero, new Vector3(_size.x, _size.y, 0f)), transform.localToWorldMatrix);

    protected override void Draw(IRenderBackend backend, Camera camera, Material? overrideMaterial)
    {
        Material? m = overrideMaterial ?? sharedMaterial;
        if (!m.IsAlive()) return;
        Mesh quad = TintedQuad();
        Matrix4x4 matrix = transform.localToWorldMatrix * Matrix4x4.Scale(new Vector3(_size.x, _size.y, 1f));
        backend.DrawMesh(new DrawCommand { mesh = quad, submesh = 0, material = m!, pass = -1, localToWorld = matrix, renderer = this });
    }

    Mesh TintedQuad()
    {
        bool fresh = !_quad.IsAlive();
        if (fresh) _quad = PrimitiveMeshes.Quad();
        if (fresh || !SameColor(_quadColor, _color))
        {
            _tint.Clear();
            for (int i = 0; i < QuadVertices; i++) _tint.Add(_color);
            _quad!.SetColors(_tint);
            _quadColor = _color;
        }
        return _quad!;
    }

    // Exact, unlike the colour's own equality, so that every change of the tint is drawn.
    static bool SameColor(Color a, Color b) => a.r == b.r && a.g == b.g && a.b == b.b && a.a == b.a;
}
