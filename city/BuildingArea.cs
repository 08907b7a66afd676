using Engine;

namespace Client.City;

/// <summary>
/// The 13 x 13 cell area the player's buildings stand on, shared by the road network and the wild
/// trees. Rectangles come in cell units and are truncated toward zero.
/// </summary>
public static class BuildingArea
{
    public static readonly Rect BUILDINGRECT = new(-6f, -6f, 13f, 13f);

    /// <summary>
    /// The rectangle's cells clipped to the area. Cells outside it would index past the terrain grid
    /// and have no tree block, so they take no part; false when nothing of the rectangle remains.
    /// </summary>
    public static bool TryClip(Rect rect, out int x, out int y, out int w, out int h)
    {
        int xMin = (int)BUILDINGRECT.x, yMin = (int)BUILDINGRECT.y;
        int xEnd = xMin + (int)BUILDINGRECT.width, yEnd = yMin + (int)BUILDINGRECT.height;
        int rx = (int)rect.x, ry = (int)rect.y;
        int x0 = Math.Max(rx, xMin), y0 = Math.Max(ry, yMin);
        int x1 = Math.Min(rx + (int)rect.width, xEnd), y1 = Math.Min(ry + (int)rect.height, yEnd);
        x = x0;
        y = y0;
        w = x1 - x0;
        h = y1 - y0;
        return w > 0 && h > 0;
    }
}
