/*
 * Makes a textured sphere mesh from the 12 corners of an icosahedron. Build works on unit vectors
 * throughout: Split runs once per subdivision, adding edge midpoints to the shared position list
 * and returning a new triangle list. UvOf then maps each point, and DoubleSeam adds copies to
 * positions and uvs in step, so it must follow the last split and precede the filling of the mesh.
 */
using Engine;

namespace Client.Content.Globe;

/// <summary>
/// A sphere from an icosahedron split into four, round and round: 2,562 distinct points. Its texture
/// wraps once round the axis, so the vertices of triangles across the wrap are doubled with u past 1.
/// </summary>
public static class Icosphere
{
    public static Mesh Build(float radius, int subdivisions)
    {
        var positions = new List<Vector3>();
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        foreach (Vector3 p in new Vector3[]
        {
            new(-1f, t, 0f), new(1f, t, 0f), new(-1f, -t, 0f), new(1f, -t, 0f),
            new(0f, -1f, t), new(0f, 1f, t), new(0f, -1f, -t), new(0f, 1f, -t),
            new(t, 0f, -1f), new(t, 0f, 1f), new(-t, 0f, -1f), new(-t, 0f, 1f),
        })
            positions.Add(p.normalized);
        var triangles = new List<int>
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        // Each pass makes four triangles of one, so 4 passes turn 20 into 5,120; 0 leaves the
        // icosahedron.
        for (int s = 0; s < subdivisions; s++) triangles = Split(positions, triangles);

        var uvs = positions.Select(UvOf).ToList();
        DoubleSeam(positions, uvs, triangles);
        var mesh = new Mesh { name = "Earth" };
        // Scaled only here, because the unit positions also serve as the normals.
        mesh.SetVertices(positions.Select(p => p * radius).ToList());
        mesh.SetNormals(positions);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Facing −z gives u 0.5 and +x gives 0.75, so the wrap lies at +z. The clamp keeps a y rounded
    /// past 1 from making Asin return NaN.
    /// </summary>
    static Vector2 UvOf(Vector3 p) => new(MathF.Atan2(p.x, -p.z) / (2f * MathF.PI) + 0.5f, MathF.Asin(Math.Clamp(p.y, -1f, 1f)) / MathF.PI + 0.5f);

    static List<int> Split(List<Vector3> positions, List<int> triangles)
    {
        // Keyed by the edge's two indices, smaller first, so neighbouring triangles share one
        // midpoint.
        var middles = new Dictionary<(int, int), int>();
        int Middle(int a, int b)
        {
            (int, int) key = a < b ? (a, b) : (b, a);
            if (middles.TryGetValue(key, out int m)) return m;
            positions.Add(((positions[a] + positions[b]) * 0.5f).normalized);
            middles[key] = positions.Count - 1;
            return positions.Count - 1;
        }
        var next = new List<int>(triangles.Count * 4);
        for (int i = 0; i < triangles.Count; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            int ab = Middle(a, b), bc = Middle(b, c), ca = Middle(c, a);
            // Three corner triangles and the middle one, all wound like the parent.
            next.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
        }
        return next;
    }

    // A triangle whose u spans more than half the wrap crosses it: its low side gets copies at u + 1.
    static void DoubleSeam(List<Vector3> positions, List<Vector2> uvs, List<int> triangles)
    {
        var copies = new Dictionary<int, int>();
        for (int i = 0; i < triangles.Count; i += 3)
        {
            float min = float.MaxValue, max = float.MinValue;
            for (int j = 0; j < 3; j++) { float u = uvs[triangles[i + j]].x; min = Math.Min(min, u); max = Math.Max(max, u); }
            // With u of 0.95, 0.98 and 0.03 the span is 0.95, so the 0.03 corner moves to a copy
            // at 1.03.
            if (max - min <= 0.5f) continue;
            for (int j = 0; j < 3; j++)
            {
                int v = triangles[i + j];
                if (uvs[v].x >= 0.5f) continue;
                if (!copies.TryGetValue(v, out int copy))
                {
                    positions.Add(positions[v]);
                    uvs.Add(new Vector2(uvs[v].x + 1f, uvs[v].y));
                    copy = positions.Count - 1;
                    copies[v] = copy;
                }
                triangles[i + j] = copy;
            }
        }
    }
}
