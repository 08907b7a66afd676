/*
 * Checks Md5Str for upper-case hexadecimal output on known inputs, its ASCII encoding, its refusal
 * of null, and its use from several threads at once, where .NET's own MD5 supplies the expected
 * values.
 */
namespace Foundation.Tests;

public sealed class DigestTests
{
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9E107D9D372BB6826BD81D3542A419D6")]
    [InlineData("message digest", "F96B697D7CB7938D525A2F31AAF161D0")]
    public void Md5StrMatchesKnownDigests(string input, string expected)
        => Assert.Equal(expected, Client.Foundation.MD5.Md5Str(input));

    /// <summary>
    /// ASCII encoding replaces each of these characters with one question mark, so different texts
    /// can share a digest: any two Chinese characters such as these hash as "??".
    /// </summary>
    [Theory]
    [InlineData("café", "caf?")]
    [InlineData("名字", "??")]
    public void CharactersOutsideAsciiHashAsQuestionMarks(string input, string asAscii)
        => Assert.Equal(Client.Foundation.MD5.Md5Str(asAscii), Client.Foundation.MD5.Md5Str(input));

    [Fact]
    public void AnAbsentTextIsAnError()
        => Assert.Throws<ArgumentNullException>(() => Client.Foundation.MD5.Md5Str(null!));

    [Fact]
    public void ThreadsHashingAtOnceEachGetTheirOwnTextsDigest()
    {
        // Lengths run from 1 to 2332 characters, so digests mixed up between threads cannot match
        // by chance of equal texts.
        string[] texts = Enumerable.Range(0, 64).Select(i => new string((char)('a' + i % 26), 1 + i * 37)).ToArray();
        string[] expected = texts.Select(t => Convert.ToHexString(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.ASCII.GetBytes(t)))).ToArray();
        int wrong = 0;
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ =>
        {
            for (int round = 0; round < 2000; round++)
            {
                int i = round % texts.Length;
                try
                {
                    if (Client.Foundation.MD5.Md5Str(texts[i]) != expected[i]) Interlocked.Increment(ref wrong);
                }
                catch (System.Security.Cryptography.CryptographicException)
                {
                    // Hash objects shared between threads can throw as well as return a wrong
                    // digest, so both count as failures.
                    Interlocked.Increment(ref wrong);
                }
            }
        });
        Assert.Equal(0, wrong);
    }
}
