namespace Client.Effects;

/// <summary>
/// The process-wide AR viewing coordinator. This desktop build has no AR engine to start, so the mode
/// stays off: the support check answers no and the start-up check clears the mode whatever it is told.
/// Main thread only.
/// </summary>
public sealed class ARCenter
{
    static ARCenter? _instance;

    readonly Dictionary<ARSessionType, string> _sessionTemplates = new()
    {
        [ARSessionType.IOS] = "AR/Prefab/ARiOS",
        [ARSessionType.HUAWEI] = "AR/Prefab/ARHuawei",
    };

    ARCenter()
    {
        ARMode = false;
    }

    /// <summary>The coordinator, made on first use and never released.</summary>
    public static ARCenter Instance => _instance ??= new ARCenter();

    /// <summary>True while the match is shown in AR viewing; never set in this build.</summary>
    public bool ARMode { get; private set; }

    /// <summary>The resource path of the session template of <paramref name="type"/>, or none.</summary>
    public string? SessionTemplatePath(ARSessionType type) => _sessionTemplates.TryGetValue(type, out string? path) ? path : null;

    /// <summary>Decides the mode at start-up: always off here, both answers ignored.</summary>
    public void RunCheck(bool aRModelOn, bool aRChannel) => ARMode = false;

    /// <summary>Whether the device can run AR viewing: never on this machine.</summary>
    public bool IsARSupported() => false;
}
