/*
 * Exercises the SDK's localization: the parser that turns a text file into keys and texts, and the
 * service that looks a key up in the game's dictionary first and then in the files of the current
 * language's folder. Tests register text assets with Files before the first lookup, because the
 * service loads a folder when a lookup needs it. They then read both the returned text and the
 * engine log, since misses, duplicates and reloads show up there. The tests count on the service
 * starting in CN, index 1, with nothing loaded.
 */
using Client.Sdk;
using Engine;
using Lang = Client.Sdk.VornSDKLanguageService.LanguageType;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class LanguageServiceTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Builds a dictionary from alternating keys and texts. The arguments must come in pairs, as an
    /// odd count would index past the end of the array.
    /// </summary>
    static Dictionary<string, string> P(params string[] pairs)
    {
        var d = new Dictionary<string, string>();
        for (int i = 0; i < pairs.Length; i += 2) d[pairs[i]] = pairs[i + 1];
        return d;
    }

    /// <summary>
    /// The first line is a header and yields nothing, even when it holds a separator. A line
    /// without ¦ is dropped, an empty key is kept, text after a second ¦ is ignored and a repeated
    /// key takes its last text. A carriage return at a line's end is stripped. The two characters
    /// \n inside a text become a real line break only when the flag is true.
    /// </summary>
    public static TheoryData<string, bool, Dictionary<string, string>> ParserCases => new()
    {
        { "", true, P() },
        { "h\nk1¦one\nk2¦two", true, P("k1", "one", "k2", "two") },
        { "h\nk1¦one\nk2¦two\n", true, P("k1", "one", "k2", "two") },
        { "head¦x\n", true, P() },
        { "h\nk¦a\\nb\n", true, P("k", "a\nb") },
        { "h\nk¦a\\nb\n", false, P("k", "a\\nb") },
        { "h\nk¦v¦w\n", true, P("k", "v") },
        { "h\nonly\n", true, P() },
        { "h\n¦x\n", true, P("", "x") },
        { "h\r\nk¦v\r\nk¦later\r\n", true, P("k", "later") },
        { "h\nk¦v\r", true, P("k", "v") },
        { "h\nk¦", true, P("k", "") },
    };

    [Theory]
    [MemberData(nameof(ParserCases))]
    public void TheParserReadsKeysAndTexts(string text, bool parseBreak, Dictionary<string, string> expected) =>
        Assert.Equal(expected.OrderBy(p => p.Key), VornSDKConfigParser.Parse(text, parseBreak).OrderBy(p => p.Key));

    static void Files(string language, params (string name, string text)[] files)
    {
        // The registry path is the localization folder, the language name, a slash and the file
        // name, so the language passed here must match the name the service uses for its folder.
        foreach (var (name, text) in files)
            ResourceRegistry.Register(VornSDKLanguageService.LocalizationFolder + language + "/" + name, new TextAsset(name, text));
    }

    [Fact]
    public void TheGamesDictionaryComesFirstAndIsRewrittenExceptForTheKeysTheRewritingUses()
    {
        Files("CN", ("a", "h\nCommon/Tuesday¦周二\nTimeOffset/TheNextDay¦次日{0}\nown¦自有 {time#09:00}\n"));
        var service = VornSDKLanguageService.Instance;
        // With an offset of 60 minutes, 23:30 becomes 00:30 on the following day, which is what
        // moves {week#1} on to the text of Common/Tuesday. The game's dictionary has no such key,
        // so that text comes from the file.
        VornSDKTimeOffsetUtil.SetOffsetMinutes(60);
        service.SetLangFromGame(new Dictionary<string, string>
        {
            ["Common/Monday"] = "Mon {time#09:00}",
            ["TimeOffset/TheNextDay"] = "+1 {0}",
            ["title"] = "Opens {time#23:30} {week#1}",
        });

        // Common/Monday and TimeOffset/TheNextDay are texts the rewriting itself draws on, so
        // their placeholders must come back untouched.
        Assert.Equal("Mon {time#09:00}", service.GetStringByKey("Common/Monday", ""));
        Assert.Equal("+1 {0}", service.GetStringByKey("TimeOffset/TheNextDay", ""));
        Assert.Equal("Opens 00:30 周二", service.GetStringByKey("title", ""));
        // Texts from the files are returned as they stand; the rewriting applies to the game's
        // dictionary.
        Assert.Equal("自有 {time#09:00}", service.GetStringByKey("own", ""));
    }

    [Fact]
    public void TheLookupOrderLogsEachMissAndFallsBackToTheFallbackOrTheKey()
    {
        Files("CN", ("a", "h\nk¦first\n"), ("b", "h\nk¦second\nonly¦b\n"));
        var service = VornSDKLanguageService.Instance;

        Assert.Equal("first", service.GetStringByKey("k", ""));
        Assert.Equal("b", service.GetStringByKey("only", ""));
        // With an empty fallback a missing key answers itself, while the next line gets its own
        // fallback "fb".
        Assert.Equal("missing", service.GetStringByKey("missing", ""));
        Assert.Equal("fb", service.GetStringByKey("missing", "fb"));
        // Even an empty dictionary counts as set, so the next lookup of "k" logs that the key is
        // absent from it, where the earlier ones logged that no dictionary was set.
        service.SetLangFromGame(new Dictionary<string, string>());
        service.GetStringByKey("k", "");

        string[] warnings = _engine.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        // The duplicate warning carries the whole text of the second file followed by the key, and
        // it appears once because the files are loaded once.
        Assert.Equal(1, warnings.Count(w => w == "Duplicate string : h\nk¦second\nonly¦b\n : k"));
        Assert.Contains("账号中心：游戏未设置多语言字典:k", warnings);
        Assert.Contains("账号中心：未从游戏设置的字典中找到对应key:k", warnings);
        Assert.Contains("账号中心：Localization Key Not Found CN : missing ", warnings);
        Assert.Equal(1, _engine.Log.Entries.Count(e => e.Message == "需要加载语言文件"));
        // The merged lookup keeps "first" for this key, but the per-file lookup still reaches the
        // text of file b.
        Assert.Equal("second", service.GetFromFile("b", "k", "x"));
        Assert.Equal("x", service.GetFromFile("b", "none", "x"));
        Assert.Equal("x", service.GetFromFile("c", "k", "x"));
    }

    [Fact]
    public void AMissingFolderKeepsTheFilesMarkedSoALaterLookupLoadsThem()
    {
        var service = VornSDKLanguageService.Instance;
        // Nothing is registered yet, so this lookup logs the missing folder and answers the key.
        // Had it marked the files as loaded, the lookup after Files would answer "k" again instead
        // of "now".
        Assert.Equal("k", service.GetStringByKey("k", ""));
        Assert.Contains(_engine.Log.Entries, e => e.Message == "账号中心：Localization Files Not Found : CN");
        Files("CN", ("a", "h\nk¦now\n"));
        Assert.Equal("now", service.GetStringByKey("k", ""));
    }

    [Fact]
    public void SwitchingLanguageReloadsItsFolderAndSettingTheSameOneOnlyLogs()
    {
        Files("CN", ("a", "h\nk¦中\n"));
        Files("EN", ("a", "h\nk¦en\n"));
        var service = VornSDKLanguageService.Instance;
        Assert.Equal(1, service.GetLanguageIndex());
        Assert.Equal("中", service.GetStringByKey("k", ""));

        service.SetLanguageType(Lang.EN);
        service.SetLanguageType(Lang.EN);

        Assert.Equal(1, _engine.Log.Entries.Count(e => e.Message == "当前已经是将要设置的语言"));
        Assert.Equal(4, service.GetLanguageIndex());
        Assert.Equal("en", service.GetStringByKey("k", ""));
    }

    /// <summary>
    /// The service reports the value under the name in the second column, and that same name
    /// selects the folder: Lang.VI reads from VN and has index 12.
    /// </summary>
    [Theory]
    [InlineData(Lang.VI, "VN", 12)]
    [InlineData(Lang.JA, "JP", 41)]
    [InlineData(Lang.AR, "AR", 13)]
    public void AValueWithTwoNamesReadsAsItsFirstDeclaredOne(Lang type, string name, int index)
    {
        Files(name, ("a", "h\nk¦" + name + "\n"));
        var service = VornSDKLanguageService.Instance;
        service.SetLanguageType(type);
        Assert.Equal(name, service.VornSdkLanguage.Name);
        Assert.Equal(index, service.GetLanguageIndex());
        Assert.Equal(name, service.GetStringByKey("k", ""));
    }

    [Fact]
    public void TheFormattedLookupsFillTheirPlaceholdersAndTheShippedFilesHoldTheSdkKeys()
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        var service = VornSDKLanguageService.Instance;
        Assert.Equal("次日07", service.GetStringByKey("TimeOffset/TheNextDay", "07", ""));
        Assert.Equal("星期六", service.GetStringByKey("Common/Saturday", ""));
        service.SetLanguageType(Lang.EN);
        // A lookup that finds nothing answers the key itself, so a result different from the key
        // proves the shipped English files hold it.
        foreach (string key in new[] { "Common/Sunday", "Common/thousand", "Common/billion" })
            Assert.NotEqual(key, service.GetStringByKey(key, ""));
        Assert.Equal("next day 07", service.GetStringByKey("TimeOffset/TheNextDay", "07", ""));
    }
    /// <summary>
    /// "4" is the index of EN and "en" differs from it in case alone; both must still count as
    /// unknown, so neither a number nor another casing selects a language.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("4")]
    [InlineData("en")]
    [InlineData("")]
    public void ANameThatNamesNoLanguageAnswersTheDefaultLanguageLogged(string name)
    {
        var service = VornSDKLanguageService.Instance;
        service.VornSdkLanguage = new VornSDKLanguageInfo(name);
        Assert.Equal(1, service.GetLanguageIndex());
        // The repeated call checks that the default answer holds after the first failure.
        Assert.Equal(1, service.GetLanguageIndex());
        Assert.Contains(_engine.Log.MessagesAt(LogLevel.Error), m => m.Contains("Unknown language " + name));
    }
}
