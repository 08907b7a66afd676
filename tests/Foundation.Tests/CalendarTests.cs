/*
 * Tests the calendar helpers against pinned clocks. The constructor starts the localization
 * fixture, fixes the current time to a Friday morning in UTC+8 and sets the device clock to a
 * different date. Expected values can therefore be written as constants, and a test that needs
 * another day pins the clock again. The tests cover weekday arithmetic, day counts, text parsing
 * and in-game days.
 */
using Client.Foundation;
using static Foundation.Tests.LocalizationFixture;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class CalendarTests
{
    /// <summary>
    /// Lies far from the pinned date in 2024, so a result equal to it can only come from the device
    /// clock.
    /// </summary>
    private static readonly DateTime DeviceNow = new(2001, 2, 3, 4, 5, 6);

    public CalendarTests()
    {
        Start();
        // 2024-05-03 is a Friday (5) in UTC+8.
        PinClocks(Beijing, new DateTime(2024, 5, 3, 2, 0, 0));
        DeviceClock.LocalNow = () => DeviceNow;
    }

    /// <summary>
    /// Weekday 0 is Sunday and ranks last, so 0 against 6 gives 1 and 1 against 0 gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 1)]
    [InlineData(1, 0, -1)]
    [InlineData(3, 3, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 5, -1)]
    public void SundaySortsAfterSaturday(int week1, int week2, int expected)
        => Assert.Equal(expected, Util.CompaireWeek(week1, week2));

    /// <summary>
    /// A day is 86,400,000 ms. Rounding up counts a started day as whole, but less than a full
    /// second does not start one: 999 gives 0 and 1000 gives 1. Negative durations give 0.
    /// </summary>
    [Theory]
    [InlineData(999L, true, 0)]
    [InlineData(1000L, true, 1)]
    [InlineData(86400000L, true, 1)]
    [InlineData(86401000L, true, 2)]
    [InlineData(172800000L, false, 2)]
    [InlineData(172799999L, false, 1)]
    [InlineData(-1L, true, 0)]
    [InlineData(-1L, false, 0)]
    public void DaysOfADuration(long time, bool isCeil, int expected) => Assert.Equal(expected, Util.GetDaysByTime(time, isCeil));

    /// <summary>
    /// Integer division makes the groups uneven: months 1 to 3, 4 to 7, 8 to 11, and 12 alone. For
    /// month 7 this is 7 / 4 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(11, 3)]
    [InlineData(12, 4)]
    public void SeasonIsMonthOverFourPlusOne(int month, int expected)
        => Assert.Equal(expected, new DateTime(2024, month, 1).Season());

    [Fact]
    public void MinutesComponentOfADifference()
    {
        var begin = new DateTime(2024, 5, 3, 10, 0, 0);
        // 65 minutes are 1 hour and 5 minutes, and only the 5 is returned, with the sign of the
        // difference.
        Assert.Equal(5, Util.ExecDateDiff(begin, begin.AddMinutes(65)));
        Assert.Equal(-5, Util.ExecDateDiff(begin.AddMinutes(65), begin));
    }

    /// <summary>
    /// Today is Friday, 5, and counts as a match with 0 days ahead. Thursday has just passed, so it
    /// is 6 days away. The 9 is an offset added to the stamp of that day's midnight.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(0, 2)]
    [InlineData(4, 6)]
    public void NextDateOfAWeekdayIncludesToday(int week, int daysAhead)
        => Assert.Equal(Util.DateTimeToStamp(new DateTime(2024, 5, 3).AddDays(daysAhead), false) + 9,
            Util.GetStampTimeByWeekStamp(9, week));

    /// <summary>
    /// Sunday closes the week and counts as day 7, so it lies 7 - 5 = 2 days ahead, while Monday
    /// lies 1 - 5 = -4 days back.
    /// </summary>
    [Theory]
    [InlineData(1, -4)]
    [InlineData(5, 0)]
    [InlineData(0, 2)]
    public void DateInTheMondayToSundayWeek(int week, int daysAhead)
        => Assert.Equal(Util.DateTimeToStamp(new DateTime(2024, 5, 3).AddDays(daysAhead), false),
            Util.GetStampTimeByThisWeekStamp(0, week));

    [Fact]
    public void OnASundayTheWeekIsTheComingOne()
    {
        // On Sunday 5 May, Monday resolves to the next day and Sunday to the 12th, not to today.
        PinClocks(Beijing, new DateTime(2024, 5, 5, 2, 0, 0));
        Assert.Equal(Util.DateTimeToStamp(new DateTime(2024, 5, 12), false), Util.GetStampTimeByThisWeekStamp(0, 0));
        Assert.Equal(Util.DateTimeToStamp(new DateTime(2024, 5, 6), false), Util.GetStampTimeByThisWeekStamp(0, 1));
    }

    /// <summary>
    /// Counts full 24-hour spans in either direction from 02:00 UTC on 3 May. One hour apart gives
    /// 0, and countToday adds one.
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 1, 2, false, 2)]
    [InlineData(2024, 5, 1, 2, true, 3)]
    [InlineData(2024, 5, 5, 2, false, 2)]
    [InlineData(2024, 5, 3, 1, false, 0)]
    public void DayCountBetweenNowAndAStamp(int y, int m, int d, int h, bool countToday, int expected)
        => Assert.Equal(expected, Util.GetDayCountCompareTwoTime(countToday, Stamp(y, m, d, h)));

    /// <summary>
    /// Here the local date decides, not the elapsed time. 15:00 UTC is 23:00 on 2 May in UTC+8, one
    /// day back, but 17:00 UTC is already 01:00 on 3 May, the same day as now.
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 2, 15, false, 1)]
    [InlineData(2024, 5, 2, 17, false, 0)]
    [InlineData(2024, 5, 2, 17, true, 1)]
    public void DayNumbersCountLocalCalendarDays(int y, int m, int d, int h, bool countToday, int expected)
        => Assert.Equal(expected, Util.GetDayCountCompareFourTime(countToday, Stamp(y, m, d, h)));

    [Theory]
    [InlineData("2024-5-3 8:05:09", 2024, 5, 3, 8, 5, 9)]
    [InlineData("2024-05-03 08:05:09", 2024, 5, 3, 8, 5, 9)]
    public void DateTimeTextsParse(string text, int y, int mo, int d, int h, int mi, int s)
    {
        Assert.True(Util.TryStr2DateTime(text, out var result));
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), result);
    }

    /// <summary>
    /// A text of the wrong shape returns false, yet the out value is still set, to the device's
    /// current time.
    /// </summary>
    [Theory]
    [InlineData("2024-05-03T08:05:09")]
    [InlineData("2024/05/03 08:05:09")]
    [InlineData("2024-05-03  08:05:09")]
    [InlineData("2024-05-03 08:05")]
    [InlineData("2024-05-x3 08:05:09")]
    [InlineData("")]
    [InlineData(null)]
    public void MalformedDateTimeTextsGiveTheDevicesNow(string? text)
    {
        Assert.False(Util.TryStr2DateTime(text, out var result));
        Assert.Equal(DeviceNow, result);
    }

    /// <summary>
    /// Here the shape is right but the date does not exist, and the call throws despite its Try
    /// name. Callers cannot rely on the return value alone.
    /// </summary>
    [Theory]
    [InlineData("2024-13-03 08:05:09")]
    [InlineData("2024-04-31 08:05:09")]
    public void NumbersThatFormNoDateThrow(string text)
        => Assert.Throws<ArgumentOutOfRangeException>(() => Util.TryStr2DateTime(text, out _));

    /// <summary>
    /// Only the first eight characters are read and the rest is ignored. A text that is too short
    /// or not numeric gives 1 January of year 1.
    /// </summary>
    [Theory]
    [InlineData("20240503", 2024, 5, 3)]
    [InlineData("20240503999", 2024, 5, 3)]
    [InlineData("2024053", 1, 1, 1)]
    [InlineData("2024ab03", 1, 1, 1)]
    public void CompactDates(string text, int y, int m, int d)
        => Assert.Equal(new DateTime(y, m, d), Util.YYYYMMDD2DateTime(text));

    [Fact]
    public void CompactDateOfAnImpossibleMonthThrows()
        => Assert.Throws<ArgumentOutOfRangeException>(() => Util.YYYYMMDD2DateTime("20241301"));

    /// <summary>
    /// A game day lasts 1,440,000 units and only complete days count: 2,879,999 is one unit short
    /// of two days.
    /// </summary>
    [Theory]
    [InlineData(2879999L, 1)]
    [InlineData(2880000L, 2)]
    [InlineData(1439999L, 0)]
    public void WholeGameDays(long time, int expected) => Assert.Equal(expected, Util.GetDaysByTimeInGame(time));

    [Fact]
    public void DateTimeOfAStampIsTheLocalClock()
        => Assert.Equal(Util.StampToDateTime(123456789, true), DateTimeExtension.GetDateTime(123456789));
}
