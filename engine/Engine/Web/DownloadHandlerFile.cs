namespace Engine;

/// <summary>
/// Writes the reply body to a file. The body goes to a temporary file beside the target, which takes
/// the target's place only when the request succeeds; a failed or aborted request leaves the target
/// as it was.
/// </summary>
public sealed class DownloadHandlerFile : DownloadHandler
{
    readonly string _path;
    readonly string _partPath;
    FileStream? _stream;

    public DownloadHandlerFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _path = Path.GetFullPath(path);
        _partPath = _path + ".part";
    }

    /// <summary>The file the body is written to.</summary>
    public string path => _path;

    internal override void Begin(long? contentLength)
    {
        string? folder = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _stream?.Dispose();
        _stream = new FileStream(_partPath, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    internal override void Receive(ReadOnlySpan<byte> chunk) => _stream!.Write(chunk);

    internal override void End(bool success)
    {
        _stream?.Dispose();
        _stream = null;
        if (File.Exists(_partPath))
        {
            if (success) File.Move(_partPath, _path, true);
            else File.Delete(_partPath);
        }
        base.End(success);
    }

    public override void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
        if (File.Exists(_partPath)) File.Delete(_partPath);
        base.Dispose();
    }
}
