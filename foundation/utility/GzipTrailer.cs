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
        // The base library's own writer encodes empty content as no bytes at all.
        if (gzipLength == 0 && inflatedLength == 0) return;
        if (gzipLength < TrailerLength) throw new InvalidDataException("The gzip data ends before its trailer.");
        uint crc = ReadUInt32(gzip, gzipLength - TrailerLength);
        uint size = ReadUInt32(gzip, gzipLength - 4);
        if (size != (uint)inflatedLength || crc != Crc32.HashToUInt32(inflated.AsSpan(0, inflatedLength)))
            throw new InvalidDataException("The gzip data is truncated or damaged: its trailer does not match.");
    }

    private static uint ReadUInt32(byte[] data, int offset)
        => (uint)(data[offset] | data[offset + 1] << 8 | data[offset + 2] << 16 | data[offset + 3] << 24);
}
