using System.Collections;
using Client.Foundation;
using Client.Resources;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.UI;

/// <summary>
/// A long list in a vertical scroll view as rows of <see cref="ConstraintCount"/> items, each row a row
/// group made from "UI/ScrollRect/Group". Only a screenful of groups is made; groups far out of view
/// go to a free pool and come back at the other edge bound to another row. Groups and items are made by
/// the resource layer, so the classes their templates carry are bound. Sits on the scroll view's content.
/// </summary>
public class ScrollGridPoolVertical : Behaviour
{
    public enum ArrayType
    {
        horizontal = 0,
        vertical = 1,
    }

    public bool IsDebug;
    public ArrayType type = ArrayType.vertical;
    public float LineRate;
    public string ItemPath = "";
    [SerializeField] string _GroupPrefabPath = "UI/ScrollRect/Group";
    [SerializeField] RectOffset? _padding;
    public ScrollRect? scrollRect;
    public Vector2 cellSize;
    public Vector2 spaceSize;
    public int ConstraintCount = 1;
    RectTransform? _mRect;
    Vector2 _ScrollRectSize;
    readonly Vector3[] _conners = new Vector3[4];
    float _conners_top;
    float _conners_bottom;
    IList? _dataList;
    Action<SceneObject, object?, int>? _setItemDataCallback;
    SceneObject? currGroup;
    RectTransform? topRect;
    RectTransform? bottomRect;
    readonly List<RectTransform> pool = new();
    readonly List<RectTransform> _groupList = new();
    float lastY;
    bool Up_Down;
    int _buildVersion;

    public RectOffset Padding { get => _padding ??= new RectOffset(); set => _padding = value; }

    /// <summary>Every row group made for the current list, in the order made.</summary>
    public IReadOnlyList<RectTransform> Groups => _groupList;

    /// <summary>The free row groups.</summary>
    public IReadOnlyList<RectTransform> FreeGroups => pool;

    /// <summary>True once the row groups of the current list are built.</summary>
    public bool Built => topRect != null && bottomRect != null;

    public void Init(Action<SceneObject, object?, int>? setItemDataCallback) => _setItemDataCallback = setItemDataCallback;

    /// <summary>Shows a list; the groups of an earlier list are destroyed first and the new ones are built over the next frames.</summary>
    public void SetItemList(IList? dataList, Action<SceneObject, object?, int>? setItemDataCallback = null)
    {
        ReCalculateScrollSize();
        if (setItemDataCallback != null) _setItemDataCallback = setItemDataCallback;
        _dataList = dataList;
        int n = Count, c = ConstraintCount;
        int rows = n / c + (n % c != 0 ? 1 : 0);
        RectOffset p = Padding;
        _mRect?.SetHeight((cellSize.y + spaceSize.y) * rows + p.top + p.bottom);
        if (_mRect != null) _mRect.anchoredPosition = Vector2.zero;
        FreeOldGroups();
        BuildGroups(++_buildVersion).Coroutine();
    }

    /// <summary>Scrolls smoothly to the row of data index <paramref name="index"/>, then calls <paramref name="callback"/>.</summary>
    public void SlideTo(int index, Action? callback = null)
    {
        int n = Count, c = ConstraintCount;
        if (index >= n)
        {
            Log.Error("越界");
            index = n;
        }
        if (index * c < 0)
        {
            Log.Error("越界");
            index = 0;
        }
        float y = (cellSize.y + spaceSize.y) * (index / c) + Padding.top;
        float contentY = _mRect != null ? _mRect.anchoredPosition.y : 0f;
        float duration = MathF.Abs(y - contentY) / 5000f;
        Log.Error("Y" + y);
        Log.Error("duration" + duration);
        if (_mRect == null) return;
        TweenConfig config = new TweenConfig().vector2Prop(nameof(RectTransform.anchoredPosition), new Vector2(0f, y));
        if (callback != null) config.OnComplete(_ => callback());
        TweenHost.to(_mRect, duration, config);
    }

    public void ReCalculateScrollSize()
    {
        if (scrollRect == null) return;
        _ScrollRectSize = ((RectTransform)scrollRect.transform).rect.size;
        float w = _ScrollRectSize.x, h = _ScrollRectSize.y;
        _conners[0] = new Vector3(-w / 2f, h / 2f, 0f);
        _conners[1] = new Vector3(w / 2f, h / 2f, 0f);
        _conners[2] = new Vector3(-w / 2f, -h / 2f, 0f);
        _conners[3] = new Vector3(w / 2f, -h / 2f, 0f);
    }

    int Count => _dataList?.Count ?? 0;

    float RowStep => cellSize.y + spaceSize.y;

    protected override void Start()
    {
        scrollRect?.onValueChanged.AddListener(OnScrollChanged);
        _mRect = transform as RectTransform;
        if (_mRect != null) _mRect.pivot = new Vector2(0.5f, 1f);
        ReCalculateScrollSize();
        if (ConstraintCount <= 0) ConstraintCount = 1;
    }

    void FreeOldGroups()
    {
        foreach (RectTransform group in _groupList)
        {
            group.SetParent(null, false);
            Destroy(group.sceneObject);
        }
        _groupList.Clear();
        pool.Clear();
        topRect = bottomRect = null;
    }

    async GTask BuildGroups(int version)
    {
        if (IsDebug) Log.Error("数据数量" + Count);
        int g = (int)MathF.Ceiling(_ScrollRectSize.y / RowStep);
        for (int r = 0; r <= g; r++)
        {
            SceneObject? group = (await MakeCopy(_GroupPrefabPath, transform, version)).result;
            if (group == null) return;
            currGroup = group;
            RectTransform rt = LayOutGroup(group);
            PlaceRow(rt, r);
            AddToGroupList(rt, r);
            for (int k = 0; k < ConstraintCount; k++)
            {
                if ((await MakeCopy(ItemPath, rt, version)).result == null) return;
            }
            BindRow(rt, r);
        }
        topRect = _groupList.Count > 0 ? _groupList[0] : null;
        bottomRect = _groupList.Count > 0 ? _groupList[^1] : null;
    }

    /// <summary>
    /// A copy of the template at <paramref name="path"/> under <paramref name="parent"/>, made by the resource
    /// layer so the game-code classes it carries are bound; none when a newer list took over meanwhile
    /// (the late copy is destroyed).
    /// </summary>
    async GTask<SceneObject?> MakeCopy(string path, Transform parent, int version)
    {
        SceneObject? made = (await VornResources.InstantiateAsync(path, parent, false, false, ResReleaseType.AutoRelease)).result;
        if (!this.IsAlive() || version != _buildVersion)
        {
            if (made.IsAlive()) Destroy(made);
            return null;
        }
        if (!made.IsAlive()) throw new InvalidOperationException("ScrollGridPoolVertical: nothing could be made from " + path);
        return made;
    }

    RectTransform LayOutGroup(SceneObject group)
    {
        var rt = (RectTransform)group.transform;
        HorizontalLayoutGroup layout = group.GetComponent<HorizontalLayoutGroup>() ?? group.AddComponent<HorizontalLayoutGroup>();
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.spacing = spaceSize.x;
        layout.reverseArrangement = type == ArrayType.horizontal;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(cellSize.x * ConstraintCount, cellSize.y);
        rt.SetHeight(cellSize.y + spaceSize.y);
        rt.localScale = Vector3.one;
        rt.localEulerAngles = new Vector3(0f, 0f, LineRate);
        return rt;
    }

    void AddToGroupList(RectTransform rt, int index)
    {
        _groupList.Add(rt);
        GroupGrid? grid = rt.sceneObject.GetComponent<GroupGrid>();
        if (grid != null) grid.index = index;
    }

    /// <summary>
    /// A group made inside a scroll step: the build has loaded both templates, so the resource layer
    /// copies them at once without holding up the frame.
    /// </summary>
    RectTransform MakeGroupNow(int index)
    {
        currGroup = VornResources.InstantiateSync(_GroupPrefabPath, transform, false, ResReleaseType.AutoRelease);
        RectTransform rt = LayOutGroup(currGroup);
        AddToGroupList(rt, index);
        for (int k = 0; k < ConstraintCount; k++) VornResources.InstantiateSync(ItemPath, rt, false, ResReleaseType.AutoRelease);
        return rt;
    }

    void PlaceRow(RectTransform group, int row) => group.anchoredPosition = new Vector2(0f, -(RowStep * row + Padding.top));

    /// <summary>Binds the group to <paramref name="row"/>; a row outside the data sends it to the free pool and answers false.</summary>
    bool BindRow(RectTransform group, int row)
    {
        int n = Count, c = ConstraintCount;
        if (row > n / c || row < 0)
        {
            if (IsDebug) Log.Error("越界" + row);
            PutInPool(group);
            return false;
        }
        group.sceneObject.SetActive(true);
        GroupGrid? grid = group.sceneObject.GetComponent<GroupGrid>();
        if (grid != null) grid.index = row;
        for (int k = 0; k < c; k++)
        {
            int d = row * c + k;
            SceneObject? item = k < group.childCount ? group.GetChild(k).sceneObject : null;
            if (d < n)
            {
                item?.SetActive(true);
                if (item == null) Log.Error("obj为null");
                if (_dataList![d] == null) Log.Error("数据为null");
                if (_setItemDataCallback == null)
                {
                    Log.Error("回调为null");
                    continue;
                }
                _setItemDataCallback(item!, _dataList[d], 0);
            }
            else
            {
                item?.SetActive(false);
                if (IsDebug) Log.Error("datalist超出" + d + "index:" + row);
            }
        }
        return true;
    }

    void PutInPool(RectTransform group)
    {
        if (pool.Contains(group)) return;
        pool.Add(group);
        group.sceneObject.SetActive(false);
    }

    RectTransform TakeFromPool()
    {
        if (pool.Count == 0) return MakeGroupNow(_groupList.Count + 1);
        RectTransform group = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return group;
    }

    static int IndexOf(RectTransform group) => group.sceneObject.GetComponent<GroupGrid>()?.index ?? 0;

    static readonly Vector3[] CornerScratch = new Vector3[4];

    void OnScrollChanged(Vector2 _)
    {
        if (_mRect == null || scrollRect == null) return;
        Transform view = scrollRect.transform;
        for (int i = 0; i < 4; i++) CornerScratch[i] = _mRect.InverseTransformPoint(view.TransformPoint(_conners[i]));
        _conners_top = MathF.Min(CornerScratch[0].y, CornerScratch[1].y);
        _conners_bottom = MathF.Max(CornerScratch[2].y, CornerScratch[3].y);
        float y = _mRect.anchoredPosition.y;
        Up_Down = !(y - lastY > 0f);
        lastY = y;
        if (topRect == null || bottomRect == null) return;

        float margin = 2f * RowStep;
        foreach (RectTransform group in _groupList)
        {
            float gy = group.localPosition.y;
            if (gy < _conners_bottom - margin || gy > _conners_top + margin) PutInPool(group);
        }
        foreach (RectTransform group in _groupList)
        {
            if (!group.sceneObject.activeSelf) continue;
            if (!topRect.sceneObject.activeSelf) topRect = group;
            if (!bottomRect.sceneObject.activeSelf) bottomRect = group;
            if (group.localPosition.y > topRect.localPosition.y) topRect = group;
            if (group.localPosition.y < bottomRect.localPosition.y) bottomRect = group;
        }

        // A fast flick moves more than a row a frame: keep adding rows until the view and its margin are
        // covered. A jump past the margin starts at the first row inside it instead of walking every row
        // in between, so a jump never makes more groups than a screenful and its margins.
        float top0 = Padding.top;
        int budget = (int)MathF.Ceiling(_ScrollRectSize.y / RowStep) + 5;
        if (Up_Down)
        {
            if (IsDebug) Log.Error("向上滑");
            int next = IndexOf(topRect) - 1;
            int lastKept = (int)MathF.Floor((-(_conners_bottom - margin) - top0) / RowStep);
            if (next > lastKept) next = lastKept;
            for (int added = 0; added < budget; added++, next--)
            {
                float top = topRect.localPosition.y;
                if (!(MathF.Abs(_conners_top - top) < cellSize.y * 0.5f || top < _conners_top)) break;
                RectTransform group = TakeFromPool();
                PlaceRow(group, next);
                if (!BindRow(group, next)) break;
                topRect = group;
            }
        }
        else
        {
            if (IsDebug) Log.Error("向下滑");
            int next = IndexOf(bottomRect) + 1;
            int firstKept = (int)MathF.Ceiling((-(_conners_top + margin) - top0) / RowStep);
            if (next < firstKept) next = firstKept;
            for (int added = 0; added < budget; added++, next++)
            {
                float bottom = bottomRect.localPosition.y;
                if (!(MathF.Abs(bottom - _conners_bottom) < cellSize.y * 0.5f || bottom > _conners_bottom)) break;
                RectTransform group = TakeFromPool();
                PlaceRow(group, next);
                if (!BindRow(group, next)) break;
                bottomRect = group;
            }
        }
    }
}
