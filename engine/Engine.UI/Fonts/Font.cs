/*
 * Turns a code point, size and style into metrics and texture coordinates. A lookup that misses
 * the cache picks a face, scales its metrics, reserves a rectangle on a shelf (a row of glyphs
 * filled left to right), rasterizes into shared buffers and copies the pixels into the atlas.
 * Reserving space can enlarge or wipe the atlas and raise the event in the middle of a lookup, so
 * shelf position, dictionaries and texture have to agree before it fires. The buffers and
 * dictionaries are shared without locks, so calls must not overlap across threads.
 */
namespace Engine.UI;

/// <summary>
/// A dynamic font: TrueType faces (a regular face, an optional bold face, fallback faces for scripts
/// the first lacks) drawn on demand into one atlas texture. Glyphs are cached by code point, size and
/// style; once cached, lookups allocate nothing. When the atlas fills up it grows (glyphs keep their
/// pixels, their texture coordinates change) and <see cref="textureRebuilt"/> fires so texts refresh.
/// </summary>
public sealed class Font : EngineObject
{
    const int InitialAtlasSize = 512;
    const int MaxAtlasSize = 4096;
    /// <summary>
    /// The empty texel right of and above each glyph keeps bilinear filtering from mixing in a
    /// neighbour's pixels.
    /// </summary>
    const int Padding = 1;

    readonly TrueTypeFont _regular;
    readonly TrueTypeFont? _bold;
    readonly TrueTypeFont[] _fallbacks;
    readonly Dictionary<GlyphKey, CharacterInfo> _glyphs = new();
    /// <summary>
    /// Pixel rectangles of the glyphs that have ink, from which Grow recomputes texture
    /// coordinates. Each key here must also be in _glyphs when Grow runs, because it indexes that
    /// dictionary directly.
    /// </summary>
    readonly Dictionary<GlyphKey, (int x, int y, int w, int h)> _atlasRects = new();
    readonly GlyphOutline _outline = new();
    readonly GlyphRasterizer _rasterizer = new();
    byte[] _coverage = new byte[64 * 64];
    /// <summary>
    /// Must stay as long as _coverage: Render checks only that array's length before replacing
    /// both.
    /// </summary>
    Color32[] _block = new Color32[64 * 64];
    int _shelfX, _shelfY, _shelfHeight;

    public Font(TrueTypeFont regular, TrueTypeFont? bold = null, params TrueTypeFont[] fallbacks)
    {
        _regular = regular ?? throw new ArgumentNullException(nameof(regular));
        _bold = bold;
        _fallbacks = fallbacks ?? Array.Empty<TrueTypeFont>();
        name = regular.familyName;
        texture = NewAtlas(InitialAtlasSize, InitialAtlasSize);
        material = new Material(Shader.Find(Shader.UIName)) { name = name + " Material", mainTexture = texture };
    }

    /// <summary>Fired after the atlas was enlarged or cleared: cached texture coordinates are stale.</summary>
    public static event Action<Font>? textureRebuilt;

    /// <summary>
    /// Growing replaces this object and destroys the old one, so read it again after
    /// textureRebuilt; the material instance stays and is pointed at the new texture.
    /// </summary>
    public Texture2D texture { get; private set; }
    public Material material { get; }
    public int fontSize { get; set; } = 14;
    public bool dynamic => true;

    /// <summary>Distance between baselines at <paramref name="size"/> pixels per em.</summary>
    public float GetLineHeight(int size) => (_regular.ascender - _regular.descender + _regular.lineGap) * size / (float)_regular.unitsPerEm;
    public float GetAscent(int size) => _regular.ascender * size / (float)_regular.unitsPerEm;
    /// <summary>
    /// TrueType descenders are normally negative, so the sign is flipped to give a distance below
    /// the baseline: -500 units at 2048 per em and size 14 gives about 3.4.
    /// </summary>
    public float GetDescent(int size) => -_regular.descender * size / (float)_regular.unitsPerEm;
    public int lineHeight => (int)MathF.Round(GetLineHeight(fontSize));
    public int ascent => (int)MathF.Round(GetAscent(fontSize));

    /// <summary>True when the regular face or a fallback face has the character.</summary>
    public bool HasCharacter(int codepoint)
    {
        if (_regular.HasGlyph(codepoint)) return true;
        foreach (TrueTypeFont f in _fallbacks) if (f.HasGlyph(codepoint)) return true;
        return false;
    }

    public bool HasCharacter(char c) => HasCharacter((int)c);

    public void RequestCharactersInTexture(string characters, int size = 0, FontStyle style = FontStyle.Normal)
    {
        if (size <= 0) size = fontSize;
        for (int i = 0; i < characters.Length; i++)
        {
            // The index goes by reference so that a surrogate pair can be read as one code point.
            int cp = Utf16.ReadCodepoint(characters, ref i);
            GetCharacterInfo(cp, out _, size, style);
        }
    }

    /// <summary>The glyph's info, drawing it into the atlas on first use. False only for sizes outside 1..512.</summary>
    public bool GetCharacterInfo(int codepoint, out CharacterInfo info, int size, FontStyle style = FontStyle.Normal)
    {
        if (size <= 0 || size > 512) { info = default; return false; }
        var key = new GlyphKey(codepoint, size, style);
        if (_glyphs.TryGetValue(key, out info)) return true;
        // Render may grow or clear the atlas and so rewrite _glyphs; the new entry is stored only
        // after that, with coordinates for the current texture.
        info = Render(key);
        _glyphs[key] = info;
        return true;
    }

    /// <summary>
    /// Sees a single UTF-16 unit; characters above U+FFFF need the int overload.
    /// </summary>
    public bool GetCharacterInfo(char c, out CharacterInfo info, int size, FontStyle style = FontStyle.Normal) =>
        GetCharacterInfo((int)c, out info, size, style);

    CharacterInfo Render(GlyphKey key)
    {
        bool bold = key.style is FontStyle.Bold or FontStyle.BoldAndItalic;
        TrueTypeFont face = ChooseFace(key.codepoint, bold, out bool fakeBold);
        int glyph = face.GetGlyphIndex(key.codepoint);
        float scale = key.size / (float)face.unitsPerEm;
        var info = new CharacterInfo
        {
            index = key.codepoint,
            size = key.size,
            style = key.style,
            advance = (int)MathF.Round(face.GetAdvanceWidth(glyph) * scale) + (fakeBold ? 1 : 0),
        };
        var (xMin, yMin, xMax, yMax) = face.GetBounds(glyph);
        // Blank glyphs keep their advance, with an empty box and no atlas space. The clamp stops
        // the cast from wrapping: U+10020 would otherwise become U+0020, a space.
        if (xMax <= xMin || yMax <= yMin || char.IsWhiteSpace((char)Math.Min(key.codepoint, 0xFFFF))) return info;

        // Rounding outward keeps partly covered edge pixels: at scale 1/128, xMin 150 and xMax
        // 1200 become 1 and 10, a box 9 pixels wide.
        info.minX = (int)MathF.Floor(xMin * scale);
        info.minY = (int)MathF.Floor(yMin * scale);
        info.maxX = (int)MathF.Ceiling(xMax * scale) + (fakeBold ? 1 : 0);
        info.maxY = (int)MathF.Ceiling(yMax * scale);
        int w = info.maxX - info.minX, h = info.maxY - info.minY;
        // Comes before the shared buffers are filled, because a textureRebuilt handler may request
        // glyphs and overwrite them.
        if (!Allocate(w, h, out int ax, out int ay)) return info;

        if (_coverage.Length < w * h) { _coverage = new byte[w * h]; _block = new Color32[w * h]; }
        _outline.Clear();
        face.GetOutline(glyph, _outline);
        // Dividing by scale turns the rounded corner back into font units, so the bitmap lines up
        // with the pixel box.
        _rasterizer.Rasterize(_outline, scale, info.minX / scale, info.minY / scale, w, h, _coverage.AsSpan(0, w * h), fakeBold);
        // The coverage bitmap is top row first; the texture is bottom row first.
        for (int row = 0; row < h; row++)
            for (int x = 0; x < w; x++)
                _block[row * w + x] = new Color32(255, 255, 255, _coverage[(h - 1 - row) * w + x]);
        texture.SetPixels32(ax, ay, w, h, _block.AsSpan(0, w * h));
        texture.Apply(false);
        _atlasRects[key] = (ax, ay, w, h);
        SetUVs(ref info, ax, ay, w, h);
        return info;
    }

    TrueTypeFont ChooseFace(int codepoint, bool bold, out bool fakeBold)
    {
        fakeBold = false;
        if (_regular.HasGlyph(codepoint))
        {
            if (!bold) return _regular;
            if (_bold != null && _bold.HasGlyph(codepoint)) return _bold;
            fakeBold = true;
            return _regular;
        }
        // The first fallback with the glyph wins, and its bold is always synthesized. When no face
        // has it, the regular face supplies the glyph without fake bold.
        foreach (TrueTypeFont f in _fallbacks)
            if (f.HasGlyph(codepoint)) { fakeBold = bold; return f; }
        return _regular;
    }

    bool Allocate(int w, int h, out int x, out int y)
    {
        while (true)
        {
            // At width 512, a 10-pixel glyph at x 505 needs 516, so a new shelf starts above the
            // tallest glyph of this one.
            if (_shelfX + w + Padding > texture.width) { _shelfY += _shelfHeight + Padding; _shelfX = 0; _shelfHeight = 0; }
            if (_shelfY + h + Padding <= texture.height && w + Padding <= texture.width)
            {
                x = _shelfX; y = _shelfY;
                _shelfX += w + Padding;
                _shelfHeight = Math.Max(_shelfHeight, h);
                return true;
            }
            if (!Grow()) { x = y = 0; return false; }
        }
    }

    bool Grow()
    {
        Texture2D old = texture;
        if (old.height >= MaxAtlasSize)
        {
            // Full at the largest size: start over; texts ask again for what they show.
            old.Fill(new Color32(255, 255, 255, 0));
            old.Apply(false);
            // Both caches and the shelf position are reset before the event, so handlers that
            // request glyphs draw them afresh.
            _glyphs.Clear();
            _atlasRects.Clear();
            _shelfX = _shelfY = _shelfHeight = 0;
            textureRebuilt?.Invoke(this);
            return true;
        }
        int newWidth = Math.Max(old.width, Math.Min(MaxAtlasSize, old.height * 2));
        int newHeight = old.height * 2;
        Texture2D grown = NewAtlas(newWidth, newHeight);
        Color32[] pixels = old.GetPixels32();
        // Rows keep their x and y, so the stored pixel rectangles remain valid.
        for (int row = 0; row < old.height; row++)
            grown.SetPixels32(0, row, old.width, 1, pixels.AsSpan(row * old.width, old.width));
        grown.Apply(false);
        texture = grown;
        material.mainTexture = grown;
        if (newWidth > old.width) { _shelfY += _shelfHeight + Padding; _shelfX = 0; _shelfHeight = 0; }
        // Runs after the texture is swapped because SetUVs divides by the current size: x 256 goes
        // from 0.5 at width 512 to 0.25 at 1024.
        foreach (var (key, rect) in _atlasRects)
        {
            CharacterInfo info = _glyphs[key];
            SetUVs(ref info, rect.x, rect.y, rect.w, rect.h);
            _glyphs[key] = info;
        }
        DestroyImmediate(old);
        textureRebuilt?.Invoke(this);
        return true;
    }

    void SetUVs(ref CharacterInfo info, int x, int y, int w, int h)
    {
        info.uvBottomLeft = new Vector2(x / (float)texture.width, y / (float)texture.height);
        info.uvTopRight = new Vector2((x + w) / (float)texture.width, (y + h) / (float)texture.height);
    }

    static Texture2D NewAtlas(int w, int h)
    {
        var atlas = new Texture2D(w, h, TextureFormat.Alpha8, false) { name = "Font Texture", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        atlas.Fill(new Color32(255, 255, 255, 0));
        atlas.Apply(false);
        return atlas;
    }

    readonly record struct GlyphKey(int codepoint, int size, FontStyle style);
}
