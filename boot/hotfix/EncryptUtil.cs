namespace Client.Boot;

/// <summary>
/// The stored form of the game-code file: each byte is XOR-ed with a byte of a position-dependent
/// sequence, so the transform is its own inverse and needs no key. It only keeps the file from being
/// a plain assembly on disk; the MD5 checks are what vouch for it.
/// </summary>
public static class EncryptUtil
{
    /// <summary>Turns loadable bytes into the stored form, in place; none or empty comes back unchanged.</summary>
    public static byte[]? EncryptBytes(byte[]? bytes) => Transform(bytes);

    /// <summary>Turns stored bytes back into loadable bytes, in place; none or empty comes back unchanged.</summary>
    public static byte[]? Decryption(byte[]? bytes) => Transform(bytes);

    private static byte[]? Transform(byte[]? bytes)
    {
        if (bytes == null) return null;
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)(i * 167 + 91 + (i >> 8));
        return bytes;
    }
}
