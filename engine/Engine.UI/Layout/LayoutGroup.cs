namespace Engine.UI;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle less the padding.
/// Layout runs each canvas update, parents before children; the group's own preferred size (what an
/// enclosing group reads) comes from its children's.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    [NonSerialized] readonly List<RectTransform> _children = new();
    [SerializeField] RectOffset _padding;
    [SerializeField] TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectOffset padding { get => _padding; set => _padding = value; }
    public TextAnchor childAlignment { get => _childAlignment; set => _childAlignment = value; }
    public RectTransform rectTransform => transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    public abstract float minWidth { get; }
    public abstract float preferredWidth { get; }
    public virtual float flexibleWidth => -1f;
    public abstract float minHeight { get; }
    public abstract float preferredHeight { get; }
    public virtual float flexibleHeight => -1f;
    public int layoutPriority => 0;

    protected override void OnEnable() => CanvasChanges.MarkAbove(transform);
    protected override void OnDisable() => CanvasChanges.MarkAbove(transform);

    /// <summary>Places the children now.</summary>
    public abstract void ApplyLayout();

    /// <summary>The children that take part, in sibling order; refreshed on each call.</summary>
    protected List<RectTransform> rectChildren
    {
        get
        {
            _children.Clear();
            Transform t = transform;
            for (int i = 0; i < t.childCount; i++)
                if (t.GetChild(i) is RectTransform child && child.sceneObject.activeInHierarchy && !LayoutUtility.Ignores(child)) _children.Add(child);
            return _children;
        }
    }

    /// <summary>How far along an axis the content sits when it does not fill it: 0 start, 0.5 middle, 1 end.</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)_childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the top (vertical) or left (horizontal) inner edge with <paramref name="size"/>.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);

    /// <summary>Moves a child to <paramref name="pos"/> on an axis, keeping its own size.</summary>
    protected static void SetChildPositionAlongAxis(RectTransform child, int axis, float pos) =>
        SetChildAlongAxis(child, axis, pos, child.rect.size[axis]);
}
