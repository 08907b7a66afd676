/*
 * Checks UITableView's recycling of a small set of cells over a long list, by driving a real
 * scroll view in a headless engine. Make builds a table inside an inactive view, switches the view
 * on and steps a frame, so a test starts with cells already bound. Tests then move the content,
 * drag, or edit the list, step again, and read the cells back through the Table and Cell
 * subclasses, which expose inherited state and count callbacks. Most expectations follow from one
 * geometry: a view 500 high with rows of 100 shows five rows and keeps six cells.
 */
using System.Collections;
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class TableViewTests : WidgetFixture
{
    readonly Canvas _canvas;

    public TableViewTests() => _canvas = MakeCanvas();

    sealed class Cell : TableCell
    {
        /// <summary>
        /// Records the calls in order without passing them to the base, so a test can check both
        /// how many refreshes arrived and what they carried.
        /// </summary>
        public readonly List<(int index, object? data)> refreshes = new();
        public int Index => dataIndex;
        public object? Data => dataObject;
        public override void RefreshByIndex(int index, object? data) => refreshes.Add((index, data));
        /// <summary>
        /// Counts bindings; the jump test sets it back to zero before each scroll so that it
        /// measures that scroll alone.
        /// </summary>
        public int configures;
        public override void ConfigureCellData() => configures++;
    }

    sealed class Table : UITableView
    {
        public float width = 100f, height = 100f;
        public Table() { }
        /// <summary>
        /// Sets the inherited layout fields directly, so it has to run before the view is activated
        /// and the table lays itself out.
        /// </summary>
        public void Size(float w, float h, int columns = 1)
        {
            cellWidth = w;
            cellHeight = h;
            NUMBER_OF_COLUMNS = columns;
        }
        public IList? Data { set => allCellsData = value; }
        public int Columns => NUMBER_OF_COLUMNS;
        public float CellWidth => cellWidth;
        public int RowsVisible => visibleCellsRowCount;
        public RectTransform Content => content!;
        public void SetRect(ScrollRect r) { rect = r; content = r.content; }
        /// <summary>
        /// Counts the table's InitDataOver calls; one build of the cells should raise it exactly
        /// once.
        /// </summary>
        public int overs;
        public override void InitDataOver() => overs++;
    }

    (Table table, ScrollView view) Make(IList? data, float viewHeight = 500f, UITableView.AdapationType mode = UITableView.AdapationType.Default, float viewWidth = 100f, float cellWidth = 100f)
    {
        var view = new ScrollView(_canvas.transform, new Vector2(viewWidth, viewHeight));
        // The object stays inactive while the table is configured, so the component does not start
        // up with its size, mode, prefab and data still unset. Activation comes after the last of
        // them.
        view.View.sceneObject.SetActive(false);
        Table table = view.View.sceneObject.AddComponent<Table>();
        table.Size(cellWidth, 100f);
        table.adapationType = mode;
        ObjectTemplate cellTemplate = ObjectTemplate.Create("Cell", root =>
        {
            root.AddComponent<RectTransform>().sizeDelta = new Vector2(100f, 100f);
            root.AddComponent<Image>();
            root.AddComponent<Cell>();
        });
        table.cellPrefab = cellTemplate.root.GetComponent<Cell>();
        table.Data = data;
        view.View.sceneObject.SetActive(true);
        Step();
        return (table, view);
    }

    /// <summary>
    /// Elements are "e0", "e1" and so on, so a cell's data tells which index it was bound to.
    /// </summary>
    static List<object?> Data(int n) => Enumerable.Range(0, n).Select(i => (object?)("e" + i)).ToList();

    static List<Cell> Cells(Table t) => t.CellsInUse.Cast<Cell>().ToList();

    /// <summary>
    /// 500 / 100 gives five visible rows; the sixth cell covers the row that is partly in view
    /// while scrolling.
    /// </summary>
    [Fact]
    public void AViewFiveRowsHighHasSixCells()
    {
        (Table table, _) = Make(Data(20));
        Assert.Equal(5, table.RowsVisible);
        Assert.Equal(6, table.VisibleCellsTotalCount);
        Assert.Equal(Enumerable.Range(0, 6), Cells(table).Select(c => c.Index));
        Assert.Equal(1, table.overs);
    }

    /// <summary>
    /// With three elements for six cells, three cells have nothing to show. They take indices -3 to
    /// -1 and are inactive, which puts InitialIndex at -3. The move happens by the second frame,
    /// hence the extra Step, and the three further frames prove that it does not repeat.
    /// </summary>
    [Fact]
    public void AShortListMovesItsEmptyCellsAboveTheFirstRowOnce()
    {
        (Table table, _) = Make(Data(3));
        Step();
        Assert.Equal(-3, table.InitialIndex);
        List<Cell> cells = Cells(table);
        Assert.Equal(new[] { -3, -2, -1, 0, 1, 2 }, cells.Select(c => c.Index));
        Assert.Equal(new[] { false, false, false, true, true, true }, cells.Select(c => c.sceneObject.activeSelf));
        Step(3);
        Assert.Equal(new[] { -3, -2, -1, 0, 1, 2 }, Cells(table).Select(c => c.Index));
    }

    /// <summary>
    /// 20 rows of 100 make 2000, and two spare rows bring the content to 2200.
    /// </summary>
    [Fact]
    public void TheContentHasTwoSpareRows()
    {
        (Table table, _) = Make(Data(20));
        Assert.Equal(2200f, table.Content.sizeDelta.y);
    }

    /// <summary>
    /// Moving the content up by 100 hides row 0. Its cell is reused rather than replaced: the same
    /// object becomes the last in CellsInUse and goes from index 0 to 0 + 6 = 6.
    /// </summary>
    [Fact]
    public void ScrollingOneRowForwardRebindsTheFirstCellBelowTheLast()
    {
        (Table table, ScrollView view) = Make(Data(20));
        Cell first = Cells(table)[0];
        view.Content.localPosition += new Vector3(0f, 100f, 0f);
        Step();
        Assert.Equal(1, table.InitialIndex);
        Assert.Same(first, Cells(table)[^1]);
        Assert.Equal(6, first.Index);
        Assert.Equal("e6", first.Data);
    }

    [Fact]
    public void DraggingTheViewScrollsTheRows()
    {
        (Table table, _) = Make(Data(20));
        // The pointer travels 220 up, or 2.2 rows, so a first row of 1 or 2 is accepted. The cells
        // must still be six consecutive indices from whichever it is.
        Drag(new Vector2(400f, 300f), new Vector2(400f, 520f));
        Step();
        Assert.InRange(table.InitialIndex, 1, 2);
        Assert.Equal(Enumerable.Range(table.InitialIndex, 6), Cells(table).Select(c => c.Index));
    }

    [Fact]
    public void ANoneElementMetByScrollingHidesItsCell()
    {
        List<object?> data = Data(20);
        // Index 6 lies just past the six cells first built (0 to 5), so the null is met only when
        // scrolling rebinds the first cell.
        data[6] = null;
        (Table table, ScrollView view) = Make(data);
        Cell first = Cells(table)[0];
        view.Content.localPosition += new Vector3(0f, 100f, 0f);
        Step();
        Assert.Equal(6, first.Index);
        Assert.Null(first.Data);
        Assert.False(first.sceneObject.activeSelf);
    }

    /// <summary>
    /// The notice for index 2 reaches the cells showing other rows too, and they have to compare
    /// the index themselves. Index 40 is outside the 20 elements and reaches no cell, so one record
    /// per cell remains.
    /// </summary>
    [Fact]
    public void RefreshingAnElementTellsEveryLivingCell()
    {
        (Table table, _) = Make(Data(20));
        table.RefreshCellByIndex(2, "x");
        table.RefreshCellByIndex(40, "y");
        Assert.All(Cells(table), c => Assert.Equal(new[] { (2, (object?)"x") }, c.refreshes));
    }

    /// <summary>
    /// Only data type 1 builds cells here; 0 and 3 leave the table without any. Five elements still
    /// give six cells, because the count follows the view's height.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void OtherDataTypesOnlyStoreTheList(int dateType)
    {
        (Table table, _) = Make(null);
        table.InitializeWithData(Data(5), dateType);
        Assert.Empty(table.CellsInUse);
        table.InitializeWithData(Data(5), 1);
        Assert.Equal(6, table.CellsInUse.Count);
    }

    /// <summary>
    /// The table removes from the caller's own list, not from a copy, and with nothing left it also
    /// clears the content's children.
    /// </summary>
    [Fact]
    public void RemovingTheOnlyElementLeavesAnEmptyTable()
    {
        List<object?> data = Data(1);
        (Table table, _) = Make(data);
        table.DelectCellByIndex(0);
        Assert.Empty(data);
        Assert.Empty(table.CellsInUse);
        Assert.Equal(0, table.Content.childCount);
    }

    [Fact]
    public void RemovingAnElementRebuildsFromTheTop()
    {
        List<object?> data = Data(20);
        (Table table, _) = Make(data);
        table.DelectCellByIndex(1);
        Assert.Equal(19, data.Count);
        // With "e1" gone, the second cell shows what was the third element.
        Assert.Equal("e2", Cells(table)[1].Data);
    }

    /// <summary>
    /// A width of 1000 holds three columns of 300, and the cells widen to 1000 / 3 = 333.33. Half
    /// of the 33.33 gained per cell is added to the offset: 10 + 16.67 = 26.67. No data or prefab
    /// is set, so the fitting does not depend on them.
    /// </summary>
    [Fact]
    public void ModifyColumnsFitsTheWidthAndCentresTheCells()
    {
        var view = new ScrollView(_canvas.transform, new Vector2(1000f, 500f));
        view.View.sceneObject.SetActive(false);
        Table table = view.View.sceneObject.AddComponent<Table>();
        table.Size(300f, 100f);
        table.cellOffset = new Vector2(10f, 0f);
        table.adapationType = UITableView.AdapationType.ModifyColumns;
        view.View.sceneObject.SetActive(true);
        Step();
        Assert.Equal(3, table.Columns);
        Assert.Equal(333.33f, table.CellWidth, 0.01f);
        Assert.Equal(26.67f, table.cellOffset.x, 0.01f);
    }
    /// <summary>
    /// Rows to visit in turn. 199,994 is the last start that still fills six cells from 200,000
    /// elements, and the step to 3 is the one shorter than six rows, so some cells keep their
    /// binding.
    /// </summary>
    public static TheoryData<int[]> Jumps => new()
    {
        new[] { 150_000, 10 },
        new[] { 7, 199_994, 0 },
        new[] { 3, 12 },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void AJumpOfManyRowsBindsOnlyTheCellsInUseOnce(int[] rows)
    {
        (Table table, ScrollView view) = Make(Data(200_000));
        // Positions are taken relative to where the content started, so the test does not assume
        // that this is zero.
        Vector3 top = view.Content.localPosition;
        foreach (int row in rows)
        {
            foreach (Cell cell in Cells(table)) cell.configures = 0;
            int moved = Math.Abs(row - table.InitialIndex);
            view.Content.localPosition = top + new Vector3(0f, 100f * row, 0f);
            Step();
            Assert.Equal(row, table.InitialIndex);
            Assert.Equal(Enumerable.Range(row, 6), Cells(table).Select(c => c.Index));
            Assert.Equal(Enumerable.Range(row, 6).Select(i => (object?)("e" + i)), Cells(table).Select(c => c.Data));
            // A move of 3 rows rebinds three cells, and a move of 9 or 150,000 rebinds six. The
            // work is bounded by the cells in use, not by the rows skipped.
            Assert.Equal(Math.Min(moved, 6), Cells(table).Sum(c => c.configures));
        }
    }
}
