/*
 * Builds the match scene on a headless engine and checks its crowd stands: the tagged objects, the
 * lightmaps, the capture camera and the link between clips and their targets. The constructor
 * attaches a recording backend before it builds the scene, so the passes of each stepped frame can
 * be read back from _backend. Tests that depend on drawing or visibility step three frames
 * themselves; the others look at the scene as built or at the shader source. Lookups by tag come
 * back in name order, which lets the tests address an object by its number.
 */
using Client.Content;
using Client.Content.Match;
using Client.Content.Stadium;
using Engine;
using TestSupport;
using Vorn.Audience.Runtime;

namespace Stadium.Tests.Crowd;

[Collection(CrowdCollection.Name)]
public sealed class CrowdStandsTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly CrowdFixture.PassRecorder _backend = new();
    readonly MatchScene.Objects _scene;

    public CrowdStandsTests()
    {
        Screen.SetSize(1280, 720);
        RenderPipeline.Attach(_engine.Host, _backend);
        BuiltInContent.Register();
        _scene = MatchScene.Build();
    }

    public void Dispose() => _engine.Dispose();

    static string[] Names(string tag) => AudienceUtility.FindGameObjectsWithTag(tag).Select(o => o.name).ToArray();
    /// <summary>
    /// Two digits make name order equal number order: Clip02 sorts before Clip10, while an unpadded
    /// Clip2 would sort after it.
    /// </summary>
    static string Two(int i) => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Walks up from the parent, so an object does not count as being under itself, and a root
    /// object gives false.
    /// </summary>
    static bool Under(SceneObject obj, string ancestor)
    {
        for (Transform? t = obj.transform.parent; t != null; t = t.parent) if (t.name == ancestor) return true;
        return false;
    }

    [Fact]
    public void TheStandsHold34ClipsWithTargetsAndRotationsTwoFlatPiecesAndSixFloorsUnderTheStadiumRoot()
    {
        Assert.Equal(Enumerable.Range(0, 34).Select(i => "Clip" + Two(i)), Names(CrowdStands.ClipTag));
        Assert.Equal(Enumerable.Range(0, 34).Select(i => "Target" + Two(i)), Names(CrowdStands.TargetTag));
        Assert.Equal(Enumerable.Range(0, 34).Select(i => "ClipRotation" + Two(i)), Names(CrowdStands.RotationTag));
        // The lookup leaves out inactive objects, so these lists also show that the pieces, floors
        // and targets are active before the first frame.
        Assert.Equal(["Piece0", "Piece1"], Names(CrowdStands.PieceTag));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Floor" + i), Names(CrowdStands.FloorTag));
        foreach (string tag in new[] { CrowdStands.ClipTag, CrowdStands.TargetTag, CrowdStands.PieceTag, CrowdStands.FloorTag })
            Assert.All(AudienceUtility.FindGameObjectsWithTag(tag), o => Assert.True(Under(o, "StadiumRoot"), o.name));

        SceneObject[] floors = AudienceUtility.FindGameObjectsWithTag(CrowdStands.FloorTag);
        for (int f = 0; f < 6; f++)
        {
            MeshRenderer r = floors[f].GetComponent<MeshRenderer>()!;
            // floors[f] is the object named Floor followed by f, as the name check above has
            // passed. Index 0 points to the single lightmap asserted below, which the six floors
            // share, each through its own scale and offset.
            Assert.Equal((0, CrowdLighting.Placement(f)), (r.lightmapIndex, r.lightmapScaleOffset));
        }
        LightmapData lightmap = Assert.Single(LightmapSettings.lightmaps);
        Assert.NotNull(lightmap.lightmapColor);
        Assert.NotNull(lightmap.shadowMask);
        Assert.Equal(6, LightmapSettings.lightProbes!.count);

        // Every target's crowd model has a material of its own, as each is turned its own way.
        SceneObject[] targets = AudienceUtility.FindGameObjectsWithTag(CrowdStands.TargetTag);
        // Distinct compares material references here, so two targets sharing one material would
        // bring the count below 34.
        Assert.Equal(34, targets.Select(t => t.transform.GetChild(0).GetComponent<MeshRenderer>()!.sharedMaterial).Distinct().Count());
        // The layer is checked on the model, the target's first child, because the capture
        // camera's mask selects by the layer of the object that is drawn.
        Assert.All(targets, t => Assert.Equal(CrowdStands.CaptureLayer, t.transform.GetChild(0).sceneObject.layer));
    }

    [Fact]
    public void TheCaptureCameraDrawsOnlyItsLayerFirstIntoBothImagesOverTheTargetsSquare()
    {
        Camera capture = SceneObject.Find("AudienceCaptureCamera")!.GetComponent<Camera>()!;
        Assert.True(capture.orthographic);
        // Orthographic size is half the height, so with an aspect of 1 the camera covers a square
        // of 20 by 20 units.
        Assert.Equal(10f, capture.orthographicSize);
        Assert.Equal(1f, capture.aspect);
        // The mask must hold this one bit and no other, and the main camera must lack it;
        // otherwise the stands would show up in the capture or the capture models in the match
        // view.
        Assert.Equal(1 << CrowdStands.CaptureLayer, capture.cullingMask);
        Assert.Equal(0, _scene.MainCamera.cullingMask & (1 << CrowdStands.CaptureLayer));
        Assert.Same(_scene.MainCamera, Camera.main);
        // Cameras draw in rising depth, so the lowest depth puts the capture before the cameras
        // that show its images in the same frame.
        Assert.All(Camera.allCameras.Where(c => c != capture), c => Assert.True(c.depth > capture.depth, c.name));
        Transform square = SceneObject.Find("AudienceTargets")!.transform;
        // With no rotation the camera looks along positive z, so 20 units back on z places it
        // squarely in front of the targets.
        Assert.Equal(square.position + new Vector3(0f, 0f, -20f), capture.transform.position);
        Assert.Equal(Quaternion.identity, capture.transform.rotation);

        for (int f = 0; f < 3; f++) _engine.Step(1f / 30f);

        CameraPass[] passes = _backend.passes.Where(p => p.camera == capture).ToArray();
        // Three stepped frames must give three capture passes, one for each frame.
        Assert.Equal(3, passes.Length);
        AudienceCamController controller = capture.GetComponent<AudienceCamController>()!;
        Assert.All(passes, p =>
        {
            // Both images are colour targets of the same pass, and the depth buffer comes from the
            // first of them.
            Assert.Equal(controller.RenderTextures, p.colorTargets!);
            Assert.Same(controller.RenderTextures[0], p.depthTarget);
        });
        // Confirms from the recorded order what the depth values above promise: the first pass
        // with a camera is the capture.
        Assert.Equal(capture, _backend.passes.First(p => p.camera != null).camera);
        Assert.True(controller.UsingURPMRT);
        Assert.Null(controller.colorBuffer);
    }

    [Fact]
    public void AfterAFewFramesTheClipsTheMainCameraSeesHaveTheirTargetsShownAndARegionTheOthersNone()
    {
        for (int f = 0; f < 3; f++) _engine.Step(1f / 30f);
        SceneObject[] clips = AudienceUtility.FindGameObjectsWithTag(CrowdStands.ClipTag);
        // The targets are taken as children of the square and not by tag, because a lookup by tag
        // skips inactive objects and some targets are switched off by now. The loop below pairs
        // clip i with target i, so the children have to stand in number order.
        SceneObject[] targets = SceneObject.Find("AudienceTargets")!.transform.children.Where(t => t.name.StartsWith("Target", StringComparison.Ordinal)).Select(t => t.sceneObject).ToArray();
        int shown = 0;
        for (int i = 0; i < clips.Length; i++)
        {
            bool seen = clips[i].GetComponent<MeshRenderer>()!.isVisible;
            Vector4 region = clips[i].GetComponent<MeshRenderer>()!.sharedMaterial!.GetVector("_audienceUV");
            // Three things must agree for each clip: visible to the main camera, target active,
            // and a region other than zero in its material. A clip out of view has its target off
            // and a zero region.
            Assert.Equal(seen, targets[i].activeSelf);
            Assert.Equal(seen, region != Vector4.zero);
            if (seen) shown++;
        }
        // The loop above would also pass if no clip were visible, so this asks for at least 22 of
        // the 34.
        Assert.True(shown >= 22, $"only {shown} clips are seen from the main camera");
        Assert.All(clips.Concat(AudienceUtility.FindGameObjectsWithTag(CrowdStands.PieceTag)), c =>
            Assert.NotNull(c.GetComponent<MeshRenderer>()!.sharedMaterial!.GetVectorArray("_sHData")));
    }

    // Every value the crowd scripts hand the crowd materials reaches a uniform of the crowd shaders.
    public static TheoryData<string, string> ShaderInputs() => new()
    {
        { CrowdShaders.Impostor, "_MainTex" }, { CrowdShaders.Impostor, "_normalTex" }, { CrowdShaders.Impostor, "_audienceUV" },
        { CrowdShaders.Impostor, "_ClothColorAry" }, { CrowdShaders.Impostor, "_ClothColorAwayArr" }, { CrowdShaders.Impostor, "_ClothColorHomeArr" },
        { CrowdShaders.Impostor, "_ClothColorHomeAwayArr" }, { CrowdShaders.Impostor, "_PantsColorAry" }, { CrowdShaders.Impostor, "_HairColorAry" },
        { CrowdShaders.Impostor, "_SkinColorAry" }, { CrowdShaders.Impostor, "_MainTeamColor" }, { CrowdShaders.Impostor, "_TunnelLightColor" },
        { CrowdShaders.Impostor, "_MainLightColor" }, { CrowdShaders.Impostor, "_audienceShadowMask_ST" }, { CrowdShaders.Impostor, "_audienceShadowMask" },
        { CrowdShaders.Impostor, "_GameSceneLightmap_ST" }, { CrowdShaders.Impostor, "_GameSceneLightmap" }, { CrowdShaders.Impostor, "_sHData" },
        { CrowdShaders.Impostor, "_isNight" }, { CrowdShaders.Impostor, "ENABLE_TOP_LIGHTMAP" },
        { CrowdShaders.Capture, "_rotation" }, { CrowdShaders.Capture, "_normalRotation" }, { CrowdShaders.Capture, "_FrameIndexs" },
    };

    [Theory]
    [MemberData(nameof(ShaderInputs))]
    public void TheCrowdShadersReadEveryValueTheCrowdScriptsSet(string shader, string property)
    {
        // Single throws when no program, or more than one, carries the name.
        Client.Content.Match.MatchShaders.Program program = CrowdShaders.Programs.Single(p => p.Name == shader);
        // The two stages are joined, so a uniform declared in either one counts.
        string source = program.Vertex + program.Fragment;
        // The closing word boundary keeps a longer name from standing in for a shorter one:
        // _GameSceneLightmap_ST does not satisfy _GameSceneLightmap, since the underscore is a
        // word character.
        Assert.Matches(@"uniform\s+\w+\s+" + property + @"\b", source);
        Assert.Matches(@"[^\w]" + property + @"\b[^;]*[;)]", source.Replace("uniform", ""));
    }
}
