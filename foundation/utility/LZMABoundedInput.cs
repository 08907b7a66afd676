namespace Client.Foundation;

/// <summary>
/// The compressed stream of one LZMA block as the codec sees it: at most the block's stored compressed
/// length of the source, read forward. The codec has no end-of-input signal of its own (a missing byte reads
/// as a value and decoding goes on), so asking for a byte past the bound raises the data error instead.
/// </summary>
internal sealed class LZMABoundedInput : Stream
{
    readonly Stream _source;
    readonly long _length;
    long _consumed;

    public LZMABoundedInput(Stream source, long length)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _source = source;
        _length = length;
    }

    /// <summary>Bytes handed to the codec so far.</summary>
    public long Consumed => _consumed;

    public override int ReadByte()
    {
        if (_consumed >= _length) throw PastTheEnd();
        int value = _source.ReadByte();
        if (value < 0) throw PastTheEnd();
        _consumed++;
        return value;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (buffer.IsEmpty) return 0;
        if (_consumed >= _length) throw PastTheEnd();
        int wanted = (int)Math.Min(buffer.Length, _length - _consumed);
        int got = _source.Read(buffer[..wanted]);
        if (got == 0) throw PastTheEnd();
        _consumed += got;
        return got;
    }

    InvalidDataException PastTheEnd() =>
        new($"LZMA stream ends after {_consumed} bytes, before its stored length was produced");

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position
    {
        get => _consumed;
        set => throw new NotSupportedException();
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
