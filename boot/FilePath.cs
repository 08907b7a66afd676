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

    /// <summary>The file in the local bundle folder when it is there, otherwise the path in the streaming assets.</summary>
    public static string GetResPathInPersistentOrStream(string relativePath)
    {
        string local = PersistentDataPath4Res + relativePath;
        return File.Exists(local) ? local : StreamingAssetsPath + relativePath;
    }

    /// <summary><paramref name="dir"/> cut before its last "/", <paramref name="floor"/> times; unchanged for a floor below 1.</summary>
    public static string GetParentDir(string dir, int floor)
    {
        for (int i = 0; i < floor; i++)
        {
            int slash = dir.LastIndexOf('/');
            if (slash < 0) break;
            dir = dir[..slash];
        }
        return dir;
    }

    /// <summary>Appends the full path of every file named <paramref name="fileName"/> in the folder and, depth first, its sub-folders; system folders are skipped.</summary>
    public static void GetFileInFolder(string dirName, string fileName, List<string>? outResult)
    {
        if (outResult == null) return;
        var folder = new DirectoryInfo(dirName);
        if (!folder.Exists) return;
        if (folder.Parent != null && (folder.Attributes & FileAttributes.System) != 0) return;
        foreach (FileInfo file in folder.GetFiles())
            if (file.Name == fileName) outResult.Add(file.FullName);
        foreach (DirectoryInfo sub in folder.GetDirectories()) GetFileInFolder(sub.FullName, fileName, outResult);
    }
}
