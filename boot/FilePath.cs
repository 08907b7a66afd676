using Engine;

namespace Client.Boot;

/// <summary>
/// The folders of the update, each ending with "/", computed once and then kept (until the engine's
/// process state is reset, as tests do).
/// </summary>
public static class FilePath
{
    private static string? _persistentDataPath;
    private static string? _streamingAssetsPath;
    private static string? _persistentDataPath4Res;

    static FilePath() => EngineHost.ProcessReset += () =>
    {
        _persistentDataPath = null;
        _streamingAssetsPath = null;
        _persistentDataPath4Res = null;
    };

    /// <summary>The persistent data folder.</summary>
    public static string PersistentDataPath => _persistentDataPath ??= Application.persistentDataPath + "/";

    /// <summary>The application's shipped files.</summary>
    public static string StreamingAssetsPath => _streamingAssetsPath ??= Application.streamingAssetsPath + "/";

    /// <summary>The local bundle folder, made when first asked for and missing.</summary>
    public static string PersistentDataPath4Res
    {
        get
        {
            if (_persistentDataPath4Res != null) return _persistentDataPath4Res;
            string path = PersistentDataPath + "addressableLocalBundles/";
            if (!Directory.Exists(path)) Directory.CreateDirectory(path);
            return _persistentDataPath4Res = path;
        }
    }
}
