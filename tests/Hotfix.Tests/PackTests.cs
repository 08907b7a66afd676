/*
 * Checks the pack that HotfixPackage writes and the stored form of its builds. One test writes the
 * pack twice into a temporary folder and compares the bytes; another opens the pack found at
 * GameCodeFixture.Packed and ties its zip, stored builds, patch and metadata files to one another.
 * Label loads a raw build to prove which one it is.
 */
using System.Reflection;
using Client.Boot;
using ICSharpCode.SharpZipLib.Zip;
using Tools.HotfixPack;

namespace Hotfix.Tests;

public sealed class PackTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static byte[] Build(int label) => File.ReadAllBytes(Path.Combine(GameCodeFixture.Packed, "..", "hotfix-build", "Hotfix" + label + ".dll"));

    [Fact]
    public void ThePackIsTheSameBytesOnEveryRun()
    {
        HotfixPackage.Write(Build(1), Build(2), _temp.At("a"));
        HotfixPackage.Write(Build(1), Build(2), _temp.At("b"));
        string[] files = Directory.GetFiles(_temp.At("a"), "*", SearchOption.AllDirectories);
        // The fixed count of 16 keeps the loop below from passing on an empty or partial pack.
        Assert.Equal(12 + 1 + 2 + 1, files.Length);
        foreach (string file in files)
            Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(Path.Combine(_temp.At("b"), Path.GetRelativePath(_temp.At("a"), file))));
    }

    [Fact]
    public void ThePackHoldsBothStoredBuildsTheZipAndThePatchBetweenThem()
    {
        string packed = GameCodeFixture.Packed;
        byte[] stored1 = File.ReadAllBytes(Path.Combine(packed, "Stored", "Hotfix1.bytes"));
        byte[] stored2 = File.ReadAllBytes(Path.Combine(packed, "Stored", "Hotfix2.bytes"));

        using (var zip = new ZipFile(Path.Combine(packed, "StreamingAssets", "Dll", "Hotfix.zip")))
        {
            ZipEntry entry = Assert.Single(zip.Cast<ZipEntry>());
            Assert.Equal("Hotfix.bytes", entry.Name);
            using var data = new MemoryStream();
            zip.GetInputStream(entry).CopyTo(data);
            Assert.Equal(stored1, data.ToArray());
        }

        // The patch is named after the MD5 of the stored build it starts from, and it works on the
        // stored form, not on the raw assembly.
        string patch = Path.Combine(packed, "Patches", "37_" + GameCodeFixture.Md5(stored1));
        Assert.Equal(stored2, BsPatch.Apply(stored1, File.ReadAllBytes(patch)));
        foreach (string name in HybridLauncher.aotDllList)
            Assert.NotEmpty(File.ReadAllBytes(Path.Combine(packed, "StreamingAssets", "HybridDll", name + ".bytes")));

        // Decryption gets a clone so that stored1 stays as read for the next check, which wants it
        // to differ from the raw build.
        Assert.Equal(Build(1), EncryptUtil.Decryption((byte[])stored1.Clone()));
        Assert.NotEqual(Build(1), stored1);
        Assert.Equal("1", Label(Build(1)));
        Assert.Equal("2", Label(Build(2)));
    }

    [Fact]
    public void TheStoredFormIsAReversibleInPlaceTransform()
    {
        // The cast wraps after 255, so 256 gives 0 and the last value, 999, gives 231.
        byte[] data = [.. Enumerable.Range(0, 1000).Select(i => (byte)i)];
        byte[] copy = (byte[])data.Clone();
        Assert.Same(copy, EncryptUtil.EncryptBytes(copy));
        Assert.NotEqual(data, copy);
        Assert.Equal(data, EncryptUtil.Decryption(copy));
        Assert.Null(EncryptUtil.EncryptBytes(null));
        Assert.Empty(EncryptUtil.Decryption([])!);
    }

    // The build label, read from the attribute data of a throw-away load.
    private static string Label(byte[] image)
    {
        // A new context for each call lets builds that share an assembly name be loaded one after
        // the other, and reading attribute data does not run the attributes' constructors.
        var context = new System.Runtime.Loader.AssemblyLoadContext("label probe", isCollectible: true);
        try
        {
            Assembly assembly = context.LoadFromStream(new MemoryStream(image));
            CustomAttributeData label = assembly.GetCustomAttributesData()
                .Single(a => a.AttributeType.Name == nameof(AssemblyMetadataAttribute) && (string?)a.ConstructorArguments[0].Value == "HotfixBuildLabel");
            return (string)label.ConstructorArguments[1].Value!;
        }
        finally
        {
            context.Unload();
        }
    }
}
