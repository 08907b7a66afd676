using Client.Content.Widgets;
using Client.CustomerService;
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>The pieces the centre's templates are made of: centred rectangles, plain images, texts, buttons and wheels.</summary>
internal static class CscBuild
{
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>How far one notch of the wheel moves the centre's scrolling lists: about half a short row.</summary>
    public const float WheelStep = 40f;
    public static readonly Color Ink = new(0.27f, 0.27f, 0.27f, 1f);
    public static readonly Color Pale = new(0.93f, 0.93f, 0.94f, 1f);

    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position = default) =>
        UiBuild.Rect(name, parent, size, position);

    public static Image Image(string name, Transform parent, Vector2 size, Color color, Vector2 position = default) =>
        UiBuild.Image(name, parent, size, color, position);

    /// <summary>A centre text that does not take clicks, so the button or wheel behind it does.</summary>
    /// <summary>
    /// An input field on <paramref name="field"/>: its typed "Text" and its "Placeholder" (shown while
    /// nothing is typed), of one size, font size and alignment, in ink.
    /// </summary>
    public static InputField Input(Transform field, Vector2 textSize, int fontSize, TextAnchor alignment, Vector2 textAt = default)
    {
        Text text = Label("Text", field, textSize, "", fontSize, Ink, textAt);
        text.alignment = alignment;
        Text placeholder = Label("Placeholder", field, textSize, "", fontSize, Ink, textAt);
        placeholder.alignment = alignment;
        InputField input = field.sceneObject.AddComponent<InputField>();
        input.textComponent = text;
        input.placeholder = placeholder;
        return input;
    }

    /// <summary>A back ("&lt;") or close ("X") mark drawn over a clear title-bar button, as its child "Glyph".</summary>
    public static Button Glyph(Button button, string mark, Color colour)
    {
        Vector2 size = ((RectTransform)button.transform).sizeDelta;
        Label("Glyph", button.transform, size, mark, mark == "<" ? 40 : 34, colour).raycastTarget = false;
        return button;
    }

    public static Text Label(string name, Transform parent, Vector2 size, string text, int fontSize, Color color, Vector2 position = default)
    {
        PlatformText label = Rect(name, parent, size, position).sceneObject.AddComponent<PlatformText>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = color;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>An image that is a button, without the press tint when <paramref name="tinted"/> is false.</summary>
    public static Button Button(string name, Transform parent, Vector2 size, Color color, Vector2 position = default, bool tinted = true)
    {
        Image image = Image(name, parent, size, color, position);
        Button button = image.sceneObject.AddComponent<Button>();
        if (!tinted) button.transition = Selectable.Transition.None;
        return button;
    }

    /// <summary>
    /// A drag wheel: a clipped, clickable area with the two selection lines and "Content" (pivot at
    /// its top, anchored at the centre) holding the entry template "Content/Text", one entry high.
    /// </summary>
    public static RectTransform Wheel(string name, Transform parent, Vector2 size, float entryHeight, Vector2 position)
    {
        Image area = Image(name, parent, size, Clear, position);
        area.sceneObject.AddComponent<RectMask2D>();
        Image("lineImageup", area.transform, new Vector2(size.x - 10f, 2f), Color.white, new Vector2(0f, entryHeight / 2f)).raycastTarget = false;
        Image("lineImagedown", area.transform, new Vector2(size.x - 10f, 2f), Color.white, new Vector2(0f, -entryHeight / 2f)).raycastTarget = false;
        RectTransform content = Rect("Content", area.transform, new Vector2(size.x, 0f));
        content.pivot = new Vector2(0.5f, 1f);
        RectTransform entry = Label("Text", content, new Vector2(size.x, entryHeight), "", 26, Ink).rectTransform;
        entry.anchorMin = entry.anchorMax = new Vector2(0.5f, 1f);
        return area.rectTransform;
    }

    /// <summary>A full-screen stretch under <paramref name="parent"/>.</summary>
    public static RectTransform Stretch(string name, Transform parent) => UiBuild.Stretch(name, parent);
}
