namespace Client.Foundation;

/// <summary>
/// Writes a most-significant-bit-first bit stream over a binary writer that the caller owns: integers of
/// any width, quantised floats and vectors of three quantised floats. Call <see cref="Flush"/> once at
/// the end to emit the last partial byte.
/// </summary>
public sealed class BitWriter
{
    int bytePos;
    byte bitPos;
    byte cache;
    readonly BinaryWriter binaryWriter;
    readonly byte[] scratch = new byte[4];

    public BitWriter(BinaryWriter binaryWriter)
    {
        ArgumentNullException.ThrowIfNull(binaryWriter);
        this.binaryWriter = binaryWriter;
    }

    /// <summary>A little-endian 32-bit integer straight to the output, ahead of any pending bits and not counted by <see cref="Size"/>.</summary>
    public void Write(int value) => binaryWriter.Write(value);

    /// <summary>The low <paramref name="bitLen"/> bits (0 to 32) of <paramref name="value"/>, most significant first.</summary>
    public void Write(int value, int bitLen)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(scratch, value);
        WriteBits(scratch, bitLen);
    }

    /// <summary>
    /// One quantised float: the code of <paramref name="value"/> in [min, max] over 2^bitLen steps,
    /// clamped to the top code.
    /// </summary>
    public void Write(float value, int bitLen, float min, float max)
    {
        // 64-bit steps: at width 31 the step count 2^31 is no 32-bit integer.
        long a = 1L << (bitLen & 31);
        float f = (value - min) / (max - min) * (float)a;
        long r = RoundInt(f);
        if (r > a - 1) r = a - 1;
        if (r < 0) r = 0;
        Write((int)r, bitLen);
    }

    public void WriteCompressedVec(Engine.Vector3 vec, int bitLen, float min, float max)
    {
        Write(vec.x, bitLen, min, max);
        Write(vec.y, bitLen, min, max);
        Write(vec.z, bitLen, min, max);
    }

    /// <summary>Emits the pending bits as one byte (a zero byte when none are pending).</summary>
    public void Flush()
    {
        bytePos++;
        bitPos = 0;
        WriteForFlash();
        cache = 0;
    }

    /// <summary>Bytes that the bit path has emitted so far.</summary>
    public int Size() => bytePos;

    void WriteBits(byte[] source, int bitLen)
    {
        // The first bit asked for is the highest, so a width beyond the source fails before anything is written.
        for (int i = bitLen - 1; i >= 0; i--) WriteBit(GetBit(source, i));
    }

    static bool GetBit(byte[] source, int i) => ((source[i >> 3] >> (i & 7)) & 1) != 0;

    void WriteBit(bool bit)
    {
        if (bitPos == 8)
        {
            WriteForFlash();
            bytePos++;
            bitPos = 0;
            cache = 0;
        }
        if (bit) cache = (byte)(cache | (1 << bitPos));
        else cache = (byte)(cache & ~(1 << bitPos));
        bitPos++;
    }

    void WriteForFlash()
    {
        int reversed = 0;
        for (int b = 0; b < 8; b++)
            if ((cache & (1 << b)) != 0) reversed |= 0x80 >> b;
        binaryWriter.Write((byte)reversed);
    }

    static long RoundInt(float value)
    {
        long i = (long)value;
        if (MathF.Abs(value) - MathF.Abs(i) >= 0.5f) i += value >= 0f ? 1 : -1;
        return i;
    }
}
