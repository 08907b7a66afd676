namespace Engine;

/// <summary>
/// The built-in resources: assets by path without extension ("Language/LocalizationConfig"), given
/// directly, made on first load by a factory, or read from a folder of files. A missing asset is an
/// answer (none), never a hang.
/// </summary>
public static class ResourceRegistry
{
    static readonly Dictionary<string, object> Assets = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<object?>> Factories = new(StringComparer.Ordinal);
    // The factories of assets already made, so that an unloaded asset can be made again on its next load.
    static readonly Dictionary<string, Func<object?>> Made = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<string, string, object?>> FileLoaders = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<(ResourceRequest Request, string Path, Type Type)> Queued = new();

    /// <summary>File endings read as text assets by <see cref="RegisterFolder"/> when no loader claims them.</summary>
    public static readonly string[] TextFileEndings = { ".txt", ".json", ".bytes", ".xml", ".csv", ".properties", ".html", ".htm", ".yaml", ".md" };

    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        string key = Normalise(path);
        Factories.Remove(key);
        Made.Remove(key);
        Assets[key] = asset;
    }

    /// <summary>Registers an asset that is made on its first load (content built in code).</summary>
    public static void Register(string path, Func<object?> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        string key = Normalise(path);
        Assets.Remove(key);
        Made.Remove(key);
        Factories[key] = factory;
    }

    /// <summary>Reads files of an ending into assets (textures from ".png", say); the loader gets the file path and the asset name.</summary>
    public static void RegisterFileLoader(string fileEnding, Func<string, string, object?> loader)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileEnding);
        ArgumentNullException.ThrowIfNull(loader);
        FileLoaders[fileEnding] = loader;
    }

    /// <summary>
    /// Registers every file below <paramref name="directory"/> under its relative path without the
    /// ending; files are read on first load. Text endings become <see cref="TextAsset"/>s.
    /// </summary>
    public static void RegisterFolder(string directory)
    {
        if (!Directory.Exists(directory)) return;
        string root = Path.GetFullPath(directory);
        foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            string ending = Path.GetExtension(file);
            string key = relative[..^ending.Length];
            string assetName = Path.GetFileNameWithoutExtension(file);
            string path = file;
            if (FileLoaders.TryGetValue(ending, out Func<string, string, object?>? loader))
                Register(key, () => loader(path, assetName));
            else if (Array.IndexOf(TextFileEndings, ending.ToLowerInvariant()) >= 0)
                Register(key, () => new TextAsset(assetName, File.ReadAllBytes(path)));
        }
    }

    public static bool Contains(string path)
    {
        string key = Normalise(path);
        return Assets.ContainsKey(key) || Factories.ContainsKey(key);
    }

    /// <summary>The asset at the path if it is a T; none otherwise.</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type type)
    {
        object? asset = Get(Normalise(path));
        return asset != null && type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>Every T directly or deeper below the folder, in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        string prefix = Normalise(folder);
        if (prefix.Length > 0) prefix += "/";
        var keys = new List<string>();
        foreach (string key in Assets.Keys) if (key.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(key);
        foreach (string key in Factories.Keys) if (key.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(key);
        keys.Sort(StringComparer.Ordinal);
        var result = new List<T>();
        foreach (string key in keys)
            if (Get(key) is T t) result.Add(t);
        return result;
    }

    /// <summary>Loads on the next frame; the request completes on the main thread with the asset or none.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => LoadAsync(path, typeof(T));

    public static ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest();
        Queued.Add((request, path, type));
        return request;
    }

    public static bool Unregister(string path)
    {
        string key = Normalise(path);
        Made.Remove(key);
        return Assets.Remove(key) | Factories.Remove(key);
    }

    /// <summary>
    /// Frees one loaded asset: a resource made by a factory or read from a file is forgotten and made
    /// anew on its next load; an asset registered as an object, or one of no registry, stays as it is
    /// (there is nothing to make it from again). Holders of the old object keep it.
    /// </summary>
    public static void UnloadAsset(object? asset)
    {
        if (asset == null) return;
        string? found = null;
        foreach (var (key, value) in Assets)
            if (ReferenceEquals(value, asset) && Made.ContainsKey(key)) { found = key; break; }
        if (found != null) Forget(found);
    }

    /// <summary>
    /// Frees every loaded resource that can be made again (made by a factory or read from a file) and
    /// drops the registrations of destroyed objects. Done at once; the operation is complete on return.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var remakeable = new List<string>(Made.Keys);
        foreach (string key in remakeable) Forget(key);
        var dead = new List<string>();
        foreach (var (key, value) in Assets)
            if (value is EngineObject e && e.destroyed) dead.Add(key);
        foreach (string key in dead) Assets.Remove(key);
        var done = new AsyncOperation();
        done.Complete();
        return done;
    }

    static void Forget(string key)
    {
        Assets.Remove(key);
        Factories[key] = Made[key];
        Made.Remove(key);
    }

    /// <summary>Completes the loads asked for before this frame; called by the host at the start of a frame.</summary>
    internal static void RunPendingLoads()
    {
        if (Queued.Count == 0) return;
        var batch = Queued.ToArray();
        Queued.Clear();
        foreach (var (request, path, type) in batch)
        {
            object? asset;
            try
            {
                asset = Load(path, type);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                asset = null;
            }
            request.Finish(asset);
        }
    }

    static object? Get(string key)
    {
        if (Assets.TryGetValue(key, out object? asset)) return asset is EngineObject e && e.destroyed ? null : asset;
        if (!Factories.TryGetValue(key, out Func<object?>? factory)) return null;
        object? made = factory();
        Factories.Remove(key);
        if (made != null)
        {
            Assets[key] = made;
            Made[key] = factory;
        }
        return made;
    }

    static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Replace('\\', '/').Trim('/');
    }

    internal static void Reset()
    {
        Assets.Clear();
        Factories.Clear();
        Made.Clear();
        FileLoaders.Clear();
        Queued.Clear();
    }
}
