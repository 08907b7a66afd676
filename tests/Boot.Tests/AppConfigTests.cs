/*
 * Checks the client configuration at three levels: ConfigText.Parse on raw text, AppConfig.Load on
 * a fresh object through Parsed, and AppConfig.Instance on a file written by the fixture. Tests of
 * Instance must write the file before they touch it, because the first access reads and parses it
 * and later ones get the same result back. Loading also changes process-wide values such as the
 * cached version and the archive password, so the class sits in the collection that runs one test
 * at a time, and its fixture is disposed after each.
 */
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;
using Platform.NativeSdk;

namespace Boot.Tests;

[Collection(BootStateCollection.Name)]
public sealed class AppConfigTests : IDisposable
{
    readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Loads into a new object instead of Instance, so a test can parse any text without a file.
    /// With no list passed, the null-conditional call drops the debug lines.
    /// </summary>
    AppConfig Parsed(string text, List<string>? debugLines = null)
    {
        var config = new AppConfig();
        config.Load(text, line => debugLines?.Add(line));
        return config;
    }

    /// <summary>
    /// A null in the third place means the key must be absent from the parsed entries.
    /// </summary>
    public static TheoryData<string, string, string?> Lines => new()
    {
        // Every space goes before parsing, values included.
        { "needChooseServer = true", "needChooseServer", "true" },
        { "name=a b c", "name", "abc" },
        // Pieces after a second "=" are dropped.
        { "key=a=b", "key", "a" },
        // "###" ends the text, also in the middle of a line.
        { "a=1###b=2", "b", null },
        { "a=1###b=2", "a", "1" },
        { "x=1\n###\ny=2", "y", null },
        // Comments, also after leading spaces; keys are case-sensitive.
        { "  #c=1", "#c", null },
        { "Key=1", "key", null },
        { "k=1\r\nm=2\r\n", "m", "2" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheParserReadsLinesAsTheFormatSays(string text, string key, string? value)
    {
        Dictionary<string, ConfigText.Entry> entries = ConfigText.Parse(text);
        Assert.Equal(value, entries.TryGetValue(key, out ConfigText.Entry entry) ? entry.Value : null);
    }

    [Fact]
    public void ALineWithoutEqualsIsLoggedAndSkipped()
    {
        // The bad line stands between two good ones, so finding both a and b shows that parsing
        // goes on after it.
        Dictionary<string, ConfigText.Entry> entries = ConfigText.Parse("a=1\nnoequals\nb=2");
        Assert.Equal(["a", "b"], entries.Keys.Order());
        Assert.Contains("AppConfig ERROR-> noequals", _boot.Log.MessagesAt(LogLevel.Warning));
    }

    /// <summary>
    /// The flag depends on the whole text including the slash: "basketball" without it leaves
    /// IsTest false, though the folder itself is stored as written in each row.
    /// </summary>
    [Theory]
    [InlineData("basketball/", true)]
    [InlineData("basketball", false)]
    [InlineData("qor/", false)]
    public void OnlyTheExactTestFolderSetsTheTestFlag(string folder, bool isTest)
    {
        AppConfig config = Parsed(ConfigSamples.With("assetsFolder", "assetsFolder=" + folder));
        Assert.Equal((folder, isTest), (config.assetsFolder, config.IsTest));
    }

    [Fact]
    public void WithoutAVersionKeyTheNativeVersionIsTakenAndTheCachedMajorRaised()
    {
        // The native side has to run first, since with no version key the number comes from its
        // clientVersion. The expected value fits 2 * 1,000,000 + 5 * 1,000 + 14 = 2005014, and the
        // cached major is that number without its last three digits, 2005.
        DesktopNativeSdk sdk = _boot.StartNativeSide();
        sdk.clientVersion = "2.5.14";
        // Starts below 2005, so that the raise can be seen.
        VersionController.SetCachedVersion(1);

        AppConfig config = Parsed(ConfigSamples.With("version", null));

        Assert.Equal(2005014, config.version);
        Assert.Equal(2005, VersionController.GetCachedVersion());
        Assert.Contains("version======>2005014", _boot.Log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void AHigherCachedMajorVersionStays()
    {
        // The cached value only moves up: 2007 set beforehand must survive a load that would
        // otherwise store a lower major.
        VersionController.SetCachedVersion(2007);
        Parsed(ConfigSamples.Complete);
        Assert.Equal(2007, VersionController.GetCachedVersion());
    }

    [Fact]
    public void OptionalKeysSetTheirOwnFields()
    {
        // Empty pieces of productId are dropped, so "a,,b," gives two ids, and the flag accepts
        // "TRUE" in capitals. The text names no serverId, hence the same default that a missing
        // file leaves.
        AppConfig config = Parsed(ConfigSamples.Complete + "adjustSecondDay=d2\nadjustToturail=tt\nproductId=a,,b,\nmatchServer=m:1\nisJailbreak=TRUE\n");
        Assert.Equal(("d2", "tt"), (config.adjustSecondDay, config.adjustToturail));
        Assert.Equal(["a", "b"], config.productIds!);
        Assert.Equal("m:1", config.matchServer);
        Assert.True(config.isJailbreak);
        Assert.Equal("ci_test", config.loginChannelInfo);
        Assert.Equal("test_server", config.serverId);
        Assert.Equal(17, config.gemList!.Count);
        Assert.Equal(("60", "6"), (config.gemList[0], config.moneyList![0]));
    }

    /// <summary>
    /// An unreadable hotVersion falls back to 0, but an unreadable maxVersion to 2005014, and a bad
    /// value does not keep its neighbours from being read: newHotVersion is 8 in both rows.
    /// </summary>
    [Theory]
    [InlineData("hotVersion=7\nnewHotVersion=8\nmaxVersion=2006000", 7, 8, 2006000)]
    [InlineData("hotVersion=x\nnewHotVersion=8\nmaxVersion=x", 0, 8, 2005014)]
    public void HotfixValuesFallBackWhenTheyAreNoNumbers(string lines, int hot, int newHot, int max)
    {
        AppConfig config = Parsed(ConfigSamples.Complete + "hotfixUrl=http://hot/\npatchUrl=http://patch/\ntargetMd5=ABC\n" + lines + "\n");
        Assert.Equal(("http://hot/", "http://patch/", "ABC"), (config.hotfixUrl, config.patchUrl, config.targetMd5));
        Assert.Equal((hot, newHot, max), (config.hotVersion, config.newHotVersion, config.maxVersion));
    }

    /// <summary>
    /// One row for each way to fail: a key that is missing, a number that is none, a flag that is
    /// neither true nor false, and a hotfixUrl, which makes patchUrl required as well.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { ConfigSamples.With("versionServer", null), "versionServer" },
        { ConfigSamples.With("language", "language=one"), "language" },
        { ConfigSamples.With("needGameGuide", "needGameGuide=yes"), "needGameGuide" },
        { ConfigSamples.Complete + "hotfixUrl=http://hot/\n", "patchUrl" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void AMissingOrMalformedRequiredKeyStopsAtThatKeyAndReachesTheFirstUser(string text, string key)
    {
        _boot.WriteConfig(text);
        Exception error = Assert.ThrowsAny<Exception>(() => AppConfig.Instance);
        Assert.Contains("\"" + key + "\"", error.Message);

        // Later uses get the partly filled configuration without parsing again.
        AppConfig config = AppConfig.Instance;
        // channelInfo is read before each of the broken keys, so it is set even though the load
        // threw.
        Assert.Equal("ci_test", config.channelInfo);
    }

    [Fact]
    public void AMissingRequiredKeyLeavesTheLaterFieldsUnset()
    {
        // Fields are filled in a fixed order, in which accountServer comes before versionServer
        // and assetsServer after it. The first is therefore set when the load stops, and the
        // second still null.
        _boot.WriteConfig(ConfigSamples.With("versionServer", null));
        Assert.ThrowsAny<Exception>(() => AppConfig.Instance);
        Assert.Equal("http://account/", AppConfig.Instance.accountServer);
        Assert.Null(AppConfig.Instance.assetsServer);
    }

    [Fact]
    public void ADuplicateKeyStopsTheParseBeforeAnyFieldIsSet()
    {
        // The whole text is parsed before the first field is assigned. That is why channelInfo is
        // null here, while a missing key leaves it filled.
        _boot.WriteConfig(ConfigSamples.Complete + "channel=again\n");
        Exception error = Assert.ThrowsAny<Exception>(() => AppConfig.Instance);
        Assert.Contains("\"channel\"", error.Message);
        Assert.Null(AppConfig.Instance.channelInfo);
    }

    [Fact]
    public void TheFirstUseReadsTheShippedFile()
    {
        _boot.WriteConfig(ConfigSamples.Complete);
        Assert.Equal(("ch_test", 1, true), (AppConfig.Instance.channel, AppConfig.Instance.language, AppConfig.Instance.needChooseServer));
    }

    [Fact]
    public void WithoutAShippedFileTheDefaultsStay()
    {
        // A missing file is no error for the caller: the object comes back with its initial
        // values, and only a warning names the file.
        AppConfig config = AppConfig.Instance;
        Assert.Equal((null, 0, "test_server"), (config.channel, config.language, config.serverId));
        Assert.Contains(_boot.Log.MessagesAt(LogLevel.Warning), m => m.Contains("game_config.properties", StringComparison.Ordinal));
    }

    [Fact]
    public void EachReadValueGoesToTheDebugLogWithFlagsAsTrueOrFalse()
    {
        // The list is compared in order. serverId stands near the end of the text but is logged
        // before language, so the log follows the order in which fields are read, not that of the
        // file. adjustSecondDay is given too, yet has no line.
        var lines = new List<string>();
        Parsed(ConfigSamples.Complete + "serverId=s1\nisJailbreak=false\nadjustSecondDay=d\n", lines);
        Assert.Equal(
        [
            "channelInfo:ci_test", "channel:ch_test", "logicServer:http://logic/", "accountServer:http://account/",
            "versionServer:http://version/", "assetsServer:http://assets/", "customerServiceServer:http://cs/", "serverId:s1",
            "language:1", "needChooseServer:True", "needShowChannelLogin:False", "needGameGuide:False", "isJailbreak:False",
        ], lines);
    }

    [Fact]
    public void TheProjectSettingsAreTakenWholeAndNeverLogged()
    {
        // The archive password keeps its second equals sign, where an ordinary value would be cut
        // there. The last line has no equals sign at all and so takes the path that logs bad
        // lines; its text must not show up either.
        var lines = new List<string>();
        Parsed(ConfigSamples.Complete + "archivePassword=s3cr=tpw\nupdateServiceHost=https://update.example\narchivePasswordhunter2\n", lines);

        Assert.Equal("s3cr=tpw", ArchivePassword.Value);
        Assert.Equal("https://update.example", ZorelUpdate.ServiceHost);
        // Both outlets are searched, the debug callback and the engine log, because a value could
        // leak through either.
        IEnumerable<string> everything = lines.Concat(_boot.Log.Entries.Select(e => e.Message));
        Assert.DoesNotContain(everything, m => m.Contains("s3cr", StringComparison.Ordinal) || m.Contains("hunter2", StringComparison.Ordinal));
        Assert.DoesNotContain(everything, m => m.Contains("update.example", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutTheProjectKeysTheSettingsStayEmpty()
    {
        Parsed(ConfigSamples.Complete);
        // An unset password throws when read, so callers ask IsConfigured first; the unset host
        // can simply be read.
        Assert.False(ArchivePassword.IsConfigured);
        Assert.Throws<InvalidOperationException>(() => ArchivePassword.Value);
        Assert.Equal("", ZorelUpdate.ServiceHost);
    }

    [Theory]
    [InlineData(null, "s1", "s1", true)]
    [InlineData(null, "s1", "s2", false)]
    [InlineData("", "s1", "s1", true)]
    [InlineData("s2,s3", "s1", "s1", false)]
    [InlineData("s2,s3", "s3", "x", true)]
    public void CheckIsOneServerAsksTheListWhenThereIsOne(string? list, string serverId, string backup, bool expected)
    {
        // A null text leaves the list null, and an empty one splits into an empty list; both make
        // the check compare serverId with backup. A filled list decides alone: with s2,s3 the pair
        // s1 and s1 fails although equal, and s3 passes although its backup is x.
        var config = new AppConfig { serverIds = list?.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList() };
        Assert.Equal(expected, config.CheckIsOneServer(serverId, backup));
    }
}
