using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Client.CustomerService;
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Csc;

/// <summary>
/// General functions of the centre for the loaded game code: time stamps, durations, names, paths,
/// files, sizes and a text link. Times of day come from the device's clock.
/// </summary>
public static class CscCenterUtil
{
    const string MailPattern = @"^([\w-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([\w-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$";
    static readonly Regex Mail = new(MailPattern, RegexOptions.None, CscCenterPatterns.MatchTimeout);
    static readonly Regex Slashes = new("[/]{1,100}", RegexOptions.None, CscCenterPatterns.MatchTimeout);

    public static void Log(object? obj) { }

    /// <summary>1970-01-01 in the device's zone plus the stamp: milliseconds written as digits.</summary>
    public static DateTime StampToDateTime(string timeStamp) => DeviceClock.LocalOrigin.Add(new TimeSpan(long.Parse(timeStamp + "0000", CultureInfo.InvariantCulture)));

    /// <summary>1970-01-01 in the device's zone plus <paramref name="lTime"/> milliseconds.</summary>
    public static DateTime StampToDateTime(long lTime) => DeviceClock.LocalOrigin.AddMilliseconds(lTime);

    /// <summary>1970-01-01 plus <paramref name="lTime"/> milliseconds, no zone.</summary>
    public static DateTime Stamp2DateTime(long lTime) => DateTime.UnixEpoch.AddMilliseconds(lTime);

    /// <summary>Milliseconds since 1970 of the UTC clock.</summary>
    public static long GetTimeStamp() => (long)Math.Round((DeviceClock.UtcNow() - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>0 for Sunday to 6 for Saturday.</summary>
    public static int GetDayOfWeekByStamp(long lTime) => (int)StampToDateTime(lTime).DayOfWeek;

    /// <summary>Today's local date less the whole hours of the device's UTC offset, plus the given time of day, in milliseconds since 1970.</summary>
    public static long GetTimeStampByTodayTime(int hour, int minute, int second)
    {
        DateTime today = DeviceClock.LocalNow().Date;
        int offsetHours = (int)DeviceClock.TimeZone.GetUtcOffset(DeviceClock.UtcNow()).TotalHours;
        DateTime start = DateTime.SpecifyKind(today.AddHours(-offsetHours), DateTimeKind.Utc);
        return (long)(start - DateTime.UnixEpoch).TotalMilliseconds + hour * 3_600_000L + minute * 60_000L + second * 1000L;
    }

    public static long GetTimeStampByDateTime(DateTime time) => (long)(time - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Milliseconds from 1970-01-01 in the device's zone to <paramref name="time"/>.</summary>
    public static long GetTimeStampByDateTimeByZone(DateTime time) => (long)(time - DeviceClock.LocalOrigin).TotalMilliseconds;

    /// <summary>The minutes part (0 to 59) of the time between the two.</summary>
    public static int ExecDateDiff(DateTime dateBegin, DateTime dateEnd) => (dateEnd - dateBegin).Minutes;

    /// <summary>HH:MM:SS of a duration in milliseconds (a day added for an energy count-down; hours within a day when <paramref name="type"/> is above 0).</summary>
    public static string GetTimeByMillisecond(long time, bool isEnergyCD, int type)
    {
        int ms = unchecked((int)time);
        if (isEnergyCD) ms = unchecked(ms + 86_400_000);
        int hours = ms / 3_600_000;
        if (type > 0) hours %= 24;
        int minutes = ms % 3_600_000 / 60_000;
        int seconds = ms % 60_000 / 1000;
        return Two(hours) + ":" + Two(minutes) + ":" + Two(seconds);
    }

    static string Two(int part) => part <= 9 ? "0" + part : part.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every capital A to Z written "_" and its small letter.</summary>
    public static string ToUnderlineName(string str)
    {
        var result = new StringBuilder(str.Length + 8);
        foreach (char c in str)
        {
            if (c is >= 'A' and <= 'Z') result.Append('_').Append((char)(c + 32));
            else result.Append(c);
        }
        return result.ToString();
    }

    /// <summary>Back slashes written "/", and each run of slashes one "/".</summary>
    public static string PathNormalize(string path) => Slashes.Replace(path.Replace('\\', '/'), "/");

    public static bool ExistsDeleteFile(string path)
    {
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>The file's MD5 as 32 capital hex digits: a content check, not a secret.</summary>
    public static string GetFileMD5(string path)
    {
        using FileStream file = File.OpenRead(path);
        return Convert.ToHexString(System.Security.Cryptography.MD5.HashData(file));
    }

    public static string Guid() => Client.Sdk.VornSDKUtil.Guid();

    public static string RemoveLeft(string str, string left) => str.StartsWith(left, StringComparison.Ordinal) ? str[left.Length..] : str;

    public static string RemoveRight(string str, string right) => str.EndsWith(right, StringComparison.Ordinal) ? str[..^right.Length] : str;

    /// <summary>Calls <paramref name="handle"/> (parent, child) for each child in order; when <paramref name="deep"/>, a child's children right after it.</summary>
    public static void EachChildren(SceneObject parent, Action<SceneObject, SceneObject> handle, bool deep)
    {
        Transform transform = parent.transform;
        for (int i = 0; i < transform.childCount; i++)
        {
            SceneObject child = transform.GetChild(i).gameObject;
            handle(parent, child);
            if (deep) EachChildren(child, handle, true);
        }
    }

    /// <summary>Code units, those of 256 and above counted twice.</summary>
    public static int GetWordCount(string s)
    {
        int count = 0;
        foreach (char c in s) count += c >= 256 ? 2 : 1;
        return count;
    }

    /// <summary>The size in the largest unit up to PB that keeps it from 1024 up, rounded half to even: 1536 is "2KB".</summary>
    public static string GetSizeUnit(double size) => Client.Sdk.VornSDKUtil.GetSizeUnit(size);

    public static void Vibrate() => Handheld.Vibrate();

    /// <summary>"H:MM - H:MM" of two stamps in the device's zone.</summary>
    public static string GetOpenTimeStr(long startTime, long endTime)
    {
        DateTime start = StampToDateTime(startTime);
        DateTime end = StampToDateTime(endTime);
        return start.Hour + ":" + start.Minute.ToString("00", CultureInfo.InvariantCulture) + " - " + end.Hour + ":" + end.Minute.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Every file under the folder, a folder's files before its subfolders; with suffixes (".png") only those.</summary>
    public static List<string> GetDirectoryAllFiles(string path, List<string>? suffixs)
    {
        var files = new List<string>();
        Collect(path, suffixs, files);
        return files;
    }

    static void Collect(string folder, List<string>? suffixs, List<string> into)
    {
        foreach (string file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
            if (suffixs == null || suffixs.Count == 0 || suffixs.Contains(Path.GetExtension(file))) into.Add(PathNormalize(file));
        foreach (string sub in Directory.GetDirectories(folder).Order(StringComparer.Ordinal)) Collect(sub, suffixs, into);
    }

    public static bool IsMail(string str) => CscCenterPatterns.Matches(Mail, str);

    /// <summary>Underlines a text with a stretched copy showing underscores, and makes it a button calling <paramref name="onClickBtn"/>.</summary>
    public static void CreateLinkTextBtn(Text? text, Action onClickBtn)
    {
        if (text == null) return;
        Text underline = EngineObject.Instantiate(text, text.transform);
        underline.gameObject.name = "Underline";
        var rect = underline.rectTransform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        underline.text = "_";
        float textWidth = text.preferredWidth;
        float lineWidth = underline.preferredWidth;
        int n = lineWidth > 0 ? (int)Math.Round(textWidth / lineWidth, MidpointRounding.ToEven) : 0;
        Engine.Log.Info("textWidth:" + textWidth + " underlineWidth:" + lineWidth + " count:" + n);
        if (n > 1) underline.text = new string('_', n);
        Button button = text.gameObject.GetComponent<Button>() ?? text.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClickBtn);
    }
}
