/*
 * Checks the text generator's default layout by its vertices and line count: which characters get
 * a quad, what rich text tags change, where lines wrap or are cut, and how the block is aligned.
 * Each test passes Settings to Populate and reads the result from the generator, or asks for a
 * preferred width. Glyph g owns vertices g * 4 to g * 4 + 3, starting at the top left and ending
 * at the bottom left. Coordinates are relative to the centre of the rectangle.
 */
using Engine;
using Engine.UI;

namespace Engine.GraphicsTests.Fonts;

// The default fonts and their glyph atlases are shared by the whole process and used on one thread.
[Collection(EngineStateCollection.Name)]
public class TextGeneratorTests
{
    static Font DefaultFont => FontLibrary.defaultFont ?? throw new InvalidOperationException("The default fonts are not installed.");

    /// <summary>
    /// Font size 20 and a roomy rectangle, so nothing wraps or is cut unless a test narrows it.
    /// </summary>
    static TextGenerationSettings Settings(float width = 1000f, float height = 1000f, bool rich = true) =>
        TextGenerationSettings.Default(DefaultFont) with
        {
            fontSize = 20,
            richText = rich,
            generationExtents = new Vector2(width, height),
        };

    /// <summary>
    /// White space and recognised tags yield no vertices, and the quad tag adds none either. A lone
    /// "&lt;" and an unknown tag are drawn as text: "1 &lt; 2" has three visible glyphs and
    /// "&lt;unknown&gt;" nine.
    /// </summary>
    [Theory]
    [InlineData("Hello", 5)]
    [InlineData("Hello world", 10)]
    [InlineData("  a  b  ", 2)]
    [InlineData("a\tb\nc", 3)]
    [InlineData("<b>bold</b> <i>it</i>", 6)]
    [InlineData("<color=#ff0000>red</color><size=30>big</size>", 6)]
    [InlineData("<color=red>x</color>", 1)]
    [InlineData("<material=2>m</material>", 1)]
    [InlineData("a<quad size=10>b", 2)]
    [InlineData("1 < 2", 3)]
    [InlineData("<unknown>", 9)]
    [InlineData("中文 字", 3)]
    [InlineData("\uFEB3\uFEE0\uFE8E\uFEE1", 4)]
    [InlineData("", 0)]
    public void FourVerticesPerVisibleGlyph(string text, int visibleGlyphs)
    {
        var generator = new TextGenerator();
        generator.Populate(text, Settings());
        Assert.Equal(visibleGlyphs * 4, generator.verts.Count);
    }

    [Fact]
    public void TagsAreTextWhenRichTextIsOff()
    {
        var generator = new TextGenerator();
        generator.Populate("<b>x</b>", Settings(rich: false));
        // All eight characters are drawn: three of the opening tag, the x and four of the closing
        // tag.
        Assert.Equal(8 * 4, generator.verts.Count);
    }

    [Fact]
    public void ColourTagSetsVertexColour()
    {
        var generator = new TextGenerator();
        generator.Populate("a<color=#00ff0080>b</color>c", Settings() with { color = Color.white });
        Assert.Equal(new Color32(255, 255, 255, 255), generator.verts[0].color);
        // Vertex 4 begins the second glyph. Hex 80 is an alpha of 128, and after the closing tag
        // the base colour applies again.
        Assert.Equal(new Color32(0, 255, 0, 128), generator.verts[4].color);
        Assert.Equal(new Color32(255, 255, 255, 255), generator.verts[8].color);
    }

    [Fact]
    public void SizeTagMakesTallerGlyphs()
    {
        var generator = new TextGenerator();
        generator.Populate("H<size=40>H</size>", Settings());
        // Top left minus bottom left gives the height of a glyph's quad.
        float small = generator.verts[0].position.y - generator.verts[3].position.y;
        float big = generator.verts[4].position.y - generator.verts[7].position.y;
        // Size 40 against 20 should double the height; a tenth either way allows for whole-pixel
        // glyph boxes.
        Assert.InRange(big / small, 1.8f, 2.2f);
    }

    [Fact]
    public void ItalicSlantsTheTopRight()
    {
        var generator = new TextGenerator();
        generator.Populate("l<i>l</i>", Settings());
        // How far the top left corner lies to the right of the bottom left: zero for an upright
        // glyph, positive for a slanted one.
        float uprightShift = generator.verts[0].position.x - generator.verts[3].position.x;
        float italicShift = generator.verts[4].position.x - generator.verts[7].position.x;
        Assert.Equal(0f, uprightShift, 3);
        Assert.True(italicShift > 1f);
    }

    [Fact]
    public void WrapsAtSpacesWithinTheWidth()
    {
        var generator = new TextGenerator();
        var settings = Settings(width: 80f);
        generator.Populate("one two three four", settings);
        Assert.True(generator.lineCount >= 2);
        // A width of 80 spans -40 to 40 around the centre, with half a unit of tolerance.
        foreach (UIVertex v in generator.verts) Assert.InRange(v.position.x, -40.5f, 40.5f);
        // 3 + 3 + 5 + 4 letters: wrapping loses none, and the spaces own no vertices.
        Assert.Equal(15 * 4, generator.verts.Count);
    }

    [Fact]
    public void BreaksAWordLongerThanTheLine()
    {
        var generator = new TextGenerator();
        generator.Populate("WWWWWWWWWW", Settings(width: 50f));
        // With no space to break at, the word must be split between letters to stay within 50
        // units.
        Assert.True(generator.lineCount >= 3);
        foreach (UIVertex v in generator.verts) Assert.InRange(v.position.x, -25.5f, 25.5f);
    }

    [Fact]
    public void CjkTextWrapsBetweenCharacters()
    {
        var generator = new TextGenerator();
        generator.Populate("中文中文中文中文", Settings(width: 45f));
        // At size 20 each character is about 20 units wide, so two fit in 45 and eight characters
        // need four lines, without any space to break at.
        Assert.Equal(4, generator.lineCount);
    }

    [Fact]
    public void TruncatesLinesBelowTheRectangle()
    {
        var generator = new TextGenerator();
        var settings = Settings(width: 1000f, height: 30f);
        generator.Populate("a\nb\nc", settings);
        // A height of 30 holds one line at size 20, and lineCount leaves out the cut ones. The
        // second Populate reuses the generator and replaces the earlier result.
        Assert.Equal(1, generator.lineCount);
        generator.Populate("a\nb\nc", settings with { verticalOverflow = VerticalWrapMode.Overflow });
        Assert.Equal(3, generator.lineCount);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, 50f, -50f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor anchor, float expectedX, float expectedY)
    {
        var generator = new TextGenerator();
        generator.Populate("XX", Settings(100f, 100f) with { textAnchor = anchor });
        // Starting at the opposite extremes lets the first vertex set all four bounds.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (UIVertex v in generator.verts)
        {
            minX = MathF.Min(minX, v.position.x); maxX = MathF.Max(maxX, v.position.x);
            minY = MathF.Min(minY, v.position.y); maxY = MathF.Max(maxY, v.position.y);
        }
        float lineHeight = DefaultFont.GetLineHeight(20);
        switch (anchor)
        {
            // Edges lie at -50 and 50. Horizontally only a few units are allowed for the space
            // beside a glyph; vertically a whole line height, because the ink does not fill its
            // line.
            case TextAnchor.UpperLeft: Assert.InRange(minX, expectedX - 1f, expectedX + 3f); Assert.InRange(maxY, expectedY - lineHeight, expectedY); break;
            case TextAnchor.MiddleCenter: Assert.InRange((minX + maxX) / 2f, -2f, 2f); Assert.InRange((minY + maxY) / 2f, -lineHeight / 2f, lineHeight / 2f); break;
            default: Assert.InRange(maxX, expectedX - 3f, expectedX + 1f); Assert.InRange(minY, expectedY - 1f, expectedY + lineHeight); break;
        }
    }

    [Fact]
    public void PreferredWidthGrowsWithTheText()
    {
        var generator = new TextGenerator();
        float shortWidth = generator.GetPreferredWidth("ab", Settings());
        float longWidth = generator.GetPreferredWidth("abab", Settings());
        // Twice the letters should give twice the width, within five percent.
        Assert.InRange(longWidth / shortWidth, 1.9f, 2.1f);
    }

    [Fact]
    public void ScaleFactorKeepsLocalSizes()
    {
        var generator = new TextGenerator();
        float at1 = generator.GetPreferredWidth("Hello", Settings());
        float at2 = generator.GetPreferredWidth("Hello", Settings() with { scaleFactor = 2f });
        // The width comes back in local units, so a scale factor of 2 must not double it; two
        // units allow for rounding at the larger glyph size.
        Assert.InRange(at2, at1 - 2f, at1 + 2f);
    }
}
