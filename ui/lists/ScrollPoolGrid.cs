using System.Collections;
using Client.Foundation;
using Client.Resources;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A pooled grid whose items are made through the resource layer, one after another; its callback also
/// gets the data index. The view size is read again at every list.
/// </summary>
public class ScrollPoolGrid : PooledGridBase
{
    Action<SceneObject, object?, int>? _setItemDataCallback;

    public RectOffset padding { get => PaddingValue; set => _padding = value; }

    protected override Vector2 ContentPivot => mArrayType == ArrayType.vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);

    /// <summary>Stores the item template's path and the binding callback.</summary>
    public void Init(string path, Action<SceneObject, object?, int>? setItemDataCallback)
    {
        _itemPath = path;
        _setItemDataCallback = setItemDataCallback;
    }

    /// <summary>Shows a list; the scroll position stays unless the previous list was empty or <paramref name="initPos"/>.</summary>
    public void SetItemList(IList? dataList, bool initPos = false)
    {
        ReCalculateScrollSize();
        bool keep = _dataList != null && _dataList.Count > 0 && !initPos;
        if (!keep && scrollRect != null)
        {
            if (mArrayType == ArrayType.horizontal) scrollRect.horizontalNormalizedPosition = 0f;
            else scrollRect.verticalNormalizedPosition = 1f;
        }
        _dataList = dataList;
        ResizeContent();
        if (!keep) _curStartIndex = 0;
        LayoutItems(++_layoutVersion).Coroutine();
        _curRectPos = ContentPosition;
    }

    /// <summary>Jumps a vertical list to <paramref name="pos"/> (1 top, 0 bottom) and binds every item again.</summary>
    public void SetVerticalNormalizedPosition(float pos)
    {
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = pos;
        int n = Count, items = _itemList.Count;
        int s = (int)MathF.Ceiling((1f - pos) * (n - 1)) - items / 2;
        if (s + items - 1 >= n - 1) s = Math.Max(n - items, 0);
        else if (s < 0) s = 0;
        RebindFrom(s);
    }

    /// <summary>Re-reads the scroll view's size and corners.</summary>
    public void ReCalculateScrollSize() => ReadViewSize();

    protected override void Bind(SceneObject item, int index) => _setItemDataCallback?.Invoke(item, _dataList![index], index);

    // Each list starts a new layout; an older one still waiting for an item stops there, so the items never outnumber the view's.
    int _layoutVersion;

    async GTask LayoutItems(int version)
    {
        int items = ItemCount();
        TrimItems(items);
        ClampStartIndex(items);
        int start = _curStartIndex;
        for (int i = start; i < start + items; i++)
        {
            int k = i - start;
            SceneObject item;
            if (k < _itemList.Count)
            {
                item = _itemList[k];
            }
            else
            {
                SceneObject? made = (await VornResources.InstantiateAsync(_itemPath ?? "", null, false, false, ResReleaseType.AutoRelease)).result;
                if (!this.IsAlive() || version != _layoutVersion)
                {
                    if (made.IsAlive()) Destroy(made);
                    return;
                }
                if (!made.IsAlive()) throw new InvalidOperationException("ScrollPoolGrid: no item could be made from " + _itemPath);
                item = made!;
                _itemList.Add(item);
            }
            if (_dataList == null || i >= _dataList.Count) return;
            Bind(item, i);
            if (!this.IsAlive() || version != _layoutVersion) return;
            item.transform.SetParent(transform, false);
            Place(item, i);
        }
    }
}
