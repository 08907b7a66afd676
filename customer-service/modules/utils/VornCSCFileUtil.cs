using Csc;

namespace VornCSCSystem.Scripts.Framework.Utils;

/// <summary>
/// Byte and text files for the loaded game code, answered by the centre's own file helper: byte files
/// are replaced whole (a replacement that cannot happen raises an I/O error), typed object bytes are
/// JSON over the declared type and never name a type to create.
/// </summary>
public sealed class VornCSCFileUtil
{
    static VornCSCFileUtil? _instance;

    static VornCSCFileUtil() => Engine.EngineHost.ProcessReset += () => _instance = null;

    public static VornCSCFileUtil Instance => _instance ??= new VornCSCFileUtil();

    static FileUtilCscCenter Files => FileUtilCscCenter.Instance;

    public byte[]? GetBytesFile(string path, string name) => Files.GetBytesFile(path, name);

    public void SaveBytesFile(string path, string name, byte[] data) => Files.SaveBytesFile(path, name, data);

    public void DeleteFile(string path, string name) => Files.DeleteFile(path, name);

    /// <summary>The object's state as the bytes written, nothing after them.</summary>
    public static byte[] Object2Bytes<T>(T obj) => Files.Object2Bytes(obj);

    /// <summary>The <typeparamref name="T"/> read back from <see cref="Object2Bytes{T}"/>'s bytes; other bytes throw.</summary>
    public static T? Bytes2Object<T>(byte[] bytes) => Files.Bytes2Object<T>(bytes);

    public void CheckFileSavePath(string path) => Files.CheckFileSavePath(path);

    public void SaveFileText(string path, string content, bool needUtf8) => Files.SaveFileText(path, content, needUtf8);

    public void SaveFileText(string path, string name, string content, bool needUtf8) => Files.SaveFileText(path, name, content, needUtf8);

    public void SaveLineText(string path, string lines) => Files.SaveLineText(path, lines);

    /// <summary>The text of <paramref name="path"/> + <paramref name="fileName"/>, joined without a separator.</summary>
    public string ReadFileText(string path, string fileName) => Files.ReadFileText(path, fileName);

    public string ReadFileText(string path) => Files.ReadFileText(path);

    public List<string>? GetAllFiles(string path, string exName) => Files.GetAllFiles(path, exName);

    public string GetFileExName(string filepath) => Files.GetFileExName(filepath);
}
