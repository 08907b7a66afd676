/*
 * Checks what cameras leave in render targets of two formats, and that a window closes properly
 * after drawing with shader names that have no program. Both tests go through one helper, which
 * clears a half-float and a byte target to the same colour, reads one pixel of each at the last
 * frame and returns the pair. An optional callback lets a test add objects to the scene before the
 * first frame.
 */
using Engine.Raylib;
using TestSupport;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class WindowedTargetFormatTests
{
    // Renders a few frames of two cameras clearing into their own targets, and reads both back at the last.
    static (Color32 half, Color32 bytes) ClearBoth(Color clear, Action? beforeFirstFrame = null)
    {
        EngineHost host = EngineHost.CreateHeadless();
        try
        {
            Color32 half = default, bytes = default;
            RenderTexture? halfTarget = null, byteTarget = null;
            host.FrameEnded += () =>
            {
                // The host stops after 3 frames, so this is the last chance to read the targets
                // while the window is open.
                if (Time.frameCount != 3) return;
                var pixel = new Color32[1];
                RenderPipeline.backend.ReadPixels(halfTarget, 2, 2, 1, 1, pixel);
                // Copied out at once, because the next read reuses the one-element array.
                half = pixel[0];
                RenderPipeline.backend.ReadPixels(byteTarget, 2, 2, 1, 1, pixel);
                bytes = pixel[0];
            };
            new RaylibWindowHost(new WindowOptions { width = 64, height = 48, frames = 3, resizable = false, fixedFrameStep = true }).Run(host, () =>
            {
                foreach ((string name, RenderTextureFormat format) in new[] { ("Half", RenderTextureFormat.RHalf), ("Bytes", RenderTextureFormat.ARGB32) })
                {
                    Camera cam = new SceneObject(name).AddComponent<Camera>();
                    cam.backgroundColor = clear;
                    cam.targetTexture = new RenderTexture(8, 8, 0, format);
                    if (format == RenderTextureFormat.RHalf) halfTarget = cam.targetTexture;
                    else byteTarget = cam.targetTexture;
                }
                // Runs inside the setup callback, after the cameras exist and before a frame is
                // drawn.
                beforeFirstFrame?.Invoke();
            });
            return (half, bytes);
        }
        finally
        {
            // Runs even when the host throws, so that engine state held by the process does not
            // carry over into the next test.
            EngineHost.ResetProcessState();
        }
    }

    [WindowFact]
    public void AHalfFloatTargetKeepsOneChannel()
    {
        (Color32 half, Color32 bytes) = ClearBoth(new Color(0.6f, 0.3f, 0.2f, 1f));
        // 0.6 * 255 = 153, with one step either way for half-float rounding.
        Assert.InRange((int)half.r, 152, 154);
        // The format stores red alone, so the clear colour's 0.3 and 0.2 are lost.
        Assert.Equal((0, 0), (half.g, half.b));
        Assert.Equal((153, 51), (bytes.r, bytes.b));
        // 0.3 * 255 = 76.5, which may round either way.
        Assert.InRange((int)bytes.g, 76, 77);
    }

    [WindowFact]
    public void ShaderNamesWithoutProgramsShareTheFallbackAndTheWindowClosesCleanly()
    {
        // Two names drawn with the one fallback program; closing the window must unload it once.
        (Color32 _, Color32 bytes) = ClearBoth(new Color(0.2f, 0.2f, 0.2f, 1f), () =>
        {
            foreach (string name in new[] { "Test/NoProgramA", "Test/NoProgramB" })
            {
                var obj = new SceneObject(name);
                obj.transform.position = new Vector3(0f, 0f, 5f);
                obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
                obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(name));
            }
        });
        // 0.2 * 255 = 51. Getting here also means that Run, including the window's closing, did
        // not throw.
        Assert.Equal(51, bytes.r);
    }
}
