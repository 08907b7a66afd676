/*
 * Checks how Util, the DateTime extensions and DocmUtil turn stamps, compact dates and enumeration
 * numbers into text. The constructor selects English and then pins the clocks to UTC+8, so results
 * do not depend on the machine's zone or current time. Both settings are shared static state,
 * hence the localization collection. Some formatters show the pinned zone and others UTC, and the
 * chosen stamps make the two tell apart.
 */
using Client.Foundation;
using static Foundation.Tests.LocalizationFixture;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class DateTextTests
{
    // 2024-05-03 14:05:09 in UTC+8 (06:05:09 UTC).
    private static readonly long Afternoon = Stamp(2024, 5, 3, 6, 5, 9);

    public DateTextTests()
    {
        UseShippedLanguage(LanguageType.EN);
        PinClocks(Beijing, new DateTime(2024, 5, 3, 2, 0, 0));
    }

    [Fact]
    public void StampDatesWithAndWithoutAPattern()
    {
        // A null or empty pattern falls back to day/month/year, whichever flag is passed.
        Assert.Equal("3/5/2024", Util.StampToDateString(Afternoon, true, null));
        Assert.Equal("3/5/2024", Util.StampToDateString(Afternoon, false, ""));
        // This prints the UTC hour, 06:05, while LongToTime below prints 14:05 for the same stamp.
        Assert.Equal("2024-05-03 06:05", Util.StampToDateString(Afternoon, false, "yyyy-MM-dd HH:mm"));
        // 23:00 UTC on 2 May is already 3 May in UTC+8, so the expected 2 May shows that GetYMD
        // works on the UTC day.
        Assert.Equal("2024.05.02", Util.GetYMD(Stamp(2024, 5, 2, 23)));
        Assert.Equal("2024-05-03 14:05:09", Util.LongToTime(Afternoon));
    }

    [Fact]
    public void LocalisedDatePatterns()
    {
        Assert.Equal("2024.05.03", Util.GetYMD2(Afternoon));
        Assert.Equal("5/3 14:05", Util.GetYMD3(Afternoon));
        Assert.Equal("2024.05.03 14:05", Util.GetYMDD2(Afternoon));
        Assert.Equal("5/3", Util.GetMMDD(Afternoon));
        Assert.Equal("5/3 14h", Util.GetMDH(Afternoon));
        Assert.Equal("5/3 14h 5min", Util.GetMDHM(Afternoon));
    }

    /// <summary>
    /// Zero and negative stamps count as no date and give empty text, not 1970.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    public void StampsNotAfterTheEpochGiveEmptyDates(long stamp)
    {
        Assert.Equal(string.Empty, Util.GetYMD3(stamp));
        Assert.Equal(string.Empty, Util.GetYMDD2(stamp));
    }

    [Fact]
    public void ChineseDatePatterns()
    {
        // The language is switched before the clocks are pinned, in the same order as in the
        // constructor.
        UseShippedLanguage(LanguageType.CN);
        PinClocks(Beijing, new DateTime(2024, 5, 3, 2, 0, 0));
        Assert.Equal("2024年05月03日", Util.GetYMD2(Afternoon));
        Assert.Equal("5月3日14时5分", Util.GetMDHM(Afternoon));
        Assert.Equal("星期五", Util.GetWeekStr(5));
        Assert.Equal("周五", Util.GetWeekStr2(5));
    }

    /// <summary>
    /// The stamps are 01:05 and 13:30 UTC, shown eight hours later.
    /// </summary>
    [Fact]
    public void OpeningHoursPadOnlyTheMinutes()
        => Assert.Equal("9:05 - 21:30", Util.GetOpenTimeStr(Stamp(2024, 5, 3, 1, 5), Stamp(2024, 5, 3, 13, 30)));

    /// <summary>
    /// Text must be eight characters that parse as numbers; seven characters or letters give empty
    /// text. Leading zeros are dropped, so 0503 becomes 5/3.
    /// </summary>
    [Theory]
    [InlineData("20240503", "5/3")]
    [InlineData("20241231", "12/31")]
    [InlineData("2024053", "")]
    [InlineData("2024xx03", "")]
    public void CompactDatesAsMonthAndDay(string text, string expected) => Assert.Equal(expected, Util.YYYYMMDD2MDFormat(text));

    /// <summary>
    /// Days count from 0 for Sunday to 6 for Saturday, and numbers outside that range give empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(0, "Sunday", "Sun")]
    [InlineData(6, "Saturday", "Sat")]
    [InlineData(7, "", "")]
    [InlineData(-1, "", "")]
    public void Weekdays(int week, string name, string shortName)
    {
        Assert.Equal(name, Util.GetWeekStr(week));
        Assert.Equal(shortName, Util.GetWeekStr2(week));
    }

    /// <summary>
    /// The 17 and 18 rows fix the exact change from afternoon to evening. The other changes are
    /// only bracketed; for example, no row covers a slot starting at 12.
    /// </summary>
    [Theory]
    [InlineData(8, 9, "Early morning 8:00-9:00")]
    [InlineData(11, 12, "Morning 11:00-12:00")]
    [InlineData(13, 14, "Noon 13:00-14:00")]
    [InlineData(17, 18, "Afternoon 17:00-18:00")]
    [InlineData(18, 19, "Evening 18:00-19:00")]
    public void TimeSlotsByPartOfDay(int hour, int endHour, string expected)
        => Assert.Equal(expected, Util.GetTimeSlotPrefix(hour, endHour));

    [Fact]
    public void DateTimeExtensionTexts()
    {
        var date = new DateTime(2024, 12, 3, 7, 8, 0);
        Assert.Equal("Year 2024", date.GetY());
        Assert.Equal("12/2024", date.GetYM());
        // December falls in the fourth quarter, which the text calls a season.
        Assert.Equal("2024 season 4", date.GetYS());
        // The trailing space belongs to the expected text.
        Assert.Equal("12/3 ", date.GetMD());
        Assert.Equal("12/3 07:08", date.GetMDHM());
        Assert.Equal("07:08", date.GetHM());
    }

    [Fact]
    public void EnumerationLabels()
    {
        Assert.Equal("Center", DocmUtil.GetPosName(5));
        Assert.Equal(string.Empty, DocmUtil.GetPosName(6));
        Assert.Equal("Jumping", DocmUtil.GetAttributeName(14));
        Assert.Equal(string.Empty, DocmUtil.GetAttributeName(0));
        Assert.Equal(string.Empty, DocmUtil.GetLabelByKey(""));
        Assert.Equal("7/9", DocmUtil.GetLabelByKey("Common/YMD2", 7, 9));
        // Without arguments the label comes back unformatted, placeholders included.
        Assert.Equal("{0}/{1}", DocmUtil.GetLabelByKey("Common/YMD2"));
    }
}
