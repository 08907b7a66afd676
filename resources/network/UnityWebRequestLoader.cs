using System.Collections;
using Engine;

namespace Client.Resources;

/// <summary>
/// One GET through the engine's web request, run as a routine on the <see cref="ResMgr"/> host so it
/// goes on across scene switches: a texture (decoded into a new point-filtered RGBA texture) or the
/// bytes and text of the body. Both kinds arrive through the engine's bounded body buffer, so a
/// picture past the body limit fails like any other. A network error, an HTTP error status, a
/// time-out or an undecodable picture (PNG or JPEG) calls the error callback. One loader serves one
/// request. Main thread only.
/// </summary>
public sealed class UnityWebRequestLoader
{
    /// <summary>Time-out of each request in seconds.</summary>
    public int TIME_OUT;

    DownloadHandlerBuffer handle;
    DownloadHandlerBuffer _handlerTetx;
    Routine? _myEnumerator;

    public UnityWebRequestLoader()
    {
        TIME_OUT = 15;
        handle = new DownloadHandlerBuffer();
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
        Texture2D? texture = Decode(handle.data);
        if (texture == null)
        {
            errCallback?.Invoke();
            yield break;
        }
        finishCallback(texture);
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

    /// <summary>The picture as a new readable, point-filtered RGBA texture without mipmaps; none when it does not decode.</summary>
    static Texture2D? Decode(byte[]? bytes)
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGBA32, false) { filterMode = FilterMode.Point };
        if (bytes is { Length: > 0 } && texture.LoadImage(bytes)) return texture;
        EngineObject.DestroyImmediate(texture);
        return null;
    }
}
