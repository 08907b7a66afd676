using System.IO.Compression;

namespace Tools.HotfixPack;

/// <summary>
/// Writes "BSDIFF40" patches with gzip-compressed control, diff and extra blocks: old-file matches
/// are found through a suffix array of the old file, approximate matches are extended both ways, and
/// each stretch of the new file becomes one control triple. The same inputs give the same bytes.
/// </summary>
public static class BsDiff
{
    public static byte[] Create(byte[] oldData, byte[] newData)
    {
        int[] suffixes = SuffixArray(oldData);
        var control = new MemoryStream();
        var diff = new MemoryStream();
        var extra = new MemoryStream();
        int oldSize = oldData.Length, newSize = newData.Length;

        int scan = 0, pos = 0, len = 0, lastScan = 0, lastPos = 0, lastOffset = 0;
        while (scan < newSize)
        {
            int oldScore = 0;
            int scsc = scan += len;
            for (; scan < newSize; scan++)
            {
                len = Search(suffixes, oldData, newData.AsSpan(scan), 0, oldSize, out pos);
                for (; scsc < scan + len; scsc++)
                    if (scsc + lastOffset < oldSize && oldData[scsc + lastOffset] == newData[scsc]) oldScore++;
                if ((len == oldScore && len != 0) || len > oldScore + 8) break;
                if (scan + lastOffset < oldSize && oldData[scan + lastOffset] == newData[scan]) oldScore--;
            }

            if (len == oldScore && scan != newSize) continue;

            int lenf = 0;
            for (int i = 0, s = 0, best = 0; lastScan + i < scan && lastPos + i < oldSize;)
            {
                if (oldData[lastPos + i] == newData[lastScan + i]) s++;
                i++;
                if (s * 2 - i > best * 2 - lenf)
                {
                    best = s;
                    lenf = i;
                }
            }

            int lenb = 0;
            if (scan < newSize)
            {
                for (int i = 1, s = 0, best = 0; scan >= lastScan + i && pos >= i; i++)
                {
                    if (oldData[pos - i] == newData[scan - i]) s++;
                    if (s * 2 - i > best * 2 - lenb)
                    {
                        best = s;
                        lenb = i;
                    }
                }
            }

            if (lastScan + lenf > scan - lenb)
            {
                int overlap = lastScan + lenf - (scan - lenb);
                int s = 0, best = 0, lens = 0;
                for (int i = 0; i < overlap; i++)
                {
                    if (newData[lastScan + lenf - overlap + i] == oldData[lastPos + lenf - overlap + i]) s++;
                    if (newData[scan - lenb + i] == oldData[pos - lenb + i]) s--;
                    if (s > best)
                    {
                        best = s;
                        lens = i + 1;
                    }
                }
                lenf += lens - overlap;
                lenb -= lens;
            }

            for (int i = 0; i < lenf; i++) diff.WriteByte((byte)(newData[lastScan + i] - oldData[lastPos + i]));
            int extraLength = scan - lenb - (lastScan + lenf);
            extra.Write(newData, lastScan + lenf, extraLength);

            WriteOffset(control, lenf);
            WriteOffset(control, extraLength);
            WriteOffset(control, pos - lenb - (lastPos + lenf));

            lastScan = scan - lenb;
            lastPos = pos - lenb;
            lastOffset = pos - scan;
        }

        byte[] controlBlock = Gzip(control.ToArray()), diffBlock = Gzip(diff.ToArray()), extraBlock = Gzip(extra.ToArray());
        var patch = new MemoryStream();
        patch.Write("BSDIFF40"u8);
        WriteOffset(patch, controlBlock.Length);
        WriteOffset(patch, diffBlock.Length);
        WriteOffset(patch, newSize);
        patch.Write(controlBlock);
        patch.Write(diffBlock);
        patch.Write(extraBlock);
        return patch.ToArray();
    }

    /// <summary>The format's 64-bit integer: magnitude little-endian in the low 63 bits, sign in the top bit.</summary>
    public static void WriteOffset(Stream output, long value)
    {
        ulong raw = value < 0 ? (ulong)-value | 1UL << 63 : (ulong)value;
        Span<byte> bytes = stackalloc byte[8];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(bytes, raw);
        output.Write(bytes);
    }

    public static byte[] Gzip(byte[] data)
    {
        var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, true)) gzip.Write(data);
        return output.ToArray();
    }

    // The suffix array of data, with the empty suffix first, by prefix doubling.
    private static int[] SuffixArray(byte[] data)
    {
        int n = data.Length;
        var order = new int[n + 1];
        var rank = new int[n + 1];
        var next = new int[n + 1];
        var keys = new long[n + 1];
        for (int i = 0; i <= n; i++)
        {
            order[i] = i;
            rank[i] = i < n ? data[i] + 1 : 0;
        }
        for (int k = 1; ; k <<= 1)
        {
            for (int i = 0; i <= n; i++)
            {
                int second = i + k <= n ? rank[i + k] : 0;
                keys[i] = (long)rank[i] << 32 | (uint)second;
            }
            for (int i = 0; i <= n; i++) order[i] = i;
            var sortKeys = (long[])keys.Clone();
            Array.Sort(sortKeys, order);
            next[order[0]] = 0;
            for (int i = 1; i <= n; i++)
                next[order[i]] = next[order[i - 1]] + (sortKeys[i] != sortKeys[i - 1] ? 1 : 0);
            (rank, next) = (next, rank);
            if (rank[order[n]] == n || k > n) break;
        }
        return order;
    }

    private static int MatchLength(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b) => a.CommonPrefixLength(b);

    private static int Search(int[] suffixes, byte[] oldData, ReadOnlySpan<byte> target, int start, int end, out int pos)
    {
        while (end - start >= 2)
        {
            int middle = start + (end - start) / 2;
            ReadOnlySpan<byte> suffix = oldData.AsSpan(suffixes[middle]);
            int length = Math.Min(suffix.Length, target.Length);
            if (suffix[..length].SequenceCompareTo(target[..length]) < 0) start = middle;
            else end = middle;
        }
        int x = MatchLength(oldData.AsSpan(suffixes[start]), target);
        int y = MatchLength(oldData.AsSpan(suffixes[end]), target);
        if (x > y)
        {
            pos = suffixes[start];
            return x;
        }
        pos = suffixes[end];
        return y;
    }
}
