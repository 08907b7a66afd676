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
        byte[] valid = PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1], [9, 9], 6);
        byte[] badMagic = (byte[])valid.Clone();
        badMagic[7] = (byte)'1';
        byte[] negativeSign = (byte[])valid.Clone();
        negativeSign[31] |= 0x80;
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
        };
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
        Assert.Empty(Directory.GetFiles(_temp.Path, "Target.bytes*"));
        Assert.Throws<InvalidDataException>(() => BsPatch.Apply(File.ReadAllBytes(oldFile), patch));
    }

    [Fact]
    public void AValidHandMadePatchAddsOldBytesAndCopiesExtra()
        => Assert.Equal([11, 21, 31, 41, 9, 9], BsPatch.Apply([10, 20, 30, 40, 50, 60], PatchFormat.Build(PatchFormat.Triples(4, 2, 0), [1, 1, 1, 1], [9, 9], 6)));

    [Fact]
    public void MutatedPatchesEitherApplyOrFailCleanly()
    {
        var (oldData, newData) = FilePairs.Pairs["insert"];
        byte[] patch = BsDiff.Create(oldData, newData);
        var random = new Random(1607);
        for (int round = 0; round < 400; round++)
        {
            byte[] mutated = (byte[])patch.Clone();
            for (int flips = random.Next(1, 4); flips > 0; flips--)
                mutated[random.Next(mutated.Length)] = (byte)random.Next(256);
            try
            {
                byte[] result = BsPatch.Apply(oldData, mutated);
                Assert.True(result.LongLength == BsPatch.ReadOffset(mutated, 24));
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    private static void Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException(tool + " did not start");
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, tool + " failed: " + error);
    }
}
