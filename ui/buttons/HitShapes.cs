/*
 * Tests whether a screen point hits an image by its circle or polygon, falling back to the plain
 * rectangle when no shape applies. The shape tests first convert the point to the rectangle's
 * local space, whose origin is the pivot, and leave the geometry to Util.
 */
using Client.Foundation;
using Engine;
using Engine.UI;

namespace UIExtensions;

/// <summary>The press tests the circle and polygon images share.</summary>
internal static class HitShapes
{
    public static float ClampRadius(float value, RectTransform rect)
    {
        // In a 100 by 60 rectangle the limit is 50, so 80 becomes 50 and -5 becomes 0.
        Vector2 size = rect.rect.size;
        float half = MathF.Max(size.x, size.y) * 0.5f;
        return MathF.Min(MathF.Max(value, 0f), half);
    }

    public static bool Circle(bool irregular, float radius, RectTransform rect, Vector2 screenPoint, Camera? eventCamera)
    {
        if (!irregular) return RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint, eventCamera);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, eventCamera, out Vector2 local);
        return Util.CircleOverlap(Vector2.zero, radius, local);
    }

    public static bool Polygon(List<Vector2>? points, RectTransform rect, Vector2 screenPoint, Camera? eventCamera)
    {
        if (points == null || points.Count == 0) return RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint, eventCamera);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, eventCamera, out Vector2 local);
        return Util.PolygonOverlap(points, local);
    }
}
