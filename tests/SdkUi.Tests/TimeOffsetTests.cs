/*
 * Checks how VornSDKTimeOffsetUtil shifts clock times and weekdays inside text, and how it derives
 * the offset from the device and server zones. The constructor starts a headless engine and
 * supplies the texts; a case then sets the offset and runs one of two rewriters, for
 * {time#}/{week#} markers or for plain Chinese text. Offset and language service are shared static
 * state, so set-up must precede the rewrite.
 */
using Client.Foundation;
using Client.Sdk;
using Engine;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class TimeOffsetTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public TimeOffsetTests()
    {
        var service = VornSDKLanguageService.Instance;
        // The service is a singleton, so the empty dictionary keeps a next-day text set by another
        // test out of this one.
        service.SetLangFromGame(new Dictionary<string, string>());
        ResourceRegistry.Register(VornSDKLanguageService.LocalizationFolder + "CN/days", new TextAsset("days",
            "h\nCommon/Sunday¦Sun\nCommon/Monday¦Mon\nCommon/Tuesday¦Tue\nCommon/Wednesday¦Wed\nCommon/Thursday¦Thu\n" +
            "Common/Friday¦Fri\nCommon/Saturday¦Sat\nTimeOffset/TheNextDay¦next({0})\n"));
    }

    public void Dispose()
    {
        _engine.Dispose();
        PlayerPrefs.DeleteAll();
    }

    /// <summary>
    /// Offsets count in whole hours, cut toward zero: 90 acts as 60 and -30 as 0. At -180, 01:00
    /// falls back to 22:00 of the day before, so 05:00, now 02:00, lies a day after it and takes
    /// the next-day text. Hour 24, weekday 7 and non-ASCII digits leave the marker as written.
    /// </summary>
    public static TheoryData<int, string, string> MarkerCases => new()
    {
        { 0, "{time#9:05}", "09:05" },
        { 0, "{time#21:30:15}", "21:30:15" },
        { 0, "{week#0}", "Sun" },
        { 0, "no markers", "no markers" },
        { 60, "{time#23:30}{week#1}", "00:30Tue" },
        { 90, "{time#23:30}{week#1}", "00:30Tue" },
        { -30, "{time#23:30}{week#1}", "23:30Mon" },
        { -180, "{time#01:00}-{time#05:00}", "22:00-next(02):00" },
        { 60, "at {time#24:00} {week#7}", "at {time#24:00} {week#7}" },
        { 60, "{time#١٢:00}", "{time#١٢:00}" },
        { 120, "{week#6} {time#10:00} {week#6}", "Sat 12:00 Sat" },
    };

    [Theory]
    [MemberData(nameof(MarkerCases))]
    public void MarkersAreRewrittenByWholeHoursWithTheDayCarried(int shift, string source, string expected)
    {
        VornSDKTimeOffsetUtil.SetOffsetMinutes(shift);
        Assert.Equal(expected, VornSDKTimeOffsetUtil.AttachTimeOffsetWithWildCard(source));
    }

    /// <summary>
    /// A weekday directly before the time is carried with it, so 23:00 plus two hours turns
    /// Saturday into Sunday; a space between them leaves the day alone.
    /// </summary>
    public static TheoryData<int, string, string> ChineseCases => new()
    {
        { 120, "每周六23:00", "每周日1:00" },
        { 120, "每周六 23:00", "每周六 1:00" },
        { 120, "礼拜天23:00", "礼拜一1:00" },
        { 180, "10:00 and 13:00", "13:00 and 16:00" },
        { 0, "星期三", "星期三" },
        { -120, "每天01:30", "每天23:30" },
    };

    [Theory]
    [MemberData(nameof(ChineseCases))]
    public void ChineseTextsShiftTheirTimesAndWeekdays(int shift, string source, string expected)
    {
        VornSDKTimeOffsetUtil.SetOffsetMinutes(shift);
        Assert.Equal(expected, VornSDKTimeOffsetUtil.AttachTimeOffset(source));
    }

    [Fact]
    public void InitReadsSevenHoursFiftyNineMinutesAsEightHoursAndTheStoredServerZone()
    {
        // The extra 30 seconds hold the truncated minute at 59 although time passes between the
        // two clock readings.
        DeviceClock.LocalNow = () => DateTime.UtcNow + new TimeSpan(7, 59, 30);
        VornSDKTimeOffsetUtil.Init();
        Assert.Equal((480, 480, 0), (VornSDKTimeOffsetUtil.OffsetMinOfClientTimeZone, VornSDKTimeOffsetUtil.OffsetMinOfServerTimeZone,
            VornSDKTimeOffsetUtil.OffsetMinClientFromServer));
        Assert.Contains(_engine.Log.Entries, e => e.Message.StartsWith(" Client time offset is 07:59:") && e.Message.EndsWith(", approximately regarded as 8 hours."));

        VornSDKTimeOffsetUtil.UpdateOffsetMinOfServerTimeZone(-300);
        Assert.Equal((-300, 780), (VornSDKTimeOffsetUtil.OffsetMinOfServerTimeZone, VornSDKTimeOffsetUtil.OffsetMinClientFromServer));
        DeviceClock.LocalNow = () => DateTime.UtcNow + new TimeSpan(5, 30, 30);
        VornSDKTimeOffsetUtil.Init();
        Assert.Equal((330, -300), (VornSDKTimeOffsetUtil.OffsetMinOfClientTimeZone, VornSDKTimeOffsetUtil.OffsetMinOfServerTimeZone));
    }

    /// <summary>
    /// Each part wraps alone: 50+20 gives 10 without raising the hour, and 5-10 gives 55. In the
    /// string form, text that is no number counts as 0.
    /// </summary>
    [Fact]
    public void SimpleTimeHelpersWrapEachPartWithoutCarry()
    {
        int h = 23, m = 50, s = 5;
        VornSDKTimeOffsetUtil.CalculateTimeOffsetInSimpleTime(ref h, ref m, ref s, 2, 20, -10);
        Assert.Equal((1, 10, 55), (h, m, s));
        string hs = "x", ms = "7", ss = "59";
        VornSDKTimeOffsetUtil.CalculateTimeOffsetInSimpleTime(ref hs, ref ms, ref ss, 0, 0, 1);
        Assert.Equal(("00", "07", "00"), (hs, ms, ss));
        Assert.Equal("ac", VornSDKTimeOffsetUtil.RemoveString("a-b-c", new[] { "b", "-" }));
    }
    /// <summary>
    /// string.Format would throw on these texts, so the hour replaces a literal {0} and the rest
    /// stays: "({0}} {1}" becomes "(02} {1}" for markers, but "(2} {1}" for plain text, whose hours
    /// are not padded.
    /// </summary>
    public static TheoryData<string, bool, string, string> StrayBraceCases => new()
    {
        { "{", true, "{time#01:00}-{time#05:00}", "22:00-{:00" },
        { "({0}} {1}", true, "{time#01:00}-{time#05:00}", "22:00-(02} {1}:00" },
        { "{", false, "每天01:00-05:00", "每天22:00-{:00" },
        { "({0}} {1}", false, "每天01:00-05:00", "每天22:00-(2} {1}:00" },
    };

    [Theory]
    [MemberData(nameof(StrayBraceCases))]
    public void ANextDayTextWithAStrayBraceHasItsHourPutInLiterally(string nextDay, bool markers, string source, string expected)
    {
        VornSDKLanguageService.Instance.SetLangFromGame(new Dictionary<string, string> { ["TimeOffset/TheNextDay"] = nextDay });
        VornSDKTimeOffsetUtil.SetOffsetMinutes(-180);
        string rewritten = markers ? VornSDKTimeOffsetUtil.AttachTimeOffsetWithWildCard(source) : VornSDKTimeOffsetUtil.AttachTimeOffset(source);
        Assert.Equal(expected, rewritten);
    }
}
