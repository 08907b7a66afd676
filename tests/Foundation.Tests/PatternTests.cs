/*
 * Holds sample texts against the three text checks in Util: mail addresses, mobile numbers and
 * advertising phrases. Each row is independent and shares no state, so a changed pattern shows up
 * as the rows whose answer flipped.
 */
using Client.Foundation;

namespace Foundation.Tests;

public sealed class PatternTests
{
    /// <summary>
    /// The refused example.technology has a dotted domain like the accepted ones but a much longer
    /// last label.
    /// </summary>
    [Theory]
    [InlineData("player.one@example.com", true)]
    [InlineData("a-b_c@mail.example.org", true)]
    [InlineData("user@[192.168.1.1]", true)]
    [InlineData("user@example", false)]
    [InlineData("user example.com", false)]
    [InlineData("user@example.technology", false)]
    [InlineData("@example.com", false)]
    public void MailAddresses(string text, bool expected) => Assert.Equal(expected, Util.IsMail(text));

    /// <summary>
    /// The number may sit inside other text, so a leading 0 or surrounding words do not matter; 168
    /// is refused for its prefix, and ten digits are too few.
    /// </summary>
    [Theory]
    [InlineData("13812345678", true)]
    [InlineData("14812345678", true)]
    [InlineData("15812345678", true)]
    [InlineData("17812345678", true)]
    [InlineData("18812345678", true)]
    [InlineData("013812345678", true)]
    [InlineData("call 13812345678 now", true)]
    [InlineData("16812345678", false)]
    [InlineData("1381234567", false)]
    public void MobileNumbersAnywhereInTheText(string text, bool expected) => Assert.Equal(expected, Util.IsPhone(text));

    /// <summary>
    /// Spaces and punctuation between the characters do not hide a phrase, but letters do. Matching
    /// is case-sensitive for QQ, and null answers false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("卖宝石", true)]
    [InlineData("宝宝 ,石石", true)]
    [InlineData("宝 ，。石", true)]
    [InlineData("宝abc石", false)]
    [InlineData("加微信", true)]
    [InlineData("+V信", true)]
    [InlineData("加QQ", true)]
    [InlineData("加qq", false)]
    [InlineData("好消息", true)]
    // The row of 澫 has no valid pattern: it flags nothing, and the rows before it still count.
    [InlineData("澫", false)]
    [InlineData("澫澫 送", false)]
    [InlineData("卖宝石澫", true)]
    [InlineData("澫 銶員", true)]
    [InlineData("銶員", true)]
    [InlineData("今天的比赛很精彩", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AdvertisingPhrases(string? text, bool expected) => Assert.Equal(expected, Util.RegexStringForAdvertisment(text));
}
