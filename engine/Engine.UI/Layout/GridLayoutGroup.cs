/*
 * Columns and Rows settle the grid's shape, and both the size properties and ApplyLayout build on
 * them. Columns comes first, since Rows divides by its result, and it returns at least 1 even with
 * no children. A flexible grid takes its shape from the rectangle's current size, so when it fills
 * by rows the height it reports follows the width already set. ApplyLayout then aligns the block
 * of cells as a whole and gives each child its cell.
 */
namespace Engine.UI;

/// <summary>
/// Places children in cells of one size, filling rows (or columns) from a start corner; the number of
/// columns or rows is fixed by a constraint or follows from the room available.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    [SerializeField] Vector2 _cellSize = new(100f, 100f);
    [SerializeField] Vector2 _spacing;
    [SerializeField] Corner _startCorner = Corner.UpperLeft;
    [SerializeField] Axis _startAxis = Axis.Horizontal;
    [SerializeField] Constraint _constraint = Constraint.Flexible;
    [SerializeField] int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set => _cellSize = value; }
    public Vector2 spacing { get => _spacing; set => _spacing = value; }
    public Corner startCorner { get => _startCorner; set => _startCorner = value; }
    public Axis startAxis { get => _startAxis; set => _startAxis = value; }
    public Constraint constraint { get => _constraint; set => _constraint = value; }
    public int constraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    /// <summary>
    /// A flexible grid asks for one column only; with three fixed columns, cells of 100, spacing 10
    /// and no padding this is 320.
    /// </summary>
    public override float minWidth => padding.horizontal + _cellSize.x * Columns(rectChildren.Count, true) + _spacing.x * Math.Max(0, Columns(rectChildren.Count, true) - 1);
    public override float preferredWidth => minWidth;
    public override float minHeight
    {
        get
        {
            int count = rectChildren.Count;
            int rows = Rows(count, Columns(count, false));
            return padding.vertical + _cellSize.y * rows + _spacing.y * Math.Max(0, rows - 1);
        }
    }
    public override float preferredHeight => minHeight;

    public override void ApplyLayout()
    {
        List<RectTransform> children = rectChildren;
        int count = children.Count;
        if (count == 0) return;
        int columns = Columns(count, false);
        int rows = Rows(count, columns);
        Rect r = rectTransform.rect;
        float usedW = columns * _cellSize.x + (columns - 1) * _spacing.x;
        float usedH = rows * _cellSize.y + (rows - 1) * _spacing.y;
        // The room left over is split by the alignment: with 60 spare and middle alignment the
        // block starts 30 after the padding.
        float startX = padding.left + (r.width - padding.horizontal - usedW) * GetAlignmentOnAxis(0);
        float startY = padding.top + (r.height - padding.vertical - usedH) * GetAlignmentOnAxis(1);
        bool fromRight = _startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = _startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < count; i++)
        {
            int col, row;
            // With 3 columns, the child at index 4 lands in column 1 of row 1.
            if (_startAxis == Axis.Horizontal) { col = i % columns; row = i / columns; }
            else { row = i % rows; col = i / rows; }
            // Mirrors the column, 0 to 2 in a grid of 3, so when filling by rows a short last row
            // leaves its gap on the left.
            if (fromRight) col = columns - 1 - col;
            if (fromBottom) row = rows - 1 - row;
            SetChildAlongAxis(children[i], 0, startX + col * (_cellSize.x + _spacing.x), _cellSize.x);
            SetChildAlongAxis(children[i], 1, startY + row * (_cellSize.y + _spacing.y), _cellSize.y);
        }
    }

    int Columns(int count, bool forMinimum)
    {
        switch (_constraint)
        {
            case Constraint.FixedColumnCount: return Math.Max(1, _constraintCount);
            // Rounds up: 7 children in 3 rows need 3 columns.
            case Constraint.FixedRowCount: return Math.Max(1, (count + _constraintCount - 1) / Math.Max(1, _constraintCount));
            default:
                if (forMinimum) return 1;
                if (_startAxis == Axis.Vertical)
                {
                    float height = rectTransform.rect.height - padding.vertical;
                    // A run of n cells has n - 1 gaps, so one spacing is added before dividing:
                    // height 250, cells of 100 and spacing 10 give 260 / 110, so 2 rows. The 0.001
                    // keeps an exact fit from losing a row to float rounding.
                    int rowsFit = Math.Max(1, (int)MathF.Floor((height + _spacing.y + 0.001f) / (_cellSize.y + _spacing.y)));
                    return Math.Max(1, (count + rowsFit - 1) / rowsFit);
                }
                float width = rectTransform.rect.width - padding.horizontal;
                // Capped at the child count so that alignment sees only columns in use: 2 children
                // with room for 5 make 2 columns.
                return Math.Max(1, Math.Min(count, (int)MathF.Floor((width + _spacing.x + 0.001f) / (_cellSize.x + _spacing.x))));
        }
    }

    int Rows(int count, int columns) => _constraint == Constraint.FixedRowCount ? Math.Max(1, _constraintCount) : Math.Max(1, (count + columns - 1) / columns);
}
