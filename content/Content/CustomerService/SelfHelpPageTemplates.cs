using Client.CustomerService;
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>The self-help tab's pages over the home: the problem chooser with its rows, the article list and the article page.</summary>
public static class SelfHelpPageTemplates
{
    /// <summary>The problem chooser: title, back and close, the list "ClassifyScrollView" and the tip bubble "TipsBackImage/TipsText".</summary>
    public static ObjectTemplate Chooser(bool portrait) => ObjectTemplate.Create("ProblemChooseView", root =>
    {
        Vector2 size = SelfHelpBuild.PageSize(portrait);
        SelfHelpBuild.Page(root, portrait);
        SelfHelpBuild.TitleBar(root.transform, portrait, "backButton", "closeButton", "titleText", "titleBackImage");
        SelfHelpBuild.ScrollList("ClassifyScrollView", root.transform, new Vector2(size.x, size.y - 120f), new Vector2(0f, -60f));
        Image bubble = CscBuild.Image("TipsBackImage", root.transform, new Vector2(420f, 90f), CscBuild.Ink);
        bubble.raycastTarget = false;
        Text tip = CscBuild.Label("TipsText", bubble.transform, new Vector2(400f, 80f), "", 20, Color.white);
        tip.alignment = TextAnchor.MiddleLeft;
    });

    /// <summary>One problem class: "itemBtn" under the class name and its tip button, and the point the bubble goes to.</summary>
    public static ObjectTemplate ClassRow(bool portrait) => ObjectTemplate.Create("ProblemClassListItem", root =>
    {
        float width = SelfHelpBuild.PageSize(portrait).x - 80f;
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(width, 80f);
        CscBuild.Button("itemBtn", root.transform, new Vector2(width, 76f), Color.white);
        RectTransform content = CscBuild.Rect("ClassContent", root.transform, new Vector2(width, 76f));
        Text name = CscBuild.Label("ClassNameText", content, new Vector2(width - 160f, 70f), "", 26, CscBuild.Ink, new Vector2(-40f, 0f));
        name.alignment = TextAnchor.MiddleLeft;
        RectTransform tips = CscBuild.Rect("TipsView", content, new Vector2(60f, 60f), new Vector2(width / 2f - 60f, 0f));
        Button tipButton = CscBuild.Button("TipsButton", tips, new Vector2(48f, 48f), SelfHelpBuild.Blue);
        CscBuild.Label("Glyph", tipButton.transform, new Vector2(48f, 48f), "?", 28, Color.white);
        CscBuild.Rect("TipsBackImage", tips, new Vector2(10f, 10f), new Vector2(-230f, 70f));
    });

    /// <summary>The article list of a category: title bar, "ProblemListScrollView" and the contact set.</summary>
    public static ObjectTemplate List(bool portrait) => ObjectTemplate.Create("ProblemListView", root =>
    {
        Vector2 size = SelfHelpBuild.PageSize(portrait);
        SelfHelpBuild.Page(root, portrait);
        SelfHelpBuild.TitleBar(root.transform, portrait);
        SelfHelpBuild.ScrollList("ProblemListScrollView", root.transform, new Vector2(size.x, size.y - 250f), new Vector2(0f, 15f));
        SelfHelpBuild.Contact(root.transform, -size.y / 2f + 65f);
    });

    /// <summary>An article: title bar, "ProblemDetailsViewContent" with the text, the two vote buttons with their counts and the contact set.</summary>
    public static ObjectTemplate Details(bool portrait) => ObjectTemplate.Create("ProblemDetailsView", root =>
    {
        Vector2 size = SelfHelpBuild.PageSize(portrait);
        SelfHelpBuild.Page(root, portrait);
        SelfHelpBuild.TitleBar(root.transform, portrait);
        RectTransform body = CscBuild.Rect("ProblemDetailsViewContent", root.transform, new Vector2(size.x, size.y - 100f), new Vector2(0f, -50f));
        float textHeight = size.y - 380f;
        RectTransform scroll = CscBuild.Rect("ContentScrollView", body, new Vector2(size.x - 80f, textHeight), new Vector2(0f, (size.y - 100f) / 2f - textHeight / 2f - 20f));
        Text text = CscBuild.Label("ContentText", scroll, new Vector2(size.x - 80f, textHeight), "", 26, CscBuild.Ink);
        text.alignment = TextAnchor.UpperLeft;
        text.raycastTarget = true;
        float votesY = -(size.y - 100f) / 2f + 190f;
        Vote(body, "ProsButton", "ProsSumText", new Vector2(-120f, votesY));
        Vote(body, "ConsButton", "ConsSumText", new Vector2(120f, votesY));
        SelfHelpBuild.Contact(body, -(size.y - 100f) / 2f + 65f);
    });

    static void Vote(Transform parent, string button, string count, Vector2 position)
    {
        Button vote = CscBuild.Button(button, parent, new Vector2(64f, 64f), SelfHelpBuild.Blue, position);
        CscBuild.Label(count, vote.transform, new Vector2(100f, 40f), "0", 24, CscBuild.Ink, new Vector2(90f, 0f));
    }
}
