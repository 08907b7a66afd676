namespace Client.Sdk;

/// <summary>One named countdown to an end time on the SDK clock, with a step call every interval and a finish call.</summary>
public class VornSDKTimerHandler
{
    public VornSDKTimerHandler(string name, long finish, float interval, Action<int>? stepFunction, Action? finishFunction)
    {
        Name = name;
        Finish = finish;
        Interval = interval;
        StepFunction = stepFunction;
        FinishFunction = finishFunction;
    }

    public string Name { get; }
    public Action<int>? StepFunction { get; }
    public Action? FinishFunction { get; }
    public float Interval { get; }
    public long Finish { get; }
    public float IntervalTime { get; private set; }

    /// <summary>Set once the countdown has left its timer, so that a pass in progress skips it.</summary>
    internal bool Removed { get; set; }

    /// <summary>Gathers <paramref name="delta"/> seconds; at most one step call per frame, then the finish call once the end is reached.</summary>
    public bool TryExecute(float delta)
    {
        IntervalTime += delta;
        long now = VornSDKClientTimer.Instance!.GetCurrentTimeStamp();
        if (IntervalTime >= Interval)
        {
            StepFunction?.Invoke((int)(Finish - now));
            IntervalTime -= Interval;
        }
        if (now < Finish) return false;
        FinishFunction?.Invoke();
        return true;
    }
}
