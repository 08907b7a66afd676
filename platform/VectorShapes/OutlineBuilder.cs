using Engine;

namespace Platform.VectorShapes;

/// <summary>
/// A closed outline as a strip of quads centred on the polygon's edges, mitred at the corners (a
/// mitre longer than four half-widths is cut to that, so sharp corners do not spike).
/// </summary>
public static class OutlineBuilder
{
    const float MiterLimit = 4f;

    /// <summary>Two vertices per point (outer, inner) and six indices per edge; none for fewer than two points or no width.</summary>
    public static (Vector2[] Vertices, int[] Indices) ClosedLoop(IReadOnlyList<Vector2> points, float width)
    {
        int n = points.Count;
        if (n < 2 || !(width > 0f)) return (Array.Empty<Vector2>(), Array.Empty<int>());
        float half = width * 0.5f;
        var vertices = new Vector2[n * 2];
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = points[(i + n - 1) % n], here = points[i], next = points[(i + 1) % n];
            Vector2 n0 = Normal(prev, here), n1 = Normal(here, next);
            Vector2 miter = n0 + n1;
            float length = miter.magnitude;
            Vector2 offset;
            if (length < 1e-6f)
            {
                offset = n1 * half;
            }
            else
            {
                miter /= length;
                float cos = Vector2.Dot(miter, n1);
                float scale = cos > 1e-6f ? Math.Min(half / cos, half * MiterLimit) : half * MiterLimit;
                offset = miter * scale;
            }
            vertices[2 * i] = here + offset;
            vertices[2 * i + 1] = here - offset;
        }
        var indices = new int[n * 6];
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            int a = 2 * i, b = 2 * i + 1, c = 2 * j, d = 2 * j + 1;
            int o = i * 6;
            indices[o] = a; indices[o + 1] = c; indices[o + 2] = b;
            indices[o + 3] = b; indices[o + 4] = c; indices[o + 5] = d;
        }
        return (vertices, indices);
    }

    static Vector2 Normal(Vector2 from, Vector2 to)
    {
        Vector2 d = to - from;
        float m = d.magnitude;
        return m < 1e-9f ? Vector2.zero : new Vector2(d.y / m, -d.x / m);
    }
}
