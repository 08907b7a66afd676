/*
 * Declares the calls by which the game configures the customer-service centre, hands it player and
 * choice-list data and opens it; VornCSCManager implements them, and until its Init has succeeded
 * ShowCustomer and SetShowCamera only log an error.
 */
using Engine;

namespace Client.CustomerService;

/// <summary>What the facade forwards to: the centre's manager, installed by the customer-service assembly.</summary>
public interface IVornCSCManager
{
    void UpdateSetting(Dictionary<string, string> settings);
    void Init();
    void ClearUserInfo();
    void LoadActiveInfo(List<string> names);
    void LoadErrorInfo(List<string> texts);
    void LoadGameInfo(List<string> names);
    void LoadServiceInfo(List<string> names);
    void LoadUserInfo(Dictionary<string, string> userdata);
    void SetCustomerServiceUrl(string url);
    void SetNewReplyCallback(Action<bool>? callback, long interval);
    void SetShowCamera(Camera? camera);
    void SettingLoadingType(int type);
    void ShowCustomer(Camera? camera);
    void UpdateVornHotVersionInfo(string version);
}
