/*
 * Draws the smoke scene in a real window for three frames and checks the screenshot at positions
 * computed from the scene's own objects. Render builds the scene, decodes the picture and returns
 * it with the scene's parts; the test then projects 3D points through the main camera and takes UI
 * rectangles from their corners. Colour checks use thresholds and ratios, so shading may vary
 * without failing them.
 */
using Client.App;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace App.Tests;

[Collection(AppStateCollection.Name)]
public class SmokeSceneWindowTests
{
    const int Width = 960, Height = 540;

    sealed class Shot
    {
        public Shot(Color32[] pixels) { this.pixels = pixels; }
        public Color32[] pixels { get; }
        /// <summary>
        /// Pixels are stored row by row, so the index is y * Width + x. Clamping turns a point
        /// outside the frame into its nearest edge pixel instead of an exception.
        /// </summary>
        public Color At(float x, float y) => pixels[Math.Clamp((int)y, 0, Height - 1) * Width + Math.Clamp((int)x, 0, Width - 1)];
        public Color At(Vector3 screen) => At(screen.x, screen.y);
    }

    /// <summary>
    /// The parts are assigned inside the start callback, so they are usable only once Run has
    /// returned. The finally block removes the screenshot even when an assertion fails.
    /// </summary>
    static (Shot shot, SmokeScene.Parts parts) Render()
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"smoke-{Guid.NewGuid():N}.png");
        SmokeScene.Parts? parts = null;
        try
        {
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 3, screenshotPath = path, resizable = false })
                .Run(host, () => parts = SmokeScene.Build());
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            return (new Shot(pixels), parts!);
        }
        finally
        {
            File.Delete(path);
        }
    }

    static Rect ScreenRect(Graphic g)
    {
        var corners = new Vector3[4];
        g.rectTransform.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>
    /// A pixel counts only when all three channels pass 0.75, so saturated colours such as pure
    /// yellow are left out.
    /// </summary>
    static int CountBright(Shot shot, Rect r)
    {
        int bright = 0;
        for (int y = (int)r.yMin; y < (int)r.yMax; y++)
            for (int x = (int)r.xMin; x < (int)r.xMax; x++)
            {
                Color c = shot.At(x, y);
                if (c.r > 0.75f && c.g > 0.75f && c.b > 0.75f) bright++;
            }
        return bright;
    }

    [WindowFact]
    public void TheSmokeSceneDrawsEveryPartWhereItBelongs()
    {
        var (shot, parts) = Render();

        var distinct = new HashSet<Color32>(shot.pixels);
        Assert.True(distinct.Count > 50, $"only {distinct.Count} colours: a blank frame");

        Color cube = shot.At(parts.mainCamera.WorldToScreenPoint(parts.litCube.transform.position));
        // Red must be at least twice green and blue, which tests the hue while leaving the
        // brightness to the lighting.
        Assert.True(cube.r > 0.3f && cube.r > 2f * cube.g && cube.r > 2f * cube.b, $"lit cube pixel is {cube}");

        Transform?[] bones = parts.column.bones;
        // The point lies 0.3 along each bone's local y axis, so it follows that bone's rotation
        // and lands where the skinned column should be.
        Vector3 baseScreen = parts.mainCamera.WorldToScreenPoint(bones[0]!.TransformPoint(new Vector3(0f, 0.3f, 0f)));
        Vector3 tipScreen = parts.mainCamera.WorldToScreenPoint(bones[^1]!.TransformPoint(new Vector3(0f, 0.3f, 0f)));
        Color tip = shot.At(tipScreen);
        Assert.True(tip.g > 0.3f && tip.g > 1.5f * tip.r && tip.g > 1.5f * tip.b, $"bent column tip pixel is {tip}");
        Assert.True(tipScreen.x > baseScreen.x + 30f, "the column is not bent by its bones");
        // Combines the base's x with the tip's height: a column that ignored its bones would put
        // green here.
        Color straightAboveBase = shot.At(baseScreen.x, tipScreen.y);
        Assert.False(straightAboveBase.g > 1.5f * straightAboveBase.r, "the column is drawn straight, not bent");

        Rect raw = ScreenRect(parts.rawImage);
        // Six pixels in from the corner shows the render texture's magenta background, while the
        // centre shows its yellow cube.
        Color corner = shot.At(raw.xMin + 6f, raw.yMin + 6f);
        Color middle = shot.At(raw.center.x, raw.center.y);
        Assert.True(corner.r > 0.8f && corner.b > 0.8f && corner.g < 0.2f, $"render texture background pixel is {corner}");
        Assert.True(middle.r > 0.8f && middle.g > 0.7f && middle.b < 0.3f, $"render texture cube pixel is {middle}");
        Color outside = shot.At(raw.xMin - 8f, raw.center.y);
        Assert.False(outside.r > 0.8f && outside.b > 0.8f, "the raw image spills outside its rectangle");

        foreach (Text text in new[] { parts.english, parts.chinese, parts.arabic })
        {
            Rect r = ScreenRect(text);
            Assert.True(CountBright(shot, r) > 40, $"no glyphs drawn for '{text.text}' in {r}");
        }
        Rect panel = ScreenRect(parts.panel);
        // This 40 x 20 patch ends 20 pixels before the panel's right edge and must hold no bright
        // pixel.
        Assert.Equal(0, CountBright(shot, new Rect(panel.xMax - 60f, panel.center.y - 10f, 40f, 20f)));
    }
}
