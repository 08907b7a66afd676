/*
 * Drives the render pipeline through a headless host and checks what reaches a recording backend.
 * The constructor creates the host, sets a 640 by 480 screen and attaches the backend; xUnit
 * builds a new instance for each test, so the log starts empty. A test then builds its scene,
 * steps the host or renders by hand, and compares the recorded calls or the state left on the
 * objects.
 */
namespace Engine.GraphicsTests.Rendering;

/// <summary>
/// Screen, Shader and the texture pool are static state. xUnit doesn't run classes of one
/// collection in parallel, so they can't disturb each other through it.
/// </summary>
[Collection(EngineStateCollection.Name)]
public class RenderPipelineTests
{
    readonly EngineHost _host;
    readonly RecordingBackend _backend = new();

    public RenderPipelineTests()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(640, 480);
        RenderPipeline.Attach(_host, _backend);
    }

    static Camera MakeCamera(string name, float depth, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        Camera cam = obj.AddComponent<Camera>();
        cam.depth = depth;
        return cam;
    }

    /// <summary>
    /// A queue of -1 leaves the material on its shader's queue.
    /// </summary>
    static MeshRenderer MakeCube(string name, Vector3 position, int layer = 0, int queue = -1)
    {
        var obj = new SceneObject(name) { layer = layer };
        obj.transform.position = position;
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        obj.GetComponent<MeshFilter>()!.sharedMesh!.RecalculateBounds();
        MeshRenderer r = obj.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { renderQueue = queue };
        return r;
    }

    /// <summary>
    /// Logs the pair of textures it is handed, then blits onward, because the next handler or the
    /// target gets its image from this one.
    /// </summary>
    sealed class Effect : Behaviour, IRenderImageHandler
    {
        public readonly List<(RenderTexture source, RenderTexture? destination)> calls = new();
        public void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
            calls.Add((source, destination));
            Graphics.Blit(source, destination, null, 1);
        }
    }

    [Fact]
    public void CamerasRenderInDepthOrder()
    {
        MakeCamera("Late", 5f, new Vector3(0f, 0f, -5f));
        MakeCamera("Early", -1f, new Vector3(0f, 0f, -5f));
        _host.Step(1f / 60f);
        // Depth -1 goes before depth 5 although that camera was created second. The frame closes
        // with a pass that has no camera, logged as overlay.
        Assert.Equal(new[] { "frame", "pass Early", "end", "pass Late", "end", "pass overlay", "end", "end frame" }, _backend.calls);
    }

    [Fact]
    public void VisibleLastFrameFollowsCullingAndLayers()
    {
        Camera cam = MakeCamera("Cam", 0f, new Vector3(0f, 0f, -5f));
        // Clears bit 3 alone, so this camera draws all layers but layer 3.
        cam.cullingMask = ~(1 << 3);
        MeshRenderer seen = MakeCube("Seen", Vector3.zero);
        // The camera stands at z = -5 and looks along +z, so z = -20 lies 15 units behind it.
        MeshRenderer behind = MakeCube("Behind", new Vector3(0f, 0f, -20f));
        MeshRenderer hiddenLayer = MakeCube("Hidden", Vector3.zero, layer: 3);
        _host.Step(1f / 60f);
        Assert.True(seen.isVisible);
        Assert.False(behind.isVisible);
        Assert.False(hiddenLayer.isVisible);

        // The flag was true after the first step, so this shows that visibility is worked out anew
        // and doesn't stick.
        seen.transform.position = new Vector3(0f, 0f, -30f);
        _host.Step(1f / 60f);
        Assert.False(seen.isVisible);
    }

    [Fact]
    public void OpaqueDrawsFrontToBackAndTransparentBackToFront()
    {
        MakeCamera("Cam", 0f, new Vector3(0f, 0f, -5f));
        MakeCube("FarOpaque", new Vector3(0f, 0f, 10f));
        MakeCube("NearOpaque", new Vector3(0f, 0f, 0f));
        MakeCube("NearGlass", new Vector3(0f, 0f, 1f), queue: 3000);
        MakeCube("FarGlass", new Vector3(0f, 0f, 8f), queue: 3000);
        _host.Step(1f / 60f);
        // From the camera at z = -5 the opaque cubes are 5 and 15 away, the queue 3000 ones 6 and
        // 13. Opaque cubes come first, nearest first; the transparent ones follow, farthest first,
        // because blending needs what lies behind to be drawn already.
        Assert.Equal(new[] { "draw NearOpaque", "draw FarOpaque", "draw FarGlass", "draw NearGlass" }, _backend.calls.FindAll(c => c.StartsWith("draw")));
    }

    [Fact]
    public void PostRenderHandlersChainThroughTemporaryTextures()
    {
        Camera cam = MakeCamera("Cam", 0f, new Vector3(0f, 0f, -5f));
        var target = new RenderTexture(64, 32, 0) { name = "Target" };
        cam.targetTexture = target;
        Effect first = cam.sceneObject.AddComponent<Effect>();
        Effect second = cam.sceneObject.AddComponent<Effect>();
        _host.Step(1f / 60f);
        Assert.Single(first.calls);
        // The texture the first effect writes is the one the second reads, and the last effect in
        // the chain writes to the camera's target.
        Assert.Same(first.calls[0].destination, second.calls[0].source);
        Assert.Same(target, second.calls[0].destination);
        // The intermediate textures take the target's width of 64, not the screen's 640, and are
        // back in the pool once the frame is over.
        Assert.Equal(64, first.calls[0].source.width);
        Assert.Equal(0, RenderTexturePool.inUseCount);

        second.enabled = false;
        _host.Step(1f / 60f);
        // With one handler left there is no texture in between, so the first effect writes
        // straight to the target. Index 1 is its call from the second frame.
        Assert.Same(target, first.calls[1].destination);
    }

    [Fact]
    public void RenderByHandDrawsADisabledCamera()
    {
        Camera cam = MakeCamera("Manual", 0f, new Vector3(0f, 0f, -5f));
        cam.enabled = false;
        cam.targetTexture = new RenderTexture(16, 16, 0) { name = "Shot" };
        MakeCube("Cube", Vector3.zero);
        cam.Render();
        // There is no "frame", "end frame" or overlay line: Render issues just the camera's own
        // pass, outside a host frame.
        Assert.Equal(new[] { "pass Manual -> Shot", "draw Cube", "end" }, _backend.calls);
    }

    [Fact]
    public void CommandBuffersRunAtTheirPoint()
    {
        Camera cam = MakeCamera("Cam", 0f, new Vector3(0f, 0f, -5f));
        MakeCube("Cube", Vector3.zero);
        var before = new CommandBuffer { name = "before" };
        var source = new RenderTexture(8, 8, 0) { name = "A" };
        before.Blit(source, null);
        var after = new CommandBuffer();
        after.SetGlobalFloat("_Flash", 2f);
        cam.AddCommandBuffer(CameraEvent.BeforeForwardOpaque, before);
        cam.AddCommandBuffer(CameraEvent.AfterEverything, after);
        _host.Step(1f / 60f);
        // The recorder writes a null destination as "screen", and a blit without a material
        // arrives with pass -1.
        int blit = _backend.calls.IndexOf("blit A -> screen pass -1");
        Assert.True(blit >= 0 && blit < _backend.calls.IndexOf("draw Cube"));
        // The recorder sees no call for a global value, so the second buffer is checked by what it
        // leaves in the shader globals.
        Assert.Equal(2f, Shader.GetGlobalFloat("_Flash"));
    }

    [Fact]
    public void SkinnedRenderersPassBoneTimesBindposeMatrices()
    {
        MakeCamera("Cam", 0f, new Vector3(0f, 1f, -6f));
        var root = new SceneObject("Root");
        var bone0 = new SceneObject("B0");
        var bone1 = new SceneObject("B1");
        bone0.transform.SetParent(root.transform, false);
        bone1.transform.SetParent(bone0.transform, false);
        bone1.transform.localPosition = new Vector3(0f, 1f, 0f);
        bone1.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        SkinnedMeshRenderer skinned = root.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = PrimitiveMeshes.SegmentedColumn(2, 0.5f, 1f);
        skinned.bones = new Transform?[] { bone0.transform, bone1.transform };
        skinned.sharedMaterial = new Material(Shader.Find(Shader.SkinnedLitName));
        _host.Step(1f / 60f);
        DrawCommand draw = Assert.Single(_backend.draws);
        Assert.NotNull(draw.skinMatrices);
        // A vertex at the top of segment 1 (model y = 2) sits 1 above bone 1, which is turned a quarter left.
        Vector3 moved = draw.skinMatrices![1].MultiplyPoint3x4(new Vector3(0f, 2f, 0f));
        // The bind pose takes (0, 2, 0) to (0, 1, 0) in bone 1's space, the quarter turn makes
        // that (-1, 0, 0), and adding the bone's position (0, 1, 0) gives (-1, 1, 0).
        Assert.True((moved - new Vector3(-1f, 1f, 0f)).magnitude < 1e-4f, moved.ToString());
        Assert.True(skinned.isVisible);
    }

    [Fact]
    public void TemporaryTexturesAreReusedAndExpire()
    {
        RenderTexture a = RenderTexture.GetTemporary(32, 32, 0);
        RenderTexture.ReleaseTemporary(a);
        RenderTexture b = RenderTexture.GetTemporary(32, 32, 0);
        Assert.Same(a, b);
        // b is still in use here and has another depth, so the pool must hand out a different
        // texture.
        RenderTexture c = RenderTexture.GetTemporary(32, 32, 16);
        Assert.NotSame(b, c);
        RenderTexture.ReleaseTemporary(b);
        RenderTexture.ReleaseTemporary(c);
        // Steps two frames past the idle limit, after which the released textures must be
        // destroyed and not merely dropped from the free list. a and b are one object, so checking
        // a is enough.
        _host.StepFrames(RenderTexturePool.MaxIdleFrames + 2, 1f / 60f);
        Assert.Equal(0, RenderTexturePool.freeCount);
        Assert.True(a.destroyed);
    }

    [Fact]
    public void InstantiatingARendererKeepsItsSettings()
    {
        Camera cam = MakeCamera("Cam", 3f, Vector3.zero);
        cam.fieldOfView = 35f;
        cam.orthographic = true;
        MeshRenderer cube = MakeCube("Cube", Vector3.zero);
        Material shared = cube.sharedMaterial!;
        Camera camCopy = EngineObject.Instantiate(cam.sceneObject).GetComponent<Camera>()!;
        MeshRenderer cubeCopy = EngineObject.Instantiate(cube.sceneObject).GetComponent<MeshRenderer>()!;
        Assert.Equal((35f, true, 3f), (camCopy.fieldOfView, camCopy.orthographic, camCopy.depth));
        Assert.Same(shared, cubeCopy.sharedMaterial);
        Assert.NotNull(cubeCopy.GetComponent<MeshFilter>()!.sharedMesh);
        // Reading material gives the copy a material apart from the shared one; the next check
        // shows that the renderer it was copied from keeps the shared one.
        Assert.NotSame(shared, cubeCopy.material);
        Assert.Same(shared, cube.sharedMaterial);
    }
}
