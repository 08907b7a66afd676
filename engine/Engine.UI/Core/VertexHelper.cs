namespace Engine.UI;

/// <summary>Collects a graphic's vertices and triangles while it fills its mesh; mesh effects rewrite it before it is drawn.</summary>
public sealed class VertexHelper
{
    readonly List<UIVertex> _vertices = new();
    readonly List<int> _indices = new();

    public int currentVertCount => _vertices.Count;
    public int currentIndexCount => _indices.Count;

    /// <summary>The collected vertices and triangle indices, for the canvas; not copies.</summary>
    public List<UIVertex> vertices => _vertices;
    public List<int> indices => _indices;

    public void Clear() { _vertices.Clear(); _indices.Clear(); }

    public void AddVert(UIVertex v) => _vertices.Add(v);

    public void AddVert(Vector3 position, Color32 color, Vector4 uv0)
    {
        var v = UIVertex.simpleVert;
        v.position = position;
        v.color = color;
        v.uv0 = uv0;
        _vertices.Add(v);
    }

    public void AddTriangle(int a, int b, int c) { _indices.Add(a); _indices.Add(b); _indices.Add(c); }

    /// <summary>Adds four vertices as two triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddUIVertexQuad(UIVertex[] quad)
    {
        int start = _vertices.Count;
        for (int i = 0; i < 4; i++) _vertices.Add(quad[i]);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds vertices that are already a triangle list, three per triangle.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        int start = _vertices.Count;
        _vertices.AddRange(stream);
        for (int i = 0; i + 2 < stream.Count; i += 3) AddTriangle(start + i, start + i + 1, start + i + 2);
    }

    /// <summary>Replaces the content with a triangle list, three vertices per triangle.</summary>
    public void AddUIVertexStream(List<UIVertex> vertices, List<int> indices)
    {
        int start = _vertices.Count;
        _vertices.AddRange(vertices);
        foreach (int i in indices) _indices.Add(start + i);
    }

    /// <summary>Writes every triangle's three vertices in order (what mesh effects usually rewrite).</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (int i in _indices) stream.Add(_vertices[i]);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int index) => vertex = _vertices[index];
    public void SetUIVertex(UIVertex vertex, int index) => _vertices[index] = vertex;

    /// <summary>Copies the content into a mesh (positions, colours, uv0, one submesh of triangles).</summary>
    public void FillMesh(Mesh mesh)
    {
        var positions = new List<Vector3>(_vertices.Count);
        var colors = new List<Color32>(_vertices.Count);
        var uvs = new List<Vector4>(_vertices.Count);
        foreach (UIVertex v in _vertices) { positions.Add(v.position); colors.Add(v.color); uvs.Add(v.uv0); }
        mesh.Clear();
        mesh.SetVertices(positions);
        mesh.SetColors(colors);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(_indices, 0);
    }
}
