using Client.CustomerService;
using Engine;
using Engine.UI;

namespace CustomerService.Tests.Facade;

[Collection(MediaCollection.Name)]
public sealed class MediaCacheTests : IDisposable
{
    static readonly byte[] PngSignature = { 0x89, (byte)'P', (byte)'N', (byte)'G' };

    readonly MediaFixture _media = new();

    public void Dispose() => _media.Dispose();

    sealed class Listener : AsyncImageDownload.ICallBack, AsyncVideoDownload.IVideoCallBack
    {
        public readonly List<string> Events = new();
        public void OnSuccess(string url) => Events.Add("ok " + url);
        public void OnFail(string url) => Events.Add("fail " + url);
        public void OnDownFileSuccess(string url) => Events.Add("ok " + url);
        public void OnDownFileFail(string url) => Events.Add("fail " + url);
    }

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
        string url = Enumerable.Range(0, 100).Select(i => "http://h/" + i).First(u => MediaCacheName.Hash(u) < 0);
        Assert.StartsWith("-", MediaCacheName.Text(url));
    }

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

    string FileOf(string url) => AsyncImageDownload.Instance.path + MediaCacheName.Text(url);

    [Fact]
    public void AJpegIsFetchedOnceStoredAsPngAndServedFromTheFileAfterwards()
    {
        string url = _media.Put("photo.jpg", MediaFixture.Jpeg(400, 300, 200, 40, 10));

        Assert.Equal(new[] { "ok " + url }, Picture(url).Events);
        byte[] stored = File.ReadAllBytes(FileOf(url));
        Assert.Equal(PngSignature, stored.Take(4));
        Assert.Equal(Path.Combine(_media.Folder, "ImageCache") + "/", AsyncImageDownload.Instance.path);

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
        Picture(url);
        Assert.Equal(2, _media.Gets(name));
    }

    [Fact]
    public void ADamagedCachedFileIsDeletedAndFetchedAgain()
    {
        string url = _media.Put("damaged.png", MediaFixture.Png(8, 8, new Color32(0, 255, 0, 255)));
        Picture(url);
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
        Directory.CreateDirectory(AsyncImageDownload.Instance.path);
        File.WriteAllBytes(FileOf(url), MediaFixture.Png(2, 2, new Color32(9, 9, 9, 255)));
        File.WriteAllText(FileOf(url) + ".url", "http://elsewhere/theirs.png");

        Image image = NewImage(Vector2.one);
        Picture(url, image);
        Assert.Equal(1, _media.Gets("mine.png"));
        Assert.Equal(4f, image.sprite!.rect.width);
    }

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
        Assert.Empty(_media.Server.RequestLog);
        Assert.Contains(_media.Log.Entries, e => e.Message.Contains("refused picture address"));
    }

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
        _media.Until(() => File.Exists(file + ".url"), "the prefetched video");
        Assert.Equal(movie, File.ReadAllBytes(file));
        Assert.True(AsyncVideoDownload.Instance.requestDic.ContainsKey(url));

        var listener = Video(url, new Listener());
        _media.Until(() => listener.Events.Count > 0, "the cached video");
        Assert.Equal(new[] { "ok " + url }, listener.Events);
        Assert.Equal(1, _media.Gets("clip.mp4"));
        Assert.False(AsyncVideoDownload.Instance.requestDic.ContainsKey(url));
    }

    [Fact]
    public void ASecondVideoRequestReplacesTheWaitingListener()
    {
        string url = _media.Put("twice.mp4", new byte[] { 1, 2, 3 });
        var first = new Listener();
        var second = new Listener();
        Video(url, first);
        Video(url, second);
        _media.Until(() => second.Events.Count > 0 && _media.Gets("twice.mp4") == 2, "both transfers");
        for (int i = 0; i < 20; i++) _media.Until(() => true, "settle");
        Assert.Empty(first.Events);
        Assert.Equal(new[] { "ok " + url }, second.Events);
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
