using System.Text;

namespace Engine;

/// <summary>
/// Writes entries to a text writer, prefixed with their level. While a frame runs, information lines
/// are held and written together when the frame ends, since a console flushes every write and a frame
/// may log many; a warning or an error writes at once, after the lines held before it, so the order
/// stays and nothing that explains a failure waits. Outside frames every line is written at once, and
/// whatever is held is written when the process exits.
/// </summary>
public sealed class TextLogSink : ILogSink
{
    // A frame that logs more than this writes what it holds early rather than growing without bound.
    const int MaxHeldChars = 16 * 1024;

    readonly object _gate = new();
    readonly StringBuilder _held = new();
    readonly TextWriter _output;
    bool _holding;

    public TextLogSink(TextWriter output)
    {
        _output = output ?? throw new ArgumentNullException(nameof(output));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Flush();
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _held.Append('[').Append(level.ToString()).Append("] ").Append(message).Append('\n');
            if (!_holding || level != LogLevel.Info || _held.Length > MaxHeldChars) WriteHeld();
        }
    }

    /// <summary>Starts holding information lines.</summary>
    public void FrameBegan()
    {
        lock (_gate) _holding = true;
    }

    /// <summary>Writes what is held and stops holding.</summary>
    public void FrameEnded()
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
        _output.Write(_held.ToString());
        _held.Clear();
    }
}
