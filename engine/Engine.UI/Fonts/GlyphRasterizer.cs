/*
 * Fills a byte bitmap with the anti-aliased shape of one glyph. Rasterize has BuildEdges turn
 * every contour into straight, non-horizontal edges in bitmap space, with curves going through
 * AddCurve and all segments ending in AddLine. It then calls FillSubScanline four times per row,
 * which adds sample hits to an accumulator that becomes coverage bytes. The edge list, crossing
 * list and accumulator are kept between calls to avoid allocation, so calls on one instance must
 * not overlap.
 */
namespace Engine.UI;

/// <summary>
/// Turns a glyph outline into an 8-bit coverage bitmap with the non-zero winding rule, sampling each
/// pixel on a 4 x 4 grid. Curves are flattened into short line segments first.
/// </summary>
public sealed class GlyphRasterizer
{
    const int Samples = 4;
    readonly List<Edge> _edges = new();
    readonly List<(float x, int winding)> _crossings = new();
    /// <summary>
    /// Sample hits per pixel of the current row. It only grows and may be longer than the bitmap is
    /// wide, so just the first width entries are cleared and read.
    /// </summary>
    int[] _accumulator = Array.Empty<int>();

    /// <summary>
    /// Draws <paramref name="outline"/> scaled by <paramref name="scale"/> (pixels per font unit) into
    /// <paramref name="coverage"/> (top row first, <paramref name="width"/> wide), with font-unit point
    /// (originX, originY) mapped to the bitmap's bottom-left corner.
    /// </summary>
    public void Rasterize(GlyphOutline outline, float scale, float originX, float originY, int width, int height, Span<byte> coverage, bool embolden)
    {
        coverage.Clear();
        BuildEdges(outline, scale, originX, originY, height);
        if (_accumulator.Length < width) _accumulator = new int[width];
        for (int row = 0; row < height; row++)
        {
            Array.Clear(_accumulator, 0, width);
            for (int s = 0; s < Samples; s++)
            {
                // Samples sit at the middle of each quarter row: row 0 is tested at 0.125, 0.375,
                // 0.625 and 0.875.
                float sy = row + (s + 0.5f) / Samples;
                FillSubScanline(sy, width);
            }
            Span<byte> line = coverage.Slice(row * width, width);
            // A pixel collects at most 16 hits, which gives 255; 8 hits give 8 * 255 / 16 = 127.
            for (int x = 0; x < width; x++)
                line[x] = (byte)Math.Min(255, _accumulator[x] * 255 / (Samples * Samples));
            // Runs right to left so each pixel sees its left neighbour's original value. Left to
            // right, one dark pixel would smear across the whole row.
            if (embolden)
                for (int x = width - 1; x > 0; x--) line[x] = Math.Max(line[x], line[x - 1]);
        }
    }

    void FillSubScanline(float sy, int width)
    {
        _crossings.Clear();
        foreach (Edge e in _edges)
        {
            // The top is inclusive and the bottom exclusive, so a vertex shared by edges 2..5 and
            // 5..9 counts once at sy = 5.
            if (sy < e.yTop || sy >= e.yBottom) continue;
            float x = e.x0 + (sy - e.y0) * e.slope;
            _crossings.Add((x, e.winding));
        }
        if (_crossings.Count < 2) return;
        _crossings.Sort(static (a, b) => a.x.CompareTo(b.x));
        int winding = 0;
        for (int i = 0; i < _crossings.Count - 1; i++)
        {
            winding += _crossings[i].winding;
            // Contours running in opposite directions cancel, +1 then -1, which leaves counters
            // such as the hole of an "o" empty.
            if (winding == 0) continue;
            float from = _crossings[i].x * Samples, to = _crossings[i + 1].x * Samples;
            // A sample counts when its centre lies in [from, to). A span from x = 1 to 2.5 becomes
            // 4..10, so samples 4 to 9 are hit: four in pixel 1, two in pixel 2.
            int first = Math.Max(0, (int)MathF.Ceiling(from - 0.5f));
            int last = Math.Min(width * Samples - 1, (int)MathF.Ceiling(to - 0.5f) - 1);
            for (int sx = first; sx <= last; sx++) _accumulator[sx / Samples]++;
        }
    }

    void BuildEdges(GlyphOutline outline, float scale, float originX, float originY, int height)
    {
        _edges.Clear();
        for (int contour = 0; contour < outline.contourCount; contour++)
        {
            int start = outline.ContourStart(contour), end = outline.ContourEnd(contour), n = end - start;
            if (n < 2) continue;
            // Start from an on-curve point; when there is none, from the midpoint of the first two.
            int firstOn = -1;
            for (int i = 0; i < n; i++) if (outline.GetPoint(start + i).onCurve) { firstOn = i; break; }
            (float x, float y) startPoint;
            int offset;
            if (firstOn >= 0) { var p = outline.GetPoint(start + firstOn); startPoint = (p.x, p.y); offset = firstOn; }
            else { var p0 = outline.GetPoint(start); var p1 = outline.GetPoint(start + 1); startPoint = ((p0.x + p1.x) / 2, (p0.y + p1.y) / 2); offset = 0; }

            (float x, float y) current = startPoint;
            (float x, float y)? control = null;
            for (int k = 1; k <= n; k++)
            {
                // The index wraps, so at k == n the walk is back at its first point and the
                // contour closes.
                var p = outline.GetPoint(start + (offset + k) % n);
                (float x, float y) point = (p.x, p.y);
                if (k == n && firstOn < 0) point = startPoint;
                if (p.onCurve || (k == n && firstOn < 0))
                {
                    if (control is { } c) AddCurve(current, c, point, scale, originX, originY, height);
                    else AddLine(current, point, scale, originX, originY, height);
                    current = point;
                    control = null;
                }
                else if (control is { } c)
                {
                    (float x, float y) mid = ((c.x + point.x) / 2, (c.y + point.y) / 2);
                    // Two off-curve points in a row imply an on-curve point halfway: controls
                    // (0,0) and (4,2) join at (2,1).
                    AddCurve(current, c, mid, scale, originX, originY, height);
                    current = mid;
                    control = point;
                }
                else control = point;
            }
            if (control is { } last) AddCurve(current, last, startPoint, scale, originX, originY, height);
            else if (current != startPoint) AddLine(current, startPoint, scale, originX, originY, height);
        }
    }

    void AddCurve((float x, float y) a, (float x, float y) c, (float x, float y) b, float scale, float ox, float oy, int height)
    {
        float length = (MathF.Abs(c.x - a.x) + MathF.Abs(c.y - a.y) + MathF.Abs(b.x - c.x) + MathF.Abs(b.y - c.y)) * scale;
        // About one segment per two pixels of control polygon, so 20 pixels give 10 steps; tiny
        // curves still get 2 and large ones stop at 16.
        int steps = Math.Clamp((int)(length / 2f), 2, 16);
        (float x, float y) previous = a;
        for (int i = 1; i <= steps; i++)
        {
            float t = (float)i / steps, u = 1f - t;
            (float x, float y) next = (u * u * a.x + 2 * u * t * c.x + t * t * b.x, u * u * a.y + 2 * u * t * c.y + t * t * b.y);
            AddLine(previous, next, scale, ox, oy, height);
            previous = next;
        }
    }

    void AddLine((float x, float y) a, (float x, float y) b, float scale, float ox, float oy, int height)
    {
        // Bitmap rows run top first, so font y (up) flips.
        float x0 = (a.x - ox) * scale, y0 = height - (a.y - oy) * scale;
        float x1 = (b.x - ox) * scale, y1 = height - (b.y - oy) * scale;
        // A horizontal line crosses no sample row, and its slope would divide by zero.
        if (y0 == y1) return;
        // Taken before the swap below, which loses the drawing direction.
        int winding = y1 > y0 ? 1 : -1;
        if (y0 > y1) { (x0, x1) = (x1, x0); (y0, y1) = (y1, y0); }
        _edges.Add(new Edge(x0, y0, y0, y1, (x1 - x0) / (y1 - y0), winding));
    }

    /// <summary>
    /// After the swap in AddLine, (x0, y0) is the upper end and y0 equals yTop; slope is the change
    /// in x per row down.
    /// </summary>
    readonly record struct Edge(float x0, float y0, float yTop, float yBottom, float slope, int winding);
}
