using System.Reflection;
using Client.Sdk;
using Engine;

namespace Client.Foundation;

/// <summary>
/// An event bus: handlers registered under exact, case-sensitive names, called in the order they
/// were added with zero to four typed arguments. Every handler of one name has one signature.
/// A trigger works on the handlers registered when it starts: handlers added meanwhile wait for the
/// next trigger, handlers removed meanwhile are still called by it. Main thread only.
/// </summary>
public class EventController
{
    // Each name maps to a multicast delegate. Delegates are immutable, so the value read at the start
    // of a trigger is already the snapshot, without copying anything.
    readonly Dictionary<string, Delegate?> _eventTable = new();

    /// <summary>The live table (not a copy): name → its handlers; an empty list is a null value.</summary>
    public Dictionary<string, Delegate?> EventTable => _eventTable;

    public void AddEventListener(string eventName, Action handler) => Add(eventName, handler);
    public void AddEventListener<T>(string eventName, Action<T> handler) => Add(eventName, handler);
    public void AddEventListener<T, U>(string eventName, Action<T, U> handler) => Add(eventName, handler);
    public void AddEventListener<T, U, V>(string eventName, Action<T, U, V> handler) => Add(eventName, handler);
    public void AddEventListener<T, U, V, W>(string eventName, Action<T, U, V, W> handler) => Add(eventName, handler);

    public void RemoveEventListener(string eventName, Action handler) => Remove(eventName, handler);
    public void RemoveEventListener<T>(string eventName, Action<T> handler) => Remove(eventName, handler);
    public void RemoveEventListener<T, U>(string eventName, Action<T, U> handler) => Remove(eventName, handler);
    public void RemoveEventListener<T, U, V>(string eventName, Action<T, U, V> handler) => Remove(eventName, handler);
    public void RemoveEventListener<T, U, V, W>(string eventName, Action<T, U, V, W> handler) => Remove(eventName, handler);

    /// <summary>Calls every handler; a failing handler is reported and logged, the others still run.</summary>
    public void TriggerEvent(string eventName)
    {
        if (!TryGetHandlers(eventName, typeof(Action), out Delegate? handlers)) return;
        foreach (Action handler in Delegate.EnumerateInvocationList((Action)handlers))
        {
            try { handler(); }
            catch (Exception failure) { ReportAndLog(eventName, failure); }
        }
    }

    /// <summary>Calls every handler; a failing handler is logged (not reported), the others still run.</summary>
    public void TriggerEvent<T>(string eventName, T arg1)
    {
        if (!TryGetHandlers(eventName, typeof(Action<T>), out Delegate? handlers)) return;
        foreach (Action<T> handler in Delegate.EnumerateInvocationList((Action<T>)handlers))
        {
            try { handler(arg1); }
            catch (Exception failure) { Log.Error(failure); }
        }
    }

    public void TriggerEvent<T, U>(string eventName, T arg1, U arg2)
    {
        if (!TryGetHandlers(eventName, typeof(Action<T, U>), out Delegate? handlers)) return;
        foreach (Action<T, U> handler in Delegate.EnumerateInvocationList((Action<T, U>)handlers))
        {
            try { handler(arg1, arg2); }
            catch (Exception failure) { ReportAndLog(eventName, failure); }
        }
    }

    public void TriggerEvent<T, U, V>(string eventName, T arg1, U arg2, V arg3)
    {
        if (!TryGetHandlers(eventName, typeof(Action<T, U, V>), out Delegate? handlers)) return;
        foreach (Action<T, U, V> handler in Delegate.EnumerateInvocationList((Action<T, U, V>)handlers))
        {
            try { handler(arg1, arg2, arg3); }
            catch (Exception failure) { ReportAndLog(eventName, failure); }
        }
    }

    public void TriggerEvent<T, U, V, W>(string eventName, T arg1, U arg2, V arg3, W arg4)
    {
        if (!TryGetHandlers(eventName, typeof(Action<T, U, V, W>), out Delegate? handlers)) return;
        foreach (Action<T, U, V, W> handler in Delegate.EnumerateInvocationList((Action<T, U, V, W>)handlers))
        {
            try { handler(arg1, arg2, arg3, arg4); }
            catch (Exception failure) { ReportAndLog(eventName, failure); }
        }
    }

    /// <summary>
    /// Hands the values to every handler whatever its declared signature; a handler that cannot take
    /// them, or fails, is logged and skipped. Never throws.
    /// </summary>
    public void DynamicTriggerEvent(string eventName, object? arg1) =>
        DynamicTrigger(eventName, 1, arg1, null, null, null, LogLevel.Error);

    public void DynamicTriggerEvent(string eventName, object? arg1, object? arg2) =>
        DynamicTrigger(eventName, 2, arg1, arg2, null, null, LogLevel.Info);

    public void DynamicTriggerEvent(string eventName, object? arg1, object? arg2, object? arg3) =>
        DynamicTrigger(eventName, 3, arg1, arg2, arg3, null, LogLevel.Info);

    public void DynamicTriggerEvent(string eventName, object? arg1, object? arg2, object? arg3, object? arg4) =>
        DynamicTrigger(eventName, 4, arg1, arg2, arg3, arg4, LogLevel.Info);

    /// <summary>Removes the name with all of its handlers; nothing when it is absent.</summary>
    public void RemoveEevent(string eventName) => _eventTable.Remove(eventName);

    /// <summary>Removes every name.</summary>
    public void Cleanup()
    {
        var names = new List<string>(_eventTable.Keys);
        foreach (string name in names) RemoveEevent(name);
    }

    void Add(string eventName, Delegate handler)
    {
        // An empty handler could never be called or told apart; refuse it instead of storing it.
        ArgumentNullException.ThrowIfNull(handler);
        CheckAddEvent(eventName, handler);
        _eventTable[eventName] = Delegate.Combine(_eventTable[eventName], handler);
    }

    void Remove(string eventName, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!CheckRemoveEvent(eventName, handler)) return;
        Delegate? remaining = Delegate.Remove(_eventTable[eventName], handler);
        if (remaining is null) RemoveEevent(eventName);
        else _eventTable[eventName] = remaining;
    }

    void CheckAddEvent(string eventName, Delegate addListener)
    {
        if (!_eventTable.TryGetValue(eventName, out Delegate? registered))
        {
            _eventTable.Add(eventName, null);
            return;
        }
        if (registered is null || registered.GetType() == addListener.GetType()) return;
        // The form feed where the "F" of "Failed" belongs is part of the message as it has always read.
        throw new Exception(string.Format("Add listener {0}\failed, Current type is {1}, adding type is {2}.",
            eventName, registered.GetType().Name, addListener.GetType().Name));
    }

    bool CheckRemoveEvent(string eventName, Delegate removeListener)
    {
        if (!_eventTable.TryGetValue(eventName, out Delegate? registered)) return false;
        if (registered is null || registered.GetType() == removeListener.GetType()) return true;
        throw new Exception(string.Format("Remove listener {0}\" failed, Current type is {1}, adding type is {2}.",
            eventName, FullTypeName(registered), FullTypeName(removeListener)));
    }

    bool TryGetHandlers(string eventName, Type signature, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Delegate? handlers)
    {
        if (!_eventTable.TryGetValue(eventName, out handlers) || handlers is null) return false;
        if (handlers.GetType() != signature)
            throw new Exception(string.Format("TriggerEvent {0} error: types of parameters are not match.", eventName));
        return true;
    }

    void DynamicTrigger(string eventName, int count, object? arg1, object? arg2, object? arg3, object? arg4, LogLevel failureLevel)
    {
        if (!_eventTable.TryGetValue(eventName, out Delegate? handlers) || handlers is null) return;
        foreach (Delegate handler in Delegate.EnumerateInvocationList(handlers))
        {
            // A fresh argument array per handler: a handler must not see what another one did to it.
            object?[] args = count switch
            {
                1 => [arg1],
                2 => [arg1, arg2],
                3 => [arg1, arg2, arg3],
                _ => [arg1, arg2, arg3, arg4],
            };
            try { handler.DynamicInvoke(args); }
            catch (TargetInvocationException failure) when (failure.InnerException is not null)
            {
                Log.Write(failureLevel, failure.InnerException);
            }
            catch (Exception failure) { Log.Write(failureLevel, failure); }
        }
    }

    static void ReportAndLog(string eventName, Exception failure)
    {
        UnityNativeExtension.AnalysisModule.ReportError("TriggerEvent", "eventName :" + eventName + "," + failure);
        Log.Error(failure);
    }

    static string FullTypeName(Delegate handler) => handler.GetType().FullName ?? handler.GetType().Name;
}
