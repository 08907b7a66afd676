namespace Engine;

/// <summary>Writes entries to standard error, prefixed with their level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Instance = new();

    /// <summary>Off in test runs that would rather keep their output clean.</summary>
    public bool Enabled { get; set; } = true;

    public void Write(LogLevel level, string message)
    {
        if (Enabled) Console.Error.WriteLine($"[{level}] {message}");
    }
}
