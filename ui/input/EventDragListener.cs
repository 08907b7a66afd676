using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>The listener with drag events and pressure levels; its press ends at pointer up.</summary>
public class EventDragListener : Behaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler, IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler
{
    public delegate void VoidDelegate(SceneObject go);
    public delegate void EventDelegate(PointerEventData dt);
    public delegate void BaseEventDelegate(BaseEventData dt);

    public const int PRESSURE_LV_1 = 5;
    public const int PRESSURE_LV_2 = 10;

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
#pragma warning disable CS0414 // The hold hook's id is part of the listener's fields; nothing reads it yet.
    int holdId = -1;
#pragma warning restore CS0414
    bool IsRepeat = true;
    bool IsRepeating = false;
    public VoidDelegate? onTouchPressureLv1;
    public VoidDelegate? onTouchPressureLv2;
    public VoidDelegate? onEndTouchPressure;
    int _3dTouchPressureState = -1;

    public int TouchPressureState => _3dTouchPressureState;

    public static EventDragListener Get(SceneObject go) => go.GetComponent<EventDragListener>() ?? go.AddComponent<EventDragListener>();

    public static void Remove(SceneObject go)
    {
        EventDragListener? listener = go.GetComponent<EventDragListener>();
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

    public virtual void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);
    public virtual void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        onDown?.Invoke(eventData);
        _3dTouchPressureState = 0;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        onUp?.Invoke(eventData);
        if (onEndTouchPressure != null && _3dTouchPressureState > 0) onEndTouchPressure(sceneObject);
        _3dTouchPressureState = -1;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(sceneObject);
    public virtual void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(sceneObject);
    public virtual void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);
    public virtual void OnScroll(PointerEventData eventData) => onScroll?.Invoke(eventData);
    public virtual void OnSelect(BaseEventData eventData) => onSelect?.Invoke(eventData);
    public virtual void OnDeselect(BaseEventData eventData) => onDeselect?.Invoke(eventData);

    protected override void Update()
    {
        if (!TouchPressureLevels.Active(_3dTouchPressureState)) return;
        int level = TouchPressureLevels.LevelReached(ref _3dTouchPressureState, onTouchPressureLv1 != null, onTouchPressureLv2 != null);
        if (level == PRESSURE_LV_2) onTouchPressureLv2!(sceneObject);
        else if (level == PRESSURE_LV_1) onTouchPressureLv1!(sceneObject);
    }
}
