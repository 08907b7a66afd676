using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>The listener without drag events: taps, hover, presses, drops, wheel, selection, 3D triggers and pressure levels.</summary>
public class EventListenerWithoutDrag : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler
{
    public delegate void VoidDelegate(SceneObject go);
    public delegate void EventDelegate(PointerEventData dt);
    public delegate void BaseEventDelegate(BaseEventData dt);
    public delegate void FloatDelegate(SceneObject go, float fValue);
    public delegate void CollisionTriggerDelegate(Collider collider);

    public const int PRESSURE_LV_1 = 5;
    public const int PRESSURE_LV_2 = 10;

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
#pragma warning disable CS0414 // The hold hook's id is part of the listener's fields; nothing reads it yet.
    int holdId = -1;
#pragma warning restore CS0414
    bool IsRepeat = true;
    bool IsRepeating = false;
    public VoidDelegate? onTouchPressureLv1;
    public VoidDelegate? onTouchPressureLv2;
    public FloatDelegate? onTouchPressure;
    public VoidDelegate? onEndTouchPressure;
    int _3dTouchPressureState = -1;

    public int TouchPressureState => _3dTouchPressureState;

    public static EventListenerWithoutDrag Get(SceneObject go) => go.GetComponent<EventListenerWithoutDrag>() ?? go.AddComponent<EventListenerWithoutDrag>();

    public static void Remove(SceneObject go)
    {
        EventListenerWithoutDrag? listener = go.GetComponent<EventListenerWithoutDrag>();
        if (listener != null) Destroy(listener);
    }

    public void SetRepeat(bool repeat) => IsRepeat = repeat;

    public void OnHoldDown(float x, float y)
    {
        if (onRepeat != null && IsRepeat && IsRepeating) onRepeat(sceneObject);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        onClick?.Invoke(sceneObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        onPointerDown?.Invoke(eventData);
        _3dTouchPressureState = 0;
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

    protected override void Update()
    {
        if (!TouchPressureLevels.Active(_3dTouchPressureState)) return;
        SceneObject go = sceneObject;
        int level = TouchPressureLevels.LevelReached(ref _3dTouchPressureState, onTouchPressureLv1 != null, onTouchPressureLv2 != null);
        if (level == PRESSURE_LV_2) onTouchPressureLv2!(go);
        else if (level == PRESSURE_LV_1) onTouchPressureLv1!(go);
        float pressure = TouchPressureLevels.CurrentPressure();
        if (pressure > 0f) onTouchPressure?.Invoke(go, pressure);
        if (TouchPressureLevels.Ended(ref _3dTouchPressureState, out bool reached) && reached) onEndTouchPressure?.Invoke(go);
    }
}
