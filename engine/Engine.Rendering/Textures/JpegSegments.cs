using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The JPEG container around the compressed image: the marker segments up to the scan and the end
/// marker. The image decoder spins for ever on a segment cut short, so a file is handed to it only
/// when every segment is whole and the image is closed by its end marker.
/// </summary>
static class JpegSegments
{
    const byte StartOfImage = 0xD8, EndOfImage = 0xD9, StartOfScan = 0xDA;
    static ReadOnlySpan<byte> EndMarker => [0xFF, EndOfImage];

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == StartOfImage && data[2] == 0xFF;

    public static bool AreWhole(ReadOnlySpan<byte> data)
    {
        int pos = 2;
        bool frame = false;
        while (pos + 4 <= data.Length)
        {
            if (data[pos] != 0xFF) return false;
            byte marker = data[pos + 1];
            if (marker == 0xFF) { pos++; continue; }
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7)) { pos += 2; continue; }
            if (marker is StartOfImage or EndOfImage) return false;
            int length = BinaryPrimitives.ReadUInt16BigEndian(data[(pos + 2)..]);
            if (length < 2 || pos + 2 + length > data.Length) return false;
            frame |= marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
            pos += 2 + length;
            if (marker == StartOfScan) return frame && EndsTheImage(data[pos..]);
        }
        return false;
    }

    // Entropy-coded data never holds 0xFF 0xD9 (a 0xFF in it is followed by 0x00 or a restart marker).
    static bool EndsTheImage(ReadOnlySpan<byte> scan) => scan.IndexOf(EndMarker) >= 0;
}
