/*
 * Builds the self-help home page and the two templates for its category tiles, all empty of text.
 * Build lays the page out from SelfHelpBuild.PageSize: a 100-unit top bar, a scroll list, and a
 * 100-unit contact strip, with the list taking the height left over. TileRow and Tile are separate
 * templates that depend on each other's sizes: the row positions its children but leaves their
 * dimensions alone.
 */
using Client.CustomerService;
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The self-help home "CustomService": the search bar in "TopBar", the list under
/// "CustomServiceContent/ListAbow/GameObject/Content" starting with its title row, and the contact
/// button with its hint in "CustomServiceContent/Bottom".
/// </summary>
public static class SelfHelpHomeTemplate
{
    /// <summary>
    /// Serves as both the template's name and its path in SelfHelpContent, so the two change
    /// together.
    /// </summary>
    public const string Name = "CustomService";

    public static ObjectTemplate Build(bool portrait) => ObjectTemplate.Create(Name, root =>
    {
        Vector2 size = SelfHelpBuild.PageSize(portrait);
        SelfHelpBuild.Page(root, portrait);
        RectTransform top = CscBuild.Rect("TopBar", root.transform, new Vector2(size.x, 100f), new Vector2(0f, size.y / 2f - 50f));
        CscBuild.Image("TitleBackImage", top, new Vector2(size.x, 100f), Color.white).raycastTarget = false;
        float fieldWidth = size.x - 300f;
        Image field = CscBuild.Image("SearchInput", top, new Vector2(fieldWidth, 64f), CscBuild.Pale, new Vector2(-60f, 0f));
        // Leaves the field's right end to the search button: the input stops 180 units short of
        // that edge, and the button begins 124 short of it.
        CscBuild.Input(field.transform, new Vector2(fieldWidth - 200f, 60f), 24, TextAnchor.MiddleLeft, new Vector2(-80f, 0f));
        Button search = CscBuild.Button("SearchButton", field.transform, new Vector2(120f, 56f), SelfHelpBuild.Blue, new Vector2(fieldWidth / 2f - 64f, 0f));
        CscBuild.Label("Text", search.transform, new Vector2(116f, 52f), "", 24, Color.white);
        Button cancel = CscBuild.Button("SearchCancelButton", top, new Vector2(56f, 56f), CscBuild.Clear, new Vector2(fieldWidth / 2f + 10f, 0f));
        CscBuild.Label("Glyph", cancel.transform, new Vector2(56f, 56f), "x", 30, CscBuild.Ink);
        // Starts inactive, so the button stays hidden until something activates it.
        cancel.sceneObject.SetActive(false);
        CscBuild.Glyph(CscBuild.Button("Close", top, new Vector2(80f, 80f), CscBuild.Clear, new Vector2(size.x / 2f - 50f, 0f)), "X", SelfHelpBuild.Blue);

        float contentHeight = size.y - 100f;
        RectTransform body = CscBuild.Rect("CustomServiceContent", root.transform, new Vector2(size.x, contentHeight), new Vector2(0f, -50f));
        float listHeight = contentHeight - 100f;
        // For a page 720 high, the body is 620 and the list 520, centred at 50: it spans -210 to
        // 310, and the strip below fills -310 to -210.
        RectTransform content = SelfHelpBuild.ScrollList("ListAbow", body, new Vector2(size.x, listHeight), new Vector2(0f, contentHeight / 2f - listHeight / 2f), "GameObject");
        // Being the content's first child keeps this row above rows appended later.
        RectTransform title = CscBuild.Rect("Title", content, new Vector2(size.x - 80f, 40f));
        Text titleText = CscBuild.Label("Text", title, new Vector2(size.x - 80f, 40f), "", 24, SelfHelpBuild.Blue);
        titleText.alignment = TextAnchor.MiddleLeft;
        RectTransform bottom = CscBuild.Rect("Bottom", body, new Vector2(size.x, 100f), new Vector2(0f, -contentHeight / 2f + 50f));
        SelfHelpBuild.Contact(bottom, 0f);
    });

    /// <summary>A row of category tiles: four across in landscape, one in portrait.</summary>
    public static ObjectTemplate TileRow(bool portrait) => ObjectTemplate.Create("QuestionTypeList", root =>
    {
        float width = SelfHelpBuild.PageSize(portrait).x - 80f;
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(width, 120f);
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 20f;
        row.childAlignment = portrait ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        // Tiles keep the size Tile gives them, with no stretching to fill the row.
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
    });

    /// <summary>One category tile: a button with its "Icon" and its name "Text".</summary>
    public static ObjectTemplate Tile(bool portrait) => ObjectTemplate.Create("QuestionTypeItem", root =>
    {
        // Four landscape tiles need 4 x 235 + 3 x 20 = 1000 units of row width.
        Vector2 size = portrait ? new Vector2(600f, 120f) : new Vector2(235f, 120f);
        root.AddComponent<RectTransform>().sizeDelta = size;
        root.AddComponent<Image>().color = Color.white;
        root.AddComponent<Button>();
        Image icon = CscBuild.Image("Icon", root.transform, new Vector2(64f, 64f), Color.white, new Vector2(0f, 16f));
        icon.raycastTarget = false;
        CscBuild.Label("Text", root.transform, new Vector2(size.x - 10f, 36f), "", 22, CscBuild.Ink, new Vector2(0f, -38f));
    });
}
