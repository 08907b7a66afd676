/*
 * Checks the RectTransform extension methods that resize, place and anchor a rectangle. Each test
 * builds a child of a 400 x 200 parent through Rect, calls a helper, then compares sizes, corners
 * or positions with hand-computed values. The headless host must exist before any scene object is
 * made, and Dispose resets the engine's process-wide state afterwards.
 */
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class UINodeRectTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public void Dispose() => EngineHost.ResetProcessState();

    // A child of a 400 x 200 parent, with its anchors at the parent's centre.
    private static RectTransform Rect(Vector2 size, Vector2 pivot, Vector2? anchorMin = null, Vector2? anchorMax = null)
    {
        RectTransform parent = new SceneObject("Parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 200);
        RectTransform rect = new SceneObject("Rect").AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        // The anchors are set before the size, because sizeDelta is measured relative to the
        // anchor span. With both anchors at one point, sizeDelta is the size itself.
        rect.anchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rect.anchorMax = anchorMax ?? new Vector2(0.5f, 0.5f);
        rect.pivot = pivot;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Index 1 is the upper left corner in the order GetWorldCorners fills the array.
    /// </summary>
    private static Vector2 Corner(RectTransform rect, int index)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[index].x, corners[index].y);
    }

    /// <summary>
    /// The last two rows use stretched anchors, where size and sizeDelta differ. In the fourth the
    /// anchors span 0.5 x 400 = 200 by 0.7 x 200 = 140, so a 300 x 20 result needs a sizeDelta of
    /// (100, -120).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2?, Vector2?> SizeCases => new()
    {
        { new(0f, 1f), new(120f, 60f), null, null },
        { new(0.5f, 0.5f), new(50f, 10f), null, null },
        { new(1f, 0f), new(10f, 90f), new(0f, 0f), new(1f, 1f) },
        { new(0.25f, 0.75f), new(300f, 20f), new(0.1f, 0.2f), new(0.6f, 0.9f) },
    };

    [Theory]
    [MemberData(nameof(SizeCases))]
    public void SetSizeKeepsThePivotPointWhateverTheAnchors(Vector2 pivot, Vector2 newSize, Vector2? anchorMin, Vector2? anchorMax)
    {
        RectTransform rect = Rect(new Vector2(100, 50), pivot, anchorMin, anchorMax);
        // Takes the pivot as a fraction of the rectangle and turns it into a world point, to be
        // compared with the same point after the resize.
        Vector3 before = rect.TransformPoint(new Vector3(rect.rect.x + pivot.x * rect.rect.width, rect.rect.y + pivot.y * rect.rect.height, 0));

        rect.SetSize(newSize);

        Assert.Equal(newSize, rect.GetSize());
        Vector3 after = rect.TransformPoint(new Vector3(rect.rect.x + pivot.x * rect.rect.width, rect.rect.y + pivot.y * rect.rect.height, 0));
        // A tolerance is used because the stretched cases go through fractional anchors and may
        // round.
        Assert.True((after - before).magnitude < 1e-3f, before + " moved to " + after);
    }

    [Fact]
    public void SetSizeWithTheTopLeftPivotKeepsTheUpperLeftCorner()
    {
        // With pivot (0, 1) the pivot is the upper left corner, so growth goes right and down.
        RectTransform rect = Rect(new Vector2(100, 50), new Vector2(0, 1));
        Vector2 topLeft = Corner(rect, 1);

        rect.SetSize(new Vector2(120, 60));

        Assert.Equal(topLeft, Corner(rect, 1));
        Assert.Equal((120f, 60f), (rect.GetWidth(), rect.GetHeight()));
    }

    [Fact]
    public void WidthAndHeightChangeOneSideOnly()
    {
        RectTransform rect = Rect(new Vector2(100, 50), new Vector2(0.5f, 0.5f));
        rect.SetWidth(80);
        Assert.Equal(new Vector2(80, 50), rect.GetSize());
        rect.SetHeight(10);
        Assert.Equal(new Vector2(80, 10), rect.GetSize());
    }

    [Theory]
    [InlineData(0, 50f, 25f)]
    [InlineData(1, 50f, -25f)]
    [InlineData(2, -50f, 25f)]
    [InlineData(3, -50f, -25f)]
    public void CornerPlacementPutsThatCornerOnThePoint(int corner, float x, float y)
    {
        RectTransform rect = Rect(new Vector2(100, 50), new Vector2(0.5f, 0.5f));
        // Starts off the origin with a z of 4, so the test shows that x and y are replaced and z
        // is kept.
        rect.localPosition = new Vector3(7, 7, 4);
        Action<RectTransform, Vector2> place = corner switch
        {
            0 => RectTransformExtension.SetLeftBottomPosition,
            1 => RectTransformExtension.SetLeftTopPosition,
            2 => RectTransformExtension.SetRightBottomPosition,
            _ => RectTransformExtension.SetRightTopPosition,
        };

        place(rect, Vector2.zero);

        // The pivot is central, so the expected position is half the size away from the corner:
        // with the left bottom corner on (0, 0), the centre lies at (50, 25).
        Assert.Equal(new Vector3(x, y, 4), rect.localPosition);
    }

    [Fact]
    public void TheLocalCentreAccountsForThePivot()
    {
        RectTransform rect = Rect(new Vector2(100, 50), new Vector2(0, 1));
        rect.SetPositionOfPivot(new Vector2(10, 20));
        // The pivot is the upper left corner at (10, 20), so the centre is 10 + 100 / 2 = 60
        // across and 20 - 50 / 2 = -5 up.
        Assert.Equal(new Vector3(60, -5, 0), rect.GetLocalCenterPos());
    }

    [Fact]
    public void PivotAnchorsAndScaleHelpers()
    {
        RectTransform rect = Rect(new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        rect.localScale = new Vector3(3, 3, 3);

        rect.SetPivotAndAnchors(new Vector2(0.2f, 0.8f));
        rect.SetDefaultScale();

        Assert.Equal((new Vector2(0.2f, 0.8f), new Vector2(0.2f, 0.8f), new Vector2(0.2f, 0.8f)), (rect.pivot, rect.anchorMin, rect.anchorMax));
        Assert.Equal(new Vector3(1, 1, 1), rect.localScale);
    }
}
