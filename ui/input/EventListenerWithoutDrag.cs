/*
 * Passes the engine's pointer, selection and 3D trigger callbacks for one object to delegate
 * fields, which callers fill after fetching the component with Get. Pressure takes two steps: a
 * pointer down marks the press in PointerListenerCore, then Update has the core compare the
 * screen's first touch with the two levels once per frame. The core holds no handlers itself, so
 * it calls back through the explicit interface methods at the end of the class, which choose the
 * field to raise.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>The listener without drag events: taps, hover, presses, drops, wheel, selection, 3D triggers and pressure levels.</summary>
public class EventListenerWithoutDrag : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler, IPressureRaiser
{
    public delegate void VoidDelegate(SceneObject go);
    public delegate void EventDelegate(PointerEventData dt);
    public delegate void BaseEventDelegate(BaseEventData dt);
    public delegate void FloatDelegate(SceneObject go, float fValue);
    public delegate void CollisionTriggerDelegate(Collider collider);

    public const int PRESSURE_LV_1 = TouchPressureLevels.LV_1;
    public const int PRESSURE_LV_2 = TouchPressureLevels.LV_2;

    public CollisionTriggerDelegate? OnCollisionTriggerEnter;
    public CollisionTriggerDelegate? OnCollisionTriggerExit;
    public VoidDelegate? onClick;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public EventDelegate? onPointerDown;
    public EventDelegate? onPointerUp;
    public VoidDelegate? onRepeat;
    public EventDelegate? onDrop;
    public EventDelegate? onScroll;
    public BaseEventDelegate? onSelect;
    public BaseEventDelegate? onDeselect;
    readonly PointerListenerCore _press = new();
    public VoidDelegate? onTouchPressureLv1;
    public VoidDelegate? onTouchPressureLv2;
    public FloatDelegate? onTouchPressure;
    public VoidDelegate? onEndTouchPressure;

    /// <summary>
    /// Goes back to -1 when CheckPressure sees the first touch end, not in OnPointerUp, so an
    /// onPointerUp handler can still read the level reached.
    /// </summary>
    public int TouchPressureState => _press.TouchPressureState;

    public static EventListenerWithoutDrag Get(SceneObject go) => PointerListenerCore.Get<EventListenerWithoutDrag>(go);

    public static void Remove(SceneObject go) => PointerListenerCore.Remove<EventListenerWithoutDrag>(go);

    /// <summary>
    /// Passing false blocks onRepeat; passing true is not enough to raise it, since Repeats also
    /// needs the core's second flag.
    /// </summary>
    public void SetRepeat(bool repeat) => _press.SetRepeat(repeat);

    public void OnHoldDown(float x, float y)
    {
        if (onRepeat != null && _press.Repeats) onRepeat(sceneObject);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!PointerListenerCore.IsClick(eventData)) return;
        onClick?.Invoke(sceneObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // The handler runs before the state is reset, so TouchPressureState read inside it still
        // describes the previous press.
        onPointerDown?.Invoke(eventData);
        _press.Press();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => onPointerUp?.Invoke(eventData);
    public virtual void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(sceneObject);
    public virtual void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(sceneObject);
    public virtual void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);
    public virtual void OnScroll(PointerEventData eventData) => onScroll?.Invoke(eventData);
    public virtual void OnSelect(BaseEventData eventData) => onSelect?.Invoke(eventData);
    public virtual void OnDeselect(BaseEventData eventData) => onDeselect?.Invoke(eventData);

    void OnTriggerEnter(Collider collider) => OnCollisionTriggerEnter?.Invoke(collider);
    void OnTriggerExit(Collider collider) => OnCollisionTriggerExit?.Invoke(collider);

    protected override void Update() => _press.CheckPressure(this);

    /// <summary>
    /// The core asks this before it records a level. Pressure 12 without a level two handler
    /// therefore raises nothing and leaves the state as it was, even if level one has a handler.
    /// </summary>
    bool IPressureLevelRaiser.Handles(int level) => (level == PRESSURE_LV_2 ? onTouchPressureLv2 : onTouchPressureLv1) != null;
    /// <summary>
    /// The field can't be null here because the core calls this only for a level that Handles has
    /// just confirmed.
    /// </summary>
    void IPressureLevelRaiser.RaiseLevel(int level) => (level == PRESSURE_LV_2 ? onTouchPressureLv2 : onTouchPressureLv1)!(sceneObject);
    void IPressureRaiser.RaisePressure(float pressure) => onTouchPressure?.Invoke(sceneObject, pressure);
    /// <summary>
    /// Comes only after a press that reached a level, and the state is already -1 when the handler
    /// runs.
    /// </summary>
    void IPressureRaiser.RaiseEnd() => onEndTouchPressure?.Invoke(sceneObject);
}
