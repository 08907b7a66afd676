namespace Client.Network;

/// <summary>
/// A byte stream that forwards every operation to the stream it wraps. Releasing the wrapper leaves
/// the wrapped stream open: it stays its owner's.
/// </summary>
public abstract class ContainerStream : Stream
{
    readonly Stream _stream;

    protected ContainerStream(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        _stream = stream;
    }

    public Stream ContainedStream => _stream;

    public override bool CanRead => _stream.CanRead;
    public override bool CanSeek => _stream.CanSeek;
    public override bool CanWrite => _stream.CanWrite;
    public override long Length => _stream.Length;

    public override long Position
    {
        get => _stream.Position;
        set => _stream.Position = value;
    }

    public override void Flush() => _stream.Flush();
    public override long Seek(long offset, SeekOrigin origin) => _stream.Seek(offset, origin);
    public override void SetLength(long value) => _stream.SetLength(value);
    public override int Read(byte[] buffer, int offset, int count) => _stream.Read(buffer, offset, count);
    public override void Write(byte[] buffer, int offset, int count) => _stream.Write(buffer, offset, count);
}
