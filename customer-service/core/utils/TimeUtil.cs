using Client.Foundation;
using Engine;
using VornAccount;

namespace Client.CustomerService;

/// <summary>
/// The centre's times, in milliseconds, shifted by its own time-zone offset (the state store's
/// <c>timezone</c>), and a guard against refetching within a second. Reads the device's clocks, so
/// tests set the time.
/// </summary>
public static class TimeUtil
{
    /// <summary>UTC milliseconds of the last <see cref="isFastRequest"/> that answered false; 0 before.</summary>
    public static long lastRequestTime;

    static TimeUtil() => EngineHost.ProcessReset += () => lastRequestTime = 0;

    /// <summary>True when 1 to 999 ms passed since the last call that answered false; otherwise remembers now and answers false.</summary>
    public static bool isFastRequest()
    {
        long now = (long)Math.Round((DeviceClock.UtcNow() - DateTime.UnixEpoch).TotalMilliseconds);
        long passed = now - lastRequestTime;
        if (passed is > 0 and < 1000) return true;
        lastRequestTime = now;
        return false;
    }

    /// <summary>Whole seconds from 1970-01-01 to <paramref name="time"/> less the centre's offset, in milliseconds.</summary>
    public static long GetTimeSpan(DateTime time)
    {
        DateTime shifted = time.AddMilliseconds(-VornCSCDataManager.Instance.timezone);
        long seconds = (long)(shifted - DateTime.UnixEpoch).TotalSeconds;
        return seconds * 1000;
    }

    /// <summary>A server time shown in the centre's zone: "yyyy-MM-dd HH:mm", with ":ss" unless <paramref name="ignoreSecond"/>.</summary>
    public static string ConvertLongToDateTim(long time, bool ignoreSecond)
    {
        Log.Info("time:" + time);
        DateTime shown = DateTime.UnixEpoch.AddMilliseconds(time + VornCSCDataManager.Instance.timezone);
        return shown.ToString(ignoreSecond ? "yyyy-MM-dd HH:mm" : "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
    }
}
