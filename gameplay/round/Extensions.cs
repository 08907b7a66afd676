namespace Client.Gameplay;

/// <summary>Byte-array helpers of the round decoder.</summary>
public static class Extensions
{
    /// <summary>A new array with the <paramref name="length"/> bytes of <paramref name="srcBytes"/> from <paramref name="start"/>.</summary>
    public static byte[] SubBytes(this byte[] srcBytes, int start, int length)
    {
        if ((long)start + length > srcBytes.Length) throw new ArgumentException("subarray exceeding array length!");
        var result = new byte[length];
        Buffer.BlockCopy(srcBytes, start, result, 0, length);
        return result;
    }
}
