using Client.Foundation;
using Client.Resources;
using Engine;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class NetworkDownloadTests : NetworkFixture
{
    static LoadNetworkAssetMgr Downloads => LoadNetworkAssetMgr.Instance;

    /// <summary>
    /// Lies inside the persistent folder, as the manager demands of a cache path. Tests that need a
    /// cached file beforehand create it; otherwise the download makes it.
    /// </summary>
    string CacheFolder => Persistent + "/cache";

    static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47 };

    [Fact]
    public void ADownloadedPictureIsCachedAsPngWhateverTheMarkerSaysAndItsLoadLeavesNoTrace()
    {
        string url = Source("logo.png", Png(3, 2, new Color32(10, 20, 30, 128)));
        // The marker says jpg while the source is a PNG, so the signature check below shows that
        // the marker does not choose the cache format.
        ImageHeader.ImageType = ImageType.jpg;
        var got = new List<Texture2D>();
        Downloads.LoadTextureAsset(url, CacheFolder, "logo", got.Add, true, () => throw new Xunit.Sdk.XunitException("no error expected"));
        // Waits for the file as well as the callback, since the one does not prove the other has
        // happened.
        PumpUntil(() => got.Count == 1 && File.Exists(CacheFolder + "/logo.info"));

        Assert.Equal((3, 2), (got[0].width, got[0].height));
        Assert.Equal(FilterMode.Point, got[0].filterMode);
        Assert.Equal(128, got[0].GetPixels32()[0].a);
        Assert.Equal(PngSignature, File.ReadAllBytes(CacheFolder + "/logo.info").Take(4));
        Assert.Empty(Downloads.LoadsInProgress);
        // The marker is static, so it is put back for the tests that follow.
        ImageHeader.ImageType = ImageType.none;
    }

    [Fact]
    public void ACachedPictureIsReadFromItsFileEvenWithoutCaching()
    {
        Directory.CreateDirectory(CacheFolder);
        File.WriteAllBytes(CacheFolder + "/logo.info", Png(5, 5, new Color32(1, 2, 3, 255)));
        Texture2D? got = null;
        // The url leads nowhere and caching is off, so a width of 5 can come from the cached file
        // alone. Texts behave differently: without caching their file is not read.
        Downloads.LoadTextureAsset(Missing("logo.png"), CacheFolder, "logo", t => got = t, false, null);
        PumpUntil(() => got != null);
        Assert.Equal(5, got!.width);
    }

    [Fact]
    public void ACachedPictureThatDoesNotDecodeIsDroppedAndDownloadedAgain()
    {
        Directory.CreateDirectory(CacheFolder);
        File.WriteAllBytes(CacheFolder + "/logo.info", new byte[] { 1, 2, 3 });
        string url = Source("logo.png", Png(4, 4, new Color32(9, 9, 9, 255)));
        Texture2D? got = null;
        Downloads.LoadTextureAsset(url, CacheFolder, "logo", t => got = t, true, null);
        // The broken file already exists with 3 bytes, so existence alone proves nothing; a length
        // above 3 shows that the new picture has replaced it.
        PumpUntil(() => got != null && File.Exists(CacheFolder + "/logo.info") && new FileInfo(CacheFolder + "/logo.info").Length > 3);
        Assert.Equal(4, got!.width);
        Assert.Contains("Retry::logo", LogSink.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void ThreeFailedAttemptsLogRetryTwiceAndThenCallTheErrorOnce()
    {
        var errors = new List<string>();
        // Both callbacks write to one list, so a single entry other than "finished" proves one
        // error and no completion.
        Downloads.LoadTextAsset(Missing("words"), CacheFolder, "words", _ => errors.Add("finished"), true, errors.Add);
        PumpUntil(() => errors.Count > 0);
        Settle();

        Assert.Single(errors);
        Assert.NotEqual("finished", errors[0]);
        // Three attempts give two retry lines, as the last failure goes to the error callback
        // instead.
        Assert.Equal(2, LogSink.MessagesAt(LogLevel.Info).Count(m => m == "Retry::words"));
        Assert.Empty(Downloads.LoadsInProgress);
    }

    [Fact]
    public void OverlappingLoadsOfOneCachePathEachEndInExactlyOneCallback()
    {
        int firstErrors = 0, secondErrors = 0;
        Downloads.LoadTextureAsset(Missing("a.png"), CacheFolder, "a", null, true, () => firstErrors++);
        Downloads.LoadTextureAsset(Missing("a.png"), CacheFolder, "a", null, true, () => secondErrors++);
        // Loads are counted per cache file path, including the ".info" ending. No frame has run
        // yet, so both still count.
        Assert.Equal(2, Downloads.LoadsInProgress[CacheFolder + "/a.info"]);
        PumpUntil(() => firstErrors + secondErrors == 2);
        Settle();
        Assert.Equal((1, 1), (firstErrors, secondErrors));
        Assert.Empty(Downloads.LoadsInProgress);
    }

    [Fact]
    public void ACachedTextIsReadOnlyWhenCachingAndTheFileIsLeftAloneOtherwise()
    {
        string url = Source("words.txt", "fresh"u8.ToArray());
        Directory.CreateDirectory(CacheFolder);
        File.WriteAllText(CacheFolder + "/words.info", "cached");
        var got = new List<string>();
        Downloads.LoadTextAsset(url, CacheFolder, "words", got.Add, true, null);
        PumpUntil(() => got.Count == 1);
        Downloads.LoadTextAsset(url, CacheFolder, "words", got.Add, false, null);
        PumpUntil(() => got.Count == 2);
        // With caching the existing file wins over the source; without it the source is read and
        // the file is neither read nor overwritten.
        Assert.Equal(new[] { "cached", "fresh" }, got);
        Assert.Equal("cached", File.ReadAllText(CacheFolder + "/words.info"));
    }

    [Fact]
    public void AnEmptyTextIsHandedOutAndWritesNoFile()
    {
        string url = Source("empty.txt", Array.Empty<byte>());
        string? got = null;
        Downloads.LoadTextAsset(url, CacheFolder, "empty", t => got = t, true, null);
        PumpUntil(() => got != null);
        Assert.Equal("", got);
        Assert.False(File.Exists(CacheFolder + "/empty.info"));
    }

    [Fact]
    public void ADownloadedTextIsWrittenAsReceived()
    {
        byte[] body = "SensitiveWords\n你好"u8.ToArray();
        string url = Source("w1", body);
        string? got = null;
        Downloads.LoadTextAsset(url, CacheFolder, "SensitiveWords1", t => got = t, true, null);
        PumpUntil(() => got != null);
        // Compares bytes, not text: 15 ASCII bytes including the line feed, plus 6 for the two
        // Chinese characters. A byte order mark or changed line ending would fail here.
        Assert.Equal(body, File.ReadAllBytes(CacheFolder + "/SensitiveWords1.info"));
    }

    [Theory]
    [InlineData("/../outside")]
    [InlineData("/../../etc")]
    public void ACachePathLeavingThePersistentFolderIsRefused(string relative)
    {
        int errors = 0;
        string url = Source("x.png", Png(1, 1, new Color32(0, 0, 0, 255)));
        // A completion adds 10 and an error adds 1, so a total of 1 means one error and no
        // completion. "/../outside" resolves to a sibling of the persistent folder, "/../../etc"
        // to one of Root.
        Downloads.LoadTextureAsset(url, Persistent + relative, "x", _ => errors += 10, true, () => errors++);
        Settle();
        Assert.Equal(1, errors);
        Assert.Contains(LogSink.MessagesAt(LogLevel.Error), m => m.Contains("refused the cache path"));
    }
}
