using Engine;

namespace Client.App;

/// <summary>Writes the engine log's entries to standard error, prefixed with their level; the app installs it.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}
