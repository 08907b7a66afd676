namespace Engine.UI;

/// <summary>
/// The graphics each canvas draws, in drawing order, as of the canvas's last update: what custom
/// raycasters walk. Lists are reused per canvas.
/// </summary>
public static class GraphicRegistry
{
    static readonly Dictionary<Canvas, List<Graphic>> ByCanvas = new();

    /// <summary>The canvas's graphics (refreshed for this frame's raycasts); empty for a canvas that draws nothing.</summary>
    public static IList<Graphic> GetGraphicsForCanvas(Canvas canvas)
    {
        if (!ByCanvas.TryGetValue(canvas, out List<Graphic>? list))
        {
            list = new List<Graphic>();
            ByCanvas[canvas] = list;
        }
        list.Clear();
        if (!canvas.IsAlive()) return list;
        canvas.UpdateForRaycast();
        IReadOnlyList<CanvasBatchBuilder.Entry> entries = canvas.batches.entries;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].kind != CanvasBatchBuilder.EntryKind.MaskPop) list.Add(entries[i].graphic);
        return list;
    }

    internal static void ResetState() => ByCanvas.Clear();
}
