namespace Engine.Raylib;

/// <summary>How the window host runs: size, title, frame rate, how many frames (0 = until closed) and when to save a screenshot.</summary>
public sealed class WindowOptions
{
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;
    public string title { get; set; } = "";
    public int targetFrameRate { get; set; } = 60;

    /// <summary>Frames to run before closing; 0 runs until the window is closed or the engine asks to quit.</summary>
    public int frames { get; set; }

    /// <summary>A PNG path to save the screen to after frame <see cref="screenshotFrame"/> (the last frame when 0).</summary>
    public string? screenshotPath { get; set; }
    public int screenshotFrame { get; set; }

    /// <summary>When set, replaces <see cref="screenshotFrame"/>: the screen is saved after the first frame for which it answers true, and the window then closes.</summary>
    public Func<bool>? screenshotWhen { get; set; }
    public bool resizable { get; set; } = true;

    /// <summary>Steps every frame by exactly one target frame period (1/60 s at 60), so frame N shows time N/60 on any machine.</summary>
    public bool fixedFrameStep { get; set; }
}
