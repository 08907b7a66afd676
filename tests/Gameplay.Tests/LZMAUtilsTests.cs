/*
 * Checks LZMAUtils in its byte-array and file forms: round trips, the block header, damaged input
 * and the handling of output files. A block is five property bytes, the uncompressed length as a
 * 64-bit number, then the compressed stream. Inputs come from Sample, and the tests on truncation
 * and file replacement share Mixed and its block MixedBlock, so the file forms can be compared
 * byte for byte with the array form.
 */
using Client.Foundation;
using SharpCompress.Compressors.LZMA;

namespace Gameplay.Tests;

public class LZMAUtilsTests
{
    /// <summary>
    /// The same length and seed give the same bytes. About three quarters follow a repeating
    /// pattern of seven values and the rest are random, so the data compresses but still leaves a
    /// stream of some length.
    /// </summary>
    static byte[] Sample(int length, int seed)
    {
        var rng = new Random(seed);
        var data = new byte[length];
        for (int i = 0; i < length; i++) data[i] = (byte)(rng.Next(4) == 0 ? rng.Next(256) : i % 7);
        return data;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5000)]
    public void BlocksCarryTheDefaultPropertiesAndLengthAndRoundTrip(int length)
    {
        byte[] input = Sample(length, length);
        byte[] block = LZMAUtils.CompressLZMABytes(input);
        Assert.Equal(new byte[] { 0x5D, 0x00, 0x00, 0x40, 0x00 }, block[..5]);
        Assert.Equal((long)length, BitConverter.ToInt64(block, 5));
        // Holds for the empty input as well: its stream still has bytes after the header.
        Assert.True(block.Length > LZMAUtils.HeaderLength);
        Assert.Equal(input, LZMAUtils.DecompressLZMABytes(block));
    }

    [Fact]
    public void FileFormsRoundTrip()
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            byte[] input = Sample(20000, 3);
            File.WriteAllBytes(Path.Combine(dir, "in"), input);
            LZMAUtils.CompressFileLZMA(Path.Combine(dir, "in"), Path.Combine(dir, "block"));
            byte[] block = File.ReadAllBytes(Path.Combine(dir, "block"));
            Assert.Equal(new byte[] { 0x5D, 0x00, 0x00, 0x40, 0x00 }, block[..5]);
            Assert.Equal(20000L, BitConverter.ToInt64(block, 5));
            LZMAUtils.DecompressFileLZMA(Path.Combine(dir, "block"), Path.Combine(dir, "out"));
            Assert.Equal(input, File.ReadAllBytes(Path.Combine(dir, "out")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AFileCompressedAndExpandedOntoItselfKeepsItsContent()
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string file = Path.Combine(dir, "data");
            File.WriteAllBytes(file, Mixed);
            // Input and output are the same path, so the source must be read before it is
            // replaced.
            LZMAUtils.CompressFileLZMA(file, file);
            Assert.Equal(MixedBlock, File.ReadAllBytes(file));
            LZMAUtils.DecompressFileLZMA(file, file);
            Assert.Equal(Mixed, File.ReadAllBytes(file));
            // The directory must hold the one file again, with no temporary file left beside it.
            Assert.Equal(new[] { file }, Directory.GetFiles(dir));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AReusedDecoderGivesTheSameResultsAsFreshOnes()
    {
        // One decoder takes four blocks of different sizes, 1000 to 3100 bytes uncompressed, so
        // state kept from one block would show up in the next.
        var decoder = new Decoder();
        for (int k = 0; k < 4; k++)
        {
            byte[] input = Sample(1000 + 700 * k, k);
            byte[] block = LZMAUtils.CompressLZMABytes(input);
            Assert.Equal(LZMAUtils.DecompressLZMABytes(block), LZMAUtils.DecompressLZMABytes(block, decoder));
        }
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(1L << 40)]
    [InlineData(100_000_000L)]
    public void AnImpossibleStoredLengthIsRefusedBeforeDecoding(long storedLength)
    {
        byte[] block = LZMAUtils.CompressLZMABytes(Sample(100, 1));
        // Offset 5 is where the length follows the property bytes. The stream itself stays intact,
        // so the false length is the sole reason to refuse the block.
        BitConverter.GetBytes(storedLength).CopyTo(block, 5);
        Assert.Throws<InvalidDataException>(() => LZMAUtils.DecompressLZMABytes(block));
    }

    /// <summary>
    /// Static fields are initialized in textual order, so Mixed has to stay above MixedBlock, which
    /// compresses it.
    /// </summary>
    static readonly byte[] Mixed = Sample(20000, 2);
    static readonly byte[] MixedBlock = LZMAUtils.CompressLZMABytes(Mixed);

    // Every cut from one byte to 64, and the half: the codec needs every byte of its stream.
    public static TheoryData<int> Cuts()
    {
        var cuts = new TheoryData<int>();
        for (int cut = 1; cut <= 64; cut++) cuts.Add(cut);
        // The header is left out of the halving, so this cut removes stream bytes and leaves the
        // stored length readable.
        cuts.Add((MixedBlock.Length - LZMAUtils.HeaderLength) / 2);
        return cuts;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void ATruncatedStreamRaisesTheDataError(int cut)
    {
        // The header still promises 20000 bytes, so the decoder has to notice that the stream runs
        // out.
        byte[] truncated = MixedBlock[..^cut];
        Assert.Throws<InvalidDataException>(() => LZMAUtils.DecompressLZMABytes(truncated));
        Assert.Throws<InvalidDataException>(() => LZMAUtils.DecompressLZMABytes(truncated, new Decoder()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(64)]
    public void ATruncatedBlockFileRaisesTheDataErrorAndKeepsTheOldOutput(int cut)
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string block = Path.Combine(dir, "block"), output = Path.Combine(dir, "out");
            File.WriteAllBytes(block, MixedBlock[..^cut]);
            byte[] good = Sample(300, 9);
            File.WriteAllBytes(output, good);
            Assert.Throws<InvalidDataException>(() => LZMAUtils.DecompressFileLZMA(block, output));
            Assert.Equal(good, File.ReadAllBytes(output));
            // A failed run must leave no partial file behind. GetFiles promises no order, hence
            // the sort before comparing.
            Assert.Equal(new[] { block, output }, Directory.GetFiles(dir).Order());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void FileFormsReplaceAnExistingOutputOnlyWhenDone()
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string input = Path.Combine(dir, "in"), block = Path.Combine(dir, "block"), output = Path.Combine(dir, "out");
            File.WriteAllBytes(input, Mixed);
            // The old files are filled with 50000 other bytes, longer than the 20000 that get
            // expanded, so a tail left from overwriting in place would be seen.
            File.WriteAllBytes(block, Sample(50000, 4));
            File.WriteAllBytes(output, Sample(50000, 5));
            LZMAUtils.CompressFileLZMA(input, block);
            LZMAUtils.DecompressFileLZMA(block, output);
            Assert.Equal(MixedBlock, File.ReadAllBytes(block));
            Assert.Equal(Mixed, File.ReadAllBytes(output));
            Assert.Equal(new[] { block, input, output }, Directory.GetFiles(dir).Order());
            // A missing input must fail before the existing block is touched.
            Assert.Throws<FileNotFoundException>(() => LZMAUtils.CompressFileLZMA(Path.Combine(dir, "missing"), block));
            Assert.Equal(MixedBlock, File.ReadAllBytes(block));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Fewer bytes than a header give an empty result and no exception, unlike a block whose header
    /// is whole but whose stream is cut.
    /// </summary>
    [Fact]
    public void AnInputShorterThanTheHeaderDecodesToNothing()
    {
        Assert.Empty(LZMAUtils.DecompressLZMABytes(new byte[] { 0x5D, 0, 0, 0x40, 0 }));
    }
}
