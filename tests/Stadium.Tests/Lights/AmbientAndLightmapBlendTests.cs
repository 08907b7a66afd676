/*
 * Checks the stadium's ambient level, the blend between lightmaps and the restoring of a
 * renderer's lightmap placement. Much of the result goes into global shader values, which belong
 * to the whole process, so the class joins a test collection that keeps its tests from running
 * beside others of that collection. The tests set a component up, step frames of 0.02 s and read
 * the globals or materials back. In the blend, a switch picks a target from an object's position
 * and the blender moves its value towards it.
 */
using Client.Effects.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

[Collection(LightsStateCollection.Name)]
public sealed class AmbientAndLightmapBlendTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAmbientIsPublishedEachFrameAndBackAtOneWhenDisabled(bool withBillboard)
    {
        // The billboard is optional: without one the two globals must still be written and nothing
        // may throw.
        Material? billboard = withBillboard ? new Material(Shader.Find(Shader.UnlitName)) : null;
        var controller = new SceneObject("Ambient").AddComponent<StadiumAmbientController>();
        controller.AmbientIntensity = 0.4f;
        controller.BillboardMat = billboard;
        _engine.Step(0.02f);

        Assert.Equal(0.4f, Shader.GetGlobalFloat("_AmbientIntensity"));
        Assert.Equal(0.4f, Shader.GetGlobalFloat("_Brightness"));
        if (billboard != null) Assert.Equal(0.4f, billboard.GetFloat("_Brightness"));

        controller.enabled = false;
        // No frame is stepped after disabling, so the reset to 1 has to happen in the disabling
        // itself.
        Assert.Equal(1f, Shader.GetGlobalFloat("_AmbientIntensity"));
        Assert.Equal(1f, Shader.GetGlobalFloat("_Brightness"));
        if (billboard != null) Assert.Equal(1f, billboard.GetFloat("_Brightness"));
    }

    [Fact]
    public void TheInitializerStartsAtFullAmbientWithTheSharedMaterialsKeywordsOff()
    {
        // A value other than 1 beforehand, so that the later check proves a write.
        Shader.SetGlobalFloat("_AmbientIntensity", 0.2f);
        Material under = new(Shader.Find(Shader.UnlitName)), floor = new(Shader.Find(Shader.UnlitName)), line = new(Shader.Find(Shader.UnlitName));
        foreach (Material m in new[] { under, floor, line })
            foreach (string k in SpotLightManager.LightKeywords) m.EnableKeyword(k);
        var floorRenderer = new SceneObject("Floor").AddComponent<MeshRenderer>();
        floorRenderer.sharedMaterials = [under, floor];
        var lineRenderer = new SceneObject("Line").AddComponent<MeshRenderer>();
        lineRenderer.sharedMaterial = line;
        var obj = new SceneObject("Init");
        // Kept inactive until the renderers are assigned; otherwise the component could wake up
        // with both still null.
        obj.SetActive(false);
        var init = obj.AddComponent<StadiumAmbientInitializer>();
        init.floorRenderer = floorRenderer;
        init.lineRenderer = lineRenderer;
        obj.SetActive(true);

        // Read before any frame, so the ambient is set on activation; the materials are looked at
        // after a step.
        Assert.Equal(1f, Shader.GetGlobalFloat("_AmbientIntensity"));
        _engine.Step(0.02f);
        // The floor's material is the second in the renderer's list. The first, under, is not
        // touched and keeps its four keywords.
        Assert.Same(floor, init.floorMaterial);
        Assert.Same(line, init.lineMaterial);
        Assert.Empty(floor.shaderKeywords);
        Assert.Empty(line.shaderKeywords);
        Assert.Equal(4, under.shaderKeywords.Length);
    }

    [Fact]
    public void TheBlendClimbsToItsTargetThenStopsSendingAndNeverComesDown()
    {
        var blender = new SceneObject("Blend").AddComponent<TourLightMapBlender>();
        // The second argument is a speed in units a second: 2 / 1.5 = 1.333 s. In steps of 0.03 a
        // frame, 66 frames reach 1.98 and the 67th, at 1.34 s, gets there.
        blender.SetBlendFactorWithTeween(2f, 1.5f);
        float reached = -1f;
        for (int frame = 1; frame <= 100; frame++)
        {
            _engine.Step(0.02f);
            if (reached < 0f && blender._temp >= 2f) reached = frame * 0.02f;
        }
        Assert.InRange(reached, 1.32f, 1.36f);
        // The 100 frames go on well past the arrival, so an exact 2 shows that the value stops at
        // its target without overshooting.
        Assert.Equal(2f, Shader.GetGlobalFloat("_LightmapBlend"));

        // Stopped: something else may write the global and the blender leaves it be.
        Shader.SetGlobalFloat("_LightmapBlend", 0.7f);
        var path = new SceneObject("Path");
        var tour = path.AddComponent<TourLightSwitch>();
        // The switch sits at x = 0 and passes no threshold, so it aims the blender at 0. The value
        // stays at 2 all the same, and the global is not written.
        tour.Thresholds = [10f];
        tour.lightMapBlender = blender;
        _engine.StepFrames(10, 0.02f);
        Assert.Equal(0f, blender._target);
        Assert.Equal(2f, blender._temp);
        Assert.Equal(0.7f, Shader.GetGlobalFloat("_LightmapBlend"));

        // Setting the factor directly skips the climb: it writes the global at once and may lower
        // the value.
        blender.SetBlendFactor(0.25f);
        Assert.Equal(0.25f, Shader.GetGlobalFloat("_LightmapBlend"));
        Assert.Equal(0.25f, blender._temp);
    }

    /// <summary>
    /// A threshold is passed when x is greater than it, and the first match in list order gives the
    /// section. With 10 and 5, 7 passes the second, index 1, and 12 the first, index 0; 5 is not
    /// greater than 5, so like 3 it passes none and also gives 0.
    /// </summary>
    [Theory]
    [InlineData(7f, 1)]
    [InlineData(12f, 0)]
    [InlineData(3f, 0)]
    [InlineData(5f, 0)]
    public void TheSwitchAimsAtTheFirstThresholdTheObjectPasses(float x, int section)
    {
        var blender = new SceneObject("Blend").AddComponent<TourLightMapBlender>();
        var path = new SceneObject("Path");
        path.transform.localPosition = new Vector3(x, 0f, 0f);
        var tour = path.AddComponent<TourLightSwitch>();
        tour.Thresholds = [10f, 5f];
        tour.lightMapBlender = blender;
        _engine.Step(0.02f);

        Assert.Equal(section, blender._target);
        Assert.Equal(1.5f, blender._speed);
    }

    [Fact]
    public void TheStoredLightmapPlacementIsPutBackWhenCreated()
    {
        var obj = new SceneObject("Seat");
        // Inactive while the stored numbers are filled in, since they are applied on activation,
        // without a frame being stepped.
        obj.SetActive(false);
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        var restore = obj.AddComponent<LightmapSTRestore>();
        restore._LightMap_Scale_X = 0.25f;
        restore._LightMap_Scale_Y = 0.5f;
        restore._LightMap_Offset_X = 0.125f;
        restore._LightMap_Offset_Y = 0.75f;
        Assert.Equal(-1, renderer.lightmapIndex);
        obj.SetActive(true);

        Assert.Same(renderer, restore.meshRenderer);
        Assert.Equal(0, renderer.lightmapIndex);
        // The vector holds scale x, scale y, offset x, offset y, in that order.
        Assert.Equal(new Vector4(0.25f, 0.5f, 0.125f, 0.75f), renderer.lightmapScaleOffset);

        // On an object without a renderer the component wakes up without throwing and leaves its
        // reference null.
        var bare = new SceneObject("Bare").AddComponent<LightmapSTRestore>();
        Assert.Null(bare.meshRenderer);
        new SceneObject("Collector").AddComponent<LightmapDataCollector>();
    }
}
