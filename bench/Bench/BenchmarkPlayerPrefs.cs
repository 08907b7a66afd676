using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// Reading a stored setting, as the client does on many paths: goal under 200 ns and nothing
/// allocated; reading the persistent folder costs a field read.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkPlayerPrefs
{
    string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "bench-prefs-" + Guid.NewGuid().ToString("N"));
        Application.SetPersistentDataPath(_folder);
        EngineHost.CreateHeadless();
        PlayerPrefs.SetInt("count", 42);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineHost.ResetProcessState();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public int GetInt() => PlayerPrefs.GetInt("count");

    [Benchmark]
    public string PersistentDataPath() => Application.persistentDataPath;
}
