using Engine;

namespace Client.Content.Match;

/// <summary>
/// Collects axis-aligned boxes into mesh channels: four corners per face with flat normals, one texture
/// coordinate per box, and one bone per box carried as indices in uv1 and weights in uv2.
/// </summary>
internal sealed class BoxBuilder
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<Vector4> BoneIndices = new();
    public readonly List<Vector4> BoneWeights = new();
    public readonly List<int> Triangles = new();

    /// <summary>A box from <paramref name="min"/> to <paramref name="max"/>, moved by <paramref name="shift"/>, bound wholly to <paramref name="bone"/>.</summary>
    public void Add(Vector3 min, Vector3 max, Vector2 uv, int bone, Vector3 shift = default)
    {
        Vector3 half = (max - min) * 0.5f;
        Oriented((min + max) * 0.5f + shift, Vector3.right * half.x, Vector3.up * half.y, Vector3.forward * half.z, uv, bone);
    }

    /// <summary>A box along the segment from <paramref name="a"/> to <paramref name="b"/>, <paramref name="thickness"/> across and a little past both ends.</summary>
    public void Segment(Vector3 a, Vector3 b, float thickness, Vector2 uv, int bone, Vector3 shift = default)
    {
        Vector3 along = b - a;
        float length = along.magnitude;
        Vector3 d = length > 1e-5f ? along / length : Vector3.up;
        Vector3 side = Vector3.Cross(d, Math.Abs(d.y) > 0.9f ? Vector3.forward : Vector3.up).normalized;
        Vector3 other = Vector3.Cross(d, side);
        float half = thickness * 0.5f;
        Oriented((a + b) * 0.5f + shift, d * (length * 0.5f + half * 0.5f), side * half, other * half, uv, bone);
    }

    // Six faces of four corners each; every face's corners go round it and its normal points out.
    void Oriented(Vector3 centre, Vector3 x, Vector3 y, Vector3 z, Vector2 uv, int bone)
    {
        Span<(Vector3 n, Vector3 u, Vector3 v)> faces =
        [
            (x, y, z), (-x, y, -z), (y, z, x), (-y, z, -x), (z, x, y), (-z, x, -y),
        ];
        foreach ((Vector3 n, Vector3 u, Vector3 v) in faces)
        {
            int start = Positions.Count;
            Vector3 normal = n.normalized;
            for (int c = 0; c < 4; c++)
            {
                float su = c == 0 || c == 3 ? -1f : 1f, sv = c < 2 ? -1f : 1f;
                Positions.Add(centre + n + su * u + sv * v);
                Normals.Add(normal);
                Uvs.Add(uv);
                BoneIndices.Add(new Vector4(bone, 0f, 0f, 0f));
                BoneWeights.Add(new Vector4(1f, 0f, 0f, 0f));
            }
            Triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.SetVertices(Positions);
        mesh.SetTriangles(Triangles, 0);
        mesh.SetNormals(Normals);
        mesh.SetUVs(0, Uvs);
        mesh.SetUVs(1, BoneIndices);
        mesh.SetUVs(2, BoneWeights);
        mesh.RecalculateBounds();
        return mesh;
    }
}
