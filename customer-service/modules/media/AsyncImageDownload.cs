using System.Collections;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>
/// The process-wide picture cache: a URL is fetched once, stored re-encoded as PNG under
/// <see cref="path"/> + its hash text, and every later request reads that file again. A request for a
/// URL whose transfer is under way joins it rather than fetching and writing the file a second time.
/// Each request fills its own image (sized to a height when asked) and tells its own listener. Main thread only.
/// </summary>
public sealed class AsyncImageDownload : Behaviour
{
    /// <summary>Told how one picture request ended.</summary>
    public interface ICallBack
    {
        void OnSuccess(string url);
        void OnFail(string url);
    }

    sealed record Request(string Url, Image? Image, ICallBack? CallBack, Vector2 Size);

    static readonly MediaCacheFolder Folder = new("ImageCache");
    static AsyncImageDownload? _instance;

    // The requests waiting for each URL whose transfer is under way, in arrival order.
    readonly MediaTransfers<Request> _inFlight = new();

    static AsyncImageDownload() => EngineHost.ProcessReset += () => _instance = null;

    public static AsyncImageDownload Instance
    {
        get
        {
            if (_instance == null)
            {
                var holder = new SceneObject("AsyncImageDownload");
                DontDestroyOnLoad(holder);
                _instance = holder.AddComponent<AsyncImageDownload>();
            }
            return _instance!;
        }
    }

    public static AsyncImageDownload GetInstance() => Instance;

    /// <summary>The picture folder, ending with "/".</summary>
    public string path => Folder.Path;

    public bool Init() => Folder.Create();

    /// <summary>
    /// Starts one request and returns at once. <paramref name="vt"/>.x above 0 sizes the image to height
    /// <paramref name="vt"/>.y keeping the picture's aspect; (0, 0) leaves its size alone.
    /// </summary>
    public void SetAsyncImage(string url, Image? image, ICallBack? callBack, Vector2 vt)
    {
        var request = new Request(url, image, callBack, vt);
        if (!Folder.Accepts(url))
        {
            Log.Warning("media cache: refused picture address " + url);
            Report(request, null);
            return;
        }
        if (_inFlight.Waiting(url) is List<Request> waiting)
        {
            waiting.Add(request);
            return;
        }
        waiting = _inFlight.Begin(url);
        waiting.Add(request);
        string file = path + MediaCacheName.Text(url);
        IEnumerator transfer = MediaCacheFolder.Holds(file, url) ? LoadLocalImage(url, file, waiting) : DownloadImage(url, file, waiting);
        StartRoutine(_inFlight.Guard(url, waiting, transfer, waiter => Report(waiter, null)));
    }

    /// <summary>The width and height an image of native size (<paramref name="width"/>, <paramref name="height"/>) takes at height <paramref name="target"/>.</summary>
    public static Vector2 FitToHeight(float width, float height, float target) => new(target * width / height, target);

    IEnumerator DownloadImage(string url, string file, List<Request> waiting)
    {
        Log.Info("downloading new image:" + path + MediaCacheName.Text(url));
        using WebRequest web = WebRequestTexture.GetTexture(url);
        web.SendWebRequest();
        while (!web.isDone) yield return null;
        Texture2D? picture = Picture(web);
        if (picture != null) Folder.Write(file, url, picture.EncodeToPNG());
        Land(url, waiting, picture);
    }

    IEnumerator LoadLocalImage(string url, string file, List<Request> waiting)
    {
        string local = MediaCacheFolder.LocalUrl(file);
        Log.Info("getting local image:" + local);
        Texture2D? picture;
        using (WebRequest web = WebRequestTexture.GetTexture(local))
        {
            web.SendWebRequest();
            while (!web.isDone) yield return null;
            picture = Picture(web);
        }
        if (picture != null)
        {
            Land(url, waiting, picture);
            yield break;
        }
        // A damaged file would fail every later request: drop it and fetch the picture again.
        Log.Warning("media cache: cached picture unreadable, fetching again: " + file);
        MediaCacheFolder.Forget(file);
        yield return DownloadImage(url, file, waiting);
    }

    void Land(string url, List<Request> waiting, Texture2D? picture) => _inFlight.Land(url, waiting, request => OnGetData(request, picture));

    static Texture2D? Picture(WebRequest web) =>
        web.result == WebRequestResult.Success && web.error == null && web.downloadHandler?.data is { Length: > 0 }
            ? DownloadHandlerTexture.GetContent(web)
            : null;

    static void OnGetData(Request request, Texture2D? picture)
    {
        if (picture != null && request.Image != null)
        {
            Image image = request.Image;
            image.sprite = Sprite.Create(picture, new Rect(0f, 0f, picture.width, picture.height), Vector2.zero);
            if (request.Size.x > 0f)
            {
                image.SetNativeSize();
                image.rectTransform.sizeDelta = FitToHeight(picture.width, picture.height, request.Size.y);
            }
        }
        Report(request, picture);
    }

    static void Report(Request request, Texture2D? picture)
    {
        if (picture != null) request.CallBack?.OnSuccess(request.Url);
        else request.CallBack?.OnFail(request.Url);
    }
}
