/*
 * Cuts the data into pages by index and shows one in the middle slot, with a neighbour filled only
 * when a drag heads for it. Awake measures the view through InitRect, and Initialize relies on
 * those sizes to build the three page objects. OnDrag moves them by curOffset, OnEndDrag chooses
 * where they come to rest, and the Settle coroutine eases them there and, after a turn, swaps the
 * page references and recentres them. Cells move between the pages and cellPool, so later pages
 * can reuse them.
 */
using System.Collections;
using Client.Boot;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A carousel: splits a data list into pages of cells and shows them on three page objects (left,
/// middle, right) that follow the finger and rotate after each page turn. Drags are ignored while the
/// pages settle or without data.
/// </summary>
public class ScrollPageRect : Behaviour, IDragHandler, IBeginDragHandler, IEndDragHandler
{
    public enum ScrollType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public ObjectTemplate? prefab;
    public int cellNumPerPage;
    public bool MultiLine;
    public int LineNum = 1;
    public float lineHeadOffset;
    public float lineOffset;
    /// <summary>
    /// InitRect derives the lengths, offsets and anchors from this, so a change after Awake needs
    /// ReCalculate to take full effect.
    /// </summary>
    [NonSerialized] public ScrollType scrollType = ScrollType.Horizontal;
    public bool withAlphaAnimation;
    public AnimationCurve? alphaCurve;
    public float pageSpacing;
    public float cellSpacing;
    public float animSpring = 0.3f;
    public float dragResistance = 0.5f;
    public Action? OnStartDrag;
    public Action<object?, SceneObject, int, int>? OnLoadCell;
    public Action<int, int>? OnPageChanged;
    public Action<float>? OnDragging;

    readonly float endScale = 0.3f;
    float toffset;
    int cellNumPerLine = 1;
    RectTransform? rect;
    readonly Dictionary<int, List<object?>> dataDic = new();
    IList? _datas;
    Vector2 startPos;
    Vector2 endPos;
    Vector2 curOffset;
    Vector2 pageOffset;
    Vector2 cellOffset;
    Vector2 cellStartPos;
    Vector2 cellAnchorMin;
    Vector2 cellAnchorMax;
    Vector2 targetPos;
    bool dragging;
    Vector2 viewSize;
    Vector2 cellSize;
    float viewLength;
    float cellLength;
    int pageIndex;
    bool runCoroutine;
    bool empty = true;
    readonly List<RectTransform> pages = new();
    RectTransform? pageL, pageM, pageR;
    CanvasGroup? groupL, groupM, groupR;
    int LIndex, MIndex, RIndex;
    Vector2 MStartPos;
    readonly List<SceneObject> cellPool = new();
    /// <summary>
    /// Signed distance along the scroll axis, after any resistance: positive heads for the left
    /// page and a lower index, negative for the right page and a higher one.
    /// </summary>
    float drag;
    /// <summary>
    /// Tell which neighbour is filled for the current drag, so that further drag events don't bind
    /// its cells again.
    /// </summary>
    bool haveInitL, haveInitR;
    bool changeRef;

    public int PageIndex => pageIndex;
    public int PageCount => dataDic.Count;
    public int CellNumPerPage => cellNumPerPage;
    public RectTransform? LeftPage => pageL;
    public RectTransform? MiddlePage => pageM;
    public RectTransform? RightPage => pageR;
    public bool Settling => runCoroutine;

    public void Initialize(IList? datas, int pageIndex = 0)
    {
        Clear();
        _datas = datas;
        empty = datas == null || datas.Count == 0;
        if (datas != null)
        {
            for (int i = 0; i < datas.Count; i++)
            {
                // Seven entries at three per page go to pages 0, 0, 0, 1, 1, 1, 2; a zero count
                // puts them all on page 0.
                int page = cellNumPerPage == 0 ? 0 : i / cellNumPerPage;
                if (!dataDic.TryGetValue(page, out List<object?>? list)) dataDic[page] = list = new List<object?>();
                list.Add(datas[i]);
            }
        }
        for (int i = 0; i < 3; i++)
        {
            var obj = new SceneObject("page" + i);
            RectTransform rt = obj.AddComponent<RectTransform>();
            rt.SetParent(transform, false);
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = viewSize;
            obj.AddComponent<CanvasGroup>();
            pages.Add(rt);
        }
        pageL = pages[0];
        pageM = pages[1];
        pageR = pages[2];
        groupL = pageL.sceneObject.GetComponent<CanvasGroup>();
        groupM = pageM.sceneObject.GetComponent<CanvasGroup>();
        groupR = pageR.sceneObject.GetComponent<CanvasGroup>();
        ResetPos(pageIndex);
    }

    public void ShowPage(int index = 0)
    {
        if (index < 0 || index >= dataDic.Count || pageM == null) return;
        pageIndex = index;
        // Recentring comes first because it sets MIndex, which picks the data below; the side
        // pages then give up their cells so the middle one can take them from the pool.
        ResetSlots();
        ReturnCells(pageL!);
        ReturnCells(pageR!);
        Show(pageM, MIndex);
        OnPageChanged?.Invoke(pageIndex, dataDic.Count);
    }

    /// <summary>
    /// Clamps into the page range; without data the upper bound is -1, which ShowPage turns away,
    /// so no page is filled and OnPageChanged stays silent.
    /// </summary>
    public void ResetPos(int pageIndex = 0) => ShowPage(Math.Min(Math.Max(pageIndex, 0), dataDic.Count - 1));

    public void Pre()
    {
        if (pageIndex > 0) ShowPage(pageIndex - 1);
    }

    public void Next()
    {
        if (pageIndex < dataDic.Count - 1) ShowPage(pageIndex + 1);
    }

    public void ReCalculate()
    {
        // Measures before the pages are rebuilt, as they take their size from viewSize; the view
        // goes back to page 0.
        InitRect();
        Initialize(_datas, 0);
    }

    public void Clear()
    {
        dataDic.Clear();
        pages.Clear();
        foreach (SceneObject cell in cellPool) Destroy(cell);
        cellPool.Clear();
        // Runs from the end because each detach shortens the child list. Every child of this
        // object goes, and cells still on a page go with it.
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            SceneObject child = transform.GetChild(i).sceneObject;
            child.transform.SetParent(null, false);
            Destroy(child);
        }
        pageL = pageM = pageR = null;
    }

    public void UpdatePosition()
    {
        if (pageL == null || pageM == null || pageR == null) return;
        pageL.anchoredPosition = MStartPos - pageOffset + curOffset;
        pageM.anchoredPosition = MStartPos + curOffset;
        pageR.anchoredPosition = MStartPos + pageOffset + curOffset;
        if (!withAlphaAnimation || alphaCurve == null) return;
        float a = Mathf.Clamp01(alphaCurve.Evaluate(MathF.Abs(drag) / viewLength));
        if (groupM != null) groupM.alpha = a;
        if (groupL != null) groupL.alpha = 1f - a;
        if (groupR != null) groupR.alpha = 1f - a;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (empty || runCoroutine || pageM == null) return;
        dragging = true;
        startPos = eventData.position;
        MStartPos = pageM.anchoredPosition;
        OnStartDrag?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (runCoroutine || !dragging || empty) return;
        endPos = eventData.position;
        Vector2 moved = endPos - startPos;
        if (MathF.Abs(moved.x) > viewLength || MathF.Abs(moved.y) > viewLength) return;
        bool horizontal = scrollType == ScrollType.Horizontal;
        curOffset = horizontal ? new Vector2(moved.x, 0f) : new Vector2(0f, moved.y);
        drag = horizontal ? moved.x : moved.y;
        int last = dataDic.Count - 1;
        if ((pageIndex == 0 && drag > 0f) || (pageIndex == last && drag < 0f))
        {
            // No page lies that way, so the pull is damped: at 0.5 a 100 unit move shows as 50.
            drag *= 1f - dragResistance;
            curOffset *= 1f - dragResistance;
        }
        if (drag < 0f && !haveInitR && pageIndex < last)
        {
            // Emptying the far side first lets Show reuse its cells. A drag that changes direction
            // swaps the flags and fills the other side.
            ReturnCells(pageL!);
            Show(pageR!, pageIndex + 1);
            haveInitR = true;
            haveInitL = false;
        }
        else if (drag > 0f && !haveInitL && pageIndex > 0)
        {
            ReturnCells(pageR!);
            Show(pageL!, pageIndex - 1);
            haveInitL = true;
            haveInitR = false;
        }
        UpdatePosition();
        OnDragging?.Invoke(MathF.Abs(drag) / viewLength);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (runCoroutine || !dragging || empty) return;
        dragging = false;
        int last = dataDic.Count - 1;
        bool outward = (drag > 0f && pageIndex == 0) || (drag < 0f && pageIndex == last);
        // With a 1000 unit view the drag must pass 300 to turn the page; a pull beyond the first
        // or last page springs back.
        if (MathF.Abs(drag) > viewLength * endScale && !outward)
        {
            changeRef = true;
            targetPos = drag >= 0f ? MStartPos + pageOffset : MStartPos - pageOffset;
        }
        else
        {
            targetPos = MStartPos;
        }
        StartCoroutine(Settle());
        startPos = endPos = Vector2.zero;
    }

    protected override void Awake()
    {
        rect = transform as RectTransform;
        InitRect();
    }

    void InitRect()
    {
        if (rect == null) return;
        viewSize = rect.rect.size;
        cellSize = prefab?.root.transform is RectTransform cellRect ? cellRect.sizeDelta : Vector2.zero;
        bool horizontal = scrollType == ScrollType.Horizontal;
        viewLength = horizontal ? viewSize.x : viewSize.y;
        cellLength = horizontal ? cellSize.x : cellSize.y;
        // Worked out only while unset: a 1000 unit view with 180 unit cells and 20 spacing holds
        // 5. A non-zero result is kept, so a later ReCalculate doesn't work it out again.
        if (cellNumPerPage == 0 && cellLength + cellSpacing > 0f) cellNumPerPage = (int)MathF.Floor(viewLength / (cellLength + cellSpacing));
        if (MultiLine)
        {
            LineNum = Math.Max(1, LineNum);
            // At least 1, since Show divides by it.
            cellNumPerLine = Math.Max(1, cellNumPerPage / LineNum);
            // Lifts the first line by half the span between the first and last: two lines of cells
            // 100 high and 20 apart give 60, so a horizontal list has them at 60 and -60.
            toffset = (cellSize.y + lineOffset) * (LineNum - 1) * 0.5f;
        }
        if (horizontal)
        {
            pageOffset = new Vector2(viewLength + pageSpacing, 0f);
            cellOffset = new Vector2(cellLength + cellSpacing, 0f);
            cellStartPos = new Vector2(cellLength * 0.5f, 0f);
            cellAnchorMin = cellAnchorMax = new Vector2(0f, 0.5f);
        }
        else
        {
            pageOffset = new Vector2(0f, viewLength + pageSpacing);
            cellOffset = new Vector2(0f, cellLength + cellSpacing);
            cellStartPos = new Vector2(0f, cellLength * 0.5f);
            cellAnchorMin = cellAnchorMax = new Vector2(0.5f, 1f);
        }
    }

    void ResetSlots()
    {
        MIndex = pageIndex;
        LIndex = pageIndex - 1;
        RIndex = pageIndex + 1;
        pageL!.anchoredPosition = -pageOffset;
        pageM!.anchoredPosition = Vector2.zero;
        pageR!.anchoredPosition = pageOffset;
        MStartPos = Vector2.zero;
        haveInitL = haveInitR = false;
    }

    void ReturnCells(RectTransform page)
    {
        for (int i = page.childCount - 1; i >= 0; i--) ReturnCell(page.GetChild(i).sceneObject);
    }

    void ReturnCell(SceneObject cell)
    {
        cell.SetActive(false);
        // Parked under this object rather than the page, so page.childCount counts only the cells
        // in use.
        cell.transform.SetParent(transform, false);
        cellPool.Add(cell);
    }

    void Show(RectTransform page, int index)
    {
        List<object?> data = dataDic.TryGetValue(index, out List<object?>? list) ? list : new List<object?>();
        // Cells already on the page stay and keep their places; only the surplus is returned here
        // and the shortfall made up below.
        for (int i = page.childCount - 1; i >= data.Count; i--) ReturnCell(page.GetChild(i).sceneObject);
        for (int k = page.childCount; k < data.Count; k++)
        {
            SceneObject cell;
            if (cellPool.Count > 0)
            {
                cell = cellPool[0];
                cellPool.RemoveAt(0);
                cell.SetActive(true);
            }
            else
            {
                cell = Instantiate(prefab!);
            }
            var rt = (RectTransform)cell.transform;
            rt.SetParent(page, false);
            rt.anchorMin = cellAnchorMin;
            rt.anchorMax = cellAnchorMax;
            if (MultiLine)
            {
                int line = k / cellNumPerLine, column = k % cellNumPerLine;
                rt.anchoredPosition = new Vector2(
                    lineHeadOffset * (LineNum - 1 - line) + cellStartPos.x + (cellSize.x + cellSpacing) * column,
                    toffset - (cellSize.y + lineOffset) * line + cellStartPos.y);
            }
            else
            {
                rt.anchoredPosition = new Vector2(cellOffset.x * k + cellStartPos.x, cellOffset.y * k + cellStartPos.y);
            }
        }
        for (int j = 0; j < data.Count; j++)
        {
            SceneObject child = page.GetChild(j).sceneObject;
            child.SetActive(true);
            ClassBindMgr.DoBindObj(child);
            // The third argument is the index in the whole list: the second cell of page 2, at
            // three per page, gives 7.
            OnLoadCell?.Invoke(data[j], child, index * cellNumPerPage + j, index);
        }
    }

    IEnumerator Settle()
    {
        runCoroutine = true;
        bool horizontal = scrollType == ScrollType.Horizontal;
        // A release already within a unit of its page settles at once, in the release itself.
        while ((pageM!.anchoredPosition - targetPos).magnitude > 1f)
        {
            yield return null;
            Vector2 p = MStartPos + curOffset;
            // Each frame covers the animSpring share of what is left, so at 0.3 a gap of 1000
            // shrinks to 700, then 490.
            p += (targetPos - p) * Mathf.Clamp01(animSpring);
            curOffset = p - MStartPos;
            drag = horizontal ? curOffset.x : curOffset.y;
            UpdatePosition();
        }
        if (changeRef)
        {
            float along = horizontal ? curOffset.x : curOffset.y;
            // The neighbour that slid into the centre becomes the middle page with its cells as
            // they are, and the page object on the far side moves round to the other end. From A,
            // B, C a negative offset gives B, C, A and a positive one C, A, B; the canvas groups
            // must turn with them.
            if (along < 0f)
            {
                (pageL, pageM, pageR) = (pageM, pageR, pageL);
                (groupL, groupM, groupR) = (groupM, groupR, groupL);
                pageIndex++;
            }
            else
            {
                (pageL, pageM, pageR) = (pageR, pageL, pageM);
                (groupL, groupM, groupR) = (groupR, groupL, groupM);
                pageIndex--;
            }
            // Comes after the swap, so positions and indexes go to the new roles. It also clears
            // the fill flags, so the next drag binds a neighbour again.
            ResetSlots();
            changeRef = false;
        }
        drag = 0f;
        runCoroutine = false;
        // Must be zero before UpdatePosition, which then puts the middle page exactly on MStartPos
        // and removes the last unit or less that the loop leaves.
        curOffset = Vector2.zero;
        UpdatePosition();
        // Raised after a spring back too, with the index unchanged; Settling is already false by
        // now.
        OnPageChanged?.Invoke(pageIndex, dataDic.Count);
    }
}
