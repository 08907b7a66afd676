namespace Engine.UI;

/// <summary>
/// The root of a UI tree. An overlay canvas covers the screen (its world space is screen pixels,
/// scaled by <see cref="scaleFactor"/>); a camera canvas sits <see cref="planeDistance"/> in front of
/// its camera and fills its view; a world canvas is placed like any object. Canvases draw in
/// <see cref="sortingOrder"/> order (overlay ones over everything); a nested canvas with
/// <see cref="overrideSorting"/> draws and raycasts as a canvas of its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    static readonly List<Canvas> Enabled = new();
    static int _lastSerial;

    [SerializeField] RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    [SerializeField] Camera? _worldCamera;
    [SerializeField] float _planeDistance = 100f;
    [SerializeField] int _sortingOrder;
    [SerializeField] bool _overrideSorting;
    [SerializeField] float _scaleFactor = 1f;
    [SerializeField] float _referencePixelsPerUnit = 100f;

    [NonSerialized] readonly CanvasBatchBuilder _builder;
    [NonSerialized] CameraView _placedFrom;
    [NonSerialized] Matrix4x4 _placedMatrix;

    public Canvas() { _builder = new CanvasBatchBuilder(this); }

    /// <summary>Enabled canvases, for the drawing layer and the event system; not a copy.</summary>
    public static IReadOnlyList<Canvas> enabledCanvases => Enabled;

    public RenderMode renderMode { get => isRootCanvas ? _renderMode : rootCanvas._renderMode; set { _renderMode = value; _builder.MarkDirty(); } }
    public Camera? worldCamera { get => isRootCanvas ? _worldCamera : rootCanvas._worldCamera; set { _worldCamera = value; _builder.MarkDirty(); } }
    public float planeDistance { get => _planeDistance; set => _planeDistance = value; }

    public bool overrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value) return;
            _overrideSorting = value;
            MarkSelfAndEnclosing();
        }
    }
    /// <summary>The display an overlay canvas draws on; this machine has one, index 0.</summary>
    public int targetDisplay { get; set; }
    public int sortingLayerID { get; set; }

    /// <summary>Snap graphics to whole pixels (texts move their first glyph onto the pixel grid).</summary>
    public bool pixelPerfect { get; set; }
    public float referencePixelsPerUnit { get => _referencePixelsPerUnit; set => _referencePixelsPerUnit = value; }

    public int sortingOrder
    {
        get => isRootCanvas || _overrideSorting ? _sortingOrder : rootCanvas.sortingOrder;
        set => _sortingOrder = value;
    }

    public float scaleFactor
    {
        get => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;
        set => _scaleFactor = value > 0f ? value : 1f;
    }

    public bool isRootCanvas => ParentCanvas() == null;

    public Canvas rootCanvas
    {
        get
        {
            Canvas c = this;
            for (Canvas? p = ParentCanvas(); p != null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>True for a canvas that draws and raycasts on its own: a root, or a nested one that overrides sorting.</summary>
    public bool isSortingCanvas => isRootCanvas || _overrideSorting;

    /// <summary>The camera its graphics are seen through: none for overlay canvases (screen pixels are world units).</summary>
    public Camera? eventCamera => renderMode == RenderMode.ScreenSpaceOverlay || (renderMode == RenderMode.ScreenSpaceCamera && !worldCamera.IsAlive()) ? null : worldCamera;

    /// <summary>Draws like an overlay: overlay mode, or camera mode without a live camera.</summary>
    public bool drawsAsOverlay => eventCamera == null && renderMode != RenderMode.WorldSpace;

    public RectTransform rectTransform => transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>What the last update built, for the drawing layer, the raycasters and tests.</summary>
    public CanvasBatchBuilder batches => _builder;

    /// <summary>
    /// Places a root canvas for the screen or its camera, lays out its tree and collects its graphics;
    /// then builds its batches. Skipped, keeping the last batches, while nothing under it changed.
    /// </summary>
    public void UpdateCanvas(bool buildBatches = true)
    {
        UpdateForRaycast();
        if (buildBatches) _builder.BuildIfStale();
    }

    /// <summary>Lays out and collects without building meshes: enough for raycasts.</summary>
    public void UpdateForRaycast()
    {
        bool root = isRootCanvas;
        if (root && PlaceRoot()) _builder.MarkDirty();
        if (_builder.IsCurrent()) return;
        if (root) rectTransform.SyncTree();
        _builder.Collect();
    }

    /// <summary>Makes every canvas lay out and rebuild now.</summary>
    public static void ForceUpdateCanvases()
    {
        for (int i = 0; i < Enabled.Count; i++)
        {
            if (!Enabled[i].isSortingCanvas) continue;
            Enabled[i]._builder.MarkDirty();
            Enabled[i].UpdateCanvas();
        }
    }

    /// <summary>Orders canvases of equal sorting order: the one enabled later draws on top.</summary>
    public int drawSerial { get; private set; }

    protected override void OnEnable()
    {
        drawSerial = ++_lastSerial;
        Enabled.Add(this);
        CanvasRenderLayer.EnsureRegistered();
        MarkSelfAndEnclosing();
    }

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        MarkSelfAndEnclosing();
    }

    // A nested canvas that sorts on its own takes its graphics out of the enclosing canvas's batches.
    void MarkSelfAndEnclosing()
    {
        _builder.MarkDirty();
        CanvasChanges.MarkAbove(transform.parent);
    }

    internal static void ResetState() => Enabled.Clear();

    /// <summary>Places the root over the screen or in front of its camera; true when that moved or resized it.</summary>
    bool PlaceRoot()
    {
        CanvasScaler? scaler = GetComponent<CanvasScaler>();
        if (scaler != null && scaler.isActiveAndEnabled) scaler.Apply(this);
        RectTransform rt = rectTransform;
        if (renderMode == RenderMode.WorldSpace) return false;
        Camera? cam = eventCamera;
        Rect pixels = cam != null ? cam.pixelRect : new Rect(0f, 0f, Screen.width, Screen.height);
        float s = scaleFactor;
        // Only changed values are written: each write would mark every transform below as moved.
        bool changed = false;
        if (!Same(rt.anchorMin, Vector2.zero)) { rt.anchorMin = Vector2.zero; changed = true; }
        if (!Same(rt.anchorMax, Vector2.zero)) { rt.anchorMax = Vector2.zero; changed = true; }
        if (!Same(rt.pivot, new Vector2(0.5f, 0.5f))) { rt.pivot = new Vector2(0.5f, 0.5f); changed = true; }
        var size = new Vector2(pixels.width / s, pixels.height / s);
        if (!Same(rt.sizeDelta, size)) { rt.sizeDelta = size; changed = true; }
        if (cam == null)
        {
            Quaternion rotation = Quaternion.identity;
            var scale = new Vector3(s, s, s);
            var position = new Vector3(pixels.x + pixels.width * 0.5f, pixels.y + pixels.height * 0.5f, 0f);
            if (!Same(rt.localRotation, rotation)) { rt.localRotation = rotation; changed = true; }
            if (!Same(rt.localScale, scale)) { rt.localScale = scale; changed = true; }
            if (!Same(rt.localPosition, position)) { rt.localPosition = position; changed = true; }
            return changed;
        }
        var view = new CameraView(cam.transform.localToWorldMatrix, pixels, s, cam.orthographic, cam.orthographicSize, cam.fieldOfView, planeDistance);
        // Written from the camera's rotation the root's matrix is not bit-exact again: compare what it was placed from.
        if (!changed && view == _placedFrom && rt.localToWorldMatrix == _placedMatrix) return false;
        float worldHeight = cam.orthographic ? cam.orthographicSize * 2f : 2f * planeDistance * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float unit = worldHeight / MathF.Max(1f, pixels.height / s);
        rt.localScale = new Vector3(unit, unit, unit);
        rt.rotation = cam.transform.rotation;
        rt.position = cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, planeDistance));
        _placedFrom = view;
        _placedMatrix = rt.localToWorldMatrix;
        return true;
    }

    readonly record struct CameraView(Matrix4x4 camera, Rect pixels, float scale, bool orthographic, float orthographicSize, float fieldOfView, float distance);

    static bool Same(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;
    static bool Same(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
    static bool Same(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;

    Canvas? ParentCanvas()
    {
        Transform? p = transform.parent;
        return p == null ? null : p.sceneObject.GetComponentInParent<Canvas>();
    }
}
