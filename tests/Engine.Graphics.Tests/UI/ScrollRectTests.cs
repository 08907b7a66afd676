/*
 * Checks a vertical scroll view: its normalised position, dragging, elastic and clamped edges,
 * inertia and the mouse wheel. Each test gets the same list from VerticalList, drives it by
 * setting properties or by feeding the mouse through UIFixture, and reads the result from the
 * content's anchored position. Input only takes effect when the host steps a frame, so timing is
 * given as numbers of frames of 1/60 second.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

[Collection(EngineStateCollection.Name)]
public class ScrollRectTests
{
    readonly UIFixture _ui = new();

    /// <summary>A 200 x 200 viewport at the screen centre over a 200 x 1000 content anchored at the top.</summary>
    (ScrollRect scroll, RectTransform content) VerticalList()
    {
        // The viewport covers x 300 to 500 and y 200 to 400 on screen, and its image is the only
        // graphic in the list, so pointer positions used by the tests have to fall inside it.
        Canvas canvas = _ui.Canvas("Root");
        Image view = UIFixture.Box("View", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        view.sceneObject.AddComponent<RectMask2D>();
        RectTransform content = UIFixture.Rect("Content", view.transform, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.zero, new Vector2(0f, 1000f));
        // With pivot and anchors at the top, anchoredPosition.y is the distance scrolled down: 0
        // at the top and 1000 - 200 = 800 at the bottom.
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.zero;
        ScrollRect scroll = view.sceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return (scroll, content);
    }

    /// <summary>
    /// The normalised value is 1 - y / 800, so 1 is the top, 0 gives 800 and 0.5 gives 400.
    /// </summary>
    [Fact]
    public void NormalisedPositionRunsFromBottomToTop()
    {
        var (scroll, content) = VerticalList();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.anchoredPosition.y, 3);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, content.anchoredPosition.y, 3);
        Assert.Equal(0.5f, scroll.normalizedPosition.y, 4);
    }

    [Fact]
    public void DraggingUpScrollsDownAndReportsTheChange()
    {
        var (scroll, content) = VerticalList();
        // Drag steps one more frame after the release, in which inertia could add to the distance
        // measured below.
        scroll.inertia = false;
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);
        _ui.Drag(new Vector2(400f, 250f), new Vector2(400f, 350f));
        // The drag starts where the pointer passed the drag threshold: the first 20-pixel step is not scrolled.
        Assert.Equal(80f, content.anchoredPosition.y, 2);
        // 80 of the 800 scrollable units are used, so 1 - 80 / 800 = 0.9.
        Assert.Equal(0.9f, scroll.verticalNormalizedPosition, 4);
        Assert.NotEmpty(reported);
        Assert.Equal(scroll.verticalNormalizedPosition, reported[^1].y, 4);
    }

    /// <summary>
    /// The list starts at its top, so dragging down pulls it past the edge. The content must give
    /// way, but by less than the 100 pixels the pointer travels, and then return within 120 frames,
    /// or two seconds.
    /// </summary>
    [Fact]
    public void ElasticContentSpringsBackAfterOverDragging()
    {
        var (scroll, content) = VerticalList();
        _ui.Drag(new Vector2(400f, 350f), new Vector2(400f, 250f));
        float stretched = content.anchoredPosition.y;
        Assert.True(stretched < 0f && stretched > -100f, stretched.ToString());
        _ui.host.StepFrames(120, 1f / 60f);
        Assert.Equal(0f, content.anchoredPosition.y, 1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void ClampedContentStopsAtTheEdge()
    {
        var (scroll, content) = VerticalList();
        scroll.movementType = ScrollRect.MovementType.Clamped;
        _ui.Drag(new Vector2(400f, 350f), new Vector2(400f, 250f));
        Assert.Equal(0f, content.anchoredPosition.y, 3);
    }

    [Fact]
    public void InertiaKeepsTheContentMovingAfterRelease()
    {
        var (scroll, content) = VerticalList();
        // Three steps move the pointer about 33 pixels a frame, and the content stays well short
        // of its 800 limit, so the movement after release is not cut off by the edge.
        _ui.Drag(new Vector2(400f, 250f), new Vector2(400f, 350f), steps: 3);
        float atRelease = content.anchoredPosition.y;
        _ui.host.StepFrames(10, 1f / 60f);
        Assert.True(content.anchoredPosition.y > atRelease + 1f, $"{atRelease} -> {content.anchoredPosition.y}");
        // Ten further seconds are allowed for the slowdown, after which the velocity must have
        // reached zero.
        _ui.host.StepFrames(600, 1f / 60f);
        Assert.Equal(Vector2.zero, scroll.velocity);
    }

    [Fact]
    public void TheWheelScrollsTheContent()
    {
        var (scroll, content) = VerticalList();
        scroll.scrollSensitivity = 30f;
        scroll.verticalNormalizedPosition = 0.5f;
        // The pointer has to be over the viewport, or the wheel would not be sent to this list.
        Input.State.SetMousePosition(new Vector2(400f, 300f));
        Input.State.SetScroll(-1f);
        _ui.host.Step(1f / 60f);
        // The scroll amount is static input state, so it is cleared before the assertion can end
        // the test. One notch down at a sensitivity of 30 moves the content from 400 to 430.
        Input.State.SetScroll(0f);
        Assert.Equal(430f, content.anchoredPosition.y, 2);
    }
}
