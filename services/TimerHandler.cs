namespace Client.Services;

/// <summary>One named countdown of the server clock, towards a server time in milliseconds.</summary>
public sealed class TimerHandler
{
    public string Name;
    public Action<long>? StepFunction;
    public Action? FinishFunction;
    public float DelayTime;
    public float Interval;
    public long Finish;
    public float IntervalTime;
    bool _hasDelayExecute;

    /// <summary>Whether the clock's list holds this countdown; lets a frame skip one removed meanwhile without searching the list.</summary>
    internal bool registered;

    public TimerHandler(string name, long finish, float interval, Action<long>? stepFunction, Action? finishFunction, float delay)
    {
        Name = name;
        Finish = finish;
        Interval = interval;
        StepFunction = stepFunction;
        FinishFunction = finishFunction;
        DelayTime = delay;
        IntervalTime = 0f;
        _hasDelayExecute = delay > 0f;
    }

    /// <summary>One frame of the countdown; true once it has finished and must leave the list.</summary>
    public bool TryExecute(float delta)
    {
        if (DelayTime > 0f)
        {
            DelayTime -= delta;
            return false;
        }
        long now = ClientTimer.Instance?.GetCurrentTimeStamp() ?? ClientTimer.GetTimeStamp();
        if (_hasDelayExecute)
        {
            StepFunction?.Invoke(Finish - now);
            _hasDelayExecute = false;
            return false;
        }
        IntervalTime += delta;
        if (IntervalTime >= Interval)
        {
            StepFunction?.Invoke(Finish - now);
            IntervalTime -= Interval;
        }
        if (now < Finish) return false;
        FinishFunction?.Invoke();
        return true;
    }
}
