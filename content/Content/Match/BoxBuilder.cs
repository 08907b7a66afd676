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

    static readonly Vector3[] FaceNormals = [Vector3.right, Vector3.left, Vector3.up, Vector3.down, Vector3.forward, Vector3.back];

    /// <summary>A box from <paramref name="min"/> to <paramref name="max"/>, moved by <paramref name="shift"/>, bound wholly to <paramref name="bone"/>.</summary>
    public void Add(Vector3 min, Vector3 max, Vector2 uv, int bone, Vector3 shift = default)
    {
        Vector3 centre = (min + max) * 0.5f, half = (max - min) * 0.5f;
        foreach (Vector3 n in FaceNormals)
        {
            // Two axes across the face, so that its four corners go round it.
            Vector3 u = Math.Abs(n.y) > 0.5f ? Vector3.right : Vector3.up;
            Vector3 v = Vector3.Cross(n, u);
            int start = Positions.Count;
            for (int c = 0; c < 4; c++)
            {
                float su = c == 0 || c == 3 ? -1f : 1f, sv = c < 2 ? -1f : 1f;
                Vector3 corner = n + su * u + sv * v;
                Positions.Add(centre + Vector3.Scale(corner, half) + shift);
                Normals.Add(n);
                Uvs.Add(uv);
                BoneIndices.Add(new Vector4(bone, 0f, 0f, 0f));
                BoneWeights.Add(new Vector4(1f, 0f, 0f, 0f));
            }
            Triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
    }

    /// <summary>A box around the segment from <paramref name="a"/> to <paramref name="b"/>, <paramref name="thickness"/> across.</summary>
    public void Segment(Vector3 a, Vector3 b, float thickness, Vector2 uv, int bone, Vector3 shift = default)
    {
        var pad = new Vector3(thickness, thickness, thickness) * 0.5f;
        Add(Vector3.Min(a, b) - pad, Vector3.Max(a, b) + pad, uv, bone, shift);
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
