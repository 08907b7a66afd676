using Engine;

namespace Client.Foundation;

/// <summary>
/// Where the client's random generators get their seeds: from the device clock, so that each run
/// plays out its own way; tests set <see cref="Next"/> to replay one run.
/// </summary>
public static class SeedSource
{
    static SeedSource()
    {
        EngineHost.ProcessReset += Reset;
    }

    /// <summary>Answers a seed for a new generator.</summary>
    public static Func<int> Next { get; set; } = FromClock;

    /// <summary>Back to seeds from the device clock.</summary>
    public static void Reset() => Next = FromClock;

    private static int FromClock() => unchecked((int)DeviceClock.UtcNow().Ticks);
}
