using Client.Foundation;
using Engine;
using ProtoBuf;

namespace Client.Network;

public partial class HttpMessage<T>
{
    /// <summary>
    /// Answers the request from its stored reply when there is one: decoding runs on a worker and
    /// the success callback follows on the main thread when the stored <c>ret</c> is 0. Only replies
    /// with <c>ret</c> 0 are ever stored, so a file that cannot be decoded, or decodes to another
    /// <c>ret</c>, is damaged: it is deleted and the request goes to the network, once, and its reply
    /// is stored again.
    /// </summary>
    public bool LoadCache(Action<T>? succCallback, string version)
    {
        if (CachePlace(version) is not var (folder, name)) return false;
        if (_cacheDamaged) return false;
        byte[]? bytes = FileUtil.Instance.GetBytesFile(folder, name);
        if (bytes == null) return false;
        string cmd = _cmd;
        bool zipped = ZIP_REQUEST_LIST.Contains(cmd);
        try
        {
            MainThreadDispatcher.RunAsync(
                () => zipped
                    ? Util.Deserialize<T>(new MemoryStream(bytes), (_, _) => { })
                    : Serializer.Deserialize<T>(new ReadOnlyMemory<byte>(bytes)),
                reply =>
                {
                    int ret;
                    try { ret = ReplyRet<T>.Read(reply); }
                    catch (Exception) { ret = -1; }
                    if (ret == 0) succCallback?.Invoke(reply);
                    else Damaged(folder, name, "stored ret " + ret);
                },
                error => Damaged(folder, name, error.Message));
        }
        catch (Exception e)
        {
            Log.Error("CMD:" + cmd + ";Request:" + e.Message + "缓存包异常！");
            return false;
        }
        return true;
    }

    void SaveCache(string version, byte[] content)
    {
        if (CachePlace(version) is not var (folder, name)) return;
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(Path.Combine(folder, name), content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("could not store the reply cache " + name + ": " + e.Message);
        }
    }

    // A stored reply that is not a success: the file goes and the same request starts again, straight
    // to the network; its reply is stored anew.
    void Damaged(string folder, string name, string reason)
    {
        Log.Error("CMD:" + _cmd + ";Request:" + reason + "缓存包异常！");
        DeleteCache(folder, name);
        if (!_cache) return;
        _cacheDamaged = true;
        Restart();
    }

    /// <summary>
    /// The stored reply's folder and file: persistent folder + the controller's underline form, and the
    /// action's underline form + "_" + version + "_" + server-id part + ".info". None when the version or
    /// the server id would lead out of the cache folder (the request then goes to the network uncached).
    /// </summary>
    public (string folder, string name)? CachePlace(string version)
    {
        int slash = _cmd.IndexOf('/');
        string controller = slash < 0 ? _cmd : _cmd[..slash];
        string action = slash < 0 ? "" : _cmd[(slash + 1)..];
        string serverId = NetWorkManager.AddServerId(_cmd);
        string name = Util.ToUnderlineName(action) + "_" + version + "_" + serverId + ".info";
        string root = Path.GetFullPath(Application.persistentDataPath);
        string folder = Path.Combine(root, Util.ToUnderlineName(controller));
        if (!IsPlainName(name) || !IsPlainName(Util.ToUnderlineName(controller))
            || !Path.GetFullPath(Path.Combine(folder, name)).StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error("reply cache refused for " + _cmd + ": the version or server id leads out of the cache folder");
            return null;
        }
        return (folder, name);
    }

    static bool IsPlainName(string name)
        => name.Length > 0 && name != "." && name != ".." && !name.Contains("..", StringComparison.Ordinal)
           && name.IndexOfAny(new[] { '/', '\\' }) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !Path.IsPathRooted(name);

    static void DeleteCache(string folder, string name)
    {
        try
        {
            File.Delete(Path.Combine(folder, name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("could not delete the unreadable reply cache " + name + ": " + e.Message);
        }
    }
}
