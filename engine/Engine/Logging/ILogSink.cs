namespace Engine;

/// <summary>Receives every log entry at or above the minimum level; called on the logging thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>Called on the main thread when a frame begins; a sink may start batching its output.</summary>
    void FrameBegan() { }

    /// <summary>Called on the main thread when a frame ends; a sink that batches writes what it holds.</summary>
    void FrameEnded() { }
}
