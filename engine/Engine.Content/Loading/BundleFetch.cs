using System.Security.Cryptography;

namespace Engine.Content;

/// <summary>
/// One download of a remote bundle into the bundle cache: the body goes to a temporary file beside
/// the target, is checked against the catalogue's size and SHA-256 on a worker thread, and only then
/// takes the target's place. Loads and downloads that want the same file share one fetch.
/// </summary>
internal sealed class BundleFetch
{
    static readonly Dictionary<string, BundleFetch> Running = new(StringComparer.Ordinal);

    readonly BundleRequestOptions _options;
    readonly string _url;
    WebRequest? _request;
    Task<string?>? _check;

    BundleFetch(BundleRequestOptions options, string url, string target)
    {
        _options = options;
        _url = url;
        Target = target;
    }

    public string Target { get; }
    public bool IsDone { get; private set; }
    public string? Error { get; private set; }

    public long DownloadedBytes => IsDone ? (Error == null ? _options.BundleSize : 0) : (long)(_request?.downloadedBytes ?? 0);

    public static bool IsRemote(string path)
        => path.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || path.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>A local path for a "file://" URL or a plain path.</summary>
    public static string LocalPath(string path)
        => path.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(path, UriKind.Absolute, out Uri? uri) ? uri.LocalPath : path;

    public static BundleFetch Start(BundleRequestOptions options, string url, string target)
    {
        if (Running.TryGetValue(target, out BundleFetch? fetch) && !fetch.IsDone) return fetch;
        fetch = new BundleFetch(options, url, target);
        Running[target] = fetch;
        return fetch;
    }

    /// <summary>Moves the fetch on; with <paramref name="block"/> waits for the check instead of returning. True once done.</summary>
    public bool Step(bool block)
    {
        if (IsDone) return true;
        string temporary = Target + ".download";
        if (_request == null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
            // A stalled server must end in a failed download, not a wait without end.
            _request = new WebRequest(_url, WebRequest.MethodGet, new DownloadHandlerFile(temporary)) { timeout = ContentSystem.BundleFetchTimeoutSeconds };
            _request.SendWebRequest();
        }
        if (!_request.isDone) return false;
        if (_check == null)
        {
            if (_request.result != WebRequestResult.Success)
            {
                End($"downloading {_url} failed: {_request.error}", temporary);
                return true;
            }
            _check = Task.Run(() => Verify(temporary, Target, _options));
        }
        if (!_check.IsCompleted && !block) return false;
        string? problem = _check.GetAwaiter().GetResult();
        End(problem == null ? null : $"{_url}: {problem}", temporary);
        return true;
    }

    void End(string? error, string temporary)
    {
        _request?.Dispose();
        if (error != null)
        {
            try
            {
                if (File.Exists(temporary)) File.Delete(temporary);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not delete {temporary}: {e.Message}");
            }
        }
        Error = error;
        IsDone = true;
        Running.Remove(Target);
    }

    static string? Verify(string temporary, string target, BundleRequestOptions options)
    {
        try
        {
            var info = new FileInfo(temporary);
            if (!info.Exists) return "the download left no file";
            if (info.Length != options.BundleSize) return $"the download has {info.Length} bytes, the catalogue says {options.BundleSize}";
            string hash;
            using (FileStream stream = File.OpenRead(temporary)) hash = Convert.ToHexStringLower(SHA256.HashData(stream));
            if (!string.Equals(hash, options.Hash, StringComparison.OrdinalIgnoreCase)) return "the download does not match the catalogue's SHA-256";
            File.Move(temporary, target, true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the download could not be stored: " + e.Message;
        }
    }

    public static void Reset() => Running.Clear();
}
