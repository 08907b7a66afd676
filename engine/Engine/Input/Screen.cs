namespace Engine;

/// <summary>The size of the screen (the window) in pixels, and its density.</summary>
public static class Screen
{
    public static int width { get; private set; } = 1280;
    public static int height { get; private set; } = 720;
    public static float dpi { get; private set; } = 96f;

    /// <summary>Set by the window backend when the window opens or resizes; tests set it directly.</summary>
    public static void SetSize(int newWidth, int newHeight, float newDpi = 96f)
    {
        if (newWidth <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth));
        if (newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newHeight));
        width = newWidth;
        height = newHeight;
        dpi = newDpi;
    }

    internal static void Reset() => SetSize(1280, 720, 96f);
}
