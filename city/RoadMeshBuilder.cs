using Engine;

namespace Client.City;

/// <summary>Collects the road surface's vertices, normals, texture coordinates and triangles, then makes the mesh.</summary>
public sealed class RoadMeshBuilder
{
    readonly List<Vector3> m_Vertices = new();
    readonly List<Vector3> m_Normals = new();
    readonly List<Vector2> m_UVs = new();
    readonly List<int> m_indexs = new();

    public List<Vector3> Vertices => m_Vertices;
    public List<Vector3> Normals => m_Normals;
    public List<Vector2> UVs => m_UVs;

    public void AddTriangle(int index0, int index1, int index2)
    {
        m_indexs.Add(index0);
        m_indexs.Add(index1);
        m_indexs.Add(index2);
    }

    /// <summary>A new mesh; normals and texture coordinates only when there is one of each per vertex.</summary>
    public Mesh CreateMesh()
    {
        var mesh = new Mesh();
        mesh.SetVertices(m_Vertices);
        mesh.SetTriangles(m_indexs, 0);
        if (m_Normals.Count == m_Vertices.Count) mesh.SetNormals(m_Normals);
        if (m_UVs.Count == m_Vertices.Count) mesh.SetUVs(0, m_UVs);
        mesh.RecalculateBounds();
        return mesh;
    }
}
