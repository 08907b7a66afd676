using System.Collections;
using Engine;

namespace Client.Sdk;

/// <summary>
/// The SDK's clock and timer: a millisecond clock synchronised with the server, named countdowns
/// stepped once per frame, two repeating invokers and delayed calls. Main thread only.
/// </summary>
public class VornSDKClientTimer : Behaviour
{
    const long MaxResyncDelay = 400;
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static VornSDKClientTimer? instance;
    private static long _serverTime;
    private long _systemTime;
    private long _netDelay;
    private float GameStart;
    private List<VornSDKTimerHandler> timers = new();
    private Action? _invokeCall;
    private Action? _invokeCall2;

    // Reused by the per-frame pass, so that stepping allocates nothing.
    private readonly List<VornSDKTimerHandler> _pass = new();
    private readonly List<VornSDKTimerHandler> _finished = new();

    static VornSDKClientTimer() => EngineHost.ProcessReset += () =>
    {
        instance = null;
        _serverTime = 0;
    };

    public static VornSDKClientTimer? Instance => instance.IsAlive() ? instance : null;

    /// <summary>The countdowns in the order added.</summary>
    public IReadOnlyList<VornSDKTimerHandler> Timers => timers;

    protected override void Awake()
    {
        instance = this;
        Application.targetFrameRate = 30;
    }

    /// <summary>Takes a synchronisation; once one with a server time is held, only those with a delay of at most 400 ms.</summary>
    public void InitTimeStamp(long serverTime, long netDelay)
    {
        if (_serverTime > 0 && netDelay > MaxResyncDelay && _systemTime > 0) return;
        _serverTime = serverTime;
        _systemTime = GetTimeStamp();
        GameStart = Time.realtimeSinceStartup;
        _netDelay = netDelay;
    }

    /// <summary>The clock in milliseconds; it advances in whole seconds of real running time.</summary>
    public long GetCurrentTimeStamp() => _serverTime + 1000L * (long)(Time.realtimeSinceStartup - GameStart) + _netDelay;

    public VornSDKTimerHandler? AddCountDown(string name, long finish, float interval, Action<int>? stepCallback, Action? finishCallback)
    {
        if (finish < GetCurrentTimeStamp()) return null;
        var handler = new VornSDKTimerHandler(name, finish, interval, stepCallback, finishCallback);
        VornSDKTimerHandler? old = GetTimer(name);
        if (old != null) Drop(old);
        timers.Add(handler);
        return handler;
    }

    public void RemoveCountDown(VornSDKTimerHandler handler)
    {
        if (Instance!.timers.Remove(handler)) handler.Removed = true;
    }

    public void RemoveCountDown(string name)
    {
        VornSDKTimerHandler? handler = Instance!.GetTimer(name);
        if (handler != null) Instance.Drop(handler);
    }

    public void Cleanup()
    {
        foreach (VornSDKTimerHandler handler in timers) handler.Removed = true;
        timers = new List<VornSDKTimerHandler>();
        CancelInvokeRepeationg();
        CancelInvokeRepeationg2();
    }

    public void AddSocketInvokeRepeating(Action invokeCall, int time)
    {
        _invokeCall = invokeCall;
        CancelInvoke(nameof(socketInvoker));
        InvokeRepeating(nameof(socketInvoker), time, time);
    }

    public void AddSocketInvokeRepeating2(Action invokeCall, int time)
    {
        _invokeCall2 = invokeCall;
        CancelInvoke(nameof(socketInvoker2));
        InvokeRepeating(nameof(socketInvoker2), time, time);
    }

    public void CancelInvokeRepeationg() => CancelInvoke(nameof(socketInvoker));

    public void CancelInvokeRepeationg2() => CancelInvoke(nameof(socketInvoker2));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> game seconds; an error it raises is logged as a warning.</summary>
    public void DelayCall(Action? callback, float time) => StartRoutine(Delayed(callback, time));

    /// <summary>The same with an argument; an error of the callback is not caught here.</summary>
    public void DelayCall<T>(Action<T>? callback, float time, T data) => StartRoutine(Delayed(callback, time, data));

    /// <summary>Stops every pending delayed call, when the timer's object has a parent.</summary>
    public void CancelDelayCall()
    {
        VornSDKClientTimer? timer = Instance;
        if (timer != null && timer.transform.parent != null) timer.StopAllRoutines();
    }

    protected override void Update()
    {
        if (timers.Count == 0) return;
        float delta = Time.deltaTime;
        _pass.AddRange(timers);
        try
        {
            foreach (VornSDKTimerHandler handler in _pass)
                if (!handler.Removed && handler.TryExecute(delta)) _finished.Add(handler);
            foreach (VornSDKTimerHandler handler in _finished)
                if (timers.Remove(handler)) handler.Removed = true;
        }
        finally
        {
            _pass.Clear();
            _finished.Clear();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void socketInvoker() => _invokeCall?.Invoke();

    private void socketInvoker2() => _invokeCall2?.Invoke();

    private IEnumerator Delayed(Action? callback, float time)
    {
        yield return new WaitForSeconds(time);
        if (!this.IsAlive() || callback == null) yield break;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Warning(e.Message + " callback:" + callback);
        }
    }

    private IEnumerator Delayed<T>(Action<T>? callback, float time, T data)
    {
        yield return new WaitForSeconds(time);
        if (this.IsAlive() && callback != null) callback(data);
    }

    private VornSDKTimerHandler? GetTimer(string name)
    {
        foreach (VornSDKTimerHandler handler in timers)
            if (handler.Name == name) return handler;
        return null;
    }

    private void Drop(VornSDKTimerHandler handler)
    {
        timers.Remove(handler);
        handler.Removed = true;
    }

    private static long GetTimeStamp() => (long)Math.Round((Client.Foundation.DeviceClock.UtcNow() - Epoch).TotalMilliseconds, MidpointRounding.ToEven);
}
