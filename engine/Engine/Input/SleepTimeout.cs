namespace Engine;

/// <summary>The two special values of <see cref="Screen.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>The display never dims while the application runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The display follows the system's own sleep setting.</summary>
    public const int SystemSetting = -2;
}
