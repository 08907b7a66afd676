using System.Text.Json;

namespace Engine.Content;

/// <summary>References to assets as bundles write them: {"asset": name, "sub"?: sub-asset name, "bundle"?: another bundle's name}.</summary>
internal static class AssetReferences
{
    /// <summary>Reads a reference object; while checking, the asset must be in this bundle, or the bundle a dependency.</summary>
    public static AssetReference Read(JsonFields f, string what, ReferenceContext refs)
    {
        string asset = NameRules.CheckAssetName(f.String("asset", BundleLimits.MaxNameLength));
        string? bundle = f.OptionalString("bundle", BundleLimits.MaxNameLength);
        string? sub = f.OptionalString("sub", BundleLimits.MaxNameLength);
        f.EndObject();
        if (bundle == refs.BundleName) bundle = null;
        if (!refs.Building)
        {
            if (bundle == null && !refs.HasAsset(asset)) throw new BundleFormatException($"{what} points at '{asset}', which the bundle lacks");
            if (bundle != null && !refs.Dependencies.Contains(bundle)) throw new BundleFormatException($"{what} points into bundle '{bundle}', which is not a dependency");
        }
        return new AssetReference(bundle, asset, sub);
    }

    /// <summary>A built-in resource: {"resource": path}, a plain relative path of the resource registry.</summary>
    public static AssetReference ReadBuiltIn(JsonFields f, string what)
    {
        string path = NameRules.CheckPath(f.String("resource", BundleLimits.MaxNameLength), what);
        f.EndObject();
        return new AssetReference(null, path, null, true);
    }

    public static void Write(Utf8JsonWriter w, AssetReference r)
    {
        if (r.BuiltIn)
        {
            w.WriteStartObject();
            w.WriteString("resource", r.Asset);
            w.WriteEndObject();
            return;
        }
        w.WriteStartObject();
        w.WriteString("asset", r.Asset);
        if (r.Sub != null) w.WriteString("sub", r.Sub);
        if (r.Bundle != null) w.WriteString("bundle", r.Bundle);
        w.WriteEndObject();
    }
}
