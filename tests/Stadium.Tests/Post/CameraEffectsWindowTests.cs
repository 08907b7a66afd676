using Client.Content.Match;
using Client.Content.Stadium;
using Client.Effects;
using Engine;
using Engine.Raylib;
using TestSupport;

namespace Stadium.Tests.Post;

/// <summary>The match scene's screen effects drawn in a window, each toggled between two frames of a still scene.</summary>
public sealed class CameraEffectsWindowTests
{
    const int Width = 640, Height = 360, On = 20, Off = 21;

    // The near edge of the floor lies outside the spot lights' pools, darker than the glow starts in the
    // match view: the glow is asked to start lower, so that the edge can show it.
    const float NearEdgeThreshold = 0.25f;

    sealed record Shot(Color32[] pixels, Camera camera, MeshRenderer court, Transform mascot, Transform stands)
    {
        public float Brightness(int x, int y)
        {
            Color32 c = pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
            return (c.r + c.g + c.b) / (3f * 255f);
        }

        /// <summary>Brightest less darkest pixel of the square of half size <paramref name="half"/> round a world point.</summary>
        public float Contrast(Vector3 world, int half)
        {
            Vector3 s = camera.WorldToScreenPoint(world);
            float min = 1f, max = 0f;
            for (int dy = -half; dy <= half; dy++)
                for (int dx = -half; dx <= half; dx++)
                {
                    float b = Brightness((int)s.x + dx, (int)s.y + dy);
                    min = Math.Min(min, b);
                    max = Math.Max(max, b);
                }
            return max - min;
        }
    }

    // A checkered stand-in for the mascot, out among the far stands where the blur is strong.
    static Transform Mascot() => Checkers(CameraEffects.MascotName, new Vector3(16f, 4f, -6f));

    // The same checks where the stands are, under no name the depth of field draws again sharp.
    static Transform StandsBoard() => Checkers("StandsBoard", new Vector3(16f, 4f, 6f));

    static Transform Checkers(string name, Vector3 position)
    {
        var texture = new Texture2D(8, 8) { filterMode = FilterMode.Point };
        var pixels = new Color32[64];
        for (int i = 0; i < 64; i++) pixels[i] = ((i % 8) + (i / 8)) % 2 == 0 ? new Color32(250, 250, 250, 255) : new Color32(10, 10, 10, 255);
        texture.SetPixels32(pixels);
        texture.Apply();
        var mascot = new SceneObject(name);
        mascot.transform.position = position;
        mascot.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        mascot.transform.localScale = new Vector3(3f, 3f, 3f);
        var body = new SceneObject("Body");
        body.transform.SetParent(mascot.transform, false);
        SkinnedMeshRenderer skinned = body.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = PrimitiveMeshes.Quad();
        skinned.sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { mainTexture = texture };
        return mascot.transform;
    }

    /// <summary>
    /// Frames <see cref="On"/> and <see cref="Off"/> of the match scene as the match view draws it,
    /// <paramref name="setUp"/> run once it is built, <paramref name="toggle"/> turning the effect off
    /// between them, for <paramref name="check"/> while the scene stands.
    /// </summary>
    static void Render(Action<MatchScene.Objects> toggle, Action<Shot, Shot> check, Action<MatchScene.Objects>? setUp = null)
    {
        EngineHost host = EngineHost.CreateHeadless();
        try
        {
            var shots = new Dictionary<int, Shot>();
            MatchScene.Objects? scene = null;
            Transform? mascot = null, stands = null;
            host.FrameEnded += () =>
            {
                if (scene == null || (Time.frameCount != On && Time.frameCount != Off)) return;
                var pixels = new Color32[Width * Height];
                RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels);
                MeshRenderer court = SceneObject.Find("Court")!.GetComponent<MeshRenderer>()!;
                shots[Time.frameCount] = new Shot(pixels, scene.MainCamera, court, mascot!, stands!);
                if (Time.frameCount == On) toggle(scene);
            };
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = Off, resizable = false, fixedFrameStep = true }).Run(host, () =>
            {
                Client.App.MatchView.RegisterPrograms();
                mascot = Mascot();
                stands = StandsBoard();
                scene = MatchScene.Build();
                setUp?.Invoke(scene);
            });
            check(shots[On], shots[Off]);
        }
        finally
        {
            EngineHost.ResetProcessState();
        }
    }

    [WindowFact]
    public void TheBloomLightsPixelsPastTheFloorsEdge()
    {
        Render(s => s.MainCamera.GetComponent<Bloom>()!.enabled = false, (on, off) =>
        {
            Bounds floor = on.court.bounds;
            float glowOn = 0f, glowOff = 0f;
            for (float z = -12f; z <= 12f; z += 0.5f)
            {
                // The near edge, toward the camera, is the lowest on the screen; below it lies the dark hall.
                Vector3 edge = on.camera.WorldToScreenPoint(new Vector3(floor.min.x, 0f, z));
                for (int dy = 2; dy <= 5; dy++)
                {
                    glowOn += on.Brightness((int)edge.x, (int)edge.y - dy);
                    glowOff += off.Brightness((int)edge.x, (int)edge.y - dy);
                }
            }
            Assert.True(glowOn > glowOff + 0.2f, $"past the floor's edge: {glowOn} with the bloom, {glowOff} without");
        }, s => s.MainCamera.GetComponent<Bloom>()!.luminanceThreshold = NearEdgeThreshold);
    }

    [WindowFact]
    public void TheDepthOfFieldLowersTheStandsContrastButNotTheMascots()
    {
        Render(s => s.MainCamera.GetComponent<DepthOfFiled>()!.enabled = false, (on, off) =>
        {
            Vector3 stands = on.stands.position;
            float standsOn = on.Contrast(stands, 12), standsOff = off.Contrast(stands, 12);
            Assert.True(standsOn < standsOff * 0.85f, $"the stands' contrast: {standsOn} blurred, {standsOff} sharp");
            float mascotOn = on.Contrast(on.mascot.position, 8), mascotOff = off.Contrast(on.mascot.position, 8);
            Assert.True(mascotOff > 0.5f, $"the mascot's checks show a contrast of only {mascotOff}");
            Assert.True(mascotOn > mascotOff * 0.95f, $"the mascot's contrast: {mascotOn} with the depth of field, {mascotOff} without");
        });
    }
}
