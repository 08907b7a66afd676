/*
 * Parses a font held in memory as one byte array. The constructor reads the table directory,
 * checks the required tables, caches the global metrics and picks one character map; it throws
 * when any of these is missing. Later calls decode glyph data straight from the bytes through the
 * big-endian readers at the end of the class. Outlines go through AppendOutline, which sends
 * simple glyphs to AppendSimple and composite ones to AppendComposite, and the latter calls back
 * into AppendOutline for each component. After construction only the glyph cache changes.
 */
using System.Buffers.Binary;

namespace Engine.UI;

/// <summary>
/// Reads what text layout and glyph drawing need from a TrueType file: the character map (formats 4
/// and 12), horizontal metrics, vertical font metrics and glyph outlines (simple and composite).
/// Everything is in font units; callers scale by size / <see cref="unitsPerEm"/>.
/// </summary>
public sealed class TrueTypeFont
{
    /// <summary>
    /// The caller's array itself, not a copy, so it must stay unchanged while the font is in use.
    /// </summary>
    readonly byte[] _data;
    /// <summary>
    /// Table tag to byte offset from the start of the file; table lengths are not kept.
    /// </summary>
    readonly Dictionary<string, int> _tables = new(StringComparer.Ordinal);
    /// <summary>
    /// Remembers misses as 0 too, so an absent character is searched for only once.
    /// </summary>
    readonly Dictionary<int, int> _glyphByCodepoint = new();
    /// <summary>
    /// 0 means 16-bit glyph offsets stored halved; any other value is read as 32-bit offsets.
    /// </summary>
    readonly int _locaFormat;
    readonly int _hMetricCount;
    readonly int _glyf;
    readonly int _loca;
    readonly int _hmtx;
    readonly int _cmapSubtable;
    readonly int _cmapFormat;

    public TrueTypeFont(byte[] data, string familyName = "")
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        this.familyName = familyName;
        if (data.Length < 12) throw new InvalidDataException("Too short for a font file.");
        int tableCount = U16(4);
        for (int i = 0; i < tableCount; i++)
        {
            // The directory follows the 12-byte header in 16-byte records: the tag comes first,
            // the table's offset at byte 8.
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            _tables[tag] = (int)U32(record + 8);
        }
        // Checked up front because the code below indexes these tags directly.
        foreach (string required in new[] { "head", "hhea", "maxp", "cmap", "hmtx", "loca", "glyf" })
            if (!_tables.ContainsKey(required)) throw new InvalidDataException($"Font has no '{required}' table (only TrueType outlines are read).");

        int head = _tables["head"];
        unitsPerEm = U16(head + 18);
        _locaFormat = S16(head + 50);
        int hhea = _tables["hhea"];
        ascender = S16(hhea + 4);
        descender = S16(hhea + 6);
        lineGap = S16(hhea + 8);
        _hMetricCount = U16(hhea + 34);
        glyphCount = U16(_tables["maxp"] + 4);
        _glyf = _tables["glyf"];
        _loca = _tables["loca"];
        _hmtx = _tables["hmtx"];
        (_cmapSubtable, _cmapFormat) = FindCmapSubtable();
    }

    /// <summary>
    /// The family name comes from the file name, not from the font's own name table.
    /// </summary>
    public static TrueTypeFont Load(string path) => new(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public string familyName { get; }
    public int unitsPerEm { get; }
    public int ascender { get; }
    public int descender { get; }
    public int lineGap { get; }
    public int glyphCount { get; }

    /// <summary>The glyph for a Unicode code point, 0 (the missing glyph) when the font has none.</summary>
    public int GetGlyphIndex(int codepoint)
    {
        if (_glyphByCodepoint.TryGetValue(codepoint, out int cached)) return cached;
        int glyph = _cmapFormat switch
        {
            4 => LookupFormat4(codepoint),
            12 => LookupFormat12(codepoint),
            _ => 0,
        };
        _glyphByCodepoint[codepoint] = glyph;
        return glyph;
    }

    /// <summary>
    /// A code point mapped to glyph 0 counts as absent. The answer is cached for a later
    /// GetGlyphIndex call.
    /// </summary>
    public bool HasGlyph(int codepoint) => GetGlyphIndex(codepoint) != 0;

    public int GetAdvanceWidth(int glyph)
    {
        // Glyphs past the last metric share its advance, as monospaced fonts rely on: with 3
        // metrics, glyph 7 reads metric 2.
        int metric = Math.Min(glyph, _hMetricCount - 1);
        return U16(_hmtx + metric * 4);
    }

    /// <summary>The glyph's outline as closed contours of on-curve and off-curve points (quadratic B-splines), in font units, y up.</summary>
    public void GetOutline(int glyph, GlyphOutline outline) => AppendOutline(glyph, outline, 1f, 0f, 0f, 1f, 0f, 0f, 0);

    /// <summary>The glyph's bounding box in font units; all zero for an empty glyph (a space).</summary>
    public (int xMin, int yMin, int xMax, int yMax) GetBounds(int glyph)
    {
        int offset = GlyphOffset(glyph, out int length);
        if (length == 0) return (0, 0, 0, 0);
        return (S16(offset + 2), S16(offset + 4), S16(offset + 6), S16(offset + 8));
    }

    /// <summary>
    /// The transform is x' = a * x + c * y + dx and y' = b * x + d * y + dy. Points are added to
    /// whatever the outline already holds, so the caller clears it between glyphs.
    /// </summary>
    void AppendOutline(int glyph, GlyphOutline outline, float a, float b, float c, float d, float dx, float dy, int depth)
    {
        // Ends the recursion when components refer to each other in a loop; depths 0 to 8 are
        // still drawn.
        if (depth > 8) return;
        int offset = GlyphOffset(glyph, out int length);
        if (length == 0) return;
        int contourCount = S16(offset);
        if (contourCount >= 0) AppendSimple(offset, contourCount, outline, a, b, c, d, dx, dy);
        else AppendComposite(offset, outline, a, b, c, d, dx, dy, depth);
    }

    void AppendSimple(int offset, int contourCount, GlyphOutline outline, float a, float b, float c, float d, float dx, float dy)
    {
        // Skips the 10-byte glyph header: the contour count and four bounds, 16 bits each.
        int endPts = offset + 10;
        // Contours store the index of their last point, so the final one gives the total: ends 3
        // and 7 mean 8 points.
        int pointCount = contourCount == 0 ? 0 : U16(endPts + (contourCount - 1) * 2) + 1;
        int instructionLength = U16(endPts + contourCount * 2);
        // Hinting instructions are stepped over, not run.
        int p = endPts + contourCount * 2 + 2 + instructionLength;

        // Up to 1024 points the scratch buffers live on the stack, about 9 KB for all three;
        // larger glyphs use the heap.
        Span<byte> flags = pointCount <= 1024 ? stackalloc byte[pointCount] : new byte[pointCount];
        for (int i = 0; i < pointCount;)
        {
            byte flag = _data[p++];
            flags[i++] = flag;
            // Bit 8 says that the next byte holds how many more times this flag repeats. The bound
            // on i keeps a long repeat inside the buffer.
            if ((flag & 8) != 0)
            {
                int repeat = _data[p++];
                while (repeat-- > 0 && i < pointCount) flags[i++] = flag;
            }
        }
        Span<int> xs = pointCount <= 1024 ? stackalloc int[pointCount] : new int[pointCount];
        Span<int> ys = pointCount <= 1024 ? stackalloc int[pointCount] : new int[pointCount];
        int value = 0;
        for (int i = 0; i < pointCount; i++)
        {
            byte f = flags[i];
            // Bit 2 marks a one-byte delta whose sign is bit 16. Without bit 2, a set bit 16 means
            // no change and no bytes, and a clear one means a signed 16-bit delta.
            if ((f & 2) != 0) { int delta = _data[p++]; value += (f & 16) != 0 ? delta : -delta; }
            else if ((f & 16) == 0) { value += S16(p); p += 2; }
            xs[i] = value;
        }
        // The y deltas start again from zero, and their bytes follow directly after all the x
        // deltas, so p carries on.
        value = 0;
        for (int i = 0; i < pointCount; i++)
        {
            byte f = flags[i];
            if ((f & 4) != 0) { int delta = _data[p++]; value += (f & 32) != 0 ? delta : -delta; }
            else if ((f & 32) == 0) { value += S16(p); p += 2; }
            ys[i] = value;
        }

        int start = 0;
        for (int contour = 0; contour < contourCount; contour++)
        {
            // The end index is inclusive, so the next contour starts one past it.
            int end = U16(endPts + contour * 2);
            outline.BeginContour();
            for (int i = start; i <= end && i < pointCount; i++)
            {
                float x = xs[i], y = ys[i];
                outline.AddPoint(a * x + c * y + dx, b * x + d * y + dy, (flags[i] & 1) != 0);
            }
            start = end + 1;
        }
    }

    void AppendComposite(int offset, GlyphOutline outline, float a, float b, float c, float d, float dx, float dy, int depth)
    {
        int p = offset + 10;
        while (true)
        {
            int flags = U16(p);
            int component = U16(p + 2);
            p += 4;
            float ox, oy;
            // Offsets are two signed 16-bit values or two signed bytes.
            if ((flags & 1) != 0) { ox = S16(p); oy = S16(p + 2); p += 4; }
            else { ox = (sbyte)_data[p]; oy = (sbyte)_data[p + 1]; p += 2; }
            float ca = 1f, cb = 0f, cc = 0f, cd = 1f;
            // The scale is uniform, separate for x and y, or a full 2 x 2 matrix. p must advance
            // by exactly the bytes read, since the next component record follows at once.
            if ((flags & 8) != 0) { ca = cd = F2Dot14(p); p += 2; }
            else if ((flags & 0x40) != 0) { ca = F2Dot14(p); cd = F2Dot14(p + 2); p += 4; }
            else if ((flags & 0x80) != 0) { ca = F2Dot14(p); cb = F2Dot14(p + 2); cc = F2Dot14(p + 4); cd = F2Dot14(p + 6); p += 8; }
            // Compose the component's transform with ours: ours applied after the component's.
            float na = a * ca + c * cb, nb = b * ca + d * cb, nc = a * cc + c * cd, nd = b * cc + d * cd;
            // The component's offset passes through our matrix too: with a scale of 2 and dx of
            // 10, an offset of 5 lands at 20.
            float ndx = a * ox + c * oy + dx, ndy = b * ox + d * oy + dy;
            AppendOutline(component, outline, na, nb, nc, nd, ndx, ndy, depth + 1);
            // Bit 0x20 announces another component.
            if ((flags & 0x20) == 0) break;
        }
    }

    int GlyphOffset(int glyph, out int length)
    {
        // The unsigned comparison rejects negative indices as well; callers see length 0 and treat
        // the glyph as empty.
        if ((uint)glyph >= (uint)glyphCount) { length = 0; return 0; }
        int start, end;
        // The table has one entry more than there are glyphs, so the last glyph also finds its
        // end. A short entry of 50 means byte 100.
        if (_locaFormat == 0) { start = U16(_loca + glyph * 2) * 2; end = U16(_loca + glyph * 2 + 2) * 2; }
        else { start = (int)U32(_loca + glyph * 4); end = (int)U32(_loca + glyph * 4 + 4); }
        length = end - start;
        return _glyf + start;
    }

    (int offset, int format) FindCmapSubtable()
    {
        int cmap = _tables["cmap"];
        int count = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = -1;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap + 4 + i * 8);
            int encoding = U16(cmap + 6 + i * 8);
            int sub = cmap + (int)U32(cmap + 8 + i * 8);
            int format = U16(sub);
            // Format 12 ranks above format 4 because it reaches code points past 0xFFFF.
            // Unsupported subtables get -1, which cannot beat the initial rank.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            if (rank > bestRank) { bestRank = rank; best = sub; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("Font has no Unicode character map.");
        return (best, bestFormat);
    }

    int LookupFormat4(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        int t = _cmapSubtable;
        int segCount = U16(t + 6) / 2;
        // Four parallel arrays, one 16-bit entry per segment; the extra 2 skips a padding word
        // after the end codes.
        int endCodes = t + 14, startCodes = endCodes + segCount * 2 + 2, deltas = startCodes + segCount * 2, rangeOffsets = deltas + segCount * 2;
        int lo = 0, hi = segCount - 1;
        // The binary search relies on segments sorted by end code, without overlap.
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int end = U16(endCodes + mid * 2);
            if (end < codepoint) { lo = mid + 1; continue; }
            int start = U16(startCodes + mid * 2);
            if (start > codepoint) { hi = mid - 1; continue; }
            int delta = S16(deltas + mid * 2);
            int rangeOffset = U16(rangeOffsets + mid * 2);
            // Arithmetic wraps at 65536: code 65 with delta -29 is glyph 36.
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            // The range offset counts bytes from its own slot in the array, not from the start of
            // the table.
            int glyphAddress = rangeOffsets + mid * 2 + rangeOffset + (codepoint - start) * 2;
            int glyph = U16(glyphAddress);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// Searches sorted 12-byte groups of first code, last code and first glyph. In a group
    /// 0x1F600..0x1F64F starting at glyph 500, 0x1F602 gives 502.
    /// </summary>
    int LookupFormat12(int codepoint)
    {
        int t = _cmapSubtable;
        int groups = (int)U32(t + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int g = t + 16 + mid * 12;
            uint start = U32(g), end = U32(g + 4);
            if (codepoint < start) hi = mid - 1;
            else if (codepoint > end) lo = mid + 1;
            else return (int)(U32(g + 8) + (uint)codepoint - start);
        }
        return 0;
    }

    /// <summary>
    /// Reading past the end of the array throws, so a truncated file surfaces as an exception from
    /// whichever call touches it.
    /// </summary>
    int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(offset));
    int S16(int offset) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(offset));
    uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(offset));
    /// <summary>
    /// Signed fixed point with 14 fraction bits: 0x4000 is 1.0, and the range runs from -2 to just
    /// under 2.
    /// </summary>
    float F2Dot14(int offset) => S16(offset) / 16384f;
}
