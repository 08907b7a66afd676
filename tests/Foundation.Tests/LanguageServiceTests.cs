/*
 * Runs `LanguageService` on small in-memory JSON assets instead of the shipped data. `Start`
 * replaces the assets, and the next read of `LanguageService.Instance` loads them. The constructor
 * does both before it attaches `_log`, so messages from the first load stay out of the assertions.
 * A test about loading calls `Start` again with a sink already attached and then reads `Service`.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class LanguageServiceTests : IDisposable
{
    /// <summary>
    /// "Default" names the starting language. Its value is listed along with the others, which is
    /// why EN appears twice in `LanguageNames`.
    /// </summary>
    private const string Config = """{"Default":"EN","EN":"EN","CN":"CN"}""";
    /// <summary>
    /// "Shared/Key" is also in `FileB`, to provoke the duplicate warning, and the last two values
    /// are unquoted, to show that their written form is kept.
    /// </summary>
    private const string FileA = """{"Common/Day":"d","Shared/Key":"from A","Number/Raw":1.50,"Flag/On":true}""";
    private const string FileB = """{"Shared/Key":"from B","B/Only":"b","Greeting/Hello":"Hello {0}"}""";
    /// <summary>
    /// Code 100 is in both the game and pvp tables, while 200 is only in the game table, so a pvp
    /// lookup of 200 shows the fallback.
    /// </summary>
    private const string CodesEn = """{"gameServer":{"100":"game 100","200":"game 200"},"pvpServer":{"100":"pvp 100"},"linkServer":{"1":"link 1"}}""";
    private const string Shares = """{"-1":"general","5":"five"}""";

    private readonly CapturingLogSink _log;

    public LanguageServiceTests()
    {
        Start();
        // Reading the property forces the load now, so the duplicate-key warning it causes comes
        // before `_log` is attached.
        _ = Service;
        _log = CapturingLogSink.Attach();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Goes through `Instance` on each use and is not kept in a field, so a test that calls `Start`
    /// again reaches the newly loaded service.
    /// </summary>
    private static LanguageService Service => LanguageService.Instance;

    private static void Start(string config = Config, string codes = CodesEn, string? shares = Shares)
    {
        var assets = new List<(string, string)>
        {
            ("Language/LocalizationConfig", config),
            ("Language/Localization/EN/A", FileA),
            ("Language/Localization/EN/B", FileB),
            ("Language/Localization/CN/Main", """{"Common/Day":"天"}"""),
            ("Language/ErrorCode/Code_EN", codes),
            ("Language/Full/Common_full_TW", "繁體"),
        };
        // Null leaves the asset out altogether, which is a different case from an empty table.
        if (shares != null)
            assets.Add(("Data/ShareText", shares));
        LocalizationFixture.Start(assets.ToArray());
    }

    [Fact]
    public void StartsInTheDefaultLanguageListingItTwice()
    {
        Assert.Equal("EN", Service.Language.Name);
        Assert.Equal(new[] { "EN", "EN", "CN" }, Service.LanguageNames);
        // `Languages` puts "English" in front of the configured names; it is also the name used
        // when no default is configured.
        Assert.Equal(new[] { "English", "EN", "EN", "CN" }, Service.Languages.Select(l => l.Name));
        Assert.True(Service.HasLanguage(new LanguageInfo("CN")));
        Assert.False(Service.HasLanguage(new LanguageInfo("JP")));
    }

    [Fact]
    public void MissingKeyGivesTheFallbackAndAWarning()
    {
        Assert.Equal("fallback", Service.GetStringByKey("No/Such", "fallback"));
        // The space at the end belongs to the logged message.
        Assert.Equal(new[] { "Localization Key Not Found EN : No/Such " }, _log.MessagesAt(LogLevel.Warning));
    }

    /// <summary>
    /// A missing key gives an empty string whatever the arguments. With a pattern that exists, the
    /// arguments must cover its placeholders, or the `FormatException` reaches the caller.
    /// </summary>
    [Fact]
    public void FormatOfAMissingKeyIsEmptyAndTooFewArgumentsFail()
    {
        Assert.Equal("Hello team", Service.GetStringFormatByKey("Greeting/Hello", "team"));
        Assert.Equal(string.Empty, Service.GetStringFormatByKey("No/Such", 1, 2));
        Assert.Throws<FormatException>(() => Service.GetStringFormatByKey("Greeting/Hello"));
    }

    [Fact]
    public void KeyInTwoFilesKeepsTheFirstFilesTextWithOneWarningNamingTheAsset()
    {
        // Loads again with `_log` attached, because the warning is written during loading.
        Start();
        Assert.Equal("from A", Service.GetStringByKey("Shared/Key", ""));
        Assert.Equal(new[] { "Duplicate string : B : Shared/Key" }, _log.MessagesAt(LogLevel.Warning));
        // The per-file table lists only the keys that the file contributed, so the rejected
        // duplicate is missing from B.
        Assert.Equal(new[] { "B/Only", "Greeting/Hello" }, Service.Right_StringsByFile["B"].Keys);
    }

    /// <summary>
    /// Going through a number would turn 1.50 into 1.5, and a .NET bool would print as "True".
    /// </summary>
    [Fact]
    public void ValuesAreKeptAsTheirWrittenText()
    {
        Assert.Equal("1.50", Service.GetStringByKey("Number/Raw", ""));
        Assert.Equal("true", Service.GetStringByKey("Flag/On", ""));
    }

    /// <summary>
    /// The file name only has to be a loaded one: "A" finds a key that came from B. An unknown file
    /// and an unknown key both give the fallback but log different warnings.
    /// </summary>
    [Fact]
    public void AnyLoadedFileNameFindsEveryKeyOfTheLanguage()
    {
        Assert.Equal("b", Service.GetFromFile("A", "B/Only", "fallback"));
        Assert.Equal("fallback", Service.GetFromFile("Nope", "B/Only", "fallback"));
        Assert.Equal("fallback", Service.GetFromFile("A", "No/Such", "fallback"));
        Assert.Equal(new[] { "Localization File Not Found : Nope", "Localization Key Not Found : No/Such" },
            _log.MessagesAt(LogLevel.Warning));
    }

    /// <summary>
    /// Ids 1, 2 and 4 select the game, link and pvp tables. Only pvp falls back to the game table:
    /// 200 is found for id 4, but code 2 for id 2 is empty. Ids outside the known range, such as 9
    /// and -1, give an empty string and do not throw.
    /// </summary>
    [Theory]
    [InlineData(100, 1, "game 100")]
    [InlineData(100, 4, "pvp 100")]
    [InlineData(200, 4, "game 200")]
    [InlineData(1, 2, "link 1")]
    [InlineData(2, 2, "")]
    [InlineData(100, 0, "")]
    [InlineData(100, 9, "")]
    [InlineData(100, -1, "")]
    public void ErrorTextsByCodeAndServerKind(int code, int serverId, string expected)
        => Assert.Equal(expected, Service.GetErrorCode(code, serverId));

    /// <summary>
    /// With no pvp table at all, code 200 is empty for id 4 although the game table holds it.
    /// </summary>
    [Fact]
    public void PvpCodesFallBackToTheGameServerOnlyWhenAPvpTableExists()
    {
        Start(codes: """{"gameServer":{"200":"game 200"}}""");
        Assert.Equal(string.Empty, Service.GetErrorCode(200, 4));
        Assert.Equal("game 200", Service.GetErrorCode(200, 1));
    }

    /// <summary>
    /// Keys are compared as numbers, so "07" repeats "7". The first text stays, and the message
    /// shows the parsed 7, not the written "07".
    /// </summary>
    [Fact]
    public void MalformedErrorCodesAreLoggedAndSkipped()
    {
        using var log = CapturingLogSink.Attach();
        Start(codes: """{"gameServer":{"x7":"bad","7":"seven","07":"again"}}""");
        Assert.Equal("seven", Service.GetErrorCode(7, 1));
        Assert.Equal(new[] { "invalid  key --->:x7in errcode json file", "same key ----> :7in errcode" },
            log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// Case 6 has no text, so it gets the one stored under -1.
    /// </summary>
    [Theory]
    [InlineData(5, "five")]
    [InlineData(6, "general")]
    [InlineData(-1, "general")]
    public void ShareTextsByCaseFallBackToTheGeneralText(int caseId, string expected)
        => Assert.Equal(expected, Service.GetShareTextByCaseId(caseId));

    [Fact]
    public void ShareTextsWithoutAnyTextGiveEmpty()
    {
        Start(shares: null);
        Assert.Equal(string.Empty, Service.GetShareTextByCaseId(5));
    }

    /// <summary>
    /// Follows the rule for error codes: "x" is skipped, and "03" parses to 3, which already has a
    /// text.
    /// </summary>
    [Fact]
    public void MalformedShareIdsAreLoggedAndTheFirstTextStays()
    {
        using var log = CapturingLogSink.Attach();
        Start(shares: """{"x":"bad","3":"three","03":"again"}""");
        Assert.Equal("three", Service.GetShareTextByCaseId(3));
        Assert.Equal(new[] { "ShareText:key-x parse failed", "ShareText:key-3 has contains" }, log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// Only a TW full text exists in these assets, so HK can find its text only by reading that
    /// one.
    /// </summary>
    [Fact]
    public void FullTextOfHongKongIsTaiwansAndAMissingOneWarns()
    {
        Assert.Equal(string.Empty, Service.GetFullwords());
        Assert.Equal(new[] { "not find file -->Language/Full/Common_full_EN" }, _log.MessagesAt(LogLevel.Warning));
        Service.Language = new LanguageInfo("HK");
        Assert.Equal("繁體", Service.GetFullwords());
    }

    [Fact]
    public void SwitchingToTheCurrentLanguageDoesNotReload()
    {
        // Changes the loaded table directly. A reload would bring back "d", so finding "changed"
        // shows that none took place.
        Service.Strings["Common/Day"] = "changed";
        Service.Language = new LanguageInfo("EN");
        Assert.Equal("changed", Service.GetStringByKey("Common/Day", ""));
        Service.Language = new LanguageInfo("CN");
        Assert.Equal("天", Service.GetStringByKey("Common/Day", ""));
    }

    /// <summary>
    /// Two errors are expected, one for the unconfigured name and one for the missing files. The
    /// switch still happens, so the old language's strings are gone.
    /// </summary>
    [Fact]
    public void UnknownLanguageIsLoggedByNameAndStillLoaded()
    {
        Service.Language = new LanguageInfo("XX");
        Assert.Equal("XX", Service.Language.Name);
        Assert.Equal(new[] { "Invalid Language XX", "Localization Files Not Found : XX" }, _log.MessagesAt(LogLevel.Error));
        Assert.Empty(Service.Strings);
    }

    /// <summary>
    /// Entries merge one by one: code 100 is replaced, 200 stays, and a server table that was
    /// absent is added. The per-file tables are not touched, and the "other" section is ignored.
    /// </summary>
    [Fact]
    public void DownloadedDataMergesOverTheLoadedTablesUntilTheNextSwitch()
    {
        Service.CombineLanguageAssets("""
            {"language":{"Common/Day":"day","New/Key":"new"},
             "code":{"gameServer":{"100":"new 100"},"pushCenterServer":{"9":"push 9"}},
             "share":{"5":"new five","8":"eight"},
             "other":{"ignored":"x"}}
            """);
        Assert.Equal("day", Service.GetStringByKey("Common/Day", ""));
        Assert.Equal("new", Service.GetStringByKey("New/Key", ""));
        Assert.Equal("new 100", Service.GetErrorCode(100, 1));
        Assert.Equal("game 200", Service.GetErrorCode(200, 1));
        Assert.Equal("push 9", Service.GetErrorCode(9, 5));
        Assert.Equal("new five", Service.GetShareTextByCaseId(5));
        Assert.Equal("eight", Service.GetShareTextByCaseId(8));
        Assert.False(Service.Right_StringsByFile["A"].ContainsKey("New/Key"));

        // The detour through CN is needed because assigning the current language does not reload.
        // The reload then drops the merged entries.
        Service.Language = new LanguageInfo("CN");
        Service.Language = new LanguageInfo("EN");
        Assert.Equal("d", Service.GetStringByKey("Common/Day", ""));
        Assert.Equal("game 100", Service.GetErrorCode(100, 1));
        Assert.Equal("five", Service.GetShareTextByCaseId(5));
    }

    /// <summary>
    /// A key that is not a number costs only its own entry; its neighbours in the same table are
    /// still merged.
    /// </summary>
    [Fact]
    public void MalformedDownloadedKeysAreLoggedAndTheRestMerges()
    {
        Service.CombineLanguageAssets("""{"code":{"gameServer":{"z":"bad","300":"three hundred"}},"share":{"q":"bad","9":"nine"}}""");
        Assert.Equal("three hundred", Service.GetErrorCode(300, 1));
        Assert.Equal("nine", Service.GetShareTextByCaseId(9));
        Assert.Equal(new[] { "invalid  key --->:zin errcode json file", "invalid  key --->:qin share json file" },
            _log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// The last row is valid JSON, but an array and not an object, and must be ignored like the
    /// others.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void UnusableDownloadsChangeNothing(string? download)
    {
        Service.CombineLanguageAssets(download);
        Assert.Equal("d", Service.GetStringByKey("Common/Day", ""));
    }

    /// <summary>
    /// The fallback language is named "English", not "EN", so the EN files do not match it and the
    /// load reports that none were found.
    /// </summary>
    [Fact]
    public void WithoutADefaultTheServiceStartsInEnglish()
    {
        using var log = CapturingLogSink.Attach();
        Start(config: """{"EN":"EN"}""");
        Assert.Equal("English", Service.Language.Name);
        Assert.Equal(new[] { "Localization Files Not Found : English" }, log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void WithoutAConfigurationTheServiceStartsEmptyInEnglish()
    {
        LocalizationFixture.Start();
        using var log = CapturingLogSink.Attach();
        Assert.Equal("English", Service.Language.Name);
        // `Contains` is used because other errors may be logged during this start.
        Assert.Contains("Localization Config Not Found : Language/LocalizationConfig", log.MessagesAt(LogLevel.Error));
        Assert.Equal("x", Service.GetStringByKey("Common/Day", "x"));
    }

    [Fact]
    public void RepeatedMembersKeepTheLastValueAndEmptyNamesCannotBeLookedUp()
    {
        LocalizationFixture.Start(
            ("Language/LocalizationConfig", """{"Default":"EN"}"""),
            ("Language/Localization/EN/Only", """{"K/A":"first","K/A":"last","":"one","":"two"}"""));
        Assert.Equal("last", Service.GetStringByKey("K/A", ""));
        // One entry for "K/A" plus one for each of the two unnamed members. Those do not overwrite
        // each other, and neither is stored under the empty key.
        Assert.Equal(3, Service.Strings.Count);
        Assert.False(Service.Strings.ContainsKey(""));
    }

    [Fact]
    public void AMalformedTextFileIsLoggedAndTheOthersLoad()
    {
        LocalizationFixture.Start(
            ("Language/LocalizationConfig", """{"Default":"EN"}"""),
            ("Language/Localization/EN/Bad", """{"K/A": """),
            ("Language/Localization/EN/Good", """{"K/B":"b"}"""));
        using var log = CapturingLogSink.Attach();
        Assert.Equal("b", Service.GetStringByKey("K/B", ""));
        // Only the start of the message is compared, so the test does not depend on what follows
        // the file name.
        Assert.Single(log.MessagesAt(LogLevel.Error), m => m.StartsWith("Localization File Invalid : Bad", StringComparison.Ordinal));
    }
}
