/*
 * Builds the object tree of a rating page for either orientation. Build measures the title bar
 * from the screen's top edge and the rest from "MainContent", whose upper items hang from its top
 * while the submit button is fixed to its bottom. In portrait the extra height therefore opens up
 * between the input field and the submit button.
 */
using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The rating page "EvaluationSubmitView" of both layouts: "BackButton", "CloseBtn", "titleBackImage",
/// and under "MainContent" the title "Text", "StarGroup/Star1".."Star5" (each with its "Image"),
/// "EvaluationStarText", "EvaluationBtns/EvaluationBtn1".."EvaluationBtn6" (each with its "Text"),
/// "InputField" with "Placeholder", and the submit "Button" with its "Text".
/// </summary>
public static class RecordsEvaluationTemplate
{
    public const string Name = "EvaluationSubmitView";

    public static ObjectTemplate Build(bool landscape) => ObjectTemplate.Create(Name, root =>
    {
        Vector2 size = landscape ? new Vector2(1080f, 720f) : new Vector2(720f, 1160f);
        // Gives a width of 1000 and a top of 360 in landscape, 640 and 580 in portrait.
        float width = size.x - 80f, top = size.y / 2f;
        root.AddComponent<RectTransform>().sizeDelta = size;
        CscBuild.Image("Background", root.transform, size, CscBuild.Pale).raycastTarget = false;
        CscBuild.Image("titleBackImage", root.transform, new Vector2(size.x, 80f), Color.white, new Vector2(0f, top - 40f));
        // Made after the title bar, which still takes raycasts, so that the button lies above it
        // and gets the tap.
        CscBuild.Glyph(CscBuild.Button("BackButton", root.transform, new Vector2(64f, 64f), CscBuild.Pale, new Vector2(-size.x / 2f + 40f, top - 40f), tinted: false), "<", CscBuild.Ink);
        CscBuild.Glyph(CscBuild.Button("CloseBtn", root.transform, new Vector2(64f, 64f), CscBuild.Pale, new Vector2(size.x / 2f - 40f, top - 40f), tinted: false), "X", CscBuild.Ink);

        // Being 120 shorter than the screen and shifted down 40, it leaves 20 below the 80-high
        // bar and 20 at the bottom.
        Transform main = CscBuild.Rect("MainContent", root.transform, new Vector2(width, size.y - 120f), new Vector2(0f, -40f));
        float mainTop = (size.y - 120f) / 2f;
        CscBuild.Label("Text", main, new Vector2(width, 50f), "", 30, CscBuild.Ink, new Vector2(0f, mainTop - 30f));
        Transform stars = CscBuild.Rect("StarGroup", main, new Vector2(5 * 70f, 64f), new Vector2(0f, mainTop - 100f));
        for (int i = 1; i <= 5; i++)
        {
            // The clear button takes the tap and its "Image" child, which ignores raycasts, shows
            // the star. Centres run from -140 to 140.
            Button star = CscBuild.Button("Star" + i, stars, new Vector2(64f, 64f), CscBuild.Clear, new Vector2((i - 3) * 70f, 0f), tinted: false);
            CscBuild.Image("Image", star.transform, new Vector2(56f, 56f), Color.white).raycastTarget = false;
        }
        CscBuild.Label("EvaluationStarText", main, new Vector2(width, 36f), "", 24, CscBuild.Ink, new Vector2(0f, mainTop - 160f));
        Transform buttons = CscBuild.Rect("EvaluationBtns", main, new Vector2(width, 130f), new Vector2(0f, mainTop - 250f));
        // A third of the width less 40: 320 in landscape, 200 in portrait, with buttons 20
        // narrower than their cell.
        float cell = (width - 40f) / 3f;
        for (int i = 0; i < 6; i++)
        {
            // The remainder picks the column and i < 3 the upper row: i = 4 gives 4 % 3 - 1 = 0,
            // so "EvaluationBtn5" is the middle of the lower row.
            Button label = CscBuild.Button("EvaluationBtn" + (i + 1), buttons, new Vector2(cell - 20f, 52f), Color.white,
                new Vector2((i % 3 - 1) * cell, i < 3 ? 32f : -32f));
            CscBuild.Label("Text", label.transform, new Vector2(cell - 30f, 44f), "", 22, CscBuild.Ink).raycastTarget = false;
        }
        Image field = CscBuild.Image("InputField", main, new Vector2(width, 160f), Color.white, new Vector2(0f, mainTop - 420f));
        CscBuild.Input(field.transform, new Vector2(width - 20f, 150f), 22, TextAnchor.UpperLeft);
        // In landscape this spans -282 to -218, only 18 below the input field's lower edge at
        // -200, so there is little room to add items.
        Button submit = CscBuild.Button("Button", main, new Vector2(320f, 64f), Color.white, new Vector2(0f, -mainTop + 50f));
        CscBuild.Label("Text", submit.transform, new Vector2(300f, 56f), "", 26, Color.white).raycastTarget = false;
    });
}
