/*
 * Runs whole boots while spoiling what the content update reads: the cached catalog files, the
 * served catalog zip, the first-run bundle copy or the answer to a bundle request. A test does its
 * damage before ReachLogin, or between it and RestartAndReachLogin, which starts a new engine on
 * the same folder. The servers keep running across that restart, so their request log covers both
 * starts, and ZipRequests tells a new download from a reused cache. CommonAtlasLoads and News then
 * load real assets, because a login view alone does not prove that the content is usable.
 */
using System.IO.Compression;
using Client.Boot;
using Client.Foundation;
using Engine;
using Engine.Content;
using Engine.UI;
using Tools.LocalServers;

namespace Startup.Tests;

/// <summary>
/// The boot's content update against damaged files and servers: each row ends at "Login" or at its
/// popup, and the next start on the same data folder reaches "Login".
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class ContentUpdateRowsTests
{
    /// <summary>
    /// Names the catalog of main version 2005 and content update 1; the cached .json and .hash
    /// files and the served .zip share it, so it must follow the version server's content.
    /// </summary>
    const string Stem = "catalog_2005_1";

    static string CatalogFolder(BootWalk walk) => Path.Combine(walk.Persistent, "addressable", "Update", "ch_test", "Android");

    /// <summary>
    /// Read from the repository's built artifacts, so the content has to be built before the tests
    /// that compare against it can run.
    /// </summary>
    static string UpdateZip => Path.Combine(BootWalk.Artifacts, "content", "UpdateServer", Stem + ".zip");

    /// <summary>
    /// Counts requests whatever their outcome, over the walk's whole life, so failed attempts and
    /// earlier starts are included.
    /// </summary>
    static int ZipRequests(BootWalk walk) => walk.FileServer.RequestLog.Count(r => r.Target.EndsWith(Stem + ".zip", StringComparison.Ordinal));

    static void ReachLogin(BootWalk walk, string what)
    {
        walk.StartApp();
        walk.StepUntil(() => Screens.LoginText("Title") == "Login", what);
    }

    static void RestartAndReachLogin(BootWalk walk)
    {
        walk.Restart();
        ReachLogin(walk, "the login view at the next start");
    }

    static bool CommonAtlasLoads()
    {
        ContentHandle<SpriteAtlas> load = ContentSystem.LoadAssetAsync<SpriteAtlas>("UI/CommonUI");
        load.WaitForCompletion();
        // The status is read before the handle is released, and the release happens for a failed
        // load too.
        bool loaded = load.Status == ContentStatus.Succeeded;
        ContentSystem.Release(load);
        return loaded;
    }

    /// <summary>Serves <paramref name="zip"/> as the content update's catalog zip in place of the real one.</summary>
    static void ServeCatalogZip(BootWalk walk, byte[] zip)
    {
        string folder = Path.Combine(walk.Root, "served");
        // The server path says "ch_test_EN" where the client's own folder says "ch_test"; a zip
        // put under the latter would not be found.
        string file = Path.Combine(folder, "addressable", "Update", "ch_test_EN", "Android", Stem + ".zip");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, zip);
        walk.FileServer.Map("/addressable/Update/", new StaticFileHandler(folder));
    }

    /// <summary>
    /// Entry names are written as given, so a caller can also build an entry that climbs out of the
    /// target folder with "../".
    /// </summary>
    static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, true))
            foreach (var (name, bytes) in entries)
            {
                using Stream entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        // Taken after the inner block, because the archive writes its directory when disposed;
        // leaving the stream open is what lets it be read here.
        return output.ToArray();
    }

    static byte[] Shipped(string name)
    {
        using ZipArchive zip = ZipFile.OpenRead(UpdateZip);
        using Stream entry = zip.GetEntry(name)!.Open();
        using var copy = new MemoryStream();
        entry.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// A row replaces one of the two cached files and leaves the other as the first start wrote it,
    /// so damage to either has to be noticed.
    /// </summary>
    public static TheoryData<string, string, byte[]> Damages => new()
    {
        // what, damaged file, its new bytes
        { "bad JSON", ".json", "{\"bundles\": ["u8.ToArray() },
        { "a hash that does not match", ".hash", "0000000000000000000000000000000000000000000000000000000000000000"u8.ToArray() },
        { "an empty hash", ".hash", [] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCachedCatalogIsDeletedAndFetchedAgain(string what, string file, byte[] bytes)
    {
        using var walk = new BootWalk();
        ReachLogin(walk, "the login view of the first start");
        Assert.Equal(1, ZipRequests(walk));
        File.WriteAllBytes(Path.Combine(CatalogFolder(walk), Stem + file), bytes);

        RestartAndReachLogin(walk);

        // Passes the row's description as the message, so a failure names the damage.
        Assert.True(ZipRequests(walk) == 2, what);
        Assert.Equal(Shipped(Stem + ".json"), File.ReadAllBytes(Path.Combine(CatalogFolder(walk), Stem + ".json")));
        Assert.Equal(Shipped(Stem + ".hash"), File.ReadAllBytes(Path.Combine(CatalogFolder(walk), Stem + ".hash")));
        Assert.Equal("2.5.14.1.37", Screens.LoginText("Version"));
        Assert.True(CommonAtlasLoads());
        RestartAndReachLogin(walk);
        // Still 2 after a third start: the catalog fetched again was cached and is good enough to
        // be reused.
        Assert.Equal(2, ZipRequests(walk));
    }

    [Fact]
    public void ACatalogThatNeverLoadsLeavesThePackagedOneInUse()
    {
        using var walk = new BootWalk();
        // The JSON is cut off after its first brace while the hash file is the real one, so the
        // zip itself opens and the failure comes from its content.
        ServeCatalogZip(walk, Zip((Stem + ".json", "{"u8.ToArray()), (Stem + ".hash", Shipped(Stem + ".hash"))));

        ReachLogin(walk, "the login view");

        // The bad zip is fetched four times before the boot gives up on it and goes on with the
        // packaged catalog.
        Assert.Equal(4, ZipRequests(walk));
        Assert.False(File.Exists(Path.Combine(CatalogFolder(walk), Stem + ".json")));
        Assert.Equal("2.5.14.0.37", Screens.LoginText("Version"));
        Assert.True(CommonAtlasLoads());
        RestartAndReachLogin(walk);
    }

    [Fact]
    public void AZipWhoseEscapingEntryFollowsGoodOnesLeavesNothingAndItsCatalogIsNeverUsed()
    {
        using var walk = new BootWalk();
        // The escaping entry comes last, so an extraction that writes as it goes would already
        // have put the two good files in place when it is refused.
        ServeCatalogZip(walk, Zip((Stem + ".json", Shipped(Stem + ".json")), (Stem + ".hash", Shipped(Stem + ".hash")),
            ("../../../escaped.json", "{}"u8.ToArray())));

        ReachLogin(walk, "the login view");

        Assert.Equal(4, ZipRequests(walk));
        Assert.Empty(Directory.GetFiles(walk.Root, "escaped.json", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(Path.Combine(walk.Persistent, "addressable"), "*", SearchOption.AllDirectories));
        // No sibling folder may remain beside the catalog's own, such as one left by a half-done
        // extraction.
        Assert.Equal([CatalogFolder(walk)], Directory.GetDirectories(Path.GetDirectoryName(CatalogFolder(walk))!));
        // The bundle is named by the update's catalog, so a request for it would show that the
        // refused catalog was used.
        Assert.DoesNotContain(walk.FileServer.RequestLog, r => r.Target.EndsWith("/update_news.bundle", StringComparison.Ordinal));
        Assert.Equal("2.5.14.0.37", Screens.LoginText("Version"));
        RestartAndReachLogin(walk);
    }

    [Fact]
    public void AStalledBundleServerEndsInTheFailedDownloadPopupAndTheNextStartLogsIn()
    {
        using var walk = new BootWalk();
        walk.FileServer.AddFault(new Fault("/addressable/bundles/", FaultKind.Stall));
        walk.StartApp();
        // The request must be in flight before the timeouts are expired, otherwise there is no
        // stalled download for the next step to end.
        walk.StepUntil(() => walk.FileServer.RequestLog.Any(r => r.Target.StartsWith("/addressable/bundles/", StringComparison.Ordinal)), "the bundle request");

        WebRequest.ExpireTimeouts();
        walk.StepUntil(() => Screens.Popup("HotfixConfirmPop") != null, "the failed-download popup");

        Assert.Equal(LanguageService.Instance.GetStringByKey("Appdelegate/DownloadCatalogErr", ""), Screens.PopupText("HotfixConfirmPop"));
        // The version stays 0 after the failure, so the next start still has the update to do.
        Assert.Equal(0, VersionController.GetCachedHotfixVersion());
        Assert.Null(SceneManager.GetSceneByName("Login"));
        walk.FileServer.ClearFaults();
        RestartAndReachLogin(walk);
        Assert.Equal(1, VersionController.GetCachedHotfixVersion());
    }

    [Fact]
    public void ATruncatedFirstRunCopyIsDeletedAndItsBundleComesFromTheServer()
    {
        using var walk = new BootWalk();
        ReachLogin(walk, "the login view of the first start");
        string copy = Directory.GetFiles(Path.Combine(walk.Persistent, "addressableLocalBundles"), "commonui_*.bundle").Single();
        byte[] whole = File.ReadAllBytes(copy);
        // Keeps the first half, so the file exists under its right name and can be told as damaged
        // by its content alone.
        File.WriteAllBytes(copy, whole[..(whole.Length / 2)]);

        RestartAndReachLogin(walk);

        Assert.True(CommonAtlasLoads());
        Assert.Contains(walk.FileServer.RequestLog, r => r.Target.EndsWith("/" + Path.GetFileName(copy), StringComparison.Ordinal) && r.Status == 200);
        // The copy may be gone or whole again; what fails is a file that exists with another
        // length.
        Assert.False(File.Exists(copy) && File.ReadAllBytes(copy).Length != whole.Length);
        RestartAndReachLogin(walk);
        Assert.True(CommonAtlasLoads());
    }

    [Fact]
    public void AnUpdatedPackagedBundleLoadsItsNewContentNotThePackagedCopy()
    {
        using var walk = new BootWalk();
        // The package carries an older build of the bundle the update names, under the same file name.
        new BundleWriter(Client.Content.Startup.Update.UpdateCatalog.BundleName)
            .AddText("update/news.txt", new TextAsset("news", "Old news."))
            .WriteTo(Path.Combine(walk.Streaming, "Android", Client.Content.Startup.Update.UpdateCatalog.BundleFile));

        ReachLogin(walk, "the login view");

        Assert.Equal("What is new in this update.", News());
        RestartAndReachLogin(walk);
        // The second start finds the update already on disk and must still prefer it to the older
        // packaged bundle.
        Assert.Equal("What is new in this update.", News());
    }

    static string? News()
    {
        ContentHandle<TextAsset> load = ContentSystem.LoadAssetAsync<TextAsset>(Client.Content.Startup.Update.UpdateCatalog.NewsAddress);
        string? text = load.WaitForCompletion()?.text;
        ContentSystem.Release(load);
        return text;
    }
}
