using BenchmarkDotNet.Attributes;
using Client.App;
using Client.Content;
using Engine;

namespace Bench;

/// <summary>
/// One frame of the widget gallery on the headless host, after 1,000 frames with the mouse over a tile:
/// every widget live, lists and pages started, the particles running. Goal: 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkWidgetGallery
{
    EngineHost _host = null!;

    [Params(false, true)]
    public bool Popups;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(1280, 720);
        BuiltInContent.Register();
        WidgetGallery.Build(Popups);
        Input.State.SetMousePosition(WidgetGallery.TileCentre(7));
        for (int i = 0; i < 1000; i++) _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
