namespace Engine;

/// <summary>
/// Scenes by name, built by registered builders. Loads are carried out at the end of the frame in
/// which they were asked for, after the deferred destroys, so no frame stage sees half a scene.
/// </summary>
public static class SceneManager
{
    const string PersistentSceneName = "DontDestroyOnLoad";

    static readonly Dictionary<string, Action<Scene>> Builders = new();
    static readonly List<Scene> Loaded = new();
    static readonly List<(string Name, LoadSceneMode Mode, AsyncOperation Operation)> PendingLoads = new();
    static Scene? _active;
    static Scene? _persistent;
    static int _nextHandle;

    /// <summary>Raised after a scene has been built, with the scene and the mode.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised when a scene has been unloaded.</summary>
    public static event Action<Scene>? sceneUnloaded;

    /// <summary>Scenes in load order; the persistent one last when it exists.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    public static int sceneCount => Loaded.Count;

    /// <summary>The scene that new scene objects go to. An empty "Untitled" scene until one is loaded.</summary>
    public static Scene GetActiveScene() => _active ??= AddScene("Untitled");

    public static bool SetActiveScene(Scene scene)
    {
        if (!Loaded.Contains(scene) || scene == _persistent) return false;
        _active = scene;
        return true;
    }

    public static Scene? GetSceneByName(string name)
    {
        foreach (Scene s in Loaded)
            if (s.name == name) return s;
        return null;
    }

    /// <summary>Registers (or replaces) the builder that fills a scene of that name when it loads.</summary>
    public static void RegisterScene(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        Builders[name] = builder;
    }

    public static bool HasScene(string name) => Builders.ContainsKey(name);

    /// <summary>Forgets the builder of a scene name (a closed bundle's scene); scenes already loaded stay.</summary>
    public static bool UnregisterScene(string name) => Builders.Remove(name);

    /// <summary>Asks for a load at the end of this frame; an unknown name is logged and ignored.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(name, mode);

    /// <summary>As <see cref="LoadScene"/>; the operation is done once the scene is built (or failed).</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new AsyncOperation();
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            operation.Complete();
            return operation;
        }
        PendingLoads.Add((name, mode, operation));
        return operation;
    }

    public static AsyncOperation UnloadSceneAsync(string name)
    {
        var operation = new AsyncOperation();
        Scene? scene = GetSceneByName(name);
        if (scene != null) Unload(scene);
        operation.Complete();
        return operation;
    }

    /// <summary>Carries out the loads asked for during the frame; called by the host at the end of a frame.</summary>
    internal static void RunPendingLoads()
    {
        while (PendingLoads.Count > 0)
        {
            var (name, mode, operation) = PendingLoads[0];
            PendingLoads.RemoveAt(0);
            if (mode == LoadSceneMode.Single)
            {
                for (int i = Loaded.Count - 1; i >= 0; i--)
                    if (Loaded[i] != _persistent) Unload(Loaded[i]);
            }
            Scene? previous = _active;
            Scene scene = AddScene(name);
            _active = scene;
            try
            {
                Builders[name](scene);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            if (mode == LoadSceneMode.Additive && previous is { isLoaded: true }) _active = previous;
            operation.Complete();
            sceneLoaded?.Invoke(scene, mode);
        }
    }

    internal static Scene PersistentScene
    {
        get
        {
            if (_persistent == null)
            {
                _persistent = new Scene(PersistentSceneName, ++_nextHandle);
                Loaded.Add(_persistent);
            }
            return _persistent;
        }
    }

    static Scene AddScene(string name)
    {
        var scene = new Scene(name, ++_nextHandle);
        int at = _persistent != null ? Loaded.IndexOf(_persistent) : Loaded.Count;
        Loaded.Insert(at, scene);
        return scene;
    }

    static void Unload(Scene scene)
    {
        for (int i = scene.Roots.Count - 1; i >= 0; i--) EngineObject.DestroyImmediate(scene.Roots[i]);
        scene.Roots.Clear();
        scene.isLoaded = false;
        Loaded.Remove(scene);
        if (_active == scene) _active = null;
        sceneUnloaded?.Invoke(scene);
    }

    /// <summary>Forgets every scene and builder; for test isolation.</summary>
    internal static void Reset()
    {
        foreach (Scene s in Loaded.ToArray())
            for (int i = s.Roots.Count - 1; i >= 0; i--) EngineObject.DestroyImmediate(s.Roots[i]);
        Loaded.Clear();
        Builders.Clear();
        PendingLoads.Clear();
        _active = null;
        _persistent = null;
        sceneLoaded = null;
        sceneUnloaded = null;
    }
}
