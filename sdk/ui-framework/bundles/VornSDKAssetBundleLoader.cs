using System.Collections;
using Engine;
using Engine.Content;

namespace Client.Sdk;

/// <summary>
/// One background batch: on a temporary object "AssetLoader" it fetches each listed bundle from the
/// bundle folder and loads its assets one at a time, reports progress, then destroys its object and
/// calls done. A failure ends the batch the same way after logging it; the bundles not loaded stay
/// empty and load on demand.
/// </summary>
public class VornSDKAssetBundleLoader : Behaviour
{
    private List<VornSDKAssetBundleWrap> _collection = new();
    private Action<int, int>? _progress;
    private Action? _done;
    private string _fileUrl = "";

    public static VornSDKAssetBundleLoader Load(List<VornSDKAssetBundleWrap> assets, string directory, Action<int, int>? progress, Action done)
    {
        var loader = new SceneObject("AssetLoader").AddComponent<VornSDKAssetBundleLoader>();
        loader._collection = assets;
        loader._progress = progress;
        loader._done = done;
        loader._fileUrl = "file:///" + directory.TrimStart('/') + "/";
        return loader;
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        for (int index = 0; index < _collection.Count; index++)
        {
            VornSDKAssetBundleWrap item = _collection[index];
            if (!item.IsEmpty)
            {
                Finish("资源已缓存，请务重复操作！");
                yield break;
            }
            var request = WebRequestAssetBundle.GetAssetBundle(_fileUrl + item.Name);
            yield return request.SendWebRequest();
            AssetBundle? bundle = DownloadHandlerAssetBundle.GetContent(request);
            string? error = request.result != WebRequestResult.Success ? request.error : bundle == null ? "Cannot open the bundle " + item.Name : null;
            request.Dispose();
            if (error != null)
            {
                Finish(error);
                yield break;
            }
            item.Bundle = bundle;
            foreach (string assetName in bundle!.GetAllAssetNames())
            {
                AssetBundleRequest load = bundle.LoadAssetAsync(assetName);
                yield return load;
                if (load.asset != null) item.AllAssets[VornSDKAssetManager.AssetKey(assetName)] = load.asset;
            }
            if (bundle.GetAllAssetNames().Length == 0 && bundle.GetAllScenePaths().Length == 0) bundle.Unload(true);
            _progress?.Invoke(index, _collection.Count);
        }
        Finish(null);
    }

    private void Finish(string? error)
    {
        if (error != null) Log.Error(error);
        Destroy(sceneObject);
        _done?.Invoke();
    }
}
