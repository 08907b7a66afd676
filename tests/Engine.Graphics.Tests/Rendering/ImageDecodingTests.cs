/*
 * Checks that Texture2D.LoadImage turns PNG and JPEG bytes into pixels, answers false for unusable
 * bytes, and does not throw on damaged ones. PngFixture builds PNG files from a sample function,
 * and Expected computes the colours from the same Sample, so the decoder is compared with values
 * it had no part in. JPEG files come from StbImageWriteSharp. File rows run from the top while
 * texture rows run from the bottom, so the pixel checks flip y.
 */
using StbImageWriteSharp;

namespace Engine.GraphicsTests.Rendering;

public class ImageDecodingTests
{
    /// <summary>
    /// Five pixels don't fill whole bytes at depths 1, 2 and 4, so the padding at the end of each
    /// row is tested too; at depth 1 a row uses 5 of 8 bits.
    /// </summary>
    const int Width = 5, Height = 3;

    // Four palette entries, each with its own alpha, so index mistakes show as wrong colours.
    static readonly byte[] Palette = { 200, 10, 10, 10, 200, 10, 10, 10, 200, 250, 250, 0 };
    static readonly byte[] PaletteAlpha = { 255, 128, 0, 64 };

    /// <summary>
    /// Each row is a PNG colour type, a bit depth and whether the file is interlaced. The types are
    /// 0 grey, 2 RGB, 3 palette, 4 grey with alpha and 6 RGBA. Grey allows all five depths, palette
    /// stops at 8, and the rest allow only 8 and 16.
    /// </summary>
    public static TheoryData<int, int, bool> Forms()
    {
        var forms = new TheoryData<int, int, bool>();
        foreach (int depth in new[] { 1, 2, 4, 8, 16 }) forms.Add(0, depth, false);
        foreach (int depth in new[] { 1, 2, 4, 8 }) forms.Add(3, depth, false);
        foreach (int type in new[] { 2, 4, 6 })
            foreach (int depth in new[] { 8, 16 }) forms.Add(type, depth, false);
        // Interlacing is tried with each type at depth 8, then at the two extremes of pixel size:
        // 64 bits and 1 bit.
        foreach (int type in new[] { 0, 2, 3, 4, 6 }) forms.Add(type, 8, true);
        forms.Add(6, 16, true);
        forms.Add(0, 1, true);
        return forms;
    }

    // A different value for each pixel and channel, spread over the depth's whole range.
    static int Sample(int x, int y, int channel, int colorType, int depth)
    {
        int seed = x * 7 + y * 13 + channel * 29;
        // A palette sample is an index, so it stays below both the four entries and what the depth
        // can hold: two at depth 1. For x = 1, y = 2, channel 0 the seed is 33, giving index 1 at
        // palette depth 2, 1221 % 256 = 197 at depth 8, and 69680 & 0xFFFF = 4144 at depth 16.
        return colorType == 3 ? seed % Math.Min(4, 1 << depth) : depth == 16 ? (seed * 2111 + 17) & 0xFFFF : seed * 37 % (1 << depth);
    }

    /// <summary>
    /// 16-bit samples keep their high byte, so 4144 becomes 16. Smaller depths are stretched so
    /// that the largest sample becomes 255: at depth 2, a sample of 2 gives 2 * 255 / 3 = 170.
    /// </summary>
    static byte ToByte(int sample, int depth) => depth == 16 ? (byte)(sample >> 8) : (byte)(sample * 255 / ((1 << depth) - 1));

    static Color32 Expected(int x, int y, int colorType, int depth)
    {
        byte Channel(int c) => ToByte(Sample(x, y, c, colorType, depth), depth);
        switch (colorType)
        {
            case 0: { byte g = Channel(0); return new Color32(g, g, g, 255); }
            case 2: return new Color32(Channel(0), Channel(1), Channel(2), 255);
            case 3:
                {
                    // Uses the raw sample, because an index must not be stretched to 0-255 as a
                    // colour channel is.
                    int i = Sample(x, y, 0, colorType, depth);
                    return new Color32(Palette[i * 3], Palette[i * 3 + 1], Palette[i * 3 + 2], PaletteAlpha[i]);
                }
            case 4: { byte g = Channel(0); return new Color32(g, g, g, Channel(1)); }
            default: return new Color32(Channel(0), Channel(1), Channel(2), Channel(3));
        }
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void EveryPngFormDecodesToItsColoursWithTheBottomRowFirst(int colorType, int depth, bool interlaced)
    {
        byte[] png = PngFixture.Build(Width, Height, colorType, depth, interlaced, (x, y, c) => Sample(x, y, c, colorType, depth),
            colorType == 3 ? Palette : null, colorType == 3 ? PaletteAlpha : null);
        // Starts at 1 x 1, so the size check below also proves that loading resizes the texture.
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(png));

        Assert.Equal((Width, Height, TextureFormat.RGBA32), (texture.width, texture.height, texture.format));
        Color32[] pixels = texture.GetPixels32();
        // y counts from the top as in the file. With a height of 3, y = 0 is found in texture row
        // 2, starting at index 10.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                Assert.Equal(Expected(x, y, colorType, depth), pixels[(Height - 1 - y) * Width + x]);
    }

    [Fact]
    public void GreyWithAColourKeyIsClearWhereTheKeyMatches()
    {
        // The key is a two-byte number, high byte first, here 90. Only an exact match becomes
        // clear, and it keeps its grey value; 91 stays opaque.
        byte[] png = PngFixture.Build(2, 1, 0, 8, false, (x, _, _) => x == 0 ? 90 : 91, transparency: new byte[] { 0, 90 });
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(png));

        Assert.Equal(new[] { new Color32(90, 90, 90, 0), new Color32(91, 91, 91, 255) }, texture.GetPixels32());
    }

    [Fact]
    public void JpegDecodesCloseToItsColours()
    {
        // Four 8 x 8 quadrants, one per JPEG block; top-first rows as the file stores them.
        var quadrants = new Color32[] { new(220, 30, 30, 255), new(30, 200, 40, 255), new(40, 40, 210, 255), new(240, 240, 240, 255) };
        const int size = 16;
        var rgb = new byte[size * size * 3];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Row half times two plus column half picks the quadrant: x = 9, y = 3 gives 1,
                // the top right.
                Color32 c = quadrants[(y / 8) * 2 + x / 8];
                int o = (y * size + x) * 3;
                (rgb[o], rgb[o + 1], rgb[o + 2]) = (c.r, c.g, c.b);
            }
        var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, size, size, ColorComponents.RedGreenBlue, jpeg, 95);
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(jpeg.ToArray()));

        Assert.Equal((size, size), (texture.width, texture.height));
        for (int q = 0; q < 4; q++)
        {
            // Samples near the middle of each block, away from the edges where JPEG loss is
            // greatest. For q = 0 this is x = 4, yTop = 4, which flips to row 11 and index 180.
            // The tolerance of 12 covers the remaining loss.
            int x = (q % 2) * 8 + 4, yTop = (q / 2) * 8 + 4;
            Color32 got = texture.GetPixels32()[(size - 1 - yTop) * size + x];
            Color32 want = quadrants[q];
            Assert.True(Math.Abs(got.r - want.r) <= 12 && Math.Abs(got.g - want.g) <= 12 && Math.Abs(got.b - want.b) <= 12 && got.a == 255,
                $"quadrant {q}: {got} for {want}");
        }
    }

    public static TheoryData<string, byte[]> BadBytes()
    {
        // A PNG starts with 8 signature bytes, then the header chunk: 4 for length, 4 for type, 13
        // of data and 4 of checksum. The header data is therefore bytes 16 to 29, and the image
        // data of this file begins at 41.
        byte[] good = PngFixture.Build(4, 4, 6, 8, false, (x, y, c) => x + y + c);
        var header = new byte[13];
        header[1] = header[5] = 0x7F; // 8,323,072 pixels square: far beyond any texture
        header[8] = 8;
        header[9] = 6;
        // Each name doubles as the failure message. The end chunk is 12 bytes, so cutting 12
        // removes just that; cutting 16 also drops the image data's checksum. "too few rows" joins
        // a 4 x 4 header to the data of a 4 x 2 image.
        return new TheoryData<string, byte[]>
        {
            { "nothing", Array.Empty<byte>() },
            { "noise", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 } },
            { "signature only", good[..8] },
            { "cut in the data", good[..(good.Length / 2)] },
            { "no end chunk", good[..^12] },
            { "image data that does not inflate", PngFixture.Assemble(good[16..29], null, null, new byte[] { 1, 2, 3, 4, 5 }) },
            { "too few rows", PngFixture.Assemble(good[16..29], null, null, PngFixture.Build(4, 2, 6, 8, false, (_, _, _) => 0)[41..^16]) },
            { "palette image without a palette", PngFixture.Build(2, 2, 3, 8, false, (_, _, _) => 0) },
            { "huge size", PngFixture.Assemble(header, null, null, new byte[] { 0x78, 0x9C, 3, 0, 0, 0, 0, 1 }) },
            { "jpeg start only", new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 0x4A, 0x46 } },
            { "jpeg cut in the scan", Jpeg(16, 16)[..^10] },
            { "jpeg without a frame", new byte[] { 0xFF, 0xD8, 0xFF, 0xDA, 0, 2, 1, 2, 0xFF, 0xD9 } },
        };
    }

    [Theory]
    [MemberData(nameof(BadBytes))]
    public void BadBytesAnswerFalseAndLeaveTheTextureAlone(string what, byte[] data)
    {
        var texture = new Texture2D(3, 3);
        // A size and colour that loading wouldn't produce by chance, so any partial write before
        // the failure is noticed.
        texture.Fill(new Color32(1, 2, 3, 4));

        Assert.False(texture.LoadImage(data), what);

        Assert.Equal((3, 3), (texture.width, texture.height));
        Assert.All(texture.GetPixels32(), p => Assert.Equal(new Color32(1, 2, 3, 4), p));
    }

    static byte[] Jpeg(int width, int height)
    {
        var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(new byte[width * height * 3], width, height, ColorComponents.RedGreenBlue, jpeg, 80);
        return jpeg.ToArray();
    }

    [Fact]
    public void DamagedFilesNeverThrow()
    {
        var source = new Texture2D(9, 7);
        for (int i = 0; i < 63; i++) source.SetPixel(i % 9, i / 9, new Color(i / 63f, 1f - i / 63f, 0.5f, 1f));
        // A fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(20);
        foreach (byte[] file in new[] { source.EncodeToPNG(), Jpeg(9, 7) })
            for (int round = 0; round < 300; round++)
            {
                // The upper bound of Next is exclusive, so the length runs from 1 to the whole
                // file. The range makes a new array, which keeps file intact for the next round.
                byte[] damaged = file[..random.Next(1, file.Length + 1)];
                // Changes up to three bytes. XOR with 1 to 255 alters the chosen byte every time;
                // 0 would leave it as it was.
                for (int flips = random.Next(0, 4); flips > 0; flips--) damaged[random.Next(damaged.Length)] ^= (byte)random.Next(1, 256);
                // The answer is ignored, since mild damage may still decode; only an exception
                // fails the test.
                new Texture2D(1, 1).LoadImage(damaged);
            }
    }
}
