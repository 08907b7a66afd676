using BenchmarkDotNet.Attributes;
using Client.Sdk;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.NativeSdk;

/// <summary>
/// One keyed native call (a log with four keys) through the envelope, the native-class registry and
/// the desktop native side, against Newtonsoft writing the same two-level envelope and parsing it
/// back (goal: at most 2×); and dispatching one callback message to its event (goal: under 1 µs).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkNativeBridge
{
    const int FlushEvery = 64;
    const string Message = VornSDKBaseNames.CALLBACK_SDK_PAY_SUCCESS + "{|}{\"orderId\":\"42\"}";

    string _folder = "";
    DesktopNativeSdk _sdk = null!;
    VornSDKBaseCallBack _receiver = null!;
    int _calls;
    int _received;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        _folder = Path.Combine(Path.GetTempPath(), "bench-bridge-" + Guid.NewGuid().ToString("N"));
        Application.SetPersistentDataPath(_folder);
        _sdk = DesktopNativeSdk.Register(_folder);
        new SceneObject("UnityNativeExtension").AddComponent<UnityNativeExtension>();
        _receiver = VornSDKBaseCallBack.Instance!;
        _receiver.VORNSDKPaySuccessEvent += _ => _received++;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineHost.ResetProcessState();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public JObject NewtonsoftEnvelopeRoundTrip()
    {
        var envelope = new JObject
        {
            ["functionName"] = "vorn_base_sdk_log",
            ["parameter"] = new JObject
            {
                ["logWayType"] = "Kibana",
                ["logType"] = "Info",
                ["logContent"] = "bench line",
                ["extraInfos"] = "",
            },
        };
        return JObject.Parse(envelope.ToString(Formatting.Indented));
    }

    [Benchmark]
    public string? KeyedCallThroughTheDesktopSide()
    {
        string? answer = VornSDKBaseFunction.Log(VornLogLevel.Info, "bench line", "");
        // What the frame end does for a running client: the records and the buffered log lines go.
        if (++_calls % FlushEvery == 0)
        {
            _sdk.ClearCalls();
            _sdk.FlushLog();
        }
        return answer;
    }

    [Benchmark]
    public int DispatchOneCallbackMessage()
    {
        _receiver.OnVORNSDKBaseNativeMessage(Message);
        return _received;
    }
}
