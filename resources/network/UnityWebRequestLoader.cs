using System.Collections;
using Engine;
using Engine.Content;

namespace Client.Resources;

/// <summary>
/// One GET through the engine's web request, run as a routine on the <see cref="ResMgr"/> host so it
/// goes on across scene switches: a texture (handed out as a new point-filtered RGBA copy) or the
/// bytes and text of the body. A network error, an HTTP error status, a time-out or an undecodable
/// picture (PNG or JPEG) calls the error callback. One loader serves one request. Main thread only.
/// </summary>
public sealed class UnityWebRequestLoader
{
    /// <summary>Time-out of each request in seconds.</summary>
    public int TIME_OUT;

    DownloadHandlerTexture handle;
    DownloadHandlerBuffer _handlerTetx;
    Routine? _myEnumerator;

    public UnityWebRequestLoader()
    {
        TIME_OUT = 15;
        handle = new DownloadHandlerTexture();
        _handlerTetx = new DownloadHandlerBuffer();
    }

    /// <summary>The <paramref name="cache"/> flag has no effect here; caching is the caller's business.</summary>
    public Routine StartLoadTextureAssetByWebRequest(string path, Action<Texture2D>? finishCallback, bool cache, Action? errCallback)
        => _myEnumerator = ResMgr.Instance.StartRoutine(LoadTexture(path, finishCallback, errCallback));

    /// <summary>The <paramref name="cache"/> flag has no effect here; caching is the caller's business.</summary>
    public Routine StartLoadTextByWebRequest(string path, Action<byte[], string>? finishCallback, bool cache, Action<string>? errCallback)
        => _myEnumerator = ResMgr.Instance.StartRoutine(LoadText(path, finishCallback, errCallback));

    public void StopCoroutine()
    {
        if (_myEnumerator != null) ResMgr.Instance.StopRoutine(_myEnumerator);
    }

    IEnumerator LoadTexture(string path, Action<Texture2D>? finishCallback, Action? errCallback)
    {
        using var request = new WebRequest(path, WebRequest.MethodGet, handle) { timeout = TIME_OUT, disposeDownloadHandlerOnDispose = true };
        yield return request.SendWebRequest();
        if (request.result != WebRequestResult.Success)
        {
            errCallback?.Invoke();
            yield break;
        }
        if (finishCallback == null) yield break;
        Texture2D? downloaded = handle.texture;
        if (downloaded == null)
        {
            errCallback?.Invoke();
            yield break;
        }
        finishCallback(CopyAsPointRgba(downloaded));
    }

    IEnumerator LoadText(string path, Action<byte[], string>? finishCallback, Action<string>? errCallback)
    {
        using var request = new WebRequest(path, WebRequest.MethodGet, _handlerTetx) { timeout = TIME_OUT, disposeDownloadHandlerOnDispose = true };
        yield return request.SendWebRequest();
        if (request.result != WebRequestResult.Success)
        {
            errCallback?.Invoke(request.error ?? "");
            yield break;
        }
        finishCallback?.Invoke(request.downloadHandler?.data ?? Array.Empty<byte>(), request.downloadHandler?.text ?? "");
    }

    /// <summary>A new point-filtered RGBA copy of the downloaded picture, which is freed.</summary>
    static Texture2D CopyAsPointRgba(Texture2D downloaded)
    {
        var texture = new Texture2D(downloaded.width, downloaded.height, TextureFormat.RGBA32, false) { filterMode = FilterMode.Point };
        texture.SetPixels32(downloaded.GetPixels32());
        texture.Apply(false, false);
        EngineObject.DestroyImmediate(downloaded);
        return texture;
    }
}
