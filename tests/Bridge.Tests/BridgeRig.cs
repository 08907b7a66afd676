using Client.Content;
using Client.Sdk;
using Engine;
using Platform.NativeSdk;

namespace Bridge.Tests;

/// <summary>
/// A headless engine with the built-in content, the desktop native side registered (or not) and the
/// native extension created as the boot creates it; frames are stepped by the test.
/// </summary>
public sealed class BridgeRig : IDisposable
{
    // The bridge's start transport, taken before any test installs another.
    static readonly Func<string, string, string?> StartTransport = VornSDKBaseFunction.UnityVORNSDKCallNative;

    readonly string _folder = Path.Combine(Path.GetTempPath(), "bridge-tests-" + Guid.NewGuid().ToString("N"));

    public BridgeRig(bool nativeSide = true, bool initialize = true)
    {
        VornSDKBaseFunction.OS = 0;
        VornSDKBaseFunction.UnityVORNSDKCallNative = StartTransport;
        VornSDKBaseCallBack.ClearModuleInitializers();
        host = EngineHost.CreateHeadless();
        Application.platform = RuntimePlatform.LinuxPlayer;
        Application.SetPersistentDataPath(Path.Combine(_folder, "persistent"));
        Directory.CreateDirectory(packageFolder);
        Application.urlOpener = opened.Add;
        log = CapturingLogSink.Attach();
        BuiltInContent.Register();
        if (nativeSide) sdk = DesktopNativeSdk.Register(packageFolder);
        if (initialize) UnityNativeExtension.Initialize();
    }

    public EngineHost host { get; }

    public DesktopNativeSdk? sdk { get; }

    public DesktopNativeSdk native => sdk ?? throw new InvalidOperationException("No native side in this rig");

    public string packageFolder => Path.Combine(_folder, "package");

    public List<string> opened { get; } = new();

    public CapturingLogSink log { get; }

    public VornSDKBaseCallBack receiver => VornSDKBaseCallBack.Instance ?? throw new InvalidOperationException("No receiver");

    public void Step(int frames = 1) => host.StepFrames(frames);

    /// <summary>Sends a message the way the native side does: queued, delivered next frame.</summary>
    public void Deliver(string message)
    {
        NativeMessages.Post("UnityNativeExtension", "OnVORNSDKBaseNativeMessage", message);
        Step();
    }

    public void Dispose()
    {
        Log.Reset();
        EngineHost.ResetProcessState();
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
