using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Lays out a string in a rectangle and yields four vertices (top-left, top-right, bottom-right,
/// bottom-left) per visible glyph: white space and rich-text tags (b, i, size, color, material, a,
/// quad) yield none. Wraps at spaces and between CJK characters, breaks words longer than a line,
/// aligns lines and the block, and truncates lines that do not fit when asked. Positions are in the
/// rectangle's local space, relative to its pivot. Buffers are reused between calls. On request every
/// character owns four vertices instead, white space and tags too (a zero-size quad at the pen where
/// nothing is drawn), so a character's vertices are found by its index in the text.
/// </summary>
public sealed class TextGenerator
{
    const float ItalicSlant = 0.2f;

    readonly List<UIVertex> _verts = new();
    readonly List<Item> _items = new();
    readonly List<Line> _lines = new();
    readonly List<StyleState> _styleStack = new();
    // Items past the last line that fits (all of them unless lines were truncated).
    int _keptItems;

    /// <summary>Vertices of the last <see cref="Populate"/>, four per visible glyph.</summary>
    public IList<UIVertex> verts => _verts;

    /// <summary>Characters of the last layout after removing tags, white space included.</summary>
    public int characterCount { get; private set; }
    public int visibleCharacterCount { get; private set; }
    public int lineCount => _lines.Count;

    /// <summary>Width of the widest laid-out line, in local units.</summary>
    public float width { get; private set; }
    public float height { get; private set; }

    public bool Populate(string? text, TextGenerationSettings settings)
    {
        _verts.Clear();
        _lines.Clear();
        width = height = 0f;
        characterCount = 0;
        visibleCharacterCount = 0;
        Font? font = settings.font;
        if (font == null || string.IsNullOrEmpty(text)) return font != null;
        float scale = settings.scaleFactor > 0f ? settings.scaleFactor : 1f;
        Parse(text, settings, font, scale);
        float wrapWidth = settings.horizontalOverflow == HorizontalWrapMode.Wrap ? settings.generationExtents.x * scale : float.PositiveInfinity;
        BreakLines(wrapWidth, settings, scale);
        Emit(settings, scale);
        return true;
    }

    /// <summary>The width the text needs on one line per paragraph, in local units.</summary>
    public float GetPreferredWidth(string? text, TextGenerationSettings settings)
    {
        settings.horizontalOverflow = HorizontalWrapMode.Overflow;
        settings.verticalOverflow = VerticalWrapMode.Overflow;
        Populate(text, settings);
        return width;
    }

    /// <summary>The height the text needs when wrapped at the settings' width, in local units.</summary>
    public float GetPreferredHeight(string? text, TextGenerationSettings settings)
    {
        settings.verticalOverflow = VerticalWrapMode.Overflow;
        Populate(text, settings);
        return height;
    }

    void Parse(string text, TextGenerationSettings settings, Font font, float scale)
    {
        _items.Clear();
        _styleStack.Clear();
        var state = new StyleState(
            settings.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic,
            settings.fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic,
            settings.fontSize > 0 ? settings.fontSize : font.fontSize,
            settings.color, TagKind.None);
        for (int i = 0; i < text.Length; i++)
        {
            if (settings.richText && text[i] == '<' && TryTag(text, i, ref state, out int tagEnd))
            {
                if (settings.quadPerCharacter) AddSilent(tagEnd - i + 1, state.color);
                i = tagEnd;
                continue;
            }
            int first = i;
            int cp = Utf16.ReadCodepoint(text, ref i);
            characterCount++;
            if (cp == '\r')
            {
                if (settings.quadPerCharacter) AddSilent(1, state.color);
                continue;
            }
            var style = (state.bold ? FontStyle.Bold : 0) | (state.italic ? FontStyle.Italic : 0);
            int pixelSize = Math.Max(1, (int)MathF.Round(state.size * scale));
            font.GetCharacterInfo(cp, out CharacterInfo info, Math.Min(pixelSize, 512), style);
            _items.Add(new Item(cp, info, pixelSize, state.italic, state.color, font.GetLineHeight(pixelSize), font.GetAscent(pixelSize), false));
            // The second unit of a surrogate pair is a character of the text as well.
            if (settings.quadPerCharacter && i > first) AddSilent(i - first, state.color);
        }
    }

    // Characters that take part in no layout and only hold their place in the vertices.
    void AddSilent(int count, Color32 color)
    {
        for (int k = 0; k < count; k++) _items.Add(new Item(0, default, 0, false, color, 0f, 0f, true));
    }

    bool TryTag(string text, int start, ref StyleState state, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        ReadOnlySpan<char> body = text.AsSpan(start + 1, end - start - 1);
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        int eq = body.IndexOf('=');
        int nameEnd = body.IndexOfAny('=', ' ');
        ReadOnlySpan<char> tagName = nameEnd >= 0 ? body[..nameEnd] : body;
        ReadOnlySpan<char> value = eq >= 0 ? body[(eq + 1)..] : default;
        TagKind kind = tagName switch
        {
            "b" => TagKind.Bold,
            "i" => TagKind.Italic,
            "size" => TagKind.Size,
            "color" => TagKind.Color,
            "material" => TagKind.Material,
            "quad" => TagKind.Quad,
            "a" => TagKind.Link,
            _ => TagKind.None,
        };
        if (kind == TagKind.None) return false;
        if (closing)
        {
            if (eq >= 0) return false;
            for (int k = _styleStack.Count - 1; k >= 0; k--)
            {
                if (_styleStack[k].opened != kind) continue;
                state = _styleStack[k];
                _styleStack.RemoveRange(k, _styleStack.Count - k);
                return true;
            }
            // A closing tag with nothing open is dropped, as a stray tag in authored text would be.
            return true;
        }
        if (kind == TagKind.Quad) return true;
        StyleState saved = state with { opened = kind };
        switch (kind)
        {
            case TagKind.Bold: if (eq >= 0) return false; state.bold = true; break;
            case TagKind.Italic: if (eq >= 0) return false; state.italic = true; break;
            case TagKind.Size:
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0f) return false;
                state.size = size;
                break;
            case TagKind.Color:
                if (!RichTextColors.TryParse(value, out Color32 c)) return false;
                state.color = c;
                break;
            case TagKind.Material:
            case TagKind.Link:
                if (eq < 0) return false;
                break;
        }
        _styleStack.Add(saved);
        return true;
    }

    void BreakLines(float wrapWidth, TextGenerationSettings settings, float scale)
    {
        int lineStart = 0;
        float x = 0f;
        int lastBreak = -1;
        for (int i = 0; i < _items.Count; i++)
        {
            Item item = _items[i];
            if (item.silent) continue;
            if (item.codepoint == '\n')
            {
                AddLine(lineStart, i);
                lineStart = i + 1; x = 0f; lastBreak = -1;
                continue;
            }
            bool space = IsSpace(item.codepoint);
            if (!space && x + item.info.advance > wrapWidth && i > lineStart)
            {
                if (lastBreak > lineStart)
                {
                    int next = lastBreak;
                    while (next < _items.Count && IsBlank(_items[next])) next++;
                    AddLine(lineStart, lastBreak);
                    lineStart = next;
                }
                else
                {
                    AddLine(lineStart, i);
                    lineStart = i;
                }
                x = 0f;
                for (int k = lineStart; k < i; k++) x += _items[k].info.advance;
                lastBreak = -1;
            }
            x += item.info.advance;
            if (space) lastBreak = i;
            else if (IsCjk(item.codepoint)) lastBreak = i + 1;
        }
        AddLine(lineStart, _items.Count);
        _keptItems = _items.Count;
        if (_items.Count == 0) return;

        float truncateHeight = settings.verticalOverflow == VerticalWrapMode.Truncate ? settings.generationExtents.y * scale : float.PositiveInfinity;
        float total = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            Line line = _lines[l];
            float lineHeight = line.height * settings.lineSpacing;
            // The first line always shows, like a label shorter than its font.
            if (l > 0 && total + lineHeight > truncateHeight + 0.01f) { _keptItems = line.start; _lines.RemoveRange(l, _lines.Count - l); break; }
            total += lineHeight;
        }
    }

    void AddLine(int start, int end)
    {
        float w = 0f, lineHeight = 0f, ascent = 0f;
        int visibleEnd = end;
        bool laidOut = false;
        while (visibleEnd > start && IsBlank(_items[visibleEnd - 1])) visibleEnd--;
        for (int k = start; k < end; k++)
        {
            if (_items[k].silent) continue;
            laidOut = true;
            if (k < visibleEnd) w += _items[k].info.advance;
            lineHeight = MathF.Max(lineHeight, _items[k].lineHeight);
            ascent = MathF.Max(ascent, _items[k].ascent);
        }
        // An empty line is as tall as the character that ends it, or as the text's last one.
        if (!laidOut && FirstLaidOut(start) is Item next) { lineHeight = next.lineHeight; ascent = next.ascent; }
        _lines.Add(new Line(start, end, w, lineHeight, ascent));
    }

    Item? FirstLaidOut(int from)
    {
        for (int k = from; k < _items.Count; k++) if (!_items[k].silent) return _items[k];
        for (int k = Math.Min(from, _items.Count) - 1; k >= 0; k--) if (!_items[k].silent) return _items[k];
        return null;
    }

    void Emit(TextGenerationSettings settings, float scale)
    {
        float extentW = settings.generationExtents.x * scale, extentH = settings.generationExtents.y * scale;
        float blockHeight = 0f, maxWidth = 0f;
        foreach (Line line in _lines) { blockHeight += line.height * settings.lineSpacing; maxWidth = MathF.Max(maxWidth, line.width); }
        // The last line needs its own height only, not the extra spacing below it.
        if (_lines.Count > 0) blockHeight -= _lines[^1].height * (settings.lineSpacing - 1f);
        int anchor = (int)settings.textAnchor;
        float hAlign = (anchor % 3) * 0.5f;
        float vAlign = (anchor / 3) * 0.5f;
        float left = -settings.pivot.x * extentW;
        float top = (1f - settings.pivot.y) * extentH;
        float y = top - (extentH - blockHeight) * vAlign;

        for (int l = 0; l < _lines.Count; l++)
        {
            Line line = _lines[l];
            float baseline = y - line.ascent;
            (float inkLeft, float inkWidth) = settings.alignByGeometry ? Ink(line) : (0f, line.width);
            float x = left + (extentW - inkWidth) * hAlign - inkLeft;
            // What lies between this line and the next (a line feed, spaces at a wrap) belongs to no
            // line; it holds its place at the line's end when every character has vertices.
            int end = settings.quadPerCharacter ? (l + 1 < _lines.Count ? _lines[l + 1].start : _keptItems) : line.end;
            for (int k = line.start; k < end; k++)
            {
                Item item = _items[k];
                if (k < line.end && Draws(item)) AddQuad(x, baseline, item, scale);
                else if (settings.quadPerCharacter) AddEmpty(x, baseline, item.color, scale);
                if (k < line.end) x += item.info.advance;
            }
            y -= line.height * settings.lineSpacing;
        }
        width = maxWidth / scale;
        height = blockHeight / scale;
    }

    // The left edge of the line's first drawn glyph and the width to the right edge of its last, from the pen's start.
    (float left, float width) Ink(Line line)
    {
        float pen = 0f, inkLeft = 0f, inkRight = 0f;
        bool any = false;
        for (int k = line.start; k < line.end; k++)
        {
            Item item = _items[k];
            if (Draws(item))
            {
                float l = pen + item.info.minX, r = pen + item.info.maxX;
                inkLeft = any ? MathF.Min(inkLeft, l) : l;
                inkRight = any ? MathF.Max(inkRight, r) : r;
                any = true;
            }
            pen += item.info.advance;
        }
        return any ? (inkLeft, inkRight - inkLeft) : (0f, line.width);
    }

    static bool Draws(Item item) => !item.silent && item.info.glyphWidth > 0 && item.info.glyphHeight > 0 && !IsSpace(item.codepoint);

    void AddEmpty(float penX, float baseline, Color32 color, float scale)
    {
        var v = UIVertex.simpleVert;
        v.color = color;
        v.position = new Vector3(penX / scale, baseline / scale, 0f);
        for (int k = 0; k < 4; k++) _verts.Add(v);
    }

    void AddQuad(float penX, float baseline, Item item, float scale)
    {
        CharacterInfo info = item.info;
        visibleCharacterCount++;
        float x0 = penX + info.minX, x1 = penX + info.maxX;
        float y0 = baseline + info.minY, y1 = baseline + info.maxY;
        float slantTop = item.italic ? info.maxY * ItalicSlant : 0f;
        float slantBottom = item.italic ? info.minY * ItalicSlant : 0f;
        float inv = 1f / scale;
        var v = UIVertex.simpleVert;
        v.color = item.color;
        v.position = new Vector3((x0 + slantTop) * inv, y1 * inv, 0f); v.uv0 = new Vector4(info.uvBottomLeft.x, info.uvTopRight.y, 0f, 0f); _verts.Add(v);
        v.position = new Vector3((x1 + slantTop) * inv, y1 * inv, 0f); v.uv0 = new Vector4(info.uvTopRight.x, info.uvTopRight.y, 0f, 0f); _verts.Add(v);
        v.position = new Vector3((x1 + slantBottom) * inv, y0 * inv, 0f); v.uv0 = new Vector4(info.uvTopRight.x, info.uvBottomLeft.y, 0f, 0f); _verts.Add(v);
        v.position = new Vector3((x0 + slantBottom) * inv, y0 * inv, 0f); v.uv0 = new Vector4(info.uvBottomLeft.x, info.uvBottomLeft.y, 0f, 0f); _verts.Add(v);
    }

    static bool IsBlank(Item item) => item.silent || IsSpace(item.codepoint);

    static bool IsSpace(int cp) => cp is ' ' or '\t' or '\n' or '\r' or 0x3000 or 0xA0 or 0x200B;

    static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    enum TagKind { None, Bold, Italic, Size, Color, Material, Quad, Link }

    record struct StyleState(bool bold, bool italic, float size, Color32 color, TagKind opened);

    readonly record struct Item(int codepoint, CharacterInfo info, int pixelSize, bool italic, Color32 color, float lineHeight, float ascent, bool silent);

    readonly record struct Line(int start, int end, float width, float height, float ascent);
}
