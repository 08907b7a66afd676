/*
 * Checks how the shared file helper behaves on disk and how objects pass through JSON bytes. xUnit
 * builds a new instance for each test case, so the constructor makes a fresh temporary folder, a
 * disk test writes and reads below it through the helper, and Dispose removes it. The extension
 * and byte conversion tests work in memory and leave that folder empty.
 */
using System.Text;
using System.Text.Json;
using VornCSCSystem.Scripts.Framework.Utils;

namespace CustomerService.Tests.Utils;

public sealed class FileUtilTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "csc-fileutil-" + Guid.NewGuid().ToString("N"));

    static VornCSCFileUtil Files => VornCSCFileUtil.Instance;

    public FileUtilTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Recursive, because tests leave files and subfolders behind and a plain delete fails on a
    /// folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Only a dot after the last separator counts, and both slashes separate: dir.x/file has no
    /// extension, while a/.cfg gives cfg although nothing precedes its dot.
    /// </summary>
    [Theory]
    [InlineData(@"a\b\c.tar.gz", "gz")]
    [InlineData("a/b/c", "")]
    [InlineData("a/.cfg", "cfg")]
    [InlineData("dir.x/file", "")]
    public void TheExtensionFollowsTheLastDotOfTheName(string path, string expected) => Assert.Equal(expected, Files.GetFileExName(path));

    [Fact]
    public void AFolderAndANameAreReadJoinedWithoutASeparator()
    {
        // Folder and name are concatenated as they stand, so "/dir" plus "file.txt" reads
        // dirfile.txt. The real dir folder is empty, so the text cannot come from dir/file.txt.
        File.WriteAllText(_folder + "/dirfile.txt", "joined");
        Directory.CreateDirectory(_folder + "/dir");

        Assert.Equal("joined", Files.ReadFileText(_folder + "/dir", "file.txt"));
        Assert.Equal("", Files.ReadFileText(_folder + "/none", "file.txt"));
        Assert.Equal("", Files.ReadFileText(_folder + "/missing.txt"));
    }

    [Fact]
    public void AnExtensionListsItsFilesInAnyLetterCase()
    {
        Directory.CreateDirectory(_folder + "/sub");
        File.WriteAllText(_folder + "/x.png", "");
        File.WriteAllText(_folder + "/note.txt", "");
        File.WriteAllText(_folder + "/sub/y.Png", "");

        // The comparison is ordered: files of the folder itself come before those of its
        // subfolder, with forward slashes kept in the paths.
        Assert.Equal([_folder + "/x.png", _folder + "/sub/y.Png"], Files.GetAllFiles(_folder, "PNG"));
        Assert.Equal(3, Files.GetAllFiles(_folder, "")!.Count);
        // A missing folder gives null, not an empty list, so callers must tell the two apart.
        Assert.Null(Files.GetAllFiles(_folder + "/none", ""));
    }

    [Fact]
    public void BytesFilesAreReplacedWholeAndAMissingOneIsNone()
    {
        Files.SaveBytesFile(_folder + "/new", "a.bin", [1, 2, 3]);
        // The second content is shorter on purpose: overwriting in place without truncating would
        // leave 9, 2, 3.
        Files.SaveBytesFile(_folder + "/new", "a.bin", [9]);

        Assert.Equal([9], Files.GetBytesFile(_folder + "/new", "a.bin"));
        Assert.Null(Files.GetBytesFile(_folder + "/new", "b.bin"));
        Files.DeleteFile(_folder + "/new", "a.bin");
        Assert.Null(Files.GetBytesFile(_folder + "/new", "a.bin"));
    }

    [Fact]
    public void AnOldEntryThatCannotBeReplacedRaisesAnIOErrorInsteadOfReturningUnwritten()
    {
        // A directory occupies the target path, so no file can take its place.
        Directory.CreateDirectory(_folder + "/held.bin");
        Assert.ThrowsAny<IOException>(() => Files.SaveBytesFile(_folder, "held.bin", [1]));
        Assert.True(Directory.Exists(_folder + "/held.bin"));
    }

    public sealed record Saved(string Name, int Level, List<string> Tags);

    [Fact]
    public void ObjectBytesAreExactlyTheJsonWrittenAndNameNoType()
    {
        var saved = new Saved("Owls", 3, ["a", "b"]);
        byte[] bytes = VornCSCFileUtil.Object2Bytes(saved);
        string text = Encoding.UTF8.GetString(bytes);

        Saved read = VornCSCFileUtil.Bytes2Object<Saved>(bytes)!;
        Assert.Equal(("Owls", 3), (read.Name, read.Level));
        Assert.Equal(["a", "b"], read.Tags);
        // Ending at the brace shows that no spare buffer bytes follow the JSON.
        Assert.EndsWith("}", text);
        Assert.DoesNotContain(nameof(Saved), text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Name\":\"Owls\",")]
    [InlineData("{\"Name\":\"Owls\"}\0\0\0")]
    public void DamagedObjectBytesFailToRead(string text)
        => Assert.ThrowsAny<JsonException>(() => VornCSCFileUtil.Bytes2Object<Saved>(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void TextsAreWrittenAndLinesAppendedCreatingTheirFolder()
    {
        Files.SaveFileText(_folder + "/t", "a.txt", "hello", true);
        Files.SaveLineText(_folder + "/lines/l.txt", "one");
        Files.SaveLineText(_folder + "/lines/l.txt", "two");

        // Saving put a separator between folder and name, unlike the two-argument read, so the
        // file is read back by its full path.
        Assert.Equal("hello", Files.ReadFileText(_folder + "/t/a.txt"));
        Assert.Equal("one" + Environment.NewLine + "two" + Environment.NewLine, Files.ReadFileText(_folder + "/lines/l.txt"));
    }
}
