using Engine;

namespace Client.Foundation;

/// <summary>The URL of the application's packaged streaming assets, per platform.</summary>
public static class PathUtil
{
    public static string GetStreamAssetsPath() => Application.platform switch
    {
        RuntimePlatform.Android => "jar:file://" + Application.dataPath + "!/assets/",
        RuntimePlatform.IPhonePlayer => "file://" + Path.Combine(Application.dataPath, "Raw"),
        _ => "file://" + Application.streamingAssetsPath,
    };
}
