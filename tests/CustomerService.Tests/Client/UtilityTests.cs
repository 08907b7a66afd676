/*
 * Checks the client's helper classes for time, text, paths, files and scene traversal against
 * fixed inputs and exact results. The constructor routes the static DeviceClock through a field,
 * so a test moves time by assigning that field, and Dispose puts the clock back and removes the
 * temporary folder. xUnit builds a new instance for each test case, so each row starts at the same
 * noon with a folder name of its own. Most expectations are literal values, and the rows around a
 * limit show on which side of it a rule applies.
 */
using System.Text.Json;
using Client.CustomerService;
using Client.Foundation;
using Csc;
using Engine;
using TestSupport;
using VornAccount;

namespace CustomerService.Tests.Client;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because DeviceClock and
/// the singletons are shared by the whole process.
/// </summary>
[Collection(ClientCollection.Name)]
public sealed class UtilityTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc);
    readonly HeadlessEngine _engine = new();
    /// <summary>
    /// Only the name is made here; the file tests create the folder, so Dispose has to check that
    /// it exists.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "csc-utils-" + Guid.NewGuid().ToString("N"));
    DateTime _utc = Noon;

    public UtilityTests()
    {
        DeviceClock.TimeZone = TimeZoneInfo.Utc;
        // The lambda captures the field and not its value, so a later assignment to _utc shows at
        // the next clock read.
        DeviceClock.UtcNow = () => _utc;
        // With the zone set to UTC, local time has the same digits and only the Kind differs.
        DeviceClock.LocalNow = () => DateTime.SpecifyKind(_utc, DateTimeKind.Unspecified);
    }

    public void Dispose()
    {
        _engine.Dispose();
        // The delegates are static and hold this instance; left in place, they would feed its last
        // _utc to later tests.
        DeviceClock.Reset();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    // Milliseconds after the first call at which the guard is asked again, and its answers.
    [Theory]
    [InlineData(new[] { 0, 500 }, new[] { false, true })]
    [InlineData(new[] { 0, 500, 1000 }, new[] { false, true, false })]
    [InlineData(new[] { 0, 1 }, new[] { false, true })]
    [InlineData(new[] { 0, 999 }, new[] { false, true })]
    [InlineData(new[] { 0, 0 }, new[] { false, false })]
    [InlineData(new[] { 0, -300 }, new[] { false, false })]
    [InlineData(new[] { 0, 1000, 1500 }, new[] { false, false, true })]
    public void TheRefetchGuardHoldsForUnderASecond(int[] offsets, bool[] answers)
    {
        var seen = new List<bool>();
        foreach (int offset in offsets)
        {
            // Offsets count from Noon, not from the previous call, so -300 turns the clock back.
            // In the row 0, 500, 1000 the last answer is false because 1000 ms have passed since
            // the call at 0: a call answered true does not restart the second. In the row 0, 1000,
            // 1500 the call at 1000 did restart it, so 1500 is only 500 ms later and answers true.
            // No time passed, or negative time, also answers false.
            _utc = Noon.AddMilliseconds(offset);
            seen.Add(TimeUtil.isFastRequest());
        }
        Assert.Equal(answers, seen);
    }

    [Fact]
    public void TheCentresTimesUseItsOwnOffset()
    {
        // 15:08:09.750 on the centre's clock is 07:08:09 UTC: whole seconds.
        long span = TimeUtil.GetTimeSpan(new DateTime(2026, 3, 5, 15, 8, 9, 750));
        Assert.Equal(new DateTimeOffset(2026, 3, 5, 7, 8, 9, TimeSpan.Zero).ToUnixTimeMilliseconds(), span);
        // Stamp 0 is midnight UTC and reads 08:00 on the centre's clock; the flag true leaves the
        // seconds out.
        Assert.Equal("1970-01-01 08:00", TimeUtil.ConvertLongToDateTim(0, true));
        Assert.Equal("2026-03-05 15:08:09", TimeUtil.ConvertLongToDateTim(span, false));
        // The offset comes from the store's timezone, so with 0 the same method writes plain UTC.
        VornCSCDataManager.Instance.timezone = 0;
        Assert.Equal("1970-01-01 00:00:01", TimeUtil.ConvertLongToDateTim(1000, false));
    }

    /// <summary>
    /// A capital becomes an underscore and its small letter, even at the start, and an existing
    /// underscore stays, so c_D turns into c__d. The Ä row passes through unmarked while the C
    /// after it is marked.
    /// </summary>
    [Theory]
    [InlineData("userName", "user_name")]
    [InlineData("UserName", "_user_name")]
    [InlineData("a1B-c_D", "a1_b-c__d")]
    [InlineData("ÄbC", "Äb_c")]
    [InlineData("", "")]
    public void UnderlineNamesMarkEachCapital(string name, string expected) => Assert.Equal(expected, CscCenterUtil.ToUnderlineName(name));

    /// <summary>
    /// Back slashes count as slashes before runs are collapsed: c:\x\/y// reads as c:/x//y// and
    /// ends as c:/x/y/, keeping one trailing slash.
    /// </summary>
    [Theory]
    [InlineData(@"a\\b", "a/b")]
    [InlineData("a///b", "a/b")]
    [InlineData(@"c:\x\/y//", "c:/x/y/")]
    [InlineData("plain", "plain")]
    public void PathsLoseBackSlashesAndRepeatedSlashes(string path, string expected) => Assert.Equal(expected, CscCenterUtil.PathNormalize(path));

    /// <summary>
    /// Attribute arguments must be constants and Math.Pow is not one, so these rows come from a
    /// method.
    /// </summary>
    public static TheoryData<double, string> Sizes() => new()
    {
        { 0, "0B" },
        { 1023, "1023B" },
        { 1024, "1KB" },
        { 1536, "2KB" },
        { 2560, "2KB" },
        { 3584, "4KB" },
        { 20_971_520, "20MB" },
        { Math.Pow(1024, 5), "1PB" },
        { Math.Pow(1024, 6), "1024PB" },
        { 3 * Math.Pow(1024, 7), "3145728PB" },
    };

    /// <summary>
    /// The halves show the rounding: 1536 B is 1.5 KB and gives 2, 2560 B is 2.5 and also gives 2,
    /// 3584 B is 3.5 and gives 4. PB is the last unit, so 1024 to the sixth stays 1024PB.
    /// </summary>
    [Theory, MemberData(nameof(Sizes))]
    public void SizesTakeTheLargestUnitRoundedHalfToEven(double size, string expected) => Assert.Equal(expected, CscCenterUtil.GetSizeUnit(size));

    /// <summary>
    /// 3,723,000 ms is 3600 + 120 + 3 seconds. Type 0 lets the hours run past 24, while type 1
    /// drops whole days, so 30 hours read 06:00:00. With energy set, one second reads 24:00:01
    /// under type 0 and 00:00:01 under type 1.
    /// </summary>
    [Theory]
    [InlineData(3_723_000L, false, 0, "01:02:03")]
    [InlineData(0L, false, 0, "00:00:00")]
    [InlineData(3_600_000L * 30, false, 0, "30:00:00")]
    [InlineData(3_600_000L * 30, false, 1, "06:00:00")]
    [InlineData(1_000L, true, 0, "24:00:01")]
    [InlineData(1_000L, true, 1, "00:00:01")]
    public void DurationsAreWrittenHoursMinutesSeconds(long ms, bool energy, int type, string expected)
        => Assert.Equal(expected, CscCenterUtil.GetTimeByMillisecond(ms, energy, type));

    /// <summary>
    /// Adding and removing must cancel out even for an empty text, an empty tag, or a text that
    /// itself begins with [VORN.
    /// </summary>
    [Theory]
    [InlineData("how do I log in", "7")]
    [InlineData("", "7")]
    [InlineData("[VORN]x", "")]
    public void TheAwardTagComesOffWhatItWasPutOn(string text, string tag)
        => Assert.Equal(text, VornStringUtil.removeAwardTag(VornStringUtil.AddAwardTag(text, tag)));

    /// <summary>
    /// A tag counts only at the very start and only when closed. The last row does lose one:
    /// removal ends at the first VORN], so the second VORN] stays in the text.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("no tag", "no tag")]
    [InlineData("[VORN7 unclosed", "[VORN7 unclosed")]
    [InlineData("x[VORN7VORN]y", "x[VORN7VORN]y")]
    [InlineData("[VORN1VORN]a VORN] b", "a VORN] b")]
    public void TextsWithoutALeadingTagStayAsTheyAre(string text, string expected) => Assert.Equal(expected, VornStringUtil.removeAwardTag(text));

    /// <summary>
    /// Only a text of exactly 11 characters is masked, keeping the first three and the last four;
    /// 10 or 12 digits come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("13812345678", "138****5678")]
    [InlineData("1381234567", "1381234567")]
    [InlineData("138123456789", "138123456789")]
    [InlineData("abc", "abc")]
    public void PhoneNumbersHideTheirMiddleDigits(string text, string expected) => Assert.Equal(expected, VornStringUtil.ReplaceStringStar(text));

    [Theory]
    [InlineData("abc@qq.com", true, true)]
    [InlineData("abc@qqxcom", true, false)]
    [InlineData("a.b@mail.example.org", false, true)]
    [InlineData("a@[10.0.0.1]", false, true)]
    [InlineData("not a mail", false, false)]
    public void MailChecks(string text, bool forms, bool general)
    {
        Assert.Equal(forms, VornStringUtil.CheckIsMail(text));
        Assert.Equal(general, CscCenterUtil.IsMail(text));
    }

    [Fact]
    public void AHostileTextIsCheckedInBoundedTime()
    {
        // 600,000 characters of possible name parts end in an @ with no domain, so a match can
        // fail only after the long prefix. A checker that retried every split of it would keep
        // this test running.
        string hostile = string.Concat(Enumerable.Repeat("a-.", 200_000)) + "@";
        Assert.False(CscCenterUtil.IsMail(hostile));
        Assert.False(VornStringUtil.CheckIsMail(hostile));
        Assert.False(VornStringUtil.CheckIsPhone(new string('1', 1_000_000)));
    }

    /// <summary>
    /// An emoji takes two UTF-16 units and both must go. Halves standing alone and U+FFFD are
    /// dropped too, while Chinese and accented letters stay.
    /// </summary>
    [Theory]
    [InlineData("a\U0001F600b", "ab")]
    [InlineData("中文 Ä ok", "中文 Ä ok")]
    [InlineData("x\uFFFDy", "xy")]
    [InlineData("lone\uD83Dhigh", "lonehigh")]
    [InlineData("lone\uDE00low", "lonelow")]
    public void EmojiAndOtherCharactersBeyondTheBasicPlaneAreRemoved(string text, string expected)
        => Assert.Equal(expected, VornCSCDataManager.SringDeleEmoji(text));

    [Fact]
    public void TheErrorTableHoldsItsCodesInOrder()
    {
        // The range covers 100000 to 100038; 100039 is a gap, and the last two codes have five
        // digits, not six.
        Assert.Equal([.. Enumerable.Range(100000, 39), 100040, 100041, 10042, 10043], CscErrorCode.Codes);
        Assert.Equal("服务器忙", CscErrorCode.getErrorMessage(100000));
        Assert.Equal("密码错误", CscErrorCode.getErrorMessage(100007));
        Assert.Equal("操作过于频繁，请60秒后再试", CscErrorCode.getErrorMessage(100011));
        Assert.Equal("验证码无效", CscErrorCode.getErrorMessage(100017));
        Assert.Equal("URL无效", CscErrorCode.getErrorMessage(100041));
        Assert.Equal("姓名或身份号码错误", CscErrorCode.getErrorMessage(10042));
        // Two codes share one message, so a message cannot be turned back into its code.
        Assert.Equal(CscErrorCode.getErrorMessage(100029), CscErrorCode.getErrorMessage(10042));
        Assert.Equal("手机或邮箱格式错误", CscErrorCode.getErrorMessage(10043));
        // Codes outside the table, including the gap at 100039, get the text Error instead of an
        // exception.
        Assert.Equal("Error", CscErrorCode.getErrorMessage(100042));
        Assert.Equal("Error", CscErrorCode.getErrorMessage(100039));
    }

    [Fact]
    public void StampsReadInTheDevicesZone()
    {
        // Replaces the UTC zone of the constructor, so a result that uses the device's zone is two
        // hours ahead of one that does not.
        DeviceClock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("plus2", TimeSpan.FromHours(2), "plus2", "plus2");
        long nineFive = new DateTimeOffset(2026, 3, 5, 7, 5, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        long nineteenThirty = new DateTimeOffset(2026, 3, 5, 19, 30, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

        // 07:05 UTC becomes 9:05, with no leading zero on the hour.
        Assert.Equal("9:05 - 21:30", CscCenterUtil.GetOpenTimeStr(nineFive, nineteenThirty));
        Assert.Equal(new DateTime(1970, 1, 1, 2, 0, 1), CscCenterUtil.StampToDateTime("1000"));
        Assert.Equal(CscCenterUtil.StampToDateTime(1000), CscCenterUtil.StampToDateTime("1000"));
        // Unlike StampToDateTime, this one adds no zone: 1000 ms stays one second past midnight.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1), CscCenterUtil.Stamp2DateTime(1000));
        // 5 March 2026 is a Thursday, which is 4 when Sunday is 0.
        Assert.Equal(4, CscCenterUtil.GetDayOfWeekByStamp(nineFive));
        Assert.Equal(Noon.Subtract(DateTime.UnixEpoch).TotalMilliseconds, CscCenterUtil.GetTimeStamp());
    }

    [Fact]
    public void AskingForAVibrationReachesTheDevice()
    {
        // The counter is static and may already have counted, so only its growth is checked.
        int before = Handheld.vibrationCount;
        CscCenterUtil.Vibrate();
        Assert.Equal(before + 1, Handheld.vibrationCount);
    }

    /// <summary>
    /// Dots in folder names do not count, so dir.x/file has no extension. The result comes without
    /// its dot and keeps its case.
    /// </summary>
    [Theory]
    [InlineData("a/b.c.txt", "txt")]
    [InlineData(@"a\b", "")]
    [InlineData("dir.x/file", "")]
    [InlineData("dirfile.txt", "txt")]
    [InlineData("PIC.PNG", "PNG")]
    public void TheExtensionIsWhatFollowsTheNamesLastDot(string path, string expected) => Assert.Equal(expected, FileUtilCscCenter.Instance.GetFileExName(path));

    public sealed record Saved(string Name, int Level, List<string> Tags);

    [Fact]
    public void ObjectsComeBackFromTheirBytesAndTheBytesNameNoType()
    {
        var saved = new Saved("Owls", 3, ["a", "b"]);

        byte[] bytes = FileUtilCscCenter.Instance.Object2Bytes(saved);
        Saved? read = FileUtilCscCenter.Instance.Bytes2Object<Saved>(bytes);

        // Record equality compares the lists by reference and reading makes a new list, so the
        // members are compared singly.
        Assert.Equal(saved.Name, read!.Name);
        Assert.Equal(saved.Tags, read.Tags);
        // The caller's type argument alone decides what is built; the stored data must not name a
        // type.
        Assert.DoesNotContain("$type", System.Text.Encoding.UTF8.GetString(bytes));
        Assert.DoesNotContain(nameof(Saved), System.Text.Encoding.UTF8.GetString(bytes));
    }

    /// <summary>
    /// Empty, cut off, followed by extra text or nested without end: each raises a JsonException,
    /// not a null or half-filled object, so callers must be ready to catch it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Name\":\"Owls\",")]
    [InlineData("{\"Name\":\"Owls\"} trailing")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[")]
    public void DamagedBytesFailToRead(string text)
        => Assert.ThrowsAny<JsonException>(() => FileUtilCscCenter.Instance.Bytes2Object<Saved>(System.Text.Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void ABytesFileIsReplacedWholeAndLeavesNoTemporaryFile()
    {
        FileUtilCscCenter files = FileUtilCscCenter.Instance;
        files.SaveBytesFile(_folder + "/cache", "a.bin", [1, 2, 3]);
        // The second content is shorter on purpose: bytes 2 and 3 would survive if the file were
        // overwritten in place without being cut.
        files.SaveBytesFile(_folder + "/cache", "a.bin", [9]);

        Assert.Equal([9], files.GetBytesFile(_folder + "/cache", "a.bin"));
        Assert.Equal(["a.bin"], Directory.GetFiles(_folder + "/cache").Select(Path.GetFileName));
        // A missing file gives null when read as bytes but an empty string when read as text.
        Assert.Null(files.GetBytesFile(_folder + "/cache", "missing.bin"));
        Assert.Equal("", files.ReadFileText(_folder + "/nowhere", "x.txt"));
    }

    [Fact]
    public void ListingsPutAFoldersFilesBeforeItsSubfolders()
    {
        Directory.CreateDirectory(_folder + "/b");
        File.WriteAllText(_folder + "/z.PNG", "");
        File.WriteAllText(_folder + "/a.txt", "");
        File.WriteAllText(_folder + "/b/c.png", "");

        // Files are sorted within their folder first; a plain sort of the full paths would put
        // b/c.png before z.PNG.
        Assert.Equal([_folder + "/a.txt", _folder + "/z.PNG", _folder + "/b/c.png"], FileUtilCscCenter.Instance.GetAllFiles(_folder, ""));
        Assert.Equal([_folder + "/z.PNG", _folder + "/b/c.png"], FileUtilCscCenter.Instance.GetAllFiles(_folder, "png"));
        // This helper wants the dot and minds the case, so z.PNG is left out, while GetAllFiles
        // takes png and finds both.
        Assert.Equal([_folder + "/b/c.png"], CscCenterUtil.GetDirectoryAllFiles(_folder, [".png"]));
        Assert.Null(FileUtilCscCenter.Instance.GetAllFiles(_folder + "/none", ""));
    }

    [Fact]
    public void ChildrenAreVisitedInOrderAndDeepRightAfterTheirParent()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a");
        var a1 = new SceneObject("a1");
        var b = new SceneObject("b");
        // Child order follows the order of the SetParent calls, so a comes before b.
        a.transform.SetParent(root.transform);
        a1.transform.SetParent(a.transform);
        b.transform.SetParent(root.transform);
        var shallow = new List<string>();
        var deep = new List<string>();

        CscCenterUtil.EachChildren(root, (p, c) => shallow.Add(p.name + ">" + c.name), false);
        // The deep visit goes down at once: a1 is reported with its own parent a before the root's
        // next child b.
        CscCenterUtil.EachChildren(root, (p, c) => deep.Add(p.name + ">" + c.name), true);

        Assert.Equal(["root>a", "root>b"], shallow);
        Assert.Equal(["root>a", "a>a1", "root>b"], deep);
    }

    /// <summary>
    /// Characters up to ÿ (U+00FF) count one and from Ā (U+0100) two, so aÿĀ is 1 + 1 + 2 = 4.
    /// </summary>
    [Theory]
    [InlineData("abc", 3)]
    [InlineData("中文", 4)]
    [InlineData("aÿĀ", 4)]
    public void WideCharactersCountTwice(string text, int count) => Assert.Equal(count, CscCenterUtil.GetWordCount(text));
}
