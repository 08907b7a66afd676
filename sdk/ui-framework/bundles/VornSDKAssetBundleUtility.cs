using Engine;

namespace Client.Sdk;

/// <summary>The names of the SDK's bundle files and folders, and the paths built from them.</summary>
public static class VornSDKAssetBundleUtility
{
    public static readonly string configFile = "build_config.json";
    public static readonly string fileFolderName = "Resources";
    public static readonly string changesFile = "changes.json";
    public static readonly string assetsFile = "res.json";
    public static readonly string md5sFile = "md5s.json";

    public static string GetStreamingAssetsPath() => Application.streamingAssetsPath;

    public static string GetStreamingAssetAssetsFolderPath() => GetStreamingAssetsPath() + "/" + GetPlatformName();

    public static string GetBuildFolder() => GetStreamingAssetAssetsFolderPath();

    public static string GetBuildConfigFilePath() => GetStreamingAssetsPath() + "/" + configFile;

    public static string GetBuildAssetsFolder() => GetBuildFolder() + "/" + fileFolderName;

    public static string GetChangesFilePath() => GetBuildFolder() + "/" + changesFile;

    public static string GetAssetsFilePath() => GetBuildFolder() + "/" + assetsFile;

    public static string GetMd5sFilePath() => GetBuildFolder() + "/" + md5sFile;

    public static string GetFileFolder() => Application.persistentDataPath + "/" + fileFolderName;

    public static string GetAssetBundleFolder() => GetFileFolder() + "/" + GetPlatformName();

    /// <summary>The platform's folder name; none in the engine's editor and on platforms without one (this desktop).</summary>
    public static string? GetPlatformName() => Application.platform == RuntimePlatform.WindowsEditor ? null : VornSDKAssetManager.GetPlatformName(Application.platform);
}
