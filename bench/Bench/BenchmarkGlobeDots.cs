using BenchmarkDotNet.Attributes;
using Client.Content.Globe;
using Client.Effects;
using Engine;

/// <summary>
/// One refresh of the globe's 2,562 dots, each square turned toward the camera. The goal: under 1 ms,
/// allocating only the vertex array taken from the mesh (10,248 vertices, about 123 kB).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkGlobeDots
{
    GeometryShader _dots = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.ResetProcessState();
        EngineHost host = EngineHost.CreateHeadless();
        GlobeScene.Objects scene = GlobeScene.Build();
        _dots = scene.Dots;
        host.Step(1f / 60f);
        if (_dots._vertices.Count != 2562) throw new InvalidOperationException($"{_dots._vertices.Count} dots, not 2,562");
    }

    [Benchmark]
    public void RefreshDots() => _dots.RefreshDots();
}
