namespace Engine;

/// <summary>
/// The device's vibration motor. A desktop has none: each call is only counted, so callers that ask
/// for a vibration can be checked. A process reset sets the count back to 0. Safe from any thread.
/// </summary>
public static class Handheld
{
    static int _vibrations;

    static Handheld() => EngineHost.ProcessReset += () => Interlocked.Exchange(ref _vibrations, 0);

    /// <summary>A short vibration of the device.</summary>
    public static void Vibrate() => Interlocked.Increment(ref _vibrations);

    /// <summary>Vibrations asked for since the last process reset.</summary>
    public static int vibrationCount => Volatile.Read(ref _vibrations);
}
