using System.Security.Cryptography;
using System.Text;

namespace Client.Foundation;

/// <summary>
/// AES-256 in ECB mode with PKCS#7 padding over texts (Base64 ciphertext) and bytes, with the password
/// cut or padded to a 32-character key. The format is what stored files and peers use, so it stays as
/// it is. A key whose UTF-8 form is not 32 bytes, invalid Base64 and bad padding are the caller's errors.
/// </summary>
public static class AesTool
{
    public const int AESKeyLength = 32;
    public const char AESFillChar = '2';

    /// <summary>The configured password (see <see cref="ArchivePassword"/>).</summary>
    public static string DefaultPassword
    {
        get => ArchivePassword.Value;
        set => ArchivePassword.Value = value;
    }

    /// <summary>The first 32 characters of the text, padded at its end with '2' when shorter; none counts as "".</summary>
    public static string FmtPassword(string? s)
    {
        s ??= "";
        return s.Length >= AESKeyLength ? s[..AESKeyLength] : s.PadRight(AESKeyLength, AESFillChar);
    }

    public static string Encrypt(string str, string key)
        => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(str), key));

    public static byte[] Encrypt(byte[] array, string key)
    {
        using Aes aes = CreateCipher(key);
        return aes.EncryptEcb(array, PaddingMode.PKCS7);
    }

    public static string Decrypt(string str, string key)
        => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(str), key));

    public static byte[] Decrypt(byte[] array, string key)
    {
        using Aes aes = CreateCipher(key);
        return aes.DecryptEcb(array, PaddingMode.PKCS7);
    }

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        try
        {
            aes.Key = Encoding.UTF8.GetBytes(FmtPassword(key));
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }
}
