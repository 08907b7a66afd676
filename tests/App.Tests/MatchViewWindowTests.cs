using Client.App;
using Client.Content;
using Client.Content.Match;
using Client.Gameplay;
using Engine;
using Engine.Raylib;

namespace App.Tests;

[Collection(AppStateCollection.Name)]
public class MatchViewWindowTests
{
    const int Width = 960, Height = 540;

    sealed class Frame
    {
        public Frame(Color32[] pixels) => this.pixels = pixels;
        public Color32[] pixels { get; }
        public Color At(float x, float y) => pixels[Math.Clamp((int)y, 0, Height - 1) * Width + Math.Clamp((int)x, 0, Width - 1)];
        public Color At(Vector3 screen) => At(screen.x, screen.y);

        /// <summary>Whether a pixel within <paramref name="radius"/> of <paramref name="screen"/> passes <paramref name="test"/>.</summary>
        public bool Near(Vector3 screen, int radius, Func<Color, bool> test)
        {
            for (int dy = -radius; dy <= radius; dy++)
                for (int dx = -radius; dx <= radius; dx++)
                    if (test(At(screen.x + dx, screen.y + dy))) return true;
            return false;
        }
    }

    sealed record Capture(Frame Pixels, Vector3 Ball, Vector3[] Chests, Vector3[] Roots);

    static (Dictionary<int, Capture> frames, MatchView view) Run(params int[] at) => Run(null, null, at);

    // Also records the ball's world position after every frame into balls, when given, and lets
    // prepare change the view once it is built.
    static (Dictionary<int, Capture> frames, MatchView view) Run(Dictionary<int, Vector3>? balls, Action<MatchView>? prepare, params int[] at)
    {
        EngineHost host = EngineHost.CreateHeadless();
        var frames = new Dictionary<int, Capture>();
        MatchView? view = null;
        host.FrameEnded += () =>
        {
            if (view != null && balls != null) balls[Time.frameCount] = view.scene!.Ball.transform.position;
            if (view == null || !at.Contains(Time.frameCount)) return;
            var pixels = new Color32[Width * Height];
            RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels);
            Camera camera = view.scene!.MainCamera;
            GameCoreController controller = view.scene.Controller;
            var chests = new Vector3[10];
            var roots = new Vector3[10];
            for (int i = 0; i < 10; i++)
            {
                Transform model = controller.Viewers[i]!.transform;
                chests[i] = camera.WorldToScreenPoint(GameLibDataManager.Instance.GetPlayerChestPosition(model.localToWorldMatrix, i));
                roots[i] = model.parent!.position;
            }
            frames[Time.frameCount] = new Capture(new Frame(pixels), camera.WorldToScreenPoint(view.scene.Ball.transform.position), chests, roots);
        };
        new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = at.Max(), resizable = false, fixedFrameStep = true }).Run(host, () =>
        {
            ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
            BuiltInContent.Register();
            view = MatchView.Build(null, false, MatchView.FixedCrowdSeed);
            prepare?.Invoke(view);
        });
        return (frames, view!);
    }

    static bool Like(Color c, Color32 target, float tolerance) =>
        Math.Abs(c.r - target.r / 255f) < tolerance && Math.Abs(c.g - target.g / 255f) < tolerance && Math.Abs(c.b - target.b / 255f) < tolerance;

    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    [WindowFact]
    public void TheMatchPlaysWithKitsBallCrowdAndSoftShadows()
    {
        var (frames, view) = Run(60, 90);
        Capture early = frames[60], late = frames[90];

        for (int i = 0; i < 10; i++)
        {
            Color32 kit = i < 5 ? MatchTextures.HomeJersey : MatchTextures.AwayJersey;
            Assert.True(late.Pixels.Near(late.Chests[i], 3, c => Like(c, kit, 0.2f)), $"player {i}'s chest at {late.Chests[i]} shows {late.Pixels.At(late.Chests[i])}, not its kit");
        }

        Assert.True(late.Pixels.Near(late.Ball, 2, c => Like(c, MatchTextures.Ball, 0.2f)), $"the ball at {late.Ball} shows {late.Pixels.At(late.Ball)}");
        Assert.True(early.Pixels.Near(early.Ball, 2, c => Like(c, MatchTextures.Ball, 0.2f)), $"the ball at frame 60 shows {early.Pixels.At(early.Ball)}");
        Assert.True(Vector3.Distance(early.Ball, late.Ball) > 3f, "the ball did not move between frames 60 and 90");

        // A strip of the crowd shows the atlas: bright, coloured spectators, not the dark stand.
        Camera camera = view.scene!.MainCamera;
        Vector3 strip = camera.WorldToScreenPoint(new Vector3(StadiumMeshes.FirstStripX, 1.2f, 0f));
        Assert.True(late.Pixels.Near(strip, 30, c => Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) > 0.3f), $"no crowd colours near {strip}");

        // Beside some player the floor is darker than the same frame drawn without shadows, with a
        // soft edge out to open floor.
        Assert.True(SomeSoftShadow(late, Unlit(90), camera, out string profiles), "no player has a soft shadow on open floor: " + profiles);
    }

    // How much darker the lit frame is than the unlit one at a screen point: the shadow alone, as
    // both frames show the same moment of the same scene.
    static float Shade(Capture lit, Capture unlit, Vector3 screen) => Brightness(unlit.Pixels.At(screen)) - Brightness(lit.Pixels.At(screen));

    // The light throws a point at height h to h * Slant nearer the camera and to its right, so a
    // standing player's shadow runs from his feet along -Slant, and Across runs across it.
    static readonly Vector3 Slant = new(0.3f, 0f, 0.4f), Across = new(-0.8f, 0f, 0.6f);

    // The deepest shade on the floor a player's shadow may cover: two metres along it, 0.3 m either side.
    static float DeepestShade(Capture lit, Capture unlit, Camera camera, int player)
    {
        float deepest = 0f;
        for (int along = 0; along <= 20; along++)
            for (int side = -6; side <= 6; side++)
            {
                Vector3 floor = lit.Roots[player] - Slant * (0.1f * along) + Across * (0.05f * side);
                deepest = Math.Max(deepest, Shade(lit, unlit, camera.WorldToScreenPoint(floor)));
            }
        return deepest;
    }

    // A profile of the shade from the shadow of some player's middle (a metre up) sideways, out to
    // open floor: dark under him, nothing in the open, a soft edge between.
    static bool SomeSoftShadow(Capture lit, Capture unlit, Camera camera, out string seen)
    {
        var profiles = new List<string>();
        bool softShadow = false;
        for (int i = 0; i < 10 && !softShadow; i++)
        {
            Vector3 start = lit.Roots[i] - Slant;
            var profile = new float[30];
            for (int t = 0; t < profile.Length; t++) profile[t] = Shade(lit, unlit, camera.WorldToScreenPoint(start + Across * (0.05f * t)));
            float under = profile[0], open = profile[^1];
            int between = profile.Count(b => b > open + 0.03f && b < under - 0.03f);
            profiles.Add(string.Join(" ", profile.Select(b => b.ToString("F2"))));
            softShadow = under > 0.1f && open < 0.02f && between >= 2;
        }
        seen = string.Join(" / ", profiles);
        return softShadow;
    }

    static Capture Unlit(int frame) => Run(null, v => v.scene!.MainLight.shadowStrength = 0f, frame).frames[frame];

    [WindowFact]
    public void WithoutShadowStrengthThePlayersThrowNoShadows()
    {
        var (frames, view) = Run(null, v => v.scene!.MainLight.shadowStrength = 1f, 90);
        Capture lit = frames[90], unlit = Unlit(90);
        Camera camera = view.scene!.MainCamera;

        // Without strength no pixel is darker than with it (beyond rounding): only the shadows differ.
        int darker = 0;
        for (int p = 0; p < lit.Pixels.pixels.Length; p++)
        {
            Color32 a = lit.Pixels.pixels[p], b = unlit.Pixels.pixels[p];
            if (b.r < a.r - 1 || b.g < a.g - 1 || b.b < a.b - 1) darker++;
        }
        Assert.True(darker == 0, $"{darker} pixels are darker at strength 0 than at 1");

        // With strength the floor in every player's shadow is darker than without, in some deeply.
        float[] deepest = Enumerable.Range(0, 10).Select(i => DeepestShade(lit, unlit, camera, i)).ToArray();
        string seen = string.Join(" ", deepest.Select(d => d.ToString("F2")));
        Assert.True(deepest.All(d => d > 0.05f), "some player's shadow is hardly darker at strength 1 than at 0: " + seen);
        Assert.True(deepest.Max() > 0.25f, "no player's shadow is deep at strength 1: " + seen);
    }

    [WindowFact]
    public void BothBasketsShowAndTheBallDropsThroughARimOnceBetweenFrames60And240()
    {
        var balls = new Dictionary<int, Vector3>();
        var (frames, view) = Run(balls, null, 240);
        Capture shot = frames[240];
        Camera camera = view.scene!.MainCamera;

        foreach (int end in new[] { 1, -1 })
        {
            // The front of the ring, toward the camera, and a little round it either way.
            Vector3 rim = Baskets.RimAt(end);
            int seen = 0;
            foreach (float angle in new[] { 150f, 165f, 180f, 195f, 210f })
            {
                float a = angle * Mathf.Deg2Rad;
                Vector3 onRing = rim + new Vector3(Baskets.RimRadius * MathF.Cos(a), 0f, Baskets.RimRadius * MathF.Sin(a));
                Vector3 screen = camera.WorldToScreenPoint(onRing);
                Assert.True(screen.z > 0f && screen.x >= 0f && screen.x < Width, $"rim {end} at {screen} is off screen");
                if (shot.Pixels.Near(screen, 2, c => Like(c, Baskets.RimColour, 0.12f))) seen++;
            }
            Assert.True(seen >= 3, $"the rim at {end} shows its colour at only {seen} of 5 points");
        }

        int through = 0;
        for (int f = 61; f <= 240; f++)
        {
            if (!balls.TryGetValue(f - 1, out Vector3 a) || !balls.TryGetValue(f, out Vector3 b)) continue;
            foreach (int end in new[] { 1, -1 })
            {
                Vector3 rim = Baskets.RimAt(end);
                bool crosses = (a.y >= rim.y) != (b.y >= rim.y);
                if (!crosses) continue;
                Vector3 at = Vector3.Lerp(a, b, (a.y - rim.y) / (a.y - b.y));
                if (new Vector2(at.x - rim.x, at.z - rim.z).magnitude < Baskets.RimRadius) through++;
            }
        }
        Assert.Equal(1, through);
    }
}
