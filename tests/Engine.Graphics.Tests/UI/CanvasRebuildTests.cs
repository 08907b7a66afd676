/*
 * Checks when a canvas rebuilds its vertex batches and when it keeps them. Most tests build the
 * same mixed scene, let it settle, note the canvas's build count, make a change, step the host and
 * then compare the count or look for the change in the vertices. Graphics are told apart by vertex
 * colour, so each kind has its own. A table of named changes drives the theory; the remaining
 * tests cover idle frames, changes without effect, several canvases, layout and nested canvases.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

/// <summary>A canvas keeps its batches while nothing under it changes, and rebuilds on the next frame after any change that shows.</summary>
[Collection(EngineStateCollection.Name)]
public class CanvasRebuildTests
{
    /// <summary>
    /// Vertices are matched by exact colour, so a faded or tinted graphic no longer counts under
    /// its plain one.
    /// </summary>
    static readonly Color32 Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255), Blue = new(0, 0, 255, 255), Yellow = new(255, 255, 0, 255), White = new(255, 255, 255, 255), Black = new(0, 0, 0, 255);

    /// <summary>
    /// An 800 x 600 overlay canvas: a red box left of centre, a white two-letter label right of it, a
    /// disabled green image, a blue image in a half-faded group, a yellow image in a 100 x 100 rect mask below
    /// the centre, and a magenta image inside a stencil mask above it. Steady after a few frames.
    /// </summary>
    sealed class Scene
    {
        public readonly UIFixture ui = new();
        public readonly Canvas canvas;
        public readonly Image box, hidden, faded, clipped;
        public readonly Text label;
        public readonly CanvasGroup group;
        public readonly RectTransform clip;
        public readonly Mask mask;
        /// <summary>
        /// Same shader as the stock UI material but a separate object, so finding it in a batch by
        /// reference proves that the assignment took effect.
        /// </summary>
        public readonly Material otherMaterial = new(Shader.Find(Shader.UIName)) { name = "Other" };

        public Scene()
        {
            canvas = ui.Canvas("Root");
            Transform root = canvas.transform;
            box = UIFixture.Box("Box", root, new Vector2(-200f, 0f), new Vector2(100f, 100f));
            box.color = Color.red;
            label = UIFixture.Rect("Label", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200f, 0f), new Vector2(200f, 50f))
                .sceneObject.AddComponent<Text>();
            label.text = "ab";
            label.color = Color.white;
            hidden = UIFixture.Box("Hidden", root, new Vector2(-300f, 200f), new Vector2(20f, 20f));
            hidden.color = Color.green;
            // Adds no green vertices while disabled, which lets the table check for exactly 4 once
            // it is enabled.
            hidden.enabled = false;
            RectTransform groupRect = UIFixture.Rect("Group", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(60f, 60f));
            group = groupRect.sceneObject.AddComponent<CanvasGroup>();
            // The fade alters the blue vertices, so Count(Blue) is 0 until the group is opaque or
            // disabled.
            group.alpha = 0.5f;
            faded = UIFixture.Box("Faded", groupRect, Vector2.zero, new Vector2(50f, 50f));
            faded.color = Color.blue;
            clip = UIFixture.Rect("Clip", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(100f, 100f));
            clip.sceneObject.AddComponent<RectMask2D>();
            clipped = UIFixture.Box("Clipped", clip, Vector2.zero, new Vector2(50f, 50f));
            clipped.color = Yellow;
            Image maskImage = UIFixture.Box("Mask", root, new Vector2(250f, 200f), new Vector2(40f, 40f));
            maskImage.color = Color.cyan;
            mask = maskImage.sceneObject.AddComponent<Mask>();
            UIFixture.Box("Masked", maskImage.transform, Vector2.zero, new Vector2(80f, 80f)).color = Color.magenta;
            // Lets the first builds finish, so that a build count read after construction is a
            // steady baseline.
            ui.host.StepFrames(3, 1f / 60f);
        }

        /// <summary>
        /// Fetched from the canvas at each use, so a check made after a step sees the current
        /// batches. Copy it with ToArray to keep it across a step.
        /// </summary>
        public ReadOnlySpan<BatchVertex> vertices => canvas.batches.vertices;

        /// <summary>
        /// An image gives 4 vertices and a text 4 for each letter, so "ab" counts 8 and "abcd" 16.
        /// </summary>
        public int Count(Color32 color)
        {
            int n = 0;
            foreach (BatchVertex v in vertices) if (v.color.Equals(color)) n++;
            return n;
        }

        /// <summary>
        /// Smallest x (axis 0) or y (axis 1) among the vertices of one colour. With no such vertex
        /// it returns float.MaxValue, which equals none of the edges the table expects.
        /// </summary>
        public float Min(Color32 color, int axis)
        {
            float min = float.MaxValue;
            foreach (BatchVertex v in vertices) if (v.color.Equals(color)) min = MathF.Min(min, v.position[axis]);
            return min;
        }

        public bool AnyBatch(Func<CanvasBatch, bool> test) => canvas.batches.batchList.Any(test);
    }

    /// <summary>
    /// Each check must be false before its change and true one frame after. Edges are in screen
    /// units with the canvas centre at (400, 300): the red box is centred at x 200, so a width of
    /// 300 puts its left edge at 200 - 150 = 50, and a 1000-wide screen puts it at 500 - 200 - 50 =
    /// 250. Moving it up 7 lifts its bottom from 250 to 257. A clip 20 wide cuts yellow at 400 - 10
    /// = 390. Yellow starts at 375 even while masked, so the disabled rect mask is proved by
    /// useClipRect.
    /// </summary>
    static readonly Dictionary<string, (Action<Scene> apply, Func<Scene, bool> shows)> ChangeTable = new()
    {
        ["a graphic's colour"] = (s => s.box.color = Color.black, s => s.Count(Black) == 4),
        ["a graphic's tint"] = (s => s.box.tintColor = Color.black, s => s.Count(Black) == 4),
        ["a graphic's material"] = (s => s.box.material = s.otherMaterial, s => s.AnyBatch(b => b.material == s.otherMaterial)),
        ["a rectangle's size"] = (s => s.box.rectTransform.sizeDelta = new Vector2(300f, 100f), s => s.Min(Red, 0) == 50f),
        ["a position set on the plain transform"] = (s => s.box.transform.localPosition += new Vector3(0f, 7f, 0f), s => s.Min(Red, 1) == 257f),
        ["a clip rectangle"] = (s => s.clip.sizeDelta = new Vector2(20f, 20f), s => s.Min(Yellow, 0) == 390f),
        ["a rect mask disabled"] = (s => s.clip.GetComponent<RectMask2D>()!.enabled = false, s => s.Min(Yellow, 0) == 375f && !s.AnyBatch(b => b.state.useClipRect)),
        ["a stencil mask disabled"] = (s => s.mask.enabled = false, s => !s.AnyBatch(b => b.state.stencilOp == StencilOp.Increment)),
        ["a mask graphic hidden"] = (s => s.mask.showMaskGraphic = false, s => s.AnyBatch(b => b.state.stencilOp == StencilOp.Increment && !b.state.colorWrite)),
        ["the order of siblings"] = (s => s.box.transform.SetAsLastSibling(), s => s.vertices[^1].color.Equals(Red)),
        ["a text's contents"] = (s => s.label.text = "abcd", s => s.Count(White) == 16),
        ["a graphic disabled"] = (s => s.box.enabled = false, s => s.Count(Red) == 0),
        ["an object deactivated"] = (s => s.box.sceneObject.SetActive(false), s => s.Count(Red) == 0),
        ["a graphic destroyed"] = (s => EngineObject.DestroyImmediate(s.box), s => s.Count(Red) == 0),
        ["a graphic enabled"] = (s => s.hidden.enabled = true, s => s.Count(Green) == 4),
        ["a graphic added"] = (s => UIFixture.Box("New", s.canvas.transform, new Vector2(300f, -250f), new Vector2(10f, 10f)).color = Color.green, s => s.Count(Green) == 4),
        ["a group's alpha"] = (s => s.group.alpha = 1f, s => s.Count(Blue) == 4),
        ["a group disabled"] = (s => s.group.enabled = false, s => s.Count(Blue) == 4),
        ["a new parent, world position kept"] = (s => s.box.transform.SetParent(s.clip, true), s => s.Count(Red) == 0),
        ["the screen's size"] = (s => Screen.SetSize(1000, 600), s => s.Min(Red, 0) == 250f),
    };

    /// <summary>
    /// Passes only the keys; the test looks the delegates up by name, so a new table entry becomes
    /// a new case by itself.
    /// </summary>
    public static TheoryData<string> Changes() => new(ChangeTable.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChangeShowsInTheNextFramesBatches(string change)
    {
        (Action<Scene> apply, Func<Scene, bool> shows) = ChangeTable[change];
        var scene = new Scene();
        // Guards against a check that holds from the start and would pass without the change doing
        // anything.
        Assert.False(shows(scene), $"{change}: the scene shows it before the change");
        int builds = scene.canvas.batches.buildCount;

        apply(scene);
        // One frame only: a change that needed two would fail.
        scene.ui.host.Step(1f / 60f);

        Assert.True(shows(scene), $"{change}: not in the next frame's batches");
        // Asks for at least one rebuild, not for exactly one.
        Assert.True(scene.canvas.batches.buildCount > builds);
    }

    [Fact]
    public void StaticFramesRebuildNothing()
    {
        var scene = new Scene();
        // A copy, so the later comparison is against the old contents and not the live batches.
        BatchVertex[] before = scene.vertices.ToArray();
        int builds = scene.canvas.batches.buildCount;

        scene.ui.host.StepFrames(5, 1f / 60f);

        Assert.Equal(builds, scene.canvas.batches.buildCount);
        Assert.Equal(before, scene.vertices.ToArray());
        // The kept batches are still sent to the backend each frame; skipping the rebuild must not
        // skip the drawing.
        Assert.Equal(before.Length, scene.ui.backend.lastFrameQuadVertices);
    }

    [Fact]
    public void AChildMovedToThePlaceItHoldsLeavesTheBatchesAlone()
    {
        var scene = new Scene();
        int builds = scene.canvas.batches.buildCount;

        // The box was added to the root first and the mask last, and the label is given its own
        // index, so none of the three calls changes the order.
        scene.box.transform.SetAsFirstSibling();
        scene.mask.transform.SetAsLastSibling();
        scene.label.transform.SetSiblingIndex(scene.label.transform.GetSiblingIndex());
        scene.ui.host.Step(1f / 60f);

        Assert.Equal(builds, scene.canvas.batches.buildCount);
    }

    [Theory]
    [InlineData(RenderMode.ScreenSpaceCamera)]
    [InlineData(RenderMode.WorldSpace)]
    public void StaticCameraAndWorldCanvasesRebuildNothing(RenderMode mode)
    {
        var ui = new UIFixture();
        var camObj = new SceneObject("Camera");
        camObj.transform.position = new Vector3(0f, 0f, -10f);
        // A tilt on all three axes makes the canvas pose inexact in floating point, so a pose that
        // drifted between idle frames would show up as a rebuild.
        camObj.transform.Rotate(3f, 17f, 1f);
        Camera cam = camObj.AddComponent<Camera>();
        Canvas canvas = ui.Canvas("Root", 0, mode, cam);
        UIFixture.Box("Box", canvas.transform, new Vector2(10f, 0f), new Vector2(100f, 100f));
        ui.host.StepFrames(3, 1f / 60f);
        int builds = canvas.batches.buildCount;

        ui.host.StepFrames(5, 1f / 60f);
        Assert.Equal(builds, canvas.batches.buildCount);

        camObj.transform.Rotate(0f, 5f, 0f);
        ui.host.Step(1f / 60f);
        // A screen-space canvas is placed by its camera, so turning the camera costs exactly one
        // rebuild. A world canvas keeps its own pose and costs none.
        Assert.Equal(mode == RenderMode.ScreenSpaceCamera ? builds + 1 : builds, canvas.batches.buildCount);
    }

    [Fact]
    public void AChangeInOneCanvasLeavesTheOthersBatchesAlone()
    {
        var scene = new Scene();
        Canvas other = scene.ui.Canvas("Other", 1);
        UIFixture.Box("Box", other.transform, Vector2.zero, new Vector2(10f, 10f));
        // The second canvas needs a frame for its own first build before its count can serve as a
        // baseline.
        scene.ui.host.Step(1f / 60f);
        int builds = other.batches.buildCount;

        // Contents, order and alpha all change in the first canvas within one frame, and the
        // second canvas's count must not move.
        scene.label.text = "changed";
        scene.box.transform.SetAsFirstSibling();
        scene.group.alpha = 0.2f;
        scene.ui.host.Step(1f / 60f);

        Assert.Equal(builds, other.batches.buildCount);
    }

    [Fact]
    public void AGraphicMovedToAnotherCanvasLeavesTheFirst()
    {
        var scene = new Scene();
        Canvas other = scene.ui.Canvas("Other", 1);
        scene.ui.host.Step(1f / 60f);

        // Keeps the world position, so the box only changes owner. Both canvases are checked, as
        // its 4 vertices must leave one and appear in the other.
        scene.box.transform.SetParent(other.transform, true);
        scene.ui.host.Step(1f / 60f);

        Assert.Equal(0, scene.Count(Red));
        Assert.Equal(4, other.batches.vertices.ToArray().Count(v => v.color.Equals(Red)));
    }

    [Fact]
    public void ALayoutInputChangedWithoutAMarkStillMovesTheChildren()
    {
        var ui = new UIFixture();
        Canvas canvas = ui.Canvas("Root");
        RectTransform column = UIFixture.Rect("Column", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 400f));
        VerticalLayoutGroup group = column.sceneObject.AddComponent<VerticalLayoutGroup>();
        // Without expansion the column's spare height is not shared out, so the second row's
        // offset follows the first row's height directly.
        group.childForceExpandHeight = false;
        LayoutElement first = UIFixture.Box("First", column, Vector2.zero, new Vector2(10f, 10f)).sceneObject.AddComponent<LayoutElement>();
        first.preferredHeight = 50f;
        Image second = UIFixture.Box("Second", column, Vector2.zero, new Vector2(10f, 10f));
        second.color = Color.red;
        second.sceneObject.AddComponent<LayoutElement>().preferredHeight = 50f;
        ui.host.StepFrames(3, 1f / 60f);
        // The highest red vertex is the second row's top edge.
        float top = canvas.batches.vertices.ToArray().Where(v => v.color.Equals(Red)).Max(v => v.position.y);

        first.preferredHeight = 80f;
        ui.host.Step(1f / 60f);

        // The first row grew from 50 to 80, and y points up, so the row below it drops by 30.
        Assert.Equal(top - 30f, canvas.batches.vertices.ToArray().Where(v => v.color.Equals(Red)).Max(v => v.position.y));
    }

    [Fact]
    public void ANestedCanvasThatSortsOnItsOwnTakesItsGraphicsAndGivesThemBack()
    {
        var scene = new Scene();
        // Sits on the box's own object, so the box is drawn by this canvas once it overrides
        // sorting, and the outer canvas loses its 4 red vertices.
        Canvas nested = scene.box.sceneObject.AddComponent<Canvas>();
        nested.overrideSorting = true;
        scene.ui.host.Step(1f / 60f);
        Assert.Equal(0, scene.Count(Red));

        // Disabling the nested canvas is enough for the outer one to take the box back on the next
        // frame.
        nested.enabled = false;
        scene.ui.host.Step(1f / 60f);

        Assert.Equal(4, scene.Count(Red));
    }
}
