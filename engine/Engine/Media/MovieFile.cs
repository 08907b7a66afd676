/*
 * Builds a small MP4 file in memory as a tree of nested boxes. Write checks its arguments, turns
 * the length into time units and describes the tree through nested callbacks, each filling the
 * body of one box. Box measures a finished body and puts the size and type in front of it, while
 * the small helpers append big-endian numbers, text and zero bytes. MovieHeader.TryRead looks for
 * the duration and the track's width and height in such a file, so these must stay in their
 * places.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>
/// The smallest movie file the video stand-in plays: an MP4 header holding the movie's length and one
/// video track of the given size, with no samples (there is no decoder to feed). Written by the
/// content build for the shipped videos and by tests; the same bytes each time.
/// </summary>
public static class MovieFile
{
    /// <summary>
    /// Units per second, so durations are in milliseconds: 2.5 seconds is stored as 2500. The movie
    /// and media headers both state this scale.
    /// </summary>
    const uint TimeScale = 1000;

    public static byte[] Write(double seconds, int width, int height)
    {
        // Written as a negated comparison so that NaN, which fails every ordering test, is
        // rejected along with negative lengths. Zero is allowed.
        if (!(seconds >= 0) || double.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        uint duration = (uint)Math.Round(seconds * TimeScale);
        using var output = new MemoryStream();
        Box(output, "ftyp", body =>
        {
            Ascii(body, "isom");
            U32(body, 0x200);
            Ascii(body, "isommp41");
        });
        Box(output, "moov", moov =>
        {
            Box(moov, "mvhd", b =>
            {
                // The fields have fixed widths and order, so adding or dropping one shifts all
                // that follow. The times of creation and change are left at zero, which keeps the
                // output the same for the same arguments.
                U32(b, 0); U32(b, 0); U32(b, 0);
                U32(b, TimeScale); U32(b, duration);
                U32(b, 0x00010000); U16(b, 0x0100); Zeros(b, 10);
                Matrix(b);
                Zeros(b, 24);
                U32(b, 2);
            });
            Box(moov, "trak", trak =>
            {
                Box(trak, "tkhd", b =>
                {
                    U32(b, 0x00000003); U32(b, 0); U32(b, 0);
                    // The track's number is 1, below the next free number 2 in the movie header.
                    // The duration has no scale beside it here; it counts in the movie header's
                    // units.
                    U32(b, 1); U32(b, 0); U32(b, duration);
                    Zeros(b, 8); U16(b, 0); U16(b, 0); U16(b, 0); U16(b, 0);
                    Matrix(b);
                    // Sizes are 16.16 fixed point, with whole pixels in the upper half: 640
                    // becomes 0x02800000.
                    U32(b, (uint)width << 16); U32(b, (uint)height << 16);
                });
                Box(trak, "mdia", mdia =>
                {
                    Box(mdia, "mdhd", b =>
                    {
                        U32(b, 0); U32(b, 0); U32(b, 0);
                        U32(b, TimeScale); U32(b, duration);
                        U16(b, 0x55C4); U16(b, 0);
                    });
                    Box(mdia, "hdlr", b =>
                    {
                        U32(b, 0); U32(b, 0); Ascii(b, "vide"); Zeros(b, 12);
                        Ascii(b, "VideoHandler"); b.WriteByte(0);
                    });
                    Box(mdia, "minf", minf =>
                    {
                        Box(minf, "vmhd", b => { U32(b, 1); Zeros(b, 8); });
                        Box(minf, "dinf", dinf => Box(dinf, "dref", b =>
                        {
                            U32(b, 0); U32(b, 1);
                            // Type codes take four characters, so the trailing space is part of
                            // this one.
                            Box(b, "url ", u => U32(u, 1));
                        }));
                        Box(minf, "stbl", stbl =>
                        {
                            // The sample tables are present but count zero entries; the length
                            // therefore comes from the headers alone.
                            Box(stbl, "stsd", b => { U32(b, 0); U32(b, 0); });
                            Box(stbl, "stts", b => { U32(b, 0); U32(b, 0); });
                            Box(stbl, "stsc", b => { U32(b, 0); U32(b, 0); });
                            Box(stbl, "stsz", b => { U32(b, 0); U32(b, 0); U32(b, 0); });
                            Box(stbl, "stco", b => { U32(b, 0); U32(b, 0); });
                        });
                    });
                });
            });
        });
        return output.ToArray();
    }

    /// <summary>
    /// The size comes before the content but is known only once the body has run, so the body goes
    /// to a buffer first. The size includes the 8 bytes of size and type: the 12-byte body of vmhd
    /// gives 20. Nested calls work the same way, inner boxes finishing before outer ones are
    /// measured.
    /// </summary>
    static void Box(Stream output, string type, Action<Stream> body)
    {
        using var content = new MemoryStream();
        body(content);
        U32(output, (uint)(8 + content.Length));
        Ascii(output, type);
        // CopyTo starts at the current position, which is the end after writing; without the
        // rewind the box would be empty.
        content.Position = 0;
        content.CopyTo(output);
    }

    // The identity transform in the format's 16.16 and 2.30 fixed point.
    static void Matrix(Stream s)
    {
        U32(s, 0x00010000); U32(s, 0); U32(s, 0);
        U32(s, 0); U32(s, 0x00010000); U32(s, 0);
        U32(s, 0); U32(s, 0); U32(s, 0x40000000);
    }

    static void U32(Stream s, uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        s.Write(bytes);
    }

    static void U16(Stream s, ushort value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, value);
        s.Write(bytes);
    }

    /// <summary>
    /// Writes the bare characters, with no length or terminator; a caller that needs a closing zero
    /// adds it.
    /// </summary>
    static void Ascii(Stream s, string text) => s.Write(Encoding.ASCII.GetBytes(text));

    static void Zeros(Stream s, int count)
    {
        for (int i = 0; i < count; i++) s.WriteByte(0);
    }
}
