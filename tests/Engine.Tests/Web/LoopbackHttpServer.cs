using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Web;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 at a free port: records each request and answers with the raw
/// bytes the test's handler returns (so the test controls every header), closing each connection.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Func<RecordedRequest, byte[]?> _handler;
    readonly List<RecordedRequest> _requests = new();

    public LoopbackHttpServer(Func<RecordedRequest, byte[]?> handler)
    {
        _handler = handler;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public IReadOnlyList<RecordedRequest> Requests
    {
        get { lock (_requests) return _requests.ToArray(); }
    }

    public static byte[] Reply(int code, string reason, string body, params string[] headers)
        => Reply(code, reason, Encoding.UTF8.GetBytes(body), headers);

    public static byte[] Reply(int code, string reason, byte[] body, params string[] headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {code} {reason}\r\n");
        foreach (string h in headers) head.Append(h).Append("\r\n");
        head.Append($"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        return Encoding.ASCII.GetBytes(head.ToString()).Concat(body).ToArray();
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
                byte[]? reply = _handler(request);
                if (reply == null)
                {
                    // No answer: hold the connection until the client gives up or the server stops.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                await stream.WriteAsync(reply, _stop.Token);
            }
            catch (Exception)
            {
                // The client went away; nothing to answer.
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
