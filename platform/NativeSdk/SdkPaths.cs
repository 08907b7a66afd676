namespace Platform.NativeSdk;

/// <summary>
/// Where the desktop native side may read and write: its package folder and the persistent data
/// folder. A relative path lies in the package folder; no ".." anywhere and no other rooted path.
/// </summary>
internal static class SdkPaths
{
    /// <summary>The full path, or none when the path leaves the two folders.</summary>
    public static string? Confine(string? path, string packageFolder, string persistentFolder)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        string[] segments = path.Split('/', '\\');
        if (Array.IndexOf(segments, "..") >= 0) return null;
        string full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(packageFolder, path));
        return IsInside(full, packageFolder) || IsInside(full, persistentFolder) ? full : null;
    }

    static bool IsInside(string full, string folder)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return full == root || full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
