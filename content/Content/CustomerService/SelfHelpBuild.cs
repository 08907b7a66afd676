using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>The pieces the self-help templates share: page sizes per layout, a scroll list, an article row and the back, close and contact set.</summary>
internal static class SelfHelpBuild
{
    public static readonly Color Blue = new(33f / 255f, 182f / 255f, 246f / 255f, 1f);

    /// <summary>The page's size: the shell's content area, beside the tab bar in landscape and above it in portrait.</summary>
    public static Vector2 PageSize(bool portrait) => portrait
        ? new Vector2(CentreServiceCenterTemplate.PortraitSize.x, CentreServiceCenterTemplate.PortraitSize.y - CentreServiceCenterTemplate.PortraitBarHeight)
        : new Vector2(CentreServiceCenterTemplate.LandscapeSize.x - CentreServiceCenterTemplate.LandscapeBarWidth, CentreServiceCenterTemplate.LandscapeSize.y);

    public static RectTransform Page(SceneObject root, bool portrait)
    {
        RectTransform rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = PageSize(portrait);
        CscBuild.Image("BackGround", root.transform, PageSize(portrait), CscBuild.Pale).raycastTarget = false;
        return rect;
    }

    /// <summary>
    /// A vertical scroll list "<paramref name="name"/>/<paramref name="viewportName"/>/Content": the
    /// content hangs from the viewport's top, stacks its rows and grows with them.
    /// </summary>
    public static RectTransform ScrollList(string name, Transform parent, Vector2 size, Vector2 position, string viewportName = "Viewport")
    {
        RectTransform area = CscBuild.Rect(name, parent, size, position);
        ScrollRect scroll = area.sceneObject.AddComponent<ScrollRect>();
        RectTransform viewport = CscBuild.Stretch(viewportName, area);
        viewport.sceneObject.AddComponent<RectMask2D>();
        CscBuild.Image("Hit", viewport, size, CscBuild.Clear).rectTransform.SetAsFirstSibling();
        RectTransform content = CscBuild.Rect("Content", viewport, new Vector2(size.x, 0f));
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup group = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 8f;
        group.padding = new RectOffset(0, 0, 8, 8);
        group.childAlignment = TextAnchor.UpperCenter;
        group.childControlWidth = group.childControlHeight = false;
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        content.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.scrollSensitivity = CscBuild.WheelStep;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return content;
    }

    /// <summary>An article row: "ItemButton" with its title "ItemButton/ProblemListItemTitle" and an arrow glyph.</summary>
    public static ObjectTemplate ArticleRow(string name, bool portrait) => ObjectTemplate.Create(name, root =>
    {
        float width = PageSize(portrait).x - 80f;
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(width, 52f);
        Button button = CscBuild.Button("ItemButton", root.transform, new Vector2(width, 50f), Color.white);
        Text title = CscBuild.Label("ProblemListItemTitle", button.transform, new Vector2(width - 80f, 46f), "", 24, CscBuild.Ink, new Vector2(-20f, 0f));
        title.alignment = TextAnchor.MiddleLeft;
        CscBuild.Label("Arrow", button.transform, new Vector2(40f, 46f), ">", 26, Blue, new Vector2(width / 2f - 30f, 0f));
    });

    /// <summary>The title bar at the top: "TitleBackImage", "TitleText", "BackButton" and the close button "CloseBtn".</summary>
    public static void TitleBar(Transform page, bool portrait, string back = "BackButton", string close = "CloseBtn", string title = "TitleText", string titleImage = "TitleBackImage")
    {
        Vector2 size = PageSize(portrait);
        float top = size.y / 2f - 50f;
        CscBuild.Image(titleImage, page, new Vector2(size.x, 100f), Color.white, new Vector2(0f, top)).raycastTarget = false;
        CscBuild.Label(title, page, new Vector2(size.x - 260f, 90f), "", 32, Blue, new Vector2(0f, top));
        CscBuild.Glyph(CscBuild.Button(back, page, new Vector2(80f, 80f), CscBuild.Clear, new Vector2(-size.x / 2f + 50f, top)), "<", Blue);
        CscBuild.Glyph(CscBuild.Button(close, page, new Vector2(80f, 80f), CscBuild.Clear, new Vector2(size.x / 2f - 50f, top)), "X", Blue);
    }

    /// <summary>The contact button with its text and the hint under it, at <paramref name="y"/>.</summary>
    public static void Contact(Transform parent, float y)
    {
        Button button = CscBuild.Button("ContactCustomerServiceButton", parent, new Vector2(360f, 64f), Blue, new Vector2(0f, y + 20f));
        CscBuild.Label("ContactCustomerServiceText", button.transform, new Vector2(340f, 60f), "", 26, Color.white);
        CscBuild.Label("ContactCustomerServiceHintText", parent, new Vector2(700f, 36f), "", 20, CscBuild.Ink, new Vector2(0f, y - 32f));
    }
}
