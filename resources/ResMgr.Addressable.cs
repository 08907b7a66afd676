using Client.Foundation;
using Engine;

namespace Client.Resources;

// Loads of addressable assets: single, synchronous, lists, and their awaitable forms. A failed load
// answers each waiting caller once with none (lists: none in its place).
public sealed partial class ResMgr
{
    /// <summary>Calls <paramref name="callback"/> with the asset once loaded (none when the load failed).</summary>
    public void LoadAsset<T>(string url, SceneObject? attachObj = null, Action<T?>? callback = null, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
    {
        RequireUrl(url);
        ResObject res = FindOrCreate(url, ResType.AddressableRes, releaseType);
        res.AddressResProvider!.LoadAsset<T>(attachObj, res, LoadCallback.Of(callback));
    }

    /// <summary>The asset, loaded now if need be; none when it failed.</summary>
    public T? LoadAssetSync<T>(string url, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
    {
        RequireUrl(url);
        ResObject res = FindOrCreate(url, ResType.AddressableRes, releaseType);
        return res.AddressResProvider!.LoadAssetSync<T>(attachObj, res);
    }

    /// <summary>
    /// Loads every url and then calls back once with the assets in url order (duplicates included,
    /// none where a load failed); an empty list calls back at once with an empty list.
    /// </summary>
    public void LoadAssets<T>(IReadOnlyList<string> urls, SceneObject? attachObj = null, Action<List<T?>>? callback = null, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
    {
        int count = urls.Count;
        if (count == 0)
        {
            callback?.Invoke(new List<T?>());
            return;
        }
        int completeCount = 0;
        void One(T? _)
        {
            completeCount++;
            if (completeCount != count) return;
            var result = new List<T?>(count);
            foreach (string url in urls) result.Add(GetResObj(url)?.Asset as T);
            callback?.Invoke(result);
        }
        foreach (string url in urls) LoadAsset<T>(url, attachObj, One, releaseType);
    }

    /// <summary>
    /// Awaitable asset (none when the load failed). When an owner was given and is destroyed before
    /// the load ends, the task is cancelled without resuming its awaiter.
    /// </summary>
    public GTask<T?> LoadAssetAsync<T>(string url, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
    {
        var source = new GAsync<T?>();
        bool hasOwner = attachObj != null;
        LoadAsset<T>(url, attachObj, asset =>
        {
            if (hasOwner && !attachObj.IsAlive()) source.SetCanceled(false);
            else source.SetResult(asset);
        }, releaseType);
        return source.task;
    }

    public GTask<List<T?>> LoadAssetsAsync<T>(IReadOnlyList<string> urls, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
    {
        var source = new GAsync<List<T?>>();
        bool hasOwner = attachObj != null;
        LoadAssets<T>(urls, attachObj, assets =>
        {
            if (hasOwner && !attachObj.IsAlive()) source.SetCanceled(false);
            else source.SetResult(assets);
        }, releaseType);
        return source.task;
    }
}
