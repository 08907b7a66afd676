using Client.App;
using Client.Content;
using Client.Content.Match;
using Client.Content.Stadium;
using Engine;
using Engine.Raylib;

namespace Stadium.Tests.Lights;

/// <summary>
/// The match view drawn in a window with a fixed frame step and the fixed crowd, as the screenshot run
/// draws it; frames are captured at the end of the asked frames, and a change can be made after a
/// frame so the next one shows it.
/// </summary>
internal static class LightsWindow
{
    public const int Width = 1280, Height = 720;

    public sealed class Frame(Color32[] pixels, Camera camera)
    {
        // The camera as it stood for this frame: it follows the ball.
        readonly Matrix4x4 _worldToScreen = camera.projectionMatrix * camera.worldToCameraMatrix;

        public Color32[] Pixels { get; } = pixels;

        /// <summary>Where a world point lands on this frame (x, y from the bottom left; z ahead of the camera).</summary>
        public Vector3 ToScreen(Vector3 world)
        {
            Vector4 clip = _worldToScreen * new Vector4(world.x, world.y, world.z, 1f);
            if (clip.w <= 0f) return new Vector3(-1f, -1f, -1f);
            return new Vector3((clip.x / clip.w * 0.5f + 0.5f) * Width, (clip.y / clip.w * 0.5f + 0.5f) * Height, clip.w);
        }

        public bool OnScreen(Vector3 world, int margin = 4)
        {
            Vector3 s = ToScreen(world);
            return s.z > 0f && s.x >= margin && s.x < Width - margin && s.y >= margin && s.y < Height - margin;
        }

        public Color At(Vector3 world)
        {
            Vector3 s = ToScreen(world);
            return Pixels[Math.Clamp((int)s.y, 0, Height - 1) * Width + Math.Clamp((int)s.x, 0, Width - 1)];
        }

        /// <summary>The median brightness of a 5 × 5 grid of floor points <paramref name="spread"/> apart round (x, z): robust to a player or a line over a few of them.</summary>
        public float FloorBrightness(float x, float z, float spread = 0.3f)
        {
            var values = new List<float>();
            for (int i = -2; i <= 2; i++)
                for (int j = -2; j <= 2; j++) values.Add(Brightness(At(new Vector3(x + i * spread, 0f, z + j * spread))));
            values.Sort();
            return values[values.Count / 2];
        }
    }

    public static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    /// <summary>Whether a drawn colour is <paramref name="e"/> within 0.08 a channel.</summary>
    public static bool Like(Color c, Color32 e) =>
        Math.Abs(c.r - e.r / 255f) < 0.08f && Math.Abs(c.g - e.g / 255f) < 0.08f && Math.Abs(c.b - e.b / 255f) < 0.08f;

    /// <summary>
    /// Runs the view to the last asked frame; after frame k, <paramref name="after"/> (when given) may
    /// change the scene. Answers the captured frames and the view.
    /// </summary>
    public static (Dictionary<int, Frame> frames, MatchView view) Run(int[] capture, Action<int, MatchView>? after = null)
    {
        EngineHost host = EngineHost.CreateHeadless();
        var frames = new Dictionary<int, Frame>();
        MatchView? view = null;
        host.FrameEnded += () =>
        {
            if (view == null) return;
            int frame = Time.frameCount;
            if (capture.Contains(frame))
            {
                var pixels = new Color32[Width * Height];
                RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels);
                frames[frame] = new Frame(pixels, view.scene!.MainCamera);
            }
            after?.Invoke(frame, view);
        };
        new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = capture.Max(), resizable = false, fixedFrameStep = true }).Run(host, () =>
        {
            ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
            BuiltInContent.Register();
            view = MatchView.Build(null, false, MatchView.FixedCrowdSeed);
        });
        return (frames, view!);
    }

    /// <summary>The floor points between pools: across the court's long axis on each half, and along it at the centre line.</summary>
    public static readonly Vector2[] BetweenPools = [new(0f, -6f), new(0f, 6f), new(-3.5f, 0f), new(3.5f, 0f)];

    public static Vector3 PoolCentre(int i) => new(LightsScene.PoolCentres[i].x, 0f, LightsScene.PoolCentres[i].y);
}
