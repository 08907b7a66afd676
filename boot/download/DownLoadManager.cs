using System.Collections;
using System.Globalization;
using Client.Services;
using Engine;

namespace Client.Boot;

/// <summary>
/// Fetches single files over HTTP for the update steps: a size probe, one item with an optional save,
/// and a list of items one after another. Each runs as a routine on the persistent app object and
/// reports through its callbacks on the main thread; no queue, no retry (callers retry). A saved item
/// arrives under a temporary name, with a time-out and a length cap, is checked against the size and
/// MD5 its item gives (when it gives them), and only then renamed into place: a failed download never
/// leaves a file at the save path, nor replaces one that was there.
/// </summary>
public sealed class DownLoadManager
{
    /// <summary>Seconds each request may take, the size probe's included.</summary>
    public const int TIME_OUT = 60;

    const string ContentLength = "Content-Length";
    const string TemporarySuffix = ".download";

    /// <summary>The longest body an item without a size of its own may have; a longer one is cut off and fails.</summary>
    public static long MaxDownloadBytes { get; set; } = DefaultMaxDownloadBytes;

    public const long DefaultMaxDownloadBytes = 256L << 20;

    private static DownLoadManager? _instance;

    static DownLoadManager() => EngineHost.ProcessReset += () =>
    {
        _instance = null;
        MaxDownloadBytes = DefaultMaxDownloadBytes;
    };

    public static DownLoadManager Instance => _instance ??= new DownLoadManager();

    /// <summary>Asks for the file's length without fetching it; <paramref name="fishCallback"/> gets it once, -1 on any failure.</summary>
    public void GetFileSize(string url, Action<long>? fishCallback)
    {
        MonoObject? host = MonoObject.Instance;
        if (host == null)
        {
            Log.Info("Error While Getting Length: there is no persistent app object to run the request");
            fishCallback?.Invoke(-1);
            return;
        }
        host.Coroutine(ProbeSize(url, fishCallback));
    }

    /// <summary>Fetches one item, saving it when it has a save path; exactly one of the two result callbacks runs.</summary>
    public void StartDownLoad(IDownloadItem item, Action<float, long>? progress, Action<long>? callBackHandler, Action<string>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(item);
        MonoObject? host = MonoObject.Instance;
        if (host == null)
        {
            errorCallback?.Invoke(ErrorText(item.DownloadPath, "there is no persistent app object to run the request"));
            return;
        }
        host.Coroutine(Download(item, progress, callBackHandler, errorCallback));
    }

    /// <summary>Fetches the items in order, one at a time; the finish handler when all succeeded, the error handler otherwise.</summary>
    public void StartDownloadList(List<IDownloadItem>? items, Action<long>? progressHandler, Action<long>? finishHandler, Action<int, int>? errHandler)
    {
        if (items == null || items.Count == 0)
        {
            finishHandler?.Invoke(0);
            return;
        }
        new ListDownload(this, items, progressHandler, finishHandler, errHandler).Step();
    }

    static IEnumerator ProbeSize(string url, Action<long>? fishCallback)
    {
        using WebRequest request = WebRequest.Head(url);
        request.timeout = TIME_OUT;
        yield return request.SendWebRequest();
        if (request.result != WebRequestResult.Success)
        {
            Log.Info("Error While Getting Length: " + request.error);
            fishCallback?.Invoke(-1);
            yield break;
        }
        string? header = request.GetResponseHeader(ContentLength);
        if (header == null)
        {
            fishCallback?.Invoke(0);
            yield break;
        }
        if (!long.TryParse(header, NumberStyles.None, CultureInfo.InvariantCulture, out long length))
        {
            Log.Info("Error While Getting Length: \"Content-Length\" is no number: " + header);
            fishCallback?.Invoke(-1);
            yield break;
        }
        fishCallback?.Invoke(length);
    }

    static IEnumerator Download(IDownloadItem item, Action<float, long>? progress, Action<long>? callBackHandler, Action<string>? errorCallback)
    {
        string url = item.DownloadPath;
        bool save = !string.IsNullOrEmpty(item.SavePath);
        // A file to keep arrives under a temporary name and takes its place only once it checked out.
        string? temporary = save ? item.SavePath + TemporarySuffix : null;
        long cap = item.Size > 0 ? item.Size : MaxDownloadBytes;
        using var request = new WebRequest(url, WebRequest.MethodGet, temporary != null ? new DownloadHandlerFile(temporary) : new DownloadHandlerBuffer());
        request.timeout = TIME_OUT;
        request.SendWebRequest();
        bool tooLong = false;
        while (!request.isDone)
        {
            if ((long)request.downloadedBytes > cap && !tooLong)
            {
                tooLong = true;
                request.Abort();
            }
            yield return null;
        }
        tooLong |= (long)request.downloadedBytes > cap;

        string? header = request.GetResponseHeader(ContentLength);
        long size = int.TryParse(header, NumberStyles.None, CultureInfo.InvariantCulture, out int length) ? length : 0;
        progress?.Invoke(0f, size);

        string? problem = tooLong ? "the body is longer than " + cap.ToString(CultureInfo.InvariantCulture) + " bytes"
            : request.error != null || request.result != WebRequestResult.Success ? request.error ?? request.result.ToString()
            : null;
        long received;
        if (problem == null && temporary != null)
        {
            problem = VerifiedInstall.Check(temporary, item.Size, item.Md5, out received);
            if (problem == null) problem = VerifiedInstall.Place(temporary, item.SavePath!);
        }
        else
        {
            received = request.downloadHandler?.data?.Length ?? 0;
        }
        if (problem != null)
        {
            if (temporary != null) VerifiedInstall.Discard(temporary);
            errorCallback?.Invoke(ErrorText(url, problem));
            yield break;
        }
        callBackHandler?.Invoke(received);
    }

    static string ErrorText(string url, string? error) => "download err---->url:" + url + ",err:" + error;

    /// <summary>The state of one list download; each item starts from the previous item's callback.</summary>
    sealed class ListDownload
    {
        readonly DownLoadManager _manager;
        readonly List<IDownloadItem> _items;
        readonly Action<long>? _progressHandler;
        readonly Action<long>? _finishHandler;
        readonly Action<int, int>? _errHandler;
        readonly int _totalCount;
        int _index;
        int _errorCount;
        long _curSize;

        public ListDownload(DownLoadManager manager, List<IDownloadItem> items, Action<long>? progressHandler, Action<long>? finishHandler, Action<int, int>? errHandler)
        {
            _manager = manager;
            _items = items;
            _progressHandler = progressHandler;
            _finishHandler = finishHandler;
            _errHandler = errHandler;
            _totalCount = items.Count;
        }

        public void Step()
        {
            if (_index < _totalCount)
            {
                _manager.StartDownLoad(_items[_index], null, OnItemDone, OnItemFailed);
                return;
            }
            if (_errorCount == 0) _finishHandler?.Invoke(_curSize);
            else _errHandler?.Invoke(_errorCount, _totalCount);
        }

        void OnItemDone(long length)
        {
            _curSize += length;
            _progressHandler?.Invoke(_curSize);
            _index++;
            Step();
        }

        void OnItemFailed(string error)
        {
            _errorCount++;
            _index++;
            Step();
        }
    }
}
