using System.Buffers.Binary;
using System.IO.Hashing;

namespace Client.Foundation;

/// <summary>
/// Checks the eight-byte trailer of a gzip member (CRC-32 and length modulo 2^32, little-endian)
/// against the inflated bytes. The base library's decoder stops quietly at a cut-off stream, so this
/// is what tells a whole reply from a truncated one. The replies we read are one member each.
/// </summary>
internal static class GzipTrailer
{
    private const int TrailerLength = 8;

    public static void Verify(byte[] gzip, int gzipLength, byte[] inflated, int inflatedLength)
        => Verify(gzip.AsSpan(0, gzipLength), Crc32.HashToUInt32(inflated.AsSpan(0, inflatedLength)), inflatedLength);

    /// <summary>
    /// Checks that <paramref name="gzip"/> ends in the trailer of content with the CRC-32
    /// <paramref name="crc"/> and <paramref name="inflatedLength"/> bytes, for callers that hash as they inflate.
    /// </summary>
    public static void Verify(ReadOnlySpan<byte> gzip, uint crc, long inflatedLength)
    {
        // The base library's own writer encodes empty content as no bytes at all.
        if (gzip.Length == 0 && inflatedLength == 0) return;
        if (gzip.Length < TrailerLength) throw new InvalidDataException("The gzip data ends before its trailer.");
        uint storedCrc = BinaryPrimitives.ReadUInt32LittleEndian(gzip[^TrailerLength..]);
        uint storedSize = BinaryPrimitives.ReadUInt32LittleEndian(gzip[^4..]);
        if (storedSize != (uint)inflatedLength || storedCrc != crc)
            throw new InvalidDataException("The gzip data is truncated or damaged: its trailer does not match.");
    }
}
