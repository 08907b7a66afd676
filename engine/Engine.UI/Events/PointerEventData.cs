namespace Engine.UI;

/// <summary>The state of one pointer (the mouse, a touch) as the event system tracks it from press to release.</summary>
public sealed class PointerEventData : BaseEventData
{
    public enum InputButton { Left, Right, Middle }

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public int pointerId { get; set; } = -1;
    public InputButton button { get; set; }
    public Vector2 position { get; set; }
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    public Vector2 scrollDelta { get; set; }

    /// <summary>The object under the pointer (its topmost raycast hit).</summary>
    public SceneObject? pointerEnter { get; set; }

    /// <summary>The object that took the press (handler of the down event, or the click handler when none did).</summary>
    public SceneObject? pointerPress { get; set; }
    public SceneObject? rawPointerPress { get; set; }
    public SceneObject? lastPress { get; set; }
    public SceneObject? pointerDrag { get; set; }
    public RaycastResult pointerCurrentRaycast { get; set; }
    public RaycastResult pointerPressRaycast { get; set; }
    public List<SceneObject> hovered { get; } = new();
    public bool eligibleForClick { get; set; }
    public bool dragging { get; set; }
    public bool useDragThreshold { get; set; } = true;
    public int clickCount { get; set; }
    public float clickTime { get; set; }

    public Camera? enterEventCamera => pointerCurrentRaycast.module?.eventCamera;
    public Camera? pressEventCamera => pointerPressRaycast.module?.eventCamera;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;
}
