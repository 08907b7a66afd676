using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;
using Engine.Content;
using Newtonsoft.Json.Linq;

namespace Client.Resources;

/// <summary>
/// The network asset table, read from the "asset_config" document: for each asset kind its server
/// folder and its cache folder, and one loader per kind that builds the download address and the
/// cache folder from its row. A loader whose row is missing does nothing. Main thread only.
/// </summary>
public sealed partial class LoadNetworkAssetsManager : MainSingleton<LoadNetworkAssetsManager>
{
    public const string AssetConfigName = "asset_config";

    public const string UpdateGameBundleName = "UpdateGameBundle";

    /// <summary>The channel of the regional edition, whose update pictures come in two regional folders.</summary>
    public const string RegionalChannel = "qor_hktw";

    /// <summary>The Hong Kong channel-info codes of the regional edition (Android, iOS).</summary>
    public static readonly string[] HongKongChannelInfos = { "hk_android", "hk_ios" };

    Dictionary<NetworkAssetType, NetworkAssetItem> _networkAssetDic = new();

    /// <summary>The process-wide holder, created on first use.</summary>
    public static LoadNetworkAssetsManager instance => Instance;

    /// <summary>
    /// Replaces the table by the rows of the document, a JSON array of {"type", "path1", "path2"};
    /// each row's server folder is prefixed with <paramref name="addr"/> and "/". A row missing a key,
    /// or repeating a type, ends the parse with an error; the rows before it stay in the new table.
    /// </summary>
    public void SetData(string configData, string addr)
    {
        _networkAssetDic = new Dictionary<NetworkAssetType, NetworkAssetItem>();
        foreach (JToken row in Client.Foundation.JsonText.Parse(configData) as JArray ?? throw new Newtonsoft.Json.JsonReaderException("asset_config is no JSON array"))
        {
            JToken type = row["type"] ?? throw new FormatException("asset_config row without \"type\"");
            JToken path1 = row["path1"] ?? throw new FormatException("asset_config row without \"path1\"");
            JToken path2 = row["path2"] ?? throw new FormatException("asset_config row without \"path2\"");
            var item = new NetworkAssetItem
            {
                type = (NetworkAssetType)(int)type,
                path1 = addr + "/" + (string?)path1,
                path2 = (string?)path2 ?? "",
            };
            if (!_networkAssetDic.TryAdd(item.type, item)) throw new FormatException("asset_config repeats the type " + (int)item.type);
        }
    }

    /// <summary>The row of that type, or none when the table has none.</summary>
    public NetworkAssetItem? GetNetworkAssetItemByType(NetworkAssetType type)
        => _networkAssetDic.TryGetValue(type, out NetworkAssetItem? item) ? item : null;

    /// <summary>Fetches the document, from the application package when <paramref name="isLocal"/>, else from the resource server.</summary>
    public void LoadAssetConfig(string addr, Action<string>? finishCallback, bool isLocal, bool cache)
    {
        string url = isLocal ? Local(AssetConfigName) : Server + addr + "/clientText/resource/" + AssetConfigName;
        LoadNetworkAssetMgr.Instance.LoadTextAsset(url, Persistent + "/" + AssetConfigName, AssetConfigName, finishCallback, cache, null);
    }

    /// <summary>Fetches the language file of the configured language.</summary>
    public void LoadLanguageAsset(Action<string>? finishCallback, bool isLocal, bool cache)
    {
        NetworkAssetItem? row = GetNetworkAssetItemByType(NetworkAssetType.ErrorCode);
        if (row == null) return;
        string name = LanguageFileName();
        string url = isLocal ? Local(name) : Server + row.path1 + "/" + name;
        LoadNetworkAssetMgr.Instance.LoadTextAsset(url, Persistent + "/" + row.path2, name, finishCallback, cache, null);
    }

    /// <summary>Fetches the two word lists of the text filter.</summary>
    public void LoadSensitiveWorks(Action<string>? finishCallback1, Action<string>? finishCallback2, bool isLocal, bool cache)
    {
        NetworkAssetItem? row = GetNetworkAssetItemByType(NetworkAssetType.SensitiveWork);
        if (row == null) return;
        LoadWordList(row, "SensitiveWords1", finishCallback1, isLocal, cache);
        LoadWordList(row, "SensitiveWords2", finishCallback2, isLocal, cache);
    }

    /// <summary>A picture of the update window; a name that is not a plain file name is refused with <paramref name="errCallback"/>.</summary>
    public void LoadGameUpdateTexture(string name, Action<Texture2D>? callback, bool cache, Action? errCallback)
        => LoadPicture(NetworkAssetType.UpdateGame, name, callback, cache, errCallback);

    /// <summary>A picture of the experience animation.</summary>
    public void LoadExperienceAnimationTexture(string name, Action<Texture2D>? callback, bool cache)
        => LoadPicture(NetworkAssetType.ExperiencesAnimationImg, name, callback, cache, null);

    /// <summary>The picture bundle of the update window, from the channel's folder for this platform.</summary>
    public void LoadUpdateGameImgBundle(Action<AssetBundle?>? finishCallback, Action? errCallback, bool cache)
    {
        string folder = UpdateGameFolder();
        string url = Server + AppConfig.Instance.assetsFolder + folder + "/" + BundlePlatform() + "/" + UpdateGameBundleName;
        LoadNetworkAssetMgr.Instance.LoadBundleAsset(url, Persistent + "/" + folder, UpdateGameBundleName, finishCallback, errCallback, cache);
    }

    /// <summary>The language file's name, below the major version's folder on internal test servers.</summary>
    public static string LanguageFileName()
    {
        string name = "Language_" + (LanguageType)AppConfig.Instance.language;
        if (!VersionController.GetIsIntranet()) return name;
        return (VersionController.Instance.mainVersion.max_version / 1000) + "/" + name;
    }

    /// <summary>"UpdateGame", or the regional edition's Hong Kong or Taiwan folder.</summary>
    public static string UpdateGameFolder()
    {
        AppConfig config = AppConfig.Instance;
        if (config.channel != RegionalChannel) return "UpdateGame";
        return Array.IndexOf(HongKongChannelInfos, config.channelInfo) >= 0 ? "UpdateGame_HK" : "UpdateGame_TW";
    }

    /// <summary>"IOS" on the iPhone player, "Android" everywhere else.</summary>
    public static string BundlePlatform() => Application.platform == RuntimePlatform.IPhonePlayer ? "IOS" : "Android";

    void LoadWordList(NetworkAssetItem row, string name, Action<string>? finishCallback, bool isLocal, bool cache)
    {
        string url = isLocal ? Local(name) : Server + row.path1 + "/" + name;
        LoadNetworkAssetMgr.Instance.LoadTextAsset(url, Persistent + "/" + row.path2, name, finishCallback, cache, null);
    }

    void LoadPicture(NetworkAssetType type, string name, Action<Texture2D>? callback, bool cache, Action? errCallback)
    {
        NetworkAssetItem? row = GetNetworkAssetItemByType(type);
        if (row == null) return;
        if (!NetworkAssetNames.IsPlain(name))
        {
            Log.Error("LoadNetworkAssetsManager refused the picture name \"" + name + "\": only plain file names are downloaded");
            errCallback?.Invoke();
            return;
        }
        string url = Server + row.path1 + "/" + NetworkAssetNames.Escape(name) + ".png";
        LoadNetworkAssetMgr.Instance.LoadTextureAsset(url, Persistent + "/" + row.path2, name, callback, cache, errCallback);
    }

    static string Server => VersionController.RESOURCES_SERVER ?? "";

    static string Persistent => Application.persistentDataPath;

    static string Local(string name) => Path.Combine(PathUtil.GetStreamAssetsPath(), name);
}
