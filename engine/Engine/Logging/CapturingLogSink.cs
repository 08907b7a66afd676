namespace Engine;

/// <summary>Keeps every entry in memory so that tests can assert on exact log texts.</summary>
public sealed class CapturingLogSink : ILogSink, IDisposable
{
    readonly List<(LogLevel Level, string Message)> _entries = new();

    /// <summary>Creates the sink and adds it to the log until disposed.</summary>
    public static CapturingLogSink Attach()
    {
        var sink = new CapturingLogSink();
        Log.AddSink(sink);
        return sink;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<string> MessagesAt(LogLevel level)
    {
        foreach (var entry in Entries)
            if (entry.Level == level) yield return entry.Message;
    }

    public void Write(LogLevel level, string message)
    {
        lock (_entries) _entries.Add((level, message));
    }

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    public void Dispose() => Log.RemoveSink(this);
}
