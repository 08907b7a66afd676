/*
 * Checks how a rectangle transform derives its rectangle, local position and world corners from
 * anchors, pivot, anchored position and size, and how screen points map back into it. xUnit builds
 * a new instance of the class for each test, so a new UIFixture sets up a headless 800 x 600
 * screen before the test body runs. Most tests hang one child under the 400 x 200 rectangle from
 * Parent or directly under a canvas, change a property and compare against numbers worked out by
 * hand. Layout is read straight after the setters, without stepping the host.
 */
using Engine.UI;

namespace Engine.Graphics.Tests.UI;

/// <summary>
/// The fixture writes static engine state such as the screen size, and xUnit does not run tests of
/// one collection in parallel, so tests sharing this collection cannot disturb each other's screen
/// or input.
/// </summary>
[Collection(EngineStateCollection.Name)]
public class RectTransformTests
{
    /// <summary>
    /// Needed even by a test that never mentions it: the constructor is what sets the 800 x 600
    /// screen that the expected numbers rest on.
    /// </summary>
    readonly UIFixture _ui = new();

    RectTransform Parent()
    {
        // A 400 x 200 parent whose pivot is its centre, so its rectangle runs from (-200, -100) to (200, 100).
        Canvas canvas = _ui.Canvas("Root");
        return UIFixture.Rect("Parent", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 200f));
    }

    /// <summary>
    /// The expected rect is relative to the child's own pivot, while the local position is relative
    /// to the parent's pivot. In the second row the anchor is the parent's bottom-left corner
    /// (-200, -100), so adding (10, 20) gives (-190, -80), and a pivot of (0, 0) makes the rect
    /// start at 0. Where the anchors are apart, sizeDelta is added to the span between them: (-20,
    /// -40) on the full 400 x 200 gives 380 x 160.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> AnchorCases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rect, expected local position
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, 20f), new(100f, 50f), new Rect(-50f, -25f, 100f, 50f), new(10f, 20f) },
        { new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(100f, 50f), new Rect(0f, 0f, 100f, 50f), new(-190f, -80f) },
        { new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-5f, -5f), new(100f, 50f), new Rect(-100f, -50f, 100f, 50f), new(195f, 95f) },
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), Vector2.zero, new(80f, 40f), new Rect(0f, -40f, 80f, 40f), new(-200f, 100f) },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), Vector2.zero, Vector2.zero, new Rect(-200f, -100f, 400f, 200f), Vector2.zero },
        { new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), Vector2.zero, new(-20f, -40f), new Rect(-190f, -80f, 380f, 160f), Vector2.zero },
        { new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 10f), new(0f, 30f), new Rect(-200f, 0f, 400f, 30f), new(0f, -90f) },
        { new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(5f, 0f), new(60f, 0f), new Rect(0f, -100f, 60f, 200f), new(-195f, 0f) },
        { new(0.25f, 0.25f), new(0.75f, 0.75f), new(0.5f, 0.5f), Vector2.zero, Vector2.zero, new Rect(-100f, -50f, 200f, 100f), Vector2.zero },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void LaysOutEachAnchorCase(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expectedRect, Vector2 expectedLocal)
    {
        RectTransform parent = Parent();
        var obj = new SceneObject("Child");
        RectTransform rt = obj.AddComponent<RectTransform>();
        // Parented before the anchors are set, because anchors are fractions of the parent's
        // rectangle; false keeps the local values instead of preserving the world position.
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = sizeDelta;
        rt.anchoredPosition = anchored;
        Assert.Equal(expectedRect, rt.rect);
        Assert.Equal(expectedLocal, (Vector2)rt.localPosition);
    }

    /// <summary>
    /// The child spans the parent, so it grows with it: 600 - 10 by 300 - 10 is 590 x 290, centred
    /// on the pivot at (-295, -145). The corner piece has both anchors at the top right, so it
    /// keeps its size and moves to (300 - 5, 150 - 5).
    /// </summary>
    [Fact]
    public void StretchedChildFollowsItsParentsSize()
    {
        RectTransform parent = Parent();
        RectTransform child = UIFixture.Rect("Child", parent, Vector2.zero, Vector2.one, Vector2.zero, new Vector2(-10f, -10f));
        RectTransform corner = UIFixture.Rect("Corner", parent, Vector2.one, Vector2.one, new Vector2(-5f, -5f), new Vector2(10f, 10f));
        parent.sizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new Rect(-295f, -145f, 590f, 290f), child.rect);
        Assert.Equal(new Vector2(295f, 145f), (Vector2)corner.localPosition);
        // The anchored position is the stored input and must survive the parent's resize; only the
        // local position derived from it changes.
        Assert.Equal(new Vector2(-5f, -5f), corner.anchoredPosition);
    }

    /// <summary>
    /// offsetMin is the distance of the bottom-left corner from its anchor and offsetMax that of
    /// the top-right corner. The left edge goes to -200 + 10 = -190 and the right edge to 200 - 30
    /// = 170, a width of 360; vertically -80 to 60 gives 140.
    /// </summary>
    [Fact]
    public void OffsetsMoveTheEdges()
    {
        RectTransform parent = Parent();
        RectTransform rt = UIFixture.Rect("Child", parent, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
        rt.offsetMin = new Vector2(10f, 20f);
        rt.offsetMax = new Vector2(-30f, -40f);
        // rect is measured from the pivot, which has itself moved to (-10, -10), so the local
        // position is added to compare edges in the parent's space.
        Assert.Equal(new Rect(-190f, -80f, 360f, 140f), new Rect(rt.rect.x + rt.localPosition.x, rt.rect.y + rt.localPosition.y, rt.rect.width, rt.rect.height));
        Assert.Equal(new Vector2(10f, 20f), rt.offsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rt.offsetMax);
    }

    [Fact]
    public void MovingTheLocalPositionMovesTheAnchoredPosition()
    {
        RectTransform parent = Parent();
        RectTransform rt = UIFixture.Rect("Child", parent, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(10f, 10f));
        // The anchor is the parent's corner at (-200, -100), so this local position must read back
        // as an anchored position of (50, 50).
        rt.localPosition = new Vector3(-150f, -50f, 3f);
        Assert.Equal(new Vector2(50f, 50f), rt.anchoredPosition);
        // The resize moves the anchor corner to (-100, -100). Keeping the anchored (50, 50) puts
        // the child at (-50, -50), which shows that the earlier write was stored as an anchored
        // offset; z takes no part in the layout and stays 3.
        parent.sizeDelta = new Vector2(200f, 200f);
        Assert.Equal(new Vector2(-50f, -50f), (Vector2)rt.localPosition);
        Assert.Equal(3f, rt.localPosition.z);
    }

    /// <summary>
    /// The child's centre lies at (400 + 100, 300 + 50) = (500, 350) and its half size is (20, 10),
    /// so x runs from 480 to 520 and y from 340 to 360. The order of the four corners matters to
    /// callers that index the array.
    /// </summary>
    [Fact]
    public void WorldCornersRunBottomLeftTopLeftTopRightBottomRight()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform rt = UIFixture.Rect("Child", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(100f, 50f), new Vector2(40f, 20f));
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // The overlay canvas's world space is screen pixels; its centre is (400, 300).
        Assert.Equal(new Vector3(480f, 340f, 0f), corners[0]);
        Assert.Equal(new Vector3(480f, 360f, 0f), corners[1]);
        Assert.Equal(new Vector3(520f, 360f, 0f), corners[2]);
        Assert.Equal(new Vector3(520f, 340f, 0f), corners[3]);
    }

    [Fact]
    public void CanvasScalerFitsTheReferenceResolution()
    {
        // Built by hand rather than through the fixture, so that the scaler is present and
        // configured before the canvas is first updated explicitly.
        var obj = new SceneObject("Scaled");
        obj.AddComponent<RectTransform>();
        CanvasScaler scaler = obj.AddComponent<CanvasScaler>();
        Canvas canvas = obj.AddComponent<Canvas>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(400f, 300f);
        canvas.UpdateCanvas();
        // Both axes agree here: 800 / 400 and 600 / 300 are 2, so the result does not depend on
        // how width and height are weighed. The canvas rectangle is then the screen divided by the
        // factor, 400 x 300.
        Assert.Equal(2f, canvas.scaleFactor, 4);
        Assert.Equal(new Vector2(400f, 300f), canvas.rectTransform.rect.size);
        // Centred on (10, 10) with size 10, the child covers 5 to 15 in canvas units, which the
        // factor of 2 turns into 10 to 30 in pixels.
        RectTransform child = UIFixture.Rect("Child", canvas.transform, Vector2.zero, Vector2.zero, new Vector2(10f, 10f), new Vector2(10f, 10f));
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(10f, 10f, 0f), corners[0]);
        Assert.Equal(new Vector3(30f, 30f, 0f), corners[2]);
    }

    /// <summary>
    /// The rectangle is centred on (450, 325) and measures 160 x 70, so it covers x 370 to 530 and
    /// y 290 to 360. The two misses lie just outside one edge each: 365 is left of 370, and 361 is
    /// above 360.
    /// </summary>
    [Theory]
    [InlineData(400f, 300f, true)]
    [InlineData(481f, 341f, true)]
    [InlineData(365f, 340f, false)]
    [InlineData(500f, 361f, false)]
    public void ScreenPointInRectangleWithoutCamera(float x, float y, bool inside)
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform rt = UIFixture.Rect("Child", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(50f, 25f), new Vector2(160f, 70f));
        Assert.Equal(inside, RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(x, y), null));
    }

    [Fact]
    public void ScreenPointToLocalPointThroughACamera()
    {
        var camObj = new SceneObject("Camera");
        camObj.transform.position = new Vector3(0f, 0f, -10f);
        Camera cam = camObj.AddComponent<Camera>();
        Canvas canvas = _ui.Canvas("Cam", 0, RenderMode.ScreenSpaceCamera, cam);
        // The fixture has already updated the canvas once, so the new plane distance needs another
        // UpdateCanvas before points are projected onto it.
        canvas.planeDistance = 5f;
        canvas.UpdateCanvas();
        RectTransform rt = UIFixture.Rect("Child", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(400f, 300f), cam, out Vector2 centre));
        Assert.True(centre.magnitude < 0.01f, centre.ToString());
        // The screen corner is far outside the 100 x 100 child, yet the call must succeed: it
        // reports where the ray meets the rectangle's plane, not whether it hits the rectangle.
        // Half of 800 x 600 gives the expected (400, 300), with a tolerance for the projection's
        // rounding.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(800f, 600f), cam, out Vector2 corner));
        Assert.True((corner - new Vector2(400f, 300f)).magnitude < 0.5f, corner.ToString());
        // The child reaches 50 units from the screen centre each way, so an offset of (20, 20) is
        // inside and one of 60 to the right is outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(420f, 320f), cam));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(460f, 300f), cam));
    }
}
