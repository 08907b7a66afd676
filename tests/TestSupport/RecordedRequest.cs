/*
 * Reads one HTTP request off a stream in two stages. The head is collected up to the blank line
 * and split into request line and headers, then Content-Length decides how many body bytes follow.
 */
using System.Text;

namespace TestSupport;

/// <summary>What the loopback server received: request line, headers and body.</summary>
public sealed class RecordedRequest
{
    public string Method = "";
    public string Path = "";
    public Dictionary<string, string> Headers = new(StringComparer.OrdinalIgnoreCase);
    public byte[] Body = Array.Empty<byte>();

    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// Returns null when the stream ends before the head is complete, so the caller has nothing to
    /// record.
    /// </summary>
    public static async Task<RecordedRequest?> ReadAsync(Stream stream, CancellationToken token)
    {
        var head = new List<byte>();
        // Reading a single byte at a time keeps the head from swallowing the first bytes of the
        // body.
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one, token) == 0) return null;
            head.Add(one[0]);
        }
        string[] lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        string[] first = lines[0].Split(' ');
        var request = new RecordedRequest { Method = first[0], Path = first[1] };
        for (int i = 1; i < lines.Length; i++)
        {
            int colon = lines[i].IndexOf(':');
            request.Headers[lines[i][..colon].Trim()] = lines[i][(colon + 1)..].Trim();
        }
        if (request.Headers.TryGetValue("Content-Length", out string? length) && int.Parse(length) > 0)
        {
            request.Body = new byte[int.Parse(length)];
            int read = 0;
            // One read may deliver only part of the body, so reading goes on until the announced
            // length is filled.
            while (read < request.Body.Length)
            {
                int n = await stream.ReadAsync(request.Body.AsMemory(read), token);
                if (n == 0) break;
                read += n;
            }
        }
        return request;
    }

    static bool EndsWithBlankLine(List<byte> b)
        => b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
