using BenchmarkDotNet.Attributes;
using Client.Foundation;
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;
using SharpCompress.Compressors.LZMA;

namespace Bench;

/// <summary>Decoding a 10-player round of 3,600 frames, against expanding its seven LZMA sections alone (goal: at most 1.5×).</summary>
[MemoryDiagnoser]
public class BenchmarkRoundDecode
{
    byte[] _blob = Array.Empty<byte>();
    byte[][] _sections = Array.Empty<byte[]>();
    CompactMotionDB _db = new();
    readonly RoundUnzipper _unzipper = new();
    readonly Decoder _decoder = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        SyntheticRound round = SyntheticRound.Create(3600);
        _blob = round.WriteBlob();
        _db = new CompactMotionDB { db = round.Dictionary };
        _sections = new byte[7][];
        int offset = 32;
        for (int k = 0; k < 7; k++)
        {
            int length = BitConverter.ToInt32(_blob, 4 + 4 * k);
            _sections[k] = _blob.SubBytes(offset, length);
            offset += length;
        }
    }

    [Benchmark(Baseline = true)]
    public int LzmaSectionsOnly()
    {
        int total = 0;
        foreach (byte[] section in _sections) total += LZMAUtils.DecompressLZMABytes(section, _decoder).Length;
        return total;
    }

    [Benchmark]
    public int DecodeRound()
    {
        using var stream = new MemoryStream(_blob, writable: false);
        using var reader = new BinaryReader(stream);
        return _unzipper.Unzip(reader, _db).frames.Count;
    }
}
