/*
 * Wraps each request in an HttpMessage and hands it to the queue's Send, which checks the address
 * and runs the dispatcher. The overloads differ in which options they leave to the caller:
 * progress, extra error text, retry limit or server address. Objects are encoded to protobuf bytes
 * before the message is built, while a text body is encoded when the transfer starts. Results come
 * only through the callbacks, and a missing address is reported before Send returns.
 */
using ProtoBuf;

namespace Client.Network;

public partial class NetWorkManager
{
    /// <summary>
    /// A progress callback also lengthens the time-out: by default 100 instead of 15, or 300 for
    /// routes in ZIP_REQUEST_LIST.
    /// </summary>
    public void Send<T>(string cmd, byte[] data, Action<T>? succCallback, Action<string?>? errCallback, Action<float>? progressCallback,
        bool cache = false, string version = "", bool ignoreResponse = false, bool notAutoLogin = false)
    {
        var msg = new HttpMessage<T>(cmd, data, succCallback, "", progressCallback, errCallback, cache, version, ignoreResponse, notAutoLogin, 1, 5, true);
        // The message keeps errCallback for its own failures; the one passed here is called only
        // when the address is null and nothing is queued.
        Send(msg, SERVERURL, errCallback);
    }

    /// <summary>
    /// dataParams is not sent; it comes back joined to the error code, so the caller can tell which
    /// request failed.
    /// </summary>
    public void Send<T>(string cmd, byte[] data, Action<T>? succCallback, string dataParams, Action<string?>? errCallback,
        bool cache = false, string version = "", bool ignoreResponse = false, bool notAutoLogin = false)
    {
        var msg = new HttpMessage<T>(cmd, data, succCallback, dataParams, null, errCallback, cache, version, ignoreResponse, notAutoLogin, 1, 5, true);
        Send(msg, SERVERURL, errCallback);
    }

    /// <summary>
    /// maxRetryTime counts repeats, so 5 allows six transfers; with notAutoLogin the first
    /// transport failure is final.
    /// </summary>
    public void Send<T>(string cmd, byte[] data, Action<T>? succCallback, Action<string?>? errCallback,
        bool cache = false, string version = "", bool ignoreResponse = false, bool notAutoLogin = false, int maxRetryTime = 5, bool needGotoStartScene = true)
    {
        var msg = new HttpMessage<T>(cmd, data, succCallback, "", null, errCallback, cache, version, ignoreResponse, notAutoLogin, 1, maxRetryTime, needGotoStartScene);
        Send(msg, SERVERURL, errCallback);
    }

    public void Send<T>(string cmd, object data, Action<T>? succCallback, Action<string?>? errCallback,
        bool cache = false, string version = "", bool ignoreResponse = false, bool notAutoLogin = false, int maxRetryTime = 5, bool needGotoStartScene = true)
    {
        byte[] body = data is byte[] bytes ? bytes : GetByteData(data);
        // The byte[] type of body selects the overload above; passed as object it would call this
        // method again without end.
        Send(cmd, body, succCallback, errCallback, cache, version, ignoreResponse, notAutoLogin, maxRetryTime, needGotoStartScene);
    }

    /// <summary>A login request: two retries, no start-scene switch, no cache, the reply awaited.</summary>
    public void SendLogin<T>(string cmd, byte[] data, Action<T>? succCallback, Action<string?>? errCallback)
    {
        // Without the start-scene switch, the last transport failure gives the error callback the
        // route, not the error text.
        var msg = new HttpMessage<T>(cmd, data, succCallback, "", null, errCallback, false, "", false, false, 1, 2, false);
        Send(msg, SERVERURL, errCallback);
    }

    /// <summary>A request to a server of its own instead of the logic server.</summary>
    public void SendWithServer<T>(string serverUrl, string cmd, byte[] data, Action<T>? succCallback, Action<string?>? errCallback,
        bool cache = false, string version = "", bool ignoreResponse = false, bool notAutoLogin = false)
    {
        var msg = new HttpMessage<T>(cmd, data, succCallback, "", null, errCallback, cache, version, ignoreResponse, notAutoLogin, 1, 5, true);
        msg.LimitServerUrl(serverUrl);
        // A null address is refused here; an empty one passes the check, and the message then
        // falls back to SERVERURL.
        Send(msg, serverUrl, errCallback);
    }

    /// <summary>A request with a text body to a server of its own; the text goes out as UTF-8 JSON.</summary>
    public void SendWithServerStringData<T>(string serverUrl, string cmd, string data, Action<T>? succCallback, Action<string?>? errCallback,
        bool cache = false, string version = "", bool ignoreResponse = false, bool notAutoLogin = false)
    {
        var msg = new HttpMessage<T>(cmd, data, succCallback, "", null, errCallback, cache, version, ignoreResponse, notAutoLogin, 1, 5, true);
        msg.LimitServerUrl(serverUrl);
        Send(msg, serverUrl, errCallback);
    }

    /// <summary>The protocol encoding of a message, exactly as long as it is.</summary>
    public static byte[] GetByteData<T>(T msg)
    {
        using var buffer = new MemoryStream();
        Serializer.Serialize(buffer, msg);
        return buffer.ToArray();
    }

    /// <summary>The protocol encoding of a message known only as a protocol message.</summary>
    public static byte[] GetByteDataByObject(IExtensible msg) => GetByteData((object)msg);

    /// <summary>
    /// Encodes by the object's runtime type, which callers holding only object or IExtensible
    /// cannot supply as T.
    /// </summary>
    static byte[] GetByteData(object msg)
    {
        using var buffer = new MemoryStream();
        Serializer.NonGeneric.Serialize(buffer, msg);
        return buffer.ToArray();
    }
}
