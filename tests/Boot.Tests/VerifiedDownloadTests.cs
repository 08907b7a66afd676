/*
 * Checks that DownLoadManager replaces a saved file only with a body that passes its checks, and
 * that it cleans up after a failure. Each test serves a folder over a local HTTP server and calls
 * Download, which first puts an older file at the save path and then steps the engine until a
 * callback reports. The tests then compare the reported result, the bytes at the save path and the
 * folder's file names.
 */
using Client.Boot;
using Client.Content;
using Client.Services;
using Engine;
using Tools.LocalServers;

namespace Boot.Tests;

/// <summary>A saved download is trusted only once it checked out: a temporary name, a time-out, a length cap, its size and MD5, then the rename.</summary>
[Collection(BootStateCollection.Name)]
public sealed class VerifiedDownloadTests : IDisposable
{
    static readonly byte[] Body = [1, 2, 3, 4, 5];
    /// <summary>
    /// Differs from Body in length and content, so the bytes on disk show whether the old file was
    /// replaced.
    /// </summary>
    static readonly byte[] Kept = [9, 9];

    readonly BootFixture _boot = new();
    /// <summary>
    /// The random name keeps test instances from sharing, or deleting, each other's served folder.
    /// </summary>
    readonly string _served = Path.Combine(Path.GetTempPath(), "verified-files-" + Guid.NewGuid().ToString("N"));

    public VerifiedDownloadTests()
    {
        BuiltInContent.Register();
        MonoObject.Initialize();
        Directory.CreateDirectory(_served);
        File.WriteAllBytes(Path.Combine(_served, "a.bin"), Body);
    }

    public void Dispose()
    {
        _boot.Dispose();
        Directory.Delete(_served, true);
    }

    string SavePath => Path.Combine(_boot.Persistent, "files", "a.bin");

    (List<long> Done, List<string> Errors) Download(HttpServer server, long size, string md5, bool expire = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        // The old file must be in place before the transfer starts, or a failure that destroys it
        // would go unnoticed.
        File.WriteAllBytes(SavePath, Kept);
        var done = new List<long>();
        var errors = new List<string>();
        DownLoadManager.Instance.StartDownLoad(new HotfixDownloadItem("a", size, md5, server.Url("/a.bin"), SavePath), null, done.Add, errors.Add);
        if (expire)
        {
            // The time-outs may expire only once the server has logged the request; earlier there
            // might be no transfer for them to end.
            _boot.Engine.StepUntil(() => server.RequestLog.Count > 0, "the request");
            WebRequest.ExpireTimeouts();
        }
        _boot.Engine.StepUntil(() => done.Count + errors.Count > 0, "the download");
        // A few more frames give a wrong second callback the chance to show up in the lists.
        _boot.Engine.StepFrames(3);
        return (done, errors);
    }

    /// <summary>
    /// A size of 0 or an empty MD5 switches that check off. The body has 5 bytes: a size of 6 fails
    /// because it is too short, a size of 3 because it is too long, and a cap of 4 stops it where
    /// no size is given.
    /// </summary>
    public static TheoryData<string, long, string, long, string?> Items => new()
    {
        // case, item size, item MD5, cap for items without a size (0: the default) -> error text part (none: saved)
        { "no manifest", 0, "", 0, null },
        { "size and MD5 match", 5, "7CFDD07889B3295D6A550914AB35E068", 0, null },
        { "MD5 in lower case", 5, "7cfdd07889b3295d6a550914ab35e068", 0, null },
        { "a size the body does not have", 6, "", 0, "its manifest says 6" },
        { "a body longer than its size", 3, "", 0, "longer than 3 bytes" },
        { "an MD5 the body does not have", 0, "00000000000000000000000000000000", 0, "MD5" },
        { "a body past the cap", 0, "", 4, "longer than 4 bytes" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void OnlyAFileThatChecksOutTakesThePlaceOfTheSavedOne(string what, long size, string md5, long cap, string? error)
    {
        if (cap > 0) DownLoadManager.MaxDownloadBytes = cap;
        using var server = new HttpServer().Map("/", new StaticFileHandler(_served));
        var (done, errors) = Download(server, size, md5);
        if (error == null)
        {
            Assert.True(errors.Count == 0, what + ": " + string.Join("; ", errors));
            // The callback reports the 5 bytes received, even in the rows whose item size is 0.
            Assert.Equal([5L], done);
            Assert.Equal(Body, File.ReadAllBytes(SavePath));
        }
        else
        {
            Assert.Empty(done);
            Assert.Contains(error, Assert.Single(errors));
            Assert.Equal(Kept, File.ReadAllBytes(SavePath));
        }
        // Holds for success and failure alike: a temporary file left behind would appear as a
        // second name.
        Assert.Equal(["a.bin"], Directory.GetFiles(Path.GetDirectoryName(SavePath)!).Select(Path.GetFileName));
    }

    public static TheoryData<FaultKind> Faults => new() { FaultKind.CutBody, FaultKind.Drop, FaultKind.Stall };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenOrStalledTransferLeavesTheSavedFileAndNoTemporaryOne(FaultKind fault)
    {
        using var server = new HttpServer().Map("/", new StaticFileHandler(_served)).AddFault(new Fault("/", fault));
        // With no size and no MD5 the error has to come from the transfer itself. Only the stalled
        // one needs its time-out forced; the other faults must end in an error unaided.
        var (done, errors) = Download(server, 0, "", expire: fault == FaultKind.Stall);
        Assert.Empty(done);
        Assert.Single(errors);
        Assert.Equal(Kept, File.ReadAllBytes(SavePath));
        Assert.Equal(["a.bin"], Directory.GetFiles(Path.GetDirectoryName(SavePath)!).Select(Path.GetFileName));
    }
}
