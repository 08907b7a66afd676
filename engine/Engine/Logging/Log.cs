using System.Text;

namespace Engine;

/// <summary>
/// The engine log: three levels, a minimum-level filter, and sinks. Safe to call from any thread;
/// sinks are called under the log's lock, one entry at a time.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static ILogSink[] _sinks = [];

    /// <summary>
    /// Raised after the sinks with each entry that passes the filter: its text, a stack trace (an
    /// exception's own, the caller's for an error, empty otherwise) and its severity.
    /// </summary>
    public static event Action<string, string, LogType>? messageReceived;

    /// <summary>Entries below this level are dropped before reaching any sink.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>
    /// Whether an entry at <paramref name="level"/> would reach anyone: it passes the filter and a sink
    /// or a listener is there. Callers check it to skip building a message nobody reads.
    /// </summary>
    public static bool IsEnabled(LogLevel level) => level >= MinimumLevel && (Volatile.Read(ref _sinks).Length > 0 || messageReceived != null);

    public static void Info(object? message) => Write(LogLevel.Info, message);
    public static void Warning(object? message) => Write(LogLevel.Warning, message);
    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Logs an exception at error level with its type, message and stack trace, then each inner
    /// exception (all of an aggregate's) the same way, marked "---> ".
    /// </summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = new StringBuilder();
        Describe(exception, text, 0);
        if (!WriteToSinks(LogLevel.Error, text.ToString())) return;
        messageReceived?.Invoke(exception.GetType().FullName + ": " + exception.Message, exception.StackTrace ?? "", LogType.Exception);
    }

    // Deep enough for any real chain; a hand-made cycle of inner exceptions must not loop for ever.
    const int MaximumInnerDepth = 16;

    static void Describe(Exception exception, StringBuilder text, int depth)
    {
        if (depth > 0) text.Append("\n---> ");
        text.Append(exception.GetType().FullName).Append(": ").Append(exception.Message).Append('\n').Append(exception.StackTrace);
        if (depth == MaximumInnerDepth) return;
        if (exception is AggregateException aggregate)
        {
            foreach (Exception inner in aggregate.InnerExceptions) Describe(inner, text, depth + 1);
        }
        else if (exception.InnerException is { } inner)
        {
            Describe(inner, text, depth + 1);
        }
    }

    public static void Write(LogLevel level, object? message)
    {
        string text = message?.ToString() ?? "Null";
        if (!WriteToSinks(level, text)) return;
        Action<string, string, LogType>? handlers = messageReceived;
        if (handlers == null) return;
        // The caller's trace costs a stack walk; only errors carry one, and only when someone listens.
        string trace = level == LogLevel.Error ? Environment.StackTrace : "";
        handlers(text, trace, level switch { LogLevel.Error => LogType.Error, LogLevel.Warning => LogType.Warning, _ => LogType.Log });
    }

    static bool WriteToSinks(LogLevel level, string text)
    {
        if (level < MinimumLevel) return false;
        lock (Gate)
        {
            foreach (ILogSink sink in _sinks) sink.Write(level, text);
        }
        return true;
    }

    /// <summary>Tells every sink that a frame begins; the engine host calls it.</summary>
    internal static void BeginFrame()
    {
        lock (Gate)
        {
            foreach (ILogSink sink in _sinks) sink.FrameBegan();
        }
    }

    /// <summary>Tells every sink that a frame ended; the engine host calls it.</summary>
    internal static void EndFrame()
    {
        lock (Gate)
        {
            foreach (ILogSink sink in _sinks) sink.FrameEnded();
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

    /// <summary>Back to no sinks, no listeners and the information level; for test isolation.</summary>
    public static void Reset()
    {
        lock (Gate) _sinks = [];
        messageReceived = null;
        MinimumLevel = LogLevel.Info;
    }
}
