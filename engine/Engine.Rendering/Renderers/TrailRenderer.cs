/*
 * Records the object's world positions in LateUpdate and draws them as a camera-facing strip
 * through RibbonBuilder. The points are kept oldest first, which both the expiry loop and the
 * reversed copy in Draw rely on. The strip is rebuilt on each draw because it depends on the
 * camera's position.
 */
namespace Engine;

/// <summary>A strip behind a moving object: a point is added whenever the object moved at least the minimum distance, and points older than <see cref="time"/> seconds fall off.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>
    /// Each point carries the Time.time at which it was added, and points are only appended, so
    /// ages fall from front to back.
    /// </summary>
    readonly List<(Vector3 position, float time)> _points = new();
    readonly List<Vector3> _world = new();
    readonly RibbonBuilder _ribbon = new();

    public float time { get; set; } = 5f;
    public float minVertexDistance { get; set; } = 0.1f;
    public float startWidth { get; set; } = 1f;
    public float endWidth { get; set; } = 1f;
    /// <summary>
    /// Scales both widths when drawing; the recorded points are untouched.
    /// </summary>
    public float widthMultiplier { get; set; } = 1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;
    public bool emitting { get; set; } = true;
    public bool autodestruct { get; set; }

    public int positionCount => _points.Count;
    public Vector3 GetPosition(int index) => _points[index].position;

    public void Clear() => _points.Clear();

    public override Bounds bounds
    {
        get
        {
            var b = new Bounds(transform.position, Vector3.zero);
            foreach (var p in _points) b.Encapsulate(p.position);
            return b;
        }
    }

    protected override void LateUpdate()
    {
        float now = Time.time;
        while (_points.Count > 0 && now - _points[0].time > time) _points.RemoveAt(0);
        // Comes after the expiry loop, so a trail that stops emitting still shrinks away.
        if (!emitting) return;
        Vector3 here = transform.position;
        // An empty trail takes a point wherever the object is. One standing still thus keeps a
        // single point once the rest expire, too few for Draw to show.
        if (_points.Count == 0 || (here - _points[^1].position).magnitude >= minVertexDistance) _points.Add((here, now));
    }

    protected override void Draw(IRenderBackend backend, Camera camera, Material? overrideMaterial)
    {
        Material? m = overrideMaterial ?? GetSharedMaterialAt(0);
        // A strip needs two points to have a direction.
        if (!m.IsAlive() || _points.Count < 2) return;
        _world.Clear();
        // Newest point first, so the start width sits at the object.
        for (int i = _points.Count - 1; i >= 0; i--) _world.Add(_points[i].position);
        // The span views the list's own storage, so _world must not grow or shrink until Build
        // returns.
        _ribbon.Build(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_world), camera.transform.position,
            startWidth * widthMultiplier, endWidth * widthMultiplier, startColor, endColor, false);
        // Points were recorded in world space, so no object matrix applies.
        backend.DrawMesh(new DrawCommand { mesh = _ribbon.mesh, material = m!, pass = -1, localToWorld = Matrix4x4.identity, renderer = this });
    }
}
