/*
 * Checks that packing textures into one atlas keeps each sprite's pixels, border and name, and
 * that a sprite cannot reach beyond its texture. It needs no host or fixture, since it only builds
 * textures in memory and reads them back.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

public class SpriteAtlasTests
{
    static Texture2D Solid(int w, int h, Color32 c)
    {
        var t = new Texture2D(w, h);
        t.Fill(c);
        return t;
    }

    [Fact]
    public void PackedSpritesKeepTheirPixelsAndNames()
    {
        var red = new Color32(255, 0, 0, 255);
        var blue = new Color32(0, 0, 255, 255);
        SpriteAtlas atlas = SpriteAtlas.Pack("Icons", new[]
        {
            ("red", Solid(8, 4, red), Vector4.zero),
            ("blue", Solid(3, 9, blue), new Vector4(1f, 1f, 1f, 1f)),
        });
        Assert.Equal(2, atlas.spriteCount);
        Sprite b = atlas.GetSprite("blue")!;
        Assert.Same(atlas.texture, b.texture);
        Assert.Equal(new Vector4(1f, 1f, 1f, 1f), b.border);
        // Samples the top row of the 3 x 9 sprite and, below, the last column of the 8 x 4 one, so
        // a wrong offset or swapped sides would show. xMax lies one past the last pixel, hence the
        // - 1.
        Assert.Equal(blue, (Color32)b.texture.GetPixel((int)b.rect.x + 1, (int)b.rect.y + 8));
        Sprite r = atlas.GetSprite("red")!;
        Assert.Equal(red, (Color32)r.texture.GetPixel((int)r.rect.xMax - 1, (int)r.rect.y));
        Assert.False(r.rect.Overlaps(b.rect));
        Assert.Null(atlas.GetSprite("green"));
        // Shorter than the atlas on purpose: GetSprites returns the number of sprites, 2, even
        // when the array holds only one.
        var all = new Sprite[1];
        Assert.Equal(2, atlas.GetSprites(all));
        Assert.True(atlas.CanBindTo(all[0]));
    }

    [Fact]
    public void ASpriteOutsideItsTextureIsRefused()
    {
        // A 4 x 4 area starting at (2, 2) ends at 6, beyond the 4-pixel texture.
        Assert.Throws<ArgumentException>(() => Sprite.Create(new Texture2D(4, 4), new Rect(2f, 2f, 4f, 4f), Vector2.zero));
    }
}
