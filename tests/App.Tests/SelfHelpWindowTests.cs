using Client.App;
using Client.Content;
using Client.CustomerService;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Tools.LocalServers.Customer;

namespace App.Tests;

/// <summary>The self-help home in a real window, read back by pixels in its tiles' and rows' own rectangles.</summary>
[Collection(AppStateCollection.Name)]
public class SelfHelpWindowTests
{
    const int Width = 1280, Height = 720;

    sealed record Home(Color32[] Pixels, Rect[] Icons, Rect[] Titles);

    static Home Render(string language)
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"csc-home-{Guid.NewGuid():N}.png");
        IDisposable? server = null;
        try
        {
            int settled = 0;
            // The replies and pictures come from the loopback server in real time: the screen is taken
            // a few frames after every icon has its picture, or at the last frame.
            bool Ready()
            {
                QuestionTypeView[] tiles = VornPopupManager.Instance?.GetComponentsInChildren<QuestionTypeView>(true) ?? [];
                if (tiles.Length == 6 && tiles.All(t => t.Icon?.sprite?.rect.width == CategoryPictures.Size)) settled++;
                return settled > 3;
            }
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 3000, screenshotPath = path, screenshotWhen = Ready, resizable = false, fixedFrameStep = true })
                .Run(host, () =>
                {
                    ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
                    BuiltInContent.Register();
                    CustomerServiceCentre.Install();
                    server = CscCentreView.Build(new CscCentreView.Options(language, false, false, null));
                });
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out _, out _, out Color32[] pixels));
            VornPopupManager manager = VornPopupManager.Instance!;
            Rect[] icons = manager.GetComponentsInChildren<QuestionTypeView>(true).Select(t => ScreenRect(t.Icon!.transform)).ToArray();
            Rect[] titles = manager.GetComponentsInChildren<ProblemListItemView>(true).Select(r => ScreenRect(r.Title!.transform)).ToArray();
            return new Home(pixels, icons, titles);
        }
        finally
        {
            server?.Dispose();
            File.Delete(path);
        }
    }

    static Rect ScreenRect(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return Rect.MinMaxRect(MathF.Min(corners[0].x, corners[2].x), MathF.Min(corners[0].y, corners[2].y),
            MathF.Max(corners[0].x, corners[2].x), MathF.Max(corners[0].y, corners[2].y));
    }

    static float Share(Color32[] pixels, Rect r, Func<Color32, bool> test)
    {
        int n = 0, all = 0;
        for (int y = Math.Max(0, (int)r.yMin); y < Math.Min(Height, (int)r.yMax); y++)
            for (int x = Math.Max(0, (int)r.xMin); x < Math.Min(Width, (int)r.xMax); x++, all++)
                if (test(pixels[y * Width + x])) n++;
        return all == 0 ? 0f : (float)n / all;
    }

    static bool Near(Color32 c, (byte R, byte G, byte B) want) => Math.Abs(c.r - want.R) < 16 && Math.Abs(c.g - want.G) < 16 && Math.Abs(c.b - want.B) < 16;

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
