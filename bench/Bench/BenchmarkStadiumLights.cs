using BenchmarkDotNet.Attributes;
using Client.Content;
using Client.Content.Stadium;
using Engine;

namespace Bench;

/// <summary>
/// One headless frame of the stadium's lights and fixtures (four spot lights on the floor, lines and
/// cheerleaders, the cheerleaders' dance and 18-bone shadows, the mascot's shadow, four cones and the
/// number board set once a frame), drawn by one camera on the null backend. Goal: under 0.5 ms, and in
/// steady state only each cheerleader's 18-matrix shadow array allocates (1,176 B a frame each).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkStadiumLights
{
    EngineHost _host = null!;
    LightsScene.Objects _lights = null!;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _host = HeadlessStage.Start();
        _lights = LightsScene.OnBareCourt();
        for (int i = 0; i < 120; i++) StadiumFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark]
    public void StadiumFrame()
    {
        _lights.Board.SetNum(++_frame % 100);
        _host.Step(1f / 30f);
    }
}
