using System.Collections;
using Client.Foundation;
using Engine;
using Newtonsoft.Json.Linq;

namespace Client.Services;

/// <summary>
/// Asks the publisher channel's update service whether a newer client should be installed. An
/// offered update opens its address in the browser and ends the check there; every other answer, a
/// malformed one, or a transport failure after the retries lets the caller go on. Main thread only.
/// </summary>
public sealed class ZorelUpdate
{
    /// <summary>The path of the update service on its host.</summary>
    public const string ServicePath = "/update/download/url";

    /// <summary>Retries after a failed request.</summary>
    public const int MAX_TIME = 3;

    private const float RetryDelay = 1f;
    private const float LoadingDelay = 0.6f;

    /// <summary>
    /// The scheme and host of the channel's update service (for example "https://host"), a setting of
    /// the build. While it is empty a check ends at once and lets the caller go on.
    /// </summary>
    public static string ServiceHost { get; set; } = "";

    private int _retryTime;
    private Action? _next;

    /// <summary>The address of the channel's update service.</summary>
    public static string url => ServiceHost.TrimEnd('/') + ServicePath;

    public ZorelUpdate() { }

    /// <summary>Does nothing and never calls <paramref name="next"/>.</summary>
    public void CheckZorelUpdateByGameIDAndAddID(string url, Action next) { }

    /// <summary>Posts the user id; calls <paramref name="next"/> once unless an update is handed over.</summary>
    public void CheckZorelUpdate(string uid, Action? next)
    {
        _retryTime = 0;
        _next = next;
        var postData = new Dictionary<string, string> { ["uid"] = uid };
        LoadingController.Instance?.Show(LoadingDelay, "");

        MonoObject? host = MonoObject.Instance;
        if (string.IsNullOrEmpty(ServiceHost) || host == null)
        {
            string reason = host == null ? "there is no persistent app object to run it" : "no update service host is configured";
            Log.Error("zorel update skipped: " + reason);
            OnGetUpdateErr(reason);
            return;
        }
        host.Coroutine(Post(url, postData, OnGetUpdateSuccess, OnGetUpdateErr));
    }

    private IEnumerator Post(string url, Dictionary<string, string> postData, Action<string> sucCb, Action<string> errCb)
    {
        _retryTime++;
        WebRequest request = WebRequest.Post(url, postData);
        yield return request.SendWebRequest();

        string? error = request.error;
        if (error == null)
        {
            sucCb.NativeExecute(request.downloadHandler?.text ?? "");
        }
        else
        {
            Log.Error("error is :" + error);
            if (_retryTime <= MAX_TIME)
                Go.DelayCall(() => MonoObject.Instance?.Coroutine(Post(url, postData, sucCb, errCb)), RetryDelay);
            else
                errCb.NativeExecute(error);
        }
        request.Dispose();
    }

    private void OnGetUpdateSuccess(string str)
    {
        LoadingController.Instance?.Hide();
        Log.Info("zorel update msg :" + str);
        try
        {
            JObject json = JsonText.Parse(str) as JObject ?? throw new FormatException("the answer is no JSON object");
            int code = (int)(json["code"] ?? throw new FormatException("the answer has no \"code\""));
            string updateUrl = (string?)(json["url"] ?? throw new FormatException("the answer has no \"url\"")) ?? "";
            if (code == 0 && updateUrl.Length > 0)
            {
                ShowUpdateWindow(updateUrl);
                return;
            }
        }
        catch (Exception e)
        {
            Log.Error(e);
        }
        CallNext();
    }

    private void OnGetUpdateErr(string err)
    {
        LoadingController.Instance?.Hide();
        CallNext();
    }

    // The hand-over: the browser takes the player to the update, and nothing else follows here. An
    // address the browser may not open cannot be handed over, so the caller goes on instead.
    private void ShowUpdateWindow(string updateUrl)
    {
        if (Uri.TryCreate(updateUrl, UriKind.Absolute, out Uri? target) && (target.Scheme == Uri.UriSchemeHttp || target.Scheme == Uri.UriSchemeHttps))
        {
            Application.OpenURL(updateUrl);
            return;
        }
        Log.Error("zorel update offered an address that is not http or https: " + updateUrl);
        CallNext();
    }

    private void CallNext()
    {
        Action? next = _next;
        _next = null;
        next.NativeExecute();
    }
}
