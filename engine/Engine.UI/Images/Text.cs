namespace Engine.UI;

/// <summary>
/// A text laid out in its rectangle by the text generator: four vertices per visible glyph, rich-text
/// tags, alignment, wrapping, truncation and best fit. Glyphs are drawn at the canvas's pixel scale.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    static readonly HashSet<Text> Live = new();
    static bool _listening;

    [SerializeField] string _text = "";
    [SerializeField] Font? _font;
    [SerializeField] int _fontSize = 14;
    [SerializeField] FontStyle _fontStyle = FontStyle.Normal;
    [SerializeField] float _lineSpacing = 1f;
    [SerializeField] bool _supportRichText = true;
    [SerializeField] TextAnchor _alignment = TextAnchor.UpperLeft;
    [SerializeField] HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    [SerializeField] VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    [SerializeField] bool _resizeTextForBestFit;
    [SerializeField] int _resizeTextMinSize = 10;
    [SerializeField] int _resizeTextMaxSize = 40;
    [SerializeField] bool _alignByGeometry;
    [SerializeField] bool _quadPerCharacter;

    [NonSerialized] readonly TextGenerator _generator = new();
    [NonSerialized] readonly TextGenerator _layoutGenerator = new();

    /// <summary>The text drawn; subclasses that draw a rewritten form may answer with what their caller set.</summary>
    public virtual string text { get => _text; set { value ??= ""; if (_text == value) return; _text = value; SetVerticesDirty(); } }
    public Font? font { get => _font.IsAlive() ? _font : FontLibrary.defaultFont; set { _font = value; SetAllDirty(); } }
    public int fontSize { get => _fontSize; set { _fontSize = value; SetVerticesDirty(); } }
    public FontStyle fontStyle { get => _fontStyle; set { _fontStyle = value; SetVerticesDirty(); } }
    public float lineSpacing { get => _lineSpacing; set { _lineSpacing = value; SetVerticesDirty(); } }
    public bool supportRichText { get => _supportRichText; set { _supportRichText = value; SetVerticesDirty(); } }
    public TextAnchor alignment { get => _alignment; set { _alignment = value; SetVerticesDirty(); } }
    public HorizontalWrapMode horizontalOverflow { get => _horizontalOverflow; set { _horizontalOverflow = value; SetVerticesDirty(); } }
    public VerticalWrapMode verticalOverflow { get => _verticalOverflow; set { _verticalOverflow = value; SetVerticesDirty(); } }
    public bool resizeTextForBestFit { get => _resizeTextForBestFit; set { _resizeTextForBestFit = value; SetVerticesDirty(); } }
    public int resizeTextMinSize { get => _resizeTextMinSize; set { _resizeTextMinSize = value; SetVerticesDirty(); } }
    public int resizeTextMaxSize { get => _resizeTextMaxSize; set { _resizeTextMaxSize = value; SetVerticesDirty(); } }
    /// <summary>Lines are aligned by the extent of their drawn glyphs rather than by their advances.</summary>
    public bool alignByGeometry { get => _alignByGeometry; set { _alignByGeometry = value; SetVerticesDirty(); } }
    /// <summary>Every character of the drawn text, spaces and rich-text tags included, owns four vertices, so vertex 4 x i belongs to character i.</summary>
    public bool quadPerCharacter { get => _quadPerCharacter; set { _quadPerCharacter = value; SetVerticesDirty(); } }

    /// <summary>Set while a subclass builds its mesh, so the font's texture-rebuilt notice does not dirty it again.</summary>
    protected bool disableFontTextureRebuiltCallback { get; set; }

    /// <summary>Canvas pixels per unit: glyph positions divide by it.</summary>
    public float pixelsPerUnit => canvas?.scaleFactor ?? 1f;

    /// <summary>The generator of the last fill: vertex and line counts, the laid-out size.</summary>
    public TextGenerator cachedTextGenerator => _generator;

    public override Texture mainTexture => font?.texture ?? (Texture)whiteTexture;

    public float minWidth => 0f;
    public float preferredWidth => _layoutGenerator.GetPreferredWidth(_text, Settings(Vector2.zero));
    public float flexibleWidth => -1f;
    public float minHeight => 0f;
    public float preferredHeight => _layoutGenerator.GetPreferredHeight(_text, Settings(new Vector2(rectTransform.rect.width, 0f)));
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    /// <summary>The settings the text lays out with in a rectangle of <paramref name="extents"/>.</summary>
    public TextGenerationSettings GetGenerationSettings(Vector2 extents) => Settings(extents);

    protected override void OnEnable()
    {
        base.OnEnable();
        Live.Add(this);
        if (!_listening) { Font.textureRebuilt += OnFontRebuilt; _listening = true; }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Live.Remove(this);
    }

    protected override void OnPopulateMesh(VertexHelper vh) => PopulateMesh(vh, _text);

    /// <summary>Fills the mesh as this text would draw <paramref name="content"/>, without changing the text (subclasses build from rewritten texts).</summary>
    protected void PopulateMesh(VertexHelper vh, string content)
    {
        Font? f = font;
        if (f == null || content.Length == 0) return;
        Rect r = rectTransform.rect;
        TextGenerationSettings settings = Settings(r.size);
        if (_resizeTextForBestFit) settings.fontSize = BestFitSize(settings);
        _generator.Populate(content, settings);
        IList<UIVertex> verts = _generator.verts;
        for (int i = 0; i < verts.Count; i += 4)
        {
            int start = vh.currentVertCount;
            // The generator places the block around the pivot, which is the rectangle's origin too.
            for (int k = 0; k < 4; k++) vh.AddVert(verts[i + k]);
            vh.AddTriangle(start, start + 1, start + 2);
            vh.AddTriangle(start + 2, start + 3, start);
        }
    }

    int BestFitSize(TextGenerationSettings settings)
    {
        for (int size = _resizeTextMaxSize; size > _resizeTextMinSize; size--)
        {
            settings.fontSize = size;
            settings.verticalOverflow = VerticalWrapMode.Overflow;
            _layoutGenerator.Populate(_text, settings);
            if (_layoutGenerator.height <= settings.generationExtents.y && (settings.horizontalOverflow == HorizontalWrapMode.Wrap || _layoutGenerator.width <= settings.generationExtents.x))
                return size;
        }
        return _resizeTextMinSize;
    }

    TextGenerationSettings Settings(Vector2 extents) => new()
    {
        font = font,
        color = color,
        fontSize = _fontSize,
        fontStyle = _fontStyle,
        lineSpacing = _lineSpacing,
        richText = _supportRichText,
        scaleFactor = canvas?.scaleFactor ?? 1f,
        textAnchor = _alignment,
        alignByGeometry = _alignByGeometry,
        quadPerCharacter = _quadPerCharacter,
        horizontalOverflow = _horizontalOverflow,
        verticalOverflow = _verticalOverflow,
        generationExtents = extents,
        pivot = rectTransform.pivot,
    };

    internal static void ResetState() => Live.Clear();

    static void OnFontRebuilt(Font rebuilt)
    {
        foreach (Text t in Live) if (t.font == rebuilt && !t.disableFontTextureRebuiltCallback) t.SetVerticesDirty();
    }
}
