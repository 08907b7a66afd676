using Engine;
using Engine.UI;

namespace Client.Services;

/// <summary>
/// The screen lock: an invisible overlay whose UI raycaster swallows UI input while a counted lock is
/// held. Timed locks release themselves; a release never cancels another lock's timer. Main thread only.
/// </summary>
public sealed class ScreenLock : Behaviour
{
    public static readonly string PATH = "AppDelegate/Prefabs/ScreenLock";

    static ScreenLock? instance;

    GraphicRaycaster? _raycaster;
    int _lockCount;

    static ScreenLock() => EngineHost.ProcessReset += () => instance = null;

    /// <summary>The overlay's component, or none before <see cref="Initialize"/>.</summary>
    public static ScreenLock? Instance => instance.IsAlive() ? instance : null;

    /// <summary>Whether a lock is held.</summary>
    public bool IsLocked => _lockCount > 0;

    /// <summary>The locks held.</summary>
    public int LockCount => _lockCount;

    /// <summary>Makes the overlay from its template when there is none.</summary>
    public static void Initialize()
    {
        if (Instance != null) return;
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(PATH);
        if (template == null)
        {
            Log.Error("ScreenLock template missing: " + PATH);
            return;
        }
        Instantiate(template);
    }

    /// <summary>Takes one lock and blocks UI input; with <paramref name="time"/> above 0 the lock is given back after that many seconds.</summary>
    public void LockUI(float time)
    {
        _lockCount++;
        if (_raycaster.IsAlive()) _raycaster!.enabled = true;
        if (time > 0) Invoke(nameof(UnlockUI), time);
    }

    /// <summary>Gives one lock back; the last one frees UI input. The count never stays below 0.</summary>
    public void UnlockUI()
    {
        _lockCount--;
        if (_lockCount >= 1) return;
        _lockCount = 0;
        if (_raycaster.IsAlive()) _raycaster!.enabled = false;
    }

    /// <summary>Drops every lock and every pending timed release.</summary>
    public void UnlockAll()
    {
        _lockCount = 0;
        if (_raycaster.IsAlive()) _raycaster!.enabled = false;
        CancelInvoke(nameof(UnlockUI));
    }

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(sceneObject);
        _raycaster = GetComponent<GraphicRaycaster>();
        if (_raycaster.IsAlive()) _raycaster!.enabled = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
