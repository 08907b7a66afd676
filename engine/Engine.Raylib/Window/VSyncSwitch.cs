namespace Engine.Raylib;

/// <summary>
/// Follows <see cref="QualitySettings.vSyncCount"/> for the window: answers the wait to apply only on the
/// frames where the setting changed, so the window touches its swap interval only then.
/// </summary>
public sealed class VSyncSwitch
{
    bool? _applied;

    /// <summary>The vertical-sync state to apply now (true on, false off), or none when it is already applied.</summary>
    public bool? Change(int vSyncCount)
    {
        bool wanted = vSyncCount > 0;
        if (_applied == wanted) return null;
        _applied = wanted;
        return wanted;
    }
}
