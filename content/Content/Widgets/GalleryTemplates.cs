/*
 * Builds two widget templates in code: a factory passes ObjectTemplate.Create a callback that
 * sizes and colours the root and then adds a text child through UiBuild. WidgetContent registers
 * the factories under the two paths, makes a template on its first load and keeps it. The root
 * gets its RectTransform first, because the text child is parented to it.
 */
using Engine;
using Engine.UI;

namespace Client.Content.Widgets;

/// <summary>The widget gallery's popup window (a bright panel with a "Title") and its list cell (a tinted box with a "Label").</summary>
public static class GalleryTemplates
{
    public const string WindowPath = "UI/Widgets/GalleryWindow";
    public const string CellPath = "UI/Widgets/GalleryCell";
    public static readonly Color WindowColor = new(0.95f, 0.75f, 0.2f, 1f);
    public static readonly Color CellColor = new(0.2f, 0.55f, 0.85f, 1f);

    public static ObjectTemplate Window() => ObjectTemplate.Create("GalleryWindow", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(420f, 260f);
        root.AddComponent<Image>().color = WindowColor;
        Text title = UiBuild.Label("Title", root.transform, new Vector2(400f, 60f), "Window", 28, new Vector2(0f, 80f));
        title.color = new Color(0.1f, 0.1f, 0.1f, 1f);
        // The text takes no pointer hits, so a click on it reaches the panel's image behind.
        title.raycastTarget = false;
    });

    public static ObjectTemplate Cell() => ObjectTemplate.Create("GalleryCell", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(60f, 40f);
        root.AddComponent<Image>().color = CellColor;
        Text label = UiBuild.Label("Label", root.transform, new Vector2(60f, 40f), "", 18);
        label.raycastTarget = false;
    });
}
