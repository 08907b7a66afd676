/*
 * Renders the widget gallery in a real window and checks each widget by colours found in its own
 * screen rectangle. Render runs 60 fixed-step frames, with or without popups, and returns the
 * decoded screenshot together with the gallery's parts. The tests take positions from those parts
 * rather than from fixed coordinates, so most layout changes need no edits here. Exact points are
 * used for flat colours, and pixel counts for thin or moving shapes.
 */
using Client.App;
using Client.Content;
using Client.Content.Widgets;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace App.Tests;

[Collection(AppStateCollection.Name)]
public class WidgetGalleryWindowTests
{
    const int Width = 1280, Height = 720;

    sealed class Shot
    {
        public Shot(Color32[] pixels) { this.pixels = pixels; }
        public Color32[] pixels { get; }
        /// <summary>
        /// Coordinates are truncated and then clamped, so a probe beyond the frame returns an edge
        /// pixel.
        /// </summary>
        public Color At(float x, float y) => pixels[Math.Clamp((int)y, 0, Height - 1) * Width + Math.Clamp((int)x, 0, Width - 1)];
        public Color At(Vector2 p) => At(p.x, p.y);
    }

    /// <summary>
    /// Build runs inside the start callback, after content registration. The file name holds a GUID
    /// so runs do not overwrite each other, and the file is deleted even if decoding fails.
    /// </summary>
    static (Shot shot, WidgetGallery.Parts parts) Render(bool popups)
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"widgets-{Guid.NewGuid():N}.png");
        WidgetGallery.Parts? parts = null;
        try
        {
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 60, screenshotPath = path, resizable = false, fixedFrameStep = true })
                .Run(host, () =>
                {
                    BuiltInContent.Register();
                    parts = WidgetGallery.Build(popups);
                });
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            return (new Shot(pixels), parts!);
        }
        finally
        {
            File.Delete(path);
        }
    }

    static Rect ScreenRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>
    /// Each channel is compared on its own and alpha is ignored. Callers widen the tolerance for
    /// thin shapes, whose pixels blend with what lies behind them.
    /// </summary>
    static bool Near(Color a, Color b, float tolerance = 0.08f)
        => MathF.Abs(a.r - b.r) < tolerance && MathF.Abs(a.g - b.g) < tolerance && MathF.Abs(a.b - b.b) < tolerance;

    /// <summary>
    /// Visits whole pixels from the truncated minimum up to, but not including, the truncated
    /// maximum, so a rectangle less than a pixel wide can count nothing.
    /// </summary>
    static int Count(Shot shot, Rect r, Func<Color, bool> test)
    {
        int n = 0;
        for (int y = (int)r.yMin; y < (int)r.yMax; y++)
            for (int x = (int)r.xMin; x < (int)r.xMax; x++)
                if (test(shot.At(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void EveryTileShowsItsWidget()
    {
        var (shot, parts) = Render(popups: false);

        Rect ramp = ScreenRect(parts.gradient.rectTransform);
        // The ends are read 2 pixels inside the rectangle, where the ramp is still within
        // tolerance of its end colours.
        Assert.True(Near(shot.At(ramp.xMin + 2f, ramp.center.y), WidgetGallery.GradientLeft), $"left end {shot.At(ramp.xMin + 2f, ramp.center.y)}");
        Assert.True(Near(shot.At(ramp.xMax - 2f, ramp.center.y), WidgetGallery.GradientRight), $"right end {shot.At(ramp.xMax - 2f, ramp.center.y)}");

        Rect fan = ScreenRect(parts.fan.rectTransform);
        Assert.True(Near(shot.At(fan.center), WidgetGallery.FanColor), $"fan centre {shot.At(fan.center)}");
        // The centre must be filled while two opposite corners are not, which tells a fan from a
        // plain rectangle.
        Assert.False(Near(shot.At(fan.xMin + 4f, fan.yMax - 4f), WidgetGallery.FanColor), "the fan fills its rectangle's corner");
        Assert.False(Near(shot.At(fan.xMax - 4f, fan.yMin + 4f), WidgetGallery.FanColor), "the fan fills its rectangle's corner");

        foreach (Vector2 p in parts.curve.Points)
        {
            // The points are in the curve's local space and need its transform to become screen
            // positions. A 6 x 6 box with a wide tolerance allows for rounding and a thin line.
            Vector3 screen = parts.curve.transform.TransformPoint(new Vector3(p.x, p.y, 0f));
            int yellow = Count(shot, new Rect(screen.x - 3f, screen.y - 3f, 6f, 6f), c => Near(c, WidgetGallery.CurveColor, 0.2f));
            Assert.True(yellow > 0, $"no curve pixel at {screen}");
        }

        Rect digits = ScreenRect((RectTransform)parts.digits.transform.Find("Grid")!);
        Assert.Equal(10, parts.digits.Digits.Count);
        // Counts groups of neighbouring columns that contain the ink colour. Columns of gold,
        // gold, empty, gold give two runs, because a run starts only where gold follows a column
        // without it.
        int runs = 0;
        bool inRun = false;
        for (int x = (int)digits.xMin - 20; x < (int)digits.xMax + 20; x++)
        {
            bool gold = Count(shot, new Rect(x, digits.yMin, 1f, digits.height), c => Near(c, NumbersAtlas.Ink, 0.15f)) > 0;
            if (gold && !inRun) runs++;
            inRun = gold;
        }
        // More than ten is accepted because one digit may split into several runs.
        Assert.True(runs >= 10, $"{runs} digit columns");

        Assert.Equal(36, parts.link.builtMesh.currentVertCount);
        Rect link = ScreenRect(parts.link.rectTransform);
        // Strong blue with little red picks out link text from light or white text.
        Assert.True(Count(shot, link, c => c.b > 0.8f && c.r < 0.4f) > 20, "the link label is not drawn in its colour");

        Rect underlined = ScreenRect(parts.underlined.rectTransform);
        Assert.True(Count(shot, underlined, c => Near(c, WidgetGallery.UnderlineColor, 0.15f)) > 50, "no underline");

        Rect viewport = ScreenRect(parts.particleViewport);
        Rect tile = ScreenRect(parts.tiles[^1]);
        static bool Particle(Color c) => c.r > 0.8f && c.b > 0.7f && c.g < 0.5f;
        // Live particles are required first, since the empty-strip checks below would also pass if
        // nothing were emitted.
        Assert.True(parts.particles.particleCount > 0);
        Assert.True(Count(shot, viewport, Particle) > 30, "no particles inside the viewport");
        // The strips above and to the left of the viewport must hold no particle colour, which
        // shows that the viewport clips them. Each starts 3 pixels away to spare blended edges.
        Assert.Equal(0, Count(shot, Rect.MinMaxRect(tile.xMin, viewport.yMax + 3f, tile.xMax, tile.yMax), Particle));
        Assert.Equal(0, Count(shot, Rect.MinMaxRect(tile.xMin, tile.yMin, viewport.xMin - 3f, tile.yMax), Particle));

        RectTransform firstCell = (RectTransform)parts.grid.Items[0].transform;
        Rect cell = ScreenRect(firstCell);
        // Reads near the cell's corner, 4 pixels in, to find its background rather than its
        // content.
        Assert.True(Near(shot.At(cell.xMin + 4f, cell.yMax - 4f), GalleryTemplates.CellColor), $"grid cell pixel {shot.At(cell.xMin + 4f, cell.yMax - 4f)}");
    }

    [WindowFact]
    public void TwoPopupsStandOverTheGalleryUnderTheirMasks()
    {
        var (shot, parts) = Render(popups: true);
        Color dimmed = shot.At(6f, 6f);
        // The pixel lies near the screen's corner, away from the windows, and must be dark but
        // still bluish: the masks dim the gallery without hiding it.
        Assert.True(dimmed.r < 0.03f && dimmed.g < 0.05f && dimmed.b > 0.08f && dimmed.b < 0.16f, $"masked gallery pixel {dimmed}");

        Rect second = ScreenRect((RectTransform)parts.windows[1].transform);
        Assert.True(Near(shot.At(second.center.x, second.yMin + 20f), GalleryTemplates.WindowColor), $"second window {shot.At(second.center.x, second.yMin + 20f)}");

        Rect first = ScreenRect((RectTransform)parts.windows[0].transform);
        // The first window lies under the second mask, so its colour must be darkened but not
        // black.
        Color beneath = shot.At(first.xMin + 20f, first.yMax - 20f);
        Assert.True(beneath.r > 0.08f && beneath.r < 0.3f && beneath.b < 0.3f, $"first window under the second mask {beneath}");
    }
}
