using Engine;

namespace Client.CustomerService;

/// <summary>
/// The centre's manager behind the facade, created on first use. For now it holds the two callbacks
/// the core calls back through: the game's new-reply callback and the hide callback. Main thread only.
/// </summary>
public sealed class VornCSCManager
{
    static VornCSCManager? _instance;

    static VornCSCManager() => EngineHost.ProcessReset += () => _instance = null;

    public static VornCSCManager Instance => _instance ??= new VornCSCManager();

    /// <summary>Told whether a reply waits: by the new-reply poller, and with the VIP flag by the VIP-reply poller.</summary>
    public Action<bool>? _newReplyCallback;

    /// <summary>Run each time the centre's popup manager hides itself.</summary>
    public Action? _cscHideCallback;
}
