using BenchmarkDotNet.Attributes;
using Client.Resources;
using Engine;

namespace Bench;

/// <summary>
/// 10,000 load-release cycles of an asset already in the resource table (its callback answers at
/// once) against a bare dictionary-and-counter loop doing the same counting and call. The table
/// should stay within 5 times the bare loop and allocate nothing per cycle beyond the callback.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkResourceCycles
{
    const int Cycles = 10_000;
    const string Address = "bench/asset";

    EngineHost _host = null!;
    readonly Dictionary<string, int> _counts = new();
    readonly Dictionary<string, TextAsset> _assets = new();
    readonly Action<TextAsset?> _callback = static _ => { };
    int _answers;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        var content = CodeAddressableContent.Shared;
        content.Register(Address, () => new TextAsset("asset", "text"));
        ResMgr.Instance.LoadAssetSync<TextAsset>(Address);
        _assets[Address] = new TextAsset("asset", "text");
        _counts[Address] = 1;
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark(Baseline = true)]
    public int DictionaryAndCounter()
    {
        for (int i = 0; i < Cycles; i++)
        {
            _counts[Address]++;
            if (_assets.TryGetValue(Address, out TextAsset? asset)) { _callback(asset); _answers++; }
            _counts[Address]--;
        }
        return _answers;
    }

    [Benchmark]
    public int ResourceTable()
    {
        ResMgr mgr = ResMgr.Instance;
        for (int i = 0; i < Cycles; i++)
        {
            mgr.LoadAsset(Address, null, _callback);
            mgr.DecReferenceCount(Address, 1);
        }
        return mgr.GetResObj(Address)!.RefCount;
    }
}
