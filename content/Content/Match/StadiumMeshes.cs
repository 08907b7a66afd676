using Engine;

namespace Client.Content.Match;

/// <summary>The stadium's procedural meshes: court floor, the ball, and the flat crowd with its stand.</summary>
public static class StadiumMeshes
{
    public const float CourtHalfWidth = 8f;
    public const float CourtHalfLength = 14.5f;

    /// <summary>The x of the lowest crowd strip; the others rise behind it.</summary>
    public const float FirstStripX = CourtHalfWidth + 2f;

    /// <summary>The floor, flat at y = 0, uv 0..1 over the court.</summary>
    public static Mesh Court()
    {
        var mesh = new Mesh { name = "Court" };
        float x = CourtHalfWidth + 1.5f, z = CourtHalfLength + 1.5f;
        mesh.vertices = [new(-x, 0f, -z), new(-x, 0f, z), new(x, 0f, z), new(x, 0f, -z)];
        mesh.normals = [Vector3.up, Vector3.up, Vector3.up, Vector3.up];
        mesh.uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        mesh.triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A sphere of latitude bands and longitude sectors.</summary>
    public static Mesh Ball(float radius)
    {
        const int bands = 8, sectors = 12;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (int b = 0; b <= bands; b++)
        {
            float theta = MathF.PI * b / bands;
            for (int s = 0; s <= sectors; s++)
            {
                float phi = 2f * MathF.PI * s / sectors;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                positions.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2((float)s / sectors, (float)b / bands));
            }
        }
        for (int b = 0; b < bands; b++)
            for (int s = 0; s < sectors; s++)
            {
                int a = b * (sectors + 1) + s, c = a + sectors + 1;
                triangles.AddRange([a, c, a + 1, a + 1, c, c + 1]);
            }
        var mesh = new Mesh { name = "Basketball" };
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// The crowd behind the far side line: submeshes 0, 2 and 3 are three rising strips facing the
    /// camera side, each showing a window of one half of the atlas; submesh 1 is the stand under them.
    /// </summary>
    public static Mesh FlatAudience()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var submeshes = new List<int>[4];
        for (int i = 0; i < 4; i++) submeshes[i] = new List<int>();
        float z = CourtHalfLength + 1f;
        int[] stripSubmesh = [0, 2, 3];
        for (int row = 0; row < 3; row++)
        {
            float x = FirstStripX + 1.6f * row, bottom = 0.6f + 1.1f * row;
            Quad(positions, normals, uvs, submeshes[stripSubmesh[row]],
                new Vector3(x, bottom, -z), new Vector3(x, bottom, z), new Vector3(x, bottom + 1.2f, z), new Vector3(x, bottom + 1.2f, -z),
                new Vector2(0f, 0f), new Vector2(0.5f, 0.2f));
            // The step the row stands on.
            Quad(positions, normals, uvs, submeshes[1],
                new Vector3(x - 0.8f, bottom - 0.05f, -z), new Vector3(x - 0.8f, bottom - 0.05f, z), new Vector3(x + 0.8f, bottom - 0.05f, z), new Vector3(x + 0.8f, bottom - 0.05f, -z),
                new Vector2(0f, 0f), new Vector2(1f, 1f));
        }
        var mesh = new Mesh { name = "FlatAudience" };
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetUVs(0, uvs);
        mesh.subMeshCount = 4;
        for (int i = 0; i < 4; i++) mesh.SetTriangles(submeshes[i], i);
        mesh.RecalculateBounds();
        return mesh;
    }

    static void Quad(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> triangles, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvMin, Vector2 uvMax)
    {
        int start = positions.Count;
        positions.AddRange([a, b, c, d]);
        Vector3 n = Vector3.Cross(b - a, d - a).normalized;
        normals.AddRange([n, n, n, n]);
        uvs.AddRange([new(uvMin.x, uvMin.y), new(uvMax.x, uvMin.y), new(uvMax.x, uvMax.y), new(uvMin.x, uvMax.y)]);
        triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }
}
