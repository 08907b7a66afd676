/*
 * Compares the two vertex modes of the text generator: by default only drawn glyphs get four
 * vertices, while with quadPerCharacter every UTF-16 character of the laid-out lines gets four, so
 * character i starts at vertex i * 4. Most tests lay out the same text in both modes and match the
 * results. The last one checks alignment by ink instead of by advance.
 */
using Engine;
using Engine.UI;

namespace Engine.GraphicsTests.Fonts;

// Vertices for every character (links and copyable spans find a character's glyph by its index), and
// alignment by the drawn glyphs' extent.
[Collection(EngineStateCollection.Name)]
public class TextGeneratorCharacterQuadTests
{
    static Font DefaultFont => FontLibrary.defaultFont ?? throw new InvalidOperationException("The default fonts are not installed.");

    static TextGenerationSettings Settings(bool perCharacter, float width = 1000f, float height = 1000f) =>
        TextGenerationSettings.Default(DefaultFont) with
        {
            fontSize = 20,
            quadPerCharacter = perCharacter,
            generationExtents = new Vector2(width, height),
        };

    /// <summary>
    /// Uses a new generator for each call and copies its vertices, so two layouts can be held side
    /// by side.
    /// </summary>
    static List<UIVertex> Vertices(string text, TextGenerationSettings settings)
    {
        var generator = new TextGenerator();
        generator.Populate(text, settings);
        return [.. generator.verts];
    }

    /// <summary>
    /// Characters are UTF-16 units, tags included: 2 + 12 + 2 + 8 = 24 in the first case. The emoji
    /// is a surrogate pair, so three glyphs stand against four characters. An unknown tag is plain
    /// text and is drawn whole.
    /// </summary>
    [Theory]
    [InlineData("ab<color=blue>cd</color>", 4, 24)]
    [InlineData("a b", 2, 3)]
    [InlineData("a\nb", 2, 3)]
    [InlineData("a\r\nb", 2, 4)]
    [InlineData("<b></b>", 0, 7)]
    [InlineData("<unknown>", 9, 9)]
    [InlineData("x\U0001F600y", 3, 4)]
    [InlineData("", 0, 0)]
    public void EveryCharacterOwnsFourVerticesOnlyWhenAsked(string text, int drawnByDefault, int characters)
    {
        Assert.Equal(drawnByDefault * 4, Vertices(text, Settings(false)).Count);
        Assert.Equal(characters * 4, Vertices(text, Settings(true)).Count);
    }

    [Fact]
    public void ACharacterFindsItsGlyphByItsIndexAndTheRestAreZeroSize()
    {
        const string text = "ab<color=blue>cd</color> e";
        List<UIVertex> glyphs = Vertices(text, Settings(false));
        List<UIVertex> all = Vertices(text, Settings(true));
        // The opening tag fills indices 2 to 13 and the closing one 16 to 23; the space is 24,
        // which leaves "e" at 25.
        int[] drawn = [0, 1, 14, 15, 25];
        for (int g = 0; g < drawn.Length; g++)
            for (int k = 0; k < 4; k++)
                Assert.Equal(glyphs[g * 4 + k], all[drawn[g] * 4 + k]);
        for (int i = 0; i < text.Length; i++)
        {
            if (drawn.Contains(i)) continue;
            // Four equal positions make a quad with no area, so it draws nothing yet still tells
            // where the character sits.
            Assert.All(all.GetRange(i * 4, 4), v => Assert.Equal(all[i * 4].position, v.position));
        }
        // A tag sits where the pen is: after "ab", before "c".
        Assert.InRange(all[2 * 4].position.x, glyphs[1 * 4].position.x, glyphs[2 * 4 + 1].position.x);
    }

    [Fact]
    public void WrappedAndTaggedTextIsLaidOutAlike()
    {
        const string text = "hello <color=red>wide world</color>  and\nmore <size=30>big</size> words to wrap here";
        List<UIVertex> glyphs = Vertices(text, Settings(false, width: 120f));
        List<UIVertex> all = Vertices(text, Settings(true, width: 120f));
        Assert.Equal(text.Length * 4, all.Count);
        List<UIVertex> drawn = [];
        for (int i = 0; i < all.Count; i += 4)
            if (all[i].position != all[i + 2].position) drawn.AddRange(all.GetRange(i, 4));
        Assert.Equal(glyphs, drawn);
    }

    [Fact]
    public void CharactersOfTruncatedLinesOwnNoVertices()
    {
        const string text = "first\nsecond\nthird";
        var generator = new TextGenerator();
        generator.Populate(text, Settings(true, height: 30f));
        Assert.Equal(1, generator.lineCount);
        // The line break belongs to the kept line and owns a quad, so 6 * 4 vertices remain, but
        // it is not counted as visible. Characters of the cut lines have no vertices, so an index
        // must be checked against the count before use.
        Assert.Equal("first\n".Length * 4, generator.verts.Count);
        Assert.Equal(5, generator.visibleCharacterCount);
    }

    [Fact]
    public void HostileMarkupStaysLinear()
    {
        // No tag is closed, so 8000 of them stay open at the end. The text has 4000 * 14 + 1 =
        // 56,001 characters.
        string text = string.Concat(Enumerable.Repeat("<color=red><b>", 4000)) + "x";
        List<UIVertex> all = Vertices(text, Settings(true));
        Assert.Equal(text.Length * 4, all.Count);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.UpperRight)]
    [InlineData(TextAnchor.UpperCenter)]
    public void AlignByGeometryPutsTheInkOnTheEdges(TextAnchor anchor)
    {
        const float width = 300f;
        // This pivot puts the rectangle's left edge at x = 0 and its right edge at the width, so
        // the expected values need no offset.
        TextGenerationSettings settings = Settings(false, width: width) with { textAnchor = anchor, pivot = new Vector2(0f, 1f) };
        List<UIVertex> byAdvance = Vertices("lil", settings);
        List<UIVertex> byInk = Vertices("lil", settings with { alignByGeometry = true });
        // Vertices run from the top left to the top right, bottom right and bottom left, so the
        // third from the end is the last glyph's top right corner.
        float inkLeft = byInk[0].position.x, inkRight = byInk[^3].position.x;
        float expectedLeft = anchor switch
        {
            TextAnchor.UpperLeft => 0f,
            TextAnchor.UpperRight => width - (inkRight - inkLeft),
            _ => (width - (inkRight - inkLeft)) / 2f,
        };
        Assert.Equal(expectedLeft, inkLeft, 3);
        // The ink is equally wide both ways: the line is shifted as a whole, not stretched.
        Assert.Equal(inkRight - inkLeft, byAdvance[^3].position.x - byAdvance[0].position.x, 3);
        Assert.NotEqual(byAdvance[0].position.x, inkLeft);
    }
}
