/*
 * Checks the many countdown and duration formats in Util, which take milliseconds, seconds, hours
 * or a TimeSpan and return display text. Unit words come from the active language, which is shared
 * static state, so the class joins the localization collection to keep from running alongside its
 * other tests. The constructor selects English before each case, and the Chinese test switches
 * language itself. The formats differ mainly in which zero parts they drop, how they pad, and
 * whether large values roll over into the next unit.
 */
using Client.Foundation;
using static Foundation.Tests.LocalizationFixture;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class CountdownTextTests
{
    private const long Second = 1000, Minute = 60 * Second, Hour = 60 * Minute, Day = 24 * Hour;

    public CountdownTextTests() => UseShippedLanguage(LanguageType.EN);

    /// <summary>
    /// With isEnergyCD and type 0 the results sit a day later: -1 ms becomes 23:59:59 and 0 becomes
    /// 24:00:00. Otherwise a negative time shows as zero. Type 1 drops whole days, so 100 hours
    /// leave 100 - 96 = 4. Without the hour part, minutes run past 59, as in 75:00.
    /// </summary>
    [Theory]
    [InlineData(65000L, false, 0, false, "01:05")]
    [InlineData(65000L, false, 0, true, "00:01:05")]
    [InlineData(0L, true, 1, true, "00:00:00")]
    [InlineData(0L, true, 0, true, "24:00:00")]
    [InlineData(545000L, false, 0, false, "09:05")]
    [InlineData(4500000L, false, 0, false, "75:00")]
    [InlineData(-1L, false, 0, true, "00:00:00")]
    [InlineData(-1L, true, 0, true, "23:59:59")]
    [InlineData(360000000L, false, 0, true, "100:00:00")]
    [InlineData(360000000L, false, 1, true, "04:00:00")]
    public void ClockCountdowns(long time, bool isEnergyCD, int type, bool showHour, string expected)
        => Assert.Equal(expected, Util.GetTimeByMillisecond(time, isEnergyCD, type, showHour));

    /// <summary>
    /// Minutes do not carry into hours, so 3600 seconds read 60:00.
    /// </summary>
    [Theory]
    [InlineData(59L, "00:59")]
    [InlineData(600L, "10:00")]
    [InlineData(61L, "01:01")]
    [InlineData(3600L, "60:00")]
    public void MinutesAndSecondsOfSeconds(int seconds, string expected) => Assert.Equal(expected, Util.GetTimeBysecond(seconds));

    /// <summary>
    /// The last pair is hundredths, cut rather than rounded: 599999 ms ends in 999 ms and shows 99,
    /// which keeps it from tipping over to 10:00.
    /// </summary>
    [Theory]
    [InlineData(61230L, "01:01:23", "01′01″23")]
    [InlineData(599999L, "09:59:99", "09′59″99")]
    [InlineData(600000L, "10:00:00", "10′00″00")]
    public void MinutesSecondsAndHundredths(long time, string colons, string marks)
    {
        Assert.Equal(colons, Util.GetTimeBysecond2(time));
        Assert.Equal(marks, Util.GetTimeBysecond3(time));
    }

    [Theory]
    [InlineData(59 * Second, "59s")]
    [InlineData(Hour, "1h")]
    [InlineData(Hour + Minute + Second, "1h1m1s")]
    [InlineData(Hour + Second, "1h1s")]
    [InlineData(2 * Minute, "2m")]
    [InlineData(Day + Minute, "1d1m")]
    [InlineData(2 * Day + 3 * Hour + 4 * Minute + 5 * Second, "2d3h4m5s")]
    public void LocalisedUnitsLeaveOutZeroParts(long time, string expected) => Assert.Equal(expected, Util.GetTimeFormat(time));

    /// <summary>
    /// Output starts at the largest unit present and stops after two, so a day, hour, minute and
    /// second lose the last two.
    /// </summary>
    [Theory]
    [InlineData(Day + Hour + Minute + Second, "1d1h")]
    [InlineData(Hour + Minute + Second, "1h1m")]
    [InlineData(Minute + Second, "1m1s")]
    [InlineData(30 * Second, "30s")]
    [InlineData(40 * Day, "40d")]
    public void AtMostTwoUnits(long time, string expected) => Assert.Equal(expected, Util.GetTimeFormat2(time));

    /// <summary>
    /// Days, hours and minutes are written unpadded with a colon after them, which leaves a
    /// trailing colon when nothing smaller follows. Below a minute the text becomes 00:ss.
    /// </summary>
    [Theory]
    [InlineData(Hour + Minute, "1:1:")]
    [InlineData(Hour, "1:")]
    [InlineData(59 * Second, "00:59")]
    [InlineData(5 * Second, "00:05")]
    [InlineData(2 * Minute + 5 * Second, "2:05")]
    [InlineData(Day + 2 * Hour, "1:2:")]
    [InlineData(3 * Day, "3:")]
    public void ColonUnits(long time, string expected) => Assert.Equal(expected, Util.GetTimeFormat3(time));

    [Fact]
    public void UnitNumbersOutsideSixteenBitsOverflow()
    {
        // 40000 days still fit a long as milliseconds; it is the day count, above 32767, that
        // overflows. The next case does the same below -32768.
        Assert.Throws<OverflowException>(() => Util.GetTimeFormat2(40000 * Day));
        Assert.Throws<OverflowException>(() => Util.GetTimeFormat(-40000 * Second));
    }

    /// <summary>
    /// Type 0 gives days plus a clock, type 1 days and hours, type 2 the clock alone.
    /// </summary>
    [Theory]
    [InlineData(2 * Day + 3 * Hour + 4 * Minute + 5 * Second, 0, "2d 03:04:05")]
    [InlineData(2 * Day + 3 * Hour, 1, "2d 3h")]
    [InlineData(3 * Hour + 4 * Minute + 5 * Second, 2, "03:04:05")]
    public void PatternCountdowns(long time, int type, string expected) => Assert.Equal(expected, Util.GetDayTimeByMillisecond(time, type));

    /// <summary>
    /// Smaller units are cut off, not rounded: 23 hours 59 minutes shows 23h.
    /// </summary>
    [Theory]
    [InlineData(59 * Minute, "59min")]
    [InlineData(Hour, "1h")]
    [InlineData(23 * Hour + 59 * Minute, "23h")]
    [InlineData(25 * Hour, "1d 1h")]
    public void LeftTimes(long time, string expected) => Assert.Equal(expected, Util.GetLeftTimeByMillisecond(time));

    [Theory]
    [InlineData(3 * Hour + 4 * Minute + 5 * Second, "03:04:05")]
    [InlineData(2 * Day + 5 * Second, "2d00:00:05")]
    [InlineData(-1L, "00:00:00")]
    public void DayTimes(long time, string expected) => Assert.Equal(expected, Util.GetDayTimeByMillisecondNew(time));

    /// <summary>
    /// Zero days are kept (0d5h) but zero hours are dropped (1d).
    /// </summary>
    [Theory]
    [InlineData(5, "0d5h")]
    [InlineData(24, "1d")]
    [InlineData(49, "2d1h")]
    public void DurationsInHours(int hours, string expected) => Assert.Equal(expected, Util.GetTimeFormatByHour(hours));

    /// <summary>
    /// One real day counts as 60 game days and a game year has 360: 7.5 * 60 = 450, which is 1 year
    /// and 90 days.
    /// </summary>
    [Theory]
    [InlineData(7 * Day + 12 * Hour, "1y90d")]
    [InlineData(Day, "60d")]
    [InlineData(0L, "0d")]
    public void GameCalendarDurations(long time, string expected) => Assert.Equal(expected, Util.GetDaysStrByTimeInGame(time));

    [Fact]
    public void FixedFormatDurations()
    {
        // The day word is Chinese although English is active, so this format does not follow the
        // language. Seconds are left out.
        Assert.Equal("1天 02:03", Util.ToTime(new TimeSpan(1, 2, 3, 4)));
        Assert.Equal("1.50", Util.GetMinStrFromSec(90));
        Assert.Equal("1,000.00", Util.GetMinStrFromSec(60000));
        Assert.Equal("01:05", Util.GetMinStrFromSec2(65));
        Assert.Equal("10:10", Util.GetMinStrFromSec2(610));
    }

    [Fact]
    public void ChineseUnitWords()
    {
        // Replaces the English chosen by the constructor for this test.
        UseShippedLanguage(LanguageType.CN);
        Assert.Equal("1小时1分钟1秒", Util.GetTimeFormat(Hour + Minute + Second));
        Assert.Equal("1天1小时", Util.GetLeftTimeByMillisecond(25 * Hour));
        Assert.Equal("1年90天", Util.GetDaysStrByTimeInGame(7 * Day + 12 * Hour));
    }
}
