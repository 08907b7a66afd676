/*
 * Checks the conversion from Simplified to Traditional Chinese, through `Util` with the shipped
 * table and through `ChineseScriptConverter` with a table written in the test. Characters without
 * an entry stay as they are, and a text counts as Traditional when conversion would not change it,
 * which is why "english" does.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(LocalizationCollection.Name)]
public sealed class LanguageScriptTests
{
    [Theory]
    [InlineData("简体中文", "簡體中文")]
    [InlineData("篮球经理", "籃球經理")]
    [InlineData("abc 123", "abc 123")]
    [InlineData("", "")]
    [InlineData("\U00020000国", "\U00020000國")]
    public void SimplifiedTextsBecomeTraditional(string text, string expected)
    {
        LocalizationFixture.StartWithShippedResources();
        Assert.Equal(expected, Util.SimplifiedToTraditional(text));
    }

    [Theory]
    [InlineData("簡體中文", true)]
    [InlineData("简体中文", false)]
    [InlineData("english", true)]
    public void TraditionalTextsAreThoseTheConversionKeeps(string text, bool expected)
    {
        LocalizationFixture.StartWithShippedResources();
        Assert.Equal(expected, Util.IsTraditionalText(text));
    }

    [Fact]
    public void TableEntriesMayMapToCharactersOutsideTheBasicPlane()
    {
        // Each line is a source, a space and a target. "broken" has no target and " 空" no source,
        // so two entries remain, and the "\r" must not end up in a target.
        var converter = new ChineseScriptConverter("㓆 \U000205E3\n国 國\r\nbroken\n 空\n");
        Assert.Equal(2, converter.Count);
        Assert.Equal("\U000205E3國", converter.ToTraditional("㓆国"));
    }

    [Fact]
    public void WithoutTheTableTextsStayAsTheyAreWithOneWarning()
    {
        LocalizationFixture.Start();
        using var log = CapturingLogSink.Attach();
        Assert.Equal("简体", Util.SimplifiedToTraditional("简体"));
        // A second conversion must not repeat the warning.
        Assert.Equal("国", Util.SimplifiedToTraditional("国"));
        Assert.Equal(new[] { "Chinese conversion table not found : Language/SimplifiedToTraditional" }, log.MessagesAt(LogLevel.Warning));
    }
}
