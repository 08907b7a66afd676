using System.Collections;
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;

namespace Client.Network;

public partial class HttpMessage<T>
{
    /// <summary>
    /// Watches one transfer: progress each frame, then transport failures with their retries, the
    /// login-state codes, or the reply handed to a worker for decoding. Stopping the routine (a scene
    /// switch cleaning the queue) releases, and so aborts, the transfer without any callback.
    /// </summary>
    public IEnumerator Request(string serverURL, string cmd, Action<T>? succCallback, Action<float>? progressCallback,
        Action<string?>? errCallback, bool cache, string version, bool ignoreResponse, bool notAutoLogin)
    {
        WebRequest? request = _request;
        if (request == null) yield break;
        bool keepTransfer = false;
        try
        {
            request.timeout = TimeOutFor(cmd, progressCallback != null);
            request.SendWebRequest();
            if (ignoreResponse)
            {
                // Sent and never looked at again: the transfer finishes on its own.
                keepTransfer = true;
                _request = null;
                yield break;
            }
            while (!request.isDone)
            {
                progressCallback?.Invoke(request.downloadProgress);
                yield return null;
            }
            if (request.result != WebRequestResult.Success)
            {
                if (notAutoLogin)
                {
                    errCallback?.Invoke(null);
                    yield break;
                }
                if (_retryTimes < _maxRetry)
                {
                    yield return new WaitForSeconds(RetryWaitTime);
                    Retry(request);
                    yield break;
                }
                if (_gotoStartSceneAfterMaxTry)
                {
                    Log.Info("<color=#00CAFFFF>www error！" + request.error + " uri:" + cmd + "</color> ");
                    errCallback?.Invoke(request.error);
                    ShowErrorCode(200002, 1);
                    MonoObject.Instance?.GotoStartScene();
                }
                else
                {
                    errCallback?.Invoke(cmd);
                }
                yield break;
            }

            byte[] body = request.downloadHandler?.data ?? Array.Empty<byte>();
            switch (LoginState(body))
            {
                case null:
                    break;
                case "401006":
                    yield break;
                case "401003":
                    ShowCode("401003", errCallback);
                    yield break;
                case "401002":
                    Log.Info("<color=#00CAFFFF>账号在异处登录 401002 ======== kick out game ======== " + cmd + "</color> ");
                    ShowCode("401002", errCallback);
                    MonoObject.Instance?.GotoLoginSence(true);
                    yield break;
                case string code when _retryTimes < _maxRetry:
                    yield return new WaitForSeconds(RetryWaitTime);
                    Retry(request);
                    yield break;
                case "401001":
                    EventDispatcher.TriggerEvent(Events.GOTO_LOGIN_SENCE);
                    string loggedOut = ErrorText(401001, 2);
                    Log.Info("uri:" + cmd + " errorMsg:" + loggedOut);
                    ShowText(loggedOut + "(" + Util.ToUnderlineName(ActionPart(cmd)) + ")");
                    errCallback?.Invoke("401001");
                    MonoObject.Instance?.GotoLoginSenceAndLogin();
                    yield break;
                case "401":
                    EventDispatcher.TriggerEvent(Events.GOTO_LOGIN_SENCE);
                    ShowCode("401", errCallback);
                    MonoObject.Instance?.GotoLoginSenceAndLogin();
                    yield break;
                case "401004":
                    if (!NetWorkManager.IsNeedGotoStartScene(cmd))
                    {
                        EventDispatcher.TriggerEvent(Events.GOTO_LOGIN_SENCE);
                        Log.Info("<color=#00CAFFFF>后台服务器异常 ======== 401004 ======== " + cmd + "</color> ");
                        ShowCode("401004", errCallback);
                        MonoObject.Instance?.GotoLoginSenceAndLogin();
                    }
                    yield break;
            }

            if (body.Length == 0)
            {
                Log.Info("<color=#00CAFFFF>_request.downloadHandler.data为null " + cmd + "</color> ");
                errCallback?.Invoke("-1");
                yield break;
            }
            // Only the logic server's cookie headers are read later; the transfer is released now.
            var cookies = (request.GetResponseHeader("SET-COOKIE"), request.GetResponseHeader("Cookies2"));
            Decode(body, serverURL, cookies, succCallback, errCallback, cache, version);
        }
        finally
        {
            if (!keepTransfer) Release(request);
        }
    }

    int TimeOutFor(string cmd, bool withProgress)
    {
        if (withProgress) return ZIP_REQUEST_LIST.Contains(cmd) ? ProgressTimeOut * 3 : ProgressTimeOut;
        return TRADE_CMD.Contains(cmd) ? TradeTimeout : TimeOut;
    }

    // A new transfer and a new routine; the queue and its spacing are not involved.
    void Retry(WebRequest request)
    {
        _retryTimes++;
        Release(request);
        Restart();
    }

    // Starts the request again outside the queue; a start that throws ends the request through its
    // error callback, as a failed first start does.
    void Restart()
    {
        try
        {
            RequestHandler();
        }
        catch (Exception e)
        {
            Log.Error("<color=#00CAFFFF>RequestHandler failed " + _cmd + "</color> " + e);
            ((IHttpMessageFailure)this).Fail(e.Message);
        }
    }

    void Release(WebRequest request)
    {
        if (ReferenceEquals(_request, request)) Dispose();
        else request.Dispose();
    }

    static readonly string[] LoginStates = { "401", "401001", "401002", "401003", "401004", "401006" };

    // The login-state code a whole body spells, or none; compared as bytes, so that an ordinary reply costs nothing here.
    static string? LoginState(byte[] body)
    {
        if (body.Length is < 3 or > 6) return null;
        foreach (string code in LoginStates)
        {
            if (body.Length != code.Length) continue;
            int i = 0;
            while (i < body.Length && body[i] == code[i]) i++;
            if (i == body.Length) return code;
        }
        return null;
    }

    static string ActionPart(string cmd)
    {
        int slash = cmd.IndexOf('/');
        return slash < 0 ? cmd : cmd[(slash + 1)..];
    }

    // A login-state code: its text for the link server on the bar, then the code to the caller.
    static void ShowCode(string code, Action<string?>? errCallback)
    {
        ShowText(ErrorText(int.Parse(code, System.Globalization.CultureInfo.InvariantCulture), 2));
        errCallback?.Invoke(code);
    }

    static void ShowErrorCode(int code, int serverKind) => ShowText(ErrorText(code, serverKind));

    static string ErrorText(int code, int serverKind) => LanguageService.Instance.GetErrorCode(code, serverKind);

    static void ShowText(string text) => TopMessageBarController.Instance?.ShowMessage(text, TopMessageBarController.IconType.Error, 2f);
}
