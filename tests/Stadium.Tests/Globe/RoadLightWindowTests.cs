/*
 * Measures how bright the ground round the home city's street lights comes out on screen, once
 * with the road-light camera and once without. Each run opens a window, registers the shaders,
 * loads the scene and leaves the rest to two callbacks. The scene-loaded one builds the city and
 * its roads and collects the lamp positions; the frame-ended one samples pixels, switches the
 * road-light camera off and on, and quits. They share local variables, and the main camera's
 * reference tells the second that the first is done. The test compares the two runs at the same
 * frames.
 */
using Client.City;
using Client.Content;
using Client.Content.City;
using Client.Effects;
using Engine;
using Engine.Raylib;
using TestSupport;

namespace Stadium.Tests.Globe;

/// <summary>The home city drawn in a window, the ground round its street lights with and without the road-light camera.</summary>
public sealed class RoadLightWindowTests
{
    // Frames counted from the scene's arrival, which a busy machine delays; the window gives up at Limit.
    const int Width = 640, Height = 360, First = 20, Off = 22, On = 24, Last = 30, Limit = 600;

    static readonly List<Rect> Buildings = [new(-4f, 2f, 2f, 2f), new(2f, 3f, 2f, 1f), new(0f, -1f, 1f, 1f), new(2f, -4f, 3f, 2f), new(-3f, -5f, 2f, 1f)];

    // Brightness summed over rings of ground round the first street lights, at the given frames.
    static Dictionary<int, float> GlowRoundLamps(bool withRoadLights, params int[] frames)
    {
        EngineHost host = EngineHost.CreateHeadless();
        try
        {
            var glow = new Dictionary<int, float>();
            RoadLightCam? roadLight = null;
            List<Vector3> lamps = new();
            Camera? main = null;
            int arrived = 0;
            host.FrameEnded += () =>
            {
                // The scene callback sets main last, so once it is there the lamps and roadLight
                // are ready as well.
                if (main == null) return;
                // The first frame to end after the setup becomes frame 0, so the frame constants
                // don't depend on the loading time.
                if (arrived == 0) arrived = Time.frameCount;
                int frame = Time.frameCount - arrived;
                // Sampling comes before the switching below, so a reading is not touched by a
                // switch made at the end of the same frame.
                if (frames.Contains(frame))
                {
                    var pixels = new Color32[Width * Height];
                    RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels);
                    float sum = 0f;
                    foreach (Vector3 lamp in lamps)
                        for (int k = 0; k < 8; k++)
                        {
                            // Eight points 45 degrees apart, 0.12 from the lamp's foot, so that no
                            // single pixel decides the result.
                            float a = k * MathF.PI / 4f;
                            Vector3 s = main.WorldToScreenPoint(lamp + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.12f);
                            // Rows follow one another in the array, hence y * Width + x. A point
                            // outside the view is clamped and reads an edge pixel instead of
                            // indexing out of range.
                            Color32 c = pixels[Math.Clamp((int)s.y, 0, Height - 1) * Width + Math.Clamp((int)s.x, 0, Width - 1)];
                            // Each sample adds the mean of its channels as 0 to 1, so 12 lamps of
                            // 8 points sum to 96 at most.
                            sum += (c.r + c.g + c.b) / (3f * 255f);
                        }
                    glow[frame] = sum;
                }
                // Off at 22 and on at 24 fall between the readings at 20 and 30, so the later
                // reading shows whether the light comes back.
                if (withRoadLights && frame == Off) roadLight!.enabled = false;
                if (withRoadLights && frame == On) roadLight!.enabled = true;
                if (frame == Last) Application.Quit();
            };
            SceneManager.sceneLoaded += (scene, _) =>
            {
                if (scene.name != HomeCityScene.Name) return;
                SceneObject root = SceneObject.Find(HomeCityScene.Name)!;
                CityBuildingBuilder.Build(root.transform, Buildings);
                RoadController road = SceneObject.Find("Road")!.GetComponent<RoadController>()!;
                road.RefreshRoads(Buildings);
                Transform lights = SceneObject.Find("StreetLights")!.transform;
                // Instance positions are relative to StreetLights, so its matrix takes them to
                // world space; y becomes 0 to sample the ground and not the lamp.
                foreach (CombineInstance lamp in road.streetLightInsList!.Take(12))
                    lamps.Add(lights.localToWorldMatrix.MultiplyPoint3x4(lamp.transform.GetPosition()) with { y = 0f });
                roadLight = SceneObject.Find(RoadLightContent.CameraName)!.GetComponent<RoadLightCam>();
                if (!withRoadLights) roadLight!.enabled = false;
                main = SceneObject.Find("Main Camera")!.GetComponent<Camera>();
            };
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = Limit, resizable = false, fixedFrameStep = true }).Run(host, () =>
            {
                RaylibShaderLibrary.Register(CityShaders.LitName, RaylibShaderLibrary.meshVertexSource, CityShaderSources.LitFragment);
                RaylibShaderLibrary.Register(CityShaders.GroundName, RaylibShaderLibrary.meshVertexSource, CityShaderSources.GroundFragment);
                RaylibShaderLibrary.Register(CityShaders.DepthName, RaylibShaderLibrary.meshVertexSource, CityShaderSources.DepthFragment);
                foreach (var p in RoadLightContent.Programs) RaylibShaderLibrary.Register(p.Name, RaylibShaderLibrary.meshVertexSource, p.Fragment, p.Properties, p.Passes, p.Queue);
                BuiltInContent.Register();
                SceneManager.LoadScene(HomeCityScene.Name);
            });
            // A scene that did not arrive before Limit fails here, not as a missing frame key in
            // the caller.
            Assert.NotEmpty(lamps);
            return glow;
        }
        finally
        {
            // The test runs two hosts one after the other in one process, so the first must leave
            // no state to the second, even when it throws.
            EngineHost.ResetProcessState();
        }
    }

    [WindowFact]
    public void TheGroundByAStreetLightIsBrighterWithTheRoadLightCameraAlsoAfterDisableAndEnable()
    {
        Dictionary<int, float> without = GlowRoundLamps(false, First, Last);
        Dictionary<int, float> with = GlowRoundLamps(true, First, Last);
        Assert.True(with[First] > without[First] + 0.5f, $"round the lamps: {with[First]} with the road lights, {without[First]} without");
        Assert.True(with[Last] > without[Last] + 0.5f, $"after disable and enable: {with[Last]} with the road lights, {without[Last]} without");
    }
}
