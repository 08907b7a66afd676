using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>Scroll helpers of the centre's lists.</summary>
public static class ViewTool
{
    /// <summary>The content position that brings <paramref name="child"/> into the view, after the pending layout is done.</summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(ScrollRect scrollView, RectTransform child)
    {
        Canvas.ForceUpdateCanvases();
        Vector3 viewport = scrollView.viewport != null ? scrollView.viewport.localPosition : Vector3.zero;
        Vector3 local = child.localPosition;
        return new Vector2(-(viewport.x + local.x), -(viewport.y + local.y));
    }
}
