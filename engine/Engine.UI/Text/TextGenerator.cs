using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Lays out a string in a rectangle and yields four vertices (top-left, top-right, bottom-right,
/// bottom-left) per visible glyph: white space and rich-text tags (b, i, size, color, material, a,
/// quad) yield none. Wraps at spaces and between CJK characters, breaks words longer than a line,
/// aligns lines and the block, and truncates lines that do not fit when asked. Positions are in the
/// rectangle's local space, relative to its pivot. Buffers are reused between calls.
/// </summary>
public sealed class TextGenerator
{
    const float ItalicSlant = 0.2f;

    readonly List<UIVertex> _verts = new();
    readonly List<Item> _items = new();
    readonly List<Line> _lines = new();
    readonly List<StyleState> _styleStack = new();

    /// <summary>Vertices of the last <see cref="Populate"/>, four per visible glyph.</summary>
    public IList<UIVertex> verts => _verts;

    /// <summary>Characters of the last layout after removing tags, white space included.</summary>
    public int characterCount { get; private set; }
    public int visibleCharacterCount => _verts.Count / 4;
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
                i = tagEnd;
                continue;
            }
            int cp = Utf16.ReadCodepoint(text, ref i);
            characterCount++;
            if (cp == '\r') continue;
            var style = (state.bold ? FontStyle.Bold : 0) | (state.italic ? FontStyle.Italic : 0);
            int pixelSize = Math.Max(1, (int)MathF.Round(state.size * scale));
            font.GetCharacterInfo(cp, out CharacterInfo info, Math.Min(pixelSize, 512), style);
            _items.Add(new Item(cp, info, pixelSize, state.italic, state.color, font.GetLineHeight(pixelSize), font.GetAscent(pixelSize)));
        }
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
                    while (next < _items.Count && IsSpace(_items[next].codepoint)) next++;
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
        if (_items.Count == 0) return;

        float truncateHeight = settings.verticalOverflow == VerticalWrapMode.Truncate ? settings.generationExtents.y * scale : float.PositiveInfinity;
        float total = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            Line line = _lines[l];
            float lineHeight = line.height * settings.lineSpacing;
            // The first line always shows, like a label shorter than its font.
            if (l > 0 && total + lineHeight > truncateHeight + 0.01f) { _lines.RemoveRange(l, _lines.Count - l); break; }
            total += lineHeight;
        }
    }

    void AddLine(int start, int end)
    {
        float w = 0f, lineHeight = 0f, ascent = 0f;
        int visibleEnd = end;
        while (visibleEnd > start && IsSpace(_items[visibleEnd - 1].codepoint)) visibleEnd--;
        for (int k = start; k < end; k++)
        {
            if (k < visibleEnd) w += _items[k].info.advance;
            lineHeight = MathF.Max(lineHeight, _items[k].lineHeight);
            ascent = MathF.Max(ascent, _items[k].ascent);
        }
        if (start == end && start < _items.Count) { lineHeight = _items[start].lineHeight; ascent = _items[start].ascent; }
        else if (start == end && _items.Count > 0) { lineHeight = _items[^1].lineHeight; ascent = _items[^1].ascent; }
        _lines.Add(new Line(start, end, w, lineHeight, ascent));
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

        foreach (Line line in _lines)
        {
            float baseline = y - line.ascent;
            float x = left + (extentW - line.width) * hAlign;
            for (int k = line.start; k < line.end; k++)
            {
                Item item = _items[k];
                CharacterInfo info = item.info;
                if (info.glyphWidth > 0 && info.glyphHeight > 0 && !IsSpace(item.codepoint))
                    AddQuad(x, baseline, item, scale);
                x += info.advance;
            }
            y -= line.height * settings.lineSpacing;
        }
        width = maxWidth / scale;
        height = blockHeight / scale;
    }

    void AddQuad(float penX, float baseline, Item item, float scale)
    {
        CharacterInfo info = item.info;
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

    static bool IsSpace(int cp) => cp is ' ' or '\t' or '\n' or '\r' or 0x3000 or 0xA0 or 0x200B;

    static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    enum TagKind { None, Bold, Italic, Size, Color, Material, Quad, Link }

    record struct StyleState(bool bold, bool italic, float size, Color32 color, TagKind opened);

    readonly record struct Item(int codepoint, CharacterInfo info, int pixelSize, bool italic, Color32 color, float lineHeight, float ascent);

    readonly record struct Line(int start, int end, float width, float height, float ascent);
}
