namespace Engine;

/// <summary>Keeps the reply body in memory.</summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
    // The transport writes on a worker thread while the main thread may already look.
    readonly object _gate = new();
    MemoryStream _buffer = new();
    byte[]? _data;

    /// <summary>
    /// The whole body once the request has ended (what arrived, when it failed); none while the body is
    /// still coming, so a look mid-body never keeps a part of it.
    /// </summary>
    public override byte[]? data
    {
        get
        {
            lock (_gate) return _data;
        }
    }

    internal override void Begin(long? contentLength)
    {
        lock (_gate)
        {
            _data = null;
            _buffer = contentLength is > 0 and < int.MaxValue ? new MemoryStream((int)contentLength.Value) : new MemoryStream();
        }
    }

    internal override void Receive(ReadOnlySpan<byte> chunk)
    {
        lock (_gate) _buffer.Write(chunk);
    }

    internal override void End(bool success)
    {
        lock (_gate)
        {
            _data = _buffer.ToArray();
            _buffer = new MemoryStream();
        }
        base.End(success);
    }
}
