namespace Engine.Content;

/// <summary>Web requests that download and open a bundle.</summary>
public static class WebRequestAssetBundle
{
    /// <summary>A GET of <paramref name="uri"/> (http, https or file) whose body is opened as a bundle.</summary>
    public static WebRequest GetAssetBundle(string uri) => new(uri, WebRequest.MethodGet, new DownloadHandlerAssetBundle());
}
