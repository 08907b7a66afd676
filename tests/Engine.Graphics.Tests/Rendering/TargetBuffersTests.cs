/*
 * Checks cameras that draw into several colour textures and one depth buffer, set through
 * SetTargetBuffers. CaptureCamera builds such a camera; a host step or a call to Render then draws
 * it, PassRecorder keeps the resulting pass, and one shared assertion compares its targets. Other
 * tests cover buffer sets that are refused, which must leave the camera's earlier targets in
 * place, and the cost of setting the same buffers again.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class TargetBuffersTests
{
    readonly EngineHost _host;
    readonly PassRecorder _backend = new();

    public TargetBuffersTests()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(640, 480);
        RenderPipeline.Attach(_host, _backend);
    }

    sealed class PassRecorder : IRenderBackend
    {
        public readonly List<CameraPass> passes = new();
        public void BeginFrame(int screenWidth, int screenHeight) { }
        /// <summary>
        /// The overlay pass at the end of a frame has no camera and is dropped, so that one camera
        /// gives one recorded pass and Assert.Single holds.
        /// </summary>
        public void BeginPass(in CameraPass pass) { if (pass.camera != null) passes.Add(pass); }
        public void DrawMesh(in DrawCommand command) { }
        public void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state) { }
        public void EndPass() { }
        public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass) { }
        public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination) => false;
        public void EndFrame() { }
    }

    /// <summary>
    /// Both textures are 256 by 256 because buffers of different sizes are refused. The depth comes
    /// from colour, which has 24 depth bits while normal has none.
    /// </summary>
    static (Camera camera, RenderTexture colour, RenderTexture normal) CaptureCamera()
    {
        var colour = new RenderTexture(256, 256, 24) { name = "colour" };
        var normal = new RenderTexture(256, 256, 0) { name = "normal" };
        Camera camera = new SceneObject("Capture").AddComponent<Camera>();
        camera.SetTargetBuffers([colour.colorBuffer, normal.colorBuffer], colour.depthBuffer);
        return (camera, colour, normal);
    }

    /// <summary>
    /// target repeats the first entry of colorTargets, and the viewport covers the textures, not
    /// the 640 by 480 screen.
    /// </summary>
    static void AssertTwoColourTargetsAndOneDepth(CameraPass pass, RenderTexture colour, RenderTexture normal)
    {
        Assert.Same(colour, pass.target);
        Assert.Equal([colour, normal], pass.colorTargets!);
        Assert.Same(colour, pass.depthTarget);
        Assert.Equal(new Rect(0f, 0f, 256f, 256f), pass.viewport);
    }

    [Fact]
    public void BuffersNameTheirTextureAndKind()
    {
        var rt = new RenderTexture(8, 4, 16);
        Assert.Same(rt, rt.colorBuffer.texture);
        Assert.Same(rt, rt.depthBuffer.texture);
        Assert.False(rt.colorBuffer.isDepth);
        Assert.True(rt.depthBuffer.isDepth);
        // A default buffer has no texture; the refusal tests below use it as their invalid entry.
        Assert.Null(default(RenderBuffer).texture);
    }

    [Fact]
    public void AnEnabledCameraWithTargetBuffersDrawsIntoBothColourTargetsAndTheDepthOfTheFirst()
    {
        (Camera camera, RenderTexture colour, RenderTexture normal) = CaptureCamera();
        _host.Step(1f / 60f);
        AssertTwoColourTargetsAndOneDepth(Assert.Single(_backend.passes), colour, normal);
        // 256 / 256 gives 1, where the 640 by 480 screen would give about 1.33.
        Assert.Equal(1f, camera.aspect);
        Assert.Equal(256, camera.pixelWidth);
    }

    [Fact]
    public void RenderingByHandUsesTheSameBuffers()
    {
        (Camera camera, RenderTexture colour, RenderTexture normal) = CaptureCamera();
        camera.enabled = false;
        _host.Step(1f / 60f);
        // The frame skips a disabled camera, so the single pass checked below comes from Render
        // alone.
        Assert.Empty(_backend.passes);
        camera.Render();
        AssertTwoColourTargetsAndOneDepth(Assert.Single(_backend.passes), colour, normal);
    }

    [Fact]
    public void ATargetTextureSetLaterReplacesTheBuffersAndAPlainCameraHasNone()
    {
        (Camera camera, _, _) = CaptureCamera();
        var single = new RenderTexture(32, 32, 16) { name = "single" };
        camera.targetTexture = single;
        _host.Step(1f / 60f);
        CameraPass pass = Assert.Single(_backend.passes);
        Assert.Same(single, pass.target);
        // Setting targetTexture drops the buffers, and a pass with one plain target carries null
        // for both the colour list and the depth target.
        Assert.Null(pass.colorTargets);
        Assert.Null(pass.depthTarget);
    }

    [Fact]
    public void BuffersWithoutATextureAreRefused()
    {
        Camera camera = new SceneObject("c").AddComponent<Camera>();
        var rt = new RenderTexture(8, 8, 16);
        // Refused in turn: a colour entry without a texture, a depth buffer given as colour, an
        // empty colour list, sizes that differ (8 by 8 and 4 by 4), and a colour buffer given as
        // depth.
        Assert.Throws<ArgumentException>(() => camera.SetTargetBuffers([rt.colorBuffer, default], rt.depthBuffer));
        Assert.Throws<ArgumentException>(() => camera.SetTargetBuffers([rt.depthBuffer], rt.depthBuffer));
        Assert.Throws<ArgumentException>(() => camera.SetTargetBuffers([], rt.depthBuffer));
        Assert.Throws<ArgumentException>(() => camera.SetTargetBuffers([rt.colorBuffer, new RenderTexture(4, 4, 0).colorBuffer], rt.depthBuffer));
        Assert.Throws<ArgumentException>(() => camera.SetTargetBuffers([rt.colorBuffer], rt.colorBuffer));
        // None of the refused calls left a target behind, so the camera still measures itself by
        // the screen.
        Assert.Null(camera.targetTexture);
        Assert.Equal(Screen.width, camera.pixelWidth);
    }

    [Fact]
    public void RefusedBuffersLeaveTheOnesSetBefore()
    {
        (Camera camera, RenderTexture colour, RenderTexture normal) = CaptureCamera();
        var other = new RenderTexture(256, 256, 0) { name = "other" };
        // The first entry is valid and the second isn't, so the whole list has to be checked
        // before anything is stored; otherwise other would already have taken the place of colour.
        Assert.Throws<ArgumentException>(() => camera.SetTargetBuffers([other.colorBuffer, default], colour.depthBuffer));
        _host.Step(1f / 60f);
        AssertTwoColourTargetsAndOneDepth(Assert.Single(_backend.passes), colour, normal);
    }

    [Fact]
    public void SettingTheSameBuffersAgainAllocatesNothing()
    {
        (Camera camera, RenderTexture colour, RenderTexture normal) = CaptureCamera();
        RenderBuffer[] buffers = [colour.colorBuffer, normal.colorBuffer];
        // Called once before measuring, so that what a first call with this array may allocate
        // isn't counted. The array is built outside the loop for the same reason.
        camera.SetTargetBuffers(buffers, colour.depthBuffer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) camera.SetTargetBuffers(buffers, colour.depthBuffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
