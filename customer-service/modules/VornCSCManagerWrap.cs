using Engine;

namespace Client.CustomerService;

/// <summary>
/// The customer-service centre's facade, created on first use: its base address, the choice lists a
/// ticket offers, its settings and the logged-in player it knows. Main thread only.
/// </summary>
public sealed class VornCSCManagerWrap
{
    /// <summary>The entry appended to the login-problem choices.</summary>
    public const string OtherChoice = "other";

    static VornCSCManagerWrap? _instance;

    static VornCSCManagerWrap() => EngineHost.ProcessReset += () => _instance = null;

    public static VornCSCManagerWrap Instance => _instance ??= new VornCSCManagerWrap();

    public bool Initialized { get; internal set; }
    public string? CustomerServiceUrl { get; private set; }
    public List<string> GameInfo { get; } = new();
    public List<string> ActiveInfo { get; } = new();
    public List<string> ErrorInfo { get; } = new();
    public List<string> ServiceInfo { get; } = new();
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);
    public bool IsLoggedIn { get; private set; }
    public string? Account { get; private set; }
    /// <summary>Times <see cref="ClearUserInfo"/> ran.</summary>
    public int ClearCount { get; private set; }

    public void SetCustomerServiceUrl(string? url) => CustomerServiceUrl = url;

    public void LoadGameInfo(List<string> names) => Copy(GameInfo, names);

    public void LoadActiveInfo(List<string> names) => Copy(ActiveInfo, names);

    public void LoadErrorInfo(List<string> texts)
    {
        Copy(ErrorInfo, texts);
        ErrorInfo.Add(OtherChoice);
    }

    public void LoadServiceInfo(List<string> names) => Copy(ServiceInfo, names);

    public void UpdateSetting(Dictionary<string, string> settings)
    {
        foreach (var (key, value) in settings) Settings[key] = value;
    }

    /// <summary>Stores the client's full version text as the setting "hotVersion".</summary>
    public void UpdateVornHotVersionInfo(string version) => Settings["hotVersion"] = version;

    /// <summary>Forgets the logged-in player: login off, the account back to the device id.</summary>
    public void ClearUserInfo()
    {
        IsLoggedIn = false;
        Account = SystemInfo.deviceUniqueIdentifier;
        ClearCount++;
    }

    static void Copy(List<string> into, List<string> from)
    {
        into.Clear();
        into.AddRange(from);
    }
}
