using Client.Boot;
using Client.Resources;
using Client.Services;
using Engine;
using Tools.LocalServers;

/// <summary>
/// The default profile without real servers: the resource server's stand-in serves the shipped
/// server folder on a loopback port, the game servers' stand-ins (logic, version, account centre,
/// push centre, and the socket server) answer on loopback ports of their own, the shipped catalogue
/// serves the addressable content, and the packaged asset configuration is read.
/// </summary>
internal static class OfflineProfile
{
    public const string AssetsFolder = "qor/";

    static HttpServer? _resources;
    static GameServers? _games;
    static FrameServer? _frames;

    /// <summary>Starts the stand-ins (once per process); <paramref name="beforeConfiguration"/> runs before the configuration is first read, <paramref name="configured"/> when the asset configuration is in.</summary>
    public static void Start(EngineHost host, Action? configured = null, Action<GameServers>? beforeConfiguration = null)
    {
        if (_resources == null)
        {
            _resources = ResourceServer.Start(Path.Combine(AppContext.BaseDirectory, "ResourceServer"));
            host.Quitting += Stop;
            _games = GameServers.Start();
            _frames = new FrameServer();
            Console.WriteLine("Offline profile: resource server at " + _resources.BaseUrl);
            Console.WriteLine("Offline profile: logic server " + _games.LogicServer + ", version server " + _games.VersionServer
                + ", account centre " + _games.AccountCentre + ", push centre " + _games.PushCentre + ", socket server " + _frames.EndPoint);
        }
        // The boot writes the configuration file it reads before anything reads the configuration.
        beforeConfiguration?.Invoke(_games!);
        VersionController.GAME_LOGIC_SERVER = _games!.LogicServer;
        VersionController.GAME_SERVER = _games.VersionServer;
        VersionController.ACCOUNT_CENTER_SERVER = _games.AccountCentre;
        VersionController.PUSH_CENTER_SERVER = _games.PushCentre;
        VersionController.RESOURCES_SERVER = _resources.BaseUrl;
        AppConfig.Instance.assetsFolder = AssetsFolder;
        AddressableContent.Current = new CatalogAddressableContent();
        LoadNetworkAssetsManager.instance.LoadAssetConfig(AssetsFolder, text =>
        {
            LoadNetworkAssetsManager.instance.SetData(text, AssetsFolder);
            configured?.Invoke();
        }, true, false);
    }

    static void Stop()
    {
        _resources?.Dispose();
        _resources = null;
        _games?.Dispose();
        _games = null;
        _frames?.Dispose();
        _frames = null;
    }
}
