using Engine;

namespace Client.Effects;

/// <summary>The trip lines' arc: from one direction to another over a sphere, rising higher the farther apart they are.</summary>
public static class TripArc
{
    const int MinSegments = 30;

    /// <summary>
    /// Fills <paramref name="points"/> with the arc from <paramref name="a"/> to <paramref name="b"/> (at
    /// least 30 segments, 0.3 a degree), starting and ending at radius <paramref name="baseRadius"/> and
    /// peaking 20 a segment plus 100 above it in the middle.
    /// </summary>
    public static void Build(List<Vector3> points, Vector3 a, Vector3 b, float baseRadius)
    {
        float angle = Vector3.Angle(a, b);
        int count = Math.Max(MinSegments, (int)MathF.Ceiling(angle * 0.3f));
        float height = count * 20 + 100;
        for (int i = 0; i <= count; i++)
        {
            float share = (float)i / count;
            Vector3 direction = Vector3.Slerp(a, b, share).normalized;
            points.Add(direction * (MathF.Sin(share * MathF.PI) * height + baseRadius));
        }
    }

    /// <summary>Shows the first share <paramref name="visible"/> of <paramref name="points"/> on <paramref name="line"/>: none below 0, all above 1.</summary>
    public static void Show(LineRenderer line, List<Vector3> points, float visible)
    {
        int count = (int)(points.Count * Mathf.Clamp01(visible));
        line.positionCount = count;
        for (int i = 0; i < count; i++) line.SetPosition(i, points[i]);
    }
}
