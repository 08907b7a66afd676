using Engine;

namespace Client.Resources;

/// <summary>
/// A queued completion of a load: the caller's typed callback with the one shared invoker of its
/// type, so that queueing a callback costs no wrapper of its own.
/// </summary>
public readonly struct LoadCallback
{
    readonly Delegate? _callback;
    readonly Action<Delegate, object?>? _invoke;

    LoadCallback(Delegate? callback, Action<Delegate, object?>? invoke)
    {
        _callback = callback;
        _invoke = invoke;
    }

    /// <summary>A callback given the loaded object as a <typeparamref name="T"/>; an object of another type is an error.</summary>
    public static LoadCallback Of<T>(Action<T?>? callback) where T : class => new(callback, Invoker<T>.Run);

    /// <summary>A callback without arguments.</summary>
    public static LoadCallback Of(Action? callback) => new(callback, PlainInvoker);

    /// <summary>Runs the callback with the loaded object (none after a failure); an error in it is logged.</summary>
    public void Invoke(object? loaded)
    {
        if (_callback == null) return;
        try
        {
            _invoke!(_callback, loaded);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    static readonly Action<Delegate, object?> PlainInvoker = (callback, _) => ((Action)callback)();

    static class Invoker<T> where T : class
    {
        public static readonly Action<Delegate, object?> Run = (callback, loaded) => ((Action<T?>)callback)(Cast(loaded));

        static T? Cast(object? loaded) => loaded switch
        {
            null => null,
            EngineObject e when e.destroyed => null,
            T typed => typed,
            _ => throw new InvalidCastException("Loaded " + loaded.GetType().Name + " is not a " + typeof(T).Name),
        };
    }
}
