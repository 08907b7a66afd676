/*
 * Corner placement works on localPosition: each corner method works out where the pivot must lie
 * from the pivot fractions and the current rect size, and hands that point to Place, which keeps
 * z. Resizing shifts offsetMin and offsetMax instead, and SetWidth and SetHeight go through
 * SetSize with the other dimension unchanged. Size and pivot are read at the time of the call, so
 * set them first and the corner position last.
 */
using Engine;
using Engine.UI;

namespace Client.Foundation;

/// <summary>Size and corner-anchored placement of a UI rectangle around its pivot, whatever its anchors.</summary>
public static class RectTransformExtension
{
    public static void SetDefaultScale(this RectTransform trans) => trans.localScale = new Vector3(1f, 1f, 1f);

    /// <summary>
    /// Both anchors get the same point, so the rectangle no longer stretches with its parent; (0,
    /// 0) is the lower left and (1, 1) the upper right.
    /// </summary>
    public static void SetPivotAndAnchors(this RectTransform trans, Vector2 aVec)
    {
        trans.pivot = aVec;
        trans.anchorMin = aVec;
        trans.anchorMax = aVec;
    }

    public static Vector2 GetSize(this RectTransform trans) => trans.rect.size;

    public static float GetWidth(this RectTransform trans) => trans.rect.width;

    public static float GetHeight(this RectTransform trans) => trans.rect.height;

    public static void SetPositionOfPivot(this RectTransform trans, Vector2 newPos)
        => trans.localPosition = new Vector3(newPos.x, newPos.y, trans.localPosition.z);

    /// <summary>Places the rectangle so that its lower-left corner lands on <paramref name="newPos"/>.</summary>
    public static void SetLeftBottomPosition(this RectTransform trans, Vector2 newPos)
        => Place(trans, newPos.x + trans.pivot.x * trans.GetWidth(), newPos.y + trans.pivot.y * trans.GetHeight());

    /// <summary>
    /// The pivot lies (1 - pivot.y) of the height below the top edge: with pivot.y 0.25, height 80
    /// and a wanted top of 100, it goes to 100 - 60 = 40.
    /// </summary>
    public static void SetLeftTopPosition(this RectTransform trans, Vector2 newPos)
        => Place(trans, newPos.x + trans.pivot.x * trans.GetWidth(), newPos.y - (1f - trans.pivot.y) * trans.GetHeight());

    public static void SetRightBottomPosition(this RectTransform trans, Vector2 newPos)
        => Place(trans, newPos.x - (1f - trans.pivot.x) * trans.GetWidth(), newPos.y + trans.pivot.y * trans.GetHeight());

    public static void SetRightTopPosition(this RectTransform trans, Vector2 newPos)
        => Place(trans, newPos.x - (1f - trans.pivot.x) * trans.GetWidth(), newPos.y - (1f - trans.pivot.y) * trans.GetHeight());

    /// <summary>The rectangle's centre in its parent's space.</summary>
    public static Vector3 GetLocalCenterPos(this RectTransform trans)
    {
        Vector3 lp = trans.localPosition;
        return new Vector3(lp.x - (trans.pivot.x - 0.5f) * trans.GetWidth(), lp.y - (trans.pivot.y - 0.5f) * trans.GetHeight(), lp.z);
    }

    /// <summary>Resizes around the pivot: the pivot point stays where it was.</summary>
    public static void SetSize(this RectTransform trans, Vector2 newSize)
    {
        Vector2 oldSize = trans.rect.size;
        Vector2 pivot = trans.pivot;
        float dx = newSize.x - oldSize.x;
        float dy = newSize.y - oldSize.y;
        // The growth is split at the pivot: from width 100 to 140 with pivot.x 0.25, the left edge
        // moves out by 10 and the right by 30. Shrinking makes the difference negative and pulls
        // the edges inward.
        trans.offsetMin -= new Vector2(dx * pivot.x, dy * pivot.y);
        trans.offsetMax += new Vector2(dx * (1f - pivot.x), dy * (1f - pivot.y));
    }

    public static void SetWidth(this RectTransform trans, float newSize) => trans.SetSize(new Vector2(newSize, trans.GetHeight()));

    public static void SetHeight(this RectTransform trans, float newSize) => trans.SetSize(new Vector2(trans.GetWidth(), newSize));

    private static void Place(RectTransform trans, float x, float y) => trans.localPosition = new Vector3(x, y, trans.localPosition.z);
}
