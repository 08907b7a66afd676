namespace Engine.Content;

/// <summary>
/// Copies of bundles that the location transform points at instead of a bundle's own internal id (the
/// client's local bundle folder, the bundle cache). A copy is not trusted because it exists: one whose
/// size differs from the catalogue's, or that later fails its SHA-256 or its open, is discarded (deleted
/// when it lies in the app's own writable folders) and the location is resolved again, which falls
/// through to the next copy or to the internal id.
/// </summary>
internal static class BundleCopies
{
    // Each round discards one path; a transform inventing ever new paths is cut short.
    const int MaxRounds = 8;

    /// <summary>The path or URL to read the bundle from: a copy of the catalogue's size, or else the internal id. Copies in <paramref name="rejected"/> are passed over.</summary>
    public static string Resolve(ContentLocation bundle, HashSet<string> rejected)
    {
        var options = (BundleRequestOptions)bundle.Data!;
        for (int round = 0; round < MaxRounds; round++)
        {
            string path = ContentSystem.ResolvePath(bundle);
            if (!IsCopy(bundle, path)) return path;
            if (rejected.Contains(path)) break;
            long size = SizeOf(BundleFetch.LocalPath(path));
            if (size == options.BundleSize) return path;
            Reject(path, rejected, size < 0 ? "it is not there" : $"it has {size} bytes, the catalogue says {options.BundleSize}");
        }
        return bundle.InternalId;
    }

    /// <summary>True when <paramref name="path"/> is a local file other than the bundle's own internal id.</summary>
    public static bool IsCopy(ContentLocation bundle, string path)
        => !BundleFetch.IsRemote(path) && !string.Equals(path, bundle.InternalId, StringComparison.Ordinal);

    /// <summary>Passes a copy over from now on and deletes it when it lies in the persistent data folder or the bundle cache.</summary>
    public static void Reject(string path, HashSet<string> rejected, string why)
    {
        rejected.Add(path);
        string file = BundleFetch.LocalPath(path);
        if (!File.Exists(file)) return;
        if (!IsWritableByTheApp(file))
        {
            Log.Warning($"The bundle copy {file} is passed over: {why}");
            return;
        }
        Log.Warning($"The bundle copy {file} is deleted: {why}");
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete {file}: {e.Message}");
        }
    }

    static long SizeOf(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? info.Length : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return -1;
        }
    }

    static bool IsWritableByTheApp(string file)
    {
        string full = Path.GetFullPath(file);
        return IsInside(full, Application.persistentDataPath) || IsInside(full, BundleCache.path);
    }

    static bool IsInside(string full, string folder)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal);
    }
}
