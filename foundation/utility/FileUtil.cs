using System.Text;
using System.Text.Json;
using Engine;

namespace Client.Foundation;

/// <summary>
/// Byte and text files addressed as a folder plus a name (joined with "/"), listings by extension,
/// folder copies and typed object bytes. A missing file is answered quietly (none or ""); every other
/// file-system error reaches the caller. Safe to call from worker threads as long as each call works
/// on its own file.
/// </summary>
public sealed class FileUtil
{
    private static FileUtil? _instance;

    // The configuration, settings and reply files are read back only by the client, so the
    // platform default is UTF-8 without a byte-order mark.
    private static readonly Encoding DefaultEncoding = new UTF8Encoding(false);

    private static readonly JsonSerializerOptions ObjectOptions = new() { IncludeFields = true };

    /// <summary>The one instance, created on first use.</summary>
    public static FileUtil Instance => _instance ??= new FileUtil();

    /// <summary>All bytes of path/name, or none when the file is missing.</summary>
    public byte[]? GetBytesFile(string path, string name)
    {
        string full = Join(path, name);
        return File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    public void DeleteFile(string path, string name)
    {
        string full = Join(path, name);
        if (File.Exists(full)) File.Delete(full);
    }

    /// <summary>Replaces path/name with <paramref name="data"/>, creating the folder when missing.</summary>
    public void SaveBytesFile(string path, string name, byte[] data)
    {
        string full = Join(path, name);
        if (File.Exists(full)) File.Delete(full);
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
        File.WriteAllBytes(full, data);
    }

    /// <summary>Writes <paramref name="data"/> to the full path, creating its parent folder when missing.</summary>
    public void SaveBytesFile(string path, byte[] data)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, data);
    }

    /// <summary>Writes the text to the full path; the folder must exist.</summary>
    public void SaveFileText(string path, string content, bool needUtf8)
        => File.WriteAllText(path, content, needUtf8 ? Encoding.UTF8 : DefaultEncoding);

    /// <summary>Writes the text to path/name, creating the folder when the file is new and the folder missing.</summary>
    public void SaveFileText(string path, string name, string content, bool needUtf8)
    {
        string full = Join(path, name);
        if (!File.Exists(full) && !Directory.Exists(path)) Directory.CreateDirectory(path);
        SaveFileText(full, content, needUtf8);
    }

    /// <summary>Appends the text and a line break as UTF-8 without a byte-order mark, creating folder and file.</summary>
    public void SaveLineText(string path, string lines)
    {
        CheckFileSavePath(path);
        File.AppendAllText(path, lines + Environment.NewLine, DefaultEncoding);
    }

    /// <summary>Creates the folder part of a file path (before the last "/", else the last "\") when missing.</summary>
    public void CheckFileSavePath(string path)
    {
        int cut = path.LastIndexOf('/');
        if (cut < 0) cut = path.LastIndexOf('\\');
        if (cut < 0) return;
        string folder = path[..cut];
        if (folder.Length > 0 && !Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }

    /// <summary>The whole file path + fileName joined as they stand; "" when the folder or the file is missing.</summary>
    public string ReadFileText(string path, string fileName)
    {
        string full = path + fileName;
        if (!Directory.Exists(path) || !File.Exists(full)) return "";
        return File.ReadAllText(full, DefaultEncoding);
    }

    /// <summary>The whole file, or "" when it is missing.</summary>
    public string ReadFileText(string path)
        => File.Exists(path) ? File.ReadAllText(path, DefaultEncoding) : "";

    /// <summary>
    /// Every file under the folder whose extension equals <paramref name="exName"/> ignoring case (all
    /// files when it is empty): a folder's own files first, then each sub-folder's. None when the folder is missing.
    /// </summary>
    public List<string>? GetAllFiles(string path, string exName)
    {
        if (!Directory.Exists(path)) return null;
        bool all = string.IsNullOrEmpty(exName);
        string wanted = all ? "" : exName.ToLowerInvariant();
        var result = new List<string>();
        foreach (string file in Directory.GetFiles(path))
        {
            if (all) { result.Add(file); continue; }
            string ext = GetFileExName(file);
            if (ext.Length > 0 && ext.ToLowerInvariant() == wanted) result.Add(file);
        }
        foreach (string folder in Directory.GetDirectories(path))
            result.AddRange(GetAllFiles(folder, exName)!);
        return result;
    }

    /// <summary>The text after the last dot of the last path part ("gz" for a/b/c.tar.gz), or "" without a dot.</summary>
    public string GetFileExName(string filepath)
    {
        string slashed = filepath.Replace('\\', '/');
        string[] parts = slashed.Split('/');
        string last = parts.Length > 1 ? parts[^1] : slashed;
        string[] dots = last.Split('.');
        return dots.Length > 1 ? dots[^1] : "";
    }

    /// <summary>
    /// Every file under the folder, added once per entry of <paramref name="suffixs"/> equal to its
    /// extension with the dot (case-sensitive), or once each when the list is none; paths normalised
    /// to "/". A missing folder is the caller's error.
    /// </summary>
    public static List<string> GetDirectoryAllFiles(string path, List<string>? suffixs)
    {
        var result = new List<string>();
        foreach (string file in Directory.GetFiles(path))
        {
            if (suffixs is null)
            {
                result.Add(Util.PathNormalize(file));
                continue;
            }
            string ext = Path.GetExtension(file);
            foreach (string suffix in suffixs)
                if (suffix == ext) result.Add(Util.PathNormalize(file));
        }
        foreach (string folder in Directory.GetDirectories(path))
            result.AddRange(GetDirectoryAllFiles(folder, suffixs));
        return result;
    }

    /// <summary>
    /// Copies a folder tree, overwriting existing files and skipping files whose extension (with the dot)
    /// contains <paramref name="exceptSuffixFiles"/>. An error ends the copy of its own folder level only, and is logged.
    /// </summary>
    public static void DirectoryCopy(string src, string tar, string? exceptSuffixFiles)
    {
        try
        {
            foreach (string entry in Directory.GetFileSystemEntries(src))
            {
                string name = Path.GetFileName(entry);
                string target = tar + "/" + name;
                if (Directory.Exists(entry))
                {
                    if (!Directory.Exists(target)) Directory.CreateDirectory(target);
                    DirectoryCopy(entry, target, exceptSuffixFiles);
                    continue;
                }
                if (!string.IsNullOrEmpty(exceptSuffixFiles)
                    && Path.GetExtension(entry).Contains(exceptSuffixFiles, StringComparison.Ordinal)) continue;
                if (!Directory.Exists(tar)) Directory.CreateDirectory(tar);
                File.Copy(entry, target, true);
            }
        }
        catch (Exception e)
        {
            Log.Error("复制文件出现异常->" + e.Message);
        }
    }

    /// <summary>
    /// The object's public state as UTF-8 JSON, exactly the bytes written. Typed on purpose: the bytes
    /// never name a type to create, so reading them back cannot be steered into other types.
    /// </summary>
    public static byte[] Object2Bytes<T>(T obj) => JsonSerializer.SerializeToUtf8Bytes(obj, ObjectOptions);

    /// <summary>Reads one <typeparamref name="T"/> from the start of the bytes and ignores what follows it.</summary>
    public static T? Bytes2Object<T>(byte[] buff)
    {
        var reader = new Utf8JsonReader(buff);
        return JsonSerializer.Deserialize<T>(ref reader, ObjectOptions);
    }

    private static string Join(string path, string name) => path + "/" + name;
}
