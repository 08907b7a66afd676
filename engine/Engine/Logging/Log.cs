namespace Engine;

/// <summary>
/// The engine log: three levels, a minimum-level filter, and sinks. Safe to call from any thread;
/// sinks are called under the log's lock, one entry at a time.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static ILogSink[] _sinks = { ConsoleLogSink.Instance };

    /// <summary>Entries below this level are dropped before reaching any sink.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Info(object? message) => Write(LogLevel.Info, message);
    public static void Warning(object? message) => Write(LogLevel.Warning, message);
    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception at error level with its type, message and stack trace.</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{exception.GetType().FullName}: {exception.Message}\n{exception.StackTrace}");
    }

    public static void Write(LogLevel level, object? message)
    {
        if (level < MinimumLevel) return;
        string text = message?.ToString() ?? "Null";
        lock (Gate)
        {
            foreach (ILogSink sink in _sinks) sink.Write(level, text);
        }
    }

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    /// <summary>Back to the console sink alone and the information level; for test isolation.</summary>
    public static void Reset()
    {
        lock (Gate) _sinks = [ConsoleLogSink.Instance];
        MinimumLevel = LogLevel.Info;
    }
}
