/*
 * Checks three development aids: the overdraw view mode, the player model conversion with its bone
 * list, and the gizmos that outline pointer targets. The constructor attaches a recording render
 * backend before a test body runs, so a rendered frame can be judged by its replacement passes and
 * draws instead of by pixels. Overdraw, Cube and Skinned build the scene pieces, and the tests
 * then drive the components and compare state before and after. Fog is a global render setting, so
 * the overdraw tests set it themselves before the mode is created.
 */
using Client.Content.Stadium;
using Client.Effects;
using Engine;
using Engine.UI;

namespace Stadium.Tests.UiEffects;

[Collection(UiEffectsCollection.Name)]
public sealed class DevelopmentViewTests : UiFixture
{
    /// <summary>
    /// Keeps the last replacement pass, its draws and a running pass count, which the overdraw
    /// tests read after RenderFrame.
    /// </summary>
    readonly NullRenderBackend _backend = new();

    public DevelopmentViewTests() => RenderPipeline.Attach(Engine.Host, _backend);

    /// <summary>
    /// Gives the camera a skybox and an unusual colour, so a restored camera can be told from one
    /// left on the mode's solid black.
    /// </summary>
    static (DebugOverdrawMode mode, Camera camera) Overdraw(bool enabled = true)
    {
        var obj = new SceneObject("Main Camera");
        Camera camera = obj.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.backgroundColor = new Color(0.2f, 0.4f, 0.6f, 1f);
        // The object is inactive while the mode is added, so its enabled flag is already set when
        // activation runs. Otherwise enabled: false would arrive after the mode had switched
        // itself on.
        obj.SetActive(false);
        DebugOverdrawMode mode = obj.AddComponent<DebugOverdrawMode>();
        mode.enabled = enabled;
        obj.SetActive(true);
        return (mode, camera);
    }

    /// <summary>
    /// Places one renderer 5 units along z from the origin, where the test camera stands, so the
    /// replacement pass has exactly one object to draw.
    /// </summary>
    static void Cube()
    {
        var obj = new SceneObject("Cube");
        obj.transform.position = new Vector3(0f, 0f, 5f);
        Mesh mesh = PrimitiveMeshes.Cube();
        mesh.RecalculateBounds();
        obj.AddComponent<MeshFilter>().sharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName));
    }

    [Fact]
    public void EnabledItDrawsEverythingWithTheOverdrawShaderOnBlackWithoutFogAndDisabledItRestores()
    {
        // Must come before Overdraw(): enabling looks for the shader, and without it the mode
        // stays off, as the next test shows.
        UiEffectsShaders.Register();
        RenderSettings.fog = true;
        Cube();
        (DebugOverdrawMode mode, Camera camera) = Overdraw();
        Assert.True(mode.isOverdrawOn);
        Assert.False(RenderSettings.fog);
        Assert.Equal((CameraClearFlags.SolidColor, new Color(0f, 0f, 0f, 1f)), (camera.clearFlags, camera.backgroundColor));
        RenderPipeline.RenderFrame();
        Assert.Equal(UiEffectsShaders.Overdraw, _backend.lastReplacementPass.replacementShader!.name);
        // Each layer adds its light to what lies below, whatever queue the replaced material had.
        Assert.Equal(ShaderBlend.Additive, _backend.lastReplacementPass.replacementShader!.renderState.blend);
        Assert.Equal(new[] { "Cube" }, _backend.lastReplacementDraws.Select(r => r!.name));

        mode.enabled = false;
        // The backend's count is cumulative, so a disabled mode is proved by the count not rising
        // over another frame, not by zero.
        int passes = _backend.replacementPasses;
        RenderPipeline.RenderFrame();
        Assert.Equal(passes, _backend.replacementPasses);
        Assert.True(RenderSettings.fog);
        Assert.Equal((CameraClearFlags.Skybox, new Color(0.2f, 0.4f, 0.6f, 1f)), (camera.clearFlags, camera.backgroundColor));
    }

    [Fact]
    public void WithoutTheShaderTheCameraStaysButFogIsOffUntilDisabled()
    {
        // UiEffectsShaders.Register is left out here, so the replacement cannot start. Fog is
        // switched off and restored independently of the shader, while the camera must stay
        // untouched.
        RenderSettings.fog = true;
        (DebugOverdrawMode mode, Camera camera) = Overdraw();
        Assert.False(mode.isOverdrawOn);
        Assert.False(RenderSettings.fog);
        Assert.Equal(CameraClearFlags.Skybox, camera.clearFlags);
        RenderPipeline.RenderFrame();
        Assert.Equal(0, _backend.replacementPasses);
        mode.enabled = false;
        Assert.True(RenderSettings.fog);
    }

    [Fact]
    public void ChangingTheModeTwiceGivesTheStoredSettingsBack()
    {
        UiEffectsShaders.Register();
        (DebugOverdrawMode mode, Camera camera) = Overdraw(enabled: false);
        mode.ChangeMode();
        Assert.True(mode.isOverdrawOn);
        Assert.Equal(CameraClearFlags.SolidColor, camera.clearFlags);
        mode.ChangeMode();
        Assert.False(mode.isOverdrawOn);
        Assert.Equal((CameraClearFlags.Skybox, new Color(0.2f, 0.4f, 0.6f, 1f)), (camera.clearFlags, camera.backgroundColor));
        RenderPipeline.RenderFrame();
        Assert.Equal(0, _backend.replacementPasses);
    }

    /// <summary>
    /// One triangle whose vertices use one, four and two bones. The indices 0, 2, 3, 9, 13, 14 and
    /// 16 reach both ends of the 17-entry bone map and the two entries that share a value.
    /// </summary>
    static Mesh Skinned()
    {
        var mesh = new Mesh { name = "player" };
        mesh.vertices = new[] { new Vector3(1f, 2f, 3f), new Vector3(-1f, 0f, 0.5f), new Vector3(0f, 1f, -2f) };
        mesh.normals = new[] { Vector3.forward, Vector3.right, Vector3.up };
        mesh.uv = new[] { new Vector2(0.1f, 0.2f), new Vector2(0.3f, 0.4f), new Vector2(0.5f, 0.6f) };
        mesh.triangles = new[] { 0, 1, 2 };
        mesh.boneWeights = new[]
        {
            new BoneWeight { boneIndex0 = 0, weight0 = 1f },
            new BoneWeight { boneIndex0 = 2, boneIndex1 = 3, boneIndex2 = 14, boneIndex3 = 16, weight0 = 0.4f, weight1 = 0.3f, weight2 = 0.2f, weight3 = 0.1f },
            new BoneWeight { boneIndex0 = 9, boneIndex1 = 13, weight0 = 0.5f, weight1 = 0.5f },
        };
        return mesh;
    }

    [Fact]
    public void BuildMeshTurnsTheModelHalfARoundAndCarriesMappedBonesAndWeightsInTwoChannels()
    {
        var process = new SceneObject("Process").AddComponent<PlayerModelProcess>();
        Mesh built = process.BuildMesh(Skinned(), process.idxmap, "Assets/player0.asset");

        // A half turn about the y axis negates x and z and keeps y: (1, 2, 3) becomes (-1, 2, -3).
        // Normals turn the same way, so forward becomes back.
        Vector3[] positions = built.vertices;
        Assert.True(Vector3.Distance(new Vector3(-1f, 2f, -3f), positions[0]) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 2f), positions[2]) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.back, built.normals[0]) < 1e-5f);
        var indices = new List<Vector4>();
        var weights = new List<Vector4>();
        built.GetUVs(1, indices);
        built.GetUVs(2, weights);
        // UV channel 1 holds mapped bone indices and channel 2 the weights. Unused slots have bone
        // 0, which maps to 2, hence the trailing twos. Vertex 1 goes from bones 2, 3, 14, 16 to 0,
        // 0, 5, 9, and vertex 2 from 9, 13 to 16, 6.
        Assert.Equal(new[] { new Vector4(2f, 2f, 2f, 2f), new Vector4(0f, 0f, 5f, 9f), new Vector4(16f, 6f, 2f, 2f) }, indices);
        Assert.Equal(new Vector4(0.4f, 0.3f, 0.2f, 0.1f), weights[1]);
        Assert.Equal(new[] { 0, 1, 2 }, built.triangles);
        Assert.Equal(new Vector2(0.3f, 0.4f), built.uv[1]);
        Assert.Contains(Engine.Log.MessagesAt(LogLevel.Info), m => m.Contains('3'));
    }

    [Fact]
    public void TheMapMakesBonesTwoAndThreeOneAndNeverProducesFourteen()
    {
        int[] map = new PlayerModelProcess().idxmap;
        Assert.Equal(17, map.Length);
        Assert.Equal(map[2], map[3]);
        Assert.DoesNotContain(14, map);
        // 17 entries with only bones 2 and 3 sharing a target leave 16 distinct values, so no
        // other two bones are merged.
        Assert.Equal(16, map.Distinct().Count());
    }

    [Fact]
    public void ABoneIndexPastTheMapIsRefusedByName()
    {
        var process = new SceneObject("Process").AddComponent<PlayerModelProcess>();
        Mesh mesh = Skinned();
        // The map's last valid index is 16, so 17 is the first one past it. The two default
        // entries keep one weight per vertex.
        mesh.boneWeights = new[] { new BoneWeight { boneIndex0 = 17, weight0 = 1f }, default, default };
        Assert.Throws<ArgumentOutOfRangeException>(() => process.BuildMesh(mesh, process.idxmap, ""));
    }

    [Fact]
    public void TheBoneListNamesEachBoneByItsPlace()
    {
        var process = new SceneObject("Process").AddComponent<PlayerModelProcess>();
        // Called before a renderer is set, this must neither throw nor list anything. The exact
        // two-line list at the end would show any extra "Index:" line from this call.
        process.DebugBoneInfo();
        var renderer = new SceneObject("Model").AddComponent<SkinnedMeshRenderer>();
        renderer.bones = new[] { new SceneObject("Hips").transform, new SceneObject("Spine").transform };
        process._smr = renderer;
        process.DebugBoneInfo();
        Assert.Equal(new[] { "Index:0,Name:Hips", "Index:1,Name:Spine" }, Engine.Log.MessagesAt(LogLevel.Info).Where(m => m.StartsWith("Index:")));
    }

    [Fact]
    public void TheOutlinesGoRoundEveryActivePointerTargetInBlue()
    {
        Image target = AddImage("Button", new Vector2(40f, 20f));
        // Only "Button" qualifies: this label does not take pointer hits, and the next image is
        // inactive.
        AddImage("Label", new Vector2(40f, 20f)).raycastTarget = false;
        Image hidden = AddImage("Hidden", new Vector2(40f, 20f));
        hidden.sceneObject.SetActive(false);
        var lines = new List<(Vector3 From, Vector3 To, Color Colour)>();
        new SceneObject("Debug").AddComponent<DebugUILine>().OnDrawGizmos((a, b, c) => lines.Add((a, b, c)));
        new SceneObject("Find").AddComponent<FindUIRaycast>().OnDrawGizmos((a, b, c) => lines.Add((a, b, c)));
        // Two components each draw the four edges of the single target, 2 x 4 = 8 lines.
        Assert.Equal(8, lines.Count);
        Assert.All(lines, l => Assert.Equal(new Color(0f, 0f, 1f, 1f), l.Colour));
        var corners = new Vector3[4];
        target.rectTransform.GetWorldCorners(corners);
        // The fourth edge closes the rectangle, running from the last corner back to the first.
        Assert.Equal(corners[3], lines[3].From);
        Assert.Equal(corners[0], lines[3].To);
    }
}
