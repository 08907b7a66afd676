namespace Engine;

/// <summary>Merges placed meshes into one, so many small copies draw as a single mesh.</summary>
public static class MeshCombining
{
    /// <summary>
    /// Replaces <paramref name="target"/>'s contents with every instance's mesh moved by its matrix, all
    /// triangles in one submesh. Normals and the first texture coordinates are kept only when every
    /// instance has them; instances without a mesh are skipped. Bounds are recalculated.
    /// </summary>
    public static void CombineMeshes(this Mesh target, IReadOnlyList<CombineInstance> instances)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(instances);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        bool allNormals = true, allUVs = true;
        for (int k = 0; k < instances.Count; k++)
        {
            Mesh? mesh = instances[k].mesh;
            if (mesh == null) continue;
            allNormals &= mesh.NormalsSpan.Length == mesh.vertexCount;
            allUVs &= mesh.GetUVDimension(0) > 0;
        }
        var uvScratch = new List<Vector2>();
        for (int k = 0; k < instances.Count; k++)
        {
            Mesh? mesh = instances[k].mesh;
            if (mesh == null) continue;
            Matrix4x4 m = instances[k].transform;
            Matrix4x4 normalMatrix = m.inverse.transpose;
            int baseIndex = positions.Count;
            ReadOnlySpan<Vector3> source = mesh.VerticesSpan;
            for (int v = 0; v < source.Length; v++) positions.Add(m.MultiplyPoint3x4(source[v]));
            if (allNormals)
            {
                ReadOnlySpan<Vector3> n = mesh.NormalsSpan;
                for (int v = 0; v < n.Length; v++) normals.Add(normalMatrix.MultiplyVector(n[v]).normalized);
            }
            if (allUVs)
            {
                mesh.GetUVs(0, uvScratch);
                uvs.AddRange(uvScratch);
            }
            for (int s = 0; s < mesh.subMeshCount; s++)
                foreach (int index in mesh.GetTriangles(s)) indices.Add(baseIndex + index);
        }
        target.Clear();
        target.SetVertices(positions);
        if (allNormals && normals.Count == positions.Count) target.SetNormals(normals);
        if (allUVs && uvs.Count == positions.Count) target.SetUVs(0, uvs);
        target.SetTriangles(indices, 0);
        target.RecalculateBounds();
    }
}
