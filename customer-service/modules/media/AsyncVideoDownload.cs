using System.Collections;
using Engine;

namespace Client.CustomerService;

/// <summary>
/// The process-wide video cache: a URL is fetched once and its bytes kept under <see cref="path"/> +
/// its hash text + ".mp4". Listeners wait per URL: a request for a URL whose transfer is under way
/// (a tap on a video still being prefetched) joins it instead of fetching the file a second time, and
/// every distinct listener waiting is told once when it lands; a prefetch waits with none. Main thread only.
/// </summary>
public sealed class AsyncVideoDownload : Behaviour
{
    /// <summary>Told how the transfer of one URL ended.</summary>
    public interface IVideoCallBack
    {
        void OnDownFileSuccess(string url);
        void OnDownFileFail(string url);
    }

    public const string Suffix = ".mp4";

    static readonly MediaCacheFolder Folder = new("VideoCache");
    static AsyncVideoDownload? _instance;

    static AsyncVideoDownload() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The listeners waiting for each URL while its transfer is under way; a prefetch's entry may hold none.</summary>
    public readonly MediaTransfers<IVideoCallBack> requestDic = new();

    public static AsyncVideoDownload Instance
    {
        get
        {
            if (_instance == null)
            {
                var holder = new SceneObject("AsyncVideoDownload");
                DontDestroyOnLoad(holder);
                _instance = holder.AddComponent<AsyncVideoDownload>();
            }
            return _instance!;
        }
    }

    public static AsyncVideoDownload GetInstance() => Instance;

    /// <summary>The video folder, ending with "/".</summary>
    public string path => Folder.Path;

    public bool Init() => Folder.Create();

    /// <summary>Starts one request, or joins the one under way for <paramref name="url"/>, and returns at once.</summary>
    public void SetAsyncFile(string url, IVideoCallBack? callBack)
    {
        if (requestDic.Waiting(url) is List<IVideoCallBack> waiting)
        {
            Wait(waiting, callBack);
            return;
        }
        if (!Folder.Accepts(url))
        {
            Log.Warning("media cache: refused video address " + url);
            callBack?.OnDownFileFail(url);
            return;
        }
        waiting = requestDic.Begin(url);
        Wait(waiting, callBack);
        string file = path + MediaCacheName.Text(url) + Suffix;
        IEnumerator transfer = MediaCacheFolder.Holds(file, url) ? LoadLocalImage(url, file, waiting) : DownloadImage(url, file, waiting);
        StartRoutine(requestDic.Guard(url, waiting, transfer, listener => listener.OnDownFileFail(url)));
    }

    static void Wait(List<IVideoCallBack> waiting, IVideoCallBack? callBack)
    {
        if (callBack != null && !waiting.Contains(callBack)) waiting.Add(callBack);
    }

    IEnumerator DownloadImage(string url, string file, List<IVideoCallBack> waiting)
    {
        Log.Info("downloading new image:" + path + MediaCacheName.Text(url) + Suffix);
        using WebRequest web = WebRequest.Get(url);
        web.SendWebRequest();
        while (!web.isDone) yield return null;
        byte[]? bytes = Body(web);
        OnGetData(url, waiting, bytes != null && Folder.Write(file, url, bytes));
    }

    IEnumerator LoadLocalImage(string url, string file, List<IVideoCallBack> waiting)
    {
        string local = MediaCacheFolder.LocalUrl(file);
        Log.Info("getting local image:" + local);
        byte[]? bytes;
        using (WebRequest web = WebRequest.Get(local))
        {
            web.SendWebRequest();
            while (!web.isDone) yield return null;
            bytes = Body(web);
        }
        if (bytes != null)
        {
            OnGetData(url, waiting, true);
            yield break;
        }
        Log.Warning("media cache: cached video unreadable, fetching again: " + file);
        MediaCacheFolder.Forget(file);
        yield return DownloadImage(url, file, waiting);
    }

    static byte[]? Body(WebRequest web) =>
        web.result == WebRequestResult.Success && web.error == null && web.downloadHandler?.data is { Length: > 0 } data ? data : null;

    void OnGetData(string url, List<IVideoCallBack> waiting, bool success) =>
        requestDic.Land(url, waiting, success ? listener => listener.OnDownFileSuccess(url) : listener => listener.OnDownFileFail(url));
}
