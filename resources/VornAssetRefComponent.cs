using Client.Foundation;
using Engine;

namespace Client.Resources;

/// <summary>
/// Put on a scene object that holds loaded resources: counts the references the object took per key
/// and gives them all back to the table when the object is destroyed. Main thread only.
/// </summary>
public sealed class VornAssetRefComponent : Behaviour
{
    /// <summary>References one owner holds on one key, taken on one life of the key's entry.</summary>
    public sealed class RefInfo
    {
        public string url = "";
        public int assignTime;

        /// <summary>The entry life the references were taken on; a give-back to a later life counts nothing.</summary>
        public int generation;
    }

    static readonly ObjectPoolSimple<RefInfo> _infoPool = new(5);
    static readonly ObjectPoolSimple<Dictionary<string, RefInfo>> _dicPool = new(5);

    Dictionary<string, RefInfo>? _infos;
    bool _inited;

    /// <summary>The references this owner holds per key; none before the first assignment.</summary>
    public IReadOnlyDictionary<string, RefInfo>? Infos => _infos;

    /// <summary>Records one reference of <paramref name="obj"/> on <paramref name="url"/>; nothing for an absent object.</summary>
    public static void Assign(string url, Type assetType, SceneObject? obj)
    {
        if (!obj.IsAlive()) return;
        VornAssetRefComponent refs = obj.AttachUniqueComponent<VornAssetRefComponent>()!;
        if (!refs._inited)
        {
            Dictionary<string, RefInfo> map = _dicPool.New();
            map.Clear();
            refs._infos = map;
            refs._inited = true;
            if (!obj!.activeSelf)
            {
                obj.SetActive(true);
                obj.SetActive(false);
            }
        }
        refs.AssignAsset(url);
    }

    /// <summary>Counts one more reference of this owner on the key; the table's count is not touched.</summary>
    public void AssignAsset(string url)
    {
        _infos ??= _dicPool.New();
        int generation = ResMgr.Instance.GetResObj(url)?.Generation ?? 0;
        if (!_infos.TryGetValue(url, out RefInfo? info))
        {
            info = _infoPool.New();
            info.url = url;
            info.assignTime = 0;
            info.generation = generation;
            _infos.Add(url, info);
        }
        else if (info.generation != generation)
        {
            // The key's entry was removed and made again since: the old references died with it.
            info.generation = generation;
            info.assignTime = 0;
        }
        info.assignTime++;
    }

    /// <summary>Gives every recorded reference back to the table and returns the records to their pools.</summary>
    public void Release()
    {
        if (_infos == null) return;
        Dictionary<string, RefInfo> map = _infos;
        _infos = null;
        _inited = false;
        foreach (RefInfo info in map.Values)
        {
            ResObject? res = ResMgr.Instance.GetResObj(info.url);
            if (res != null && res.Generation == info.generation) ResMgr.Instance.DecReferenceCount(info.url, info.assignTime);
            _infoPool.Store(info);
        }
        map.Clear();
        _dicPool.Store(map);
    }

    protected override void Awake() => hideFlags = HideFlags.DontSaveInEditor | HideFlags.DontSaveInBuild;

    protected override void OnDestroy() => Release();
}
