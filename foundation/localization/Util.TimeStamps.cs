using Client.Services;

namespace Client.Foundation;

/// <summary>Stamps and calendar arithmetic. "Now" is always the server clock.</summary>
public sealed partial class Util
{
    /// <summary>Milliseconds per day.</summary>
    public const long MS_A_DAY = 86400000;

    private const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;
    private const long MsPerGameDay = 1440000;
    private static readonly DateTime UtcOrigin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The date-time of a stamp on the local clock (<paramref name="isLocal"/>) or the UTC clock.</summary>
    public static DateTime StampToDateTime(long lTime, bool isLocal)
        => Origin(isLocal).AddTicks(lTime * TicksPerMillisecond);

    /// <summary>Milliseconds from the chosen clock's origin to <paramref name="dt"/>, rounded half to even.</summary>
    public static long DateTimeToStamp(DateTime dt, bool isLocal)
    {
        long ticks = dt.Ticks - Origin(isLocal).Ticks;
        long whole = ticks / TicksPerMillisecond;
        long rest = ticks % TicksPerMillisecond;
        long half = TicksPerMillisecond / 2;
        long magnitude = Math.Abs(rest);
        if (magnitude > half || (magnitude == half && (whole & 1) != 0))
            whole += Math.Sign(rest);
        return whole;
    }

    /// <summary>
    /// The date of a stamp. On the UTC clock the day changes at 16:00, which is the calendar date at UTC+8,
    /// the zone the game's servers count their days in.
    /// </summary>
    public static DateTime GetZeroDateTimeByStamp(long stamp, bool isLocal)
    {
        var dateTime = StampToDateTime(stamp, isLocal);
        var date = dateTime.Date;
        return !isLocal && dateTime.Hour >= 16 ? date.AddDays(1) : date;
    }

    public static DateTime GetZeroDateTimeToday(bool isLocal) => GetZeroDateTimeByStamp(ServerClock.Now, isLocal);

    public static DateTime GetZeroDateTimeNextDay(bool isLocal) => GetZeroDateTimeToday(isLocal).AddDays(1);

    /// <summary>The local-clock stamp of the last millisecond before <paramref name="hour"/> o'clock today (1 to 24).</summary>
    public static long GetTimeStampToday(int hour)
    {
        if (hour < 1 || hour > 24)
            throw new ArgumentOutOfRangeException(nameof(hour), hour, "The hour must lie between 1 and 24.");
        var today = GetZeroDateTimeToday(true);
        var lastMillisecond = new DateTime(today.Year, today.Month, today.Day, hour - 1, 59, 59, 999);
        return DateTimeToStamp(lastMillisecond, true);
    }

    /// <summary>Milliseconds from today's local midnight to now read on the chosen clock.</summary>
    public static long GetStampOffsetFromZeroTime(bool isLocal)
    {
        var now = StampToDateTime(ServerClock.Now, isLocal);
        return (now - GetZeroDateTimeToday(true)).Ticks / TicksPerMillisecond;
    }

    /// <summary>Day of week of a stamp on the local clock, 0 Sunday to 6 Saturday.</summary>
    public static int GetDayOfWeekByStamp(long lTime) => (int)StampToDateTime(lTime, true).DayOfWeek;

    public static long GetTimeStampByHMS(DateTime time, int hour, int minute, int second, bool isLocal)
        => DateTimeToStamp(new DateTime(time.Year, time.Month, time.Day, hour, minute, second), isLocal);

    public static long GetTimeStampByStamp(long dayTime, long lTime)
        => DateTimeToStamp(StampToDateTime(dayTime, false).Date, false) + lTime;

    public static long GetTodayTimeStampByStamp(long lTime, bool isLocal)
        => lTime + DateTimeToStamp(GetZeroDateTimeToday(true), isLocal);

    /// <summary>
    /// Today at the given clock time. The flag only chooses the clock that tells today's date; the
    /// result is always converted on the local clock.
    /// </summary>
    public static long GetTodayTimeStampByHMS(int hour, int minute, int second, bool isLocal)
        => GetTimeStampByHMS(StampToDateTime(ServerClock.Now, isLocal), hour, minute, second, true);

    /// <summary>The minutes component (−59 to 59) of the difference, not the total minutes.</summary>
    public static int ExecDateDiff(DateTime dateBegin, DateTime dateEnd) => (dateEnd - dateBegin).Minutes;

    /// <summary>Compares two days of week with Sunday sorting after Saturday.</summary>
    public static int CompaireWeek(int week1, int week2)
    {
        int first = week1 == 0 ? 10 : week1;
        int second = week2 == 0 ? 10 : week2;
        return Math.Sign(first.CompareTo(second));
    }

    public static int GetDayCountCompareTwoTime(bool caculateToday, long end)
    {
        var now = StampToDateTime(ServerClock.Now, true);
        var then = StampToDateTime(end, true);
        int days = (now - then).Duration().Days;
        return caculateToday ? days + 1 : days;
    }

    public static int GetDayCountCompareFourTime(bool caculateToday, long end)
        => (int)(DayNumber(ServerClock.Now) + (caculateToday ? 1 : 0) - DayNumber(end));

    public static int GetDaysByTime(long time, bool isCeil)
    {
        if (time < 0)
            return 0;
        if (!isCeil)
            return (int)(time / MS_A_DAY);
        long seconds = time / 1000;
        return (int)MathF.Ceiling(seconds / 86400f);
    }

    /// <summary>The next date, today included, with the given day of week; converted on the UTC clock, plus <paramref name="lTime"/>.</summary>
    public static long GetStampTimeByWeekStamp(long lTime, int week)
    {
        var today = StampToDateTime(ServerClock.Now, true).Date;
        int dayOfWeek = (int)today.DayOfWeek;
        var target = today.AddDays((week < dayOfWeek ? week + 7 : week) - dayOfWeek);
        return DateTimeToStamp(target, false) + lTime;
    }

    /// <summary>The date of a day in the Monday-to-Sunday week; on a Sunday every target lies in the coming week.</summary>
    public static long GetStampTimeByThisWeekStamp(long lTime, int week)
    {
        var today = StampToDateTime(ServerClock.Now, true).Date;
        int dayOfWeek = (int)today.DayOfWeek;
        var target = today.AddDays((week == 0 ? 7 : week) - dayOfWeek);
        return DateTimeToStamp(target, false) + lTime;
    }

    public static long GetNextHourStamp(long stamp, bool isLocal)
    {
        var next = StampToDateTime(stamp, true).AddHours(1);
        return DateTimeToStamp(new DateTime(next.Year, next.Month, next.Day, next.Hour, 0, 0), isLocal);
    }

    public static long GetNext5MinteStamp(long stamp) => stamp / 300000 * 300000 + 300000;

    public static long GetNext1MinteStamp(long stamp) => stamp / 60000 * 60000 + 60000;

    /// <summary>
    /// Reads "y-M-d H:m:s". On a malformed text <paramref name="result"/> is the device's local now and
    /// the answer false; numbers that form no valid date-time throw.
    /// </summary>
    public static bool TryStr2DateTime(string? timeStr, out DateTime result)
    {
        result = DeviceClock.LocalNow();
        if (timeStr == null)
            return false;
        var halves = timeStr.Split(' ');
        if (halves.Length != 2)
            return false;
        var date = halves[0].Split('-');
        var time = halves[1].Split(':');
        if (date.Length != 3 || time.Length != 3)
            return false;
        if (!DecimalText.TryParseInt(date[0], out int year) || !DecimalText.TryParseInt(date[1], out int month) || !DecimalText.TryParseInt(date[2], out int day)
            || !DecimalText.TryParseInt(time[0], out int hour) || !DecimalText.TryParseInt(time[1], out int minute) || !DecimalText.TryParseInt(time[2], out int second))
            return false;
        result = new DateTime(year, month, day, hour, minute, second);
        return true;
    }

    /// <summary>Same year, month and day on the UTC clock.</summary>
    public static bool IsSameDay(long t1, long t2) => StampToDateTime(t1, false).Date == StampToDateTime(t2, false).Date;

    /// <summary>The date of a "yyyyMMdd" text; the minimum date-time when it is too short or a part is not a number.</summary>
    public static DateTime YYYYMMDD2DateTime(string? timeStr)
    {
        if (timeStr == null || timeStr.Length < 8)
            return DateTime.MinValue;
        if (!DecimalText.TryParseInt(timeStr.Substring(0, 4), out int year) || !DecimalText.TryParseInt(timeStr.Substring(4, 2), out int month)
            || !DecimalText.TryParseInt(timeStr.Substring(6, 2), out int day))
            return DateTime.MinValue;
        return new DateTime(year, month, day);
    }

    /// <summary>Whole game days (24 real minutes each) in a real duration.</summary>
    public static int GetDaysByTimeInGame(long time) => (int)(time / MsPerGameDay);

    private static DateTime Origin(bool isLocal) => isLocal ? DeviceClock.LocalOrigin : UtcOrigin;

    private static long DayNumber(long stamp)
    {
        long midnight = DateTimeToStamp(GetZeroDateTimeByStamp(stamp, true), true);
        return midnight < 0 ? 0 : midnight / MS_A_DAY;
    }
}
