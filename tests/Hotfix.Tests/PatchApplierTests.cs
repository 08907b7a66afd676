/*
 * Tests BsPatch against three sources of patches: the bsdiff and bspatch command-line tools, the
 * project's own BsDiff writer, and patches that are hand-made or damaged. PatchFormat translates
 * between the tools' compression and the client's, and builds the broken cases. Good patches must
 * give exactly the new file, while bad ones must be refused without leaving a target file and
 * within limits on memory and time.
 */
using System.Diagnostics;
using Client.Boot;
using Tools.HotfixPack;

namespace Hotfix.Tests;

public sealed class PatchApplierTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [MemberData(nameof(FilePairs.Names), MemberType = typeof(FilePairs))]
    public void RebuildsFilesFromTheDebianToolsPatches(string pair)
    {
        var (oldData, newData) = FilePairs.Pairs[pair];
        string oldFile = _temp.At("old"), newFile = _temp.At("new"), patchFile = _temp.At("patch");
        File.WriteAllBytes(oldFile, oldData);
        File.WriteAllBytes(newFile, newData);
        Run("bsdiff", oldFile, newFile, patchFile);

        // BsPatch reads gzip blocks while bsdiff writes bzip2 ones, so the patch file is
        // recompressed before it is applied.
        File.WriteAllBytes(patchFile, PatchFormat.BzipToGzip(File.ReadAllBytes(patchFile)));
        string target = _temp.At("Target.bytes");
        Assert.True(BsPatch.Apply(oldFile, target, patchFile));
        Assert.Equal(newData, File.ReadAllBytes(target));
    }

    [Theory]
    [MemberData(nameof(FilePairs.Names), MemberType = typeof(FilePairs))]
    public void TheDebianToolsApplyOurWritersPatches(string pair)
    {
        var (oldData, newData) = FilePairs.Pairs[pair];
        byte[] patch = BsDiff.Create(oldData, newData);
        Assert.Equal(newData, BsPatch.Apply(oldData, patch));

        string oldFile = _temp.At("old"), outFile = _temp.At("out"), patchFile = _temp.At("patch");
        File.WriteAllBytes(oldFile, oldData);
        File.WriteAllBytes(patchFile, PatchFormat.GzipToBzip(patch));
        Run("bspatch", oldFile, outFile, patchFile);
        Assert.Equal(newData, File.ReadAllBytes(outFile));
    }

    [Fact]
    public void OurWriterMakesSmallPatchesForSmallEdits()
    {
        var (oldData, newData) = FilePairs.Pairs["byte edits"];
        Assert.True(BsDiff.Create(oldData, newData).Length < newData.Length / 10);
        // Equal input must give equal bytes, or the pack holding the patch could differ between
        // runs.
        Assert.Equal(BsDiff.Create(oldData, newData), BsDiff.Create(oldData, newData));
    }

    [Fact]
    public void OurWriterAndApplierHandleEmptyFiles()
    {
        byte[] some = [1, 2, 3, 4, 5];
        Assert.Equal(some, BsPatch.Apply([], BsDiff.Create([], some)));
        Assert.Empty(BsPatch.Apply(some, BsDiff.Create(some, [])));
    }

    public static TheoryData<string, byte[]> MalformedPatches()
    {
        // One triple: add 4 diff bytes to old bytes, copy 2 extra bytes, move the old position by
        // 0. That makes 4 + 2 = 6 new bytes, and the rows below spoil this patch in different
        // ways.
        byte[] valid = PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1], [9, 9], 6);
        byte[] badMagic = (byte[])valid.Clone();
        badMagic[7] = (byte)'1';
        byte[] negativeSign = (byte[])valid.Clone();
        // Byte 31 is the top byte of the new length, which is stored little-endian with a sign
        // bit, so 6 turns into -6.
        negativeSign[31] |= 0x80;
        // Some rows break the header, others the content. A diff of 7 or an output of 4 + 3
        // overruns the 6 new bytes, and [1, 1] leaves a diff of 4 short. The seek row first makes
        // 2 valid bytes, then moves by long.MaxValue, where a plain addition to the old position
        // would overflow.
        return new()
        {
            { "empty", [] },
            { "header cut short", valid[..20] },
            { "wrong magic", badMagic },
            { "negative new length", negativeSign },
            { "control block past the end", PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1], [9, 9], 6, controlLength: 10_000) },
            { "diff block past the end", PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1], [9, 9], 6, diffLength: 10_000) },
            { "new file beyond the limit", PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1], [9, 9], 1L << 40) },
            { "diff past the new file", PatchFormat.Build(PatchFormat.Triples(7, 0, 0), [1, 1, 1, 1, 1, 1, 1], [], 6) },
            { "extra past the new file", PatchFormat.Build(PatchFormat.Triples(4, 3, 0), [1, 1, 1, 1], [9, 9, 9], 6) },
            { "negative diff length", PatchFormat.Build(PatchFormat.Triples(-4, 2, 0), [1, 1, 1, 1], [9, 9], 6) },
            { "control ends early", PatchFormat.Build(PatchFormat.Triples(4, 2), [1, 1, 1, 1], [9, 9], 6) },
            { "diff ends early", PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1], [9, 9], 6) },
            { "extra ends early", PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1], [9], 6) },
            { "blocks hold more than used", PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1, 1], [9, 9], 6) },
            { "seek out of range", PatchFormat.Build(PatchFormat.Triples(2, 0, long.MaxValue, 2, 2, 0), [1, 1, 1, 1], [9, 9], 6) },
            { "blocks not gzip", [.. valid[..32], .. new byte[valid.Length - 32]] },
            { "control without its trailer", WithBlocks(c => c[..^8], d => d, e => e) },
            { "diff without its trailer", WithBlocks(c => c, d => d[..^8], e => e) },
            { "extra without its trailer", WithBlocks(c => c, d => d, e => e[..^8]) },
            { "extra with half its trailer", WithBlocks(c => c, d => d, e => e[..^4]) },
            { "extra with bytes after its trailer", WithBlocks(c => c, d => d, e => [.. e, 0, 0, 0, 0]) },
            { "diff with a wrong size in its trailer", WithBlocks(c => c, d => [.. d[..^4], 9, 0, 0, 0], e => e) },
            { "control with a wrong CRC in its trailer", WithBlocks(c => [.. c[..^8], (byte)(c[^8] ^ 1), .. c[^7..]], d => d, e => e) },
            { "more triples than the new file has bytes", PatchFormat.Build(PatchFormat.Triples(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 4, 2, 0), [1, 1, 1, 1], [9, 9], 6) },
        };
    }

    // The hand-made valid patch with each of its compressed blocks changed.
    private static byte[] WithBlocks(Func<byte[], byte[]> control, Func<byte[], byte[]> diff, Func<byte[], byte[]> extra)
    {
        // A gzip block ends in eight bytes, the CRC-32 and then the uncompressed size, both
        // little-endian. Cutting at ^8 removes both and at ^4 just the size; 9, 0, 0, 0 as the
        // last four bytes claims 9 bytes where the diff holds 4.
        byte[] c = BsDiff.Gzip(PatchFormat.Triples(4, 2, 0)), d = BsDiff.Gzip([1, 1, 1, 1]), e = BsDiff.Gzip([9, 9]);
        return PatchFormat.FromBlocks(control(c), diff(d), extra(e), 6);
    }

    [Theory]
    [MemberData(nameof(MalformedPatches))]
    public void MalformedPatchesFailWithoutATargetFile(string kind, byte[] patch)
    {
        Assert.NotNull(kind);
        string oldFile = _temp.At("Hotfix.bytes"), target = _temp.At("Target.bytes"), patchFile = _temp.At("patch");
        File.WriteAllBytes(oldFile, [10, 20, 30, 40, 50, 60]);
        File.WriteAllBytes(patchFile, patch);
        Assert.False(BsPatch.Apply(oldFile, target, patchFile));
        // The wildcard also catches a leftover whose name starts with the target's, such as a
        // temporary file beside it.
        Assert.Empty(Directory.GetFiles(_temp.Path, "Target.bytes*"));
        // The same damage shows in two ways: the file overload returns false, the byte-array
        // overload throws.
        Assert.Throws<InvalidDataException>(() => BsPatch.Apply(File.ReadAllBytes(oldFile), patch));
    }

    /// <summary>
    /// The first four old bytes each gain 1, giving 11, 21, 31 and 41. The two 9s come from the
    /// extra block, and the old bytes 50 and 60 are not used.
    /// </summary>
    [Fact]
    public void AValidHandMadePatchAddsOldBytesAndCopiesExtra()
        => Assert.Equal([11, 21, 31, 41, 9, 9], BsPatch.Apply([10, 20, 30, 40, 50, 60], PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1], [9, 9], 6)));

    [Fact]
    public void MutatedPatchesEitherMakeTheNewFileOrFailCleanlyWithinBounds()
    {
        var (oldData, newData) = FilePairs.Pairs["insert"];
        byte[] patch = BsDiff.Create(oldData, newData);
        int applied = 0;
        // A run before the loop keeps one-time costs such as JIT compilation out of the first
        // round's time and allocation.
        BsPatch.Apply(oldData, patch);
        foreach ((int round, byte[] mutated) in Mutations(patch).Select((m, i) => (i, m)))
        {
            // Read after the iterator has made the mutated copy, so the copy is not counted. The
            // counter adds up all allocation on this thread, including memory already collected.
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            // Only InvalidDataException counts as a clean refusal; another exception type, or
            // wrong output, escapes the catch and fails the test.
            try
            {
                // Every block is checked against its own trailer: a patch that applies makes exactly the new file.
                Assert.Equal(newData, BsPatch.Apply(oldData, mutated));
                applied++;
            }
            catch (InvalidDataException)
            {
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Assert.True(allocated < PerInputAllocation, "round " + round + " allocated " + allocated + " bytes");
            Assert.True(clock.Elapsed < PerInputTime, "round " + round + " took " + clock.Elapsed);
        }
        // An edit can write the value a byte already has and so leave the patch valid. At least
        // one such round must occur, or the equality check above would never have succeeded.
        Assert.True(applied > 0);
    }

    // Every byte of the header's three lengths raised, then 400 random edits of one to three bytes.
    private static IEnumerable<byte[]> Mutations(byte[] patch)
    {
        // The three lengths take 24 bytes, so this loop yields 24 × 3 = 72 patches before the
        // random ones.
        for (int offset = 8; offset < BsPatch.HeaderLength; offset++)
            foreach (byte value in new byte[] { 0x01, 0x7F, 0xFF })
            {
                byte[] mutated = (byte[])patch.Clone();
                mutated[offset] = value;
                yield return mutated;
            }
        // The fixed seed repeats the same edits on each run, so the round number in a failure
        // message leads back to the same patch.
        var random = new Random(1607);
        for (int round = 0; round < 400; round++)
        {
            byte[] mutated = (byte[])patch.Clone();
            for (int flips = random.Next(1, 4); flips > 0; flips--)
                mutated[random.Next(mutated.Length)] = (byte)random.Next(256);
            yield return mutated;
        }
    }

    // Loose bounds: a few times what the applier needs for this pair, far below what a header's claims could cost.
    private const long PerInputAllocation = 4L << 20;
    private static readonly TimeSpan PerInputTime = TimeSpan.FromSeconds(5);

    [Fact]
    public void FortyMillionEmptyTriplesAreRefusedWithoutInflatingThem()
    {
        byte[] control;
        var compressed = new MemoryStream();
        using (var gzip = new System.IO.Compression.GZipStream(compressed, System.IO.Compression.CompressionLevel.Fastest, true))
        {
            // 24 << 16 bytes hold 65,536 empty triples of 24 bytes. The loop counts triples, not
            // bytes: 611 writes make 40,042,496 triples, about 961 MB once inflated.
            byte[] zeros = new byte[24 << 16];
            for (int written = 0; written < 40_000_000; written += 1 << 16) gzip.Write(zeros);
        }
        // Read only after the using block has ended, since disposing the GZipStream writes the
        // last data and the trailer.
        control = compressed.ToArray();
        byte[] patch = PatchFormat.FromBlocks(control, BsDiff.Gzip([1, 1, 1, 1]), BsDiff.Gzip([9, 9]), 6);

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<InvalidDataException>(() => BsPatch.Apply([10, 20, 30, 40, 50, 60], patch));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        // The message proves that the limit on triples refused the patch, not some later check,
        // and the allocation bound of 4 MiB rules out buffering the inflated block.
        Assert.Contains("more control triples than its new file of 6 bytes allows", error.Message, StringComparison.Ordinal);
        Assert.True(allocated < PerInputAllocation, "allocated " + allocated + " bytes");
    }

    private static void Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException(tool + " did not start");
        // Reading the error stream to its end before waiting keeps the tool from blocking on a
        // full error pipe, and the text goes into the failure message.
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, tool + " failed: " + error);
    }
}
