/*
 * Answers HTTP requests for tests that need a real connection. AcceptLoop takes connections and
 * starts Serve for each, which reads the request, records it in Received, waits for the handler
 * and writes the reply. A request is recorded before its handler runs, so a test can see it arrive
 * while the answer is still held back. Cancelling _stop ends both the wait for connections and the
 * wait for held answers. An error in Serve, one from the handler included, only closes the
 * connection.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Foundation.Tests;

/// <summary>
/// A minimal HTTP/1.1 server on a free loopback port, started by the test that owns it. Each request
/// is handed to the test's handler, which may hold its answer back until the test releases it.
/// Every connection answers one request and closes.
/// </summary>
public sealed class NetUtilLoopbackServer : IDisposable
{
    /// <summary>
    /// Path is the second word of the request line as sent, so a query string stays part of it.
    /// </summary>
    public sealed record Request(string Method, string Path, string Body);

    public sealed record Response(int Status, byte[] Body)
    {
        public static Response Ok(string body) => new(200, Encoding.UTF8.GetBytes(body));
        public static Response Ok(byte[] body) => new(200, body);
        public static Response Error(int status) => new(status, Encoding.UTF8.GetBytes("error " + status));
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, which is known only once the listener has
    /// started; BaseUrl reads it from there.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, Task<Response>> _handler;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public NetUtilLoopbackServer(Func<Request, Task<Response>> handler)
    {
        _handler = handler;
        // Started before the loop task, so BaseUrl is valid and clients can connect as soon as the
        // constructor returns.
        _listener.Start();
        _loop = Task.Run(AcceptLoop);
    }

    public NetUtilLoopbackServer(Func<Request, Response> handler) : this(r => Task.FromResult(handler(r))) { }

    /// <summary>"http://127.0.0.1:port", without a trailing slash.</summary>
    public string BaseUrl => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Every request received so far, in arrival order.</summary>
    public ConcurrentQueue<Request> Received { get; } = new();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Cancelling the token or stopping the listener makes this throw, which is the
                // normal way out of the loop.
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a reply that is held back does not keep further connections waiting.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                Request request = await ReadRequest(stream);
                Received.Enqueue(request);
                // Cancelling gives up only the wait; the handler's own task is not stopped by it.
                Response response = await _handler(request).WaitAsync(_stop.Token);
                // Content-Length counts the bytes of the body, so texts must be encoded before
                // they get here, as Response.Ok does.
                string head = "HTTP/1.1 " + response.Status + " " + Reason(response.Status) + "\r\n"
                    + "Content-Length: " + response.Body.Length + "\r\nContent-Type: application/octet-stream\r\n"
                    + "Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(response.Body);
            }
            catch (Exception)
            {
                // A test that ends while a reply is held back drops the connection.
            }
        }
    }

    private static async Task<Request> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            // Reading single bytes stops exactly behind the blank line, so no byte of the body is
            // swallowed with the head.
            if (await stream.ReadAsync(one) == 0) throw new IOException("connection closed in the request head");
            head.Add(one[0]);
        }
        string[] lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
        string[] start = lines[0].Split(' ');
        // Stays 0 without a Content-Length header, so a body sent without one is ignored and Body
        // is empty.
        int length = 0;
        foreach (string line in lines)
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(line["Content-Length:".Length..].Trim());
        var body = new byte[length];
        int read = 0;
        while (read < length)
        {
            int n = await stream.ReadAsync(body.AsMemory(read));
            // If the client closes early, the request is passed on with the bytes that came,
            // without an error.
            if (n == 0) break;
            read += n;
        }
        return new Request(start[0], start[1], Encoding.UTF8.GetString(body, 0, read));
    }

    private static bool EndsWithBlankLine(List<byte> bytes)
        => bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    public void Dispose()
    {
        // The order matters: cancelling releases the loop and held replies, the listener is closed
        // next, and the source is disposed last because the loop uses its token. The wait is
        // bounded so that a stuck loop cannot hang the test run, and Serve tasks are not waited
        // for.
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
