/*
 * Runs the download manager's size probe, single download and list download against loopback HTTP
 * servers, on an engine whose frames the tests step by hand. Probe and Download start a request,
 * step until a callback has answered, then step three frames more, so that a second callback would
 * show in the lists they collect. Raw replies are used where the exact header matters, and
 * FileServer where real bytes must arrive. The manager, like the log and the engine clock, is
 * shared between tests, so the class belongs to the boot-state collection, whose classes do not
 * run in parallel.
 */
using System.Text;
using Client.Boot;
using Client.Content;
using Client.Services;
using Engine;
using TestSupport;
using Tools.LocalServers;

namespace Boot.Tests;

[Collection(BootStateCollection.Name)]
public sealed class DownLoadManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own
    /// fixture, disposed at its end.
    /// </summary>
    readonly BootFixture _boot = new();

    public DownLoadManagerTests()
    {
        BuiltInContent.Register();
        MonoObject.Initialize();
    }

    public void Dispose() => _boot.Dispose();

    static byte[] Raw(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>
    /// Returns each size the callback was given, not just the first, so an assertion on a
    /// one-element list also proves that the callback ran once.
    /// </summary>
    List<long> Probe(string url)
    {
        var sizes = new List<long>();
        DownLoadManager.Instance.GetFileSize(url, sizes.Add);
        _boot.Engine.StepUntil(() => sizes.Count > 0, "the size probe");
        _boot.Engine.StepFrames(3);
        return sizes;
    }

    /// <summary>
    /// Each row is a whole raw reply and the value the callback must get. A 200 without a length
    /// gives 0, which differs from the -1 of an error status or of a length that is no number.
    /// </summary>
    public static TheoryData<string, long> HeadReplies => new()
    {
        { "HTTP/1.1 200 OK\r\nContent-Length: 1234\r\nConnection: close\r\n\r\n", 1234 },
        { "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n", 0 },
        { "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", -1 },
        { "HTTP/1.1 500 Internal Server Error\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", -1 },
        { "HTTP/1.1 200 OK\r\nContent-Length: many\r\nConnection: close\r\n\r\n", -1 },
    };

    [Theory]
    [MemberData(nameof(HeadReplies))]
    public void TheSizeProbeReportsTheLengthOrMinusOneExactlyOnce(string reply, long expected)
    {
        using var server = new LoopbackHttpServer(_ => Raw(reply));
        Assert.Equal([expected], Probe(server.Url("/patch")));
        // Single also proves that one request was enough, with no GET after the HEAD.
        Assert.Equal("HEAD", server.Requests.Single().Method);
    }

    [Fact]
    public void ASizeProbeThatTimesOutReportsMinusOneOnce()
    {
        // With null for a reply the probe gets no answer to finish on, so only the time-out can
        // end it.
        using var server = new LoopbackHttpServer(_ => null);
        var sizes = new List<long>();
        DownLoadManager.Instance.GetFileSize(server.Url("/stall"), sizes.Add);
        // The request must have reached the server before the time-outs are expired, or there
        // might be nothing in flight to expire.
        _boot.Engine.StepUntil(() => server.Requests.Count > 0, "the request");
        WebRequest.ExpireTimeouts();
        _boot.Engine.StepUntil(() => sizes.Count > 0, "the time-out");
        _boot.Engine.StepFrames(3);
        Assert.Equal([-1L], sizes);
        Assert.Contains("Error While Getting Length: Request timeout", _boot.Log.MessagesAt(LogLevel.Info));
    }

    /// <summary>
    /// Collects what the three callbacks of one download report. Done and Errors are lists so that
    /// a repeated call, or a call of both, is visible.
    /// </summary>
    sealed class Outcome
    {
        public readonly List<(float Fraction, long Size)> Progress = new();
        public readonly List<long> Done = new();
        public readonly List<string> Errors = new();
        /// <summary>
        /// Either callback ends the wait, so a download that fails unexpectedly reaches the
        /// assertions instead of stepping on until the wait gives up.
        /// </summary>
        public bool Ended => Done.Count + Errors.Count > 0;
    }

    /// <summary>
    /// A null or empty savePath asks for a download that is not written to disk.
    /// </summary>
    Outcome Download(string url, string? savePath)
    {
        var outcome = new Outcome();
        DownLoadManager.Instance.StartDownLoad(new HotfixDownloadItem("item", 0, "", url, savePath),
            (f, s) => outcome.Progress.Add((f, s)), outcome.Done.Add, outcome.Errors.Add);
        _boot.Engine.StepUntil(() => outcome.Ended, "the download");
        _boot.Engine.StepFrames(3);
        return outcome;
    }

    /// <summary>
    /// Serves a.bin (5 bytes) and b.bin (2 bytes) from a uniquely named temporary folder. The
    /// caller owns both results: it disposes the server and deletes the folder.
    /// </summary>
    static HttpServer FileServer(out string folder)
    {
        folder = Path.Combine(Path.GetTempPath(), "boot-files-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "a.bin"), [1, 2, 3, 4, 5]);
        File.WriteAllBytes(Path.Combine(folder, "b.bin"), [6, 7]);
        return new HttpServer().Map("/", new StaticFileHandler(folder));
    }

    [Fact]
    public void ADownloadIsSavedAndReportsItsLength()
    {
        using HttpServer server = FileServer(out string folder);
        // The test does not create the "new" folder itself, so saving depends on the download
        // making it.
        string save = Path.Combine(_boot.Persistent, "new", "a.bin");
        Outcome outcome = Download(server.Url("/a.bin"), save);
        Assert.Equal([5L], outcome.Done);
        Assert.Empty(outcome.Errors);
        // Progress is called once, with fraction 0 and the full size of 5; no call with fraction 1
        // follows.
        Assert.Equal([(0f, 5L)], outcome.Progress);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, File.ReadAllBytes(save));
        Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void WithoutASavePathNothingIsWrittenAndTheLengthIsReported(string? save)
    {
        using HttpServer server = FileServer(out string folder);
        Outcome outcome = Download(server.Url("/b.bin"), save);
        Assert.Equal([2L], outcome.Done);
        // The folder is tested first because enumerating a folder that does not exist throws.
        Assert.False(Directory.Exists(_boot.Persistent) && Directory.EnumerateFiles(_boot.Persistent, "*", SearchOption.AllDirectories).Any());
        Directory.Delete(folder, true);
    }

    [Fact]
    public void AnErrorStatusCallsOnlyTheErrorCallbackAndWritesNothing()
    {
        using var server = new HttpServer().AddFault(new Fault("/", FaultKind.Status, status: 404));
        string save = Path.Combine(_boot.Persistent, "missing.bin");
        string url = server.Url("/missing.bin");
        Outcome outcome = Download(url, save);
        Assert.Empty(outcome.Done);
        string error = Assert.Single(outcome.Errors);
        // The prefix carries the requested URL, so the message tells which download failed.
        Assert.StartsWith("download err---->url:" + url + ",err:", error);
        Assert.Contains("404", error);
        Assert.False(File.Exists(save));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedAsAnError()
    {
        using HttpServer server = FileServer(out string folder);
        // A file stands where the save path needs a folder, so the transfer can succeed while the
        // write cannot.
        string blocker = Path.Combine(_boot.Root, "blocker");
        File.WriteAllText(blocker, "a file where a folder is wanted");
        Outcome outcome = Download(server.Url("/a.bin"), Path.Combine(blocker, "a.bin"));
        Assert.Empty(outcome.Done);
        Assert.Single(outcome.Errors);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void AnEmptyListFinishesAtOnceWithZero()
    {
        var finished = new List<long>();
        // No frame is stepped here: for an empty and for a null list the finish callback has to
        // run before StartDownloadList returns.
        DownLoadManager.Instance.StartDownloadList([], null, finished.Add, null);
        DownLoadManager.Instance.StartDownloadList(null, null, finished.Add, null);
        Assert.Equal([0L, 0L], finished);
    }

    [Fact]
    public void AListRunsItsItemsInOrderAndSumsTheirBytes()
    {
        using HttpServer server = FileServer(out string folder);
        var progress = new List<long>();
        var finished = new List<long>();
        var items = new List<IDownloadItem>
        {
            new HotfixDownloadItem("a", 0, "", server.Url("/a.bin"), ""),
            new HotfixDownloadItem("b", 0, "", server.Url("/b.bin"), ""),
        };
        // The error handler adds -1 to the finish list, so a failure ends the wait and then breaks
        // the comparison with 7.
        DownLoadManager.Instance.StartDownloadList(items, progress.Add, finished.Add, (_, _) => finished.Add(-1));
        _boot.Engine.StepUntil(() => finished.Count > 0, "the list");
        // Progress is the running total after each item: 5, then 5 + 2 = 7.
        Assert.Equal([5L, 7L], progress);
        Assert.Equal([7L], finished);
        Assert.Equal(["/a.bin", "/b.bin"], server.RequestLog.Select(r => r.Target));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void OneFailingItemOfThreeGivesTheErrorHandlerAndNoFinish()
    {
        using HttpServer server = FileServer(out string folder);
        var finished = new List<long>();
        var errors = new List<(int, int)>();
        var items = new List<IDownloadItem>
        {
            new HotfixDownloadItem("a", 0, "", server.Url("/a.bin"), ""),
            new HotfixDownloadItem("x", 0, "", server.Url("/nothing.bin"), ""),
            new HotfixDownloadItem("b", 0, "", server.Url("/b.bin"), ""),
        };
        DownLoadManager.Instance.StartDownloadList(items, null, finished.Add, (e, t) => errors.Add((e, t)));
        _boot.Engine.StepUntil(() => errors.Count > 0 || finished.Count > 0, "the list");
        _boot.Engine.StepFrames(3);
        // The handler gets the number of failed items and the number of items in all: 1 of 3.
        Assert.Equal([(1, 3)], errors);
        Assert.Empty(finished);
        // Three requests mean that the item after the failing one was still fetched; a failure
        // does not stop the list.
        Assert.Equal(3, server.RequestLog.Count);
        Directory.Delete(folder, true);
    }
}
