using Engine;

namespace Platform.Tweening;

/// <summary>
/// The persistent host that steps every tween once per frame, at the update stage, with the frame's
/// scaled or real time. Made on first use on a scene object kept across scene loads; also the host
/// of routines that belong to the tween library's users (delayed calls).
/// </summary>
public sealed class TweenHost : Behaviour
{
    public const string HostObjectName = "TweenHost";

    static TweenHost? _instance;
    static bool _quitting;

    static TweenHost() => EngineHost.ProcessReset += () =>
    {
        _instance = null;
        _quitting = false;
    };

    public TweenRunner runner { get; } = new();

    /// <summary>The host, made on first use; none while the application quits, so nothing new starts then.</summary>
    public static TweenHost? Instance
    {
        get
        {
            if (_quitting) return null;
            if (!_instance.IsAlive()) _instance = new SceneObject(HostObjectName).AddComponent<TweenHost>();
            return _instance;
        }
    }

    /// <summary>Starts a tween of <paramref name="target"/> towards the configured values.</summary>
    public static Tween? to(object target, float duration, TweenConfig config) => Add(new Tween(target, duration, config));

    /// <summary>Starts a tween of <paramref name="target"/> from the configured values to its current ones.</summary>
    public static Tween? from(object target, float duration, TweenConfig config)
    {
        config.SetIsFrom();
        return Add(new Tween(target, duration, config));
    }

    /// <summary>Hands a tween to the host; none when there is no host (the application is quitting).</summary>
    public static Tween? Add(Tween tween)
    {
        TweenHost? host = Instance;
        return host == null ? null : host.runner.Add(tween);
    }

    public static void FindByTag(string tag, List<Tween> results) => _instance?.runner.FindByTag(tag, results);

    public static void FindByTarget(object target, List<Tween> results) => _instance?.runner.FindByTarget(target, results);

    public static int StopByTag(string tag) => _instance?.runner.StopByTag(tag) ?? 0;

    public static int StopByTarget(object target) => _instance?.runner.StopByTarget(target) ?? 0;

    protected override void Awake() => DontDestroyOnLoad(sceneObject);

    protected override void Update() => runner.Step(Time.deltaTime, Time.unscaledDeltaTime);

    protected override void OnApplicationQuit() => _quitting = true;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
