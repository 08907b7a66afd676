/*
 * Turns time stamps, "yyyyMMdd" texts, weekday numbers and hours into display texts. Stamps first
 * become a date-time through StampToDateTime, whose flag picks the local or the UTC clock. The
 * result is then either formatted here with the invariant culture or split into arguments for a
 * localized pattern that Texts looks up by key. The position of each argument is therefore a
 * contract with the pattern text. The only state is the two weekday key tables.
 */
using System.Globalization;

namespace Client.Foundation;

/// <summary>Dates, weekdays and parts of the day as texts.</summary>
public sealed partial class Util
{
    /// <summary>
    /// Indexed by weekday number with Sunday at 0, the numbering of DayOfWeek, so the order of the
    /// entries decides which name GetWeekStr answers.
    /// </summary>
    private static readonly string[] WeekdayKeys =
    {
        "UI/Utils/Sunday", "UI/Utils/Monday", "UI/Utils/Tuesday", "UI/Utils/Wednesday",
        "UI/Utils/Thursday", "UI/Utils/Friday", "UI/Utils/Saturday",
    };

    private static readonly string[] WeekKeys =
    {
        "UI/Utils/Week/Sunday", "UI/Utils/Week/Monday", "UI/Utils/Week/Tuesday", "UI/Utils/Week/Wednesday",
        "UI/Utils/Week/Thursday", "UI/Utils/Week/Friday", "UI/Utils/Week/Saturday",
    };

    /// <summary>The stamp's date-time with a date pattern, or day/month/year unpadded without one.</summary>
    public static string StampToDateString(long time, bool isLocal, string? format)
    {
        var dateTime = StampToDateTime(time, isLocal);
        // An empty pattern is treated like null because ToString would read it as the general date
        // and time format.
        if (!string.IsNullOrEmpty(format))
            return dateTime.ToString(format, CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", dateTime.Day, dateTime.Month, dateTime.Year);
    }

    /// <summary>yyyy.MM.dd on the UTC clock.</summary>
    public static string GetYMD(long t)
        => string.Format(CultureInfo.InvariantCulture, "{0:yyyy.MM.dd}", StampToDateTime(t, false));

    /// <summary>
    /// The whole date-time is the single argument, so the localized pattern itself has to select
    /// the fields.
    /// </summary>
    public static string GetYMD2(long t) => Texts.GetStringFormatByKey("Common/YMD", StampToDateTime(t, true));

    /// <summary>
    /// Month, day, hour and minute without the year; a zero or negative stamp gives an empty text
    /// instead of a date.
    /// </summary>
    public static string GetYMD3(long t)
    {
        if (t <= 0)
            return string.Empty;
        var dateTime = StampToDateTime(t, true);
        // The minute goes in as text to keep its leading zero: 9:05 passes 9 and "05".
        return Texts.GetStringFormatByKey("Common/YMD1", dateTime.Month, dateTime.Day, dateTime.Hour, TwoDigits(dateTime.Minute));
    }

    public static string GetYMDD2(long t)
    {
        if (t <= 0)
            return string.Empty;
        var dateTime = StampToDateTime(t, true);
        // Argument 0 is the full date-time, followed by the hour and the padded minute.
        return Texts.GetStringFormatByKey("Common/YMDD2", dateTime, dateTime.Hour, TwoDigits(dateTime.Minute));
    }

    /// <summary>
    /// Shares the pattern "Common/YMD2" with YYYYMMDD2MDFormat, so both must keep passing month,
    /// then day. Zero is formatted like any other stamp.
    /// </summary>
    public static string GetMMDD(long timeStamp)
    {
        var dateTime = StampToDateTime(timeStamp, true);
        return Texts.GetStringFormatByKey("Common/YMD2", Decimal(dateTime.Month), Decimal(dateTime.Day));
    }

    public static string GetMDH(long timeStamp)
    {
        var dateTime = StampToDateTime(timeStamp, true);
        return Texts.GetStringFormatByKey("Common/YMD3", Decimal(dateTime.Month), Decimal(dateTime.Day), Decimal(dateTime.Hour));
    }

    public static string GetMDHM(long timeStamp)
    {
        var dateTime = StampToDateTime(timeStamp, true);
        return Texts.GetStringFormatByKey("Common/YMD4", Decimal(dateTime.Month), Decimal(dateTime.Day),
            Decimal(dateTime.Hour), Decimal(dateTime.Minute));
    }

    /// <summary>yyyy-MM-dd HH:mm:ss on the local clock.</summary>
    public static string LongToTime(long time)
        => StampToDateTime(time, true).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>"9:05 - 21:30" on the local clock: hours unpadded, minutes two digits.</summary>
    public static string GetOpenTimeStr(long startTime, long endTime)
    {
        var start = StampToDateTime(startTime, true);
        var end = StampToDateTime(endTime, true);
        // The longest result, such as "23:59 - 23:59", has 13 characters and fits the stack
        // buffer.
        var text = new TextBuilder(stackalloc char[32]);
        text.Append(start.Hour);
        text.Append(':');
        text.AppendTwoDigits(start.Minute);
        text.Append(" - ");
        text.Append(end.Hour);
        text.Append(':');
        text.AppendTwoDigits(end.Minute);
        return text.ToString();
    }

    /// <summary>Month and day of a "yyyyMMdd" text through "Common/YMD2"; empty when it cannot be read.</summary>
    public static string YYYYMMDD2MDFormat(string? timeStr)
    {
        // Eight characters keep both Substring calls in range; anything after the eighth is
        // ignored.
        if (timeStr == null || timeStr.Length < 8)
            return string.Empty;
        // Parsing drops leading zeros, so "0305" after the year yields 3 and 5. The year is not
        // read, and month and day are not range-checked.
        if (!DecimalText.TryParseInt(timeStr.Substring(4, 2), out int month) || !DecimalText.TryParseInt(timeStr.Substring(6, 2), out int day))
            return string.Empty;
        return Texts.GetStringFormatByKey("Common/YMD2", Decimal(month), Decimal(day));
    }

    /// <summary>The weekday name of 0 (Sunday) to 6; empty for other values.</summary>
    public static string GetWeekStr(int week)
        => week >= 0 && week < WeekdayKeys.Length ? Texts.GetStringByKey(WeekdayKeys[week], string.Empty) : string.Empty;

    /// <summary>The second set of weekday names; empty for other values.</summary>
    public static string GetWeekStr2(int week)
        => week >= 0 && week < WeekKeys.Length ? Texts.GetStringByKey(WeekKeys[week], string.Empty) : string.Empty;

    /// <summary>The part-of-day prefix of <paramref name="hour"/> followed by the slot "start-end".</summary>
    public static string GetTimeSlotPrefix(int hour, int endHour)
    {
        // The tests run in order and look at the start hour only: 9 to 11 gives prefix 2, 12 and
        // 13 prefix 3, 14 to 17 prefix 4, and 18 onward prefix 5.
        string prefixKey = hour < 9 ? "UI/Utils/TimeSlotPrefix1"
            : hour < 12 ? "UI/Utils/TimeSlotPrefix2"
            : hour < 14 ? "UI/Utils/TimeSlotPrefix3"
            : hour > 17 ? "UI/Utils/TimeSlotPrefix5"
            : "UI/Utils/TimeSlotPrefix4";
        return Texts.GetStringByKey(prefixKey, string.Empty) + Texts.GetStringFormatByKey("UI/Utils/TimeSlot", hour, endHour);
    }

    private static string TwoDigits(int value)
        => value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The pattern receives finished text, so a numeric format in its placeholder has no effect.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
