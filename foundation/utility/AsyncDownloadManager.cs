using System.Collections;
using Client.Boot;
using Client.Resources;
using Engine;

namespace Client.Foundation;

/// <summary>
/// A queue of named files fetched from the resource server into the local cache: at most one new
/// download starts per second, a failed one is tried again a few times, and the caller of
/// <see cref="Init"/> hears once, on completion of the whole queue or after a time-out, whichever
/// comes first. Names must be plain file names; they are escaped in the URL. Main thread only.
/// </summary>
public sealed class AsyncDownloadManager : Behaviour
{
    private const float timeOut = 5.0f;
    private const float sleep = 1.0f;

    /// <summary>Downloads started for one item before it is left failed for good.</summary>
    public const int MaxAttempts = 4;

    private const string Platform = "android";

    private static AsyncDownloadManager? _instance;

    private readonly List<AsyncDownloadItem> _items = new();
    private readonly Dictionary<string, NetworkAssetType> _preloadDic = new() { ["qor_stripe"] = NetworkAssetType.QorStripe };
    private Routine? _monitorProcess;
    private Action? _next;
    private float _downLoadTime;

    static AsyncDownloadManager() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The component, or none when there is none.</summary>
    public static AsyncDownloadManager? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The queued items in the order queued.</summary>
    public IReadOnlyList<AsyncDownloadItem> Items => _items;

    /// <summary>Starts the time-out clock for <paramref name="callback"/>, queues the preload list and starts the monitor.</summary>
    public void Init(Action? callback)
    {
        _downLoadTime = 0f;
        _next = callback;
        QueueDefaultList();
        Proceed();
    }

    /// <summary>
    /// Adds one file unless one of that name is queued already. A file found in the cache counts as
    /// completed unless <paramref name="forceUpdate"/> is set. A name that is not a plain file name,
    /// or an absent table row, is refused with an error line.
    /// </summary>
    public void Queue(string assetName, NetworkAssetItem? networkAssetItem, Action? successCallback, bool forceUpdate)
    {
        foreach (AsyncDownloadItem queued in _items)
            if (queued.Name == assetName) return;
        if (!IsPlainName(assetName))
        {
            Log.Error("AsyncDownloadManager refused the asset name \"" + assetName + "\": only plain file names are downloaded");
            return;
        }
        if (networkAssetItem is null)
        {
            Log.Error("AsyncDownloadManager has no network asset row for " + assetName);
            return;
        }

        var item = new AsyncDownloadItem { Name = assetName, SuccessCallback = successCallback, Status = TaskStatus.NotStarted };
        item.ServerPath = GetServerPath(networkAssetItem, assetName);
        item.LocalPath = GetLocalPath(networkAssetItem);
        if (Exists(item) && !forceUpdate) item.Status = TaskStatus.Completed;
        _items.Add(item);
    }

    /// <summary>Starts the monitor unless it was started before (also when it was paused since).</summary>
    public void Proceed()
    {
        if (_monitorProcess == null) _monitorProcess = StartRoutine(MonitorQueue());
    }

    /// <summary>Stops the monitor; a later <see cref="Proceed"/> does not start it again.</summary>
    public void Pause()
    {
        if (_monitorProcess != null) StopRoutine(_monitorProcess);
    }

    /// <summary>Whether the item of that name has completed; false for an unknown name.</summary>
    public bool IsCompleted(string assetName)
    {
        foreach (AsyncDownloadItem item in _items)
            if (item.Name == assetName) return item.Status == TaskStatus.Completed;
        return false;
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Update()
    {
        if (_next == null) return;

        _downLoadTime += Time.deltaTime;
        if (_downLoadTime > timeOut)
        {
            Log.Info("AsyncDownloadManager timeout");
            _next.NativeExecute();
            _next = null;
        }

        foreach (AsyncDownloadItem item in _items)
            if (!IsCompleted(item.Name)) return;
        Log.Info("AsyncDownloadManager allCompleted");
        _next.NativeExecute();
        _next = null;
    }

    private void QueueDefaultList()
    {
        foreach (KeyValuePair<string, NetworkAssetType> pair in _preloadDic)
            Queue(pair.Key, LoadNetworkAssetsManager.instance.GetNetworkAssetItemByType(pair.Value), null, false);
    }

    private IEnumerator MonitorQueue()
    {
        while (true)
        {
            AsyncDownloadItem? next = NextToStart();
            if (next != null) StartRoutine(WWWRequest(next));
            yield return new WaitForSeconds(sleep);
        }
    }

    // Items not yet tried come before retries, so one failing file cannot hold up the rest.
    private AsyncDownloadItem? NextToStart()
    {
        foreach (AsyncDownloadItem item in _items)
            if (item.Status == TaskStatus.NotStarted) return item;
        foreach (AsyncDownloadItem item in _items)
            if (item.Status == TaskStatus.Failed && item.Attempts < MaxAttempts) return item;
        return null;
    }

    private IEnumerator WWWRequest(AsyncDownloadItem item)
    {
        WebRequest request = WebRequest.Get(item.ServerPath);
        item.WebRequest = request;
        item.Status = TaskStatus.Downloading;
        item.Attempts++;
        yield return request.SendWebRequest();

        if (request.error == null)
        {
            if (SaveToLocal(item, request.downloadHandler?.data ?? Array.Empty<byte>()))
            {
                item.Status = TaskStatus.Completed;
                item.SuccessCallback.NativeExecute();
            }
        }
        else
        {
            item.Status = TaskStatus.Failed;
            Log.Error(item.Name + " asset download failed due to " + request.error);
        }
        request.Dispose();
    }

    private string GetServerPath(NetworkAssetItem item, string name)
        => VersionController.RESOURCES_SERVER + item.path1 + "/" + Platform + "/" + Uri.EscapeDataString(name);

    private string GetLocalPath(NetworkAssetItem item) => Application.persistentDataPath + "/" + item.path2 + "/";

    private bool Exists(AsyncDownloadItem item) => File.Exists(item.LocalPath + "/" + item.Name);

    private bool SaveToLocal(AsyncDownloadItem item, byte[] data)
    {
        try
        {
            FileUtil.Instance.SaveBytesFile(item.LocalPath, item.Name, data);
            return true;
        }
        catch (Exception e)
        {
            item.Status = TaskStatus.Failed;
            Log.Error(item.Name + " asset could not be saved: " + e.Message);
            return false;
        }
    }

    private static bool IsPlainName(string name)
        => !string.IsNullOrEmpty(name) && name != "." && name != ".." && !name.Contains("..", StringComparison.Ordinal)
           && name.IndexOfAny(Separators) < 0;

    private static readonly char[] Separators = { '/', '\\', ':', '\0' };
}
