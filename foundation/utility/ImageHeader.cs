using Engine;

namespace Client.Foundation;

/// <summary>
/// Reads the pixel size of a bitmap, GIF, PNG or JPEG from its first bytes without decoding the
/// picture. The last PNG or JPEG probed is remembered in <see cref="ImageType"/>, which the network
/// asset cache reads to choose the encoding of its copy. Main thread only.
/// </summary>
public static class ImageHeader
{
    public const string errorMessage = "Could not recognise image format.";

    private const string LoggedFailure = "And error occured";
    private const byte SegmentStart = 0xFF;
    private const byte BaselineFrame = 0xC0;

    /// <summary>PNG or JPEG as soon as that decoder recognised its signature; bitmaps and GIFs leave it as it was.</summary>
    public static ImageType ImageType = ImageType.none;

    // In table order; the first whose bytes all match the probe wins.
    private static readonly (byte[] Signature, Func<BinaryReader, Vector2Int> Decoder)[] imageFormatDecoders =
    {
        (new byte[] { 0x42, 0x4D }, DecodeBitmap),
        (new byte[] { 0x47, 0x49, 0x46, 0x38, 0x37, 0x61 }, DecodeGif),
        (new byte[] { 0x47, 0x49, 0x46, 0x38, 0x39, 0x61 }, DecodeGif),
        (new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, DecodePng),
        (new byte[] { 0xFF, 0xD8 }, DecodeJfif),
    };

    private const int MaxSignatureLength = 8;

    /// <summary>
    /// The size of the picture in the bytes; (0, 0) with a logged line for an unrecognised format or an
    /// invalid segment. Running out of data is the caller's <see cref="EndOfStreamException"/>.
    /// </summary>
    public static Vector2Int GetSize(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, false));
        return GetSizeLogged(reader);
    }

    /// <summary>The same over a file; a missing or unreadable file is the caller's error.</summary>
    public static Vector2Int GetSize(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return GetSizeLogged(reader);
    }

    /// <summary>The size from a reader at the picture's first byte; an unknown format raises <see cref="ArgumentException"/>.</summary>
    public static Vector2Int GetDimensions(BinaryReader binaryReader)
    {
        var magicBytes = new byte[MaxSignatureLength];
        for (int i = 0; i < MaxSignatureLength; i++)
        {
            magicBytes[i] = binaryReader.ReadByte();
            foreach ((byte[] signature, Func<BinaryReader, Vector2Int> decoder) in imageFormatDecoders)
                if (StartsWith(magicBytes, signature)) return decoder(binaryReader);
        }
        throw new ArgumentException(errorMessage, nameof(binaryReader));
    }

    /// <summary>
    /// The JPEG decoder, from a reader just behind the signature: walks the segments to the first
    /// baseline frame header. Other frame kinds run into the picture data and end unrecognised.
    /// </summary>
    public static Vector2Int DecodeJfif(BinaryReader binaryReader)
    {
        ImageType = ImageType.jpg;
        while (binaryReader.ReadByte() == SegmentStart)
        {
            byte marker = binaryReader.ReadByte();
            int chunkLength = (ushort)ReadLittleEndianInt16(binaryReader);
            if (marker == BaselineFrame)
            {
                binaryReader.ReadByte();
                int height = (ushort)ReadLittleEndianInt16(binaryReader);
                int width = (ushort)ReadLittleEndianInt16(binaryReader);
                return new Vector2Int(width, height);
            }
            if (chunkLength < 2) throw new ArgumentException(errorMessage, nameof(binaryReader));
            binaryReader.ReadBytes(chunkLength - 2);
        }
        throw new ArgumentException(errorMessage, nameof(binaryReader));
    }

    private static Vector2Int GetSizeLogged(BinaryReader reader)
    {
        try
        {
            return GetDimensions(reader);
        }
        catch (ArgumentException)
        {
            Log.Error(LoggedFailure);
            return new Vector2Int(0, 0);
        }
    }

    private static bool StartsWith(byte[] thisBytes, byte[] thatBytes)
    {
        for (int i = 0; i < thatBytes.Length; i++)
            if (thisBytes[i] != thatBytes[i]) return false;
        return true;
    }

    // Despite the names, both read the first byte as the most significant: the callers were written
    // against that order.
    private static short ReadLittleEndianInt16(BinaryReader binaryReader)
    {
        byte[] bytes = ReadExactly(binaryReader, sizeof(short));
        return (short)(bytes[0] << 8 | bytes[1]);
    }

    private static int ReadLittleEndianInt32(BinaryReader binaryReader)
    {
        byte[] bytes = ReadExactly(binaryReader, sizeof(int));
        return bytes[0] << 24 | bytes[1] << 16 | bytes[2] << 8 | bytes[3];
    }

    private static byte[] ReadExactly(BinaryReader binaryReader, int count)
    {
        byte[] bytes = binaryReader.ReadBytes(count);
        if (bytes.Length < count) throw new EndOfStreamException();
        return bytes;
    }

    private static Vector2Int DecodeBitmap(BinaryReader binaryReader)
    {
        binaryReader.ReadBytes(16);
        int width = binaryReader.ReadInt32();
        int height = binaryReader.ReadInt32();
        return new Vector2Int(width, height);
    }

    private static Vector2Int DecodeGif(BinaryReader binaryReader)
    {
        int width = binaryReader.ReadUInt16();
        int height = binaryReader.ReadUInt16();
        return new Vector2Int(width, height);
    }

    private static Vector2Int DecodePng(BinaryReader binaryReader)
    {
        ImageType = ImageType.png;
        binaryReader.ReadBytes(8);
        int width = ReadLittleEndianInt32(binaryReader);
        int height = ReadLittleEndianInt32(binaryReader);
        return new Vector2Int(width, height);
    }
}
