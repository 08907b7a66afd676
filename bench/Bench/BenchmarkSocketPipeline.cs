using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using com.diroredova.orvelane.Service.Sockets;
using Engine;
using Tools.LocalServers;

namespace Bench;

/// <summary>
/// 10,000 frames of 64 bytes pipelined through the socket client to the echo server and back, frames
/// stepped as fast as they go, against a plain socket doing the same (goals: at most 1.3× the time and
/// 2× the allocations; both include the in-process echo server's own).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkSocketPipeline
{
    const int Frames = 10_000;
    const int Payload = 64;
    FrameServer _server = null!;
    EngineHost _host = null!;
    SocketClient _client = null!;
    int _echoes;
    readonly byte[] _payload = new byte[Payload];

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Error;
        _host = EngineHost.CreateHeadless();
        _server = new FrameServer();
        _client = new SocketClient { OnReceiveData = (_, _, _) => _echoes++ };
        bool connected = false;
        _client.onConnected = () => connected = true;
        _client.Connect(_server.EndPoint);
        while (!connected) _host.Step(0.001f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _client.Destroy2();
        _server.Dispose();
        EngineHost.ResetProcessState();
    }

    [Benchmark]
    public int ThroughTheSocketClient()
    {
        _echoes = 0;
        for (int i = 0; i < Frames; i++) _client.Send(7, _payload);
        while (_echoes < Frames) _host.Step(0.001f);
        return _echoes;
    }

    [Benchmark(Baseline = true)]
    public int PlainSocketLoop()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(_server.EndPoint);
        byte[] frame = FrameServer.Frame(7, 1, _payload);
        var reader = Task.Run(() =>
        {
            var buffer = new byte[2048];
            long expected = (long)Frames * frame.Length, read = 0;
            while (read < expected) read += socket.Receive(buffer);
        });
        for (int i = 0; i < Frames; i++) socket.Send(frame);
        reader.Wait();
        return Frames;
    }
}
