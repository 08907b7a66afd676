using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 at a free port, started by the test that owns it. It records
/// each request and answers with the raw bytes the test gives (so the test controls every header),
/// one request per connection, then closes it. A reply may be held back (a task the test completes
/// later) or written piece by piece by the test itself (<see cref="Streaming"/>).
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Func<RecordedRequest, Stream, CancellationToken, Task> _respond;
    readonly List<RecordedRequest> _requests = new();
    readonly Task _loop;

    /// <summary>Answers each request with the handler's bytes; none holds the connection open unanswered.</summary>
    public LoopbackHttpServer(Func<RecordedRequest, byte[]?> handler)
        : this((request, stream, token) => WriteOrHold(handler(request), stream, token))
    {
    }

    LoopbackHttpServer(Func<RecordedRequest, Stream, CancellationToken, Task> respond)
    {
        _respond = respond;
        _listener.Start();
        _loop = Task.Run(AcceptLoop);
    }

    /// <summary>Answers with bytes that may come later: the connection waits for the handler's task.</summary>
    public static LoopbackHttpServer Deferred(Func<RecordedRequest, Task<byte[]>> handler)
        => new(async (request, stream, token) => await WriteOrHold(await handler(request).WaitAsync(token), stream, token));

    /// <summary>The test writes the whole answer itself, and may stall between its pieces.</summary>
    public static LoopbackHttpServer Streaming(Func<RecordedRequest, Stream, CancellationToken, Task> respond) => new(respond);

    /// <summary>"http://127.0.0.1:port", without a trailing slash.</summary>
    public string BaseUrl => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path) => BaseUrl + path;

    /// <summary>Every request received so far, in arrival order.</summary>
    public IReadOnlyList<RecordedRequest> Requests
    {
        get { lock (_requests) return _requests.ToArray(); }
    }

    public static byte[] Reply(int code, string reason, string body, params string[] headers)
        => Reply(code, reason, Encoding.UTF8.GetBytes(body), headers);

    /// <summary>A whole answer: status line, the given headers, the body's length, and the body.</summary>
    public static byte[] Reply(int code, string reason, byte[] body, params string[] headers)
    {
        byte[] head = Head(code, reason, body.Length, headers);
        var reply = new byte[head.Length + body.Length];
        head.CopyTo(reply, 0);
        body.CopyTo(reply, head.Length);
        return reply;
    }

    /// <summary>Status line and headers, announcing <paramref name="contentLength"/> body bytes.</summary>
    public static byte[] Head(int code, string reason, int contentLength, params string[] headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {code} {reason}\r\n");
        foreach (string h in headers) head.Append(h).Append("\r\n");
        head.Append($"Content-Length: {contentLength}\r\nConnection: close\r\n\r\n");
        return Encoding.ASCII.GetBytes(head.ToString());
    }

    public static byte[] Ok(string body) => Reply(200, "OK", body);

    public static byte[] Ok(byte[] body) => Reply(200, "OK", body);

    public static byte[] Error(int code) => Reply(code, Reason(code), "error " + code);

    static string Reason(int code) => code switch
    {
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    static async Task WriteOrHold(byte[]? reply, Stream stream, CancellationToken token)
    {
        // No answer: hold the connection until the client gives up or the server stops.
        if (reply == null) await Task.Delay(Timeout.Infinite, token);
        else await stream.WriteAsync(reply, token);
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                RecordedRequest? request = await RecordedRequest.ReadAsync(stream, _stop.Token);
                if (request == null) return;
                lock (_requests) _requests.Add(request);
                await _respond(request, stream, _stop.Token);
            }
            catch (Exception)
            {
                // The client went away, or the test ended while an answer was held back.
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        _stop.Dispose();
    }
}
