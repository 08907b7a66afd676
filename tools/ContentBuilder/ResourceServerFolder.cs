/*
 * Builds the file tree the local resource server hands out. Write is the entry: it saves the
 * configuration text, draws the pictures, copies the language files, builds the update window's
 * bundle and ends with the zipped update catalogue. ContentOutput also calls AssetConfig for the
 * streaming folder, so both copies hold the same text. Nothing here empties the root;
 * ContentOutput deletes it before calling Write.
 */
using System.IO.Compression;
using System.Text;
using Client.Content.Resources;
using Engine;
using Engine.Content;
using Tools.LocalServers.Offline;

namespace Tools.ContentBuilder;

/// <summary>
/// The resource server's folder of the offline profile: the asset configuration and every asset it
/// names (logos, update and experience pictures, the update window's bundle, language files, word
/// lists), and the update catalogue with its bundles.
/// </summary>
public static class ResourceServerFolder
{
    /// <summary>The rows of "asset_config": type, server folder below the assets folder, cache folder.</summary>
    public static readonly (int Type, string Path1, string Path2)[] Rows =
    {
        (1, "update", "UpdateGame/img"),
        (2, "language", "language"),
        (3, "words", "words"),
        (4, "stripe", "stripe"),
        (5, "logo", "teamLogo"),
        (6, "logoSmall", "teamLogoSmall"),
        (7, "experience", "experience"),
    };

    /// <summary>
    /// Write needs a "Code_" file in the language folder for each entry here; a missing one makes
    /// ReadAllBytes throw with part of the tree already written.
    /// </summary>
    public static readonly string[] Languages = { "EN", "CN", "HK", "TW" };

    /// <summary>The downloadable logo pictures: name and colours.</summary>
    public static readonly (string Name, Color32 Body, Color32 Band)[] Logos =
    {
        ("club_lions", new Color32(200, 150, 20, 255), new Color32(30, 30, 30, 255)),
        ("club_harbour", new Color32(20, 90, 170, 255), new Color32(240, 240, 240, 255)),
    };

    public static string AssetConfig()
    {
        var text = new StringBuilder("[\n");
        for (int i = 0; i < Rows.Length; i++)
        {
            var (type, path1, path2) = Rows[i];
            // The JSON is put together without escaping, so a quote or backslash in Rows would
            // break it. A comma follows each row but the last: of the seven rows, i = 6 gets only
            // the line break.
            text.Append("  {\"type\": ").Append(type).Append(", \"path1\": \"").Append(path1).Append("\", \"path2\": \"").Append(path2).Append("\"}")
                .Append(i < Rows.Length - 1 ? ",\n" : "\n");
        }
        return text.Append("]\n").ToString();
    }

    public static void Write(string root, string languageFolder, IReadOnlyList<ResourceContent.Item> updateItems)
    {
        // The folder names below repeat the first paths in Rows by hand, such as "logoSmall" for
        // type 6, so a renamed row needs its literal changed here as well.
        string assets = Path.Combine(root, OfflineProfile.AssetsFolder);
        Save(Path.Combine(assets, "clientText/resource/asset_config"), Encoding.UTF8.GetBytes(AssetConfig()));
        foreach (var (name, body, band) in Logos)
        {
            Save(Path.Combine(assets, "logo", name + ".png"), Pictures.Shield(name, 408, body, band).EncodeToPNG());
            Save(Path.Combine(assets, "logoSmall", name + ".png"), Pictures.Shield(name, 128, body, band).EncodeToPNG());
        }
        for (int i = 1; i <= 3; i++)
            Save(Path.Combine(assets, "update", "bg" + i + ".png"), UpdatePicture("bg" + i, i).EncodeToPNG());
        Client.Content.Stadium.UiEffectsFiles.WriteExperience(Path.Combine(assets, "experience"));
        Save(Path.Combine(assets, "stripe", "android", "qor_stripe"), Pictures.Stripes("qor_stripe", 64, new Color32(0, 130, 72, 255), new Color32(255, 255, 255, 255)).EncodeToPNG());
        foreach (string language in Languages)
            Save(Path.Combine(assets, "language", "Language_" + language), File.ReadAllBytes(Path.Combine(languageFolder, "Code_" + language + ".json")));
        Save(Path.Combine(assets, "words", "SensitiveWords1"), Encoding.UTF8.GetBytes("badword\nfoulword\n"));
        Save(Path.Combine(assets, "words", "SensitiveWords2"), Encoding.UTF8.GetBytes("cheat\nscam\n"));
        foreach (string folder in new[] { "UpdateGame", "UpdateGame_HK", "UpdateGame_TW" })
            Save(Path.Combine(assets, folder, "Android", "UpdateGameBundle"), UpdateGameBundle());
        WriteUpdateCatalogue(Path.Combine(root, OfflineProfile.UpdateFolder), updateItems);
    }

    /// <summary>The update window's pictures, one bundle.</summary>
    static byte[] UpdateGameBundle()
    {
        var writer = new BundleWriter("updategamebundle");
        for (int i = 1; i <= 3; i++) writer.AddTexture("updategame/bg" + i + ".png", UpdatePicture("bg" + i, i));
        return writer.ToBytes();
    }

    /// <summary>
    /// The index sets the red part: 1, 2 and 3 give 100, 160 and 220. An index of 4 would reach
    /// 280, more than a byte holds.
    /// </summary>
    static Texture2D UpdatePicture(string name, int index)
        => Pictures.Make(name, 96, (u, v) => new Color32((byte)(40 + 60 * index), (byte)(100 + 60 * v), (byte)(160 + 60 * u), 255));

    /// <summary>"catalog_M_H.zip" holding the catalogue and its hash at its root, beside the bundles it names by url.</summary>
    static void WriteUpdateCatalogue(string folder, IReadOnlyList<ResourceContent.Item> items)
    {
        string stem = OfflineProfile.UpdateStem;
        string staging = Path.Combine(folder, "staging");
        // Bundles land in the served folder, while the loose catalogue and its hash go to staging
        // to be zipped. The lambda turns a bundle's file name into the url the catalogue records
        // for it.
        ShippedBundles.Write(folder, Path.Combine(staging, stem + ".json"),
            file => OfflineProfile.ServerPlaceholder + OfflineProfile.UpdateFolder + "/" + file, items);
        string zip = Path.Combine(folder, stem + ".zip");
        // The archive is disposed before the stream, so the zip's closing directory is written
        // while the file is still open.
        using (var stream = new FileStream(zip, FileMode.Create))
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (string name in new[] { stem + ".json", stem + ".hash" })
            {
                ZipArchiveEntry entry = archive.CreateEntry(name, CompressionLevel.Optimal);
                // Set before Open, since a create-mode entry refuses a new time once writing has
                // begun; left alone it would take the current time and change the zip's bytes
                // between runs.
                entry.LastWriteTime = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using Stream output = entry.Open();
                output.Write(File.ReadAllBytes(Path.Combine(staging, name)));
            }
        }
        Directory.Delete(staging, true);
    }

    static void Save(string path, byte[] bytes)
    {
        // Creates missing parent folders, so files can be saved in any order; an existing file is
        // overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
