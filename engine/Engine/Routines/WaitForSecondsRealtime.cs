namespace Engine;

/// <summary>Resumes once that many unscaled seconds of real time have passed.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    double _until;

    public WaitForSecondsRealtime(float seconds)
    {
        waitTime = seconds;
        _until = Time.realtimeSinceStartupAsDouble + seconds;
    }

    public float waitTime { get; }

    public override bool keepWaiting => Time.realtimeSinceStartupAsDouble < _until;

    public override void Reset() => _until = Time.realtimeSinceStartupAsDouble + waitTime;
}
