/*
 * Builds the three overlays in code, each as an ObjectTemplate whose callback fills the root.
 * OverlayCanvas first gives the root its canvas and sorting order, Child and Stretch then lay out
 * the named children, and the controlling component goes on last, when those children exist.
 * OverlayContent registers the results at the controllers' paths.
 */
using Client.Services;
using Engine;
using Engine.UI;

namespace Client.Content.Startup.Overlays;

/// <summary>The object templates of the loading overlay, the screen lock and the top message bar.</summary>
public static class OverlayTemplates
{
    /// <summary>Sorting orders above every screen; the lock is top-most so that it catches every touch.</summary>
    public const int LoadingOrder = 900;
    /// <summary>
    /// Between the other two orders, so a message shows over the loading overlay (900) but stays
    /// under the lock (1000).
    /// </summary>
    public const int MessageBarOrder = 950;
    public const int LockOrder = 1000;

    /// <summary>
    /// Twice the 64-pixel side of the frames LoadingFigure draws.
    /// </summary>
    public const float FigureSize = 128f;
    public const float BarHeight = 40f;
    public static readonly Color BarColour = new(0.12f, 0.14f, 0.2f, 0.92f);

    /// <summary>A dimming "Panel" over the whole screen with the figure "Image" and the label "Text".</summary>
    public static ObjectTemplate LoadingOverlay() => ObjectTemplate.Create("LoadingOverlay", root =>
    {
        OverlayCanvas(root, LoadingOrder);
        RectTransform panel = Child("Panel", root.transform);
        Stretch(panel);
        // Alpha is 0, so the panel as built darkens nothing; dimming shows only once this colour
        // is changed.
        panel.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);

        RectTransform figure = Child("Image", panel);
        figure.sizeDelta = new Vector2(FigureSize, FigureSize);
        figure.anchoredPosition = new Vector2(0f, 24f);
        figure.sceneObject.AddComponent<Image>().raycastTarget = false;

        RectTransform label = Child("Text", panel);
        label.sizeDelta = new Vector2(480f, 40f);
        // This gives -128 * 0.5 - 8 = -72. The figure's lower edge is at 24 - 64 = -40 and the
        // label's upper edge at -52, which leaves a gap of 12.
        label.anchoredPosition = new Vector2(0f, -FigureSize * 0.5f - 8f);
        Text text = label.sceneObject.AddComponent<Text>();
        text.fontSize = 28;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.raycastTarget = false;

        root.AddComponent<LoadingController>();
    });

    /// <summary>A top-most canvas whose raycaster the lock switches, over a full-screen invisible raycast target.</summary>
    public static ObjectTemplate ScreenLock() => ObjectTemplate.Create("ScreenLock", root =>
    {
        OverlayCanvas(root, LockOrder);
        RectTransform cover = Child("Cover", root.transform);
        Stretch(cover);
        // An Image with alpha 0 is still a raycast target, so the cover takes touches unseen;
        // without it the raycaster would have nothing to hit.
        cover.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        root.AddComponent<Client.Services.ScreenLock>();
    });

    /// <summary>A canvas with its scaler, the bar "Panel" hanging from its top edge and the bar's "Text".</summary>
    public static ObjectTemplate TopMessageBar() => ObjectTemplate.Create("TopMessageBar", root =>
    {
        OverlayCanvas(root, MessageBarOrder);
        RectTransform panel = Child("Panel", root.transform);
        // Both anchors lie at half the canvas height and the pivot is the bar's top edge, so the
        // bar reaches 40 units down from the middle of the screen.
        panel.anchorMin = new Vector2(0f, 0.5f);
        panel.anchorMax = new Vector2(1f, 0.5f);
        panel.pivot = new Vector2(0.5f, 1f);
        panel.sizeDelta = new Vector2(0f, BarHeight);
        Image bar = panel.sceneObject.AddComponent<Image>();
        bar.color = BarColour;
        // Bar and text ignore raycasts, so touches reach whatever lies beneath.
        bar.raycastTarget = false;

        RectTransform label = Child("Text", panel);
        Stretch(label);
        Text text = label.sceneObject.AddComponent<Text>();
        text.fontSize = 24;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.raycastTarget = false;

        root.AddComponent<TopMessageBarController>();
    });

    static void OverlayCanvas(SceneObject root, int sortingOrder)
    {
        root.AddComponent<RectTransform>();
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
    }

    static RectTransform Child(string name, Transform parent)
    {
        var child = new SceneObject(name);
        RectTransform rect = child.AddComponent<RectTransform>();
        child.transform.SetParent(parent, false);
        return rect;
    }

    /// <summary>
    /// Zero sizeDelta between corner anchors keeps the rect as large as its parent, even when the
    /// parent is resized.
    /// </summary>
    static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        rect.anchoredPosition = Vector2.zero;
    }
}
