/*
 * Holds an image in one Color32 array that reading, writing, scaling and PNG coding work on in
 * memory. Pixel methods first check that the texture is readable, then handle coordinates or
 * lengths, and find a pixel through Index. SetPixel, SetPixels and Fill pass colours through
 * Quantize, which drops what the format does not keep. Pixel writes leave the version alone until
 * Apply raises it, while Resize and LoadImage raise it themselves. Going unreadable is one-way,
 * since nothing here sets the flag back.
 */
namespace Engine;

/// <summary>
/// A CPU-side image, rows bottom first (pixel (0, 0) is the bottom-left corner). Writes become
/// visible to the drawing backend at <see cref="Apply"/>. Once made unreadable, pixel reads and
/// writes throw, as on a device where the copy was freed after upload.
/// </summary>
public sealed class Texture2D : Texture
{
    /// <summary>
    /// Size and array belong together: the array's length is width times height, so Resize and
    /// LoadImage replace all three.
    /// </summary>
    int _width;
    int _height;
    Color32[] _pixels;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, false) { }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain, bool linear = false)
    {
        if (width <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (height <= 0) throw new ArgumentOutOfRangeException(nameof(height));
        _width = width;
        _height = height;
        this.format = format;
        // Halvings of the longer side plus the full image: 256 by 64 gives 9, and 100 by 100 gives
        // 1 + 6 = 7. It is a count only; the array holds just the full-size level.
        mipmapCount = mipChain ? 1 + (int)MathF.Floor(MathF.Log2(Math.Max(width, height))) : 1;
        _pixels = new Color32[width * height];
        name = "";
    }

    public override int width => _width;
    public override int height => _height;
    public TextureFormat format { get; private set; }
    public int mipmapCount { get; private set; }
    /// <summary>
    /// Cleared by Apply. It guards the pixel methods, not pixelData.
    /// </summary>
    public bool isReadable { get; private set; } = true;

    /// <summary>Formats this machine's drawing backend can sample: all of them.</summary>
    public static bool IsFormatSupported(TextureFormat format) => Enum.IsDefined(format);

    /// <summary>The stored pixels for drawing backends, readable or not.</summary>
    public ReadOnlySpan<Color32> pixelData => _pixels;

    public Color GetPixel(int x, int y)
    {
        CheckReadable();
        // Coordinates outside the image take the nearest edge pixel, whatever the wrap mode says.
        return _pixels[Index(Clamp(x, _width), Clamp(y, _height))];
    }

    public Color GetPixelBilinear(float u, float v)
    {
        CheckReadable();
        // Pixel centres lie at half steps, hence the 0.5. With width 4, u = 0.5 gives 1.5, an even
        // blend of columns 1 and 2.
        float fx = u * _width - 0.5f, fy = v * _height - 0.5f;
        // Floor, not a plain cast: u = 0 gives -0.5, which must become -1 to keep the weight
        // between 0 and 1. Both columns then clamp to 0, so the edge keeps its colour.
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color c00 = _pixels[Index(Clamp(x0, _width), Clamp(y0, _height))];
        Color c10 = _pixels[Index(Clamp(x0 + 1, _width), Clamp(y0, _height))];
        Color c01 = _pixels[Index(Clamp(x0, _width), Clamp(y0 + 1, _height))];
        Color c11 = _pixels[Index(Clamp(x0 + 1, _width), Clamp(y0 + 1, _height))];
        // Blends along x in the lower and upper row, then between the rows along y.
        return Color.LerpUnclamped(Color.LerpUnclamped(c00, c10, tx), Color.LerpUnclamped(c01, c11, tx), ty);
    }

    public Color[] GetPixels()
    {
        CheckReadable();
        var result = new Color[_pixels.Length];
        // Each element is converted from Color32 to Color, so the array cannot simply be cloned.
        for (int i = 0; i < result.Length; i++) result[i] = _pixels[i];
        return result;
    }

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckReadable();
        // A block must lie wholly inside the image; unlike GetPixel, nothing is clamped.
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                result[row * blockWidth + col] = _pixels[Index(x + col, y + row)];
        return result;
    }

    public Color32[] GetPixels32()
    {
        CheckReadable();
        // The caller gets a copy, so changing it does not touch the texture.
        return (Color32[])_pixels.Clone();
    }

    public void SetPixel(int x, int y, Color color)
    {
        CheckReadable();
        // As uint a negative coordinate becomes a huge number, so one comparison covers both ends.
        // Writes outside are dropped, where GetPixel would clamp.
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        _pixels[Index(x, y)] = Quantize(color);
    }

    public void SetPixels(Color[] colors)
    {
        CheckReadable();
        // The length must match exactly, checked before the first pixel is written.
        CheckLength(colors.Length);
        for (int i = 0; i < colors.Length; i++) _pixels[i] = Quantize(colors[i]);
    }

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        CheckReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        // A longer array is accepted and its surplus ignored, unlike the whole-image overload.
        if (colors.Length < blockWidth * blockHeight) throw new ArgumentException("Too few colours for the block.", nameof(colors));
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                _pixels[Index(x + col, y + row)] = Quantize(colors[row * blockWidth + col]);
    }

    public void SetPixels32(Color32[] colors)
    {
        CheckReadable();
        CheckLength(colors.Length);
        for (int i = 0; i < colors.Length; i++) _pixels[i] = Quantize(colors[i]);
    }

    /// <summary>Writes a block of bottom-first rows; no allocation, for generated textures such as glyph atlases.</summary>
    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> colors)
    {
        CheckReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        // A row is contiguous in both source and texture, so it is copied in one go; Slice throws
        // if the span is too short.
        for (int row = 0; row < blockHeight; row++)
            colors.Slice(row * blockWidth, blockWidth).CopyTo(_pixels.AsSpan(Index(x, y + row), blockWidth));
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color32 color)
    {
        CheckReadable();
        // One colour needs reducing to the format only once, before the fill.
        Array.Fill(_pixels, Quantize(color));
    }

    /// <summary>Publishes the written pixels to the drawing backend.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        // Only the flag changes; the array stays, so backends can still read pixelData after this.
        if (makeNoLongerReadable) isReadable = false;
        MarkChanged();
    }

    /// <summary>Changes the size, scaling the pixels by nearest neighbour.</summary>
    public bool Resize(int newWidth, int newHeight)
    {
        CheckReadable();
        // A size that is not positive is answered with false and changes nothing, where the
        // constructor throws.
        if (newWidth <= 0 || newHeight <= 0) return false;
        var scaled = new Color32[newWidth * newHeight];
        for (int y = 0; y < newHeight; y++)
        {
            // Samples at the centre of the new row: from 4 rows to 2, rows 0 and 1 take old rows 1
            // and 3. Min keeps rounding from stepping past the last row.
            int sy = Math.Min(_height - 1, (int)((y + 0.5f) * _height / newHeight));
            for (int x = 0; x < newWidth; x++)
            {
                int sx = Math.Min(_width - 1, (int)((x + 0.5f) * _width / newWidth));
                scaled[y * newWidth + x] = _pixels[sy * _width + sx];
            }
        }
        // The size changes only after the loop, which still needs the old one to find its source
        // pixels.
        _width = newWidth;
        _height = newHeight;
        _pixels = scaled;
        MarkChanged();
        return true;
    }

    /// <summary>Replaces size and pixels from PNG or JPEG bytes; the format becomes RGBA32. False (texture unchanged) for bytes that are neither.</summary>
    public bool LoadImage(byte[] data, bool markNonReadable = false)
    {
        CheckReadable();
        // Decodes into locals, so a failure cannot leave the fields half replaced.
        if (!ImageCodec.TryDecode(data, out int w, out int h, out Color32[] pixels)) return false;
        _width = w;
        _height = h;
        // The decoded array becomes the texture's own without a copy.
        _pixels = pixels;
        format = TextureFormat.RGBA32;
        // Publishes at once, so callers need no Apply of their own.
        Apply(true, markNonReadable);
        return true;
    }

    public byte[] EncodeToPNG()
    {
        CheckReadable();
        return ImageCodec.EncodePng(_width, _height, _pixels, HasAlpha(format));
    }

    /// <summary>Copies a rectangle of <see cref="RenderTexture.active"/> (the screen when none) to (destX, destY); nothing when the backend keeps no pixels.</summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        CheckReadable();
        // The casts drop fractions: a width of 10.9 reads 10 columns.
        int w = (int)source.width, h = (int)source.height;
        if (w <= 0 || h <= 0) return;
        // Reads into a separate buffer first, so the part that falls outside this texture can be
        // cut off below. The result still needs Apply to reach the backend.
        var read = new Color32[w * h];
        if (!RenderPipeline.backend.ReadPixels(RenderTexture.active, (int)source.x, (int)source.y, w, h, read)) return;
        for (int row = 0; row < h; row++)
        {
            int ty = destY + row;
            // Clips instead of throwing: with destY = -2 the first two rows read are skipped.
            if ((uint)ty >= (uint)_height) continue;
            for (int col = 0; col < w; col++)
            {
                int tx = destX + col;
                if ((uint)tx < (uint)_width) _pixels[Index(tx, ty)] = Quantize(read[row * w + col]);
            }
        }
    }

    static bool HasAlpha(TextureFormat f) => f is TextureFormat.Alpha8 or TextureFormat.RGBA32 or TextureFormat.ARGB32 or TextureFormat.RGBAHalf or TextureFormat.RGBAFloat;

    /// <summary>
    /// Reduces a colour to the channels the format keeps and fills the rest with fixed values:
    /// Alpha8 becomes white with the given alpha, R8 becomes opaque red only.
    /// </summary>
    Color32 Quantize(Color32 c) => format switch
    {
        TextureFormat.Alpha8 => new Color32(255, 255, 255, c.a),
        TextureFormat.R8 => new Color32(c.r, 0, 0, 255),
        TextureFormat.RGB24 or TextureFormat.RGB565 => new Color32(c.r, c.g, c.b, 255),
        _ => c,
    };

    /// <summary>
    /// Does no bounds check: x equal to the width would land on the next row's first pixel, so
    /// callers clamp or check first.
    /// </summary>
    int Index(int x, int y) => y * _width + x;
    static int Clamp(int v, int size) => v < 0 ? 0 : v >= size ? size - 1 : v;

    void CheckReadable()
    {
        if (!isReadable) throw new InvalidOperationException($"Texture '{name}' is not readable.");
    }

    void CheckLength(int length)
    {
        if (length != _pixels.Length) throw new ArgumentException($"Expected {_pixels.Length} pixels, got {length}.");
    }

    void CheckBlock(int x, int y, int w, int h)
    {
        // Empty blocks pass, even one starting right at the far edge, and then nothing is read or
        // written.
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > _width || y + h > _height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block ({x}, {y}, {w}, {h}) is outside the {_width}x{_height} texture.");
    }
}
