/*
 * Plays the globe scene in a real window, reads the pixels back at one chosen frame and looks for
 * dots, arcs and the satellite by colour and position. The FrameEnded handler takes the picture
 * and works out where the sphere lies on the screen, while the window is still open. Counting and
 * asserting follow after Run has returned, from the captured variables.
 */
using Client.Content.Globe;
using Client.Effects;
using Engine;
using Engine.Raylib;
using TestSupport;

namespace Stadium.Tests.Globe;

/// <summary>The globe view drawn in a window once the flight is over.</summary>
public sealed class GlobeWindowTests
{
    const int Width = 640, Height = 360, Frame = 200;

    [WindowFact]
    public void DotsLieOverTheSphereTwoArcsRiseAboveItsEdgeAndTheSatelliteIsInView()
    {
        EngineHost host = EngineHost.CreateHeadless();
        try
        {
            Color32[] pixels = new Color32[Width * Height];
            GlobeScene.Objects? scene = null;
            Vector3 centre = default;
            float rimRadius = 0f;
            host.FrameEnded += () =>
            {
                // The handler runs at the end of each frame but acts on the chosen one only, and
                // not before the scene has been built.
                if (Time.frameCount != Frame || scene == null) return;
                RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels);
                Camera cam = scene.Camera;
                centre = cam.WorldToScreenPoint(Vector3.zero);
                // The sphere's outline on the screen: the radius of its rim seen from the camera.
                float d = cam.transform.position.magnitude;
                // The rim is seen at the angle asin(R / d) from the view axis, and its tangent
                // over that of half the field of view is the share of half the screen height. With
                // d = 2R and a 60 degree view both angles are 30 degrees, so the radius is 180
                // pixels.
                rimRadius = Height / 2f * MathF.Tan(MathF.Asin(EarthCalculator.R / d)) / MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad / 2f);
            };
            // The fixed step ties frame 200 to the same game time on fast and slow machines.
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = Frame, resizable = false, fixedFrameStep = true }).Run(host, () =>
            {
                scene = GlobeScene.Build();
                GlobeScene.Play(scene);
            });
            // While the flight still ran, the camera would not be at its final place and the
            // counts below would mean little.
            Assert.False(scene!.Flight.isAnimating);

            int dots = 0, arcOutside = 0, arcSides = 0, satellite = 0;
            bool left = false, right = false;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    Color32 c = pixels[y * Width + x];
                    float distance = new Vector2(x - centre.x, y - centre.y).magnitude;
                    if (c.b > 200 && c.g > 150 && c.r < 160 && distance < rimRadius) dots++;
                    // The two extra pixels keep the sphere's blended edge from counting as part of
                    // an arc.
                    if (c.r > 200 && c.g > 100 && c.g < 200 && c.b < 90 && distance > rimRadius + 2f)
                    {
                        arcOutside++;
                        left |= x < centre.x;
                        right |= x > centre.x;
                    }
                    // Nearly equal channels mean grey; only the inner half of the disc is
                    // searched.
                    if (Math.Abs(c.r - c.g) < 12 && Math.Abs(c.g - c.b) < 20 && c.r > 50 && distance < rimRadius * 0.5f) satellite++;
                }
            arcSides = (left ? 1 : 0) + (right ? 1 : 0);
            Assert.True(dots > 300, $"only {dots} dot pixels over the sphere (rim radius {rimRadius})");
            Assert.True(arcOutside > 40 && arcSides == 2, $"{arcOutside} arc pixels above the edge, on {arcSides} sides");
            Assert.True(satellite > 200, $"only {satellite} satellite pixels");
        }
        finally
        {
            // Runs even when an assertion fails, so the process-wide engine state does not leak
            // into later tests.
            EngineHost.ResetProcessState();
        }
    }
}
