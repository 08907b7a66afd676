/*
 * Checks how masks and canvas groups change what a canvas draws and what a raycast can hit. Most
 * tests build a small tree, call UpdateCanvas and inspect canvas.batches, either its vertices or
 * the state of its batch list; the raycast test asks the event system instead. Batched vertices
 * are in screen coordinates with the canvas centre at (400, 300), so a centred 100 x 100 viewport
 * spans (350, 250) to (450, 350).
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

[Collection(EngineStateCollection.Name)]
public class MaskTests
{
    readonly UIFixture _ui = new();

    /// <summary>
    /// Finds the bounding box of the vertices. For an empty span the bounds stay inverted, at
    /// float.MaxValue and float.MinValue, so tests that expect nothing check the length instead.
    /// </summary>
    static (float minX, float minY, float maxX, float maxY) Extent(ReadOnlySpan<BatchVertex> vertices)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (BatchVertex v in vertices)
        {
            minX = MathF.Min(minX, v.position.x); maxX = MathF.Max(maxX, v.position.x);
            minY = MathF.Min(minY, v.position.y); maxY = MathF.Max(maxY, v.position.y);
        }
        return (minX, minY, maxX, maxY);
    }

    [Fact]
    public void RectMaskClipsQuadsAndTheirTextureCoordinates()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform viewport = UIFixture.Rect("Viewport", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        viewport.sceneObject.AddComponent<RectMask2D>();
        // Half spans x from 400 to 500 and is cut at the viewport's edge at 450. Outside begins at
        // 675 and vanishes altogether, which leaves the four vertices of one quad.
        Image inside = UIFixture.Box("Half", viewport, new Vector2(50f, 0f), new Vector2(100f, 100f));
        UIFixture.Box("Outside", viewport, new Vector2(300f, 0f), new Vector2(50f, 50f));
        canvas.UpdateCanvas();

        ReadOnlySpan<BatchVertex> v = canvas.batches.vertices;
        Assert.Equal(4, v.Length);
        var (minX, minY, maxX, maxY) = Extent(v);
        Assert.Equal((400f, 250f, 450f, 350f), (minX, minY, maxX, maxY));
        // Half the width remains, so u must run from 0 to 0.5. If it still reached 1, the whole
        // texture would be squeezed into the visible part.
        foreach (BatchVertex vertex in v)
            Assert.Equal(vertex.position.x == 400f ? 0f : 0.5f, vertex.uv.x, 4);
        _ = inside;
    }

    /// <summary>
    /// The padding's order is left, bottom, right, top. For (10, 20, 30, 40) the edges become 350 +
    /// 10, 250 + 20, 450 - 30 and 350 - 40. Negative values widen the area, so -10 on the left
    /// gives 340.
    /// </summary>
    public static IEnumerable<object[]> Paddings() => new[]
    {
        new object[] { Vector4.zero, (350f, 250f, 450f, 350f) },
        new object[] { new Vector4(10f, 20f, 30f, 40f), (360f, 270f, 420f, 310f) },
        new object[] { new Vector4(-10f, 0f, 0f, -5f), (340f, 250f, 450f, 355f) },
    };

    [Theory]
    [MemberData(nameof(Paddings))]
    public void RectMaskClipsToItsRectangleLessItsPaddingAndSeesAChangedPadding(Vector4 padding, (float, float, float, float) extent)
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform viewport = UIFixture.Rect("Viewport", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        RectMask2D mask = viewport.sceneObject.AddComponent<RectMask2D>();
        UIFixture.Box("Big", viewport, Vector2.zero, new Vector2(400f, 400f));
        // A first update with no padding lets the canvas build its batches, so the second one has
        // to notice the change.
        canvas.UpdateCanvas();
        mask.padding = padding;
        canvas.UpdateCanvas();
        Assert.Equal(extent, Extent(canvas.batches.vertices));
    }

    /// <summary>
    /// Padding of 70 from both sides puts the left edge at 420 and the right one at 380. Such a
    /// crossed rectangle must clip everything and not turn into a mirrored one.
    /// </summary>
    [Fact]
    public void PaddingPastTheMiddleShowsNothing()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform viewport = UIFixture.Rect("Viewport", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        viewport.sceneObject.AddComponent<RectMask2D>().padding = new Vector4(70f, 0f, 70f, 0f);
        UIFixture.Box("Big", viewport, Vector2.zero, new Vector2(400f, 400f));
        canvas.UpdateCanvas();
        Assert.Equal(0, canvas.batches.vertices.Length);
    }

    /// <summary>
    /// Outer spans (300, 200) to (500, 400) and Inner (400, 300) to (600, 500). Big covers their
    /// whole overlap, so the drawn extent is exactly the intersection.
    /// </summary>
    [Fact]
    public void NestedRectMasksClipToTheirIntersection()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform outer = UIFixture.Rect("Outer", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200f, 200f));
        outer.sceneObject.AddComponent<RectMask2D>();
        RectTransform inner = UIFixture.Rect("Inner", outer, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), new Vector2(200f, 200f));
        inner.sceneObject.AddComponent<RectMask2D>();
        UIFixture.Box("Big", inner, new Vector2(-100f, -100f), new Vector2(400f, 400f));
        canvas.UpdateCanvas();
        Assert.Equal((400f, 300f, 500f, 400f), Extent(canvas.batches.vertices));
    }

    [Fact]
    public void MasksRefuseRaycastsOutsideTheirRectangle()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image maskImage = UIFixture.Box("Mask", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
        // With the mask's own image out of the picking, the single hit can only be the child.
        maskImage.raycastTarget = false;
        maskImage.sceneObject.AddComponent<Mask>();
        Image child = UIFixture.Box("Child", maskImage.transform, Vector2.zero, new Vector2(300f, 300f));
        var results = new List<RaycastResult>();
        _ui.eventSystem.RaycastAll(new PointerEventData(_ui.eventSystem) { position = new Vector2(420f, 300f) }, results);
        Assert.Single(results);
        // 500 is within the child, which reaches to 550, but past the mask's edge at 450. The list
        // still holds the earlier hit, so the empty result also shows that RaycastAll clears it.
        _ui.eventSystem.RaycastAll(new PointerEventData(_ui.eventSystem) { position = new Vector2(500f, 300f) }, results);
        Assert.Empty(results);
        _ = child;
    }

    [Fact]
    public void StencilMaskPushesTestsAndPops()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image maskImage = UIFixture.Box("Mask", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
        Mask mask = maskImage.sceneObject.AddComponent<Mask>();
        // The mask's shape must still be drawn into the stencil when its graphic is hidden; only
        // its colour writes are turned off.
        mask.showMaskGraphic = false;
        UIFixture.Box("Child", maskImage.transform, Vector2.zero, new Vector2(300f, 300f));
        UIFixture.Box("After", canvas.transform, Vector2.zero, new Vector2(10f, 10f));
        canvas.UpdateCanvas();
        IReadOnlyList<CanvasBatch> batches = canvas.batches.batchList;
        Assert.Equal(4, batches.Count);
        // The batches must keep this order: the mask raises the stencil to 1, the child draws
        // where it equals 1, the mask shape lowers it again, and After draws without a test.
        // Without the third batch the raised value would remain for whatever is drawn next.
        Assert.Equal((StencilOp.Increment, 1, false), (batches[0].state.stencilOp, batches[0].state.stencilRef, batches[0].state.colorWrite));
        Assert.Equal((StencilOp.Test, 1, true), (batches[1].state.stencilOp, batches[1].state.stencilRef, batches[1].state.colorWrite));
        Assert.Equal((StencilOp.Decrement, 1, false), (batches[2].state.stencilOp, batches[2].state.stencilRef, batches[2].state.colorWrite));
        Assert.Equal((StencilOp.None, 0, true), (batches[3].state.stencilOp, batches[3].state.stencilRef, batches[3].state.colorWrite));
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTree()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform outer = UIFixture.Rect("Outer", canvas.transform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
        outer.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        RectTransform inner = UIFixture.Rect("Inner", outer, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
        inner.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Image image = UIFixture.Box("Image", inner, Vector2.zero, new Vector2(10f, 10f));
        image.color = new Color(1f, 1f, 1f, 1f);
        canvas.UpdateCanvas();
        // 0.5 x 0.5 x 255 = 63.75, which rounds to 64; cutting off the fraction would give 63.
        Assert.Equal(64, canvas.batches.vertices[0].color.a);
    }

    /// <summary>
    /// The ten boxes have the same state and no texture of their own, so they merge into one batch
    /// of 10 x 4 = 40. The raw image brings another texture, which forces a second batch.
    /// </summary>
    [Fact]
    public void EqualNeighboursShareABatch()
    {
        Canvas canvas = _ui.Canvas("Root");
        for (int i = 0; i < 10; i++) UIFixture.Box("Box" + i, canvas.transform, new Vector2(i * 20f, 0f), new Vector2(10f, 10f));
        var texture = new Texture2D(4, 4);
        UIFixture.Rect("Raw", canvas.transform, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(5f, 5f)).sceneObject.AddComponent<RawImage>().texture = texture;
        canvas.UpdateCanvas();
        Assert.Equal(2, canvas.batches.batchList.Count);
        Assert.Equal(40, canvas.batches.batchList[0].count);
        Assert.Same(texture, canvas.batches.batchList[1].texture);
    }
}
