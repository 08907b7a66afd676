namespace Engine;

/// <summary>A failure on the native side: a missing class, method or field, or an error the native code raised.</summary>
public class NativeException : Exception
{
    public NativeException(string message) : base(message) { }

    public NativeException(string message, Exception inner) : base(message, inner) { }
}
