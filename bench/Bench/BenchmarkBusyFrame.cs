/*
 * Times a single step of a headless engine whose scene is built once in Setup. Setup creates the
 * host, sets the screen size and attaches the pipeline before filling the scene, then runs ten
 * frames so that first-use work falls outside the measurement. Each measured step advances time by
 * 1/60 second, which moves the Sway components and so gives skinning new poses, while the canvas
 * content stays unchanged.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>
/// One headless frame of a busy scene: 10 skinned meshes whose bones move every frame, an overlay
/// canvas of 2000 image quads and 200 texts, an event system raycasting it, and a camera drawing it
/// all through the pipeline into the null backend. Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkBusyFrame
{
    EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(1280, 720);
        RenderPipeline.Attach(_host, new NullRenderBackend());

        var cameraObject = new SceneObject("Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 2f, -12f);
        cameraObject.AddComponent<Camera>();
        new SceneObject("Light").AddComponent<Light>();

        // The 17 and 0.2 recur in SkinnedColumn as bone count and bone spacing, so change them
        // together. All ten columns share this mesh and material.
        Mesh column = PrimitiveMeshes.SegmentedColumn(17, 0.3f, 0.2f);
        column.RecalculateBounds();
        var material = new Material(Shader.Find(Shader.SkinnedLitName));
        for (int i = 0; i < 10; i++) SkinnedColumn(column, material, new Vector3(i - 5f, 0f, 0f));

        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        // Fills 50 columns by 40 rows; integer division picks the row. The last quad, 1999, starts
        // at (1225, 663) and ends at (1245, 677), inside the 1280 × 720 screen.
        for (int i = 0; i < 2000; i++)
        {
            RectTransform rt = Child(canvasObject.transform, new Vector2(i % 50 * 25f, i / 50 * 17f), new Vector2(20f, 14f));
            rt.sceneObject.AddComponent<Image>().color = new Color(i % 7 / 7f, 0.5f, 0.5f, 1f);
        }
        // Ten columns by twenty rows from y = 400, laid over the upper quads; the last label ends
        // at (1190, 700). Tags and Chinese characters make the text more than plain Latin.
        for (int i = 0; i < 200; i++)
        {
            RectTransform rt = Child(canvasObject.transform, new Vector2(i % 10 * 120f, 400f + i / 10 * 15f), new Vector2(110f, 15f));
            Text t = rt.sceneObject.AddComponent<Text>();
            t.text = "Label <b>" + i + "</b> 中文";
            t.fontSize = 12;
        }
        // The pointer rests on quad 1075, which spans x 625 to 645 and y 357 to 371, so the
        // raycast has something to hit.
        Input.State.SetMousePosition(new Vector2(640f, 360f));
        _host.StepFrames(10, 1f / 60f);
    }

    [Benchmark]
    public void SteadyFrame() => _host.Step(1f / 60f);

    /// <summary>
    /// Builds a chain in which each bone is the parent of the next, so the sway angles add up
    /// towards the tip. Bone 0 sits at the root and bone 16 rests 3.2 above it.
    /// </summary>
    static void SkinnedColumn(Mesh mesh, Material material, Vector3 position)
    {
        var root = new SceneObject("Column");
        root.transform.position = position;
        var bones = new Transform?[17];
        Transform parent = root.transform;
        for (int b = 0; b < bones.Length; b++)
        {
            var bone = new SceneObject("Bone" + b);
            bone.transform.SetParent(parent, false);
            bone.transform.localPosition = new Vector3(0f, b == 0 ? 0f : 0.2f, 0f);
            bone.AddComponent<Sway>().phase = b * 0.3f;
            bones[b] = bone.transform;
            parent = bone.transform;
        }
        SkinnedMeshRenderer skinned = root.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = mesh;
        skinned.bones = bones;
        skinned.sharedMaterial = material;
    }

    /// <summary>
    /// With anchors and pivot all at zero, position is the offset of the item's lower left corner
    /// from the parent's.
    /// </summary>
    static RectTransform Child(Transform parent, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject("Item");
        RectTransform rt = obj.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = Vector2.zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>Turns a bone back and forth every frame, so skinning matrices change.</summary>
    public sealed class Sway : Behaviour
    {
        /// <summary>
        /// Offset in radians, 0.3 more per bone, so neighbouring bones are at different points of
        /// the swing, which stays within 10 degrees either way.
        /// </summary>
        public float phase;
        protected override void Update() => transform.localRotation = Quaternion.Euler(0f, 0f, MathF.Sin(Time.time * 2f + phase) * 10f);
    }
}
