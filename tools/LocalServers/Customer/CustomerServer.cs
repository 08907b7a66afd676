using System.Collections.Concurrent;
using Google.Protobuf;

namespace Tools.LocalServers.Customer;

/// <summary>
/// The customer-service server's stand-in on a loopback port: the 26 paths answer POSTed protocol
/// messages from <see cref="Content"/>, and a test can script any path's next answers (a code, a
/// status, a delay, an empty, unreadable or withheld body). Object storage lives under "/oss/". Every
/// request is recorded with its headers, body and arrival time. Bodies up to 64 MiB are taken, so a
/// twenty-megabyte upload fits. Thread-safe.
/// </summary>
public sealed class CustomerServer : IHttpHandler, IDisposable
{
    /// <summary>64 MiB: the largest request body the server reads.</summary>
    public const int MaxBodyBytes = 64 << 20;

    /// <summary>The server's times are this many milliseconds after 1970 plus its clock: 2026-01-01 00:00 UTC.</summary>
    public const long Epoch = 1_767_225_600_000;

    readonly ConcurrentDictionary<string, Queue<CustomerAnswer>> _scripts = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<CustomerRequest> _received = new();
    readonly Func<double> _clock;

    CustomerServer(Func<double>? clock)
    {
        Server = new HttpServer(MaxBodyBytes);
        BaseUrl = "http://127.0.0.1:" + Server.Port;
        Storage = new ObjectStore(BaseUrl);
        var started = TimeProvider.System.GetTimestamp();
        _clock = clock ?? (() => TimeProvider.System.GetElapsedTime(started).TotalSeconds);
        Content = new CustomerContent(Storage, () => Epoch + (long)Math.Round(_clock() * 1000)) { PictureBase = BaseUrl + CategoryPictures.Prefix };
        Server.Map("/", this);
        Server.Map(ObjectStore.Prefix, Storage);
        Server.Map(CategoryPictures.Prefix, new CategoryPictures());
    }

    /// <summary>Starts the stand-in; arrival times are read from <paramref name="clock"/> (seconds), by default the time since the start.</summary>
    public static CustomerServer Start(Func<double>? clock = null) => new(clock);

    public HttpServer Server { get; }

    /// <summary>The address the paths follow, "http://127.0.0.1:PORT", without a trailing slash.</summary>
    public string BaseUrl { get; }

    public ObjectStore Storage { get; }

    /// <summary>What the paths answer when nothing is scripted.</summary>
    public CustomerContent Content { get; }

    /// <summary>The requests to the paths as they arrived, oldest first (storage requests are not listed).</summary>
    public IReadOnlyList<CustomerRequest> Received => _received.ToArray();

    /// <summary>The requests to one path, oldest first.</summary>
    public IReadOnlyList<CustomerRequest> ReceivedOn(string path) => _received.Where(r => r.Path == path).ToArray();

    /// <summary>What <paramref name="path"/> answers from now on, in order; the last answer repeats.</summary>
    public void Script(string path, params CustomerAnswer[] answers)
    {
        if (!CustomerPaths.ZigZagRet.ContainsKey(path)) throw new ArgumentException("not a path of the server: " + path, nameof(path));
        if (answers.Length == 0) throw new ArgumentException("at least one answer", nameof(answers));
        _scripts[path] = new Queue<CustomerAnswer>(answers);
    }

    /// <summary>Every path back to its own reply.</summary>
    public void ClearScripts() => _scripts.Clear();

    public async Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel)
    {
        if (!CustomerPaths.ZigZagRet.ContainsKey(request.Path)) return HttpResponse.NotFound();
        _received.Enqueue(new CustomerRequest(request.Method, request.Path, request.Query, request.Headers, request.Body, _clock()));
        if (request.Method != "POST") return HttpResponse.Text(405, "Method Not Allowed");
        CustomerAnswer answer = Next(request.Path);
        if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, cancel).ConfigureAwait(false);
        if (answer.Silent)
        {
            await Task.Delay(Timeout.Infinite, cancel).ConfigureAwait(false);
            return null;
        }
        if (answer.Status != 200) return new HttpResponse(answer.Status, answer.Body);
        byte[] body;
        try
        {
            body = answer.Body ?? Content.Reply(request.Path, request.Body);
        }
        catch (InvalidProtocolBufferException e)
        {
            return HttpResponse.Text(400, "Bad Request: " + e.Message);
        }
        if (answer.Ret is int ret) body = [.. body, .. CustomerPaths.RetField(request.Path, ret)];
        return new HttpResponse(200, body, "application/x-protobuf");
    }

    public void Dispose() => Server.Dispose();

    CustomerAnswer Next(string path)
    {
        if (!_scripts.TryGetValue(path, out Queue<CustomerAnswer>? answers)) return CustomerAnswer.Normal();
        lock (answers) return answers.Count > 1 ? answers.Dequeue() : answers.Peek();
    }
}
