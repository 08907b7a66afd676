using Client.App;
using Client.Content.CustomerService;
using Client.CustomerService;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using static App.Tests.CscWindowShot;

namespace App.Tests;

/// <summary>The records tab and a ticket's thread in a real window, each reached by taps, read back by pixels in the templates' rectangles.</summary>
[Collection(AppStateCollection.Name)]
public class CscRecordsWindowTests
{
    static readonly (byte, byte, byte) NewReplyBlue = (0x2A, 0xB6, 0xF6);
    static readonly (byte, byte, byte) StateGrey = (0xC0, 0xC0, 0xC0);
    static readonly (byte, byte, byte) TitleBlue = (0x21, 0xB6, 0xF6);
    static readonly (byte, byte, byte) BtnColor = (0x21, 0xB6, 0xF6);
    static readonly (byte, byte, byte) RowRedPoint = (230, 26, 26);

    // A short line of text in a wide rectangle: a few hundredths of it at most in the text's colour.
    const float TextShare = 0.004f;

    static VornServiceRecordMainView? List() => Find<VornServiceRecordMainView>();

    static Transform? TabRedPoint() => Find<VornSdkServiceView>()?.transform.Find("Root/Item2/RedPointImage");

    static VornServiceQuestionItemView Row(string title) => List()!._itemList.Single(r => r.Ticket!.title == title);

    static T Part<T>(Component row, string path) where T : Component => row.transform.Find(path)!.GetComponent<T>()!;

    [WindowFact]
    public void TheRecordsTabShowsTheRowsTheUnreadReplyInBlueWithRedPointsAndTheRatedTicketsStars()
    {
        Color32[] shot = Shoot(new CscCentreView.Options("EN", false, false, null, "records"),
            () => List() is { } list && list._itemList.Count == RecordSeed.Titles.Length && TabRedPoint()?.sceneObject.activeInHierarchy == true);
        VornSdkServiceView shell = Find<VornSdkServiceView>()!;
        Assert.Equal(1, shell.NowShowIndex);

        // The list's first rows, newest first, each with its blue title on a white row.
        string[] shown = ["No reply", "Unread reply", "Rated", "Own reply"];
        Assert.Equal(shown, List()!._itemList.Take(4).Select(r => r.Ticket!.title));
        foreach (string title in shown)
        {
            VornServiceQuestionItemView row = Row(title);
            Assert.InRange(Share(shot, ScreenRect(Part<Text>(row, "Title")), Near(TitleBlue)), TextShare, 0.5f);
            Assert.InRange(Share(shot, ScreenRect(Part<Text>(row, "Desc")), c => c.r < 120 && c.g < 120 && c.b < 120), TextShare, 0.5f);
            Assert.InRange(Share(shot, Inner(ScreenRect(Part<Image>(row, "Button")), 4f), c => c.r > 225 && c.g > 225 && c.b > 225), 0.6f, 1f);
        }

        // The unread reply: its state text in 2AB6F6 beside a red point; the other rows' states in grey, without one.
        VornServiceQuestionItemView unread = Row("Unread reply");
        Assert.InRange(Share(shot, ScreenRect(Part<Text>(unread, "State")), Near(NewReplyBlue)), TextShare, 0.5f);
        Assert.InRange(Share(shot, ScreenRect(Part<Image>(unread, "RedPoint")), Near(RowRedPoint)), 0.9f, 1f);
        foreach (string title in shown.Where(t => t != "Unread reply"))
        {
            VornServiceQuestionItemView row = Row(title);
            Rect state = ScreenRect(Part<Text>(row, "State"));
            Assert.InRange(Share(shot, state, Near(StateGrey)), TextShare, 0.5f);
            Assert.InRange(Share(shot, state, Near(NewReplyBlue)), 0f, 0.001f);
            Assert.InRange(Share(shot, ScreenRect(Part<Image>(row, "RedPoint")), Near(RowRedPoint)), 0f, 0.01f);
        }
        // The records tab's own red point.
        Assert.InRange(Share(shot, ScreenRect(TabRedPoint()!), Near(CentreServiceCenterTemplate.RedPoint)), 0.9f, 1f);

        // Four lit stars and a dark one on the rated ticket, none on the others.
        VornServiceQuestionItemView rated = Row("Rated");
        for (int i = 1; i <= 5; i++)
        {
            Rect star = ScreenRect(Part<Image>(rated, "StarGroup/Star" + i));
            Assert.Equal((32f, 32f), (star.width, star.height));
            Assert.InRange(Share(shot, star, Near(ServiceSpriteAtlas.StarLight)), i <= 4 ? 0.2f : 0f, i <= 4 ? 0.5f : 0f);
            Assert.InRange(Share(shot, star, Near(ServiceSpriteAtlas.StarDark)), i <= 4 ? 0f : 0.2f, i <= 4 ? 0f : 0.5f);
        }
        foreach (string title in shown.Where(t => t != "Rated"))
            Assert.False(Row(title).transform.Find("StarGroup")!.sceneObject.activeSelf);
    }

    static VornServiceQuestionDetailItemView? Question() =>
        VornPopupManager.Instance?.GetComponentsInChildren<VornServiceQuestionDetailItemView>(false).FirstOrDefault(e => e.Entry?.creatorType == 0);

    static Image Slot(int n) => Question()!.transform.Find("PicGroup/Pic" + n)!.GetComponent<Image>()!;

    [WindowFact]
    public void TheFirstTicketsThreadShowsTheQuestionItsThreeMediaInTheirColoursAndTheTwoButtons()
    {
        Color32[] shot = Shoot(new CscCentreView.Options("EN", false, false, null, "records", true),
            () => Question() != null && Enumerable.Range(1, 3).All(n => Slot(n).enabled && Slot(n).sprite != null));
        VornServiceQuestionDetailItemView question = Question()!;
        Assert.Equal("No reply", Find<VornServiceRecordDetailView>()!._ticketData!.title);

        Func<Color32, bool> ink = c => c.r < 120 && c.g < 120 && c.b < 120;
        Assert.InRange(Share(shot, ScreenRect(Part<Text>(question, "Title")), ink), TextShare, 0.5f);
        Assert.InRange(Share(shot, ScreenRect(Part<Text>(question, "Desc")), ink), TextShare, 0.5f);

        // The two pictures fill their slots in their own colours; the video's slot shows the play mark.
        Assert.InRange(Share(shot, Inner(ScreenRect(Slot(1)), 3f), Near(SeedMedia.Red)), 0.95f, 1f);
        Assert.InRange(Share(shot, Inner(ScreenRect(Slot(2)), 3f), Near(SeedMedia.Green)), 0.95f, 1f);
        Rect play = ScreenRect(Slot(3));
        Vector2 centre = play.center;
        float radius = play.height / 2f;
        Assert.InRange(Share(shot, Rect.MinMaxRect(centre.x - 4f, centre.y - 4f, centre.x + 4f, centre.y + 4f), c => c.r > 235 && c.g > 235 && c.b > 235), 0.9f, 1f);
        Rect disc = Rect.MinMaxRect(centre.x - radius * 0.8f, centre.y - 6f, centre.x - radius * 0.5f, centre.y + 6f);
        Assert.InRange(Share(shot, disc, c => c.r is > 70 and < 120 && Math.Abs(c.r - c.b) < 8), 0.9f, 1f);
        Assert.InRange(Share(shot, play, Near(SeedMedia.Red)) + Share(shot, play, Near(SeedMedia.Green)), 0f, 0.001f);
        Assert.False(Slot(4).enabled);
        Assert.InRange(Share(shot, ScreenRect(Slot(4)), c => c.r > 235 && c.g > 235 && c.b > 235), 0.95f, 1f);

        // The question has no reply yet: marked solved or answered from its buttons, in the skin's button colour.
        foreach (string button in new[] { "BottomGroup/SolvedBtn", "BottomGroup/ReplyBtn" })
            Assert.InRange(Share(shot, ScreenRect(Part<Image>(question, button)), Near(BtnColor)), 0.6f, 0.97f);
    }
}
