namespace Client.Foundation;

/// <summary>
/// Reads unsigned fields of 1 to 32 bits from a byte array, most significant bit first, each byte
/// from bit 7 down to bit 0. Reading past the end repeats the last byte's bits and never fails.
/// </summary>
public sealed class BitReader
{
    readonly byte[] bitArray;
    int currPos;

    public BitReader(byte[] byteArray)
    {
        ArgumentNullException.ThrowIfNull(byteArray);
        bitArray = (byte[])byteArray.Clone();
        currPos = 7;
    }

    /// <summary>The next <paramref name="bitLen"/> bits as an integer, the first bit read the most significant.</summary>
    public int ReadNext(int bitLen)
    {
        int result = 0;
        int lengthInBits = bitArray.Length * 8;
        for (int k = bitLen - 1; k >= 0; k--)
        {
            if (((bitArray[currPos >> 3] >> (currPos & 7)) & 1) != 0) result |= 1 << k;
            if ((currPos & 7) == 0) currPos = Math.Min(lengthInBits, currPos + 16);
            currPos--;
        }
        return result;
    }
}
