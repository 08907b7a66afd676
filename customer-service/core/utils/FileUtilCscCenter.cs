using System.Text;
using System.Text.Json;
using Engine;

namespace Csc;

/// <summary>
/// Byte and text files of the centre, addressed as a folder plus a name, and typed object bytes. Byte
/// files are written through a renamed temporary file, so a reader never sees half of one. A missing
/// file is answered quietly; other file-system errors reach the caller.
/// </summary>
public sealed class FileUtilCscCenter
{
    static FileUtilCscCenter? _instance;
    static readonly Encoding DefaultEncoding = new UTF8Encoding(false);
    static readonly JsonSerializerOptions ObjectOptions = new() { IncludeFields = true };

    static FileUtilCscCenter() => EngineHost.ProcessReset += () => _instance = null;

    public static FileUtilCscCenter Instance => _instance ??= new FileUtilCscCenter();

    /// <summary>The bytes of path/name, or none when the file is missing.</summary>
    public byte[]? GetBytesFile(string path, string name)
    {
        string full = path + "/" + name;
        if (!File.Exists(full)) return null;
        Log.Info("GetBytesFile:" + full);
        return File.ReadAllBytes(full);
    }

    /// <summary>Replaces path/name with <paramref name="data"/>, creating the folder when missing.</summary>
    public void SaveBytesFile(string path, string name, byte[] data)
    {
        string full = path + "/" + name;
        Log.Info("SaveBytesFile:" + full);
        AtomicFile.WriteAllBytes(full, data);
    }

    public void DeleteFile(string path, string name)
    {
        string full = path + "/" + name;
        if (File.Exists(full)) File.Delete(full);
    }

    /// <summary>
    /// The object's public state as UTF-8 JSON over its declared type: the bytes never name a type to
    /// create, so reading them back cannot be steered into other types.
    /// </summary>
    public byte[] Object2Bytes<T>(T obj) => JsonSerializer.SerializeToUtf8Bytes(obj, ObjectOptions);

    /// <summary>The <typeparamref name="T"/> that <see cref="Object2Bytes{T}"/> wrote; anything else throws <see cref="JsonException"/>.</summary>
    public T? Bytes2Object<T>(byte[] buff) => JsonSerializer.Deserialize<T>(buff, ObjectOptions);

    /// <summary>Creates the folder part of <paramref name="path"/> (up to its last "/", else its last "\") when missing.</summary>
    public void CheckFileSavePath(string path)
    {
        int end = path.LastIndexOf('/');
        if (end < 0) end = path.LastIndexOf('\\');
        if (end <= 0) return;
        string folder = path[..end];
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }

    public void SaveFileText(string path, string content, bool needUtf8) => File.WriteAllText(path, content, needUtf8 ? Encoding.UTF8 : DefaultEncoding);

    public void SaveFileText(string path, string name, string content, bool needUtf8)
    {
        string full = path + "/" + name;
        if (!File.Exists(full) && !Directory.Exists(path)) Directory.CreateDirectory(path);
        SaveFileText(full, content, needUtf8);
    }

    public void SaveLineText(string path, string lines)
    {
        CheckFileSavePath(path);
        File.AppendAllText(path, lines + Environment.NewLine, DefaultEncoding);
    }

    /// <summary>The text of path + fileName, joined as given; "" when the folder or the file is missing.</summary>
    public string ReadFileText(string path, string fileName)
    {
        string full = path + fileName;
        return Directory.Exists(path) && File.Exists(full) ? File.ReadAllText(full, DefaultEncoding) : "";
    }

    public string ReadFileText(string path) => File.Exists(path) ? File.ReadAllText(path, DefaultEncoding) : "";

    /// <summary>Every file under the folder (a folder's files before its subfolders), with "/" separators; with an extension only those, in any letter case.</summary>
    public List<string>? GetAllFiles(string path, string exName)
    {
        if (!Directory.Exists(path)) return null;
        var files = new List<string>();
        Collect(path, exName.ToLowerInvariant(), files);
        return files;
    }

    void Collect(string folder, string exName, List<string> into)
    {
        foreach (string file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
            if (exName.Length == 0 || GetFileExName(file).ToLowerInvariant() == exName) into.Add(file.Replace('\\', '/'));
        foreach (string sub in Directory.GetDirectories(folder).Order(StringComparer.Ordinal)) Collect(sub, exName, into);
    }

    /// <summary>What follows the last "." of the file name; "" when it has none.</summary>
    public string GetFileExName(string filepath)
    {
        string name = filepath.Replace('\\', '/');
        name = name[(name.LastIndexOf('/') + 1)..];
        int dot = name.LastIndexOf('.');
        return dot < 0 ? "" : name[(dot + 1)..];
    }
}
