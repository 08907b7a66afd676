namespace Engine.UI;

/// <summary>
/// Tells canvases that something under them changed which their last build cannot see by looking at
/// the graphics it drew: a graphic, mask, group or nested canvas enabled or disabled, a group's alpha,
/// an order of children, a new parent. Canvases rebuild their batches only after such a mark or when
/// a drawn graphic itself changed.
/// </summary>
static class CanvasChanges
{
    /// <summary>Marks every canvas from <paramref name="node"/> up to and including the first one that sorts on its own.</summary>
    public static void MarkAbove(Transform? node)
    {
        for (Transform? t = node; t != null; t = t.parent)
        {
            Canvas? canvas = t.sceneObject.GetComponent<Canvas>();
            if (canvas == null) continue;
            canvas.batches.MarkDirty();
            if (canvas.overrideSorting && t.parent != null) return;
        }
    }
}
