using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One frame that destroys many scene objects at once, as roots of the scene or as children of one
/// parent. The cost should grow linearly with the count (goal: 40,000 in under 20 ms).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class BenchmarkDestroyMany
{
    EngineHost _host = null!;

    [Params(5_000, 20_000, 40_000)]
    public int Count;

    [Params(false, true)]
    public bool AsChildren;

    [IterationSetup]
    public void Build()
    {
        _host = EngineHost.CreateHeadless();
        Transform? parent = AsChildren ? new SceneObject("parent").transform : null;
        for (int i = 0; i < Count; i++)
        {
            var obj = new SceneObject("doomed");
            if (parent != null) obj.transform.SetParent(parent, false);
            EngineObject.Destroy(obj);
        }
    }

    [Benchmark]
    public void DestroyAllInOneFrame() => _host.Step(1f / 60f);
}
