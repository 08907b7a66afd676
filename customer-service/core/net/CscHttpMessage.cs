using System.Collections;
using Client.Sdk;
using Engine;
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>
/// One exchange of the centre: the request's bytes POSTed to its base address and path, the reply read
/// into a fresh <typeparamref name="T"/> and its <c>Ret</c> checked. Every exchange ends in one of its
/// own callbacks; failures of paths that are not exempt also reach the manager's global callback,
/// always after the request's own. Main thread only.
/// </summary>
public sealed class CscHttpMessage<T> : IHttpmessage where T : IMessage, new()
{
    public const int MaxRetryTimes = 6;
    public const int RetryWaitTime = 1;

    /// <summary>Seconds an exchange may take before it fails as a transport failure.</summary>
    public const int TimeoutSeconds = 30;

    /// <summary>The code the global callback receives for a transport failure or an unreadable reply.</summary>
    public const int NoNetCode = -98765;

    public const string NoNetKey = "VORN_CSC_SERVICE_NONET";

    /// <summary>The error text of an exchange that could not start: the client's object has no routine host.</summary>
    public const string NoRunnerText = "No routine host to run the request on";

    const string ReplyStatePath = "/apiC/getReplyState";
    const int ReplyStatePending = 10002;

    readonly Action<T> _succCallback;
    readonly Action<string>? _errCallback;
    readonly string _cmd;
    readonly byte[]? _data;
    readonly bool _cache;
    readonly string _version;
    readonly bool _ignoreResponse;
    readonly bool _notAutoLogin;
    long _curRequestTime;
    readonly int _retryTimes;
    readonly string _serverURL;

    public CscHttpMessage(string cmd, byte[]? data, Action<T> succCallback, Action<string>? errCallback, bool cache, string version,
        bool ignoreResponse, bool notAutoLogin, string serverURL, int retryTimes = 0)
    {
        _cmd = cmd;
        _data = data;
        _succCallback = succCallback ?? throw new ArgumentNullException(nameof(succCallback));
        _errCallback = errCallback;
        _cache = cache;
        _version = version;
        _ignoreResponse = ignoreResponse;
        _notAutoLogin = notAutoLogin;
        _serverURL = serverURL;
        _retryTimes = retryTimes;
    }

    public long GetRequestTime() => _curRequestTime;

    public string GetCMD() => _cmd;

    public void RequestHandler()
    {
        _curRequestTime = 0;
        Log.Info("<color=#00CA66FF>RequestHandler Sending:::======>>>>>" + _cmd + " times:" + _retryTimes + "</color> " + _serverURL + " " + _cache);
        VornSDKMonoObject? runner = CscNetWorkManager.Instance?.Runner;
        if (runner == null)
        {
            // Without its routine host the exchange cannot run; it still ends, as a failure to send.
            Log.Error("CMD :" + _cmd + " has no routine host to run on");
            TransportFailed(NoRunnerText);
            return;
        }
        runner.Coroutine(Request());
    }

    IEnumerator Request()
    {
        Log.Info("请求" + _serverURL + _cmd);
        string url = _serverURL + _cmd;
        if (!CscAddressRule.IsAllowed(url))
        {
            TransportFailed(CscAddressRule.RefusedText);
            yield break;
        }
        using var request = new WebRequest(url, WebRequest.MethodPost, new DownloadHandlerBuffer(),
            _data is { Length: > 0 } ? new UploadHandlerRaw(_data) { contentType = "application/x-protobuf" } : null);
        request.SetRequestHeader("Content-Type", "application/x-protobuf");
        request.SetRequestHeader("Accept", "application/x-protobuf");
        request.useHttpContinue = false;
        request.timeout = TimeoutSeconds;
        request.SendWebRequest();
        while (!request.isDone) yield return null;

        if (request.result != WebRequestResult.Success)
        {
            TransportFailed(request.error ?? "Request failed");
            yield break;
        }
        byte[] body = request.downloadHandler?.data ?? [];
        Log.Info(string.Format("CMD :{0} , Length :{1}", _cmd, body.Length));
        var reply = new T();
        try
        {
            MessageInput.ReadInto(reply, body);
        }
        catch (InvalidProtocolBufferException e)
        {
            Log.Error("CMD :" + _cmd + " unreadable reply: " + e.Message);
            Fail(e.Message, NoNetCode, NoNetText());
            yield break;
        }
        Answer(reply, url);
    }

    void Answer(T reply, string url)
    {
        int code = ReplyCode<T>.Read(reply);
        if (code is 0 or -1 || (code == ReplyStatePending && _cmd == ReplyStatePath))
        {
            _succCallback(reply);
            return;
        }
        Log.Info("<color=#00CAFFFF>Error code:::::::" + code + "        >>> " + url + "</color> ");
        string text = VornSDKLanguageService.Instance.GetStringByKey("VORN_CSC_SERVICE_" + code, "");
        if (text.Length == 0)
        {
            // A code mapped to an empty text shows nothing, but the caller still learns that its exchange ended.
            _errCallback?.Invoke("");
            return;
        }
        Fail(text, code, text);
    }

    void TransportFailed(string error)
    {
        Log.Info(error);
        Fail(error, NoNetCode, NoNetText());
    }

    void Fail(string ownText, int code, string globalText)
    {
        _errCallback?.Invoke(ownText);
        if (CscNetWorkManager.MISSERRORVIEW_REQ_LIST.Contains(_cmd)) return;
        CscNetWorkManager.Instance?.ErrorCallback?.Invoke(code, globalText);
    }

    static string NoNetText() => VornSDKLanguageService.Instance.GetStringByKey(NoNetKey, "");
}
