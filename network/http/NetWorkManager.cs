using System.Collections;
using Client.Boot;
using Client.Foundation;
using Client.Services;
using com.diroredova.orvelane.NetWork;
using Engine;

namespace Client.Network;

/// <summary>
/// The single entry of the game's HTTP client. Requests wait in one first-in first-out queue and are
/// started one after another on the main thread, without waiting for replies; only the starts of
/// certain pairs of consecutive routes are spaced by 50 or 140 ms. Holds what every request shares:
/// the logic server's base address, the login cookie and the game code's error-code hooks. Main thread only.
/// </summary>
public partial class NetWorkManager : MainSingleton<NetWorkManager>
{
    /// <summary>The logic server's base address; routes are appended to it. None until the game code sets it.</summary>
    public static string? SERVERURL;

    /// <summary>Kept for the game code.</summary>
    public static string? SERVER_ADDR;

    /// <summary>The login cookie sent with every request; none at start, and then no cookie header is sent.</summary>
    public static string? CookieStr;

    /// <summary>Told the account centre's error texts; its answer is ignored.</summary>
    public static Func<string, bool>? REAL_NAME_ACCOUNT_SERVER_CHECK;

    /// <summary>Decides whether a game server's error code is shown.</summary>
    public static Func<string, bool>? REAL_SERVER_CODE_CHECK;

    /// <summary>When the last message started, in <see cref="GetTimeStamp"/> milliseconds; 0 at start.</summary>
    public static long lastRequestTime;

    /// <summary>The route of the last started message; "" at start.</summary>
    public static string lastCmd = "";

    /// <summary>Stands between an error code and the caller's extra text in error callbacks.</summary>
    public static readonly char PARAM_SPLIT_CHAR = '\u00EF';

    public const long DelayTimeMin = 0;
    public const long DelayTimeMid = 50;
    public const long DelayTimeMax = 140;
    public const int MaxRoundRetryTimes = 4;
    public const int LoadRoundTimeout = 12;

    const string FinishRoute = "buildingC/finish";

    public static readonly List<string> TRAINING_REQ_LIST = new()
    {
        CMD.BUILDING_BUILD, CMD.BUILDING_FINISH, CMD.BUILDING_MOVE, CMD.BUILDING_SHOWUP,
        CMD.TEAMTRAINC_TRAIN_INFO, CMD.TEAMTRAINC_TRAIN_TEAM_PLAYER, CMD.TEAMTRAINC_FINISH_TRAIN,
        CMD.TEAMTRAINC_TRAIN_BUFF, CMD.TEAMPLAYERC_RESTORE_ENERGY,
    };

    public static readonly List<string> FITNESS_REQ_LIST = new()
    {
        CMD.BUILDING_BUILD, CMD.BUILDING_FINISH, CMD.BUILDING_MOVE, CMD.BUILDING_SHOWUP,
        CMD.TEAMTRAINC_TRAIN_INFO, CMD.GYM_TRAIN_INFO, CMD.GYM_TRAIN_TEAM_PLAYER, CMD.GYM_FINISH_TRAIN,
        CMD.TEAMPLAYERC_RESTORE_ENERGY, CMD.GIFT_SHOP_ITEM, CMD.THEMEACTIVITYC_MSG, CMD.COMMERCE_ACTIVITY_REFRESH_PUBLISH_LIST,
    };

    public static readonly List<string> MIDDELAYTIME_REQ_LIST = new()
    {
        CMD.FRINEDS_INFO, CMD.FRINEDS_GET_TEAMFRIENDATT, CMD.CROSS_RANK_NEXT_FIGHT, CMD.GLOBAL_ALLIANCEC_GAME_INFO,
        CMD.GLOBAL_ALLIANCEC_GAME_DETAIL, CMD.NEW_YEAR_FIREWORKS_GET_RE_MSG, CMD.NEW_YEAR_FIREWORKS_GET_RANKING_INFO, CMD.CHECK_ORDER,
    };

    public static readonly List<string> ADDSERVERID_REQ_LIST = new()
    {
        "blackMarketC/playerBlackMarketLimitRule",
        "blackMarketC/playerBlackMarketRule",
    };

    public static readonly List<string> NOT_NEED_GOTO_START_SCENE_REQ = new()
    {
        CMD.NOTICEC_GET_NOW_NOTICE_SCROLL, CMD.TEAMC_PRINT_ITEAM_ID,
    };

    readonly List<IHttpMessage> _messageList = new();
    bool _isSendingMsg;

    // Counts the cleans, so that a dispatcher can tell that one ran during a start.
    int _generation;

    /// <summary>Automatic re-logins so far; the persistent app object counts them, at most up to 3.</summary>
    public int reloginTimes;

    // Kept for the game code; this layer neither reads nor writes them.
    public Dictionary<string, string> _headers = new();
    public List<string> wareList = new();
    public List<string> taskList = new();
    public int _retryRoundTimes;

    static NetWorkManager() => EngineHost.ProcessReset += ResetShared;

    /// <summary>The persistent app object the request routines run on; none before it exists.</summary>
    public MonoObject? GetMonoObject() => MonoObject.Instance;

    /// <summary>The queued messages, oldest first.</summary>
    public int QueuedCount => _messageList.Count;

    public void Send(IHttpMessage msg) => Send(msg, SERVERURL, null);

    /// <summary>
    /// Queues <paramref name="msg"/> and runs the dispatcher. The address is only checked: a message
    /// without an address of its own takes <see cref="SERVERURL"/> as it is when it starts. With no
    /// address the message is dropped, the caller hears "SERVER NULL" and the loading overlay is
    /// hidden a second later.
    /// </summary>
    public void Send(IHttpMessage msg, string? serverUrl, Action<string?>? errCallback)
    {
        if (serverUrl == null)
        {
            GetMonoObject()?.Coroutine(DelayHide());
            errCallback?.Invoke("SERVER NULL");
            Log.Error("NetWorkManager.SERVER 为空！");
            return;
        }
        _messageList.Add(msg);
        SendMsg();
    }

    /// <summary>
    /// Starts queued messages while their spacing allows; otherwise wakes itself up when it does. A
    /// message leaves the queue before it starts, so whatever its start does (queue more, clean the
    /// queue, fail) finds the queue without it; a start that fails tells the message's caller and the
    /// queue goes on.
    /// </summary>
    public void SendMsg()
    {
        while (!_isSendingMsg)
        {
            if (_messageList.Count == 0) return;
            long now = GetTimeStamp();
            IHttpMessage next = _messageList[0];
            long delay = GetCmdDelayTime(next.GetCMD());
            long wait = delay + lastRequestTime - now;
            if (lastRequestTime > 0 && wait > 0 && now >= lastRequestTime)
            {
                Go.DelayCall(SendMsg, Math.Min(wait / 1000f, 0.2f));
                return;
            }
            _messageList.RemoveAt(0);
            int generation = _generation;
            _isSendingMsg = true;
            try
            {
                Start(next);
            }
            finally
            {
                _isSendingMsg = false;
            }
            // A clean during the start left the last route and time as they were; the start belongs to the old run.
            if (generation != _generation) continue;
            lastCmd = next.GetCMD();
            lastRequestTime = GetTimeStamp();
        }
    }

    static void Start(IHttpMessage msg)
    {
        try
        {
            msg.RequestHandler();
        }
        catch (Exception e)
        {
            // A message that cannot start is its caller's problem, not the queue's: report it and go on.
            Log.Error("<color=#00CAFFFF>RequestHandler failed " + msg.GetCMD() + "</color> " + e);
            try
            {
                (msg as IHttpMessageFailure)?.Fail(e.Message);
            }
            catch (Exception callbackError)
            {
                Log.Exception(callbackError);
            }
        }
    }

    public long GetCmdDelayTime(string cmd)
    {
        if (IsDelayTimeMaxCMD(cmd)) return DelayTimeMax;
        if (IsDelayTimeMidCMD(cmd)) return DelayTimeMid;
        return DelayTimeMin;
    }

    public bool IsDelayTimeMaxCMD(string cmd)
    {
        if (string.IsNullOrEmpty(lastCmd)) return false;
        if (lastCmd == FinishRoute) return true;
        return (TRAINING_REQ_LIST.Contains(lastCmd) && TRAINING_REQ_LIST.Contains(cmd))
               || (FITNESS_REQ_LIST.Contains(lastCmd) && FITNESS_REQ_LIST.Contains(cmd));
    }

    public bool IsDelayTimeMidCMD(string cmd)
        => !string.IsNullOrEmpty(lastCmd) && MIDDELAYTIME_REQ_LIST.Contains(lastCmd) && MIDDELAYTIME_REQ_LIST.Contains(cmd);

    /// <summary>Local wall-clock milliseconds from the replaceable clock; only differences are used.</summary>
    public static long GetTimeStamp() => ClientTimer.LocalClock();

    /// <summary>
    /// Drops the queue without any callback and aborts every request still waiting for its reply.
    /// Safe inside a message's start or its callbacks: a dispatcher running then goes on with what is
    /// queued after the clean.
    /// </summary>
    public void Clean()
    {
        _generation++;
        _messageList.Clear();
        Cancel();
    }

    /// <summary>Aborts every request still waiting for its reply (every routine of the persistent app object stops).</summary>
    public void Cancel() => GetMonoObject()?.StopAllRoutines();

    /// <summary>Waits a second, then hides the loading overlay once.</summary>
    public IEnumerator DelayHide()
    {
        yield return new WaitForSeconds(1f);
        LoadingController.Instance?.Hide();
    }

    /// <summary>The server-id part of a route's reply cache file name: the player's server id for two routes, else "".</summary>
    public static string AddServerId(string cmd) => ADDSERVERID_REQ_LIST.Contains(cmd) ? AppConfig.Instance.serverId ?? "" : "";

    /// <summary>Whether a repeated "401004" on this route leaves the player where they are.</summary>
    public static bool IsNeedGotoStartScene(string cmd) => NOT_NEED_GOTO_START_SCENE_REQ.Contains(cmd);

    static void ResetShared()
    {
        Instance.SetInstanceNull();
        SERVERURL = null;
        SERVER_ADDR = null;
        CookieStr = null;
        REAL_NAME_ACCOUNT_SERVER_CHECK = null;
        REAL_SERVER_CODE_CHECK = null;
        lastRequestTime = 0;
        lastCmd = "";
    }
}
