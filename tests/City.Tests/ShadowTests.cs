/*
 * Checks that BuildingSceneShadow fits a camera to a bounds box as seen from the light, renders a
 * depth map with it and publishes the result as shader globals. Shadow() builds the common scene:
 * a light ten units up, looking straight down on a 4 × 2 × 6 box. The render backend records its
 * replacement passes, so the tests count and inspect passes instead of pixels. Shader globals,
 * keywords and layer names are static state, so the class joins a collection whose tests do not
 * run in parallel.
 */
using Client.City;
using Engine;

namespace City.Tests;

[Collection(CityStateCollection.Name)]
public class ShadowTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly NullRenderBackend _backend = new();

    /// <summary>
    /// Attached before a test body runs, because the pass counts are read from this backend
    /// instance.
    /// </summary>
    public ShadowTests() => RenderPipeline.Attach(_host, _backend);

    BuildingSceneShadow Shadow()
    {
        // Registered before the component is added, so that a shader of this name exists when the
        // map is rendered; the pass is expected to use it as its replacement.
        Shader depth = Shader.Register(BuildingSceneShadow.DepthShaderName, Array.Empty<ShaderProperty>());
        var light = new SceneObject("Light");
        light.transform.position = new Vector3(0f, 10f, 0f);
        // A 90 degree turn about x points the light down the y axis, so the box's y size becomes
        // the view's depth, and x and z become its width and height.
        light.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        var bounds = new SceneObject("Bounds");
        BoxCollider box = bounds.AddComponent<BoxCollider>();
        box.size = new Vector3(4f, 2f, 6f);
        BuildingSceneShadow shadow = new SceneObject("Shadow").AddComponent<BuildingSceneShadow>();
        shadow.Light = light.AddComponent<Light>();
        shadow.Bounds = bounds;
        shadow.ReplacementTag = "RenderType";
        Assert.NotNull(depth);
        return shadow;
    }

    [Fact]
    public void TheCameraIsFittedToTheBoxAsTheLightSeesIt()
    {
        BuildingSceneShadow shadow = Shadow();
        shadow.UpdateShadow();

        // The box spans x ±2, z ±3 across the light and 9..11 along it; the camera starts at its near
        // face (height 1) and moves 0.13 of its depth further down.
        Camera cam = shadow._shadowCam!;
        // The depth is 2, so the start height of 1 drops by 0.13 × 2 = 0.26 to 0.74.
        Assert.True(cam.transform.position == new Vector3(0f, 0.74f, 0f), $"{cam.transform.position}");
        Assert.True(cam.orthographic);
        Assert.Equal(0f, cam.nearClipPlane);
        Assert.Equal(2f, cam.farClipPlane, 4);
        // Width over height is 4 / 6, and the orthographic size is half the height, 6 / 2 = 3.
        Assert.Equal(4f / 6f, cam.aspect, 4);
        Assert.Equal(3f, cam.orthographicSize, 4);
        Assert.False(cam.enabled);
        Assert.Equal("shadow cam", cam.sceneObject.name);
        Assert.Equal(HideFlags.DontSave, cam.sceneObject.hideFlags);
        Vector4 scale = Shader.GetGlobalVector("_ShadowTexScale");
        // Width, height and depth of the fitted view, then one texel's share of the map at the
        // default resolution of 1024.
        Assert.Equal((4f, 6f, 2f, 1f / 1024f), (MathF.Round(scale.x, 4), MathF.Round(scale.y, 4), MathF.Round(scale.z, 4), scale.w));
        Assert.Equal(1f, Shader.GetGlobalFloat("_isPerspective"));
        Assert.Equal(cam.transform.worldToLocalMatrix, Shader.GetGlobalMatrix("_LightMatrix"));
        Assert.Equal(cam.transform.localToWorldMatrix, Shader.GetGlobalMatrix("_lightToWorldMatrix"));
        Assert.Same(shadow._target, Shader.GetGlobalTexture("_ShadowTex"));
        Assert.True(Shader.IsKeywordEnabled(BuildingSceneShadow.HardShadowsKeyword));
    }

    [Fact]
    public void OnlyTaggedRenderersOutsideTheExclusionListAreDrawnIntoTheMap()
    {
        BuildingSceneShadow shadow = Shadow();
        Shader tagged = Shader.Register("Test/City", Array.Empty<ShaderProperty>());
        tagged.SetTag("RenderType", "Opaque");
        MeshRenderer building = Box("building", tagged);
        Box("untagged", Shader.Find(Shader.UnlitName));
        MeshRenderer excluded = Box("excluded", tagged);
        SceneObject wasInactive = Box("inactive", tagged).sceneObject;
        wasInactive.SetActive(false);
        // The list may hold inactive objects and null entries; neither may stop the pass.
        shadow.NotIncludesShadowObj = new List<SceneObject?> { excluded.sceneObject, wasInactive, null };

        shadow.UpdateShadow();

        Assert.Equal(1, _backend.replacementPasses);
        Assert.Equal(new Renderer?[] { building }, _backend.lastReplacementDraws);
        Assert.Equal(BuildingSceneShadow.DepthShaderName, _backend.lastReplacementPass.replacementShader!.name);
        Assert.Same(shadow._target, _backend.lastReplacementPass.target);
        // Both listed objects end up active, even the one that was inactive before the call, so
        // UpdateShadow does not preserve an entry's earlier state.
        Assert.True(excluded.sceneObject.activeSelf);
        Assert.True(wasInactive.activeSelf);
    }

    /// <summary>
    /// Builds a unit cube standing on height 0, which lies inside the bounds box. A cube missing
    /// from the draws was therefore filtered out by tag, list or active state and not by its
    /// position.
    /// </summary>
    static MeshRenderer Box(string name, Shader shader)
    {
        var obj = new SceneObject(name);
        obj.transform.position = new Vector3(0f, 0.5f, 0f);
        obj.AddComponent<MeshFilter>().sharedMesh = CityFixture.Box(Vector3.one);
        MeshRenderer r = obj.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(shader);
        return r;
    }

    /// <summary>
    /// The columns are mode, frames stepped, passes expected and whether IsUpdateShadow is set at
    /// the end. Always stays armed and draws each frame, while Once draws a single map and is
    /// disarmed.
    /// </summary>
    public static TheoryData<RefreshType, int, int, bool> Modes => new()
    {
        { RefreshType.None, 6, 0, false },
        { RefreshType.Once, 6, 1, false },
        { RefreshType.Always, 6, 6, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheModeDecidesHowOftenTheMapIsRendered(RefreshType mode, int frames, int renders, bool armed)
    {
        BuildingSceneShadow shadow = Shadow();
        // This frame runs before the mode is set and adds no pass, since the None row still
        // expects zero in total.
        _host.StepFrames(1);
        shadow.ShadowRefreshType = mode;
        _host.StepFrames(frames);
        Assert.Equal(renders, _backend.replacementPasses);
        Assert.Equal(armed, shadow.IsUpdateShadow);
        Assert.Equal(mode, shadow.ShadowRefreshType);
    }

    /// <summary>
    /// A pass falls on every (|interval| − 1)th frame: 3 gives every second frame, so 6 / 2 = 3
    /// passes, and 4 gives 9 / 3 = 3. Intervals 2 and 1 both render each frame, 0 turns the refresh
    /// off, and −3 acts like 3.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 3)]
    [InlineData(2, 6, 6)]
    [InlineData(1, 6, 6)]
    [InlineData(0, 6, 0)]
    [InlineData(-3, 6, 3)]
    [InlineData(4, 9, 3)]
    public void RepeatRefreshesEveryIntervalLessOneFrames(int interval, int frames, int renders)
    {
        BuildingSceneShadow shadow = Shadow();
        _host.StepFrames(1);
        shadow.RefreshInterval = interval;
        shadow.ShadowRefreshType = RefreshType.Repeat;
        _host.StepFrames(frames);
        Assert.Equal(renders, _backend.replacementPasses);
    }

    [Fact]
    public void NoneZeroesTheIntensitiesButKeepsTheLastMap()
    {
        BuildingSceneShadow shadow = Shadow();
        shadow.maxCloudShadowIntensity = 0.5f;
        shadow.CloudMapUV = new Vector4(1f, 2f, 3f, 4f);
        // Assigning the mode publishes the globals at once; no frame is stepped before they are
        // read.
        shadow.ShadowRefreshType = RefreshType.Once;
        Assert.Equal(1f, Shader.GetGlobalFloat("_MaxShadowIntensity"));
        Assert.Equal(0.5f, Shader.GetGlobalFloat("_CloudShadowIntensity"));
        RenderTexture map = shadow._target!;

        // Shadows are switched off through the two intensities; the cloud vector and the map
        // texture stay bound.
        shadow.ShadowRefreshType = RefreshType.None;

        Assert.Equal(0f, Shader.GetGlobalFloat("_MaxShadowIntensity"));
        Assert.Equal(0f, Shader.GetGlobalFloat("_CloudShadowIntensity"));
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), Shader.GetGlobalVector("_CloudShadowVector"));
        Assert.Same(map, Shader.GetGlobalTexture("_ShadowTex"));
    }

    [Fact]
    public void AnUnknownModeIsRefusedAndChangesNothing()
    {
        BuildingSceneShadow shadow = Shadow();
        // A new component starts in Once, so finding that mode below shows that the refused value
        // was not stored. The zero passes show that adding the component draws nothing by itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => shadow.ShadowRefreshType = (RefreshType)4);
        Assert.Equal(RefreshType.Once, shadow.ShadowRefreshType);
        Assert.Equal(0, _backend.replacementPasses);
    }

    [Fact]
    public void TheMapIsReusedUntilItsSizeOrFilterChanges()
    {
        BuildingSceneShadow shadow = Shadow();
        shadow.UpdateShadow();
        RenderTexture first = shadow._target!;
        shadow.UpdateShadow();
        Assert.Same(first, shadow._target);
        Assert.Equal((1024, FilterMode.Bilinear, TextureWrapMode.Clamp, 16), (first.width, first.filterMode, first.wrapMode, first.depth));

        // A changed size or filter takes effect at the next UpdateShadow, where the existing map
        // no longer matches the fields.
        shadow._resolution = 512;
        shadow.UpdateShadow();
        Assert.Equal(512, shadow._target!.width);
        RenderTexture second = shadow._target;
        shadow._filterMode = FilterMode.Point;
        shadow.UpdateShadow();
        Assert.Equal(FilterMode.Point, shadow._target!.filterMode);
    }

    [Fact]
    public void DisablingDropsTheCameraTheMapAndTheKeyword()
    {
        BuildingSceneShadow shadow = Shadow();
        shadow.UpdateShadow();
        // Taken before disabling, because the camera field is null afterwards.
        SceneObject cam = shadow._shadowCam!.sceneObject;

        shadow.enabled = false;

        Assert.False(cam.IsAlive());
        Assert.Null(shadow._shadowCam);
        Assert.Null(shadow._target);
        Assert.False(Shader.IsKeywordEnabled(BuildingSceneShadow.HardShadowsKeyword));
    }

    [Fact]
    public void LayersCanBeShownAndHiddenInTheShadowCamera()
    {
        // The name has to be bound to a layer first, since both calls below take the layer by
        // name; 1 << 9 is its bit in the mask.
        LayerMask.SetLayerName(9, "HomeEffect");
        BuildingSceneShadow shadow = Shadow();
        // No UpdateShadow comes first, so the camera must exist already or be made by this call.
        shadow.HideInCam("HomeEffect");
        Assert.Equal(0, shadow._shadowCam!.cullingMask & (1 << 9));
        shadow.ShowInCam("HomeEffect");
        Assert.NotEqual(0, shadow._shadowCam.cullingMask & (1 << 9));
    }
}
