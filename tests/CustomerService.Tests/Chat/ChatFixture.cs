using Client.Content;
using Client.Content.CustomerService;
using Client.CustomerService;
using Client.Foundation;
using Client.Sdk;
using Engine;
using Engine.UI;
using TestSupport;
using Tools.LocalServers.Customer;
using CustomerService.Tests.Shell;
using VornAccount;
using VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceVipChat;

namespace CustomerService.Tests.Chat;

/// <summary>
/// The chat tab of the seeded VIP player on a headless 1280 x 720 screen, against a fresh loopback
/// server. The device clock follows the engine's time from a fixed date, so the chat's seconds move
/// only with the frames a test steps.
/// </summary>
public sealed class ChatFixture : CentreScreen
{
    public static readonly DateTime Start = new(2026, 3, 5, 7, 8, 9, DateTimeKind.Utc);

    public ChatFixture(bool landscape = true) : base(settleFrames: 60)
    {
        DeviceClock.TimeZone = TimeZoneInfo.Utc;
        DeviceClock.UtcNow = () => Start.AddSeconds(Time.realtimeSinceStartupAsDouble);
        DeviceClock.LocalNow = () => DateTime.SpecifyKind(DeviceClock.UtcNow(), DateTimeKind.Unspecified);
        Folder = Path.Combine(Path.GetTempPath(), "csc-chat-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Application.SetPersistentDataPath(Folder);
        Screen.SetSize(1280, 720);
        Stage("EN", landscape);
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.isVIP = true;
        store.serverId = CustomerSeed.VipServerId;
        store.userCode = CustomerSeed.VipRoleId;
        store.gameType = 1;
        store.timezone = 0;
        store.VIPPollingTime = CustomerSeed.VipPolling;

        Server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);
        Root = new SceneObject("CustomerGameobj", typeof(VornSDKMonoObject), typeof(CscNetWorkManager));
        CscNetWorkManager.SERVERURL = Server.BaseUrl;
        Canvas = NewCanvas(out _, out _);
        Area = CanvasArea();
    }

    /// <summary>The persistent folder of the run, with the media caches; picked files go here too.</summary>
    public string Folder { get; }
    public CustomerServer Server { get; }
    public SceneObject Root { get; }
    public SceneObject Canvas { get; }
    public SceneObject Area { get; }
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

    /// <summary>A tap on <paramref name="target"/>'s centre after one frame, so that what a step just added has its place.</summary>
    public void Click(Transform target)
    {
        Step();
        Click(new Vector2(target.position.x, target.position.y));
    }

    public IEnumerable<VipChatBubble> Bubbles => View.messageList.Select(b => b.GetComponent<VipChatBubble>()!);

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
        DeviceClock.Reset();
        Application.SetPersistentDataPath(null);
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
