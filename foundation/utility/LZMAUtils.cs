using SharpCompress.Compressors.LZMA;

namespace Client.Foundation;

/// <summary>
/// Self-describing LZMA blocks: 5 coder property bytes, the uncompressed length as a signed 64-bit
/// little-endian integer, then the range-coded stream without an end marker.
/// </summary>
public static class LZMAUtils
{
    /// <summary>Bytes ahead of the compressed stream in every block.</summary>
    public const int HeaderLength = 13;

    /// <summary>Dictionary size of the blocks written here (4 MiB).</summary>
    public const int DefaultDictionarySize = 1 << 22;

    /// <summary>Largest uncompressed length a block may claim.</summary>
    public const long MaxDecompressedLength = 1L << 28;

    // LZMA cannot expand much beyond ~7000:1 even for a run of one byte, so a stored length far
    // beyond that ratio cannot be honest and is refused before a buffer is sized by it.
    const long MaxExpansionRatio = 1 << 14;
    const long SmallBlockAllowance = 64;
    const int FastBytes = 32;

    public static byte[] CompressLZMABytes(byte[] inputBytes)
    {
        ArgumentNullException.ThrowIfNull(inputBytes);
        using var output = new MemoryStream(inputBytes.Length / 2 + 64);
        using var input = new MemoryStream(inputBytes, writable: false);
        Encode(input, inputBytes.Length, output);
        return output.ToArray();
    }

    /// <summary>
    /// Expands one block. <paramref name="decoder"/> is the caller's, reused across blocks; without one a
    /// fresh decoder serves this call. Raises <see cref="InvalidDataException"/> when the stored length is
    /// impossible for the data present or the stream ends before it is produced, and the codec's data
    /// error when the stream is corrupt.
    /// </summary>
    public static byte[] DecompressLZMABytes(byte[] inputBytes, Decoder? decoder = null) =>
        DecompressLZMABytes(inputBytes, decoder, out _);

    /// <summary>
    /// <see cref="DecompressLZMABytes(byte[], Decoder?)"/>, also telling how many bytes of the compressed
    /// stream the codec used, so that a caller whose blocks hold nothing else can refuse bytes left over.
    /// </summary>
    public static byte[] DecompressLZMABytes(byte[] inputBytes, Decoder? decoder, out long streamBytesUsed)
    {
        ArgumentNullException.ThrowIfNull(inputBytes);
        Span<byte> header = stackalloc byte[HeaderLength];
        header.Clear();
        // A too short input leaves the missing header bytes zero.
        inputBytes.AsSpan(0, Math.Min(HeaderLength, inputBytes.Length)).CopyTo(header);
        long compressedLength = Math.Max(0, inputBytes.Length - HeaderLength);
        long outLength = ReadStoredLength(header);
        CheckStoredLength(outLength, compressedLength);
        var output = new byte[outLength];
        using var input = new MemoryStream(inputBytes, writable: false);
        input.Position = Math.Min(HeaderLength, inputBytes.Length);
        using var outStream = new MemoryStream(output, writable: true);
        streamBytesUsed = DecodeStream(decoder ?? new Decoder(), header[..5], input, compressedLength, outStream, outLength);
        return output;
    }

    /// <summary>
    /// Compresses <paramref name="inFile"/> into a block file. The block is written beside
    /// <paramref name="outFile"/> and moved over it only when complete, so a failure leaves the old file as it was.
    /// </summary>
    public static void CompressFileLZMA(string inFile, string outFile) =>
        WriteThenReplace(outFile, output =>
        {
            using var input = new FileStream(inFile, FileMode.Open, FileAccess.Read);
            Encode(input, input.Length, output);
        });

    /// <summary>
    /// Expands a block file into <paramref name="outFile"/>, replacing it only when the whole block decoded,
    /// so a corrupt or short block leaves the old file as it was and raises the data error.
    /// </summary>
    public static void DecompressFileLZMA(string inFile, string outFile) =>
        WriteThenReplace(outFile, output =>
        {
            using var input = new FileStream(inFile, FileMode.Open, FileAccess.Read);
            Span<byte> header = stackalloc byte[HeaderLength];
            header.Clear();
            int got = input.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false);
            long outLength = ReadStoredLength(header);
            long compressedLength = Math.Max(0, input.Length - got);
            CheckStoredLength(outLength, compressedLength);
            DecodeStream(new Decoder(), header[..5], input, compressedLength, output, outLength);
        });

    /// <summary>The uncompressed length stored at bytes 5 to 12 of a block header.</summary>
    public static long ReadStoredLength(ReadOnlySpan<byte> header) =>
        System.Buffers.Binary.BinaryPrimitives.ReadInt64LittleEndian(header.Slice(5, 8));

    /// <summary>
    /// Refuses a stored length that is negative, above <see cref="MaxDecompressedLength"/>, or more than
    /// <paramref name="compressedLength"/> bytes of stream could ever expand to.
    /// </summary>
    public static void CheckStoredLength(long outLength, long compressedLength)
    {
        if (outLength < 0)
            throw new InvalidDataException($"LZMA block claims a negative length ({outLength})");
        if (outLength > MaxDecompressedLength)
            throw new InvalidDataException($"LZMA block claims {outLength} bytes, above the limit of {MaxDecompressedLength}");
        if (outLength > compressedLength * MaxExpansionRatio + SmallBlockAllowance)
            throw new InvalidDataException($"LZMA block claims {outLength} bytes from only {compressedLength} compressed bytes");
    }

    /// <summary>
    /// Decodes <paramref name="outLength"/> bytes from <paramref name="input"/> into <paramref name="output"/>
    /// with <paramref name="decoder"/>, given the block's 5 property bytes. The caller has checked the length.
    /// The codec reads no more than <paramref name="compressedLength"/> bytes of <paramref name="input"/>;
    /// a stream that runs out first raises <see cref="InvalidDataException"/>. Returns the bytes it read.
    /// </summary>
    public static long DecodeStream(Decoder decoder, ReadOnlySpan<byte> properties, Stream input, long compressedLength,
        Stream output, long outLength)
    {
        // The codec treats a zero output size as unknown and would read on to an end marker that is not there.
        if (outLength == 0) return 0;
        decoder.SetDecoderProperties(BoundedProperties(properties, outLength));
        var bounded = new LZMABoundedInput(input, compressedLength);
        decoder.Code(bounded, output, compressedLength, outLength, null);
        return bounded.Consumed;
    }

    // The temporary file sits in the output's own folder so that the final move is a rename on one volume;
    // the input is closed before the move, so a file may be compressed or expanded onto itself.
    static void WriteThenReplace(string outFile, Action<Stream> write)
    {
        string full = Path.GetFullPath(outFile);
        string temporary = Path.Combine(Path.GetDirectoryName(full)!, "." + Path.GetFileName(full) + "." + Path.GetRandomFileName() + ".tmp");
        try
        {
            using (var output = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                write(output);
                output.Flush();
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    static void Encode(Stream input, long inputLength, Stream output)
    {
        var props = new LzmaEncoderProperties(false, DefaultDictionarySize, FastBytes);
        using var body = new MemoryStream();
        using (var encoder = LzmaStream.Create(props, false, body))
        {
            output.Write(encoder.Properties, 0, 5);
            Span<byte> length = stackalloc byte[8];
            System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(length, inputLength);
            output.Write(length);
            input.CopyTo(encoder);
        }
        // The encoder closes the stream it writes to, so its bytes are taken out afterwards.
        output.Write(body.ToArray());
    }

    // The window the codec allocates follows the dictionary size in the properties; a block never needs a
    // window larger than its own output, so an outsized claim is cut down before it can cost memory.
    static byte[] BoundedProperties(ReadOnlySpan<byte> properties, long outLength)
    {
        var props = properties.ToArray();
        uint dictionary = System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(props.AsSpan(1, 4));
        long ceiling = Math.Max(outLength, DefaultDictionarySize);
        if (dictionary > ceiling)
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(props.AsSpan(1, 4), (uint)ceiling);
        return props;
    }
}
