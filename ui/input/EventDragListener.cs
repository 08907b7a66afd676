/*
 * Forwards the pointer, drag, scroll and selection events of its object to delegates that callers
 * assign; an unassigned delegate is skipped. The state of a press lives in a PointerListenerCore:
 * OnPointerDown starts the press, Update has its levels checked, and OnPointerUp ends it. For the
 * level check the listener passes itself as IPressureLevelRaiser, whose two members map a level to
 * the matching delegate.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>The listener with drag events and pressure levels; its press ends at pointer up.</summary>
public class EventDragListener : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler, IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler, IPressureLevelRaiser
{
    public delegate void VoidDelegate(SceneObject go);
    public delegate void EventDelegate(PointerEventData dt);
    public delegate void BaseEventDelegate(BaseEventData dt);

    public const int PRESSURE_LV_1 = TouchPressureLevels.LV_1;
    public const int PRESSURE_LV_2 = TouchPressureLevels.LV_2;

    public VoidDelegate? onClick;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public EventDelegate? onDown;
    public EventDelegate? onUp;
    public EventDelegate? onDrag;
    public EventDelegate? onBeginDrag;
    public EventDelegate? onEndDrag;
    public VoidDelegate? onRepeat;
    public EventDelegate? onDrop;
    public EventDelegate? onScroll;
    public BaseEventDelegate? onSelect;
    public BaseEventDelegate? onDeselect;
    readonly PointerListenerCore _press = new();
    public VoidDelegate? onTouchPressureLv1;
    public VoidDelegate? onTouchPressureLv2;
    public VoidDelegate? onEndTouchPressure;

    public int TouchPressureState => _press.TouchPressureState;

    public static EventDragListener Get(SceneObject go) => PointerListenerCore.Get<EventDragListener>(go);

    public static void Remove(SceneObject go) => PointerListenerCore.Remove<EventDragListener>(go);

    public void SetRepeat(bool repeat) => _press.SetRepeat(repeat);

    public void OnHoldDown(float x, float y)
    {
        // Needs both a handler and a press core that reports Repeats. The handler receives the
        // object, not the coordinates.
        if (onRepeat != null && _press.Repeats) onRepeat(sceneObject);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        // Events that IsClick rejects end here and do not reach onClick.
        if (!PointerListenerCore.IsClick(eventData)) return;
        onClick?.Invoke(sceneObject);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);
    public virtual void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // The handler runs before Press, so a TouchPressureState read inside it does not yet
        // reflect this press.
        onDown?.Invoke(eventData);
        _press.Press();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        onUp?.Invoke(eventData);
        if (onEndTouchPressure != null && _press.LevelReached) onEndTouchPressure(sceneObject);
        // Must stay last: onUp handlers and the LevelReached test above need the state of the
        // press that is ending.
        _press.EndPress();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(sceneObject);
    /// <summary>
    /// Leaving the object only notifies; the press state is left alone until pointer up.
    /// </summary>
    public virtual void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(sceneObject);
    public virtual void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);
    public virtual void OnScroll(PointerEventData eventData) => onScroll?.Invoke(eventData);
    public virtual void OnSelect(BaseEventData eventData) => onSelect?.Invoke(eventData);
    public virtual void OnDeselect(BaseEventData eventData) => onDeselect?.Invoke(eventData);

    protected override void Update() => _press.CheckLevels(this);

    /// <summary>
    /// LV_2 selects the second delegate and any other value the first, so a further level would
    /// need its own case here and in RaiseLevel.
    /// </summary>
    bool IPressureLevelRaiser.Handles(int level) => (level == PRESSURE_LV_2 ? onTouchPressureLv2 : onTouchPressureLv1) != null;
    /// <summary>
    /// There is no null check, so Handles must have returned true for the same level first; without
    /// a handler this call throws.
    /// </summary>
    void IPressureLevelRaiser.RaiseLevel(int level) => (level == PRESSURE_LV_2 ? onTouchPressureLv2 : onTouchPressureLv1)!(sceneObject);
}
