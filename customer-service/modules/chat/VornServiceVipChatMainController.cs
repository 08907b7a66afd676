/*
 * Shows the chat either with what the client already holds or after fetching the tickets again.
 * Show lets VipChatFetchRule choose from the static ticket cache, the shared update flag and the
 * time of the last fetch; a successful fetch replaces the cache and rebuilds the page. View has to
 * be assigned first, since Show returns at once without it.
 */
using Client.Sdk;
using Engine;
using VornAccount;

namespace Client.CustomerService;

/// <summary>The chat's controller: it decides whether showing the page refetches the VIP tickets.</summary>
public class VornServiceVipChatMainController : VornSDKController
{
    public const string REFRSH_PAGE = "refresh";

    /// <summary>The second of the last ticket-list fetch; 0 until the first.</summary>
    public long requestVipMsgTime;

    public VornServiceVipChatMainView? View { get; set; }

    public override void OnMessage(VornSDKMessage message)
    {
        if (message.Name == REFRSH_PAGE) Show(0f);
    }

    public void Show(float delay)
    {
        VornServiceVipChatMainView? view = View;
        if (view == null) return;
        long now = VornServiceVipChatMainView.NowSecond();
        List<VipTicketData>? cache = VornServiceVipChatMainView.ticketDatasCache;
        // With a filled cache and no update flag, 120 seconds since the last fetch still use the
        // cache and 121 fetch; with the flag set, 3 seconds leave the page as it is and 4 fetch.
        VipChatFetch fetch = VipChatFetchRule.Decide(cache is not { Count: > 0 }, VornCSCDataManager.isNeedUpdateAllVIPTicket, now, requestVipMsgTime);
        if (fetch != VipChatFetch.Fetch || CscNetWorkManager.Instance is not { } client)
        {
            view.Show(delay);
            return;
        }
        VornCSCDataManager.isVipHaveNewReply = false;
        VornCSCDataManager.isNeedUpdateAllVIPTicket = false;
        VornSdkServiceView.SetVipReadPoint(false);
        VornCSCLoadingView.ShowLoading();
        // Taken when the request goes out, so a failed fetch counts as well.
        requestVipMsgTime = now;
        client.VIPGetTicket(reply =>
        {
            VornCSCLoadingView.CloseLoading();
            VornServiceVipChatMainView.ticketDatasCache = reply.VipTickets.Select(VipTicketData.ParesData).ToList();
            VornServiceVipChatMainView.ReportRead();
            // Destroy may have cleared View during the wait; the new cache is kept all the same.
            if (View == null) return;
            View.resetMessagePanel();
            View.Show(0f);
        }, _ =>
        {
            VornCSCLoadingView.CloseLoading();
            View?.Show(0f);
        });
    }

    public override void Destroy()
    {
        base.Destroy();
        View = null;
    }
}
