using System.Collections;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A pooled grid whose items are made at once from the built-in resources; it tells an over-size
/// callback when the player scrolls on past an end of the data. The view size is read at start only.
/// </summary>
public class ScrollDynamicPoolGrid : PooledGridBase
{
    Action<SceneObject, object?>? _setItemDataCallback;
    Action<Vector2>? _overSizeCallback;

    /// <summary>Reads the padding; writing keeps the previous value, as this grid always has.</summary>
    public RectOffset padding { get => PaddingValue; set { } }

    protected override Vector2 ContentPivot => new(0f, 1f);

    public void Init(string path, Action<SceneObject, object?>? setItemDataCallback, Action<Vector2>? overSizeCallback)
    {
        _itemPath = path;
        _setItemDataCallback = setItemDataCallback;
        _overSizeCallback = overSizeCallback;
    }

    public void SetItemList(IList? dataList)
    {
        bool keep = _dataList != null && _dataList.Count > 0;
        _dataList = dataList;
        ResizeContent();
        if (!keep) _curStartIndex = 0;
        LayoutItems();
        if (!keep && scrollRect != null) scrollRect.normalizedPosition = new Vector2(0f, 1f);
        _curRectPos = ContentPosition;
    }

    protected override void Bind(SceneObject item, int index) => _setItemDataCallback?.Invoke(item, _dataList![index]);

    protected override void OnOverSize(Vector2 direction) => _overSizeCallback?.Invoke(direction);

    void LayoutItems()
    {
        int items = ItemCount();
        TrimItems(items);
        ClampStartIndex(items);
        for (int i = _curStartIndex; i < _curStartIndex + items; i++)
        {
            int k = i - _curStartIndex;
            SceneObject item;
            if (k < _itemList.Count)
            {
                item = _itemList[k];
            }
            else
            {
                ObjectTemplate template = ResourceRegistry.Load<ObjectTemplate>(_itemPath ?? "")
                    ?? throw new InvalidOperationException("ScrollDynamicPoolGrid: no item template at " + _itemPath);
                item = Instantiate(template);
                _itemList.Add(item);
            }
            Bind(item, i);
            item.transform.SetParent(transform, false);
            Place(item, i);
        }
    }
}
