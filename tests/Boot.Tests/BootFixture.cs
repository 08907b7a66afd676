using Client.Content;
using Client.Foundation;
using Client.Sdk;
using Client.Services;
using Engine;
using Platform.NativeSdk;
using TestSupport;

namespace Boot.Tests;

/// <summary>
/// A headless engine with its own persistent and shipped-files folders under a fresh temporary
/// folder; disposing it resets the engine and the boot's process-wide settings and removes the folder.
/// </summary>
public sealed class BootFixture : IDisposable
{
    static readonly Func<string, string, string?> StartTransport = VornSDKBaseFunction.UnityVORNSDKCallNative;
    public BootFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "boot-tests-" + Guid.NewGuid().ToString("N"));
        Streaming = Path.Combine(Root, "StreamingAssets");
        Persistent = Path.Combine(Root, "Persistent");
        Directory.CreateDirectory(Streaming);
        Application.SetStreamingAssetsPath(Streaming);
        Application.SetPersistentDataPath(Persistent);
        Engine = new HeadlessEngine();
    }

    public HeadlessEngine Engine { get; }
    public string Root { get; }
    public string Streaming { get; }
    public string Persistent { get; }

    public CapturingLogSink Log => Engine.Log;

    /// <summary>Registers the built-in content and the desktop native side, and creates the native extension.</summary>
    public DesktopNativeSdk StartNativeSide()
    {
        BuiltInContent.Register();
        DesktopNativeSdk sdk = DesktopNativeSdk.Register(Streaming);
        UnityNativeExtension.Initialize();
        return sdk;
    }

    /// <summary>Writes the shipped configuration file.</summary>
    public void WriteConfig(string text) => File.WriteAllText(Path.Combine(Streaming, "game_config.properties"), text);

    public void Dispose()
    {
        Engine.Dispose();
        VornSDKBaseFunction.OS = 0;
        VornSDKBaseFunction.UnityVORNSDKCallNative = StartTransport;
        ArchivePassword.Value = "";
        ZorelUpdate.ServiceHost = "";
        Application.SetStreamingAssetsPath(null);
        Application.SetPersistentDataPath(null);
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }
}
