using Engine;

namespace Client.Content.City;

/// <summary>Boxes and merged boxes: the shapes every city model here is made of.</summary>
internal static class CityMeshes
{
    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>, with normals and texture coordinates.</summary>
    public static Mesh Box(Vector3 size, Vector3 centre)
    {
        Mesh cube = PrimitiveMeshes.Cube(1f);
        return Merge(new[] { new CombineInstance(cube, Matrix4x4.TRS(centre, Quaternion.identity, size)) });
    }

    public static Mesh Merge(IReadOnlyList<CombineInstance> parts)
    {
        var mesh = new Mesh();
        mesh.CombineMeshes(parts);
        return mesh;
    }

    public static CombineInstance Part(Vector3 size, Vector3 centre) =>
        new(PrimitiveMeshes.Cube(1f), Matrix4x4.TRS(centre, Quaternion.identity, size));

    /// <summary>One mesh with a submesh per group of parts, for renderers with one material per group.</summary>
    public static Mesh Submeshes(params CombineInstance[][] groups)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<List<int>>();
        foreach (CombineInstance[] group in groups)
        {
            Mesh merged = Merge(group);
            int start = positions.Count;
            positions.AddRange(merged.vertices);
            normals.AddRange(merged.normals);
            uvs.AddRange(merged.uv);
            indices.Add(merged.triangles.Select(i => i + start).ToList());
        }
        var mesh = new Mesh();
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        mesh.subMeshCount = groups.Length;
        for (int s = 0; s < indices.Count; s++) mesh.SetTriangles(indices[s], s);
        mesh.RecalculateBounds();
        return mesh;
    }
}
