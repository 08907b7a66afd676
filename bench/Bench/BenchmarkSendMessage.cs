using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// Messages by name to an object with three components, two of them receivers, in the common forms:
/// no value, and a reference value. In steady state a message should allocate nothing (goal: 0 B).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkSendMessage
{
    SceneObject _target = null!;
    readonly object _value = "refresh";

    public sealed class Receiver : Behaviour
    {
        public int calls;

        public void Refresh() => calls++;
        public void Show(string what) => calls += what.Length;
    }

    public sealed class Bystander : Behaviour
    {
    }

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        _target = new SceneObject("target");
        _target.AddComponent<Receiver>();
        _target.AddComponent<Bystander>();
        _target.AddComponent<Receiver>();
    }

    [Benchmark]
    public void WithoutValue() => _target.SendMessage("Refresh");

    [Benchmark]
    public void WithValue() => _target.SendMessage("Show", _value);

    [Benchmark]
    public void NobodyListens() => _target.SendMessage("Missing");
}
