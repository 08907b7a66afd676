namespace Engine.UI;

/// <summary>
/// Conversions between screen points and rectangles. With no camera the screen point is taken as a
/// world point (overlay canvases); with a camera, a ray from it through the point meets the
/// rectangle's plane.
/// </summary>
public static class RectTransformUtility
{
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out Vector3 world)) return false;
        if (!rect.TryWorldToLocal(world, out Vector3 local)) return false;
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        worldPoint = Vector3.zero;
        if (cam == null)
        {
            worldPoint = new Vector3(screenPoint.x, screenPoint.y, rect.position.z);
            return true;
        }
        Ray ray = cam.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f));
        var plane = new Plane(rect.rotation * Vector3.back, rect.position);
        if (!plane.Raycast(ray, out float enter))
        {
            // The plane faces away from the ray's side: try the other orientation before giving up.
            var flipped = new Plane(rect.rotation * Vector3.forward, rect.position);
            if (!flipped.Raycast(ray, out enter)) return false;
        }
        worldPoint = ray.GetPoint(enter);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out Vector2 local)) return false;
        return rect.rect.Contains(local);
    }

    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint) =>
        cam == null ? new Vector2(worldPoint.x, worldPoint.y) : (Vector2)cam.WorldToScreenPoint(worldPoint);

    public static Rect PixelAdjustRect(RectTransform rect, Canvas canvas) => rect.rect;
}
