/*
 * Exercises the `FileUtil` helpers on real files. xUnit builds a new instance of the class for
 * each test case, so each case gets its own `_temp` folder, which `Dispose` removes, while
 * `_files` is the shared `FileUtil.Instance`. A test arranges files through the temp folder or the
 * helper itself, then checks the outcome with System.IO or by reading it back.
 */
using System.Text;
using Client.Foundation;

namespace Foundation.Tests;

public sealed class FileUtilTests : IDisposable
{
    private readonly FileUtilTempFolder _temp = new();
    private readonly FileUtil _files = FileUtil.Instance;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The answer for a missing file depends on the call: bytes give null, text gives an empty
    /// string even when the folder is missing too, and a delete must simply not throw.
    /// </summary>
    [Fact]
    public void MissingFilesAreAnsweredQuietly()
    {
        Assert.Null(_files.GetBytesFile(_temp.Path, "none.bin"));
        Assert.Equal("", _files.ReadFileText(_temp.At("none.txt")));
        Assert.Equal("", _files.ReadFileText(_temp.Path + "/", "none.txt"));
        Assert.Equal("", _files.ReadFileText(_temp.At("no-folder/"), "none.txt"));
        _files.DeleteFile(_temp.Path, "none.bin");
    }

    [Fact]
    public void SavingBytesCreatesTheFolderAndReplacesTheOldFile()
    {
        string folder = _temp.At("a/b");
        _files.SaveBytesFile(folder, "f.bin", new byte[] { 1, 2, 3, 4 });
        // Shorter than the first save, so the old bytes 2, 3 and 4 would still be there if the
        // file were overwritten without being cut to length.
        _files.SaveBytesFile(folder, "f.bin", new byte[] { 9 });

        Assert.Equal(new byte[] { 9 }, _files.GetBytesFile(folder, "f.bin"));
        _files.DeleteFile(folder, "f.bin");
        Assert.False(File.Exists(folder + "/f.bin"));
    }

    [Fact]
    public void SavingBytesToAFullPathCreatesItsParent()
    {
        string full = _temp.At("x/y/z.bin");
        _files.SaveBytesFile(full, new byte[] { 5, 6 });
        Assert.Equal(new byte[] { 5, 6 }, File.ReadAllBytes(full));
    }

    /// <summary>
    /// The folder form of `ReadFileText` adds no separator, so the read passes "new/" where the
    /// save was given "new". Only the text saved with `true` goes beyond ASCII; the test fixes
    /// nothing about how the other encoding treats such characters.
    /// </summary>
    [Fact]
    public void TextRoundTripsInBothEncodingsAndTheFolderFormJoinsAsItStands()
    {
        _files.SaveFileText(_temp.Path, "u.txt", "héllo 你好", true);
        _files.SaveFileText(_temp.At("new"), "d.txt", "plain", false);

        Assert.Equal("héllo 你好", _files.ReadFileText(_temp.At("u.txt")));
        Assert.Equal("plain", _files.ReadFileText(_temp.At("new/"), "d.txt"));
    }

    /// <summary>
    /// Unlike the folder form, which creates "new" in the test above, this form leaves the parent
    /// to the caller.
    /// </summary>
    [Fact]
    public void TheFullPathTextFormNeedsAnExistingFolder()
        => Assert.Throws<DirectoryNotFoundException>(() => _files.SaveFileText(_temp.At("missing/t.txt"), "x", true));

    [Fact]
    public void LinesAreAppendedAsUtf8WithoutAByteOrderMark()
    {
        // The logs folder does not exist yet, so the first append has to create it.
        string path = _temp.At("logs/lines.txt");
        _files.SaveLineText(path, "一");
        _files.SaveLineText(path, "two");

        byte[] bytes = File.ReadAllBytes(path);
        // 0xEF is the first byte of the UTF-8 byte order mark. The text starts with "一", encoded
        // as E4 B8 80, so a file without the mark starts with 0xE4.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("一" + Environment.NewLine + "two" + Environment.NewLine, Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void CheckFileSavePathCreatesOnlyTheFolderPart()
    {
        _files.CheckFileSavePath(_temp.At("a/b/c.txt"));
        Assert.True(Directory.Exists(_temp.At("a/b")));
        Assert.False(File.Exists(_temp.At("a/b/c.txt")));

        // A bare name has no folder part, wherever the process runs.
        _files.CheckFileSavePath("c.txt");
        Assert.False(Directory.Exists("c.txt"));
    }

    /// <summary>
    /// Both "/" and "\" separate parts, and the case of the extension is kept. "a.b/c" gives
    /// nothing because its dot belongs to the folder, while the leading dot of ".hidden" counts
    /// like any other.
    /// </summary>
    [Theory]
    [InlineData("x\\y\\z.PNG", "PNG")]
    [InlineData("a.b/c", "")]
    [InlineData("", "")]
    [InlineData("a/b/c.tar.gz", "gz")]
    [InlineData("a/.hidden", "hidden")]
    [InlineData("a/noext", "")]
    [InlineData("single.txt", "txt")]
    public void ExtensionIsTheTextAfterTheLastDotOfTheLastPart(string path, string expected)
        => Assert.Equal(expected, _files.GetFileExName(path));

    [Fact]
    public void GetAllFilesMatchesTheExtensionIgnoringCaseOwnFilesFirst()
    {
        // The nested file is written first, so creation order cannot explain the expected result,
        // in which the root's own file comes first.
        _temp.Write("root/sub/b.png", "");
        _temp.Write("root/A.PNG", "");
        _temp.Write("root/c.png.bak", "");

        List<string> png = _files.GetAllFiles(_temp.At("root"), "png")!;
        Assert.Equal(new[] { "A.PNG", "b.png" }, png.ConvertAll(Path.GetFileName));
        Assert.Equal("sub", Path.GetFileName(Path.GetDirectoryName(png[1])));

        // An empty extension switches the filter off, so c.png.bak is counted as well.
        Assert.Equal(3, _files.GetAllFiles(_temp.At("root"), "")!.Count);
        Assert.Null(_files.GetAllFiles(_temp.At("missing"), "png"));
    }

    /// <summary>
    /// Here the suffix includes its dot and is compared with case, so A.PNG does not match ".png".
    /// `GetAllFiles` takes the extension without a dot and ignores case.
    /// </summary>
    [Fact]
    public void GetDirectoryAllFilesComparesSuffixesExactlyAndNormalisesPaths()
    {
        _temp.Write("root/A.PNG", "");
        _temp.Write("root/deep/b.png", "");

        List<string> png = FileUtil.GetDirectoryAllFiles(_temp.At("root") + "//", new List<string> { ".png" });
        Assert.Equal(new[] { Client.Foundation.Util.PathNormalize(_temp.At("root/deep/b.png")) }, png);

        // A file is added once for each suffix it matches, so b.png appears twice when the suffix
        // is repeated.
        List<string> twice = FileUtil.GetDirectoryAllFiles(_temp.At("root"), new List<string> { ".png", ".png" });
        Assert.Equal(2, twice.Count);

        List<string> all = FileUtil.GetDirectoryAllFiles(_temp.At("root"), null);
        Assert.Equal(2, all.Count);
        Assert.All(all, p => Assert.DoesNotContain("//", p));
        // A missing folder throws here, whereas `GetAllFiles` answers null.
        Assert.Throws<DirectoryNotFoundException>(() => FileUtil.GetDirectoryAllFiles(_temp.At("missing"), null));
    }

    [Theory]
    [InlineData(".meta", new[] { "a.png", "sub/b.txt" })]
    [InlineData("", new[] { "a.meta", "a.png", "sub/b.txt", "sub/c.meta" })]
    [InlineData(null, new[] { "a.meta", "a.png", "sub/b.txt", "sub/c.meta" })]
    public void DirectoryCopySkipsTheExceptedSuffix(string? except, string[] expected)
    {
        // Each file holds its own relative name, so the last assertion can tell the copied a.png
        // from the "old" one already in the target.
        foreach (string name in new[] { "a.meta", "a.png", "sub/b.txt", "sub/c.meta" }) _temp.Write("src/" + name, name);
        _temp.Write("tar/a.png", "old");

        FileUtil.DirectoryCopy(_temp.At("src"), _temp.At("tar"), except);

        var copied = new List<string>();
        foreach (string file in Directory.GetFiles(_temp.At("tar"), "*", SearchOption.AllDirectories))
            copied.Add(Path.GetRelativePath(_temp.At("tar"), file).Replace('\\', '/'));
        // `Directory.GetFiles` does not guarantee an order, so the names are sorted before the
        // comparison.
        copied.Sort(StringComparer.Ordinal);
        Assert.Equal(expected, copied);
        Assert.Equal("a.png", File.ReadAllText(_temp.At("tar/a.png")));
    }

    /// <summary>
    /// Mixes properties with a public field, so the round trip shows that both kinds of member are
    /// written and read.
    /// </summary>
    public sealed class Sample
    {
        public int Id { get; set; }
        public string Name = "";
        public List<int> Values { get; set; } = new();
    }

    [Fact]
    public void ObjectBytesAreExactlyWhatWasWrittenAndReadBackIgnoringWhatFollows()
    {
        var sample = new Sample { Id = 7, Name = "seven", Values = { 1, 2 } };
        byte[] bytes = FileUtil.Object2Bytes(sample);

        // The last byte of this sample's data is non-zero, so a zero here would mean that unused
        // buffer space was returned too. The read below then gets four extra zero bytes and must
        // ignore them.
        Assert.NotEqual(0, bytes[^1]);
        Sample back = FileUtil.Bytes2Object<Sample>([.. bytes, 0, 0, 0, 0])!;
        Assert.Equal((7, "seven"), (back.Id, back.Name));
        Assert.Equal(new[] { 1, 2 }, back.Values);
    }
}
