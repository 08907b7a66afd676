namespace Engine.UI;

/// <summary>What a text is laid out with. Extents are the rectangle's size in local units; the scale factor is the canvas's.</summary>
public struct TextGenerationSettings
{
    public Font? font;
    public Color color;
    public int fontSize;
    public float lineSpacing;
    public bool richText;
    public float scaleFactor;
    public FontStyle fontStyle;
    public TextAnchor textAnchor;
    /// <summary>Lines align by the extent of their drawn glyphs (first glyph's left edge to last glyph's right edge) rather than by their advances.</summary>
    public bool alignByGeometry;
    /// <summary>Every character, white space and rich-text tags included, yields four vertices; those that draw nothing get a zero-size quad at the pen.</summary>
    public bool quadPerCharacter;
    public HorizontalWrapMode horizontalOverflow;
    public VerticalWrapMode verticalOverflow;
    public Vector2 generationExtents;
    public Vector2 pivot;

    public static TextGenerationSettings Default(Font? font) => new()
    {
        font = font,
        color = Color.white,
        fontSize = 14,
        lineSpacing = 1f,
        richText = true,
        scaleFactor = 1f,
        textAnchor = TextAnchor.UpperLeft,
        horizontalOverflow = HorizontalWrapMode.Wrap,
        verticalOverflow = VerticalWrapMode.Truncate,
        generationExtents = new Vector2(100f, 100f),
        pivot = new Vector2(0.5f, 0.5f),
    };
}
