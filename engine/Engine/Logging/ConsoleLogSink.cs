using System.Text;

namespace Engine;

/// <summary>
/// Writes entries to standard error, prefixed with their level. While a frame runs, information lines
/// are held and written together when the frame ends, since the console flushes every write and a
/// frame may log many; a warning or an error writes at once, after the lines held before it, so the
/// order stays and nothing that explains a failure waits. Outside frames every line is written at once,
/// and whatever is held is written when the process exits.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Instance = new();

    // A frame that logs more than this writes what it holds early rather than growing without bound.
    const int MaxHeldChars = 16 * 1024;

    readonly object _gate = new();
    readonly StringBuilder _held = new();
    bool _holding;

    ConsoleLogSink()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Flush();
    }

    /// <summary>Off in test runs that would rather keep their output clean.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Where the lines go; standard error unless a test sets another writer.</summary>
    public TextWriter? Output { get; set; }

    public void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        lock (_gate)
        {
            _held.Append('[').Append(level.ToString()).Append("] ").Append(message).Append('\n');
            if (!_holding || level != LogLevel.Info || _held.Length > MaxHeldChars) WriteHeld();
        }
    }

    /// <summary>Starts holding information lines; the engine calls it when a frame begins.</summary>
    public void Hold()
    {
        lock (_gate) _holding = true;
    }

    /// <summary>Writes what is held and stops holding; the engine calls it when a frame ends.</summary>
    public void Release()
    {
        lock (_gate)
        {
            _holding = false;
            WriteHeld();
        }
    }

    /// <summary>Writes what is held now, holding or not.</summary>
    public void Flush()
    {
        lock (_gate) WriteHeld();
    }

    void WriteHeld()
    {
        if (_held.Length == 0) return;
        TextWriter output = Output ?? Console.Error;
        output.Write(_held.ToString());
        _held.Clear();
    }
}
