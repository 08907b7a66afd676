namespace Engine.UI;

/// <summary>
/// Draws canvases through the render pipeline: every sorting canvas is updated before the cameras;
/// camera canvases are drawn inside their camera's pass, world canvases inside every camera that
/// sees their layer, overlay canvases over everything, each group in sorting order.
/// </summary>
public sealed class CanvasRenderLayer : IRenderLayer
{
    static readonly CanvasRenderLayer Instance = new();
    static readonly List<Canvas> Sorted = new();
    static readonly Comparison<Canvas> BySortingOrder = static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.drawSerial.CompareTo(b.drawSerial);

    /// <summary>Called by canvases as they are enabled; the pipeline forgets layers when the engine resets.</summary>
    public static void EnsureRegistered() => RenderPipeline.AddLayer(Instance);

    public void BeforeCameras()
    {
        IReadOnlyList<Canvas> canvases = Canvas.enabledCanvases;
        Sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled && canvases[i].isSortingCanvas) Sorted.Add(canvases[i]);
        Sorted.Sort(BySortingOrder);
        for (int i = 0; i < Sorted.Count; i++) Sorted[i].UpdateCanvas();
    }

    public void DrawForCamera(Camera camera, IRenderBackend backend)
    {
        for (int i = 0; i < Sorted.Count; i++)
        {
            Canvas c = Sorted[i];
            if (!c.IsAlive() || c.drawsAsOverlay) continue;
            bool mine = c.renderMode == RenderMode.ScreenSpaceCamera ? c.worldCamera == camera : (camera.cullingMask & (1 << c.sceneObject.layer)) != 0;
            if (mine) Draw(c, backend);
        }
    }

    public void DrawOverlay(IRenderBackend backend, int screenWidth, int screenHeight)
    {
        for (int i = 0; i < Sorted.Count; i++)
            if (Sorted[i].IsAlive() && Sorted[i].drawsAsOverlay) Draw(Sorted[i], backend);
    }

    static void Draw(Canvas canvas, IRenderBackend backend)
    {
        CanvasBatchBuilder data = canvas.batches;
        ReadOnlySpan<BatchVertex> vertices = data.vertices;
        IReadOnlyList<CanvasBatch> batches = data.batchList;
        for (int i = 0; i < batches.Count; i++)
        {
            CanvasBatch b = batches[i];
            backend.DrawQuads(vertices.Slice(b.start, b.count), b.texture, b.material, b.state);
        }
    }
}
