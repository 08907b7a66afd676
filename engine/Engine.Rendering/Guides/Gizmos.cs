namespace Engine;

/// <summary>
/// Guide lines for scene building. There is no scene editor here to show them, so drawing only counts
/// while <see cref="Record"/> asks a component for its lines; at any other time it is ignored. Main thread only.
/// </summary>
public static class Gizmos
{
    static readonly List<GuideLine> Recorded = new();
    static bool _recording;

    /// <summary>The colour of the lines drawn next; white at the start of each recording.</summary>
    public static Color color { get; set; } = new(1f, 1f, 1f, 1f);

    public static void DrawLine(Vector3 from, Vector3 to)
    {
        if (_recording) Recorded.Add(new GuideLine(from, to, color));
    }

    /// <summary>The lines <paramref name="drawer"/> draws now, in order; an exception it throws is logged and ends its lines.</summary>
    public static List<GuideLine> Record(IDrawsGuides drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        Recorded.Clear();
        color = new Color(1f, 1f, 1f, 1f);
        _recording = true;
        try { drawer.OnDrawGizmos(); }
        catch (Exception e) { Log.Exception(e); }
        finally { _recording = false; }
        var lines = new List<GuideLine>(Recorded);
        Recorded.Clear();
        return lines;
    }
}
