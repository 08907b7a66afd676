using System.Buffers;
using Engine;

namespace Quorrin.Core;

/// <summary>
/// Turns <see cref="ClassBind"/> records into live game-code components: for every loaded scene when
/// it is created and whenever a scene finishes loading, and for each new object handed to
/// <see cref="DoBindObj"/>. Binding needs the game code's types registered first. Main thread only.
/// </summary>
public class ClassBindMgr : Behaviour
{
    private static ClassBindMgr? _instance;

    /// <summary>The currently loaded scenes, kept by the engine's scene events.</summary>
    public static List<Scene> LoadedScenes = new();

    private static List<ClassBind> cbs = new();

    // Lists for the components found under one object; binding can reach a nested DoBindObj (an
    // added class that makes objects), so each call takes its own and gives it back.
    [ThreadStatic] private static Stack<List<ClassBind>>? _freeLists;

    static ClassBindMgr() => EngineHost.ProcessReset += () =>
    {
        _instance = null;
        LoadedScenes = new List<Scene>();
        cbs = new List<ClassBind>();
    };

    /// <summary>Creates the manager on its own object "ClassBindMgr", kept across scene loads; its creation binds every loaded scene.</summary>
    public static void Instantiate()
    {
        var obj = new SceneObject("ClassBindMgr");
        DontDestroyOnLoad(obj);
        obj.AddComponent<ClassBindMgr>();
    }

    protected override void Awake()
    {
        if (_instance.IsAlive())
        {
            Destroy(this);
            return;
        }
        _instance = this;
        LoadedScenes = new List<Scene> { SceneManager.GetActiveScene() };
        cbs = new List<ClassBind>();
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
        DoBind();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
        _instance = null;
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        LoadedScenes.Add(scene);
        DoBind();
    }

    private static void OnSceneUnloaded(Scene scene) => LoadedScenes.Remove(scene);

    /// <summary>Binds every <see cref="ClassBind"/> under <paramref name="obj"/>, inactive ones included.</summary>
    public static void DoBindObj(SceneObject? obj)
    {
        if (!obj.IsAlive()) return;
        Stack<List<ClassBind>> free = _freeLists ??= new Stack<List<ClassBind>>();
        List<ClassBind> found = free.Count > 0 ? free.Pop() : new List<ClassBind>();
        try
        {
            obj!.GetComponentsInChildren(true, found);
            if (found.Count > 0) DoBind(found);
        }
        finally
        {
            found.Clear();
            free.Push(found);
        }
    }

    /// <summary>Binds every <see cref="ClassBind"/> of every loaded scene.</summary>
    public static void DoBind()
    {
        cbs = FindObjectsOfTypeAll<ClassBind>();
        DoBind(cbs);
    }

    /// <summary>
    /// Adds every class of the batch, then assigns every value, then enables: a value may name a
    /// component added in the same batch, and each object stays inactive from its adding to its
    /// assigning. Objects deactivated here are active again also when a pass fails.
    /// </summary>
    public static void DoBind(List<ClassBind> cbs)
    {
        // A new object brings a handful of bindings: their flags live on the stack.
        if (cbs.Count <= StackFlags)
        {
            DoBind(cbs, stackalloc bool[cbs.Count]);
            return;
        }
        bool[] wasActive = ArrayPool<bool>.Shared.Rent(cbs.Count);
        try
        {
            DoBind(cbs, wasActive);
        }
        finally
        {
            ArrayPool<bool>.Shared.Return(wasActive);
        }
    }

    private const int StackFlags = 64;

    private static void DoBind(List<ClassBind> cbs, Span<bool> wasActive)
    {
        int deactivated = 0;
        try
        {
            for (; deactivated < cbs.Count; deactivated++)
            {
                ClassBind cb = cbs[deactivated];
                wasActive[deactivated] = cb.gameObject.activeInHierarchy;
                if (wasActive[deactivated]) cb.gameObject.SetActive(false);
                foreach (_ClassBind? r in cb.ScriptsToBind)
                    if (r != null && !r.Added) cb.AddClass(r);
            }
            foreach (ClassBind cb in cbs)
                foreach (_ClassBind? r in cb.ScriptsToBind)
                    if (r != null && !r.BoundData) cb.SetVal(r);
        }
        catch
        {
            for (int i = 0; i < deactivated && i < cbs.Count; i++)
                if (wasActive[i]) cbs[i].gameObject.SetActive(true);
            if (deactivated < cbs.Count && wasActive[deactivated]) cbs[deactivated].gameObject.SetActive(true);
            throw;
        }

        for (int i = 0; i < cbs.Count; i++)
        {
            ClassBind cb = cbs[i];
            if (wasActive[i]) cb.gameObject.SetActive(true);
            foreach (_ClassBind? r in cb.ScriptsToBind)
                if (r != null && !r.Activated) cb.Active(r);
        }
    }

    /// <summary>Adds, assigns and enables for one component, leaving its object's activity alone.</summary>
    public static void BindOne(ClassBind cb)
    {
        foreach (_ClassBind? r in cb.ScriptsToBind)
            if (r != null && !r.Added) cb.AddClass(r);
        foreach (_ClassBind? r in cb.ScriptsToBind)
            if (r != null && !r.BoundData) cb.SetVal(r);
        foreach (_ClassBind? r in cb.ScriptsToBind)
            if (r != null && !r.Activated) cb.Active(r);
    }

    /// <summary>Every T under the root objects of <see cref="LoadedScenes"/>, inactive ones included, scene by scene and root by root.</summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : class
    {
        var result = new List<T>();
        foreach (Scene scene in LoadedScenes)
            foreach (SceneObject root in scene.RootObjects)
                root.GetComponentsInChildren(true, result);
        return result;
    }
}
