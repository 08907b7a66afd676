/*
 * Converts BSDIFF40 patches between bzip2 and gzip blocks and builds hand-made ones for the
 * applier's tests. Both directions go through Recompress, which cuts a patch at the lengths in its
 * header, decodes and re-encodes each block, and writes a new header. Build compresses raw blocks
 * and hands them to FromBlocks, which also accepts blocks that are already damaged.
 */
using System.IO.Compression;
using Client.Boot;
using ICSharpCode.SharpZipLib.BZip2;
using Tools.HotfixPack;

namespace Hotfix.Tests;

/// <summary>Turns patches between the bzip2 blocks of the Debian tools and the gzip blocks the client reads.</summary>
public static class PatchFormat
{
    public static byte[] BzipToGzip(byte[] patch) => Recompress(patch, Bunzip, BsDiff.Gzip);

    public static byte[] GzipToBzip(byte[] patch) => Recompress(patch, Gunzip, Bzip);

    /// <summary>A patch from the three raw blocks, gzip-compressed, with the header's lengths as given.</summary>
    public static byte[] Build(byte[] control, byte[] diff, byte[] extra, long newLength, long? controlLength = null, long? diffLength = null)
        => FromBlocks(BsDiff.Gzip(control), BsDiff.Gzip(diff), BsDiff.Gzip(extra), newLength, controlLength, diffLength);

    /// <summary>A patch from three blocks already compressed (or damaged), with the header's lengths as given.</summary>
    public static byte[] FromBlocks(byte[] c, byte[] d, byte[] e, long newLength, long? controlLength = null, long? diffLength = null)
    {
        var patch = new MemoryStream();
        patch.Write("BSDIFF40"u8);
        // A length left null becomes the block's true one. A given length is written as it is, so
        // the header can claim 10,000 bytes for a much shorter block.
        BsDiff.WriteOffset(patch, controlLength ?? c.Length);
        BsDiff.WriteOffset(patch, diffLength ?? d.Length);
        BsDiff.WriteOffset(patch, newLength);
        patch.Write(c);
        patch.Write(d);
        patch.Write(e);
        return patch.ToArray();
    }

    /// <summary>
    /// Each value takes 8 bytes and their number is not checked, so Triples(4, 2) gives a 16-byte
    /// block that ends inside its triple.
    /// </summary>
    public static byte[] Triples(params long[] values)
    {
        var s = new MemoryStream();
        foreach (long v in values) BsDiff.WriteOffset(s, v);
        return s.ToArray();
    }

    private static byte[] Recompress(byte[] patch, Func<byte[], byte[]> decode, Func<byte[], byte[]> encode)
    {
        long controlLength = BsPatch.ReadOffset(patch, 8), diffLength = BsPatch.ReadOffset(patch, 16), newLength = BsPatch.ReadOffset(patch, 24);
        // The blocks start after the 32-byte header. With c = 40 and d = 30, control is bytes 32
        // to 71, diff is 72 to 101 and extra is the rest.
        int c = (int)controlLength, d = (int)diffLength;
        byte[] control = encode(decode(patch[32..(32 + c)]));
        byte[] diff = encode(decode(patch[(32 + c)..(32 + c + d)]));
        byte[] extra = encode(decode(patch[(32 + c + d)..]));
        var output = new MemoryStream();
        output.Write("BSDIFF40"u8);
        BsDiff.WriteOffset(output, control.Length);
        BsDiff.WriteOffset(output, diff.Length);
        // Recompressing changes the sizes of the blocks but not their content, so the new file's
        // length carries over unchanged.
        BsDiff.WriteOffset(output, newLength);
        output.Write(control);
        output.Write(diff);
        output.Write(extra);
        return output.ToArray();
    }

    private static byte[] Bunzip(byte[] block)
    {
        var output = new MemoryStream();
        BZip2.Decompress(new MemoryStream(block), output, false);
        return output.ToArray();
    }

    private static byte[] Bzip(byte[] data)
    {
        var output = new MemoryStream();
        BZip2.Compress(new MemoryStream(data), output, false, 9);
        return output.ToArray();
    }

    private static byte[] Gunzip(byte[] block)
    {
        // An empty block is answered as no data before a gzip stream is opened on it; Bzip then
        // turns it into a bzip2 stream of zero bytes of content.
        if (block.Length == 0) return [];
        var output = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(block), CompressionMode.Decompress)) gzip.CopyTo(output);
        return output.ToArray();
    }
}
