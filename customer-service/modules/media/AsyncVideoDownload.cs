using System.Collections;
using Engine;

namespace Client.CustomerService;

/// <summary>
/// The process-wide video cache: a URL is fetched once and its bytes kept under <see cref="path"/> +
/// its hash text + ".mp4". Listeners wait per URL: a later request for the same URL replaces the
/// waiting one, and a request without a listener (a prefetch) tells nobody. Main thread only.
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

    /// <summary>The listener waiting for each URL; an entry may hold none.</summary>
    public readonly Dictionary<string, IVideoCallBack?> requestDic = new(StringComparer.Ordinal);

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

    /// <summary>Starts one request and returns at once; the URL's listener becomes <paramref name="callBack"/>.</summary>
    public void SetAsyncFile(string url, IVideoCallBack? callBack)
    {
        requestDic[url] = callBack;
        if (!Folder.Accepts(url))
        {
            Log.Warning("media cache: refused video address " + url);
            OnGetData(url, false);
            return;
        }
        string file = path + MediaCacheName.Text(url) + Suffix;
        StartRoutine(MediaCacheFolder.Holds(file, url) ? LoadLocalImage(url, file) : DownloadImage(url, file));
    }

    IEnumerator DownloadImage(string url, string file)
    {
        Log.Info("downloading new image:" + path + MediaCacheName.Text(url) + Suffix);
        using WebRequest web = WebRequest.Get(url);
        web.SendWebRequest();
        while (!web.isDone) yield return null;
        byte[]? bytes = Body(web);
        OnGetData(url, bytes != null && Folder.Write(file, url, bytes));
    }

    IEnumerator LoadLocalImage(string url, string file)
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
            OnGetData(url, true);
            yield break;
        }
        Log.Warning("media cache: cached video unreadable, fetching again: " + file);
        MediaCacheFolder.Forget(file);
        yield return DownloadImage(url, file);
    }

    static byte[]? Body(WebRequest web) =>
        web.result == WebRequestResult.Success && web.error == null && web.downloadHandler?.data is { Length: > 0 } data ? data : null;

    void OnGetData(string url, bool success)
    {
        if (!requestDic.TryGetValue(url, out IVideoCallBack? listener) || listener == null) return;
        requestDic.Remove(url);
        if (success) listener.OnDownFileSuccess(url);
        else listener.OnDownFileFail(url);
    }
}
