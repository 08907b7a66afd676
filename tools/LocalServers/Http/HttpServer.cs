using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tools.LocalServers;

/// <summary>
/// An HTTP/1.1 server on a free loopback port (127.0.0.1). Requests go to the handler of the longest
/// matching path prefix (404 when none matches); connections stay open between requests unless a
/// side asks to close. Faults can be set for path prefixes to make replies fail on demand, and every
/// request is logged. Thread-safe: handlers, faults and the log may be changed while it serves.
/// </summary>
public sealed class HttpServer : IDisposable
{
    const int MaxHeaderBytes = 64 * 1024;
    /// <summary>16 MiB: the largest request body a server takes unless it is made with another cap.</summary>
    public const int DefaultMaxBodyBytes = 16 * 1024 * 1024;

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly List<(string Prefix, IHttpHandler Handler)> _handlers = new();
    readonly List<Fault> _faults = new();
    readonly List<RequestLogEntry> _log = new();
    readonly List<TcpClient> _clients = new();
    readonly int _maxBodyBytes;

    /// <summary>Starts listening; request bodies past <paramref name="maxBodyBytes"/> are answered 413.</summary>
    public HttpServer(int maxBodyBytes = DefaultMaxBodyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBodyBytes);
        _maxBodyBytes = maxBodyBytes;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:PORT/", ending with a slash.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    /// <summary>The URL of a path on this server ("/a/b" or "a/b").</summary>
    public string Url(string path) => BaseUrl + path.TrimStart('/');

    /// <summary>Handles every request whose path starts with <paramref name="prefix"/> ("/" for all); a later handler of the same prefix replaces the earlier.</summary>
    public HttpServer Map(string prefix, IHttpHandler handler)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ArgumentNullException.ThrowIfNull(handler);
        lock (_handlers)
        {
            _handlers.RemoveAll(h => h.Prefix == prefix);
            _handlers.Add((prefix, handler));
        }
        return this;
    }

    public HttpServer AddFault(Fault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        lock (_faults) _faults.Add(fault);
        return this;
    }

    public void ClearFaults()
    {
        lock (_faults) _faults.Clear();
    }

    /// <summary>Every request so far, in arrival order.</summary>
    public IReadOnlyList<RequestLogEntry> RequestLog
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public void ClearLog()
    {
        lock (_log) _log.Clear();
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception)
            {
                return;
            }
            lock (_clients) _clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            using (client)
            {
                NetworkStream stream = client.GetStream();
                var reader = new RequestReader(stream, MaxHeaderBytes, _maxBodyBytes);
                while (!_stop.IsCancellationRequested)
                {
                    (HttpRequest? request, int error) = await reader.ReadAsync(_stop.Token).ConfigureAwait(false);
                    if (request == null)
                    {
                        if (error != 0) await WriteAsync(stream, HttpResponse.Text(error, HttpResponse.ReasonOf(error)), false, null).ConfigureAwait(false);
                        return;
                    }
                    if (!await AnswerAsync(stream, request).ConfigureAwait(false)) return;
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away or the server stopped; nothing is owed to anyone.
        }
        finally
        {
            lock (_clients) _clients.Remove(client);
        }
    }

    /// <summary>Answers one request; false when the connection must close afterwards.</summary>
    async Task<bool> AnswerAsync(NetworkStream stream, HttpRequest request)
    {
        Fault? fault = TakeFault(request.Path);
        if (fault?.Kind == FaultKind.Drop)
        {
            Record(request, 0, fault);
            return false;
        }
        if (fault?.Kind == FaultKind.Stall)
        {
            if (fault.StallFor is not TimeSpan hold)
            {
                Record(request, 0, fault);
                await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                return false;
            }
            await Task.Delay(hold, _stop.Token).ConfigureAwait(false);
        }
        HttpResponse? response;
        if (fault is { Kind: FaultKind.Status })
        {
            response = HttpResponse.Text(fault.Status, HttpResponse.ReasonOf(fault.Status));
        }
        else
        {
            IHttpHandler? handler = HandlerFor(request.Path);
            try
            {
                response = handler == null ? HttpResponse.NotFound() : await handler.HandleAsync(request, _stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                response = HttpResponse.Text(500, "Internal Server Error: " + e.Message);
            }
        }
        if (response == null)
        {
            Record(request, 0, fault);
            return false;
        }
        if (request.Method == "HEAD") response.OmitBody = true;
        bool close = string.Equals(request.Header("Connection"), "close", StringComparison.OrdinalIgnoreCase) || request.Version == "HTTP/1.0";
        Record(request, response.Status, fault);
        await WriteAsync(stream, response, !close && fault?.Kind != FaultKind.CutBody, fault).ConfigureAwait(false);
        return !close && fault?.Kind != FaultKind.CutBody;
    }

    static async Task WriteAsync(NetworkStream stream, HttpResponse response, bool keepAlive, Fault? fault)
    {
        byte[] body = response.Body;
        if (fault?.Kind == FaultKind.CorruptBody && body.Length > 0)
        {
            body = (byte[])body.Clone();
            // Flip bits spread over the body, so any check of the content notices.
            for (int i = 0; i < body.Length; i += Math.Max(1, body.Length / 8)) body[i] ^= 0x5A;
        }
        var head = new StringBuilder();
        head.Append("HTTP/1.1 ").Append(response.Status).Append(' ').Append(response.Reason).Append("\r\n");
        foreach (var (name, value) in response.Headers) head.Append(name).Append(": ").Append(value).Append("\r\n");
        head.Append("Content-Length: ").Append(body.Length).Append("\r\n");
        head.Append(keepAlive ? "Connection: keep-alive\r\n" : "Connection: close\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString())).ConfigureAwait(false);
        if (response.OmitBody) return;
        int length = fault?.Kind == FaultKind.CutBody ? (int)(body.Length * Math.Clamp(fault.CutFraction, 0, 1)) : body.Length;
        if (length > 0) await stream.WriteAsync(body.AsMemory(0, length)).ConfigureAwait(false);
        await stream.FlushAsync().ConfigureAwait(false);
    }

    IHttpHandler? HandlerFor(string path)
    {
        lock (_handlers)
        {
            IHttpHandler? best = null;
            int bestLength = -1;
            foreach (var (prefix, handler) in _handlers)
                if (path.StartsWith(prefix, StringComparison.Ordinal) && prefix.Length > bestLength)
                {
                    best = handler;
                    bestLength = prefix.Length;
                }
            return best;
        }
    }

    Fault? TakeFault(string path)
    {
        lock (_faults)
        {
            foreach (Fault f in _faults)
            {
                if (!path.StartsWith(f.PathPrefix, StringComparison.Ordinal) || f.Times == 0) continue;
                if (f.Times != null) f.Times--;
                return f;
            }
            return null;
        }
    }

    void Record(HttpRequest request, int status, Fault? fault)
    {
        lock (_log) _log.Add(new RequestLogEntry(request.Method, request.Target, status, fault?.Kind));
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_clients)
        {
            foreach (TcpClient c in _clients) c.Dispose();
            _clients.Clear();
        }
    }
}
