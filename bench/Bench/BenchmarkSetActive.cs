using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// Switching an object with behaviours and children off and on again, as screens do. In steady
/// state the pair should allocate nothing (goal: 0 B).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkSetActive
{
    SceneObject _panel = null!;

    public sealed class Watcher : Behaviour
    {
        public int switches;

        protected override void OnEnable() => switches++;
        protected override void OnDisable() => switches++;
        protected override void Update() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        EngineHost host = EngineHost.CreateHeadless();
        _panel = new SceneObject("panel");
        for (int i = 0; i < 3; i++) _panel.AddComponent<Watcher>();
        for (int i = 0; i < 4; i++)
        {
            var child = new SceneObject("child " + i);
            child.transform.SetParent(_panel.transform, false);
            child.AddComponent<Watcher>();
        }
        host.StepFrames(3);
    }

    [Benchmark]
    public void OffAndOn()
    {
        _panel.SetActive(false);
        _panel.SetActive(true);
    }
}
