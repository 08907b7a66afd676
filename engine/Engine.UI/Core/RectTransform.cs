namespace Engine.UI;

/// <summary>
/// A transform that lays out a rectangle inside its parent's rectangle: anchors (fractions of the
/// parent rectangle), a pivot (fraction of its own), a size delta (size beyond what the anchors span)
/// and an anchored position (pivot offset from the anchor reference point). It keeps its
/// local position in step: the x and y of the local position always equal the anchor reference point
/// plus the anchored position, and a local position moved directly is taken as a new anchored
/// position. Added with AddComponent, it takes the place of the object's plain transform.
/// </summary>
public sealed class RectTransform : Transform
{
    static readonly List<RectTransform> ChildScratch = new();
    static readonly List<Graphic> GraphicScratch = new();

    Vector2 _anchorMin = new(0.5f, 0.5f);
    Vector2 _anchorMax = new(0.5f, 0.5f);
    Vector2 _pivot = new(0.5f, 0.5f);
    Vector2 _sizeDelta = new(100f, 100f);
    Vector2 _anchoredPosition;
    Vector2 _writtenPosition;
    Vector2 _writtenReference;
    Vector2 _lastSize = new(float.NaN, float.NaN);
    Matrix4x4 _inverseOf;
    Matrix4x4 _inverse;
    bool _hasInverse;
    bool _invertible;

    public Vector2 anchorMin { get => _anchorMin; set => SetLayout(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => SetLayout(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => SetLayout(ref _pivot, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => SetLayout(ref _sizeDelta, value); }

    public Vector2 anchoredPosition
    {
        get { Adopt(); return _anchoredPosition; }
        set { Adopt(); _anchoredPosition = value; Apply(); }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition.x, anchoredPosition.y, localPosition.z);
        set { anchoredPosition = new Vector2(value.x, value.y); localPosition = new Vector3(localPosition.x, localPosition.y, value.z); _writtenPosition = new Vector2(localPosition.x, localPosition.y); }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            Vector2 offset = value - (anchoredPosition - Vector2.Scale(_sizeDelta, _pivot));
            _sizeDelta -= offset;
            _anchoredPosition += Vector2.Scale(offset, Vector2.one - _pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            Vector2 offset = value - (anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot));
            _sizeDelta += offset;
            _anchoredPosition += Vector2.Scale(offset, _pivot);
            Apply();
        }
    }

    /// <summary>The rectangle in local space: its pivot at the origin.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = ComputeSize();
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] fourCorners)
    {
        GetLocalCorners(fourCorners);
        Matrix4x4 m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) fourCorners[i] = m.MultiplyPoint3x4(fourCorners[i]);
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] fourCorners)
    {
        if (fourCorners == null || fourCorners.Length < 4) throw new ArgumentException("Needs an array of four.", nameof(fourCorners));
        Rect r = rect;
        fourCorners[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCorners[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCorners[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCorners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>
    /// A world point in local space; the inverse matrix is kept while the transform stays put, since
    /// pointers test every graphic each frame. A flat axis (scale 0 along it) still leaves a plane to
    /// map into; false only when the rectangle itself has collapsed to a line or a point.
    /// </summary>
    internal bool TryWorldToLocal(Vector3 worldPoint, out Vector3 localPoint)
    {
        Matrix4x4 m = localToWorldMatrix;
        if (!_hasInverse || !ExactMatrix.Equal(m, _inverseOf))
        {
            _hasInverse = true;
            _inverseOf = m;
            _invertible = PlanarInverse.TryInvert(m, out _inverse);
        }
        localPoint = _invertible ? _inverse.MultiplyPoint3x4(worldPoint) : Vector3.zero;
        return _invertible;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        Vector2 parentSize = ParentSize();
        Vector2 delta = _sizeDelta;
        delta[i] = size - parentSize[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = delta;
    }

    /// <summary>Anchors to one parent edge and places the rectangle <paramref name="inset"/> from it with <paramref name="size"/>.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;
        Adopt();
        Vector2 min = _anchorMin, max = _anchorMax, delta = _sizeDelta, position = _anchoredPosition;
        min[axis] = anchor;
        max[axis] = anchor;
        delta[axis] = size;
        position[axis] = fromEnd ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        _anchorMin = min; _anchorMax = max; _sizeDelta = delta; _anchoredPosition = position;
        Apply();
    }

    /// <summary>Re-applies the layout after the parent's rectangle may have changed (screen size, reparenting); walks the subtree.</summary>
    public void SyncTree()
    {
        Adopt();
        Apply(false);
        for (int i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) child.SyncTree();
    }

    public enum Axis { Horizontal, Vertical }
    public enum Edge { Left, Right, Top, Bottom }

    // Drawing order follows the order of children.
    protected override void OnChildOrderChanged() => CanvasChanges.MarkAbove(this);

    // Both the canvas it left and the one it joined draw differently now.
    protected override void OnParentChanged()
    {
        CanvasChanges.MarkAbove(this);
        int start = GraphicScratch.Count;
        sceneObject.GetComponentsInChildren(true, GraphicScratch);
        for (int i = start; i < GraphicScratch.Count; i++) GraphicScratch[i].collectedBy?.MarkDirty();
        GraphicScratch.RemoveRange(start, GraphicScratch.Count - start);
    }

    protected override void CopyLocalValuesFrom(Transform other)
    {
        base.CopyLocalValuesFrom(other);
        if (other is not RectTransform source) return;
        _anchorMin = source._anchorMin;
        _anchorMax = source._anchorMax;
        _pivot = source._pivot;
        _sizeDelta = source._sizeDelta;
        _anchoredPosition = source._anchoredPosition;
        _writtenPosition = source._writtenPosition;
        _writtenReference = source._writtenReference;
    }

    /// <summary>The parent's rectangle, or an empty one at the parent's origin when the parent lays out nothing.</summary>
    Rect ParentRect() => parent is RectTransform p ? p.rect : default;
    Vector2 ParentSize() => parent is RectTransform p ? p.ComputeSize() : Vector2.zero;

    Vector2 ComputeSize()
    {
        Vector2 parentSize = ParentSize();
        return Vector2.Scale(parentSize, _anchorMax - _anchorMin) + _sizeDelta;
    }

    Vector2 AnchorReference()
    {
        Rect pr = ParentRect();
        Vector2 anchorAtPivot = _anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot);
        return pr.min + Vector2.Scale(pr.size, anchorAtPivot);
    }

    void SetLayout(ref Vector2 field, Vector2 value)
    {
        Adopt();
        field = value;
        Apply();
    }

    // A local position moved by plain transform code becomes the new anchored position.
    void Adopt()
    {
        Vector3 lp = localPosition;
        if (lp.x != _writtenPosition.x || lp.y != _writtenPosition.y)
        {
            _anchoredPosition = new Vector2(lp.x, lp.y) - _writtenReference;
            _writtenPosition = new Vector2(lp.x, lp.y);
        }
    }

    void Apply(bool cascade = true)
    {
        Vector2 reference = AnchorReference();
        Vector2 p = reference + _anchoredPosition;
        Vector3 lp = localPosition;
        _writtenReference = reference;
        _writtenPosition = p;
        if (lp.x != p.x || lp.y != p.y) localPosition = new Vector3(p.x, p.y, lp.z);
        if (!cascade) return;
        Vector2 size = ComputeSize();
        if (size == _lastSize) return;
        _lastSize = size;
        // Children's anchor references depend on this rectangle.
        int start = ChildScratch.Count;
        for (int i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) ChildScratch.Add(child);
        int end = ChildScratch.Count;
        for (int i = start; i < end; i++) { ChildScratch[i].Adopt(); ChildScratch[i].Apply(); }
        ChildScratch.RemoveRange(start, end - start);
    }
}
