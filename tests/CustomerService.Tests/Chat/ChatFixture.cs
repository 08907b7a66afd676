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
using VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceVipChat;

namespace CustomerService.Tests.Chat;

/// <summary>
/// The chat tab of the seeded VIP player on a headless 1280 x 720 screen, against a fresh loopback
/// server. The device clock follows the engine's time from a fixed date, so the chat's seconds move
/// only with the frames a test steps.
/// </summary>
public sealed class ChatFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly DateTime Start = new(2026, 3, 5, 7, 8, 9, DateTimeKind.Utc);

    readonly HeadlessEngine _engine = new();

    public ChatFixture(bool landscape = true)
    {
        DeviceClock.TimeZone = TimeZoneInfo.Utc;
        DeviceClock.UtcNow = () => Start.AddSeconds(Time.realtimeSinceStartupAsDouble);
        DeviceClock.LocalNow = () => DateTime.SpecifyKind(DeviceClock.UtcNow(), DateTimeKind.Unspecified);
        Folder = Path.Combine(Path.GetTempPath(), "csc-chat-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Application.SetPersistentDataPath(Folder);
        Screen.SetSize(1280, 720);
        RenderPipeline.Attach(_engine.Host, new NullRenderBackend());
        BuiltInContent.Register();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        VornSDKLanguageService.Instance.VornSdkLanguage = new VornSDKLanguageInfo("EN");
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.isLandscape = landscape;
        store.VornCscPath = landscape ? VornCSCDataManager.VornCscPath_Landscape : VornCSCDataManager.VornCscPath_Portrait;
        store.isVIP = true;
        store.serverId = CustomerSeed.VipServerId;
        store.userCode = CustomerSeed.VipRoleId;
        store.gameType = 1;
        store.timezone = 0;
        store.VIPPollingTime = CustomerSeed.VipPolling;

        Server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);
        Root = new SceneObject("CustomerGameobj", typeof(VornSDKMonoObject), typeof(CscNetWorkManager));
        CscNetWorkManager.SERVERURL = Server.BaseUrl;
        Canvas = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(CustomerCanvasTemplate.PATH)!);
        Canvas.SetActive(true);
        Canvas.AddComponent<VornSDKUIAtlasController>();
        Canvas.AddComponent<VornPopupManager>();
        Area = CanvasArea();
    }

    /// <summary>The persistent folder of the run, with the media caches; picked files go here too.</summary>
    public string Folder { get; }
    public CustomerServer Server { get; }
    public SceneObject Root { get; }
    public SceneObject Canvas { get; }
    public SceneObject Area { get; }
    public CapturingLogSink Log => _engine.Log;
    public VornServiceVipChatModule? Module { get; private set; }
    public VornServiceVipChatMainView View => Module!.ChatPanel!.View!;

    // The shell's content area stands on a canvas of its own, under the centre's dialogs.
    static SceneObject CanvasArea()
    {
        var shell = new SceneObject("ShellCanvas");
        shell.AddComponent<RectTransform>();
        Canvas canvas = shell.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = CustomerCanvasTemplate.SortingOrder - 100;
        shell.AddComponent<GraphicRaycaster>();
        var area = new SceneObject("Content");
        area.AddComponent<RectTransform>().SetParent(shell.transform, false);
        ((RectTransform)area.transform).sizeDelta = ChatTemplates.SizeOf(VornCSCDataManager.Instance.isLandscape);
        return area;
    }

    /// <summary>Creates the chat tab as the shell does and lets its first fetch land.</summary>
    public VornServiceVipChatModule Open()
    {
        Module = new VornServiceVipChatModule { Parent = Area, ModuleName = VornServiceModuleConfig.MODULE_SERVICE_VIPCHAT };
        Module.Init();
        Settle();
        return Module;
    }

    public void Step(int frames = 1) => _engine.StepFrames(frames, Frame);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame) + 1);

    /// <summary>Lets whatever is in flight land: a second of frames, each with a moment for replies to arrive.</summary>
    public void Settle()
    {
        for (int i = 0; i < 60; i++)
        {
            _engine.Step(Frame);
            Thread.Sleep(2);
        }
    }

    /// <summary>Frames until <paramref name="condition"/> holds; queued requests start 50 ms apart, so time passes.</summary>
    public void Until(Func<bool> condition, string what) => _engine.StepUntil(condition, what, Frame);

    public void Click(Transform target)
    {
        Step();
        Vector3 p = target.position;
        Input.State.SetMousePosition(new Vector2(p.x, p.y));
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

    public IEnumerable<VipChatBubble> Bubbles => View.messageList.Select(b => b.GetComponent<VipChatBubble>()!);

    public void Dispose()
    {
        Server.Dispose();
        _engine.Dispose();
        DeviceClock.Reset();
        Application.SetPersistentDataPath(null);
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
