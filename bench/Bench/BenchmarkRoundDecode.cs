using BenchmarkDotNet.Attributes;
using Client.Foundation;
using Client.Gameplay;
using Client.Tools.Rounds;
using Engine;
using SharpCompress.Compressors.LZMA;

namespace Bench;

/// <summary>
/// Decoding a 10-player round of 3,600 frames, against expanding its seven LZMA sections alone (goal:
/// at most 1.5×, and at most 4 MB allocated when the records of the round before are given back, as the
/// managed player does when it releases a round).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkRoundDecode
{
    byte[] _blob = Array.Empty<byte>();
    byte[][] _sections = Array.Empty<byte[]>();
    CompactMotionDB _db = new();
    readonly RoundUnzipper _unzipper = new();
    readonly Decoder _decoder = new();
    byte[] _sectionBuffer = Array.Empty<byte>();
    RoundRawData? _previous;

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
            _sectionBuffer = new byte[Math.Max(_sectionBuffer.Length, LZMAUtils.ReadStoredLength(_sections[k]))];
        }
    }

    // The LZMA work of the stream form exactly: one decoder for every section, each expanded into one
    // reused buffer, so the ratio measures our own parsing and nothing the codec does.
    [Benchmark(Baseline = true)]
    public long LzmaSectionsOnly()
    {
        long total = 0;
        foreach (byte[] section in _sections)
        {
            long length = LZMAUtils.ReadStoredLength(section);
            using var input = new MemoryStream(section, LZMAUtils.HeaderLength, section.Length - LZMAUtils.HeaderLength, writable: false);
            using var output = new MemoryStream(_sectionBuffer, 0, (int)length, writable: true);
            LZMAUtils.DecodeStream(_decoder, section.AsSpan(0, 5), input, section.Length - LZMAUtils.HeaderLength, output, length);
            total += output.Position;
        }
        return total;
    }

    /// <summary>The same sections through the byte-array helper, which gives each its own output array.</summary>
    [Benchmark]
    public int LzmaSectionsToArrays()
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

    /// <summary>The stream form into the records of the round decoded before, given back first.</summary>
    [Benchmark]
    public int DecodeRoundIntoGivenBackRecords()
    {
        _unzipper.Recycle(_previous);
        using var stream = new MemoryStream(_blob, writable: false);
        using var reader = new BinaryReader(stream);
        _previous = _unzipper.Unzip(reader, _db);
        return _previous.frames.Count;
    }

    /// <summary>The byte-array form, which cuts each section out and expands it into its own array.</summary>
    [Benchmark]
    public int DecodeRoundFromArray() => _unzipper.Unzip(_blob, _db).frames.Count;
}
