using BenchmarkDotNet.Attributes;
using Client.Content;
using Client.Content.Match;
using Engine;
using Vorn.Audience.Runtime;

namespace Bench;

/// <summary>
/// The stadium's CPU work in one headless frame of the match scene (goal: under 0.5 ms). The crowd's
/// share: its per-frame pass over the 34 billboard clips (palettes, layout, turning the shown targets)
/// and the capture camera's pass, with no allocation in steady state.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkStadiumFrame
{
    EngineHost _host = null!;
    AudienceCamController _crowd = null!;
    Camera _capture = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _host = HeadlessStage.Start();
        MatchScene.Build();
        _crowd = SceneObject.Find("AudienceCaptureCamera")!.GetComponent<AudienceCamController>()!;
        _capture = _crowd.GetComponent<Camera>()!;
        for (int i = 0; i < 120; i++) _host.Step(1f / 30f);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    /// <summary>The whole headless frame of the match scene with the stadium in it.</summary>
    [Benchmark]
    public void StadiumFrame() => _host.Step(1f / 30f);

    [Benchmark]
    public void CrowdFrame()
    {
        _crowd.RenderUpdate();
        RenderPipeline.RenderCamera(_capture);
    }
}
