/*
 * Runs ZipUtility against real files in a temporary folder, and against archives built entry by
 * entry with SharpZipLib. MakeTree and ArchiveWith prepare the input, EntriesOf reads an archive
 * back without going through ZipUtility, and the tests compare names, contents, return values and
 * log lines. Three forms of UnzipFile are used: path to folder, stream to folder, and stream to a
 * byte array. Failure shows differently in each: the path form returns false and logs, the folder
 * stream form lets exceptions through, and the byte array form gives null.
 */
using Client.Foundation;
using Engine;
using ICSharpCode.SharpZipLib.Zip;

namespace Foundation.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because
/// ArchivePassword is a static setting that one test changes. It also builds a new instance for
/// each test case, so _temp starts fresh and Dispose clears it afterwards.
/// </summary>
[Collection(FileUtilProcessWideCollection.Name)]
public sealed class ZipUtilityTests : IDisposable
{
    private const string Password = "zip-test-password";
    private readonly FileUtilTempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Returns src/d rather than src, so the entry names in the archive begin at "d/". The second
    /// file holds a run of 500 equal letters, which gives the compressor something to shrink.
    /// </summary>
    private string MakeTree()
    {
        _temp.Write("src/d/x.txt", "x content");
        _temp.Write("src/d/e/y.txt", "y content, a little longer " + new string('y', 500));
        return _temp.At("src/d");
    }

    /// <summary>
    /// Lists the entries in the order the archive's directory holds them, so tests can assert order
    /// as well as names. The entries carry only metadata and stay readable after the ZipFile is
    /// disposed.
    /// </summary>
    private static List<ZipEntry> EntriesOf(string archive, string? password)
    {
        using var zip = new ZipFile(archive);
        if (password is not null) zip.Password = password;
        var entries = new List<ZipEntry>();
        foreach (ZipEntry entry in zip) entries.Add(entry);
        return entries;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(Password)]
    public void AFolderTreeRoundTrips(string? password)
    {
        string archive = _temp.At("out.zip");
        var steps = new List<string>();
        bool? finished = null;

        Assert.True(ZipUtility.Zip(new List<string> { MakeTree() }, archive, password, f => finished = f,
            e => steps.Add(e.Name)));

        // Assert.True on a nullable bool also fails for null, so this proves that the finish
        // callback ran.
        Assert.True(finished);
        // The progress callback names a folder after its contents, while the archive stores the
        // folder entry before them. The two expected lists differ for that reason: "d/" comes last
        // here and first below.
        Assert.Equal(new[] { "d/x.txt", "d/e/y.txt", "d/e/", "d/" }, steps);
        List<ZipEntry> entries = EntriesOf(archive, password);
        Assert.Equal(new[] { "d/", "d/x.txt", "d/e/", "d/e/y.txt" }, entries.ConvertAll(e => e.Name));
        // Null and the empty string both mean no encryption; the third row alone must give
        // encrypted entries.
        bool encrypted = !string.IsNullOrEmpty(password);
        foreach (ZipEntry entry in entries)
        {
            Assert.Equal(encrypted, entry.IsCrypted);
            if (entry.IsDirectory) Assert.Equal(0, entry.Size);
            else Assert.Equal(CompressionMethod.Deflated, entry.CompressionMethod);
        }
        // Size is the uncompressed length, so it must equal the source file's. Index 3 is
        // d/e/y.txt by the order asserted above.
        Assert.Equal(new FileInfo(_temp.At("src/d/e/y.txt")).Length, entries[3].Size);

        string output = _temp.At("unpacked");
        Assert.True(ZipUtility.UnzipFile(archive, output, password));
        Assert.Equal("x content", File.ReadAllText(output + "/d/x.txt"));
        Assert.Equal(File.ReadAllText(_temp.At("src/d/e/y.txt")), File.ReadAllText(output + "/d/e/y.txt"));
    }

    [Fact]
    public void FilesAndFoldersMayBeListedTogether()
    {
        string single = _temp.Write("src/top.txt", "top");
        string archive = _temp.At("mixed.zip");

        Assert.True(ZipUtility.Zip(new List<string> { single, MakeTree() }, archive, null, null, null));

        // A file listed directly is stored under its bare name, without "src/", and a folder is
        // expanded at its own place in the list.
        Assert.Equal(new[] { "top.txt", "d/", "d/x.txt", "d/e/", "d/e/y.txt" }, EntriesOf(archive, null).ConvertAll(e => e.Name));
    }

    [Fact]
    public void AnEncryptedArchiveDoesNotHoldThePlainText()
    {
        _temp.Write("src/plain.txt", new string('P', 64));
        string archive = _temp.At("secret.zip");
        ZipUtility.Zip(new List<string> { _temp.At("src/plain.txt") }, archive, Password, null, null);

        using CapturingLogSink log = CapturingLogSink.Attach();
        // Both the wrong password and the missing one must return false and log one error each,
        // hence the count of 2. The sink is attached after packing, so it sees only the two
        // extractions.
        Assert.False(ZipUtility.UnzipFile(archive, _temp.At("wrong"), "not the password"));
        Assert.False(ZipUtility.UnzipFile(archive, _temp.At("none"), null));
        Assert.Equal(2, log.MessagesAt(LogLevel.Error).Count(m => m.StartsWith("[ZipUtility.UnzipFile]: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("out.zip", false)]
    public void ZipFailsForAnEmptyOutputOrAMissingItem(string? output, bool itemExists)
    {
        // Each row breaks one thing only: the first two have a real item and no output path, the
        // third a good path and an item that doesn't exist.
        string item = itemExists ? MakeTree() : _temp.At("no-such-item");
        // Null and empty go through unchanged, because _temp.At would turn them into a path under
        // the temporary folder.
        string? outputPath = string.IsNullOrEmpty(output) ? output : _temp.At(output);
        bool? finished = null;

        Assert.False(ZipUtility.Zip(new List<string> { item }, outputPath, null, f => finished = f, null));
        // The finish callback must report false even when nothing could be packed; a null here
        // would mean it was not called.
        Assert.False(finished);
        Assert.False(ZipUtility.Zip(null, _temp.At("x.zip"), null, null, null));
    }

    /// <summary>
    /// Writes the entries with SharpZipLib directly, which allows names containing dots and files
    /// without a folder entry. Null content leaves the entry without data, as for folders, and the
    /// Guid lets one test build several archives.
    /// </summary>
    private string ArchiveWith(params (string Name, string? Content)[] entries)
    {
        string path = _temp.At("crafted-" + Guid.NewGuid().ToString("N") + ".zip");
        using var zip = new ZipOutputStream(File.Create(path));
        foreach ((string name, string? content) in entries)
        {
            zip.PutNextEntry(new ZipEntry(name));
            if (content is not null) zip.Write(System.Text.Encoding.UTF8.GetBytes(content));
        }
        // Finish writes the archive's central directory; the using closes the file on return,
        // before the caller opens it.
        zip.Finish();
        return path;
    }

    [Theory]
    [InlineData("../z.txt")]
    [InlineData("..\\z.txt")]
    [InlineData("a/../../z.txt")]
    [InlineData("a/../../../outside/z.txt")]
    public void EntriesThatClimbOutOfTheTargetAreRefused(string name)
    {
        string archive = ArchiveWith((name, "escape"));
        // The target lies two levels down so that an escape still lands inside the temporary
        // folder, where it can be found. From jail/inner, "../z.txt" would reach jail/z.txt, and
        // "a/../../../outside/z.txt" would reach outside/z.txt beside jail, which the recursive
        // search below covers.
        string output = _temp.At("jail/inner");
        using CapturingLogSink log = CapturingLogSink.Attach();

        Assert.False(ZipUtility.UnzipFile(archive, output, null));

        Assert.False(File.Exists(_temp.At("jail/z.txt")));
        Assert.Empty(Directory.GetFiles(_temp.Path, "z.txt", SearchOption.AllDirectories));
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.StartsWith("[ZipUtility.UnzipFile]: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ARootedEntryNameIsReadRelativeToTheTarget()
    {
        // The archive reader drops the leading slash, so the entry can only land inside the folder.
        string archive = ArchiveWith(("/z.txt", "rooted"));
        Assert.True(ZipUtility.UnzipFile(archive, _temp.At("out"), null));
        Assert.Equal("rooted", File.ReadAllText(_temp.At("out/z.txt")));
    }

    [Fact]
    public void AnEntryThatStaysInsideAfterDotsIsExtracted()
    {
        // Dots alone are no ground for refusal: "a/../b.txt" resolves to b.txt directly under the
        // target. The "a/" entry comes first so that the folder exists.
        string archive = ArchiveWith(("a/", null), ("a/../b.txt", "fine"));
        Assert.True(ZipUtility.UnzipFile(archive, _temp.At("out"), null));
        Assert.Equal("fine", File.ReadAllText(_temp.At("out/b.txt")));
    }

    [Fact]
    public void AFileEntryWithoutItsFolderEntryFailsThereAndKeepsEarlierFiles()
    {
        // There is no "p/" entry, so p/q.txt has no folder to go into and extraction stops there.
        // Files already written stay, and the entries after the failing one are not reached.
        string archive = ArchiveWith(("first.txt", "1"), ("p/q.txt", "q"), ("last.txt", "3"));
        using CapturingLogSink log = CapturingLogSink.Attach();

        Assert.False(ZipUtility.UnzipFile(archive, _temp.At("out"), null));

        Assert.True(File.Exists(_temp.At("out/first.txt")));
        Assert.False(File.Exists(_temp.At("out/last.txt")));
    }

    [Theory]
    [InlineData("", "out")]
    [InlineData("archive.zip", "")]
    [InlineData(null, "out")]
    public void UnzipFileNeedsBothPaths(string? archive, string? output)
    {
        Assert.False(ZipUtility.UnzipFile(archive, output, null));
        // The cast selects the stream overload, since a bare null would also fit the string one.
        Assert.False(ZipUtility.UnzipFile((Stream?)null, "out", null));
    }

    [Fact]
    public void AMissingArchiveFileIsLoggedAndFalse()
    {
        using CapturingLogSink log = CapturingLogSink.Attach();
        Assert.False(ZipUtility.UnzipFile(_temp.At("missing.zip"), _temp.At("out"), null));
        Assert.Single(log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// The first four bytes are the signature of a zip local file header, which needs 26 more bytes
    /// where only three follow. The stream form passes the resulting exception on, where the path
    /// form would turn it into false and a log line.
    /// </summary>
    [Fact]
    public void ADamagedHeaderInTheStreamFormReachesTheCaller()
        => Assert.ThrowsAny<Exception>(() =>
            ZipUtility.UnzipFile(new MemoryStream(new byte[] { 0x50, 0x4B, 0x03, 0x04, 1, 2, 3 }), _temp.At("out"), null));

    [Fact]
    public void TheStreamFormClosesItsStream()
    {
        var stream = new MemoryStream(File.ReadAllBytes(ArchiveWith(("a.txt", "a"))));
        Assert.True(ZipUtility.UnzipFile(stream, _temp.At("out"), null));
        // UnzipFile takes over the stream it is given; a MemoryStream reports CanRead as false
        // once it is closed.
        Assert.False(stream.CanRead);
    }

    [Fact]
    public void APathUnzipClosesItsArchiveWhenTheFolderCannotBeMade()
    {
        string archive = ArchiveWith(("a.txt", "a"));
        // A plain file at this path makes it impossible to create a folder beneath it.
        string blocked = _temp.Write("blocked", "a file where the folder should go");
        using CapturingLogSink log = CapturingLogSink.Attach();

        Assert.False(ZipUtility.UnzipFile(archive, blocked + "/inner", null));

        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.StartsWith("[ZipUtility.UnzipFile]: ", StringComparison.Ordinal));
        // Opening it alone succeeds only when no handle of the failed extraction is left.
        using var alone = new FileStream(archive, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
    }

    [Fact]
    public void TheStreamFormClosesItsStreamWhenTheFolderCannotBeMade()
    {
        var stream = new MemoryStream(File.ReadAllBytes(ArchiveWith(("a.txt", "a"))));
        string blocked = _temp.Write("blocked", "a file where the folder should go");
        // Unlike the path form, this one throws when the folder can't be made, yet it must still
        // close the stream.
        Assert.ThrowsAny<IOException>(() => ZipUtility.UnzipFile(stream, blocked + "/inner", null));
        Assert.False(stream.CanRead);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Password)]
    public void TheSingleEntryFormGivesTheFirstNamedFile(string? password)
    {
        string only = _temp.Write("src/one.txt", "the one");
        string archive = _temp.At("one.zip");
        ZipUtility.Zip(new List<string> { only }, archive, password, null, null);

        // This overload takes no target folder and returns the entry's content in memory.
        byte[]? bytes = ZipUtility.UnzipFile(File.OpenRead(archive), password);

        Assert.Equal("the one", System.Text.Encoding.UTF8.GetString(bytes!));
    }

    [Fact]
    public void TheSingleEntryFormGivesAnEmptyArrayForAFolderAndNoneWithoutEntries()
    {
        // Only the first entry counts: "f/" holds no data, so the result is empty although f/a.txt
        // follows. An archive without entries gives null instead, and so does a null stream.
        Assert.Empty(ZipUtility.UnzipFile(File.OpenRead(ArchiveWith(("f/", null), ("f/a.txt", "a"))), null)!);
        Assert.Null(ZipUtility.UnzipFile(File.OpenRead(ArchiveWith()), null));
        Assert.Null(ZipUtility.UnzipFile(null, null));
    }

    [Fact]
    public void TheSingleEntryFormGivesNoneForAWrongPassword()
    {
        string only = _temp.Write("src/one.txt", "the one");
        string archive = _temp.At("one.zip");
        ZipUtility.Zip(new List<string> { only }, archive, Password, null, null);
        using CapturingLogSink log = CapturingLogSink.Attach();

        Assert.Null(ZipUtility.UnzipFile(File.OpenRead(archive), "wrong"));
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.StartsWith("[ZipUtility.UnzipFile]: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDefaultPasswordIsOneSettingThatFailsClearlyWhileUnset()
    {
        // The value is read only when one is configured; otherwise an empty string is kept, which
        // puts the setting back to unset.
        string saved = ArchivePassword.IsConfigured ? ArchivePassword.Value : "";
        try
        {
            ArchivePassword.Value = "";
            var error = Assert.Throws<InvalidOperationException>(() => ZipUtility.DefaultPassword);
            Assert.Contains("password", error.Message);
            Assert.Throws<InvalidOperationException>(() => AesTool.DefaultPassword);

            ZipUtility.DefaultPassword = "configured-value";
            // Written through ZipUtility and read through AesTool, which shows that both use the
            // one ArchivePassword setting.
            Assert.Equal("configured-value", AesTool.DefaultPassword);
        }
        finally
        {
            // The setting outlives the test, so it is restored even when an assertion fails.
            ArchivePassword.Value = saved;
        }
    }
}
