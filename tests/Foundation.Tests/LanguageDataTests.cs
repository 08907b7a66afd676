/*
 * Loads the shipped resources through `LocalizationFixture` and checks, one language at a time,
 * that the tables are complete and usable. Assigning `LanguageService.Language` loads that
 * language's tables, which the tests then read through `Strings`, `ErrCodes` and the formatting
 * helpers. An empty `CapturingLogSink` shows that loading reported no problem.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

/// <summary>The language data the client ships holds what the client's own code looks up.</summary>
[Collection(LocalizationCollection.Name)]
public sealed class LanguageDataTests
{
    /// <summary>
    /// Each name is used both for a `LanguageInfo` and in `Enum.Parse&lt;LanguageType&gt;`, so an
    /// entry added here must also be a member of that enum.
    /// </summary>
    private static readonly string[] ShippedLanguages = { "EN", "CN", "HK", "TW" };

    /// <summary>
    /// Only keys listed here are checked, so a new lookup in the client needs its key added.
    /// Spellings such as "TeamPositin" are part of the key and must match the data exactly.
    /// </summary>
    private static readonly string[] KeysTheClientLooksUp =
    {
        "Number/num10000", "Number/numyi",
        "Common/Day", "Common/hour", "Common/minute", "Common/second", "Common/YY",
        "Common/YMD", "Common/YMD1", "Common/YMD2", "Common/YMD3", "Common/YMD4", "Common/YMDD2",
        "Util/TimeCountDown0", "Util/TimeCountDown1", "Util/TimeCountDown2", "Util/Hour", "Util/Minute",
        "UI/Utils/Sunday", "UI/Utils/Monday", "UI/Utils/Tuesday", "UI/Utils/Wednesday", "UI/Utils/Thursday",
        "UI/Utils/Friday", "UI/Utils/Saturday",
        "UI/Utils/Week/Sunday", "UI/Utils/Week/Monday", "UI/Utils/Week/Tuesday", "UI/Utils/Week/Wednesday",
        "UI/Utils/Week/Thursday", "UI/Utils/Week/Friday", "UI/Utils/Week/Saturday",
        "UI/Utils/TimeSlotPrefix1", "UI/Utils/TimeSlotPrefix2", "UI/Utils/TimeSlotPrefix3", "UI/Utils/TimeSlotPrefix4",
        "UI/Utils/TimeSlotPrefix5", "UI/Utils/TimeSlot",
        "DateTime/Format/Y", "DateTime/Format/YM", "DateTime/Format/YS", "DateTime/Format/MD",
        "Enum/TeamPositin/0", "Enum/TeamPositin/1", "Enum/TeamPositin/2", "Enum/TeamPositin/3", "Enum/TeamPositin/4",
        "Enum/TeamPositin/5",
        "Enum/PlayerCapAttr/1", "Enum/PlayerCapAttr/2", "Enum/PlayerCapAttr/3", "Enum/PlayerCapAttr/4",
        "Enum/PlayerCapAttr/5", "Enum/PlayerCapAttr/6", "Enum/PlayerCapAttr/7", "Enum/PlayerCapAttr/8",
        "Enum/PlayerCapAttr/9", "Enum/PlayerCapAttr/10", "Enum/PlayerCapAttr/11", "Enum/PlayerCapAttr/12",
        "Enum/PlayerCapAttr/13", "Enum/PlayerCapAttr/14",
    };

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var language in ShippedLanguages)
            data.Add(language);
        return data;
    }

    [Fact]
    public void TheConfigurationListsEveryShippedLanguageAndStartsInEnglish()
    {
        LocalizationFixture.StartWithShippedResources();
        // Attached before `Instance` is first read, because that read loads the configuration and
        // the starting language, and their messages have to be caught.
        using var log = CapturingLogSink.Attach();
        var service = LanguageService.Instance;
        Assert.Equal("EN", service.Language.Name);
        foreach (var language in ShippedLanguages)
            Assert.True(service.HasLanguage(new LanguageInfo(language)), language);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageLoadsCleanlyWithEveryKeyTheClientUses(string language)
    {
        LocalizationFixture.StartWithShippedResources();
        var service = LanguageService.Instance;
        // Attached after the service has started, so only the switch below is checked for
        // messages. For EN that switch does not reload, as it is already the current language; its
        // loading is covered by the test above.
        using var log = CapturingLogSink.Attach();
        service.Language = new LanguageInfo(language);
        Assert.Empty(log.Entries);
        var missing = KeysTheClientLooksUp.Where(key => !service.Strings.ContainsKey(key)).ToList();
        Assert.Empty(missing);
        // The comparison includes the order. It agrees with the server ids that `GetErrorCode`
        // takes in `LanguageServiceTests`: counting from 0, gameServer is 1, linkServer 2,
        // pvpServer 4 and pushCenterServer 5.
        Assert.Equal(new[] { "accountCenterServer", "gameServer", "linkServer", "versionServer", "pvpServer", "pushCenterServer" },
            service.ErrCodes.Keys);
        // The id -1 holds the general share text, used for cases without a text of their own.
        Assert.NotEqual(string.Empty, service.GetShareTextByCaseId(-1));
    }

    /// <summary>
    /// A missing pattern gives an empty string and one with too many placeholders throws, so either
    /// fails the test. The wording itself is not compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryPatternFormatsWithTheArgumentsItIsGiven(string language)
    {
        LocalizationFixture.UseShippedLanguage(Enum.Parse<LanguageType>(language));
        var date = new DateTime(2024, 5, 3, 14, 5, 0);
        foreach (var key in new[] { "Common/YMD", "DateTime/Format/Y" })
            Assert.NotEmpty(LanguageService.Instance.GetStringFormatByKey(key, date.Year));
        // 90061000 ms is 1 day, 1 hour, 1 minute and 1 second (86400 + 3600 + 60 + 1 seconds), so
        // no unit is zero.
        Assert.NotEmpty(Util.GetDayTimeByMillisecond(90061000, 0));
        Assert.NotEmpty(Util.GetDayTimeByMillisecond(90061000, 1));
        Assert.NotEmpty(Util.GetDayTimeByMillisecond(90061000, 2));
        Assert.NotEmpty(Util.GetYMD3(1714716309000));
        Assert.NotEmpty(Util.GetYMDD2(1714716309000));
        Assert.NotEmpty(Util.GetMDHM(1714716309000));
        Assert.NotEmpty(Util.GetTimeSlotPrefix(8, 9));
        Assert.NotEmpty(date.GetYS());
        Assert.NotEmpty(date.GetMDHM());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheFullTextHoldsEveryCharacterOfTheLanguagesTexts(string language)
    {
        LocalizationFixture.StartWithShippedResources();
        var service = LanguageService.Instance;
        service.Language = new LanguageInfo(language);
        var full = new HashSet<char>(service.GetFullwords());
        // Covers the interface strings and the error texts of every server table.
        var texts = service.Strings.Values.Concat(service.ErrCodes.Values.SelectMany(table => table.Values));
        // Collects the absent characters into one string, so a failure prints exactly which ones
        // to add to the full text. The comparison is by `char`, so a character outside the basic
        // plane is checked as its two surrogate halves.
        var missing = new string(texts.SelectMany(text => text).Where(c => !full.Contains(c)).Distinct().ToArray());
        Assert.Equal(string.Empty, missing);
    }

    [Fact]
    public void TraditionalTablesHoldNoSimplifiedText()
    {
        LocalizationFixture.StartWithShippedResources();
        var service = LanguageService.Instance;
        service.Language = new LanguageInfo("TW");
        // A text fails when converting it to Traditional would change it, so a single Simplified
        // character is enough.
        var simplified = service.Strings.Values.Where(text => !Util.IsTraditionalText(text)).ToList();
        Assert.Empty(simplified);
    }
}
