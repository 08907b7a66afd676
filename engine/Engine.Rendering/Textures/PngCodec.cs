/*
 * Converts between PNG bytes and Color32 arrays. Encode packs the pixels into one buffer of
 * unfiltered rows, compresses it and wraps it in chunks through WriteChunk. TryDecode runs Decode
 * and turns the exceptions raised by malformed data into false. Decode walks all chunks up to the
 * end chunk first, then inflates and unfilters the rows, and last turns samples into colours
 * through ReadPixel, Sample and ToByte. The static signature and CRC table are filled once and
 * only read after that, so calls do not affect each other.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>
/// PNG reading and writing for textures. Pixel arrays are bottom row first; PNG rows are top first.
/// Reads every non-interlaced colour type (grey, RGB, palette, grey with alpha, RGBA) at every bit
/// depth the format allows; writes 8-bit RGB or RGBA.
/// </summary>
public static class PngCodec
{
    static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    /// <summary>
    /// One entry per byte value, so Crc does a lookup per byte instead of eight bit steps.
    /// </summary>
    static readonly uint[] CrcTable = BuildCrcTable();
    /// <summary>
    /// 67,108,864 pixels, for example 8192 by 8192. Decode tests it before allocating, so a tiny
    /// file cannot ask for huge arrays by its header alone.
    /// </summary>
    const long MaxPixels = 1L << 26;

    public static byte[] Encode(int width, int height, ReadOnlySpan<Color32> pixels, bool withAlpha)
    {
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        int channels = withAlpha ? 4 : 3;
        int stride = width * channels;
        // Each row carries one extra leading byte for its filter type: 3 by 2 RGB has a stride of
        // 9 and takes 20 bytes.
        var raw = new byte[(stride + 1) * height];
        for (int row = 0; row < height; row++)
        {
            int o = row * (stride + 1);
            // Filter 0 stores the row as it is, so no prediction is needed here.
            raw[o++] = 0;
            // Flips the rows: with height 4, PNG row 0 comes from pixel row 3.
            ReadOnlySpan<Color32> line = pixels.Slice((height - 1 - row) * width, width);
            foreach (Color32 c in line)
            {
                raw[o++] = c.r; raw[o++] = c.g; raw[o++] = c.b;
                if (withAlpha) raw[o++] = c.a;
            }
        }

        using var output = new MemoryStream();
        output.Write(Signature);
        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB; this must agree with the channel count used to pack
        // the rows.
        header[9] = (byte)(withAlpha ? 6 : 2);
        WriteChunk(output, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // The inner using closes the compressor before ToArray, because closing writes the
            // last block and the trailing checksum.
            using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
            WriteChunk(output, "IDAT", compressed.ToArray());
        }
        WriteChunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    /// <summary>False for anything that is not a well-formed PNG of a supported kind (bad signature, checksum or data).</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out int width, out int height, out Color32[] pixels)
    {
        // The out values count only when the result is true: Decode sets the size while reading
        // the header, before its later checks.
        width = height = 0;
        pixels = Array.Empty<Color32>();
        try { return Decode(data, ref width, ref height, ref pixels); }
        catch (InvalidDataException) { return false; }
        catch (IndexOutOfRangeException) { return false; }
        catch (ArgumentOutOfRangeException) { return false; }
        catch (EndOfStreamException) { return false; }
    }

    static bool Decode(ReadOnlySpan<byte> data, ref int width, ref int height, ref Color32[] pixels)
    {
        if (data.Length < 8 || !data[..8].SequenceEqual(Signature)) return false;
        int bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null;
        byte[]? transparency = null;
        // One zlib stream may be split at any byte over several IDAT chunks, so their bodies are
        // joined before inflating.
        using var idat = new MemoryStream();
        int pos = 8;
        bool ended = false;
        // 12 bytes is the smallest chunk: length, type and checksum of four bytes each, with an
        // empty body.
        while (pos + 12 <= data.Length && !ended)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            // A stored length above int.MaxValue reads as negative and is refused here.
            if (length < 0 || pos + 12 + length > data.Length) return false;
            ReadOnlySpan<byte> typeAndBody = data.Slice(pos + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + length)..]);
            if (Crc(typeAndBody) != crc) return false;
            string type = System.Text.Encoding.ASCII.GetString(typeAndBody[..4]);
            ReadOnlySpan<byte> body = typeAndBody[4..];
            // Other chunk types are skipped, though their checksums have already been tested.
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    bitDepth = body[8];
                    colorType = body[9];
                    interlace = body[12];
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": transparency = body.ToArray(); break;
                case "IDAT": idat.Write(body); break;
                case "IEND": ended = true; break;
            }
            pos += 12 + length;
        }
        // A missing header leaves the size at zero and a truncated file leaves ended false, so
        // both fail here. The cast to long keeps the product from overflowing.
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels || interlace != 0 || !ended) return false;
        // Palette images have one channel, the index; 0 marks an unknown colour type.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || (colorType == 3 && palette == null)) return false;
        // Depths below 8 exist only for grey and palette images, and a palette index is never 16
        // bits wide.
        if (bitDepth is not (1 or 2 or 4 or 8 or 16) || (bitDepth < 8 && colorType is not (0 or 3)) || (bitDepth == 16 && colorType == 3)) return false;

        int bitsPerPixel = channels * bitDepth;
        // Rows are padded to whole bytes: 10 pixels of 1 bit need (10 + 7) / 8 = 2 bytes.
        int stride = (width * bitsPerPixel + 7) / 8;
        // Filters look back whole bytes, so packed pixels use a distance of 1, while 16-bit RGBA
        // uses 8.
        int bytesPerPixel = Math.Max(1, bitsPerPixel / 8);
        var raw = new byte[stride * height];
        // Writing left the position at the end; without the rewind the decompressor would find no
        // data.
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            // Starts as zeros, which is what the filters expect above the first row.
            var previous = new byte[stride];
            var line = new byte[stride];
            for (int row = 0; row < height; row++)
            {
                int filter = z.ReadByte();
                if (filter < 0) return false;
                // Fills the whole row even when the stream delivers it in pieces; a short stream
                // throws, and TryDecode answers false.
                z.ReadExactly(line);
                Unfilter(filter, line, previous, bytesPerPixel);
                // The restored row is kept before the two buffers swap, as the next row's filter
                // refers to it.
                line.CopyTo(raw, row * stride);
                (previous, line) = (line, previous);
            }
        }

        pixels = new Color32[width * height];
        for (int row = 0; row < height; row++)
        {
            ReadOnlySpan<byte> line = raw.AsSpan(row * stride, stride);
            int target = (height - 1 - row) * width;
            for (int x = 0; x < width; x++)
                pixels[target + x] = ReadPixel(line, x, bitDepth, colorType, palette, transparency);
        }
        return true;
    }

    static Color32 ReadPixel(ReadOnlySpan<byte> line, int x, int depth, int colorType, byte[]? palette, byte[]? trns)
    {
        switch (colorType)
        {
            case 0:
            {
                int v = Sample(line, x, 0, 1, depth);
                byte g = ToByte(v, depth);
                // Compares the sample before it is reduced to 8 bits: 0x1234 and 0x12FF both
                // become 0x12, yet only one may be the transparent grey.
                bool clear = trns != null && trns.Length >= 2 && BinaryPrimitives.ReadUInt16BigEndian(trns) == v;
                return new Color32(g, g, g, clear ? (byte)0 : (byte)255);
            }
            case 3:
            {
                int i = Sample(line, x, 0, 1, depth);
                // Index 2 needs palette bytes 6 to 8. The palette is not null here, since Decode
                // refuses type 3 without one.
                if (i * 3 + 2 >= palette!.Length) throw new InvalidDataException("Palette index out of range.");
                // The transparency list may be shorter than the palette; entries past its end are
                // opaque.
                byte a = trns != null && i < trns.Length ? trns[i] : (byte)255;
                return new Color32(palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2], a);
            }
            case 2:
            {
                int r = Sample(line, x, 0, 3, depth), g = Sample(line, x, 1, 3, depth), b = Sample(line, x, 2, 3, depth);
                bool clear = trns != null && trns.Length >= 6 &&
                    BinaryPrimitives.ReadUInt16BigEndian(trns) == r && BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(2)) == g && BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(4)) == b;
                return new Color32(ToByte(r, depth), ToByte(g, depth), ToByte(b, depth), clear ? (byte)0 : (byte)255);
            }
            case 4:
            {
                byte g = ToByte(Sample(line, x, 0, 2, depth), depth);
                return new Color32(g, g, g, ToByte(Sample(line, x, 1, 2, depth), depth));
            }
            default:
                // Only RGBA arrives here, because Decode has refused unknown colour types.
                return new Color32(ToByte(Sample(line, x, 0, 4, depth), depth), ToByte(Sample(line, x, 1, 4, depth), depth),
                    ToByte(Sample(line, x, 2, 4, depth), depth), ToByte(Sample(line, x, 3, 4, depth), depth));
        }
    }

    static int Sample(ReadOnlySpan<byte> line, int x, int channel, int channels, int depth)
    {
        if (depth == 8) return line[x * channels + channel];
        if (depth == 16) return BinaryPrimitives.ReadUInt16BigEndian(line[((x * channels + channel) * 2)..]);
        // The channel plays no part below 8 bits, as those depths are allowed for single-channel
        // images only.
        int bit = x * depth;
        // The leftmost pixel sits in the highest bits. At depth 2, x = 5 starts at bit 10: byte 1,
        // shifted right by 8 - 2 - 2 = 4, masked with 3.
        return (line[bit >> 3] >> (8 - depth - (bit & 7))) & ((1 << depth) - 1);
    }

    /// <summary>
    /// 16-bit samples keep their high byte; small ones are stretched so the largest value reaches
    /// 255, as 7 at depth 4 gives 7 * 255 / 15 = 119.
    /// </summary>
    static byte ToByte(int v, int depth) => depth switch
    {
        8 => (byte)v,
        16 => (byte)(v >> 8),
        _ => (byte)(v * 255 / ((1 << depth) - 1)),
    };

    /// <summary>
    /// Restores a row in place from left to right, so the bytes looked back at are already
    /// restored. Sums wrap modulo 256, as the format's filters require.
    /// </summary>
    static void Unfilter(int filter, Span<byte> line, ReadOnlySpan<byte> previous, int bpp)
    {
        switch (filter)
        {
            case 0: break;
            // The first bpp bytes have no left neighbour and stay as they are.
            case 1: for (int i = bpp; i < line.Length; i++) line[i] += line[i - bpp]; break;
            case 2: for (int i = 0; i < line.Length; i++) line[i] += previous[i]; break;
            case 3:
                // The two neighbours are added as ints before halving, so 200 and 100 average to
                // 150 without wrapping.
                for (int i = 0; i < line.Length; i++)
                    line[i] += (byte)(((i >= bpp ? line[i - bpp] : 0) + previous[i]) >> 1);
                break;
            case 4:
                for (int i = 0; i < line.Length; i++)
                    line[i] += Paeth(i >= bpp ? line[i - bpp] : (byte)0, previous[i], i >= bpp ? previous[i - bpp] : (byte)0);
                break;
            default: throw new InvalidDataException($"Unknown PNG filter {filter}.");
        }
    }

    /// <summary>
    /// Picks whichever of left, above and upper left lies closest to left + above - upper left. For
    /// 10, 20 and 12 the estimate is 18, so 20 wins. Ties must prefer left, then above, to match
    /// the encoder.
    /// </summary>
    static byte Paeth(byte a, byte b, byte c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the body alone, without type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        // Type and body share one array because the checksum runs over both together; the type
        // must be four ASCII characters.
        var typeAndBody = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typeAndBody);
        body.CopyTo(typeAndBody.AsSpan(4));
        output.Write(typeAndBody);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeAndBody));
        output.Write(word);
    }

    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        // Standard CRC-32: it starts with all bits set and is inverted at the end.
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Divides bit by bit, lowest bit first, by the reversed CRC-32 polynomial, matching
            // the right shift in Crc.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
