/*
 * Connects the records page to the server: Show fetches the list into VornCSCDataManager and
 * passes it to the view, and a delete message drops a row once the server has replied.
 * RecordRefresh._isNeedRefresh is shared with the panel and the module, which set it to ask for a
 * fetch.
 */
using Client.Sdk;
using Engine;
using VornAccount;

namespace Client.CustomerService;

/// <summary>Fetches the ticket list when the records page shows (unless fetched less than a second ago) and deletes tickets.</summary>
public class VornServiceRecordMainController : CscDialogController<VornServiceRecordMainView>
{
    public const string MODULE_DELETE_TICKET = "MODULE_DELETE_TICKET";

    public override void OnMessage(VornSDKMessage message)
    {
        if (message.Name == MODULE_DELETE_TICKET && message.Params is [long id, ..]) DeleteTicket(id);
    }

    void DeleteTicket(long id) =>
        CscNetWorkManager.Instance?.DeleteTicket(id, _ =>
        {
            if (_view.IsAlive()) _view!.RemoveItem(id);
        }, error => Log.Info(error));

    /// <summary>
    /// Hides the base Show instead of overriding it, so a call through the base type would not
    /// reach the fetch below.
    /// </summary>
    public new void Show(float delay)
    {
        base.Show(delay);
        // A fast repeat still fetches when the flag is already set, for example after a reply was
        // sent.
        if (!TimeUtil.isFastRequest()) RecordRefresh._isNeedRefresh = true;
        else if (!RecordRefresh._isNeedRefresh) return;
        if (_view.IsAlive()) _view!.ClearData();
        GetTicketListData(_ =>
        {
            if (_view.IsAlive()) _view!.SetData(VornCSCDataManager.Instance._ticketListData);
        });
    }

    /// <summary>Fetches the player's tickets into the state store; the result says whether the fetch succeeded.</summary>
    public static void GetTicketListData(Action<bool> result)
    {
        Log.Info("GetTicketListData");
        CscNetWorkManager? net = CscNetWorkManager.Instance;
        if (net == null)
        {
            result(false);
            return;
        }
        net.GetServiceRecordList(VornCSCDataManager.Instance.userAccount, reply =>
        {
            VornCSCDataManager.Instance._ticketListData = TicketListData.ParesData(reply);
            // Cleared only on success, so after a failed fetch the next Show tries again even if
            // it comes quickly.
            RecordRefresh._isNeedRefresh = false;
            result(true);
        }, error =>
        {
            result(false);
            Log.Info(error);
        });
    }
}
