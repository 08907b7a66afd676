using Client.Boot;
using Client.Resources;
using Engine;
using Tools.LocalServers;

/// <summary>
/// The default profile without real servers: the resource server's stand-in serves the shipped
/// server folder on a loopback port, the shipped catalogue serves the addressable content, and the
/// packaged asset configuration is read.
/// </summary>
internal static class OfflineProfile
{
    public const string AssetsFolder = "qor/";

    static HttpServer? _resources;

    /// <summary>Starts the stand-ins (once per process); <paramref name="configured"/> runs when the asset configuration is in.</summary>
    public static void Start(EngineHost host, Action? configured = null)
    {
        if (_resources == null)
        {
            _resources = ResourceServer.Start(Path.Combine(AppContext.BaseDirectory, "ResourceServer"));
            host.Quitting += Stop;
            Console.WriteLine("Offline profile: resource server at " + _resources.BaseUrl);
        }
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
    }
}
