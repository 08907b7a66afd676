using System.Collections;
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;

namespace Client.Resources;

/// <summary>
/// Downloads textures, texts and bundles from the resource server with a file copy on the device,
/// reading the copy instead of the network when there is one. Each load makes at most three attempts
/// of its own and ends in exactly one callback, whatever other loads of the same cache path do.
/// Loads start on the main thread and call back there; only file copies of pictures and bundles are
/// written on a worker thread. Cache paths must stay inside the persistent data folder.
/// </summary>
public sealed partial class LoadNetworkAssetMgr : MainSingleton<LoadNetworkAssetMgr>
{
    /// <summary>Time-out of a bundle download in seconds.</summary>
    public const int TIME_OUT = 10;

    /// <summary>Attempts one load makes before it reports its error.</summary>
    public const int MaxAttempts = 3;

    const string CacheSuffix = ".info";

    /// <summary>The error text of a text load whose routine was stopped before it ended.</summary>
    public const string StoppedError = "Request aborted";

    /// <summary>Per cache path, how many loads of it are in progress; no entry when none is.</summary>
    readonly Dictionary<string, int> _loadAssetTimes = new(StringComparer.Ordinal);

    readonly ObjectPoolSimple<UnityWebRequestLoader> unityWebRequestLoaderPool = new(5);

    /// <summary>The cache paths with loads in progress; for inspection.</summary>
    public IReadOnlyDictionary<string, int> LoadsInProgress => _loadAssetTimes;

    /// <summary>One load's own state across its attempts.</summary>
    sealed class Load<TDone, TErr> where TDone : Delegate where TErr : Delegate
    {
        public string url = "";
        public string savePath = "";
        public string fileName = "";
        public string cachePath = "";
        public bool cache;
        public TDone? finishCallback;
        public TErr? errCallback;
        public int attempt;
        public bool ended;
    }

    public void LoadTextureAsset(string url, string savePath, string fileName, Action<Texture2D>? finishCallback, bool cache, Action? errCallback)
        => ResMgr.Instance.StartRoutine(LoadTextureAssetIEnumerator(url, savePath, fileName, finishCallback, cache, errCallback));

    public void LoadTextAsset(string url, string savePath, string fileName, Action<string>? finishCallback, bool cache, Action<string>? errCallback)
        => ResMgr.Instance.StartRoutine(LoadTextAssetIEnumerator(url, savePath, fileName, finishCallback, cache, errCallback));

    /// <summary>The routine of a texture load, not started.</summary>
    public IEnumerator LoadTextureAssetIEnumerator(string url, string savePath, string fileName, Action<Texture2D>? finishCallback, bool cache, Action? errCallback)
    {
        var load = Begin<Action<Texture2D>, Action>(url, savePath, fileName + CacheSuffix, fileName, finishCallback, cache, errCallback);
        if (load == null)
        {
            errCallback?.Invoke();
            return Enumerable.Empty<object>().GetEnumerator();
        }
        return TextureAttempt(load);
    }

    /// <summary>The routine of a text load, not started.</summary>
    public IEnumerator LoadTextAssetIEnumerator(string url, string savePath, string fileName, Action<string>? finishCallback, bool cache, Action<string>? errCallback)
    {
        var load = Begin<Action<string>, Action<string>>(url, savePath, fileName + CacheSuffix, fileName, finishCallback, cache, errCallback);
        if (load == null)
        {
            errCallback?.Invoke("Refused cache path");
            return Enumerable.Empty<object>().GetEnumerator();
        }
        return TextAttempt(load);
    }

    IEnumerator TextureAttempt(Load<Action<Texture2D>, Action> load)
    {
        int attempt = ++load.attempt;
        try
        {
            UnityWebRequestLoader loader = unityWebRequestLoaderPool.New();
            loader.StopCoroutine();
            Texture2D? texture = null;
            bool fromCache = File.Exists(load.cachePath);
            string path = fromCache ? CacheFile.Url(load.cachePath) : load.url;
            yield return loader.StartLoadTextureAssetByWebRequest(path, t => texture = t, load.cache, null);
            if (texture == null)
            {
                // A copy that cannot be read is dropped, so the next attempt downloads the picture again.
                if (fromCache) CacheFile.Discard(load.cachePath);
                Retry(load, fromCache ? load.fileName : load.url, () => ResMgr.Instance.StartRoutine(TextureAttempt(load)), () => load.errCallback?.Invoke());
                yield break;
            }
            if (!fromCache && load.cache)
            {
                // Pictures are kept as PNG whatever the source was, so transparency survives.
                byte[] png = texture.EncodeToPNG();
                string target = load.cachePath;
                MainThreadDispatcher.RunAsync(() => CacheFile.Write(target, png), null, Log.Exception);
            }
            End(load);
            load.finishCallback?.Invoke(texture);
        }
        finally
        {
            Unfinished(load, attempt, () => load.errCallback?.Invoke());
        }
    }

    IEnumerator TextAttempt(Load<Action<string>, Action<string>> load)
    {
        int attempt = ++load.attempt;
        try
        {
            UnityWebRequestLoader loader = unityWebRequestLoaderPool.New();
            loader.StopCoroutine();
            bool fromCache = load.cache && File.Exists(load.cachePath);
            string path = fromCache ? CacheFile.Url(load.cachePath) : load.url;
            byte[]? bytes = null;
            string? text = null;
            string error = "";
            yield return loader.StartLoadTextByWebRequest(path, (b, t) => { bytes = b; text = t; }, load.cache, e => error = e);
            if (text == null)
            {
                if (fromCache) CacheFile.Discard(load.cachePath);
                Retry(load, load.fileName, () => RetryHost().StartRoutine(TextAttempt(load)), () => load.errCallback?.Invoke(error));
                yield break;
            }
            if (!fromCache && load.cache && load.finishCallback != null && text.Length > 0) CacheFile.Write(load.cachePath, bytes!);
            End(load);
            load.finishCallback?.Invoke(text);
        }
        finally
        {
            Unfinished(load, attempt, () => load.errCallback?.Invoke(StoppedError));
        }
    }

    /// <summary>A new load's state, or none (logged) when its cache path would leave the persistent data folder.</summary>
    Load<TDone, TErr>? Begin<TDone, TErr>(string url, string savePath, string cacheName, string fileName, TDone? finishCallback, bool cache, TErr? errCallback)
        where TDone : Delegate where TErr : Delegate
    {
        string cachePath = savePath + "/" + cacheName;
        if (!CacheFile.IsInsidePersistent(cachePath))
        {
            Log.Error("LoadNetworkAssetMgr refused the cache path " + cachePath + ": it leaves the persistent data folder");
            return null;
        }
        _loadAssetTimes[cachePath] = _loadAssetTimes.TryGetValue(cachePath, out int running) ? running + 1 : 1;
        return new Load<TDone, TErr>
        {
            url = url,
            savePath = savePath,
            fileName = fileName,
            cachePath = cachePath,
            cache = cache,
            finishCallback = finishCallback,
            errCallback = errCallback,
        };
    }

    void Retry<TDone, TErr>(Load<TDone, TErr> load, string name, Action again, Action fail) where TDone : Delegate where TErr : Delegate
    {
        if (load.attempt < MaxAttempts)
        {
            Log.Info("Retry::" + name);
            again();
            return;
        }
        End(load);
        fail();
    }

    void End<TDone, TErr>(Load<TDone, TErr> load) where TDone : Delegate where TErr : Delegate
    {
        if (load.ended) return;
        load.ended = true;
        if (!_loadAssetTimes.TryGetValue(load.cachePath, out int running)) return;
        if (running <= 1) _loadAssetTimes.Remove(load.cachePath);
        else _loadAssetTimes[load.cachePath] = running - 1;
    }

    /// <summary>
    /// The end of an attempt's routine: when it neither settled its load nor handed it to a next
    /// attempt, its routine was stopped (a clean of the request queue stops every retry on the
    /// persistent app object) or the next attempt never started. The load then ends with its error,
    /// on the next frame, outside whatever stopped it.
    /// </summary>
    void Unfinished<TDone, TErr>(Load<TDone, TErr> load, int attempt, Action fail) where TDone : Delegate where TErr : Delegate
    {
        if (load.ended || load.attempt != attempt) return;
        End(load);
        MainThreadDispatcher.Post(fail);
    }

    static Behaviour RetryHost() => MonoObject.Instance != null ? MonoObject.Instance : ResMgr.Instance;
}
