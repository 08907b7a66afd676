/*
 * Turns a downloaded body into the caller's outcome. Decode parks the body and its context in the
 * _reply fields, a worker inflates and deserializes it, and HandleReply then decides on the main
 * thread; a body that cannot be decoded goes to Undecodable instead. HandleReply reads ret and
 * tries its cases in a fixed order: zero, the push centre, one game-server route, the account
 * centre, then the remaining servers. A nonzero ret can also reach the success callback, so that
 * callback is no proof of zero.
 */
using Client.Boot;
using Client.Foundation;
using Engine;
using ProtoBuf;

namespace Client.Network;

public partial class HttpMessage<T>
{
    /// <summary>
    /// Nonzero codes that still run the success callback, after the error callback has been given
    /// the code.
    /// </summary>
    static readonly int[] AccountCentreSuccessCodes = { 100032, 100039, 100040, 1000001, 1000002 };
    static readonly int[] GameServerSuccessCodes = { 200044, 100037 };
    /// <summary>
    /// Codes that skip the REAL_SERVER_CODE_CHECK hook and the message bar; the error callback has
    /// run by then. The account centre's branch returns earlier, so its replies are not matched
    /// against this list.
    /// </summary>
    static readonly int[] SilentCodes = { 100034, 200002, 200058, 600017, 600018, 2000078, 9009214 };

    // The reply being decoded, kept on the message so that the hand-over to the worker and back needs no closures.
    byte[] _replyBody = Array.Empty<byte>();
    string _replyBase = "";
    (string? setCookie, string? cookies2) _replyCookies;
    Action<T>? _replySucc;
    Action<string?>? _replyErr;
    bool _replyCache;
    string _replyVersion = "";
    // One set of delegates for every message of a reply type: the message itself travels as the hand-over's state.
    static readonly Func<HttpMessage<T>, (T reply, byte[] content)> DecodeOnWorkerOf = static message => message.DecodeOnWorker();
    static readonly Action<HttpMessage<T>, (T reply, byte[] content)> DecodedOf = static (message, decoded) => message.Decoded(decoded);
    static readonly Action<HttpMessage<T>, Exception> UndecodableOf = static (message, error) => message.Undecodable(error);

    // Inflation and decoding run on a worker; the outcome is decided back on the main thread.
    void Decode(byte[] body, string baseAddress, (string? setCookie, string? cookies2) cookies, Action<T>? succCallback,
        Action<string?>? errCallback, bool cache, string version)
    {
        _replyBody = body;
        _replyBase = baseAddress;
        _replyCookies = cookies;
        _replySucc = succCallback;
        _replyErr = errCallback;
        _replyCache = cache;
        _replyVersion = version;
        // The fields must be filled before this call, because the worker reads _replyBody through
        // the message. They hold one reply at a time.
        MainThreadDispatcher.RunAsync(this, DecodeOnWorkerOf, DecodedOf, UndecodableOf);
    }

    (T reply, byte[] content) DecodeOnWorker()
    {
        byte[] body = _replyBody;
        // Routes outside the list pass through unchanged. The inflated bytes travel on with the
        // reply, so SaveCache gets them rather than the gzip body.
        byte[] content = ZIP_REQUEST_LIST.Contains(_cmd) ? Util.DecompressByteData(new MemoryStream(body)).ToArray() : body;
        return (Serializer.Deserialize<T>(new ReadOnlyMemory<byte>(content)), content);
    }

    void Decoded((T reply, byte[] content) decoded)
        => HandleReply(decoded.reply, decoded.content, _replyBase, _replyCookies, _replySucc, _replyErr, _replyCache, _replyVersion);

    void Undecodable(Exception error)
    {
        Log.Error("CMD:" + _cmd + ";Request" + error.Message + "请求回包异常！");
        _replyErr?.Invoke("-1");
    }

    void HandleReply(T reply, byte[] content, string baseAddress, (string? setCookie, string? cookies2) cookies, Action<T>? succCallback,
        Action<string?>? errCallback, bool cache, string version)
    {
        int ret;
        try
        {
            ret = ReplyRet<T>.Read(reply);
        }
        catch (Exception e)
        {
            Log.Error("CMD:" + _cmd + ";Request" + e.Message + "请求回包异常！");
            // -1 is in none of the code lists, so an unreadable ret goes through the branches
            // below as a nonzero code.
            ret = -1;
        }

        if (ret == 0)
        {
            // Stored before the callback, because a request started from inside it reads CookieStr
            // for its header.
            if (baseAddress == VersionController.GAME_LOGIC_SERVER) TakeCookie(cookies);
            succCallback?.Invoke(reply);
            if (cache) SaveCache(version, content);
            return;
        }
        // Here 200 counts as success besides 0; other values reach the error callback without the
        // extra text, and nothing is shown.
        if (!string.IsNullOrEmpty(_serverUrl) && _serverUrl == VersionController.PUSH_CENTER_SERVER)
        {
            if (ret == 200) succCallback?.Invoke(reply);
            else errCallback?.Invoke(ret.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (baseAddress == VersionController.GAME_SERVER && _cmd == com.diroredova.orvelane.NetWork.CMD.SERVERC_GAMESERVERS)
        {
            succCallback?.Invoke(reply);
            return;
        }

        string code = ret.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // With ret 200044 and extra text "7" the logic server's caller hears "200044ï7", then the
        // success callback too, as 200044 is in GameServerSuccessCodes.
        errCallback?.Invoke(_dataRecode != "" ? code + NetWorkManager.PARAM_SPLIT_CHAR + _dataRecode : code);
        Log.Info("<color=#00CAFFFF>Error code:::::::" + code + "        >>> " + _cmd + "</color> ");
        if (baseAddress == VersionController.ACCOUNT_CENTER_SERVER)
        {
            if (AccountCentreSuccessCodes.Contains(ret))
            {
                succCallback?.Invoke(reply);
                return;
            }
            string text = ErrorText(ret, 0);
            if (text.Length == 0) return;
            ShowText(text);
            NetWorkManager.REAL_NAME_ACCOUNT_SERVER_CHECK?.Invoke(text);
            return;
        }
        if (GameServerSuccessCodes.Contains(ret))
        {
            succCallback?.Invoke(reply);
            return;
        }
        if (SilentCodes.Contains(ret)) return;
        // A hook that is not set yields null, which is not true, so no text is shown.
        if (NetWorkManager.REAL_SERVER_CODE_CHECK?.Invoke(code) == true)
        {
            string text = ErrorText(ret, 1);
            if (text.Length > 0) ShowText(text);
        }
    }

    // The logic server's cookie: "SET-COOKIE", replaced by "Cookies2" when both come. Values are never logged.
    static void TakeCookie((string? setCookie, string? cookies2) cookies)
    {
        if (cookies.setCookie != null)
        {
            NetWorkManager.CookieStr = cookies.setCookie;
            Log.Info("cookie replaced from SET-COOKIE");
        }
        if (cookies.cookies2 != null)
        {
            NetWorkManager.CookieStr = cookies.cookies2;
            Log.Info("cookie replaced from Cookies2");
        }
    }
}
