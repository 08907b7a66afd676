using System.Text.Json;
using ICSharpCode.SharpZipLib.Zip;

namespace Engine.Content;

/// <summary>
/// Writes a bundle in the format <see cref="AssetBundle"/> reads: a zip whose "bundle.json" lists the
/// bundle's name, dependencies and assets, beside one entry per asset. The same additions give the
/// same bytes (entries in the order added, fixed time stamps), so a content build is repeatable.
/// References between assets are kept by asset name: to this bundle's assets as they are added, to
/// another bundle's through <see cref="AddExternal"/>. Asset names are lower-cased.
/// </summary>
public sealed partial class BundleWriter
{
    static readonly DateTime Stamp = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    readonly List<string> _dependencies = new();
    readonly List<(string Name, BundleAssetKind Kind, Func<byte[]> Body, Action<Utf8JsonWriter>? Settings, (string Entry, Func<byte[]> Body)? Extra)> _assets = new();
    readonly Dictionary<EngineObject, AssetReference> _known = new(ReferenceEqualityComparer.Instance);

    public BundleWriter(string bundleName)
    {
        if (!NameRules.IsPlainPath(bundleName ?? "")) throw new ArgumentException($"'{bundleName}' is not a plain bundle name", nameof(bundleName));
        name = bundleName!;
    }

    public string name { get; }

    /// <summary>Names a bundle this one refers into; an external reference needs its bundle listed.</summary>
    public BundleWriter AddDependency(string bundleName)
    {
        if (!NameRules.IsPlainPath(bundleName ?? "") || bundleName == name) throw new ArgumentException($"'{bundleName}' cannot be a dependency of '{name}'", nameof(bundleName));
        if (!_dependencies.Contains(bundleName!)) _dependencies.Add(bundleName!);
        return this;
    }

    /// <summary>Lets references to <paramref name="asset"/> be written as the asset (or sub-asset) of that name in another bundle; the bundle becomes a dependency.</summary>
    public BundleWriter AddExternal(EngineObject asset, string bundleName, string assetName, string? subAssetName = null)
    {
        ArgumentNullException.ThrowIfNull(asset);
        AddDependency(bundleName);
        _known[asset] = new AssetReference(bundleName, CheckName(assetName), subAssetName);
        return this;
    }

    /// <summary>Lets references to <paramref name="asset"/> be written as the built-in resource at that path (a font the program ships, say); loading finds it in the resource registry.</summary>
    public BundleWriter AddBuiltIn(EngineObject asset, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!NameRules.IsPlainPath(resourcePath ?? "")) throw new ArgumentException($"'{resourcePath}' is not a plain resource path", nameof(resourcePath));
        _known[asset] = new AssetReference(null, resourcePath!, null, true);
        return this;
    }

    public BundleWriter AddText(string assetName, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        byte[] copy = (byte[])bytes.Clone();
        return Add(assetName, BundleAssetKind.Text, () => copy);
    }

    /// <summary>A text asset; references to this object are written as references to it.</summary>
    public BundleWriter AddText(string assetName, TextAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Remember(asset, new AssetReference(null, CheckName(assetName), null));
        return AddText(assetName, asset.bytes);
    }

    public BundleWriter AddText(string assetName, string text) => AddText(assetName, System.Text.Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>A texture, written as PNG, with optional sprites over it (its sub-assets, found by their names).</summary>
    public BundleWriter AddTexture(string assetName, Texture2D texture, IReadOnlyList<Sprite>? sprites = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        string n = CheckName(assetName);
        Remember(texture, new AssetReference(null, n, null));
        var list = sprites?.ToArray() ?? Array.Empty<Sprite>();
        foreach (Sprite s in list)
        {
            if (s.texture != texture) throw new ArgumentException($"sprite '{s.name}' is not over the texture of '{n}'", nameof(sprites));
            Remember(s, new AssetReference(null, n, s.name));
        }
        return Add(n, BundleAssetKind.Texture, () => texture.EncodeToPNG(), w =>
        {
            WriteSampling(w, texture);
            if (list.Length == 0) return;
            w.WriteStartArray("sprites");
            foreach (Sprite s in list)
            {
                w.WriteStartObject();
                BundlePictures.WriteSprite(w, s, true);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });
    }

    /// <summary>A sprite over its whole texture, written as the texture's PNG; its texture is a sub-asset.</summary>
    public BundleWriter AddSprite(string assetName, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        string n = CheckName(assetName);
        if (!CoversItsTexture(sprite))
            throw new ArgumentException($"sprite '{sprite.name}' does not cover its whole texture; add the texture with its sprites instead", nameof(sprite));
        Remember(sprite, new AssetReference(null, n, null));
        Remember(sprite.texture, new AssetReference(null, n, ScenePaths.Stem(n)));
        return Add(n, BundleAssetKind.Sprite, () => sprite.texture.EncodeToPNG(), w =>
        {
            WriteSampling(w, sprite.texture);
            BundlePictures.WriteSprite(w, sprite, false);
        });
    }

    /// <summary>An atlas whose sprites all lie on one texture (as <see cref="SpriteAtlas.Pack"/> makes them).</summary>
    public BundleWriter AddAtlas(string assetName, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        string n = CheckName(assetName);
        var sprites = new Sprite[atlas.spriteCount];
        atlas.GetSprites(sprites);
        Texture2D texture = atlas.texture ?? (sprites.Length > 0 ? sprites[0].texture : throw new ArgumentException("an empty atlas has no picture", nameof(atlas)));
        foreach (Sprite s in sprites)
        {
            if (s.texture != texture) throw new ArgumentException($"atlas sprite '{s.name}' lies on another texture", nameof(atlas));
            Remember(s, new AssetReference(null, n, s.name));
        }
        Remember(atlas, new AssetReference(null, n, null));
        Remember(texture, new AssetReference(null, n, ScenePaths.Stem(n)));
        string image = "assets/" + n + ".png";
        return Add(n, BundleAssetKind.Atlas, () => JsonOut.Write(w =>
        {
            w.WriteStartObject();
            w.WriteString("image", image);
            WriteSampling(w, texture);
            w.WriteStartArray("sprites");
            foreach (Sprite s in sprites)
            {
                w.WriteStartObject();
                BundlePictures.WriteSprite(w, s, true);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }), null, (image, () => texture.EncodeToPNG()));
    }

    public BundleWriter AddMaterial(string assetName, Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        string n = CheckName(assetName);
        Remember(material, new AssetReference(null, n, null));
        return Add(n, BundleAssetKind.Material, () => MaterialCodec.Write(material, o => Reference(o, n)));
    }

    public BundleWriter AddMesh(string assetName, Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        string n = CheckName(assetName);
        Remember(mesh, new AssetReference(null, n, null));
        return Add(n, BundleAssetKind.Mesh, () => MeshCodec.Write(mesh));
    }

    /// <summary>An animation clip with its events; a clip with curves is refused.</summary>
    public BundleWriter AddClip(string assetName, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ClipCodec.CheckWritable(clip);
        string n = CheckName(assetName);
        Remember(clip, new AssetReference(null, n, null));
        return Add(n, BundleAssetKind.Clip, () => ClipCodec.Write(clip));
    }

    public BundleWriter AddShaderCollection(string assetName, ShaderVariantCollection collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        string n = CheckName(assetName);
        Remember(collection, new AssetReference(null, n, null));
        return Add(n, BundleAssetKind.ShaderCollection, () => ShaderCollectionCodec.Write(collection));
    }

    /// <summary>An object template; references inside its tree become indices, others must be assets this writer knows.</summary>
    public BundleWriter AddTemplate(string assetName, ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        string n = CheckName(assetName);
        Remember(template, new AssetReference(null, n, null));
        Remember(template.root, new AssetReference(null, n, null));
        return Add(n, BundleAssetKind.Template, () => TreeWriter.Write(new[] { template.root }, null, _known.GetValueOrDefault, n));
    }

    /// <summary>A scene: its root objects (with their trees) under a scene path, loadable by <paramref name="sceneName"/> while the bundle is open.</summary>
    public BundleWriter AddScene(string scenePath, string sceneName, IReadOnlyList<SceneObject> roots)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        ArgumentNullException.ThrowIfNull(roots);
        string n = CheckName(scenePath);
        SceneObject[] copy = roots.ToArray();
        return Add(n, BundleAssetKind.Scene, () => TreeWriter.Write(copy, sceneName, _known.GetValueOrDefault, n));
    }

    /// <summary>The bundle's bytes.</summary>
    public byte[] ToBytes()
    {
        var entries = new List<(string Name, byte[] Body)>();
        var manifest = JsonOut.Write(w =>
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            w.WriteStartArray("dependencies");
            foreach (string d in _dependencies) w.WriteStringValue(d);
            w.WriteEndArray();
            w.WriteStartArray("assets");
            foreach (var a in _assets)
            {
                string entry = "assets/" + a.Name;
                entries.Add((entry, a.Body()));
                if (a.Extra is var (extraName, extraBody)) entries.Add((extraName, extraBody()));
                w.WriteStartObject();
                w.WriteString("name", a.Name);
                w.WriteString("kind", BundleKinds.NameOf(a.Kind));
                w.WriteString("entry", entry);
                if (a.Settings != null)
                {
                    w.WriteStartObject("settings");
                    a.Settings(w);
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        });
        using var buffer = new MemoryStream();
        using (var zip = new ZipOutputStream(buffer) { IsStreamOwner = false })
        {
            zip.SetLevel(6);
            Put(zip, BundleReader.ManifestName, manifest);
            foreach (var (entryName, body) in entries) Put(zip, entryName, body);
        }
        return buffer.ToArray();
    }

    public void WriteTo(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, ToBytes());
    }

    static void Put(ZipOutputStream zip, string entryName, byte[] body)
    {
        zip.PutNextEntry(new ZipEntry(entryName) { DateTime = Stamp, Size = body.Length });
        zip.Write(body, 0, body.Length);
        zip.CloseEntry();
    }

    BundleWriter Add(string assetName, BundleAssetKind kind, Func<byte[]> body, Action<Utf8JsonWriter>? settings = null, (string, Func<byte[]>)? extra = null)
    {
        string n = CheckName(assetName);
        foreach (var a in _assets) if (a.Name == n) throw new ArgumentException($"'{n}' is already in bundle '{name}'", nameof(assetName));
        _assets.Add((n, kind, body, settings, extra));
        return this;
    }

    void Remember(EngineObject o, AssetReference r) => _known.TryAdd(o, r);

    AssetReference Reference(EngineObject o, string from)
        => _known.GetValueOrDefault(o) ?? throw new InvalidOperationException($"{from}: '{o.name}' ({o.GetType().Name}) is not an asset the bundle writer knows");

    static bool CoversItsTexture(Sprite s)
        => s.rect.x == 0 && s.rect.y == 0 && (int)s.rect.width == s.texture.width && (int)s.rect.height == s.texture.height;

    static void WriteSampling(Utf8JsonWriter w, Texture texture)
    {
        w.WriteString("filter", BundlePictures.FilterName(texture.filterMode));
        w.WriteString("wrap", BundlePictures.WrapName(texture.wrapMode));
    }

    static string CheckName(string assetName)
    {
        string lower = (assetName ?? "").ToLowerInvariant();
        if (!NameRules.IsAssetName(lower)) throw new ArgumentException($"'{assetName}' is not a relative path with an extension", nameof(assetName));
        return lower;
    }
}
