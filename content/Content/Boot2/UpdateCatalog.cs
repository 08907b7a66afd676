using System.IO.Compression;
using Engine;
using Engine.Content;

namespace Client.Content.Boot2;

/// <summary>
/// The content update the version server publishes for content version 1 of the client line 2005:
/// "catalog_2005_1.zip" holding "catalog_2005_1.json" and its ".hash" at its root, naming one
/// bundle the package lacks, which the update server keeps under "addressable/bundles/". The same
/// bytes on every build.
/// </summary>
public static class UpdateCatalog
{
    public const string Stem = "catalog_2005_1";
    public const string BundleName = "update_news";
    public const string BundleFile = BundleName + ".bundle";
    public const string NewsAddress = "Update/News";
    /// <summary>The bundle's address on the update server; the placeholder is the client's hot-update server.</summary>
    public const string BundleUrl = "{HOTFIX_RESOURCES_SERVER}addressable/bundles/" + BundleFile;

    static readonly DateTimeOffset Stamp = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Bundle() => new BundleWriter(BundleName)
        .AddText("update/news.txt", new TextAsset("news", "What is new in this update."))
        .ToBytes();

    /// <summary>The catalog zip for a bundle of <paramref name="bundle"/>'s bytes.</summary>
    public static byte[] Zip(byte[] bundle)
    {
        var catalog = new ContentCatalog();
        catalog.AddBundle(BundleName, BundleName, BundleUrl, bundle);
        catalog.AddEntry(NewsAddress, BundleAssetKind.Text, BundleName, "update/news.txt");
        byte[] json = catalog.ToJsonBytes();
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, true))
        {
            Entry(zip, Stem + ".json", json);
            Entry(zip, Stem + ".hash", System.Text.Encoding.UTF8.GetBytes(ContentCatalog.HashOf(json)));
        }
        return output.ToArray();
    }

    /// <summary>Writes the zip and the bundle into <paramref name="folder"/>: "catalog_2005_1.zip" and "bundles/update_news.bundle".</summary>
    public static void Write(string folder)
    {
        byte[] bundle = Bundle();
        Directory.CreateDirectory(Path.Combine(folder, "bundles"));
        File.WriteAllBytes(Path.Combine(folder, Stem + ".zip"), Zip(bundle));
        File.WriteAllBytes(Path.Combine(folder, "bundles", BundleFile), bundle);
    }

    static void Entry(ZipArchive zip, string name, byte[] bytes)
    {
        ZipArchiveEntry entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = Stamp;
        using Stream stream = entry.Open();
        stream.Write(bytes);
    }
}
