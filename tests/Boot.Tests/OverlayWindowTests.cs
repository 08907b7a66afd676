/*
 * Renders the loading overlay and the message bar in a Raylib window, saves a screenshot and
 * judges it by its pixels. Render builds the scene in the callback given to Run, lets the set
 * number of frames pass and decodes the saved picture. At and CountBright read the resulting
 * array, whose row 0 is the bottom of the picture, so a larger y lies nearer the top edge. The
 * test samples single spots for colours and counts bright pixels to find the figure and the texts.
 */
using Client.Content;
using Client.Content.Startup.Overlays;
using Client.Services;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace Boot.Tests;

/// <summary>The loading overlay and the message bar drawn in a window over a plain background.</summary>
[Collection(BootStateCollection.Name)]
public sealed class OverlayWindowTests : IDisposable
{
    const int Width = 960, Height = 540;
    // 70 frames of 1/60 s: the 0.1 s delay and the 0.6 s fade are over.
    const int Frames = 70;
    /// <summary>
    /// Blue is only 0.3, so bare background, dimmed or not, stays under the 0.7 that CountBright
    /// asks of each channel.
    /// </summary>
    static readonly Color Background = new(0.5f, 0.8f, 0.3f, 1f);

    readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    Color32[] Render()
    {
        string path = Path.Combine(_boot.Root, "overlay.png");
        new RaylibWindowHost(new WindowOptions
        {
            width = Width,
            height = Height,
            frames = Frames,
            screenshotPath = path,
            resizable = false,
            fixedFrameStep = true,
        }).Run(_boot.Engine.Host, () =>
        {
            ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
            BuiltInContent.Register();
            var camera = new SceneObject("Main Camera").AddComponent<Camera>();
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = Background;
            LoadingController.Initialize();
            TopMessageBarController.Initialize();
            // Past the first fifth of a second, which counts as just after a hide.
            LoadingController.Instance!.hideTime = -1f;
            LoadingController.Instance.Show(0.1f, "");
            TopMessageBarController.Instance!.ShowMessage("Server busy", TopMessageBarController.IconType.Alert, 1e6f);
        });
        Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
        Assert.Equal((Width, Height), (w, h));
        return pixels;
    }

    /// <summary>
    /// Clamping keeps a stray coordinate inside the array, but a rectangle reaching past an edge
    /// would count the edge pixels repeatedly.
    /// </summary>
    static Color At(Color32[] pixels, int x, int y) => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>
    /// The rectangle is half-open: x1 and y1 themselves are not counted.
    /// </summary>
    static int CountBright(Color32[] pixels, int x0, int y0, int x1, int y1)
    {
        int bright = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                Color c = At(pixels, x, y);
                if (c.r > 0.7f && c.g > 0.7f && c.b > 0.7f) bright++;
            }
        return bright;
    }

    [WindowFact]
    public void TheOverlayDimsTheBackgroundWithItsFigureAndLabelAndTheBarLiesAtTheTop()
    {
        Color32[] shot = Render();

        // A spot near the left edge, clear of figure and label, should show 60% of the background:
        // (0.30, 0.48, 0.18).
        Color dimmed = At(shot, 40, Height / 2);
        Assert.True(Math.Abs(dimmed.r - Background.r * 0.6f) < 0.03f && Math.Abs(dimmed.g - Background.g * 0.6f) < 0.03f
            && Math.Abs(dimmed.b - Background.b * 0.6f) < 0.03f, $"the dimmed background is {dimmed}");

        int cx = Width / 2, cy = Height / 2;
        int figure = (int)(OverlayTemplates.FigureSize / 2);
        Assert.True(CountBright(shot, cx - figure, cy + 24 - figure, cx + figure, cy + 24 + figure) > 30, "no loading figure drawn");
        // The figure's lower edge is at cy + 24 - figure, so the label is searched from 12 rows
        // beneath it downwards.
        int labelTop = cy - figure - 8 + 20;
        Assert.True(CountBright(shot, cx - 150, labelTop - 40, cx + 150, labelTop) > 20, "no loading label drawn");

        int barHeight = (int)OverlayTemplates.BarHeight;
        Color bar = At(shot, 10, Height - barHeight / 2);
        // The limit on green tells the bar from the dimmed background, whose green is 0.48.
        Assert.True(bar.b < 0.3f && bar.g < 0.3f, $"the message bar at the top edge is {bar}");
        Color below = At(shot, 10, Height - barHeight - 10);
        Assert.True(Math.Abs(below.g - Background.g * 0.6f) < 0.03f, $"below the bar is {below}");
        Assert.True(CountBright(shot, cx - 200, Height - barHeight, cx + 200, Height) > 20, "no text on the message bar");
    }
}
