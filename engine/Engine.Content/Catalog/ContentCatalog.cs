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
            string expected = File.ReadAllText(hashPath).Trim();
            if (!string.Equals(expected, HashOf(json), StringComparison.OrdinalIgnoreCase))
            {
                error = "the catalogue does not match its hash file";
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
            error = e.Message;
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
        var state = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (CatalogBundle b in Bundles) Visit(b, byName, state);
    }

    static void Visit(CatalogBundle b, Dictionary<string, CatalogBundle> byName, Dictionary<string, int> state)
    {
        state.TryGetValue(b.Name, out int s);
        if (s == 2) return;
        if (s == 1) throw new BundleFormatException($"bundle '{b.Name}' depends on itself");
        state[b.Name] = 1;
        foreach (string d in b.Dependencies) Visit(byName[d], byName, state);
        state[b.Name] = 2;
    }

    static bool IsHex(string s)
    {
        foreach (char c in s) if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}
