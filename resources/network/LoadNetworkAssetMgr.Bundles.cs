using System.Collections;
using Engine;
using Engine.Content;

namespace Client.Resources;

// Bundles: read from their file copy when there is one (never retried), otherwise downloaded with a
// 10 s time-out and retried. Bytes or a file that yield no bundle answer none and then the error,
// and a downloaded body that is no bundle is not kept.
public sealed partial class LoadNetworkAssetMgr
{
    public void LoadBundleAsset(string url, string savePath, string fileName, Action<AssetBundle?>? finishCallback, Action? errCallback, bool cache)
        => ResMgr.Instance.StartRoutine(LoadBundleAssetIEnumerator(url, savePath, fileName, finishCallback, errCallback, cache));

    /// <summary>The routine of a bundle load, not started.</summary>
    public IEnumerator LoadBundleAssetIEnumerator(string url, string savePath, string fileName, Action<AssetBundle?>? finishCallback, Action? errCallback, bool cache)
    {
        var load = Begin<Action<AssetBundle?>, Action>(url, savePath, fileName, fileName, finishCallback, cache, errCallback);
        if (load == null)
        {
            errCallback?.Invoke();
            return Enumerable.Empty<object>().GetEnumerator();
        }
        return BundleAttempt(load);
    }

    IEnumerator BundleAttempt(Load<Action<AssetBundle?>, Action> load)
    {
        int attempt = ++load.attempt;
        try
        {
            if (File.Exists(load.cachePath))
            {
                AssetBundleCreateRequest open = AssetBundle.LoadFromFileAsync(load.cachePath);
                yield return open;
                End(load);
                if (open.assetBundle == null)
                {
                    // A copy that is no bundle goes, so that a later load downloads it again.
                    CacheFile.Discard(load.cachePath);
                    NoBundle(load);
                    yield break;
                }
                Hand(load, open.assetBundle, false);
                yield break;
            }

            using var request = WebRequest.Get(load.url);
            request.timeout = TIME_OUT;
            yield return request.SendWebRequest();
            if (request.result != WebRequestResult.Success)
            {
                Retry(load, load.fileName, () => RetryHost().StartRoutine(BundleAttempt(load)), () => load.errCallback?.Invoke());
                yield break;
            }
            byte[] bytes = request.downloadHandler?.data ?? Array.Empty<byte>();
            End(load);
            AssetBundle? bundle = bytes.Length > 0 ? AssetBundle.LoadFromMemory(bytes) : null;
            if (bundle == null)
            {
                Log.Error("LoadNetWorkAssetsException:" + "the downloaded bytes are no bundle" + "FileName:" + load.fileName);
                NoBundle(load);
                yield break;
            }
            if (load.cache)
            {
                string target = load.cachePath;
                MainThreadDispatcher.RunAsync(() => CacheFile.Write(target, bytes), null, Log.Exception);
            }
            Hand(load, bundle, true);
        }
        finally
        {
            Unfinished(load, attempt, () => load.errCallback?.Invoke());
        }
    }

    /// <summary>Hands the bundle over; an error of the callback is logged and, for a download, reported as the load's error.</summary>
    static void Hand(Load<Action<AssetBundle?>, Action> load, AssetBundle bundle, bool downloaded)
    {
        try
        {
            load.finishCallback?.Invoke(bundle);
        }
        catch (Exception e)
        {
            Log.Error("LoadNetWorkAssetsException:" + e.Message + "FileName:" + load.fileName);
            if (downloaded) load.errCallback?.Invoke();
        }
    }

    static void NoBundle(Load<Action<AssetBundle?>, Action> load)
    {
        try
        {
            load.finishCallback?.Invoke(null);
        }
        catch (Exception e)
        {
            Log.Error("LoadNetWorkAssetsException:" + e.Message + "FileName:" + load.fileName);
        }
        load.errCallback?.Invoke();
    }
}
