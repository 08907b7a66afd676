namespace Client.Boot;

/// <summary>
/// What the version check decided for the run: server addresses and feature switches. One
/// process-wide instance, created on first use and never replaced. Main thread only.
/// </summary>
public sealed class VersionController
{
    private static VersionController? _instance;

    /// <summary>The single instance, created on first use.</summary>
    public static VersionController Instance => _instance ??= new VersionController();

    /// <summary>The log switch from the version server; 0 until the check copies it.</summary>
    public static int LOG_NEW;

    /// <summary>Base of every downloaded resource URL, used as it stands; none until the start-up sets it.</summary>
    public static string? RESOURCES_SERVER { get; set; }

    /// <summary>The image-server address from the server list, as received.</summary>
    public string? imgAddr;
}
