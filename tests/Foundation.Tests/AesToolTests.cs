/*
 * Checks how AesTool shapes a password into a key and how it encrypts bytes and Base64 text, using
 * AES-256 in ECB mode with PKCS#7 padding. Expected results are literals, a known answer from the
 * standard or a round trip through Decrypt; bad input must surface as an exception.
 */
using System.Security.Cryptography;
using Client.Foundation;

namespace Foundation.Tests;

public sealed class AesToolTests
{
    private const string Password = "test-only-secret";

    /// <summary>
    /// The result has 32 characters in each case: shorter passwords are filled up with "2", so
    /// "abc" gets 29 of them, and longer ones lose their tail.
    /// </summary>
    [Theory]
    [InlineData("", "22222222222222222222222222222222")]
    [InlineData(null, "22222222222222222222222222222222")]
    [InlineData("abc", "abc22222222222222222222222222222")]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789abcdef0123456789abcdef")]
    [InlineData("0123456789abcdef0123456789abcdefEXTRA678", "0123456789abcdef0123456789abcdef")]
    public void FmtPasswordCutsOrPadsToThirtyTwo(string? password, string expected)
        => Assert.Equal(expected, AesTool.FmtPassword(password));

    [Fact]
    public void EncryptionMatchesTheAes256KnownAnswer()
    {
        // Key bytes 00..1F and the block 00112233..EEFF: the standard's AES-256 example. A full
        // padding block follows in PKCS#7.
        var key = new string(Enumerable.Range(0, 32).Select(i => (char)i).ToArray());
        byte[] plain = Convert.FromHexString("00112233445566778899AABBCCDDEEFF");

        byte[] cipher = AesTool.Encrypt(plain, key);

        Assert.Equal(32, cipher.Length);
        Assert.Equal("8EA2B7CA516745BFEAFC49904B496089", Convert.ToHexString(cipher, 0, 16));
        Assert.Equal(plain, AesTool.Decrypt(cipher, key));
    }

    [Fact]
    public void ECBEncryptsEqualBlocksAlike()
    {
        // The input is two equal blocks of 16 bytes, and ECB encrypts each block by itself, so the
        // two halves come out the same.
        byte[] cipher = AesTool.Encrypt(new byte[32], Password);
        Assert.Equal(cipher[..16], cipher[16..32]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("sixteen byte txt")]
    [InlineData("中文 and more text that spans several blocks of the cipher")]
    public void TextsRoundTripThroughBase64(string text)
    {
        string cipher = AesTool.Encrypt(text, Password);
        // Padding fills up the last block. "sixteen byte txt" is exactly one block and so gains a
        // whole second one, 32 bytes in all.
        Assert.Equal(0, Convert.FromBase64String(cipher).Length % 16);
        Assert.Equal(text, AesTool.Decrypt(cipher, Password));
    }

    /// <summary>
    /// The password is padded by characters, not bytes: these two take three bytes each in UTF-8,
    /// which with 30 fill characters makes 36 bytes, no valid AES key size.
    /// </summary>
    [Fact]
    public void APasswordOutsideAsciiIsRefusedByTheCipher()
        => Assert.ThrowsAny<CryptographicException>(() => AesTool.Encrypt("x", "密码"));

    [Fact]
    public void InvalidBase64AndWrongPaddingReachTheCaller()
    {
        Assert.Throws<FormatException>(() => AesTool.Decrypt("not base64!", Password));
        Assert.ThrowsAny<CryptographicException>(() => AesTool.Decrypt(new byte[15], Password));
        Assert.ThrowsAny<CryptographicException>(() => AesTool.Decrypt(AesTool.Encrypt("x", Password), "other"));
    }
}
