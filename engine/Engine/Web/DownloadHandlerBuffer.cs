namespace Engine;

/// <summary>Keeps the reply body in memory.</summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
    MemoryStream _buffer = new();
    byte[]? _data;

    public override byte[]? data => _data ??= _buffer.ToArray();

    internal override void Begin(long? contentLength)
    {
        _data = null;
        _buffer = contentLength is > 0 and < int.MaxValue ? new MemoryStream((int)contentLength.Value) : new MemoryStream();
    }

    internal override void Receive(ReadOnlySpan<byte> chunk) => _buffer.Write(chunk);
}
