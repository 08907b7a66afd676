namespace Engine;

/// <summary>
/// A convenient base for native stand-ins: methods and fields are defined by name in the
/// constructor; calling anything else fails as a real bridge does.
/// </summary>
public class NativeInstance : INativeInstance
{
    readonly Dictionary<string, Func<object?[], object?>> _methods = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<object?>> _fields = new(StringComparer.Ordinal);

    protected void DefineMethod(string name, Func<object?[], object?> body)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _methods[name] = body ?? throw new ArgumentNullException(nameof(body));
    }

    protected void DefineField(string name, Func<object?> read)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _fields[name] = read ?? throw new ArgumentNullException(nameof(read));
    }

    public object? Call(string methodName, object?[] args)
    {
        if (!_methods.TryGetValue(methodName, out Func<object?[], object?>? body))
            throw new NativeException($"No method '{methodName}' on {GetType().Name}");
        return body(args);
    }

    public object? GetField(string fieldName)
    {
        if (!_fields.TryGetValue(fieldName, out Func<object?>? read))
            throw new NativeException($"No field '{fieldName}' on {GetType().Name}");
        return read();
    }
}
