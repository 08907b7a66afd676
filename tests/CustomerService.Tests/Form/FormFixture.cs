using Client.Content;
using Client.Content.CustomerService;
using Client.CustomerService;
using Client.Foundation;
using Client.Sdk;
using Engine;
using Engine.UI;
using Platform.NativeSdk;
using TestSupport;
using Tools.LocalServers.Customer;
using CustomerService.Tests.Shell;
using VornAccount;

namespace CustomerService.Tests.Form;

/// <summary>
/// A headless 1280 x 720 screen with the centre's canvas (popup manager, atlas cache), the centre's
/// client pointed at a fresh loopback server, and the desktop native side whose picker answers with
/// <see cref="Pick"/>. Frames step at 60 per second; replies arrive on worker threads, so waits step
/// frames until a condition holds.
/// </summary>
public sealed class FormFixture : CentreScreen
{
    public static readonly DateTime Start = new(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc);
    static readonly Func<string, string, string?> StartTransport = VornSDKBaseFunction.UnityVORNSDKCallNative;

    readonly string _folder = Path.Combine(Path.GetTempPath(), "form-tests-" + Guid.NewGuid().ToString("N"));

    public FormFixture(bool landscape = true) : base(settleFrames: 50)
    {
        DeviceClock.TimeZone = TimeZoneInfo.Utc;
        DeviceClock.UtcNow = () => Start.AddSeconds(Time.realtimeSinceStartupAsDouble);
        DeviceClock.LocalNow = () => DateTime.SpecifyKind(DeviceClock.UtcNow(), DateTimeKind.Unspecified);
        VornSDKBaseFunction.OS = 0;
        VornSDKBaseCallBack.ClearModuleInitializers();
        Application.platform = RuntimePlatform.LinuxPlayer;
        Application.SetPersistentDataPath(Path.Combine(_folder, "persistent"));
        Directory.CreateDirectory(PackageFolder);
        Screen.SetSize(1280, 720);
        Stage("EN", landscape, resourceFolder: true);
        VornCSCDataManager store = VornCSCDataManager.Instance;
        store.userAccount = "player1";
        store.gameType = 1;
        Canvas = NewCanvas(out _, out VornPopupManager manager);
        Manager = manager;
        Server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);
        Root = new SceneObject("CustomerGameobj", typeof(VornSDKMonoObject), typeof(CscNetWorkManager));
        CscNetWorkManager.SERVERURL = Server.BaseUrl;
        Native = DesktopNativeSdk.Register(PackageFolder);
        UnityNativeExtension.Initialize();
    }

    public SceneObject Canvas { get; }
    public VornPopupManager Manager { get; }
    public CustomerServer Server { get; }
    public SceneObject Root { get; }
    public DesktopNativeSdk Native { get; }
    public string PackageFolder => Path.Combine(_folder, "package");

    /// <summary>A file of <paramref name="bytes"/> in the package folder that the next pick answers with.</summary>
    public string Pick(string name, byte[] bytes)
    {
        string path = Path.Combine(PackageFolder, name);
        File.WriteAllBytes(path, bytes);
        Native.mediaFile = path;
        return path;
    }

    public static byte[] Picture(int width = 8, int height = 6)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(new Color32(200, 40, 40, 255));
        return texture.EncodeToPNG();
    }

    /// <summary>The text of the last toast.</summary>
    public static string Toast => VornCscMsgView._showMsg;

    public static bool Loading => VornCSCLoadingView.hasShowLoading;

    public int Received(string path) => Server.Received.Count(r => r.Path == path);

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
        DeviceClock.Reset();
        VornSDKBaseFunction.OS = 0;
        VornSDKBaseFunction.UnityVORNSDKCallNative = StartTransport;
        VornSDKBaseCallBack.ClearModuleInitializers();
        Application.SetPersistentDataPath(null);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
