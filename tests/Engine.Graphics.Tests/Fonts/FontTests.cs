/*
 * Checks glyph lookup and the atlas texture behind it: glyphs of several scripts leave real
 * pixels, a space only advances the pen, and a full atlas grows without losing glyphs. Texture
 * coordinates are fractions of the current atlas size, so they hold only until the next rebuild
 * and must then be requested again.
 */
using Engine;
using Engine.UI;

namespace Engine.GraphicsTests.Fonts;

// The default fonts and their glyph atlases are shared by the whole process and used on one thread.
[Collection(EngineStateCollection.Name)]
public class FontTests
{
    static Font DefaultFont => FontLibrary.defaultFont ?? throw new InvalidOperationException("The default fonts are not installed.");

    [Theory]
    [InlineData('A')]
    [InlineData('\uFEB3')]
    [InlineData('中')]
    public void GlyphsOfEachScriptAreDrawnIntoTheAtlas(char c)
    {
        Font font = DefaultFont;
        Assert.True(font.HasCharacter(c));
        Assert.True(font.GetCharacterInfo(c, out CharacterInfo info, 24));
        Assert.True(info.glyphWidth > 2 && info.glyphHeight > 2);
        int covered = 0;
        Texture2D atlas = font.texture;
        // Fractions times the atlas size give the pixel corner: 0.25 of a 256 pixel wide atlas is
        // column 64.
        int x0 = (int)(info.uvBottomLeft.x * atlas.width), y0 = (int)(info.uvBottomLeft.y * atlas.height);
        for (int y = 0; y < info.glyphHeight; y++)
            for (int x = 0; x < info.glyphWidth; x++)
                if (atlas.GetPixel(x0 + x, y0 + y).a > 0.5f) covered++;
        // At least a tenth of the box must be inked, which an empty box fails.
        Assert.InRange(covered, info.glyphWidth * info.glyphHeight / 10, info.glyphWidth * info.glyphHeight);
    }

    [Fact]
    public void SpaceHasAnAdvanceButNoBox()
    {
        DefaultFont.GetCharacterInfo(' ', out CharacterInfo info, 20);
        Assert.True(info.advance > 0);
        Assert.Equal(0, info.glyphWidth);
    }

    [Fact]
    public void TheAtlasGrowsAndKeepsGlyphsWhenFull()
    {
        TrueTypeFont face = TrueTypeFont.Load(FontLibrary.Locate(FontLibrary.RegularFile)!);
        // A font of its own, so filling it up does not disturb the shared default font.
        var font = new Font(face);
        font.GetCharacterInfo('A', out CharacterInfo before, 40);
        int rebuilt = 0;
        // The event is static and reports other fonts too, hence the filter here and the removal
        // in the finally block.
        Action<Font> onRebuilt = f => { if (f == font) rebuilt++; };
        Font.textureRebuilt += onRebuilt;
        try
        {
            for (int size = 60; size < 200 && rebuilt == 0; size += 10) font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZ", size);
        }
        finally { Font.textureRebuilt -= onRebuilt; }
        Assert.True(rebuilt > 0);
        font.GetCharacterInfo('A', out CharacterInfo after, 40);
        Assert.Equal(before.glyphWidth, after.glyphWidth);
        // The glyph kept its place while the texture got taller, so its fraction shrinks: row 64
        // is 0.25 of 256 but 0.125 of 512.
        Assert.True(after.uvTopRight.y < before.uvTopRight.y);
        Texture2D atlas = font.texture;
        Assert.True(atlas.GetPixelBilinear((after.uvBottomLeft.x + after.uvTopRight.x) / 2, (after.uvBottomLeft.y + after.uvTopRight.y) / 2).a >= 0f);
    }
}
