/*
 * Generates the shipped content into a temporary folder and then reads it back through the
 * client's own loaders, so the generator and the client are checked against each other. Each test
 * starts with Output, which writes a complete set under its own folder name. One test compares two
 * runs byte for byte; the others point the catalogue, the resource server or the asset
 * configuration at the output and load from it. Loading is driven by PumpUntil, because results
 * arrive through callbacks or handles. The catalogue path, placeholder resolver and current
 * content are static, so a test sets what it needs before its first load.
 */
using Client.Resources;
using Engine;
using Engine.Content;
using Engine.UI;
using System.IO.Compression;
using Tools.ContentBuilder;
using Tools.LocalServers;
using Tools.LocalServers.Offline;

namespace Resources.Tests;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters here
/// because they overwrite static state such as AddressableContent.Current.
/// </summary>
[Collection(ResourceEngineCollection.Name)]
public sealed class ShippedContentTests : NetworkFixture
{
    static readonly string ErrorCodes = Path.Combine(AppContext.BaseDirectory, "ErrorCode");

    /// <summary>
    /// Gives a test its own output folder below Root, so that two runs in one test, such as "first"
    /// and "second", cannot overwrite each other.
    /// </summary>
    string Output(string name)
    {
        string output = Path.Combine(Root, name);
        ContentOutput.Write(output, ErrorCodes);
        return output;
    }

    [Fact]
    public void TheGeneratorWritesTheSameBytesEveryRun()
    {
        string first = Output("first"), second = Output("second");
        // Paths are made relative so that the two roots can be compared, and sorted ordinally
        // because the file system promises no order of enumeration.
        string[] files = Directory.GetFiles(first, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(first, f)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(files, Directory.GetFiles(second, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(second, f)).Order(StringComparer.Ordinal));
        foreach (string file in files) Assert.Equal(File.ReadAllBytes(Path.Combine(first, file)), File.ReadAllBytes(Path.Combine(second, file)));
        Assert.Contains(Path.Combine("ResourceServer", "addressable", "Update", "offline", "Android", "catalog_1000_1.zip"), files);
        foreach (string language in new[] { "EN", "CN", "HK", "TW" }) Assert.Contains(Path.Combine("ResourceServer", "qor", "language", "Language_" + language), files);
    }

    [Fact]
    public void TheShippedCatalogueServesTheCommonAtlasesAndTheLogoCameraThroughTheTable()
    {
        string output = Output("shipped");
        ContentSystem.PackagedCatalogPath = Path.Combine(output, "StreamingAssets", "Android", "catalog.json");
        // Created after the packaged path is set, so the content object cannot start from an
        // earlier catalogue.
        AddressableContent.Current = new CatalogAddressableContent();
        bool ready = false;
        Mgr.PreLoadCommonAtlas(() => ready = true);
        PumpUntil(() => ready);

        // The preload must have left an entry for each common atlas, holding the atlas itself and
        // not just a pending load.
        foreach (string path in ResMgr.CacheAtlas) Assert.IsType<SpriteAtlas>(Entry(path)!.Asset);
        Assert.NotNull(Mgr.LoadAtlasSpriteSync("UI/CommonUI", "icon_star"));
        ObjectTemplate camera = Mgr.LoadAssetSync<ObjectTemplate>(LogoDiyCameraTool.LOGO_CAMERA_PATH)!;
        Assert.NotNull(camera.root.GetComponent<LogoDiyCameraController>());
        Assert.Equal(8, camera.root.transform.Find("LogoRoot")!.sceneObject.layer);
        Assert.NotNull(Mgr.LoadAssetSync<ShaderVariantCollection>("ShaderVariants"));
        Assert.NotNull(Mgr.LoadAssetSync<ObjectTemplate>("logos/logoPrefab/logo3")!.root.GetComponent<LogoDiyController>());
    }

    [Fact]
    public void TheUpdateCatalogueInItsZipServesItsBundlesFromTheResourceServer()
    {
        string output = Output("update");
        string serverRoot = Path.Combine(output, "ResourceServer");
        string unpacked = Path.Combine(Root, "unpacked");
        ZipFile.ExtractToDirectory(Path.Combine(serverRoot, OfflineProfile.UpdateFolder, OfflineProfile.UpdateStem + ".zip"), unpacked);
        Assert.Equal(new[] { "catalog_1000_1.hash", "catalog_1000_1.json" }, Directory.GetFiles(unpacked).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        using HttpServer server = ResourceServer.Start(serverRoot);
        // Only RESOURCES_SERVER resolves, to the address of the server just started; any other
        // placeholder gets null.
        ContentSystem.PlaceholderResolver = name => name == "RESOURCES_SERVER" ? server.BaseUrl : null;
        var catalog = ContentSystem.LoadContentCatalogAsync(Path.Combine(unpacked, OfflineProfile.UpdateStem + ".json"));
        PumpUntil(() => catalog.IsDone);
        Assert.Equal(ContentStatus.Succeeded, catalog.Status);

        AddressableContent.Current = new CatalogAddressableContent();
        SpriteAtlas? atlas = null;
        Mgr.LoadAsset<SpriteAtlas>("UI/QORTeamLogos", null, a => atlas = a);
        PumpUntil(() => atlas != null);
        Assert.Equal(4, atlas!.spriteCount);
        // Only the team logo atlas was asked for, yet a commonui bundle must have been served with
        // status 200. The pattern accepts any seven lower-case hex digits in the name, so a
        // changed content hash does not break the test.
        Assert.Contains(server.RequestLog, r => System.Text.RegularExpressions.Regex.IsMatch(r.Target, "/commonui_[0-9a-f]{7}\\.bundle$") && r.Status == 200);
    }

    [Fact]
    public void ThePackagedAssetConfigurationNamesFilesTheServerFolderHolds()
    {
        string output = Output("config");
        // The paths read from this configuration are joined to the server folder below, so a
        // renamed folder in either the generator or the configuration makes the file checks fail.
        LoadNetworkAssetsManager.instance.SetData(File.ReadAllText(Path.Combine(output, "StreamingAssets", "asset_config")), "qor/");
        string server = Path.Combine(output, "ResourceServer");
        NetworkAssetItem logos = LoadNetworkAssetsManager.instance.GetNetworkAssetItemByType(NetworkAssetType.TeamLogo)!;
        Assert.True(File.Exists(Path.Combine(server, logos.path1, "club_lions.png")));
        NetworkAssetItem words = LoadNetworkAssetsManager.instance.GetNetworkAssetItemByType(NetworkAssetType.SensitiveWork)!;
        Assert.True(File.Exists(Path.Combine(server, words.path1, "SensitiveWords2")));
        Assert.True(File.Exists(Path.Combine(server, "qor", LoadNetworkAssetsManager.UpdateGameFolder(), "Android", LoadNetworkAssetsManager.UpdateGameBundleName)));
    }
}
