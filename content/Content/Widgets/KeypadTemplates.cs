/*
 * Builds the templates of a number field with a pop-up keypad and of a row that shows a number as
 * digit pictures. Both callbacks create the named children first and add the driving component,
 * NumberInputerController or CustomFont, last, when the whole tree is in place. KeyButton makes
 * the plus, minus, digit, back and OK keys alike. The child names are part of the contract with
 * users of the templates, so rename them only together with the code that looks them up.
 */
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Content.Widgets;

/// <summary>
/// The number field with its keypad ("Text", "BtnAdd", "BtnReduce", "NumberKeyboard" with "Btn0".."Btn9",
/// each holding "Text", "BtnBack" and "BtnOK") and the digit row of a digit-picture number ("numberTemp", "Grid").
/// </summary>
public static class KeypadTemplates
{
    public const string NumberInputerPath = "UI/Widgets/NumberInputer";
    public const string DigitRowPath = "UI/Widgets/DigitRow";
    static readonly Color Key = new(0.25f, 0.3f, 0.45f, 1f);

    public static ObjectTemplate NumberInputer() => ObjectTemplate.Create("NumberInputer", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(240f, 60f);
        UiBuild.Image("Back", root.transform, new Vector2(240f, 60f), new Color(0.12f, 0.12f, 0.18f, 1f)).raycastTarget = false;
        UiBuild.Label("Text", root.transform, new Vector2(120f, 50f), "0", 26);
        KeyButton("BtnReduce", root.transform, new Vector2(50f, 50f), new Vector2(-90f, 0f), "-");
        KeyButton("BtnAdd", root.transform, new Vector2(50f, 50f), new Vector2(90f, 0f), "+");
        // The keypad hangs below the field: centred at -160 and 250 high, it spans -35 to -285,
        // just under the field's lower edge at -30.
        RectTransform panel = UiBuild.Rect("NumberKeyboard", root.transform, new Vector2(200f, 250f), new Vector2(0f, -160f));
        UiBuild.Image("Back", panel, new Vector2(200f, 250f), new Color(0.08f, 0.08f, 0.12f, 0.95f)).raycastTarget = false;
        for (int d = 0; d <= 9; d++)
        {
            // Slots count left to right, three to a row. Digits 1 to 9 take slots 0 to 8, and 0
            // takes slot 10, the middle of the fourth row, which leaves 9 and 11 for back and OK.
            // Digit 5 has slot 4, so column 1, row 1, at (0, 30).
            int slot = d == 0 ? 10 : d - 1;
            var at = new Vector2(-62f + 62f * (slot % 3), 90f - 60f * (slot / 3));
            KeyButton("Btn" + d, panel, new Vector2(56f, 54f), at, "");
        }
        KeyButton("BtnBack", panel, new Vector2(56f, 54f), new Vector2(-62f, -90f), "<");
        KeyButton("BtnOK", panel, new Vector2(56f, 54f), new Vector2(62f, -90f), "OK");
        root.AddComponent<NumberInputerController>();
    });

    public static ObjectTemplate DigitRow() => ObjectTemplate.Create("DigitRow", root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(260f, 40f);
        RectTransform temp = UiBuild.Rect("numberTemp", root.transform, new Vector2(NumbersAtlas.Width, NumbersAtlas.Height));
        temp.sceneObject.AddComponent<Image>().raycastTarget = false;
        // Kept inactive, so the pattern digit itself is not drawn.
        temp.sceneObject.SetActive(false);
        RectTransform grid = UiBuild.Rect("Grid", root.transform, new Vector2(260f, 40f));
        HorizontalLayoutGroup layout = grid.sceneObject.AddComponent<HorizontalLayoutGroup>();
        // The layout only places the digits, 2 units apart; they keep their own width and height.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.spacing = 2f;
        root.AddComponent<CustomFont>();
    });

    /// <summary>
    /// The image is the click target; its text ignores pointer hits so that it does not cover the
    /// button.
    /// </summary>
    static void KeyButton(string name, Transform parent, Vector2 size, Vector2 at, string label)
    {
        Image image = UiBuild.Image(name, parent, size, Key, at);
        image.sceneObject.AddComponent<Button>();
        Text text = UiBuild.Label("Text", image.transform, size, label, 22);
        text.raycastTarget = false;
    }
}
