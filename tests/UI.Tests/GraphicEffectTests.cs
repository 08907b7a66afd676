/*
 * Tests widgets that recolour, build or clip what the UI draws: Gradient, MultiArea, BezierLine
 * with its UILineRenderer, and ParticleMask. Each test puts its widget on the shared canvas, with
 * Area and Line as builders for two of them, calls the widget's methods directly and reads back
 * vertices, indices, points or material values. Most of this needs no frame; the mask test alone
 * steps the engine and also sends an event.
 */
using Client.Content.Widgets;
using Client.Foundation;
using Client.UI;
using Engine;
using Engine.UI;
using Platform.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class GraphicEffectTests : WidgetFixture
{
    readonly Canvas _canvas;

    public GraphicEffectTests() => _canvas = MakeCanvas();

    /// <summary>
    /// The starting colour appears in none of the expected results, so a vertex that was skipped
    /// would be noticed.
    /// </summary>
    static UIVertex At(float x, float y) => new() { position = new Vector3(x, y, 0f), color = new Color32(9, 9, 9, 9) };

    [Fact]
    public void AVerticalRampGoesFromTheBottomColourToTheTop()
    {
        Image image = Rect("Quad", _canvas.transform, new Vector2(100f, 100f)).sceneObject.AddComponent<Image>();
        Gradient gradient = image.sceneObject.AddComponent<Gradient>();
        gradient.TopColor = new Color32(200, 100, 0, 255);
        gradient.BottomColor = new Color32(0, 0, 100, 255);
        // The heights run from 0 to 100, so y = 25 takes a quarter of the top colour and three
        // quarters of the bottom one: (50, 25, 0) + (0, 0, 75) = (50, 25, 75).
        var verts = new List<UIVertex> { At(0f, 0f), At(0f, 100f), At(50f, 25f) };
        gradient.ModifyVerticesV(verts);
        Assert.Equal(new Color32(0, 0, 100, 255), verts[0].color);
        Assert.Equal(new Color32(200, 100, 0, 255), verts[1].color);
        Assert.Equal(new Color32(50, 25, 75, 255), verts[2].color);

        // The second half goes through the image's own mesh building, where the gradient acts as
        // an effect on the same object.
        gradient.IsVertical = true;
        image.SetVerticesDirty();
        image.UpdateGeometry();
        Assert.Contains(image.builtMesh.vertices, v => v.color == new Color32(200, 100, 0, 255));
        Assert.Contains(image.builtMesh.vertices, v => v.color == new Color32(0, 0, 100, 255));
    }

    [Fact]
    public void AMeshWithoutExtentTakesTheBottomColour()
    {
        Gradient gradient = Rect("Line", _canvas.transform, new Vector2(10f, 10f)).sceneObject.AddComponent<Gradient>();
        gradient.BottomColor = new Color32(1, 2, 3, 4);
        // Both vertices have x = 5, so the horizontal extent is zero and a ratio along it would be
        // 0 / 0.
        var verts = new List<UIVertex> { At(5f, 0f), At(5f, 10f) };
        gradient.ModifyVerticesH(verts);
        Assert.All(verts, v => Assert.Equal(new Color32(1, 2, 3, 4), v.color));
    }

    MultiArea Area(int children)
    {
        RectTransform rt = Rect("Area", _canvas.transform, new Vector2(200f, 200f));
        MultiArea area = rt.sceneObject.AddComponent<MultiArea>();
        area.AreaColor = new Color(0f, 1f, 0f, 1f);
        // The markers are children of the area, and their number decides whether anything is
        // drawn.
        for (int i = 0; i < children; i++) Rect("Marker" + i, rt, new Vector2(2f, 2f));
        return area;
    }

    [Fact]
    public void TheAreaIsAFanAroundItsFirstMarker()
    {
        MultiArea area = Area(4);
        area.SetDate(new List<Vector3> { new(-1f, -1f, 0f), new(-51f, 49f, 0f), new(49f, 49f, 0f), new(49f, -51f, 9f) });
        area.UpdateGeometry();
        // Three outer markers around vertex 0 give three triangles; the last one, 0-3-1, returns
        // to the first outer marker and closes the ring.
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 0, 3, 1 }, area.builtMesh.indices);
        // The position is the marker's offset from the first one: (-51, 49) - (-1, -1) = (-50,
        // 50).
        Assert.Equal(new Vector3(-50f, 50f, 0f), area.builtMesh.vertices[1].position);
        Assert.Equal(new Color32(0, 255, 0, 255), area.builtMesh.vertices[0].color);
    }

    [Fact]
    public void TwoMarkersDrawNothing()
    {
        MultiArea area = Area(2);
        // A centre and a single outer marker span no triangle, so the mesh must stay empty.
        area.UpdateGeometry();
        Assert.Equal(0, area.builtMesh.currentVertCount);
    }

    UILineRenderer Line()
    {
        SceneObject obj = Rect("Curve", _canvas.transform, new Vector2(300f, 300f)).sceneObject;
        UILineRenderer line = obj.AddComponent<UILineRenderer>();
        // Both components share one object: BezierLine computes the curve, and the tests read the
        // result from the renderer's Points.
        obj.AddComponent<BezierLine>();
        return line;
    }

    [Fact]
    public void TwoPointsAndFourSegmentsGiveTheEndsTwiceAndTheMiddle()
    {
        UILineRenderer line = Line();
        // Four segments give five points. The curve rests at each end, so the samples next to the
        // ends repeat them and only the middle one lies between.
        line.sceneObject.GetComponent<BezierLine>()!.TestSplinePoints(new List<Vector2> { new(0f, 0f), new(100f, 200f) }, 4, 0);
        Assert.Equal(new[] { new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(50f, 100f), new Vector2(100f, 200f), new Vector2(100f, 200f) }, line.Points);
    }

    [Theory]
    [InlineData(0, 300f)]
    [InlineData(1, 350f)]
    public void TheCurveIsClampedInHeight(int type, float top)
    {
        UILineRenderer line = Line();
        // The ends of the curve lie outside the limits on purpose. Both types lift -50 to 0; type
        // 0 lowers 350 to 300, while type 1 lets 350 stand.
        line.sceneObject.GetComponent<BezierLine>()!.TestSplinePoints(new List<Vector2> { new(0f, -50f), new(100f, 350f) }, 4, type);
        Assert.Equal(0f, line.Points[0].y);
        Assert.Equal(top, line.Points[^1].y);
    }

    [Theory]
    [InlineData(150, 101)]
    [InlineData(1, 3)]
    public void SegmentsStayBetweenTwoAndAHundred(int segments, int points)
    {
        UILineRenderer line = Line();
        line.sceneObject.GetComponent<BezierLine>()!.TestSplinePoints(new List<Vector2> { new(0f, 0f), new(50f, 80f), new(100f, 20f) }, segments, 1);
        // There is one point more than there are segments: 150 is cut to 100 and gives 101, 1 is
        // raised to 2 and gives 3.
        Assert.Equal(points, line.Points.Length);
        line.UpdateGeometry();
        Assert.True(line.builtMesh.currentVertCount > 0);
    }

    [Fact]
    public void OnePointIsNoCurve()
    {
        UILineRenderer line = Line();
        line.sceneObject.GetComponent<BezierLine>()!.TestSplinePoints(new List<Vector2> { new(0f, 0f) }, 4, 0);
        // Too few points are noted at Info level and leave an empty array, with no exception.
        Assert.Empty(line.Points);
        Assert.Contains("Need at least 2 points", Engine.Log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void TheMaskClipsParticlesAndHidesDecorationsOutsideTheViewport()
    {
        // Centred on (400, 300), the viewport covers x from 300 to 500 and y from 250 to 350, the
        // values later expected in _ClipRect.
        RectTransform viewport = Rect("Viewport", _canvas.transform, new Vector2(200f, 100f));
        RectTransform effects = Rect("Effects", _canvas.transform, new Vector2(10f, 10f));
        ParticleSystemRenderer renderer = effects.sceneObject.AddComponent<ParticleSystemRenderer>();
        renderer.sharedMaterial = ClipParticleMaterial.Build();
        effects.sceneObject.AddComponent<ParticleSystem>();
        // The item's right edge is at 75.1 + 25 = 100.1, just beyond the viewport's half width of
        // 100, which is enough to hide it.
        RectTransform item = Rect("Item", viewport, new Vector2(50f, 50f), new Vector2(75.1f, 0f));
        Rect("glimEffectTemObj", item, new Vector2(5f, 5f));
        RectTransform holderParent = Rect("Cell", viewport, new Vector2(50f, 50f));
        RectTransform holder = Rect("Holder", holderParent, new Vector2(10f, 10f));
        // This edge is at 75.52 + 25 = 100.52, also past the viewport, yet the icon beside a
        // specialObj entry is expected to stay active.
        Rect("icon", holderParent, new Vector2(50f, 50f), new Vector2(75.52f, 0f));

        ParticleMask mask = new SceneObject("Mask").AddComponent<ParticleMask>();
        mask.obj2 = new[] { item.sceneObject };
        mask.specialObj = new[] { holder.sceneObject };
        Step();
        mask.InitScroll(null, viewport, effects.sceneObject);

        Material material = renderer.material!;
        Assert.Equal(1f, material.GetFloat("_UseClipRect"));
        Assert.Equal(new Vector4(300f, 250f, 500f, 350f), material.GetVector("_ClipRect"));
        Assert.False(item.sceneObject.activeSelf);
        Assert.True(holderParent.Find("icon")!.sceneObject.activeSelf);

        item.anchoredPosition = new Vector2(70f, 0f);
        // At 70 the right edge is 95 and inside again. No frame is stepped after the move, so it
        // is the event that makes the mask look again.
        EventDispatcher.TriggerEvent(Client.Foundation.Events.DYNASTY_RISE_RESET_PRATICLE_CLIP);
        Assert.True(item.sceneObject.activeSelf);
    }
}
