/*
 * Reaches a native class's static members by name: Find obtains them from NativeClasses, and calls
 * and reads run through NativeCalls.
 */
namespace Engine;

/// <summary>A handle to the static members of a registered native class.</summary>
public sealed class NativeClass : IDisposable
{
    /// <summary>
    /// Fixed when Find runs; registering the class again later does not redirect this handle.
    /// </summary>
    readonly INativeInstance _statics;

    NativeClass(string className, INativeInstance statics)
    {
        this.className = className;
        _statics = statics;
    }

    /// <summary>The class of that name; none when it is not registered.</summary>
    public static NativeClass? Find(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        // A class registered with only a factory yields empty statics, so Find succeeds but its
        // member calls throw NativeException.
        INativeInstance? statics = NativeClasses.StaticsOf(className);
        return statics == null ? null : new NativeClass(className, statics);
    }

    public string className { get; }

    /// <summary>
    /// A bare null passed for the params array arrives as null, hence the empty array.
    /// </summary>
    public T? CallStatic<T>(string methodName, params object?[] args)
        => NativeCalls.Convert<T>(NativeCalls.Guard(() => _statics.Call(methodName, args ?? Array.Empty<object?>()), methodName), methodName);

    public void CallStatic(string methodName, params object?[] args)
        => NativeCalls.Guard(() => _statics.Call(methodName, args ?? Array.Empty<object?>()), methodName);

    public T? GetStatic<T>(string fieldName)
        => NativeCalls.Convert<T>(NativeCalls.Guard(() => _statics.GetField(fieldName), fieldName), fieldName);

    /// <summary>
    /// Nothing is released, so the handle keeps working afterwards.
    /// </summary>
    public void Dispose() { }

    public override string ToString() => className;
}
