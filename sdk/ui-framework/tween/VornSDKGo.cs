using System.Collections;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Sdk;

/// <summary>
/// The SDK's tween manager: a component on a persistent object that steps tweens of its own runner
/// once per frame and hosts the SDK's delayed calls, <c>Until</c> and delayed (de)activation, all in
/// scaled game time. Apart from the foundation's delayed calls: cancelling one never touches the other.
/// Main thread only.
/// </summary>
public sealed class VornSDKGo : Behaviour
{
    public const string HostObjectName = "VornSDKGo";

    /// <summary>A pending delayed call.</summary>
    public interface IDelayCallObject { }

    public sealed class DelayCallObject : IDelayCallObject
    {
        public Action? callback;
        public float delayTime;
        public bool isCancled;
    }

    public sealed class DelayCallObject<T> : IDelayCallObject
    {
        public Action<T>? callback;
        public float delayTime;
        public T? param;
        public bool isCancled;
    }

    private static readonly List<IDelayCallObject> delaycallList = new();
    private static readonly Action<SceneObject?> Activate = ActivateGB;
    private static readonly Action<SceneObject?> Deactivate = DeActivateGB;
    private static VornSDKGo? _instance;
    private static bool _quitting;

    static VornSDKGo() => EngineHost.ProcessReset += () =>
    {
        delaycallList.Clear();
        _instance = null;
        _quitting = false;
    };

    public TweenRunner runner { get; } = new();

    /// <summary>The pending delayed calls, in the order scheduled.</summary>
    public static IReadOnlyList<IDelayCallObject> PendingDelayCalls => delaycallList;

    /// <summary>The manager: the scene's own when it holds one, else made on first use; none while the application quits.</summary>
    public static VornSDKGo? Instance
    {
        get
        {
            if (_quitting) return null;
            if (_instance.IsAlive()) return _instance;
            _instance = FindObjectOfType<VornSDKGo>() ?? new SceneObject(HostObjectName).AddComponent<VornSDKGo>();
            return _instance;
        }
    }

    public static Tween? to(object target, float duration, TweenConfig config) => Instance?.runner.Add(new Tween(target, duration, config));

    public static Tween? from(object target, float duration, TweenConfig config)
    {
        config.SetIsFrom();
        return Instance?.runner.Add(new Tween(target, duration, config));
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delayTime"/> game seconds; before returning when the delay is 0 or less.</summary>
    public static void DelayCall(Action action, float delayTime) => Instance?.StartRoutine(Instance.waitThenCallback(delayTime, action));

    public static void DelayCall<T>(Action<T> action, float delayTime, T param) =>
        Instance?.StartRoutine(Instance.waitThenCallback(delayTime, action, param));

    public static void CancelDelayCall(Action action) =>
        CancelWhere(static (entry, a) => entry is DelayCallObject plain && Equals(plain.callback, a) && (plain.isCancled = true), action);

    public static void CancelDelayCall<T>(Action<T> action) =>
        CancelWhere(static (entry, a) => entry is DelayCallObject<T> typed && Equals(typed.callback, a) && (typed.isCancled = true), action);

    /// <summary>Runs <paramref name="action"/> once, at the first frame step in which <paramref name="func"/> holds.</summary>
    public static void Until(Func<bool> func, Action? action) => Instance?.StartRoutine(Instance.UntilCallBack(func, action));

    public static void DelayActivate(SceneObject? obj, float delayTime) => DelayCall(Activate, delayTime, obj);

    public static void DelayDeActivate(SceneObject? obj, float delayTime) => DelayCall(Deactivate, delayTime, obj);

    public static void CancelActivation(SceneObject? obj) =>
        CancelWhere(static (entry, o) => entry is DelayCallObject<SceneObject?> call && ReferenceEquals(call.param, o)
            && (Equals(call.callback, Activate) || Equals(call.callback, Deactivate)) && (call.isCancled = true), obj);

    /// <summary>One tween per graphic under <paramref name="target"/> (itself and its active descendants).</summary>
    public static void toTransform(Transform target, float duration, TweenConfig config) => toTransform(target, duration, config, null);

    public static void toTransform(Transform target, float duration, TweenConfig config, string[]? excepts)
    {
        foreach (Graphic graphic in target.GetComponentsInChildren<Graphic>(false))
        {
            if (excepts != null && Array.IndexOf(excepts, graphic.sceneObject.name) >= 0) continue;
            to(graphic, duration, config);
        }
    }

    public IEnumerator waitThenCallback(float delayTime, Action callback)
    {
        var entry = new DelayCallObject { callback = callback, delayTime = delayTime };
        delaycallList.Add(entry);
        float remaining = delayTime;
        try
        {
            while (!entry.isCancled)
            {
                if (remaining > 0f)
                {
                    remaining -= Time.deltaTime;
                    yield return null;
                    continue;
                }
                delaycallList.Remove(entry);
                callback();
                break;
            }
        }
        finally
        {
            entry.callback = null;
        }
    }

    public IEnumerator waitThenCallback<T>(float delayTime, Action<T> callback, T param)
    {
        var entry = new DelayCallObject<T> { callback = callback, delayTime = delayTime, param = param };
        delaycallList.Add(entry);
        float remaining = delayTime;
        try
        {
            while (!entry.isCancled)
            {
                if (remaining > 0f)
                {
                    remaining -= Time.deltaTime;
                    yield return null;
                    continue;
                }
                delaycallList.Remove(entry);
                callback(param);
                break;
            }
        }
        finally
        {
            entry.callback = null;
        }
    }

    public IEnumerator UntilCallBack(Func<bool> callback, Action? action)
    {
        while (!callback()) yield return null;
        action?.Invoke();
    }

    private static void ActivateGB(SceneObject? obj)
    {
        if (obj.IsAlive()) obj!.SetActive(true);
    }

    private static void DeActivateGB(SceneObject? obj)
    {
        if (obj.IsAlive()) obj!.SetActive(false);
    }

    // Walks the pending calls from the front; the test marks a matching record cancelled and answers true, and the record leaves the list.
    private static void CancelWhere<TArg>(Func<IDelayCallObject, TArg, bool> cancelIfMatching, TArg arg)
    {
        for (int i = 0; i < delaycallList.Count;)
        {
            if (cancelIfMatching(delaycallList[i], arg)) delaycallList.RemoveAt(i);
            else i++;
        }
    }

    protected override void Awake() => DontDestroyOnLoad(sceneObject);

    protected override void Update() => runner.Step(Time.deltaTime, Time.unscaledDeltaTime);

    protected override void OnApplicationQuit() => _quitting = true;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
