using System.Collections;
using Client.Foundation;
using Engine;

namespace VornCSCSystem.Scripts.Framework.Utils;

/// <summary>
/// The centre's timer for the loaded game code: a clock synchronised to a server time, named
/// count-downs stepped once a frame, two repeating invokers and delayed calls. One instance is
/// expected; the count-down operations always work on the one created last.
/// </summary>
public class ClientTimer : Behaviour
{
    const long IgnoredDelay = 400;

    long _serverTime;
    long _systemTime;
    long _netDelay;
    List<VornSDKTimerHandler> timers = new();
    public static ClientTimer? instance;
    Action? _invokeCall;
    Action? _invokeCall2;

    // Count-downs are walked over this copy, so a callback may add or remove count-downs safely.
    readonly List<VornSDKTimerHandler> _walk = new();
    readonly List<VornSDKTimerHandler> _ended = new();
    // The routines of pending delayed calls, so that they can be stopped by handle.
    readonly List<Routine> _delayCalls = new();

    static ClientTimer() => EngineHost.ProcessReset += () => instance = null;

    public static ClientTimer? Instance => instance;

    /// <summary>The running count-downs of this component, in order of addition.</summary>
    public IReadOnlyList<VornSDKTimerHandler> Timers => timers;

    protected override void Awake()
    {
        instance = this;
        Application.targetFrameRate = 30;
    }

    /// <summary>Milliseconds from 1970-01-01 UTC to now, rounded half to even.</summary>
    public static long GetTimeStamp() => (long)Math.Round((DeviceClock.UtcNow() - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven);

    /// <summary>The server clock: the local clock before any accepted server time.</summary>
    public long GetCurrentTimeStamp() => _serverTime + GetTimeStamp() + _netDelay - _systemTime;

    /// <summary>Takes a server time; once one is held, a sample whose delay exceeds 400 ms is ignored.</summary>
    public void InitTimeStamp(long serverTime, long netDelay)
    {
        if (_serverTime > 0 && _systemTime > 0 && netDelay > IgnoredDelay) return;
        _serverTime = serverTime;
        _systemTime = GetTimeStamp();
        _netDelay = netDelay;
    }

    /// <summary>A count-down replacing one of the same name; none, and nothing changed, when its end has passed.</summary>
    public VornSDKTimerHandler? AddCountDown(string name, long finish, float interval, Action<int>? stepCallback, Action? finishCallback)
    {
        ClientTimer owner = instance!;
        if (finish < owner.GetCurrentTimeStamp()) return null;
        var handler = new VornSDKTimerHandler(name, finish, interval, stepCallback, finishCallback);
        owner.RemoveCountDown(name);
        owner.timers.Add(handler);
        return handler;
    }

    public VornSDKTimerHandler? GetTimer(string name) => instance!.timers.Find(t => t.Name == name);

    public void RemoveCountDown(string name)
    {
        List<VornSDKTimerHandler> list = instance!.timers;
        int at = list.FindIndex(t => t.Name == name);
        if (at >= 0) list.RemoveAt(at);
    }

    public void RemoveCountDown(VornSDKTimerHandler handler) => instance!.timers.Remove(handler);

    public void Cleanup()
    {
        timers = new List<VornSDKTimerHandler>();
        CancelInvokeRepeationg();
        CancelInvokeRepeationg2();
    }

    public void AddSocketInvokeRepeating(Action invokeCall, int time)
    {
        _invokeCall = invokeCall;
        CancelInvokeRepeationg();
        InvokeRepeating(nameof(socketInvoker), time, time);
    }

    public void AddSocketInvokeRepeating2(Action invokeCall, int time)
    {
        _invokeCall2 = invokeCall;
        CancelInvokeRepeationg2();
        InvokeRepeating(nameof(socketInvoker2), time, time);
    }

    public void CancelInvokeRepeationg() => CancelInvoke(nameof(socketInvoker));

    public void CancelInvokeRepeationg2() => CancelInvoke(nameof(socketInvoker2));

    public void socketInvoker() => _invokeCall?.Invoke();

    public void socketInvoker2() => _invokeCall2?.Invoke();

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds of game time; an error it raises is logged as a warning.</summary>
    public void DelayCall(Action? callback, float time) => Track(StartRoutine(DoDelayCall(callback, time)));

    /// <summary>Calls <paramref name="callback"/> with <paramref name="data"/> after <paramref name="time"/> seconds; an error it raises reaches the frame loop.</summary>
    public void DelayCall<T>(Action<T>? callback, float time, T data) => Track(StartRoutine(DoDelayCall(callback, time, data)));

    /// <summary>Stops this component's pending delayed calls, when the timer's object sits under a parent.</summary>
    public void CancelDelayCall()
    {
        if (!instance.IsAlive() || instance!.transform.parent == null) return;
        foreach (Routine routine in _delayCalls) StopRoutine(routine);
        _delayCalls.Clear();
    }

    protected override void Update()
    {
        List<VornSDKTimerHandler> list = timers;
        if (list.Count == 0) return;
        _walk.Clear();
        _walk.AddRange(list);
        _ended.Clear();
        foreach (VornSDKTimerHandler handler in _walk)
        {
            // One removed by an earlier callback of this frame is not stepped again.
            if (!list.Contains(handler)) continue;
            if (handler.TryExecute(Time.deltaTime)) _ended.Add(handler);
        }
        foreach (VornSDKTimerHandler handler in _ended) instance!.timers.Remove(handler);
        _walk.Clear();
        _ended.Clear();
    }

    void Track(Routine routine)
    {
        _delayCalls.RemoveAll(r => r.isDone);
        if (!routine.isDone) _delayCalls.Add(routine);
    }

    IEnumerator DoDelayCall(Action? callback, float time)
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

    IEnumerator DoDelayCall<T>(Action<T>? callback, float time, T data)
    {
        yield return new WaitForSeconds(time);
        if (this.IsAlive() && callback != null) callback(data);
    }
}
