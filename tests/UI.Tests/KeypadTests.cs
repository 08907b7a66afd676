/*
 * Drives the number keypad widget through simulated clicks on a canvas and checks its value,
 * displayed text, tips and callbacks. The constructor builds a fresh pad for every test case, as
 * xUnit creates a new instance each time, and its three callbacks write words into _heard in the
 * order they fire. Tests set limits first, then click fixed screen points, so those points must
 * match the layout of the pad template. The shared collection keeps these tests from running in
 * parallel with other classes that use the same engine.
 */
using Client.Content.Widgets;
using Client.Services;
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class KeypadTests : WidgetFixture
{
    /// <summary>
    /// Screen points: the plus and minus buttons lie 90 units right and left of the display, which
    /// a click turns into a keypad.
    /// </summary>
    static readonly Vector2 Display = new(400f, 300f), Add = new(490f, 300f), Reduce = new(310f, 300f);
    readonly NumberInputerController _pad;
    readonly List<string> _heard = new();

    public KeypadTests()
    {
        Canvas canvas = MakeCanvas();
        WidgetContent.Register();
        Client.Content.Startup.Overlays.OverlayContent.Register();
        TopMessageBarController.Initialize();
        _pad = EngineObject.Instantiate(KeypadTemplates.NumberInputer(), canvas.transform, false).GetComponent<NumberInputerController>()!;
        // The three hooks share one list, so a test can assert the order of the calls as well as
        // their number.
        _pad.JugerOverAction = () => _heard.Add("checked");
        _pad.overMinAction = () => _heard.Add("below");
        _pad.overMaxAction = () => _heard.Add("above");
        // One frame passes so that limits set by a test reach a pad that has already started.
        Step();
    }

    /// <summary>
    /// Digits 1 to 9 fill three columns 62 apart and rows 60 apart, and 0 takes slot 10, the middle
    /// of the fourth row. Key(5) is slot 4, column 1, row 1, at (400, 170); Key(0) is at (400, 50),
    /// between Back and Ok.
    /// </summary>
    static Vector2 Key(int digit)
    {
        int slot = digit == 0 ? 10 : digit - 1;
        return new Vector2(400f - 62f + 62f * (slot % 3), 300f - 160f + 90f - 60f * (slot / 3));
    }

    static readonly Vector2 Back = new(338f, 50f), Ok = new(462f, 50f);

    string Shown => _pad.transform.Find("Text")!.sceneObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Opens the keypad only when it is closed, so a second call goes on typing. The string must
    /// hold digits alone, since each character is turned into a key by its distance from '0'.
    /// </summary>
    void Type(string digits)
    {
        if (!_pad.KeyboardShown) Click(Display);
        foreach (char c in digits) Click(Key(c - '0'));
    }

    [Fact]
    public void BelowTheMinimumTheTipShowsAndTheValueStays()
    {
        _pad.Max = 10;
        _pad.Min = 1;
        _pad.overMinTipsStr = "too few";
        Click(Reduce);
        Assert.Equal(1, _pad.Value);
        Assert.Equal("too few", TopMessageBarController.Instance!.CurrentText);
        Assert.Equal(new[] { "below", "checked" }, _heard);
    }

    /// <summary>
    /// Closing rounds down to a multiple of the unit, then corrects for the limits. With unit 5, 12
    /// becomes 10; 8 would become 5, below the minimum 7, so it goes up to 10; with a maximum of 9
    /// that is too high as well, and the minimum 7 is left. Unit 0 means no rounding.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 5, "12", 10, 1)]
    [InlineData(0, 100, 5, "10", 10, 1)]
    [InlineData(0, 100, 0, "12", 12, 1)]
    [InlineData(7, 100, 5, "8", 10, 1)]
    [InlineData(7, 9, 5, "8", 7, 1)]
    public void ClosingTheKeypadChecksTheTypedValue(int min, int max, int unit, string typed, int expected, int checks)
    {
        _pad.Max = max;
        _pad.Min = min;
        _pad.UnitNum = unit;
        Type(typed);
        // While the keypad is open the value follows the typing unrounded; the correction waits
        // for Ok.
        Assert.Equal(int.Parse(typed), _pad.Value);
        Click(Ok);
        Assert.False(_pad.KeyboardShown);
        Assert.Equal(expected, _pad.Value);
        Assert.Equal(expected.ToString(), Shown);
        Assert.Equal(checks, _heard.Count(h => h == "checked"));
    }

    [Theory]
    [InlineData("123456789", 12345678)]
    [InlineData("00", 0)]
    [InlineData("05", 5)]
    public void TypingKeepsEightDigitsAndNoLeadingZeros(string typed, int expected)
    {
        _pad.Max = int.MaxValue;
        Type(typed);
        Assert.Equal(expected, _pad.Value);
    }

    [Fact]
    public void BackspaceOnOneDigitLeavesZero()
    {
        _pad.Max = 100;
        Type("7");
        Click(Back);
        Assert.Equal(0, _pad.Value);
        Click(Back);
        Assert.Equal(0, _pad.Value);
        Assert.Equal("0", Shown);
    }

    /// <summary>
    /// GetNum returns the value times Plus as a long, 3 * 1000 = 3000, while Value stays
    /// unmultiplied. SetNum(70) is held to the maximum of 50.
    /// </summary>
    [Fact]
    public void LimitsSetAfterStartMoveTheValueAndPlusMultiplies()
    {
        _pad.Max = 50;
        Assert.Equal(50, _pad.Value);
        _pad.SetNum(3);
        _pad.Plus = 1000;
        Assert.Equal(3000L, _pad.GetNum());
        _pad.SetNum(70);
        Assert.Equal(50, _pad.Value);
    }

    [Fact]
    public void HoldingPlusRepeatsFasterAndFasterThenEveryFrame()
    {
        // The high maximum keeps the limit from cutting the run of steps short.
        _pad.Max = 100_000;
        _pad.Min = 0;
        _pad.SetNum(0);
        MoveTo(Add);
        Down();
        var changes = new List<(int frame, int step)>();
        int last = _pad.Value;
        // The press counts as frame 1, so the loop starts at 2. The gaps between changes shrink
        // from 7 frames to 1, and the step grows from 2 to 3 after frame 100.
        for (int frame = 2; frame <= 110; frame++)
        {
            Step();
            if (_pad.Value != last) changes.Add((frame, _pad.Value - last));
            last = _pad.Value;
        }
        int[] expectedFrames = { 9, 16, 22, 27, 31, 35, 38, 40, 42, 44, 45, 46 };
        Assert.Equal(expectedFrames, changes.Take(12).Select(c => c.frame));
        Assert.All(changes.Where(c => c.frame <= 100), c => Assert.Equal(2, c.step));
        Assert.All(changes.Where(c => c.frame > 100), c => Assert.Equal(3, c.step));
        int held = _pad.Value;
        Up();
        // Letting go adds the single step of an ordinary click on top of what the hold added.
        Assert.Equal(held + 1, _pad.Value);
    }
    /// <summary>
    /// Both rows start on the limit at the end of the int range, where a plain 32-bit step would
    /// wrap round to the opposite end and pass for a valid value.
    /// </summary>
    public static TheoryData<int, int, bool, string, int> StepsAtTheLimits => new()
    {
        { int.MaxValue, int.MaxValue, true, "too many", int.MaxValue },
        { int.MinValue, int.MinValue, false, "too few", int.MinValue },
    };

    [Theory]
    [MemberData(nameof(StepsAtTheLimits))]
    public void AStepPastTheIntegerRangeStaysAtTheLimitWithItsTip(int limit, int start, bool plus, string tip, int expected)
    {
        if (plus)
        {
            _pad.Max = limit;
            _pad.overMaxTipsStr = tip;
        }
        else
        {
            _pad.Max = 0;
            _pad.Min = limit;
            _pad.overMinTipsStr = tip;
        }
        _pad.SetNum(start);
        // Drops whatever the setup reported, so the list holds just the callbacks of the click.
        _heard.Clear();
        Click(plus ? Add : Reduce);
        Assert.Equal(expected, _pad.Value);
        Assert.Equal(tip, TopMessageBarController.Instance!.CurrentText);
        Assert.Equal(new[] { plus ? "above" : "below", "checked" }, _heard);
    }
}
