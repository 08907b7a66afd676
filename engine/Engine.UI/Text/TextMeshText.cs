namespace Engine.UI;

/// <summary>
/// A text drawn as one mesh of glyph quads that can show only its first <see cref="maxVisibleCharacters"/>
/// glyphs, for texts that reveal themselves. Laid out by the text generator like <see cref="Text"/>,
/// on one line block aligned to the upper left of its rectangle.
/// </summary>
public sealed class TextMeshText : Graphic
{
    [SerializeField] string _text = "";
    [SerializeField] Font? _font;
    [SerializeField] int _fontSize = 36;
    [SerializeField] int _maxVisibleCharacters = 99999;
    [NonSerialized] readonly TextGenerator _generator = new();

    public string text { get => _text; set { value ??= ""; if (_text == value) return; _text = value; SetVerticesDirty(); } }
    public Font? font { get => _font.IsAlive() ? _font : FontLibrary.defaultFont; set { _font = value; SetVerticesDirty(); } }
    public int fontSize { get => _fontSize; set { _fontSize = value; SetVerticesDirty(); } }

    /// <summary>How many glyphs are drawn from the start of the text; glyphs beyond are left out.</summary>
    public int maxVisibleCharacters
    {
        get => _maxVisibleCharacters;
        set { if (_maxVisibleCharacters == value) return; _maxVisibleCharacters = value; SetVerticesDirty(); }
    }

    public override Texture mainTexture => font?.texture ?? (Texture)whiteTexture;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        Font? f = font;
        if (f == null || _text.Length == 0 || _maxVisibleCharacters <= 0) return;
        _generator.Populate(_text, new TextGenerationSettings
        {
            font = f,
            color = color,
            fontSize = _fontSize,
            lineSpacing = 1f,
            richText = true,
            scaleFactor = canvas?.scaleFactor ?? 1f,
            textAnchor = TextAnchor.UpperLeft,
            horizontalOverflow = HorizontalWrapMode.Wrap,
            verticalOverflow = VerticalWrapMode.Overflow,
            generationExtents = rectTransform.rect.size,
            pivot = rectTransform.pivot,
        });
        IList<UIVertex> verts = _generator.verts;
        int quads = Math.Min(verts.Count / 4, _maxVisibleCharacters);
        for (int q = 0; q < quads; q++)
        {
            int start = vh.currentVertCount;
            for (int k = 0; k < 4; k++) vh.AddVert(verts[q * 4 + k]);
            vh.AddTriangle(start, start + 1, start + 2);
            vh.AddTriangle(start + 2, start + 3, start);
        }
    }
}
