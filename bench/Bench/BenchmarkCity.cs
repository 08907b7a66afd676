using BenchmarkDotNet.Attributes;
using Client.App;
using Client.City;
using Client.Content;
using Client.Content.City;
using Engine;

namespace Bench;

/// <summary>
/// The home city: one traffic tick of the development view's layout plus 100 more cars (goal: under
/// 50 µs, nothing allocated), and one whole headless frame of the city, CPU side (goal: under 1 ms,
/// nothing allocated in steady state), and one regeneration of the view's roads with their street
/// lights (goal: under 10 ms and 2 MB).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkCity
{
    EngineHost _host = null!;
    RoadController _roads = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessStage.Start();
        CityView.Build();
        _host.StepFrames(2, 1f / CityView.FrameRate);
        _roads = CityView.roads!;

        var random = new Random(11);
        var nodes = new List<RoadGridNode>();
        foreach (RoadGridNode? node in _roads.gridNodeInfo)
            if (node != null && !node.IsOuterRing() && MovingObject.HasCarExit(node)) nodes.Add(node);
        for (int k = 0; k < 100; k++)
        {
            char letter = CityModelBuilder.CarLetters[k % 5];
            var template = ResourceRegistry.Load<ObjectTemplate>(RoadController.CarTemplatePath + letter + "_0" + (k % 3 + 1))!;
            SceneObject obj = EngineObject.Instantiate(template, _roads.transform);
            var car = new MotorVehicle(obj, 0.001f);
            _roads.motorVehicles.Add(car);
            car.InitRunInNode(nodes[random.Next(nodes.Count)], 0.25f, 0f);
        }
        // Past the first ticks, so lists and caches have grown to their steady size.
        _host.StepFrames(60, 1f / CityView.FrameRate);
    }

    [Benchmark]
    public void TrafficTick() => _roads.UpdateTraffic();

    [Benchmark]
    public void HeadlessFrame() => _host.Step(1f / CityView.FrameRate);

    [Benchmark]
    public void RefreshRoads() => _roads.RefreshRoads(CityView.Layout.ToList());
}
