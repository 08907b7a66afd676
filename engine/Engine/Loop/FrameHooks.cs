namespace Engine;

/// <summary>Points in the frame that services outside the behaviour lists hook into.</summary>
public static class FrameHooks
{
    /// <summary>Raised once per frame after every late update ran, before the cameras draw.</summary>
    public static event Action? AfterLateUpdates;

    internal static void RunAfterLateUpdates()
    {
        Action? hook = AfterLateUpdates;
        if (hook == null) return;
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void Reset() => AfterLateUpdates = null;
}
