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
    {
        VerifyEnd(gzip.AsSpan(0, gzipLength), inflatedLength);
        if (gzipLength > 0 && BinaryPrimitives.ReadUInt32LittleEndian(gzip.AsSpan(gzipLength - TrailerLength)) != Crc32.HashToUInt32(inflated.AsSpan(0, inflatedLength)))
            throw new InvalidDataException("The gzip data is truncated or damaged: its trailer does not match.");
    }

    /// <summary>
    /// Checks that <paramref name="gzip"/> ends in a trailer for <paramref name="inflatedLength"/> bytes:
    /// for callers whose decoder has already checked the CRC of a trailer it reached, this tells that
    /// it reached one, at the very end.
    /// </summary>
    public static void VerifyEnd(ReadOnlySpan<byte> gzip, long inflatedLength)
    {
        // The base library's own writer encodes empty content as no bytes at all.
        if (gzip.Length == 0 && inflatedLength == 0) return;
        if (gzip.Length < TrailerLength) throw new InvalidDataException("The gzip data ends before its trailer.");
        if (BinaryPrimitives.ReadUInt32LittleEndian(gzip[^4..]) != (uint)inflatedLength)
            throw new InvalidDataException("The gzip data is truncated or damaged: its trailer does not match.");
    }
}
