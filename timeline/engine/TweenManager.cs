using Engine;

namespace Corvatt;

/// <summary>
/// Owns the live top-level tweens and advances each once per frame by the frame's game or real step
/// times its time scale. It lives on a hidden object kept across scene loads, made on first use.
/// After every other late update it places the tweens registered too late for this frame's walk at
/// time 0, so what is built during a frame shows its start in that frame.
/// </summary>
public sealed class TweenManager : Behaviour
{
    /// <summary>The ease a new tween with <see cref="Ease.Default"/> gets.</summary>
    public static Ease defaultEase = Ease.OutQuad;

    static TweenManager? _instance;
    static readonly Stack<ReusableTween> Pool = new();
    static long _nextId = 1;

    readonly List<ReusableTween> _tweens = new();
    readonly List<ReusableTween> _registeredLate = new();
    int _walkedFrame = -1;
    bool _hooked;

    static TweenManager()
    {
        EngineHost.ProcessReset += static () =>
        {
            _instance = null;
            Pool.Clear();
        };
    }

    /// <summary>The manager, made (on a hidden object kept across scene loads) when first asked for.</summary>
    public static TweenManager Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            var holder = new SceneObject("Corvatt Tween Manager");
            DontDestroyOnLoad(holder);
            _instance = holder.AddComponent<TweenManager>();
            return _instance;
        }
    }

    /// <summary>The number of top-level tweens the manager holds, live or waiting to be let go.</summary>
    public int tweensCount => _tweens.Count;

    internal static ReusableTween Take()
    {
        ReusableTween t = Pool.Count > 0 ? Pool.Pop() : new ReusableTween();
        t.isPooled = true;
        long id = _nextId++;
        // 100 marks the records kept in timeline data.
        if (id == 100) id = _nextId++;
        t.id = id;
        return t;
    }

    internal static void Register(ReusableTween tween)
    {
        TweenManager m = Instance;
        m.Hook();
        tween.isListed = true;
        m._tweens.Add(tween);
        if (m._walkedFrame == Time.frameCount) m._registeredLate.Add(tween);
    }

    internal static void ReturnToPool(ReusableTween tween)
    {
        Clear(tween);
        Pool.Push(tween);
    }

    protected override void Awake() => Hook();

    protected override void OnDestroy()
    {
        if (_hooked) FrameHooks.AfterLateUpdates -= PlaceLateRegistered;
        _hooked = false;
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        _walkedFrame = Time.frameCount;
        float gameStep = Time.deltaTime;
        float realStep = Time.unscaledDeltaTime;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            ReusableTween t = _tweens[i];
            if (!t._isAlive || !t.isTopLevel) continue;
            if (t._isPaused)
            {
                if (t.target is EngineObject o && o.destroyed) t.StopEmergently();
                continue;
            }
            float step = (t.settings.useUnscaledTime ? realStep : gameStep) * t.timeScale;
            try
            {
                t.MoveTo(t.elapsedTimeTotal + step, true);
            }
            catch (Exception e)
            {
                // One failing setter must not hold up every other tween of the frame.
                Log.Exception(e);
            }
        }
        Compact();
    }

    void Compact()
    {
        int write = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            ReusableTween t = _tweens[i];
            if (t._isAlive && t.isTopLevel)
            {
                // Most frames keep every tween: nothing moves, so nothing is written.
                if (write != i) _tweens[write] = t;
                write++;
                continue;
            }
            // Tweens taken into a sequence are its to move; dead ones outside any go back to the pool.
            t.isListed = false;
            if (!t._isAlive && t.isTopLevel && t.isPooled) ReturnToPool(t);
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    void PlaceLateRegistered()
    {
        for (int i = 0; i < _registeredLate.Count; i++)
        {
            ReusableTween t = _registeredLate[i];
            if (t._isAlive && !t.startEndValue.startFromCurrent && t.settings.startDelay == 0f && t.AdditiveType == 0
                && !(t.target is EngineObject o && o.destroyed) && t.isTopLevel && t.elapsedTimeTotal == 0f)
                t.MoveTo(0f, false);
        }
        _registeredLate.Clear();
    }

    void Hook()
    {
        if (_hooked) return;
        FrameHooks.AfterLateUpdates += PlaceLateRegistered;
        _hooked = true;
    }

    static void Clear(ReusableTween t)
    {
        t.id = -1;
        t.unityTarget = null;
        t.target = null;
        t._isPaused = t._isAlive = t._isRelative = false;
        t.elapsedTimeTotal = t.easedInterpolationFactor = t.cycleDuration = 0f;
        t.startEndValue = default;
        t.diff = t.prevVal = default;
        t.AdditiveType = 0;
        t.OnEventTrigger = null;
        t.cacheAdditiveValue = false;
        t.settings = default;
        t.cyclesDone = 0;
        t.longParam = 0;
        t.boolOp = false;
        t.StOp = null;
        t.onValueChange = t.onComplete = t.onUpdate = null;
        t.waitDelay = 0f;
        t.sequence = default;
        t.prev = t.next = t.prevSibling = t.nextSibling = default;
        t.getter = null;
        t.startFromCurrentTemp = t.endFromCurrentTemp = t.stoppedEmergently = false;
        t.timeScale = 1f;
        t.state = TweenState.Before;
        t.isUpdating = false;
        t.isPooled = false;
    }
}
