/*
 * Builds the object tree of a submission form for either orientation. Build sets the screen size,
 * fixes the title bar to the top edge and then creates the blocks under "probelmContent", calling
 * ChoiceField for each row that opens a chooser. The blocks all start at the centre of that
 * container and overlap until they are placed, while the children inside a block are positioned
 * relative to it. Both sizes are 1080 wide, so the block width is 1000 either way and only the
 * height differs.
 */
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The submission form "ProblemSubmitView" of both layouts: the title bar with back and close, and
/// "probelmContent" holding the title block, the two-field and one-field choice blocks, the text
/// block, the attachment area with its four slots, the suggestion hint, submit and the video button.
/// The form places the blocks itself; the template only gives them their sizes.
/// </summary>
public static class FormTemplate
{
    public const string Name = "ProblemSubmitView";
    public static readonly Vector2 LandscapeSize = new(1080f, 720f);
    public static readonly Vector2 PortraitSize = new(1080f, 1920f);
    /// <summary>
    /// Side of a square slot; the area's height, the slot spacing and the delete button's corner
    /// are all derived from it.
    /// </summary>
    public const float SlotSize = 120f;

    public static ObjectTemplate Build(bool landscape) => ObjectTemplate.Create(Name, root =>
    {
        Vector2 size = landscape ? LandscapeSize : PortraitSize;
        float width = size.x - 80f;
        root.AddComponent<RectTransform>().sizeDelta = size;
        CscBuild.Image("background", root.transform, size, new Color(0.9f, 0.9f, 0.9f, 1f)).raycastTarget = false;
        // Half the 80-high bar below the top edge: 320 in landscape, 920 in portrait.
        float top = size.y / 2f - 40f;
        Image titleBack = CscBuild.Image("titleBackImage", root.transform, new Vector2(size.x, 80f), Color.white, new Vector2(0f, top));
        titleBack.raycastTarget = false;
        CscBuild.Label("titleText", root.transform, new Vector2(600f, 70f), "", 32, CscBuild.Ink, new Vector2(0f, top));
        CscBuild.Button("backButton", root.transform, new Vector2(70f, 70f), CscBuild.Pale, new Vector2(-size.x / 2f + 50f, top));
        CscBuild.Button("closeButton", root.transform, new Vector2(70f, 70f), CscBuild.Pale, new Vector2(size.x / 2f - 50f, top));

        RectTransform content = CscBuild.Rect("probelmContent", root.transform, size);
        RectTransform name = CscBuild.Rect("problemName", content, new Vector2(width, 50f));
        CscBuild.Label("name", name, new Vector2(240f, 50f), "", 24, CscBuild.Ink, new Vector2(-width / 2f + 120f, 0f));
        // The label takes the left 240 and a gap of 20, so the value gets width - 260. Shifting it
        // by half of 260 puts its right edge on the block's: 130 + 370 = 500.
        CscBuild.Label("value", name, new Vector2(width - 260f, 50f), "", 24, CscBuild.Ink, new Vector2(130f, 0f));

        RectTransform two = CscBuild.Rect("problemTwoTime", content, new Vector2(width, 100f));
        // Offsets of 25 and -25 stack two 50-high rows to fill the 100-high block exactly.
        ChoiceField("time1", two, width, 25f);
        ChoiceField("time2", two, width, -25f);
        RectTransform one = CscBuild.Rect("problemOneTime", content, new Vector2(width, 50f));
        // The name "time1" also occurs in "problemTwoTime", so a lookup has to go through the
        // block.
        ChoiceField("time1", one, width, 0f);

        RectTransform msg = CscBuild.Rect("problemMsg", content, new Vector2(width, 160f));
        CscBuild.Label("name", msg, new Vector2(width, 36f), "", 24, CscBuild.Ink, new Vector2(0f, 62f));
        Image field = CscBuild.Image("msgInputField", msg, new Vector2(width, 120f), Color.white, new Vector2(0f, -20f));
        // The text is 20 narrower and 10 lower than its field, leaving a margin, and starts at the
        // upper left so that long input fills downwards.
        CscBuild.Input(field.transform, new Vector2(width - 20f, 110f), 22, TextAnchor.UpperLeft);

        RectTransform area = CscBuild.Rect("problemImage", content, new Vector2(width, SlotSize + 40f));
        CscBuild.Label("name", area, new Vector2(width, 30f), "", 22, CscBuild.Ink, new Vector2(0f, SlotSize / 2f + 10f));
        RectTransform slots = CscBuild.Rect("imagebtns", area, new Vector2(width, SlotSize), new Vector2(0f, -15f));
        for (int i = 1; i <= 4; i++)
        {
            // Slots line up from the left edge with gaps of 20: for a width of 1000 the centres
            // are -440, -300, -160 and -20.
            Button slot = CscBuild.Button("imageBtn" + i, slots, new Vector2(SlotSize, SlotSize), Color.white,
                new Vector2(-width / 2f + SlotSize / 2f + (i - 1) * (SlotSize + 20f), 0f));
            // Ignores raycasts so that a tap on the picture reaches the slot button; being 8
            // smaller, it leaves a rim of 4.
            CscBuild.Image("chooseImage", slot.transform, new Vector2(SlotSize - 8f, SlotSize - 8f), Color.white).raycastTarget = false;
            // Made after the picture so that it is drawn on top, at the slot's upper right corner.
            // Its centre is (46, 46), so it juts 4 past the slot's edge.
            CscBuild.Button("deleBtn", slot.transform, new Vector2(36f, 36f), CscBuild.Ink, new Vector2(SlotSize / 2f - 14f, SlotSize / 2f - 14f));
        }

        RectTransform tip = CscBuild.Rect("sugestTipView", content, new Vector2(width, 60f));
        CscBuild.Label("tipsText", tip, new Vector2(width, 60f), "", 22, CscBuild.Ink);

        Button submit = CscBuild.Button("submitBtn", content, new Vector2(300f, 70f), Color.white);
        CscBuild.Label("Text", submit.transform, new Vector2(280f, 60f), "", 28, Color.white);
        Button movie = CscBuild.Button("upMovieBtn", content, new Vector2(300f, 70f), Color.white);
        CscBuild.Label("Text", movie.transform, new Vector2(280f, 40f), "", 24, Color.white, new Vector2(0f, 8f));
        CscBuild.Label("movieSizeText", movie.transform, new Vector2(280f, 24f), "", 16, Color.white, new Vector2(0f, -22f));
    });

    // A label, and a button whose read-only field shows the choice or, until one is made, its placeholder.
    static void ChoiceField(string name, Transform block, float width, float y)
    {
        // The label and button split the row as "problemName" does, which keeps the columns of all
        // these blocks aligned.
        RectTransform row = CscBuild.Rect(name, block, new Vector2(width, 50f), new Vector2(0f, y));
        CscBuild.Label("name", row, new Vector2(240f, 50f), "", 24, CscBuild.Ink, new Vector2(-width / 2f + 120f, 0f));
        Button button = CscBuild.Button("TimeChooseBtn", row, new Vector2(width - 260f, 46f), Color.white, new Vector2(130f, 0f));
        RectTransform shown = CscBuild.Rect("InputField", button.transform, new Vector2(width - 280f, 46f));
        // With interactable off, nobody can type here. The rect has no image and its texts ignore
        // raycasts, so taps fall through to "TimeChooseBtn".
        CscBuild.Input(shown, new Vector2(width - 280f, 46f), 22, TextAnchor.MiddleLeft).interactable = false;
    }
}
