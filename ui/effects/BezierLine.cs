using Engine;
using Platform.UI;

namespace Client.UI;

/// <summary>Turns a few control points into a smooth (Catmull-Rom) curve for the line graphic on its object.</summary>
public class BezierLine : Behaviour
{
    UILineRenderer? lineRenderer;
    int _type;

    /// <summary>Builds the curve with <paramref name="segments"/> (2 to 100) and hands it to the line; y is kept in [0, 300] for type 0, at least 0 otherwise.</summary>
    public void TestSplinePoints(List<Vector2> pointList, int segments, int type)
    {
        _type = type;
        segments = Math.Clamp(segments, 2, 100);
        lineRenderer = GetComponent<UILineRenderer>();
        Vector2[]? curve = BuildCurve(pointList, segments);
        if (curve != null && lineRenderer != null) lineRenderer.Points = curve;
    }

    Vector2[]? BuildCurve(List<Vector2> points, int segments)
    {
        int n = points.Count;
        if (n < 2)
        {
            Log.Info("Need at least 2 points");
            return null;
        }
        var result = new Vector2[segments + 1];
        float step = 1f / segments * (n - 1);
        float t = 0f;
        int w = 0;
        Vector2 a = default, b = default, c = default, d = default;
        for (int i = 0; i < n - 1; i++)
        {
            a = points[Math.Max(i - 1, 0)];
            b = points[i];
            c = points[i + 1];
            d = points[Math.Min(i + 2, n - 1)];
            while (t <= 1f)
            {
                if (w < result.Length) result[w] = Interpolate(a, b, c, d, t);
                w++;
                t += step;
            }
            t -= 1f;
        }
        if (w < segments + 1) result[w] = Interpolate(a, b, c, d, 1f);
        result[1] = result[0];
        result[segments - 1] = result[segments];
        return result;
    }

    Vector2 Interpolate(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        Vector2 p = 0.5f * (2f * b + (c - a) * t + (2f * a - 5f * b + 4f * c - d) * t2 + (-a + 3f * b - 3f * c + d) * t3);
        p.y = _type == 0 ? Math.Clamp(p.y, 0f, 300f) : MathF.Max(p.y, 0f);
        return p;
    }
}
