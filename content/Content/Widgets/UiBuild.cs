/*
 * Creates the rectangles, images, texts and canvases from which the widget templates are put
 * together. Rect is the base: Stretch, Image and Label call it and then add anchors or a component
 * to what it returns. AddOverlayCanvas differs in that it equips an existing root and creates no
 * object.
 */
using Engine;
using Engine.UI;

namespace Client.Content.Widgets;

/// <summary>Small helpers the widget templates are built with: rectangles, full-screen stretches, images and texts.</summary>
internal static class UiBuild
{
    public static RectTransform Rect(string name, Transform? parent, Vector2 size, Vector2 position = default)
    {
        var obj = new SceneObject(name);
        RectTransform rt = obj.AddComponent<RectTransform>();
        // False keeps the local values instead of the world position; with a null parent the
        // object stays a root.
        if (parent != null) rt.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent)
    {
        RectTransform rt = Rect(name, parent, Vector2.zero);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        // With the anchors on the parent's corners, sizeDelta is the difference from the parent's
        // size, so zero fills it exactly.
        rt.sizeDelta = Vector2.zero;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 size, Color color, Vector2 position = default)
    {
        Image image = Rect(name, parent, size, position).sceneObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>
    /// White and centred unless the caller changes the returned text.
    /// </summary>
    public static Text Label(string name, Transform parent, Vector2 size, string text, int fontSize = 20, Vector2 position = default)
    {
        Text label = Rect(name, parent, size, position).sceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        return label;
    }

    /// <summary>
    /// Adds the root's RectTransform itself, so callers must not add one before. A higher order
    /// draws on top: popups use 500, the message bar 20000, the screen lock 30000.
    /// </summary>
    public static void AddOverlayCanvas(SceneObject root, int sortingOrder)
    {
        root.AddComponent<RectTransform>();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        root.AddComponent<GraphicRaycaster>();
    }
}
