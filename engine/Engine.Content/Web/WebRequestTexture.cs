namespace Engine.Content;

/// <summary>Web requests that download a picture into a texture.</summary>
public static class WebRequestTexture
{
    /// <summary>A GET of <paramref name="uri"/> (http, https or file) whose body becomes a texture.</summary>
    public static WebRequest GetTexture(string uri, bool nonReadable = false)
        => new(uri, WebRequest.MethodGet, new DownloadHandlerTexture(!nonReadable));
}
