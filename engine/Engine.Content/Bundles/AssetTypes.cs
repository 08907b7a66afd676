namespace Engine.Content;

/// <summary>Which engine type each kind loads as, and loading by the type a caller asks for.</summary>
internal static class AssetTypes
{
    public static Type MainType(BundleAssetKind kind) => kind switch
    {
        BundleAssetKind.Text => typeof(TextAsset),
        BundleAssetKind.Texture => typeof(Texture2D),
        BundleAssetKind.Sprite => typeof(Sprite),
        BundleAssetKind.Atlas => typeof(SpriteAtlas),
        BundleAssetKind.Material => typeof(Material),
        BundleAssetKind.Mesh => typeof(Mesh),
        BundleAssetKind.ShaderCollection => typeof(ShaderVariantCollection),
        BundleAssetKind.Template => typeof(ObjectTemplate),
        BundleAssetKind.Clip => typeof(AnimationClip),
        _ => typeof(SceneInstance),
    };

    /// <summary>The asset as <paramref name="type"/>; a template asked for as a scene object gives its root, which instantiates the same way.</summary>
    public static object? Load(AssetBundle bundle, string assetName, Type type)
    {
        if (type == typeof(SceneObject)) return bundle.LoadAsset<ObjectTemplate>(assetName)?.root;
        if (type == typeof(object)) type = typeof(EngineObject);
        return typeof(EngineObject).IsAssignableFrom(type) ? bundle.LoadAsset(assetName, type) : null;
    }
}
