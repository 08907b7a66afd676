/*
 * Holds three independent benchmarks of the SDK layer: opening a panel's view, delivering a
 * message and looking up a text, and stepping countdowns. Each class makes its own headless host
 * in Setup and resets the process state in Cleanup. The panel benchmark also writes a real bundle
 * and its manifest to a temporary folder, because the view has to come through the SDK's asset
 * manager. Objects that are not under test are made once in Setup or in field initializers, which
 * keeps their allocations out of the results.
 */
using BenchmarkDotNet.Attributes;
using Client.Sdk;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Bench;

/// <summary>
/// A panel's view opened through <see cref="VornSDKPanel.InstantiateView{T}"/> from a loaded bundle
/// and destroyed, against instantiating, placing and destroying the same template by hand; each
/// invocation ends its frame. Goal: at most 1.3 times the hand-made copy; allocations reported.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkSdkPanelOpen
{
    public sealed class BenchView : VornSDKView { }

    sealed class BenchModule : VornSDKModuleBase { }

    const string ViewPath = "UI/Bench/View";
    EngineHost _host = null!;
    string _root = "";
    SceneObject _template = null!;
    Transform _parent = null!;
    BenchModule _module = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        _root = Path.Combine(Path.GetTempPath(), "bench-sdk-" + Guid.NewGuid().ToString("N"));
        // Both paths point into the temporary folder before the asset manager is initialized, so
        // it works on the files written below.
        Application.SetPersistentDataPath(Path.Combine(_root, "data"));
        Application.SetStreamingAssetsPath(Path.Combine(_root, "streaming"));
        Directory.CreateDirectory(Path.Combine(_root, "data", "Res"));
        Directory.CreateDirectory(Path.Combine(_root, "streaming"));
        ObjectTemplate view = ObjectTemplate.Create("View", root =>
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            // Eight text children give the template some depth, so a copy costs more than a single
            // empty object.
            for (int i = 0; i < 8; i++)
            {
                var child = new SceneObject("Label" + i, typeof(RectTransform));
                child.transform.SetParent(root.transform, false);
                child.AddComponent<Text>().text = "label " + i;
            }
        });
        new BundleWriter("bench/ui").AddTemplate("assets/resources/ui/bench/view.prefab", view).WriteTo(Path.Combine(_root, "data", "Res", "ui.bundle"));
        // The manifest key is the asset's folder in lower case with underscores, and Name is the
        // bundle file in Res. For UI/Bench/View the folder is assets/resources/ui/bench, which
        // gives assets_resources_ui_bench. Key, bundle entry and ViewPath must change together.
        File.WriteAllText(Path.Combine(_root, "streaming", "res.json"), "{\"assets_resources_ui_bench\": {\"Name\": \"ui.bundle\", \"Cache\": true, \"Usings\": []}}");
        new SceneObject("ServiceSDK").AddComponent<VornSDKMonoObject>();
        VornSDKAssetManager.Initialize();
        // Loading advances with the host's frames, so the loop steps it and sleeps a millisecond
        // to let other threads work. It gives up after 10,000 rounds, and a view that is still
        // missing then makes the Load below throw.
        for (int i = 0; i < 10000 && VornSDKAssetManager.Instance!.IsLoading; i++)
        {
            _host.Step(0.016f);
            Thread.Sleep(1);
        }
        _template = VornSDKMVCResourceManager.Load<SceneObject>(ViewPath) ?? throw new InvalidOperationException("the bench bundle did not load");
        _parent = new SceneObject("Parent").transform;
        _module = new BenchModule();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The process state is reset and both paths are cleared before the folder they pointed to
        // is deleted.
        EngineHost.ResetProcessState();
        Application.SetPersistentDataPath(null);
        Application.SetStreamingAssetsPath(null);
        Directory.Delete(_root, true);
    }

    [Benchmark(Baseline = true)]
    public SceneObject ByHand()
    {
        SceneObject copy = EngineObject.Instantiate(_template);
        copy.transform.SetParent(_parent, true);
        copy.transform.localScale = Vector3.one;
        copy.transform.localPosition = Vector3.zero;
        copy.AddComponent<BenchView>();
        EngineObject.Destroy(copy);
        // Both methods step the host once after destroying their view, so the cost of ending the
        // frame counts in both columns and destroyed copies do not pile up between invocations.
        _host.Step(0.016f);
        return copy;
    }

    [Benchmark]
    public VornSDKIView ThroughThePanel()
    {
        // A new panel is made for every call, so its own allocation is part of the result, while
        // the module is shared.
        var panel = new VornSDKPanel();
        panel.Init(_module);
        VornSDKIView view = panel.InstantiateView<BenchView>(ViewPath, _parent, RenderMode.ScreenSpaceOverlay);
        panel.Destroy();
        _host.Step(0.016f);
        return view;
    }
}

/// <summary>
/// A <c>DEFAULT</c> message delivered to a module, 20 controllers and 5 models, and a lookup in the
/// game's dictionary of a text without markers. Goal: no allocation in steady state.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkSdkMessages
{
    sealed class Counter : VornSDKController
    {
        public int heard;
        public override void OnMessage(VornSDKMessage message) => heard++;
    }

    /// <summary>
    /// RegisterModel takes the model as a type argument, so five separate types are used to
    /// register five models.
    /// </summary>
    sealed class M1 : VornSDKModel { }
    sealed class M2 : VornSDKModel { }
    sealed class M3 : VornSDKModel { }
    sealed class M4 : VornSDKModel { }
    sealed class M5 : VornSDKModel { }

    sealed class BenchModule : VornSDKModuleBase { }

    readonly BenchModule _module = new();
    /// <summary>
    /// One message instance is sent in every invocation, so any allocation measured comes from the
    /// delivery.
    /// </summary>
    readonly VornSDKMessage _message = new("REFRESH");
    VornSDKLanguageService _language = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        for (int i = 0; i < 20; i++) _module.RegisterController(new Counter());
        _module.RegisterModel<M1>();
        _module.RegisterModel<M2>();
        _module.RegisterModel<M3>();
        _module.RegisterModel<M4>();
        _module.RegisterModel<M5>();
        _language = VornSDKLanguageService.Instance;
        _language.SetLangFromGame(new Dictionary<string, string> { ["Service/Title"] = "Customer service centre, open every day" });
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark]
    public void DefaultMessageToTwentyControllersAndFiveModels() => _module.SendMessage(_message);

    [Benchmark]
    public string GameDictionaryLookupWithoutMarkers() => _language.GetStringByKey("Service/Title", "");
}

/// <summary>100 countdowns of the SDK timer stepped by a frame. Goal: no allocation per frame.</summary>
[MemoryDiagnoser]
public class BenchmarkSdkCountdowns
{
    EngineHost _host = null!;
    int _steps;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        var timer = new SceneObject("Timer").AddComponent<VornSDKClientTimer>();
        // Each countdown has its own key, c0 to c99, and a total of about 4.6 × 10^18, so large
        // that none should run out while the benchmark is running.
        for (int i = 0; i < 100; i++) timer.AddCountDown("c" + i, long.MaxValue / 2, 0.5f, left => _steps++, null);
        // Ten frames run first, so that work done only in the first frames stays out of the
        // measurement.
        _host.StepFrames(10, 1f / 30f);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark]
    public int HundredCountdownsOneFrame()
    {
        _host.Step(1f / 30f);
        // The count is a running total since Setup, returned so that the callbacks' work has a
        // visible result; it is not the number of callbacks in this frame.
        return _steps;
    }
}
