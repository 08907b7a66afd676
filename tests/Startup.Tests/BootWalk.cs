using Client.Content;
using Client.Foundation;
using Client.Resources;
using Client.Sdk;
using Engine;
using Platform.NativeSdk;
using TestSupport;
using Tools.LocalServers;

namespace Startup.Tests;

/// <summary>
/// One boot of the client from a fresh data folder: the shipped streaming assets (content and packed
/// game code) with its own "game_config.properties", the desktop native side, the loopback version
/// server and a loopback file server for the patch and the catalog.
/// </summary>
public sealed class BootWalk : IDisposable
{
    public const int ClientVersion = 2005014;
    public const int PatchVersion = 37;

    public BootWalk() : this(null)
    {
    }

    /// <summary>A boot against the version server's content with <paramref name="fault"/> (one of <see cref="VersionServerContent.Faults"/>).</summary>
    public BootWalk(string? fault)
    {
        NativeDefaults.Restore();
        Root = Path.Combine(Path.GetTempPath(), "startup-tests-" + Guid.NewGuid().ToString("N"));
        Streaming = Path.Combine(Root, "StreamingAssets");
        Persistent = Path.Combine(Root, "Persistent");
        Directory.CreateDirectory(Persistent);
        CopyTree(Path.Combine(Artifacts, "content", "StreamingAssets"), Streaming);
        CopyTree(Path.Combine(Artifacts, "hotfix", "StreamingAssets"), Streaming);
        Stored1 = File.ReadAllBytes(Path.Combine(Artifacts, "hotfix", "Stored", "Hotfix1.bytes"));
        Stored2 = File.ReadAllBytes(Path.Combine(Artifacts, "hotfix", "Stored", "Hotfix2.bytes"));
        Patch = File.ReadAllBytes(Directory.GetFiles(Path.Combine(Artifacts, "hotfix", "Patches")).Single());
        Application.SetStreamingAssetsPath(Streaming);
        Application.SetPersistentDataPath(Persistent);
        Engine = new HeadlessEngine();
        Servers = GameServers.Start();
        Version = VersionServerContent.Start(Servers, Stored1, Stored2, Patch, "EN", "ch_test", "ch_test_EN",
            Path.Combine(Artifacts, "content", "UpdateServer"), fault);
        WriteConfig();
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
    public GameServers Servers { get; }
    public VersionServerContent Version { get; }
    public HttpServer FileServer => Version.Files;
    public string Root { get; }
    public string Streaming { get; }
    public string Persistent { get; }
    public byte[] Stored1 { get; }
    public byte[] Stored2 { get; }
    public byte[] Patch { get; }

    public string LocalDll => Path.Combine(Persistent, "addressableLocalBundles", "Hotfix.bytes");

    /// <summary>The boot's configuration: server choice, the client version, the loopback servers, English.</summary>
    public void WriteConfig() => File.WriteAllText(Path.Combine(Streaming, "game_config.properties"),
        "channelInfo=ci_test\n" +
        "channel=ch_test\n" +
        "logicServer=" + Servers.LogicServer + "\n" +
        "accountServer=" + Servers.AccountCentre + "\n" +
        "versionServer=" + Servers.VersionServer + "\n" +
        "assetsServer=" + FileServer.BaseUrl + "\n" +
        "customerServiceServer=http://127.0.0.1:9/\n" +
        "assetsFolder=qor/\n" +
        "language=0\n" +
        "needChooseServer=true\n" +
        "needShowChannelLogin=false\n" +
        "needGameGuide=false\n" +
        "version=" + ClientVersion + "\n");

    /// <summary>The built-in content, the shipped resources, the catalogue content and the desktop native side, as the app registers them.</summary>
    public DesktopNativeSdk StartApp(string? freeSpace = null)
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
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

    static void CopyTree(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        Servers.Dispose();
        Version.Dispose();
        VornSDKBaseFunction.OS = 0;
        NativeDefaults.Restore();
        ArchivePassword.Value = "";
        Application.SetStreamingAssetsPath(null);
        Application.SetPersistentDataPath(null);
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }
}
