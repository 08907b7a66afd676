/*
 * Carries a reply from the handler that builds it to HttpServer, which writes the status line,
 * Headers and Body in that order. It stays changeable until then, so handlers can add headers and
 * the server can set OmitBody while still counting Content-Length from Body.
 */
using System.Text;

namespace Tools.LocalServers;

/// <summary>A reply to send: status, reason, headers and body. Content-Length is added when sent.</summary>
public sealed class HttpResponse
{
    public HttpResponse(int status, byte[]? body = null, string? contentType = null)
    {
        Status = status;
        // A missing body becomes an empty array, so the server can read its length without a null
        // check.
        Body = body ?? Array.Empty<byte>();
        if (contentType != null) Headers["Content-Type"] = contentType;
    }

    public int Status { get; set; }
    public string Reason => ReasonOf(Status);
    /// <summary>
    /// Names ignore case, so setting "content-type" replaces the constructor's "Content-Type"
    /// instead of sending both.
    /// </summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[] Body { get; set; }

    /// <summary>True for a reply to HEAD: headers as for GET, no body bytes sent.</summary>
    public bool OmitBody { get; set; }

    public static HttpResponse Text(int status, string text) => new(status, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    public static HttpResponse NotFound() => Text(404, "Not Found");

    /// <summary>
    /// An unlisted code still gets a reason: 418 gives "Status 418".
    /// </summary>
    public static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        301 => "Moved Permanently",
        302 => "Found",
        304 => "Not Modified",
        400 => "Bad Request",
        403 => "Forbidden",
        404 => "Not Found",
        405 => "Method Not Allowed",
        408 => "Request Timeout",
        411 => "Length Required",
        413 => "Payload Too Large",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        501 => "Not Implemented",
        502 => "Bad Gateway",
        503 => "Service Unavailable",
        504 => "Gateway Timeout",
        _ => "Status " + status,
    };
}
