namespace Tools.LocalServers;

/// <summary>Answers the requests under one path prefix. Called on a worker thread, one call per request.</summary>
public interface IHttpHandler
{
    /// <summary>The reply, or none to let the connection drop without one.</summary>
    Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel);
}
