using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>Point-in-shape tests for touch areas and small object checks.</summary>
public sealed partial class Util
{
    /// <summary>Every member is static; the loaded game code may still create an instance, which holds nothing.</summary>
    public Util() { }

    /// <summary>Whether the point lies inside the closed polygon by the even-odd rule; false for no points.</summary>
    public static bool PolygonOverlap(List<Vector2> points, Vector2 target) => PolygonOverlap(points, target.x, target.y);

    public static bool PolygonOverlap(List<Vector2> points, float targetX, float targetY)
    {
        bool inside = false;
        int j = points.Count - 1;
        for (int i = 0; i < points.Count; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[j];
            if ((targetY < a.y) != (targetY < b.y) && targetX < (b.x - a.x) / (b.y - a.y) * (targetY - a.y) + a.x)
                inside = !inside;
            j = i;
        }
        return inside;
    }

    /// <summary>Whether the point lies strictly inside the circle; a point on it is outside.</summary>
    public static bool CircleOverlap(Vector2 center, float radius, Vector2 target)
        => CircleOverlap(center, radius, target.x, target.y);

    public static bool CircleOverlap(Vector2 center, float radius, float targetX, float targetY)
    {
        // The offsets are single-precision values; only the products are taken in double precision.
        double dx = targetX - center.x;
        double dy = targetY - center.y;
        return (double)radius * radius > dx * dx + dy * dy;
    }

    public static bool IsNullObject(object? obj) => obj is null;

    /// <summary>Whether the engine object is absent or already destroyed.</summary>
    public static bool IsNullUnityObject(EngineObject? obj) => !obj.IsAlive();

    /// <summary>Three random values in x, y, z order, each uniform in 0 to <paramref name="dist"/>.</summary>
    public static Vector3 randomRotation(float dist)
    {
        float x = RandomRange(dist);
        float y = RandomRange(dist);
        float z = RandomRange(dist);
        return new Vector3(x, y, z);
    }

    /// <summary>A sprite over the whole texture, pivot at the lower-left corner, 100 pixels per unit.</summary>
    public static Sprite TextureToSprite(Texture2D tex) => Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), Vector2.zero);

    private static float RandomRange(float max) => Random.Shared.NextSingle() * max;
}
