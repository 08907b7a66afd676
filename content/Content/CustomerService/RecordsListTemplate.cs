/*
 * Builds two object trees that are meant to work together: a scrolling list page and the row that
 * goes into it. Size gives both the same screen size, and each takes 40 off its width, so a row is
 * exactly as wide as the list; change one and the other must follow. Build sets up the scrolling,
 * with a layout group stacking the rows and a fitter growing the content around them. BuildItem
 * gives each row its fixed height and places its parts from the row's left and right edges.
 */
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The records list "ServiceRecordMain" of both layouts ("TitleBack" with its "Title", "CloseBtn",
/// "StatisticsText", "RightBottomBtn" with its "Text", the rows scrolling under "QuestionList/ViewPort/Content"),
/// and its row "ListItem/QuestionItem" ("Title", "Date", "Desc", "State", "RedPoint",
/// "StarGroup/Star1".."Star5", "RightButton", and the body "Button" under them all).
/// </summary>
public static class RecordsListTemplate
{
    public const string Name = "ServiceRecordMain";
    /// <summary>
    /// The registered path ends in the same "QuestionItem" that BuildItem gives its root; the
    /// folder part belongs only to the path.
    /// </summary>
    public const string ItemName = "ListItem/QuestionItem";
    public const float RowHeight = 120f;

    static Vector2 Size(bool landscape) => landscape ? new Vector2(1080f, 720f) : new Vector2(720f, 1160f);

    public static ObjectTemplate Build(bool landscape) => ObjectTemplate.Create(Name, root =>
    {
        Vector2 size = Size(landscape);
        float top = size.y / 2f;
        root.AddComponent<RectTransform>().sizeDelta = size;
        CscBuild.Image("Background", root.transform, size, CscBuild.Pale).raycastTarget = false;
        Image title = CscBuild.Image("TitleBack", root.transform, new Vector2(size.x, 70f), Color.white, new Vector2(0f, top - 35f));
        title.raycastTarget = false;
        CscBuild.Label("Title", title.transform, new Vector2(size.x - 200f, 60f), "", 30, Color.white);
        CscBuild.Glyph(CscBuild.Button("CloseBtn", root.transform, new Vector2(56f, 56f), CscBuild.Pale, new Vector2(size.x / 2f - 35f, top - 35f), tinted: false), "X", CscBuild.Ink);
        // The text and the button share the bottom strip: in landscape the text spans -520 to 300
        // and the button 320 to 520.
        CscBuild.Label("StatisticsText", root.transform, new Vector2(size.x - 260f, 50f), "", 22, CscBuild.Ink, new Vector2(-110f, -top + 35f));
        Button edit = CscBuild.Button("RightBottomBtn", root.transform, new Vector2(200f, 50f), Color.white, new Vector2(size.x / 2f - 120f, -top + 35f));
        CscBuild.Label("Text", edit.transform, new Vector2(190f, 44f), "", 24, Color.white);

        // In landscape the list is 560 high and spans -280 to 280, which leaves 10 below the title
        // bar and 20 above the bottom strip.
        RectTransform list = CscBuild.Rect("QuestionList", root.transform, new Vector2(size.x - 40f, size.y - 160f), new Vector2(0f, 0f));
        ScrollRect scroll = list.sceneObject.AddComponent<ScrollRect>();
        RectTransform port = CscBuild.Rect("ViewPort", list, list.sizeDelta);
        port.sceneObject.AddComponent<RectMask2D>();
        // Catches the wheel and drags between and beside the rows.
        CscBuild.Image("Hit", port, list.sizeDelta, CscBuild.Clear);
        // Made after "Hit" so that the rows lie above it and get their own taps first. The height
        // starts at 0 because the fitter sets it.
        RectTransform content = CscBuild.Rect("Content", port, new Vector2(list.sizeDelta.x, 0f));
        // Anchor and pivot at the top keep the first row at the viewport's upper edge while the
        // content grows downwards.
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup rows = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        rows.spacing = 10f;
        rows.childForceExpandHeight = false;
        // The group leaves rows at their own height, so three rows need 3 * 120 + 2 * 10 = 380.
        rows.childControlHeight = false;
        content.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The scroll view works only once it knows both the clipping area and the moving content,
        // so the two are assigned after they exist.
        scroll.viewport = port;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.scrollSensitivity = CscBuild.WheelStep;
        // Clamped stops the content at its ends instead of letting it be dragged past them and
        // spring back.
        scroll.movementType = ScrollRect.MovementType.Clamped;
    });

    public static ObjectTemplate BuildItem(bool landscape) => ObjectTemplate.Create("QuestionItem", root =>
    {
        float width = Size(landscape).x - 40f, left = -width / 2f;
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(width, RowHeight);
        root.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        // Made first so that it lies under the other parts; texts, dot and stars ignore raycasts,
        // so taps on them open the body button.
        CscBuild.Button("Button", root.transform, new Vector2(width, RowHeight), Color.white);
        // Adding a quarter of the width to the left edge centres a half-width text there, and the
        // extra 20 is its indent: in landscape it starts at -500.
        CscBuild.Label("Title", root.transform, new Vector2(width / 2f, 40f), "", 26, CscBuild.Ink, new Vector2(left + width / 4f + 20f, 32f)).alignment = TextAnchor.MiddleLeft;
        CscBuild.Label("Date", root.transform, new Vector2(280f, 30f), "", 18, CscBuild.Ink, new Vector2(width / 2f - 260f, 32f));
        CscBuild.Label("Desc", root.transform, new Vector2(width / 2f, 34f), "", 22, CscBuild.Ink, new Vector2(left + width / 4f + 20f, -20f)).alignment = TextAnchor.MiddleLeft;
        // Its right edge is 120 in from the row's, the same as that of "Date", which leaves room
        // for the red dot and "RightButton".
        CscBuild.Label("State", root.transform, new Vector2(220f, 34f), "", 22, CscBuild.Ink, new Vector2(width / 2f - 230f, -20f));
        CscBuild.Image("RedPoint", root.transform, new Vector2(16f, 16f), new Color(0.9f, 0.1f, 0.1f, 1f), new Vector2(width / 2f - 110f, -4f)).raycastTarget = false;
        // The stars take their sprites' own size and colours; the narrow portrait row has room for them
        // only on the question's line, between the question and the state.
        Vector2 starsAt = landscape ? new Vector2(0f, 32f) : new Vector2(-90f, -20f);
        RectTransform stars = CscBuild.Rect("StarGroup", root.transform, new Vector2(180f, 32f), starsAt);
        // Five stars at a pitch of 36 fill the 180-wide group, with centres from -72 to 72.
        for (int i = 1; i <= 5; i++)
            CscBuild.Image("Star" + i, stars, new Vector2(32f, 32f), Color.white, new Vector2((i - 3) * 36f, 0f)).raycastTarget = false;
        // Made last, so it lies above the body button and takes its own taps.
        CscBuild.Button("RightButton", root.transform, new Vector2(60f, 60f), Color.white, new Vector2(width / 2f - 45f, 0f));
    });
}
