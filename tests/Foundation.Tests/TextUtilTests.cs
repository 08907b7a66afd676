/*
 * Checks the text helpers of Util with small tables of input and expected output, plus single
 * tests for an exception, a NaN result and random strings. The calls are static and the tests
 * share no state, so they can run in any order. The rows sit mostly at edges such as empty text,
 * an affix longer than the text and characters outside ASCII. Changing a helper at such an edge
 * should therefore show up as one failing row.
 */
using Client.Foundation;

namespace Foundation.Tests;

public sealed class TextUtilTests
{
    [Theory]
    [InlineData("prefix-body", "prefix-", "body")]
    [InlineData("body", "prefix-", "body")]
    [InlineData("pre", "prefix-", "pre")]
    [InlineData("abc", "", "abc")]
    public void RemoveLeftOnlyRemovesALeadingMatch(string text, string left, string expected)
        => Assert.Equal(expected, Util.RemoveLeft(text, left));

    /// <summary>
    /// "on" is shorter than ".json" yet equals its tail; the whole suffix must match before
    /// anything is cut.
    /// </summary>
    [Theory]
    [InlineData("body.json", ".json", "body")]
    [InlineData("body", ".json", "body")]
    [InlineData("on", ".json", "on")]
    public void RemoveRightOnlyRemovesATrailingMatch(string text, string right, string expected)
        => Assert.Equal(expected, Util.RemoveRight(text, right));

    [Theory]
    [InlineData("GetUser", "_get_user")]
    [InlineData("plain", "plain")]
    [InlineData("userC/LoginByToken", "user_c/_login_by_token")]
    [InlineData("ÄÖ", "ÄÖ")]
    public void UnderlineNames(string text, string expected) => Assert.Equal(expected, Util.ToUnderlineName(text));

    /// <summary>
    /// Characters up to U+00FF count one column and wider ones two: "ÿĀ" gives 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData("中文字ab", 8)]
    [InlineData("", 0)]
    [InlineData("ÿĀ", 3)]
    public void DisplayWidthCountsWideCharactersTwice(string text, int expected) => Assert.Equal(expected, Util.GetWordCount(text));

    /// <summary>
    /// A piece is closed only after the character that reaches the limit has been added, so with 4
    /// the first piece holds five columns. Text that ends exactly on a cut yields a trailing empty
    /// piece, and "@#&amp;" forces a cut and is dropped.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 4, new[] { "abcde", "fghi", "j" })]
    [InlineData("abcde", 4, new[] { "abcde", "" })]
    [InlineData("abc", 4, new[] { "abc" })]
    [InlineData("中文字", 3, new[] { "中文", "字" })]
    [InlineData("a@#&b", 10, new[] { "a", "b" })]
    public void SplitByDisplayWidth(string text, int len, string[] expected) => Assert.Equal(expected, Util.SpliteStringByCount(text, len));

    /// <summary>
    /// The dots are not counted in maxLen, so a limit of 3 can return six characters.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc...")]
    [InlineData("abc", 3, "abc")]
    [InlineData("abc", 0, "...")]
    public void ShortTexts(string text, int maxLen, string expected) => Assert.Equal(expected, Util.GetShortStr(text, maxLen));

    [Fact]
    public void ShortTextsNeedANonNegativeLength()
        => Assert.Throws<ArgumentOutOfRangeException>(() => Util.GetShortStr("abc", -1));

    [Theory]
    [InlineData("a b  c", "a\u00A0b\u00A0\u00A0c")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void NoBreakingSpaces(string? text, string? expected) => Assert.Equal(expected, Util.GetNoBreakingString(text));

    [Theory]
    [InlineData("go\U0001F600al", "goal")]
    [InlineData("\U0001F1E8\U0001F1F3flag", "flag")]
    [InlineData("sun\u2600\uFE0F!", "sun!")]
    [InlineData("\u2764love", "love")]
    [InlineData("中文 text", "中文 text")]
    public void EmojiAreRemoved(string text, string expected) => Assert.Equal(expected, Util.RegexString(text));

    [Theory]
    [InlineData("abcXYZ019", true)]
    [InlineData("", true)]
    [InlineData("abc def", false)]
    [InlineData("abc_def", false)]
    [InlineData("中文", false)]
    public void OnlyEnglishAndNumbers(string text, bool expected) => Assert.Equal(expected, Util.IsOnlyEnglishAndNumber(text));

    /// <summary>
    /// Similarity is 1 minus edit distance over the longer length: "flaw" to "lawn" takes 2 edits
    /// over 4 characters, giving 0.5.
    /// </summary>
    [Theory]
    [InlineData("flaw", "lawn", 0.5f)]
    [InlineData("same", "same", 1f)]
    [InlineData("abc", "", 0f)]
    [InlineData("kitten", "sitting", 1f - 3f / 7f)]
    public void SimilarityFromEditDistance(string a, string b, float expected) => Assert.Equal(expected, Util.Levenshtein(a, b), 5);

    /// <summary>
    /// Two empty texts divide zero by zero, so a caller comparing the result with a threshold gets
    /// false.
    /// </summary>
    [Fact]
    public void SimilarityOfTwoEmptyTextsIsNotANumber() => Assert.True(float.IsNaN(Util.Levenshtein("", "")));

    [Fact]
    public void RandomCodesHoldOnlyDigitsAndLettersUpToY()
    {
        string code = Util.GetStringWithNumberAndLetter(2000);
        Assert.Equal(2000, code.Length);
        // Upper case is accepted through Z but lower case only through y; 2000 draws make a stray
        // character likely to appear.
        Assert.All(code, c => Assert.True(char.IsAsciiDigit(c) || char.IsAsciiLetterUpper(c) || (c >= 'a' && c <= 'y'), c.ToString()));
        Assert.Equal(string.Empty, Util.GetStringWithNumberAndLetter(0));
    }

    [Fact]
    public void GuidsAre32LowerCaseHexDigits()
    {
        string guid = Util.Guid();
        Assert.Matches("^[0-9a-f]{32}$", guid);
        Assert.NotEqual(guid, Util.Guid());
    }
}
