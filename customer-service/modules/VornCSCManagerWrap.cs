using Engine;

namespace Client.CustomerService;

/// <summary>
/// The customer-service centre's facade for the rest of the client, created on first use. Every call
/// goes to the manager the centre installed; before that, calls are logged as errors and dropped.
/// Main thread only.
/// </summary>
public sealed class VornCSCManagerWrap
{
    static VornCSCManagerWrap? _instance;
    static Func<IVornCSCManager>? _manager;

    public static VornCSCManagerWrap Instance => _instance ??= new VornCSCManagerWrap();

    /// <summary>Where calls go from now on; none uninstalls. Kept across engine resets: it is how the process is wired.</summary>
    public static void Install(Func<IVornCSCManager>? manager) => _manager = manager;

    public static bool IsInstalled => _manager != null;

    public void UpdateSetting(Dictionary<string, string> settings) => Manager(nameof(UpdateSetting))?.UpdateSetting(settings);

    public void Init() => Manager(nameof(Init))?.Init();

    public void ClearUserInfo() => Manager(nameof(ClearUserInfo))?.ClearUserInfo();

    public void LoadActiveInfo(List<string> names) => Manager(nameof(LoadActiveInfo))?.LoadActiveInfo(names);

    public void LoadErrorInfo(List<string> texts) => Manager(nameof(LoadErrorInfo))?.LoadErrorInfo(texts);

    public void LoadGameInfo(List<string> names) => Manager(nameof(LoadGameInfo))?.LoadGameInfo(names);

    public void LoadServiceInfo(List<string> names) => Manager(nameof(LoadServiceInfo))?.LoadServiceInfo(names);

    public void LoadUserInfo(Dictionary<string, string> userdata) => Manager(nameof(LoadUserInfo))?.LoadUserInfo(userdata);

    public void SetCustomerServiceUrl(string url) => Manager(nameof(SetCustomerServiceUrl))?.SetCustomerServiceUrl(url);

    public void SetNewReplyCallback(Action<bool>? callback, long interval) => Manager(nameof(SetNewReplyCallback))?.SetNewReplyCallback(callback, interval);

    public void SetShowCamera(Camera? camera) => Manager(nameof(SetShowCamera))?.SetShowCamera(camera);

    public void SettingLoadingType(int type) => Manager(nameof(SettingLoadingType))?.SettingLoadingType(type);

    public void ShowCustomer(Camera? camera) => Manager(nameof(ShowCustomer))?.ShowCustomer(camera);

    public void UpdateVornHotVersionInfo(string version) => Manager(nameof(UpdateVornHotVersionInfo))?.UpdateVornHotVersionInfo(version);

    static IVornCSCManager? Manager(string operation)
    {
        if (_manager != null) return _manager();
        Log.Error("customer service centre not installed: " + operation + " dropped");
        return null;
    }
}
