/*
 * Checks how the submission form looks for its types: which blocks are shown, where they stand in
 * portrait and landscape, and which texts, limits and colours they carry. The theories feed rows
 * from the static tables into a fresh FormFixture and FormPage, then look objects up by path below
 * the view. Nothing is submitted, so no frames need stepping after the page is shown.
 */
using Client.CustomerService;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornSubmitType;

namespace CustomerService.Tests.Form;

/// <summary>
/// There is no fixture field here, because the layout is a constructor argument of FormFixture and
/// changes from row to row. Each test therefore creates its own and disposes it when it ends.
/// </summary>
[Collection(FormCollection.Name)]
public sealed class FormLayoutTests
{
    const string C = "probelmContent/";

    // Type, landscape, then the expected local positions (x, y) of: title, two-field, one-field, hint,
    // text, attachments, submit, video; null where the block is hidden or stays.
    public static TheoryData<VornSubmitType, bool, float?[]> Placements => new()
    {
        { login, false, new float?[] { 801, 537, 273, null, 10, -365, 0, -717 } },
        { login, true, new float?[] { 310, 260, 190, null, 45, -150, 400, -280, -400, -280 } },
        { pay, false, new float?[] { 801, null, 625, null, 362, -14, 0, -400 } },
        { player, true, new float?[] { 310, null, 260, null, 110, -90, 400, -240, -400, -240 } },
        { other, true, new float?[] { 310, null, 260, null, 110, -90, 400, -240, -400, -240 } },
        { (VornSubmitType)9, false, new float?[] { 801, null, 625, null, 362, -14, 0, -400 } },
        { active, false, new float?[] { 801, 537, null, null, 186, -190, 0, -600 } },
        { game, true, new float?[] { 310, 260, null, null, 110, -90, 400, -240, -400, -240 } },
        { reply, false, new float?[] { null, null, null, null, 710, 333, 0, -120 } },
        { reply, true, new float?[] { null, null, null, null, 220, 10, 400, -200, -400, -200 } },
        { suggest, false, new float?[] { null, null, null, 758, 456, 79, 0, -320 } },
        { suggest, true, new float?[] { null, null, null, 270, 130, -90, 400, -250, -400, -250 } },
    };

    /// <summary>
    /// In a row the first six numbers are y positions only, with x expected to be 0, and the last
    /// two or four are x, y pairs. Login in portrait puts the title at y 801, hides the hint (null)
    /// and puts submit at (0, -717). With eight entries its video button must stay at the origin,
    /// while the ten entries of login in landscape move it to (-400, -280). The type cast from 9
    /// expects the same numbers as pay in portrait.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void EachTypePlacesItsBlocksForItsLayout(VornSubmitType type, bool landscape, float?[] expected)
    {
        using var rig = new FormFixture(landscape);
        ProblemSubmitView view = new FormPage(type, "T").View;
        // The order has to match the first six columns of the table, since both are read with the
        // same index.
        string[] blocks = { "problemName", "problemTwoTime", "problemOneTime", "sugestTipView", "problemMsg", "problemImage" };
        for (int i = 0; i < blocks.Length; i++)
        {
            SceneObject block = view.transform.Find(C + blocks[i])!.sceneObject;
            // Every block is checked for being shown or hidden, but a position is compared only
            // where the table gives one.
            Assert.Equal(expected[i] != null, block.activeSelf);
            if (expected[i] is float y) Assert.Equal(new Vector3(0f, y, 0f), block.transform.localPosition);
        }
        Assert.Equal(new Vector3(expected[6]!.Value, expected[7]!.Value, 0f), view.transform.Find(C + "submitBtn")!.localPosition);
        Vector3 video = view.transform.Find(C + "upMovieBtn")!.localPosition;
        // A row longer than eight entries carries a video position; a shorter one expects the
        // button unmoved.
        Assert.Equal(expected.Length > 8 ? new Vector3(expected[8]!.Value, expected[9]!.Value, 0f) : Vector3.zero, video);
        // Suggest is the one type here whose own back button is hidden.
        Assert.Equal(type != suggest, view.transform.Find("backButton")!.sceneObject.activeSelf);
    }

    // Type, title, field 1 and field 2 labels, the single field's label, the text's label and placeholder.
    public static TheoryData<VornSubmitType, string, string, string, string, string, string> Texts => new()
    {
        { login, "Contact us", "Server", "Account", "Problem", "Details", "Describe the problem (at least 10 characters)" },
        { pay, "Contact us", "", "", "Payment time", "Payment details", "Order number, amount and what happened" },
        { active, "Contact us", "Time", "Event", "", "Details", "Describe the problem (at least 10 characters)" },
        { game, "Contact us", "Time", "Match", "", "Details", "Describe the problem (at least 10 characters)" },
        { other, "Contact us", "", "", "Time", "Details", "Describe the problem (at least 10 characters)" },
        { reply, "", "", "", "", "Reply", "Write your reply" },
        { suggest, "Suggestions", "", "", "", "Your suggestion", "Write your suggestion (at least 10 characters)" },
    };

    /// <summary>
    /// An empty string for a field label stands for a hidden block, because Shown returns "" in
    /// that case. Pay has "" for both labels of the two-field block, which its placement rows hide
    /// as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void EachTypeShowsItsTexts(VornSubmitType type, string title, string first, string second, string single, string label, string placeholder)
    {
        // Uses the fixture's default, landscape, as the texts are checked in one layout only.
        using var rig = new FormFixture();
        ProblemSubmitView view = new FormPage(type, "Lost items").View;
        // Read through TextAt, which ignores visibility, so the empty title expected for reply is
        // the label's real text.
        Assert.Equal(title, TextAt(view, "titleText"));
        Assert.Equal(first, Shown(view, "problemTwoTime/time1/name"));
        Assert.Equal(second, Shown(view, "problemTwoTime/time2/name"));
        Assert.Equal(single, Shown(view, "problemOneTime/time1/name"));
        Assert.Equal(label, TextAt(view, C + "problemMsg/name"));
        Assert.Equal(placeholder, TextAt(view, C + "problemMsg/msgInputField/Placeholder"));
        Assert.Equal("Submit", TextAt(view, C + "submitBtn/Text"));
        Assert.Equal("At most 20MB", TextAt(view, C + "upMovieBtn/movieSizeText"));
        // Reply and suggest hide the title block, so its value is checked only for the other
        // types.
        if (type is not (reply or suggest)) Assert.Equal("Lost items", TextAt(view, C + "problemName/value"));
        Assert.Equal(1000, view.MessageInput!.characterLimit);
    }

    [Fact]
    public void TheSuggestionHintNamesTheGameTypesKey()
    {
        using var rig = new FormFixture();
        ProblemSubmitView view = new FormPage(suggest, "").View;
        // The expected text is the key itself, and its final 1 agrees with the gameType of 1 that
        // the fixture puts in the store.
        Assert.Equal("VORN_CSC_ADDADVICE_TIP1", TextAt(view, C + "sugestTipView/tipsText"));
    }

    [Fact]
    public void SubmitAndVideoButtonsWearTheButtonColour()
    {
        using var rig = new FormFixture();
        ProblemSubmitView view = new FormPage(other, "").View;
        Color button = CscHexColor.Parse("21B6F6FF");
        Assert.Equal(button, view.transform.Find(C + "submitBtn")!.sceneObject.GetComponent<Image>()!.color);
        Assert.Equal(button, view.transform.Find(C + "upMovieBtn")!.sceneObject.GetComponent<Image>()!.color);
        // All four attachment slots start unselected, with their picture objects switched off.
        Assert.Equal(4, view.ImageControl!.Slots.Count(s => !s.isSelect && !s.chooseImage!.sceneObject.activeSelf));
    }

    /// <summary>
    /// Gives a label's text, or "" when its block is hidden. From "problemTwoTime/time1/name" two
    /// parents up is problemTwoTime, the object that is switched on or off as a whole; the label's
    /// own flag would not tell.
    /// </summary>
    static string Shown(Component view, string block)
    {
        Transform field = view.transform.Find(C + block)!;
        return field.parent!.parent!.sceneObject.activeSelf ? field.sceneObject.GetComponent<Text>()!.text : "";
    }

    /// <summary>
    /// Takes a path from the view's root, so callers add the prefix themselves, whereas Shown adds
    /// it. A path that matches nothing fails the test with a null reference.
    /// </summary>
    static string TextAt(Component view, string path) => view.transform.Find(path)!.sceneObject.GetComponent<Text>()!.text;
}
