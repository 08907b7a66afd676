using Client.Resources;
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The ticket thread page "ServiceRecordDetailView" of both layouts ("TitleBack" with its "Title",
/// "BackBtn", "CloseBtn", the recycling list "QuestionList" with "ViewPort/QuestionContent") and its
/// cell "ListItem/QuestionDetailItem" ("Title", "Desc", "PicGroup/Pic1".."Pic4", "LinkGroup" with
/// "LinkButton" and its "Text", "BottomGroup" with "SolvedBtn" and "ReplyBtn", and the evaluation
/// groups "GoEvaluate" ("Text", "GoEvaluateBtn") and "AlreadyEvaluated" ("Text", "Star1".."Star5"),
/// under "QuestionModule/" in landscape and at the cell's root in portrait).
/// </summary>
public static class ThreadTemplate
{
    public const string Name = "ServiceRecordDetailView";
    public const string ItemName = "ListItem/QuestionDetailItem";
    public const float CellHeight = 420f;
    public const float PortraitCellHeight = 640f;

    static Vector2 Size(bool landscape) => landscape ? new Vector2(1080f, 720f) : new Vector2(720f, 1160f);

    public static void Register(string layout, bool landscape, Action<string, Func<object>> asset)
    {
        asset(layout + "/" + Name, () => Build(landscape));
        asset(layout + "/" + ItemName, () => BuildItem(landscape));
        // The recycling list takes its cells from a pool, which loads the cell by address.
        var cell = new Lazy<ObjectTemplate>(() => BuildItem(landscape));
        CodeAddressableContent.Shared.Register(layout + "/" + ItemName, () => cell.Value);
    }

    public static ObjectTemplate Build(bool landscape) => ObjectTemplate.Create(Name, root =>
    {
        Vector2 size = Size(landscape);
        float top = size.y / 2f;
        root.AddComponent<RectTransform>().sizeDelta = size;
        CscBuild.Image("Background", root.transform, size, CscBuild.Pale).raycastTarget = false;
        Image title = CscBuild.Image("TitleBack", root.transform, new Vector2(size.x, 70f), Color.white, new Vector2(0f, top - 35f));
        title.raycastTarget = false;
        CscBuild.Label("Title", title.transform, new Vector2(size.x - 200f, 60f), "", 30, Color.white);
        CscBuild.Glyph(CscBuild.Button("BackBtn", root.transform, new Vector2(56f, 56f), CscBuild.Pale, new Vector2(-size.x / 2f + 35f, top - 35f), tinted: false), "<", CscBuild.Ink);
        CscBuild.Glyph(CscBuild.Button("CloseBtn", root.transform, new Vector2(56f, 56f), CscBuild.Pale, new Vector2(size.x / 2f - 35f, top - 35f), tinted: false), "X", CscBuild.Ink);
        RectTransform list = CscBuild.Rect("QuestionList", root.transform, new Vector2(size.x - 40f, size.y - 90f), new Vector2(0f, -35f));
        RectTransform port = CscBuild.Rect("ViewPort", list, list.sizeDelta);
        port.sceneObject.AddComponent<RectMask2D>();
        // Catches the wheel and drags over the cells, whose own pictures take no pointer.
        CscBuild.Image("Hit", port, list.sizeDelta, CscBuild.Clear);
        RectTransform content = CscBuild.Rect("QuestionContent", port, new Vector2(list.sizeDelta.x, 0f));
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
    });

    public static ObjectTemplate BuildItem(bool landscape) => ObjectTemplate.Create("QuestionDetailItem", root =>
    {
        float width = Size(landscape).x - 40f, left = -width / 2f, height = landscape ? CellHeight : PortraitCellHeight, half = height / 2f;
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(width, height);
        root.AddComponent<LayoutElement>().preferredHeight = height;
        CscBuild.Image("Back", root.transform, new Vector2(width, height - 10f), Color.white).raycastTarget = false;
        Transform header = landscape ? CscBuild.Rect("QuestionModule", root.transform, new Vector2(width, 60f), new Vector2(0f, half - 35f)) : root.transform;
        Vector2 evaluationAt = landscape ? new Vector2(width / 2f - 200f, 0f) : new Vector2(width / 2f - 200f, half - 100f);
        // The landscape header shares its line with the evaluation groups; the portrait one has the line to itself.
        float titleWidth = landscape ? width - 440f : width - 40f;
        CscBuild.Label("Title", root.transform, new Vector2(titleWidth, 50f), "", 24, CscBuild.Ink, new Vector2(left + titleWidth / 2f + 20f, half - 35f)).alignment = TextAnchor.MiddleLeft;
        CscBuild.Label("Desc", root.transform, new Vector2(width - 40f, 100f), "", 22, CscBuild.Ink, new Vector2(0f, half - 120f)).alignment = TextAnchor.UpperLeft;

        RectTransform go = CscBuild.Rect("GoEvaluate", header, new Vector2(380f, 50f), evaluationAt);
        CscBuild.Label("Text", go, new Vector2(200f, 44f), "", 20, CscBuild.Ink, new Vector2(-90f, 0f));
        Button goButton = CscBuild.Button("GoEvaluateBtn", go, new Vector2(160f, 44f), Color.white, new Vector2(100f, 0f));
        CscBuild.Label("Text", goButton.transform, new Vector2(150f, 40f), "", 20, Color.white);
        RectTransform rated = CscBuild.Rect("AlreadyEvaluated", header, new Vector2(380f, 50f), evaluationAt);
        CscBuild.Label("Text", rated, new Vector2(160f, 44f), "", 20, CscBuild.Ink, new Vector2(-110f, 0f));
        for (int i = 1; i <= 5; i++)
            CscBuild.Image("Star" + i, rated, new Vector2(30f, 30f), Color.white, new Vector2(i * 34f - 60f, 0f)).raycastTarget = false;

        // Portrait thumbnails are as tall as their slot and as wide as their picture: they stand in a
        // row below the question, clipped to the cell.
        Vector2 slot = landscape ? new Vector2(200f, 110f) : new Vector2(140f, 270f);
        RectTransform pictures = CscBuild.Rect("PicGroup", root.transform, new Vector2(width - 40f, slot.y), new Vector2(0f, landscape ? -15f : half - 305f));
        if (!landscape)
        {
            HorizontalLayoutGroup row = pictures.sceneObject.AddComponent<HorizontalLayoutGroup>();
            row.childControlWidth = row.childControlHeight = false;
            row.childForceExpandWidth = row.childForceExpandHeight = false;
            row.childAlignment = TextAnchor.MiddleLeft;
            row.spacing = 16f;
            pictures.sceneObject.AddComponent<RectMask2D>();
        }
        // A slot keeps its picture's or the play mark's proportions.
        for (int i = 1; i <= 4; i++)
            CscBuild.Button("Pic" + i, pictures, slot, Color.white, new Vector2(left + 20f + (i - 0.5f) * (slot.x + 16f), 0f), tinted: false)
                .GetComponent<Image>()!.preserveAspect = true;

        RectTransform link = CscBuild.Rect("LinkGroup", root.transform, new Vector2(width - 40f, 40f), new Vector2(0f, -half + 110f));
        Button linkButton = CscBuild.Button("LinkButton", link, new Vector2(300f, 40f), CscBuild.Clear, new Vector2(left + 170f, 0f), tinted: false);
        CscBuild.Label("Text", linkButton.transform, new Vector2(290f, 36f), "", 20, new Color(0.16f, 0.71f, 0.96f, 1f));

        RectTransform bottom = CscBuild.Rect("BottomGroup", root.transform, new Vector2(width - 40f, 56f), new Vector2(0f, -half + 45f));
        Button solved = CscBuild.Button("SolvedBtn", bottom, new Vector2(200f, 50f), Color.white, new Vector2(-130f, 0f));
        CscBuild.Label("Text", solved.transform, new Vector2(190f, 44f), "", 22, Color.white);
        Button reply = CscBuild.Button("ReplyBtn", bottom, new Vector2(200f, 50f), Color.white, new Vector2(130f, 0f));
        CscBuild.Label("Text", reply.transform, new Vector2(190f, 44f), "", 22, Color.white);
    });
}
