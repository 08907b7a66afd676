using Engine;
using TestSupport;
using Vorn.Audience.Runtime;

namespace Stadium.Tests.Crowd;

/// <summary>
/// A headless engine rendering through a backend that keeps each camera pass, with a small crowd:
/// billboard clips in a row along +x in front of a player camera, one target (crowd mesh child 0,
/// turned child 1) and one rotation object per clip, and the capture controller with its layout.
/// </summary>
public sealed class CrowdFixture : IDisposable
{
    public const string ClipTag = "Clip", TargetTag = "Target", RotationTag = "Rotation", PieceTag = "Piece";

    public readonly HeadlessEngine engine = new();
    public readonly PassRecorder backend = new();
    public readonly Camera player;
    public readonly SceneObject[] clips, targets, rotations;
    public readonly RenderTexture colour = new(256, 256, 24) { name = "colour" };
    public readonly RenderTexture normal = new(256, 256, 0) { name = "normal" };
    public AudienceCamController controller = null!;
    public AudienceLODController layout = null!;
    public Camera capture = null!;

    public CrowdFixture(int count = 3)
    {
        Screen.SetSize(640, 480);
        RenderPipeline.Attach(engine.Host, backend);
        player = new SceneObject("Player") { tag = "MainCamera" }.AddComponent<Camera>();
        player.transform.position = new Vector3(0f, 0f, -10f);
        clips = new SceneObject[count];
        targets = new SceneObject[count];
        rotations = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            clips[i] = Quad("Clip" + i.ToString("00"), ClipTag, new Vector3(2f * i, 0f, 0f));
            targets[i] = Target("Target" + i.ToString("00"));
            rotations[i] = new SceneObject("Rotation" + i.ToString("00")) { tag = RotationTag };
            rotations[i].transform.rotation = Quaternion.Euler(0f, 30f * i, 0f);
        }
    }

    /// <summary>Adds the capture camera with its controller and layout; the controller starts at once.</summary>
    public AudienceCamController Start(Action<AudienceCamController>? configure = null)
    {
        var obj = new SceneObject("CaptureCamera");
        obj.SetActive(false);
        capture = obj.AddComponent<Camera>();
        capture.enabled = false;
        layout = obj.AddComponent<AudienceLODController>();
        layout.BillboradAudienceClipsTag = ClipTag;
        layout.billboradTargetObjsTag = TargetTag;
        controller = obj.AddComponent<AudienceCamController>();
        controller.billboradTargetObjsTag = TargetTag;
        controller.BillboradAudienceClipsTag = ClipTag;
        controller.nonBillboradAudienceClipsTag = PieceTag;
        controller.BillboradAudienceClipsRoattionTag = RotationTag;
        controller.RenderTextures = [colour, normal];
        controller.lODController = layout;
        controller.random = new Random(5);
        configure?.Invoke(controller);
        obj.SetActive(true);
        return controller;
    }

    public static SceneObject Quad(string name, string tag, Vector3 position)
    {
        var obj = new SceneObject(name) { tag = tag };
        obj.transform.position = position;
        obj.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = name };
        return obj;
    }

    // Targets start shown, as the controller finds only active ones; the first frame hides those not seen.
    static SceneObject Target(string name)
    {
        var target = new SceneObject(name) { tag = TargetTag };
        foreach (string part in new[] { "Crowd", "Turned", "Sign" })
        {
            var child = new SceneObject(part);
            child.transform.SetParent(target.transform, false);
            if (part == "Turned") continue;
            child.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
            child.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = name + part };
        }
        return target;
    }

    public Material ClipMaterial(int i) => clips[i].GetComponent<MeshRenderer>()!.sharedMaterial!;
    public Material CrowdMaterial(int i) => targets[i].transform.GetChild(0).GetComponent<MeshRenderer>()!.sharedMaterial!;
    public Material ChildMaterial(int i, int child) => targets[i].transform.GetChild(child).GetComponent<MeshRenderer>()!.sharedMaterial!;

    /// <summary>Looks the player camera straight at clip <paramref name="i"/> from close by, so that only it is seen.</summary>
    public void LookOnlyAt(int i)
    {
        player.fieldOfView = 10f;
        player.transform.position = clips[i].transform.position + new Vector3(0f, 0f, -2f);
        player.transform.rotation = Quaternion.identity;
    }

    public void LookAway() => player.transform.rotation = Quaternion.Euler(0f, 180f, 0f);

    public void Step() => engine.Step(1f / 30f);

    public void Dispose() => engine.Dispose();

    /// <summary>Keeps every camera pass and counts draws, so tests see what was rendered and where.</summary>
    public sealed class PassRecorder : IRenderBackend
    {
        public readonly List<CameraPass> passes = new();
        public void BeginFrame(int screenWidth, int screenHeight) { }
        public void BeginPass(in CameraPass pass) { if (pass.camera != null) passes.Add(pass); }
        public void DrawMesh(in DrawCommand command) { }
        public void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state) { }
        public void EndPass() { }
        public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass) { }
        public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination) => false;
        public void EndFrame() { }
    }
}
