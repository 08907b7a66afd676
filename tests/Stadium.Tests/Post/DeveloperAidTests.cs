/*
 * Exercises three debugging components. NormalVisualizer is judged by the gizmo lines it records,
 * DisplayBoneInformation by the bone names it collects, and SpotTest by its render texture, its
 * blit and the marker it moves. The latter two rely on engine lifecycle calls, so the order of
 * stepping, enabling and field setting matters in their tests.
 */
using Client.Effects;
using Engine;
using TestSupport;
using Vorn.Audience.Runtime;

namespace Stadium.Tests.Post;

public sealed class DeveloperAidTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly NullRenderBackend _backend = new();

    public DeveloperAidTests()
    {
        Screen.SetSize(80, 60);
        RenderPipeline.Attach(_engine.Host, _backend);
    }

    public void Dispose() => _engine.Dispose();

    public static TheoryData<bool, bool, bool, int> GuideCases => new()
    {
        { true, true, true, 3 }, { true, false, false, 1 }, { false, true, false, 1 }, { false, false, true, 1 }, { false, false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(GuideCases))]
    public void TheNormalViewerDrawsTheChosenGuidesFromEachVertexInWorldSpace(bool normal, bool tangent, bool binormal, int lines)
    {
        var obj = new SceneObject("Mesh");
        obj.transform.position = new Vector3(1f, 2f, 3f);
        // The vertex at (0, 1, 0) on an object at (1, 2, 3) lies at (1, 3, 3) in the world, where
        // each guide must start. Guides are 0.1 long.
        var mesh = new Mesh { vertices = [new Vector3(0f, 1f, 0f)], normals = [Vector3.up], tangents = [new Vector4(1f, 0f, 0f, -1f)] };
        obj.AddComponent<MeshFilter>().sharedMesh = mesh;
        NormalVisualizer viewer = obj.AddComponent<NormalVisualizer>();
        (viewer.ShowNormal, viewer.ShowTangent, viewer.ShowBinormal) = (normal, tangent, binormal);
        List<GuideLine> drawn = Gizmos.Record(viewer);
        Assert.Equal(lines, drawn.Count);
        var p = new Vector3(1f, 3f, 3f);
        var expected = new List<GuideLine>();
        if (normal) expected.Add(new GuideLine(p, p + new Vector3(0f, 0.1f, 0f), new Color(0f, 1f, 0f, 1f)));
        if (tangent) expected.Add(new GuideLine(p, p + new Vector3(0.1f, 0f, 0f), new Color(1f, 0f, 0f, 1f)));
        // up × right is -z here, and the tangent's w of -1 turns it round.
        if (binormal) expected.Add(new GuideLine(p, p + new Vector3(0f, 0f, 0.1f), new Color(0f, 0f, 1f, 1f)));
        // The lists are compared in order, so the guides must come as normal, tangent, binormal.
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void TheBoneListFollowsTheSkinnedMeshAtStartAndEachEnable()
    {
        var obj = new SceneObject("Rig");
        var hip = new SceneObject("Hip");
        var knee = new SceneObject("Knee");
        obj.AddComponent<SkinnedMeshRenderer>().bones = [hip.transform];
        DisplayBoneInformation info = obj.AddComponent<DisplayBoneInformation>();
        // The list is first read after a step, once the component has had its start.
        _engine.Step(1f / 60f);
        Assert.Equal(["Hip"], info.BoneNames);
        obj.GetComponent<SkinnedMeshRenderer>()!.bones = [hip.transform, knee.transform];
        // Changing the bones alone is not expected to refresh the list. Switching the component
        // off and on is, with no step needed.
        info.enabled = false;
        info.enabled = true;
        Assert.Equal(["Hip", "Knee"], info.BoneNames);
        Assert.Same(obj.GetComponent<SkinnedMeshRenderer>(), info.meshRenderer);
        Assert.Equal(2, info.BoneTransform.Length);
    }

    [Fact]
    public void TheSpotTestRendersItsCameraIntoAScreenSizedTextureAndMovesTheMarkerToThePress()
    {
        var spotCamera = new SceneObject("SpotCam").AddComponent<Camera>();
        spotCamera.orthographic = true;
        spotCamera.transform.position = new Vector3(0f, 0f, -10f);
        var marker = new SceneObject("Spot").transform;
        var obj = new SceneObject("Main");
        obj.AddComponent<Camera>();
        // The object is kept inactive while the fields are filled, so that SpotTest finds its
        // camera, marker and material when activation enables it. The texture is then expected at
        // once, before any step.
        obj.SetActive(false);
        SpotTest spot = obj.AddComponent<SpotTest>();
        spot.m_cam = spotCamera;
        spot.SpotImg = marker;
        spot.mat = new Material(Shader.Find(Shader.UnlitName));
        obj.SetActive(true);
        RenderTexture rt = spot.CamRT!;
        Assert.Equal((80, 60, 0, RenderTextureFormat.ARGB32), (rt.width, rt.height, rt.depth, rt.format));
        Assert.Same(rt, spotCamera.targetTexture);

        // (40, 30) is the middle of the 80 × 60 screen, which the orthographic camera maps to x =
        // 0, y = 0. The marker is expected 1.5 above that, with z at 0 and not at the camera's
        // -10.
        Input.State.SetMousePosition(new Vector2(40f, 30f));
        Input.State.SetMouseButton(0, true);
        _engine.Step(1f / 60f);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), marker.position);
        Assert.Contains(_engine.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Same(rt, spot.mat.GetTexture("_SpotTex"));
        Assert.Contains(_backend.blitLog, b => b.material == spot.mat && b.pass == 0);

        // Deactivating must drop the texture and detach it from the camera immediately.
        obj.SetActive(false);
        Assert.Null(spot.CamRT);
        Assert.Null(spotCamera.targetTexture);
    }
}
