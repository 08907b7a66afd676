/*
 * ApplyLayout runs SetAlongAxis for each axis, and the size properties run Total; both take each
 * child's minimum, preferred and flexible sizes from ChildSizes. Along the main axis the
 * children's sizes add up; across it each child is sized on its own and the largest one sets the
 * total. Axis 0 is horizontal and axis 1 vertical throughout. No sizes are kept between calls, so
 * each pass reads them again.
 */
namespace Engine.UI;

/// <summary>
/// Lines children up along one axis with spacing. Controlled sizes run from each child's minimum to
/// its preferred size as room allows, then grow by flexible share (forced expansion counts as
/// flexible 1); uncontrolled children keep their size and, when expanded, share the spare room as gaps.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField] float _spacing;
    [SerializeField] bool _childForceExpandWidth = true;
    [SerializeField] bool _childForceExpandHeight = true;
    [SerializeField] bool _childControlWidth = true;
    [SerializeField] bool _childControlHeight = true;
    [SerializeField] bool _reverseArrangement;

    public float spacing { get => _spacing; set => _spacing = value; }
    public bool childForceExpandWidth { get => _childForceExpandWidth; set => _childForceExpandWidth = value; }
    public bool childForceExpandHeight { get => _childForceExpandHeight; set => _childForceExpandHeight = value; }
    public bool childControlWidth { get => _childControlWidth; set => _childControlWidth = value; }
    public bool childControlHeight { get => _childControlHeight; set => _childControlHeight = value; }
    public bool reverseArrangement { get => _reverseArrangement; set => _reverseArrangement = value; }

    protected abstract bool isVertical { get; }

    public override float minWidth => Total(0, Size.Min);
    public override float preferredWidth => Total(0, Size.Preferred);
    public override float minHeight => Total(1, Size.Min);
    public override float preferredHeight => Total(1, Size.Preferred);

    public override void ApplyLayout()
    {
        // Width goes first, so a child whose height follows its width, such as a flexible
        // GridLayoutGroup, is asked for its height at the width just set.
        SetAlongAxis(0);
        SetAlongAxis(1);
    }

    enum Size { Min, Preferred }

    bool Controls(int axis) => axis == 0 ? _childControlWidth : _childControlHeight;
    bool Expands(int axis) => axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
    float PaddingOn(int axis) => axis == 0 ? padding.horizontal : padding.vertical;
    float PaddingStart(int axis) => axis == 0 ? padding.left : padding.top;

    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child reports its present size as both limits, so the interpolation
            // in SetAlongAxis leaves that size unchanged.
            min = preferred = child.rect.size[axis];
            flexible = 0f;
        }
        // A child asking for 3 keeps 3; one asking for 0 gets 1.
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
    }

    float Total(int axis, Size which)
    {
        bool main = (axis == 1) == isVertical;
        List<RectTransform> children = rectChildren;
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, out float min, out float preferred, out _);
            float v = which == Size.Min ? min : preferred;
            // Preferred widths 50 and 70 with spacing 10 and padding totalling 10 make 140 in a
            // horizontal group, but 80 in a vertical one.
            total = main ? total + v : MathF.Max(total, v);
        }
        if (main && children.Count > 1) total += _spacing * (children.Count - 1);
        return total + PaddingOn(axis);
    }

    void SetAlongAxis(int axis)
    {
        List<RectTransform> children = rectChildren;
        int n = children.Count;
        if (n == 0) return;
        float size = rectTransform.rect.size[axis];
        float inner = size - PaddingOn(axis);
        bool main = (axis == 1) == isVertical;
        if (!main)
        {
            float alignment = GetAlignmentOnAxis(axis);
            for (int i = 0; i < n; i++)
            {
                RectTransform child = children[i];
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // A controlled child stops at its preferred size unless flexible: with inner 200,
                // min 50 and preferred 120 it gets 120, or 200 if flexible. With inner 30 it gets
                // 50 and overflows.
                float childSize = Controls(axis) ? Mathf.Clamp(inner, min, flexible > 0f ? MathF.Max(inner, min) : preferred) : child.rect.size[axis];
                if (!Controls(axis) && Expands(axis)) childSize = child.rect.size[axis];
                float pos = PaddingStart(axis) + (inner - childSize) * alignment;
                if (Controls(axis)) SetChildAlongAxis(child, axis, pos, childSize);
                else SetChildPositionAlongAxis(child, axis, pos);
            }
            return;
        }

        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        for (int i = 0; i < n; i++)
        {
            ChildSizes(children[i], axis, out float min, out float preferred, out float flexible);
            totalMin += min; totalPreferred += preferred; totalFlexible += flexible;
        }
        float spacingTotal = _spacing * (n - 1);
        totalMin += spacingTotal; totalPreferred += spacingTotal;
        // How far children go from minimum to preferred: inner 150 between totals of 100 and 200
        // gives 0.5. Equal totals give 1, which avoids dividing by zero.
        float minToPreferred = totalPreferred > totalMin ? Mathf.Clamp01((inner - totalMin) / (totalPreferred - totalMin)) : 1f;
        // Inner 300, preferred total 200 and flexible sizes 1 and 3 give 25 per unit, so 25 and 75
        // extra.
        float perFlexible = inner > totalPreferred && totalFlexible > 0f ? (inner - totalPreferred) / totalFlexible : 0f;
        // Flexible children take up the spare room themselves, so alignment shifts the start only
        // when there are none.
        float position = PaddingStart(axis) + (totalFlexible > 0f ? 0f : (inner - totalPreferred) * GetAlignmentOnAxis(axis));
        // Vertical groups run top to bottom, which is also the inset direction from the top edge.
        for (int k = 0; k < n; k++)
        {
            // Only the visiting order turns round; position still advances from the start edge, so
            // the last child is placed first.
            RectTransform child = children[_reverseArrangement ? n - 1 - k : k];
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            // For an uncontrolled child this is its slot, not its size: a child of 50 in a slot of
            // 80, middle-aligned, sits 15 in.
            float childSize = Mathf.Lerp(min, preferred, minToPreferred) + flexible * perFlexible;
            if (Controls(axis)) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildPositionAlongAxis(child, axis, position + (childSize - child.rect.size[axis]) * GetAlignmentOnAxis(axis));
            position += childSize + _spacing;
        }
    }
}
