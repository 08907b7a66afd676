/*
 * Builds PNG files in memory from a callback that supplies each sample. Build packs the samples
 * into rows, either in one pass or in the seven interlaced ones, compresses them and passes the
 * result to Assemble. Assemble writes the signature and the chunks, and Chunk adds length and
 * checksum. Callers can also use Assemble directly with a header and image data of their own,
 * which are not checked.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Engine.GraphicsTests.Rendering;

/// <summary>
/// Hand-assembled PNG files of any colour type, bit depth and interlacing (unfiltered rows), for
/// decoding tests. Samples are asked for by column and top-first row.
/// </summary>
static class PngFixture
{
    // Adam7 passes: first column, first row, column step, row step.
    static readonly (int x, int y, int dx, int dy)[] Adam7 = { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) };

    /// <summary>
    /// Type 3 has one channel because its samples are palette indices; type 6 falls into the last
    /// case with four.
    /// </summary>
    public static int Channels(int colorType) => colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

    public static byte[] Build(int width, int height, int colorType, int bitDepth, bool interlaced, Func<int, int, int, int> sample,
        byte[]? palette = null, byte[]? transparency = null)
    {
        var raw = new MemoryStream();
        foreach ((int x0, int y0, int dx, int dy) in interlaced ? Adam7 : new[] { (0, 0, 1, 1) })
            for (int y = y0; y < height; y += dy)
            {
                // A pass that starts beyond the right edge has no pixels and must not even write a
                // filter byte. At width 1, passes starting at column 4, 2 or 1 are left out.
                if (x0 >= width) break;
                // Filter type 0: the row's bytes follow unchanged.
                raw.WriteByte(0);
                // Each row starts on a byte boundary, so it gets its own writer and is flushed at
                // its end.
                var bits = new BitWriter(raw);
                for (int x = x0; x < width; x += dx)
                    for (int c = 0; c < Channels(colorType); c++) bits.Write(sample(x, y, c), bitDepth);
                bits.Flush();
            }

        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colorType;
        header[12] = (byte)(interlaced ? 1 : 0);
        var compressed = new MemoryStream();
        // The stream is closed before compressed is read, because closing writes the last block
        // and the zlib checksum.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw.ToArray());
        return Assemble(header, palette, transparency, compressed.ToArray());
    }

    /// <summary>A file whose chunks carry correct checksums around whatever header and image data are given.</summary>
    public static byte[] Assemble(byte[] header, byte[]? palette, byte[]? transparency, byte[] imageData)
    {
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        // PNG requires the palette before the transparency, and both before the image data.
        if (palette != null) Chunk(file, "PLTE", palette);
        if (transparency != null) Chunk(file, "tRNS", transparency);
        Chunk(file, "IDAT", imageData);
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    static void Chunk(Stream output, string type, byte[] body)
    {
        // Type and body are joined because the checksum covers both, but not the length.
        var typeAndBody = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typeAndBody);
        body.CopyTo(typeAndBody, 4);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        output.Write(typeAndBody);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typeAndBody));
        output.Write(word);
    }

    sealed class BitWriter(Stream output)
    {
        int _pending, _count;

        public void Write(int value, int depth)
        {
            if (depth == 16) { output.WriteByte((byte)(value >> 8)); output.WriteByte((byte)value); return; }
            if (depth == 8) { output.WriteByte((byte)value); return; }
            // Earlier samples end up in the higher bits: at depth 2, the samples 1, 2, 3, 0 give
            // 01101100, or 108.
            _pending = (_pending << depth) | value;
            _count += depth;
            // Depths 1, 2 and 4 divide 8 evenly, so the count always lands on 8 exactly.
            if (_count == 8) Flush();
        }

        public void Flush()
        {
            if (_count == 0) return;
            // Moves a partial byte to the high end and pads with zeros: 1, 0, 1 at depth 1 become
            // 10100000. A full byte is shifted by 0.
            output.WriteByte((byte)(_pending << (8 - _count)));
            _pending = _count = 0;
        }
    }
}
