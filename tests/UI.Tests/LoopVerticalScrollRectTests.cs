/*
 * Checks a vertical list that makes cells only near its view and reuses them while scrolling. Make
 * builds a 300-high view with a data source that records in _bound which index each cell was last
 * given and sets the cell's preferred height from _height. Shown and Tops then read the live cells
 * in list order, so a test can compare indices and positions after a scroll, refresh or refill.
 * Replacing _height affects cells at their next binding.
 */
using Client.Resources;
using Engine;
using Engine.UI;
using SG;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class LoopVerticalScrollRectTests : WidgetFixture
{
    /// <summary>
    /// The constructor registers the template under this key and Make passes it as the prefab name,
    /// so the two must agree.
    /// </summary>
    const string Cell = "Tests/Loop/Cell";

    readonly Dictionary<Transform, int> _bound = new();
    Func<int, float> _height = _ => 100f;

    public LoopVerticalScrollRectTests()
    {
        ObjectTemplate cell = ObjectTemplate.Create("Cell", root =>
        {
            // The template's own height of 10 differs from the heights tests ask for, so a cell
            // that ignored its layout element would show.
            root.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 10f);
            root.AddComponent<LayoutElement>();
        });
        CodeAddressableContent.Shared.Register(Cell, () => cell);
    }

    LoopVerticalScrollRect Make(int count, float threshold = 100f)
    {
        Canvas canvas = MakeCanvas();
        RectTransform view = Rect("View", canvas.transform, new Vector2(300f, 300f));
        RectTransform content = Rect("Content", view, new Vector2(300f, 0f));
        LoopVerticalScrollRect list = view.sceneObject.AddComponent<LoopVerticalScrollRect>();
        list.content = content;
        list.prefabSource = new LoopScrollPrefabSource { prefabName = Cell, poolSize = 3 };
        list.threshold = threshold;
        list.totalCount = count;
        list.dataSource = (cell, index) =>
        {
            _bound[cell] = index;
            cell.sceneObject.GetComponent<LayoutElement>()!.preferredHeight = _height(index);
        };
        // The list fills itself over the following frames; reading Cells before them would be too
        // early.
        Step(4);
        return list;
    }

    int[] Shown(LoopVerticalScrollRect list) => list.Cells.Select(c => _bound[c]).ToArray();

    /// <summary>
    /// Positions run downward from the content's top as negative y, so the sign is turned to give
    /// rising numbers.
    /// </summary>
    static float[] Tops(LoopVerticalScrollRect list) => list.Cells.Select(c => -c.anchoredPosition.y).ToArray();

    /// <summary>
    /// The view's 300 plus the threshold of 100 is filled by four cells of 100.
    /// </summary>
    [Fact]
    public void OnlyTheCellsNearTheViewExistEachBoundToItsIndex()
    {
        LoopVerticalScrollRect list = Make(100);
        Assert.Equal(new[] { 0, 1, 2, 3 }, Shown(list));
        Assert.Equal(new[] { 0f, 100f, 200f, 300f }, Tops(list));
        Assert.All(list.Cells, c => Assert.Equal(100f, c.rect.height));
    }

    /// <summary>
    /// At 1000 the view covers 1000 to 1300. Cell 8 ends at 900, exactly the threshold above it,
    /// and is still kept; cell 13 ends at 1400, the threshold below. The content is 10000 high, so
    /// its last screenful starts at 9700 and cell 95, ending at 9600, is kept by the same rule.
    /// </summary>
    public static TheoryData<float, int[]> Scrolls => new()
    {
        { 1000f, new[] { 8, 9, 10, 11, 12, 13 } },
        { 50f, new[] { 0, 1, 2, 3, 4 } },
        // Past the end the list stops at its last screenful.
        { 100_000f, new[] { 95, 96, 97, 98, 99 } },
    };

    [Theory]
    [MemberData(nameof(Scrolls))]
    public void ScrollingRecyclesTheCellsLeftBehind(float by, int[] shown)
    {
        LoopVerticalScrollRect list = Make(100);
        list.ScrollBy(by);
        Assert.Equal(shown, Shown(list));
        Assert.Equal(shown.Select(i => i * 100f), Tops(list));
        Assert.True(list.Cells.Count <= 6);
    }

    /// <summary>
    /// Cell 4 starts at 400, right on the threshold below the view, so it survives the way back and
    /// there are five cells where a fresh list has four.
    /// </summary>
    [Fact]
    public void ScrollingBackRebindsTheFirstCellsAtTheTop()
    {
        LoopVerticalScrollRect list = Make(100);
        for (int i = 0; i < 40; i++) list.ScrollBy(50f);
        for (int i = 0; i < 40; i++) list.ScrollBy(-50f);
        Assert.Equal(0f, list.ScrollPosition);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Shown(list));
        Assert.Equal(new[] { 0f, 100f, 200f, 300f, 400f }, Tops(list));
    }

    /// <summary>
    /// Cells are added until 400 is covered: 250 + 3 * 40 = 370 falls short, so a fifth cell is
    /// made and ends at 410.
    /// </summary>
    [Fact]
    public void CellsTakeTheirOwnPreferredHeights()
    {
        _height = i => i == 0 ? 250f : 40f;
        LoopVerticalScrollRect list = Make(10);
        Assert.Equal(new[] { 0f, 250f, 290f, 330f, 370f }, Tops(list));
        Assert.Equal(250f, list.Cells[0].rect.height);
    }

    [Fact]
    public void AnEmptyListHasNoCellsAndAShorterCountRefillsFromTheTop()
    {
        Assert.Empty(Make(0).Cells);
        LoopVerticalScrollRect list = Make(100);
        list.ScrollBy(2000f);
        // Position 2000 lies far outside two cells, so the next frame has to start again from
        // index 0 instead of keeping the old start.
        list.totalCount = 2;
        Step();
        Assert.Equal(new[] { 0, 1 }, Shown(list));
        Assert.Equal(0f, list.ScrollPosition);
    }

    [Fact]
    public void RefreshRebindsInPlaceAndRefillStartsOver()
    {
        LoopVerticalScrollRect list = Make(100);
        list.ScrollBy(1000f);
        // The new height reaches the cells when RefreshCells binds them again. The indices stay 8
        // to 13 although the cells are now half as high; RefillCells is what returns to index 0
        // and position 0.
        _height = _ => 50f;
        list.RefreshCells();
        Assert.Equal(new[] { 8, 9, 10, 11, 12, 13 }, Shown(list));
        Assert.All(list.Cells, c => Assert.Equal(50f, c.rect.height));
        list.RefillCells();
        Assert.Equal(0, list.itemTypeStart);
        Assert.Equal(0f, list.ScrollPosition);
    }
}
