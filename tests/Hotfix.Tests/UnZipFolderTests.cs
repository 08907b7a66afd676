using Client.Boot;
using ICSharpCode.SharpZipLib.Zip;
using TestSupport;

namespace Hotfix.Tests;

[Collection(EngineCollection.Name)]
public sealed class UnZipFolderTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        _temp.Dispose();
        _engine.Dispose();
    }

    private static ZipInputStream Archive(params string[] names)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipOutputStream(bytes) { IsStreamOwner = false })
            foreach (string name in names)
            {
                zip.PutNextEntry(new ZipEntry(name));
                if (!name.EndsWith('/')) zip.Write("data"u8);
            }
        bytes.Position = 0;
        return new ZipInputStream(bytes);
    }

    [Fact]
    public void UnpacksEntriesReportsThemAndAnswersTheLastRootFile()
    {
        var calls = new List<(float, string)>();
        string folder = _temp.At("out");
        string answer = UnZipFolder.Decompression(Archive("catalog.json", "sub/inner.bin", "catalog.hash"), folder, (p, n) => calls.Add((p, n)));

        Assert.Equal("catalog.hash", answer);
        Assert.Equal("data", File.ReadAllText(Path.Combine(folder, "sub", "inner.bin")));
        Assert.Equal([(0.001f, "catalog.json"), (0.002f, "sub/inner.bin"), (0.003f, "catalog.hash"), (1f, "done")], calls);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("sub/../../x")]
    public void AnEntryOutsideTheFolderStopsTheUnpacking(string name)
    {
        string folder = _temp.At("out");
        Directory.CreateDirectory(folder);
        string answer = UnZipFolder.Decompression(Archive("first.txt", name, "last.txt"), folder, null);

        Assert.StartsWith("1;", answer, StringComparison.Ordinal);
        Assert.False(File.Exists(_temp.At("x")));
        Assert.False(File.Exists(Path.Combine(folder, "last.txt")));
    }
}
