namespace Engine;

/// <summary>
/// The native side of one object (or of a class's static members): answers method calls by name and
/// reads fields by name. Throws <see cref="NativeException"/> for a member it does not have.
/// </summary>
public interface INativeInstance
{
    object? Call(string methodName, object?[] args);

    object? GetField(string fieldName);
}
