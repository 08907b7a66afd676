using System.Collections.Concurrent;

namespace Tools.LocalServers;

/// <summary>
/// The game's four servers on one loopback port, each under a base address of its own: the logic
/// server ".../logic/", the version server ".../version/", the account centre ".../acc/" and the
/// push centre ".../push/". A route answers what the test scripted for it, in order, the last answer
/// repeating; an unscripted route answers a reply with <c>ret</c> 0 (08 00). Every request is recorded
/// with its request line, headers and body as they arrived.
/// </summary>
public sealed class GameServers : IHttpHandler, IDisposable
{
    public static readonly string[] Roles = ["logic", "version", "acc", "push"];

    readonly ConcurrentDictionary<string, Queue<GameAnswer>> _scripts = new();
    readonly ConcurrentQueue<HttpRequest> _received = new();

    GameServers(HttpServer server)
    {
        Server = server;
        foreach (string role in Roles) server.Map("/" + role + "/", this);
    }

    /// <summary>Starts the stand-in on a free loopback port.</summary>
    public static GameServers Start() => new(new HttpServer());

    public HttpServer Server { get; }

    public string LogicServer => Server.BaseUrl + "logic/";
    public string VersionServer => Server.BaseUrl + "version/";
    public string AccountCentre => Server.BaseUrl + "acc/";
    public string PushCentre => Server.BaseUrl + "push/";

    /// <summary>The requests as they arrived, oldest first.</summary>
    public IReadOnlyList<HttpRequest> Received => _received.ToArray();

    /// <summary>What <paramref name="route"/> of one role answers from now on, in order; the last answer repeats.</summary>
    public void Script(string role, string route, params GameAnswer[] answers)
    {
        if (answers.Length == 0) throw new ArgumentException("at least one answer", nameof(answers));
        _scripts[Key(role, route)] = new Queue<GameAnswer>(answers);
    }

    /// <summary>The logic server's answers of <paramref name="route"/>.</summary>
    public void Script(string route, params GameAnswer[] answers) => Script("logic", route, answers);

    public async Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel)
    {
        _received.Enqueue(request);
        (string role, string route) = Split(request.Target);
        GameAnswer answer = Next(role, route);
        if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, cancel).ConfigureAwait(false);
        if (answer.Close) return null;
        var response = new HttpResponse(answer.Status, answer.Body, "application/x-protobuf");
        foreach (var (name, value) in answer.Headers) response.Headers[name] = value;
        return response;
    }

    public void Dispose() => Server.Dispose();

    GameAnswer Next(string role, string route)
    {
        if (!_scripts.TryGetValue(Key(role, route), out Queue<GameAnswer>? answers)) return GameAnswer.Ret(0);
        lock (answers) return answers.Count > 1 ? answers.Dequeue() : answers.Peek();
    }

    // The route is what follows the role's segment, unescaped ("carnivalC/carnivalInfo%20" is "carnivalC/carnivalInfo ").
    static (string role, string route) Split(string target)
    {
        string path = target.TrimStart('/');
        int slash = path.IndexOf('/');
        if (slash < 0) return (path, "");
        return (path[..slash], Uri.UnescapeDataString(path[(slash + 1)..]));
    }

    static string Key(string role, string route) => role + "\n" + route;
}
