namespace Engine.Content;

/// <summary>
/// Receives a picture (PNG or JPEG, whatever the engine's image decoder reads) and decodes it into a
/// texture once the body is complete, on the transfer's worker thread. A body that does not decode
/// fails the request with a data-processing error. The body is kept within <see cref="WebLimits"/>.
/// </summary>
public sealed class DownloadHandlerTexture : DownloadHandler
{
    readonly bool _readable;
    readonly BoundedBody _body = new();
    byte[]? _data;
    Texture2D? _texture;
    string? _decodeError;

    /// <param name="readable">False frees the pixel copy after decoding, as for pictures only drawn.</param>
    public DownloadHandlerTexture(bool readable = true) => _readable = readable;

    public override byte[]? data => _data;

    /// <summary>The decoded texture once the request succeeded; none before, or when the body did not decode.</summary>
    public Texture2D? texture => _texture;

    /// <summary>The texture of a request sent with this handler, or none.</summary>
    public static Texture2D? GetContent(WebRequest request) => (request?.downloadHandler as DownloadHandlerTexture)?.texture;

    internal override string? DecodeError => _decodeError;

    internal override void Begin(long? contentLength)
    {
        _data = null;
        _body.Begin(contentLength);
    }

    internal override void Receive(ReadOnlySpan<byte> chunk) => _body.Write(chunk);

    internal override void End(bool success)
    {
        _data = _body.ToArray();
        _body.Drop();
        if (success)
        {
            var texture = new Texture2D(2, 2);
            if (texture.LoadImage(data!, !_readable)) _texture = texture;
            else _decodeError = "Failed to decode the downloaded picture";
        }
        base.End(success);
    }
}
