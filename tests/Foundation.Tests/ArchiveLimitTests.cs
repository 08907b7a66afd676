/*
 * Checks that the byte caps in ArchiveLimits stop gzip bodies and zip archives from inflating past
 * them. The main test inflates 300,000 zero bytes three ways, with the cap at exactly that size
 * and one byte below, and also looks at the logged errors. The caps are static, so Dispose puts
 * the defaults back for later tests.
 */
using System.IO.Compression;
using Client.Foundation;
using Engine;
using ICSharpCode.SharpZipLib.Zip;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class ArchiveLimitTests : IDisposable
{
    private readonly FileUtilTempFolder _temp = new();

    public void Dispose()
    {
        ArchiveLimits.MaxInflatedBytes = ArchiveLimits.DefaultMaxInflatedBytes;
        ArchiveLimits.MaxExtractedBytes = ArchiveLimits.DefaultMaxExtractedBytes;
        _temp.Dispose();
    }

    // Zeros inflate from a few hundred bytes, as a hostile body would.
    private static byte[] Zeros(int count) => new byte[count];

    private string ArchiveOf(params (string Name, int Size)[] files)
    {
        string path = _temp.At("archive-" + Guid.NewGuid().ToString("N") + ".zip");
        // The using closes the file when the method returns, so callers can open the path they
        // get.
        using var zip = new ZipOutputStream(File.Create(path));
        foreach ((string name, int size) in files)
        {
            zip.PutNextEntry(new ZipEntry(name));
            zip.Write(Zeros(size));
        }
        zip.Finish();
        return path;
    }

    private static byte[] Gzip(byte[] data)
    {
        var output = new MemoryStream();
        // The true leaves output open after the gzip stream is closed, and that closing writes the
        // trailer before the bytes are copied.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, true)) gzip.Write(data);
        return output.ToArray();
    }

    public static TheoryData<string, long, bool> Caps => new()
    {
        // what inflates 300,000 bytes in all, the cap, whether it is within the cap
        { "gzip body", 299_999, false },
        { "gzip body", 300_000, true },
        { "archive extracted to a folder", 299_999, false },
        { "archive extracted to a folder", 300_000, true },
        { "single entry read to bytes", 299_999, false },
        { "single entry read to bytes", 300_000, true },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void InflationStopsClearlyPastItsCap(string kind, long cap, bool within)
    {
        using CapturingLogSink log = CapturingLogSink.Attach();
        // Going over the cap shows differently for each kind: the gzip call throws
        // InvalidDataException, extraction to a folder returns false and the single entry read
        // returns null.
        switch (kind)
        {
            case "gzip body":
                ArchiveLimits.MaxInflatedBytes = cap;
                var body = new MemoryStream(Gzip(Zeros(300_000)));
                if (within) Assert.Equal(300_000, Util.DecompressByteData(body).Length);
                else Assert.Contains("MaxInflatedBytes", Assert.Throws<InvalidDataException>(() => Util.DecompressByteData(body)).Message);
                break;
            case "archive extracted to a folder":
                ArchiveLimits.MaxExtractedBytes = cap;
                // The cap counts the whole archive and not each file: 100,000 bytes apiece are far
                // below 299,999, and only the third file goes over.
                string archive = ArchiveOf(("a.bin", 100_000), ("b.bin", 100_000), ("c.bin", 100_000));
                Assert.Equal(within, ZipUtility.UnzipFile(archive, _temp.At("out"), null));
                // Past the cap, c.bin must be missing or incomplete; the test accepts either.
                Assert.Equal(within, File.Exists(_temp.At("out/c.bin")) && new FileInfo(_temp.At("out/c.bin")).Length == 100_000);
                break;
            default:
                ArchiveLimits.MaxInflatedBytes = cap;
                byte[]? bytes = ZipUtility.UnzipFile(File.OpenRead(ArchiveOf(("one.bin", 300_000))), null);
                // Null is turned into -1, so an empty array would not pass for a refused read.
                Assert.Equal(within ? 300_000 : -1, bytes?.Length ?? -1);
                break;
        }
        var errors = log.MessagesAt(LogLevel.Error).ToList();
        if (within) Assert.Empty(errors);
        else Assert.Contains(errors, m => m.StartsWith("[ZipUtility.UnzipFile]: ", StringComparison.Ordinal) && m.Contains("ArchiveLimits.Max", StringComparison.Ordinal));
    }

    [Fact]
    public void CapsAreAtLeastOneByte()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ArchiveLimits.MaxInflatedBytes = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => ArchiveLimits.MaxExtractedBytes = -1);
        // The range has an upper end as well, so long.MaxValue cannot be used to mean "no cap".
        Assert.Throws<ArgumentOutOfRangeException>(() => ArchiveLimits.MaxInflatedBytes = long.MaxValue);
    }
}
