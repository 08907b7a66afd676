using Engine;

namespace Platform.VectorShapes;

/// <summary>
/// Cuts a simple polygon (no self-crossings, either winding) into triangles by ear clipping. The
/// triangles are clockwise seen from the front (looking along +z), the engine's front-face rule.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>Indices into <paramref name="points"/>, three per triangle; none for fewer than three points or no area.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        int n = points.Count;
        if (n < 3) return Array.Empty<int>();
        float area = SignedArea(points);
        if (MathF.Abs(area) < 1e-12f) return Array.Empty<int>();
        // Walk the polygon counter-clockwise (positive area) so an ear is a left turn.
        var ring = new List<int>(n);
        for (int i = 0; i < n; i++) ring.Add(area > 0 ? i : n - 1 - i);
        var result = new List<int>((n - 2) * 3);
        int guard = n * n;
        int at = 0;
        while (ring.Count > 3 && guard-- > 0)
        {
            int count = ring.Count;
            int a = ring[(at + count - 1) % count], b = ring[at % count], c = ring[(at + 1) % count];
            if (IsEar(points, ring, a, b, c))
            {
                AddClockwise(result, a, b, c);
                ring.RemoveAt(at % count);
                at = Math.Max(0, at - 1);
            }
            else
            {
                at = (at + 1) % count;
            }
        }
        if (ring.Count == 3) AddClockwise(result, ring[0], ring[1], ring[2]);
        return result.ToArray();
    }

    /// <summary>The signed area (positive for counter-clockwise points, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        double sum = 0;
        for (int i = 0, j = p.Count - 1; i < p.Count; j = i++) sum += (double)p[j].x * p[i].y - (double)p[i].x * p[j].y;
        return (float)(sum * 0.5);
    }

    static bool IsEar(IReadOnlyList<Vector2> p, List<int> ring, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 0f) return false;
        foreach (int k in ring)
        {
            if (k == a || k == b || k == c) continue;
            if (Inside(p[k], p[a], p[b], p[c])) return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);

    static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
        => Cross(a, b, q) >= 0f && Cross(b, c, q) >= 0f && Cross(c, a, q) >= 0f;

    // a, b, c run counter-clockwise; the front face wants them clockwise.
    static void AddClockwise(List<int> into, int a, int b, int c)
    {
        into.Add(a);
        into.Add(c);
        into.Add(b);
    }
}
