using BenchmarkDotNet.Attributes;
using Engine;
using Platform;
using Quorrin.Core;

namespace Bench;

/// <summary>
/// 1,000 new objects each given a game-code component with four authored fields (a whole number, a
/// text, a switch and a fraction) through the class binder, against adding the component and writing
/// the four fields by hand; each invocation ends its frame, which removes the bindings. Goal: at most
/// 2 times the hand-made objects; allocations reported.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkClassBinding
{
    const int Objects = 1000;
    EngineHost _host = null!;

    public sealed class BoundComponent : Behaviour
    {
        public int score;
        public string label = "";
        public bool shown;
        public float ratio;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        ILBridge.Init(null, [typeof(BoundComponent)]);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark(Baseline = true, OperationsPerInvoke = Objects)]
    public void AddComponentAndWriteFields()
    {
        for (int i = 0; i < Objects; i++)
        {
            var obj = new SceneObject("bound");
            var c = obj.AddComponent<BoundComponent>();
            c.score = 12;
            c.label = "Login";
            c.shown = true;
            c.ratio = 0.5f;
            EngineObject.DestroyImmediate(obj);
        }
        _host.Step(0);
    }

    [Benchmark(OperationsPerInvoke = Objects)]
    public void BindFourFields()
    {
        for (int i = 0; i < Objects; i++)
        {
            var obj = new SceneObject("bound");
            obj.AddComponent<ClassBind>().ScriptsToBind = [Record()];
            ClassBindMgr.DoBindObj(obj);
            EngineObject.DestroyImmediate(obj);
        }
        _host.Step(0);
    }

    /// <summary>Probe: the objects, their binding components and records made and destroyed without binding; the floor under the binder's cost.</summary>
    [Benchmark(OperationsPerInvoke = Objects)]
    public void ProbeRecordsWithoutBinding()
    {
        for (int i = 0; i < Objects; i++)
        {
            var obj = new SceneObject("bound");
            obj.AddComponent<ClassBind>().ScriptsToBind = [Record()];
            obj.AddComponent<BoundComponent>();
            EngineObject.DestroyImmediate(obj);
        }
        _host.Step(0);
    }

    static _ClassBind Record()
    {
        var r = new _ClassBind { Class = typeof(BoundComponent).FullName!, RequireBindFields = true };
        r.Fields.Add(new _ClassField { fieldType = _ClassField.FieldType.Number, fieldName = "score", value = "12" });
        r.Fields.Add(new _ClassField { fieldType = _ClassField.FieldType.String, fieldName = "label", value = "Login" });
        r.Fields.Add(new _ClassField { fieldType = _ClassField.FieldType.Bool, fieldName = "shown", value = "true" });
        r.Fields.Add(new _ClassField { fieldType = _ClassField.FieldType.Number, fieldName = "ratio", value = "0.5" });
        return r;
    }
}
