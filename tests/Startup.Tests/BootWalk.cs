using Client.Content;
using Client.Foundation;
using Client.Resources;
using Client.Sdk;
using Engine;
using Platform.NativeSdk;
using TestSupport;
using Tools.LocalServers;
using Tools.LocalServers.Offline;

namespace Startup.Tests;

/// <summary>
/// One boot of the client from a fresh data folder, over the offline run the app makes: the shipped
/// streaming assets (content and packed game code) with the run's "game_config.properties", the
/// loopback version server and its file server for the patch and the catalog, and the desktop native side.
/// </summary>
public sealed class BootWalk : IDisposable
{
    /// <summary>The channel the walks' configuration names.</summary>
    public static readonly OfflineChannel Channel = new("ci_test", "ch_test");

    readonly OfflineRun _run;

    public BootWalk() : this(null)
    {
    }

    /// <summary>A boot against the version server's content with <paramref name="fault"/> (one of <see cref="VersionServerContent.Faults"/>).</summary>
    public BootWalk(string? fault)
    {
        NativeDefaults.Restore();
        _run = OfflineRun.Start();
        _run.PrepareBoot(Channel, fault);
        Root = _run.Folder!;
        Streaming = _run.Streaming!;
        Persistent = Path.Combine(Root, "Persistent");
        Directory.CreateDirectory(Persistent);
        Application.SetStreamingAssetsPath(Streaming);
        Application.SetPersistentDataPath(Persistent);
        Engine = new HeadlessEngine();
    }

    public HeadlessEngine Engine { get; private set; }

    /// <summary>A new process on the same data folder: the engine and every process-wide state start afresh.</summary>
    public void Restart()
    {
        Engine.Dispose();
        NativeDefaults.Restore();
        Application.SetStreamingAssetsPath(Streaming);
        Application.SetPersistentDataPath(Persistent);
        Engine = new HeadlessEngine();
    }
    public GameServers Servers => _run.Servers;
    public VersionServerContent Version => _run.Version!;
    public HttpServer FileServer => Version.Files;
    public string Root { get; }
    public string Streaming { get; }
    public string Persistent { get; }
    public byte[] Stored1 => _run.Stored1;
    public byte[] Stored2 => _run.Stored2;
    public byte[] Patch => _run.Patch;

    public string LocalDll => Path.Combine(Persistent, "addressableLocalBundles", "Hotfix.bytes");

    /// <summary>The built-in content, the shipped resources, the catalogue content and the desktop native side, as the app registers them.</summary>
    public DesktopNativeSdk StartApp(string? freeSpace = null)
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
        Client.CustomerService.CustomerServiceCentre.Install();
        AddressableContent.Current = new CatalogAddressableContent();
        DesktopNativeSdk sdk = DesktopNativeSdk.Register(Streaming);
        if (freeSpace != null)
        {
            // The device's free space, in mebibytes, as the native side answers it.
            Func<string, string?, string?> native = VornSDKBaseFunction.UnityVORNSDKCallNativeBase;
            VornSDKBaseFunction.UnityVORNSDKCallNativeBase = (function, parameter) =>
                function == "vorn_base_file_information" ? freeSpace : native(function, parameter);
        }
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        SceneManager.LoadScene("AppDelegate");
        return sdk;
    }

    /// <summary>Steps until <paramref name="condition"/>; a time-out carries the boot's log, which says where it stopped.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        try
        {
            Engine.StepUntil(condition, what, 0.05f);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(e.Message + "\n" + string.Join("\n", Engine.Log.Entries.Select(x => x.Level + " " + x.Message)), e);
        }
    }

    public static string Md5(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.MD5.HashData(bytes));

    public static string Artifacts
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Client.sln"))) return Path.Combine(dir.FullName, "artifacts");
            throw new InvalidOperationException("No repository root above " + AppContext.BaseDirectory);
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        _run.Dispose();
        VornSDKBaseFunction.OS = 0;
        NativeDefaults.Restore();
        ArchivePassword.Value = "";
        Application.SetStreamingAssetsPath(null);
        Application.SetPersistentDataPath(null);
    }
}
