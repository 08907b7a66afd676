/*
 * Tests shaped images, special buttons, a toggle with a veto, a canvas order pin and a raycaster
 * that reports a single hit. Each test puts an element at the screen centre and presses it through
 * simulated pointer input, with a small counter component or event listeners recording what
 * arrived. Times are simulated as well: PressFor moves the fixture's Now forward between press and
 * release, so limits can be tested to the millisecond without waiting.
 */
using Client.UI;
using Engine;
using Engine.UI;
using UIExtensions;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class SpecialButtonTests : WidgetFixture
{
    readonly Canvas _canvas;
    static readonly Vector2 Centre = new(400f, 300f);

    public SpecialButtonTests() => _canvas = MakeCanvas();

    /// <summary>
    /// Counts pointer-down events on its own object. Put next to an image, it shows whether the
    /// image's hit test let the press through.
    /// </summary>
    sealed class Presses : Behaviour, IPointerDownHandler
    {
        public int count;
        public void OnPointerDown(PointerEventData eventData) => count++;
    }

    T Element<T>(string name, Vector2 size, Vector2 position = default) where T : Component, new()
    {
        RectTransform rt = Rect(name, _canvas.transform, size, position);
        return rt.sceneObject.AddComponent<T>();
    }

    /// <summary>
    /// In a 100 by 60 rectangle the limit is 100 / 2 = 50, so 80 is stored as 50 and -3 as 0. The
    /// shorter side would have given 30.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(20f, 20f)]
    [InlineData(80f, 50f)]
    public void TheRadiusStaysBetweenZeroAndHalfTheLargerSide(float value, float stored)
    {
        CircleImage circle = Element<CircleImage>("Circle", new Vector2(100f, 60f));
        circle.Radius = value;
        Assert.Equal(stored, circle.Radius);
    }

    /// <summary>
    /// The image is 120 wide and the radius 50, so an offset of 55 is outside the circle but inside
    /// the rectangle, which ends at 60. It counts only with the irregular test off. An offset of
    /// exactly 50 is already refused.
    /// </summary>
    public static TheoryData<bool, float, bool> CircleCases => new()
    {
        { true, 49.9f, true },
        { true, 50f, false },
        { true, 55f, false },
        { false, 55f, true },
    };

    [Theory]
    [MemberData(nameof(CircleCases))]
    public void ACircleTakesPressesStrictlyInside(bool irregular, float offset, bool counts)
    {
        CircleImage circle = Element<CircleImage>("Circle", new Vector2(120f, 120f));
        circle.useIrregularRaycast = irregular;
        circle.Radius = 50f;
        Presses presses = circle.sceneObject.AddComponent<Presses>();
        Click(Centre + new Vector2(offset, 0f));
        Assert.Equal(counts ? 1 : 0, presses.count);
    }

    /// <summary>
    /// The notch spans x from -20 to 20 and y from 0 to 50. The first press hits the base below it,
    /// the second lands in the notch and the third hits the left arm.
    /// </summary>
    [Theory]
    [InlineData(0f, -30f, true)]
    [InlineData(0f, 30f, false)]
    [InlineData(-40f, 30f, true)]
    public void APolygonRefusesPressesInItsNotch(float x, float y, bool counts)
    {
        PolygonImage polygon = Element<PolygonImage>("Polygon", new Vector2(100f, 100f));
        // A "U": the notch is the upper middle.
        polygon.Points = new List<Vector2> { new(-50f, -50f), new(50f, -50f), new(50f, 50f), new(20f, 50f), new(20f, 0f), new(-20f, 0f), new(-20f, 50f), new(-50f, 50f) };
        Presses presses = polygon.sceneObject.AddComponent<Presses>();
        Click(Centre + new Vector2(x, y));
        Assert.Equal(counts ? 1 : 0, presses.count);
    }

    [Fact]
    public void APolygonWithoutCornersTakesItsWholeRectangle()
    {
        PolygonRawImage polygon = Element<PolygonRawImage>("Polygon", new Vector2(100f, 100f));
        Presses presses = polygon.sceneObject.AddComponent<Presses>();
        // The point lies 45 units from the centre on both axes, near the corner of the 100 by 100
        // square, so it shows that a missing outline does not block presses.
        Click(Centre + new Vector2(45f, 45f));
        Assert.Equal(1, presses.count);
    }

    /// <summary>
    /// Holds the button for a simulated time. The clock moves after the press, and a frame runs
    /// before whileHeld, so the callback sees what the button did during the hold and before the
    /// release.
    /// </summary>
    void PressFor(int milliseconds, Action? whileHeld = null)
    {
        MoveTo(Centre);
        Down();
        Now = Now.AddMilliseconds(milliseconds);
        Step();
        whileHeld?.Invoke();
        Up();
    }

    /// <summary>
    /// The gap must be strictly under 400 milliseconds. Either way both presses also count as plain
    /// clicks, so a double click does not swallow them.
    /// </summary>
    [Theory]
    [InlineData(399, 1)]
    [InlineData(400, 0)]
    public void TwoPressesWithinTheWindowMakeADoubleClick(int gap, int expected)
    {
        Element<Image>("Button", new Vector2(100f, 100f));
        ButtonDoubleClick button = _canvas.transform.Find("Button")!.sceneObject.AddComponent<ButtonDoubleClick>();
        int doubles = 0, clicks = 0;
        button.onDoubleClick.AddListener(() => doubles++);
        button.onClick.AddListener(() => clicks++);
        PressFor(0);
        Now = Now.AddMilliseconds(gap);
        PressFor(0);
        Assert.Equal(expected, doubles);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void LeavingTheButtonBetweenPressesForgetsTheFirst()
    {
        Element<Image>("Button", new Vector2(100f, 100f));
        ButtonDoubleClick button = _canvas.transform.Find("Button")!.sceneObject.AddComponent<ButtonDoubleClick>();
        int doubles = 0;
        button.onDoubleClick.AddListener(() => doubles++);
        PressFor(0);
        // The pointer leaves and comes back with no time passing, and the second press lasts only
        // 50 milliseconds. That is well within the double-click window, so only the leaving can
        // explain the zero.
        MoveTo(new Vector2(10f, 10f));
        PressFor(50);
        Assert.Equal(0, doubles);
    }

    /// <summary>
    /// The limit is strict: 600 milliseconds is still a short click and 601 is a long one. A hold
    /// of over a minute must count as long too.
    /// </summary>
    [Theory]
    [InlineData(600, "short")]
    [InlineData(601, "long,up")]
    [InlineData(61_000, "long,up")]
    public void APressLongerThanTheThresholdIsLong(int held, string expected)
    {
        Element<Image>("Button", new Vector2(100f, 100f));
        ButtonLongClick button = _canvas.transform.Find("Button")!.sceneObject.AddComponent<ButtonLongClick>();
        var heard = new List<string>();
        button.onLongClick.AddListener(() => heard.Add("long"));
        button.onLongClickUp.AddListener(() => heard.Add("up"));
        button.onShortClick.AddListener(() => heard.Add("short"));
        string whileHeld = "";
        // One more frame runs while the button is held, and the long event must still appear only
        // once. The copy taken here shows that it is raised during the hold, while the up event
        // waits for the release.
        PressFor(held, () => { Step(); whileHeld = string.Join(",", heard); });
        Assert.Equal(expected, string.Join(",", heard));
        Assert.Equal(held > 600 ? "long" : "", whileHeld);
    }

    [Fact]
    public void LeavingRaisesTheReleaseEventOnlyDuringAPress()
    {
        Element<Image>("Button", new Vector2(100f, 100f));
        ButtonLongClick button = _canvas.transform.Find("Button")!.sceneObject.AddComponent<ButtonLongClick>();
        int ups = 0;
        button.onLongClickUp.AddListener(() => ups++);
        MoveTo(Centre);
        MoveTo(new Vector2(10f, 10f));
        Assert.Equal(0, ups);
        MoveTo(Centre);
        Down();
        // Moves the pointer away with the button still down. Leaving raises the release event, and
        // the later Up must not raise it again, so the total stays at one.
        Input.State.SetMousePosition(new Vector2(10f, 10f));
        Step();
        Up();
        Assert.Equal(1, ups);
    }

    [Fact]
    public void TheToggleVetoKeepsItsState()
    {
        Element<Image>("Toggle", new Vector2(100f, 100f));
        ToggleAdvance toggle = _canvas.transform.Find("Toggle")!.sceneObject.AddComponent<ToggleAdvance>();
        bool allow = false;
        // The callback reads the local variable at each call, so setting allow to true later lifts
        // the veto without assigning a new callback.
        toggle.checkEnter = () => allow;
        Click(Centre);
        Assert.False(toggle.isOn);
        allow = true;
        Click(Centre);
        Assert.True(toggle.isOn);
    }

    [Fact]
    public void TheCanvasOrderIsPinnedEveryFrame()
    {
        CanvasOrder order = _canvas.sceneObject.AddComponent<CanvasOrder>();
        // The fraction is cut off, so 7.9 gives order 7. The value 2 set from outside is
        // overwritten within the next frame.
        order.orderInLayer = 7.9f;
        Step();
        _canvas.sortingOrder = 2;
        Step();
        Assert.Equal(7, _canvas.sortingOrder);
    }

    [Fact]
    public void TheTopmostRaycasterReportsOnlyTheTopElement()
    {
        var obj = new SceneObject("Vorn");
        obj.AddComponent<RectTransform>();
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        VornGraphicRaycaster raycaster = obj.AddComponent<VornGraphicRaycaster>();
        Rect("Below", canvas.transform, new Vector2(200f, 200f)).sceneObject.AddComponent<Image>();
        // Later siblings are drawn on top, so Above covers the middle of Below and is the one
        // expected hit although both contain the centre.
        Rect("Above", canvas.transform, new Vector2(100f, 100f)).sceneObject.AddComponent<Image>();
        Step();
        var results = new List<RaycastResult>();
        raycaster.Raycast(new PointerEventData(Events) { position = Centre }, results);
        RaycastResult hit = Assert.Single(results);
        Assert.Equal("Above", hit.gameObject!.name);
        Assert.Same(raycaster, hit.module);
        Assert.Equal(5, hit.sortingOrder);
        Assert.Equal(Centre, hit.screenPosition);

        results.Clear();
        // The larger image reaches only from x = 300 to 500, so 900 misses both. The list is
        // cleared first so that the old hit cannot stay in it.
        raycaster.Raycast(new PointerEventData(Events) { position = new Vector2(900f, 300f) }, results);
        Assert.Empty(results);
    }

    [Fact]
    public void TheTopmostRaycasterFeedsTheEventSystem()
    {
        var obj = new SceneObject("Vorn");
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Canvas>().sortingOrder = 5;
        obj.AddComponent<VornGraphicRaycaster>();
        Image below = Rect("Below", obj.transform, new Vector2(200f, 200f)).sceneObject.AddComponent<Image>();
        Image above = Rect("Above", obj.transform, new Vector2(100f, 100f)).sceneObject.AddComponent<Image>();
        Presses belowPresses = below.sceneObject.AddComponent<Presses>();
        Presses abovePresses = above.sceneObject.AddComponent<Presses>();
        // The click goes through the event system this time, not a direct Raycast call, and only
        // the upper image may receive it.
        Click(Centre);
        Assert.Equal((1, 0), (abovePresses.count, belowPresses.count));
    }
}
