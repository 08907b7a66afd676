namespace Engine.UI;

/// <summary>
/// One glyph at one size and style: its advance and its box in pixels relative to the pen position on
/// the baseline (y up), and where it sits in the font's atlas texture.
/// </summary>
public struct CharacterInfo
{
    public int index;
    public int size;
    public FontStyle style;
    public int advance;
    public int minX, maxX, minY, maxY;
    public Vector2 uvBottomLeft;
    public Vector2 uvTopRight;

    public readonly Vector2 uvBottomRight => new(uvTopRight.x, uvBottomLeft.y);
    public readonly Vector2 uvTopLeft => new(uvBottomLeft.x, uvTopRight.y);

    public readonly int glyphWidth => maxX - minX;
    public readonly int glyphHeight => maxY - minY;
}
