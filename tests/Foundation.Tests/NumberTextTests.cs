/*
 * Pins the exact Chinese text that Util returns for counts and numerals, and the results of its
 * int conversions. The constructor selects the CN language before each case, and the expected
 * units 万 and 亿 are compared character for character. The four count formats differ in how they
 * round and in where a unit first appears, so their boundary rows must be kept apart.
 */
using Client.Foundation;
using static Foundation.Tests.LocalizationFixture;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class NumberTextTests
{
    public NumberTextTests() => UseShippedLanguage(LanguageType.CN);

    /// <summary>
    /// A unit appears above 10000, not at it. 12350 / 10000 = 1.235 rounds up to 1.24, while 9999.9
    /// loses its fraction.
    /// </summary>
    [Theory]
    [InlineData(10000d, "10000")]
    [InlineData(10001d, "1万")]
    [InlineData(12345d, "1.23万")]
    [InlineData(12350d, "1.24万")]
    [InlineData(123456789d, "1.23亿")]
    [InlineData(9999.9d, "9999")]
    public void CountsRoundedToTwoDecimals(double num, string expected) => Assert.Equal(expected, Util.GetNumStr(num));

    /// <summary>
    /// There is no 万 step here, and 129999999 gives 1.29 where rounding would give 1.3.
    /// </summary>
    [Theory]
    [InlineData(12345d, "12345")]
    [InlineData(129999999d, "1.29亿")]
    [InlineData(100000000d, "100000000")]
    public void CountsCutToTwoDecimalsAboveAHundredMillion(double num, string expected) => Assert.Equal(expected, Util.GetNumStr2(num));

    /// <summary>
    /// 2.5亿 becomes 3 and -1.5万 becomes -2, so halves round away from zero.
    /// </summary>
    [Theory]
    [InlineData(15000f, "2万")]
    [InlineData(14999f, "1万")]
    [InlineData(-15000f, "-2万")]
    [InlineData(250000000f, "3亿")]
    [InlineData(10000f, "10000")]
    public void CountsRoundedToWholeUnits(float num, string expected) => Assert.Equal(expected, Util.GetNumStr3(num));

    /// <summary>
    /// Division truncates toward zero. 4294967297 is 2^32 + 1, so narrowing it to 32 bits would
    /// leave 1.
    /// </summary>
    [Theory]
    [InlineData(123456L, "12万")]
    [InlineData(-123456L, "-12万")]
    [InlineData(999999999L, "9亿")]
    [InlineData(10000L, "10000")]
    [InlineData(4294967297L, "42亿")]
    public void CountsByIntegerDivision(long num, string expected) => Assert.Equal(expected, Util.GetNumStr4(num));

    [Theory]
    [InlineData(7, "七")]
    [InlineData(15, "一十五")]
    [InlineData(10, "一十零")]
    [InlineData(105, "一百五")]
    [InlineData(0, "零")]
    [InlineData(12345, "一万二千三百四十五")]
    public void DigitByDigitNumerals(int number, string expected) => Assert.Equal(expected, Util.NumberToChinese(number));

    /// <summary>
    /// The leading 一 is dropped in 十五 but kept in 一百一十, and one 零 covers a whole gap.
    /// </summary>
    [Theory]
    [InlineData(10L, "十")]
    [InlineData(15L, "十五")]
    [InlineData(110L, "一百一十")]
    [InlineData(1010L, "一千零一十")]
    [InlineData(10123L, "一万零一百二十三")]
    [InlineData(100000000L, "一亿")]
    [InlineData(0L, "")]
    [InlineData(200000005L, "二亿零五")]
    public void GroupedNumerals(long number, string expected) => Assert.Equal(expected, Util.ArabicNumToChinese(number));

    [Theory]
    [InlineData(5L, 5)]
    [InlineData(2147483648L, 2147483647)]
    [InlineData(-2147483648L, -2147483648)]
    public void LongsLimitedToInt(long value, int expected) => Assert.Equal(expected, Util.LongToInt(value));

    /// <summary>
    /// The limits are not symmetric: too large is capped at int.MaxValue, too small throws.
    /// </summary>
    [Fact]
    public void LongsBelowTheIntRangeOverflow() => Assert.Throws<OverflowException>(() => Util.LongToInt(-2147483649L));

    [Fact]
    public void ListConversionsSkipWhatIsNotANumber()
    {
        Assert.Equal(new[] { "1", "-2" }, Util.IntListToStrList(new List<int> { 1, -2 }));
        // " 3 " parses despite its spaces; 99999999999 is skipped because it exceeds int.
        Assert.Equal(new[] { 1, -2, 3 }, Util.Strs2Ints(new[] { "1", "x", "-2", "1.5", " 3 ", "99999999999" }));
        // Characters are taken one at a time, so the minus sign is dropped and 9 stays positive.
        Assert.Equal(new[] { 1, 0, 9 }, Util.Chars2Ints("1a0-9"));
    }
}
