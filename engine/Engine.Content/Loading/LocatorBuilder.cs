/*
 * Builds the lookup from keys to locations for one catalogue. Build first makes a location per
 * bundle, dependencies before dependents, then one per entry that depends on its bundle's
 * location, and files both under their string keys through Add. BundleLocation gets a bundle's id
 * by filling placeholders with Fill and then resolving the result with InternalId. Those two
 * refuse bad ids with BundleFormatException, which Build turns into an error text and a null
 * result.
 */
using System.Text;

namespace Engine.Content;

/// <summary>Turns a checked catalogue into locations: bundle locations (with their dependencies) and one location per entry.</summary>
internal static class LocatorBuilder
{
    public static ContentLocator? Build(ContentCatalog catalog, string catalogPath, Func<string, string?>? resolver, out string? error)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(catalogPath)) ?? "";
        var made = new Dictionary<string, ContentLocation>(StringComparer.Ordinal);
        var byKey = new Dictionary<string, List<ContentLocation>>(StringComparer.Ordinal);
        var keys = new List<object>();
        try
        {
            // Dependencies first, so each bundle finds its dependencies' locations made.
            foreach (CatalogBundle b in catalog.BundlesDeepestFirst())
                made[b.Name] = BundleLocation(b, made, folder, resolver);
            foreach (CatalogEntry e in catalog.Entries)
            {
                Type type = e.Kind == BundleAssetKind.Scene ? typeof(SceneInstance) : AssetTypes.MainType(e.Kind);
                // The entry lists only its own bundle; further bundles are reached through that
                // location's dependencies. The lookup needs the entry's bundle to be in the
                // catalogue.
                var location = new ContentLocation(e.Asset, e.Address, type, e, new[] { made[e.Bundle] });
                Add(byKey, keys, e.Address, location);
            }
            // Bundles are filed after the entries, so under a key shared by both the entry's
            // location comes first in the list.
            foreach (CatalogBundle b in catalog.Bundles) Add(byKey, keys, b.PrimaryKey, made[b.Name]);
        }
        catch (BundleFormatException e)
        {
            error = e.Message;
            return null;
        }
        error = null;
        return new ContentLocator(Path.GetFullPath(catalogPath), byKey, keys);
    }

    /// <summary>
    /// Appends to the key's list, making it on first use. Only then is the key recorded, so keys
    /// holds no repeats and keeps the order of first appearance.
    /// </summary>
    static void Add(Dictionary<string, List<ContentLocation>> byKey, List<object> keys, string key, ContentLocation location)
    {
        if (!byKey.TryGetValue(key, out List<ContentLocation>? list))
        {
            byKey[key] = list = new List<ContentLocation>();
            keys.Add(key);
        }
        list.Add(location);
    }

    static ContentLocation BundleLocation(CatalogBundle b, Dictionary<string, ContentLocation> made, string folder, Func<string, string?>? resolver)
    {
        var deps = new List<ContentLocation>(b.Dependencies.Count);
        foreach (string d in b.Dependencies) deps.Add(made[d]);
        // Placeholders are filled before the path checks, so a ".." or a URL scheme brought in by
        // the resolver is checked too.
        string id = InternalId(Fill(b.InternalId, resolver), folder);
        return new ContentLocation(id, b.PrimaryKey, typeof(AssetBundle), new BundleRequestOptions(b.Name, b.Sha256, b.Size), deps);
    }

    /// <summary>A URL stays as it is; a path is taken relative to the catalogue's folder and may not climb out with "..".</summary>
    static string InternalId(string id, string folder)
    {
        if (id.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || id.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return id;
        if (id.Contains("://", StringComparison.Ordinal)) throw new BundleFormatException($"internal id '{id}' is neither a path nor an http or https URL");
        // Backslashes count as separators on every platform. Only a whole segment is refused:
        // "a/../b" fails, while "a..b" passes.
        foreach (string segment in id.Replace('\\', '/').Split('/'))
            if (segment == "..") throw new BundleFormatException($"internal id '{id}' climbs out of its folder");
        return Path.IsPathRooted(id) ? Path.GetFullPath(id) : Path.GetFullPath(Path.Combine(folder, id));
    }

    /// <summary>Replaces each "{name}" by the resolver's value; a name without one is an error.</summary>
    static string Fill(string text, Func<string, string?>? resolver)
    {
        // With "root" resolving to "data", "{root}/x" gives open 0 and close 5, appends "data",
        // sets at to 6 and finally appends "/x", for "data/x". Inserted values are not scanned for
        // further placeholders.
        int open = text.IndexOf('{');
        if (open < 0) return text;
        var result = new StringBuilder();
        int at = 0;
        while (open >= 0)
        {
            int close = text.IndexOf('}', open + 1);
            if (close < 0) throw new BundleFormatException($"internal id '{text}' has an unclosed placeholder");
            string name = text[(open + 1)..close];
            string? value = resolver?.Invoke(name);
            if (value == null) throw new BundleFormatException($"nothing fills the placeholder '{{{name}}}'");
            result.Append(text, at, open - at).Append(value);
            at = close + 1;
            open = text.IndexOf('{', at);
        }
        result.Append(text, at, text.Length - at);
        return result.ToString();
    }
}
