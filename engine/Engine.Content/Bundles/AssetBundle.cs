namespace Engine.Content;

/// <summary>
/// An opened bundle: named assets (lower-case paths with extension, "ui/icons/star.png") and scene
/// paths, read from our zip format. Opening checks the whole bundle first: bytes that are not a
/// well-formed bundle give no bundle and a logged error, never an exception. Scenes of an open bundle
/// load by name through <see cref="SceneManager"/>; <see cref="Unload"/> takes them away again.
/// Main thread only, except that the async forms read and check on a worker thread.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    static readonly List<AssetBundle> Open = new();

    readonly BundleContents _contents;
    readonly Dictionary<BundleAsset, EngineObject?[]> _loaded = new();

    AssetBundle(BundleContents contents)
    {
        _contents = contents;
        base.name = contents.Name;
    }

    /// <summary>The bundle names this bundle's references point into, as written.</summary>
    public IReadOnlyList<string> dependencies => _contents.Dependencies;

    /// <summary>True when the bundle holds scenes and no other assets.</summary>
    public bool isStreamedSceneAssetBundle => _contents.ScenePaths.Length > 0 && _contents.AssetNames.Length == 0;

    /// <summary>Bundles open now, in the order they were opened.</summary>
    public static IReadOnlyList<AssetBundle> GetAllLoadedAssetBundles() => Open.ToArray();

    /// <summary>The open bundle of that name, or none.</summary>
    public static AssetBundle? FindLoaded(string bundleName)
    {
        foreach (AssetBundle b in Open) if (b.name == bundleName) return b;
        return null;
    }

    /// <summary>Opens the bundle file at once; none (and a logged error) when it is missing or not a bundle.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        BundleContents? contents = BundleReader.ReadFile(path, out string? error);
        return Finish(contents, error, path);
    }

    /// <summary>Opens a bundle from its bytes at once; none (and a logged error) when they are not a bundle.</summary>
    public static AssetBundle? LoadFromMemory(byte[] binary)
    {
        BundleContents? contents = BundleReader.ReadBytes(binary, out string? error);
        return Finish(contents, error, "memory");
    }

    /// <summary>Opens the bundle file on a worker thread; the request completes on the main thread.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        var request = new AssetBundleCreateRequest();
        request.Start(() => (BundleReader.ReadFile(path, out string? error), error), path);
        return request;
    }

    /// <summary>Opens a bundle from its bytes on a worker thread; the request completes on the main thread.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] binary)
    {
        var request = new AssetBundleCreateRequest();
        request.Start(() => (BundleReader.ReadBytes(binary, out string? error), error), "memory");
        return request;
    }

    /// <summary>Makes the bundle object from checked contents on the main thread; none when a bundle of that name is open.</summary>
    internal static AssetBundle? Finish(BundleContents? contents, string? error, string source)
    {
        if (contents == null)
        {
            Log.Error($"Failed to open the asset bundle from {source}: {error}");
            return null;
        }
        if (FindLoaded(contents.Name) != null)
        {
            Log.Error($"The asset bundle '{contents.Name}' from {source} can't be opened: a bundle of that name is already open.");
            return null;
        }
        var bundle = new AssetBundle(contents);
        Open.Add(bundle);
        bundle.RegisterScenes();
        return bundle;
    }

    /// <summary>Asset names, lower-case paths with extension, in the bundle's order.</summary>
    public string[] GetAllAssetNames() => (string[])_contents.AssetNames.Clone();

    /// <summary>Scene paths, lower-case with extension, in the bundle's order.</summary>
    public string[] GetAllScenePaths() => (string[])_contents.ScenePaths.Clone();

    /// <summary>True when the bundle holds an asset of that name (full path, path without extension or file name).</summary>
    public bool Contains(string assetName) => _contents.Find(assetName) != null;

    public EngineObject? LoadAsset(string assetName) => LoadAsset(assetName, typeof(EngineObject));

    public T? LoadAsset<T>(string assetName) where T : EngineObject => LoadAsset(assetName, typeof(T)) as T;

    /// <summary>The named asset, or its first sub-asset of <paramref name="type"/>; none when absent. The same object every time until unloaded.</summary>
    public EngineObject? LoadAsset(string assetName, Type type)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        ArgumentNullException.ThrowIfNull(type);
        BundleAsset? asset = _contents.Find(assetName);
        if (asset == null || asset.Kind == BundleAssetKind.Scene) return null;
        foreach (EngineObject? o in Objects(asset))
            if (o != null && type.IsInstanceOfType(o)) return o;
        return null;
    }

    /// <summary>The named asset and its sub-assets (a texture's sprites, an atlas's sprites and picture) of <paramref name="type"/>.</summary>
    public EngineObject[] LoadAssetWithSubAssets(string assetName, Type type)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        BundleAsset? asset = _contents.Find(assetName);
        var result = new List<EngineObject>();
        if (asset != null && asset.Kind != BundleAssetKind.Scene)
            foreach (EngineObject? o in Objects(asset))
                if (o != null && type.IsInstanceOfType(o)) result.Add(o);
        return result.ToArray();
    }

    public EngineObject[] LoadAssetWithSubAssets(string assetName) => LoadAssetWithSubAssets(assetName, typeof(EngineObject));

    public T[] LoadAssetWithSubAssets<T>(string assetName) where T : EngineObject
        => Array.ConvertAll(LoadAssetWithSubAssets(assetName, typeof(T)), static o => (T)o);

    /// <summary>Every asset and sub-asset of <paramref name="type"/>, in the bundle's order.</summary>
    public EngineObject[] LoadAllAssets(Type type)
    {
        var result = new List<EngineObject>();
        foreach (BundleAsset asset in _contents.Assets)
        {
            if (asset.Kind == BundleAssetKind.Scene) continue;
            foreach (EngineObject? o in Objects(asset))
                if (o != null && type.IsInstanceOfType(o)) result.Add(o);
        }
        return result.ToArray();
    }

    public EngineObject[] LoadAllAssets() => LoadAllAssets(typeof(EngineObject));

    public T[] LoadAllAssets<T>() where T : EngineObject => Array.ConvertAll(LoadAllAssets(typeof(T)), static o => (T)o);

    /// <summary>As <see cref="LoadAsset(string, Type)"/>, completing on a later frame.</summary>
    public AssetBundleRequest LoadAssetAsync(string assetName, Type type)
        => AssetBundleRequest.Later(() => { EngineObject? o = LoadAsset(assetName, type); return o == null ? Array.Empty<EngineObject>() : new[] { o }; });

    public AssetBundleRequest LoadAssetAsync<T>(string assetName) where T : EngineObject => LoadAssetAsync(assetName, typeof(T));

    public AssetBundleRequest LoadAssetAsync(string assetName) => LoadAssetAsync(assetName, typeof(EngineObject));

    public AssetBundleRequest LoadAssetWithSubAssetsAsync(string assetName, Type type)
        => AssetBundleRequest.Later(() => LoadAssetWithSubAssets(assetName, type));

    public AssetBundleRequest LoadAllAssetsAsync(Type type) => AssetBundleRequest.Later(() => LoadAllAssets(type));

    public AssetBundleRequest LoadAllAssetsAsync() => LoadAllAssetsAsync(typeof(EngineObject));

    /// <summary>
    /// Closes the bundle: its scenes can no longer be loaded, its name is free again. With
    /// <paramref name="unloadAllLoadedObjects"/> every object loaded from it is destroyed too;
    /// without, they stay alive and belong to nobody.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!Open.Remove(this)) return;
        foreach (BundleAsset asset in _contents.Assets)
        {
            if (asset.Kind != BundleAssetKind.Scene) continue;
            SceneManager.UnregisterScene(AssetFactory.SceneName(asset));
            SceneManager.UnregisterScene(asset.Name);
        }
        if (unloadAllLoadedObjects)
            foreach (EngineObject?[] objects in _loaded.Values)
                foreach (EngineObject? o in objects)
                    if (o.IsAlive()) DestroyImmediate(o);
        _loaded.Clear();
        DestroyImmediate(this);
    }

    /// <summary>Closes every open bundle (objects stay or go as asked).</summary>
    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        foreach (AssetBundle b in Open.ToArray()) b.Unload(unloadAllObjects);
    }

    /// <summary>The name a scene path of this bundle loads under (its scene name), or none when the bundle has no such scene.</summary>
    internal string? GetSceneName(string scenePath)
    {
        BundleAsset? asset = _contents.Find(scenePath);
        return asset is { Kind: BundleAssetKind.Scene } ? AssetFactory.SceneName(asset) : null;
    }

    EngineObject?[] Objects(BundleAsset asset)
    {
        if (_loaded.TryGetValue(asset, out EngineObject?[]? objects)) return objects;
        // An asset that refers to itself, directly or through others, sees itself as absent while it is made.
        _loaded[asset] = Array.Empty<EngineObject?>();
        try
        {
            objects = AssetFactory.Create(asset, this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            objects = Array.Empty<EngineObject?>();
        }
        _loaded[asset] = objects;
        return objects;
    }

    void RegisterScenes()
    {
        foreach (BundleAsset asset in _contents.Assets)
        {
            if (asset.Kind != BundleAssetKind.Scene) continue;
            BundleAsset scene = asset;
            Action<Scene> build = s => AssetFactory.BuildScene(scene, this, s);
            SceneManager.RegisterScene(AssetFactory.SceneName(scene), build);
            SceneManager.RegisterScene(scene.Name, build);
        }
    }

    static AssetBundle()
    {
        EngineHost.ProcessReset += static () => Open.Clear();
    }
}
