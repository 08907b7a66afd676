using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using Client.Boot;

namespace Bench;

/// <summary>
/// The game-code update's patch step: applying a 4 MB patch against only gzip-decoding its three
/// blocks (goal: at most 1.3 times the decoding). Binding the game code's components is weighed in
/// <see cref="BenchmarkClassBinding"/>.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkGameCode
{
    private const int Size = 4 << 20;
    private const int Stretch = 64 << 10;
    private const int Inserted = 4 << 10;

    private byte[] _old = [];
    private byte[] _patch = [];
    private readonly byte[] _sink = new byte[Size];
    private readonly MemoryStream _output = new(2 * Size);

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(16);
        _old = new byte[Size];
        random.NextBytes(_old);
        _patch = MakePatch(random);
    }

    [Benchmark(Baseline = true)]
    public int DecodeBlocksOnly()
    {
        long control = BsPatch.ReadOffset(_patch, 8), diff = BsPatch.ReadOffset(_patch, 16);
        int total = Inflate(32, (int)control) + Inflate(32 + (int)control, (int)diff);
        return total + Inflate(32 + (int)(control + diff), _patch.Length - 32 - (int)(control + diff));
    }

    [Benchmark]
    public long ApplyPatch()
    {
        // Into a reused buffer, as into the target file: the benchmark weighs the applier's work, not a fresh 4 MB array.
        _output.Position = 0;
        BsPatch.Apply(_old, _patch, _output);
        return _output.Position;
    }

    private int Inflate(int start, int length)
    {
        using var gzip = new GZipStream(new MemoryStream(_patch, start, length, false), CompressionMode.Decompress);
        int total = 0, read;
        while ((read = gzip.Read(_sink, 0, _sink.Length)) > 0) total += read;
        return total;
    }

    // A patch of the shape edits give: long stretches of mostly-zero differences, each followed by a short insert.
    private byte[] MakePatch(Random random)
    {
        var control = new MemoryStream();
        var diff = new MemoryStream();
        var extra = new MemoryStream();
        var stretch = new byte[Stretch];
        var inserted = new byte[Inserted];
        int newLength = 0;
        for (int oldPos = 0; oldPos + Stretch <= Size; oldPos += Stretch)
        {
            Array.Clear(stretch);
            for (int i = 0; i < Stretch; i += 509) stretch[i] = (byte)random.Next(1, 256);
            random.NextBytes(inserted);
            diff.Write(stretch);
            extra.Write(inserted);
            WriteOffset(control, Stretch);
            WriteOffset(control, Inserted);
            WriteOffset(control, 0);
            newLength += Stretch + Inserted;
        }
        byte[] c = Gzip(control.ToArray()), d = Gzip(diff.ToArray()), e = Gzip(extra.ToArray());
        var patch = new MemoryStream();
        patch.Write("BSDIFF40"u8);
        WriteOffset(patch, c.Length);
        WriteOffset(patch, d.Length);
        WriteOffset(patch, newLength);
        patch.Write(c);
        patch.Write(d);
        patch.Write(e);
        return patch.ToArray();
    }

    private static void WriteOffset(Stream s, long value) => s.Write(BitConverter.GetBytes(value));

    private static byte[] Gzip(byte[] data)
    {
        var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, true)) gzip.Write(data);
        return output.ToArray();
    }
}
