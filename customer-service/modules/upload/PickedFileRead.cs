using Engine;

namespace Client.CustomerService;

/// <summary>
/// Reads a picked file whole for its upload, as a routine waits for it. A local file (a path or a
/// "file://" address) is read on a worker thread straight into one array of its length, its length
/// held against the limit first, so a 20 MiB video costs one copy and an oversized one is refused
/// unread; any other location goes through the engine's URL loader.
/// </summary>
public sealed class PickedFileRead : CustomYieldInstruction, IDisposable
{
    public enum Outcome { Read, Unreadable, TooLarge }

    readonly Task<(Outcome, byte[]?)>? _local;
    readonly WebRequest? _loader;
    readonly long _limit;

    PickedFileRead(string location, long limit)
    {
        _limit = limit;
        if (LocalPath(location) is string path) _local = Task.Run(() => ReadLocal(path, limit));
        else
        {
            _loader = WebRequest.Get(location);
            _loader.SendWebRequest();
        }
    }

    /// <summary>Starts reading <paramref name="location"/>; a file of more than <paramref name="limit"/> bytes is <see cref="Outcome.TooLarge"/>.</summary>
    public static PickedFileRead Start(string location, long limit) => new(location, limit);

    public override bool keepWaiting => _local != null ? !_local.IsCompleted : !_loader!.isDone;

    /// <summary>Once done: how the read ended, and the bytes when they were read (an empty file gives none).</summary>
    public (Outcome Outcome, byte[]? Bytes) Result
    {
        get
        {
            if (_local != null) return _local.Result;
            WebRequest loader = _loader!;
            if (loader.result != WebRequestResult.Success) return (Outcome.Unreadable, null);
            byte[]? bytes = loader.downloadHandler?.data;
            if (bytes != null && bytes.LongLength > _limit) return (Outcome.TooLarge, null);
            return (Outcome.Read, bytes is { Length: > 0 } ? bytes : null);
        }
    }

    /// <summary>Frees the URL loader's request, also when the waiting routine stopped half-way.</summary>
    public void Dispose() => _loader?.Dispose();

    static string? LocalPath(string location)
    {
        if (!Uri.TryCreate(location, UriKind.Absolute, out Uri? uri) || !uri.IsFile) return null;
        return uri.LocalPath;
    }

    static (Outcome, byte[]?) ReadLocal(string path, long limit)
    {
        try
        {
            using Microsoft.Win32.SafeHandles.SafeFileHandle file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
            long length = RandomAccess.GetLength(file);
            if (length > limit) return (Outcome.TooLarge, null);
            if (length > Array.MaxLength) return (Outcome.Unreadable, null);
            // Every byte is written below before anyone sees the array, so it need not be cleared first.
            byte[] bytes = GC.AllocateUninitializedArray<byte>((int)length);
            int filled = 0;
            while (filled < bytes.Length)
            {
                int read = RandomAccess.Read(file, bytes.AsSpan(filled), filled);
                if (read == 0) return (Outcome.Unreadable, null);
                filled += read;
            }
            return (Outcome.Read, bytes.Length > 0 ? bytes : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("attachment upload: the picked file cannot be read: " + e.GetType().Name);
            return (Outcome.Unreadable, null);
        }
    }
}
