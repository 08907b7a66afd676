using System.Collections;

namespace Engine.Content;

/// <summary>
/// The addressable content: catalogues map addresses to assets and scenes in bundles, and bundles to
/// packaged files or URLs. Loads by address return handles; the bundles a load needs (its bundle and
/// that bundle's dependencies, dependencies first) stay open while any handle that needed them is
/// held, and are closed, with their objects, when the last is released. Remote bundles are fetched
/// into <see cref="BundleCache"/> and checked against the catalogue's size and SHA-256 first.
/// Main thread only.
/// </summary>
public static class ContentSystem
{
    /// <summary>Seconds of engine time one bundle download may take, as the file downloader allows; past it the download fails with "Request timeout".</summary>
    public const int BundleFetchTimeoutSeconds = 60;

    static readonly List<ContentLocator> Locators = new();
    static bool _initialized;

    static ContentSystem()
    {
        EngineHost.ProcessReset += Reset;
    }

    /// <summary>
    /// Maps a location to the path or URL actually read; none keeps the location's internal id. Bundles
    /// only: it is asked once per bundle each time one is opened, sized or downloaded, and again after a
    /// copy it pointed at failed its check and was passed over.
    /// </summary>
    public static Func<ContentLocation, string>? InternalIdTransformFunc { get; set; }

    /// <summary>Fills a "{name}" placeholder of a catalogue's internal ids when the catalogue is loaded; a name it answers none for makes that catalogue fail.</summary>
    public static Func<string, string?>? PlaceholderResolver { get; set; }

    /// <summary>The catalogue <see cref="InitializeAsync"/> loads first, when the file is there: the packaged "catalog.json" of the streaming assets' "Android" folder unless set.</summary>
    public static string PackagedCatalogPath { get; set; } = "";

    /// <summary>The loaded catalogues' locators, in load order; addresses are looked up in this order.</summary>
    public static IReadOnlyList<ContentLocator> ResourceLocators => Locators;

    /// <summary>Prepares the content system and loads the packaged catalogue when there is one. Loads by address do this by themselves when it was not done.</summary>
    public static ContentHandle<ContentLocator> InitializeAsync()
    {
        _initialized = true;
        string packaged = PackagedCatalogFile;
        if (!File.Exists(packaged)) return Start<ContentLocator>(CompletedOperation.Later("Initialize", null, null));
        return LoadContentCatalogAsync(packaged);
    }

    /// <summary>Forgets every loaded catalogue; open bundles stay open until their handles are released.</summary>
    public static void ClearResourceLocators() => Locators.Clear();

    public static void RemoveResourceLocator(ContentLocator locator) => Locators.Remove(locator);

    /// <summary>
    /// Loads a catalogue file (".json" with its ".hash" beside it) and adds its locator. A missing,
    /// malformed or mismatching catalogue fails: no locator, the error text says why.
    /// </summary>
    public static ContentHandle<ContentLocator> LoadContentCatalogAsync(string catalogPath, bool autoReleaseHandle = false)
    {
        ArgumentNullException.ThrowIfNull(catalogPath);
        _initialized = true;
        var op = new CatalogLoadOperation(catalogPath, Locators, replaceLoaded: false);
        var handle = Start<ContentLocator>(op);
        if (autoReleaseHandle) op.AddCompleted(static o => o.Release());
        return handle;
    }

    /// <summary>
    /// Loads a catalogue beside the loaded ones and drops every other one only once it has loaded: until
    /// then the catalogues loaded before (the packaged one among them) keep answering, and when it fails
    /// they stay. A catalogue file that failed is for the caller to delete (<see cref="ContentCatalog.DeleteFiles"/>).
    /// </summary>
    public static ContentHandle<ContentLocator> ReplaceContentCatalogsAsync(string catalogPath)
    {
        ArgumentNullException.ThrowIfNull(catalogPath);
        _initialized = true;
        return Start<ContentLocator>(new CatalogLoadOperation(catalogPath, Locators, replaceLoaded: true));
    }

    /// <summary>Loads the asset at an address: its bundles are opened first, then the asset is loaded from its bundle.</summary>
    public static ContentHandle<T> LoadAssetAsync<T>(object key)
    {
        EnsureInitialized();
        ContentLocation? location = LocateOne(key, typeof(T));
        if (location == null) return Start<T>(CompletedOperation.Later($"LoadAsset({key})", null, $"no location for the key '{key}' and type {typeof(T).Name}"));
        return Start<T>(new AssetLoadOperation(location, typeof(T)));
    }

    /// <summary>Loads the scene at an address through <see cref="SceneManager"/> once its bundles are open. <paramref name="activateOnLoad"/> and <paramref name="priority"/> are kept for callers; scenes always activate when built.</summary>
    public static ContentHandle<SceneInstance> LoadSceneAsync(object key, LoadSceneMode loadMode = LoadSceneMode.Single, bool activateOnLoad = true, int priority = 100)
    {
        EnsureInitialized();
        ContentLocation? location = LocateOne(key, typeof(SceneInstance));
        if (location == null) return Start<SceneInstance>(CompletedOperation.Later($"LoadScene({key})", null, $"no scene location for the key '{key}'"));
        return Start<SceneInstance>(new SceneLoadOperation(location, loadMode));
    }

    /// <summary>Unloads a scene loaded by address, then gives back its load handle (closing its bundles when nothing else holds them).</summary>
    public static ContentHandle<SceneInstance> UnloadSceneAsync(ContentHandle<SceneInstance> handle, bool autoReleaseHandle = true)
    {
        var op = new SceneUnloadOperation(handle);
        var result = Start<SceneInstance>(op);
        if (autoReleaseHandle) op.AddCompleted(static o => o.Release());
        return result;
    }

    /// <summary>Bytes still to download for the keys: the remote bundles they need that are not in the cache and not found by the location transform.</summary>
    public static ContentHandle<long> GetDownloadSizeAsync(object key) => GetDownloadSizeAsync(KeysOf(key));

    public static ContentHandle<long> GetDownloadSizeAsync(IEnumerable keys)
    {
        EnsureInitialized();
        List<ContentLocation> bundles = BundlesOf(KeysOf(keys), MergeMode.Union);
        return Start<long>(new DownloadSizeOperation(bundles));
    }

    /// <summary>
    /// Downloads into the bundle cache every remote bundle the keys need that is not there yet, each
    /// through a temporary file checked for size and SHA-256. Succeeds only when all of them arrived.
    /// </summary>
    public static ContentHandle DownloadDependenciesAsync(IEnumerable keys, MergeMode mode, bool autoReleaseHandle = false)
    {
        EnsureInitialized();
        List<ContentLocation> bundles = BundlesOf(KeysOf(keys), mode);
        var op = new DownloadOperation(bundles);
        ContentHandle handle = Start<object>(op);
        if (autoReleaseHandle) op.AddCompleted(static o => o.Release());
        return handle;
    }

    public static ContentHandle DownloadDependenciesAsync(object key, bool autoReleaseHandle = false)
        => DownloadDependenciesAsync(KeysOf(key), MergeMode.Union, autoReleaseHandle);

    /// <summary>Gives a handle back; the operation frees what it holds once all its handles are back.</summary>
    public static void Release(ContentHandle handle) => handle.Release();

    public static void Release<T>(ContentHandle<T> handle) => handle.Release();

    /// <summary>The locations of a key in the loaded catalogues, first catalogue first.</summary>
    public static bool Locate(object key, Type? type, out IList<ContentLocation> locations)
    {
        foreach (ContentLocator l in Locators)
            if (l.Locate(key, type, out locations)) return true;
        locations = Array.Empty<ContentLocation>();
        return false;
    }

    /// <summary>The path or URL a bundle location is read from: the transform's answer, or its internal id.</summary>
    internal static string ResolvePath(ContentLocation bundle)
    {
        Func<ContentLocation, string>? transform = InternalIdTransformFunc;
        if (transform == null) return bundle.InternalId;
        string? mapped = transform(bundle);
        return string.IsNullOrEmpty(mapped) ? bundle.InternalId : mapped;
    }

    static string PackagedCatalogFile => PackagedCatalogPath.Length > 0
        ? PackagedCatalogPath
        : Path.Combine(Application.streamingAssetsPath, "Android", "catalog.json");

    static void EnsureInitialized()
    {
        if (_initialized) return;
        InitializeAsync().WaitForCompletion();
    }

    static ContentHandle<T> Start<T>(ContentOperation op)
    {
        ContentRunner.Add(op);
        return new ContentHandle<T>(op);
    }

    static ContentLocation? LocateOne(object key, Type type)
        => Locate(key, type, out IList<ContentLocation> found) ? found[0] : null;

    static List<object> KeysOf(object key) => new() { key };

    static List<object> KeysOf(IEnumerable keys)
    {
        var list = new List<object>();
        if (keys is string s) { list.Add(s); return list; }
        foreach (object? k in keys) if (k != null) list.Add(k);
        return list;
    }

    /// <summary>
    /// The bundle locations the keys need: a bundle key's own location, an entry's bundle and their
    /// dependencies, each after what it depends on; merged as asked. Keys share one visited set (a bundle
    /// seen once brought all its dependencies with it), except for an intersection, which needs each
    /// key's own set.
    /// </summary>
    static List<ContentLocation> BundlesOf(List<object> keys, MergeMode mode)
    {
        var result = new List<ContentLocation>();
        var seen = new HashSet<ContentLocation>();
        HashSet<ContentLocation>? common = null;
        foreach (object key in keys)
        {
            var roots = new List<ContentLocation>();
            if (Locate(key, null, out IList<ContentLocation> found))
                foreach (ContentLocation l in found)
                {
                    if (l.Data is BundleRequestOptions) roots.Add(l);
                    else roots.AddRange(l.Dependencies);
                }
            Func<ContentLocation, bool>? skip = mode == MergeMode.Intersection ? null : seen.Contains;
            List<ContentLocation> mine = DependencyOrder.DeepestFirst(roots, static l => l.Dependencies, skip);
            if (mode == MergeMode.Intersection)
            {
                if (common == null) common = new HashSet<ContentLocation>(mine);
                else common.IntersectWith(mine);
            }
            foreach (ContentLocation b in mine)
                if (seen.Add(b)) result.Add(b);
            if (mode == MergeMode.None) break;
            if (mode == MergeMode.UseFirst && mine.Count > 0) break;
        }
        if (common != null) result.RemoveAll(b => !common.Contains(b));
        return result;
    }

    static void Reset()
    {
        Locators.Clear();
        _initialized = false;
        InternalIdTransformFunc = null;
        PlaceholderResolver = null;
        PackagedCatalogPath = "";
        OpenBundles.Reset();
        BundleFetch.Reset();
        ContentRunner.Reset();
        BundleCache.Reset();
    }
}
