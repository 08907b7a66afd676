using System.Globalization;

namespace Client.Foundation;

/// <summary>Remaining times and durations as texts. Durations are milliseconds unless a name says seconds.</summary>
public sealed partial class Util
{
    private const string DayKey = "Common/Day";
    private const string HourKey = "Common/hour";
    private const string MinuteKey = "Common/minute";
    private const string SecondKey = "Common/second";
    private const string ZeroClock = "00:00:00";

    /// <summary>
    /// H:M:S (hours modulo 24 when <paramref name="type"/> is above 0) or total minutes and seconds;
    /// an energy refill counts one day more. Negative times show 00:00:00.
    /// </summary>
    public static string GetTimeByMillisecond(long time, bool isEnergyCD, int type, bool showHour)
    {
        long t = isEnergyCD ? time + MS_A_DAY : time;
        if (t < 0)
            return ZeroClock;
        var text = new TextBuilder(stackalloc char[32]);
        if (showHour)
        {
            long hours = t / 3600000;
            if (type > 0)
                hours %= 24;
            text.AppendTwoDigits(hours);
            text.Append(':');
            text.AppendTwoDigits(t / 60000 % 60);
        }
        else
        {
            text.AppendTwoDigits(t / 60000);
        }
        text.Append(':');
        text.AppendTwoDigits(t / 1000 % 60);
        return text.ToString();
    }

    /// <summary>The pattern "Util/TimeCountDown" + type with days, hours, minutes and seconds.</summary>
    public static string GetDayTimeByMillisecond(long time, int type)
    {
        long rest = time % MS_A_DAY;
        return Texts.GetStringFormatByKey("Util/TimeCountDown" + type.ToString(CultureInfo.InvariantCulture),
            time / MS_A_DAY, rest / 3600000, rest % 3600000 / 60000, rest % 60000 / 1000);
    }

    /// <summary>Whole hours or minutes under a day, else days and hours.</summary>
    public static string GetLeftTimeByMillisecond(long time)
    {
        if (time < MS_A_DAY)
        {
            return time / 1000 >= 3600
                ? Texts.GetStringFormatByKey("Util/Hour", time / 3600000)
                : Texts.GetStringFormatByKey("Util/Minute", time / 60000 % 60);
        }
        return Texts.GetStringFormatByKey("Util/TimeCountDown1", time / MS_A_DAY, time % MS_A_DAY / 3600000);
    }

    /// <summary>HH:MM:SS of the time within the day, with the number of days and the day word in front from one day on.</summary>
    public static string GetDayTimeByMillisecondNew(long time)
    {
        if (time < 0)
            return ZeroClock;
        var text = new TextBuilder(stackalloc char[64]);
        long days = time / MS_A_DAY;
        if (days > 0)
        {
            text.Append(days);
            text.Append(Texts.GetStringByKey(DayKey, string.Empty));
        }
        long rest = time % MS_A_DAY;
        text.AppendTwoDigits(rest / 3600000);
        text.Append(':');
        text.AppendTwoDigits(rest % 3600000 / 60000);
        text.Append(':');
        text.AppendTwoDigits(rest % 60000 / 1000);
        return text.ToString();
    }

    /// <summary>Minutes and seconds of a time in seconds; minutes get a "0" in front below ten minutes.</summary>
    public static string GetTimeBysecond(int time)
    {
        var text = new TextBuilder(stackalloc char[32]);
        if (time < 600)
            text.Append('0');
        text.Append(time / 60);
        text.Append(':');
        text.AppendTwoDigits(time % 60);
        return text.ToString();
    }

    /// <summary>mm:ss:cc with hundredths of a second.</summary>
    public static string GetTimeBysecond2(long time) => MinutesSecondsHundredths(time, ':', ':');

    /// <summary>mm′ss″cc with hundredths of a second.</summary>
    public static string GetTimeBysecond3(long time) => MinutesSecondsHundredths(time, '′', '″');

    /// <summary>Up to four localised units, leaving out units that are 0; works on the low 32 bits of the time.</summary>
    public static string GetTimeFormat(long time)
    {
        int t = unchecked((int)time);
        int s = t / 1000;
        var text = new TextBuilder(stackalloc char[64]);
        if (t < 60000)
        {
            AppendUnit(ref text, s, SecondKey, false);
        }
        else if (t < 3600000)
        {
            int minutes = t / 60000;
            AppendUnit(ref text, minutes, MinuteKey, false);
            AppendUnit(ref text, s - 60 * minutes, SecondKey, true);
        }
        else if (t < MS_A_DAY)
        {
            int hours = t / 3600000;
            int rest = s - 3600 * hours;
            AppendUnit(ref text, hours, HourKey, false);
            AppendUnit(ref text, rest / 60, MinuteKey, true);
            AppendUnit(ref text, rest % 60, SecondKey, true);
        }
        else
        {
            int days = t / (int)MS_A_DAY;
            int rest = s - 86400 * days;
            AppendUnit(ref text, days, DayKey, false);
            AppendUnit(ref text, rest / 3600, HourKey, true);
            AppendUnit(ref text, rest % 3600 / 60, MinuteKey, true);
            AppendUnit(ref text, rest % 60, SecondKey, true);
        }
        return text.ToString();
    }

    /// <summary>At most two localised units of the full 64-bit time.</summary>
    public static string GetTimeFormat2(long time)
    {
        var text = new TextBuilder(stackalloc char[64]);
        if (time >= MS_A_DAY)
        {
            AppendUnit(ref text, time / MS_A_DAY, DayKey, false);
            AppendUnit(ref text, time % MS_A_DAY / 3600000, HourKey, true);
        }
        else if (time >= 3600000)
        {
            AppendUnit(ref text, time / 3600000, HourKey, false);
            AppendUnit(ref text, time % 3600000 / 60000, MinuteKey, true);
        }
        else if (time < 60000)
        {
            AppendUnit(ref text, time / 1000, SecondKey, false);
        }
        else
        {
            AppendUnit(ref text, time / 60000, MinuteKey, false);
            AppendUnit(ref text, time % 60000 / 1000, SecondKey, true);
        }
        return text.ToString();
    }

    /// <summary>The units of <see cref="GetTimeFormat"/> joined by colons; from one hour on the seconds are left out.</summary>
    public static string GetTimeFormat3(long time)
    {
        int t = unchecked((int)time);
        int s = t / 1000;
        var text = new TextBuilder(stackalloc char[32]);
        if (t < 60000)
        {
            text.Append("00:");
            text.AppendTwoDigits(ToInt16(s));
        }
        else if (t < 3600000)
        {
            int minutes = t / 60000;
            text.Append(ToInt16(minutes));
            text.Append(':');
            text.AppendTwoDigits(ToInt16(s - 60 * minutes));
        }
        else if (t < MS_A_DAY)
        {
            int hours = t / 3600000;
            int minutes = (s - 3600 * hours) / 60;
            text.Append(ToInt16(hours));
            text.Append(':');
            if (ToInt16(minutes) > 0)
            {
                text.Append(minutes);
                text.Append(':');
            }
        }
        else
        {
            int days = t / (int)MS_A_DAY;
            int hours = (s - 86400 * days) / 3600;
            text.Append(ToInt16(days));
            text.Append(':');
            if (ToInt16(hours) > 0)
            {
                text.Append(hours);
                text.Append(':');
            }
        }
        return text.ToString();
    }

    /// <summary>Days and the day word always, then the remaining hours when there are any.</summary>
    public static string GetTimeFormatByHour(int timeHour)
    {
        var text = new TextBuilder(stackalloc char[64]);
        text.Append(timeHour / 24);
        text.Append(Texts.GetStringByKey(DayKey, string.Empty));
        int rest = timeHour % 24;
        if (rest > 0)
        {
            text.Append(rest);
            text.Append(Texts.GetStringByKey(HourKey, string.Empty));
        }
        return text.ToString();
    }

    /// <summary>A real duration on the game calendar: 6 real days make a game year of 360 game days.</summary>
    public static string GetDaysStrByTimeInGame(long time)
    {
        float realDays = time / 86400000f;
        int years = (int)realDays / 6;
        int days = (int)(realDays % 6 * 60);
        var text = new TextBuilder(stackalloc char[64]);
        if (years >= 1)
        {
            text.Append(years);
            text.Append(Texts.GetStringByKey("Common/YY", string.Empty));
        }
        text.Append(days);
        text.Append(Texts.GetStringByKey(DayKey, string.Empty));
        return text.ToString();
    }

    /// <summary>"{days}天 {hh}:{mm}".</summary>
    public static string ToTime(TimeSpan timeSpan)
        => string.Format(CultureInfo.InvariantCulture, "{0}天 {1:d2}:{2:d2}", timeSpan.Days, timeSpan.Hours, timeSpan.Minutes);

    /// <summary>Minutes with two decimals and thousands separators (1.50 for 90 seconds).</summary>
    public static string GetMinStrFromSec(int sec)
        => string.Format(CultureInfo.InvariantCulture, "{0:N2}", sec / 60f);

    /// <summary>m:s with a "0" in front of each part that is 9 or less.</summary>
    public static string GetMinStrFromSec2(int sec)
    {
        var text = new TextBuilder(stackalloc char[32]);
        text.AppendTwoDigits(sec / 60);
        text.Append(':');
        text.AppendTwoDigits(sec % 60);
        return text.ToString();
    }

    private static LanguageService Texts => LanguageService.Instance;

    private static string MinutesSecondsHundredths(long time, char afterMinutes, char afterSeconds)
    {
        var text = new TextBuilder(stackalloc char[32]);
        if (time <= 599999)
            text.Append('0');
        text.Append(time / 60000);
        text.Append(afterMinutes);
        text.AppendTwoDigits(time / 1000 % 60);
        text.Append(afterSeconds);
        text.AppendTwoDigits(time / 10 - time / 1000 * 100);
        return text.ToString();
    }

    /// <summary>A number and its unit word; an optional part is left out when the number is 0 or less.</summary>
    private static void AppendUnit(ref TextBuilder text, long value, string unitKey, bool optional)
    {
        short number = ToInt16(value);
        if (optional && number <= 0)
            return;
        text.Append(number);
        text.Append(Texts.GetStringByKey(unitKey, string.Empty));
    }

    /// <summary>The unit texts carry 16-bit numbers; a larger one is an overflow reported to the caller.</summary>
    private static short ToInt16(long value) => checked((short)value);
}
