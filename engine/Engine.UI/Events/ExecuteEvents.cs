namespace Engine.UI;

/// <summary>
/// Delivers events to handler components: on one object (every enabled handler of the kind on it),
/// or on the first object up the parent chain that has one. Exceptions from a handler are logged
/// and delivery goes on.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = static (h, e) => h.OnPointerEnter((PointerEventData)e);
    public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = static (h, e) => h.OnPointerExit((PointerEventData)e);
    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = static (h, e) => h.OnPointerDown((PointerEventData)e);
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = static (h, e) => h.OnPointerUp((PointerEventData)e);
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = static (h, e) => h.OnPointerClick((PointerEventData)e);
    public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag((PointerEventData)e);
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = static (h, e) => h.OnBeginDrag((PointerEventData)e);
    public static readonly EventFunction<IDragHandler> dragHandler = static (h, e) => h.OnDrag((PointerEventData)e);
    public static readonly EventFunction<IEndDragHandler> endDragHandler = static (h, e) => h.OnEndDrag((PointerEventData)e);
    public static readonly EventFunction<IDropHandler> dropHandler = static (h, e) => h.OnDrop((PointerEventData)e);
    public static readonly EventFunction<IScrollHandler> scrollHandler = static (h, e) => h.OnScroll((PointerEventData)e);
    public static readonly EventFunction<ISelectHandler> selectHandler = static (h, e) => h.OnSelect(e);
    public static readonly EventFunction<IDeselectHandler> deselectHandler = static (h, e) => h.OnDeselect(e);
    public static readonly EventFunction<IUpdateSelectedHandler> updateSelectedHandler = static (h, e) => h.OnUpdateSelected(e);

    // Handlers may raise events in turn, so lookups nest: one list per level.
    static readonly Stack<List<IEventSystemHandler>> Pool = new();

    /// <summary>Calls every enabled handler of kind T on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
    {
        if (!target.IsAlive()) return false;
        List<IEventSystemHandler> handlers = Pool.Count > 0 ? Pool.Pop() : new List<IEventSystemHandler>();
        target!.GetComponents(handlers);
        bool any = false;
        for (int i = 0; i < handlers.Count; i++)
        {
            if (handlers[i] is not T handler || !IsEnabled(handlers[i])) continue;
            any = true;
            try { function(handler, eventData); }
            catch (Exception e) { Log.Exception(e); }
        }
        handlers.Clear();
        Pool.Push(handlers);
        return any;
    }

    /// <summary>Delivers to the first object from <paramref name="root"/> upward that handles T; that object, or none.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData eventData, EventFunction<T> function) where T : class, IEventSystemHandler
    {
        SceneObject? handler = GetEventHandler<T>(root);
        if (handler != null) Execute(handler, eventData, function);
        return handler;
    }

    /// <summary>The first object from <paramref name="root"/> upward with an enabled handler of kind T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root) where T : class, IEventSystemHandler
    {
        for (Transform? t = root.IsAlive() ? root!.transform : null; t != null; t = t.parent)
            if (CanHandleEvent<T>(t.sceneObject)) return t.sceneObject;
        return null;
    }

    public static bool CanHandleEvent<T>(SceneObject target) where T : class, IEventSystemHandler
    {
        List<IEventSystemHandler> handlers = Pool.Count > 0 ? Pool.Pop() : new List<IEventSystemHandler>();
        target.GetComponents(handlers);
        bool found = false;
        for (int i = 0; i < handlers.Count && !found; i++) found = handlers[i] is T && IsEnabled(handlers[i]);
        handlers.Clear();
        Pool.Push(handlers);
        return found;
    }

    static bool IsEnabled(IEventSystemHandler handler) => handler is not Behaviour b || b.isActiveAndEnabled;
}
