using System.Text;
using Client.Services;
using Engine;

namespace Client.Network;

/// <summary>
/// One request to a game server and everything until its caller hears back: a PUT of a protobuf body
/// to a base address plus a route, a time-out by route, transport retries, the plain-text login-state
/// codes, decoding on a worker (gzip first for a few large routes), and the outcome by the reply's
/// <c>ret</c> and by which server answered. <typeparamref name="T"/> is the reply message type.
/// Callbacks run on the main thread; a null callback is skipped.
/// </summary>
public partial class HttpMessage<T> : IHttpMessage, IHttpMessageFailure, IDisposable
{
    /// <summary>After the last failed transport retry, switch to the start scene. Written by every constructor.</summary>
    public static bool NeedGotoStartSceneAfterMaxTry = true;

    /// <summary>The retry limit. Written by every constructor.</summary>
    public static int MaxRestry = 5;

    public static float RetryWaitTime = 1.0f;
    public static int TimeOut = 15;
    public static int TradeTimeout = 5;
    public static int ProgressTimeOut = 100;

    public static readonly List<string> ZIP_REQUEST_LIST = new()
    {
        "teamPlayerC/getHistoryTeamPlayerHandbookAll",
        "challengeInstanceC/rule",
        com.diroredova.orvelane.NetWork.CMD.ITEM_ITEMPLAYER_CONVERSION_CASEID_ALL,
        com.diroredova.orvelane.NetWork.CMD.STARWAY_GAIN_RULE,
        com.diroredova.orvelane.NetWork.CMD.SUPERSTAR_RECRUIT_RULE,
    };

    public static readonly List<string> TRADE_CMD = new() { com.diroredova.orvelane.NetWork.CMD.TRADE_BID_INFO };

    readonly string _cmd;
    readonly byte[] _data;
    readonly string _jsonData = "";
    readonly Action<T>? _succCallback;
    readonly Action<string?>? _errCallback;
    readonly Action<float>? _progressCallback;
    readonly bool _cache;
    readonly string _version;
    readonly bool _ignoreResponse;
    readonly bool _notAutoLogin;
    readonly string _dataRecode;
    readonly int _weigth;
    // The limit and the switch this request was built with: a later constructor of the same reply
    // type rewrites the statics, but must not change how requests already running decide.
    readonly int _maxRetry;
    readonly bool _gotoStartSceneAfterMaxTry;
    string _serverUrl = "";
    int _retryTimes;
    // Set once its stored reply proved damaged: the request then always goes to the network.
    bool _cacheDamaged;
    long _curRequestTime;
    WebRequest? _request;
    Dictionary<string, string>? _headers;

    public HttpMessage(string cmd, byte[] data, Action<T>? succCallback, string dataParams, Action<float>? progressCallback,
        Action<string?>? errCallback, bool cache, string version, bool ignoreResponse, bool notAutoLogin, int weight,
        int maxRetryTime, bool needGotoStartScene)
    {
        _cmd = cmd ?? throw new ArgumentNullException(nameof(cmd));
        _data = data ?? Array.Empty<byte>();
        _succCallback = succCallback;
        _dataRecode = dataParams ?? "";
        _progressCallback = progressCallback;
        _errCallback = errCallback;
        _cache = cache;
        _version = version ?? "";
        _ignoreResponse = ignoreResponse;
        _notAutoLogin = notAutoLogin;
        _weigth = weight;
        _retryTimes = 0;
        _maxRetry = MaxRestry = maxRetryTime;
        _gotoStartSceneAfterMaxTry = NeedGotoStartSceneAfterMaxTry = needGotoStartScene;
    }

    /// <summary>A request whose body is text; it goes out as UTF-8 with the JSON headers.</summary>
    public HttpMessage(string cmd, string data, Action<T>? succCallback, string dataParams, Action<float>? progressCallback,
        Action<string?>? errCallback, bool cache, string version, bool ignoreResponse, bool notAutoLogin, int weight,
        int maxRetryTime, bool needGotoStartScene)
        : this(cmd, Array.Empty<byte>(), succCallback, dataParams, progressCallback, errCallback, cache, version, ignoreResponse, notAutoLogin, weight, maxRetryTime, needGotoStartScene)
    {
        _jsonData = data ?? "";
    }

    /// <summary>The transfer in flight, if any.</summary>
    internal WebRequest? Transfer => _request;

    public int GetWeight() => _weigth;
    public long GetRequestTime() => _curRequestTime;
    public string GetCMD() => _cmd;

    /// <summary>The request's own server address, instead of the logic server's.</summary>
    public void LimitServerUrl(string serverUrl) => _serverUrl = serverUrl ?? "";

    /// <summary>Starts the request: from the reply cache when it serves, else a new transfer watched by a routine.</summary>
    public void RequestHandler()
    {
        _curRequestTime = 0;
        if (Log.MinimumLevel <= LogLevel.Info)
            Log.Info("<color=#00CA66FF>RequestHandler Sending:::======>>>>>" + _cmd + " times:" + _retryTimes + "</color>");
        if (_cache && LoadCache(_succCallback, _version)) return;

        string baseAddress = !string.IsNullOrEmpty(_serverUrl) ? _serverUrl : NetWorkManager.SERVERURL ?? "";
        bool textBody = _jsonData.Length > 0;
        _request = WebRequest.Put(baseAddress + _cmd, textBody ? Encoding.UTF8.GetBytes(_jsonData) : _data);
        if (textBody) SetHeadJson(_request);
        else SetHead(_request);
        _request.useHttpContinue = false;
        MonoObject? host = MonoObject.Instance ?? throw new InvalidOperationException("the persistent app object does not exist");
        host.Coroutine(Request(baseAddress, _cmd, _succCallback, _progressCallback, _errCallback, _cache, _version, _ignoreResponse, _notAutoLogin));
    }

    /// <summary>The protobuf headers, and the login cookie when one is stored.</summary>
    public void SetHead(WebRequest request)
    {
        request.SetRequestHeader("Content-Type", "application/x-protobuf");
        request.SetRequestHeader("Accept", "application/x-protobuf");
        if (NetWorkManager.CookieStr != null) request.SetRequestHeader("Cookie", NetWorkManager.CookieStr);
    }

    /// <summary>The headers of a UTF-8 JSON body, and the login cookie when one is stored.</summary>
    public void SetHeadJson(WebRequest request)
    {
        request.SetRequestHeader("Content-Type", "application/json;charset=utf-8");
        request.SetRequestHeader("Accept", "application/x-protobuf");
        if (NetWorkManager.CookieStr != null) request.SetRequestHeader("Cookie", NetWorkManager.CookieStr);
    }

    /// <summary>Releases the transfer.</summary>
    public void Dispose()
    {
        _request?.Dispose();
        _request = null;
        _headers?.Clear();
        _headers = null;
    }

    // A start that threw: the transfer it may have built goes, and the caller hears the reason.
    void IHttpMessageFailure.Fail(string text)
    {
        Dispose();
        _errCallback?.Invoke(text);
    }
}
