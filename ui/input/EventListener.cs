using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Turns the pointer, selection and trigger callbacks of one object into public delegate fields, so
/// screen code can hear a tap without a component of its own. Also reports double presses (anywhere on
/// the screen) and, on devices that measure touch pressure, two pressure levels.
/// </summary>
public class EventListener : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler, IDragHandler, IEndDragHandler, IBeginDragHandler, IPressureRaiser
{
    public delegate void VoidDelegate(SceneObject go);
    public delegate void EventDelegate(PointerEventData dt);
    public delegate void BaseEventDelegate(BaseEventData dt);
    public delegate void FloatDelegate(SceneObject go, float fValue);
    public delegate void CollisionTriggerDelegate(Collider collider);
    public delegate void Collisio2DnTriggerDelegate(Collider2D collider);

    public const int PRESSURE_LV_1 = TouchPressureLevels.LV_1;
    public const int PRESSURE_LV_2 = TouchPressureLevels.LV_2;

    public CollisionTriggerDelegate? OnCollisionTriggerEnter;
    public CollisionTriggerDelegate? OnCollisionTriggerExit;
    public Collisio2DnTriggerDelegate? On2DCollisionTriggerEnter;
    public Collisio2DnTriggerDelegate? On2DCollisionTriggerExit;
    public EventDelegate? onClick;
    public EventDelegate? onEnter;
    public EventDelegate? onExit;
    public EventDelegate? onPointerDown;
    public EventDelegate? onPointerUp;
    public EventDelegate? onDrag;
    public EventDelegate? onBeginDrag;
    public EventDelegate? onEndDrag;
    public VoidDelegate? onRepeat;
    public EventDelegate? onDrop;
    public EventDelegate? onScroll;
    public BaseEventDelegate? onSelect;
    public BaseEventDelegate? onDeselect;
    OnDoubleClickHandler? _onDoubleClickEvent;
    readonly PointerListenerCore _press = new();
    float _time1;
    float _time2;
    public VoidDelegate? onTouchPressureLv1;
    public VoidDelegate? onTouchPressureLv2;
    public FloatDelegate? onTouchPressure;
    public VoidDelegate? onEndTouchPressure;

    /// <summary>Raised when two primary presses anywhere on the screen come less than 0.2 s apart (real time).</summary>
    public event OnDoubleClickHandler OnDoubleClickEvent
    {
        add => _onDoubleClickEvent += value;
        remove => _onDoubleClickEvent -= value;
    }

    /// <summary>The press state: -1 none, 0 pressed, 5 or 10 the level reached.</summary>
    public int TouchPressureState => _press.TouchPressureState;

    /// <summary>The listener on <paramref name="go"/>, added on first request.</summary>
    public static EventListener Get(SceneObject go) => PointerListenerCore.Get<EventListener>(go);

    /// <summary>Destroys the listener on <paramref name="go"/> with all its handlers, if there is one.</summary>
    public static void Remove(SceneObject go) => PointerListenerCore.Remove<EventListener>(go);

    public void SetRepeat(bool repeat) => _press.SetRepeat(repeat);

    /// <summary>Raises <see cref="onRepeat"/> while repeating is on; nothing in this build turns it on.</summary>
    public void OnHoldDown(float x, float y)
    {
        if (onRepeat != null && _press.Repeats) onRepeat(sceneObject);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!PointerListenerCore.IsClick(eventData)) return;
        onClick?.Invoke(eventData);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        onPointerDown?.Invoke(eventData);
        _press.Press();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => onPointerUp?.Invoke(eventData);
    public virtual void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(eventData);
    public virtual void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);
    public virtual void OnScroll(PointerEventData eventData) => onScroll?.Invoke(eventData);
    public virtual void OnSelect(BaseEventData eventData) => onSelect?.Invoke(eventData);
    public virtual void OnDeselect(BaseEventData eventData) => onDeselect?.Invoke(eventData);
    public virtual void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);

    void OnTriggerEnter(Collider collider) => OnCollisionTriggerEnter?.Invoke(collider);
    void OnTriggerExit(Collider collider) => OnCollisionTriggerExit?.Invoke(collider);
    void OnTriggerEnter2D(Collider2D collider) => On2DCollisionTriggerEnter?.Invoke(collider);
    void OnTriggerExit2D(Collider2D collider) => On2DCollisionTriggerExit?.Invoke(collider);

    protected override void Update()
    {
        _press.CheckPressure(this);
        CheckDoubleClick();
    }

    void CheckDoubleClick()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        _time2 = Time.realtimeSinceStartup;
        if (_time2 - _time1 < 0.2f) _onDoubleClickEvent?.Invoke();
        _time1 = _time2;
    }

    bool IPressureLevelRaiser.Handles(int level) => (level == PRESSURE_LV_2 ? onTouchPressureLv2 : onTouchPressureLv1) != null;
    void IPressureLevelRaiser.RaiseLevel(int level) => (level == PRESSURE_LV_2 ? onTouchPressureLv2 : onTouchPressureLv1)!(sceneObject);
    void IPressureRaiser.RaisePressure(float pressure) => onTouchPressure?.Invoke(sceneObject, pressure);
    void IPressureRaiser.RaiseEnd() => onEndTouchPressure?.Invoke(sceneObject);
}
