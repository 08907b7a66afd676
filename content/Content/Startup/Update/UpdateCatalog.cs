using System.IO.Compression;
using Engine;
using Engine.Content;

namespace Client.Content.Startup.Update;

/// <summary>
/// The content update the version server publishes for content version 1 of the client line 2005:
/// "catalog_2005_1.zip" holding "catalog_2005_1.json" and its ".hash" at its root. It replaces the
/// packaged catalog, so it names every packaged bundle (by its file name, which the first-run copy
/// puts in the local bundle folder) and one bundle the package lacks; the update server keeps them
/// all under "addressable/bundles/". The same bytes on every build.
/// </summary>
public static class UpdateCatalog
{
    public const string Stem = "catalog_2005_1";
    public const string BundleName = "update_news";
    public const string BundleFile = BundleName + ".bundle";
    public const string NewsAddress = "Update/News";
    /// <summary>The bundle's address on the update server; the placeholder is the client's hot-update server.</summary>
    public const string BundleUrl = "{HOTFIX_RESOURCES_SERVER}addressable/bundles/" + BundleFile;

    static string UrlOf(string file) => "{HOTFIX_RESOURCES_SERVER}addressable/bundles/" + file;

    static readonly DateTimeOffset Stamp = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Bundle() => new BundleWriter(BundleName)
        .AddText("update/news.txt", new TextAsset("news", "What is new in this update."))
        .ToBytes();

    /// <summary>The catalog zip: the packaged catalog's bundles and entries (<paramref name="packaged"/>, read from <paramref name="packagedFolder"/>), then the new bundle.</summary>
    public static byte[] Zip(ContentCatalog packaged, string packagedFolder, byte[] bundle)
    {
        var catalog = new ContentCatalog();
        foreach (CatalogBundle shipped in packaged.Bundles)
        {
            string file = Path.GetFileName(shipped.InternalId);
            catalog.AddBundle(shipped.Name, file, UrlOf(file), File.ReadAllBytes(Path.Combine(packagedFolder, shipped.InternalId)), shipped.Dependencies);
        }
        catalog.Entries.AddRange(packaged.Entries);
        catalog.AddBundle(BundleName, BundleFile, BundleUrl, bundle);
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

    /// <summary>Writes "catalog_2005_1.zip" and "bundles/" (the packaged bundles of <paramref name="packagedCatalog"/> and the new one) into <paramref name="folder"/>.</summary>
    public static void Write(string folder, string packagedCatalog)
    {
        ContentCatalog packaged = ContentCatalog.Load(packagedCatalog, out string? error)
            ?? throw new InvalidOperationException("packaged catalog " + packagedCatalog + ": " + error);
        string packagedFolder = Path.GetDirectoryName(Path.GetFullPath(packagedCatalog))!;
        byte[] bundle = Bundle();
        string bundles = Path.Combine(folder, "bundles");
        Directory.CreateDirectory(bundles);
        File.WriteAllBytes(Path.Combine(folder, Stem + ".zip"), Zip(packaged, packagedFolder, bundle));
        foreach (CatalogBundle shipped in packaged.Bundles)
            File.Copy(Path.Combine(packagedFolder, shipped.InternalId), Path.Combine(bundles, Path.GetFileName(shipped.InternalId)), true);
        File.WriteAllBytes(Path.Combine(bundles, BundleFile), bundle);
    }

    static void Entry(ZipArchive zip, string name, byte[] bytes)
    {
        ZipArchiveEntry entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = Stamp;
        using Stream stream = entry.Open();
        stream.Write(bytes);
    }
}
