/*
 * Turns the decoded data of a bundle asset into engine objects, choosing by its kind. AssetBundle
 * calls Create when an asset is first needed and keeps the array it gets, so nothing is cached
 * here. Materials, templates and scenes refer to other assets; Resolve loads those from an open
 * bundle, which can lead back into Create for the asset referred to. Scenes give no objects in
 * Create; BuildScene makes them when the scene manager runs the delegate AssetBundle registered.
 */
namespace Engine.Content;

/// <summary>Makes the objects of a checked asset (main object first, then its sub-assets), on the main thread.</summary>
internal static class AssetFactory
{
    /// <summary>
    /// Each case casts Data to the type that belongs to its kind, so the two must match. The order
    /// of the array matters: AssetBundle.LoadAsset returns the first object that fits the type
    /// asked for, so a load as plain EngineObject gives the main one.
    /// </summary>
    public static EngineObject?[] Create(BundleAsset asset, AssetBundle bundle)
    {
        string stem = ScenePaths.Stem(asset.Name);
        switch (asset.Kind)
        {
            case BundleAssetKind.Text:
                return new EngineObject?[] { new TextAsset(stem, (byte[])asset.Data) };
            case BundleAssetKind.Texture:
                {
                    var image = (ImageData)asset.Data;
                    var objects = new List<EngineObject?> { image.Texture };
                    foreach (SpriteData s in image.Sprites) objects.Add(BundlePictures.MakeSprite(image.Texture, s));
                    return objects.ToArray();
                }
            case BundleAssetKind.Sprite:
                {
                    var image = (ImageData)asset.Data;
                    return new EngineObject?[] { BundlePictures.MakeSprite(image.Texture, image.Sprites[0]), image.Texture };
                }
            case BundleAssetKind.Atlas:
                {
                    var image = (ImageData)asset.Data;
                    var atlas = new SpriteAtlas(stem);
                    var objects = new List<EngineObject?> { atlas };
                    foreach (SpriteData s in image.Sprites)
                    {
                        Sprite sprite = BundlePictures.MakeSprite(image.Texture, s);
                        atlas.Add(sprite);
                        objects.Add(sprite);
                    }
                    objects.Add(image.Texture);
                    return objects.ToArray();
                }
            case BundleAssetKind.Material:
                // A built-in reference is looked up in ResourceRegistry, any other in this bundle
                // or in the open one it names.
                return new EngineObject?[] { MaterialCodec.Build((MaterialCodec.Data)asset.Data, stem, (r, t) => r.BuiltIn ? ResourceRegistry.Load(r.Asset, t) as EngineObject : Resolve(bundle, r.Bundle, r.Asset, r.Sub, t)) };
            case BundleAssetKind.Mesh:
                return new EngineObject?[] { MeshCodec.Build((MeshCodec.Data)asset.Data, stem) };
            case BundleAssetKind.Clip:
                return new EngineObject?[] { ClipCodec.Build((ClipCodec.Data)asset.Data, stem) };
            case BundleAssetKind.ShaderCollection:
                {
                    var collection = new ShaderVariantCollection(stem);
                    foreach (var (shader, keywords) in ((string Shader, string[] Keywords)[])asset.Data) collection.Add(shader, keywords);
                    return new EngineObject?[] { collection };
                }
            case BundleAssetKind.Template:
                {
                    var tree = (TreeData)asset.Data;
                    ObjectTemplate template = ObjectTemplate.Create(tree.Objects[0].Name, root => TreeBuilder.Build(tree, root, Resolver(bundle)));
                    template.name = stem;
                    return new EngineObject?[] { template };
                }
            default:
                return Array.Empty<EngineObject?>();
        }
    }

    /// <summary>Fills a scene that is being loaded with the scene asset's roots.</summary>
    public static void BuildScene(BundleAsset asset, AssetBundle bundle, Scene scene)
    {
        // The registered delegate holds on to the bundle and Unload destroys it, so a delegate run
        // after that arrives here with a dead bundle.
        if (!bundle.IsAlive())
        {
            Log.Error($"The scene '{asset.Name}' cannot be built: its bundle was unloaded.");
            return;
        }
        TreeBuilder.Build((TreeData)asset.Data, null, Resolver(bundle));
    }

    /// <summary>
    /// Only for assets whose data is a tree, as a scene's is; on other data the cast throws.
    /// </summary>
    public static string SceneName(BundleAsset asset) => ((TreeData)asset.Data).SceneName;

    static Func<string?, string, string?, Type, EngineObject?> Resolver(AssetBundle bundle) => (b, a, s, t) => Resolve(bundle, b, a, s, t);

    /// <summary>An asset of this bundle (bundle none) or of an open bundle of that name; a sub-asset by its name when given.</summary>
    static EngineObject? Resolve(AssetBundle self, string? bundleName, string asset, string? sub, Type type)
    {
        // A named bundle has to be open at this moment, otherwise the reference resolves to none
        // without a log entry.
        AssetBundle? source = bundleName == null ? self : AssetBundle.FindLoaded(bundleName);
        if (source == null) return null;
        // Create returns a template rather than a scene object, so the template is loaded and its
        // root handed out; a sub-asset name plays no part here.
        if (type == typeof(SceneObject)) return source.LoadAsset<ObjectTemplate>(asset)?.root;
        if (sub == null) return source.LoadAsset(asset, type);
        foreach (EngineObject o in source.LoadAssetWithSubAssets(asset, type))
            if (o.name == sub) return o;
        return null;
    }
}
