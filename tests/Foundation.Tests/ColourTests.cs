/*
 * Pins how Util turns text into colours and back, and how it adjusts brightness. Parsing goes
 * through HexToColor, which takes bare hex digits, or HtmlString2Color, which takes names and
 * #-prefixed hex; text that either one cannot read becomes opaque white instead of an exception.
 * ColorToHex is the way back, and one theory sends text through both directions. Parsed channels
 * are floats from 0 to 1, whereas the ChangeColor cases use 0 to 255.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

public sealed class ColourTests
{
    /// <summary>
    /// Short forms double each digit: F80 reads as FF, 88, 00, so green is 136. Without alpha
    /// digits the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 255, 0, 0, 128)]
    [InlineData("00ff00", 0, 255, 0, 255)]
    [InlineData("0000FF", 0, 0, 255, 255)]
    [InlineData("F80", 255, 136, 0, 255)]
    [InlineData("F808", 255, 136, 0, 136)]
    [InlineData("#FF0000", 255, 255, 255, 255)]
    [InlineData("", 255, 255, 255, 255)]
    [InlineData("GG0000", 255, 255, 255, 255)]
    [InlineData("FF00000", 255, 255, 255, 255)]
    public void HexTextsGiveColoursOrWhite(string hex, int r, int g, int b, int a)
        => AssertColour(r, g, b, a, Util.HexToColor(hex));

    [Theory]
    [InlineData("#12345678", 0x12, 0x34, 0x56, 0x78)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("Navy", 0, 0, 128, 255)]
    [InlineData("no colour", 255, 255, 255, 255)]
    [InlineData("123456", 255, 255, 255, 255)]
    public void HtmlColourTexts(string text, int r, int g, int b, int a)
        => AssertColour(r, g, b, a, Util.HtmlString2Color(text));

    /// <summary>
    /// Channels are clamped, then rounded with halves going to the even number: 0.5 gives 00, while
    /// 1.5 and 2.5 both give 02.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, "FFFFFFFF")]
    [InlineData(1f, 0f, 0f, 0.5f, "FF000080")]
    [InlineData(2f, -1f, 0.0039215f, 0f, "FF000100")]
    [InlineData(0.5f / 255f, 1.5f / 255f, 2.5f / 255f, 0f, "00020200")]
    public void ColoursPrintAsRrGgBbAa(float r, float g, float b, float a, string expected)
        => Assert.Equal(expected, Util.ColorToHex(new Color(r, g, b, a)));

    [Theory]
    [InlineData("12AB34CD")]
    [InlineData("00000000")]
    [InlineData("FFFFFFFF")]
    public void HexTextsSurviveParseAndPrint(string hex) => Assert.Equal(hex, Util.ColorToHex(Util.HexToColor(hex)));

    /// <summary>
    /// A negative factor scales towards 0 (200 * 0.5 = 100), a positive one moves towards 255 (200
    /// + 55 * 0.5 = 227.5). Alpha stays as it was.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 50f, -0.5f, 100f, 50f, 25f)]
    [InlineData(200f, 100f, 50f, 1f, 255f, 255f, 255f)]
    [InlineData(200f, 100f, 50f, 0.5f, 227.5f, 177.5f, 152.5f)]
    [InlineData(200f, 100f, 50f, -2f, 0f, 0f, 0f)]
    [InlineData(200f, 100f, 50f, 2f, 255f, 255f, 255f)]
    public void ChangeColorDarkensOrLightensOnA255Scale(float r, float g, float b, float factor, float er, float eg, float eb)
    {
        var changed = Util.ChangeColor(new Color(r, g, b, 0.25f), factor);
        Assert.Equal(new Color(er, eg, eb, 0.25f), changed);
    }

    [Fact]
    public void GrayLevelWeighsTheChannels()
    {
        Assert.Equal(0.299f, Util.GetColorGrayLevel(new Color(1f, 0f, 0f, 0f)), 5);
        Assert.Equal(1f, Util.GetColorGrayLevel(Color.white), 5);
        Assert.Equal(new Color(0.15f, 0.15f, 0.15f, 1f), Util.DeepGray);
    }

    private static void AssertColour(int r, int g, int b, int a, Color actual)
        => Assert.Equal((r, g, b, a), ((int)MathF.Round(actual.r * 255), (int)MathF.Round(actual.g * 255),
            (int)MathF.Round(actual.b * 255), (int)MathF.Round(actual.a * 255)));
}
