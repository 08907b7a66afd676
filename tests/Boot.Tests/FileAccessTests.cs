/*
 * Checks how files are found and read from two places, the local bundle folder and a zip package,
 * and how the path helpers behave. The constructor builds a small package under the fixture's
 * root, WriteLocal puts files in the local folder, and each test opens its own FileMgr on the
 * package, on no package or on a broken one. Missing files are expected to answer null, with a log
 * message in some cases, and not an exception.
 */
using System.IO.Compression;
using System.Text;
using Client.Boot;
using Engine;

namespace Boot.Tests;

[Collection(BootStateCollection.Name)]
public sealed class FileAccessTests : IDisposable
{
    readonly BootFixture _boot = new();
    readonly string _package;

    public FileAccessTests()
    {
        // The archive is closed when the constructor returns, which completes the file, so the
        // tests can open it for reading.
        _package = Path.Combine(_boot.Root, "game.apk");
        using ZipArchive zip = ZipFile.Open(_package, ZipArchiveMode.Create);
        // The order of these entries matters: the search by name ending is expected to return its
        // matches in archive order.
        Add(zip, "assets/Config/a.json", "packaged a");
        Add(zip, "assets/Config/Both.json", "packaged both");
        Add(zip, "assets/x/a.json", "x");
        Add(zip, "assets/y/ba.json", "y");
        zip.CreateEntry("assets/folder.json/");
    }

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// The entry's stream is closed on return; an archive in create mode allows no new entry while
    /// the previous one is still open.
    /// </summary>
    static void Add(ZipArchive zip, string name, string text)
    {
        using Stream stream = zip.CreateEntry(name).Open();
        stream.Write(Encoding.UTF8.GetBytes(text));
    }

    void WriteLocal(string relative, string text)
    {
        string path = Path.Combine(FilePath.PersistentDataPath4Res, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Keeps null apart from empty text, so a missing file cannot pass for an empty one.
    /// </summary>
    static string? Text(byte[]? bytes) => bytes == null ? null : Encoding.UTF8.GetString(bytes);

    [Fact]
    public void TheFolderPathsEndWithASlashAndTheLocalBundleFolderIsMade()
    {
        Assert.Equal(Application.persistentDataPath + "/", FilePath.PersistentDataPath);
        Assert.Equal(_boot.Streaming + "/", FilePath.StreamingAssetsPath);
        Assert.Equal(FilePath.PersistentDataPath + "addressableLocalBundles/", FilePath.PersistentDataPath4Res);
        Assert.True(Directory.Exists(FilePath.PersistentDataPath4Res));
    }

    [Fact]
    public void ALocalFileComesBeforeThePackagedOne()
    {
        // Both.json now exists in both places and a.json only in the package, so the two reads
        // show the preference and the fallback.
        WriteLocal("Config/Both.json", "local both");
        using var files = new FileMgr(_package);
        Assert.Equal("local both", Text(files.ReadSync("Config/Both.json")));
        Assert.Equal("packaged a", Text(files.ReadSync("Config/a.json")));
        Assert.True(files.FileExists("Config/Both.json"));
    }

    [Fact]
    public void ExistenceIgnoresCaseButReadingDoesNot()
    {
        using var files = new FileMgr(_package);
        // The same spelling is found by FileExists and refused by ReadSync, so a true answer does
        // not promise a successful read.
        Assert.True(files.FileExists("config/A.JSON"));
        Assert.Null(files.ReadSync("config/A.JSON"));
        Assert.Contains("Can't Find File config/A.JSON", _boot.Log.MessagesAt(LogLevel.Error));
        Assert.False(files.FileExists("Config/none.json"));
    }

    [Fact]
    public void EntriesAreFoundByTheEndOfTheirNamesInArchiveOrder()
    {
        using var files = new FileMgr(_package);
        var found = new List<string>();
        files.GetFileInInner("a.json", found);
        // The match is on the end of the whole entry name, not on a file name, which is why
        // ba.json is found too. A result is the package path, then "/!/", then the entry name, and
        // OpenReadStream takes it in that form.
        Assert.Equal([_package + "/!/assets/Config/a.json", _package + "/!/assets/x/a.json", _package + "/!/assets/y/ba.json"], found);

        using Stream? stream = files.OpenReadStream(found[1]);
        Assert.NotNull(stream);
        Assert.Equal("x", new StreamReader(stream!).ReadToEnd());
        Assert.Null(files.OpenReadStream(_package + "/!/assets/none.json"));
        Assert.Null(files.OpenReadStream(""));
    }

    [Fact]
    public void TheAppFolderIsNoPackage()
    {
        WriteLocal("Config/Local.json", "local");
        using var files = new FileMgr();
        // Without a package local files still work; existence then simply answers false, while a
        // read also logs an error.
        Assert.Null(files.GetZipFile());
        Assert.True(files.FileExists("Config/Local.json"));
        Assert.False(files.FileExists("Config/a.json"));
        Assert.Null(files.ReadSync("Config/a.json"));
        Assert.Contains("can't open apk", _boot.Log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void AFileThatIsNoZipArchiveIsNoPackage()
    {
        string notZip = Path.Combine(_boot.Root, "broken.apk");
        File.WriteAllText(notZip, "not a zip");
        using var files = new FileMgr(notZip);
        Assert.Null(files.GetZipFile());
        Assert.Null(files.ReadSync("Config/a.json"));
        // Asking for the zip and then reading gives one warning in all, not one for each attempt.
        Assert.Single(_boot.Log.MessagesAt(LogLevel.Warning), m => m.Contains("no zip archive", StringComparison.Ordinal));
    }

    [Fact]
    public void AbsoluteReadsAnswerNoneForMissingFiles()
    {
        using var files = new FileMgr(_package);
        string path = Path.Combine(_boot.Root, "plain.txt");
        File.WriteAllText(path, "plain");
        Assert.Equal("plain", Text(files.ReadSyncByAbsoluteFilePath(path)));
        Assert.Null(files.ReadSyncByAbsoluteFilePath(path + ".none"));
        using Stream? stream = files.OpenReadStream(path);
        Assert.NotNull(stream);
    }

    /// <summary>
    /// The floor is the number of segments to cut: with 2, "a/b/c" becomes "a/b" and then "a". Zero
    /// and negative floors change nothing, and 5 stops at "a" because no slash is left.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", 2, "a")]
    [InlineData("a/b/c", 1, "a/b")]
    [InlineData("a/b/c", 0, "a/b/c")]
    [InlineData("a/b/c", -1, "a/b/c")]
    [InlineData("a/b/c", 5, "a")]
    public void ParentFoldersAreCutAtTheirLastSlash(string dir, int floor, string parent)
    {
        Assert.Equal(parent, FilePath.GetParentDir(dir, floor));
    }

    [Fact]
    public void ALocalBundleFileIsPreferredToTheStreamingOne()
    {
        // The streaming path is returned when there is no local file, without b.bundle having been
        // created there either.
        Assert.Equal(FilePath.StreamingAssetsPath + "b.bundle", FilePath.GetResPathInPersistentOrStream("b.bundle"));
        WriteLocal("b.bundle", "x");
        Assert.Equal(FilePath.PersistentDataPath4Res + "b.bundle", FilePath.GetResPathInPersistentOrStream("b.bundle"));
    }

    [Fact]
    public void FilesAreFoundInAFolderAndItsSubFoldersDepthFirst()
    {
        string root = Path.Combine(_boot.Root, "tree");
        Directory.CreateDirectory(Path.Combine(root, "a", "deep"));
        Directory.CreateDirectory(Path.Combine(root, "b"));
        foreach (string p in new[] { "x.txt", "a/x.txt", "a/deep/x.txt", "b/x.txt", "b/y.txt" }) File.WriteAllText(Path.Combine(root, p), "");
        var found = new List<string>();
        FilePath.GetFileInFolder(root, "x.txt", found);
        // Four of the five files match, y.txt being the odd one. The order of the siblings a and b
        // is not asserted, only that each folder's contents stay together.
        Assert.Equal(4, found.Count);
        Assert.Equal(Path.Combine(root, "x.txt"), found[0]);
        // Depth first: a folder's own sub-folders come before its next sibling.
        Assert.Equal(found.IndexOf(Path.Combine(root, "a", "x.txt")) + 1, found.IndexOf(Path.Combine(root, "a", "deep", "x.txt")));
        // A null result list must be accepted without an exception.
        FilePath.GetFileInFolder(root, "x.txt", null);
    }
}
