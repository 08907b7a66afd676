using Client.Foundation;
using Engine;
using game_server;

namespace Client.Boot;

public sealed partial class VersionController
{
    const string VersionInfoFile = "version.info";

    // Far above any server list; a longer file is no reply this client wrote.
    const long MaxKeptReplyBytes = 16 << 20;

    static string CacheFolder => Application.persistentDataPath + "/" + CACHE_PATH;

    /// <summary>Clears the content folders whose entry is new or rose in minimum version, and keeps the reply when one did.</summary>
    internal void InitLocalCache(GameServerRes res)
    {
        GameServerRes? previous = ReadPreviousReply();
        bool changed = false;
        foreach (VersionInfoPB entry in res.version)
        {
            if (entry.context == MainContext) continue;
            VersionInfoPB? old = previous?.version.Find(v => v.context == entry.context);
            if (old != null && old.min_version >= entry.min_version) continue;
            DeleteContentFolder(entry.context);
            changed = true;
        }
        if (changed) FileUtil.Instance.SaveBytesFile(CacheFolder + "/" + VersionInfoFile, Client.Network.NetWorkManager.GetByteData(res));
    }

    /// <summary>
    /// The kept reply, or none when it is missing, too large, undecodable or not a success: the file
    /// lies on the device and may be damaged in any way, so whatever the reader throws counts as absent.
    /// </summary>
    internal static GameServerRes? ReadPreviousReply()
    {
        string path = CacheFolder + "/" + VersionInfoFile;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            if (file.Length > MaxKeptReplyBytes)
            {
                Log.Error("version.info has " + file.Length + " bytes, more than a reply can have; it counts as absent");
                return null;
            }
            GameServerRes reply = ProtoBuf.Serializer.Deserialize<GameServerRes>(new ReadOnlyMemory<byte>(File.ReadAllBytes(path)));
            return reply.ret == 0 ? reply : null;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Deletes the server-named folder under the persistent folder; the name comes from the server,
    /// so only a plain folder name that resolves directly under the persistent folder is taken.
    /// </summary>
    internal static void DeleteContentFolder(string context)
    {
        string root = Path.GetFullPath(Application.persistentDataPath);
        bool plain = context.Length > 0 && context != "." && context != ".." && context.IndexOfAny(['/', '\\', ':']) < 0
            && context.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
        string folder = Path.GetFullPath(Path.Combine(root, context));
        if (!plain || !string.Equals(Path.GetDirectoryName(folder), Path.TrimEndingDirectorySeparator(root), StringComparison.Ordinal))
        {
            Log.Error("version entry with a context that is no plain folder name, kept: " + context);
            return;
        }
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
