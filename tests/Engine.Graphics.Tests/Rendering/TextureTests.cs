/*
 * Checks Texture2D through its pixel methods: row order, PNG encoding and decoding, resizing, read
 * access and the channels a format keeps. Tests fill small textures with known colours and read
 * them back, so they need neither a host nor a backend.
 */
using Engine;

namespace Engine.Graphics.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void PixelsAreBottomRowFirst()
    {
        var t = new Texture2D(2, 2);
        t.SetPixels(new[] { Color.red, Color.green, Color.blue, Color.white });
        Assert.Equal(Color.red, t.GetPixel(0, 0));
        // The array runs left to right from the bottom row up, so index 2, blue, is the left pixel
        // of the upper row.
        Assert.Equal(Color.blue, t.GetPixel(0, 1));
        Assert.Equal(Color.white, t.GetPixels(1, 1, 1, 1)[0]);
    }

    [Fact]
    public void PngRoundTripKeepsPixelsAndOrientation()
    {
        var t = new Texture2D(3, 2);
        // The third colour has alpha 0 but must keep its blue, so alpha may not be multiplied into
        // the colours on the way. Unequal sides and distinct colours would show swapped axes or
        // flipped rows.
        var colors = new Color32[] { new(255, 0, 0, 255), new(0, 255, 0, 128), new(0, 0, 255, 0), new(1, 2, 3, 4), new(10, 20, 30, 40), new(200, 100, 50, 255) };
        t.SetPixels32(colors);
        byte[] png = t.EncodeToPNG();
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(png));
        Assert.Equal(3, back.width);
        Assert.Equal(2, back.height);
        Assert.Equal(colors, back.GetPixels32());
    }

    [Fact]
    public void RgbPngHasOpaquePixels()
    {
        var t = new Texture2D(1, 1, TextureFormat.RGB24, false);
        t.SetPixel(0, 0, new Color(1f, 0f, 0f, 0.2f));
        var back = new Texture2D(1, 1);
        back.LoadImage(t.EncodeToPNG());
        // The alpha of 0.2 is lost because RGB24 has no such channel, and it reads back as 255.
        Assert.Equal(new Color32(255, 0, 0, 255), back.GetPixels32()[0]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void NonPngBytesLeaveTheTextureAlone(byte[] data)
    {
        var t = new Texture2D(4, 4);
        Assert.False(t.LoadImage(data));
        Assert.Equal(4, t.width);
    }

    [Fact]
    public void CorruptedChecksumIsRejected()
    {
        var t = new Texture2D(2, 2);
        byte[] png = t.EncodeToPNG();
        // A PNG ends with a 12-byte end chunk, preceded by the 4-byte checksum of the chunk
        // before. ^20 thus falls in that chunk's data, and flipping it makes the stored checksum
        // wrong.
        png[^20] ^= 0xFF;
        Assert.False(new Texture2D(1, 1).LoadImage(png));
    }

    [Fact]
    public void ResizeScalesByNearestNeighbour()
    {
        var t = new Texture2D(2, 1);
        t.SetPixels(new[] { Color.red, Color.blue });
        t.Resize(4, 2);
        Color[] p = t.GetPixels();
        // Target column x takes source column x * 2 / 4, so 0 and 1 are red, 2 and 3 blue; both
        // rows repeat the one source row.
        Assert.Equal(new[] { Color.red, Color.red, Color.blue, Color.blue, Color.red, Color.red, Color.blue, Color.blue }, p);
    }

    [Fact]
    public void UnreadableTexturesRefusePixelAccess()
    {
        var t = new Texture2D(2, 2);
        // The second argument gives up the readable pixels, after which both reading and encoding
        // throw.
        t.Apply(false, true);
        Assert.False(t.isReadable);
        Assert.Throws<InvalidOperationException>(() => t.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => t.EncodeToPNG());
    }

    /// <summary>
    /// A channel the format lacks reads back as 255, except green and blue in R8, which read as 0.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.Alpha8, 255, 255, 255, 100)]
    [InlineData(TextureFormat.RGB24, 10, 20, 30, 255)]
    [InlineData(TextureFormat.R8, 10, 0, 0, 255)]
    [InlineData(TextureFormat.RGBA32, 10, 20, 30, 100)]
    public void FormatsKeepTheirChannels(TextureFormat format, byte r, byte g, byte b, byte a)
    {
        var t = new Texture2D(1, 1, format, false);
        t.SetPixels32(new[] { new Color32(10, 20, 30, 100) });
        Assert.Equal(new Color32(r, g, b, a), t.GetPixels32()[0]);
    }
}
