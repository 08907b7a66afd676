using System.Text;

namespace Engine.Content;

public sealed partial class BundleWriter
{
    /// <summary>
    /// An object template together with the assets made in code that its tree refers to and this
    /// writer does not know yet: clips, materials (with the textures they hold), meshes, textures and
    /// sprites over a whole texture. Each is added once, under the template's own folder
    /// ("ui/screen.prefab" puts its clip "intro" at "ui/screen/intro.anim"), named after the object
    /// with a number for the second of a name. Anything else outside the tree is refused as by
    /// <see cref="AddTemplate"/>.
    /// </summary>
    public BundleWriter AddTemplateAndAssets(string assetName, ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        string n = CheckName(assetName);
        string folder = n[..^System.IO.Path.GetExtension(n).Length];
        // A first pass over the tree meets every reference it will write; those to made assets add them.
        TreeWriter.Write(new[] { template.root }, null, o => _known.GetValueOrDefault(o) ?? Embed(o, folder), n);
        return AddTemplate(n, template);
    }

    AssetReference? Embed(EngineObject asset, string folder)
    {
        switch (asset)
        {
            case AnimationClip clip:
                AddClip(MadeName(folder, clip, ".anim"), clip);
                break;
            case Material material:
                MaterialCodec.Write(material, o => _known.GetValueOrDefault(o) ?? Embed(o, folder)
                    ?? throw new InvalidOperationException($"material '{material.name}': '{o.name}' ({o.GetType().Name}) is not an asset the bundle writer can add"));
                AddMaterial(MadeName(folder, material, ".mat"), material);
                break;
            case Mesh mesh:
                AddMesh(MadeName(folder, mesh, ".mesh"), mesh);
                break;
            case Texture2D texture:
                AddTexture(MadeName(folder, texture, ".png"), texture);
                break;
            case Sprite sprite when CoversItsTexture(sprite):
                AddSprite(MadeName(folder, sprite, ".png"), sprite);
                break;
            default:
                return null;
        }
        return _known[asset];
    }

    /// <summary>A free asset name in <paramref name="folder"/> from the object's name: lower case, characters outside letters, digits, '-', '_' and '.' as '_'.</summary>
    string MadeName(string folder, EngineObject asset, string extension)
    {
        var stem = new StringBuilder();
        foreach (char c in (asset.name ?? "").ToLowerInvariant())
            stem.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_');
        string baseName = stem.Length == 0 || stem.ToString().Trim('.').Length == 0 ? asset.GetType().Name.ToLowerInvariant() : stem.ToString();
        string candidate = $"{folder}/{baseName}{extension}";
        for (int i = 2; _assets.Exists(a => a.Name == candidate); i++) candidate = $"{folder}/{baseName}-{i}{extension}";
        return candidate;
    }
}
