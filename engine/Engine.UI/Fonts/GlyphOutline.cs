namespace Engine.UI;

/// <summary>Closed contours of one glyph: points with an on-curve flag, as TrueType stores them. Reused between glyphs.</summary>
public sealed class GlyphOutline
{
    readonly List<(float x, float y, bool onCurve)> _points = new();
    readonly List<int> _contourStarts = new();

    public int contourCount => _contourStarts.Count;
    public int pointCount => _points.Count;

    public void Clear() { _points.Clear(); _contourStarts.Clear(); }
    public void BeginContour() => _contourStarts.Add(_points.Count);
    public void AddPoint(float x, float y, bool onCurve) => _points.Add((x, y, onCurve));

    public (float x, float y, bool onCurve) GetPoint(int index) => _points[index];
    public int ContourStart(int contour) => _contourStarts[contour];
    public int ContourEnd(int contour) => contour + 1 < _contourStarts.Count ? _contourStarts[contour + 1] : _points.Count;
}
