/*
 * Reads elapsed seconds off the runtime's stopwatch, counted from this object's construction, so
 * changes to the wall clock don't move it.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>Monotonic real time of the machine.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the engine's clock: the one place the engine reads the machine's time
    readonly long _start = Stopwatch.GetTimestamp();
#pragma warning restore RS0030

    public double Now => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
