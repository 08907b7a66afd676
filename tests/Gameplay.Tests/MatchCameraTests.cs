/*
 * Exercises the match cameras on a headless engine: controllers that copy the main camera's view,
 * the camera that follows the ball and answers to swipes, and the component that blurs the shadow
 * image. A test builds its scene objects, sets public fields or simulated input, then runs frames
 * with _host.Step, whose argument is the frame time that the follow movement depends on. Screen,
 * Input, RenderPipeline.backend and ReflectionController.Instance are static, so Dispose ends each
 * test with a process-wide reset.
 */
using Client.Gameplay;
using Engine;

namespace Gameplay.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which the static engine
/// state used here needs.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class MatchCameraTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class per test, and this initialiser runs before the
    /// constructor body, so the host exists by the time the screen size is set.
    /// </summary>
    readonly EngineHost _host = EngineHost.CreateHeadless();

    public MatchCameraTests() => Screen.SetSize(800, 400);

    public void Dispose() => EngineHost.ResetProcessState();

    static Camera NewCamera(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Rotation gets a tolerance of 0.01 degrees, while position, field of view and both matrices
    /// must match exactly. Comparing projection matrices also covers the orthographic setting.
    /// </summary>
    static void AssertSameView(Camera main, Camera copy)
    {
        Assert.Equal(main.transform.position, copy.transform.position);
        Assert.True(Quaternion.Angle(main.transform.rotation, copy.transform.rotation) < 0.01f);
        Assert.Equal(main.projectionMatrix, copy.projectionMatrix);
        Assert.Equal(main.worldToCameraMatrix, copy.worldToCameraMatrix);
        Assert.Equal(main.fieldOfView, copy.fieldOfView);
    }

    Camera MainCamera()
    {
        Camera main = NewCamera("MainCamera", new Vector3(-25f, 9f, 3f));
        main.transform.LookAt(new Vector3(0f, 1f, 0f));
        main.fieldOfView = 33f;
        return main;
    }

    [Fact]
    public void BothControllersCopyTheMainCameraExactly()
    {
        Camera main = MainCamera();
        Camera reflection = NewCamera("Reflection", Vector3.zero), shadow = NewCamera("Shadow", Vector3.zero);
        // The shadow camera starts orthographic, so its projection can match the perspective main
        // camera only if the copy replaces that mode too.
        shadow.orthographic = true;
        var holder = new SceneObject("Controllers");
        ReflectionController single = holder.AddComponent<ReflectionController>();
        single.MainCamera = main;
        single.ReflectionCamera = reflection;
        // Instance is already set here, before any frame has run.
        Assert.Same(single, ReflectionController.Instance);
        single.UpdateCamera();
        AssertSameView(main, reflection);

        // The main camera moves and zooms after the first copy, so views left over from that copy
        // would fail the checks below.
        main.transform.position = new Vector3(-20f, 8f, -4f);
        main.fieldOfView = 40f;
        ReflectionCameraController both = holder.AddComponent<ReflectionCameraController>();
        both.MainCamera = main;
        both.ShadowCamera = shadow;
        _host.Step(0.02f);
        AssertSameView(main, shadow);
        Assert.Same(main, both.cam);
        // The single controller ran in the same frame and caught the move too.
        AssertSameView(main, reflection);
    }

    [Fact]
    public void WithoutAReflectionCameraTheShadowCameraIsStillCopiedAndTheSingleControllerDoesNothing()
    {
        Camera main = MainCamera();
        Camera shadow = NewCamera("Shadow", Vector3.zero);
        var holder = new SceneObject("Controllers");
        // Only the source camera is set, so this controller has nothing to write to when the frame
        // runs.
        holder.AddComponent<ReflectionController>().MainCamera = main;
        ReflectionCameraController both = holder.AddComponent<ReflectionCameraController>();
        both.MainCamera = main;
        both.ShadowCamera = shadow;
        _host.Step(0.02f);
        AssertSameView(main, shadow);
    }

    sealed class FollowRig
    {
        public readonly CameraFollow Follow;
        public readonly MatchTest Match;

        /// <summary>
        /// No frame runs in here, so a test can still change the camera or _lookAt before its first
        /// Step. The camera starts at the origin, well away from its base point.
        /// </summary>
        public FollowRig(Vector3 ball, float playersZ)
        {
            Match = new SceneObject("match").AddComponent<MatchTest>();
            var frame = new FrameRawData { ballPos = ball };
            // All players stand at the same depth, so playersZ is the group's depth however it is
            // summarised. Writing through the loop variable works because PlayerRawData is a class
            // and a new frame already holds its players.
            foreach (PlayerRawData p in frame.players) p.rootPos = new Vector3(0f, 0f, playersZ);
            Match.currentFrame = frame;
            Follow = NewCamera("MainCamera", Vector3.zero).sceneObject.AddComponent<CameraFollow>();
            Follow.match = Match;
        }
    }

    /// <summary>
    /// The rows show the base point's z following the ball up to 5 either way, and the look-at's x
    /// following it up to 2. Ball (3, 7) gives 5 and 2, while (1, 2) is inside both limits and
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(3f, 7f, 0f, 5f, 2f)]
    [InlineData(-3f, -7f, 0f, -5f, -2f)]
    [InlineData(1f, 2f, 0f, 2f, 1f)]
    public void TheBasePointFollowsTheBallWithinItsLimits(float ballX, float ballZ, float playersZ, float camZ, float lookX)
    {
        var rig = new FollowRig(new Vector3(ballX, 1f, ballZ), playersZ);
        Assert.Equal(new Vector3(-25f, 9f, camZ), rig.Follow.GetCamPos());
        rig.Follow.GetLookAt();
        // One long frame lets _lookAt arrive, so the check sees the limit and not the easing on
        // the way to it.
        _host.Step(1f);
        Assert.Equal(lookX, rig.Follow._lookAt.x, 4);
    }

    /// <summary>
    /// The rows fit 0.7 of the ball's depth plus 0.3 of the players', limited to 11 either way:
    /// ball 10 with players 0 gives 7, and 20 with 20 is cut to 11.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 10f)]
    [InlineData(20f, 20f, 11f)]
    [InlineData(-20f, -20f, -11f)]
    [InlineData(10f, 0f, 7f)]
    public void TheLookAtDepthBlendsBallAndPlayers(float ballZ, float playersZ, float lookZ)
    {
        var rig = new FollowRig(new Vector3(0f, 1f, ballZ), playersZ);
        _host.Step(0.2f);
        Assert.Equal(new Vector3(0f, 1f, lookZ), rig.Follow._lookAt);
    }

    /// <summary>
    /// A gap of 0.05 is ignored. A gap of 0.2 is half closed after 0.1 seconds and fully closed,
    /// without overshoot, after 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.1f, 0f)]
    [InlineData(0.2f, 0.1f, 0.1f)]
    [InlineData(0.2f, 0.5f, 0.2f)]
    public void TheLookAtMovesOnlyForTargetsBeyondTheDeadZone(float distance, float frameTime, float moved)
    {
        var rig = new FollowRig(new Vector3(0f, 1f, 0f), 0f);
        rig.Follow._lookAt = new Vector3(-distance, 1f, 0f);
        _host.Step(frameTime);
        Assert.Equal(-distance + moved, rig.Follow._lookAt.x, 5);
    }

    [Fact]
    public void ACameraNearItsBasePointStaysPut()
    {
        var rig = new FollowRig(new Vector3(0f, 1f, 2f), 0f);
        // The base point for this ball is (-25, 9, 2). Being 0.05 away, the camera gets its own
        // position back and not the base point.
        rig.Follow.transform.localPosition = new Vector3(-25.05f, 9f, 2f);
        Assert.Equal(new Vector3(-25.05f, 9f, 2f), rig.Follow.GetCamPos());
    }

    [Fact]
    public void ASwipeSwingsTheCameraFourDegreesAFrameAndBack()
    {
        var rig = new FollowRig(new Vector3(0f, 1f, 0f), 0f);
        _host.Step(0.02f);
        Input.State.SetMousePosition(new Vector2(100f, 100f));
        Input.State.SetMouseButton(0, true);
        // The press gets a frame of its own at the starting position, so the next frame sees a
        // drag of exactly 100 pixels.
        _host.Step(0.02f);
        Input.State.SetMousePosition(new Vector2(200f, 100f));
        _host.Step(0.02f);
        Assert.Equal((80f, 4f), (rig.Follow.swipeX, rig.Follow.rotX));
        var rots = new List<float>();
        // The first drag frame turned 4 degrees, and 19 more make 4 + 19 * 4 = 80. The swing
        // therefore reaches swipeX on the last pass, with 76 just before it.
        for (int i = 0; i < 19; i++) { _host.Step(0.02f); rots.Add(rig.Follow.rotX); }
        Assert.Equal(80f, rots[^1]);
        Assert.Equal(76f, rots[^2]);
        Input.State.SetMouseButton(0, false);
        // Releasing drops swipeX to 0 at once, but rotX goes back by the same 4 degrees a frame,
        // so it reads 76.
        _host.Step(0.02f);
        Assert.Equal((0f, 76f), (rig.Follow.swipeX, rig.Follow.rotX));
        // The swing is about the look-at point, away from the base point, not added up frame by frame.
        Vector3 toCamera = rig.Follow.transform.position - rig.Follow._lookAt;
        Vector3 toBase = new Vector3(-25f, 9f, 0f) - rig.Follow._lookAt;
        // Heights are removed so that only the turn about the vertical axis is measured.
        Assert.Equal(76f, Vector3.Angle(new Vector3(toBase.x, 0f, toBase.z), new Vector3(toCamera.x, 0f, toCamera.z)), 1);
    }

    [Fact]
    public void TheRightButtonSwingsByTwiceTheMouseAxis()
    {
        var rig = new FollowRig(new Vector3(0f, 1f, 0f), 0f);
        Input.State.SetMousePosition(new Vector2(100f, 100f));
        // This frame takes in the starting position, so the next one sees a movement of 10 pixels,
        // which doubled is 20.
        _host.Step(0.02f);
        Input.State.SetMouseButton(1, true);
        Input.State.SetMousePosition(new Vector2(110f, 100f));
        _host.Step(0.02f);
        Assert.Equal(20f, rig.Follow.swipeX);
        Input.State.SetMouseButton(1, false);
        _host.Step(0.02f);
        Assert.Equal(0f, rig.Follow.swipeX);
    }

    [Theory]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(5f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    public void ClampKeepsTheTargetInItsRange(float target, float min, float max, float result) => Assert.Equal(result, CameraFollow.clamp(target, min, max));

    [Fact]
    public void EachEnableMakesAFreshShadowTargetAndBlurMaterial()
    {
        Camera shadow = NewCamera("ShadowCamera", Vector3.zero);
        // Adding the component to an inactive object delays its enabling until SetActive(true).
        shadow.sceneObject.SetActive(false);
        PlayerShadowBlur blur = shadow.sceneObject.AddComponent<PlayerShadowBlur>();
        shadow.sceneObject.SetActive(true);
        RenderTexture first = blur.renderTex!;
        Material firstMaterial = blur.blurMaterial!;
        Assert.Equal((512, 257, 0), (first.width, first.height, first.depth));
        Assert.Equal(FilterMode.Bilinear, first.filterMode);
        Assert.Same(first, shadow.targetTexture);
        Assert.Same(first, Shader.GetGlobalTexture("_GameShadow"));
        Assert.Equal(8.65f, shadow.orthographicSize);
        // The vector holds the blur size and its negative, so the size starts at 0.4; the image
        // test below sets 0.7 and sees the same pattern.
        Assert.Equal(new Vector4(0.4f, -0.4f, 0f, 0f), firstMaterial.GetVector("_Parameter"));
        Assert.Equal(PlayerShadowBlur.BlurShaderName, blur.blurShader!.name);

        blur.enabled = false;
        Assert.Null(blur.renderTex);
        Assert.Null(blur.blurMaterial);
        Assert.Null(shadow.targetTexture);
        // Disabling clears the references immediately, but destruction is checked only once a
        // frame has passed.
        _host.Step(0.02f);
        Assert.True(first.destroyed && firstMaterial.destroyed);
        blur.enabled = true;
        Assert.NotSame(first, blur.renderTex);
        Assert.NotSame(firstMaterial, blur.blurMaterial);
    }

    /// <summary>
    /// Records blits in call order and draws nothing, so a test can check which texture objects
    /// went through which pass.
    /// </summary>
    sealed class BlitRecorder : IRenderBackend
    {
        public readonly List<(Texture? source, RenderTexture? destination, Material? material, int pass)> Blits = new();
        public void BeginFrame(int screenWidth, int screenHeight) { }
        public void BeginPass(in CameraPass pass) { }
        public void DrawMesh(in DrawCommand command) { }
        public void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state) { }
        public void EndPass() { }
        public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass) => Blits.Add((source, destination, material, pass));
        public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination) => false;
        public void EndFrame() { }
    }

    [Fact]
    public void EachImageIsBlurredAcrossThenDownAndWithoutAMaterialCopied()
    {
        var recorder = new BlitRecorder();
        RenderPipeline.backend = recorder;
        PlayerShadowBlur blur = NewCamera("ShadowCamera", Vector3.zero).sceneObject.AddComponent<PlayerShadowBlur>();
        var source = new RenderTexture(512, 257, 0);
        var destination = new RenderTexture(512, 257, 0);
        blur.blurSize = 0.7f;
        blur.OnRenderImage(source, destination);
        Assert.Equal(2, recorder.Blits.Count);
        Assert.Equal((source, 1), (recorder.Blits[0].source, recorder.Blits[0].pass));
        // The first blit's destination must be the second one's source, which proves that both
        // passes share one intermediate texture. The cast gives the two tuples the same type.
        Assert.Equal((recorder.Blits[0].destination, destination, 2), ((RenderTexture?)recorder.Blits[1].source, recorder.Blits[1].destination, recorder.Blits[1].pass));
        Assert.Equal((512, 257), (recorder.Blits[0].destination!.width, recorder.Blits[0].destination!.height));
        Assert.Equal(new Vector4(0.7f, -0.7f, 0f, 0f), blur.blurMaterial!.GetVector("_Parameter"));

        recorder.Blits.Clear();
        // With no material the image still has to reach its destination, by a single blit with a
        // null material and pass -1.
        blur.blurMaterial = null;
        blur.OnRenderImage(source, destination);
        Assert.Equal([(source, destination, null, -1)], recorder.Blits.Select(b => ((Texture?)b.source, b.destination, b.material, b.pass)));
    }
}
