/*
 * Tests how remote bundles are sized, downloaded, cached and replaced by local copies, against an
 * HTTP server on this machine. The constructor writes content whose addresses start with {SERVER},
 * starts the server, points the placeholder and the cache at this test's own values, and then
 * loads the catalogue. The tests judge the outcome by the handle's status, the files in the cache
 * folder and the server's request log. The catalogue is read from a local path, so the log holds
 * bundle requests only. Several tests set InternalIdTransformFunc to send a bundle to a local file
 * instead.
 */
using Tools.LocalServers;

namespace Content.Tests;

[Collection(ContentCollection.Name)]
public sealed class RemoteCatalogTests : ContentFixture
{
    readonly CatalogBuilder _content;
    readonly HttpServer _server;

    public RemoteCatalogTests()
    {
        _content = new CatalogBuilder(Path.Combine(Folder, "content"));
        _content.Write("{SERVER}bundles/");
        _server = ResourceServer.Start(_content.Folder);
        ContentSystem.PlaceholderResolver = name => name == "SERVER" ? _server.BaseUrl : null;
        BundleCache.path = Path.Combine(Folder, "cache");
        ContentHandle<ContentLocator> catalog = ContentSystem.LoadContentCatalogAsync(_content.CatalogPath);
        StepUntil(() => catalog.IsDone);
        Assert.Equal(ContentStatus.Succeeded, catalog.Status);
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Requires the sizing to succeed, even for a key the catalogue lacks, which gives 0 rather
    /// than a failure.
    /// </summary>
    long DownloadSize(params object[] keys)
    {
        ContentHandle<long> size = ContentSystem.GetDownloadSizeAsync(keys);
        StepUntil(() => size.IsDone);
        Assert.Equal(ContentStatus.Succeeded, size.Status);
        return size.Result;
    }

    /// <summary>
    /// Returns the handle once it is done, whether it succeeded or failed; callers check the status
    /// themselves.
    /// </summary>
    ContentHandle Download(params object[] keys)
    {
        ContentHandle download = ContentSystem.DownloadDependenciesAsync(keys, MergeMode.Union);
        StepUntil(() => download.IsDone);
        return download;
    }

    /// <summary>
    /// The content hash is a folder in the path, so another build of the same bundle would have a
    /// different place in the cache.
    /// </summary>
    string CacheFile(string bundle, byte[] bytes) => Path.Combine(Folder, "cache", bundle, ContentCatalog.HashOf(bytes), BundleCache.DataFileName);

    /// <summary>
    /// Counts each file that does not end in the cache's data file name as a leftover. A cache
    /// folder not yet created means there are none.
    /// </summary>
    string[] LeftoverTemporaryFiles() => Directory.Exists(Path.Combine(Folder, "cache"))
        ? Directory.GetFiles(Path.Combine(Folder, "cache"), "*", SearchOption.AllDirectories).Where(f => !f.EndsWith(BundleCache.DataFileName)).ToArray()
        : Array.Empty<string>();

    [Fact]
    public void DownloadSizeCountsTheRemoteBundlesNotYetCached()
    {
        Assert.Equal(_content.Shared.Length + _content.Ui.Length, DownloadSize("UI/Panel"));
        Assert.Equal(_content.Shared.Length, DownloadSize("Shared/Red"));
        // A bundle's own file name works as a key too. Shared is needed by the panel and also
        // named directly, yet its bytes count once.
        Assert.Equal(_content.Shared.Length + _content.Ui.Length + _content.Scenes.Length, DownloadSize("UI/Panel", "Login", "shared.bundle"));
        Assert.Equal(0, DownloadSize("nothing"));

        string packaged = PathIn("packaged/ui.bundle");
        File.WriteAllBytes(packaged, _content.Ui);
        // Only ui is redirected to a file on disk. A whole local copy needs no download, so the
        // panel's size drops to that of shared.
        ContentSystem.InternalIdTransformFunc = l => ((BundleRequestOptions)l.Data!).BundleName == "ui" ? packaged : l.InternalId;
        Assert.Equal(_content.Shared.Length, DownloadSize("UI/Panel"));
        Assert.Empty(_server.RequestLog);
    }

    [Fact]
    public void DownloadedBundlesLandInTheCacheCheckedAndCountNoMore()
    {
        ContentHandle download = ContentSystem.DownloadDependenciesAsync(new object[] { "UI/Panel" }, MergeMode.Union);
        var percents = new List<float>();
        // The condition runs again and again while stepping, so it also serves to sample the
        // progress. Comparing the samples with their sorted copy below proves that the percentage
        // never falls.
        StepUntil(() => { percents.Add(download.GetDownloadStatus().Percent); return download.IsDone; });
        Assert.True(download.Status == ContentStatus.Succeeded, download.Error);
        DownloadStatus status = download.GetDownloadStatus();
        Assert.Equal((_content.Shared.Length + _content.Ui.Length, (long)_content.Shared.Length + _content.Ui.Length, 1f), (status.TotalBytes, status.DownloadedBytes, status.Percent));
        Assert.Equal(percents.OrderBy(p => p), percents);
        Assert.Equal(_content.Shared, File.ReadAllBytes(CacheFile("shared", _content.Shared)));
        Assert.Equal(_content.Ui, File.ReadAllBytes(CacheFile("ui", _content.Ui)));
        Assert.Empty(LeftoverTemporaryFiles());
        Assert.Equal(2, _server.RequestLog.Count);
        download.Release();

        Assert.Equal(0, DownloadSize("UI/Panel"));
        ContentHandle again = Download("UI/Panel");
        // With everything cached there is nothing to transfer, and the progress must still read 1,
        // not 0.
        Assert.Equal((ContentStatus.Succeeded, 1f), (again.Status, again.GetDownloadStatus().Percent));
        Assert.Equal(2, _server.RequestLog.Count);

        // Loads now read the cache; the server is not asked again.
        ContentHandle<ObjectTemplate> panel = ContentSystem.LoadAssetAsync<ObjectTemplate>("UI/Panel");
        StepUntil(() => panel.IsDone);
        Assert.Equal(ContentStatus.Succeeded, panel.Status);
        Assert.Equal(2, _server.RequestLog.Count);
    }

    /// <summary>
    /// The 0 in the Drop row is replaced by 500 before the fault is made.
    /// </summary>
    public static TheoryData<FaultKind, int> Faults() => new() { { FaultKind.CorruptBody, 200 }, { FaultKind.CutBody, 200 }, { FaultKind.Status, 404 }, { FaultKind.Drop, 0 } };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyDownloadFailsAndLeavesNothingInTheCache(FaultKind kind, int status)
    {
        // Only ui is made to fail. Shared still arrives and stays cached although the download as
        // a whole fails, so the size left at the end is ui alone.
        _server.AddFault(new Fault("/bundles/ui.bundle", kind, status: status == 0 ? 500 : status));
        ContentHandle download = Download("UI/Panel");
        Assert.Equal(ContentStatus.Failed, download.Status);
        Assert.Contains("ui.bundle", download.Error);
        Assert.False(File.Exists(CacheFile("ui", _content.Ui)));
        Assert.True(File.Exists(CacheFile("shared", _content.Shared)));
        Assert.Empty(LeftoverTemporaryFiles());
        Assert.Equal(_content.Ui.Length, DownloadSize("UI/Panel"));
    }

    [Fact]
    public void ALoadOfARemoteBundleFetchesItIntoTheCacheFirst()
    {
        ContentHandle<Texture2D> pic = ContentSystem.LoadAssetAsync<Texture2D>("UI/Pic");
        StepUntil(() => pic.IsDone);
        Assert.True(pic.Status == ContentStatus.Succeeded, pic.Error);
        Assert.True(File.Exists(CacheFile("ui", _content.Ui)));
        // Sorted, because the two requests may come in either order; each bundle must be asked for
        // exactly once.
        Assert.Equal(new[] { "/bundles/shared.bundle", "/bundles/ui.bundle" }, _server.RequestLog.Select(e => e.Target).Order());
    }

    [Fact]
    public void ACachedFileThatIsNoBundleIsDroppedAndFetchedAgain()
    {
        string cached = CacheFile("shared", _content.Shared);
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        // The path carries the right hash but the content is three bytes that form no bundle, so
        // the fault shows only when the file is opened.
        File.WriteAllBytes(cached, new byte[] { 9, 9, 9 });
        ContentHandle<Material> first = ContentSystem.LoadAssetAsync<Material>("Shared/Red");
        StepUntil(() => first.IsDone);
        // The first load fails and removes the bad file without asking the server. The single
        // request logged at the end therefore belongs to the second load, which finds the cache
        // empty.
        Assert.Equal(ContentStatus.Failed, first.Status);
        Assert.False(File.Exists(cached));
        first.Release();

        ContentHandle<Material> second = ContentSystem.LoadAssetAsync<Material>("Shared/Red");
        StepUntil(() => second.IsDone);
        Assert.Equal(ContentStatus.Succeeded, second.Status);
        Assert.Single(_server.RequestLog);
    }

    /// <summary>Points the transform at the local copy folder (in the persistent data folder, as the client's local bundle folder is) whenever a copy is there.</summary>
    string UseLocalCopies()
    {
        string folder = Path.Combine(Application.persistentDataPath, "local");
        Directory.CreateDirectory(folder);
        // The file is looked for on each call, so once a bad copy has been deleted the same
        // transform gives the server's address, with no need to reset it.
        ContentSystem.InternalIdTransformFunc = l => File.Exists(Path.Combine(folder, l.PrimaryKey)) ? Path.Combine(folder, l.PrimaryKey) : l.InternalId;
        return folder;
    }

    [Fact]
    public void AWholeCopyTheTransformFindsWinsOverTheCacheAndTheServer()
    {
        string copy = Path.Combine(UseLocalCopies(), "shared.bundle");
        File.WriteAllBytes(copy, _content.Shared);

        ContentHandle<Material> red = ContentSystem.LoadAssetAsync<Material>("Shared/Red");
        StepUntil(() => red.IsDone);
        Assert.True(red.Status == ContentStatus.Succeeded, red.Error);
        Assert.Equal(new Color(1, 0, 0, 1), red.Result!.color);
        // Server and copy hold the same material, so the empty log is what shows that the copy was
        // used.
        Assert.Empty(_server.RequestLog);
        Assert.True(File.Exists(copy));
    }

    public static TheoryData<string> DamagedCopies() => new() { "truncated", "one byte flipped", "another build of the bundle", "not a bundle, of the right size" };

    byte[] DamagedCopy(string kind)
    {
        // Truncation changes the length, which a size check catches. The flipped and the filled
        // copies keep the right length, so only their content gives them away. The other build is
        // a proper bundle that would open, but with a blue material.
        switch (kind)
        {
            case "truncated":
                return _content.Shared[..^20];
            case "one byte flipped":
                byte[] flipped = (byte[])_content.Shared.Clone();
                // Exclusive-or with one set bit always changes the byte, whatever its value was.
                flipped[flipped.Length / 2] ^= 0x10;
                return flipped;
            case "another build of the bundle":
                var blue = new Material(Shader.Find(Shader.UnlitName)) { name = "red" };
                blue.color = new Color(0, 0, 1, 1);
                return new BundleWriter("shared").AddMaterial("shared/red.mat", blue).ToBytes();
            default:
                return Enumerable.Repeat((byte)7, _content.Shared.Length).ToArray();
        }
    }

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void ACopyThatFailsItsCheckIsDeletedAndTheLoadFallsThroughToTheServer(string kind)
    {
        string copy = Path.Combine(UseLocalCopies(), "shared.bundle");
        File.WriteAllBytes(copy, DamagedCopy(kind));

        ContentHandle<Material> red = ContentSystem.LoadAssetAsync<Material>("Shared/Red");
        StepUntil(() => red.IsDone);
        Assert.True(red.Status == ContentStatus.Succeeded, red.Error);
        // Red shows that the server's bundle was used; blue would mean that the other build had
        // been accepted.
        Assert.Equal(new Color(1, 0, 0, 1), red.Result!.color);
        Assert.False(File.Exists(copy));
        Assert.Equal(new[] { "/bundles/shared.bundle" }, _server.RequestLog.Select(e => e.Target));
        Assert.Contains(Logs.MessagesAt(LogLevel.Warning), m => m.Contains("shared.bundle is deleted", StringComparison.Ordinal));
    }

    [Fact]
    public void ACopyOfTheWrongSizeIsDeletedWhenSizedAndItsBytesAreCountedAgain()
    {
        string copy = Path.Combine(UseLocalCopies(), "shared.bundle");
        // One byte short is enough for sizing alone to reject and delete the copy. The whole
        // bundle then counts as still to be fetched, not just the missing byte.
        File.WriteAllBytes(copy, _content.Shared[..^1]);
        Assert.Equal(_content.Shared.Length, DownloadSize("Shared/Red"));
        Assert.False(File.Exists(copy));
    }

    [Fact]
    public void ADamagedCopyOutsideTheAppsOwnFoldersIsPassedOverButKept()
    {
        // The copy has the same damage as in the test above but lies outside the persistent data
        // folder. It must be ignored, so the load goes to the server, and the file must survive.
        string copy = PathIn("elsewhere/shared.bundle");
        File.WriteAllBytes(copy, _content.Shared[..^1]);
        ContentSystem.InternalIdTransformFunc = l => l.PrimaryKey == "shared.bundle" ? copy : l.InternalId;

        ContentHandle<Material> red = ContentSystem.LoadAssetAsync<Material>("Shared/Red");
        StepUntil(() => red.IsDone);
        Assert.True(red.Status == ContentStatus.Succeeded, red.Error);
        Assert.True(File.Exists(copy));
        Assert.Single(_server.RequestLog);
    }
}
