/*
 * Renders the timeline sample in a window at a fixed frame step, reads the screenshot back and
 * compares its pixels with where the scene's objects say they are. Render does the run and returns
 * a Shot, which pairs the decoded pixels with the root of the played sample. The tests ask the
 * Shot for the screen rectangle of an object by path, then sample colours or count pixels there.
 * Time is given in frames: 30 stand for 0.5 s and 150 for 2.5 s.
 */
using Client.Content.Timeline;
using Engine;
using Engine.Raylib;
using Engine.UI;
using VornTimeline.Core.Plugins;
using S = Client.Content.Timeline.TimelineSampleTemplate;

namespace Timeline.Tests.Window;

[Collection(TimelineCollection.Name)]
public class SampleWindowTests
{
    const int Width = 1280, Height = 720;
    // A point on the cube's turning face, from the bottom left.
    const float CubeX = 470f, CubeY = 580f;

    sealed class Shot
    {
        /// <summary>
        /// Row after row from the bottom, Width pixels each, so the point (470, 580) is at index
        /// 580 * 1280 + 470 = 742870. Render checks the picture's size before it builds a Shot.
        /// </summary>
        readonly Color32[] _pixels;
        public Shot(Color32[] pixels, SceneObject root) { _pixels = pixels; this.root = root; }
        public SceneObject root { get; }

        /// <summary>The pixel at a screen point measured from the bottom left, as the canvas places things and the decoder orders rows.</summary>
        public Color At(float x, float y) => _pixels[Math.Clamp((int)y, 0, Height - 1) * Width + Math.Clamp((int)x, 0, Width - 1)];

        public Rect ScreenRect(string path)
        {
            // Corner 0 is the bottom left and corner 2 the top right, which describe the whole
            // rectangle only while the object is not rotated. A path that finds nothing throws
            // here.
            var corners = new Vector3[4];
            ((RectTransform)root.transform.Find(path)!).GetWorldCorners(corners);
            return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
        }

        public int Bright(Rect r)
        {
            // Counts pixels whose three channels all exceed 0.7, which picks out light glyphs on a
            // darker ground. At clamps its coordinates, so a rectangle reaching off the screen
            // would count border pixels repeatedly.
            int n = 0;
            for (int y = (int)r.yMin; y < (int)r.yMax; y++)
                for (int x = (int)r.xMin; x < (int)r.xMax; x++)
                    if (At(x, y) is { r: > 0.7f, g: > 0.7f, b: > 0.7f }) n++;
            return n;
        }
    }

    // The same path as "--timeline --frames N --screenshot FILE": fixed 1/60 s frames, the sample played by name.
    static Shot Render(int frames)
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"timeline-{Guid.NewGuid():N}.png");
        SceneObject? root = null;
        try
        {
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = frames, screenshotPath = path, resizable = false, fixedFrameStep = true })
                .Run(host, () =>
                {
                    // Content and tween plugins are registered before the sample is loaded and
                    // played. The root is kept in the outer variable so that layout can still be
                    // queried once the window has closed.
                    Client.Content.BuiltInContent.Register();
                    DefaultCorvattPlugins.CachePlugin();
                    root = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(S.Path)!);
                    root.GetComponent<VornTimelineRuntime.VornTimeline>()!.Play(S.TimelineName, true);
                });
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            return new Shot(pixels, root!);
        }
        finally
        {
            // Deleting a file that does not exist is no error, so a run that fails before its
            // screenshot still surfaces its own exception.
            File.Delete(path);
        }
    }

    /// <summary>Pixels of the sparks' colour, and how many of them lie inside the panel.</summary>
    static (int shown, int onPanel) Sparks(Shot shot)
    {
        // The panel's rectangle is taken from the scene, while the sparks are found by colour
        // alone across the whole screen.
        Rect panel = shot.ScreenRect("Canvas/Panel");
        int shown = 0, onPanel = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!Near(shot.At(x, y), S.SparksColor)) continue;
                shown++;
                if (panel.Contains(new Vector2(x, y))) onPanel++;
            }
        return (shown, onPanel);
    }

    [WindowFact]
    public void TheScrubbedSparksShowTheirColourClearOfThePanel()
    {
        (int shown, int onPanel) = Sparks(Render(150));
        // This comes first because zero sparks on the panel would prove nothing if none had been
        // drawn.
        Assert.True(shown > 50, $"{shown} pixels of the sparks' colour at 2.5 s");
        Assert.Equal(0, onPanel);
    }

    /// <summary>
    /// Each channel may differ by less than 0.1 on the 0 to 1 scale: 0.25 passes for an expected
    /// 0.16, 0.27 does not. Alpha is not compared.
    /// </summary>
    static bool Near(Color c, Color expected) => MathF.Abs(c.r - expected.r) < 0.1f && MathF.Abs(c.g - expected.g) < 0.1f && MathF.Abs(c.b - expected.b) < 0.1f;

    [WindowFact]
    public void TheWindowShowsTheTracksWhereTheHeadlessValuesPutThem()
    {
        // Everything needed from the first shot is copied into locals before the second Render
        // creates another host.
        Shot a = Render(30);
        Rect panelA = a.ScreenRect("Canvas/Panel");
        Rect badgeA = a.ScreenRect("Canvas/Badge");
        Rect bar = a.ScreenRect("Canvas/Bar");
        int typedA = a.Bright(a.ScreenRect("Canvas/Line"));
        int counterA = a.Bright(a.ScreenRect("Canvas/Counter"));
        Color cubeA = a.At(CubeX, CubeY);
        Assert.True(Near(a.At(panelA.center.x, panelA.center.y), new Color(0.16f, 0.18f, 0.24f, 1f)), "panel where its track puts it at 0.5 s");
        Assert.False(Near(a.At(panelA.xMax + 5f, panelA.center.y), new Color(0.16f, 0.18f, 0.24f, 1f)), "nothing of the panel beyond its edge");
        Assert.True(Near(a.At(badgeA.center.x, badgeA.center.y), S.BadgeFrom), "badge red");
        // Together with the next check this brackets the fill at 0.5 s: past a tenth of the bar's
        // width but short of a third.
        Assert.True(Near(a.At(bar.xMin + bar.width * 0.1f, bar.center.y), S.BarColor), "bar filled at its start");
        Assert.False(Near(a.At(bar.xMin + bar.width / 3f, bar.center.y), S.BarColor), "bar under a third");

        Shot b = Render(150);
        // The panel moves between the shots, so its rectangle is asked for again. The badge and
        // the bar are sampled at the rectangles of the first shot, which holds only as long as
        // their tracks leave them in place.
        Rect panelB = b.ScreenRect("Canvas/Panel");
        Assert.True(panelB.xMin > panelA.xMin + 100f);
        Assert.True(Near(b.At(panelB.center.x, panelB.center.y), new Color(0.16f, 0.18f, 0.24f, 1f)), "panel where its track puts it at 2.5 s");
        Assert.True(Near(b.At(badgeA.center.x, badgeA.center.y), S.BadgeTo), "badge blue");
        Assert.True(Near(b.At(bar.xMin + bar.width * 0.76f, bar.center.y), S.BarColor), "bar over three quarters");
        Assert.True(b.Bright(b.ScreenRect("Canvas/Line")) > typedA * 2, "more typed glyphs");
        // Only a difference is asked for, since the number of bright pixels depends on which
        // digits are shown and may rise or fall.
        Assert.NotEqual(counterA, b.Bright(b.ScreenRect("Canvas/Counter")));
        Rect star = b.ScreenRect("Canvas/Star");
        Assert.True(Near(b.At(star.center.x, star.center.y), new Color(1f, 0.85f, 0.2f, 1f)), "star shown");
        // The point is the same in both shots, so a changed colour there comes from the turning
        // cube.
        Assert.NotEqual(cubeA, b.At(CubeX, CubeY));
    }
}
