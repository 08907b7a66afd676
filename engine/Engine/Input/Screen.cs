namespace Engine;

/// <summary>The size of the screen (the window) in pixels, and its density.</summary>
public static class Screen
{
    public static int width { get; private set; } = 1280;
    public static int height { get; private set; } = 720;
    public static float dpi { get; private set; } = 96f;

    /// <summary>How the display may dim and sleep: <see cref="SleepTimeout.SystemSetting"/> until a caller keeps it awake. A desktop window never sleeps; the value is kept for the callers that set it.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>Set by the window backend when the window opens or resizes; tests set it directly.</summary>
    public static void SetSize(int newWidth, int newHeight, float newDpi = 96f)
    {
        if (newWidth <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth));
        if (newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newHeight));
        width = newWidth;
        height = newHeight;
        dpi = newDpi;
    }

    internal static void Reset()
    {
        SetSize(1280, 720, 96f);
        sleepTimeout = SleepTimeout.SystemSetting;
    }
}
