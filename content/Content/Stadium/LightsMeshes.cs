using Client.Content.Match;
using Engine;

namespace Client.Content.Stadium;

/// <summary>The lights' procedural meshes: court lines, the unit light cone and the mascot's bone blobs.</summary>
public static class LightsMeshes
{
    public const float LineWidth = 0.08f;

    /// <summary>The side lines, end lines and centre line as thin flat strips a hair over the floor.</summary>
    public static Mesh CourtLines()
    {
        const float x = StadiumMeshes.CourtHalfWidth, z = StadiumMeshes.CourtHalfLength, y = 0.003f, h = LineWidth * 0.5f;
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        void Strip(Vector3 a, Vector3 b)
        {
            Vector3 along = (b - a).normalized, side = Vector3.Cross(Vector3.up, along) * h;
            int s = positions.Count;
            positions.AddRange([a - side, a + side, b + side, b - side]);
            triangles.AddRange([s, s + 1, s + 2, s, s + 2, s + 3]);
        }
        Strip(new Vector3(-x, y, -z), new Vector3(-x, y, z));
        Strip(new Vector3(x, y, -z), new Vector3(x, y, z));
        Strip(new Vector3(-x, y, -z), new Vector3(x, y, -z));
        Strip(new Vector3(-x, y, z), new Vector3(x, y, z));
        Strip(new Vector3(-x, y, 0f), new Vector3(x, y, 0f));
        var mesh = new Mesh { name = "CourtLines" };
        mesh.SetVertices(positions);
        mesh.SetTriangles(triangles, 0);
        var up = new Vector3[positions.Count];
        Array.Fill(up, Vector3.up);
        mesh.normals = up;
        mesh.uv = new Vector2[positions.Count];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A cone one unit long along +z from its apex at the origin, its base one unit across; open at the base.</summary>
    public static Mesh Cone(int sides = 24)
    {
        var positions = new List<Vector3> { Vector3.zero };
        var triangles = new List<int>();
        for (int i = 0; i < sides; i++)
        {
            float a = 2f * MathF.PI * i / sides;
            positions.Add(new Vector3(0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a), 1f));
            triangles.AddRange([0, 1 + i, 1 + (i + 1) % sides]);
        }
        var mesh = new Mesh { name = "LightCone" };
        mesh.SetVertices(positions);
        mesh.SetTriangles(triangles, 0);
        mesh.uv = new Vector2[positions.Count];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>One square of <paramref name="size"/> a bone, flat in x/z, the bone's index in uv1.x.</summary>
    public static Mesh BoneBlobs(int bones, float size)
    {
        var positions = new List<Vector3>();
        var uv = new List<Vector2>();
        var uv1 = new List<Vector4>();
        var triangles = new List<int>();
        float h = size * 0.5f;
        for (int k = 0; k < bones; k++)
        {
            int s = positions.Count;
            positions.AddRange([new(-h, 0f, -h), new(h, 0f, -h), new(h, 0f, h), new(-h, 0f, h)]);
            uv.AddRange([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]);
            for (int c = 0; c < 4; c++) uv1.Add(new Vector4(k, 0f, 0f, 0f));
            triangles.AddRange([s, s + 1, s + 2, s, s + 2, s + 3]);
        }
        var mesh = new Mesh { name = "BoneBlobs" };
        mesh.SetVertices(positions);
        mesh.SetTriangles(triangles, 0);
        mesh.SetUVs(0, uv);
        mesh.SetUVs(1, uv1);
        // Drawn where the bones are, which the mesh cannot know: wide bounds keep it from being culled.
        mesh.bounds = new Bounds(Vector3.zero, new Vector3(200f, 20f, 200f));
        return mesh;
    }
}
