using System.Collections;
using Engine;

namespace Client.Sdk;

/// <summary>Fetches URLs (http, file URLs and local paths) and hands each finished request to its callback, success or not.</summary>
public class VornSDKWWWLoader : Behaviour
{
    private static VornSDKWWWLoader? instance;

    static VornSDKWWWLoader() => EngineHost.ProcessReset += () => instance = null;

    public static VornSDKWWWLoader Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = new SceneObject("WWWLoader").AddComponent<VornSDKWWWLoader>();
            return instance!;
        }
    }

    /// <summary>Starts a GET of <paramref name="downloadUrl"/>; the request is released after the handler returns.</summary>
    public void Startload(string downloadUrl, Action<WebRequest>? callBackHandler) => StartRoutine(Fetch(downloadUrl, callBackHandler));

    private static IEnumerator Fetch(string downloadUrl, Action<WebRequest>? callBackHandler)
    {
        WebRequest request = WebRequest.Get(downloadUrl);
        try
        {
            WebRequestAsyncOperation operation = request.SendWebRequest();
            while (!operation.isDone) yield return null;
            callBackHandler?.Invoke(request);
        }
        finally
        {
            request.Dispose();
        }
    }
}
