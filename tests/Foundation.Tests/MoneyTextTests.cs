/*
 * Checks how Util writes amounts of money as short texts, reads them back and picks the price
 * symbol. The result depends on the language, so each test first calls UseShippedLanguage, which
 * resets the engine state and sets the language both in AppConfig and in LanguageService. English
 * counts in steps of a thousand with a blank before the unit, Chinese in 万 and 亿 without one, and
 * Thai amounts stay plain digits. That state is shared by the process, hence the non-parallel
 * collection.
 */
using Client.Foundation;
using Engine;
using static Foundation.Tests.LocalizationFixture;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class MoneyTextTests
{
    /// <summary>
    /// Digits are cut, not rounded. For CN, 12345 is 1.2345 units and the first five characters
    /// give 1.234. For EN one character fewer is kept: 1234 gives 1.23, and 123456 gives "123.",
    /// whose loose point is dropped. Amounts below the first unit stay whole.
    /// </summary>
    [Theory]
    [InlineData(999L, LanguageType.EN, "999")]
    [InlineData(-999L, LanguageType.EN, "-999")]
    [InlineData(1000L, LanguageType.EN, "1 K")]
    [InlineData(1234L, LanguageType.EN, "1.23 K")]
    [InlineData(123456L, LanguageType.EN, "123 K")]
    [InlineData(1500000L, LanguageType.EN, "1.5 M")]
    [InlineData(-1500000L, LanguageType.EN, "-1.5 M")]
    [InlineData(2500000000L, LanguageType.EN, "2.5 B")]
    [InlineData(9999L, LanguageType.CN, "9999")]
    [InlineData(12345L, LanguageType.CN, "1.234万")]
    [InlineData(100000000L, LanguageType.CN, "1亿")]
    [InlineData(150000000L, LanguageType.CN, "1.5亿")]
    [InlineData(12345L, LanguageType.TW, "1.234萬")]
    [InlineData(12345L, LanguageType.HK, "1.234萬")]
    [InlineData(12345L, LanguageType.THAI, "12345")]
    public void ShortMoneyTexts(long num, LanguageType language, string expected)
    {
        UseShippedLanguage(language);
        Assert.Equal(expected, Util.ToMoneyStr(num, 5));
    }

    /// <summary>
    /// With length 4, English keeps three characters of 1.234, so 1.2; with length 2 it keeps one.
    /// Chinese uses the full length: three characters of 12.3456 are "12.", which becomes 12.
    /// </summary>
    [Theory]
    [InlineData(1234L, 4, LanguageType.EN, "1.2 K")]
    [InlineData(1234L, 2, LanguageType.EN, "1 K")]
    [InlineData(123456L, 3, LanguageType.CN, "12万")]
    public void TheEnglishFormCutsOneCharacterShorter(long num, int length, LanguageType language, string expected)
    {
        UseShippedLanguage(language);
        Assert.Equal(expected, Util.ToMoneyStr(num, length));
    }

    /// <summary>
    /// ToMoney takes no length, and these results match a length of 5: 12345678 is 12.345678
    /// million and keeps the four characters 12.3. Only the blank before the English unit is gone.
    /// </summary>
    [Theory]
    [InlineData(1234L, LanguageType.EN, "1.23K")]
    [InlineData(12345678L, LanguageType.EN, "12.3M")]
    [InlineData(12345L, LanguageType.CN, "1.234万")]
    public void MoneyWithoutBlanks(long num, LanguageType language, string expected)
    {
        UseShippedLanguage(language);
        Assert.Equal(expected, Util.ToMoney(num));
    }

    /// <summary>
    /// Below ten thousand the amount is divided by 10000 and written in full: 1234 becomes 0.1234,
    /// six characters despite the length of 5. English marks this form with W and no blank. From
    /// ten thousand on, the texts equal those of ToMoneyStr.
    /// </summary>
    [Theory]
    [InlineData(5000L, LanguageType.CN, "0.5万")]
    [InlineData(1234L, LanguageType.CN, "0.1234万")]
    [InlineData(1L, LanguageType.CN, "0.0001万")]
    [InlineData(0L, LanguageType.CN, "0万")]
    [InlineData(5000L, LanguageType.EN, "0.5W")]
    [InlineData(12345L, LanguageType.EN, "12.3 K")]
    [InlineData(12345L, LanguageType.CN, "1.234万")]
    public void RollTextsUseTenThousandsBelowTenThousand(long num, LanguageType language, string expected)
    {
        UseShippedLanguage(language);
        Assert.Equal(expected, Util.ToMoneyString(num, 5));
    }

    /// <summary>
    /// Blanks around the text and before a Chinese unit are tolerated, and a blank text counts as
    /// 0. Digits cut while writing do not return: 12345 is written as 1.234万, which reads as 12340.
    /// </summary>
    [Theory]
    [InlineData("1.5 M", LanguageType.EN, 1500000L)]
    [InlineData("1.23 K", LanguageType.EN, 1230L)]
    [InlineData(" 2 B", LanguageType.EN, 2000000000L)]
    [InlineData("789", LanguageType.EN, 789L)]
    [InlineData("1.234万", LanguageType.CN, 12340L)]
    [InlineData("1.5 亿", LanguageType.CN, 150000000L)]
    [InlineData("", LanguageType.CN, 0L)]
    [InlineData("  ", LanguageType.CN, 0L)]
    [InlineData(" 42 ", LanguageType.CN, 42L)]
    [InlineData(" 42 ", LanguageType.THAI, 42L)]
    public void MoneyTextsReadBack(string text, LanguageType language, long expected)
    {
        UseShippedLanguage(language);
        Assert.Equal(expected, Util.MoneyStrToNum(text));
    }

    /// <summary>
    /// Reading must understand both English forms. 9999 is written as 0.9999W, while 12345 becomes
    /// 12.3 K and reads back as 12300.
    /// </summary>
    [Theory]
    [InlineData(5000L)]
    [InlineData(9999L)]
    [InlineData(12345L)]
    [InlineData(123456789L)]
    [InlineData(0L)]
    public void TheEnglishRollReadsBackWhatItWrote(long num)
    {
        UseShippedLanguage(LanguageType.EN);
        long read = Util.MoneyStrToNum(Util.ToMoneyString(num, 5));
        // The one percent margin covers the cut digits: 12300 lies within 12221.55 and 12468.45.
        // For 0 both bounds are 0, so the result must be exact.
        Assert.InRange(read, num * 0.99, num * 1.01);
    }

    /// <summary>
    /// This is the form ToMoney writes for 1234 in English, so its English texts cannot be passed
    /// to MoneyStrToNum. Unlike the cases of the next test, the exception comes without a log
    /// entry.
    /// </summary>
    [Fact]
    public void EnglishTextWithoutTheBlankFailsSilently()
    {
        UseShippedLanguage(LanguageType.EN);
        using var log = CapturingLogSink.Attach();
        Assert.Throws<FormatException>(() => Util.MoneyStrToNum("1.23K"));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The logged part is the number text after the unit and the outer blanks are removed. A text
    /// without a unit is read as a whole number, which is why 1.5 fails in Chinese.
    /// </summary>
    [Theory]
    [InlineData("x万", LanguageType.CN, "MoneyStrToNum Error 961:x")]
    [InlineData("y 亿", LanguageType.CN, "MoneyStrToNum Error 976:y")]
    [InlineData(" 1.5 ", LanguageType.CN, "MoneyStrToNum Error 990:1.5")]
    [InlineData(" abc ", LanguageType.THAI, "MoneyStrToNum Error 1027:abc")]
    public void UnreadableMoneyTextsAreLoggedAndThrown(string text, LanguageType language, string message)
    {
        UseShippedLanguage(language);
        using var log = CapturingLogSink.Attach();
        Assert.Throws<FormatException>(() => Util.MoneyStrToNum(text));
        // Comparing the whole list also proves that the error is logged once and not again further
        // up.
        Assert.Equal(new[] { message }, log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// The blanks belong to the symbol: one after HK$, two after NT$. CN and EN share the same
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.HK, "HK$ ")]
    [InlineData(LanguageType.TW, "NT$  ")]
    [InlineData(LanguageType.CN, "￥")]
    [InlineData(LanguageType.EN, "￥")]
    public void PriceSymbolFollowsTheConfiguredRegion(LanguageType language, string expected)
    {
        UseShippedLanguage(language);
        Assert.Equal(expected, Util.GetPriceSymbol(7));
    }
}
