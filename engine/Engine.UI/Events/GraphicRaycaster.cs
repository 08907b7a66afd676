namespace Engine.UI;

/// <summary>
/// Finds the raycast-target graphics of its canvas under a screen point: inside their rectangle,
/// accepted by every raycast filter above them, in front of the canvas's camera. Hits come out
/// top-most (highest draw depth) first.
/// </summary>
public class GraphicRaycaster : Behaviour
{
    public enum BlockingObjects { None, TwoD, ThreeD, All }

    static readonly List<GraphicRaycaster> Enabled = new();
    static readonly Comparison<RaycastResult> ByDepth = static (a, b) => b.depth.CompareTo(a.depth);
    [NonSerialized] readonly List<RaycastResult> _hits = new();
    [NonSerialized] Canvas? _canvas;

    [SerializeField] bool _ignoreReversedGraphics = true;
    [SerializeField] BlockingObjects _blockingObjects = BlockingObjects.None;

    public static IReadOnlyList<GraphicRaycaster> enabledRaycasters => Enabled;

    /// <summary>Skip graphics that face away from the camera.</summary>
    public bool ignoreReversedGraphics { get => _ignoreReversedGraphics; set => _ignoreReversedGraphics = value; }

    /// <summary>Which physics objects may stand in front of the UI; nothing here blocks, whatever the setting.</summary>
    public BlockingObjects blockingObjects { get => _blockingObjects; set => _blockingObjects = value; }

    public Canvas? canvas => _canvas.IsAlive() ? _canvas : _canvas = GetComponent<Canvas>();

    /// <summary>None for overlay canvases: screen points are world points there.</summary>
    public virtual Camera? eventCamera => canvas?.eventCamera;

    public int sortOrderPriority => canvas?.sortingOrder ?? 0;

    /// <summary>Appends the hits at the pointer's position to <paramref name="results"/>.</summary>
    public virtual void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        Canvas? c = canvas;
        if (c == null || !c.isActiveAndEnabled || !c.isSortingCanvas) return;
        c.UpdateForRaycast();
        Vector2 point = eventData.position;
        Camera? cam = eventCamera;
        if (cam != null && !cam.pixelRect.Contains(point)) return;
        _hits.Clear();
        IReadOnlyList<CanvasBatchBuilder.Entry> entries = c.batches.entries;
        for (int i = 0; i < entries.Count; i++)
        {
            CanvasBatchBuilder.Entry e = entries[i];
            if (e.kind == CanvasBatchBuilder.EntryKind.MaskPop) continue;
            Graphic g = e.graphic;
            if (!g.raycastTarget || g.depth < 0 || !g.isActiveAndEnabled) continue;
            if (!RectTransformUtility.RectangleContainsScreenPoint(g.rectTransform, point, cam)) continue;
            if (!g.Raycast(point, cam)) continue;
            float distance = 0f;
            Vector3 world = g.transform.position;
            if (cam != null)
            {
                Transform ct = cam.transform;
                distance = Vector3.Dot(world - ct.position, ct.forward);
                if (distance < 0f) continue;
            }
            _hits.Add(new RaycastResult
            {
                gameObject = g.sceneObject,
                module = this,
                distance = distance,
                depth = g.depth,
                sortingOrder = c.sortingOrder,
                worldPosition = world,
                screenPosition = point,
            });
        }
        _hits.Sort(ByDepth);
        results.AddRange(_hits);
    }

    protected override void OnEnable() => Enabled.Add(this);
    protected override void OnDisable() => Enabled.Remove(this);

    internal static void ResetState() => Enabled.Clear();
}
