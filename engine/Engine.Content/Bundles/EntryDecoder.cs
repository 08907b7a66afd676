/*
 * Decodes the entries of one bundle into the objects its assets hold. Decode picks the path by
 * kind: text is handed out as bytes, textures and sprites go through Image, and the rest go
 * through Shared, which runs the JSON decoding on a first request. Image and the atlas case both
 * get their texture from Picture, so they can share one. An instance belongs to a single read: its
 * caches and budget build up over successive Decode calls, and nothing here locks them.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Decodes the entries of one bundle being read into what its assets hold. Each entry is decoded once
/// for each way it is asked for (a picture once per sampling; a material, mesh, clip, shader list, atlas
/// or tree once) and shared by every asset that names it so; every decode that does happen is charged to
/// the bundle's <see cref="DecodeBudget"/> before it takes its memory.
/// </summary>
internal sealed class EntryDecoder
{
    readonly Dictionary<string, byte[]> _entries;
    readonly string _bundleName;
    readonly List<string> _dependencies;
    readonly Func<string, bool> _hasAsset;
    readonly ReferenceContext _refs;
    readonly DecodeBudget _budget;
    readonly Dictionary<(string Entry, FilterMode Filter, TextureWrapMode Wrap), Texture2D> _pictures = new();
    /// <summary>
    /// The variant separates results that differ although entry and kind are equal. Only scenes use
    /// it; other kinds pass an empty string.
    /// </summary>
    readonly Dictionary<(string Entry, BundleAssetKind Kind, string Variant), object> _decoded = new();

    public EntryDecoder(Dictionary<string, byte[]> entries, string bundleName, List<string> dependencies, Func<string, bool> hasAsset, DecodeBudget budget)
    {
        _entries = entries;
        _bundleName = bundleName;
        _dependencies = dependencies;
        _hasAsset = hasAsset;
        _budget = budget;
        _refs = new ReferenceContext(bundleName, dependencies, hasAsset, Array.Empty<int>());
    }

    public object Decode(string assetName, BundleAssetKind kind, string entry, JsonElement? settings)
    {
        if (settings != null && kind is not (BundleAssetKind.Texture or BundleAssetKind.Sprite))
            throw new BundleFormatException($"asset '{assetName}': only textures and sprites take settings");
        switch (kind)
        {
            case BundleAssetKind.Text:
                // This returns the entry's own array, uncopied, so text assets naming the same
                // entry receive the same reference.
                return _entries[entry];
            case BundleAssetKind.Texture:
            case BundleAssetKind.Sprite:
                return Image(assetName, kind, entry, settings);
            case BundleAssetKind.Scene:
            case BundleAssetKind.Template:
                // A scene's name may default to its asset's file name, so scenes are shared by that name as well.
                return Shared(entry, kind, kind == BundleAssetKind.Scene ? ScenePaths.Stem(assetName) : "", () =>
                {
                    using JsonDocument doc = Parse(_entries[entry], assetName, _budget);
                    // The document is disposed as soon as this returns, while the result is cached
                    // for longer, so what the reader returns must not hold on to its elements.
                    return TreeReader.Read(doc.RootElement, assetName, kind == BundleAssetKind.Scene, _bundleName, _dependencies, _hasAsset);
                });
            default:
                return Shared(entry, kind, "", () => DecodeJson(assetName, kind, entry));
        }
    }

    /// <summary>Parses JSON after charging its bytes to <paramref name="budget"/>.</summary>
    public static JsonDocument Parse(byte[] bytes, string what, DecodeBudget budget)
    {
        // The charge comes before the parse, so an entry over the limit costs no parsing memory.
        // The method is static because the manifest is parsed before a decoder exists.
        budget.ChargeParsed(bytes.Length, what);
        try
        {
            return JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = BundleLimits.MaxJsonDepth });
        }
        catch (JsonException e)
        {
            throw new BundleFormatException($"{what} is not valid JSON: {e.Message}");
        }
    }

    object DecodeJson(string assetName, BundleAssetKind kind, string entry)
    {
        using JsonDocument doc = Parse(_entries[entry], assetName, _budget);
        switch (kind)
        {
            case BundleAssetKind.Atlas:
                {
                    var f = new JsonFields(doc.RootElement, assetName);
                    string image = f.Name("image");
                    // The manifest check covers only an asset's own entry, not a picture named
                    // inside an atlas, so it is tested here before Picture indexes the dictionary.
                    if (!_entries.ContainsKey(image)) throw new BundleFormatException($"atlas '{assetName}' names the missing picture '{image}'");
                    // The picture is decoded before the sprites, since ReadSprites takes the
                    // finished texture.
                    Texture2D texture = Picture(image, assetName, BundlePictures.Filter(f.OptionalString("filter", 16), assetName), BundlePictures.Wrap(f.OptionalString("wrap", 16), assetName));
                    SpriteData[] sprites = BundlePictures.ReadSprites(f.Array("sprites", BundleLimits.MaxArrayLength), texture, assetName);
                    f.EndObject();
                    return new ImageData { Texture = texture, Sprites = sprites };
                }
            case BundleAssetKind.Material:
                return MaterialCodec.Read(doc.RootElement, assetName, _refs);
            case BundleAssetKind.Mesh:
                return MeshCodec.Read(doc.RootElement, assetName);
            case BundleAssetKind.Clip:
                return ClipCodec.Read(doc.RootElement, assetName);
            // Every kind not listed above ends here, so a new kind needs its own case or its entry
            // will be read as a shader collection.
            default:
                return ShaderCollectionCodec.Read(doc.RootElement, assetName);
        }
    }

    ImageData Image(string assetName, BundleAssetKind kind, string entry, JsonElement? settings)
    {
        // Without settings f stays null, and the filter and wrap lookups then receive null names.
        JsonFields? f = settings is JsonElement s ? new JsonFields(s, $"settings of {assetName}") : null;
        Texture2D texture = Picture(entry, assetName, BundlePictures.Filter(f?.OptionalString("filter", 16), assetName), BundlePictures.Wrap(f?.OptionalString("wrap", 16), assetName));
        SpriteData[] sprites;
        if (kind == BundleAssetKind.Texture)
        {
            sprites = f is JsonFields tf ? BundlePictures.ReadSprites(tf.OptionalArray("sprites", BundleLimits.MaxArrayLength), texture, assetName) : Array.Empty<SpriteData>();
        }
        else
        {
            // A sprite asset yields exactly one sprite. For a 64 by 32 picture the rectangle is
            // (0, 0, 64, 32), and without settings the sprite takes the asset's stem as its name
            // and the fixed values below.
            var whole = new Rect(0, 0, texture.width, texture.height);
            sprites = new[] { f is JsonFields sf ? BundlePictures.ReadSpriteSettings(sf, ScenePaths.Stem(assetName), whole, assetName) : new SpriteData(ScenePaths.Stem(assetName), whole, new Vector2(0.5f, 0.5f), 100f, Vector4.zero) };
        }
        f?.EndObject();
        return new ImageData { Texture = texture, Sprites = sprites };
    }

    Texture2D Picture(string entry, string assetName, FilterMode filter, TextureWrapMode wrap)
    {
        // Sampling is part of the key because it is given to the decoded texture. One entry asked
        // for with two filters therefore becomes two textures and is decoded twice. A 4096 by 4096
        // picture has 16,777,216 pixels, so two such decodes exactly reach MaxDecodedPixels and a
        // third is refused.
        if (_pictures.TryGetValue((entry, filter, wrap), out Texture2D? shared)) return shared;
        Texture2D texture = BundlePictures.Decode(_entries[entry], assetName, filter, wrap, _budget);
        _pictures[(entry, filter, wrap)] = texture;
        return texture;
    }

    object Shared(string entry, BundleAssetKind kind, string variant, Func<object> decode)
    {
        // A hit skips decode and its budget charge. The result is stored only after decode
        // succeeds, so a decode that throws leaves nothing behind. Error texts name the asset that
        // asked first, since later ones do not decode again.
        if (_decoded.TryGetValue((entry, kind, variant), out object? shared)) return shared;
        object made = decode();
        _decoded[(entry, kind, variant)] = made;
        return made;
    }
}
