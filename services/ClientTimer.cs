using System.Collections;
using Client.Foundation;
using Engine;

namespace Client.Services;

/// <summary>
/// The server clock and its timers: named countdowns, keyed actions due at a server time, delayed
/// calls and two repeating invokers. A scene component that registers itself when created; the
/// countdowns and keyed actions step once per frame with the scaled frame time. Main thread only.
/// </summary>
public sealed partial class ClientTimer : Behaviour
{
    public static ClientTimer? instance;

    /// <summary>The local clock in UTC milliseconds since 1970; replaceable so that tests run on a clock of their own.</summary>
    public static Func<long> LocalClock = () => (long)Math.Round((DeviceClock.UtcNow() - DateTime.UnixEpoch).TotalMilliseconds);

    const long IgnoredDelay = 400;

    long _serverTime;
    long _systemTime;
    long _netDelay;
    long _loginServerTime;
    readonly List<TimerHandler> timers = new();
    readonly List<TimerHandler> _stepping = new();
    readonly List<TimerHandler> _removeHandler = new();
    Action? _invokeCall;
    Action? _invokeCall2;

    static ClientTimer() => EngineHost.ProcessReset += () =>
    {
        instance = null;
        LocalClock = () => (long)Math.Round((DeviceClock.UtcNow() - DateTime.UnixEpoch).TotalMilliseconds);
    };

    public static ClientTimer? Instance => instance.IsAlive() ? instance : null;

    /// <summary>Local UTC milliseconds since 1970-01-01 00:00.</summary>
    public static long GetTimeStamp() => LocalClock();

    /// <summary>
    /// Synchronises with the server. The first sample is always taken; later ones only when their
    /// network delay is 400 ms or less.
    /// </summary>
    public void InitTimeStamp(long serverTime, long netDelay)
    {
        if (_serverTime > 0 && _systemTime > 0 && netDelay > IgnoredDelay) return;
        _serverTime = serverTime;
        _systemTime = GetTimeStamp();
        _netDelay = netDelay;
    }

    /// <summary>Server time now in milliseconds; the local time before the first synchronisation.</summary>
    public long GetCurrentTimeStamp() => _serverTime + (GetTimeStamp() - _systemTime) + _netDelay;

    /// <summary>The running countdowns, in the order of their registration.</summary>
    internal IReadOnlyList<TimerHandler> CountDowns => timers;

    public void InitLoginServerTime(long serverTime) => _loginServerTime = serverTime;

    public long GetLoginServerTime() => _loginServerTime;

    /// <summary>
    /// Starts a countdown towards server time <paramref name="finish"/>, replacing one of the same name;
    /// none, and nothing changed, when that time has already passed.
    /// </summary>
    public TimerHandler? AddCountDown(string name, long finish, float interval, Action<long>? stepCallback, Action? finishCallback, float delay = 0f)
    {
        if (finish < GetCurrentTimeStamp()) return null;
        var handler = new TimerHandler(name, finish, interval, stepCallback, finishCallback, delay);
        RemoveCountDown(name);
        handler.registered = true;
        timers.Add(handler);
        return handler;
    }

    /// <summary>Removes the first countdown of that name, if any.</summary>
    public void RemoveCountDown(string name)
    {
        for (int i = 0; i < timers.Count; i++)
        {
            if (timers[i].Name != name) continue;
            timers[i].registered = false;
            timers.RemoveAt(i);
            return;
        }
    }

    public void RemoveCountDown(TimerHandler handler)
    {
        if (timers.Remove(handler)) handler.registered = false;
    }

    /// <summary>Drops every countdown and stops both invokers; keyed actions and pending delayed calls stay.</summary>
    public void Cleanup()
    {
        foreach (TimerHandler handler in timers) handler.registered = false;
        timers.Clear();
        CancelInvokeRepeationg();
        CancelInvokeRepeationg2();
    }

    /// <summary>Stores the action and runs it after <paramref name="time"/> seconds and then every <paramref name="time"/> seconds.</summary>
    public void AddSocketInvokeRepeating(Action action, int time)
    {
        _invokeCall = action;
        CancelInvokeRepeationg();
        InvokeRepeating(nameof(RunInvokeCall), time, time);
    }

    public void AddSocketInvokeRepeating2(Action action, int time)
    {
        _invokeCall2 = action;
        CancelInvokeRepeationg2();
        InvokeRepeating(nameof(RunInvokeCall2), time, time);
    }

    /// <summary>Stops the first invoker; its action stays stored.</summary>
    public void CancelInvokeRepeationg() => CancelInvoke(nameof(RunInvokeCall));

    public void CancelInvokeRepeationg2() => CancelInvoke(nameof(RunInvokeCall2));

    /// <summary>Runs the action after <paramref name="time"/> seconds of game time; an exception in it is logged.</summary>
    public void DelayCall(Action action, float time) => StartRoutine(DelayRoutine(action, time));

    /// <summary>Runs the action with <paramref name="data"/> after <paramref name="time"/> seconds of game time.</summary>
    public void DelayCall<T>(Action<T> action, float time, T data) => StartRoutine(DelayRoutine(action, time, data));

    /// <summary>Stops every pending delayed call, when this component's object sits under a parent.</summary>
    public void CancelDelayCall()
    {
        if (this.IsAlive() && transform.parent != null) StopAllRoutines();
    }

    protected override void Awake()
    {
        instance = this;
        Time.targetFrameRate = 30;
    }

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>One frame: the countdowns step by <paramref name="delta"/> seconds, then the keyed actions are checked.</summary>
    internal void Tick(float delta)
    {
        StepCountdowns(delta);
        // Keyed actions are checked in every frame, also in frames without countdowns.
        CheckDelayEndTimeHandles();
    }

    void StepCountdowns(float delta)
    {
        if (timers.Count == 0) return;
        // Step the countdowns present at the start of the frame from a copy: a callback that removes a
        // countdown (its own or another) must not shift the next one out of this frame's step.
        _removeHandler.Clear();
        _stepping.Clear();
        _stepping.AddRange(timers);
        for (int i = 0; i < _stepping.Count; i++)
        {
            TimerHandler handler = _stepping[i];
            if (!handler.registered) continue;
            if (handler.TryExecute(delta) && handler.registered) _removeHandler.Add(handler);
        }
        _stepping.Clear();
        for (int i = 0; i < _removeHandler.Count; i++) RemoveCountDown(_removeHandler[i]);
        _removeHandler.Clear();
    }

    void RunInvokeCall() => _invokeCall?.Invoke();

    void RunInvokeCall2() => _invokeCall2?.Invoke();

    IEnumerator DelayRoutine(Action action, float time)
    {
        yield return new WaitForSeconds(time);
        if (!this.IsAlive()) yield break;
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error(e + " callback:" + action);
        }
    }

    IEnumerator DelayRoutine<T>(Action<T> action, float time, T data)
    {
        yield return new WaitForSeconds(time);
        if (this.IsAlive()) action?.Invoke(data);
    }
}
