using Engine;

namespace Client.CustomerService;

/// <summary>
/// One cache folder under the persistent data folder. Beside each file lies the URL it was fetched
/// from (same name + ".url"), so two URLs sharing a hash never serve each other's file; a file is
/// written under a temporary name and renamed into place, so a torn write never looks cached.
/// </summary>
public sealed class MediaCacheFolder
{
    const string UrlSuffix = ".url";
    readonly string _folderName;

    public MediaCacheFolder(string folderName) => _folderName = folderName;

    /// <summary>The folder, ending with "/".</summary>
    public string Path => Application.persistentDataPath + "/" + _folderName + "/";

    public bool Create()
    {
        Directory.CreateDirectory(Path);
        return true;
    }

    /// <summary>True when <paramref name="file"/> exists and was fetched from <paramref name="url"/>.</summary>
    public static bool Holds(string file, string url)
    {
        try
        {
            return File.Exists(file) && File.Exists(file + UrlSuffix) && File.ReadAllText(file + UrlSuffix) == url;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Stores <paramref name="bytes"/> as the file of <paramref name="url"/>; false (logged) when the disk refuses.</summary>
    public bool Write(string file, string url, byte[] bytes)
    {
        try
        {
            Create();
            Replace(file, bytes);
            Replace(file + UrlSuffix, System.Text.Encoding.UTF8.GetBytes(url));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("media cache: cannot write " + file + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Removes a file that no longer reads, with its URL.</summary>
    public static void Forget(string file)
    {
        try
        {
            File.Delete(file);
            File.Delete(file + UrlSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("media cache: cannot delete " + file + ": " + e.Message);
        }
    }

    /// <summary>The URL the web request reads a cached file through.</summary>
    public static string LocalUrl(string file) => new Uri(System.IO.Path.GetFullPath(file)).AbsoluteUri;

    /// <summary>
    /// Whether a caller's URL may be fetched: an absolute http(s) address, or a file URL inside this
    /// cache's own folder; anything else could read the device's files or run a scheme handler.
    /// </summary>
    public bool Accepts(string? url)
    {
        if (url == null || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return true;
        if (!uri.IsFile) return false;
        string folder = System.IO.Path.GetFullPath(Path);
        return System.IO.Path.GetFullPath(uri.LocalPath).StartsWith(folder, StringComparison.Ordinal);
    }

    static void Replace(string file, byte[] bytes)
    {
        string temporary = file + ".tmp" + Environment.ProcessId;
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, file, overwrite: true);
    }
}
