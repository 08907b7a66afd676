using Engine;
using VornAccount;

namespace Client.CustomerService;

/// <summary>
/// Reports the thread as read when its newest entry is unread, then shows the page, with the ticket
/// fetched again first while the records are marked stale.
/// </summary>
public class VornServiceRecordDetailController : CscDialogController<VornServiceRecordDetailView>
{
    public const float ShowDelay = 0.4f;

    public void Show(float delay, TicketData ticket) => SetRead(delay, ticket);

    public void SetRead(float delay, TicketData ticket)
    {
        SimpleContentData? newest = ticket.NewestEntry();
        CscNetWorkManager? net = CscNetWorkManager.Instance;
        if (newest == null || newest.read == 1 || net == null)
        {
            m_show(ShowDelay, ticket);
            return;
        }
        net.TicketRead(ticket.id, _ =>
        {
            Log.Info("设置已阅成功");
            m_show(delay, ticket);
        }, _ =>
        {
            Log.Info("设置已阅失败");
            m_show(delay, ticket);
        });
    }

    public void m_show(float delay, TicketData ticket)
    {
        if (!RecordRefresh._isNeedRefresh)
        {
            Fill(delay, ticket);
            return;
        }
        VornServiceRecordMainController.GetTicketListData(_ =>
        {
            TicketData? fetched = VornCSCDataManager.Instance._ticketListData?.Find(ticket.id);
            if (fetched != null) Fill(delay, fetched);
        });
    }

    void Fill(float delay, TicketData ticket)
    {
        if (!_view.IsAlive()) return;
        _view!.SetData(ticket);
        _view.Show(delay);
    }
}
