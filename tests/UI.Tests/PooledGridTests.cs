/*
 * Covers scrolling grids that show long lists with a few reused items: ScrollDynamicPoolGrid,
 * ScrollPoolGrid, and the ScrollDynamicGrid watcher that reports pulls past an edge. The helpers
 * set a grid's fields, step a frame, call Init with a binder that logs into _binds, and leave or
 * make the SetItemList call that creates items. Tests then move the content and compare the start
 * index, item positions and log, which they clear first so that it holds just the bindings of the
 * step under test.
 */
using Client.Resources;
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class PooledGridTests : WidgetFixture
{
    const string Item = "Tests/Grid/Item";
    readonly Canvas _canvas;
    readonly List<(string name, int data)> _binds = new();

    public PooledGridTests()
    {
        _canvas = MakeCanvas();
        ObjectTemplate item = ObjectTemplate.Create("Item", root =>
        {
            root.AddComponent<RectTransform>();
            root.AddComponent<Image>();
        });
        // The item goes into both registries under one path, so a grid finds it whichever of the
        // two it loads through.
        ResourceRegistry.Register(Item, item);
        CodeAddressableContent.Shared.Register(Item, () => item);
    }

    /// <summary>Moves the content up in small steps, a frame each, as a finger would.</summary>
    void ScrollUp(ScrollView view, float distance, float step = 20f)
    {
        // Moves in whole steps, so a distance that is no multiple of the step is overshot.
        for (float moved = 0f; moved < distance; moved += step)
        {
            view.Content.anchoredPosition += new Vector2(0f, step);
            Step();
        }
    }

    static List<object?> Data(int n) => Enumerable.Range(0, n).Select(i => (object?)i).ToList();

    /// <summary>
    /// Init comes a frame after the fields are set, when the grid has started. No items exist until
    /// the caller sets a list.
    /// </summary>
    ScrollDynamicPoolGrid Dynamic(ScrollView view, int columns, Vector2 cell, Vector2 gap, Action<Vector2>? overSize = null)
    {
        ScrollDynamicPoolGrid grid = view.Content.sceneObject.AddComponent<ScrollDynamicPoolGrid>();
        grid.scrollRect = view.Scroll;
        grid.mArrayType = ArrayType.vertical;
        grid.ConstraintCount = columns;
        grid.cellSize = cell;
        grid.spaceSize = gap;
        Step();
        grid.Init(Item, (go, data) => _binds.Add((go.name, (int)data!)), overSize);
        return grid;
    }

    /// <summary>
    /// Ten elements in three columns take four lines. Each line and column counts its gap, the last
    /// included: 3 * 110 = 330 wide and 4 * 60 = 240 high. Element 7 is in row 2, column 1, at
    /// (110, -120).
    /// </summary>
    [Fact]
    public void TheContentFitsTheLinesAndItemsSitOnTheGrid()
    {
        var view = new ScrollView(_canvas.transform, new Vector2(330f, 600f));
        ScrollDynamicPoolGrid grid = Dynamic(view, 3, new Vector2(100f, 50f), new Vector2(10f, 10f));
        grid.SetItemList(Data(10));
        Assert.Equal(new Vector2(330f, 240f), view.Content.sizeDelta);
        var seventh = (RectTransform)grid.Items[7].transform;
        Assert.Equal(new Vector2(110f, -120f), seventh.anchoredPosition);
        Assert.Equal(new Vector2(100f, 50f), seventh.sizeDelta);
    }

    /// <summary>
    /// Lines are 60 apart, so the 300-high view shows five and one more item covers partly scrolled
    /// lines. Four elements need just four items.
    /// </summary>
    [Theory]
    [InlineData(20, 6)]
    [InlineData(4, 4)]
    public void AScreenfulAndOneLineOfItemsAreMade(int elements, int items)
    {
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        ScrollDynamicPoolGrid grid = Dynamic(view, 1, new Vector2(100f, 50f), new Vector2(0f, 10f));
        grid.SetItemList(Data(elements));
        Assert.Equal(5, grid.ShowCount);
        Assert.Equal(items, grid.Items.Count);
    }

    /// <summary>
    /// How far the drag scrolls is not fixed, so the checks are relative to the start index s. The
    /// old first item goes to the end and moves forward as others follow, ending at 6 - s: with s =
    /// 2 it is at index 4. The last element bound is 5 + s, here 7.
    /// </summary>
    [Fact]
    public void DraggingOneLineUpMovesTheFirstItemsToTheEnd()
    {
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        ScrollDynamicPoolGrid grid = Dynamic(view, 1, new Vector2(100f, 50f), new Vector2(0f, 10f));
        grid.SetItemList(Data(20));
        Step();
        SceneObject first = grid.Items[0];
        _binds.Clear();
        Drag(new Vector2(400f, 300f), new Vector2(400f, 300f + 150f));
        Assert.True(grid.CurStartIndex >= 1);
        Assert.Equal(grid.Items.Count - grid.CurStartIndex, grid.Items.ToList().IndexOf(first));
        Assert.Contains(_binds, b => b.data == 5 + grid.CurStartIndex);
    }

    [Fact]
    public void AtTheEndEveryItemTellsTheOverSizeCallback()
    {
        var overs = new List<Vector2>();
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        ScrollDynamicPoolGrid grid = Dynamic(view, 1, new Vector2(100f, 50f), new Vector2(0f, 10f), overs.Add);
        grid.SetItemList(Data(20));
        Step();
        // With other movement types the view would pull the content back at the end, at 1200 - 300
        // = 900, and there would be nothing past it to report.
        view.Scroll.movementType = ScrollRect.MovementType.Unrestricted;
        ScrollUp(view, 60f * 15);
        // Scrolling 900 is fifteen lines, but six items must still fit in twenty elements, so the
        // start stops at 14.
        Assert.Equal(14, grid.CurStartIndex);
        overs.Clear();
        // A single frame past the end, so six reports mean one for each item.
        ScrollUp(view, 20f);
        Assert.Equal(6, overs.Count);
        Assert.All(overs, v => Assert.Equal(new Vector2(0f, -1f), v));
    }

    /// <summary>
    /// The old start lies beyond the new list of eight. It is pulled back to 8 - 6 = 2, and
    /// elements 2 to 7 are bound once, in order.
    /// </summary>
    [Fact]
    public void AShorterListKeepingThePositionStartsInsideTheData()
    {
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        ScrollDynamicPoolGrid grid = Dynamic(view, 1, new Vector2(100f, 50f), new Vector2(0f, 10f));
        grid.SetItemList(Data(40));
        Step();
        ScrollUp(view, 60f * 25);
        Assert.True(grid.CurStartIndex > 20);
        _binds.Clear();
        grid.SetItemList(Data(8));
        Assert.Equal(2, grid.CurStartIndex);
        Assert.Equal(Enumerable.Range(2, 6), _binds.Select(b => b.data));
    }

    /// <summary>A started vertical grid of cells 50 high with gaps of 10, holding no list yet.</summary>
    ScrollPoolGrid EmptyPooled(ScrollView view)
    {
        ScrollPoolGrid grid = view.Content.sceneObject.AddComponent<ScrollPoolGrid>();
        grid.scrollRect = view.Scroll;
        grid.mArrayType = ArrayType.vertical;
        grid.cellSize = new Vector2(100f, 50f);
        grid.spaceSize = new Vector2(0f, 10f);
        Step();
        // Logs the index rather than the data; the two are equal because Data counts from 0.
        grid.Init(Item, (go, data, index) => _binds.Add((go.name, index)));
        return grid;
    }

    /// <summary>
    /// This grid creates its items over several frames, so the helper waits until a full set of
    /// six, or fewer for a short list, exists.
    /// </summary>
    ScrollPoolGrid Pooled(ScrollView view, int elements)
    {
        ScrollPoolGrid grid = EmptyPooled(view);
        grid.SetItemList(Data(elements));
        Engine.StepUntil(() => grid.Items.Count == Math.Min(6, elements), "items", Frame);
        Step();
        return grid;
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom, where the last six of 100 elements start at 94. No
    /// frame is stepped after the jump, so the binding has to happen within the call.
    /// </summary>
    [Theory]
    [InlineData(0f, 94)]
    [InlineData(1f, 0)]
    public void JumpingBindsTheItemsAroundThePosition(float pos, int first)
    {
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        ScrollPoolGrid grid = Pooled(view, 100);
        _binds.Clear();
        grid.SetVerticalNormalizedPosition(pos);
        Assert.Equal(Enumerable.Range(first, 6), _binds.TakeLast(6).Select(b => b.data));
    }

    [Fact]
    public void ANewListWithInitPosStartsAgainFromTheTop()
    {
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        ScrollPoolGrid grid = Pooled(view, 100);
        grid.SetVerticalNormalizedPosition(0.5f);
        _binds.Clear();
        grid.SetItemList(Data(50), true);
        Step(3);
        Assert.Equal(0, grid.CurStartIndex);
        Assert.Equal(Enumerable.Range(0, 6), _binds.TakeLast(6).Select(b => b.data));
    }

    /// <summary>
    /// Pulling the content down by 50 opens a gap above the grid, reported as (0, 1). The grid is
    /// 1000 high in a 300-high view, so its bottom edge stays out of sight and must not be
    /// reported.
    /// </summary>
    [Fact]
    public void TheWatcherReportsAPullPastTheGridTop()
    {
        var view = new ScrollView(_canvas.transform, new Vector2(200f, 300f));
        view.Scroll.movementType = ScrollRect.MovementType.Unrestricted;
        RectTransform gridRect = Rect("Grid", view.Content, new Vector2(200f, 1000f));
        gridRect.anchorMin = gridRect.anchorMax = new Vector2(0.5f, 1f);
        gridRect.pivot = new Vector2(0.5f, 1f);
        ScrollDynamicGrid watcher = view.Content.sceneObject.AddComponent<ScrollDynamicGrid>();
        watcher.scrollRect = view.Scroll;
        watcher.gridRect = gridRect;
        var reports = new List<Vector2>();
        watcher.SetOverSizeCallback(reports.Add);
        Step();
        view.Content.anchoredPosition = new Vector2(0f, -50f);
        Step();
        Assert.Contains(new Vector2(0f, 1f), reports);
        Assert.DoesNotContain(new Vector2(0f, -1f), reports);
    }

    /// <summary>
    /// Four lines take 240 of the view's 300, so no other start index is possible. Free movement
    /// lets the content really move, which makes the empty log meaningful.
    /// </summary>
    [Fact]
    public void WhenEverythingFitsScrollingBindsNothingAgain()
    {
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        view.Scroll.movementType = ScrollRect.MovementType.Unrestricted;
        ScrollDynamicPoolGrid grid = Dynamic(view, 1, new Vector2(100f, 50f), new Vector2(0f, 10f));
        grid.SetItemList(Data(4));
        _binds.Clear();
        ScrollUp(view, 100f);
        Assert.Empty(_binds);
    }
    /// <summary>
    /// Offsets are whole lines of 60. Of 1000 elements the last possible start is 994, and half a
    /// line more still gives 994.
    /// </summary>
    public static TheoryData<bool, float, int> Jumps => new()
    {
        { false, 60f * 497f, 497 },
        { true, 60f * 497f, 497 },
        { false, 60f * 994f, 994 },
        { true, 60f * 994f + 30f, 994 },
    };

    /// <summary>
    /// Runs the same jump on both grid types through their common base. The content skips hundreds
    /// of lines in one frame, so shifting items line by line is not enough to bring them into view.
    /// </summary>
    [Theory]
    [MemberData(nameof(Jumps))]
    public void AJumpFarPastTheItemsBindsThemFromTheViewsRow(bool pooled, float y, int first)
    {
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        PooledGridBase grid = pooled ? Pooled(view, 1000) : Dynamic(view, 1, new Vector2(100f, 50f), new Vector2(0f, 10f));
        if (grid is ScrollDynamicPoolGrid dynamic)
        {
            dynamic.SetItemList(Data(1000));
            Step();
        }
        _binds.Clear();
        view.Content.anchoredPosition = new Vector2(0f, y);
        Step();
        Assert.Equal(first, grid.CurStartIndex);
        Assert.Equal(Enumerable.Range(first, 6), grid.Items.Select(Row));
        // Both sides are sorted because the order in which a jump binds the items is left open.
        Assert.Equal(Enumerable.Range(first, 6).Order(), _binds.TakeLast(6).Select(b => b.data).Order());
        // Going back 70, more than one line, checks that the items are still in step with the
        // start index after the jump.
        view.Content.anchoredPosition += new Vector2(0f, -70f);
        Step();
        Assert.Equal(Enumerable.Range(grid.CurStartIndex, 6), grid.Items.Select(Row));
    }

    /// <summary>
    /// Turns an item's position back into its line, 60 being cell height plus gap: y = -120 gives
    /// 2. Valid for one-column grids, where the line is also the element's index.
    /// </summary>
    static int Row(SceneObject item) => (int)MathF.Round(-((RectTransform)item.transform).anchoredPosition.y / 60f);
    /// <summary>
    /// No frame passes between the two lists, so the second arrives before the first has been laid
    /// out. The item count must follow the second list, even when it is the shorter one.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 6)]
    [InlineData(100, 3, 3)]
    [InlineData(3, 100, 6)]
    public void ASecondListDuringTheFirstLayoutLeavesOneItemPerShownElement(int first, int second, int items)
    {
        var view = new ScrollView(_canvas.transform, new Vector2(100f, 300f));
        ScrollPoolGrid grid = EmptyPooled(view);
        grid.SetItemList(Data(first));
        grid.SetItemList(Data(second));
        // Waits for at least the expected number, then ten frames more, so surplus items from the
        // first list have time to appear.
        Engine.StepUntil(() => grid.Items.Count >= items, "items", Frame);
        Step(10);
        Assert.Equal(items, grid.Items.Count);
        Assert.Equal(items, view.Content.childCount);
        Assert.Equal(Enumerable.Range(0, items), grid.Items.Select(Row));
        // Searches the whole scene, inactive objects included, for items that were created but
        // belong to neither the grid's list nor its content.
        Assert.Equal(items, EngineObject.FindObjectsOfType<Image>(true).Count(i => i.sceneObject.name.StartsWith("Item")));
    }
}
