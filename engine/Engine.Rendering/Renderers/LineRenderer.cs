/*
 * Stores the points of a line and turns them into a ribbon mesh each time a camera draws it. Draw
 * converts the points to world space, lets the RibbonBuilder build the strip for that camera's
 * position, and passes the resulting mesh to the backend.
 */
namespace Engine;

/// <summary>A strip through a list of points, facing the camera that draws it.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> _positions = new();
    /// <summary>
    /// Scratch list for the converted points, refilled by each Draw so that its storage is reused.
    /// </summary>
    readonly List<Vector3> _world = new();
    readonly RibbonBuilder _ribbon = new();

    public bool useWorldSpace { get; set; } = true;
    public bool loop { get; set; }
    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public float widthMultiplier { get; set; } = 1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Setting the count keeps the first points and fills new ones with zero.</summary>
    public int positionCount
    {
        get => _positions.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            while (_positions.Count > value) _positions.RemoveAt(_positions.Count - 1);
            while (_positions.Count < value) _positions.Add(Vector3.zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;
    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(Vector3[] positions)
    {
        // Resizing first makes the line exactly as long as the array, dropping older points beyond
        // it.
        positionCount = positions.Length;
        for (int i = 0; i < positions.Length; i++) _positions[i] = positions[i];
    }

    public int GetPositions(Vector3[] positions)
    {
        // Copies only what fits and returns that count: 5 points into an array of 3 give 3.
        int n = Math.Min(positions.Length, _positions.Count);
        for (int i = 0; i < n; i++) positions[i] = _positions[i];
        return n;
    }

    public override Bounds bounds
    {
        get
        {
            if (_positions.Count == 0) return new Bounds(transform.position, Vector3.zero);
            // The box starts at the first point, so the world origin is not drawn into it by
            // accident.
            Vector3 first = ToWorld(_positions[0]);
            var b = new Bounds(first, Vector3.zero);
            foreach (Vector3 p in _positions) b.Encapsulate(ToWorld(p));
            return b;
        }
    }

    protected override void Draw(IRenderBackend backend, Camera camera, Material? overrideMaterial)
    {
        Material? m = overrideMaterial ?? GetSharedMaterialAt(0);
        // A strip needs two points, so shorter lines draw nothing.
        if (!m.IsAlive() || _positions.Count < 2) return;
        _world.Clear();
        foreach (Vector3 p in _positions) _world.Add(ToWorld(p));
        // The strip faces the camera, so it depends on the camera's position and is rebuilt for
        // each draw.
        _ribbon.Build(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_world), camera.transform.position,
            startWidth * widthMultiplier, endWidth * widthMultiplier, startColor, endColor, loop);
        // The ribbon is already in world space; the object's own matrix would move it a second
        // time.
        backend.DrawMesh(new DrawCommand { mesh = _ribbon.mesh, material = m!, pass = -1, localToWorld = Matrix4x4.identity, renderer = this });
    }

    /// <summary>
    /// With useWorldSpace on, moving the object leaves the line where it is.
    /// </summary>
    Vector3 ToWorld(Vector3 p) => useWorldSpace ? p : transform.TransformPoint(p);
}
