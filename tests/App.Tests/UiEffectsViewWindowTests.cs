/*
 * Checks animated UI effects and the overdraw view from pixels read at chosen frame ends, without
 * screenshot files. A FrameEnded handler is attached before the window runs and copies the frame
 * while the backend can still be read; the assertions follow once Run returns. Fixed frame steps
 * tie the animation to frame numbers, so two captured frames can be compared.
 */
using Client.App;
using Client.Content;
using Client.Content.Stadium;
using Client.Effects;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace App.Tests;

[Collection(AppStateCollection.Name)]
public class UiEffectsViewWindowTests
{
    const int Width = 1280, Height = 720;

    /// <summary>
    /// Keeps the array it is given without copying, so each capture needs an array of its own.
    /// </summary>
    sealed class Frame(Color32[] pixels)
    {
        public Color At(int x, int y) => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
    }

    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    /// <summary>
    /// The arguments are the frame numbers to capture, and the largest one also sets how long the
    /// window runs. At least one is needed, because Max throws on an empty array.
    /// </summary>
    static (Dictionary<int, Frame> frames, UiEffectsView.Parts parts) Run(params int[] at)
    {
        EngineHost host = EngineHost.CreateHeadless();
        var frames = new Dictionary<int, Frame>();
        UiEffectsView.Parts? parts = null;
        host.FrameEnded += () =>
        {
            // Frames that end before the view is built are skipped, as are those not asked for.
            if (parts == null || !at.Contains(Time.frameCount)) return;
            var pixels = new Color32[Width * Height];
            RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels);
            frames[Time.frameCount] = new Frame(pixels);
        };
        new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = at.Max(), resizable = false, fixedFrameStep = true }).Run(host, () =>
        {
            // Resources and content are registered before the match view and the effects are built
            // on top of them.
            ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
            BuiltInContent.Register();
            MatchView.Build(null, false, MatchView.FixedCrowdSeed);
            parts = UiEffectsView.Build(host);
        });
        return (frames, parts!);
    }

    static (int xMin, int yMin, int xMax, int yMax) ScreenRect(Graphic graphic)
    {
        var corners = new Vector3[4];
        graphic.rectTransform.GetWorldCorners(corners);
        return ((int)corners[0].x, (int)corners[0].y, (int)corners[2].x, (int)corners[2].y);
    }

    /// <summary>
    /// Sums brightness down each column and keeps the leftmost of equal maxima. Two pixels are
    /// trimmed from each side to avoid the borders; a rectangle four pixels wide or less returns
    /// xMin.
    /// </summary>
    static int BrightestColumn(Frame frame, (int xMin, int yMin, int xMax, int yMax) r)
    {
        int best = r.xMin;
        float bestSum = float.MinValue;
        for (int x = r.xMin + 2; x < r.xMax - 2; x++)
        {
            float sum = 0f;
            for (int y = r.yMin + 2; y < r.yMax - 2; y++) sum += Brightness(frame.At(x, y));
            if (sum > bestSum) (best, bestSum) = (x, sum);
        }
        return best;
    }

    [WindowFact]
    public void ThePanelsBandSweepsAndTheSlantedBarStandsAtSixtyPercent()
    {
        var (frames, parts) = Run(120, 132);
        var panel = ScreenRect(parts.Panel);
        // The two frames are 12 steps apart, and the brightest column must move more than 10
        // pixels between them.
        int early = BrightestColumn(frames[120], panel), late = BrightestColumn(frames[132], panel);
        Assert.True(Math.Abs(early - late) > 10, $"the panel's brightest column stood at {early} and {late}");
        // The band outshines the panel's own picture.
        int middle = (panel.yMin + panel.yMax) / 2;
        // The comparison point is 10 pixels inside the end farther from the band. With a panel
        // from 100 to 500 and the band at 400, it is read at 110.
        Assert.True(Brightness(frames[132].At(late, middle)) > Brightness(frames[132].At(late > (panel.xMin + panel.xMax) / 2 ? panel.xMin + 10 : panel.xMax - 10, middle)) + 0.2f);

        var bar = ScreenRect((Graphic)parts.Bar.GetComponent<Image>()!);
        // A slanted end crosses each row at a different x, so the middle row is measured. If no
        // pixel is lit, the result stays at the bar's left edge and the range check fails.
        int row = (bar.yMin + bar.yMax) / 2, lit = bar.xMin;
        for (int x = bar.xMin; x < bar.xMax; x++)
            if (frames[132].At(x, row).r > 0.8f) lit = x;
        // For a bar from 200 to 600 and a value of 0.6, the edge is expected at 440, give or take
        // 3 pixels.
        float expected = bar.xMin + UiEffectsView.BarValue * (bar.xMax - bar.xMin);
        Assert.InRange(lit, expected - 3f, expected + 3f);
    }

    [WindowFact]
    public void TheOverdrawViewIsBlackWhereNothingIsAndBrighterWhereObjectsOverlap()
    {
        EngineHost host = EngineHost.CreateHeadless();
        Frame? frame = null;
        Camera? camera = null;
        host.FrameEnded += () =>
        {
            if (Time.frameCount != 5) return;
            var pixels = new Color32[Width * Height];
            RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels);
            frame = new Frame(pixels);
        };
        new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 5, resizable = false, fixedFrameStep = true }).Run(host, () =>
        {
            // The effect shaders are registered before the overdraw component is added to the
            // camera.
            foreach (UiEffectsShaders.Program p in UiEffectsShaders.Programs)
                RaylibShaderLibrary.Register(p.Name, p.Vertex, p.Fragment, p.Properties, 1, p.Queue);
            var cameraObject = new SceneObject("Main Camera");
            camera = cameraObject.AddComponent<Camera>();
            // The background is clearly not black, so a black empty pixel later shows that the
            // overdraw mode replaced it.
            camera.backgroundColor = new Color(0.3f, 0.5f, 0.7f, 1f);
            cameraObject.AddComponent<DebugOverdrawMode>();
            foreach (float x in new[] { -0.6f, 0.6f })
            {
                var cube = new SceneObject("Cube");
                // The cubes sit at depths 5.4 and 6.6. With a unit mesh scaled by 2 they span x
                // from -1.6 to 0.4 and from -0.4 to 1.6, overlapping around zero.
                cube.transform.position = new Vector3(x, 0f, 6f + x);
                cube.transform.localScale = new Vector3(2f, 2f, 2f);
                Mesh mesh = PrimitiveMeshes.Cube();
                mesh.RecalculateBounds();
                cube.AddComponent<MeshFilter>().sharedMesh = mesh;
                cube.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName));
            }
        });
        Assert.NotNull(frame);
        // Projects at depth 6, midway between the two cube centres: x = -1.5 meets only the left
        // cube and x = 0 meets both.
        Vector3 Screen(float x) => camera!.WorldToScreenPoint(new Vector3(x, 0f, 6f));
        Color empty = frame!.At(5, 5);
        Color single = frame.At((int)Screen(-1.5f).x, (int)Screen(-1.5f).y);
        Color both = frame.At((int)Screen(0f).x, (int)Screen(0f).y);
        Assert.True(Brightness(empty) < 0.02f, $"the empty background shows {empty}");
        Assert.True(Brightness(single) > 0.02f, $"a single layer shows {single}");
        Assert.True(Brightness(both) > Brightness(single) + 0.01f, $"the overlap {both} is not brighter than one layer {single}");
    }
}
