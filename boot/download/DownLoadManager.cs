using System.Collections;
using System.Globalization;
using Client.Foundation;
using Engine;

namespace Client.Boot;

/// <summary>
/// Fetches single files over HTTP for the update steps: a size probe, one item with an optional save,
/// and a list of items one after another. Each runs as a routine on the persistent app object and
/// reports through its callbacks on the main thread; no queue, no retry (callers retry).
/// </summary>
public sealed class DownLoadManager
{
    /// <summary>Seconds each request may take, the size probe's included.</summary>
    public const int TIME_OUT = 60;

    const string ContentLength = "Content-Length";

    private static DownLoadManager? _instance;

    static DownLoadManager() => EngineHost.ProcessReset += () => _instance = null;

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
        using WebRequest request = WebRequest.Get(url);
        request.timeout = TIME_OUT;
        yield return request.SendWebRequest();

        string? header = request.GetResponseHeader(ContentLength);
        long size = int.TryParse(header, NumberStyles.None, CultureInfo.InvariantCulture, out int length) ? length : 0;
        progress?.Invoke(0f, size);

        if (request.error != null || request.result != WebRequestResult.Success)
        {
            errorCallback?.Invoke(ErrorText(url, request.error));
            yield break;
        }
        byte[] body = request.downloadHandler?.data ?? [];
        if (!string.IsNullOrEmpty(item.SavePath))
        {
            try
            {
                FileUtil.Instance.SaveBytesFile(item.SavePath, body);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A body that could not be kept is no success: the caller hears of it as of any failure.
                errorCallback?.Invoke(ErrorText(url, e.Message));
                yield break;
            }
        }
        callBackHandler?.Invoke(body.Length);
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
