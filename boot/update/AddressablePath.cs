using Engine;

namespace Client.Boot;

/// <summary>Platform folder names of the bundles and the packaged-asset URL.</summary>
public static class AddressablePath
{
    public static string ServerBuild = "ServerData";

    public static string? GetPlatformForAssetBundles(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.OSXPlayer => "OSX",
        RuntimePlatform.WindowsPlayer => "Windows",
        RuntimePlatform.IPhonePlayer => "iOS",
        RuntimePlatform.Android => "Android",
        RuntimePlatform.WebGLPlayer => "WebGL",
        _ => null,
    };

    public static string GetStreamAssetsPath() => Application.platform switch
    {
        RuntimePlatform.Android => "jar:file://" + Application.dataPath + "!/assets/",
        RuntimePlatform.IPhonePlayer => "file://" + Path.Combine(Application.dataPath, "Raw"),
        _ => Application.streamingAssetsPath,
    };
}
