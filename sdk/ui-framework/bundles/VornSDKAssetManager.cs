using Engine;
using Engine.Content;
using Engine.UI;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

/// <summary>
/// The single manager of the SDK's asset bundles: it reads the manifest "res.json" into a table,
/// loads bundles dependencies first (as a background batch, or at once on the first request for one
/// of their assets), counts references and serves assets by path. Errors are raised to the caller.
/// Main thread only.
/// </summary>
public class VornSDKAssetManager : Behaviour
{
    private static VornSDKAssetManager? _instance;
    private Dictionary<string, VornSDKAssetBundleWrap> _collection = new();
    private bool _loaded;
    private string _workDir = "";

    static VornSDKAssetManager() => EngineHost.ProcessReset += () => _instance = null;

    public static VornSDKAssetManager? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The bundle folder.</summary>
    public string WorkDir => _workDir;

    /// <summary>True while a background batch runs.</summary>
    public bool IsLoading => _loaded;

    /// <summary>The manifest's entries by key as written, in manifest order.</summary>
    public IReadOnlyDictionary<string, VornSDKAssetBundleWrap> Collection => _collection;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Adds the manager to the routine host's object and starts it, unless one exists already.</summary>
    public static void Initialize()
    {
        if (FindObjectOfType<VornSDKAssetManager>() != null) return;
        var manager = VornSDKMonoObject.Instance!.sceneObject.AddComponent<VornSDKAssetManager>();
        manager.Init(static () => { });
    }

    public static string? GetPlatformName(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.OSXPlayer => "OSX",
        RuntimePlatform.WindowsPlayer or RuntimePlatform.WindowsEditor => "Windows",
        RuntimePlatform.IPhonePlayer => "iOS",
        RuntimePlatform.Android => "Android",
        RuntimePlatform.WebGLPlayer => "WebGL",
        _ => null,
    };

    /// <summary>The manifest's path: streaming assets, the platform's folder, "res.json".</summary>
    public static string ManifestPath => Application.streamingAssetsPath + "/" + GetPlatformName(Application.platform) + "/" + VornSDKAssetBundleUtility.assetsFile;

    /// <summary>Reads the manifest and starts the preload of the bundles it keeps loaded.</summary>
    public void Init(Action done)
    {
        InitDir();
        JToken document = VornSDKUtil.ReadJSONFile(ManifestPath);
        _collection = VornSDKAssetBundleWrap.GetCollection(document);
        var cached = new List<string>();
        foreach (var (key, wrap) in _collection)
            if (wrap.Cache) cached.Add(key);
        LoadAsync(cached.ToArray(), null, done);
    }

    private void InitDir() => _workDir = Application.persistentDataPath + "/Res";

    public void LoadAsync(string[] bundleNames, Action<int, int>? progress, Action? done)
    {
        if (_loaded) throw new InvalidOperationException("正在加载资源，请务重复操作！");
        _loaded = true;
        List<VornSDKAssetBundleWrap> list;
        try
        {
            list = GetAssetLoadList(bundleNames);
        }
        catch
        {
            _loaded = false;
            throw;
        }
        VornSDKAssetBundleLoader.Load(list, _workDir, progress, () =>
        {
            _loaded = false;
            done?.Invoke();
        });
    }

    /// <summary>Opens at once every bundle of the names (dependencies first) that is still empty.</summary>
    public void LoadFromFile(string[] bundleNames)
    {
        foreach (VornSDKAssetBundleWrap item in GetAssetLoadList(bundleNames))
        {
            if (!item.IsEmpty) continue;
            string path = _workDir + "/" + item.Name;
            AssetBundle bundle = AssetBundle.LoadFromFile(path) ?? throw new IOException("Cannot open the bundle " + path);
            item.Bundle = bundle;
            foreach (string assetName in bundle.GetAllAssetNames())
            {
                EngineObject? asset = bundle.LoadAsset(assetName);
                if (asset != null) item.AllAssets[AssetKey(assetName)] = asset;
            }
        }
    }

    public VornSDKAssetBundleWrap GetBundleWrap(string bundleName)
    {
        if (!_collection.TryGetValue(bundleName.ToLowerInvariant(), out VornSDKAssetBundleWrap? wrap))
            throw new KeyNotFoundException("无法获取资源:" + bundleName);
        return wrap;
    }

    public T? GetAsset<T>(string assetName) where T : class
    {
        VornSDKAssetBundleWrap? wrap = MatchingBundle(assetName);
        if (wrap == null || !wrap.AllAssets.TryGetValue(assetName, out EngineObject? found)) return null;
        if (typeof(T) == typeof(SceneObject) && found is ObjectTemplate template) return (T)(object)template.root;
        return (T)(object)found;
    }

    /// <summary>A new sprite over the whole texture at the path, pivot at its centre; none without one.</summary>
    public Sprite? GetSprite(string assetName)
    {
        Texture2D? texture = GetAsset<Texture2D>(assetName);
        return texture == null ? null : Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
    }

    public Sprite[]? GetAllSprites(string assetName)
    {
        VornSDKAssetBundleWrap? wrap = MatchingBundle(assetName);
        return wrap?.Bundle?.LoadAssetWithSubAssets<Sprite>(assetName);
    }

    public List<TextAsset> GetAllTextAssets(string path)
    {
        var result = new List<TextAsset>();
        VornSDKAssetBundleWrap? wrap = MatchingBundle(path);
        if (wrap == null) return result;
        foreach (var (key, asset) in wrap.AllAssets)
            if (key.Contains(path, StringComparison.Ordinal) && asset is TextAsset text) result.Add(text);
        return result;
    }

    /// <summary>Loads the scene of a loaded bundle when one of its scene paths is exactly <paramref name="sceneName"/>.</summary>
    public void LoadScene(string bundleName, string sceneName)
    {
        VornSDKAssetBundleWrap wrap = GetBundleWrap(bundleName);
        if (wrap.Bundle == null) return;
        if (Array.IndexOf(wrap.Bundle.GetAllScenePaths(), sceneName) >= 0) SceneManager.LoadScene(sceneName);
    }

    public void LoadScene(string sceneName) { }

    // The last entry of the table that covers the path; every empty one that covers it is opened on the way.
    private VornSDKAssetBundleWrap? MatchingBundle(string assetPath)
    {
        VornSDKAssetBundleWrap? match = null;
        foreach (var (key, wrap) in _collection)
        {
            if (!assetPath.Contains(wrap.CoveredPath, StringComparison.Ordinal)) continue;
            if (wrap.IsEmpty) LoadFromFile(new[] { key });
            match = wrap;
        }
        return match;
    }

    private List<VornSDKAssetBundleWrap> GetAssetLoadList(string[] names)
    {
        var list = new List<VornSDKAssetBundleWrap>();
        Walk(names, list, new List<string>());
        return list;
    }

    // Dependencies ahead of their users; every visit counts one reference. A key met again while its
    // own dependencies are walked is a cycle, refused with the keys that form it.
    private void Walk(IEnumerable<string> names, List<VornSDKAssetBundleWrap> list, List<string> path)
    {
        foreach (string name in names)
        {
            string key = name.ToLowerInvariant();
            if (list.Exists(w => w.Name == key)) continue;
            if (path.Contains(key)) throw new InvalidDataException("res.json: the Usings form a cycle: " + string.Join(" -> ", path.SkipWhile(k => k != key).Append(key)));
            VornSDKAssetBundleWrap wrap = _collection[key];
            path.Add(key);
            Walk(wrap.Usings, list, path);
            path.RemoveAt(path.Count - 1);
            wrap.Reference++;
            if (wrap.IsEmpty) list.Add(wrap);
        }
    }

    internal static string AssetKey(string assetName)
    {
        int dot = assetName.IndexOf('.');
        return dot < 0 ? assetName : assetName[..dot];
    }
}
