using System.Diagnostics;
using Client.CustomerService;

namespace CustomerService.Tests.Rtl;

/// <summary>Lines reordered for a mirrored page, character for character, and the run predicates they rest on.</summary>
public class MirroredPageOrderTests
{
    const string Beh = "\u0628", Alef = "\u0627";

    public static TheoryData<string, string> Orders => new()
    {
        // Drawn from the right, the reversed run reads as written.
        { "abc", "cba" },
        // A bracket pair with no Arabic inside travels with its run and keeps its characters.
        { "(12)", ")21(" },
        { Beh + " (abc)", Beh + " )cba(" },
        // Brackets in the right-to-left flow are exchanged.
        { "(" + Beh + ")", ")" + Beh + "(" },
        // A space between Arabic words stays where it is.
        { Beh + " " + Beh, Beh + " " + Beh },
        // A percent sign after a digit joins the number.
        { Beh + " 50%", Beh + " %05" },
        { "<color=red>ab</color>" + Beh, "<color=red>ba</color>" + Beh },
        // A coloured word inside a Latin run moves with the run and keeps its tags whole.
        { "xy <color=red>ab</color> " + Beh, "<color=red>ba</color> yx " + Beh },
        { Beh + " <color=#FF0000>" + Beh + Alef + "</color>", Beh + " <color=#FF0000>" + Beh + Alef + "</color>" },
        { "<size=30>ab</size>", "<size=30>ba</size>" },
        { "<color=red><size=30>ab</size></color> " + Beh, "<color=red><size=30>ba</size></color> " + Beh },
        { Beh + " <color=red>ab " + Beh + "</color>", Beh + " <color=red>ba " + Beh + "</color>" },
        // A tag keeps letters, digits, "#" and "'" only.
        { "<color='red' >ab</color>" + Beh, "<color='red'>ba</color>" + Beh },
        // Nothing is dropped: a tag without its end is text, a span never closed stays as it is.
        { "<color=red", ">roloc=der" },
        { Beh + "<color=red>ab", Beh + "<color=red>ba" },
        { "</color>" + Beh, "</color>" + Beh },
        // An address is one run, signs and all.
        { "https://a.b/c " + Beh, "c/b.a//:sptth " + Beh },
        { "10:30 " + Beh, "03:01 " + Beh },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void FixForAR_reverses_what_reads_left_to_right(string shaped, string drawn)
        => Assert.Equal(ShapingTests.Codes(drawn), ShapingTests.Codes(PlatformARFixerTool.FixForAR(shaped)));

    public static TheoryData<char, char, char, bool, string, int, bool> Symmetry => new()
    {
        { ' ', 'a', 'b', false, "a b", 2, true },
        { ' ', '\u0628', 'b', false, "\u0628 b", 2, false },
        { ',', 'a', '\u0628', false, "a,\u0628", 2, false },
        { '@', 'a', 'b', true, "a@b", 2, true },
        { '_', 'a', '1', false, "a_1", 2, true },
        { '_', '\u0628', '1', false, "\u0628_1", 2, false },
        { '\u00D7', '\u0628', '\u0628', true, "\u0628\u00D7\u0628", 2, true },
        { '%', '5', ' ', true, "5%", 2, true },
        { '%', 'a', ' ', false, "a%", 2, false },
        { '(', ' ', '1', false, "(12)", 1, true },
        { '(', ' ', '\u0628', false, "(\u0628)", 1, false },
        { ')', '2', ' ', false, "(12)", 4, true },
        { ')', '\u0628', ' ', false, "(\u0628)", 3, false },
        { '-', ' ', '1', true, " -1", 2, false },
        { '-', ' ', '1', false, " -1", 2, true },
        { '-', '\u0628', '1', false, "\u0628-1", 2, false },
        { '.', 'a', 'b', true, "a.b", 2, true },
        { '.', '1', 'a', false, "1.a", 2, true },
        { '.', '1', 'a', false, "1.a\u0628", 2, false },
        { '.', '1', 'a', true, "1.a", 2, false },
        { '+', 'S', ' ', true, "S+", 2, true },
        { '-', 'A', ' ', true, "A-", 2, true },
        { '*', 'S', ' ', true, "S*", 2, false },
        { ':', 'a', ' ', false, "a:", 2, false },
        // Hebrew is not Arabic to the predicate.
        { ' ', '\u05E9', '\u05DC', true, "\u05E9 \u05DC", 2, true },
        { '!', 'a', 'b', false, "a!b", 2, false },
    };

    [Theory]
    [MemberData(nameof(Symmetry))]
    public void NeedToSymmetryCharacter_decides_what_joins_a_run(char ch, char pre, char next, bool arabicBefore, string text, int index, bool joins)
        => Assert.Equal(joins, PlatformARFixerTool.NeedToSymmetryCharacter(ch, pre, next, arabicBefore, text, index));

    [Theory]
    [InlineData("ab\u0628", 0, true)]
    [InlineData("ab\u0628", 3, false)]
    [InlineData("ab", -4, false)]
    public void CheckHadARChar_looks_ahead_for_arabic(string text, int index, bool found)
        => Assert.Equal(found, PlatformARFixerTool.CheckHadARChar(text, index));

    [Theory]
    [InlineData("(a\u0628)", 1, ')', true, true)]
    [InlineData("(ab)\u0628", 1, ')', true, false)]
    [InlineData("\u0628(ab)", 4, '(', false, false)]
    [InlineData("x\u0628ab)", 4, '(', false, true)]
    // The first character is never examined.
    [InlineData("\u0628ab)", 3, '(', false, false)]
    [InlineData("ab", 5, ')', true, false)]
    public void CheckHadARChar_walks_to_the_other_bracket(string text, int index, char end, bool forwards, bool found)
        => Assert.Equal(found, PlatformARFixerTool.CheckHadARChar(text, index, end, forwards));

    [Theory]
    [InlineData("x\u0628ab)y", 4, '(', true)]
    [InlineData("x(ab)y", 4, '(', false)]
    // The last character is never examined either.
    [InlineData("xab\u0628", 3, '(', false)]
    public void CheckHadARChar_backwards_stops_short_of_both_ends(string text, int index, char end, bool found)
        => Assert.Equal(found, PlatformARFixerTool.CheckHadARChar(text, index, end));

    public static TheoryData<string> Hostile => new()
    {
        new string('(', 100_000),
        new string(')', 100_000),
        string.Concat(Enumerable.Repeat("1.a", 33_000)) + "\u0628",
        string.Concat(Enumerable.Repeat("<color=", 15_000)),
        string.Concat(Enumerable.Repeat("<color=red>", 10_000)) + "x",
        string.Concat(Enumerable.Repeat("</color>", 10_000)),
        new string(' ', 100_000) + "<size=2>",
        string.Concat(Enumerable.Repeat("a/", 50_000)),
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Hostile_lines_are_walked_in_linear_time(string line)
    {
        var clock = Stopwatch.StartNew();
        string drawn = PlatformARFixerTool.FixForAR(PlatformARFixerTool.FixLine(line, false, false), line);
        // Linear work is a few milliseconds; a quadratic walk of these lines takes many seconds.
        Assert.InRange(clock.ElapsedMilliseconds, 0, 2_000);
        Assert.InRange(drawn.Length, line.Length - line.Length / 10, line.Length);
    }
}
