using Client.Content.Resources;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Tools.ContentBuilder;

/// <summary>Writes the addressable assets into bundles and a catalogue naming them.</summary>
public static class ShippedBundles
{
    /// <summary>Writes one bundle per bundle name into <paramref name="folder"/>, each file named by its content, and the catalogue beside them (primary key: that file name); internal ids by <paramref name="internalId"/>.</summary>
    public static void Write(string folder, string catalogPath, Func<string, string> internalId, IReadOnlyList<ResourceContent.Item> items)
    {
        Directory.CreateDirectory(folder);
        var catalog = new ContentCatalog();
        var writers = new Dictionary<string, BundleWriter>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (ResourceContent.Item item in items)
        {
            if (!writers.TryGetValue(item.Bundle, out BundleWriter? writer))
            {
                writer = new BundleWriter(item.Bundle);
                writers.Add(item.Bundle, writer);
                order.Add(item.Bundle);
            }
            BundleAssetKind kind = Add(writer, item.AssetName, item.Make());
            catalog.Entries.Add(new CatalogEntry { Address = item.Address, Kind = kind, Bundle = item.Bundle, Asset = item.AssetName });
        }
        foreach (string name in order)
        {
            byte[] bytes = writers[name].ToBytes();
            // Named by content, so a copy of an older build can never stand in for an updated bundle.
            string file = ContentCatalog.FileNameOf(name, bytes);
            File.WriteAllBytes(Path.Combine(folder, file), bytes);
            catalog.Bundles.Add(new CatalogBundle
            {
                Name = name,
                PrimaryKey = file,
                InternalId = internalId(file),
                Size = bytes.Length,
                Sha256 = ContentCatalog.HashOf(bytes),
            });
        }
        catalog.WriteTo(catalogPath);
    }

    static BundleAssetKind Add(BundleWriter writer, string assetName, EngineObject asset)
    {
        switch (asset)
        {
            case SpriteAtlas atlas:
                writer.AddAtlas(assetName, atlas);
                return BundleAssetKind.Atlas;
            case ShaderVariantCollection shaders:
                writer.AddShaderCollection(assetName, shaders);
                return BundleAssetKind.ShaderCollection;
            case ObjectTemplate template:
                // A template's clips, materials and pictures made in code travel with it.
                writer.AddTemplateAndAssets(assetName, template);
                return BundleAssetKind.Template;
            case Material material:
                writer.AddMaterial(assetName, material);
                return BundleAssetKind.Material;
            case Mesh mesh:
                writer.AddMesh(assetName, mesh);
                return BundleAssetKind.Mesh;
            case TextAsset text:
                writer.AddText(assetName, text);
                return BundleAssetKind.Text;
            default:
                throw new ArgumentException("no bundle kind for " + asset.GetType().Name, nameof(asset));
        }
    }
}
