using System.Collections;
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// What the two pooled grids share: a data list of any length shown as a grid with only a screenful of
/// items plus one line; items that leave one edge move to the other and are bound to other elements.
/// Sits on the content of its scroll view. Main thread only.
/// </summary>
public abstract class PooledGridBase : Behaviour
{
    [SerializeField] protected RectOffset? _padding;
    public ScrollRect? scrollRect;
    public ArrayType mArrayType = ArrayType.horizontal;
    protected string? _itemPath;
    public Vector2 cellSize;
    public Vector2 spaceSize;
    public int ConstraintCount = 1;
    protected RectTransform? _mRect;
    protected Vector2 _ScrollRectSize;
    protected readonly Vector3[] _conners = new Vector3[4];
    protected float _conners_top;
    protected float _conners_bottom;
    protected IList? _dataList;
    protected readonly List<SceneObject> _itemList = new();
    protected int _curStartIndex;
    protected int _showCount;
    protected Vector2 _curRectPos;
    protected int _add2BotomCount;
    protected int _add2TopCount;
    protected SceneObject? _tempItem;
    protected int _tempIndex;

    /// <summary>Data index shown by the first item.</summary>
    public int CurStartIndex => _curStartIndex;

    /// <summary>The item objects in the order of the data indices they show.</summary>
    public IReadOnlyList<SceneObject> Items => _itemList;

    /// <summary>Number of items that fill the view.</summary>
    public int ShowCount => _showCount;

    /// <summary>Destroys every item and empties the item list; the data list and start index stay.</summary>
    public void ClearItems()
    {
        foreach (SceneObject item in _itemList) Destroy(item);
        _itemList.Clear();
    }

    protected abstract Vector2 ContentPivot { get; }

    protected abstract void Bind(SceneObject item, int index);

    /// <summary>Told once per item when a scroll step meets an end of the data; nothing by default.</summary>
    protected virtual void OnOverSize(Vector2 direction) { }

    protected override void Start()
    {
        scrollRect?.onValueChanged.AddListener(OnScrollChanged);
        _mRect = transform as RectTransform;
        if (_mRect != null) _mRect.pivot = ContentPivot;
        ReadViewSize();
        if (ConstraintCount <= 0) ConstraintCount = 1;
    }

    protected void ReadViewSize()
    {
        if (scrollRect == null) return;
        Vector2 size = ((RectTransform)scrollRect.transform).rect.size;
        _ScrollRectSize = size;
        float w = size.x, h = size.y;
        _conners[0] = new Vector3(-w / 2f, h / 2f, 0f);
        _conners[1] = new Vector3(w / 2f, h / 2f, 0f);
        _conners[2] = new Vector3(-w / 2f, -h / 2f, 0f);
        _conners[3] = new Vector3(w / 2f, -h / 2f, 0f);
    }

    protected int Count => _dataList?.Count ?? 0;

    protected void ResizeContent()
    {
        int n = Count, c = ConstraintCount;
        float lines = MathF.Ceiling(n / (float)c);
        RectOffset p = PaddingValue;
        Vector2 size = mArrayType == ArrayType.vertical
            ? new Vector2(p.left + p.right + (cellSize.x + spaceSize.x) * c, (cellSize.y + spaceSize.y) * lines + p.top + p.bottom)
            : new Vector2((cellSize.x + spaceSize.x) * lines + p.left + p.right, (cellSize.y + spaceSize.y) * c + p.top + p.bottom);
        _mRect!.SetSize(size);
    }

    protected RectOffset PaddingValue => _padding ??= new RectOffset();

    /// <summary>How many items the layout makes: a screenful plus one line, or every element when they all fit.</summary>
    protected int ItemCount()
    {
        int c = ConstraintCount;
        float view = mArrayType == ArrayType.vertical ? _ScrollRectSize.y : _ScrollRectSize.x;
        float step = mArrayType == ArrayType.vertical ? cellSize.y + spaceSize.y : cellSize.x + spaceSize.x;
        _showCount = c * (int)MathF.Ceiling(view / step);
        return _showCount < Count ? _showCount + c : Count;
    }

    /// <summary>A start index kept from a longer list is lowered so every item shows a data element.</summary>
    protected void ClampStartIndex(int items) => _curStartIndex = Math.Clamp(_curStartIndex, 0, Math.Max(0, Count - items));

    protected void TrimItems(int items)
    {
        while (_itemList.Count > items)
        {
            Destroy(_itemList[^1]);
            _itemList.RemoveAt(_itemList.Count - 1);
        }
    }

    /// <summary>Places an item for data index <paramref name="index"/> by the grid rule, at the content's top-left corner.</summary>
    protected void Place(SceneObject item, int index)
    {
        int c = ConstraintCount;
        int column = mArrayType == ArrayType.vertical ? index % c : index / c;
        int line = mArrayType == ArrayType.vertical ? index / c : index % c;
        RectTransform rt = item.transform as RectTransform ?? item.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = cellSize;
        RectOffset p = PaddingValue;
        rt.anchoredPosition = new Vector2((cellSize.x + spaceSize.x) * column + p.left, -((cellSize.y + spaceSize.y) * line + p.top));
    }

    /// <summary>
    /// The start index the one-step rule settles on at the view's current edge: every whole line lying
    /// beyond the start edge, kept inside the data.
    /// </summary>
    int ImpliedStartIndex(bool vertical)
    {
        RectOffset p = PaddingValue;
        float beyond = vertical ? -_conners_top - cellSize.y - p.top : _conners_top - cellSize.x - p.left;
        float step = vertical ? cellSize.y + spaceSize.y : cellSize.x + spaceSize.x;
        int lines = beyond <= 0f || step <= 0f ? 0 : (int)Math.Min(int.MaxValue / 2, MathF.Ceiling(beyond / step));
        long start = (long)lines * ConstraintCount;
        return (int)Math.Clamp(start, 0, Math.Max(0, Count - _itemList.Count));
    }

    /// <summary>Binds every item again from <paramref name="start"/>, in list order, as a jump does.</summary>
    protected void RebindFrom(int start)
    {
        _curStartIndex = start;
        for (int k = 0; k < _itemList.Count; k++)
        {
            Place(_itemList[k], start + k);
            Bind(_itemList[k], start + k);
        }
    }

    protected Vector2 ContentPosition => _mRect != null ? _mRect.anchoredPosition : Vector2.zero;

    static readonly Vector3[] CornerScratch = new Vector3[4];

    void OnScrollChanged(Vector2 _)
    {
        int n = Count;
        if (_dataList == null || _showCount >= n || _mRect == null || scrollRect == null) return;
        Transform view = scrollRect.transform;
        for (int i = 0; i < 4; i++) CornerScratch[i] = _mRect.InverseTransformPoint(view.TransformPoint(_conners[i]));
        bool vertical = mArrayType == ArrayType.vertical;
        if (vertical)
        {
            _conners_top = MathF.Min(CornerScratch[0].y, CornerScratch[1].y);
            _conners_bottom = MathF.Max(CornerScratch[2].y, CornerScratch[3].y);
        }
        else
        {
            _conners_top = MathF.Max(CornerScratch[0].x, CornerScratch[2].x);
            _conners_bottom = MathF.Min(CornerScratch[1].x, CornerScratch[3].x);
        }

        _add2BotomCount = 0;
        _add2TopCount = 0;
        int implied = ImpliedStartIndex(vertical);
        if (Math.Abs(implied - _curStartIndex) > _itemList.Count)
        {
            RebindFrom(implied);
            _curRectPos = ContentPosition;
            return;
        }
        Vector2 pos = ContentPosition;
        bool forward = vertical ? pos.y > _curRectPos.y : pos.x < _curRectPos.x;
        bool back = vertical ? pos.y < _curRectPos.y : pos.x > _curRectPos.x;
        int c = ConstraintCount;
        int limit = n - c - _showCount;
        for (int i = 0; i < _itemList.Count; i++)
        {
            Vector3 p = _itemList[i].transform.localPosition;
            if (forward)
            {
                bool beyond = vertical ? p.y > _conners_top + cellSize.y : p.x < _conners_top - cellSize.x;
                if (_curStartIndex >= limit) OnOverSize(vertical ? new Vector2(0f, -1f) : new Vector2(1f, 0f));
                else if (beyond)
                {
                    _add2BotomCount++;
                    _curStartIndex++;
                }
            }
            else if (back)
            {
                bool beyond = vertical ? p.y < _conners_bottom : p.x > _conners_bottom;
                if (_curStartIndex <= 0) OnOverSize(vertical ? new Vector2(0f, 1f) : new Vector2(-1f, 0f));
                else if (beyond)
                {
                    _add2TopCount++;
                    _curStartIndex--;
                }
            }
        }

        int f = _add2BotomCount;
        if (f > 0)
        {
            for (int k = 0; k < f; k++)
            {
                _tempItem = _itemList[k];
                _tempIndex = k + _curStartIndex + _showCount + c - f;
                Place(_tempItem, _tempIndex);
                _tempItem.transform.SetAsLastSibling();
                Bind(_tempItem, _tempIndex);
            }
            for (int k = 0; k < f; k++)
            {
                SceneObject moved = _itemList[0];
                _itemList.RemoveAt(0);
                _itemList.Add(moved);
            }
        }
        int b = _add2TopCount;
        if (b > 0)
        {
            int size = _itemList.Count;
            for (int t = b - 1; t >= 0; t--)
            {
                _tempItem = _itemList[size - 1 - t];
                _tempIndex = _curStartIndex + b - 1 - t;
                Place(_tempItem, _tempIndex);
                _tempItem.transform.SetAsFirstSibling();
                Bind(_tempItem, _tempIndex);
            }
            for (int t = 0; t < b; t++)
            {
                SceneObject moved = _itemList[^1];
                _itemList.RemoveAt(_itemList.Count - 1);
                _itemList.Insert(0, moved);
            }
        }
        _curRectPos = ContentPosition;
    }
}
