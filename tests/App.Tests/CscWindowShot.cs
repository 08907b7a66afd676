using Client.App;
using Client.Content;
using Client.CustomerService;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace App.Tests;

/// <summary>
/// The centre's view in a real window, in this process: the screen is taken a few frames after a
/// page is ready (its replies and pictures come from the loopback server in real time), or at the
/// last frame. Rectangles are the templates' own, on screen; shares count matching pixels in them.
/// </summary>
internal static class CscWindowShot
{
    public const int Width = 1280, Height = 720;
    const int SettledFrames = 4;

    public static Color32[] Shoot(CscCentreView.Options options, Func<bool> ready, int frames = 3000)
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"csc-window-{Guid.NewGuid():N}.png");
        IDisposable? server = null;
        try
        {
            int settled = 0;
            bool Settled()
            {
                settled = ready() ? settled + 1 : 0;
                return settled > SettledFrames;
            }
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = frames, screenshotPath = path, screenshotWhen = Settled, resizable = false, fixedFrameStep = true })
                .Run(host, () =>
                {
                    ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
                    BuiltInContent.Register();
                    CustomerServiceCentre.Install();
                    server = CscCentreView.Build(options);
                });
            Assert.True(settled > SettledFrames, "the page was not ready by the last frame");
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            return pixels;
        }
        finally
        {
            server?.Dispose();
            File.Delete(path);
        }
    }

    /// <summary>The last component of a kind under the centre's canvas, shown or not.</summary>
    public static T? Find<T>() where T : Component => VornPopupManager.Instance?.GetComponentsInChildren<T>(true).LastOrDefault();

    public static Rect ScreenRect(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return Rect.MinMaxRect(MathF.Min(corners[0].x, corners[2].x), MathF.Min(corners[0].y, corners[2].y),
            MathF.Max(corners[0].x, corners[2].x), MathF.Max(corners[0].y, corners[2].y));
    }

    public static Rect ScreenRect(Component c) => ScreenRect(c.transform);

    /// <summary><paramref name="r"/> shrunk by <paramref name="by"/> on every side.</summary>
    public static Rect Inner(Rect r, float by) => Rect.MinMaxRect(r.xMin + by, r.yMin + by, r.xMax - by, r.yMax - by);

    public static float Share(Color32[] pixels, Rect r, Func<Color32, bool> test)
    {
        int n = 0, all = 0;
        for (int y = Math.Max(0, (int)r.yMin); y < Math.Min(Height, (int)r.yMax); y++)
            for (int x = Math.Max(0, (int)r.xMin); x < Math.Min(Width, (int)r.xMax); x++, all++)
                if (test(pixels[y * Width + x])) n++;
        return all == 0 ? 0f : (float)n / all;
    }

    public static Func<Color32, bool> Near((byte R, byte G, byte B) want, int tolerance = 16) =>
        c => Math.Abs(c.r - want.R) < tolerance && Math.Abs(c.g - want.G) < tolerance && Math.Abs(c.b - want.B) < tolerance;

    public static Func<Color32, bool> Near(Color want, int tolerance = 16) =>
        Near(((byte)MathF.Round(want.r * 255f), (byte)MathF.Round(want.g * 255f), (byte)MathF.Round(want.b * 255f)), tolerance);

    public static Func<Color32, bool> Near(Color32 want, int tolerance = 16) => Near((want.r, want.g, want.b), tolerance);
}
