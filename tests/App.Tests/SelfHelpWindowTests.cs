using Client.App;
using Client.CustomerService;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;

namespace App.Tests;

/// <summary>The self-help home in a real window, read back by pixels in its tiles' and rows' own rectangles.</summary>
[Collection(AppStateCollection.Name)]
public class SelfHelpWindowTests
{
    sealed record Home(Color32[] Pixels, Rect[] Icons, Rect[] Titles);

    static Home Render(string language)
    {
        // The screen is taken once every icon has its picture from the loopback server.
        static bool Ready() => VornPopupManager.Instance?.GetComponentsInChildren<QuestionTypeView>(true) is { Length: 6 } tiles
            && tiles.All(t => t.Icon?.sprite?.rect.width == CategoryPictures.Size);
        Color32[] pixels = CscWindowShot.Shoot(new CscCentreView.Options(language, false, false, null), Ready);
        VornPopupManager manager = VornPopupManager.Instance!;
        Rect[] icons = manager.GetComponentsInChildren<QuestionTypeView>(true).Select(t => ScreenRect(t.Icon!.transform)).ToArray();
        Rect[] titles = manager.GetComponentsInChildren<ProblemListItemView>(true).Select(r => ScreenRect(r.Title!.transform)).ToArray();
        return new Home(pixels, icons, titles);
    }

    static Rect ScreenRect(Transform t) => CscWindowShot.ScreenRect(t);

    static float Share(Color32[] pixels, Rect r, Func<Color32, bool> test) => CscWindowShot.Share(pixels, r, test);

    static bool Near(Color32 c, (byte R, byte G, byte B) want) => CscWindowShot.Near(want)(c);

    static Rect Inner(Rect r) => Rect.MinMaxRect(r.xMin + 8f, r.yMin + 8f, r.xMax - 8f, r.yMax - 8f);

    [Theory]
    [InlineData("EN", 1)]
    [InlineData("AR", -1)]
    public void TheHomeShowsItsArticleRowsAndSixTilesInTheirIconsColoursInReadingOrder(string language, int direction)
    {
        Home home = Render(language);
        Assert.Equal(6, home.Icons.Length);
        for (int i = 0; i < 6; i++)
            Assert.InRange(Share(home.Pixels, Inner(home.Icons[i]), c => Near(c, CategoryPictures.ColourOf(CategoryPictures.Names[i]))), 0.9f, 1f);
        // Four tiles a row, in reading order: left to right, or right to left on the mirrored page.
        for (int i = 1; i < 4; i++) Assert.Equal(direction, Math.Sign(home.Icons[i].center.x - home.Icons[i - 1].center.x));
        Assert.Equal(direction, Math.Sign(home.Icons[5].center.x - home.Icons[4].center.x));
        Assert.Equal(3, home.Titles.Length);
        // A short title in a wide row: a small share of ink, none on a blank row.
        foreach (Rect title in home.Titles) Assert.InRange(Share(home.Pixels, title, c => c.r < 160 && c.g < 160 && c.b < 160), 0.003f, 0.5f);
    }
}
