/*
 * Turns a bundle file or byte array into a BundleContents, or into null with an error text.
 * ReadFile checks the file and hands its bytes to ReadBytes, which opens the zip, lets ReadEntries
 * inflate the entries into a dictionary by name, and passes that dictionary to ReadManifest.
 * ReadManifest collects every declared asset first and only then decodes them through one
 * EntryDecoder. The private steps report a fault by throwing, and ReadBytes turns that into the
 * error text, so a partly read bundle is not returned. No state is kept between calls.
 */
using System.Text.Json;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace Engine.Content;

/// <summary>
/// Reads and checks a whole bundle: the zip, "bundle.json" and every asset's entry. Sizes, counts
/// and names are checked before the memory they would take is taken; each entry's bytes must match
/// its CRC. Any fault gives no contents and an error text; nothing thrown leaves here. Safe on
/// worker threads: it makes no scene objects and touches no registry but the type registry.
/// </summary>
internal static class BundleReader
{
    public const string ManifestName = "bundle.json";

    public static BundleContents? ReadFile(string path, out string? error)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) { error = $"no file at {path}"; return null; }
            // The length is tested on the file's metadata, before ReadAllBytes allocates an array
            // of that size. ReadBytes repeats the test because it can also be called directly.
            if (info.Length > BundleLimits.MaxBundleBytes) { error = $"the file is larger than {BundleLimits.MaxBundleBytes} bytes"; return null; }
            return ReadBytes(File.ReadAllBytes(path), out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    public static BundleContents? ReadBytes(byte[]? bytes, out string? error)
    {
        if (bytes == null || bytes.Length == 0) { error = "no bytes"; return null; }
        if (bytes.Length > BundleLimits.MaxBundleBytes) { error = $"more than {BundleLimits.MaxBundleBytes} bytes"; return null; }
        try
        {
            // The stream is a read-only view over the caller's array, not a copy, so the array
            // must not change while the bundle is read. Passing false for leaving the stream open
            // makes the zip dispose it.
            using var zip = new ZipFile(new MemoryStream(bytes, false), false);
            var entries = ReadEntries(zip);
            BundleContents contents = ReadManifest(entries);
            error = null;
            return contents;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Broken bytes make the zip and JSON readers fail in many ways; each one is a refused bundle.
            error = e is BundleFormatException ? e.Message : $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    /// <summary>Every file entry's bytes by name, after the zip-wide checks.</summary>
    static Dictionary<string, byte[]> ReadEntries(ZipFile zip)
    {
        if (zip.Count > BundleLimits.MaxZipEntries) throw new BundleFormatException($"the zip has more than {BundleLimits.MaxZipEntries} entries");
        var result = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long total = 0;
        foreach (ZipEntry entry in zip)
        {
            // A directory entry's name ends in a slash, which is trimmed so that "assets/" goes
            // through the same path check as a file's name. Directories are checked but not
            // stored.
            string name = entry.IsDirectory ? entry.Name.TrimEnd('/') : entry.Name;
            NameRules.CheckPath(name, "zip entry");
            if (entry.IsDirectory) continue;
            if (!entry.IsFile) throw new BundleFormatException($"zip entry '{name}' is not a file");
            if (entry.IsCrypted) throw new BundleFormatException($"zip entry '{name}' is encrypted");
            if (!entry.CanDecompress) throw new BundleFormatException($"zip entry '{name}' uses a compression this reader lacks");
            long size = entry.Size;
            if (size < 0 || size > BundleLimits.MaxEntryBytes) throw new BundleFormatException($"zip entry '{name}' is larger than {BundleLimits.MaxEntryBytes} bytes");
            // Entries of up to 64 KiB skip the ratio test. The division is on whole numbers, so
            // the ratio must reach 201 to be refused: 1,000,000 bytes stored in 5,000 give 200 and
            // pass, stored in 4,975 they give 201 and fail. Math.Max keeps a stored size of zero
            // from dividing by zero.
            if (size > 64 * 1024 && size / Math.Max(1, entry.CompressedSize) > BundleLimits.MaxCompressionRatio)
                throw new BundleFormatException($"zip entry '{name}' inflates more than {BundleLimits.MaxCompressionRatio} times");
            // The running total is charged before ReadEntry allocates, so the entry that would
            // cross the limit is refused without being inflated.
            total += size;
            if (total > BundleLimits.MaxTotalBytes) throw new BundleFormatException($"the entries inflate to more than {BundleLimits.MaxTotalBytes} bytes");
            if (result.ContainsKey(name)) throw new BundleFormatException($"zip entry '{name}' appears twice");
            // The cast cannot overflow, because size was held to between 0 and MaxEntryBytes
            // above.
            result[name] = ReadEntry(zip, entry, (int)size, name);
        }
        return result;
    }

    static byte[] ReadEntry(ZipFile zip, ZipEntry entry, int size, string name)
    {
        var data = new byte[size];
        using Stream input = zip.GetInputStream(entry);
        int read = 0;
        // A stream may return fewer bytes than asked for, so the loop continues until the declared
        // size is filled. An entry of size zero skips it and goes straight to the test for surplus
        // bytes.
        while (read < size)
        {
            int n = input.Read(data, read, size - read);
            if (n <= 0) throw new BundleFormatException($"zip entry '{name}' ends early");
            read += n;
        }
        // The sizes in the zip's directory are the zip's own word: more bytes than declared is a lie too.
        if (input.ReadByte() >= 0) throw new BundleFormatException($"zip entry '{name}' holds more than its declared size");
        var crc = new Crc32();
        crc.Update(data);
        if (entry.HasCrc && crc.Value != entry.Crc) throw new BundleFormatException($"zip entry '{name}' fails its CRC check");
        return data;
    }

    static BundleContents ReadManifest(Dictionary<string, byte[]> entries)
    {
        if (!entries.TryGetValue(ManifestName, out byte[]? manifestBytes)) throw new BundleFormatException($"the bundle has no {ManifestName}");
        // One budget serves the manifest and all assets, so the manifest's own bytes count toward
        // the bundle's parse limit.
        var budget = new DecodeBudget();
        using JsonDocument doc = EntryDecoder.Parse(manifestBytes, ManifestName, budget);
        var top = new JsonFields(doc.RootElement, ManifestName);
        string name = top.Name("name");
        var dependencies = new List<string>();
        foreach (JsonElement d in top.OptionalArray("dependencies", BundleLimits.MaxDependencies))
        {
            string dep = JsonFields.NameValue(d, "a dependency");
            if (dep == name || dependencies.Contains(dep)) throw new BundleFormatException($"dependency '{dep}' is the bundle itself or repeated");
            dependencies.Add(dep);
        }
        // Settings are JsonElements that still point into the manifest's document. They can be
        // read only until that document is disposed at the end of this method, so decoding has to
        // finish here.
        var declared = new List<(string Name, BundleAssetKind Kind, string Entry, JsonElement? Settings)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonElement a in top.Array("assets", BundleLimits.MaxAssets))
        {
            var f = new JsonFields(a, $"asset {declared.Count}");
            string assetName = NameRules.CheckAssetName(f.String("name", BundleLimits.MaxNameLength));
            BundleAssetKind kind = BundleKinds.Parse(f.String("kind", 16));
            string entry = f.Name("entry");
            JsonElement? settings = f.Optional("settings");
            f.EndObject();
            if (!names.Add(assetName)) throw new BundleFormatException($"asset '{assetName}' appears twice");
            // This check lets the decoder index the entries by an asset's entry name without
            // testing again. Several assets may name the same entry.
            if (!entries.ContainsKey(entry)) throw new BundleFormatException($"asset '{assetName}' names the missing entry '{entry}'");
            declared.Add((assetName, kind, entry, settings));
        }
        top.EndObject();

        // Decoding starts only after the loop above has filled names, because the decoder asks
        // names.Contains whether an asset exists. Decoding inside that loop would make asset 0
        // unable to see asset 5.
        var decoder = new EntryDecoder(entries, name, dependencies, names.Contains, budget);
        var assets = new BundleAsset[declared.Count];
        for (int i = 0; i < declared.Count; i++)
        {
            var (assetName, kind, entry, settings) = declared[i];
            assets[i] = new BundleAsset(assetName, kind, decoder.Decode(assetName, kind, entry, settings));
        }
        return new BundleContents(name, dependencies.ToArray(), assets);
    }
}
