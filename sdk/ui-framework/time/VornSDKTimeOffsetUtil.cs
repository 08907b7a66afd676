/*
 * Turns times and weekdays in display texts into shifted ones and keeps the time zone offsets of
 * device and server. Both rewriters read the shift that SetOffsetMinutes stores; until it is
 * called the shift is 0. The zone offsets worked out by Init are only exposed as properties and do
 * not feed the shift, so a caller has to pass it in. Each rewriter goes over the times first,
 * adding up the days they carry, and only then moves the weekdays by that sum. The rest are match
 * tests and small date and clock helpers that do not use the stored shift.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Client.Foundation;
using Engine;

namespace Client.Sdk;

/// <summary>
/// Shifts the clock times and weekdays written in texts from the server's time zone by a set number
/// of minutes (whole hours only), carrying a day over to the weekday. Two forms: markers
/// ({time#hh:mm}, {week#d}) and Chinese texts with bare times and weekday words. Main thread only.
/// </summary>
public static partial class VornSDKTimeOffsetUtil
{
    public const string ServerTimeZoneKey = "OffsetMinOfServerTimeZone";
    const string NextDayKey = "TimeOffset/TheNextDay";
    /// <summary>
    /// Minutes ahead of UTC, so 8 hours; Init uses it while no server offset is saved in the
    /// preferences.
    /// </summary>
    const int DefaultServerOffset = 480;

    private static int _OffsetMinOfServerTimeZone;
    private static int _OffsetMinOfClientTimeZone;
    /// <summary>
    /// Client minus server: a device at 540 and a server at 480 give 60, positive when the device's
    /// zone is ahead.
    /// </summary>
    private static int _OffsetMinClientFromServer;
    private static int mOffsetMinutes;

    /// <summary>
    /// The index is the day number with Sunday as 0, the same order as the language keys below and
    /// the digit in {week#d}; the modulo-7 arithmetic relies on it.
    /// </summary>
    public static readonly List<string> DayInWeekList = new() { "日", "一", "二", "三", "四", "五", "六" };

    public static readonly List<string> MultiLangKey_DayInWeek = new()
    {
        "Common/Sunday", "Common/Monday", "Common/Tuesday", "Common/Wednesday", "Common/Thursday", "Common/Friday", "Common/Saturday",
    };

    public const string REGEX_TIME = @"{time#(20|21|22|23|[0-1]?\d):[0-5]?\d(:[0-5]?\d)?}";
    public const string REGEX_WEEK = "{week#[0-6]}";
    public const string REGEX_TIME_IN_WEEK =
        @"({week#[0-6]})*?\S*?({time#(20|21|22|23|[0-1]?\d):[0-5]?\d(:[0-5]?\d)?})*?\S*?({week#[0-6]})*?\S*?({time#(20|21|22|23|[0-1]?\d):[0-5]?\d(:[0-5]?\d)?})*?";
    const string ChineseTime = @"(20|21|22|23|[0-1]?\d):[0-5]?\d(:[0-5]?\d)?";
    /// <summary>
    /// The match has to end in the single character that names the day, because AttachTimeOffset
    /// reads and replaces just that last character.
    /// </summary>
    const string ChineseWeek = "每?(周|星期|礼拜)(一|二|三|四|五|六|(日|天))";
    const string ChineseWeekOrDailyWithTime = @"(每(日|天)|每?(周|星期|礼拜)(一|二|三|四|五|六|(日|天)))\S*?(20|21|22|23|[0-1]?\d):[0-5]?\d(:[0-5]?\d)?";

    // Texts are culture-free: a digit is 0 to 9 only, not any script's decimal digit.
    static readonly Regex TimeMarker = Pattern(REGEX_TIME);
    static readonly Regex WeekMarker = Pattern(REGEX_WEEK);
    static readonly Regex TimeInWeekMarker = Pattern(REGEX_TIME_IN_WEEK);
    static readonly Regex TimeText = Pattern(ChineseTime);
    static readonly Regex WeekText = Pattern(ChineseWeek);
    static readonly Regex WeekOrDailyWithTimeText = Pattern(ChineseWeekOrDailyWithTime);

    /// <summary>
    /// Clears the offsets but not the saved preference, so Init has to run again after a reset and
    /// then finds the saved server offset.
    /// </summary>
    static VornSDKTimeOffsetUtil() => EngineHost.ProcessReset += () =>
    {
        _OffsetMinOfServerTimeZone = 0;
        _OffsetMinOfClientTimeZone = 0;
        _OffsetMinClientFromServer = 0;
        mOffsetMinutes = 0;
    };

    static Regex Pattern(string pattern) => new(pattern.Replace(@"\d", "[0-9]"), RegexOptions.CultureInvariant | RegexOptions.Compiled);

    public static int OffsetMinOfServerTimeZone => _OffsetMinOfServerTimeZone;

    public static int OffsetMinOfClientTimeZone => _OffsetMinOfClientTimeZone;

    public static int OffsetMinClientFromServer => _OffsetMinClientFromServer;

    /// <summary>Works out the device's and the server's offsets from UTC in minutes.</summary>
    public static void Init()
    {
        TimeSpan difference = DeviceClock.LocalNow() - DeviceClock.UtcNow();
        int hours = difference.Days * 24 + difference.Hours;
        int minutes = difference.Minutes;
        // The local time is read before UTC, so the difference can fall just short of a whole
        // hour. With 7:59:59.9, Hours is 7 and Minutes 59, which is taken as 8 hours and 0
        // minutes. Negative differences have minutes of 0 or below and skip this step.
        if (minutes >= 0 && Math.Abs(60 - minutes) <= 1)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, " Client time offset is {0}, approximately regarded as {1} hours.", difference, hours + 1));
            hours++;
            minutes = 0;
        }
        _OffsetMinOfClientTimeZone = hours * 60 + minutes;
        _OffsetMinOfServerTimeZone = PlayerPrefs.HasKey(ServerTimeZoneKey) ? PlayerPrefs.GetInt(ServerTimeZoneKey) : DefaultServerOffset;
        _OffsetMinClientFromServer = _OffsetMinOfClientTimeZone - _OffsetMinOfServerTimeZone;
    }

    /// <summary>
    /// Saves the value for the next Init and refreshes the difference at once. The device offset is
    /// not read again, so before Init it still counts as 0 here.
    /// </summary>
    public static void UpdateOffsetMinOfServerTimeZone(int value)
    {
        PlayerPrefs.SetInt(ServerTimeZoneKey, value);
        _OffsetMinOfServerTimeZone = value;
        _OffsetMinClientFromServer = _OffsetMinOfClientTimeZone - value;
    }

    public static void SetOffsetMinutes(int offsetMinutes)
    {
        Log.Info("账号中心：外部设置了SetOffsetMinutes" + offsetMinutes);
        mOffsetMinutes = offsetMinutes;
    }

    /// <summary>Rewrites the time and weekday markers of a text by the shift.</summary>
    public static string AttachTimeOffsetWithWildCard(string strSource)
    {
        // Null or empty text fails both tests and comes back as it was. Text with weekday markers
        // only still needs them replaced by day names, hence the call with 0 days.
        if (!IsTimeWithWildCard(strSource)) return IsWeekWithWildCard(strSource) ? ReplaceWeekStr(strSource, 0) : strSource;
        // Integer division drops the remainder towards zero: 90 gives 1 and -90 gives -1.
        int shift = mOffsetMinutes / 60;
        int totalFlag = 0;
        var output = new StringBuilder(strSource.Length + 16);
        int copied = 0;
        foreach (Match match in TimeMarker.Matches(strSource))
        {
            string[] halves = match.Value.Split('#');
            if (halves.Length != 2) return output.Append(strSource, copied, strSource.Length - copied).ToString();
            string[] parts = halves[1].Split(':');
            int h = ParseOrZero(parts[0]) + shift;
            // Adding 24 keeps the remainder from going negative, which holds for h down to -24.
            int hour = (h + 24) % 24;
            string hourText = hour <= 9 ? "0" + hour.ToString(CultureInfo.InvariantCulture) : hour.ToString(CultureInfo.InvariantCulture);
            // Days carried by this time. With a shift of 2, 23:30 has h = 25, giving hour 01 and
            // flag 1; with a shift of -2, 01:00 has h = -1, giving hour 23 and flag -1.
            int dayFlag = h < 0 ? -1 : h / 24;
            totalFlag += dayFlag;
            output.Append(strSource, copied, match.Index - copied);
            // True just when the earlier times have a negative sum, so the weekday will move back
            // and this time lies a day after it. With a shift of -2, 01:00 to 05:00 gives 23 with
            // sum -1, then 03 with flag 0; as -1 is below 0, the 03 goes into the next-day text.
            output.Append(totalFlag < dayFlag ? NextDayText().Replace("{0}", hourText) : hourText);
            // Minutes and seconds are copied unchanged; the last part still holds the marker's
            // closing brace, which is removed.
            for (int i = 1; i < parts.Length; i++)
                output.Append(':').Append(i == parts.Length - 1 ? parts[i].Replace("{", "").Replace("}", "") : parts[i]);
            copied = match.Index + match.Length;
        }
        output.Append(strSource, copied, strSource.Length - copied);
        // Has to come after the loop, since the sum is complete only once the last time has been
        // read.
        return ReplaceWeekStr(output.ToString(), totalFlag);
    }

    /// <summary>Replaces each weekday marker by the name of its day moved by <paramref name="totalFlag"/> days.</summary>
    public static string ReplaceWeekStr(string strSource, int totalFlag)
    {
        var output = new StringBuilder(strSource.Length + 16);
        int copied = 0;
        foreach (Match match in WeekMarker.Matches(strSource))
        {
            string[] parts = match.Value.Replace("{", "").Replace("}", "").Split('#');
            if (parts.Length != 2 || parts[1].Length != 1 || parts[1][0] < '0' || parts[1][0] > '6') break;
            // The remainder keeps its sign in C#, so 7 is added before the second modulo: Sunday
            // moved by -1 gives -1, then 6, Saturday.
            int index = ((parts[1][0] - '0' + totalFlag) % 7 + 7) % 7;
            output.Append(strSource, copied, match.Index - copied);
            output.Append(VornSDKLanguageService.Instance.GetStringByKey(MultiLangKey_DayInWeek[index], ""));
            copied = match.Index + match.Length;
        }
        return output.Append(strSource, copied, strSource.Length - copied).ToString();
    }

    /// <summary>Rewrites the bare times of a Chinese text by the shift, and its weekday words when a day is carried.</summary>
    public static string AttachTimeOffset(string strSource)
    {
        // Text without a time is returned unchanged even if it names weekdays. Unlike the marker
        // tests, this one throws on null.
        if (!IsTime(strSource)) return strSource;
        int shift = mOffsetMinutes / 60;
        int sum = 0;
        var output = new StringBuilder(strSource.Length + 16);
        int copied = 0;
        foreach (Match match in TimeText.Matches(strSource))
        {
            string[] parts = match.Value.Split(':');
            int h = ParseOrZero(parts[0]) + shift;
            int hour = (h + 24) % 24;
            int dayFlag = h < 0 ? -1 : h / 24;
            sum += dayFlag;
            output.Append(strSource, copied, match.Index - copied);
            // Hours are not padded here, so 08:00 with a shift of 1 becomes 9:00.
            string hourText = hour.ToString(CultureInfo.InvariantCulture);
            output.Append(sum < dayFlag ? NextDayText().Replace("{0}", hour.ToString(CultureInfo.InvariantCulture)) : hourText);
            for (int i = 1; i < parts.Length; i++) output.Append(':').Append(parts[i]);
            copied = match.Index + match.Length;
        }
        string rewritten = output.Append(strSource, copied, strSource.Length - copied).ToString();
        // Weekday words change only if days were carried and a weekday or daily word is followed
        // by a time with no white space between. Daily words pass this test but do not match
        // WeekText, so they stay.
        if (sum == 0 || !WeekOrDailyWithTimeText.IsMatch(rewritten)) return rewritten;
        var days = new StringBuilder(rewritten.Length);
        copied = 0;
        foreach (Match match in WeekText.Matches(rewritten))
        {
            string last = match.Value[^1..];
            // Both characters for Sunday map to 0, and the list's own one is written back. With a
            // shift of 2, 周六23:00 becomes 周日1:00: the sum is 1, and 6 + 1 wraps to 0.
            int index = last == "天" ? 0 : DayInWeekList.IndexOf(last);
            days.Append(rewritten, copied, match.Index - copied);
            days.Append(match.Value, 0, match.Length - 1).Append(DayInWeekList[((index + sum) % 7 + 7) % 7]);
            copied = match.Index + match.Length;
        }
        return days.Append(rewritten, copied, rewritten.Length - copied).ToString();
    }

    public static bool IsTimeWithWildCard(string? str) => !string.IsNullOrEmpty(str) && TimeMarker.IsMatch(str);

    public static bool IsWeekWithWildCard(string? str) => !string.IsNullOrEmpty(str) && WeekMarker.IsMatch(str);

    public static bool IsWeekOrTimeWithWildCard(string? str) => !string.IsNullOrEmpty(str) && TimeInWeekMarker.IsMatch(str);

    public static MatchCollection MatchTimeWithWildCard(string str) => TimeMarker.Matches(str);

    public static MatchCollection MatchWeekWithWildCard(string str) => WeekMarker.Matches(str);

    public static bool IsTime(string str) => TimeText.IsMatch(str);

    public static bool IsWeek(string str) => WeekText.IsMatch(str);

    public static bool IsWeekOrTime(string str) => WeekOrDailyWithTimeText.IsMatch(str);

    public static MatchCollection MatchTime(string str) => TimeText.Matches(str);

    public static MatchCollection MatchWeek(string str) => WeekText.Matches(str);

    /// <summary>
    /// Targets are removed in turn, each from the result of the one before, so their order matters:
    /// removing "b" and then "ac" from "abc" leaves nothing. An empty target makes Replace throw.
    /// </summary>
    public static string RemoveString(string str, string[] targets)
    {
        foreach (string target in targets) str = str.Replace(target, "");
        return str;
    }

    public static DateTime CalculateTimeOffsetDateTime(DateTime dateTime, int offsetHours, int offsetMinutes, int offsetSeconds) =>
        dateTime + new TimeSpan(offsetHours, offsetMinutes, offsetSeconds);

    /// <summary>
    /// A year, month or day of 0 stands for today's on the device clock. Hour, minute and second
    /// wrap without changing the date, while the offsets are then added with full carry. Negative
    /// parts or a day the month lacks make the constructor throw.
    /// </summary>
    public static DateTime CalculateTimeOffsetDateTime(int year, int month, int day, int hour, int minute, int second,
        int offsetHours, int offsetMinutes, int offsetSeconds)
    {
        DateTime now = DeviceClock.LocalNow();
        var local = new DateTime(year == 0 ? now.Year : year, month == 0 ? now.Month : month, day == 0 ? now.Day : day,
            hour % 24, minute % 60, second % 60, DateTimeKind.Unspecified);
        return CalculateTimeOffsetDateTime(local, offsetHours, offsetMinutes, offsetSeconds);
    }

    /// <summary>
    /// Each part wraps on its own, with no carry between them. The added period keeps small
    /// negative sums in range: hour 1 with offset -3 gives 22.
    /// </summary>
    public static void CalculateTimeOffsetInSimpleTime(ref int hour, ref int minute, ref int second, int offsetHours, int offsetMinutes, int offsetSeconds)
    {
        hour = (hour + offsetHours + 24) % 24;
        minute = (minute + offsetMinutes + 60) % 60;
        second = (second + offsetSeconds + 60) % 60;
    }

    public static void CalculateTimeOffsetInSimpleTime(ref string hourStr, ref string minuteStr, ref string secondStr,
        int offsetHours, int offsetMinutes, int offsetSeconds)
    {
        int hour = ParseOrZero(hourStr), minute = ParseOrZero(minuteStr), second = ParseOrZero(secondStr);
        CalculateTimeOffsetInSimpleTime(ref hour, ref minute, ref second, offsetHours, offsetMinutes, offsetSeconds);
        hourStr = ExtendTimeStr(hour);
        minuteStr = ExtendTimeStr(minute);
        secondStr = ExtendTimeStr(second);
    }

    public static string ExtendTimeStr(int timePart) =>
        timePart > 9 ? timePart.ToString(CultureInfo.InvariantCulture) : string.Format(CultureInfo.InvariantCulture, "0{0}", timePart);

    // A translated text, not a format: its "{0}" is replaced literally, so a stray brace stays plain text.
    static string NextDayText() => VornSDKLanguageService.Instance.GetStringByKey(NextDayKey, "");

    /// <summary>
    /// Null, empty, overflowing or non-numeric text, including digits with spaces around them,
    /// counts as 0 instead of throwing.
    /// </summary>
    static int ParseOrZero(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
