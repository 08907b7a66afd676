using BenchmarkDotNet.Attributes;
using Client.Boot;
using Client.Network;
using Client.Services;
using com.proto;
using Engine;

namespace Bench;

/// <summary>
/// 1,000 requests on a route without spacing through the request queue to the game-server stand-in,
/// frames stepped without sleeping, against the same 1,000 PUTs started together on a plain HttpClient
/// (goals: at most 1.3× in time, at most 8 KB allocated per request). Each frame advances the engine
/// clock by the real time since the frame before, as a running game does: a fixed step per spun frame
/// would run the clock hundreds of times faster than the transfers, and requests would time out on it.
/// The server runs in a process of its own, so that both columns count the client's allocations only.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkRequestQueue
{
    const int Requests = 1000;
    GameServersProcess _servers = null!;
    EngineHost _host = null!;
    HttpClient _plain = null!;
    int _replies;
    readonly byte[] _body = { 0x08, 0x02 };
    // Made once, as a caller's handlers are: the benchmark measures the queue, not closures of its own.
    Action<IntRes>? _onReply;
    Action<string?>? _onError;

    [GlobalSetup]
    public void Setup()
    {
        _onReply = _ => _replies++;
        _onError = _ => _replies++;
        Log.MinimumLevel = LogLevel.Error;
        _host = EngineHost.CreateHeadless();
        ResourceRegistry.Register("AppDelegate/Prefabs/MonoGameObject", ObjectTemplate.Create("MonoGameObject", root => root.AddComponent<MonoObject>()));
        MonoObject.Initialize();
        _servers = GameServersProcess.Start();
        NetWorkManager.SERVERURL = _servers.LogicServer;
        VersionController.GAME_LOGIC_SERVER = _servers.LogicServer;
        _plain = new HttpClient();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _plain.Dispose();
        _servers.Dispose();
        EngineHost.ResetProcessState();
    }

    [Benchmark]
    public int ThroughTheQueue()
    {
        _replies = 0;
        for (int i = 0; i < Requests; i++) NetWorkManager.Instance.Send<IntRes>("teamC/showTeam", _body, _onReply, _onError);
        var frames = new RealTimeFrames(_host);
        while (_replies < Requests) frames.Step();
        return _replies;
    }

    [Benchmark(Baseline = true)]
    public int PlainHttpClient()
    {
        var all = new Task<HttpResponseMessage>[Requests];
        for (int i = 0; i < Requests; i++) all[i] = _plain.PutAsync(_servers.LogicServer + "teamC/showTeam", new ByteArrayContent(_body));
        Task.WaitAll(all);
        foreach (Task<HttpResponseMessage> t in all) t.Result.Dispose();
        return Requests;
    }
}

[MemoryDiagnoser]
public class BenchmarkRequestQueueProbe
{
    const int Requests = 1000;
    GameServersProcess _servers = null!;
    EngineHost _host = null!;
    readonly byte[] _body = { 0x08, 0x02 };

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Error;
        _host = EngineHost.CreateHeadless();
        _servers = GameServersProcess.Start();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _servers.Dispose();
        EngineHost.ResetProcessState();
    }

    [Benchmark]
    public int EngineWebRequests()
    {
        var all = new WebRequest[Requests];
        for (int i = 0; i < Requests; i++)
        {
            all[i] = WebRequest.Put(_servers.LogicServer + "teamC/showTeam", _body);
            all[i].SendWebRequest();
        }
        int done = 0;
        var frames = new RealTimeFrames(_host);
        while (done < Requests)
        {
            frames.Step();
            done = 0;
            foreach (WebRequest r in all) if (r.isDone) done++;
        }
        foreach (WebRequest r in all) r.Dispose();
        return done;
    }
}

/// <summary>Steps a host by the real time gone since its last step.</summary>
sealed class RealTimeFrames(EngineHost host)
{
    readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    double _last;

    public void Step()
    {
        double now = _clock.Elapsed.TotalSeconds;
        host.Step((float)(now - _last));
        _last = now;
    }
}
