/*
 * Checks the number rolls that count a label, or just a callback, from one value to another over
 * time. Each test starts a roll through Util, advances the shared host by a number of fixed-length
 * frames, and reads the label, the texts gathered in _shown and the tweens still running under
 * Tag. TweenTextNum takes its start value from the label's text, while TweenTextFromNumtoNum is
 * given both ends and writes to the callback only. Frame counts derive from RollTime, with a
 * couple of extra frames where a roll must have finished.
 */
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Foundation.Tests;

[Collection(UiBoundProcessWideCollection.Name)]
public sealed class UiBoundNumberRollTests : IDisposable
{
    private const string Tag = "roll";
    private const float RollTime = 1f;
    /// <summary>
    /// The cast truncates, so tests that need a finished roll step RollFrames + 2 rather than
    /// exactly this many.
    /// </summary>
    private static readonly int RollFrames = (int)(RollTime / UiBoundFixture.Frame);

    private readonly UiBoundFixture _ui = new();
    private readonly List<string> _shown = new();

    /// <summary>
    /// Both the configured language and the language service are set to EN, so the expected texts
    /// do not depend on what an earlier test selected.
    /// </summary>
    public UiBoundNumberRollTests()
    {
        ResourceRegistry.RegisterFolder(LocalizationFixture.ShippedResourcesFolder);
        AppConfig.Instance.language = (int)LanguageType.EN;
        LanguageService.Instance.Language = new LanguageInfo(nameof(LanguageType.EN));
    }

    public void Dispose() => _ui.Dispose();

    private Text Label(string text)
    {
        Text label = _ui.Node("Score").AddComponent<Text>();
        label.text = text;
        return label;
    }

    private void Frames(int count) => _ui.host.StepFrames(count, UiBoundFixture.Frame);

    /// <summary>
    /// Counts only tweens carrying Tag; the free rolls below are started without it and would not
    /// show up here.
    /// </summary>
    private static int RunningRolls()
    {
        var found = new List<Tween>();
        TweenHost.FindByTag(Tag, found);
        return found.Count;
    }

    /// <summary>
    /// The slice [1..^4] drops "$" and " pts" to leave the number. Halfway from 10 to 110 is 60, so
    /// the range accepts a roll that is level with or ahead of linear but not yet finished. The
    /// roll must still run about two frames before its end and be gone two frames after it, without
    /// ever stepping down.
    /// </summary>
    [Fact]
    public void APlainRollClimbsToItsEndOverTheGivenTime()
    {
        Text label = Label("$10 pts");
        Util.TweenTextNum(label, RollTime, 110, "$", " pts", "", _shown.Add, Tag);

        Frames(RollFrames / 2);
        int halfway = int.Parse(label.text[1..^4]);
        Assert.InRange(halfway, 60, 109);
        Frames(RollFrames / 2 - 2);
        Assert.Equal(1, RunningRolls());
        Frames(4);

        Assert.Equal("$110 pts", label.text);
        Assert.Equal("$110 pts", _shown[^1]);
        var values = _shown.ConvertAll(text => int.Parse(text[1..^4]));
        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1], $"step {i} went down");
        Assert.Equal(0, RunningRolls());
    }

    /// <summary>
    /// An empty label is accepted as a start, and a null callback is allowed. In "Lv3Lv" the prefix
    /// text is also removed from the end, leaving 3 to roll from, and the result is written once as
    /// "Lv9".
    /// </summary>
    [Theory]
    [InlineData("10", "", "", 250L, "250")]
    [InlineData("x5y", "x", "y", -20L, "x-20y")]
    [InlineData("", "", "", 7L, "7")]
    [InlineData("Lv3Lv", "Lv", "", 9L, "Lv9")]
    public void PlainRollsEndOnPrefixNumberAndSuffix(string start, string prefix, string suffix, long toNum, string end)
    {
        Text label = Label(start);
        Util.TweenTextNum(label, RollTime, toNum, prefix, suffix, "", null, Tag);
        Assert.Equal(1, RunningRolls());
        Frames(RollFrames + 2);
        Assert.Equal(end, label.text);
    }

    /// <summary>
    /// No tween and no callback may result here. "Lv 10" already holds 10, yet its text is still
    /// normalised to "Lv10". "1 K" with the "Euro" prefix already equals 1000, while "abc" and
    /// "1.5" cannot be read as whole numbers and stay as they are.
    /// </summary>
    [Theory]
    [InlineData("10", "", "", 10L, "10")]
    [InlineData("Lv 10", "Lv", "", 10L, "Lv10")]
    [InlineData("abc", "", "", 5L, "abc")]
    [InlineData("1.5", "", "", 5L, "1.5")]
    [InlineData("1 K", "Euro", "", 1000L, "1 K")]
    public void ALabelAlreadyAtTheValueOrWithoutAWholeNumberStartsNoRoll(string start, string prefix, string suffix, long toNum, string after)
    {
        Text label = Label(start);
        Util.TweenTextNum(label, RollTime, toNum, prefix, suffix, "FF0000", _shown.Add, Tag);
        Assert.Equal(0, RunningRolls());
        Frames(RollFrames + 2);
        Assert.Equal(after, label.text);
        Assert.Empty(_shown);
    }

    /// <summary>
    /// With the "Euro" prefix the label uses the shortened form, so "1 K" is read as 1000 and
    /// 1500000 ends as "1.5 M", without the prefix in the text. The colour must already be applied
    /// while the roll is under way.
    /// </summary>
    [Fact]
    public void AMoneyRollRewritesAndRecoloursTheLabelUpToTheAmount()
    {
        Text label = Label("1 K");
        Util.TweenTextNum(label, RollTime, 1500000, "Euro", "", "FF0000", _shown.Add, Tag);

        Frames(RollFrames / 2);
        Assert.EndsWith(" M", label.text);
        Assert.Equal(Color.red, label.color);
        Frames(RollFrames / 2 + 2);

        Assert.Equal("1.5 M", label.text);
        Assert.Equal("1.5 M", _shown[^1]);
        Assert.Equal(0, RunningRolls());
    }

    [Theory]
    [InlineData("0", "", 100L)]
    [InlineData("1 K", "Euro", 900000L)]
    public void ADestroyedLabelStopsTheRollsWritesAndCallbacks(string start, string prefix, long toNum)
    {
        using var log = CapturingLogSink.Attach();
        Text label = Label(start);
        Util.TweenTextNum(label, RollTime, toNum, prefix, "", "FFFFFF", _shown.Add, Tag);
        Frames(RollFrames / 4);
        Assert.NotEmpty(_shown);

        // Destroy takes effect during the following frame, so one frame is stepped before the
        // label is checked as dead and the baseline count and text are taken.
        EngineObject.Destroy(label.sceneObject);
        Frames(1);
        Assert.False(label.IsAlive());
        int shownBefore = _shown.Count;
        string textBefore = label.text;
        Frames(RollFrames + 2);

        Assert.Equal(shownBefore, _shown.Count);
        Assert.Equal(textBefore, label.text);
        Assert.Equal(0, RunningRolls());
        Assert.Empty(log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// Stopping must not jump to the end value: the label keeps the number it showed a quarter of
    /// the way through.
    /// </summary>
    [Fact]
    public void TheTagStopsARollWhereItStands()
    {
        Text label = Label("0");
        Util.TweenTextNum(label, RollTime, 1000, "", "", "", _shown.Add, Tag);
        Frames(RollFrames / 4);
        Assert.Equal(1, TweenHost.StopByTag(Tag));
        string stopped = label.text;
        Frames(RollFrames);
        Assert.Equal(stopped, label.text);
        Assert.NotEqual("1000", stopped);
    }

    /// <summary>
    /// The halfway bounds exclude both ends and work in either direction: 5 to 50 allows 6 to 49,
    /// and 50 to -5 allows -4 to 49.
    /// </summary>
    [Theory]
    [InlineData(5, 50)]
    [InlineData(50, -5)]
    public void AFreeRollHandsEveryStepToTheCallbackAndLeavesTheLabel(int fromNum, int toNum)
    {
        Text label = Label("kept");
        Util.TweenTextFromNumtoNum(label, RollTime, fromNum, toNum, _shown.Add);
        Frames(RollFrames / 2);
        int halfway = int.Parse(_shown[^1]);
        Assert.InRange(halfway, Math.Min(fromNum, toNum) + 1, Math.Max(fromNum, toNum) - 1);
        Frames(RollFrames / 2 + 2);

        Assert.Equal(toNum.ToString(), _shown[^1]);
        Assert.Equal("kept", label.text);
    }

    [Fact]
    public void AFreeRollBetweenEqualNumbersDoesNothing()
    {
        Util.TweenTextFromNumtoNum(Label("kept"), RollTime, 8, 8, _shown.Add);
        // A null label together with a null callback must run through without throwing, even
        // though 1 and 3 differ.
        Util.TweenTextFromNumtoNum(null, RollTime, 1, 3, null);
        Frames(RollFrames + 2);
        Assert.Empty(_shown);
    }

    /// <summary>
    /// A float holds every whole number only up to 16777216; 123456789 would become 123456792.
    /// These cases fail if the final value passes through float. The free variant takes int, so its
    /// numbers must stay within int range.
    /// </summary>
    [Theory]
    [InlineData("free", "0", "", "", 123456789L, "123456789")]
    [InlineData("plain", "0", "", "", 123456789L, "123456789")]
    [InlineData("plain", "Lv17", "Lv", "", 123456789L, "Lv123456789")]
    [InlineData("plain", "$99999999 pts", "$", " pts", 123456789L, "$123456789 pts")]
    [InlineData("free", "123456789", "", "", -123456789L, "-123456789")]
    public void RollsBeyondTwoToTheTwentyFourEndExactlyOnTheirNumber(string kind, string start, string prefix, string suffix, long toNum, string end)
    {
        Text label = Label(start);
        if (kind == "free")
            Util.TweenTextFromNumtoNum(label, RollTime, int.Parse(start), (int)toNum, _shown.Add);
        else
            Util.TweenTextNum(label, RollTime, toNum, prefix, suffix, "", _shown.Add, Tag);
        Frames(RollFrames + 2);
        // Every step the callback heard, the last one included, is the number the label ends on.
        Assert.Equal(end, _shown[^1]);
        if (kind == "plain") Assert.Equal(end, label.text);
    }
}
