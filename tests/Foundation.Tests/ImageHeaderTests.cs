/*
 * Builds small picture headers from hex text and checks what `ImageHeader` reads from them, both
 * as bytes and as files. Three outcomes are kept apart: a size, a zero size with a logged error
 * for an unrecognised header, and an exception when the data runs out or the file is missing.
 * `ImageHeader.ImageType` is static and keeps its value between calls, so the constructor resets
 * it and the class runs in the non-parallel collection.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class ImageHeaderTests : IDisposable
{
    private readonly FileUtilTempFolder _temp = new();

    public ImageHeaderTests() => ImageHeader.ImageType = ImageType.none;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Joins the parts in order: a string is hex with spaces ignored, an int is that many zero
    /// bytes, and a part of another type adds nothing.
    /// </summary>
    private static byte[] Bytes(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (object part in parts)
        {
            if (part is string hex) bytes.AddRange(Convert.FromHexString(hex.Replace(" ", "")));
            else if (part is int zeros) bytes.AddRange(new byte[zeros]);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// PNG numbers are big-endian and follow the 8-byte signature and the 8 bytes of chunk length
    /// and type: 00000280 is 640 and 000001E0 is 480.
    /// </summary>
    private static readonly byte[] Png640x480 = Bytes("89504E470D0A1A0A", "0000000D 49484452", "00000280 000001E0", "08060000 00");

    // A JFIF marker segment, a quantisation table segment, then the baseline frame header.
    private static readonly byte[] BaselineJpeg = Bytes("FFD8", "FFE0 0010 4A464946 00 0101 01 0048 0048 0000",
        "FFDB 0004 0000", "FFC0 0011 08 0078 00A0 03 012200 021101 031101");

    /// <summary>
    /// Carries the same size fields as the baseline picture, height 0078 (120) before width 00A0
    /// (160), but under marker FFC2 instead of FFC0. The size is therefore expected not to be
    /// found.
    /// </summary>
    private static readonly byte[] ProgressiveJpeg = Bytes("FFD8", "FFE0 0010 4A464946 00 0101 01 0048 0048 0000",
        "FFC2 0011 08 0078 00A0 03 012200 021101 031101", "FFDA 0008 01 0100 003F 00", "1234 5678 9ABC");

    /// <summary>
    /// Bitmap fields are little-endian and signed, and a negative height marks rows stored from the
    /// top. `BitConverter` uses the machine's byte order, so these bytes are right on a
    /// little-endian machine.
    /// </summary>
    private static byte[] Bitmap(int width, int height) =>
        Bytes("424D", "36000000 0000 0000 36000000", "28000000",
            Convert.ToHexString(BitConverter.GetBytes(width)), Convert.ToHexString(BitConverter.GetBytes(height)), "0100 1800");

    /// <summary>
    /// The values are picked to expose wrong reads. A PNG width of 00000100 is 256, but 65536 in
    /// the opposite byte order; the GIF width 409C is 40000 unsigned, but -25536 as a signed 16-bit
    /// number. Bitmaps and GIFs expect `none` because reading them leaves the reset type alone.
    /// </summary>
    public static TheoryData<string, byte[], int, int, ImageType> Pictures => new()
    {
        { "png", Png640x480, 640, 480, ImageType.png },
        { "png 256 wide", Bytes("89504E470D0A1A0A", "0000000D 49484452", "00000100 00000001"), 256, 1, ImageType.png },
        { "baseline jpeg", BaselineJpeg, 160, 120, ImageType.jpg },
        { "bitmap", Bitmap(33, 17), 33, 17, ImageType.none },
        { "top-down bitmap", Bitmap(4, -9), 4, -9, ImageType.none },
        { "gif87a", Bytes("474946383761", "2800 1E00 F7 00 00"), 40, 30, ImageType.none },
        { "gif89a wide", Bytes("474946383961", "409C 0100 00"), 40000, 1, ImageType.none },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void TheSizeComesFromTheHeader(string kind, byte[] data, int width, int height, ImageType type)
    {
        Vector2Int size = ImageHeader.GetSize(data);

        Assert.Equal((width, height), (size.x, size.y));
        Assert.Equal(type, ImageHeader.ImageType);

        // The .img extension says nothing about the format, so the file overload has to go by the
        // content.
        string path = _temp.At(kind + ".img");
        File.WriteAllBytes(path, data);
        Vector2Int fromFile = ImageHeader.GetSize(path);
        Assert.Equal((width, height), (fromFile.x, fromFile.y));
    }

    /// <summary>
    /// After a bitmap or GIF, `ImageType` still describes an earlier picture, so a caller cannot
    /// take it as the type of the last one read.
    /// </summary>
    [Fact]
    public void BitmapsAndGifsKeepThePreviousType()
    {
        ImageHeader.GetSize(BaselineJpeg);
        ImageHeader.GetSize(Bitmap(2, 2));
        ImageHeader.GetSize(Bytes("474946383961", "0100 0100"));
        Assert.Equal(ImageType.jpg, ImageHeader.ImageType);
    }

    /// <summary>
    /// A JPEG segment length counts its own two bytes, so the length 0001 in the last row is
    /// impossible.
    /// </summary>
    public static TheoryData<string, byte[]> Unrecognised => new()
    {
        { "eight unknown bytes", Bytes("0102030405060708") },
        { "progressive jpeg", ProgressiveJpeg },
        { "jpeg segment shorter than its length field", Bytes("FFD8", "FFE0 0001", "FFC0") },
    };

    [Theory]
    [MemberData(nameof(Unrecognised))]
    public void AnUnrecognisedPictureIsZeroWithALogLine(string kind, byte[] data)
    {
        using CapturingLogSink log = CapturingLogSink.Attach();

        Vector2Int size = ImageHeader.GetSize(data);

        Assert.True(size.x == 0 && size.y == 0, kind);
        Assert.Contains("And error occured", log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// The type is set although no size is found, so `jpg` does not mean that the size was read.
    /// </summary>
    [Fact]
    public void AProgressiveJpegStillMarksTheTypeAsJpeg()
    {
        ImageHeader.GetSize(ProgressiveJpeg);
        Assert.Equal(ImageType.jpg, ImageHeader.ImageType);
    }

    /// <summary>
    /// These inputs stop before a header is complete, for example after two of the four width
    /// bytes. That must raise an exception and not give the logged zero size of an unrecognised
    /// picture.
    /// </summary>
    public static TheoryData<string, byte[]> Truncated => new()
    {
        { "empty", Array.Empty<byte>() },
        { "png cut after its signature", Bytes("89504E470D0A1A0A") },
        { "png cut inside the width", Bytes("89504E470D0A1A0A", "0000000D 49484452 0000") },
        { "gif cut", Bytes("474946383961", "40") },
        { "jpeg cut in a segment", Bytes("FFD8", "FFE0 0010 4A46") },
    };

    [Theory]
    [MemberData(nameof(Truncated))]
    public void RunningOutOfDataIsTheCallersError(string kind, byte[] data)
    {
        Assert.Throws<EndOfStreamException>(() => ImageHeader.GetSize(data));
        string path = _temp.At(kind + ".img");
        File.WriteAllBytes(path, data);
        Assert.Throws<EndOfStreamException>(() => ImageHeader.GetSize(path));
    }

    [Fact]
    public void AMissingFileIsTheCallersError()
        => Assert.Throws<FileNotFoundException>(() => ImageHeader.GetSize(_temp.At("missing.png")));

    [Fact]
    public void GetDimensionsRaisesTheUnrecognisedFormatError()
    {
        using var reader = new BinaryReader(new MemoryStream(new byte[8]));
        var error = Assert.ThrowsAny<ArgumentException>(() => ImageHeader.GetDimensions(reader));
        // Only the start is compared, because an `ArgumentException` can add the parameter name to
        // its message.
        Assert.StartsWith(ImageHeader.errorMessage, error.Message);
    }

    [Fact]
    public void DecodeJfifReadsFromJustBehindTheSignature()
    {
        // Skips the two signature bytes FFD8, which a caller of `DecodeJfif` must already have
        // consumed.
        using var reader = new BinaryReader(new MemoryStream(BaselineJpeg, 2, BaselineJpeg.Length - 2));
        Vector2Int size = ImageHeader.DecodeJfif(reader);
        Assert.Equal((160, 120), (size.x, size.y));
    }
}
