/*
 * Tests the bundle update against a local HTTP server. The constructor sets up a remote version 2
 * with two files and a local version 1 with none. Check asks the helper whether the remote list is
 * newer and how many bytes are missing, and Update then downloads them. The order matters:
 * CheckUpdate works out the work and removes unlisted local files, and StartUpdate acts on that
 * same helper. Tests alter the remote list, the local files or the server's faults between these
 * steps and then look at the answer, the files and the log.
 */
using Client.Content.Sdk;
using Client.Sdk;
using Engine;
using Tools.LocalServers;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class BundleUpdateTests : IDisposable
{
    readonly SdkFolders _folders = new();
    readonly HttpServer _server;
    readonly string _remote;
    /// <summary>
    /// Running byte totals as the helper reports them, not sizes of single files.
    /// </summary>
    readonly List<long> _steps = new();
    (bool newer, long bytes)? _answer;
    bool _finished;

    /// <summary>
    /// A is 100 bytes and B is 50 with different content, which makes the expected totals 150, 100
    /// and 50 easy to tell apart.
    /// </summary>
    static readonly byte[] A = Enumerable.Range(0, 100).Select(i => (byte)i).ToArray();
    static readonly byte[] B = Enumerable.Range(0, 50).Select(i => (byte)(200 - i)).ToArray();
    const string RemoteManifest = "{\"a\": {\"Name\": \"a.bin\", \"Cache\": false, \"Usings\": []}}";

    public BundleUpdateTests()
    {
        _remote = Path.Combine(_folders.Root, "remote");
        Directory.CreateDirectory(Path.Combine(_remote, "Resources"));
        File.WriteAllBytes(Path.Combine(_remote, "Resources", "a.bin"), A);
        File.WriteAllBytes(Path.Combine(_remote, "Resources", "b.bin"), B);
        File.WriteAllText(Path.Combine(_remote, "res.json"), RemoteManifest);
        RemoteList(SdkSampleBundles.VersionList(2, new[] { ("a.bin", A), ("b.bin", B) }));
        _server = new HttpServer().Map("/", new StaticFileHandler(_remote));
        Directory.CreateDirectory(_folders.Local);
        // The local list has version 1 and no files, so a remote version 2 is newer and both of
        // its files count as missing.
        File.WriteAllText(LocalPath("md5s.json"), SdkSampleBundles.VersionList(1, Array.Empty<(string, byte[])>()));
        // Neither this file nor keep.json is in a list. A check that finds a newer version deletes
        // old.bin but leaves the .json file.
        File.WriteAllText(LocalPath("old.bin"), "unlisted");
        File.WriteAllText(LocalPath("keep.json"), "kept");
    }

    /// <summary>
    /// The server goes first, since it serves files from a folder below the root that _folders
    /// owns.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _folders.Dispose();
    }

    void RemoteList(string text) => File.WriteAllText(Path.Combine(_remote, "md5s.json"), text);

    string LocalPath(string name) => Path.Combine(_folders.Local, name);

    string BaseUrl => _server.BaseUrl.TrimEnd('/');

    /// <summary>
    /// Waits for _answer to become non-null. A test that checks twice must set it back to null, or
    /// the wait ends at once with the earlier answer.
    /// </summary>
    VornSDKAssetBundleUpdateHelper Check()
    {
        var helper = new VornSDKAssetBundleUpdateHelper();
        helper.CheckUpdate(BaseUrl, (newer, bytes) => _answer = (newer, bytes));
        _folders.Engine.StepUntil(() => _answer != null, "the check");
        return helper;
    }

    void Update(VornSDKAssetBundleUpdateHelper helper)
    {
        helper.StartUpdate(s => _steps.Add(s), () => _finished = true);
        _folders.Engine.StepUntil(() => _finished, "the update");
    }

    [Fact]
    public void AnUpdateOfTwoFilesReportsTheBytesSoFarThenFinishesAndWritesTheLists()
    {
        VornSDKAssetBundleUpdateHelper helper = Check();
        // 100 bytes for a.bin plus 50 for b.bin, as neither is present locally.
        Assert.Equal((true, 150L), _answer);
        Assert.True(helper.NeedUpdate);
        // Deletion belongs to the check: old.bin is gone before StartUpdate is called.
        Assert.False(File.Exists(LocalPath("old.bin")));
        Assert.True(File.Exists(LocalPath("keep.json")));

        Update(helper);

        // Reports follow each finished file and add up: 100, then 100 + 50.
        Assert.Equal(new[] { 100L, 150L }, _steps);
        Assert.Equal(A, File.ReadAllBytes(LocalPath("a.bin")));
        Assert.Equal(B, File.ReadAllBytes(LocalPath("b.bin")));
        Assert.Equal(RemoteManifest, File.ReadAllText(LocalPath("res.json")));
        Assert.Equal(File.ReadAllText(Path.Combine(_remote, "md5s.json")), File.ReadAllText(LocalPath("md5s.json")));
        Assert.False(helper.NeedUpdate);
        Assert.True(helper.Disposed);
    }

    [Fact]
    public void AnEqualRemoteVersionAnswersNoAndDeletesNothing()
    {
        // The list names a.bin, which is missing locally, but with equal versions the files are
        // not compared.
        RemoteList(SdkSampleBundles.VersionList(1, new[] { ("a.bin", A) }));
        Check();
        Assert.Equal((false, 0L), _answer);
        Assert.True(File.Exists(LocalPath("old.bin")));
    }

    [Fact]
    public void CurrentFilesAreKeptAndAnEmptyListLeavesTheUpdateIdle()
    {
        File.WriteAllBytes(LocalPath("a.bin"), A);
        File.WriteAllBytes(LocalPath("b.bin"), B);
        VornSDKAssetBundleUpdateHelper helper = Check();
        // The version is newer but nothing has to be fetched, so the first value alone does not
        // mean there is work; NeedUpdate does.
        Assert.Equal((true, 0L), _answer);
        Assert.False(helper.NeedUpdate);
        helper.StartUpdate(s => _steps.Add(s), () => _finished = true);
        // The finish callback never comes with an empty download list, so a fixed number of frames
        // is stepped instead of waiting for it. A caller that waits after StartUpdate must look at
        // NeedUpdate first.
        _folders.Engine.StepFrames(10);
        Assert.False(_finished);
        Assert.Empty(_steps);
        Assert.False(File.Exists(LocalPath("res.json")));
        // The idle update wrote no lists, so the local version is still 1 and a second check gives
        // the same answer.
        _answer = null;
        Check();
        Assert.Equal((true, 0L), _answer);
    }

    [Fact]
    public void AListedFileInASubfolderIsNeverFoundPresentAndIsDownloadedAgain()
    {
        Directory.CreateDirectory(Path.Combine(_remote, "Resources", "sub"));
        File.WriteAllBytes(Path.Combine(_remote, "Resources", "sub", "c.bin"), B);
        RemoteList(SdkSampleBundles.VersionList(2, new[] { ("a.bin", A), ("sub/c.bin", B) }));
        File.WriteAllBytes(LocalPath("a.bin"), A);
        Directory.CreateDirectory(LocalPath("sub"));
        // The local copy already has the right bytes, yet the check counts it as missing. As a.bin
        // is current, the 50 bytes come from this file alone.
        File.WriteAllBytes(LocalPath(Path.Combine("sub", "c.bin")), B);

        VornSDKAssetBundleUpdateHelper helper = Check();
        Assert.Equal((true, 50L), _answer);
        Update(helper);
        Assert.Equal(new[] { 50L }, _steps);
        Assert.Equal(B, File.ReadAllBytes(LocalPath(Path.Combine("sub", "c.bin"))));
    }

    /// <summary>
    /// Three ways for a download to fail: an error status, a body that ends early, and a complete
    /// body with wrong content. The last is noticed only by checking the content.
    /// </summary>
    public static TheoryData<string, FaultKind> DownloadFaults => new()
    {
        { "404", FaultKind.Status },
        { "cut body", FaultKind.CutBody },
        { "wrong bytes", FaultKind.CorruptBody },
    };

    [Theory]
    [MemberData(nameof(DownloadFaults))]
    public void AFailedDownloadStopsWithAnErrorAndWritesNeitherTheFileNorAList(string fault, FaultKind kind)
    {
        string localList = File.ReadAllText(LocalPath("md5s.json"));
        VornSDKAssetBundleUpdateHelper helper = Check();
        // a.bin is first in the list, so its failure also shows that b.bin is not tried
        // afterwards.
        _server.AddFault(new Fault("/Resources/a.bin", kind, status: 404));

        Update(helper);

        Assert.Empty(_steps);
        Assert.False(File.Exists(LocalPath("a.bin")), fault);
        Assert.False(File.Exists(LocalPath("b.bin")));
        // No partial download may stay behind under a .part name.
        Assert.Empty(Directory.GetFiles(_folders.Local, "*.part"));
        Assert.False(File.Exists(LocalPath("res.json")));
        // The old list has to survive unchanged; a newer version number here would make the next
        // check believe the update was complete.
        Assert.Equal(localList, File.ReadAllText(LocalPath("md5s.json")));
        Assert.True(helper.NeedUpdate);
        Assert.Contains(_folders.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[VornSDKAssetBundleUpdateHelper]"));
    }

    /// <summary>
    /// A valid list has a version and an md5 object that maps each relative name to "hash|size".
    /// Each row breaks one rule, and the first string says which when an assertion fails.
    /// </summary>
    public static TheoryData<string, string> InvalidLists => new()
    {
        { "a name with ..", "{\"version\": 2, \"md5\": {\"../escape.bin\": \"00000000000000000000000000000000|1\"}}" },
        { "an absolute name", "{\"version\": 2, \"md5\": {\"/etc/x\": \"00000000000000000000000000000000|1\"}}" },
        { "no version", "{\"md5\": {}}" },
        { "a value without size", "{\"version\": 2, \"md5\": {\"a.bin\": \"00000000000000000000000000000000\"}}" },
        { "a size that is no number", "{\"version\": 2, \"md5\": {\"a.bin\": \"00000000000000000000000000000000|ten\"}}" },
        { "an MD5 twice", "{\"version\": 2, \"md5\": {\"a.bin\": \"AA|1\", \"b.bin\": \"AA|2\"}}" },
        { "not JSON", "version 2" },
    };

    [Theory]
    [MemberData(nameof(InvalidLists))]
    public void AnInvalidRemoteListAnswersNoWithAnErrorAndDeletesNothing(string what, string list)
    {
        RemoteList(list);
        VornSDKAssetBundleUpdateHelper helper = Check();
        Assert.Equal((false, 0L), _answer);
        // The list has to be validated as a whole before anything is removed; otherwise a broken
        // list, naming few or no files, would empty the local folder.
        Assert.True(File.Exists(LocalPath("old.bin")), what);
        Assert.False(helper.NeedUpdate);
        Assert.Contains(_folders.Engine.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.False(File.Exists(Path.Combine(_folders.Data, "escape.bin")));
    }

    [Fact]
    public void AMissingRemoteListAnswersNo()
    {
        // The fault hides the list that the constructor wrote. A failed request is answered like
        // "no newer version", so the caller still gets its callback.
        _server.AddFault(new Fault("/md5s.json", FaultKind.Status, status: 404));
        Check();
        Assert.Equal((false, 0L), _answer);
        Assert.True(File.Exists(LocalPath("old.bin")));
    }
}
