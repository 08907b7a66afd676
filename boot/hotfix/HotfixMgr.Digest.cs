using Client.Foundation;
using Engine;

namespace Client.Boot;

public sealed partial class HotfixMgr
{
    private readonly object _digestGate = new();
    private (long Length, DateTime Written, string Md5)? _localDigest;
    private int _localFileHashes;

    /// <summary>How often the local code file's bytes were hashed in this run: once per boot step, not once per question.</summary>
    internal int LocalFileHashes => Volatile.Read(ref _localFileHashes);

    // The local file's MD5, remembered while the file keeps its length and write time; the patch step,
    // the size probe, the boot's check and the loader ask in turn, and only the first reads the file.
    // Safe on worker threads.
    private string LocalMd5(string path)
    {
        var file = new FileInfo(path);
        lock (_digestGate)
        {
            if (_localDigest is { } known && known.Length == file.Length && known.Written == file.LastWriteTimeUtc) return known.Md5;
        }
        Interlocked.Increment(ref _localFileHashes);
        string md5 = Util.GetFileMD5(path);
        Remember(file, md5);
        return md5;
    }

    /// <summary>Records the MD5 of the local code file whose bytes a reader of them (the loader) has just hashed.</summary>
    internal void RememberLocalMd5(string md5)
    {
        Interlocked.Increment(ref _localFileHashes);
        Remember(new FileInfo(LocalDllPath), md5);
    }

    /// <summary>The MD5 of a file about to become the local code file, hashed once and remembered with it.</summary>
    private string HashIncoming(string path)
    {
        Interlocked.Increment(ref _localFileHashes);
        return Util.GetFileMD5(path);
    }

    private void Remember(FileInfo file, string md5)
    {
        file.Refresh();
        lock (_digestGate) _localDigest = file.Exists ? (file.Length, file.LastWriteTimeUtc, md5) : null;
    }

    private void ForgetLocalMd5()
    {
        lock (_digestGate) _localDigest = null;
    }

    // Runs work on a worker thread and hands its result to the main thread; a failure is logged and
    // hands over the fallback instead.
    private static void OffMainThread<T>(Func<T> work, Action<T> done, T fallback)
        => MainThreadDispatcher.RunAsync(work, done, e =>
        {
            Log.Exception(e);
            done(fallback);
        });
}
