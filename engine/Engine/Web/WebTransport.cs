using System.Net;
using System.Net.Http;

namespace Engine;

/// <summary>
/// The one HTTP client every web request goes through. Cookies and decompression are the caller's
/// business: the client neither stores nor sends cookies on its own, and bodies arrive as sent.
/// </summary>
internal static class WebTransport
{
    public const int RedirectLimit = 32;

    static readonly Lazy<HttpClient> Shared = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    public static HttpClient Client => Shared.Value;

    static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.None,
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = RedirectLimit,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        // Time-outs are per request; the client itself never gives up.
        return new HttpClient(handler, true) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
