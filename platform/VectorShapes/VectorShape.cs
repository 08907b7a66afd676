using Engine;
using Engine.Content;

namespace Platform.VectorShapes;

/// <summary>
/// A flat shape in its object's xy plane: a filled polygon and, optionally, its closed outline, drawn
/// by the <see cref="MeshRenderer"/> on the same object from a mesh this component makes. Changing a
/// property changes nothing on screen until <see cref="Regenerate"/> rebuilds the geometry. Colours are
/// vertex colours under a plain unlit material. An outline width of 0 is a hairline,
/// <see cref="hairlineWidth"/> wide (one pixel at 100 pixels per unit).
/// </summary>
public sealed class VectorShape : Behaviour
{
    /// <summary>The name bundles give this component's type.</summary>
    public const string ContentTypeName = "Platform.VectorShapes.VectorShape";

    /// <summary>How far the outline stands in front of the fill, so it is never hidden by it.</summary>
    const float OutlineLift = -0.001f;

    [SerializeField] Vector2[] _points = Array.Empty<Vector2>();
    [SerializeField] Color _fillColor = new(1f, 1f, 1f, 1f);
    [SerializeField] OutlineMode _outlineMode;
    [SerializeField] Color _outlineColor = new(0f, 0f, 0f, 1f);
    [SerializeField] float _outlineWidth;
    [SerializeField] float _hairlineWidth = 0.01f;
    [NonSerialized] Mesh? _mesh;

    /// <summary>Registers the component with the bundle type registry, so shapes can live in templates.</summary>
    public static void RegisterContentType() => ContentTypes.Register<VectorShape>(ContentTypeName);

    /// <summary>The polygon's corners in order (either winding); a copy.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set => _points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
    }

    public Color fillColor { get => _fillColor; set => _fillColor = value; }
    public OutlineMode outlineMode { get => _outlineMode; set => _outlineMode = value; }
    public Color outlineColor { get => _outlineColor; set => _outlineColor = value; }

    /// <summary>The outline's width in local units; 0 draws a hairline.</summary>
    public float outlineWidth { get => _outlineWidth; set => _outlineWidth = Math.Max(0f, value); }

    public float hairlineWidth { get => _hairlineWidth; set => _hairlineWidth = Math.Max(1e-6f, value); }

    /// <summary>The geometry made by the last <see cref="Regenerate"/>, or none before.</summary>
    public Mesh? mesh => _mesh;

    /// <summary>Rebuilds the fill and outline geometry from the current properties and hands it to the object's renderer.</summary>
    public void Regenerate()
    {
        _mesh ??= new Mesh { name = sceneObject.name + " Shape" };
        _mesh.Clear();
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        int[] fill = PolygonTriangulator.Triangulate(_points);
        if (fill.Length > 0)
        {
            foreach (Vector2 p in _points) { vertices.Add(new Vector3(p.x, p.y, 0f)); colors.Add(_fillColor); }
            triangles.AddRange(fill);
        }
        if (_outlineMode == OutlineMode.ClosedLoop)
        {
            var (outline, indices) = OutlineBuilder.ClosedLoop(_points, _outlineWidth > 0f ? _outlineWidth : _hairlineWidth);
            int first = vertices.Count;
            foreach (Vector2 p in outline) { vertices.Add(new Vector3(p.x, p.y, OutlineLift)); colors.Add(_outlineColor); }
            foreach (int i in indices) triangles.Add(first + i);
        }
        if (vertices.Count > 65535) _mesh.indexFormat = IndexFormat.UInt32;
        _mesh.SetVertices(vertices);
        _mesh.SetColors(colors);
        _mesh.SetTriangles(triangles, 0);
        _mesh.RecalculateBounds();

        MeshFilter filter = sceneObject.GetComponent<MeshFilter>() ?? sceneObject.AddComponent<MeshFilter>();
        filter.sharedMesh = _mesh;
        MeshRenderer renderer = sceneObject.GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();
        renderer.sharedMaterial ??= new Material(Shader.Find(Shader.UnlitName)) { name = "VectorShape" };
    }

    protected override void Awake() => Regenerate();

    protected override void OnDestroy()
    {
        if (_mesh != null) DestroyImmediate(_mesh);
    }
}
