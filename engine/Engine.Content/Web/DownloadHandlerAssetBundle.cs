namespace Engine.Content;

/// <summary>
/// Receives a bundle and reads and checks it on the transfer's worker thread once the body is
/// complete; the bundle opens on the main thread at the first read of <see cref="assetBundle"/>.
/// A body that is not a bundle fails the request with a data-processing error.
/// </summary>
public sealed class DownloadHandlerAssetBundle : DownloadHandler
{
    MemoryStream _buffer = new();
    byte[]? _data;
    BundleContents? _contents;
    string? _decodeError;
    AssetBundle? _bundle;
    bool _opened;

    public override byte[]? data => _data ??= _buffer.ToArray();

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
        _buffer = contentLength is > 0 and < int.MaxValue ? new MemoryStream((int)contentLength.Value) : new MemoryStream();
    }

    internal override void Receive(ReadOnlySpan<byte> chunk)
    {
        if (_buffer.Length + chunk.Length > BundleLimits.MaxBundleBytes) throw new IOException($"the bundle is larger than {BundleLimits.MaxBundleBytes} bytes");
        _buffer.Write(chunk);
    }

    internal override void End(bool success)
    {
        if (success)
        {
            _contents = BundleReader.ReadBytes(data, out string? error);
            if (_contents == null) _decodeError = "Failed to decode the downloaded asset bundle: " + error;
        }
        base.End(success);
    }
}
