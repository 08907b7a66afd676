using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// The catalogue file: bundles and entries as JSON, beside a ".hash" file holding the SHA-256 of the
/// JSON file's bytes in hex. <see cref="Parse"/> checks everything a locator is built from; a
/// catalogue that fails any check gives no catalogue and an error text.
/// </summary>
public sealed class ContentCatalog
{
    /// <summary>Largest catalogue file accepted.</summary>
    public const int MaxCatalogBytes = 32 * 1024 * 1024;

    public List<CatalogBundle> Bundles { get; } = new();
    public List<CatalogEntry> Entries { get; } = new();

    /// <summary>Lists a bundle file with the size and SHA-256 of its bytes.</summary>
    public CatalogBundle AddBundle(string name, string primaryKey, string internalId, byte[] bundleBytes, IEnumerable<string>? dependencies = null)
    {
        ArgumentNullException.ThrowIfNull(bundleBytes);
        var bundle = new CatalogBundle
        {
            Name = name,
            PrimaryKey = primaryKey,
            InternalId = internalId,
            Size = bundleBytes.Length,
            Sha256 = HashOf(bundleBytes),
            Dependencies = dependencies?.ToList() ?? new List<string>(),
        };
        Bundles.Add(bundle);
        return bundle;
    }

    public CatalogEntry AddEntry(string address, BundleAssetKind kind, string bundle, string asset)
    {
        var entry = new CatalogEntry { Address = address, Kind = kind, Bundle = bundle, Asset = asset };
        Entries.Add(entry);
        return entry;
    }

    /// <summary>The catalogue as UTF-8 JSON, the same bytes for the same catalogue.</summary>
    public byte[] ToJsonBytes()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            w.WriteStartObject();
            w.WriteStartArray("bundles");
            foreach (CatalogBundle b in Bundles)
            {
                w.WriteStartObject();
                w.WriteString("name", b.Name);
                w.WriteString("primaryKey", b.PrimaryKey);
                w.WriteString("internalId", b.InternalId);
                w.WriteNumber("size", b.Size);
                w.WriteString("sha256", b.Sha256);
                w.WriteStartArray("dependencies");
                foreach (string d in b.Dependencies) w.WriteStringValue(d);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("entries");
            foreach (CatalogEntry e in Entries)
            {
                w.WriteStartObject();
                w.WriteString("address", e.Address);
                w.WriteString("kind", BundleKinds.NameOf(e.Kind));
                w.WriteString("bundle", e.Bundle);
                w.WriteString("asset", e.Asset);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Hex digits of the SHA-256 that a content-named bundle file carries.</summary>
    public const int FileNameHashDigits = 7;

    /// <summary>
    /// The file name of a bundle named by its content: the bundle name, "_", the first
    /// <see cref="FileNameHashDigits"/> hex digits of the bytes' SHA-256 and ".bundle"
    /// ("commonui_4c57242.bundle"). Another version of the bundle gets another name, so an old copy
    /// never stands where the new one is looked for.
    /// </summary>
    public static string FileNameOf(string bundleName, ReadOnlySpan<byte> bundleBytes)
        => bundleName + "_" + HashOf(bundleBytes)[..FileNameHashDigits] + ".bundle";

    /// <summary>The hex SHA-256 of the bytes, as the ".hash" file holds it.</summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Writes the ".json" file and its ".hash" file beside it (the hash path is the JSON path with ".hash" for ".json").</summary>
    public void WriteTo(string jsonPath)
    {
        byte[] json = ToJsonBytes();
        string? folder = Path.GetDirectoryName(Path.GetFullPath(jsonPath));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(jsonPath, json);
        File.WriteAllText(HashPathOf(jsonPath), HashOf(json), new UTF8Encoding(false));
    }

    /// <summary>The ".hash" file of a catalogue file: the same path with its extension replaced.</summary>
    public static string HashPathOf(string jsonPath) => Path.ChangeExtension(jsonPath, ".hash");

    /// <summary>Deletes a catalogue file and its ".hash" file (a cached catalogue that failed, so that it is fetched again); true when neither is left.</summary>
    public static bool DeleteFiles(string jsonPath)
    {
        bool gone = true;
        foreach (string file in new[] { jsonPath, HashPathOf(jsonPath) })
        {
            try
            {
                if (File.Exists(file)) File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not delete {file}: {e.Message}");
                gone = false;
            }
        }
        return gone;
    }

    /// <summary>Reads and checks a catalogue file and its ".hash" file; none and an error text when either is missing, they disagree, or the catalogue is malformed.</summary>
    public static ContentCatalog? Load(string jsonPath, out string? error)
    {
        try
        {
            var info = new FileInfo(jsonPath);
            if (!info.Exists) { error = $"no catalogue at {jsonPath}"; return null; }
            if (info.Length > MaxCatalogBytes) { error = "the catalogue is too large"; return null; }
            string hashPath = HashPathOf(jsonPath);
            if (!File.Exists(hashPath)) { error = $"no hash file beside {jsonPath}"; return null; }
            byte[] json = File.ReadAllBytes(jsonPath);
            var hashInfo = new FileInfo(hashPath);
            if (hashInfo.Length > 1024) { error = $"the hash file beside {jsonPath} is too large"; return null; }
            string expected = File.ReadAllText(hashPath).Trim();
            if (expected.Length == 0) { error = $"the hash file beside {jsonPath} is empty"; return null; }
            if (!string.Equals(expected, HashOf(json), StringComparison.OrdinalIgnoreCase))
            {
                error = $"the catalogue {jsonPath} does not match its hash file";
                return null;
            }
            return Parse(json, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Parses and checks catalogue JSON; none and an error text when malformed.</summary>
    public static ContentCatalog? Parse(ReadOnlySpan<byte> json, out string? error)
    {
        if (json.Length > MaxCatalogBytes) { error = "the catalogue is too large"; return null; }
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 8 });
            using JsonDocument doc = JsonDocument.ParseValue(ref reader);
            var catalog = new ContentCatalog();
            var root = new JsonFields(doc.RootElement, "catalogue");
            foreach (JsonElement b in root.Array("bundles", BundleLimits.MaxAssets))
            {
                var f = new JsonFields(b, "bundle");
                var bundle = new CatalogBundle
                {
                    Name = f.Name("name"),
                    PrimaryKey = f.Name("primaryKey"),
                    InternalId = f.String("internalId", 4096),
                    Size = f.Long("size", 0, BundleLimits.MaxBundleBytes),
                    Sha256 = f.String("sha256", 64),
                };
                foreach (JsonElement d in f.Array("dependencies", BundleLimits.MaxDependencies)) bundle.Dependencies.Add(JsonFields.NameValue(d, "dependency"));
                f.EndObject();
                if (bundle.Sha256.Length != 64 || !IsHex(bundle.Sha256)) throw new BundleFormatException($"bundle '{bundle.Name}' has no SHA-256");
                if (bundle.InternalId.Length == 0) throw new BundleFormatException($"bundle '{bundle.Name}' has no internal id");
                catalog.Bundles.Add(bundle);
            }
            foreach (JsonElement e in root.Array("entries", 1_000_000))
            {
                var f = new JsonFields(e, "entry");
                var entry = new CatalogEntry
                {
                    Address = f.String("address", BundleLimits.MaxNameLength),
                    Kind = BundleKinds.Parse(f.String("kind", 16)),
                    Bundle = f.Name("bundle"),
                    Asset = f.Name("asset"),
                };
                f.EndObject();
                if (entry.Address.Length == 0) throw new BundleFormatException("an entry has no address");
                catalog.Entries.Add(entry);
            }
            root.EndObject();
            catalog.Check();
            error = null;
            return catalog;
        }
        catch (Exception e) when (e is JsonException or BundleFormatException or InvalidOperationException or FormatException)
        {
            error = e is JsonException ? "the catalogue is not valid JSON: " + e.Message : e.Message;
            return null;
        }
    }

    void Check()
    {
        var byName = new Dictionary<string, CatalogBundle>(StringComparer.Ordinal);
        foreach (CatalogBundle b in Bundles)
            if (!byName.TryAdd(b.Name, b)) throw new BundleFormatException($"bundle '{b.Name}' is listed twice");
        foreach (CatalogBundle b in Bundles)
            foreach (string d in b.Dependencies)
                if (!byName.ContainsKey(d)) throw new BundleFormatException($"bundle '{b.Name}' depends on '{d}', which the catalogue lacks");
        foreach (CatalogEntry e in Entries)
            if (!byName.ContainsKey(e.Bundle)) throw new BundleFormatException($"entry '{e.Address}' is in bundle '{e.Bundle}', which the catalogue lacks");
        // A dependency cycle would make every load of its bundles wait on itself.
        BundlesDeepestFirst();
    }

    /// <summary>The bundles, each after the bundles it depends on; a cycle is a format error. The catalogue must name every dependency it lists.</summary>
    internal List<CatalogBundle> BundlesDeepestFirst()
    {
        var byName = new Dictionary<string, CatalogBundle>(StringComparer.Ordinal);
        foreach (CatalogBundle b in Bundles) byName.TryAdd(b.Name, b);
        return DependencyOrder.DeepestFirst(Bundles, b => b.Dependencies.ConvertAll(d => byName[d]),
            onCycle: static b => throw new BundleFormatException($"bundle '{b.Name}' depends on itself"));
    }

    static bool IsHex(string s)
    {
        foreach (char c in s) if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}
