/*
 * Checks how a text turns its blue colour tags into spans that can be tapped. Add puts a text on
 * the centre's canvas, steps a frame and rebuilds its geometry, after which HrefInfos holds each
 * span's vertex range and its boxes in local units. Taps go in as screen points through the
 * fixture and come back through the static click action, which the constructor binds to the _taps
 * list. That action has to be set before a text is added, because an enabled text keeps the
 * listener it started with.
 */
using Client.CustomerService;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;

namespace CustomerService.Tests.CopyText;

/// <summary>Tappable blue spans of a text on the centre's canvas, with taps by pointer.</summary>
[Collection(ShellCollection.Name)]
public sealed class CopyAbilityTextTests : IDisposable
{
    readonly CentreFixture _centre = new();
    readonly List<string> _taps = new();

    public CopyAbilityTextTests()
    {
        _centre.Canvas.SetActive(true);
        CopyAbilityText.setClickAction(_taps.Add);
    }

    public void Dispose() => _centre.Dispose();

    CopyAbilityText Add(string content, float width = 600f)
    {
        var obj = new SceneObject("Copy");
        RectTransform rt = obj.AddComponent<RectTransform>();
        rt.SetParent(_centre.Canvas.transform, false);
        rt.sizeDelta = new Vector2(width, 200f);
        CopyAbilityText text = obj.AddComponent<CopyAbilityText>();
        text.fontSize = 20;
        text.text = content;
        _centre.Step();
        // Boxes come from the built mesh, so the geometry is rebuilt here and callers can read
        // HrefInfos at once.
        text.UpdateGeometry();
        return text;
    }

    /// <summary>
    /// Each character of the raw text owns four vertices, tags included. In the first row ab and
    /// the 12-character opening tag put c at index 14, so the span starts at 4 * 14 = 56 and ends
    /// with d at 4 * 16 - 1 = 63. A second opening tag inside a span is part of its name, and a
    /// span without a closing tag is not reported.
    /// </summary>
    public static TheoryData<string, (int Start, int End, string Name)[]> Spans => new()
    {
        { "ab<color=blue>cd</color>", [(56, 63, "cd")] },
        { "<color=blue>a</color>x<color=blue>bc</color>", [(48, 51, "a"), (4 * 34, 4 * 36 - 1, "bc")] },
        { "<color=blue>two\nlines</color>", [(48, 4 * 21 - 1, "two\nlines")] },
        { "<color=blue>a<color=blue>b</color>", [(48, 4 * 26 - 1, "a<color=blue>b")] },
        { "<color=red>x</color>", [] },
        { "plain text", [] },
        { "<color=blue>open only", [] },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void SpansAreFoundWithTheVertexRangeOfTheirCharacters(string content, (int Start, int End, string Name)[] expected)
    {
        CopyAbilityText text = Add(content);
        Assert.Equal(expected, text.HrefInfos.Select(i => (i.startIndex, i.endIndex, i.name)));
        Assert.Equal(content, text.GetOutputText(content));
    }

    [Fact]
    public void EveryCharacterOfTheDrawnTextOwnsFourVertices()
    {
        CopyAbilityText text = Add("ab<color=blue>cd</color>");
        Assert.Same(text, text.GetCopyAbilityInfo);
        // 24 is the raw length: 2 + 12 for the opening tag, 2, and 8 for the closing tag.
        Assert.Equal(4 * 24, text.builtMesh.currentVertCount);
        Assert.Single(text.HrefInfos[0].boxes);
    }

    [Fact]
    public void ATapOnTheSecondSpanRaisesItsTextAndATapBesideEverySpanNothing()
    {
        CopyAbilityText text = Add("first <color=blue>one</color> then <color=blue>two</color>");

        _centre.Click(ScreenOf(text, text.HrefInfos[1].boxes[0]));
        // The text is 600 by 200 around its centre, so this spot lies inside its lower left
        // corner, far from the single line at the top.
        _centre.Click(ScreenOf(text, new Rect(-290f, -90f, 1f, 1f)));

        Assert.Equal(["two"], _taps);
    }

    [Theory]
    [InlineData("plain text")]
    [InlineData("<color=red>x</color> and more")]
    public void ATapOnATextWithoutBlueSpansRaisesNothing(string content)
    {
        CopyAbilityText text = Add(content);
        _centre.Click(ScreenOf(text, new Rect(-300f, -100f, 600f, 200f)));
        Assert.Empty(text.HrefInfos);
        Assert.Empty(_taps);
    }

    [Fact]
    public void AWrappedSpanHasABoxOnEachLineAndEitherRaisesTheSameText()
    {
        // A width of 140 makes the span break across two lines.
        CopyAbilityText text = Add("aaaa <color=blue>bbbb cccc dddd</color>", 140f);
        List<Rect> boxes = text.HrefInfos[0].boxes;

        Assert.Equal(2, boxes.Count);
        // y grows upwards and marks a box's lower edge, so the top of the second box may not rise
        // above the bottom of the first, give or take half a pixel.
        Assert.True(boxes[1].y + boxes[1].height <= boxes[0].y + 0.5f, "the second box lies under the first");
        _centre.Click(ScreenOf(text, boxes[0]));
        _centre.Click(ScreenOf(text, boxes[1]));
        Assert.Equal(["bbbb cccc dddd", "bbbb cccc dddd"], _taps);
    }

    [Fact]
    public void ASpanCutOffBelowTheRectangleGetsNoBox()
    {
        CopyAbilityText text = Add("aaaa\n\n\n\n\n\n\n\n\n\n\n\n<color=blue>gone</color>", 300f);
        // Set after Add has already built the mesh, so the geometry must be rebuilt for the cut to
        // take effect.
        text.verticalOverflow = VerticalWrapMode.Truncate;
        text.UpdateGeometry();
        CopyAbilityInfo info = text.HrefInfos.Single();
        // The span is still found in the text, but its range starts past the last vertex; code
        // that reads vertices by these indices must check the count first.
        Assert.True(info.startIndex >= text.builtMesh.currentVertCount);
        Assert.Empty(info.boxes);
    }

    [Fact]
    public void AnInstanceEnabledBeforeTheActionWasSetKeepsItsEarlierListener()
    {
        CopyAbilityText text = Add("<color=blue>w</color>");
        var later = new List<string>();
        // Changing the action reaches only texts enabled afterwards; this one still reports to
        // _taps.
        CopyAbilityText.setClickAction(later.Add);

        text.onHrefClick.Invoke("w");

        Assert.Equal(["w"], _taps);
        Assert.Empty(later);
        // Disabling takes the listener off, so the second invoke adds nothing and the list stays
        // at one.
        text.enabled = false;
        text.onHrefClick.Invoke("w");
        Assert.Single(_taps);
    }

    [Fact]
    public void ManyUnclosedSpansAreScannedInLinearTime()
    {
        // With 20,000 opening tags and no closing one, a search to the end of the text from each
        // tag would take quadratic time. The text is not on the canvas and GetOutputText is called
        // directly, so the time measured is that of the scan.
        string hostile = string.Concat(Enumerable.Repeat("<color=blue>", 20_000));
        var text = new SceneObject("Hostile").AddComponent<RectTransform>().sceneObject.AddComponent<CopyAbilityText>();
        DateTime before = DateTime.UtcNow;
        Assert.Equal(hostile, text.GetOutputText(hostile));
        Assert.Empty(text.HrefInfos);
        Assert.True((DateTime.UtcNow - before).TotalSeconds < 2, "hostile text scanned quickly");
    }

    // The screen point of a box's centre: the canvas is an overlay, world units are pixels.
    static Vector2 ScreenOf(CopyAbilityText text, Rect box)
    {
        // Boxes are in the text's local space, so their centre has to pass through its transform
        // first.
        Vector3 world = text.transform.TransformPoint(new Vector3(box.x + box.width / 2f, box.y + box.height / 2f, 0f));
        return new Vector2(world.x, world.y);
    }
}
