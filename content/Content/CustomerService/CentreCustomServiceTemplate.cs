/*
 * Builds the self-help home as an object template whose texts are mostly left empty for other code
 * to fill. Build takes the page size from Size, cuts it into a top bar and a content area, and
 * cuts that again into the article list and the contact row. TopBar, List and Bottom each fill one
 * strip. Positions are offsets from the parent's middle with y upward, so each strip's offset is
 * half the difference between the parent's height and its own.
 */
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The self-help home "/CustomService" of one layout, the size of the shell's content area: the top
/// bar "TopBar" (title background, search input with its button, placeholder and text, the hidden
/// cancel button, the close button), the article list "CustomServiceContent/ListAbow" (viewport
/// "GameObject", its "Content" starting with the title row "Title") and the contact row "Bottom".
/// </summary>
public static class CentreCustomServiceTemplate
{
    public const string Name = "CustomService";
    public const float TopBarHeight = 96f;
    public const float BottomHeight = 110f;
    public const float TitleRowHeight = 64f;
    public const int SearchCharacters = 20;

    /// <summary>
    /// Takes the shell's size less its tab bar: 1280 - 200 by 720 gives 1080 × 720 in landscape,
    /// and 720 by 1280 - 120 gives 720 × 1160 in portrait.
    /// </summary>
    public static Vector2 Size(bool landscape) => landscape
        ? new Vector2(CentreServiceCenterTemplate.LandscapeSize.x - CentreServiceCenterTemplate.LandscapeBarWidth, CentreServiceCenterTemplate.LandscapeSize.y)
        : new Vector2(CentreServiceCenterTemplate.PortraitSize.x, CentreServiceCenterTemplate.PortraitSize.y - CentreServiceCenterTemplate.PortraitBarHeight);

    public static ObjectTemplate Build(bool landscape) => ObjectTemplate.Create(Name, root =>
    {
        Vector2 size = Size(landscape);
        root.AddComponent<RectTransform>().sizeDelta = size;
        root.AddComponent<Image>().color = CscBuild.Pale;
        TopBar(root.transform, size);
        // Moving down by half the bar's height makes the area fill what lies under the bar: in
        // landscape 624 high, centred at -48, from 312 - 48 = 264 down to -360.
        Transform content = CscBuild.Rect("CustomServiceContent", root.transform, new Vector2(size.x, size.y - TopBarHeight), new Vector2(0f, -TopBarHeight / 2f));
        float height = size.y - TopBarHeight;
        // With 624 of height the list gets 514, centred at 55, and the contact row 110, centred at
        // -257, so they meet at -202 without a gap.
        List(content, new Vector2(size.x, height - BottomHeight), new Vector2(0f, BottomHeight / 2f));
        Bottom(content, new Vector2(size.x, BottomHeight), new Vector2(0f, (BottomHeight - height) / 2f));
    });

    static void TopBar(Transform root, Vector2 size)
    {
        Transform bar = CscBuild.Rect("TopBar", root, new Vector2(size.x, TopBarHeight), new Vector2(0f, (size.y - TopBarHeight) / 2f));
        // Made first so that it is drawn behind its siblings, and it takes no pointer hits.
        CscBuild.Image("TitleBackImage", bar, new Vector2(size.x, TopBarHeight), Color.white).raycastTarget = false;
        // The 260 leaves room for the margins and the cancel and close buttons. In landscape the
        // field is 820 wide and spans -480 to 340, cancel 370 to 430 and close 458 to 522, inside
        // a bar ending at 540.
        float inputWidth = size.x - 260f;
        Image field = CscBuild.Image("SearchInput", bar, new Vector2(inputWidth, 60f), Color.white, new Vector2(-70f, 0f));
        // Text and placeholder share one rectangle, as the input field shows the placeholder in
        // the text's place while it is empty. Their width stops short of the search button inside
        // the field.
        Text text = CscBuild.Label("Text", field.transform, new Vector2(inputWidth - 170f, 56f), "", 26, CscBuild.Ink, new Vector2(-70f, 0f));
        text.alignment = TextAnchor.MiddleLeft;
        Text placeholder = CscBuild.Label("Placeholder", field.transform, new Vector2(inputWidth - 170f, 56f), "", 26, CscBuild.Ink, new Vector2(-70f, 0f));
        placeholder.alignment = TextAnchor.MiddleLeft;
        InputField input = field.sceneObject.AddComponent<InputField>();
        input.textComponent = text;
        input.placeholder = placeholder;
        input.characterLimit = SearchCharacters;
        // A child of the field, so its offset counts from the field's middle; its right edge stays
        // 4 inside the field's.
        Button search = CscBuild.Button("SearchButton", field.transform, new Vector2(130f, 52f), Color.white, new Vector2(inputWidth / 2f - 69f, 0f));
        CscBuild.Label("Text", search.transform, new Vector2(126f, 50f), "", 24, Color.white);
        Button cancel = CscBuild.Button("SearchCancelButton", bar, new Vector2(60f, 60f), CscBuild.Clear, new Vector2(inputWidth / 2f - 10f, 0f));
        CscBuild.Label("Text", cancel.transform, new Vector2(60f, 60f), "X", 26, CscBuild.Ink);
        cancel.sceneObject.SetActive(false);
        Button close = CscBuild.Button("Close", bar, new Vector2(64f, 64f), CscBuild.Clear, new Vector2(size.x / 2f - 50f, 0f));
        CscBuild.Label("Text", close.transform, new Vector2(64f, 64f), "X", 34, Color.white);
    }

    static void List(Transform content, Vector2 size, Vector2 at)
    {
        RectTransform list = CscBuild.Rect("ListAbow", content, size, at);
        RectTransform viewport = CscBuild.Rect("GameObject", list, size);
        // The image is there to catch pointer hits between rows, so a drag can start there; the
        // clipping is done by the mask.
        viewport.sceneObject.AddComponent<Image>().color = CscBuild.Clear;
        viewport.sceneObject.AddComponent<RectMask2D>();
        RectTransform rows = CscBuild.Rect("Content", viewport, new Vector2(size.x, size.y));
        // Anchored and pivoted at the top middle, so added height grows downward and the first row
        // stays at the viewport's top.
        rows.anchorMin = rows.anchorMax = rows.pivot = new Vector2(0.5f, 1f);
        rows.anchoredPosition = Vector2.zero;
        VerticalLayoutGroup layout = rows.sceneObject.AddComponent<VerticalLayoutGroup>();
        layout.childAlignment = TextAnchor.UpperCenter;
        layout.childForceExpandHeight = false;
        layout.spacing = 2f;
        // Must remain the first child, since the layout group stacks rows in child order and
        // articles belong under the title.
        Image title = CscBuild.Image("Title", rows, new Vector2(size.x, TitleRowHeight), Color.white);
        Text titleText = CscBuild.Label("Text", title.transform, new Vector2(size.x - 40f, TitleRowHeight), "", 26, CscBuild.Ink);
        titleText.alignment = TextAnchor.MiddleLeft;
        ScrollRect scroll = list.sceneObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = rows;
        scroll.horizontal = false;
        scroll.vertical = true;
        // Clamped stops the list dead at its ends. Content starts as tall as the viewport, so
        // nothing scrolls until it is made taller.
        scroll.movementType = ScrollRect.MovementType.Clamped;
    }

    static void Bottom(Transform content, Vector2 size, Vector2 at)
    {
        Transform bottom = CscBuild.Image("Bottom", content, size, Color.white, at).transform;
        // The button covers y -18 to 46 and the hint -51 to -21 in a row reaching from -55 to 55,
        // so there is little room to enlarge either.
        Button contact = CscBuild.Button("ContactCustomerServiceButton", bottom, new Vector2(320f, 64f), Color.white, new Vector2(0f, 14f));
        CscBuild.Label("ContactCustomerServiceText", contact.transform, new Vector2(316f, 60f), "", 26, CscBuild.Ink);
        CscBuild.Label("ContactCustomerServiceHintText", bottom, new Vector2(size.x - 40f, 30f), "", 20, CscBuild.Ink, new Vector2(0f, -36f));
    }
}
