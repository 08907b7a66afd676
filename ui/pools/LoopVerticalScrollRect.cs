using Engine;
using Engine.UI;

namespace SG;

/// <summary>
/// A vertical list of <see cref="totalCount"/> cells of their own heights, of which only those near
/// the view exist: a cell further than <see cref="threshold"/> beyond an edge goes back to the cell
/// source and one is taken from it on the side the player scrolls towards. Each placed cell is bound
/// by the per-cell callback with its index, laid out, and sized to its preferred height. Sits on the
/// view's object (its rectangle is the visible area); drags and the wheel move the content.
/// </summary>
public class LoopVerticalScrollRect : Behaviour, IDragHandler, IScrollHandler
{
    public bool vertical = true;
    public RectTransform? content;
    public LoopScrollPrefabSource prefabSource = new();
    public float threshold = 100f;
    public int totalCount;
    public float scrollSensitivity = 20f;
    /// <summary>Binds a placed cell to the entry at the index.</summary>
    public Action<Transform, int>? dataSource;

    readonly List<RectTransform> _cells = new();
    readonly List<float> _heights = new();
    int _itemTypeStart;
    int _itemTypeEnd;
    float _topOffset;
    float _scroll;
    bool _sourceReady;

    /// <summary>The index of the first cell that exists.</summary>
    public int itemTypeStart => _itemTypeStart;
    /// <summary>One past the index of the last cell that exists.</summary>
    public int itemTypeEnd => _itemTypeEnd;
    public IReadOnlyList<RectTransform> Cells => _cells;
    /// <summary>How far the content is scrolled down from its top.</summary>
    public float ScrollPosition => _scroll;

    float ViewHeight => transform is RectTransform view ? view.rect.height : 0f;

    protected override void Start() => Prepare();

    async void Prepare() => _sourceReady = (await prefabSource.Init()).result;

    protected override void Update()
    {
        if (_sourceReady && content != null) UpdateItems();
    }

    /// <summary>Drops every cell and fills again from the first entry at the top.</summary>
    public void RefillCells()
    {
        ReturnAll();
        _scroll = 0f;
        _topOffset = 0f;
        _itemTypeStart = _itemTypeEnd = 0;
        if (content != null && _sourceReady) UpdateItems();
    }

    /// <summary>Binds the existing cells again to their entries, keeping the scroll position.</summary>
    public void RefreshCells()
    {
        for (int i = 0; i < _cells.Count; i++) _heights[i] = Bind(_cells[i], _itemTypeStart + i);
        Place();
    }

    /// <summary>Moves the content by <paramref name="delta"/> (positive towards later entries), kept inside the list.</summary>
    public void ScrollBy(float delta)
    {
        if (!vertical) return;
        _scroll = Math.Clamp(_scroll + delta, 0f, MaxScroll());
        if (content != null && _sourceReady) UpdateItems();
    }

    public void OnDrag(PointerEventData eventData) => ScrollBy(eventData.delta.y);

    public void OnScroll(PointerEventData eventData) => ScrollBy(-eventData.scrollDelta.y * scrollSensitivity);

    void UpdateItems()
    {
        int count = Math.Max(0, totalCount);
        if (_itemTypeEnd > count) RefillFromStart();
        float viewTop = _scroll, viewBottom = _scroll + ViewHeight;
        while (_itemTypeEnd < count && CellsBottom() < viewBottom + threshold && AddAtEnd()) { }
        while (_cells.Count > 1 && _topOffset + _heights[0] < viewTop - threshold) RemoveFirst();
        while (_itemTypeStart > 0 && _topOffset > viewTop - threshold && AddAtStart()) { }
        while (_cells.Count > 1 && CellsBottom() - _heights[^1] > viewBottom + threshold) RemoveLast();
        if (_itemTypeStart == 0 && _topOffset != 0f)
        {
            // Heights met again differ from those recorded: the first cell sits at the top.
            _scroll -= _topOffset;
            _topOffset = 0f;
        }
        _scroll = Math.Clamp(_scroll, 0f, MaxScroll());
        Place();
    }

    void RefillFromStart()
    {
        ReturnAll();
        _scroll = _topOffset = 0f;
        _itemTypeStart = _itemTypeEnd = 0;
    }

    float CellsBottom()
    {
        float bottom = _topOffset;
        for (int i = 0; i < _heights.Count; i++) bottom += _heights[i];
        return bottom;
    }

    float MaxScroll()
    {
        float placed = CellsBottom();
        int rest = Math.Max(0, totalCount) - _itemTypeEnd;
        float average = _cells.Count > 0 ? (placed - _topOffset) / _cells.Count : 0f;
        return Math.Max(0f, placed + rest * average - ViewHeight);
    }

    bool AddAtEnd()
    {
        RectTransform? cell = Take();
        if (cell == null) return false;
        _cells.Add(cell);
        _heights.Add(Bind(cell, _itemTypeEnd));
        _itemTypeEnd++;
        return true;
    }

    bool AddAtStart()
    {
        RectTransform? cell = Take();
        if (cell == null) return false;
        _itemTypeStart--;
        float height = Bind(cell, _itemTypeStart);
        _cells.Insert(0, cell);
        _heights.Insert(0, height);
        _topOffset -= height;
        return true;
    }

    void RemoveFirst()
    {
        _topOffset += _heights[0];
        prefabSource.ReturnObject(_cells[0]);
        _cells.RemoveAt(0);
        _heights.RemoveAt(0);
        _itemTypeStart++;
    }

    void RemoveLast()
    {
        prefabSource.ReturnObject(_cells[^1]);
        _cells.RemoveAt(_cells.Count - 1);
        _heights.RemoveAt(_heights.Count - 1);
        _itemTypeEnd--;
    }

    void ReturnAll()
    {
        for (int i = _cells.Count - 1; i >= 0; i--) prefabSource.ReturnObject(_cells[i]);
        _cells.Clear();
        _heights.Clear();
    }

    RectTransform? Take()
    {
        SceneObject? made = prefabSource.GetObject();
        if (made?.transform is not RectTransform cell) return null;
        cell.SetParent(content, false);
        cell.anchorMin = new Vector2(0f, 1f);
        cell.anchorMax = new Vector2(1f, 1f);
        cell.pivot = new Vector2(0.5f, 1f);
        return cell;
    }

    float Bind(RectTransform cell, int index)
    {
        dataSource?.Invoke(cell, index);
        LayoutRebuilder.ForceRebuildLayoutImmediate(cell);
        float preferred = LayoutUtility.GetPreferredHeight(cell);
        float height = preferred > 0f ? preferred : cell.rect.height;
        cell.sizeDelta = new Vector2(0f, height);
        return height;
    }

    void Place()
    {
        if (content == null) return;
        float y = _topOffset;
        for (int i = 0; i < _cells.Count; i++)
        {
            _cells[i].anchoredPosition = new Vector2(0f, -y);
            y += _heights[i];
        }
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, MaxScroll() + ViewHeight);
        content.anchoredPosition = new Vector2(0f, _scroll);
    }
}
