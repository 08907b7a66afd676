/*
 * Checks the table of network asset folders that LoadNetworkAssetsManager reads from JSON, and the
 * update folder, language file and build paths worked out from the app's settings. The manager,
 * AppConfig and VersionController are reached through static members, so a test first sets the
 * values that matter to it and then asks for the result.
 */
using Client.Boot;
using Client.Foundation;
using Client.Resources;
using Client.Services;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class NetworkAssetConfigTests : ResourceFixture
{
    static LoadNetworkAssetsManager Manager => LoadNetworkAssetsManager.instance;

    [Fact]
    public void OneRowIsPrefixedWithTheAssetsFolder()
    {
        // Only path1 gets the folder in front; path2 is kept as written. A type without a row is
        // answered with null.
        Manager.SetData("[{\"type\":5,\"path1\":\"logo\",\"path2\":\"teamLogo\"}]", "res");
        NetworkAssetItem logo = Manager.GetNetworkAssetItemByType(NetworkAssetType.TeamLogo)!;
        Assert.Equal("res/logo", logo.path1);
        Assert.Equal("teamLogo", logo.path2);
        Assert.Null(Manager.GetNetworkAssetItemByType(NetworkAssetType.UpdateGame));
    }

    [Fact]
    public void AnEmptyArrayEmptiesTheTable()
    {
        Manager.SetData("[{\"type\":5,\"path1\":\"logo\",\"path2\":\"teamLogo\"}]", "res");
        // Each call replaces the table instead of adding to it, so an empty array is enough to
        // clear it.
        Manager.SetData("[]", "res");
        Assert.Null(Manager.GetNetworkAssetItemByType(NetworkAssetType.TeamLogo));
    }

    /// <summary>
    /// In order: a type already used by the first row, a missing type, a missing path1 and a
    /// missing path2.
    /// </summary>
    public static TheoryData<string> BrokenSecondRows => new()
    {
        "{\"type\":1,\"path1\":\"again\",\"path2\":\"x\"}",
        "{\"path1\":\"p\",\"path2\":\"x\"}",
        "{\"type\":2,\"path2\":\"x\"}",
        "{\"type\":2,\"path1\":\"p\"}",
    };

    [Theory]
    [MemberData(nameof(BrokenSecondRows))]
    public void ABrokenRowEndsTheParseWithAnErrorAndTheRowsBeforeItStay(string second)
    {
        // Fills the table first to show that a failing call still drops the earlier rows. Rows are
        // stored as they are read, so the good first row of the new text remains after the
        // exception.
        Manager.SetData("[{\"type\":7,\"path1\":\"old\",\"path2\":\"old\"}]", "res");
        Assert.Throws<FormatException>(() => Manager.SetData("[{\"type\":1,\"path1\":\"first\",\"path2\":\"upd\"}," + second + "]", "res"));
        Assert.Equal("res/first", Manager.GetNetworkAssetItemByType(NetworkAssetType.UpdateGame)!.path1);
        Assert.Null(Manager.GetNetworkAssetItemByType(NetworkAssetType.ErrorCode));
        Assert.Null(Manager.GetNetworkAssetItemByType(NetworkAssetType.ExperiencesAnimationImg));
    }

    /// <summary>
    /// The channel info matters only on the regional channel: "official" with "hk_android" still
    /// gets the plain folder. On that channel the hk values choose Hong Kong whatever the platform,
    /// and "tw_android" chooses Taiwan.
    /// </summary>
    public static TheoryData<string?, string?, string> UpdateFolders => new()
    {
        { "official", "hk_android", "UpdateGame" },
        { null, null, "UpdateGame" },
        { LoadNetworkAssetsManager.RegionalChannel, "hk_android", "UpdateGame_HK" },
        { LoadNetworkAssetsManager.RegionalChannel, "hk_ios", "UpdateGame_HK" },
        { LoadNetworkAssetsManager.RegionalChannel, "tw_android", "UpdateGame_TW" },
    };

    [Theory]
    [MemberData(nameof(UpdateFolders))]
    public void TheRegionalEditionTakesItsHongKongOrTaiwanUpdateFolder(string? channel, string? channelInfo, string folder)
    {
        AppConfig.Instance.channel = channel;
        AppConfig.Instance.channelInfo = channelInfo;
        Assert.Equal(folder, LoadNetworkAssetsManager.UpdateGameFolder());
    }

    /// <summary>
    /// The version folder is the maximum version divided by 1000 with the rest dropped: 3005000
    /// gives 3005, and 2004999 gives 2004, not 2005. It is added for the numeric address and the
    /// "game-dev" host; the ordinary host and a missing address get the bare file name.
    /// </summary>
    public static TheoryData<string?, int, LanguageType, string> LanguageNames => new()
    {
        { "http://version.example.com/", 3005000, LanguageType.EN, "Language_EN" },
        { "http://192.168.1.20:8080/", 3005000, LanguageType.CN, "3005/Language_CN" },
        { "http://game-dev.example.com/", 2004999, LanguageType.HK, "2004/Language_HK" },
        { null, 3005000, LanguageType.TW, "Language_TW" },
    };

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void TheLanguageFileSitsBelowTheMajorVersionOnInternalServers(string? versionServer, int maxVersion, LanguageType language, string name)
    {
        VersionController.GAME_SERVER = versionServer;
        VersionController.Instance.mainVersion.max_version = maxVersion;
        AppConfig.Instance.language = (int)language;
        Assert.Equal(name, LoadNetworkAssetsManager.LanguageFileName());
    }

    [Fact]
    public void TheBuildPathsFollowTheStreamingAndPersistentFolders()
    {
        // Only the ends of the paths are compared, because the folders before them depend on the
        // machine and the test run.
        Assert.EndsWith("/Android/res.json", AssetBundleUtility.GetAssetsFilePath());
        Assert.EndsWith("/Res/Android", AssetBundleUtility.GetAssetBundleFolder());
        Assert.Equal(AssetBundleUtility.GetStreamingAssetsPath() + "/build_config.json", AssetBundleUtility.GetBuildConfigFilePath());
    }
}
