/*
 * Steps the small home city effect scripts with a fixed frame time and checks what they switch on,
 * write into materials or publish to shaders. The two sequencers are followed through Watch, which
 * advances the engine together with the caller's clock and notes when objects come on. The
 * remaining tests set up one component each, step it and read the result from its material, its
 * camera or the global shader values.
 */
using Client.Effects;
using Engine;
using TestSupport;

namespace Stadium.Tests.Globe;

public sealed class HomeEffectTests : IDisposable
{
    /// <summary>
    /// 1/64 has an exact binary form, so the summed clock does not drift over hundreds of frames.
    /// </summary>
    const float Dt = 1f / 64f;

    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    static SceneObject[] Effects(int n) => Enumerable.Range(0, n).Select(i => new SceneObject("Effect" + i)).ToArray();

    /// <summary>Steps until <paramref name="seconds"/> of game time passed, writing down each object's switches on, with the time.</summary>
    List<(float time, int index)> Watch(SceneObject[] effects, float seconds, ref float clock)
    {
        var switchedOn = new List<(float, int)>();
        // Objects already on at the start are not reported; only a change from off to on between
        // two frames is.
        bool[] was = effects.Select(e => e.activeSelf).ToArray();
        float end = clock + seconds;
        // The small margin keeps rounding in the end time from adding one more frame.
        while (clock < end - 1e-4f)
        {
            _engine.Step(Dt);
            clock += Dt;
            for (int i = 0; i < effects.Length; i++)
            {
                if (effects[i].activeSelf && !was[i]) switchedOn.Add((clock, i));
                was[i] = effects[i].activeSelf;
            }
        }
        return switchedOn;
    }

    [Fact]
    public void FourObjectsCycleThroughTheThreeShowStates()
    {
        SceneObject[] effects = Effects(4);
        HomeEffectA a = new SceneObject("Decoration").AddComponent<HomeEffectA>();
        a.effects = effects;
        float clock = 0f;

        List<(float time, int index)> first = Watch(effects, 11f, ref clock);
        Assert.Equal(HomeEffectA.EffectState.ShowEffect1, a.curState);
        // Four objects in five rounds, 0.1 s apart, make 20 switches, the last at about 1.9 s;
        // nothing more comes on during the rest of the 11 s.
        Assert.Equal(20, first.Count);
        for (int k = 0; k < 20; k++)
        {
            Assert.Equal(k % 4, first[k].index);
            // Re-triggered at k × 0.1 s after the state began (one frame in), back on one frame later.
            Assert.InRange(first[k].time, Dt + k * 0.1f, Dt + k * 0.1f + 3 * Dt);
        }

        Watch(effects, 0.2f, ref clock);
        // The first state still held at 11 s and has given way by about 11.2 s.
        Assert.Equal(HomeEffectA.EffectState.ShowEffect2, a.curState);
        Assert.All(effects, e => Assert.True(e.activeSelf));
        Watch(effects, 2.8f, ref clock);
        Assert.All(effects, e => Assert.True(e.activeSelf));

        // The clock passes from about 14 s to 14.25 s, and in between the third state begins by
        // switching off objects 1 and 3.
        List<(float time, int index)> third = Watch(effects, 0.25f, ref clock);
        Assert.Equal(HomeEffectA.EffectState.ShowEffect3, a.curState);
        Assert.Equal([true, false, true, false], effects.Select(e => e.activeSelf));
        third = Watch(effects, 3f, ref clock);
        // Only the two objects that were off can be reported; both are back on by about 17.3 s.
        Assert.Equal([1, 3], third.Select(t => t.index));
        Assert.All(effects, e => Assert.True(e.activeSelf));

        Watch(effects, 0.3f, ref clock);
        Assert.Equal(HomeEffectA.EffectState.ShowEffect1, a.curState);
        // At about 17.6 s the cycle has closed: the first state runs again, with the second lined
        // up after it.
        Assert.Equal(HomeEffectA.EffectState.ShowEffect2, a.nextState);
    }

    [Fact]
    public void WithTwentyThreeObjectsTheLastRetriggersOfTheFirstStateFireInTheSecond()
    {
        SceneObject[] effects = Effects(23);
        new SceneObject("Decoration").AddComponent<HomeEffectA>().effects = effects;
        float clock = 0f;
        Watch(effects, 11.1f, ref clock);
        List<(float time, int index)> late = Watch(effects, 0.5f, ref clock);
        // Five rounds, as with four objects, make 5 × 23 = 115 triggers. The last one, counted
        // from zero as 114, belongs to object 22 and is due at about 11.4 s, when the second state
        // has already begun.
        Assert.Contains(late, t => t.index == 22);
    }

    [Fact]
    public void TheSecondSequencerShowsItsObjectsHalfASecondApartAndLeavesThemOn()
    {
        SceneObject[] effects = Effects(3);
        new SceneObject("Decoration").AddComponent<HomeEffectB>().effects = effects;
        float clock = 0f;
        List<(float time, int index)> on = Watch(effects, 2f, ref clock);
        Assert.Equal([0, 1, 2], on.Select(t => t.index));
        // Object k comes on k × 0.5 s after the start, with up to two frames allowed for the step
        // it lands in.
        for (int k = 0; k < 3; k++) Assert.InRange(on[k].time, k * 0.5f, k * 0.5f + 2 * Dt);
        Assert.All(effects, e => Assert.True(e.activeSelf));
    }

    [Fact]
    public void TheTreeTableHidesExactlySevenGroups()
    {
        var ground = new Material(Shader.Find(Shader.UnlitName));
        new SceneObject("Ground").AddComponent<HideTreeAO>().GroundMaterial = ground;
        _engine.Step(Dt);
        float[] table = ground.GetFloatArray(HideTreeAO.PropertyName)!;
        Assert.Equal(32, table.Length);
        Assert.Equal([5, 6, 8, 13, 14, 30, 31], Enumerable.Range(0, 32).Where(i => table[i] == 1f));
        // The other entries must be exactly 0, so a value in between is an error too.
        Assert.All(Enumerable.Range(0, 32).Where(i => table[i] != 1f), i => Assert.Equal(0f, table[i]));
    }

    [Fact]
    public void TheGridDrivesItsOwnMaterialEachFrame()
    {
        var grid = new SceneObject("Grid");
        grid.AddComponent<MeshFilter>();
        var shared = new Material(Shader.Find(Shader.UnlitName));
        grid.AddComponent<MeshRenderer>().sharedMaterial = shared;
        GridMeshController controller = grid.AddComponent<GridMeshController>();
        controller.Flip = 0.25f;
        controller.Alter = true;
        _engine.Step(Dt);
        // Read after the step, because the controller has replaced the renderer's material with
        // its own by then.
        Material own = grid.GetComponent<MeshRenderer>()!.GetSharedMaterialAt(0)!;
        Assert.NotSame(shared, own);
        Assert.Equal((0.25f, 1f), (own.GetFloat("_Flip"), own.GetFloat("_Alter")));
        controller.Alter = false;
        _engine.Step(Dt);
        Assert.Equal(0f, own.GetFloat("_Alter"));
        // The shared material must stay untouched, or other renderers using it would change along
        // with this grid.
        Assert.False(shared.HasProperty("_Flip"));
    }

    /// <summary>
    /// The quarter turn about x makes the camera look straight down. RoadLightCam is added last, so
    /// it finds the camera with its final size, aspect and far plane.
    /// </summary>
    static (Camera cam, RoadLightCam road) MakeRoadLightCamera()
    {
        var obj = new SceneObject("RoadLightCam");
        Camera cam = obj.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 6f;
        cam.farClipPlane = 40f;
        cam.aspect = 1.5f;
        obj.transform.position = new Vector3(1f, 20f, 2f);
        obj.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        return (cam, obj.AddComponent<RoadLightCam>());
    }

    [Theory]
    [InlineData(true, RenderTextureFormat.RHalf)]
    [InlineData(false, RenderTextureFormat.ARGB32)]
    public void TheRoadLightsAreDrawnIntoA512TexturePublishedWithTheCamerasView(bool halfFloats, RenderTextureFormat format)
    {
        // The format has to be switched off before the step in which the texture is made; the
        // component then falls back to ARGB32.
        if (!halfFloats) GraphicsSupport.TurnOffRenderTextureFormat(RenderTextureFormat.RHalf);
        (Camera cam, RoadLightCam road) = MakeRoadLightCamera();
        _engine.Step(Dt);
        RenderTexture target = road.target!;
        Assert.Equal((512, 512, 0, format, FilterMode.Bilinear, TextureWrapMode.Clamp, false), (target.width, target.height, target.depth, target.format, target.filterMode, target.wrapMode, target.useMipMap));
        Assert.True(target.IsCreated());
        Assert.Same(target, cam.targetTexture);
        Assert.Same(target, Shader.GetGlobalTexture(RoadLightCam.TextureName));
        // The vector holds the view's width, its height, the far plane and the size of one texel:
        // a half height of 6 gives 12, and 12 × 1.5 gives 18.
        Assert.Equal(new Vector4(1.5f * 12f, 12f, 40f, 1f / 512f), Shader.GetGlobalVector(RoadLightCam.TexScaleName));
        Assert.Equal(cam.transform.worldToLocalMatrix, Shader.GetGlobalMatrix(RoadLightCam.MatrixName));
    }

    [Fact]
    public void DisablingGivesTheTextureBackAfterFreeingTheCameraAndEnablingAttachesANewOne()
    {
        (Camera cam, RoadLightCam road) = MakeRoadLightCamera();
        _engine.Step(Dt);
        road.enabled = false;
        Assert.Null(cam.targetTexture);
        Assert.Null(road.target);
        // A count of zero shows that the texture went back to the pool and was not merely
        // forgotten.
        Assert.Equal(0, RenderTexturePool.inUseCount);
        road.enabled = true;
        _engine.Step(Dt);
        Assert.NotNull(road.target);
        Assert.Same(road.target, cam.targetTexture);
        Assert.Same(road.target, Shader.GetGlobalTexture(RoadLightCam.TextureName));
        // Exactly one texture in use means that enabling again took one and left no earlier one
        // behind.
        Assert.Equal(1, RenderTexturePool.inUseCount);
    }
}
