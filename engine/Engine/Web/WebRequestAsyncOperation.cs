namespace Engine;

/// <summary>A sent web request as a routine wait: done (on the main thread) when the request is.</summary>
public sealed class WebRequestAsyncOperation : AsyncOperation
{
    internal WebRequestAsyncOperation(WebRequest request) => webRequest = request;

    public WebRequest webRequest { get; }

    /// <summary>The download progress from 0 to 1.</summary>
    public override float progress => isDone ? 1f : webRequest.downloadProgress;

    internal void Finish() => Complete();
}
