using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>
/// Image files to and from pixel arrays for textures and screenshots. Pixel arrays are bottom row
/// first; files are top row first. Reads PNG (every colour type and bit depth, interlaced or not,
/// 16-bit channels kept to their high byte) and JPEG; writes 8-bit RGB or RGBA PNG.
/// </summary>
public static class ImageCodec
{
    // Large enough for any texture the client ships; stops hostile headers from asking for gigabytes.
    const long MaxPixels = 1L << 26;

    /// <summary>False for bytes that are no well-formed PNG or JPEG (bad signature, checksum, header or data); never throws for bad bytes.</summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(data);
        width = height = 0;
        pixels = Array.Empty<Color32>();
        bool whole = PngChunks.HasSignature(data) ? PngChunks.ChecksumsMatch(data) : JpegSegments.HasSignature(data) && JpegSegments.AreWhole(data);
        if (!whole) return false;
        ImageResult image;
        try
        {
            using (var header = new MemoryStream(data, false))
            {
                ImageInfo? info = ImageInfo.FromStream(header);
                if (info is not { Width: > 0, Height: > 0 } size || (long)size.Width * size.Height > MaxPixels) return false;
            }
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or NullReferenceException)
        {
            // The decoder reports malformed data by throwing; to callers it is simply not an image.
            return false;
        }
        if (image.Width <= 0 || image.Height <= 0 || image.Data.Length < image.Width * image.Height * 4) return false;
        width = image.Width;
        height = image.Height;
        pixels = new Color32[width * height];
        byte[] rgba = image.Data;
        for (int row = 0; row < height; row++)
        {
            int source = row * width * 4;
            int target = (height - 1 - row) * width;
            for (int x = 0; x < width; x++, source += 4)
                pixels[target + x] = new Color32(rgba[source], rgba[source + 1], rgba[source + 2], rgba[source + 3]);
        }
        return true;
    }

    /// <summary>PNG bytes of bottom-first pixels; without alpha the file holds RGB only.</summary>
    public static byte[] EncodePng(int width, int height, ReadOnlySpan<Color32> pixels, bool withAlpha)
    {
        if (width <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (height <= 0) throw new ArgumentOutOfRangeException(nameof(height));
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        int channels = withAlpha ? 4 : 3;
        var raw = new byte[width * height * channels];
        int o = 0;
        for (int row = height - 1; row >= 0; row--)
        {
            foreach (Color32 c in pixels.Slice(row * width, width))
            {
                raw[o++] = c.r; raw[o++] = c.g; raw[o++] = c.b;
                if (withAlpha) raw[o++] = c.a;
            }
        }
        using var output = new MemoryStream();
        new ImageWriter().WritePng(raw, width, height,
            withAlpha ? StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha : StbImageWriteSharp.ColorComponents.RedGreenBlue, output);
        return output.ToArray();
    }
}
