namespace Engine;

/// <summary>
/// A reply body kept in memory within <see cref="WebLimits"/>. It grows by segments, each about as
/// large as what has arrived so far (never past what was announced, once that much has come), so
/// memory follows the bytes that really arrived: a false announcement buys at most
/// <see cref="WebLimits.MaxPresizeBytes"/>, and a body past the limit is refused once the limit is
/// crossed, with nothing copied. A body that fills one segment exactly is handed out without a copy.
/// Not thread-safe; its owner serialises the calls.
/// </summary>
internal sealed class BoundedBody
{
    const int MinSegment = 16 * 1024;

    readonly List<byte[]> _full = new();
    long _limit = WebLimits.DefaultMaxBodyBytes;
    long _announced;
    long _length;
    byte[]? _current;
    int _used;

    /// <summary>The bytes kept so far.</summary>
    public long Length => _length;

    /// <summary>Starts a new body; fails when the announced length is already past the limit.</summary>
    public void Begin(long? announced)
    {
        _full.Clear();
        _current = null;
        _used = 0;
        _length = 0;
        _limit = WebLimits.MaxBodyBytes;
        _announced = announced is > 0 ? announced.Value : 0;
        if (_announced > _limit) throw BodyTooLargeException.Announced(_announced, _limit);
        if (_announced > 0) _current = new byte[Math.Min(_announced, WebLimits.MaxPresizeBytes)];
    }

    /// <summary>Keeps a chunk; fails, dropping what was kept, when the body passes the limit.</summary>
    public void Write(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length > _limit - _length)
        {
            Drop();
            throw BodyTooLargeException.Received(_limit);
        }
        while (chunk.Length > 0)
        {
            if (_current == null || _used == _current.Length) NextSegment(chunk.Length);
            int count = Math.Min(chunk.Length, _current!.Length - _used);
            chunk[..count].CopyTo(_current.AsSpan(_used));
            _used += count;
            _length += count;
            chunk = chunk[count..];
        }
    }

    /// <summary>The whole body as one array of exactly its length.</summary>
    public byte[] ToArray()
    {
        if (_length == 0) return Array.Empty<byte>();
        if (_full.Count == 0 && _current != null && _used == _current.Length) return _current;
        var whole = new byte[_length];
        int offset = 0;
        foreach (byte[] segment in _full)
        {
            segment.CopyTo(whole, offset);
            offset += segment.Length;
        }
        if (_current != null) _current.AsSpan(0, _used).CopyTo(whole.AsSpan(offset));
        return whole;
    }

    /// <summary>Forgets the body and frees its memory.</summary>
    public void Drop()
    {
        _full.Clear();
        _current = null;
        _used = 0;
        _length = 0;
    }

    void NextSegment(int needed)
    {
        if (_current != null) _full.Add(_current);
        long size = Math.Max(needed, Math.Max(MinSegment, _length));
        long announcedRest = _announced - _length;
        if (announcedRest >= needed) size = Math.Min(size, announcedRest);
        size = Math.Min(size, _limit - _length);
        _current = new byte[size];
        _used = 0;
    }
}
