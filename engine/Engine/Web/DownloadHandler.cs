using System.Text;

namespace Engine;

/// <summary>
/// Receives a reply body. The transport feeds it on a worker thread; read <see cref="data"/> and
/// <see cref="text"/> once the request is done.
/// </summary>
public abstract class DownloadHandler : IDisposable
{
    string? _text;

    /// <summary>True once the whole body has been received.</summary>
    public bool isDone { get; private set; }

    /// <summary>The body bytes, or none when this handler keeps no bytes (a file download).</summary>
    public virtual byte[]? data => null;

    /// <summary>The body as UTF-8 text (a leading byte-order mark dropped), or none without bytes.</summary>
    public string? text
    {
        get
        {
            if (_text != null) return _text;
            byte[]? bytes = data;
            if (bytes == null) return null;
            ReadOnlySpan<byte> span = bytes;
            if (span.StartsWith("\uFEFF"u8)) span = span[3..];
            return _text = Encoding.UTF8.GetString(span);
        }
    }

    /// <summary>Called before the first chunk, with the announced length when the server gave one.</summary>
    internal abstract void Begin(long? contentLength);

    internal abstract void Receive(ReadOnlySpan<byte> chunk);

    /// <summary>Set by a handler that received the whole body but could not make sense of it (a picture that does not decode); the request then fails with it.</summary>
    internal virtual string? DecodeError => null;

    /// <summary>Called once at the end of the body; <paramref name="success"/> is false when the request failed.</summary>
    internal virtual void End(bool success) => isDone = true;

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
