using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A minimal listener on the engine's event-trigger component: its handlers replace the component's,
/// so entries configured on the component itself do not run. Clicks of every button count.
/// </summary>
public class EventTriggerListener : EventTrigger
{
    public delegate void VoidDelegate(SceneObject go);

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;

    public static EventTriggerListener Get(SceneObject go) => go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    public override void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(sceneObject);
    public override void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(sceneObject);
    public override void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(sceneObject);
    public override void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(sceneObject);
    public override void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(sceneObject);
    public override void OnSelect(BaseEventData eventData) => onSelect?.Invoke(sceneObject);
    public override void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(sceneObject);
}
