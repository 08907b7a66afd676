using Engine;
using Engine.UI;

namespace Client.Sdk;

/// <summary>
/// Loads the SDK's resources by path: from the bundle that the manifest maps the path to, else the
/// built-in resource of the same path. Paths are relative to the resource root, without extension.
/// </summary>
public static class VornSDKMVCResourceManager
{
    /// <summary>The asset path a resource has in a bundle: "assets/resources/" and the path, in lower case.</summary>
    public static string BundlePath(string param) => ("Assets/" + VornSDKAssetBundleUtility.fileFolderName + "/" + param).ToLowerInvariant();

    public static T? Load<T>(string param) where T : class
    {
        VornSDKAssetManager? manager = VornSDKAssetManager.Instance;
        if (manager != null && manager.GetAsset<T>(BundlePath(param)) is { } fromBundle) return fromBundle;
        return BuiltIn<T>(param);
    }

    public static Sprite? LoadSprite(string param)
    {
        VornSDKAssetManager? manager = VornSDKAssetManager.Instance;
        if (manager != null && manager.GetSprite(BundlePath(param)) is { } fromBundle) return fromBundle;
        return ResourceRegistry.Load<Sprite>(param);
    }

    public static Sprite[] LoadAllSprite(string param) => ResourceRegistry.LoadAll<Sprite>(param).ToArray();

    public static TextAsset[] LoadAllTextAssets(string param)
    {
        VornSDKAssetManager? manager = VornSDKAssetManager.Instance;
        if (manager != null)
        {
            TextAsset[] fromBundle = manager.GetAllTextAssets(BundlePath(param)).ToArray();
            if (fromBundle.Length > 0) return fromBundle;
        }
        return ResourceRegistry.LoadAll<TextAsset>(param).ToArray();
    }

    // Built-in templates are registered as templates; asked for as a scene object, the template's root answers.
    private static T? BuiltIn<T>(string param) where T : class
    {
        if (typeof(T) == typeof(SceneObject)) return ResourceRegistry.Load<ObjectTemplate>(param)?.root as T;
        return ResourceRegistry.Load<T>(param);
    }
}
