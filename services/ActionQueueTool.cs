using Client.Foundation;

namespace Client.Services;

/// <summary>
/// Named queues of plain actions run side by side: each key runs one action, then its next one when
/// the caller reports completion or after a time-out counted in steps of a countdown on the server
/// clock. Main thread only.
/// </summary>
public sealed class ActionQueueTool
{
    public const string ACTION_QUEUE_TIMER = "ACTION_QUEUE_TIMER";

    // A server time that is never reached: the countdown only steps.
    const long NeverEnds = 99999999999999999;

    static ActionQueueTool? _instance;

    Dictionary<string, Queue<Action?>> _queueDic = new();
    List<string>? _keys;
    Dictionary<string, float>? _timeDic;
    float _timeOut;
    float _intervalTime;

    ActionQueueTool()
    {
    }

    public static ActionQueueTool instance => _instance ??= new ActionQueueTool();

    public void AddAction(string key, Action? action)
    {
        if (_queueDic.TryGetValue(key, out Queue<Action?>? queue)) queue.Enqueue(action);
        else _queueDic[key] = new Queue<Action?>(new[] { action });
    }

    /// <summary>
    /// Drops the oldest pending action first when the key holds more than <paramref name="limitCount"/>;
    /// the comparison is strict, so a queue kept under this call settles at the limit plus one.
    /// </summary>
    public void AddAction(string key, Action? action, int limitCount)
    {
        if (_queueDic.TryGetValue(key, out Queue<Action?>? queue) && queue.Count > limitCount) RemoveAction(key);
        AddAction(key, action);
    }

    /// <summary>Drops the key's oldest pending action; a key left empty leaves the table and the run.</summary>
    public void RemoveAction(string key)
    {
        if (!_queueDic.TryGetValue(key, out Queue<Action?>? queue)) return;
        if (queue.Count > 0) queue.Dequeue();
        if (queue.Count == 0) Forget(key);
    }

    public int GetQueueContByKey(string key) => _queueDic.TryGetValue(key, out Queue<Action?>? queue) ? queue.Count : 0;

    /// <summary>Makes the caller's own queue object the key's queue.</summary>
    public void addQueue(string key, Queue<Action?> queue) => _queueDic[key] = queue;

    /// <summary>
    /// Starts a run over the keys present now: each runs its first action at once; a key that does not
    /// report completion gets its next action once it has waited <paramref name="timeOut"/> seconds,
    /// counted in steps of <paramref name="time"/> seconds.
    /// </summary>
    public void Star(float timeOut = 5f, float time = 1f)
    {
        ClientTimer? timer = ClientTimer.Instance;
        timer?.RemoveCountDown(ACTION_QUEUE_TIMER);
        _timeOut = timeOut;
        _intervalTime = time;
        _timeDic = new Dictionary<string, float>();
        _keys = new List<string>(_queueDic.Keys);
        VisitKeys(static (tool, key) =>
        {
            tool._timeDic![key] = 0f;
            tool.doAction(key);
        });
        timer?.AddCountDown(ACTION_QUEUE_TIMER, NeverEnds, time, timeCDGo, timeCDFinish, 0f);
    }

    /// <summary>The caller's report that the key's current action is done: its next action runs now.</summary>
    public void completeAction(string key) => doAction(key);

    public void StopWithKey(string key) => Forget(key);

    /// <summary>Ends the run and drops every queue.</summary>
    public void Stop()
    {
        ClientTimer.Instance?.RemoveCountDown(ACTION_QUEUE_TIMER);
        _queueDic = new Dictionary<string, Queue<Action?>>();
        _keys = new List<string>();
        _timeDic = null;
    }

    public bool CheckQueueHasDoAction(string key) => _keys != null && _keys.Contains(key);

    void doAction(string key)
    {
        if (_keys == null || !_keys.Contains(key)) return;
        if (_timeDic != null && _timeDic.ContainsKey(key)) _timeDic[key] = 0f;
        if (!_queueDic.TryGetValue(key, out Queue<Action?>? queue)) return;
        if (queue.Count > 0) queue.Dequeue().NativeExecute();
        else Forget(key);
    }

    void timeCDGo(long remaining)
    {
        if (_queueDic.Count == 0) Stop();
        VisitKeys(static (tool, key) =>
        {
            if (tool._timeDic == null || !tool._timeDic.TryGetValue(key, out float waited)) return;
            waited += tool._intervalTime;
            tool._timeDic[key] = waited;
            if (waited >= tool._timeOut) tool.doAction(key);
        });
    }

    void timeCDFinish()
    {
    }

    /// <summary>Visits each key of the run once, in order, skipping keys that earlier visits removed.</summary>
    void VisitKeys(Action<ActionQueueTool, string> visit)
    {
        if (_keys == null) return;
        // A snapshot of its own per visit: an action may start or stop runs while the visit goes on.
        string[] snapshot = _keys.ToArray();
        foreach (string key in snapshot)
            if (_keys != null && _keys.Contains(key)) visit(this, key);
    }

    void Forget(string key)
    {
        _queueDic.Remove(key);
        _keys?.Remove(key);
        _timeDic?.Remove(key);
    }
}
