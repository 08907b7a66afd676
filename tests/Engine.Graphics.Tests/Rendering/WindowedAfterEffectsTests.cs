/*
 * Draws a small scene in a window and reads back two images: the camera's target and the depth
 * image as it stands while the camera renders. Render builds the scene in the callback it passes
 * to Run, lets it run for three frames, and resets the engine's process state even when something
 * throws. The test then samples one pixel on the wall and one beside it.
 */
using Engine.Raylib;
using TestSupport;

namespace Engine.GraphicsTests.Rendering;

/// <summary>A camera drawn in a window into its own target: its depth image, and what it draws after its effects.</summary>
[Collection(EngineStateCollection.Name)]
public class WindowedAfterEffectsTests
{
    const int Size = 32;

    /// <summary>
    /// Hands the image on unchanged; it gives the camera an image effect for the AfterImageEffects
    /// buffer to follow.
    /// </summary>
    sealed class Copy : Behaviour, IRenderImageHandler
    {
        public void OnRenderImage(RenderTexture source, RenderTexture? destination) => Graphics.Blit(source, destination);
    }

    // Reads the depth image while the camera renders, as a shader would.
    sealed class DepthGrab : Behaviour, ICameraRenderCallbacks
    {
        public readonly Color32[] pixels = new Color32[Size * Size];
        public void OnPreCull() { }
        public void OnPreRender() { }
        /// <summary>
        /// Overwrites the same array on each render, so the last frame's depth is what remains.
        /// </summary>
        public void OnPostRender() => RenderPipeline.backend.ReadPixels(Shader.GetGlobalTexture(RenderPipeline.CameraDepthTextureName) as RenderTexture, 0, 0, Size, Size, pixels);
    }

    static MeshRenderer Quad(string name, float z, Color colour, float size = 1f)
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(0f, 0f, z);
        obj.transform.localScale = new Vector3(size, size, 1f);
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad();
        MeshRenderer r = obj.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { color = colour };
        return r;
    }

    static (Color32[] image, Color32[] depth) Render()
    {
        EngineHost host = EngineHost.CreateHeadless();
        try
        {
            var image = new Color32[Size * Size];
            DepthGrab? grab = null;
            RenderTexture? target = null;
            // Reads the target at the end of frame 3, the last of the run. The lambda captures the
            // variable, so it sees the texture that the callback below assigns later.
            host.FrameEnded += () => { if (Time.frameCount == 3) RenderPipeline.backend.ReadPixels(target, 0, 0, Size, Size, image); };
            new RaylibWindowHost(new WindowOptions { width = 64, height = 48, frames = 3, resizable = false, fixedFrameStep = true }).Run(host, () =>
            {
                var obj = new SceneObject("Cam");
                Camera cam = obj.AddComponent<Camera>();
                cam.orthographic = true;
                cam.orthographicSize = 1f;
                cam.nearClipPlane = 1f;
                cam.farClipPlane = 11f;
                cam.backgroundColor = new Color(0f, 0f, 0f, 1f);
                cam.depthTextureMode = DepthTextureMode.Depth;
                target = cam.targetTexture = new RenderTexture(Size, Size, 24);
                obj.transform.position = new Vector3(0f, 0f, -5f);
                obj.AddComponent<Copy>();
                grab = obj.AddComponent<DepthGrab>();
                // A grey wall over the left half, 4 in front of the camera; behind it, a red quad drawn after the effects.
                MeshRenderer wall = Quad("Wall", -1f, new Color(0.5f, 0.5f, 0.5f, 1f));
                // An orthographic size of 1 makes the square view span -1 to 1 both ways, so a
                // quad 1 wide centred at x = -0.5 covers x from -1 to 0.
                wall.transform.position = new Vector3(-0.5f, 0f, -1f);
                MeshRenderer late = Quad("Late", 1f, new Color(1f, 0f, 0f, 1f), 4f);
                // Disabled so that the ordinary scene pass skips it and just the command buffer
                // draws it. At size 4 it fills the view, and at z = 1 it lies 6 ahead, behind the
                // wall.
                late.enabled = false;
                var after = new CommandBuffer();
                after.DrawRenderer(late, late.sharedMaterial!);
                cam.AddCommandBuffer(CameraEvent.AfterImageEffects, after);
            });
            return (image, grab!.pixels);
        }
        finally
        {
            EngineHost.ResetProcessState();
        }
    }

    /// <summary>
    /// Unpacks a depth spread over four bytes, where the divisors are 255 to the powers 1 to 4, so
    /// each channel refines the one before. A red of 77 with the rest at 0 gives 77 / 255, about
    /// 0.302.
    /// </summary>
    static float Decode(Color32 c) => c.r / 255f + c.g / 65025f + c.b / 16581375f + c.a / 4228250625f;

    [WindowFact]
    public void TheDepthImageHoldsLinearDepthAndDrawingAfterTheEffectsHidesBehindTheScene()
    {
        (Color32[] image, Color32[] depth) = Render();
        // Indices on the middle row: 16 * 32 + 8 = 520 falls on the wall, 16 * 32 + 24 = 536
        // beside it.
        int left = Size / 2 * Size + Size / 4, right = Size / 2 * Size + 3 * Size / 4;
        // The wall stands 4 ahead: (4 - 1) / (11 - 1) of the way from the near plane to the far one; nothing is 1.
        Assert.Equal(0.3f, Decode(depth[left]), 2);
        Assert.True(Decode(depth[right]) > 0.99f, $"{Decode(depth[right])}");
        // Grey 0.5 is stored as 128. The late quad stays hidden here and shows at the right pixel,
        // which takes the scene's depth still being in force after the effects have run.
        Assert.Equal((128, 128, 128), (image[left].r, image[left].g, image[left].b));
        Assert.Equal((255, 0, 0), (image[right].r, image[right].g, image[right].b));
    }
}
