/*
 * Joins constant names with "/" onto the engine's streaming-assets and persistent-data roots,
 * without checking that anything exists at the resulting path.
 */
using Engine;

namespace Client.Resources;

/// <summary>Fixed paths of the asset-bundle build, in the packaged streaming assets and the persistent data folder.</summary>
public static class AssetBundleUtility
{
    public const string configFile = "build_config.json";
    public const string fileFolderName = "Res";
    public const string changesFile = "changes.json";
    public const string assetsFile = "res.json";
    public const string md5sFile = "md5s.json";

    public static string GetPlatformName() => "Android";

    /// <summary>
    /// Directly under the streaming assets, beside the platform folder, whereas the three other
    /// JSON files lie inside it.
    /// </summary>
    public static string GetBuildConfigFilePath() => GetStreamingAssetsPath() + "/" + configFile;

    public static string GetBuildFolder() => GetStreamingAssetsPath() + "/" + GetPlatformName();

    public static string GetBuildAssetsFolder() => GetBuildFolder() + "/" + fileFolderName;

    public static string GetChangesFilePath() => GetBuildFolder() + "/" + changesFile;

    public static string GetAssetsFilePath() => GetBuildFolder() + "/" + assetsFile;

    public static string GetMd5sFilePath() => GetBuildFolder() + "/" + md5sFile;

    public static string GetFileFolder() => Application.persistentDataPath + "/" + fileFolderName;

    public static string GetStreamingAssetsPath() => Application.streamingAssetsPath;

    /// <summary>
    /// Gives the same path as GetBuildFolder but composes it separately, so a layout change must
    /// touch both.
    /// </summary>
    public static string GetStreamingAssetAssetsFolderPath() => GetStreamingAssetsPath() + "/" + GetPlatformName();

    /// <summary>
    /// "Res" precedes the platform here, ending in "Res/Android", while GetBuildAssetsFolder ends
    /// in "Android/Res"; swapping roots alone doesn't map one onto the other.
    /// </summary>
    public static string GetAssetBundleFolder() => GetFileFolder() + "/" + GetPlatformName();
}
