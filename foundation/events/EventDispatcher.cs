/*
 * Forwards each static call to one shared EventController, so unrelated code can register, raise
 * and remove events by name without holding a reference to it. Nothing is checked or caught here,
 * so the controller decides the outcome for an unknown name or a mismatched signature. Listeners
 * are typed delegates of zero to four parameters, raised through the typed triggers or the
 * numbered untyped ones.
 */
namespace Client.Foundation;

/// <summary>
/// The process-wide event bus: one <see cref="EventController"/>, created on first use and kept for
/// the whole run, behind static operations of the same names. Main thread only.
/// </summary>
public static class EventDispatcher
{
    /// <summary>
    /// Readonly, so Cleanup acts on this same instance and never swaps in a new one.
    /// </summary>
    static readonly EventController _eventController = new();

    public static Dictionary<string, Delegate?> EventTable => _eventController.EventTable;

    public static void AddEventListener(string eventName, Action handler) => _eventController.AddEventListener(eventName, handler);
    public static void AddEventListener<T>(string eventName, Action<T> handler) => _eventController.AddEventListener(eventName, handler);
    public static void AddEventListener<T, U>(string eventName, Action<T, U> handler) => _eventController.AddEventListener(eventName, handler);
    public static void AddEventListener<T, U, V>(string eventName, Action<T, U, V> handler) => _eventController.AddEventListener(eventName, handler);
    public static void AddEventListener<T, U, V, W>(string eventName, Action<T, U, V, W> handler) => _eventController.AddEventListener(eventName, handler);

    /// <summary>
    /// To remove a lambda, keep the delegate that was given to AddEventListener: writing the same
    /// lambda again is not guaranteed to produce an equal delegate.
    /// </summary>
    public static void RemoveEventListener(string eventName, Action handler) => _eventController.RemoveEventListener(eventName, handler);
    public static void RemoveEventListener<T>(string eventName, Action<T> handler) => _eventController.RemoveEventListener(eventName, handler);
    public static void RemoveEventListener<T, U>(string eventName, Action<T, U> handler) => _eventController.RemoveEventListener(eventName, handler);
    public static void RemoveEventListener<T, U, V>(string eventName, Action<T, U, V> handler) => _eventController.RemoveEventListener(eventName, handler);
    public static void RemoveEventListener<T, U, V, W>(string eventName, Action<T, U, V, W> handler) => _eventController.RemoveEventListener(eventName, handler);

    public static void TriggerEvent(string eventName) => _eventController.TriggerEvent(eventName);
    /// <summary>
    /// T is inferred from the argument's compile-time type, not from the listener: 5 gives int, 5L
    /// gives long. A bare null offers no type to infer, so T must then be written out.
    /// </summary>
    public static void TriggerEvent<T>(string eventName, T arg1) => _eventController.TriggerEvent(eventName, arg1);
    public static void TriggerEvent<T, U>(string eventName, T arg1, U arg2) => _eventController.TriggerEvent(eventName, arg1, arg2);
    public static void TriggerEvent<T, U, V>(string eventName, T arg1, U arg2, V arg3) => _eventController.TriggerEvent(eventName, arg1, arg2, arg3);
    public static void TriggerEvent<T, U, V, W>(string eventName, T arg1, U arg2, V arg3, W arg4) => _eventController.TriggerEvent(eventName, arg1, arg2, arg3, arg4);

    /// <summary>Untyped triggers: the values reach each handler whatever its signature; nothing is raised.</summary>
    public static void TriggerEvent1(string eventName, object? arg1) => _eventController.DynamicTriggerEvent(eventName, arg1);
    /// <summary>
    /// The digit is the number of values. The separate name matters: TriggerEvent with an object
    /// argument would bind to the generic overload with T = object and take the typed route.
    /// </summary>
    public static void TriggerEvent2(string eventName, object? arg1, object? arg2) => _eventController.DynamicTriggerEvent(eventName, arg1, arg2);
    public static void TriggerEvent3(string eventName, object? arg1, object? arg2, object? arg3) => _eventController.DynamicTriggerEvent(eventName, arg1, arg2, arg3);
    public static void TriggerEvent4(string eventName, object? arg1, object? arg2, object? arg3, object? arg4) => _eventController.DynamicTriggerEvent(eventName, arg1, arg2, arg3, arg4);

    public static void RemoveEvent(string eventName) => _eventController.RemoveEevent(eventName);

    public static void Cleanup() => _eventController.Cleanup();
}
