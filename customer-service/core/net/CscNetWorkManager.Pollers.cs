using Client.Foundation;
using Engine;
using net.diroredova.csc.bean.protocol;
using VornAccount;

namespace Client.CustomerService;

// The two reply pollers: repeating invocations on game time, each poll one request on an exempt path,
// so a failed poll only logs.
public partial class CscNetWorkManager
{
    /// <summary>The chat tab's red point of the service shell; the shell sets it while it exists.</summary>
    public static Action<bool>? SetVipReadPoint;

    static long NowSeconds() => TimeUtil.GetTimeSpan(DeviceClock.LocalNow()) / 1000;

    /// <summary>Starts asking every <paramref name="interval"/> seconds whether an agent replied, never sooner than one interval after the last ask.</summary>
    public void StartCheckNewReplyTask(long interval)
    {
        if (VornCSCManager.Instance._newReplyCallback == null) return;
        isCheckNewReplyTaskRunning = true;
        CancelInvoke(nameof(CheckNewReply));
        long first = Math.Max(0, interval + requestTime - NowSeconds());
        InvokeRepeating(nameof(CheckNewReply), first, interval);
    }

    public void CheckNewReply()
    {
        if (!gameObject.activeInHierarchy) return;
        requestTime = NowSeconds();
        CheckReplyState(OnReplyState, error => Log.Info("ERROR" + error));
    }

    void OnReplyState(ReplyStateRes res)
    {
        Log.Info("res.IsNewReply:" + res.IsNewReply + "-res.Proccess" + res.Proccess);
        VornCSCDataManager.isHaveNewReply = res.IsNewReply == 1;
        VornCSCManager.Instance._newReplyCallback?.Invoke(VornCSCDataManager.isHaveNewReply);
        checkIfStop(res);
    }

    /// <summary>Ends the new-reply polling once a reply waits or the server has nothing in progress.</summary>
    public void checkIfStop(ReplyStateRes res)
    {
        if (res.IsNewReply != 1 && res.Proccess > 0) return;
        isCheckNewReplyTaskRunning = false;
        Log.Info("---停止轮询----");
        CancelInvoke(nameof(CheckNewReply));
    }

    /// <summary>Starts asking every <paramref name="interval"/> seconds whether a VIP agent wrote; it runs until restarted.</summary>
    public void StartCheckNewVipReplyTask(long interval)
    {
        CancelInvoke(nameof(CheckNewVipReply));
        long first = Math.Max(0, interval + requestVipMsgTime - NowSeconds());
        InvokeRepeating(nameof(CheckNewVipReply), first, interval);
    }

    public void CheckNewVipReply()
    {
        if (!gameObject.activeInHierarchy || !VornCSCDataManager.Instance.isVIP) return;
        requestVipMsgTime = NowSeconds();
        CheckIfHaveNewVIPMsg(OnVipReplyState, error => Log.Error("ERROR" + error));
    }

    void OnVipReplyState(VipReplyStateRes res)
    {
        if (res.IsNewReply == 1)
        {
            Log.Info("有VIP新消息 需要拉取");
            VornCSCDataManager.isVipHaveNewReply = true;
        }
        else
        {
            VornCSCDataManager.isVipHaveNewReply = false;
            Log.Info("无VIP新消息");
        }
        VornCSCManager.Instance._newReplyCallback?.Invoke(VornCSCDataManager.isVipHaveNewReply);
        SetVipReadPoint?.Invoke(VornCSCDataManager.isVipHaveNewReply);
        VornCSCDataManager.isNeedUpdateAllVIPTicket = res.TicketClose == 1;
    }
}
