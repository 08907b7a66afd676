using Engine;

namespace Client.Foundation;

/// <summary>
/// The device's own clock and time zone. Stamps read on the local clock use this zone; tests pin it
/// so that calendar results do not depend on the machine they run on.
/// </summary>
public static class DeviceClock
{
    private static TimeZoneInfo _timeZone = TimeZoneInfo.Local;
    private static DateTime _localOrigin = ComputeLocalOrigin(TimeZoneInfo.Local);

    static DeviceClock()
    {
        EngineHost.ProcessReset += Reset;
    }

    /// <summary>The device's time zone. Setting it also moves the local clock's origin.</summary>
    public static TimeZoneInfo TimeZone
    {
        get => _timeZone;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _timeZone = value;
            _localOrigin = ComputeLocalOrigin(value);
        }
    }

    /// <summary>The device's current UTC date-time; replaceable so that tests need no wall time.</summary>
    public static Func<DateTime> UtcNow { get; set; } = DefaultUtcNow;

    /// <summary>The device's current local date-time; replaceable so that tests need no wall time.</summary>
    public static Func<DateTime> LocalNow { get; set; } = DefaultLocalNow;

    /// <summary>
    /// The local time of 1970-01-01 00:00 UTC in the device's zone. The offset of that day is used for
    /// every stamp: later daylight-saving changes are deliberately not applied.
    /// </summary>
    public static DateTime LocalOrigin => _localOrigin;

    /// <summary>Back to the machine's zone and clock.</summary>
    public static void Reset()
    {
        TimeZone = TimeZoneInfo.Local;
        UtcNow = DefaultUtcNow;
        LocalNow = DefaultLocalNow;
    }

#pragma warning disable RS0030 // the device's clock: the one place the client reads the machine's time of day
    private static DateTime DefaultUtcNow() => DateTime.UtcNow;
#pragma warning restore RS0030

    private static DateTime DefaultLocalNow()
        => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow(), _timeZone), DateTimeKind.Unspecified);

    private static DateTime ComputeLocalOrigin(TimeZoneInfo zone)
    {
        var utcOrigin = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utcOrigin, zone), DateTimeKind.Unspecified);
    }
}
