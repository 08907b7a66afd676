using Engine;

namespace Client.Boot;

/// <summary>
/// What the version check decided for the run: server addresses and feature switches. One
/// process-wide instance, created on first use and never replaced. Main thread only.
/// </summary>
public sealed partial class VersionController
{
    private static VersionController? _instance;

    /// <summary>The single instance, created on first use.</summary>
    public static VersionController Instance => _instance ??= new VersionController();

    static VersionController() => EngineHost.ProcessReset += () =>
    {
        _instance = null;
        GAME_SERVER = null;
        ACCOUNT_CENTER_SERVER = null;
        GAME_LOGIC_SERVER = null;
        PUSH_CENTER_SERVER = null;
        ResetHotFix();
    };

    /// <summary>The version server's address; none until the start-up sets it.</summary>
    public static string? GAME_SERVER;

    /// <summary>The account centre's address.</summary>
    public static string? ACCOUNT_CENTER_SERVER;

    /// <summary>The logic server's address.</summary>
    public static string? GAME_LOGIC_SERVER;

    /// <summary>The push centre's address.</summary>
    public static string? PUSH_CENTER_SERVER;

    /// <summary>The version entry in use; an empty entry until the version check fills it.</summary>
    public game_server.VersionInfoPB mainVersion = new();

    /// <summary>True when the version server is one of the makers' internal test or development servers.</summary>
    public static bool GetIsIntranet()
    {
        string? server = GAME_SERVER;
        return server != null && (server.Contains("192.168.1", StringComparison.Ordinal) || server.Contains("-dev", StringComparison.Ordinal));
    }

    /// <summary>The log switch from the version server; 0 until the check copies it.</summary>
    public static int LOG_NEW;

    /// <summary>Base of every downloaded resource URL, used as it stands; none until the start-up sets it.</summary>
    public static string? RESOURCES_SERVER { get; set; }

    /// <summary>The image-server address from the server list, as received.</summary>
    public string? imgAddr;
}
