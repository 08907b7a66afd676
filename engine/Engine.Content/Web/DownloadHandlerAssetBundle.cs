namespace Engine.Content;

/// <summary>
/// Receives a bundle and reads and checks it on the transfer's worker thread once the body is
/// complete; the bundle opens on the main thread at the first read of <see cref="assetBundle"/>.
/// A body that is not a bundle fails the request with a data-processing error. The body is kept
/// within <see cref="WebLimits"/>, so an announced length buys no memory that does not arrive.
/// </summary>
public sealed class DownloadHandlerAssetBundle : DownloadHandler
{
    readonly BoundedBody _body = new();
    byte[]? _data;
    BundleContents? _contents;
    string? _decodeError;
    AssetBundle? _bundle;
    bool _opened;

    public override byte[]? data => _data;

    /// <summary>The opened bundle once the request succeeded (opened at first read, on the main thread); none otherwise.</summary>
    public AssetBundle? assetBundle
    {
        get
        {
            if (!_opened && _contents != null)
            {
                _opened = true;
                _bundle = AssetBundle.Finish(_contents, null, "a download");
            }
            return _bundle;
        }
    }

    /// <summary>The bundle of a request sent with this handler, or none.</summary>
    public static AssetBundle? GetContent(WebRequest request) => (request?.downloadHandler as DownloadHandlerAssetBundle)?.assetBundle;

    internal override string? DecodeError => _decodeError;

    internal override void Begin(long? contentLength)
    {
        if (contentLength > BundleLimits.MaxBundleBytes) throw new IOException($"the bundle is larger than {BundleLimits.MaxBundleBytes} bytes");
        _data = null;
        _body.Begin(contentLength);
    }

    internal override void Receive(ReadOnlySpan<byte> chunk)
    {
        if (_body.Length + chunk.Length > BundleLimits.MaxBundleBytes) throw new IOException($"the bundle is larger than {BundleLimits.MaxBundleBytes} bytes");
        _body.Write(chunk);
    }

    internal override void End(bool success)
    {
        _data = _body.ToArray();
        _body.Drop();
        if (success)
        {
            _contents = BundleReader.ReadBytes(data, out string? error);
            if (_contents == null) _decodeError = "Failed to decode the downloaded asset bundle: " + error;
        }
        base.End(success);
    }
}
