using System.Buffers.Binary;
using System.IO.Hashing;

namespace Engine;

/// <summary>
/// The PNG container around the image data: the signature and the chunks' checksums. The image
/// decoder does not check checksums, and a damaged download must not turn into a wrong picture.
/// </summary>
static class PngChunks
{
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= Signature.Length && data[..Signature.Length].SequenceEqual(Signature);

    /// <summary>True when every chunk up to the end chunk is whole and its CRC-32 (over type and body) matches.</summary>
    public static bool ChecksumsMatch(ReadOnlySpan<byte> data)
    {
        int pos = Signature.Length;
        while (pos + 12 <= data.Length)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            if (length > (uint)(data.Length - pos - 12)) return false;
            ReadOnlySpan<byte> typeAndBody = data.Slice(pos + 4, 4 + (int)length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + (int)length)..]);
            if (Crc32.HashToUInt32(typeAndBody) != stored) return false;
            if (typeAndBody[..4].SequenceEqual("IEND"u8)) return true;
            pos += 12 + (int)length;
        }
        return false;
    }
}
