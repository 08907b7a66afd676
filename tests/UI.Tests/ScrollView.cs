/*
 * Builds a clamped, masked scroll view for one axis, with the ScrollRect on the view object and
 * the content as its child. The content starts as large as the view, so a test or list must
 * enlarge it before there is anything to scroll.
 */
using Engine;
using Engine.UI;

namespace UI.Tests;

/// <summary>A scroll view centred on the screen: the view (its own viewport) and a content anchored at its top.</summary>
public sealed class ScrollView
{
    public ScrollView(Transform canvas, Vector2 size, bool vertical = true)
    {
        var viewObj = new SceneObject("View");
        View = viewObj.AddComponent<RectTransform>();
        View.SetParent(canvas, false);
        View.sizeDelta = size;
        viewObj.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.1f, 1f);
        viewObj.AddComponent<RectMask2D>();
        var contentObj = new SceneObject("Content");
        Content = contentObj.AddComponent<RectTransform>();
        Content.SetParent(View, false);
        // Anchor and pivot share the starting edge, so growing the content extends it away from
        // there and position zero stays the start.
        Content.anchorMin = Content.anchorMax = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        Content.pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        Content.sizeDelta = size;
        Scroll = viewObj.AddComponent<ScrollRect>();
        Scroll.content = Content;
        Scroll.viewport = View;
        Scroll.horizontal = !vertical;
        Scroll.vertical = vertical;
        // Without inertia the content does not drift on after a drag.
        Scroll.inertia = false;
        Scroll.movementType = ScrollRect.MovementType.Clamped;
    }

    public RectTransform View { get; }
    public RectTransform Content { get; }
    public ScrollRect Scroll { get; }
}
