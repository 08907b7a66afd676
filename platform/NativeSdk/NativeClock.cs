namespace Platform.NativeSdk;

/// <summary>The desktop device's own clock, which the native side stamps its log and works out its time zone by.</summary>
static class NativeClock
{
#pragma warning disable RS0030 // the native side's clock: the one place it reads the machine's time of day
    public static DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
