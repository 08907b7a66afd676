using System.Net;
using System.Text;

namespace Tools.LocalServers;

/// <summary>
/// Reads requests off one connection: request line, headers (at most <c>maxHeader</c> bytes) and a
/// Content-Length body (at most <c>maxBody</c> bytes; chunked bodies are refused). A malformed
/// request gives the status to answer with.
/// </summary>
internal sealed class RequestReader
{
    readonly Stream _stream;
    readonly int _maxHeader;
    readonly int _maxBody;
    readonly byte[] _buffer = new byte[8192];
    int _start;
    int _end;

    public RequestReader(Stream stream, int maxHeader, int maxBody)
    {
        _stream = stream;
        _maxHeader = maxHeader;
        _maxBody = maxBody;
    }

    /// <summary>The next request; none at the end of the connection (error 0) or for a bad request (the status to answer).</summary>
    public async Task<(HttpRequest? Request, int Error)> ReadAsync(CancellationToken token)
    {
        var head = new List<byte>();
        while (true)
        {
            if (_start == _end)
            {
                _start = 0;
                _end = await _stream.ReadAsync(_buffer, token).ConfigureAwait(false);
                if (_end == 0) return (null, head.Count == 0 ? 0 : 400);
            }
            head.Add(_buffer[_start++]);
            if (head.Count > _maxHeader) return (null, 431);
            int n = head.Count;
            if (n >= 4 && head[n - 4] == '\r' && head[n - 3] == '\n' && head[n - 2] == '\r' && head[n - 1] == '\n') break;
            if (n == 2 && head[0] == '\r' && head[1] == '\n') head.Clear();
        }
        string[] lines = Encoding.Latin1.GetString(head.ToArray(), 0, head.Count - 4).Split("\r\n");
        string[] first = lines[0].Split(' ');
        if (first.Length != 3 || !first[2].StartsWith("HTTP/1.", StringComparison.Ordinal) || first[1].Length == 0) return (null, 400);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 1; i < lines.Length; i++)
        {
            int colon = lines[i].IndexOf(':');
            if (colon <= 0) return (null, 400);
            headers[lines[i][..colon].Trim()] = lines[i][(colon + 1)..].Trim();
        }
        if (headers.ContainsKey("Transfer-Encoding")) return (null, 501);
        byte[] body = Array.Empty<byte>();
        if (headers.TryGetValue("Content-Length", out string? lengthText))
        {
            if (!int.TryParse(lengthText, out int length) || length < 0) return (null, 400);
            if (length > _maxBody) return (null, 413);
            body = new byte[length];
            int read = 0;
            while (read < length)
            {
                if (_start == _end)
                {
                    _start = 0;
                    _end = await _stream.ReadAsync(_buffer, token).ConfigureAwait(false);
                    if (_end == 0) return (null, 0);
                }
                int take = Math.Min(length - read, _end - _start);
                Array.Copy(_buffer, _start, body, read, take);
                _start += take;
                read += take;
            }
        }
        string target = first[1];
        int q = target.IndexOf('?');
        string rawPath = q >= 0 ? target[..q] : target;
        return (new HttpRequest
        {
            Method = first[0],
            Target = target,
            Path = WebUtility.UrlDecode(rawPath.Replace("+", "%2B")),
            Query = q >= 0 ? target[(q + 1)..] : "",
            Version = first[2],
            Headers = headers,
            Body = body,
        }, 0);
    }
}
