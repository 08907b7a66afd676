namespace Engine;

/// <summary>Receives every log entry at or above the minimum level; called on the logging thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
