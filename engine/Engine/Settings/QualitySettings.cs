namespace Engine;

/// <summary>
/// Run-time quality switches. <see cref="vSyncCount"/> is read by the window every frame: 0 lets frames
/// run at the target frame rate, 1 or more waits for the display's vertical blank.
/// </summary>
public static class QualitySettings
{
    public const int DefaultVSyncCount = 1;

    static QualitySettings() => EngineHost.ProcessReset += () => vSyncCount = DefaultVSyncCount;

    /// <summary>Vertical blanks to wait per frame; 0 switches the wait off. Negative values count as 0.</summary>
    public static int vSyncCount { get; set; } = DefaultVSyncCount;
}
