using BenchmarkDotNet.Attributes;
using Client.App;
using Client.Content;
using Client.CustomerService;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>
/// One frame of the customer-service centre standing open on its self-help home, headless: hot
/// articles listed, the six category tiles with their downloaded icons, the tab bar. Goal: under
/// 1 ms, no allocation in the steady state.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkCscHome
{
    EngineHost _host = null!;
    IDisposable? _server;
    string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.MinimumLevel = LogLevel.Error;
        _data = Path.Combine(Path.GetTempPath(), "bench-csc-home-" + Guid.NewGuid().ToString("N"));
        _host = EngineHost.CreateHeadless();
        Application.SetPersistentDataPath(_data);
        RenderPipeline.Attach(_host, new NullRenderBackend());
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
        CustomerServiceCentre.Install();
        _server = CscCentreView.Build(new CscCentreView.Options("EN", false, true, null));
        // The shell opens, the home asks for its lists and the tiles fetch their icons: let it all arrive.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(3))
        {
            _host.Step(1f / 60f);
            Thread.Sleep(2);
        }
        if (VornPopupManager.Instance?.ShowList.Count != 1) throw new InvalidOperationException("the centre did not open");
        for (int i = 0; i < 120; i++) _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _server?.Dispose();
        EngineHost.ResetProcessState();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    [Benchmark]
    public void OpenHomeFrame() => _host.Step(1f / 60f);
}
