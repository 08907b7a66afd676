/*
 * Drives the UI event system with simulated pointers and checks which scene objects receive which
 * events. Each test builds canvases and boxes through its UIFixture, then takes one of three
 * routes: the fixture's Click and Drag or raw Input.State changes followed by a host step, a
 * direct RaycastAll whose result list is inspected, or Tap. Small Behaviour handlers attached to
 * the boxes record what arrives, and the asserts read those records. Screen point (400, 300) is
 * the canvas centre and one canvas unit is one pixel, so a 100-wide box at offset 100 spans x from
 * 450 to 550.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

/// <summary>
/// Input.State is static, so these tests must not run beside others that use it; xUnit runs the
/// classes of one collection one after another.
/// </summary>
[Collection(EngineStateCollection.Name)]
public class EventSystemTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so each case starts with its own
    /// fixture.
    /// </summary>
    readonly UIFixture _ui = new();

    /// <summary>
    /// Counts the three pointer events separately, so a comparison with (1, 1, 1) proves one
    /// complete press, release and click rather than a click alone.
    /// </summary>
    sealed class ClickCounter : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
    {
        public int clicks, downs, ups;
        public void OnPointerClick(PointerEventData eventData) => clicks++;
        public void OnPointerDown(PointerEventData eventData) => downs++;
        public void OnPointerUp(PointerEventData eventData) => ups++;
    }

    sealed class EventLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler
    {
        public readonly List<string> events = new();
        public void OnPointerEnter(PointerEventData e) => events.Add("enter");
        public void OnPointerExit(PointerEventData e) => events.Add("exit");
        public void OnBeginDrag(PointerEventData e) => events.Add("begin");
        /// <summary>
        /// Consecutive drags collapse into one entry, so the expected log does not depend on how
        /// many steps a drag takes. A drag that follows another event is still logged again, which
        /// is how "drag", "exit", "drag" can appear.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (events.Count == 0 || events[^1] != "drag") events.Add("drag"); }
        public void OnEndDrag(PointerEventData e) => events.Add("end");
        public void OnDrop(PointerEventData e) => events.Add("drop");
        public void OnScroll(PointerEventData e) => events.Add("scroll");
        public void OnSelect(BaseEventData e) => events.Add("select");
        public void OnDeselect(BaseEventData e) => events.Add("deselect");
    }

    /// <summary>
    /// Accepts screen points from x = 400 rightwards, the middle of the boxes centred on the
    /// canvas, and refuses the ones to the left.
    /// </summary>
    sealed class RefuseLeftHalf : Behaviour, ICanvasRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => screenPoint.x >= 400f;
    }

    /// <summary>
    /// Both boxes are centred: Below spans x from 300 to 500 and Above from 350 to 450. The first
    /// click lies in both and must stop at Above, the later sibling.
    /// </summary>
    [Fact]
    public void AClickReachesOnlyTheTopMostTarget()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image below = UIFixture.Box("Below", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        Image above = UIFixture.Box("Above", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
        ClickCounter belowCounter = below.sceneObject.AddComponent<ClickCounter>();
        ClickCounter aboveCounter = above.sceneObject.AddComponent<ClickCounter>();

        _ui.Click(new Vector2(400f, 300f));
        Assert.Equal((1, 1, 1), (aboveCounter.clicks, aboveCounter.downs, aboveCounter.ups));
        Assert.Equal((0, 0), (belowCounter.clicks, belowCounter.downs));

        // 480 is past Above's right edge at 450 but inside Below's at 500, so only Below's count
        // may rise.
        _ui.Click(new Vector2(480f, 300f));
        Assert.Equal(1, belowCounter.clicks);
        Assert.Equal(1, aboveCounter.clicks);
    }

    /// <summary>
    /// Three boxes of equal size lie on each other with Below at the bottom. Glass is no raycast
    /// target, so only Filtered's own filter decides whether a click stops there or falls through
    /// to Below.
    /// </summary>
    [Fact]
    public void NonTargetsAndFiltersLetTheClickThrough()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image below = UIFixture.Box("Below", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        Image glass = UIFixture.Box("Glass", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        Image filtered = UIFixture.Box("Filtered", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        glass.raycastTarget = false;
        filtered.sceneObject.AddComponent<RefuseLeftHalf>();
        ClickCounter target = below.sceneObject.AddComponent<ClickCounter>();
        ClickCounter filteredCounter = filtered.sceneObject.AddComponent<ClickCounter>();

        // 350 is under the filter's 400 and falls through to Below; 450 passes the filter, so
        // Filtered takes the click and Below stays at one.
        _ui.Click(new Vector2(350f, 300f));
        Assert.Equal(1, target.clicks);
        _ui.Click(new Vector2(450f, 300f));
        Assert.Equal(1, filteredCounter.clicks);
        Assert.Equal(1, target.clicks);
    }

    /// <summary>
    /// The group sits on the same object as the upper image, so blocksRaycasts also applies to the
    /// graphic beside it and not only to children. Without it the upper box would cover Below
    /// completely.
    /// </summary>
    [Fact]
    public void ACanvasGroupThatBlocksNoRaycastsHidesItsChildren()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image below = UIFixture.Box("Below", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        Image above = UIFixture.Box("Above", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        above.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        ClickCounter counter = below.sceneObject.AddComponent<ClickCounter>();
        _ui.Click(new Vector2(400f, 300f));
        Assert.Equal(1, counter.clicks);
    }

    /// <summary>
    /// The boxes overlap exactly, so both are hit and only their order in the list is in question.
    /// With equal sorting orders, as in 3 and 3, the canvas created later comes first.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "Second")]
    [InlineData(5, 0, "First")]
    [InlineData(3, 3, "Second")]
    public void HigherSortingOrderWinsAcrossCanvases(int firstOrder, int secondOrder, string expected)
    {
        Canvas first = _ui.Canvas("FirstCanvas", firstOrder);
        Canvas second = _ui.Canvas("SecondCanvas", secondOrder);
        UIFixture.Box("First", first.transform, Vector2.zero, new Vector2(100f, 100f));
        UIFixture.Box("Second", second.transform, Vector2.zero, new Vector2(100f, 100f));
        var data = new PointerEventData(_ui.eventSystem) { position = new Vector2(400f, 300f) };
        var results = new List<RaycastResult>();
        _ui.eventSystem.RaycastAll(data, results);
        Assert.Equal(2, results.Count);
        Assert.Equal(expected, results[0].gameObject!.name);
    }

    /// <summary>
    /// The sorting orders are set against the expected result, 100 for the camera canvas and -100
    /// for the overlay, to show that the render mode is compared before the sorting order.
    /// </summary>
    [Fact]
    public void OverlayCanvasesRaycastBeforeCameraCanvases()
    {
        var camObj = new SceneObject("Camera");
        camObj.transform.position = new Vector3(0f, 0f, -10f);
        Camera cam = camObj.AddComponent<Camera>();
        Canvas world = _ui.Canvas("CameraCanvas", 100, RenderMode.ScreenSpaceCamera, cam);
        Canvas overlay = _ui.Canvas("OverlayCanvas", -100);
        UIFixture.Box("InCamera", world.transform, Vector2.zero, new Vector2(100f, 100f));
        UIFixture.Box("InOverlay", overlay.transform, Vector2.zero, new Vector2(100f, 100f));
        var data = new PointerEventData(_ui.eventSystem) { position = new Vector2(400f, 300f) };
        var results = new List<RaycastResult>();
        _ui.eventSystem.RaycastAll(data, results);
        Assert.Equal(new[] { "InOverlay", "InCamera" }, results.ConvertAll(r => r.gameObject!.name));
    }

    /// <summary>
    /// x = 470 lies in all three boxes: Parent spans 250 to 550, Child 300 to 500 and Sibling 450
    /// to 550. The hits come front to back, and depth must rise in the opposite order, with a
    /// parent's whole subtree below its next sibling.
    /// </summary>
    [Fact]
    public void ChildrenDrawAboveParentsAndLaterSiblingsAboveEarlier()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image parent = UIFixture.Box("Parent", canvas.transform, Vector2.zero, new Vector2(300f, 300f));
        Image child = UIFixture.Box("Child", parent.transform, Vector2.zero, new Vector2(200f, 100f));
        Image sibling = UIFixture.Box("Sibling", canvas.transform, new Vector2(100f, 0f), new Vector2(100f, 100f));
        var data = new PointerEventData(_ui.eventSystem) { position = new Vector2(470f, 300f) };
        var results = new List<RaycastResult>();
        _ui.eventSystem.RaycastAll(data, results);
        Assert.Equal(new[] { "Sibling", "Child", "Parent" }, results.ConvertAll(r => r.gameObject!.name));
        Assert.True(sibling.depth > child.depth && child.depth > parent.depth);
    }

    /// <summary>
    /// Source spans x from 250 to 350 and Target from 450 to 550, so the drag leaves one and ends
    /// on the other. Neither object has a Selectable, and the exact comparison of the logs also
    /// shows that pressing Source sends it no "select".
    /// </summary>
    [Fact]
    public void DragEnterExitScrollAndSelectionArriveInOrder()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image source = UIFixture.Box("Source", canvas.transform, new Vector2(-100f, 0f), new Vector2(100f, 100f));
        Image target = UIFixture.Box("Target", canvas.transform, new Vector2(100f, 0f), new Vector2(100f, 100f));
        EventLog sourceLog = source.sceneObject.AddComponent<EventLog>();
        EventLog targetLog = target.sceneObject.AddComponent<EventLog>();

        _ui.Drag(new Vector2(300f, 300f), new Vector2(500f, 300f));
        // Dragging goes on after the pointer left the source.
        Assert.Equal(new[] { "enter", "begin", "drag", "exit", "drag", "end" }, sourceLog.events);
        // The drop goes to the object under the pointer at release, while "end" goes to the one
        // where the drag began.
        Assert.Equal(new[] { "enter", "drop" }, targetLog.events);

        // The pointer still rests on Target where the drag ended, so one step with a scroll value
        // is enough to reach it; the value is then put back to zero.
        Input.State.SetScroll(1f);
        _ui.host.Step(1f / 60f);
        Input.State.SetScroll(0f);
        Assert.Equal("scroll", targetLog.events[^1]);
    }

    /// <summary>
    /// A spans x from 250 to 350 and B from 450 to 550. The log sits on A because A has to see both
    /// halves of the change: selected by the first click, deselected by the second.
    /// </summary>
    [Fact]
    public void PressingAnotherSelectableMovesTheSelection()
    {
        Canvas canvas = _ui.Canvas("Root");
        Button a = UIFixture.Box("A", canvas.transform, new Vector2(-100f, 0f), new Vector2(100f, 100f)).sceneObject.AddComponent<Button>();
        Button b = UIFixture.Box("B", canvas.transform, new Vector2(100f, 0f), new Vector2(100f, 100f)).sceneObject.AddComponent<Button>();
        EventLog logA = a.sceneObject.AddComponent<EventLog>();
        _ui.Click(new Vector2(300f, 300f));
        Assert.Same(a.sceneObject, _ui.eventSystem.currentSelectedGameObject);
        _ui.Click(new Vector2(500f, 300f));
        Assert.Same(b.sceneObject, _ui.eventSystem.currentSelectedGameObject);
        Assert.Contains("select", logA.events);
        // Pointer enter and exit land in the same log, so the last entry overall may be another
        // event; the search looks at selection events only.
        Assert.Equal("deselect", logA.events.FindLast(e => e is "select" or "deselect"));
    }

    /// <summary>
    /// The box starts at x from 100 to 300 and y from 290 to 310. A pick is made before the change,
    /// so a position remembered from that pick would make the later asserts fail.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PickingFollowsAGraphicThatMovedOrTurnedSinceTheLastPick(bool turn)
    {
        Canvas canvas = _ui.Canvas("Root");
        Image box = UIFixture.Box("Box", canvas.transform, new Vector2(-200f, 0f), new Vector2(200f, 20f));
        var results = new List<RaycastResult>();
        // Raycasts a fresh pointer at the point and reports whether anything was hit, reusing one
        // list that is emptied first.
        bool Hit(Vector2 point)
        {
            results.Clear();
            _ui.eventSystem.RaycastAll(new PointerEventData(_ui.eventSystem) { position = point }, results);
            return results.Count > 0;
        }
        Assert.True(Hit(new Vector2(120f, 300f)));

        // Turned by 90 degrees about its centre the box spans x from 190 to 210 and y from 200 to
        // 400; moved by 300 it spans x from 400 to 600. Both leave (120, 300) and cover their own
        // second probe point.
        if (turn) box.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        else box.transform.localPosition += new Vector3(300f, 0f, 0f);

        Assert.False(Hit(new Vector2(120f, 300f)));
        Assert.True(Hit(turn ? new Vector2(200f, 380f) : new Vector2(420f, 300f)));
    }

    // A tap handed to the event system at a screen position, beside the mouse's own pointer.
    [Fact]
    public void ATapPressesReleasesAndClicksTheTopMostTargetThereAndSelectsIt()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image below = UIFixture.Box("Below", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        ClickCounter belowCounter = below.sceneObject.AddComponent<ClickCounter>();
        // Above spans x from 420 to 480 over Below's 300 to 500, so 450 hits both and 340 hits
        // Below alone.
        Image above = UIFixture.Box("Above", canvas.transform, new Vector2(50f, 0f), new Vector2(60f, 60f));
        Button button = above.sceneObject.AddComponent<Button>();
        int clicked = 0;
        button.onClick.AddListener(() => clicked++);
        // The mouse is parked off both boxes and stepped there first, so the events counted below
        // can come only from Tap.
        Input.State.SetMousePosition(new Vector2(10f, 10f));
        _ui.host.Step(1f / 60f);

        Assert.Same(above.sceneObject, _ui.eventSystem.Tap(new Vector2(450f, 300f)));
        Assert.Equal(1, clicked);
        Assert.Same(above.sceneObject, _ui.eventSystem.currentSelectedGameObject);
        Assert.Equal((0, 0, 0), (belowCounter.downs, belowCounter.ups, belowCounter.clicks));

        // Below takes the press but has no Selectable, so tapping it clears the selection that the
        // button held.
        Assert.Same(below.sceneObject, _ui.eventSystem.Tap(new Vector2(340f, 300f)));
        Assert.Equal((1, 1, 1), (belowCounter.downs, belowCounter.ups, belowCounter.clicks));
        Assert.Null(_ui.eventSystem.currentSelectedGameObject);
        Assert.Equal(1, clicked);
    }

    /// <summary>
    /// Left spans x from 150 to 250 and Right from 550 to 650, so the tap at 400 meets neither and
    /// returns null.
    /// </summary>
    [Fact]
    public void ATapOnNothingTakesNoPressAndAHeldMousePressStillClicksWhereItWasHeld()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image left = UIFixture.Box("Left", canvas.transform, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        Image right = UIFixture.Box("Right", canvas.transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        ClickCounter leftCounter = left.sceneObject.AddComponent<ClickCounter>();
        ClickCounter rightCounter = right.sceneObject.AddComponent<ClickCounter>();

        Assert.Null(_ui.eventSystem.Tap(new Vector2(400f, 300f)));

        // The move gets a step of its own, so the button goes down with the pointer already over
        // Left.
        Input.State.SetMousePosition(new Vector2(200f, 300f));
        _ui.host.Step(1f / 60f);
        Input.State.SetMouseButton(0, true);
        _ui.host.Step(1f / 60f);
        // The tap falls between mouse press and release. It must complete on Right without
        // replacing the press held on Left, so each counter ends at one of each event.
        Assert.Same(right.sceneObject, _ui.eventSystem.Tap(new Vector2(600f, 300f)));
        Input.State.SetMouseButton(0, false);
        _ui.host.Step(1f / 60f);

        Assert.Equal((1, 1, 1), (leftCounter.downs, leftCounter.ups, leftCounter.clicks));
        Assert.Equal((1, 1, 1), (rightCounter.downs, rightCounter.ups, rightCounter.clicks));
    }
}
