using System.Net;
using System.Net.Http;

namespace Engine;

/// <summary>
/// The one HTTP handler every web request goes through. Cookies and decompression are the caller's
/// business: the handler neither stores nor sends cookies on its own, and bodies arrive as sent.
/// Requests go to the handler straight, answering once the headers are in: time-outs are per request
/// and on the engine clock, so a client's own time-out layer would only cost every request its
/// linked cancellation.
/// </summary>
internal static class WebTransport
{
    public const int RedirectLimit = 32;

    static readonly Lazy<HttpMessageInvoker> Shared = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    public static HttpMessageInvoker Client => Shared.Value;

    static HttpMessageInvoker Create()
    {
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.None,
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = RedirectLimit,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        return new HttpMessageInvoker(handler, true);
    }
}
