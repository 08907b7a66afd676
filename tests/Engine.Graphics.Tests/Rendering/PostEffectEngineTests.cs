/*
 * Drives the render pipeline for single frames and inspects what reaches the backend. The
 * constructor creates the engine, sets a small screen and attaches a recording backend; a test
 * then builds a scene, calls Step and reads the recorded calls, passes and draws. Other tests need
 * no frame and check support switches, the null backend's blit log or recorded guide lines
 * directly. The order of recorded calls is part of what is tested, so a change in the pipeline's
 * sequence shows up here.
 */
namespace Engine.GraphicsTests.Rendering;

/// <summary>What full-screen effects and their command buffers rely on: depth images, drawing after the effects, support switches, recorded blits and guide lines.</summary>
[Collection(EngineStateCollection.Name)]
public sealed class PostEffectEngineTests : IDisposable
{
    readonly EngineHost _host;
    readonly RecordingBackend _backend = new();

    public PostEffectEngineTests()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(64, 48);
        // From here on, each Step of this host ends up in the backend's lists.
        RenderPipeline.Attach(_host, _backend);
    }

    /// <summary>
    /// xUnit disposes the instance after each test, so support switches and global shader values do
    /// not leak into the next one.
    /// </summary>
    public void Dispose() => EngineHost.ResetProcessState();

    /// <summary>
    /// Stands five units back on z from the origin, where MakeCube leaves its cubes.
    /// </summary>
    static Camera MakeCamera()
    {
        var obj = new SceneObject("Cam");
        obj.transform.position = new Vector3(0f, 0f, -5f);
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// The name matters: the backend records draws under it, as in "draw Extra".
    /// </summary>
    static MeshRenderer MakeCube(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        MeshRenderer r = obj.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Shader.Find(Shader.UnlitName));
        return r;
    }

    /// <summary>
    /// Passes the image through unchanged; its presence alone makes the pipeline run an image
    /// effect.
    /// </summary>
    sealed class Copy : Behaviour, IRenderImageHandler
    {
        public void OnRenderImage(RenderTexture source, RenderTexture? destination) => Graphics.Blit(source, destination);
    }

    sealed class DepthWatcher : Behaviour, ICameraRenderCallbacks
    {
        public Texture? seen;
        public void OnPreCull() { }
        public void OnPreRender() { }
        /// <summary>
        /// Read during the callback because the depth texture is published only while the camera
        /// renders; after Step it is already gone.
        /// </summary>
        public void OnPostRender() => seen = Shader.GetGlobalTexture(RenderPipeline.CameraDepthTextureName);
    }

    [Fact]
    public void DrawingAfterTheEffectsHappensInAPassOverTheFinalImageWithTheScenesDepth()
    {
        Camera cam = MakeCamera();
        cam.sceneObject.AddComponent<Copy>();
        MeshRenderer extra = MakeCube("Extra");
        // Keeps the cube out of the normal scene drawing, so the one draw found comes from the
        // command buffer.
        extra.enabled = false;
        var after = new CommandBuffer { name = "after" };
        after.DrawRenderer(extra, extra.sharedMaterial!);
        cam.AddCommandBuffer(CameraEvent.AfterImageEffects, after);
        _host.Step(1f / 60f);

        int draw = _backend.calls.IndexOf("draw Extra");
        Assert.True(draw > 0, string.Join(" | ", _backend.calls));
        // This blit is the effect. It goes to a temporary image rather than the screen because
        // something is still to be drawn over it.
        int effectBlit = _backend.calls.FindIndex(c => c.StartsWith("blit TempBuffer -> TempBuffer", StringComparison.Ordinal));
        // FindIndex gives -1 when nothing matches, so the lower bound of 0 also proves that the
        // blit took place.
        Assert.InRange(effectBlit, 0, draw);
        // The draw sits alone in its own pass, and only then does the finished image go to the
        // screen.
        Assert.StartsWith("pass Cam -> ", _backend.calls[draw - 1]);
        Assert.Equal("end", _backend.calls[draw + 1]);
        Assert.Equal("blit TempBuffer -> screen pass -1", _backend.calls[draw + 2]);
        // Single also demands that no other pass borrows depth.
        CameraPass overPass = _backend.passes.Single(p => p.depthFrom != null);
        // Clearing here would wipe the image the effect has just produced.
        Assert.Equal(CameraClearFlags.Nothing, overPass.clearFlags);
        // The depth comes from the texture the scene was drawn into, the first pass of the camera.
        Assert.Same(_backend.passes.First(p => p.camera == cam).target, overPass.depthFrom);
        // Colour goes to the effect's result while depth comes from the scene's texture, so the
        // two must differ.
        Assert.NotSame(overPass.depthFrom, overPass.target);
    }

    [Fact]
    public void WithoutEffectsTheBuffersAfterThemStillDrawOverTheScene()
    {
        Camera cam = MakeCamera();
        MeshRenderer extra = MakeCube("Extra");
        extra.enabled = false;
        var after = new CommandBuffer();
        after.DrawRenderer(extra, extra.sharedMaterial!);
        cam.AddCommandBuffer(CameraEvent.AfterImageEffects, after);
        _host.Step(1f / 60f);
        int draw = _backend.calls.IndexOf("draw Extra");
        // After skipping the first recorded call, two passes follow directly on each other.
        // Without an effect there is no intermediate image, so neither pass names a target and no
        // blit lies between them.
        Assert.Equal(["pass Cam", "end", "pass Cam", "draw Extra", "end"], _backend.calls.Skip(1).Take(5));
        Assert.True(draw > 0);
        Assert.All(_backend.passes, p => Assert.Null(p.depthFrom));
    }

    [Fact]
    public void ACameraAskingForDepthDrawsItsOpaqueSceneIntoADepthImageFirstAndPublishesIt()
    {
        Camera cam = MakeCamera();
        MakeCube("Cube");
        DepthWatcher watcher = cam.sceneObject.AddComponent<DepthWatcher>();
        // First frame with the default mode: no depth texture is published and the camera needs
        // just one pass.
        _host.Step(1f / 60f);
        Assert.Null(watcher.seen);
        Assert.Single(_backend.passes, p => p.camera == cam);

        cam.depthTextureMode = DepthTextureMode.Depth;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 50f;
        // Empties the lists so that index 0 below means the first pass and draw of the second
        // frame.
        _backend.passes.Clear();
        _backend.draws.Clear();
        _host.Step(1f / 60f);
        CameraPass depthPass = _backend.passes[0];
        Assert.NotNull(depthPass.target);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), depthPass.clearColor);
        // The texture seen in the callback is the very target of the depth pass, not a copy.
        Assert.Same(depthPass.target, watcher.seen);
        Assert.Equal(Shader.LinearDepthName, _backend.draws[0].material.shader.name);
        // The depth material receives the camera's near and far planes in x and y.
        Assert.Equal(new Vector4(0.5f, 50f, 0f, 0f), _backend.draws[0].material.GetVector("_DepthRange"));
        Assert.Equal("Cube", _backend.draws[1].renderer!.name);
        // The global is cleared again once the frame is over.
        Assert.Null(Shader.GetGlobalTexture(RenderPipeline.CameraDepthTextureName));
    }

    [Fact]
    public void ACommandBufferDrawsTheAskedSubmeshOfARendererWithTheAskedPass()
    {
        Camera cam = MakeCamera();
        MeshRenderer two = MakeCube("Two");
        Mesh mesh = two.GetComponent<MeshFilter>()!.sharedMesh!;
        // Read before the mesh is split, as the submesh calls below overwrite the indices.
        int[] triangles = mesh.triangles;
        mesh.subMeshCount = 2;
        // The first six indices, two triangles, go to submesh 0 and the remaining ones to submesh
        // 1.
        mesh.SetTriangles(triangles[..6], 0);
        mesh.SetTriangles(triangles[6..], 1);
        two.sharedMaterials = [two.sharedMaterial, two.sharedMaterial];
        two.enabled = false;
        var buffer = new CommandBuffer();
        // Asks for submesh 1 with pass 0; two different numbers reveal swapped arguments.
        buffer.DrawRenderer(two, two.sharedMaterial!, 1, 0);
        cam.AddCommandBuffer(CameraEvent.AfterForwardAlpha, buffer);
        _host.Step(1f / 60f);
        // The renderer is disabled, so this is the only draw of the frame.
        DrawCommand draw = Assert.Single(_backend.draws);
        Assert.Equal((1, 0), (draw.submesh, draw.pass));
    }

    [Fact]
    public void AReleasedCommandBufferHoldsAndRunsNothing()
    {
        Camera cam = MakeCamera();
        var buffer = new CommandBuffer();
        buffer.Blit(null, null);
        cam.AddCommandBuffer(CameraEvent.AfterEverything, buffer);
        // Released while the camera still holds it: the buffer stays attached but has no steps
        // left to run.
        buffer.Release();
        _host.Step(1f / 60f);
        Assert.True(buffer.released);
        Assert.Equal(0, buffer.sizeInSteps);
        Assert.DoesNotContain(_backend.calls, c => c.StartsWith("blit", StringComparison.Ordinal));
    }

    [Fact]
    public void SupportSwitchesTurnSingleAbilitiesOffUntilTheEngineIsReset()
    {
        Shader bloom = Shader.Register("Test/Bloom", []);
        Assert.True(bloom.isSupported);
        Assert.True(SystemInfo.supportsImageEffects);
        GraphicsSupport.TurnOffShader("Test/Bloom");
        GraphicsSupport.TurnOffImageEffects();
        Assert.False(bloom.isSupported);
        // Turning off one shader by name leaves others supported.
        Assert.True(Shader.Find(Shader.UnlitName).isSupported);
        Assert.False(SystemInfo.supportsImageEffects);
        EngineHost.ResetProcessState();
        // The Shader object created before the switches follows them both ways, so it need not be
        // registered again after a reset.
        Assert.True(bloom.isSupported);
        Assert.True(SystemInfo.supportsImageEffects);
    }

    /// <summary>
    /// Takes its cases from the enum, so a newly added format is tested without a change here.
    /// </summary>
    public static TheoryData<RenderTextureFormat> TargetFormats => new(Enum.GetValues<RenderTextureFormat>());

    [Theory]
    [MemberData(nameof(TargetFormats))]
    public void EveryRenderTargetFormatIsSupportedUntilTurnedOff(RenderTextureFormat format)
    {
        Assert.True(SystemInfo.SupportsRenderTextureFormat(format));
        GraphicsSupport.TurnOffRenderTextureFormat(format);
        Assert.False(SystemInfo.SupportsRenderTextureFormat(format));
        // Turning off another format must leave ARGB32 supported; when ARGB32 is itself the case,
        // false is expected.
        Assert.Equal(format != RenderTextureFormat.ARGB32, SystemInfo.SupportsRenderTextureFormat(RenderTextureFormat.ARGB32));
        // A number outside the enum counts as unsupported, not as an error.
        Assert.False(SystemInfo.SupportsRenderTextureFormat((RenderTextureFormat)99));
    }

    [Fact]
    public void TheNullBackendRecordsEachBlitOfTheFrame()
    {
        var backend = new NullRenderBackend();
        // Replaces the recording backend from the constructor for this test.
        RenderPipeline.backend = backend;
        var source = new RenderTexture(4, 4, 0) { name = "S" };
        var destination = new RenderTexture(4, 4, 0) { name = "D" };
        var material = new Material(Shader.Register("Test/ThreePasses", [], passCount: 3));
        // No pass is named, so the blit runs all three and is logged once for each of 0, 1 and 2.
        // The next one has no material and is logged with pass -1.
        Graphics.Blit(source, destination, material);
        Graphics.Blit(destination, null);
        Assert.Equal(
            [new BlitRecord(source, destination, material, 0), new BlitRecord(source, destination, material, 1), new BlitRecord(source, destination, material, 2), new BlitRecord(destination, null, null, -1)],
            backend.blitLog);
        // A new frame empties the log, but the counter keeps its total of 3 + 1 = 4.
        backend.BeginFrame(4, 4);
        Assert.Empty(backend.blitLog);
        Assert.Equal(4, backend.blits);
    }

    /// <summary>
    /// Changes the colour between its lines and does not restore it, so a recording can show where
    /// the colour starts.
    /// </summary>
    sealed class Cross : IDrawsGuides
    {
        public void OnDrawGizmos()
        {
            Gizmos.DrawLine(Vector3.zero, Vector3.up);
            Gizmos.color = new Color(1f, 0f, 0f, 1f);
            Gizmos.DrawLine(Vector3.zero, Vector3.right);
        }
    }

    [Fact]
    public void GuideLinesAreRecordedOnlyWhileAComponentIsAskedForThem()
    {
        // Drawn outside any recording, so it must be missing from the list below.
        Gizmos.DrawLine(Vector3.zero, Vector3.forward);
        List<GuideLine> lines = Gizmos.Record(new Cross());
        // The first line is white because a recording starts with that colour; the second has the
        // red set in between.
        Assert.Equal([new GuideLine(Vector3.zero, Vector3.up, new Color(1f, 1f, 1f, 1f)), new GuideLine(Vector3.zero, Vector3.right, new Color(1f, 0f, 0f, 1f))], lines);
        // A second recording starts empty; lines kept from the first would make four.
        Assert.Equal(2, Gizmos.Record(new Cross()).Count);
    }
}
