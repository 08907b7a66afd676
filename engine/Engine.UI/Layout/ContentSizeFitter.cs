namespace Engine.UI;

/// <summary>
/// Sizes its own rectangle from the layout sizes of its object (a layout group's come from its
/// children), on each axis that asks for it; runs just before the object's layout group places its
/// children, so a scroll list's content grows with its items.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    [SerializeField] FitMode _horizontalFit;
    [SerializeField] FitMode _verticalFit;

    public FitMode horizontalFit { get => _horizontalFit; set { _horizontalFit = value; CanvasChanges.MarkAbove(transform); } }
    public FitMode verticalFit { get => _verticalFit; set { _verticalFit = value; CanvasChanges.MarkAbove(transform); } }

    protected override void OnEnable() => CanvasChanges.MarkAbove(transform);
    protected override void OnDisable() => CanvasChanges.MarkAbove(transform);

    /// <summary>Sets the rectangle's size on the fitted axes now.</summary>
    public void SetLayout()
    {
        if (transform is not RectTransform rect) return;
        Fit(rect, 0, _horizontalFit);
        Fit(rect, 1, _verticalFit);
    }

    static void Fit(RectTransform rect, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        if (rect.rect.size[axis] == size) return;
        rect.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }

    /// <summary>Fits the group's object when it carries an enabled fitter, then lets the group place its children.</summary>
    internal static void FitThenLayout(LayoutGroup group)
    {
        ContentSizeFitter? fitter = group.sceneObject.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.isActiveAndEnabled) fitter.SetLayout();
        group.ApplyLayout();
    }
}
