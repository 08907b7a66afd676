/*
 * Draws the AR view in a window and judges it by the colours on the screen. Run builds the view,
 * lets it play to the highest frame asked for and, at the end of each requested frame, stores the
 * pixels in a Shot. The screen positions of the ball, court and players are projected in that same
 * frame, since cameras and players move on. The test compares colours at those positions once the
 * window has closed.
 */
using Client.App;
using Client.Content;
using Client.Effects;
using Client.Gameplay;
using Engine;
using Engine.Raylib;
using Platform.ArEngine;
using TestSupport;

namespace Stadium.Tests.Ar;

/// <summary>The "--ar" view drawn in a window: the fade from the captured match, the placed court with the panel, then the match on it.</summary>
[Collection(ArCollection.Name)]
public sealed class ArViewWindowTests
{
    /// <summary>
    /// The window, the pixel buffer and the index arithmetic all use this size, and the window
    /// cannot be resized, so they stay in step.
    /// </summary>
    const int Width = 960, Height = 540;

    /// <summary>
    /// The positions are screen points in pixels, seen by the AR camera, except NormalBall, which
    /// is seen by the match camera.
    /// </summary>
    sealed record Shot(Color32[] Pixels, Vector3 HitPoint, Vector3 FarBeyondCourt, Vector3 NormalBall, Vector3[] Chests, bool PanelOpen)
    {
        /// <summary>
        /// Rows follow one another from y = 0, so (20, 20) is pixel 20 * 960 + 20 = 19220. A point
        /// outside the picture is clamped and reads the nearest edge pixel.
        /// </summary>
        public Color At(float x, float y) => Pixels[Math.Clamp((int)y, 0, Height - 1) * Width + Math.Clamp((int)x, 0, Width - 1)];
        public Color At(Vector3 p) => At(p.x, p.y);

        /// <summary>
        /// Searches a square of 2 * radius + 1 pixels a side, 49 by 49 for a radius of 24, and
        /// stops at the first pixel that passes.
        /// </summary>
        public bool Near(Vector3 p, int radius, Func<Color, bool> test)
        {
            for (int dy = -radius; dy <= radius; dy++)
                for (int dx = -radius; dx <= radius; dx++)
                    if (test(At(p.x + dx, p.y + dy))) return true;
            return false;
        }
    }

    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    /// <summary>
    /// Each channel has to be within the tolerance by itself; a close average is not enough.
    /// </summary>
    static bool Like(Color c, Color target, float tolerance)
        => MathF.Abs(c.r - target.r) < tolerance && MathF.Abs(c.g - target.g) < tolerance && MathF.Abs(c.b - target.b) < tolerance;

    static Dictionary<int, Shot> Run(params int[] at)
    {
        string folder = Path.Combine(Path.GetTempPath(), "ar-window-" + Guid.NewGuid().ToString("N"));
        EngineHost host = EngineHost.CreateHeadless();
        var shots = new Dictionary<int, Shot>();
        ArView? view = null;
        host.FrameEnded += () =>
        {
            // The handler is attached before the view is built, so it passes over frames until the
            // view is set.
            if (view == null || !at.Contains(Time.frameCount)) return;
            var pixels = new Color32[Width * Height];
            RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels);
            Camera normal = view.match!.scene!.MainCamera;
            // While there is no AR controller the match camera is used instead, so the projections
            // below still work.
            Camera ar = ARCenter.Instance.Controller?.transform.Find("ARCamera")?.GetComponent<Camera>() ?? normal;
            Transform stadium = SceneObject.Find("StadiumSceneRoot")!.transform.Find("ARStadiumRoot")!;
            GameCoreController controller = view.match.scene.Controller;
            // Chest points come from each viewer's world matrix, so they follow the players onto
            // the placed, smaller court.
            var chests = new Vector3[10];
            for (int i = 0; i < 10; i++)
                chests[i] = ar.WorldToScreenPoint(GameLibDataManager.Instance.GetPlayerChestPosition(controller.Viewers[i]!.transform.localToWorldMatrix, i));
            // The point (6, 0, 18) is in the stadium's own space, so it moves, turns and shrinks
            // with the court.
            shots[Time.frameCount] = new Shot(pixels,
                ar.WorldToScreenPoint(ArDevice.PlaneCentre),
                ar.WorldToScreenPoint(stadium.TransformPoint(new Vector3(6f, 0f, 18f))),
                normal.WorldToScreenPoint(view.match.scene.Ball.transform.position),
                chests,
                SceneObject.Find("ARSessionPanel") != null);
        };
        try
        {
            // A fixed frame step ties each frame number to the same moment on every run, and the
            // fixed crowd seed below keeps the crowd the same too.
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = at.Max(), resizable = false, fixedFrameStep = true }).Run(host, () =>
            {
                Application.SetPersistentDataPath(folder);
                ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
                BuiltInContent.Register();
                view = ArView.Build(null, false, MatchView.FixedCrowdSeed);
            });
        }
        finally
        {
            // The engine's state belongs to the process, so it is reset even after a failed run;
            // otherwise the next test would inherit it.
            EngineHost.ResetProcessState();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
        return shots;
    }

    [WindowFact]
    public void TheFadeThePlacedCourtWithItsPanelAndThenTheMatchOnIt()
    {
        // At 60 frames a second the cameras switch near frame 30 and the fade lasts to about frame
        // 90, so 34 falls in its first half and 80 in its second.
        Dictionary<int, Shot> shots = Run(34, 80, 600, 720);
        Color backdrop = ArDevice.Backdrop;

        // Frame 34: the captured match (its stadium already hidden), lightened: the ball still shows orange
        // where the match camera saw it (that camera still follows the round, so near there), over a
        // background far lighter than its dark one.
        Shot captured = shots[34];
        // Mixing with white raises all channels but keeps orange's red ahead of its blue, so the
        // gap is tested and not a fixed colour.
        Assert.True(captured.Near(captured.NormalBall, 24, c => c.r > c.b + 0.15f), $"no ball at {captured.NormalBall} in the captured picture");
        Assert.True(Brightness(captured.At(20f, 20f)) > 0.25f, $"the captured background shows {captured.At(20f, 20f)}");

        // Frame 80: the backdrop, lightened toward white, the same all over.
        Shot faded = shots[80];
        foreach (Vector3 p in new[] { new Vector3(20f, 20f, 0f), new Vector3(Width / 2f, Height / 2f, 0f), new Vector3(Width - 20f, Height - 20f, 0f) })
        {
            Color c = faded.At(p);
            // The upper limit rejects plain white, in which nothing of the backdrop would be left.
            Assert.True(Brightness(c) > Brightness(backdrop) + 0.2f && Brightness(c) < 0.99f, $"the fade at {p} shows {c}");
            Assert.True(c.b >= c.r, $"the fade at {p} is not the backdrop's hue: {c}");
        }

        // Frame 600: the backdrop round a small court about the hit point, and the panel's text.
        Shot placed = shots[600];
        Assert.True(placed.PanelOpen);
        Assert.True(Like(placed.At(20f, Height / 2f), backdrop, 0.03f), $"the side shows {placed.At(20f, Height / 2f)}");
        // To count as different, at least one channel must be 0.1 or more away, a wider gap than
        // the 0.03 allowed for a match.
        Assert.False(Like(placed.At(placed.HitPoint), backdrop, 0.1f), $"the hit point shows {placed.At(placed.HitPoint)}");
        // At clamps its coordinates, so a point past the last row would read an edge pixel; y is
        // therefore checked first.
        Assert.True(placed.FarBeyondCourt.y < Height && Like(placed.At(placed.FarBeyondCourt), backdrop, 0.03f), $"beyond the court {placed.FarBeyondCourt} shows {placed.At(placed.FarBeyondCourt)}");
        // This is (480, 480); with the radius of 40 the search covers 440 to 520 both ways.
        Vector3 bar = new(Width / 2f, Height - 60f, 0f);
        Assert.True(placed.Near(bar, 40, c => Brightness(c) > 0.85f), "no text in the instruction bar");

        // Frame 720: the match plays on the placed court, the panel gone.
        Shot playing = shots[720];
        Assert.False(playing.PanelOpen);
        Assert.False(playing.Near(bar, 40, c => Brightness(c) > 0.85f), "the instruction bar still shows");
        // A chest counts when a pixel at most 2 away is strongly red with little green, or
        // strongly blue with little red.
        int kits = playing.Chests.Count(chest => playing.Near(chest, 2, c => c.r > 0.45f && c.g < 0.3f || c.b > 0.45f && c.r < 0.3f));
        // Six of the ten are enough, so up to four players may be hidden or show another colour.
        Assert.True(kits >= 6, $"only {kits} players show their kit on the placed court");
    }
}
