namespace Engine.UI;

/// <summary>
/// Something a canvas draws: a colour, a material (the UI material unless set), a texture, and a mesh
/// it fills through a <see cref="VertexHelper"/> when its vertices are dirty (mesh effects on its
/// object rewrite the result). A raycast target is hit where its rectangle covers the screen point
/// and every raycast filter on its object and above lets the point through.
/// </summary>
public abstract class Graphic : Behaviour
{
    static Texture2D? _whiteTexture;
    static Material? _defaultMaterial;
    static readonly List<IMeshModifier> Modifiers = new();
    static readonly List<Component> FilterScratch = new();

    [SerializeField] Color _color = Color.white;
    [SerializeField] bool _raycastTarget = true;
    [SerializeField] bool _maskable = true;
    [SerializeField] Material? _material;

    [NonSerialized] readonly VertexHelper _mesh = new();
    [NonSerialized] bool _verticesDirty = true;
    [NonSerialized] Rect _builtRect;
    [NonSerialized] RectTransform? _rectTransform;

    /// <summary>A 1x1 white texture graphics without a texture draw with.</summary>
    public static Texture2D whiteTexture
    {
        get
        {
            if (_whiteTexture.IsAlive()) return _whiteTexture!;
            _whiteTexture = new Texture2D(1, 1) { name = "White" };
            _whiteTexture.SetPixel(0, 0, Color.white);
            _whiteTexture.Apply();
            return _whiteTexture;
        }
    }

    public static Material defaultGraphicMaterial => _defaultMaterial.IsAlive() ? _defaultMaterial! : _defaultMaterial = new Material(Shader.Find(Shader.UIName)) { name = "Default UI Material" };

    public Color color { get => _color; set { if (_color == value) return; _color = value; SetVerticesDirty(); } }
    public bool raycastTarget { get => _raycastTarget; set => _raycastTarget = value; }
    public bool maskable { get => _maskable; set { if (_maskable == value) return; _maskable = value; CanvasChanges.MarkAbove(transform); } }

    /// <summary>The material set on this graphic, or the default UI material.</summary>
    public virtual Material material { get => _material.IsAlive() ? _material! : defaultMaterial; set { _material = value; SetMaterialDirty(); } }
    public virtual Material defaultMaterial => defaultGraphicMaterial;

    /// <summary>The texture the mesh samples; white unless a subclass has one.</summary>
    public virtual Texture mainTexture => whiteTexture;

    /// <summary>Draw order within its canvas from the last canvas update; -1 when not drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>Multiplies the colour when drawn, without refilling the mesh (selectables' tint).</summary>
    public Color tintColor { get; set; } = Color.white;

    public RectTransform rectTransform
    {
        get
        {
            if (_rectTransform.IsAlive() && _rectTransform == transform) return _rectTransform!;
            _rectTransform = transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();
            return _rectTransform;
        }
    }

    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The canvas builder that drew it last, told when it goes away.</summary>
    internal CanvasBatchBuilder? collectedBy { get; set; }

    /// <summary>True until the next fill after a change of what the mesh shows.</summary>
    internal bool verticesDirty => _verticesDirty;

    /// <summary>The vertices and indices of the last fill, for the canvas.</summary>
    public VertexHelper builtMesh => _mesh;

    [NonSerialized] Action? _materialDirtied;

    /// <summary>Set by masks that skip this graphic entirely; a culled graphic is neither drawn nor hit.</summary>
    public bool culled { get; set; }

    public virtual void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>Tells the listeners registered with <see cref="RegisterDirtyMaterialCallback"/> that the material changed.</summary>
    public virtual void SetMaterialDirty() => _materialDirtied?.Invoke();

    public virtual void SetAllDirty()
    {
        SetVerticesDirty();
        SetMaterialDirty();
    }

    public void RegisterDirtyMaterialCallback(Action action) => _materialDirtied += action;
    public void UnregisterDirtyMaterialCallback(Action action) => _materialDirtied -= action;

    /// <summary>The point moved onto the canvas's pixel grid when the canvas is pixel perfect, as texts snap their first glyph; unchanged otherwise.</summary>
    public Vector2 PixelAdjustPoint(Vector2 point)
    {
        Canvas? c = canvas;
        if (c == null || !c.pixelPerfect) return point;
        float scale = c.scaleFactor;
        if (scale <= 0f) return point;
        return new Vector2(MathF.Round(point.x * scale) / scale, MathF.Round(point.y * scale) / scale);
    }

    /// <summary>Sets the rectangle to the natural size of the content (a sprite's pixels); does nothing for plain graphics.</summary>
    public virtual void SetNativeSize() { }

    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha) => tintColor = target;

    /// <summary>Refills the mesh when dirty or when the rectangle changed; the canvas calls it before drawing.</summary>
    public void UpdateGeometry()
    {
        Rect r = rectTransform.rect;
        if (!_verticesDirty && r == _builtRect) return;
        _builtRect = r;
        _verticesDirty = false;
        _mesh.Clear();
        OnPopulateMesh(_mesh);
        Modifiers.Clear();
        GetComponents(Modifiers);
        for (int i = 0; i < Modifiers.Count; i++)
        {
            if (Modifiers[i] is Behaviour b && !b.isActiveAndEnabled) continue;
            Modifiers[i].ModifyMesh(_mesh);
        }
    }

    /// <summary>True when the screen point is inside the rectangle and every raycast filter on the object and its parents (up to the first canvas) accepts it.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!isActiveAndEnabled) return false;
        for (Transform? t = transform; t != null; t = t.parent)
        {
            FilterScratch.Clear();
            t.sceneObject.GetComponents(FilterScratch);
            bool reachedCanvas = false;
            for (int i = 0; i < FilterScratch.Count; i++)
            {
                Component c = FilterScratch[i];
                if (c is Canvas) reachedCanvas = true;
                if (c is CanvasGroup group && group.isActiveAndEnabled)
                {
                    if (!group.blocksRaycasts) return false;
                    if (group.ignoreParentGroups) reachedCanvas = true;
                }
                if (c is ICanvasRaycastFilter filter && (c is not Behaviour b || b.isActiveAndEnabled) && !filter.IsRaycastLocationValid(screenPoint, eventCamera))
                    return false;
            }
            if (reachedCanvas) break;
        }
        return true;
    }

    /// <summary>Fills the mesh: by default one quad over the rectangle in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        Rect r = rectTransform.rect;
        AddQuad(vh, new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMax), color, new Vector2(0f, 0f), new Vector2(1f, 1f));
    }

    /// <summary>Adds an axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with texture coordinates from uvMin to uvMax.</summary>
    protected static void AddQuad(VertexHelper vh, Vector2 min, Vector2 max, Color32 color, Vector2 uvMin, Vector2 uvMax)
    {
        int start = vh.currentVertCount;
        vh.AddVert(new Vector3(min.x, min.y, 0f), color, new Vector4(uvMin.x, uvMin.y, 0f, 0f));
        vh.AddVert(new Vector3(min.x, max.y, 0f), color, new Vector4(uvMin.x, uvMax.y, 0f, 0f));
        vh.AddVert(new Vector3(max.x, max.y, 0f), color, new Vector4(uvMax.x, uvMax.y, 0f, 0f));
        vh.AddVert(new Vector3(max.x, min.y, 0f), color, new Vector4(uvMax.x, uvMin.y, 0f, 0f));
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }

    protected override void OnEnable()
    {
        SetVerticesDirty();
        CanvasChanges.MarkAbove(transform);
    }

    protected override void OnDisable() => collectedBy?.MarkDirty();
}
