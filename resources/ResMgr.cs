using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.Resources;

/// <summary>
/// The process-wide table of every resource loaded through the resource layer, keyed by address,
/// download url or logo key: reference counts, release policies, the release queue and the unload
/// check every 3 seconds of real time. Also the long-lived host of the layer's routines. Main thread only.
/// </summary>
public sealed partial class ResMgr : Behaviour
{
    static ResMgr? _instance;

    /// <summary>One line per finished addressable load: milliseconds, address, requested type.</summary>
    public static List<string> LoadAssetsTimeSpend { get; private set; } = new();

    readonly Dictionary<string, ResObject> _assetResDic = new(StringComparer.Ordinal);
    readonly List<ResObject> _waittingDeleteList = new();

    // The entry life each queue slot was queued on: a pooled entry made again for another key after
    // it was queued must not be removed by its old slot.
    readonly List<int> _waittingDeleteGenerations = new();
    readonly List<ResObject> _canUnloadAssetResObj = new();
    readonly float _waitToReleaseTime = 3.0f;
    float _releaseTime;

    readonly ObjectPoolSimple<ResObject> _resObjePool = new(10);
    readonly ObjectPoolSimple<AddressResProvider> _addressResProviderPool = new(10);
    readonly ObjectPoolSimple<NetworkResProvider> _networkResProviderPool = new(10);
    readonly ObjectPoolSimple<CustomLogoPrivider> _curtomLogoProviderPool = new(10);

    static ResMgr() => EngineHost.ProcessReset += () =>
    {
        _instance = null;
        LoadAssetsTimeSpend = new List<string>();
    };

    /// <summary>The singleton; made on a scene object "ResManager" that survives scene loads when there is none.</summary>
    public static ResMgr Instance
    {
        get
        {
            if (!_instance.IsAlive()) new SceneObject("ResManager").AddComponent<ResMgr>();
            return _instance!;
        }
    }

    /// <summary>The entries in table order; for inspection.</summary>
    public IReadOnlyDictionary<string, ResObject> Entries => _assetResDic;

    /// <summary>The release queue in order; an entry may stand in it more than once.</summary>
    public IReadOnlyList<ResObject> WaittingDeleteList => _waittingDeleteList;

    public ResObject? GetResObj(string url) => _assetResDic.TryGetValue(url, out ResObject? res) ? res : null;

    /// <summary>Adds one to the entry's count and gives the new count; 0 when the key is not in the table.</summary>
    public int AddReferenceCount(string assetPath) => _assetResDic.TryGetValue(assetPath, out ResObject? res) ? res.Retain() : 0;

    public void DecReferenceCount(string path, int decCount)
    {
        if (_assetResDic.TryGetValue(path, out ResObject? res)) res.Release(decCount);
    }

    public void AddToWaittingDeleteList(ResObject res)
    {
        _waittingDeleteList.Add(res);
        _waittingDeleteGenerations.Add(res.Generation);
    }

    /// <summary>Removes every queued entry whose count is still at or below zero; the queue is emptied.</summary>
    public void CheckRelease()
    {
        if (_waittingDeleteList.Count == 0 && _canUnloadAssetResObj.Count == 0) return;
        for (int i = 0; i < _waittingDeleteList.Count; i++)
        {
            ResObject res = _waittingDeleteList[i];
            if (res.RefCount <= 0 && res.Generation == _waittingDeleteGenerations[i]) _canUnloadAssetResObj.Add(res);
        }
        _waittingDeleteList.Clear();
        _waittingDeleteGenerations.Clear();
        foreach (ResObject res in _canUnloadAssetResObj)
        {
            // One entry that cannot be freed stays in the table; the rest of the batch still goes.
            try
            {
                RemoveResImmediate(res);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        _canUnloadAssetResObj.Clear();
    }

    /// <summary>Frees an entry through its provider and returns both to their pools; nothing when the key is gone.</summary>
    public void RemoveResImmediate(ResObject res)
    {
        if (!_assetResDic.TryGetValue(res.Url, out ResObject? held) || !ReferenceEquals(held, res)) return;
        switch (res.ResType)
        {
            case ResType.NetWorkRes:
                if (res.NetworkResProvider == null) break;
                // Released while its download runs: the callers waiting for it hear the failure once the entry is gone.
                List<Action?>? errors = res.NetworkResProvider.DetachErrors();
                res.NetworkResProvider.Release(res);
                _networkResProviderPool.Store(res.NetworkResProvider);
                res.NetworkResProvider = null;
                Forget(res);
                NetworkResProvider.RunErrors(errors);
                return;
            case ResType.CustomTeamLogoRes:
                if (res.CustomLogoProvider == null) break;
                res.CustomLogoProvider.Release(res);
                _curtomLogoProviderPool.Store(res.CustomLogoProvider);
                res.CustomLogoProvider = null;
                Forget(res);
                return;
            case ResType.AddressableRes:
                if (res.AddressResProvider == null) break;
                if (res.Asset is SpriteAtlas) DestroyCachedAtlasSprites(res.Url);
                AddressResProvider provider = res.AddressResProvider;
                List<LoadCallback>? waiting = provider.DetachWaiting();
                try
                {
                    provider.Release(res);
                }
                catch
                {
                    // The entry stays; its callers are still owed their answer.
                    LoadCallbackQueue.AnswerFailed(waiting);
                    throw;
                }
                _addressResProviderPool.Store(provider);
                res.AddressResProvider = null;
                Forget(res);
                LoadCallbackQueue.AnswerFailed(waiting);
                return;
            default:
                Forget(res);
                return;
        }
        Log.Error(string.Format("资源卸载异常:{0},refCount:{1}", res.Url, res.RefCount));
    }

    /// <summary>Forces the key's count to zero and queues it, whatever its release type.</summary>
    public void ReleaseAssetByUrl(string url)
    {
        if (_assetResDic.TryGetValue(url, out ResObject? res)) res.WaitRelease();
        else Log.Error("资源已卸载:" + url);
    }

    /// <summary>Releases the first entry in table order that holds <paramref name="asset"/>.</summary>
    public void ReleaseAsset(EngineObject? asset)
    {
        if (!asset.IsAlive()) return;
        foreach (ResObject res in _assetResDic.Values)
        {
            if (!res.HoldsAsset(asset!)) continue;
            res.WaitRelease();
            return;
        }
    }

    /// <summary>Releases every entry that is not kept always, now or after <paramref name="delay"/> seconds of game time.</summary>
    public void ReleaseSwitchSceneAsset(float delay)
    {
        if (delay > 0) Go.DelayCall(ReleaseSwitchSceneAssets, delay);
        else ReleaseSwitchSceneAssets();
    }

    public void ReleaseSwitchSceneAssets()
    {
        foreach (ResObject res in _assetResDic.Values)
            if (res.ReleaseType is ResReleaseType.AutoRelease or ResReleaseType.SwitchSceneRelease) ReleaseAssetByUrl(res.Url);
    }

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(sceneObject);
        sceneObject.hideFlags |= HideFlags.DontSaveInEditor | HideFlags.DontSaveInBuild | HideFlags.DontUnloadUnusedAsset;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void LateUpdate()
    {
        _releaseTime += Time.unscaledDeltaTime;
        if (_releaseTime <= _waitToReleaseTime) return;
        CheckRelease();
        _releaseTime = 0;
    }

    /// <summary>The entry of the key, made with a fresh provider of <paramref name="source"/> when absent; its release type raised.</summary>
    ResObject FindOrCreate(string key, ResType source, ResReleaseType releaseType)
    {
        if (!_assetResDic.TryGetValue(key, out ResObject? res))
        {
            res = _resObjePool.New();
            res.Reset(key);
            res.ResType = source;
            switch (source)
            {
                case ResType.NetWorkRes:
                    res.NetworkResProvider = _networkResProviderPool.New();
                    res.NetworkResProvider.Reset();
                    break;
                case ResType.CustomTeamLogoRes:
                    res.CustomLogoProvider = _curtomLogoProviderPool.New();
                    res.CustomLogoProvider.Reset();
                    break;
                default:
                    res.AddressResProvider = _addressResProviderPool.New();
                    res.AddressResProvider.Reset();
                    break;
            }
            _assetResDic.Add(key, res);
        }
        if (releaseType > res.ReleaseType) res.ReleaseType = releaseType;
        return res;
    }

    void Forget(ResObject res)
    {
        _assetResDic.Remove(res.Url);
        _resObjePool.Store(res);
    }

    static void RequireUrl(string? url)
    {
        if (string.IsNullOrEmpty(url)) throw new ArgumentException("资源url为空:" + url);
    }
}
