using Client.Foundation;
using Client.Sdk;
using Engine;
using Google.Protobuf;
using VornAccount;

namespace Client.CustomerService;

/// <summary>
/// The centre's HTTP client: requests wait in one queue and start one by one, at least
/// <see cref="DelayTimeMid"/> ms apart, without waiting for replies; nothing is retried. One instance,
/// on the centre's root object beside its routine host. Main thread only.
/// </summary>
public partial class CscNetWorkManager : Behaviour
{
    /// <summary>The least gap in milliseconds between two request starts.</summary>
    public const long DelayTimeMid = 50;

    /// <summary>The longest wait in seconds before the queue is looked at again.</summary>
    const float MaxRecheckSeconds = 0.2f;

    /// <summary>Base address of the server, without a trailing slash; "" until set or first needed.</summary>
    public static string SERVERURL = "";

    /// <summary>The <see cref="GetTimeStamp"/> of the last request start; 0 before the first.</summary>
    public static long lastRequestTime;

    public static string lastCmd = "";

    /// <summary>The new-reply poller runs; the ticket records restart it when it does not.</summary>
    public static bool isCheckNewReplyTaskRunning;

    /// <summary>Paths whose failures never reach <see cref="ErrorCallback"/>: the pollers, the article vote, the chat fetch.</summary>
    public static readonly List<string> MISSERRORVIEW_REQ_LIST = ["/knowledgeC/grade", "/apiC/getReplyState", "/apiC/getVipReplyState", "/vipContentC/queryNew"];

    static CscNetWorkManager? _instance;
    static long? _stampOrigin;

    VornSDKMonoObject? _runner;
    readonly List<IHttpmessage> _messageList = new();
    bool _isSendingMsg;

    /// <summary>The global error callback (code, text), set by the facade to toast failures.</summary>
    public Action<int, string>? ErrorCallback;

    /// <summary>Seconds since 1970 of the last new-reply and VIP-reply polls.</summary>
    public long requestTime;
    public long requestVipMsgTime;

    static CscNetWorkManager() => EngineHost.ProcessReset += ResetShared;

    public static CscNetWorkManager? Instance => _instance;

    /// <summary>The routine host the exchanges run on: the one on this object.</summary>
    public VornSDKMonoObject? Runner => _runner;

    /// <summary>Requests queued and not yet started.</summary>
    public int QueuedCount => _messageList.Count;

    protected override void Awake()
    {
        _instance = this;
        _runner = gameObject.GetComponent<VornSDKMonoObject>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Queues one exchange whose reply is read as <typeparamref name="T"/>; an empty <paramref name="serverURL"/> means <see cref="SERVERURL"/>.</summary>
    public void Send<T>(string cmd, byte[]? data, Action<T> succCallback, Action<string>? errCallback, bool cache = false, string version = "",
        bool ignoreResponse = false, bool notAutoLogin = false, string serverURL = "") where T : IMessage, new()
    {
        if (SERVERURL.Length == 0) SERVERURL = VornCSCDataManager.Instance.isChina ? CscServerOrigins.Domestic : CscServerOrigins.Overseas;
        if (serverURL.Length == 0) serverURL = SERVERURL;
        Send(new CscHttpMessage<T>(cmd, data, succCallback, errCallback, cache, version, ignoreResponse, notAutoLogin, serverURL));
    }

    public void Send(IHttpmessage msg)
    {
        ArgumentNullException.ThrowIfNull(msg);
        _messageList.Add(msg);
        SendMsg();
    }

    /// <summary>Starts what the pacing allows, and asks to be run again for the rest.</summary>
    public void SendMsg()
    {
        while (!_isSendingMsg)
        {
            if (_messageList.Count == 0) return;
            long now = GetTimeStamp();
            IHttpmessage head = _messageList[0];
            long wait = lastRequestTime + GetCmdDelayTime(head.GetCMD()) - now;
            if (lastRequestTime > 0 && wait >= 1)
            {
                Invoke(nameof(SendMsg), Math.Min(wait / 1000f, MaxRecheckSeconds));
                return;
            }
            _isSendingMsg = true;
            try
            {
                head.RequestHandler();
            }
            finally
            {
                lastCmd = head.GetCMD();
                _messageList.Remove(head);
                _isSendingMsg = false;
                lastRequestTime = GetTimeStamp();
            }
        }
    }

    /// <summary>The bytes of a protocol message as it goes on the wire.</summary>
    public static byte[] GetByteData<T>(T msg) where T : IMessage
    {
        using var stream = new MemoryStream();
        msg.WriteTo(stream);
        stream.Position = 0;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Milliseconds of the local date-time as it was at the first reading, advanced on the engine's
    /// monotonic clock, so a clock set back never holds the queue up.
    /// </summary>
    public static long GetTimeStamp()
    {
        long monotonic = (long)Math.Round(Time.realtimeSinceStartupAsDouble * 1000d);
        _stampOrigin ??= DeviceClock.LocalNow().Ticks / TimeSpan.TicksPerMillisecond - monotonic;
        return _stampOrigin.Value + monotonic;
    }

    public void SetServer(string url)
    {
        SERVERURL = url;
        Log.Info("初始化新账号中心Manager" + url);
    }

    public long GetCmdDelayTime(string cmd) => DelayTimeMid;

    /// <summary>Drops every request not yet started; none of their callbacks is called.</summary>
    public void Clean() => _messageList.Clear();

    public void Cancel() { }

    static void ResetShared()
    {
        _instance = null;
        _stampOrigin = null;
        SERVERURL = "";
        lastRequestTime = 0;
        lastCmd = "";
        isCheckNewReplyTaskRunning = false;
        SetVipReadPoint = null;
    }
}
