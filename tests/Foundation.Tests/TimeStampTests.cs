/*
 * Tests conversion between millisecond stamps since the Unix epoch and DateTime values, and the
 * day, hour and minute boundaries built on it. Most helpers take a flag that selects the local
 * clock or UTC, and the expected values show where a helper mixes the two. The constructor pins
 * server time and device zone before each case, so results do not depend on the machine. Tests
 * that need another moment or zone replace the pinned one first, and Stamp builds expected values
 * from UTC date parts.
 */
using Client.Foundation;
using Client.Services;
using static Foundation.Tests.LocalizationFixture;

namespace Foundation.Tests;

/// <summary>
/// The pinned clocks and zone are static, so tests that change them share a collection and do not
/// run in parallel with each other.
/// </summary>
[Collection(LocalizationCollection.Name)]
public sealed class TimeStampTests
{
    public TimeStampTests()
    {
        Start();
        // 2024-05-03 (a Friday) 10:00 in UTC+8.
        PinClocks(Beijing, new DateTime(2024, 5, 3, 2, 0, 0));
    }

    [Fact]
    public void LocalClockStartsAtTheZonesTimeOfTheEpoch()
    {
        Assert.Equal(new DateTime(1970, 1, 1), Util.StampToDateTime(0, false));
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), Util.StampToDateTime(0, true));
        Assert.Equal(new DateTime(2024, 5, 3, 10, 0, 0), Util.StampToDateTime(ServerClock.Now, true));
    }

    [Fact]
    public void LocalClockKeepsTheEpochOffsetThroughDaylightSaving()
    {
        // The rule starts in 1960 so that it also covers the epoch, which falls in winter and so
        // has an offset of +1.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(1960, 1, 1), new DateTime(2100, 12, 31),
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 31),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 31));
        DeviceClock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Test+1 summer", TimeSpan.FromHours(1), "t", "t", "t", new[] { rule });
        // In July this zone's wall clock is at +2, but the epoch's offset of +1 is used
        // throughout, so 12:00 UTC becomes 13:00 and not 14:00.
        Assert.Equal(new DateTime(2024, 7, 1, 13, 0, 0), Util.StampToDateTime(Stamp(2024, 7, 1, 12), true));
    }

    /// <summary>
    /// The negative row lies one millisecond more than a day before the epoch, so stamps before
    /// 1970 must survive as well.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(1714701600123L)]
    [InlineData(-86400001L)]
    [InlineData(4102444800000L)]
    public void StampsSurviveTheRoundTripOnBothClocks(long stamp)
    {
        Assert.Equal(stamp, Util.DateTimeToStamp(Util.StampToDateTime(stamp, true), true));
        Assert.Equal(stamp, Util.DateTimeToStamp(Util.StampToDateTime(stamp, false), false));
    }

    /// <summary>
    /// A millisecond is 10,000 ticks, so 15000 is 1.5 and 25000 is 2.5, and both round to 2. One
    /// tick more, 25001, rounds up to 3.
    /// </summary>
    [Theory]
    [InlineData(5000L, 0L)]
    [InlineData(15000L, 2L)]
    [InlineData(25000L, 2L)]
    [InlineData(25001L, 3L)]
    [InlineData(-5000L, 0L)]
    [InlineData(-15000L, -2L)]
    public void ConversionRoundsHalfMillisecondsToEven(long ticksAfterOrigin, long expected)
        => Assert.Equal(expected, Util.DateTimeToStamp(new DateTime(1970, 1, 1).AddTicks(ticksAfterOrigin), false));

    /// <summary>
    /// 16:00 UTC is midnight at UTC+8, so 15:59 still belongs to May 3 and 16:00 to May 4. With the
    /// device pinned to that zone, both flags agree.
    /// </summary>
    [Theory]
    [InlineData(16, 30, false, 4)]
    [InlineData(15, 59, false, 3)]
    [InlineData(16, 0, false, 4)]
    [InlineData(15, 59, true, 3)]
    [InlineData(16, 30, true, 4)]
    public void ServerDayChangesAtSixteenHundredUtc(int hour, int minute, bool isLocal, int expectedDay)
        => Assert.Equal(new DateTime(2024, 5, expectedDay), Util.GetZeroDateTimeByStamp(Stamp(2024, 5, 3, hour, minute), isLocal));

    [Fact]
    public void TodayAndTomorrowFollowTheServerClock()
    {
        // 17:00 UTC is 01:00 on May 4 at UTC+8, so today is already the 4th while the UTC date is
        // the 3rd.
        PinClocks(Beijing, new DateTime(2024, 5, 3, 17, 0, 0));
        Assert.Equal(new DateTime(2024, 5, 4), Util.GetZeroDateTimeToday(false));
        Assert.Equal(new DateTime(2024, 5, 4), Util.GetZeroDateTimeToday(true));
        Assert.Equal(new DateTime(2024, 5, 5), Util.GetZeroDateTimeNextDay(false));
    }

    /// <summary>
    /// The result is the given hour on the local clock minus one millisecond: 24 gives 23:59:59.999
    /// and 1 gives 00:59:59.999.
    /// </summary>
    [Theory]
    [InlineData(24, 23)]
    [InlineData(10, 9)]
    [InlineData(1, 0)]
    public void TimeStampTodayIsTheLastMillisecondBeforeTheHour(int hour, int localHour)
    {
        var expected = new DateTime(2024, 5, 3, localHour, 59, 59, 999);
        Assert.Equal(expected, Util.StampToDateTime(Util.GetTimeStampToday(hour), true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void TimeStampTodayRejectsHoursOutsideOneToTwentyFour(int hour)
        => Assert.Throws<ArgumentOutOfRangeException>(() => Util.GetTimeStampToday(hour));

    /// <summary>
    /// The pinned moment reads 10:00 locally and 02:00 in UTC, which gives ten or two hours after
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData(true, 10 * 3600000L)]
    [InlineData(false, 2 * 3600000L)]
    public void OffsetFromLocalMidnightReadsNowOnTheChosenClock(bool isLocal, long expected)
        => Assert.Equal(expected, Util.GetStampOffsetFromZeroTime(isLocal));

    [Fact]
    public void TodayTargetsOnMixedClocks()
    {
        // Local midnight of May 3 is 16:00 UTC on May 2.
        long localMidnight = Stamp(2024, 5, 2, 16);
        Assert.Equal(localMidnight + 5, Util.GetTodayTimeStampByStamp(5, true));
        Assert.Equal(Stamp(2024, 5, 3) + 5, Util.GetTodayTimeStampByStamp(5, false));
        Assert.Equal(Stamp(2024, 5, 3, 12, 30), Util.GetTodayTimeStampByHMS(20, 30, 0, true));
        // The flag changes nothing here because both clocks show May 3, and 20:30 is read as local
        // time either way, which is 12:30 UTC.
        Assert.Equal(Stamp(2024, 5, 3, 12, 30), Util.GetTodayTimeStampByHMS(20, 30, 0, false));
        Assert.Equal(Stamp(2024, 5, 3) + 7, Util.GetTimeStampByStamp(Stamp(2024, 5, 3, 23, 59), 7));
        // Only the date of the DateTime is used; its 18:00 is replaced by 01:02:03, here converted
        // as UTC.
        Assert.Equal(Stamp(2024, 5, 3, 1, 2, 3), Util.GetTimeStampByHMS(new DateTime(2024, 5, 3, 18, 0, 0), 1, 2, 3, false));
    }

    [Fact]
    public void TodayByClockTimeTakesTheDateFromTheChosenClock()
    {
        PinClocks(Beijing, new DateTime(2024, 5, 3, 20, 0, 0));
        // Local date is 5/4, the UTC date 5/3; both results are converted on the local clock.
        Assert.Equal(Stamp(2024, 5, 4, 0, 0), Util.GetTodayTimeStampByHMS(8, 0, 0, true));
        Assert.Equal(Stamp(2024, 5, 3, 0, 0), Util.GetTodayTimeStampByHMS(8, 0, 0, false));
    }

    /// <summary>
    /// Sunday is 0 and Saturday 6. 16:00 UTC on Saturday May 4 is already Sunday at UTC+8, hence 0.
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 3, 1, 5)]
    [InlineData(2024, 5, 2, 17, 5)]
    [InlineData(2024, 5, 4, 15, 6)]
    [InlineData(2024, 5, 4, 16, 0)]
    public void DayOfWeekOnTheLocalClock(int year, int month, int day, int utcHour, int expected)
        => Assert.Equal(expected, Util.GetDayOfWeekByStamp(Stamp(year, month, day, utcHour)));

    /// <summary>
    /// A stamp on a boundary moves a full step on, so 300000 gives 600000. The row for -1 gives
    /// 300000 because division truncates toward zero: the quotient is 0, plus one step.
    /// </summary>
    [Theory]
    [InlineData(300000L, 600000L)]
    [InlineData(299999L, 300000L)]
    [InlineData(0L, 300000L)]
    [InlineData(-1L, 300000L)]
    public void NextFiveMinutes(long stamp, long expected) => Assert.Equal(expected, Util.GetNext5MinteStamp(stamp));

    [Theory]
    [InlineData(59999L, 60000L)]
    [InlineData(60000L, 120000L)]
    public void NextMinute(long stamp, long expected) => Assert.Equal(expected, Util.GetNext1MinteStamp(stamp));

    /// <summary>
    /// 15:59 UTC is 23:59 locally, so the next hour is local midnight of May 4. Converted on the
    /// local clock that is 16:00 UTC on May 3; read as UTC it is 00:00 on May 4, eight hours later.
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 3, 9, 30, true, 2024, 5, 3, 10)]
    [InlineData(2024, 5, 3, 15, 59, true, 2024, 5, 3, 16)]
    [InlineData(2024, 5, 3, 15, 59, false, 2024, 5, 4, 0)]
    public void NextHourIsCutOnTheLocalClockAndConvertedOnTheChosenOne(int y, int mo, int d, int h, int mi, bool isLocal,
        int ey, int emo, int ed, int eh)
    {
        long expected = isLocal ? Stamp(ey, emo, ed, eh) : Util.DateTimeToStamp(new DateTime(ey, emo, ed, eh, 0, 0), false);
        Assert.Equal(expected, Util.GetNextHourStamp(Stamp(y, mo, d, h, mi), isLocal));
    }

    /// <summary>
    /// The local date plays no part: 23:00 UTC on May 3 and 00:00 UTC on May 4 are both May 4 at
    /// UTC+8, yet they count as different days.
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 3, 23, 2024, 5, 3, 0, true)]
    [InlineData(2024, 5, 3, 23, 2024, 5, 4, 0, false)]
    public void SameDayComparesUtcDates(int y1, int m1, int d1, int h1, int y2, int m2, int d2, int h2, bool expected)
        => Assert.Equal(expected, Util.IsSameDay(Stamp(y1, m1, d1, h1), Stamp(y2, m2, d2, h2)));
}
