/*
 * Checks that SpotLightManager turns its array of spot lights into colours, positions, matrices
 * and keywords on the cheerleader, floor and line materials. Build makes the lights, renderers and
 * manager, an engine step lets the manager write, and the tests then read the values back from the
 * materials. Rig carries the pieces from Build to the assertions. Floor and line materials are
 * taken from the manager itself, and the tests read them only after a step.
 */
using Client.Effects.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

/// <summary>
/// Classes that name the same xunit collection run one after another, so this one does not overlap
/// with StadiumRootTests, which builds its scene in the same process.
/// </summary>
[Collection(LightsStateCollection.Name)]
public sealed class SpotLightManagerTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    sealed record Rig(SpotLightManager Manager, Light[] Lights, Material Cheer, MeshRenderer Floor, MeshRenderer Line);

    static Material Plain(string name) => new(Shader.Find(Shader.UnlitName)) { name = name };

    /// <summary>
    /// The tune callback runs before the manager receives the array, so a test can change a light
    /// or put null in its slot. Position, angle and range differ by index (light 0 has angle 40 and
    /// range 20, light 3 has 43 and 23), so values written to the wrong slot show up.
    /// </summary>
    static Rig Build(int lights = 4, Action<Light[]>? tune = null)
    {
        var arr = new Light[lights];
        for (int i = 0; i < lights; i++)
        {
            var obj = new SceneObject("Spot" + i);
            obj.transform.position = new Vector3(3f * i - 4f, 10f, 2f);
            obj.transform.rotation = Quaternion.Euler(80f, 10f * i, 0f);
            arr[i] = obj.AddComponent<Light>();
            arr[i].type = LightType.Spot;
            arr[i].spotAngle = 40f + i;
            arr[i].range = 20f + i;
            arr[i].intensity = 1.5f;
            arr[i].color = new Color(1f, 0.5f, 0.25f, 1f);
        }
        tune?.Invoke(arr);
        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>();
        // Two slots, because the manager is expected to take over slot 1 and leave a material
        // named "under" in slot 0.
        floor.sharedMaterials = [Plain("under"), Plain("floor")];
        var line = new SceneObject("Line").AddComponent<MeshRenderer>();
        line.sharedMaterial = Plain("line");
        Material cheer = Plain("cheer");
        // The component exists before its fields are set, so they must all be filled before the
        // first engine step, after which the tests expect output.
        var manager = new SceneObject("Lights").AddComponent<SpotLightManager>();
        manager.spotLights = arr;
        manager.cheerLeaderMaterial = cheer;
        manager.floorRenderer = floor;
        manager.lineRenderer = line;
        return new Rig(manager, arr, cheer, floor, line);
    }

    static Material[] Lit(Rig rig) => [rig.Cheer, rig.Manager.floorMaterial!, rig.Manager.lineMaterial!];

    public static TheoryData<float, bool> Intensities => new()
    {
        { 0.02f, true },
        { 0.009f, false },
        // 0.0099999998 once widened: under the bar.
        { 0.01f, false },
        { 0.0100001f, true },
    };

    [Theory]
    [MemberData(nameof(Intensities))]
    public void ALightsKeywordFollowsItsIntensityOnEveryLitMaterial(float intensity, bool on)
    {
        // Only index 2 changes, and it answers to THIRD_LIGHT_ON. The other three stay at 1.5, so
        // their keywords must remain on in each case.
        Rig rig = Build(tune: l => l[2].intensity = intensity);
        _engine.Step(0.02f);

        foreach (Material m in Lit(rig))
        {
            Assert.Equal(on, m.IsKeywordEnabled("THIRD_LIGHT_ON"));
            Assert.True(m.IsKeywordEnabled("FIRST_LIGHT_ON") && m.IsKeywordEnabled("SECOND_LIGHT_ON") && m.IsKeywordEnabled("FOURTH_LIGHT_ON"));
        }
    }

    [Fact]
    public void AnInactiveLightIsDarkAndOffButStillPlaced()
    {
        Rig rig = Build();
        // This first step lights everything, so the dark colour and missing keyword asserted later
        // must come from clearing old values, not from never having written them.
        _engine.Step(0.02f);
        rig.Lights[1].sceneObject.SetActive(false);
        rig.Lights[1].transform.position = new Vector3(7f, 9f, -3f);
        _engine.Step(0.02f);

        foreach (Material m in Lit(rig))
        {
            Assert.False(m.IsKeywordEnabled("SECOND_LIGHT_ON"));
            Assert.Equal(default, m.GetVector("_SpotLightCol1"));
            Assert.Equal(new Vector4(7f, 9f, -3f, 1f), m.GetVector("_SpotLightPos1"));
            Assert.Equal(SpotLightManager.SpotMatrix(rig.Lights[1]), m.GetMatrix("_SpotLightMatrix1"));
            // Colour is sent multiplied by intensity, alpha included: 1.5 × (1, 0.5, 0.25, 1)
            // gives (1.5, 0.75, 0.375, 1.5).
            Assert.Equal(new Vector4(1.5f, 0.75f, 0.375f, 1.5f), m.GetVector("_SpotLightCol0"));
        }
    }

    [Fact]
    public void TheMatrixIsPerspectiveTimesRangeScaleTimesWorldToLight()
    {
        Rig rig = Build();
        _engine.Step(0.02f);
        Light light = rig.Lights[3];

        // Built by hand: W first, then 1/range, then w = 2 tan(a/2) z.
        Matrix4x4 w = light.transform.worldToLocalMatrix;
        // Light 3 has range 23 and angle 43, so inv is 1/23 and slope is 2·tan(21.5°), about
        // 0.788. The long constant turns degrees into radians.
        float inv = 1f / light.range, slope = 2f * MathF.Tan(light.spotAngle * 0.017453292f / 2f);
        Matrix4x4 expected = Matrix4x4.identity;
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++) expected[r, c] = w[r, c] * inv;
        // The last row is the light-space depth row times slope, which makes w grow with distance
        // along the beam.
        for (int c = 0; c < 4; c++) expected[3, c] = slope * w[2, c] * inv;

        Matrix4x4 got = rig.Manager.floorMaterial!.GetMatrix("_SpotLightMatrix3");
        for (int i = 0; i < 16; i++) Assert.Equal(expected[i], got[i], 5);

        // A point on the cone's edge lands at ±0.5 after the division.
        Vector3 edge = light.transform.position + light.transform.rotation * new Vector3(MathF.Tan(light.spotAngle * 0.5f * Mathf.Deg2Rad) * 5f, 0f, 5f);
        // At depth 5 the edge has x = 5·tan(a/2)/range and w twice that, hence 0.5. z is not
        // divided by w and stays a plain fraction of the range, 5/23.
        Vector4 p = got * new Vector4(edge.x, edge.y, edge.z, 1f);
        Assert.Equal(0.5f, p.x / p.w, 4);
        Assert.Equal(5f / light.range, p.z, 4);
    }

    [Fact]
    public void TheFloorDrawsLitWhileRunningAndGamePlayAfterWithItsLightsDark()
    {
        Rig rig = Build();
        _engine.Step(0.02f);
        Material floor = rig.Manager.floorMaterial!;
        Assert.Equal(SpotLightManager.FloorShader, floor.shader.name);
        Assert.Same(floor, rig.Floor.GetSharedMaterialAt(1));
        Assert.StartsWith("under", rig.Floor.GetSharedMaterialAt(0)!.name);
        Assert.Same(rig.Line.sharedMaterial, rig.Manager.lineMaterial);

        // No step follows, so the shader swap and the clearing of the lights must happen during
        // the disable itself, on the same floor material instance.
        rig.Manager.enabled = false;

        Assert.Equal(SpotLightManager.GamePlayFloorShader, floor.shader.name);
        foreach (Material m in new[] { floor, rig.Manager.lineMaterial! })
            for (int i = 0; i < 4; i++)
            {
                Assert.Equal(default, m.GetVector("_SpotLightCol" + i));
                Assert.False(m.IsKeywordEnabled(SpotLightManager.LightKeywords[i]));
            }
        // The cheerleaders keep what they had.
        Assert.NotEqual(default, rig.Cheer.GetVector("_SpotLightCol0"));
        Assert.True(rig.Cheer.IsKeywordEnabled("FIRST_LIGHT_ON"));
    }

    [Fact]
    public void NoLightsWriteNothingAndFewerThanFourLeaveTheRestOff()
    {
        // With an empty array the colour property must be absent altogether, not merely black,
        // which is why the test asks Has instead of reading the vector.
        Rig none = Build(0);
        _engine.Step(0.02f);
        Assert.False(none.Cheer.values.Has(Shader.PropertyToID("_SpotLightCol0")));
        Assert.Empty(none.Cheer.shaderKeywords);

        // A null light counts as off and, having no transform to read, gets no matrix. An inactive
        // light differs: it is still placed.
        Rig two = Build(2, l => l[1] = null!);
        _engine.Step(0.02f);
        Assert.Equal(["FIRST_LIGHT_ON"], two.Cheer.shaderKeywords);
        Assert.Equal(default, two.Cheer.GetVector("_SpotLightCol1"));
        Assert.False(two.Cheer.values.Has(Shader.PropertyToID("_SpotLightMatrix1")));
    }

    [Fact]
    public void ResettingTheCheerleadersPlaysDanceFromItsStart()
    {
        Rig rig = Build();
        var controller = new AnimatorController();
        controller.AddState("Dance", new AnimationClip { length = 2f });
        Animator animator = new SceneObject("Cheer").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // The null entry must be passed over without an exception.
        rig.Manager.cheerAnimators = [animator, null];

        rig.Manager.ResetCheerAnimators();

        Assert.Equal("Dance", animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }
}
