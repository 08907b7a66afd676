/*
 * Turns scroll events into over-pull reports. Start centres the view's pivot, stores its four
 * corners and hooks OnScrollChanged, which brings those corners and the grid's edges into this
 * object's local space and compares heights. The callback runs inside the scroll event, again on
 * each event while the view stays past the limit.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Watches an ordinary grid in a scroll view and reports when the view is pulled 50 units past the grid's top (0, 1) or bottom (0, -1).</summary>
public class ScrollDynamicGrid : Behaviour
{
    public ScrollRect? scrollRect;
    public RectTransform? gridRect;
    Vector2 _ScrollRectSize;
    readonly Vector3[] _conners = new Vector3[4];
    Vector2 _gridRectSize;
    readonly Vector3[] _gridConners = new Vector3[4];
    readonly float _overSizeValue = 50f;
    Action<Vector2>? _overSizeCallback;

    public void SetOverSizeCallback(Action<Vector2>? overSizeCallback) => _overSizeCallback = overSizeCallback;

    protected override void Start()
    {
        if (scrollRect == null) return;
        var view = (RectTransform)scrollRect.transform;
        view.pivot = new Vector2(0.5f, 0.5f);
        scrollRect.onValueChanged.AddListener(OnScrollChanged);
        _ScrollRectSize = view.rect.size;
        float w = _ScrollRectSize.x, h = _ScrollRectSize.y;
        // Corners run top left, top right, bottom left, bottom right, measured from the centred
        // pivot. The size is read here only, so a later resize leaves them as they are.
        _conners[0] = new Vector3(-w / 2f, h / 2f, 0f);
        _conners[1] = new Vector3(w / 2f, h / 2f, 0f);
        _conners[2] = new Vector3(-w / 2f, -h / 2f, 0f);
        _conners[3] = new Vector3(w / 2f, -h / 2f, 0f);
    }

    void OnScrollChanged(Vector2 _)
    {
        if (scrollRect == null || gridRect == null) return;
        Transform view = scrollRect.transform;
        for (int i = 0; i < 4; i++) _gridConners[i] = transform.InverseTransformPoint(view.TransformPoint(_conners[i]));
        _gridRectSize = gridRect.rect.size;
        Vector3 pivotPoint = transform.InverseTransformPoint(gridRect.position);
        // The pivot divides the height: pivot y 1, height 300 and pivot point 0 give top 0 and
        // bottom -300, so reports start at 50 and -350.
        float top = pivotPoint.y + (1f - gridRect.pivot.y) * _gridRectSize.y;
        float bottom = pivotPoint.y - gridRect.pivot.y * _gridRectSize.y;
        if (_overSizeCallback == null) return;
        if (_gridConners[0].y >= top + _overSizeValue || _gridConners[1].y >= top + _overSizeValue) _overSizeCallback(new Vector2(0f, 1f));
        if (_gridConners[2].y <= bottom - _overSizeValue || _gridConners[3].y <= bottom - _overSizeValue) _overSizeCallback(new Vector2(0f, -1f));
    }

    protected override void OnDestroy()
    {
        scrollRect = null;
        gridRect = null;
    }
}
