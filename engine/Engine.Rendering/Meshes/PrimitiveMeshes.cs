namespace Engine;

/// <summary>Simple generated meshes: a cube, a quad, and a box column split into bone-weighted segments for skinning.</summary>
public static class PrimitiveMeshes
{
    /// <summary>A unit cube centred on the origin, four vertices per face (flat normals), clockwise front faces.</summary>
    public static Mesh Cube(float size = 1f)
    {
        var mesh = new Mesh { name = "Cube" };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        float h = size * 0.5f;
        AddFace(Vector3.forward, Vector3.up, h, vertices, normals, uvs, indices);
        AddFace(Vector3.back, Vector3.up, h, vertices, normals, uvs, indices);
        AddFace(Vector3.right, Vector3.up, h, vertices, normals, uvs, indices);
        AddFace(Vector3.left, Vector3.up, h, vertices, normals, uvs, indices);
        AddFace(Vector3.up, Vector3.forward, h, vertices, normals, uvs, indices);
        AddFace(Vector3.down, Vector3.back, h, vertices, normals, uvs, indices);
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(indices, 0);
        return mesh;
    }

    /// <summary>A quad in the x/y plane facing -z, from (-size/2, -size/2) to (size/2, size/2).</summary>
    public static Mesh Quad(float size = 1f)
    {
        var mesh = new Mesh { name = "Quad" };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        AddFace(Vector3.back, Vector3.up, size * 0.5f, vertices, normals, uvs, indices, false);
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(indices, 0);
        return mesh;
    }

    /// <summary>
    /// A square column of <paramref name="segments"/> stacked boxes along +y, each box's vertices bound
    /// wholly to its own bone (bone i spans y from i*segmentHeight), with bind poses for bones placed at
    /// each segment's base. Bone indices and weights are also in uv1 and uv2 for shaders that read them there.
    /// </summary>
    public static Mesh SegmentedColumn(int segments, float width, float segmentHeight)
    {
        var mesh = new Mesh { name = "Column" };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var weights = new List<BoneWeight>();
        var boneIndices = new List<Vector4>();
        var boneWeights = new List<Vector4>();
        var bindposes = new Matrix4x4[segments];
        for (int s = 0; s < segments; s++)
        {
            int first = vertices.Count;
            var box = Cube(1f);
            ReadOnlySpan<Vector3> v = box.VerticesSpan;
            var offset = new Vector3(0f, (s + 0.5f) * segmentHeight, 0f);
            foreach (Vector3 p in v) vertices.Add(Vector3.Scale(p, new Vector3(width, segmentHeight, width)) + offset);
            normals.AddRange(box.normals);
            uvs.AddRange(box.uv);
            foreach (int i in box.triangles) indices.Add(first + i);
            for (int i = 0; i < v.Length; i++)
            {
                weights.Add(new BoneWeight { boneIndex0 = s, weight0 = 1f });
                boneIndices.Add(new Vector4(s, 0f, 0f, 0f));
                boneWeights.Add(new Vector4(1f, 0f, 0f, 0f));
            }
            bindposes[s] = Matrix4x4.Translate(new Vector3(0f, -s * segmentHeight, 0f));
        }
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        mesh.SetUVs(1, boneIndices);
        mesh.SetUVs(2, boneWeights);
        mesh.SetBoneWeights(weights);
        mesh.bindposes = bindposes;
        mesh.SetTriangles(indices, 0);
        return mesh;
    }

    static void AddFace(Vector3 normal, Vector3 up, float h, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<int> indices, bool offsetByHalf = true)
    {
        // Seen from outside (looking along -normal), right = up x normal in a left-handed frame.
        Vector3 right = Vector3.Cross(up, normal);
        Vector3 center = offsetByHalf ? normal * h : Vector3.zero;
        int start = vertices.Count;
        vertices.Add(center + (-right - up) * h);
        vertices.Add(center + (-right + up) * h);
        vertices.Add(center + (right + up) * h);
        vertices.Add(center + (right - up) * h);
        for (int i = 0; i < 4; i++) normals.Add(normal);
        uvs.Add(new Vector2(0f, 0f)); uvs.Add(new Vector2(0f, 1f)); uvs.Add(new Vector2(1f, 1f)); uvs.Add(new Vector2(1f, 0f));
        indices.Add(start); indices.Add(start + 1); indices.Add(start + 2);
        indices.Add(start + 2); indices.Add(start + 3); indices.Add(start);
    }
}
