namespace Client.CustomerService;

/// <summary>
/// The service shell's red points, set by the pollers and the tabs without a reference to the shell.
/// The shell has no tab bar yet, so there is no red point to show.
/// </summary>
public static class VornSdkServiceView
{
    /// <summary>The records tab's red point; nothing while no shell is on screen.</summary>
    public static void SetReadPoint(bool active) { }

    /// <summary>The chat tab's red point; nothing while no shell is on screen.</summary>
    public static void SetVipReadPoint(bool active) { }
}
