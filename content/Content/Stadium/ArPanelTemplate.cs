/*
 * Builds the placement panel as an object template whose callback assembles the whole node tree.
 * UiBuild makes the rectangles, images and labels; the helpers below then anchor them, take them
 * out of pointer hits or switch them off. Passive and Hidden return what they were given, so calls
 * can be nested around a new image.
 */
using Client.Content.Widgets;
using Client.Effects;
using Engine;
using Engine.UI;

namespace Client.Content.Stadium;

/// <summary>
/// "AR/Prefab/ARSessionPanel": the placement panel over the AR camera's picture. An aim mark at the
/// screen centre, two swipe illustrations, the instruction bar at the top with its "Text", and the
/// three buttons: start ("GoButton", hidden until placed), place ("AllocateButton") and tutorial
/// ("TutorialButton"). Only the buttons catch the pointer, so drags elsewhere reach the stadium.
/// </summary>
public static class ArPanelTemplate
{
    /// <summary>
    /// The alpha of 0.55 lets the picture behind the bar show through, while the button colours are
    /// opaque.
    /// </summary>
    public static readonly Color InstructionColor = new(0f, 0f, 0f, 0.55f);
    public static readonly Color GoColor = new(0.2f, 0.7f, 0.3f, 1f);
    public static readonly Color AllocateColor = new(0.95f, 0.6f, 0.15f, 1f);
    public static readonly Color TutorialColor = new(0.25f, 0.45f, 0.85f, 1f);

    public static ObjectTemplate Build() => ObjectTemplate.Create("ARSessionPanel", root =>
    {
        UiBuild.AddOverlayCanvas(root, 50);
        root.AddComponent<ARSessionPanelController>();

        Image aim = UiBuild.Image("Aim", root.transform, new Vector2(56f, 56f), new Color(1f, 1f, 1f, 0.6f));
        aim.raycastTarget = false;
        Passive(UiBuild.Image("Dot", aim.transform, new Vector2(12f, 12f), new Color(1f, 0.3f, 0.2f, 1f)));

        RectTransform illustration = UiBuild.Rect("Illustration", root.transform, new Vector2(400f, 400f));
        // Passive has to be the inner call, because it returns the Image while Hidden returns the
        // scene object.
        Hidden(Passive(UiBuild.Image("Horizontal", illustration, new Vector2(320f, 24f), new Color(1f, 1f, 1f, 0.8f), new Vector2(0f, -120f))));
        Hidden(Passive(UiBuild.Image("Vertical", illustration, new Vector2(24f, 240f), new Color(1f, 1f, 1f, 0.8f), new Vector2(180f, 0f))));

        Image bar = Passive(UiBuild.Image("TextInstruction", root.transform, new Vector2(900f, 64f), InstructionColor));
        Top(bar.rectTransform, -60f);
        Text text = UiBuild.Label("Text", bar.transform, new Vector2(880f, 60f), "", 28);
        text.raycastTarget = false;
        // Switching off the bar also hides its text child, so activating the bar alone brings both
        // back. The text starts empty.
        bar.sceneObject.SetActive(false);

        Hidden(Button("GoButton", root.transform, "GO", GoColor, new Vector2(220f, 72f), new Vector2(0f, 70f), 0.5f));
        Button("AllocateButton", root.transform, "PLACE", AllocateColor, new Vector2(200f, 72f), new Vector2(-150f, 70f), 1f);
        Button("TutorialButton", root.transform, "?", TutorialColor, new Vector2(64f, 64f), new Vector2(-60f, 60f), 1f, top: true);
    });

    /// <summary>
    /// Anchors the button to the bottom edge of its parent, or to the top edge when top is set;
    /// anchorX picks the horizontal point, 0.5 for the middle and 1 for the right edge.
    /// </summary>
    static SceneObject Button(string name, Transform parent, string label, Color colour, Vector2 size, Vector2 offset, float anchorX, bool top = false)
    {
        Image image = UiBuild.Image(name, parent, size, colour);
        RectTransform rt = image.rectTransform;
        float anchorY = top ? 1f : 0f;
        // Equal anchors pin the button to one point, so its size does not stretch with the parent.
        rt.anchorMin = rt.anchorMax = new Vector2(anchorX, anchorY);
        // offset.y is a distance inwards from the chosen edge, so it is negated at the top: the
        // tutorial button's 60 becomes -60. offset.x is used as given and must be negative to move
        // in from the right edge.
        rt.anchoredPosition = new Vector2(offset.x, top ? -offset.y : offset.y);
        image.sceneObject.AddComponent<Button>();
        // The label is as large as the button, so it is taken out of pointer hits to leave the
        // image as the target.
        UiBuild.Label("Text", image.transform, size, label, 26).raycastTarget = false;
        return image.sceneObject;
    }

    /// <summary>
    /// Pins the rectangle to the middle of its parent's top edge; a negative y moves it down, so
    /// -60 puts it 60 units below.
    /// </summary>
    static void Top(RectTransform rt, float y)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(0f, y);
    }

    static Image Passive(Image image)
    {
        image.raycastTarget = false;
        return image;
    }

    static SceneObject Hidden(Image image) => Hidden(image.sceneObject);

    static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
