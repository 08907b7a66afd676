/*
 * Checks that Util.DecompressByteData throws and logs an error for damaged gzip data, instead of
 * handing back the part it managed to inflate.
 */
using System.IO.Compression;
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class NetUtilFailureTests
{
    /// <summary>
    /// A gzip stream has a header of at least ten bytes and ends in eight: four of checksum, four
    /// of length. Index ^6 therefore hits the checksum and leaves the data intact, which only a
    /// check of the trailer can notice.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut in the middle", g => g[..(g.Length / 2)] },
        { "trailer missing", g => g[..^8] },
        { "trailer cut", g => g[..^3] },
        { "checksum changed", g => { var c = (byte[])g.Clone(); c[^6] ^= 0x55; return c; } },
        { "not gzip", _ => new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 } },
        { "header only", g => g[..10] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedGzipIsAFailureNeverAPartialSuccess(string damage, Func<byte[], byte[]> spoil)
    {
        var data = new byte[50_000];
        // The fixed seed makes each run alike, and random bytes hardly shrink, so half the stream
        // ends well inside the data.
        new Random(7).NextBytes(data);
        var whole = new MemoryStream();
        // Closing the GZipStream writes the trailer, so it must happen before ToArray; the last
        // argument keeps the memory stream open.
        using (var gzip = new GZipStream(whole, CompressionLevel.Optimal, true)) gzip.Write(data);

        using CapturingLogSink log = CapturingLogSink.Attach();
        Assert.ThrowsAny<InvalidDataException>(() => Util.DecompressByteData(new MemoryStream(spoil(whole.ToArray()))));
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.StartsWith("[ZipUtility.UnzipFile]: ", StringComparison.Ordinal));
        Assert.False(string.IsNullOrEmpty(damage));
    }
}
