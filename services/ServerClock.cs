using Engine;

namespace Client.Services;

/// <summary>
/// Where "now" comes from for the calendar helpers: the server-synchronised stamp of the client
/// timer, never the device clock. Tests set <see cref="CurrentTimeStamp"/> to pin it.
/// </summary>
public static class ServerClock
{
    static ServerClock()
    {
        EngineHost.ProcessReset += Reset;
    }

    /// <summary>Answers the current server time in milliseconds since 1970-01-01 00:00 UTC.</summary>
    public static Func<long> CurrentTimeStamp { get; set; } = ReadClientTimer;

    /// <summary>The current server stamp.</summary>
    public static long Now => CurrentTimeStamp();

    /// <summary>Back to the client timer.</summary>
    public static void Reset() => CurrentTimeStamp = ReadClientTimer;

    private static long ReadClientTimer()
        => ClientTimer.Instance?.GetCurrentTimeStamp() ?? throw new InvalidOperationException("The server clock is not running yet.");
}
