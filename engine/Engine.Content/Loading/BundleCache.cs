namespace Engine.Content;

/// <summary>
/// The writable cache of downloaded bundles: a bundle of name N and hash H is the file
/// <see cref="path"/>/N/H/"__data". Files arrive through a temporary name and are checked before
/// they take that place, so a file there is a whole, verified bundle.
/// </summary>
public static class BundleCache
{
    public const string DataFileName = "__data";

    static string? _path;

    /// <summary>The cache folder; the persistent data folder's "BundleCache" unless set.</summary>
    public static string path
    {
        get => _path ?? Path.Combine(Application.persistentDataPath, "BundleCache");
        set => _path = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>The file a bundle of that name and hash is cached as; none when either is not a plain name.</summary>
    public static string? PathFor(string bundleName, string hash)
    {
        if (!NameRules.IsPlainPath(bundleName) || !NameRules.IsPlainPath(hash) || hash.Contains('/')) return null;
        return Path.Combine(path, bundleName, hash, DataFileName);
    }

    public static bool Contains(string bundleName, string hash) => PathFor(bundleName, hash) is string p && File.Exists(p);

    /// <summary>Deletes the whole cache folder; false when something could not be deleted.</summary>
    public static bool ClearCache()
    {
        try
        {
            if (Directory.Exists(path)) Directory.Delete(path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not clear the bundle cache: {e.Message}");
            return false;
        }
    }

    internal static void Reset() => _path = null;
}
