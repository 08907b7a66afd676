using System.Buffers;
using System.Numerics;
using Client.Foundation;
using Engine;

namespace Client.Boot;

/// <summary>
/// Applies a "BSDIFF40" patch whose control, diff and extra blocks are each one gzip stream. Every
/// length the patch states is checked against the files and against
/// <see cref="ArchiveLimits.MaxInflatedBytes"/> before anything is allocated, so a damaged or hostile
/// patch fails with an error instead of filling memory or leaving half a file behind.
/// </summary>
public static class BsPatch
{
    /// <summary>The eight bytes every patch starts with.</summary>
    public const string Magic = "BSDIFF40";

    /// <summary>The header: the magic, then the control-block, diff-block and new-file lengths.</summary>
    public const int HeaderLength = 32;

    private const int TripleLength = 24;
    private const int ChunkLength = 1 << 20;
    private const int InitialOutputCapacity = 64 << 10;

    /// <summary>
    /// Writes the patched file at <paramref name="newFile"/>, which appears only when it is whole: the
    /// bytes go to a temporary file beside it that is renamed at the end. Answers false (logged) for a
    /// missing input, a malformed patch or a write error; then no file is at <paramref name="newFile"/>.
    /// </summary>
    public static bool Apply(string oldFile, string newFile, string patchFile)
    {
        string partial = newFile + ".part";
        try
        {
            long cap = ArchiveLimits.MaxInflatedBytes;
            if (new FileInfo(patchFile).Length > cap) throw new InvalidDataException("The patch is larger than the limit of " + cap + " bytes.");
            if (new FileInfo(oldFile).Length > cap) throw new InvalidDataException("The old file is larger than the limit of " + cap + " bytes.");
            byte[] old = File.ReadAllBytes(oldFile), patch = File.ReadAllBytes(patchFile);
            using (var output = new FileStream(partial, FileMode.Create, FileAccess.Write))
                Apply(old, patch, output);
            File.Move(partial, newFile, true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("bspatch failed: " + patchFile + " -> " + e.Message);
            TryDelete(partial);
            return false;
        }
    }

    /// <summary>
    /// The new file's bytes. A malformed patch raises <see cref="InvalidDataException"/>: a bad header,
    /// block lengths beyond the patch, a new length beyond the limit, more control triples than the new
    /// file has bytes plus one, a control triple that runs past the new file or is negative, blocks that
    /// end early, hold more than the triples use or miss their gzip trailer.
    /// </summary>
    public static byte[] Apply(ReadOnlySpan<byte> old, byte[] patch)
    {
        // The header's length only caps the output: memory grows with the bytes the blocks really give.
        var output = new MemoryStream((int)Math.Min(NewLength(patch), InitialOutputCapacity));
        Apply(old, patch, output);
        return output.ToArray();
    }

    /// <summary>
    /// Writes the new file's bytes to <paramref name="output"/> as they are made, through one small
    /// buffer. Raises <see cref="InvalidDataException"/> as <see cref="Apply(ReadOnlySpan{byte}, byte[])"/>
    /// does; what was written before the fault is then not a whole file.
    /// </summary>
    public static void Apply(ReadOnlySpan<byte> old, byte[] patch, Stream output)
    {
        long newLength = NewLength(patch);
        long controlLength = ReadOffset(patch, 8), diffLength = ReadOffset(patch, 16);
        int extraStart = HeaderLength + (int)controlLength + (int)diffLength;
        using var control = new GzipBlock(patch, HeaderLength, (int)controlLength, "control");
        using var diff = new GzipBlock(patch, HeaderLength + (int)controlLength, (int)diffLength, "diff");
        using var extra = new GzipBlock(patch, extraStart, patch.Length - extraStart, "extra");
        // Every useful triple makes at least one byte, so more than one triple per byte (and one spare)
        // is a patch that would keep the loop inflating for nothing.
        long triplesLeft = newLength + 1;

        byte[] buffer = ArrayPool<byte>.Shared.Rent(ChunkLength);
        try
        {
            Span<byte> triple = stackalloc byte[TripleLength];
            long newPos = 0, oldPos = 0;
            while (newPos < newLength)
            {
                if (triplesLeft-- == 0)
                    throw new InvalidDataException("The patch holds more control triples than its new file of " + newLength + " bytes allows.");
                control.ReadExactly(triple);
                long add = ReadOffset(triple, 0), copy = ReadOffset(triple, 8), seek = ReadOffset(triple, 16);
                if (add < 0 || copy < 0) throw new InvalidDataException("A control triple holds a negative length.");
                if (add > newLength - newPos) throw new InvalidDataException("A control triple's diff runs past the new file.");

                for (long done = 0; done < add;)
                {
                    Span<byte> chunk = buffer.AsSpan(0, (int)Math.Min(ChunkLength, add - done));
                    diff.ReadExactly(chunk);
                    AddOld(chunk, old, oldPos + done);
                    output.Write(chunk);
                    done += chunk.Length;
                }
                newPos += add;
                oldPos += add;

                if (copy > newLength - newPos) throw new InvalidDataException("A control triple's extra runs past the new file.");
                for (long done = 0; done < copy;)
                {
                    Span<byte> chunk = buffer.AsSpan(0, (int)Math.Min(ChunkLength, copy - done));
                    extra.ReadExactly(chunk);
                    output.Write(chunk);
                    done += chunk.Length;
                }
                newPos += copy;
                // The seek is unbounded in the format; an old position far outside the file only means no old bytes are added.
                if (seek > 0 ? oldPos > long.MaxValue / 2 - seek : oldPos < long.MinValue / 2 - seek)
                    throw new InvalidDataException("A control triple seeks out of range.");
                oldPos += seek;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        control.EnsureEnded();
        diff.EnsureEnded();
        extra.EnsureEnded();
    }

    // Checks the header against the patch and the limit; the new file's length.
    private static int NewLength(byte[] patch)
    {
        if (patch.Length < HeaderLength) throw new InvalidDataException("The patch is shorter than its header.");
        for (int i = 0; i < Magic.Length; i++)
            if (patch[i] != Magic[i]) throw new InvalidDataException("The patch does not start with " + Magic + ".");

        long controlLength = ReadOffset(patch, 8), diffLength = ReadOffset(patch, 16), newLength = ReadOffset(patch, 24);
        if (controlLength < 0 || diffLength < 0 || newLength < 0) throw new InvalidDataException("The patch header holds a negative length.");
        if (controlLength > patch.Length - HeaderLength || diffLength > patch.Length - HeaderLength - controlLength)
            throw new InvalidDataException("The patch's blocks run past its end.");
        if (newLength > ArchiveLimits.MaxInflatedBytes)
            throw new InvalidDataException("The new file of " + newLength + " bytes is larger than the limit of " + ArchiveLimits.MaxInflatedBytes + " bytes.");
        return (int)newLength;
    }

    /// <summary>The format's 64-bit integer: a little-endian magnitude in the low 63 bits, the sign in the top bit.</summary>
    public static long ReadOffset(ReadOnlySpan<byte> data, int offset)
    {
        ulong raw = BitConverter.ToUInt64(data.Slice(offset, 8));
        if (!BitConverter.IsLittleEndian) raw = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(raw);
        long magnitude = (long)(raw & long.MaxValue);
        return (raw >> 63) != 0 ? -magnitude : magnitude;
    }

    // Adds the old bytes that lie inside the old file to the diff bytes, byte-wise modulo 256.
    private static void AddOld(Span<byte> added, ReadOnlySpan<byte> old, long oldPos)
    {
        long from = Math.Max(0, oldPos), to = Math.Min(old.Length, oldPos + added.Length);
        if (from >= to) return;
        Span<byte> target = added.Slice((int)(from - oldPos), (int)(to - from));
        ReadOnlySpan<byte> source = old.Slice((int)from, (int)(to - from));
        int i = 0;
        int width = Vector<byte>.Count;
        for (; i <= target.Length - width; i += width)
            (new Vector<byte>(target.Slice(i)) + new Vector<byte>(source.Slice(i))).CopyTo(target.Slice(i));
        for (; i < target.Length; i++) target[i] += source[i];
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException e)
        {
            Log.Error("bspatch could not remove " + path + ": " + e.Message);
        }
    }
}
