namespace Engine;

/// <summary>A clock that only moves when told; the headless host advances it by each frame's step.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        Now += seconds;
    }
}
