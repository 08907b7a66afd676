namespace Platform.NativeSdk;

/// <summary>How the desktop native side fails a function it was told to fail.</summary>
public enum NativeFailure
{
    /// <summary>Answers "false" and does nothing else.</summary>
    Answer,

    /// <summary>Answers "false" and posts the function's failure callback, where it has one.</summary>
    Callback,

    /// <summary>Raises an error inside the native method, as a crashing native SDK would.</summary>
    Throw,
}
