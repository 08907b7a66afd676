/*
 * Runs pointer input once per frame on the last entry of the static Enabled list. Process updates
 * the pointer data, raycasts, then handles press, release or drag, hover, scroll, the two other
 * buttons and the selected object, in that order. Press records its targets in the
 * PointerEventData and Drag and Release act on them later, so that object carries the state of a
 * gesture across frames. Tap sends the same Press and Release through a temporary pointer, while
 * the selection is shared by every pointer of the system.
 */
namespace Engine.UI;

/// <summary>
/// Turns the mouse (and the touch emulated from it) into UI events each frame: raycasts every
/// canvas's raycaster, sorts the hits (overlay canvases first, then by camera depth, sorting order,
/// draw depth and distance), and delivers enter, exit, down, up, click, potential drag, begin drag,
/// drag, end drag, drop and scroll to the handlers of the hit objects (or their parents), and select
/// and deselect as the selection changes. The most recently enabled event system is the current one.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>
    /// In the order they were enabled, the last being current; disabling that one hands input back
    /// to the one before it.
    /// </summary>
    static readonly List<EventSystem> Enabled = new();
    static readonly Comparison<RaycastResult> Order = CompareResults;

    [SerializeField] int _pixelDragThreshold = 10;
    /// <summary>
    /// Scratch list refilled by Process and Tap. Each copies the top hit out before calling
    /// handlers, so a Tap made from inside a handler cannot change the hit being processed.
    /// </summary>
    [NonSerialized] readonly List<RaycastResult> _results = new();
    [NonSerialized] PointerEventData? _pointer;
    [NonSerialized] PointerEventData? _rightPointer;
    [NonSerialized] PointerEventData? _middlePointer;
    /// <summary>
    /// One instance serves select, deselect and update-selected events, so its used flag is cleared
    /// before each round.
    /// </summary>
    [NonSerialized] BaseEventData? _baseData;
    /// <summary>
    /// False until the first Process, which then reports a zero delta instead of a jump from the
    /// initial position.
    /// </summary>
    [NonSerialized] bool _hasPosition;

    public static EventSystem? current => Enabled.Count > 0 ? Enabled[^1] : null;

    /// <summary>
    /// Negative values become 0, and with 0 a drag begins on the first Drag call, even without
    /// movement.
    /// </summary>
    public int pixelDragThreshold { get => _pixelDragThreshold; set => _pixelDragThreshold = Math.Max(0, value); }
    public SceneObject? currentSelectedGameObject { get; private set; }
    public SceneObject? firstSelectedGameObject { get; set; }
    public bool sendNavigationEvents { get; set; } = true;

    /// <summary>True while the pointer is over a raycast target.</summary>
    public bool IsPointerOverGameObject() => _pointer?.pointerEnter != null;

    /// <summary>The mouse pointer's data, as the last frame left it.</summary>
    public PointerEventData pointer => _pointer ??= new PointerEventData(this);

    /// <summary>Raycasts every enabled raycaster at the pointer's position, top-most hit first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        IReadOnlyList<GraphicRaycaster> raycasters = GraphicRaycaster.enabledRaycasters;
        for (int i = 0; i < raycasters.Count; i++)
            if (raycasters[i].isActiveAndEnabled) raycasters[i].Raycast(eventData, results);
        // Records the order of collection before sorting, because List.Sort does not keep equal
        // items in order; CompareResults uses the index as its last tie-break.
        for (int i = 0; i < results.Count; i++) { RaycastResult r = results[i]; r.index = i; results[i] = r; }
        results.Sort(Order);
    }

    public void SetSelectedGameObject(SceneObject? selected)
    {
        if (selected == currentSelectedGameObject) return;
        BaseEventData data = _baseData ??= new BaseEventData(this);
        data.Reset();
        SceneObject? previous = currentSelectedGameObject;
        // Stored before either handler runs, so both the deselect and the select handler already
        // read the new selection.
        currentSelectedGameObject = selected;
        ExecuteEvents.Execute(previous, data, ExecuteEvents.deselectHandler);
        ExecuteEvents.Execute(selected, data, ExecuteEvents.selectHandler);
    }

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    protected override void Update()
    {
        // Several systems may be enabled at once; letting only the current one read input keeps a
        // press from being delivered twice.
        if (current != this) return;
        Process();
    }

    /// <summary>Handles this frame's pointer input; the frame loop calls it through Update.</summary>
    public void Process()
    {
        PointerEventData data = pointer;
        data.Reset();
        var position = new Vector2(Input.mousePosition.x, Input.mousePosition.y);
        // Taken before the position is overwritten: moving from (100, 50) to (104, 47) gives (4,
        // -3).
        data.delta = _hasPosition ? position - data.position : Vector2.zero;
        data.position = position;
        _hasPosition = true;
        data.scrollDelta = new Vector2(0f, Input.State.Scroll);
        data.button = PointerEventData.InputButton.Left;

        RaycastAll(data, _results);
        // Without hits the default result has a null object, which the steps below take as empty
        // space.
        data.pointerCurrentRaycast = _results.Count > 0 ? _results[0] : default;
        SceneObject? over = data.pointerCurrentRaycast.gameObject;

        // Press and release are tested separately, and in this order, so a click that starts and
        // ends within one frame still finds the target that Press stored.
        if (Input.GetMouseButtonDown(0)) Press(data, over);
        if (Input.GetMouseButtonUp(0)) Release(data, over);
        else if (Input.GetMouseButton(0)) Drag(data);
        // Hover follows the button steps, so a press in the frame the pointer arrives reaches the
        // down handler before the enter handler.
        HandleEnterAndExit(data, over);

        if (data.scrollDelta.sqrMagnitude > 0f)
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.scrollHandler);

        // The other buttons press, release and click like the left one; only the left one drags.
        ProcessOtherButton(_rightPointer ??= new PointerEventData(this) { button = PointerEventData.InputButton.Right }, 1, data);
        ProcessOtherButton(_middlePointer ??= new PointerEventData(this) { button = PointerEventData.InputButton.Middle }, 2, data);

        // Checked after the button steps, so an object selected by this frame's press gets its
        // first update in the same frame.
        if (currentSelectedGameObject != null)
        {
            BaseEventData selected = _baseData ??= new BaseEventData(this);
            selected.Reset();
            ExecuteEvents.Execute(currentSelectedGameObject, selected, ExecuteEvents.updateSelectedHandler);
        }
    }

    /// <summary>
    /// A tap at <paramref name="screenPosition"/> delivered as a press and release of the left button
    /// there would be (selection, down, up, click), on a pointer of its own, so the mouse's state is
    /// left as it is; the object that took the press, or null when nothing there takes one.
    /// </summary>
    public SceneObject? Tap(Vector2 screenPosition)
    {
        var data = new PointerEventData(this) { position = screenPosition, button = PointerEventData.InputButton.Left };
        RaycastAll(data, _results);
        data.pointerCurrentRaycast = _results.Count > 0 ? _results[0] : default;
        SceneObject? over = data.pointerCurrentRaycast.gameObject;
        Press(data, over);
        Release(data, over);
        // Release has already moved pointerPress to lastPress and cleared it, so the pressed
        // object is read from there.
        return data.lastPress;
    }

    void ProcessOtherButton(PointerEventData buttonData, int button, PointerEventData left)
    {
        // Only frames in which the button changes matter; holding it sends nothing. The hit found
        // for the left pointer is reused, which saves a second raycast.
        if (!Input.GetMouseButtonDown(button) && !Input.GetMouseButtonUp(button)) return;
        buttonData.Reset();
        buttonData.position = left.position;
        buttonData.delta = left.delta;
        buttonData.pointerCurrentRaycast = left.pointerCurrentRaycast;
        SceneObject? over = left.pointerCurrentRaycast.gameObject;
        if (Input.GetMouseButtonDown(button)) Press(buttonData, over);
        if (Input.GetMouseButtonUp(button)) Release(buttonData, over);
    }

    void Press(PointerEventData data, SceneObject? over)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // A press clears the selection unless the nearest select handler at the hit is already
        // selected. It does not select the new object; that takes a separate SetSelectedGameObject
        // call.
        SceneObject? selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectable != currentSelectedGameObject) SetSelectedGameObject(null);

        // When nothing handles the down event, the nearest click handler counts as pressed, so
        // objects that handle only clicks can still be matched in Release.
        SceneObject? pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        // Presses on one object at 1.0, 1.2 and 1.45 seconds count 1, 2 and 3; another at 1.8 is
        // 0.35 later and starts again at 1, as does a press on a different object. Unscaled time
        // keeps this independent of the time scale.
        data.clickCount = pressed == data.lastPress && now - data.clickTime < 0.3f ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = over;
        // Fixed at press time, so the drag stays with this object after the pointer leaves it.
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
    }

    void Release(PointerEventData data, SceneObject? over)
    {
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        SceneObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // A click needs the pointer to be over the pressed object's own click area and the press
        // not to have been taken over by a drag. An object that is both pressed and dragged stays
        // eligible, so letting go over it clicks and sends no drop.
        if (data.pointerPress != null && data.pointerPress == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        else if (data.pointerDrag != null && data.dragging)
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.dropHandler);
        data.eligibleForClick = false;
        data.lastPress = data.pointerPress;
        data.pointerPress = null;
        data.rawPointerPress = null;
        // End drag follows drop, and the drag fields are cleared only afterwards, so both handlers
        // can still read them.
        if (data.pointerDrag != null && data.dragging) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        data.dragging = false;
        data.pointerDrag = null;
    }

    void Drag(PointerEventData data)
    {
        if (data.pointerDrag == null) return;
        if (!data.dragging)
        {
            float threshold = data.useDragThreshold ? _pixelDragThreshold : 0f;
            // Squared lengths avoid a root: with a threshold of 10, a move of (6, 8) gives 100,
            // which is not below 100, so the drag begins.
            if ((data.position - data.pressPosition).sqrMagnitude < threshold * threshold) return;
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
            data.dragging = true;
        }
        // A drag on another object takes over the press, as when a button inside a scrolling list
        // is dragged: the button gets its up event now and no click later.
        if (data.pointerPress != null && data.pointerPress != data.pointerDrag)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        if (data.IsPointerMoving()) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    static void HandleEnterAndExit(PointerEventData data, SceneObject? target)
    {
        if (target == null || data.pointerEnter == null)
        {
            // Over empty space, or with no entered object on record, everything still listed as
            // hovered gets its exit.
            for (int i = 0; i < data.hovered.Count; i++) ExecuteEvents.Execute(data.hovered[i], data, ExecuteEvents.pointerExitHandler);
            data.hovered.Clear();
            if (target == null) { data.pointerEnter = null; return; }
        }
        if (data.pointerEnter == target && target != null) return;

        Transform? common = null;
        if (data.pointerEnter.IsAlive())
        {
            // Finds the nearest ancestor shared by the old and new targets. It stays hovered and
            // gets no event: going from A to B under one panel exits A and enters B only. With no
            // shared ancestor, both whole chains are notified.
            for (Transform? t = data.pointerEnter!.transform; t != null && common == null; t = t.parent)
                if (target!.transform == t || target.transform.IsChildOf(t)) common = t;
            for (Transform? t = data.pointerEnter.transform; t != null && t != common; t = t.parent)
            {
                ExecuteEvents.Execute(t.sceneObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.sceneObject);
            }
        }
        data.pointerEnter = target;
        // Enters run from the target upwards and fill hovered, the list that later exits are sent
        // from.
        for (Transform? t = target!.transform; t != null && t != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.sceneObject, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.sceneObject);
        }
    }

    static int CompareResults(RaycastResult a, RaycastResult b)
    {
        // A negative result puts a in front. Camera, sorting order and draw serial are compared
        // only between different raycasters; hits of the same one go straight to depth.
        if (a.module != b.module && a.module != null && b.module != null)
        {
            Camera? ca = a.module.eventCamera, cb = b.module.eventCamera;
            if ((ca == null) != (cb == null)) return ca == null ? -1 : 1;
            if (ca != null && cb != null && ca.depth != cb.depth) return cb.depth.CompareTo(ca.depth);
            if (a.sortingOrder != b.sortingOrder) return b.sortingOrder.CompareTo(a.sortingOrder);
            int drawOrder = b.module.canvas!.drawSerial.CompareTo(a.module.canvas!.drawSerial);
            if (drawOrder != 0) return drawOrder;
        }
        // Within a canvas a higher depth is drawn later and so lies on top; after that the nearer
        // hit wins.
        if (a.depth != b.depth) return b.depth.CompareTo(a.depth);
        if (a.distance != b.distance) return a.distance.CompareTo(b.distance);
        return a.index.CompareTo(b.index);
    }

    internal static void ResetState() => Enabled.Clear();
}
