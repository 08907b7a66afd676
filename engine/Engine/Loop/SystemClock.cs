using System.Diagnostics;

namespace Engine;

/// <summary>Monotonic real time of the machine.</summary>
public sealed class SystemClock : IClock
{
    readonly long _start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
