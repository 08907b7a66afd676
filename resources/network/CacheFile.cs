using Engine;

namespace Client.Resources;

/// <summary>
/// The file copies of downloads: paths that must stay inside the persistent data folder, and writes
/// that go to a temporary name first and are renamed into place, so no reader sees half a file.
/// </summary>
public static class CacheFile
{
    /// <summary>True when <paramref name="path"/> lies inside the persistent data folder.</summary>
    public static bool IsInsidePersistent(string path)
    {
        string root = Path.GetFullPath(Application.persistentDataPath).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }

    /// <summary>Writes all bytes to <paramref name="path"/>, creating its folder, through a temporary file renamed into place.</summary>
    public static void Write(string path, byte[] bytes)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Deletes a copy that could not be read, so the next attempt downloads it again.</summary>
    public static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException e)
        {
            Log.Exception(e);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>The "file://" url of a local path.</summary>
    public static string Url(string path) => "file://" + path;
}
