namespace Engine;

/// <summary>
/// Keeps the reply body in memory, within <see cref="WebLimits"/>: the buffer is pre-sized from an
/// announced length only up to <see cref="WebLimits.MaxPresizeBytes"/>, and a body past
/// <see cref="WebLimits.MaxBodyBytes"/> fails its request with a clear error and keeps nothing.
/// </summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
    // The transport writes on a worker thread while the main thread may already look.
    readonly object _gate = new();
    readonly BoundedBody _body = new();
    byte[]? _data;

    /// <summary>
    /// The whole body once the request has ended (what arrived, when it failed; nothing when it was
    /// too large); none while the body is still coming, so a look mid-body never keeps a part of it.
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
            _body.Begin(contentLength);
        }
    }

    internal override void Receive(ReadOnlySpan<byte> chunk)
    {
        lock (_gate) _body.Write(chunk);
    }

    internal override void End(bool success)
    {
        lock (_gate)
        {
            _data = _body.ToArray();
            _body.Drop();
        }
        base.End(success);
    }
}
