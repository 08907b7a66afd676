/*
 * Builds two object templates, the chat page and the single message bubble, both sized through
 * SizeOf so that a bubble is as wide as the list that holds it. The page is laid out by arithmetic
 * from its middle, with y upward: a top strip, the scrolling list, the input bar and a hidden
 * button group over the list's lower end. A bubble carries both a left and a right side built by
 * Side, all hidden, so the code that fills it must switch on the side and the parts it wants.
 */
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The chat page "/ServiceVIPChat" of one layout and its bubble "/ListItem/ServiceVIPChatMessageItem".
/// The page: "EndServiceBtn" and "CloseBtn" over the list "ScrollView/Viewport/Content" (headed by
/// "TipsText"), the hidden "OperateGroup" with "PhotoButton" and "TakePhotoButton", and the bar with
/// "InputField", "MoreOperateBtn" and "SendButton". The bubble: "TextTime", then "LeftChatObject" and
/// "RightChatObject" (both hidden), each with "Msg/TextMsg", "Msg/Image" and "CopyHint".
/// </summary>
public static class ChatTemplates
{
    public const string PageName = "ServiceVIPChat";
    /// <summary>
    /// The registered path, with its folder; the template's own object name in BuildBubble is only
    /// the last part.
    /// </summary>
    public const string BubbleName = "ListItem/ServiceVIPChatMessageItem";
    public const float TopHeight = 80f;
    public const float BarHeight = 90f;
    public const float GroupHeight = 120f;
    /// <summary>
    /// These equal the shell's size less its tab bar (1280 - 200, and 1280 - 120 in portrait) but
    /// are written out, so a change to the shell's sizes has to be repeated here.
    /// </summary>
    public static readonly Vector2 LandscapeSize = new(1080f, 720f);
    public static readonly Vector2 PortraitSize = new(720f, 1160f);
    public static readonly Color Backdrop = new(0.95f, 0.95f, 0.96f, 1f);
    public static readonly Color AgentBubble = Color.white;
    public static readonly Color PlayerBubble = new(0.62f, 0.9f, 0.55f, 1f);
    public static readonly Color HintColour = new(0.2f, 0.2f, 0.2f, 0.9f);

    public static Vector2 SizeOf(bool landscape) => landscape ? LandscapeSize : PortraitSize;

    public static ObjectTemplate BuildPage(bool landscape) => ObjectTemplate.Create(PageName, root =>
    {
        Vector2 size = SizeOf(landscape);
        root.AddComponent<RectTransform>().sizeDelta = size;
        root.AddComponent<Image>().color = Backdrop;
        // The middle line of the top strip, 360 - 40 = 320 in landscape. Both buttons on it keep
        // 20 from the page's sides.
        float top = size.y / 2f - TopHeight / 2f;
        Button end = CscBuild.Button("EndServiceBtn", root.transform, new Vector2(220f, 56f), CscBuild.Pale, new Vector2(-size.x / 2f + 130f, top));
        CscBuild.Label("Text", end.transform, new Vector2(210f, 50f), "", 22, CscBuild.Ink);
        Button close = CscBuild.Button("CloseBtn", root.transform, new Vector2(56f, 56f), CscBuild.Pale, new Vector2(size.x / 2f - 48f, top));
        CscBuild.Label("Text", close.transform, new Vector2(50f, 50f), "X", 26, CscBuild.Ink);

        float listHeight = size.y - TopHeight - BarHeight;
        // The list takes what the two strips leave, shifted by half their difference: in landscape
        // 550 high, centred at 5, it runs from -270 to 280, exactly between bar and top strip.
        Image scroll = CscBuild.Image("ScrollView", root.transform, new Vector2(size.x, listHeight), CscBuild.Clear, new Vector2(0f, (BarHeight - TopHeight) / 2f));
        ScrollRect rect = scroll.sceneObject.AddComponent<ScrollRect>();
        RectTransform viewport = CscBuild.Stretch("Viewport", scroll.transform);
        viewport.sceneObject.AddComponent<RectMask2D>();
        RectTransform content = CscBuild.Rect("Content", viewport, new Vector2(size.x, listHeight));
        // With the top middle as anchor and pivot, the content grows downward as messages are
        // added and the first one keeps its place.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.zero;
        VerticalLayoutGroup list = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        // The group only places its children and leaves their sizes alone, so each bubble must set
        // its own height for the next one to clear it.
        list.childControlWidth = list.childControlHeight = false;
        list.childForceExpandWidth = list.childForceExpandHeight = false;
        list.childAlignment = TextAnchor.UpperCenter;
        list.spacing = 12f;
        list.padding = new RectOffset(0, 0, 12, 12);
        // First child of the content, so it stays above the messages appended after it.
        CscBuild.Label("TipsText", content, new Vector2(size.x - 40f, 40f), "", 20, CscBuild.Ink);
        rect.viewport = viewport;
        rect.content = content;
        rect.horizontal = false;
        rect.vertical = true;
        rect.scrollSensitivity = CscBuild.WheelStep;

        // The middle line of the input bar, -315 in landscape; the field and its two buttons share
        // it.
        float bar = -size.y / 2f + BarHeight / 2f;
        // Sits directly on the bar: centred at -315 + 45 + 60 = -210, it covers -270 to -150, the
        // list's lowest 120. Being made after the list, it is drawn over it and needs no change to
        // the layout when shown.
        RectTransform group = CscBuild.Rect("OperateGroup", root.transform, new Vector2(size.x, GroupHeight), new Vector2(0f, bar + BarHeight / 2f + GroupHeight / 2f));
        group.sceneObject.AddComponent<Image>().color = Color.white;
        Action("PhotoButton", group, new Vector2(-120f, 0f));
        Action("TakePhotoButton", group, new Vector2(120f, 0f));
        // Hidden only once its buttons are in place; it opens by being set active.
        group.sceneObject.SetActive(false);

        // The widths along the bar depend on each other. In landscape the field spans -500 to 280,
        // the more button 280 to 340 and the send button 365 to 515. Only the field stretches with
        // the page, the buttons keep their distance from the right edge, so a new button width
        // means a new 300 and -110 too.
        Image field = CscBuild.Image("InputField", root.transform, new Vector2(size.x - 300f, 60f), Color.white, new Vector2(-110f, bar));
        // The inner text is 20 narrower than the field, 10 at each side.
        CscBuild.Input(field.transform, new Vector2(size.x - 320f, 56f), 24, TextAnchor.MiddleLeft);
        Button more = CscBuild.Button("MoreOperateBtn", root.transform, new Vector2(60f, 60f), CscBuild.Pale, new Vector2(size.x / 2f - 230f, bar));
        CscBuild.Label("Text", more.transform, new Vector2(56f, 56f), "+", 30, CscBuild.Ink);
        Button send = CscBuild.Button("SendButton", root.transform, new Vector2(150f, 60f), new Color(0.13f, 0.71f, 0.96f, 1f), new Vector2(size.x / 2f - 100f, bar));
        CscBuild.Label("Text", send.transform, new Vector2(140f, 56f), "", 24, Color.white);
    });

    /// <summary>
    /// Both buttons are 180 wide and placed at -120 and 120, which leaves 60 between them.
    /// </summary>
    static void Action(string name, Transform group, Vector2 at)
    {
        Button button = CscBuild.Button(name, group, new Vector2(180f, 90f), CscBuild.Pale, at);
        CscBuild.Label("Text", button.transform, new Vector2(170f, 80f), "", 22, CscBuild.Ink);
    }

    public static ObjectTemplate BuildBubble(bool landscape) => ObjectTemplate.Create("ServiceVIPChatMessageItem", root =>
    {
        float width = SizeOf(landscape).x;
        // The height is only a starting value: the layout group here does not resize its own
        // object, so it has to be set to fit the message.
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(width, 120f);
        VerticalLayoutGroup layout = root.AddComponent<VerticalLayoutGroup>();
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        // The side padding of 20 matches the 40 taken off the time label's width, so the label
        // exactly fills the row.
        layout.padding = new RectOffset(20, 20, 0, 0);
        layout.spacing = 4f;
        CscBuild.Label("TextTime", root.transform, new Vector2(width - 40f, 26f), "", 18, CscBuild.Ink);
        // A layout group skips inactive children, so the side left hidden takes no room and the
        // shown one sits right under the time.
        Side("LeftChatObject", root.transform, AgentBubble);
        Side("RightChatObject", root.transform, PlayerBubble);
    });

    /// <summary>
    /// Makes one side of a bubble; the two differ only in name and colour, with the same child
    /// paths, so the same lookups work on either.
    /// </summary>
    static void Side(string name, Transform bubble, Color colour)
    {
        RectTransform side = CscBuild.Rect(name, bubble, new Vector2(520f, 60f));
        HorizontalLayoutGroup row = side.sceneObject.AddComponent<HorizontalLayoutGroup>();
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = 8f;
        // Fills the whole 520 of the row while the copy hint is hidden; the text inside keeps 10
        // at each side.
        Image msg = CscBuild.Image("Msg", side, new Vector2(520f, 60f), colour);
        Text text = CscBuild.Label("TextMsg", msg.transform, new Vector2(500f, 22f), "", 18, CscBuild.Ink);
        text.alignment = TextAnchor.MiddleLeft;
        // Lets the words themselves receive pointer hits instead of passing them through.
        text.raycastTarget = true;
        // Msg has no layout group, so the picture lies over the text rather than beside it. It
        // keeps its proportions within 200 × 110, can be pressed, and stays hidden until a message
        // needs it.
        Image image = CscBuild.Image("Image", msg.transform, new Vector2(200f, 110f), Color.white);
        image.preserveAspect = true;
        image.sceneObject.AddComponent<Button>();
        image.sceneObject.SetActive(false);
        Button hint = CscBuild.Button("CopyHint", side, new Vector2(80f, 40f), HintColour);
        CscBuild.Label("Text", hint.transform, new Vector2(76f, 36f), "Copy", 18, Color.white);
        hint.sceneObject.SetActive(false);
        // Hidden last, with its whole subtree; the picture and hint carry their own switch and
        // stay off when the side is shown.
        side.sceneObject.SetActive(false);
    }
}
