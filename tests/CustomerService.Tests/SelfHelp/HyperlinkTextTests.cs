/*
 * Checks the parser that turns written links into coloured text with recorded spans, and the rule
 * for which addresses may open. The tests call static methods, so they need neither a screen nor a
 * server.
 */
using System.Diagnostics;
using Client.CustomerService;

namespace CustomerService.Tests.SelfHelp;

[Collection(SelfHelpCollection.Name)]
public sealed class HyperlinkTextTests
{
    // Written text; drawn text; each link's address and its text's span in the drawn text.
    public static TheoryData<string, string, (string, int, int)[]> Texts => new()
    {
        { "plain\u00A0text", "plain text", [] },
        { "<a color=#2ab6f6 href=https://a.example/x>here</a>!", "<color=#2ab6f6>here</color>!", [("https://a.example/x", 15, 19)] },
        { "a <a  color=red href=http://b>one</a> b <a color=blue href=c>two</a>", "a <color=red>one</color> b <color=blue>two</color>", [("http://b", 13, 16), ("c", 39, 42)] },
        { "<a color=#ABCDEF href=x>upper-case colour</a>", "<a color=#ABCDEF href=x>upper-case colour</a>", [] },
        { "<a color=red href=x>unclosed", "<a color=red href=x>unclosed", [] },
        { "<a color=red href=x>line\nbreak</a>", "<a color=red href=x>line\nbreak</a>", [] },
    };

    /// <summary>
    /// In the second row "&lt;color=#2ab6f6&gt;" takes 15 characters, so "here" starts at 15 and
    /// ends before 19. Spans count in the drawn text, tags included. A link that does not match the
    /// expected form stays as written and records nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void LinksAreDrawnInTheirColourAndTheirSpansRecorded(string written, string drawn, (string, int, int)[] links)
    {
        var found = new List<HyperlinkText.HyperlinkInfo>();
        Assert.Equal(drawn, HyperlinkText.BuildOutput(written, found));
        Assert.Equal(links, found.Select(l => (l.name, l.startIndex, l.endIndex)));
        // The end is exclusive; a span one too long would take in the "<" of the closing tag.
        foreach (var link in found) Assert.DoesNotContain("<", drawn[link.startIndex..link.endIndex]);
    }

    /// <summary>
    /// An address needs an http or https scheme of its own; a relative path or a bare host name has
    /// none.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/x", true)]
    [InlineData("http://a.example", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/relative/page", false)]
    [InlineData("www.example.com", false)]
    public void OnlyAbsoluteWebAddressesOpen(string address, bool opens) => Assert.Equal(opens, HyperlinkText.IsWebAddress(address));

    [Fact]
    public void AHostileTextOfManyUnclosedLinksIsDrawnInBoundedTime()
    {
        // This makes 400,000 characters. Searching to the end of the text from each of the 20,000
        // openings would take about four billion steps.
        string hostile = string.Concat(Enumerable.Repeat("<a color=red href=x>", 20_000));
        var found = new List<HyperlinkText.HyperlinkInfo>();
        var watch = Stopwatch.StartNew();
        string drawn = HyperlinkText.BuildOutput(hostile, found);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), watch.Elapsed.ToString());
        Assert.Equal(hostile, drawn);
        Assert.Empty(found);
    }
}
