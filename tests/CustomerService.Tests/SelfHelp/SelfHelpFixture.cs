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
using CustomerService.Tests.Shell;
using VornCSCSystem.Scripts.Module.VornServiceModule.CustomerService;

namespace CustomerService.Tests.SelfHelp;

/// <summary>
/// A headless 1280 x 720 screen with the centre's canvas (popup manager, atlas cache), its client
/// pointed at a fresh loopback server, and the self-help module made on the canvas as the shell makes
/// it. Opened links are recorded; messages on the centre's bus too.
/// </summary>
public sealed class SelfHelpFixture : CentreScreen
{
    readonly BusRecorder _bus = new();

    public SelfHelpFixture(bool landscape = true, bool loggedIn = true) : base(settleFrames: 40)
    {
        Screen.SetSize(landscape ? 1280 : 720, landscape ? 720 : 1280);
        Stage("EN", landscape, resourceFolder: true);
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.hasLogin = loggedIn;
        store.userAccount = "player-1";
        store.MouleAddListener(_bus);
        Canvas = NewCanvas(out _, out VornPopupManager manager);
        Manager = manager;
        Server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);
        new SceneObject("CustomerGameobj", typeof(VornSDKMonoObject), typeof(CscNetWorkManager));
        CscNetWorkManager.SERVERURL = Server.BaseUrl;
        Application.urlOpener = Opened.Add;
    }

    public SceneObject Canvas { get; }
    public VornPopupManager Manager { get; }
    public CustomerServer Server { get; }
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

    /// <summary>The live component of type <typeparamref name="T"/> under the canvas; the last one made when there are several.</summary>
    public T? Find<T>() where T : Component => Canvas.GetComponentsInChildren<T>(true).LastOrDefault(c => c.IsAlive());

    public T[] All<T>() where T : Component => Canvas.GetComponentsInChildren<T>(true).Where(c => c.IsAlive()).ToArray();

    /// <summary>A click at the centre of <paramref name="target"/>, through the event system.</summary>
    public void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        Rect r = rect.rect;
        Vector3 world = rect.TransformPoint(new Vector3(r.center.x, r.center.y, 0f));
        Click(new Vector2(world.x, world.y));
    }

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
        DeviceClock.Reset();
    }

    sealed class BusRecorder : VornSDKModuleBase
    {
        public List<(string, object?)> Heard { get; } = new();

        public override void OnMessage(VornSDKMessage message) => Heard.Add((message.Name, message.Params is { Length: > 0 } p ? p[0] : null));
    }
}
