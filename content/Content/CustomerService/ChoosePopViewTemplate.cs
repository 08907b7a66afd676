/*
 * Builds the object tree of a dialog whose body is one of several alternatives, from time wheels
 * to a plain notice. Build lays down the backdrop, panel and title bar, hands the panel to
 * TimeWheels, ButtonList and AccountInput for the larger bodies, and adds the smaller ones itself.
 * The bodies share the centre (0, -10) and a height of 300, and nothing here hides them, so they
 * overlap until the code using the dialog picks one to show. Creation order matters, because later
 * siblings are drawn over earlier ones.
 */
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The choice dialog "ChoosePopView" of both layouts: the dimmed background button "backBtn" and
/// the panel "ChoosePopContent" with its title bar, close and confirm buttons and the six kinds'
/// roots (five time wheels, a button list, the account input, an error wheel and two notices).
/// </summary>
public static class ChoosePopViewTemplate
{
    public const string Name = "ChoosePopView";
    /// <summary>
    /// Wheel uses this both as the entry's height and to set its two lines at +25 and -25, so
    /// exactly one entry fits between them.
    /// </summary>
    public const float EntryHeight = 50f;
    public static readonly Vector2 PanelSize = new(760f, 520f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    public static readonly Color CloseColour = new(1f, 1f, 1f, 0.25f);

    public static ObjectTemplate Build() => ObjectTemplate.Create(Name, root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        // Comes before the panel so that it lies behind it; without the press tint the dimming
        // keeps its shade when tapped.
        CscBuild.Button("backBtn", root.transform, new Vector2(1280f, 720f), Dim, tinted: false);
        Transform panel = CscBuild.Image("ChoosePopContent", root.transform, PanelSize, Color.white).transform;
        // Half the 72-high bar below the panel's top edge: 260 - 36 = 224, so the bar covers 188
        // to 260.
        float top = PanelSize.y / 2f - 36f;
        CscBuild.Image("titleBackImage", panel, new Vector2(PanelSize.x, 72f), Color.white, new Vector2(0f, top)).raycastTarget = false;
        CscBuild.Label("titleText", panel, new Vector2(PanelSize.x - 160f, 72f), "", 30, Color.white, new Vector2(0f, top));
        // Centred at x = 336, it starts at 308, just clear of the 600-wide title text that ends at
        // 300.
        Button close = CscBuild.Button("closeButton", panel, new Vector2(56f, 56f), CloseColour, new Vector2(PanelSize.x / 2f - 44f, top));
        CscBuild.Label("Text", close.transform, new Vector2(56f, 56f), "X", 30, Color.white);

        TimeWheels(panel);
        ButtonList(panel);
        AccountInput(panel);
        CscBuild.Wheel("errorChooseView", panel, new Vector2(600f, 300f), EntryHeight, new Vector2(0f, -10f));
        Transform notice = CscBuild.Rect("noticeMsgView", panel, new Vector2(680f, 300f), new Vector2(0f, -10f));
        CscBuild.Label("msgText", notice, new Vector2(680f, 300f), "", 26, CscBuild.Ink);
        Transform noticeInput = CscBuild.Rect("noticeInputView", panel, new Vector2(680f, 300f), new Vector2(0f, -10f));
        CscBuild.Label("name", noticeInput, new Vector2(680f, 60f), "", 26, CscBuild.Ink, new Vector2(0f, 70f));
        CscBuild.Label("value", noticeInput, new Vector2(680f, 120f), "", 26, CscBuild.Ink, new Vector2(0f, -20f));

        // Centred at -260 + 50 = -210, it reaches up to -178 and so stays below the bodies, which
        // end at -160.
        Button sure = CscBuild.Button("sureBtn", panel, new Vector2(240f, 64f), Color.white, new Vector2(0f, -PanelSize.y / 2f + 50f));
        CscBuild.Label("Text", sure.transform, new Vector2(240f, 64f), "", 28, Color.white);
    });

    static void TimeWheels(Transform panel)
    {
        Transform time = CscBuild.Rect("timeChooseView", panel, new Vector2(700f, 300f), new Vector2(0f, -10f));
        string[] names = { "yearChooseView", "monthChooseView", "dayChooseView", "hourChooseView", "minuteChooseView" };
        // Centres run -280, -140, 0, 140, 280; with a width of 130 that leaves gaps of 10.
        for (int i = 0; i < names.Length; i++)
            CscBuild.Wheel(names[i], time, new Vector2(130f, 300f), EntryHeight, new Vector2((i - 2) * 140f, 0f));
    }

    static void ButtonList(Transform panel)
    {
        Transform list = CscBuild.Rect("activeChooseView", panel, new Vector2(700f, 300f), new Vector2(0f, -10f));
        RectTransform viewport = CscBuild.Rect("Viewport", list, new Vector2(700f, 300f));
        viewport.sceneObject.AddComponent<RectMask2D>();
        RectTransform content = CscBuild.Rect("Content", viewport, new Vector2(700f, 300f));
        GridLayoutGroup grid = content.sceneObject.AddComponent<GridLayoutGroup>();
        // Three columns take 3 * 210 + 2 * 20 = 670 of the 700 available; a fourth would not fit.
        grid.cellSize = new Vector2(210f, 64f);
        grid.spacing = new Vector2(20f, 16f);
        grid.childAlignment = TextAnchor.UpperCenter;
        // The grid imposes cellSize on its children, so this size should stay equal to it, and the
        // label is sized to match.
        Button entry = CscBuild.Button("Button", content, new Vector2(210f, 64f), CscBuild.Pale);
        CscBuild.Label("Text", entry.transform, new Vector2(200f, 60f), "", 24, CscBuild.Ink);
    }

    static void AccountInput(Transform panel)
    {
        Transform account = CscBuild.Rect("accountChooseView", panel, new Vector2(700f, 300f), new Vector2(0f, -10f));
        Transform kinds = CscBuild.Rect("accountClassView", account, new Vector2(700f, 80f), new Vector2(0f, 80f));
        for (int i = 1; i <= 3; i++)
        {
            // The clear image still takes the tap, since the marks and title over it ignore
            // raycasts. Centres are -230, 0 and 230.
            Button item = CscBuild.Button("selectItem" + i, kinds, new Vector2(210f, 64f), CscBuild.Clear, new Vector2((i - 2) * 230f, 0f));
            Image ring = CscBuild.Image("unSelectImage", item.transform, new Vector2(28f, 28f), CscBuild.Pale, new Vector2(-80f, 0f));
            ring.raycastTarget = false;
            // A child of the ring, so hiding "unSelectImage" would hide this mark as well.
            CscBuild.Image("selectImage", ring.transform, new Vector2(16f, 16f), new Color(33f / 255f, 182f / 255f, 246f / 255f, 1f)).raycastTarget = false;
            CscBuild.Label("selectTitle", item.transform, new Vector2(150f, 60f), "", 24, CscBuild.Ink, new Vector2(20f, 0f));
        }
        Image field = CscBuild.Image("accountInput", account, new Vector2(560f, 64f), CscBuild.Pale, new Vector2(0f, -40f));
        CscBuild.Input(field.transform, new Vector2(530f, 60f), 26, TextAnchor.MiddleLeft);
    }
}
