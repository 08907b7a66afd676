namespace Engine;

/// <summary>A handle to an object of a registered native class.</summary>
public sealed class NativeObject : IDisposable
{
    readonly INativeInstance _instance;
    bool _disposed;

    internal NativeObject(string className, INativeInstance instance)
    {
        this.className = className;
        _instance = instance;
    }

    /// <summary>A new object of the class; none when no such class is registered.</summary>
    public static NativeObject? Create(string className, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(className);
        try
        {
            return NativeClasses.TryCreate(className, args ?? Array.Empty<object?>(), out INativeInstance? instance)
                ? new NativeObject(className, instance!)
                : null;
        }
        catch (NativeException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new NativeException($"Creating a '{className}' failed: {e.Message}", e);
        }
    }

    /// <summary>Wraps a native-side object, for native code that hands objects back.</summary>
    public static NativeObject Wrap(string className, INativeInstance instance)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        return new NativeObject(className, instance ?? throw new ArgumentNullException(nameof(instance)));
    }

    public string className { get; }

    /// <summary>The native side behind the handle.</summary>
    public INativeInstance instance => _instance;

    /// <summary>Calls a method and converts its answer; throws <see cref="NativeException"/> when it fails.</summary>
    public T? Call<T>(string methodName, params object?[] args) => NativeCalls.Convert<T>(Invoke(methodName, args), methodName);

    public void Call(string methodName, params object?[] args) => Invoke(methodName, args);

    public T? Get<T>(string fieldName)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return NativeCalls.Convert<T>(NativeCalls.Guard(() => _instance.GetField(fieldName), fieldName), fieldName);
    }

    public void Dispose() => _disposed = true;

    object? Invoke(string methodName, object?[] args)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(methodName);
        object?[] arguments = args ?? Array.Empty<object?>();
        return NativeCalls.Guard(() => _instance.Call(methodName, arguments), methodName);
    }

    public override string ToString() => className;
}
