/*
 * Start picks the camera, adds the renderer and filter, and fills NewMesh in two steps: a
 * collector reads OreMesh into a list of edges or dot centres, then a builder expands each entry
 * into four corners that Fill joins into two triangles. A NewMesh assigned beforehand is shown
 * with the vertices it has, and in dot mode its centres are read back from them. From then on
 * Update only matters for dots, whose corners RefreshDots recomputes from the centre list.
 * Everything rests on one layout: entry k owns vertices 4k to 4k + 3, so list and mesh must keep
 * the same order.
 */
using Engine;

namespace Client.Effects;

/// <summary>
/// Turns a source mesh (the earth) into a stylised one built on the processor: a flat ribbon per
/// distinct edge of its triangles, or a small square per distinct vertex, the squares turned toward the
/// earth camera ten times a second. Main thread only.
/// </summary>
public sealed class GeometryShader : Behaviour
{
    public const float UpdateDelayMax = 0.1f;

    const float DegreesToRadians = 0.017453292f;

    public Mesh? OreMesh;
    public Mesh? NewMesh;
    public Material? Material;
    public Camera? EarthCamera;
    /// <summary>
    /// Read by Start to choose what to build; a later change does not rebuild the mesh, it only
    /// stops or resumes the refresh in Update.
    /// </summary>
    public bool IsShowLine;
    /// <summary>
    /// Ribbon width and square side, in the mesh's local units. Dots pick up a new value at their
    /// next refresh, ribbons keep the one they were built with.
    /// </summary>
    public float BrushSize = 1f;
    public MeshRenderer? _renderer;
    public MeshFilter? _filter;
    /// <summary>
    /// Dot centres in the mesh's local space; empty when ribbons are built.
    /// </summary>
    public List<Vector3> _vertices = new();
    public List<(Vector3 start, Vector3 end)> _linesStartEndPt = new();
    /// <summary>
    /// Parallel to _linesStartEndPt: entry k orients ribbon k, so both lists are cleared and
    /// extended together.
    /// </summary>
    public List<Vector3> _linesNormal = new();
    public float _updateDelay;

    protected override void Start()
    {
        if (!EarthCamera.IsAlive()) EarthCamera = Camera.main;
        _renderer = sceneObject.AddComponent<MeshRenderer>();
        _renderer.sharedMaterial = Material;
        _filter = sceneObject.AddComponent<MeshFilter>();
        if (!NewMesh.IsAlive())
        {
            NewMesh = new Mesh { name = "GeometryShader" };
            if (IsShowLine)
            {
                CollectEdges();
                BuildLineMesh();
            }
            else
            {
                CollectDots();
                BuildDotMesh();
            }
        }
        else if (!IsShowLine) CentresOfGivenMesh();
        _filter.sharedMesh = NewMesh;
    }

    protected override void Update()
    {
        if (IsShowLine) return;
        _updateDelay -= Time.deltaTime;
        if (_updateDelay >= 0f) return;
        // The overshoot below zero is dropped, so a refresh waits for the first frame past the
        // delay: at 0.04 s a frame, 0.1 runs 0.06, 0.02, −0.02, giving a refresh every 0.12 s.
        _updateDelay = UpdateDelayMax;
        RefreshDots();
    }

    /// <summary>Turns every dot toward the earth camera, rewriting the output mesh's vertices in one pass.</summary>
    public void RefreshDots()
    {
        Mesh? mesh = _filter != null ? _filter.sharedMesh : null;
        if (!mesh.IsAlive() || !EarthCamera.IsAlive()) return;
        float h = BrushSize * 0.5f;
        Vector3[] vertices = mesh!.vertices;
        Vector3 origin = transform.position, scale = transform.localScale, eye = EarthCamera!.transform.position;
        // The smaller count bounds the loop, so a mesh and a centre list of different lengths
        // cannot index past either; surplus vertices keep their place.
        int dots = Math.Min(_vertices.Count, vertices.Length / 4);
        for (int k = 0; k < dots; k++)
        {
            Vector3 p = _vertices[k];
            Vector3 world = origin + Vector3.Scale(p, scale);
            // The corners below lie in the plane x = 0, so the square's normal is the x axis,
            // hence the rotation is measured from Vector3.right.
            Vector3 r = Quaternion.FromToRotation(Vector3.right, eye - world).eulerAngles;
            // Corners start from the stored centre, not from their previous positions, so rounding
            // does not build up over refreshes.
            vertices[4 * k] = p + Rotate(new Vector3(0f, -h, h), r);
            vertices[4 * k + 1] = p + Rotate(new Vector3(0f, -h, -h), r);
            vertices[4 * k + 2] = p + Rotate(new Vector3(0f, h, -h), r);
            vertices[4 * k + 3] = p + Rotate(new Vector3(0f, h, h), r);
        }
        mesh.vertices = vertices;
    }

    /// <summary>Rx(r.x) · Ry(r.y) · Rz(r.z) applied to <paramref name="p"/>, angles in degrees (not the engine's Euler order).</summary>
    public static Vector3 Rotate(Vector3 p, Vector3 r)
    {
        // The product turns about z first, then y, then x. For r = (0, 90, 0), the corner (0, −h,
        // h) becomes (h, −h, 0).
        float cx = MathF.Cos(r.x * DegreesToRadians), sx = MathF.Sin(r.x * DegreesToRadians);
        float cy = MathF.Cos(r.y * DegreesToRadians), sy = MathF.Sin(r.y * DegreesToRadians);
        float cz = MathF.Cos(r.z * DegreesToRadians), sz = MathF.Sin(r.z * DegreesToRadians);
        return new Vector3(
            cy * cz * p.x - cy * sz * p.y + sy * p.z,
            (cx * sz + sx * sy * cz) * p.x + (cx * cz - sx * sy * sz) * p.y - sx * cy * p.z,
            (sx * sz - cx * sy * cz) * p.x + (sx * cz + cx * sy * sz) * p.y + cx * cy * p.z);
    }

    // Each distinct edge once, in either direction, with the normal of its first end; a linear search that runs once.
    void CollectEdges()
    {
        _linesStartEndPt.Clear();
        _linesNormal.Clear();
        if (!OreMesh.IsAlive()) return;
        ReadOnlySpan<Vector3> positions = OreMesh!.VerticesSpan;
        ReadOnlySpan<Vector3> normals = OreMesh.NormalsSpan;
        int[] indices = OreMesh.triangles;
        for (int t = 0; t < indices.Length / 3; t++)
        {
            for (int j = 0; j < 3; j++)
            {
                int from = indices[3 * t + j], to = indices[3 * t + (j + 1) % 3];
                // Edges are matched by position rather than index, so vertices duplicated along a
                // seam still give one edge; two triangles sharing a side yield five entries, not
                // six.
                Vector3 a = positions[from], b = positions[to];
                if (HasEdge(a, b)) continue;
                _linesStartEndPt.Add((a, b));
                // Without a normal the zero vector makes the cross product in BuildLineMesh zero,
                // and the ribbon has no width.
                _linesNormal.Add(from < normals.Length ? normals[from] : Vector3.zero);
            }
        }
    }

    bool HasEdge(Vector3 a, Vector3 b)
    {
        foreach ((Vector3 start, Vector3 end) in _linesStartEndPt)
            if ((Same(start, a) && Same(end, b)) || (Same(start, b) && Same(end, a))) return true;
        return false;
    }

    // A listed position close to the origin counts as not found, so such points may repeat.
    void CollectDots()
    {
        _vertices.Clear();
        if (!OreMesh.IsAlive()) return;
        foreach (Vector3 v in OreMesh!.VerticesSpan)
        {
            int found = -1;
            for (int i = 0; i < _vertices.Count; i++)
                if (Same(_vertices[i], v)) { found = i; break; }
            if (found >= 0 && _vertices[found].magnitude <= 1e-5f) found = -1;
            if (found < 0) _vertices.Add(v);
        }
    }

    /// <summary>
    /// Averages each run of four vertices, so the given mesh must store its squares that way; a
    /// remainder is ignored, 10 vertices giving 2 centres.
    /// </summary>
    void CentresOfGivenMesh()
    {
        _vertices.Clear();
        ReadOnlySpan<Vector3> given = NewMesh!.VerticesSpan;
        for (int q = 0; q < given.Length / 4; q++)
            _vertices.Add((given[4 * q] + given[4 * q + 1] + given[4 * q + 2] + given[4 * q + 3]) / 4f);
    }

    void BuildLineMesh()
    {
        float h = BrushSize * 0.5f;
        var vertices = new Vector3[_linesStartEndPt.Count * 4];
        for (int k = 0; k < _linesStartEndPt.Count; k++)
        {
            (Vector3 a, Vector3 b) = _linesStartEndPt[k];
            // Sideways offset, perpendicular to both normal and edge. With normal +z, a = (1, 0,
            // 0), b at the origin and BrushSize 1, o is (0, 0.5, 0) and the ribbon spans y from
            // −0.5 to 0.5.
            Vector3 o = Vector3.Cross(_linesNormal[k], a - b).normalized * h;
            vertices[4 * k] = a - o;
            vertices[4 * k + 1] = a + o;
            vertices[4 * k + 2] = b + o;
            vertices[4 * k + 3] = b - o;
        }
        Fill(vertices);
    }

    void BuildDotMesh()
    {
        float h = BrushSize * 0.5f;
        var vertices = new Vector3[_vertices.Count * 4];
        for (int k = 0; k < _vertices.Count; k++)
        {
            Vector3 p = _vertices[k];
            vertices[4 * k] = new Vector3(p.x - h, p.y - h, p.z);
            vertices[4 * k + 1] = new Vector3(p.x + h, p.y - h, p.z);
            vertices[4 * k + 2] = new Vector3(p.x + h, p.y + h, p.z);
            vertices[4 * k + 3] = new Vector3(p.x - h, p.y + h, p.z);
        }
        Fill(vertices);
    }

    /// <summary>
    /// Expects each element's corners in order round its outline, since both triangles share the
    /// diagonal from v to v + 2; element 1 gives 4, 5, 6 and 4, 6, 7.
    /// </summary>
    void Fill(Vector3[] vertices)
    {
        int elements = vertices.Length / 4;
        var triangles = new int[elements * 6];
        var uvs = new Vector2[vertices.Length];
        for (int k = 0; k < elements; k++)
        {
            int v = 4 * k, t = 6 * k;
            triangles[t] = v; triangles[t + 1] = v + 1; triangles[t + 2] = v + 2;
            triangles[t + 3] = v; triangles[t + 4] = v + 2; triangles[t + 5] = v + 3;
            uvs[v] = new Vector2(0f, 0f); uvs[v + 1] = new Vector2(1f, 0f); uvs[v + 2] = new Vector2(1f, 1f); uvs[v + 3] = new Vector2(0f, 1f);
        }
        // Vertices go in before triangles, because the indices must refer to vertices the mesh
        // already has.
        NewMesh!.vertices = vertices;
        NewMesh.triangles = triangles;
        NewMesh.uv = uvs;
        NewMesh.RecalculateBounds();
    }

    static bool Same(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
}
