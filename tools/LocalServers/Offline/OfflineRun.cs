using Client.Boot;
using Client.Resources;
using Client.Services;
using Engine;
using Tools.LocalServers.Customer;

namespace Tools.LocalServers.Offline;

/// <summary>
/// One run of the client without real servers. The resource server's stand-in serves the shipped
/// server folder on a loopback port, the game servers' stand-ins (logic, version, account centre,
/// push centre, the socket server and the customer-service server) answer on loopback ports of their own. For a boot, the version
/// server's content answers the server list and serves the game-code patch and the content update,
/// and the run writes its "game_config.properties" into its own copy of the streaming assets, in a
/// folder open to this user only, removed when the run ends or, after a kill, at the next start.
/// Everything is read from <see cref="Shipped"/>, laid out as beside the program.
/// </summary>
public sealed class OfflineRun : IDisposable
{
    OfflineRun(string shipped)
    {
        Shipped = shipped;
        Resources = ResourceServer.Start(Path.Combine(shipped, "ResourceServer"));
        Servers = GameServers.Start();
        Frames = new FrameServer();
        Customer = CustomerServer.Start();
    }

    /// <summary>Starts the servers over the shipped folder, by default the program's own.</summary>
    public static OfflineRun Start(string? shipped = null) => new(shipped ?? AppContext.BaseDirectory);

    public string Shipped { get; }
    public HttpServer Resources { get; }
    public GameServers Servers { get; }
    public FrameServer Frames { get; }
    public CustomerServer Customer { get; }

    /// <summary>The version server's content; none before <see cref="PrepareBoot"/>.</summary>
    public VersionServerContent? Version { get; private set; }

    /// <summary>The run's own folder and its copy of the streaming assets; none before <see cref="PrepareBoot"/>.</summary>
    public string? Folder { get; private set; }
    public string? Streaming { get; private set; }

    /// <summary>The two stored game-code builds and the patch between them, as the version server serves them.</summary>
    public byte[] Stored1 { get; private set; } = [];
    public byte[] Stored2 { get; private set; } = [];
    public byte[] Patch { get; private set; } = [];

    /// <summary>
    /// Readies a boot: starts the version server's content for <paramref name="channel"/> with
    /// <paramref name="fault"/> (one of <see cref="VersionServerContent.Faults"/>), makes the run's folder
    /// in the temporary folder, copies the streaming assets there, writes the configuration and points the
    /// engine's streaming assets at the copy.
    /// </summary>
    public void PrepareBoot(OfflineChannel channel, string? fault = null)
    {
        if (Version != null) throw new InvalidOperationException("The offline run's boot is already prepared.");
        string hotfix = Path.Combine(Shipped, "HotfixServer");
        Stored1 = File.ReadAllBytes(Path.Combine(hotfix, "Hotfix1.bytes"));
        Stored2 = File.ReadAllBytes(Path.Combine(hotfix, "Hotfix2.bytes"));
        Patch = File.ReadAllBytes(Directory.GetFiles(hotfix, VersionServerContent.HotVersion + "_*").Single());
        Version = VersionServerContent.Start(Servers, Stored1, Stored2, Patch, channel.Language, channel.Name, channel.Tag,
            Path.Combine(Shipped, "UpdateServer"), fault);
        Folder = OfflineRunFolder.Create(Path.GetTempPath());
        Streaming = Path.Combine(Folder, "StreamingAssets");
        CopyTree(Path.Combine(Shipped, "StreamingAssets"), Streaming);
        File.WriteAllText(Path.Combine(Streaming, AppConfig.FILE_NAME), OfflineConfig.Text(channel, Servers, Version, Customer));
        Application.SetStreamingAssetsPath(Streaming);
    }

    /// <summary>
    /// Points the client at the servers: the version controller's addresses, the assets folder, the
    /// catalogue's addressable content, and the packaged asset configuration, read and set before
    /// <paramref name="configured"/> runs.
    /// </summary>
    public void ConnectClient(Action? configured = null)
    {
        VersionController.GAME_LOGIC_SERVER = Servers.LogicServer;
        VersionController.GAME_SERVER = Servers.VersionServer;
        VersionController.ACCOUNT_CENTER_SERVER = Servers.AccountCentre;
        VersionController.PUSH_CENTER_SERVER = Servers.PushCentre;
        VersionController.RESOURCES_SERVER = Resources.BaseUrl;
        AppConfig.Instance.assetsFolder = OfflineProfile.AssetsFolder;
        AddressableContent.Current = new CatalogAddressableContent();
        LoadNetworkAssetsManager.instance.LoadAssetConfig(OfflineProfile.AssetsFolder, text =>
        {
            LoadNetworkAssetsManager.instance.SetData(text, OfflineProfile.AssetsFolder);
            configured?.Invoke();
        }, true, false);
    }

    /// <summary>The servers' addresses, one line each, for the run's log.</summary>
    public IEnumerable<string> Addresses()
    {
        yield return "resource server at " + Resources.BaseUrl;
        yield return "logic server " + Servers.LogicServer + ", version server " + Servers.VersionServer
            + ", account centre " + Servers.AccountCentre + ", push centre " + Servers.PushCentre + ", socket server " + Frames.EndPoint;
        yield return "customer-service server at " + Customer.BaseUrl;
        if (Version != null) yield return "patch and catalog files at " + Version.Files.BaseUrl;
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
        Version?.Dispose();
        Version = null;
        Resources.Dispose();
        Servers.Dispose();
        Frames.Dispose();
        Customer.Dispose();
        if (Folder != null && Directory.Exists(Folder)) Directory.Delete(Folder, true);
        Folder = null;
        Streaming = null;
    }
}
