namespace VornCSCSystem.Scripts.Framework.Utils;

/// <summary>
/// One named count-down of the centre's timer towards <see cref="Finish"/> on the server clock, with a
/// step call every <see cref="Interval"/> seconds (given the remaining milliseconds) and a finish call.
/// </summary>
public class VornSDKTimerHandler
{
    public VornSDKTimerHandler(string name, long finish, float interval, Action<int>? stepFunction, Action? finishFunction)
    {
        Name = name;
        Finish = finish;
        Interval = interval;
        StepFunction = stepFunction;
        FinishFunction = finishFunction;
        IntervalTime = 0f;
    }

    public string Name { get; set; }
    public Action<int>? StepFunction { get; set; }
    public Action? FinishFunction { get; set; }
    public float Interval { get; set; }
    public long Finish { get; set; }
    public float IntervalTime { get; set; }

    /// <summary>
    /// Gathers <paramref name="delta"/> seconds and steps at most once, however many intervals passed;
    /// true, after the finish call, once the server clock has reached the end.
    /// </summary>
    public bool TryExecute(float delta)
    {
        IntervalTime += delta;
        long now = ClientTimer.Instance!.GetCurrentTimeStamp();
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
