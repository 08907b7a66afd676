using Client.Content;
using Client.Content.CustomerService;
using Client.CustomerService;
using Client.Foundation;
using Client.Sdk;
using Engine;
using Engine.UI;
using TestSupport;
using Tools.LocalServers.Customer;
using VornAccount;
using VornCSCSystem.Scripts.Module.VornServiceModule.CustomerService;

namespace CustomerService.Tests.SelfHelp;

/// <summary>
/// A headless 1280 x 720 screen with the centre's canvas (popup manager, atlas cache), its client
/// pointed at a fresh loopback server, and the self-help module made on the canvas as the shell makes
/// it. Opened links are recorded; messages on the centre's bus too.
/// </summary>
public sealed class SelfHelpFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly HeadlessEngine _engine = new();
    readonly BusRecorder _bus = new();

    public SelfHelpFixture(bool landscape = true, bool loggedIn = true)
    {
        Screen.SetSize(landscape ? 1280 : 720, landscape ? 720 : 1280);
        RenderPipeline.Attach(_engine.Host, new NullRenderBackend());
        BuiltInContent.Register();
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        VornSDKLanguageService.Instance.VornSdkLanguage = new VornSDKLanguageInfo("EN");
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.isLandscape = landscape;
        store.VornCscPath = landscape ? VornCSCDataManager.VornCscPath_Landscape : VornCSCDataManager.VornCscPath_Portrait;
        store.hasLogin = loggedIn;
        store.userAccount = "player-1";
        store.MouleAddListener(_bus);
        Canvas = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(CustomerCanvasTemplate.PATH)!);
        Canvas.AddComponent<VornSDKUIAtlasController>();
        Manager = Canvas.AddComponent<VornPopupManager>();
        Canvas.SetActive(true);
        Server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);
        new SceneObject("CustomerGameobj", typeof(VornSDKMonoObject), typeof(CscNetWorkManager));
        CscNetWorkManager.SERVERURL = Server.BaseUrl;
        Application.urlOpener = Opened.Add;
    }

    public SceneObject Canvas { get; }
    public VornPopupManager Manager { get; }
    public CustomerServer Server { get; }
    public CapturingLogSink Log => _engine.Log;
    public CustomServiceModule? Module { get; private set; }
    public List<string> Opened { get; } = new();

    /// <summary>The type and title (or tip) the last form was opened with, when one is open.</summary>
    public (VornSubmitType Type, string Title)? Form =>
        Find<ProblemSubmitView>() is { } view && view.sceneObject.activeInHierarchy ? (ProblemSubmitView.showType, ProblemSubmitView.showOtherInfo) : null;

    /// <summary>The messages that reached the centre's bus, by name, with their first parameter.</summary>
    public List<(string Name, object? First)> Bus => _bus.Heard;

    /// <summary>The self-help module's full name, as the shell opens its tab.</summary>
    public const string ModuleName = "VornCSCSystem.Scripts.Module.VornServiceModule.CustomerService.CustomService";

    /// <summary>Opens the self-help module by name on the popup stack, so overlays and toasts sit above it as over the shell.</summary>
    public CustomServiceModule Open()
    {
        Manager.ShowModule(ModuleName, true);
        Module = (CustomServiceModule)Manager.CurrentPopup!;
        return Module;
    }

    public void Step(int frames = 1) => _engine.StepFrames(frames, Frame);

    /// <summary>Frames, a little time each, until <paramref name="condition"/> holds (replies arrive on worker threads).</summary>
    public void Until(Func<bool> condition, string what) => _engine.StepUntil(condition, what, Frame);

    /// <summary>Lets what is in flight land and the page settle, for a check that nothing more happens.</summary>
    public void Settle()
    {
        for (int i = 0; i < 40; i++)
        {
            Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>The live component of type <typeparamref name="T"/> under the canvas; the last one made when there are several.</summary>
    public T? Find<T>() where T : Component => Canvas.GetComponentsInChildren<T>(true).LastOrDefault(c => c.IsAlive());

    public T[] All<T>() where T : Component => Canvas.GetComponentsInChildren<T>(true).Where(c => c.IsAlive()).ToArray();

    /// <summary>A click at the centre of <paramref name="target"/>, through the event system.</summary>
    public void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        Rect r = rect.rect;
        Vector3 world = rect.TransformPoint(new Vector3(r.center.x, r.center.y, 0f));
        ClickAt(new Vector2(world.x, world.y));
    }

    public void ClickAt(Vector2 point)
    {
        Input.State.SetMousePosition(point);
        Step();
        Input.State.SetMouseButton(0, true);
        Step();
        Input.State.SetMouseButton(0, false);
        Step();
    }

    public void Type(string text)
    {
        foreach (char c in text) Input.State.AddTypedCharacter(c);
        Step();
    }

    public void Dispose()
    {
        Server.Dispose();
        _engine.Dispose();
        DeviceClock.Reset();
    }

    sealed class BusRecorder : VornSDKModuleBase
    {
        public List<(string, object?)> Heard { get; } = new();

        public override void OnMessage(VornSDKMessage message) => Heard.Add((message.Name, message.Params is { Length: > 0 } p ? p[0] : null));
    }
}
