/*
 * Runs the picture and video download caches against a loopback server and checks three things:
 * the files left on disk, the GETs that reached the server, and what each listener was told. A
 * typical test puts bytes on the server, starts a request, steps the engine until a listener has
 * an event, then compares the whole event list with "ok " or "fail " plus the address. Requests
 * that overlap are arranged by holding the first GET at the server. The downloaders are reached
 * through static instances, while their folder belongs to the fixture of the running test.
 */
using Client.CustomerService;
using Engine;
using Engine.UI;

namespace CustomerService.Tests.Facade;

[Collection(MediaCollection.Name)]
public sealed class MediaCacheTests : IDisposable
{
    /// <summary>
    /// These are the first four bytes of a PNG file. Finding them in the cache after serving a JPEG
    /// shows that the picture was re-encoded and not copied.
    /// </summary>
    static readonly byte[] PngSignature = { 0x89, (byte)'P', (byte)'N', (byte)'G' };

    /// <summary>
    /// xUnit builds the class anew for each test case, theory rows included, so each case starts
    /// with a new folder, a new server and GET counts of zero.
    /// </summary>
    readonly MediaFixture _media = new();

    public void Dispose() => _media.Dispose();

    /// <summary>
    /// Both callback interfaces write to one list in one format, so picture and video tests can
    /// expect the same strings. Repeats are kept, so a listener told twice fails an equality check.
    /// </summary>
    sealed class Listener : AsyncImageDownload.ICallBack, AsyncVideoDownload.IVideoCallBack
    {
        public readonly List<string> Events = new();
        public void OnSuccess(string url) => Events.Add("ok " + url);
        public void OnFail(string url) => Events.Add("fail " + url);
        public void OnDownFileSuccess(string url) => Events.Add("ok " + url);
        public void OnDownFileFail(string url) => Events.Add("fail " + url);
    }

    /// <summary>
    /// The hash becomes the cache file's name, so the numbers are pinned exactly. On modern .NET
    /// string.GetHashCode changes from process to process and could not satisfy these rows.
    /// </summary>
    public static TheoryData<string, int> Hashes => new()
    {
        { "abc", 1099313834 },
        { "", 371857150 },
    };

    [Theory]
    [MemberData(nameof(Hashes))]
    public void TheFileNameIsTheUrlsHash(string url, int hash)
    {
        Assert.Equal(hash, MediaCacheName.Hash(url));
        Assert.Equal(hash.ToString(), MediaCacheName.Text(url));
    }

    [Fact]
    public void ANegativeHashNamesItsFileWithAMinus()
    {
        // Searches a hundred addresses for one with a negative hash, and First throws if there is
        // none. The minus sign is kept as part of the file name.
        string url = Enumerable.Range(0, 100).Select(i => "http://h/" + i).First(u => MediaCacheName.Hash(u) < 0);
        Assert.StartsWith("-", MediaCacheName.Text(url));
    }

    /// <summary>
    /// The expected width is the target height times width over height: 110 * 400 / 300 = 146.6667,
    /// and 270 * 300 / 400 = 202.5. A square stays square.
    /// </summary>
    public static TheoryData<float, float, float, float> Fits => new()
    {
        { 400f, 300f, 110f, 146.6667f },
        { 300f, 400f, 270f, 202.5f },
        { 100f, 100f, 110f, 110f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void APictureIsScaledToTheTargetHeightKeepingItsAspect(float width, float height, float target, float expectedWidth)
    {
        Vector2 size = AsyncImageDownload.FitToHeight(width, height, target);
        Assert.Equal(expectedWidth, size.x, 0.01f);
        Assert.Equal(target, size.y);
    }

    /// <summary>
    /// Steps the engine until the first report, success or failure, so the caller can check events
    /// and files at once. Without an image the request only fills the cache; the default size is
    /// zero, which leaves an image's own size alone.
    /// </summary>
    Listener Picture(string url, Image? image = null, Vector2 size = default)
    {
        var listener = new Listener();
        AsyncImageDownload.Instance.SetAsyncImage(url, image, listener, size);
        _media.Until(() => listener.Events.Count > 0, "the picture's report");
        return listener;
    }

    static Image NewImage(Vector2 size)
    {
        var holder = new SceneObject("Thumb", typeof(RectTransform));
        Image image = holder.AddComponent<Image>();
        image.rectTransform.sizeDelta = size;
        return image;
    }

    /// <summary>
    /// The path already ends in a slash, so the name is simply appended. Cached pictures carry no
    /// extension, whereas cached videos end in ".mp4".
    /// </summary>
    string FileOf(string url) => AsyncImageDownload.Instance.path + MediaCacheName.Text(url);

    [Fact]
    public void AJpegIsFetchedOnceStoredAsPngAndServedFromTheFileAfterwards()
    {
        string url = _media.Put("photo.jpg", MediaFixture.Jpeg(400, 300, 200, 40, 10));

        Assert.Equal(new[] { "ok " + url }, Picture(url).Events);
        byte[] stored = File.ReadAllBytes(FileOf(url));
        Assert.Equal(PngSignature, stored.Take(4));
        Assert.Equal(Path.Combine(_media.Folder, "ImageCache") + "/", AsyncImageDownload.Instance.path);

        // The second request must be answered from the file, so the GET count stays at 1. The 400
        // by 300 picture is fitted to the height of 110, giving a width of 146.67 and not the 200
        // asked for, while the sprite keeps its full 400 pixels.
        Image thumb = NewImage(new Vector2(10f, 10f));
        Assert.Equal(new[] { "ok " + url }, Picture(url, thumb, new Vector2(200f, 110f)).Events);
        Assert.Equal(1, _media.Gets("photo.jpg"));
        Assert.Equal(146.67f, thumb.rectTransform.sizeDelta.x, 0.01f);
        Assert.Equal(110f, thumb.rectTransform.sizeDelta.y);
        Assert.Equal(400f, thumb.sprite!.rect.width);
        Assert.Contains(_media.Log.Entries, e => e.Message.Contains("getting local image:file:///"));
    }

    [Fact]
    public void AZeroSizeFillsTheImageAndLeavesItsSize()
    {
        string url = _media.Put("tile.png", MediaFixture.Png(64, 32, new Color32(255, 0, 0, 255)));
        Image tile = NewImage(new Vector2(300f, 200f));
        Picture(url, tile);
        Assert.NotNull(tile.sprite);
        Assert.Equal(new Vector2(300f, 200f), tile.rectTransform.sizeDelta);
    }

    /// <summary>
    /// Three different failures: a 200 answer with no bytes, a 404 because nothing was put under
    /// the name, and a 200 answer whose bytes are not a picture.
    /// </summary>
    public static TheoryData<string> Failures => new() { "empty.png", "missing.png", "garbage.png" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedTransferWritesNoFileAndReportsFailureEveryTime(string name)
    {
        if (name == "empty.png") _media.Put(name, Array.Empty<byte>());
        if (name == "garbage.png") _media.Put(name, "not a picture"u8.ToArray());
        string url = _media.Server.Url("/media/" + name);

        Assert.Equal(new[] { "fail " + url }, Picture(url).Events);
        Assert.False(File.Exists(FileOf(url)));
        // A failure must not be remembered: the second request goes to the server again, which
        // makes two GETs.
        Picture(url);
        Assert.Equal(2, _media.Gets(name));
    }

    [Fact]
    public void ADamagedCachedFileIsDeletedAndFetchedAgain()
    {
        string url = _media.Put("damaged.png", MediaFixture.Png(8, 8, new Color32(0, 255, 0, 255)));
        Picture(url);
        // The junk follows a valid PNG signature, so looking at the first bytes alone would accept
        // the file. The second GET and the 8 pixel wide sprite below show that it was replaced by
        // a fresh copy.
        File.WriteAllBytes(FileOf(url), new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 });

        Image image = NewImage(Vector2.one);
        Assert.Equal(new[] { "ok " + url }, Picture(url, image).Events);
        Assert.Equal(2, _media.Gets("damaged.png"));
        Assert.Equal(PngSignature, File.ReadAllBytes(FileOf(url)).Take(4));
        Assert.Equal(8f, image.sprite!.rect.width);
    }

    [Fact]
    public void AnotherUrlsFileUnderTheSameNameIsAMiss()
    {
        string url = _media.Put("mine.png", MediaFixture.Png(4, 4, new Color32(0, 0, 255, 255)));
        // Nothing has been downloaded in this test yet, so the cache folder is created by hand
        // before files are planted in it.
        Directory.CreateDirectory(AsyncImageDownload.Instance.path);
        File.WriteAllBytes(FileOf(url), MediaFixture.Png(2, 2, new Color32(9, 9, 9, 255)));
        // The companion ".url" file records which address the cached bytes belong to. Here it
        // names another address, as when two addresses share a hash, so the planted 2 pixel
        // picture must be passed over for the 4 pixel one on the server.
        File.WriteAllText(FileOf(url) + ".url", "http://elsewhere/theirs.png");

        Image image = NewImage(Vector2.one);
        Picture(url, image);
        Assert.Equal(1, _media.Gets("mine.png"));
        Assert.Equal(4f, image.sprite!.rect.width);
    }

    /// <summary>
    /// Covers other schemes, a relative path and an empty address. The ftp row uses the loopback
    /// host, so its scheme alone has to get it refused.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "javascript:alert(1)",
        "file:///etc/passwd",
        "ftp://127.0.0.1/a.png",
        "relative/a.png",
        "",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void OnlyServerAddressesAreFetched(string url)
    {
        Assert.Equal(new[] { "fail " + url }, Picture(url).Events);
        // A refused address is still reported to the listener as a failure, but no request may
        // reach the server.
        Assert.Empty(_media.Server.RequestLog);
        Assert.Contains(_media.Log.Entries, e => e.Message.Contains("refused picture address"));
    }

    /// <summary>
    /// Unlike Picture, this returns without waiting. When given null it returns a listener that was
    /// never registered, so its event list stays empty.
    /// </summary>
    Listener Video(string url, Listener? listener)
    {
        AsyncVideoDownload.Instance.SetAsyncFile(url, listener);
        return listener ?? new Listener();
    }

    [Fact]
    public void APrefetchedVideoTellsNobodyAndALaterRequestReadsTheFile()
    {
        byte[] movie = Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray();
        string url = _media.Put("clip.mp4", movie);
        string file = AsyncVideoDownload.Instance.path + MediaCacheName.Text(url) + ".mp4";

        Video(url, null);
        // With no listener there is no event to wait for, so the companion file serves as the sign
        // of completion. The checks that follow rely on the movie being complete and the request
        // entry gone by then.
        _media.Until(() => File.Exists(file + ".url"), "the prefetched video");
        Assert.Equal(movie, File.ReadAllBytes(file));
        Assert.False(AsyncVideoDownload.Instance.requestDic.ContainsKey(url));

        var listener = Video(url, new Listener());
        _media.Until(() => listener.Events.Count > 0, "the cached video");
        Assert.Equal(new[] { "ok " + url }, listener.Events);
        Assert.Equal(1, _media.Gets("clip.mp4"));
        Assert.False(AsyncVideoDownload.Instance.requestDic.ContainsKey(url));
    }

    /// <summary>
    /// Counts the transfers the client started for this address, by the file name in its log lines.
    /// Together with the GET count it shows that joined requests start no second transfer on either
    /// side.
    /// </summary>
    int Downloads(string url) => _media.Log.Entries.Count(e => e.Message.StartsWith("downloading new image:") && e.Message.Contains(MediaCacheName.Text(url)));

    // The first request's GET is held at the server while the others arrive, so they find it in flight.
    void WhileTheFirstIsHeld(string name, Action first, Action others)
    {
        // The hold must be in place before the first request starts, or the GET could be answered
        // before the others arrive.
        _media.Withhold(name);
        first();
        _media.Until(() => _media.Gets(name) == 1, "the first transfer at the server");
        others();
        // These frames give a wrongly started second transfer time to reach the server while the
        // first is still held.
        _media.Step(30);
        _media.Release(name);
    }

    string[] Temporaries(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp*") : [];

    public static TheoryData<bool> Outcomes => new() { true, false };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void VideoRequestsForAFileInFlightJoinItAndEachListenerIsToldOnce(bool served)
    {
        byte[] movie = Enumerable.Range(0, 70_000).Select(i => (byte)(i * 7)).ToArray();
        // In the failing case nothing is put, so the held GET ends in a 404 once it is released.
        string url = served ? _media.Put("joined.mp4", movie) : _media.Server.Url("/media/joined.mp4");
        string file = AsyncVideoDownload.Instance.path + MediaCacheName.Text(url) + ".mp4";
        var tap = new Listener();
        var other = new Listener();

        WhileTheFirstIsHeld("joined.mp4", () => Video(url, null), () =>
        {
            // The same listener asks twice and must still be told once. The transfer it joins was
            // started with no listener at all.
            Video(url, tap);
            Video(url, tap);
            Video(url, other);
        });
        _media.Until(() => tap.Events.Count > 0 && other.Events.Count > 0, "both listeners");
        // Steps on after both have reported, so a late duplicate report would show up in the
        // lists.
        _media.Step(30);

        string expected = (served ? "ok " : "fail ") + url;
        Assert.Equal(new[] { expected }, tap.Events);
        Assert.Equal(new[] { expected }, other.Events);
        Assert.Equal((1, 1), (_media.Gets("joined.mp4"), Downloads(url)));
        Assert.False(AsyncVideoDownload.Instance.requestDic.ContainsKey(url));
        Assert.Empty(Temporaries(AsyncVideoDownload.Instance.path));
        if (served) Assert.Equal(movie, File.ReadAllBytes(file));
        else Assert.False(File.Exists(file));
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void PictureRequestsForAFileInFlightJoinItAndEachFillsItsOwnImage(bool served)
    {
        string url = served ? _media.Put("joined.png", MediaFixture.Png(40, 30, new Color32(0, 0, 255, 255))) : _media.Server.Url("/media/joined.png");
        var first = new Listener();
        var second = new Listener();
        Image thumb = NewImage(new Vector2(10f, 10f));
        Image tile = NewImage(new Vector2(300f, 200f));

        // Both requests share one transfer but differ in image and size: the thumb is fitted to a
        // height of 110, while the tile passes zero and keeps its 300 by 200.
        WhileTheFirstIsHeld("joined.png",
            () => AsyncImageDownload.Instance.SetAsyncImage(url, thumb, first, new Vector2(200f, 110f)),
            () => AsyncImageDownload.Instance.SetAsyncImage(url, tile, second, Vector2.zero));
        _media.Until(() => first.Events.Count > 0 && second.Events.Count > 0, "both requests");
        _media.Step(30);

        string expected = (served ? "ok " : "fail ") + url;
        Assert.Equal(new[] { expected }, first.Events);
        Assert.Equal(new[] { expected }, second.Events);
        Assert.Equal((1, 1), (_media.Gets("joined.png"), Downloads(url)));
        Assert.Empty(Temporaries(AsyncImageDownload.Instance.path));
        Assert.Equal(served, File.Exists(FileOf(url)));
        if (!served) return;
        Assert.Equal(PngSignature, File.ReadAllBytes(FileOf(url)).Take(4));
        Assert.Equal(146.67f, thumb.rectTransform.sizeDelta.x, 0.01f);
        Assert.Equal(110f, thumb.rectTransform.sizeDelta.y);
        Assert.Equal(new Vector2(300f, 200f), tile.rectTransform.sizeDelta);
        Assert.Equal((40f, 40f), (thumb.sprite!.rect.width, tile.sprite!.rect.width));
    }

    [Fact]
    public void AListenerRequestingTheSameVideoWhenToldStartsAFreshRequestFromTheFile()
    {
        string url = _media.Put("again.mp4", new byte[] { 4, 5, 6 });
        var again = new Listener();
        // The second request is made from inside the first one's success callback. It must not be
        // attached to the request that is just finishing, or its listener might never be told; the
        // single GET shows it was served from the file.
        var first = new CallingBack(() => Video(url, again));
        AsyncVideoDownload.Instance.SetAsyncFile(url, first);
        _media.Until(() => again.Events.Count > 0, "the second request");
        Assert.Equal(new[] { "ok " + url }, again.Events);
        Assert.Equal(1, _media.Gets("again.mp4"));
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersWaitingAreStillTold()
    {
        string url = _media.Put("throws.mp4", new byte[] { 7, 8 });
        var after = new Listener();
        // The throwing listener made the first request and the other joined it, so the fault must
        // not cut short the round of reports.
        WhileTheFirstIsHeld("throws.mp4", () => AsyncVideoDownload.Instance.SetAsyncFile(url, new CallingBack(() => throw new InvalidOperationException("listener fault"))), () => Video(url, after));
        _media.Until(() => after.Events.Count > 0, "the second listener");
        Assert.Equal(new[] { "ok " + url }, after.Events);
        Assert.Contains(_media.Log.Entries, e => e.Message.Contains("listener fault"));
    }

    [Fact]
    public void ATransferStoppedHalfWayTellsItsWaitersAndTheNextRequestFetchesAgain()
    {
        string url = _media.Put("stopped.mp4", new byte[] { 9, 9, 9 });
        var waiting = new Listener();
        // The coroutines are stopped while the GET is still held. The waiter must already have its
        // failure when the helper returns, as there is no further wait before the check.
        WhileTheFirstIsHeld("stopped.mp4", () => Video(url, waiting), () => AsyncVideoDownload.Instance.StopAllRoutines());
        Assert.Equal(new[] { "fail " + url }, waiting.Events);

        var next = Video(url, new Listener());
        _media.Until(() => next.Events.Count > 0, "the next request");
        Assert.Equal(new[] { "ok " + url }, next.Events);
        // The stopped transfer counts as the first GET, because the server counts on arrival and
        // not on answering.
        Assert.Equal(2, _media.Gets("stopped.mp4"));
    }

    /// <summary>
    /// Runs the given action inside the success callback, which lets a test re-enter the downloader
    /// or throw from there. Failures are ignored.
    /// </summary>
    sealed class CallingBack(Action onSuccess) : AsyncVideoDownload.IVideoCallBack
    {
        public void OnDownFileSuccess(string url) => onSuccess();
        public void OnDownFileFail(string url) { }
    }

    [Fact]
    public void AFailedVideoTransferReportsFailureAndWritesNothing()
    {
        string url = _media.Server.Url("/media/absent.mp4");
        var listener = Video(url, new Listener());
        _media.Until(() => listener.Events.Count > 0, "the video's report");
        Assert.Equal(new[] { "fail " + url }, listener.Events);
        Assert.False(File.Exists(AsyncVideoDownload.Instance.path + MediaCacheName.Text(url) + ".mp4"));
    }
}
