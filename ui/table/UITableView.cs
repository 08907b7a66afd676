/*
 * Slides a window of visibleCellsRowCount + 1 rows of cells over the list. Start measures the
 * view, fits the cell sizes and makes the first fill; after that Update turns the content's
 * position into initialIndex, and InternalCellsUpdate carries rows of cells from one end of
 * cellsInUse to the other. Changes to the list go through DelectAll, which destroys the cells and
 * builds them again while isDelect holds Update back until Initialize is done. A list stored
 * before Start is shown by Start; a later one needs type 1, 2 or 4.
 */
using System.Collections;
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Shows a data list of any length in a scroll view with a fixed set of cells (the rows that fit plus
/// one): as the content scrolls, whole rows of cells move from one end to the other and are bound again.
/// A base for the game code's tables, which set the cell sizes and fill in the hooks. Main thread only.
/// </summary>
public class UITableView : Behaviour
{
    /// <summary>
    /// The fitting is applied once, in Start. ModifyColumns recounts the columns and stretches the
    /// spacing to fill the view; Scale enlarges the cells on screens relatively wider than the
    /// reference resolution.
    /// </summary>
    public enum AdapationType
    {
        Default = 0,
        ModifyColumns = 1,
        Scale = 2,
    }

    public TableCell? cellPrefab;
    /// <summary>
    /// Cells side by side in a row when scrolling vertically, but cells one above another in a
    /// column when scrolling horizontally.
    /// </summary>
    [SerializeField] protected int NUMBER_OF_COLUMNS = 1;
    /// <summary>
    /// Width and height are the distances from one cell to the next, not the visible size. They
    /// have to be set before Start, which divides the view's size by them.
    /// </summary>
    protected float cellWidth;
    protected float cellHeight;
    public Vector2 cellOffset;
    public AdapationType adapationType = AdapationType.Default;
    protected IList? allCellsData;
    protected int previousInitialIndex;
    protected int initialIndex;
    /// <summary>
    /// Content position that counts as row 0; CalculateCurrentIndex measures the scroll from here.
    /// </summary>
    protected float initpostion;
    protected Vector3 contentPostion;
    protected CanvasScaler? canvasScaler;
    protected float adaptationScale = 1f;
    protected RectTransform? content;
    protected int visibleCellsRowCount;
    protected int visibleCellsTotalCount;
    /// <summary>
    /// Free cells. A node sits either here or in cellsInUse, whose order must stay the row order
    /// because UpdateContent recycles from its ends.
    /// </summary>
    protected LinkedList<TableCell> localCellsPool = new();
    protected LinkedList<TableCell> cellsInUse = new();
    protected ScrollRect? rect;
    protected bool isDataInitOver;
    protected bool isDelect;
    protected bool isInit;
    protected RectTransform? canvasRec;
    protected float adjustSize;
    Vector3 firstCellPostion;

    /// <summary>The bound cells in row order.</summary>
    public IReadOnlyCollection<TableCell> CellsInUse => cellsInUse;

    /// <summary>The first shown row.</summary>
    public int InitialIndex => initialIndex;

    public int VisibleCellsTotalCount => visibleCellsTotalCount;

    /// <summary>Stores the list; then 4 rebuilds keeping the position, 2 rebuilds from the start, 1 fills a table not yet filled.</summary>
    public void InitializeWithData(IList? cellDataList, int dateType = 0)
    {
        // The list is kept by reference, so DelectCellByIndex and RefreshCellByIndex change the
        // caller's own list. Type 0 does nothing more, so cells already shown keep their old data
        // until they are bound again.
        allCellsData = cellDataList;
        if (dateType == 4) DelectAll(false);
        else if (dateType == 2) DelectAll(true);
        else if (dateType == 1 && !isInit) InitData();
    }

    public void Refresh(bool isChangePos = true) => DelectAll(isChangePos);

    /// <summary>Removes element <paramref name="index"/> and rebuilds; removing the only element leaves an empty table.</summary>
    public void DelectCellByIndex(int index)
    {
        if (allCellsData == null) return;
        if (allCellsData.Count > 1)
        {
            // Throws for an index outside the list, and for a fixed-size list such as an array.
            allCellsData.RemoveAt(index);
            DelectAll(true);
            setContentSize();
            return;
        }
        // Only index 0 is valid here. InitData ignores an empty list, so the cells are destroyed
        // directly instead of through a rebuild.
        if (allCellsData.Count == 1) allCellsData.RemoveAt(index);
        DestroyContentChildren();
    }

    /// <summary>Replaces element <paramref name="index"/> and tells every cell through <c>REFRESH_CELLDATA</c>.</summary>
    public void RefreshCellByIndex(int index, object? data)
    {
        if (allCellsData == null || index >= allCellsData.Count) return;
        allCellsData[index] = data;
        // The event carries no table, so cells of other tables hear it too. A cell's dataObject
        // stays the old one unless its RefreshByIndex override takes the new data; a later binding
        // reads it from the list.
        EventDispatcher.TriggerEvent<int, object?>(Events.REFRESH_CELLDATA, index, data);
    }

    /// <summary>
    /// The index is a row number starting at 1, not an element index. In a vertical table with
    /// cellHeight 120 and cellOffset.y -10, index 4 gives y = 3 * 120 + 10 = 370. Only the content
    /// moves here; the cells follow in the next Update.
    /// </summary>
    public void SetTargetPositionItem(int index)
    {
        Log.Error(index);
        if (content == null) return;
        Vector3 p = content.localPosition;
        if (horizontal) p.x = (index - 1) * cellWidth - cellOffset.x;
        else p.y = (index - 1) * cellHeight - cellOffset.y;
        content.localPosition = p;
    }

    public Vector3 getContentLocalPostion() => content != null ? content.localPosition : Vector3.zero;

    public void setContentLocalPostion(Vector3 position)
    {
        if (content != null) content.localPosition = position;
    }

    /// <summary>Run once when the initial fill binds its last cell; nothing here.</summary>
    public virtual void InitDataOver() { }

    protected Vector3 FirstCellPosition => new(cellOffset.x * adaptationScale, cellOffset.y * adaptationScale, 0f);

    protected bool horizontal => rect != null && rect.horizontal;

    protected override void Start()
    {
        if (rect == null)
        {
            rect = GetComponent<ScrollRect>();
            content = rect?.content;
        }
        content ??= rect?.content;
        if (content == null) return;
        contentPostion = content.localPosition;
        Rect own = ((RectTransform)transform).rect;
        // Counted before ChangeModel. That is enough cells even for Scale, which only enlarges
        // them, and ModifyColumns leaves the size along the scroll direction alone.
        visibleCellsRowCount = horizontal ? (int)MathF.Ceiling(own.width / cellWidth) : (int)MathF.Ceiling(own.height / cellHeight);
        ChangeModel();
        // Has to follow ChangeModel, which may change the column count. The extra row covers the
        // gap when the first row is partly scrolled out: a view 500 high with cells of 120 and 3
        // columns gives 5 rows and 3 * 6 = 18 cells.
        visibleCellsTotalCount = NUMBER_OF_COLUMNS * (visibleCellsRowCount + 1);
        InitData();
    }

    protected override void Update()
    {
        if (allCellsData == null || allCellsData.Count == 0 || !isDataInitOver || isDelect) return;
        previousInitialIndex = initialIndex;
        CalculateCurrentIndex();
        InternalCellsUpdate();
    }

    void ChangeModel()
    {
        if (adapationType == AdapationType.Scale) ScaleModel();
        else if (adapationType == AdapationType.ModifyColumns) ModifyColumnsModel();
    }

    void ScaleModel()
    {
        if (canvasScaler == null) return;
        float w = Screen.width, h = Screen.height;
        Vector2 reference = canvasScaler.referenceResolution;
        if (w / reference.x <= h / reference.y) return;
        // A 2400 x 1080 screen against a 1920 x 1080 reference gives 1.25 / 1 = 1.25. Screens of
        // the same or a narrower shape have returned above with scale 1.
        adaptationScale = (w / reference.x) / (h / reference.y);
        cellWidth *= adaptationScale;
        cellHeight *= adaptationScale;
    }

    void ModifyColumnsModel()
    {
        Rect own = ((RectTransform)transform).rect;
        int c0 = NUMBER_OF_COLUMNS;
        if (!horizontal)
        {
            float a = cellWidth;
            NUMBER_OF_COLUMNS = (int)MathF.Floor(own.width / a);
            cellWidth = own.width / NUMBER_OF_COLUMNS;
            // Treats the old width less both offsets as the item's own width and centres it in the
            // wider column. A view of 660 with cells of 200 and offset 10 gives 3 columns of 220
            // and an offset of (220 - 180) / 2 = 20.
            cellOffset.x = (cellWidth - (a - 2f * cellOffset.x)) * 0.5f;
            return;
        }
        float ry = canvasScaler?.referenceResolution.y ?? own.height;
        NUMBER_OF_COLUMNS = (int)MathF.Floor(own.height / cellHeight);
        float d = own.height / NUMBER_OF_COLUMNS;
        float b = own.height / (ry * NUMBER_OF_COLUMNS / c0);
        cellOffset.y = b * ((d - (cellHeight - 2f * cellOffset.y)) * 0.5f);
        cellHeight = b * d;
    }

    void InitData()
    {
        // An empty list leaves isInit as it was, so a table not yet filled can still be filled by
        // a later type 1 call.
        if (allCellsData == null || allCellsData.Count == 0) return;
        CreateCellPool();
        Initialize();
        isInit = true;
    }

    /// <summary>
    /// Adds a full set of new cells on each call, so a rebuild must destroy the old ones first, as
    /// DelectAll does. The content stays inactive from here until Initialize turns it on.
    /// </summary>
    void CreateCellPool()
    {
        if (cellPrefab == null || content == null) return;
        Transform template = cellPrefab.transform;
        for (int i = 0; i < visibleCellsTotalCount; i++)
        {
            SceneObject obj = Instantiate(cellPrefab.sceneObject);
            obj.layer = sceneObject.layer;
            obj.transform.SetParent(content, false);
            obj.transform.localScale = template.localScale * adaptationScale;
            obj.transform.localPosition = template.localPosition;
            obj.transform.localRotation = template.localRotation;
            obj.SetActive(false);
            localCellsPool.AddLast(obj.GetComponent<TableCell>()!);
        }
        content.sceneObject.SetActive(false);
    }

    void Initialize()
    {
        if (content == null) return;
        if (cellsInUse.Count == 0)
        {
            // Taken only when no cells are in use, so the content's present position becomes the
            // zero point of the scroll.
            initpostion = horizontal ? content.localPosition.x : content.localPosition.y;
        }
        else
        {
            foreach (TableCell cell in cellsInUse) localCellsPool.AddLast(cell);
            cellsInUse.Clear();
        }
        previousInitialIndex = initialIndex = 0;
        content.sceneObject.SetActive(true);
        setContentSize();
        firstCellPostion = FirstCellPosition;
        int n = allCellsData!.Count;
        for (int i = 0; i < visibleCellsTotalCount; i++)
        {
            TableCell? cell = TakeFree(toFront: false);
            if (cell == null) continue;
            PositionCell(cell, i);
            cell.sceneObject.SetActive(true);
            // Cells beyond the end of a short list are bound to null, which hides them when
            // deactivateIfNull is set, yet they stay in cellsInUse for later scrolling.
            cell.Init(this, i < n ? allCellsData[i] : null, i, 0f, 0f, null);
            cell.ConfigureCellData();
            // Rebuilds pass here as well, so InitDataOver runs again after each one that binds the
            // last cell.
            if (i == visibleCellsTotalCount - 1)
            {
                isDataInitOver = true;
                InitDataOver();
            }
        }
        isDelect = false;
    }

    // Cells move between the lists node and all, so scrolling allocates nothing.
    TableCell? TakeFree(bool toFront)
    {
        LinkedListNode<TableCell>? node = localCellsPool.First;
        if (node == null) return null;
        localCellsPool.RemoveFirst();
        if (toFront) cellsInUse.AddFirst(node);
        else cellsInUse.AddLast(node);
        return node.Value;
    }

    protected void setContentSize()
    {
        if (content == null || allCellsData == null || allCellsData.Count == 0) return;
        // The cast avoids integer division, so a partly filled row counts as a whole one: 10
        // elements in 3 columns make 4 rows.
        float rows = MathF.Ceiling(allCellsData.Count / (float)NUMBER_OF_COLUMNS);
        Vector2 size = content.sizeDelta;
        if (horizontal) size.x = cellWidth * (rows + 1) - cellOffset.x;
        else size.y = cellHeight * (rows + 2);
        content.sizeDelta = size;
    }

    /// <summary>
    /// Vertical tables fill row by row, horizontal ones column by column. With 3 columns, index 7
    /// is row 2, column 1 in a vertical table: one width right and two heights down from the first
    /// cell.
    /// </summary>
    void PositionCell(TableCell cell, int index)
    {
        int c = NUMBER_OF_COLUMNS;
        cell.transform.localPosition = horizontal
            ? new Vector3(firstCellPostion.x + cellWidth * (index / c), firstCellPostion.y - cellHeight * (index % c), firstCellPostion.z)
            : new Vector3(firstCellPostion.x + cellWidth * (index % c), firstCellPostion.y - cellHeight * (index / c), firstCellPostion.z);
    }

    void CalculateCurrentIndex()
    {
        float position = horizontal ? content!.localPosition.x : content!.localPosition.y;
        // Scrolling forward lowers x but raises y, hence the absolute value for the horizontal
        // case only.
        int r = horizontal ? Math.Abs((int)((position - initpostion) / cellWidth)) : (int)MathF.Floor((position - initpostion) / cellHeight);
        int m = (int)MathF.Ceiling(allCellsData!.Count / (float)NUMBER_OF_COLUMNS) - visibleCellsRowCount;
        // The highest start is m - 1, where the window ends exactly on the last data row: 20 rows
        // with 5 visible give m = 15 and start 14, covering rows 14 to 19. A list shorter than the
        // view gives a negative start, and the window still ends on its last row.
        if (r < 0 || Math.Max(r, 0) >= m) r = Math.Max(r, 0) < m ? Math.Max(r, 0) : m - 1;
        initialIndex = r;
    }

    void InternalCellsUpdate()
    {
        int p = previousInitialIndex, q = initialIndex;
        if (p == q) return;
        int steps = Math.Abs(q - p);
        // Rows bound before the last window would be bound again within this frame: a long jump binds only
        // the rows that stay in use.
        int window = visibleCellsRowCount + 1;
        // With 5 visible rows the window is 6, so a jump from row 0 to 20 runs k from 15 to 20 and
        // binds rows 20 to 25.
        for (int k = Math.Max(1, steps - window + 1); k <= steps; k++)
        {
            if (p < q) UpdateContent(p + k, true);
            else UpdateContent(p - k, false);
        }
    }

    void UpdateContent(int row, bool forward)
    {
        int c = NUMBER_OF_COLUMNS, n = allCellsData!.Count;
        // Forward, the new row lies just past the old window: start row 1 with 3 columns and 18
        // cells begins at element 18. Backward, the new row is the start row itself.
        int first = forward ? visibleCellsTotalCount + c * (row - 1) : row * c;
        for (int k = 0; k < c; k++)
        {
            if (cellsInUse.Count == 0) return;
            TableCell cell;
            if (forward)
            {
                LinkedListNode<TableCell> freed = cellsInUse.First!;
                cellsInUse.RemoveFirst();
                localCellsPool.AddLast(freed);
                cell = TakeFree(toFront: false)!;
            }
            else
            {
                LinkedListNode<TableCell> freed = cellsInUse.Last!;
                cellsInUse.RemoveLast();
                // Put at the front because TakeFree takes from the front, so the same cell comes
                // back and becomes the first in use.
                localCellsPool.AddFirst(freed);
                cell = TakeFree(toFront: true)!;
            }
            int d = first + k;
            PositionCell(cell, d);
            cell.Init(this, d < 0 || d >= n ? null : allCellsData[d], d, 0f, 0f, null);
            cell.ConfigureCellData();
        }
    }

    void DelectAll(bool contentPosChange)
    {
        isDelect = true;
        if (content == null) return;
        DestroyContentChildren();
        if (contentPosChange)
        {
            content.localPosition = Vector3.zero;
            InitData();
            return;
        }
        InitData();
        float limit = content.sizeDelta.y - cellHeight * visibleCellsTotalCount;
        if (content.localPosition.y > limit) content.localPosition = new Vector3(content.localPosition.x, limit, 0f);
        // Initialize bound the cells from row 0 and took the kept position as its zero point.
        // Resetting that to 0 makes the next Update see the real scroll distance and move the
        // cells to the kept row.
        initpostion = 0f;
    }

    void DestroyContentChildren()
    {
        if (content == null) return;
        // Runs backwards because detaching a child shifts the ones after it. Everything under the
        // content goes, not only pooled cells.
        for (int i = content.childCount - 1; i >= 0; i--)
        {
            SceneObject child = content.GetChild(i).sceneObject;
            child.transform.SetParent(null, false);
            Destroy(child);
        }
        localCellsPool = new LinkedList<TableCell>();
        cellsInUse = new LinkedList<TableCell>();
    }
}
