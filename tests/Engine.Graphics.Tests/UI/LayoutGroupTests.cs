/*
 * Checks where horizontal, vertical and grid layout groups put their children and how large they
 * make them. Each test sizes a container, adds a group and fills it with items whose LayoutElement
 * states their wishes, then calls UpdateCanvas, which runs the layout. InParent turns the outcome
 * into rectangles measured from the container's top-left corner with y pointing down, so expected
 * values read like a page layout.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

[Collection(EngineStateCollection.Name)]
public class LayoutGroupTests
{
    readonly UIFixture _ui = new();

    /// <summary>
    /// The item starts at 10 x 10 and its wishes are separate from that size. The default of -1 for
    /// flexibleWidth gives it no share of spare room.
    /// </summary>
    static RectTransform Item(Transform parent, float preferredWidth, float preferredHeight, float flexibleWidth = -1f)
    {
        RectTransform rt = UIFixture.Rect("Item", parent, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(10f, 10f));
        LayoutElement e = rt.sceneObject.AddComponent<LayoutElement>();
        e.preferredWidth = preferredWidth;
        e.preferredHeight = preferredHeight;
        e.flexibleWidth = flexibleWidth;
        return rt;
    }

    static Rect InParent(RectTransform child)
    {
        // The child's rectangle in its parent's space, with the parent's top-left corner as the origin.
        var parent = (RectTransform)child.parent!;
        Rect pr = parent.rect;
        Vector3 p = child.localPosition;
        Rect r = child.rect;
        // localPosition is the child's pivot, so adding r.x gives its left edge and adding r.yMax
        // its top edge. In a centred 400 x 100 row, a left edge at -190 becomes -190 + 200 = 10
        // and a top edge at 45 becomes 50 - 45 = 5. Rotation and scale are not considered.
        return new Rect(p.x + r.x - pr.xMin, pr.yMax - (p.y + r.yMax), r.width, r.height);
    }

    [Fact]
    public void HorizontalGroupPlacesPreferredSizesWithSpacingAndPadding()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform row = UIFixture.Rect("Row", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 100f));
        HorizontalLayoutGroup group = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 5, 5);
        group.spacing = 4f;
        // With forced expansion off, the 256 units left over in the 400-wide row stay empty and
        // the children keep their preferred sizes.
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = false;
        RectTransform a = Item(row, 50f, 20f), b = Item(row, 70f, 30f);
        canvas.UpdateCanvas();
        Assert.Equal(new Rect(10f, 5f, 50f, 20f), InParent(a));
        // The second item starts after left padding, first item and spacing: 10 + 50 + 4 = 64.
        Assert.Equal(new Rect(64f, 5f, 70f, 30f), InParent(b));
        Assert.Equal(10f + 50f + 4f + 70f + 10f, group.preferredWidth);
    }

    [Fact]
    public void FlexibleChildrenShareTheSpareRoom()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform row = UIFixture.Rect("Row", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(300f, 50f));
        HorizontalLayoutGroup group = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        RectTransform fixedItem = Item(row, 100f, 10f), stretch = Item(row, 50f, 10f, flexibleWidth: 1f);
        canvas.UpdateCanvas();
        Assert.Equal(100f, fixedItem.rect.width);
        // The preferred widths use 150 of 300, and the remaining 150 all go to the only flexible
        // child: 50 + 150 = 200.
        Assert.Equal(200f, stretch.rect.width);
        // Forced height expansion was left at its default, so the child fills the row's 50 units
        // instead of its preferred 10.
        Assert.Equal(50f, stretch.rect.height);
    }

    /// <summary>
    /// The items need 100 of the 300 units in height, so lower alignment starts the stack at 200
    /// and keeps the first item on top. Right alignment places each by its own width: 100 - 40 = 60
    /// and 100 - 60 = 40.
    /// </summary>
    [Fact]
    public void VerticalGroupStacksTopDownAndAligns()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform column = UIFixture.Rect("Column", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 300f));
        VerticalLayoutGroup group = column.sceneObject.AddComponent<VerticalLayoutGroup>();
        group.childForceExpandHeight = false;
        group.childForceExpandWidth = false;
        group.childAlignment = TextAnchor.LowerRight;
        RectTransform a = Item(column, 40f, 50f), b = Item(column, 60f, 50f);
        canvas.UpdateCanvas();
        Assert.Equal(new Rect(60f, 200f, 40f, 50f), InParent(a));
        Assert.Equal(new Rect(40f, 250f, 60f, 50f), InParent(b));
    }

    /// <summary>
    /// The pairs are the top-left corners of three items in two columns of 30 x 20 cells. The
    /// horizontal axis fills a row first, so the third item wraps to y = 20; the vertical one fills
    /// a column first, so the second item goes there. Starting upper right mirrors the columns
    /// only.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 0f, 0f, 30f, 0f, 0f, 20f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 0f, 0f, 0f, 20f, 30f, 0f)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, 30f, 0f, 0f, 0f, 30f, 20f)]
    public void GridFillsCellsFromTheStartCorner(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform grid = UIFixture.Rect("Grid", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(60f, 40f));
        GridLayoutGroup g = grid.sceneObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(30f, 20f);
        g.startCorner = corner;
        g.startAxis = axis;
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        g.constraintCount = 2;
        // The preferred size of 1 x 1 must have no effect, because cellSize alone decides a grid
        // child's size.
        var items = new[] { Item(grid, 1f, 1f), Item(grid, 1f, 1f), Item(grid, 1f, 1f) };
        canvas.UpdateCanvas();
        Assert.Equal(new Rect(x0, y0, 30f, 20f), InParent(items[0]));
        Assert.Equal(new Rect(x1, y1, 30f, 20f), InParent(items[1]));
        Assert.Equal(new Rect(x2, y2, 30f, 20f), InParent(items[2]));
    }

    [Fact]
    public void InactiveAndIgnoringChildrenTakeNoPlace()
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform row = UIFixture.Rect("Row", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 100f));
        HorizontalLayoutGroup group = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        // The two excluded items come before the placed one, so if either took room the last would
        // start at 50 or further instead of 0.
        Item(row, 50f, 10f).sceneObject.SetActive(false);
        Item(row, 50f, 10f).GetComponent<LayoutElement>()!.ignoreLayout = true;
        RectTransform placed = Item(row, 50f, 10f);
        canvas.UpdateCanvas();
        Assert.Equal(0f, InParent(placed).x);
    }
}
