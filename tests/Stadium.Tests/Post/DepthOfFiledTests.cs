/*
 * Covers both halves of DepthOfFiled. Stepping the engine makes the component send its focus
 * values and keep a command buffer on the camera, while calling OnRenderImage directly leaves the
 * blur and combine blits in the null backend's log. MakeEffect supplies the camera and effect on
 * one object, Drawn supplies renderers to be drawn again, and Buffers counts the effect's own
 * command buffers. Effects made without materials show the pass-through path.
 */
using Client.Effects;
using Engine;
using TestSupport;

namespace Stadium.Tests.Post;

public sealed class DepthOfFiledTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly NullRenderBackend _backend = new();

    public DepthOfFiledTests()
    {
        Screen.SetSize(64, 48);
        RenderPipeline.Attach(_engine.Host, _backend);
    }

    public void Dispose() => _engine.Dispose();

    static (Camera cam, DepthOfFiled dof) MakeEffect(bool materials = true)
    {
        var obj = new SceneObject("MainCamera");
        Camera cam = obj.AddComponent<Camera>();
        DepthOfFiled dof = obj.AddComponent<DepthOfFiled>();
        if (materials)
        {
            // Two passes are needed so that a blit that runs the whole material shows up as two
            // records in the log.
            dof._BlurMat = new Material(Shader.Register("Test/Blur", [], passCount: 2));
            dof._RenderMat = new Material(Shader.Find(Shader.UnlitName));
        }
        return (cam, dof);
    }

    /// <summary>
    /// The same material fills each slot, since only the number of slots matters to the draw count.
    /// </summary>
    static T Drawn<T>(string name, int materials) where T : Renderer, new()
    {
        var obj = new SceneObject(name);
        T r = obj.AddComponent<T>();
        var m = new Material(Shader.Find(Shader.UnlitName));
        r.sharedMaterials = Enumerable.Repeat<Material?>(m, materials).ToArray();
        return r;
    }

    /// <summary>
    /// Counts by event and name, so it sees only this effect's buffer. The tests use
    /// commandBufferCount where the camera must have none at all.
    /// </summary>
    static int Buffers(Camera cam) => cam.GetCommandBuffers(CameraEvent.AfterImageEffects).Count(b => b.name == DepthOfFiled.BufferName);

    [Fact]
    public void TheFocalDistanceIsSentAsDepthFromTheNearToTheFarPlane()
    {
        (Camera cam, DepthOfFiled dof) = MakeEffect();
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 100.3f;
        cam.transform.position = new Vector3(3f, 2f, -7f);
        cam.transform.rotation = Quaternion.Euler(20f, 40f, 0f);
        // (10 - 0.3) / (100.3 - 0.3) = 0.097. The camera is moved and turned first to show that
        // its pose does not enter the result.
        Assert.Equal(0.097f, dof.FocalDistance01(10f), 5);
        _engine.Step(1f / 60f);
        Assert.Equal(0.097f, dof._RenderMat!.GetFloat("_focalDistance"), 5);
        Assert.Equal((0f, 10f, 2f, 2f, 1f), (dof._RenderMat.GetFloat("_nearBlurScale"), dof._RenderMat.GetFloat("_farBlurScale"),
            dof._RenderMat.GetFloat("_BlurRange"), dof._RenderMat.GetFloat("_BlurStartDist"), dof._RenderMat.GetFloat("_BulurIntensity")));
    }

    [Fact]
    public void TheBufferComesAfterTheImageEffectsGoesOnDisableAndReturnsTheFrameAfterEnable()
    {
        (Camera cam, DepthOfFiled dof) = MakeEffect();
        // Adding the component does not make the buffer; the first step does, and the second step
        // must keep the same instance instead of adding another.
        Assert.Equal(0, Buffers(cam));
        _engine.Step(1f / 60f);
        Assert.Equal(1, Buffers(cam));
        CommandBuffer first = dof.buf!;
        _engine.Step(1f / 60f);
        Assert.Same(first, dof.buf);
        Assert.Equal(1, Buffers(cam));

        dof.enabled = false;
        // Disabling takes effect without a step: the buffer leaves the camera, is released and its
        // reference is cleared.
        Assert.Equal(0, cam.commandBufferCount);
        Assert.Null(dof.buf);
        Assert.True(first.released);

        dof.enabled = true;
        Assert.Equal(0, Buffers(cam));
        _engine.Step(1f / 60f);
        Assert.Equal(1, Buffers(cam));
        Assert.NotSame(first, dof.buf);

        // Destroying an enabled effect must also take its buffer off the camera; the count is read
        // after one more step.
        EngineObject.Destroy(dof);
        _engine.Step(1f / 60f);
        Assert.Equal(0, cam.commandBufferCount);
    }

    [Fact]
    public void WithoutItsTwoMaterialsTheFrameGoesThroughUnchangedAndNoBufferIsMade()
    {
        (Camera cam, DepthOfFiled dof) = MakeEffect(materials: false);
        var source = new RenderTexture(8, 8, 0);
        dof.OnRenderImage(source, null);
        Assert.Equal([new BlitRecord(source, null, null, -1)], _backend.blitLog);
        Assert.Null(dof.buf);
        Assert.Equal(0, cam.commandBufferCount);
    }

    [Fact]
    public void TheFrameIsBlurredBothWaysAtHalfSizeThenCombinedThroughTheRenderMaterial()
    {
        (Camera _, DepthOfFiled dof) = MakeEffect();
        var source = new RenderTexture(64, 48, 0) { name = "Source" };
        dof.OnRenderImage(source, null);
        List<BlitRecord> blits = _backend.blitLog;
        RenderTexture a = blits[0].destination!;
        // The first copy has no material and only shrinks the frame, from 64 × 48 to 32 × 24.
        Assert.Equal((source, null, 32, 24), (blits[0].source, blits[0].material, a.width, a.height));
        // The blur material has two passes, and a copy without a pass runs them all.
        Assert.Equal([(a, 0), (a, 1)], blits.Skip(1).Take(2).Select(b => (b.source!, b.pass)));
        // This is the value left after the last blur blit, a sideways offset of one.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), dof._BlurMat!.GetVector("_offsets"));
        BlitRecord combine = blits[^1];
        Assert.Equal((source, null, dof._RenderMat), (combine.source, combine.destination, combine.material));
        Assert.Same(source, dof._RenderMat!.GetTexture("_GrabMainTex"));
        Assert.Same(a, dof._RenderMat.GetTexture("_GrabBlurTex"));
    }

    /// <summary>
    /// Material slots on the body, then expected body draws: a body with one material is still
    /// drawn twice.
    /// </summary>
    public static TheoryData<int, int> BodyCases => new() { { 1, 2 }, { 2, 2 } };

    [Theory]
    [MemberData(nameof(BodyCases))]
    public void ThePlayerHeadAndBallAreDrawnAgainSharp(int bodyMaterials, int bodyDraws)
    {
        (Camera cam, DepthOfFiled dof) = MakeEffect();
        dof._Render = Drawn<SkinnedMeshRenderer>("Body", bodyMaterials);
        dof.HeadRender = Drawn<SkinnedMeshRenderer>("Head", 1);
        dof._FootballRender = Drawn<MeshRenderer>("Ball", 1);
        dof._focusCam = new SceneObject("Focus").AddComponent<Camera>();
        cam.fieldOfView = 33f;
        cam.nearClipPlane = 0.7f;
        cam.farClipPlane = 77f;
        _engine.Step(1f / 60f);
        // The head and the ball add one draw each, so both cases come to 2 + 2 = 4 steps.
        Assert.Equal(bodyDraws + 2, dof.buf!.sizeInSteps);
        Assert.True(dof.HeadRender.updateWhenOffscreen);
        // The focus camera must take over the main camera's field of view and clip planes, so the
        // values chosen here are unusual ones.
        Assert.Equal((33f, 0.7f, 77f), (dof._focusCam.fieldOfView, dof._focusCam.nearClipPlane, dof._focusCam.farClipPlane));
        _engine.Step(1f / 60f);
        // The buffer is kept between frames, so it must be emptied before it is refilled;
        // otherwise the count would grow to 8.
        Assert.Equal(bodyDraws + 2, dof.buf.sizeInSteps);
    }

    [Fact]
    public void TheBlurMaskToggleSetsTheKeywordAndTheFlag()
    {
        (Camera _, DepthOfFiled dof) = MakeEffect();
        dof.SetBlurMaskToggle(true);
        Assert.Equal((true, 1f), (dof._RenderMat!.IsKeywordEnabled("_BLURMASK_ON"), dof._RenderMat.GetFloat("_IsBlurMask")));
        dof.SetBlurMaskToggle(false);
        Assert.Equal((false, 0f), (dof._RenderMat.IsKeywordEnabled("_BLURMASK_ON"), dof._RenderMat.GetFloat("_IsBlurMask")));
        // The flag is still set after switching the mask off, and it stays false once a caller
        // clears it.
        Assert.True(dof.IsChange);
        dof.IsChange = false;
        Assert.False(dof.IsChange);
    }
}
