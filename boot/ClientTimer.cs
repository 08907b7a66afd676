using Engine;

namespace Client.Boot;

/// <summary>
/// The server clock and its named countdowns. A scene component that registers itself when created;
/// the countdowns step once per frame with the scaled frame time. Main thread only.
/// </summary>
public sealed class ClientTimer : Behaviour
{
    public static ClientTimer? instance;

    /// <summary>The local clock in UTC milliseconds since 1970; replaceable so that tests run on a clock of their own.</summary>
    public static Func<long> LocalClock = () => (long)Math.Round((DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    long _serverTime;
    long _systemTime;
    long _netDelay;
    long _loginServerTime;
    List<TimerHandler> timers = new();
    readonly List<TimerHandler> _stepping = new();
    readonly List<TimerHandler> _removeHandler = new();

    static ClientTimer() => EngineHost.ProcessReset += () => instance = null;

    public static ClientTimer? Instance => instance.IsAlive() ? instance : null;

    /// <summary>Local UTC milliseconds since 1970-01-01 00:00.</summary>
    public static long GetTimeStamp() => LocalClock();

    /// <summary>
    /// Synchronises with the server. The first sample is always taken; later ones only when their
    /// network delay is 400 ms or less.
    /// </summary>
    public void InitTimeStamp(long serverTime, long netDelay)
    {
        if (_serverTime > 0 && _systemTime > 0 && netDelay > 400) return;
        _serverTime = serverTime;
        _systemTime = GetTimeStamp();
        _netDelay = netDelay;
    }

    /// <summary>Server time now in milliseconds; the local time before the first synchronisation.</summary>
    public long GetCurrentTimeStamp() => _serverTime + (GetTimeStamp() - _systemTime) + _netDelay;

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
        int same = timers.FindIndex(t => t.Name == name);
        if (same >= 0) timers.RemoveAt(same);
        timers.Add(handler);
        return handler;
    }

    public void RemoveCountDown(string name)
    {
        int same = timers.FindIndex(t => t.Name == name);
        if (same >= 0) timers.RemoveAt(same);
    }

    public void RemoveCountDown(TimerHandler handler) => timers.Remove(handler);

    /// <summary>Drops every countdown.</summary>
    public void Cleanup() => timers = new List<TimerHandler>();

    protected override void Awake()
    {
        instance = this;
        Time.targetFrameRate = 30;
    }

    protected override void Update()
    {
        // Step the countdowns present at the start of the frame from a copy: a callback that removes a
        // countdown (its own or another) must not shift the next one out of this frame's step.
        _removeHandler.Clear();
        _stepping.Clear();
        _stepping.AddRange(timers);
        foreach (TimerHandler handler in _stepping)
        {
            if (!timers.Contains(handler)) continue;
            if (handler.TryExecute(Time.deltaTime)) _removeHandler.Add(handler);
        }
        _stepping.Clear();
        foreach (TimerHandler finished in _removeHandler) timers.Remove(finished);
    }
}
