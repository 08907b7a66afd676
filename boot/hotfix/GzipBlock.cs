using System.IO.Compression;
using Client.Foundation;

namespace Client.Boot;

/// <summary>
/// One gzip-compressed block of a patch, read as it inflates. The base library's decoder checks the
/// CRC of a trailer it reaches but stops quietly where a stream is cut off, so at its end the block
/// checks that it ends in its trailer: a block missing its CRC and size, or with bytes after them, is
/// refused.
/// </summary>
internal sealed class GzipBlock : IDisposable
{
    private readonly byte[] _patch;
    private readonly int _start, _length;
    private readonly string _name;
    private readonly GZipStream _stream;
    private long _inflated;

    public GzipBlock(byte[] patch, int start, int length, string name)
    {
        _patch = patch;
        _start = start;
        _length = length;
        _name = name;
        _stream = new GZipStream(new MemoryStream(patch, start, length, false), CompressionMode.Decompress);
    }

    /// <summary>Fills <paramref name="into"/>; a block that ends first is malformed.</summary>
    public void ReadExactly(Span<byte> into)
    {
        try
        {
            _stream.ReadExactly(into);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("The patch's " + _name + " block ends early.");
        }
        _inflated += into.Length;
    }

    /// <summary>Checks that nothing is left to inflate and that the block ends in its own trailer.</summary>
    public void EnsureEnded()
    {
        Span<byte> probe = stackalloc byte[1];
        if (_stream.Read(probe) != 0) throw new InvalidDataException("The patch's " + _name + " block holds more than its triples use.");
        try
        {
            GzipTrailer.VerifyEnd(_patch.AsSpan(_start, _length), _inflated);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException("The patch's " + _name + " block does not reach its end: " + e.Message);
        }
    }

    public void Dispose() => _stream.Dispose();
}
