/*
 * Drives a UI hit test end to end: a 100 by 40 box on a canvas gets a local scale, the fixture
 * clicks a screen point, and a handler on the box counts the clicks that arrive. A second test
 * skips the click and checks the screen-to-local mapping that a flat axis must still allow.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

/// <summary>
/// A flat axis (z scale 0, as a background panel is often scaled) leaves the rectangle's plane intact,
/// so clicks must still land only inside it; a negative x scale mirrors it in place.
/// </summary>
[Collection(EngineStateCollection.Name)]
public sealed class ZeroScaleHitTests
{
    readonly UIFixture _ui = new();

    sealed class Clicks : Behaviour, IPointerClickHandler
    {
        public int count;
        public void OnPointerClick(PointerEventData eventData) => count++;
    }

    /// <summary>
    /// The box is centred on (400, 300), so x scale 1.2 stretches its half width from 50 to 60: 59
    /// to the right hits, 61 misses. Mirrored, the half width stays 50 and x = 360 is inside. A
    /// zero x scale leaves no area, so even the centre misses.
    /// </summary>
    public static TheoryData<string, Vector3, Vector2, bool> Cases => new()
    {
        { "flat z: centre", new Vector3(1.2f, 1.2f, 0f), new Vector2(400f, 300f), true },
        { "flat z: just inside the scaled edge", new Vector3(1.2f, 1.2f, 0f), new Vector2(400f + 59f, 300f), true },
        { "flat z: just outside the scaled edge", new Vector3(1.2f, 1.2f, 0f), new Vector2(400f + 61f, 300f), false },
        { "flat z: the screen's corner", new Vector3(1.2f, 1.2f, 0f), new Vector2(2f, 2f), false },
        { "mirrored x: centre", new Vector3(-1f, 1f, 1f), new Vector2(400f, 300f), true },
        { "mirrored x: left part", new Vector3(-1f, 1f, 1f), new Vector2(360f, 300f), true },
        { "mirrored x: the screen's corner", new Vector3(-1f, 1f, 1f), new Vector2(2f, 2f), false },
        { "flat x: nothing to hit", new Vector3(0f, 1f, 1f), new Vector2(400f, 300f), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AClickHitsOnlyTheScaledRectangle(string what, Vector3 scale, Vector2 point, bool hit)
    {
        Canvas canvas = _ui.Canvas("Root");
        Image box = UIFixture.Box("Box", canvas.transform, Vector2.zero, new Vector2(100f, 40f));
        box.transform.localScale = scale;
        Clicks clicks = box.sceneObject.AddComponent<Clicks>();
        _ui.Click(point);
        Assert.True(hit == (clicks.count == 1), what);
    }

    [Fact]
    public void AFlatAxisMapsPointsIntoThePlane()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image box = UIFixture.Box("Box", canvas.transform, Vector2.zero, new Vector2(100f, 40f));
        box.transform.localScale = new Vector3(2f, 2f, 0f);
        // The point lies (20, 10) from the centre; dividing by the scale of 2 gives the local (10,
        // 5), with the zero z scale playing no part.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box.rectTransform, new Vector2(420f, 310f), null, out Vector2 local));
        Assert.Equal(10f, local.x, 3);
        Assert.Equal(5f, local.y, 3);
    }
}
