/*
 * Turns the primary pointer into calls of a single callback. Each Update handles a new press
 * first, storing its point and re-arming the drag report, then measures the held pointer against
 * that point. IsInside decides whether a press counts as outside by casting a camera ray onto the
 * rectangle's plane.
 */
using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// Reports a press anywhere outside its own rectangle at once, and a drag longer than
/// <see cref="_arrowMaxDistance"/> pixels once per press wherever it started; a press outside followed
/// by such a drag reports twice. Without an object named "UICamera" it never reports.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class ClickScreenIgnoreSelfArea : Behaviour
{
    static readonly Vector3[] Corners = new Vector3[4];

    public float _arrowMaxDistance = 25f;
    Action? _callback;
    Vector2 _lastClickScreenPoint;
    bool _hasInvokeCallback;
    Camera? _uiCamera;

    /// <summary>
    /// Replaces the callback set before; only one is kept.
    /// </summary>
    public void AddCallback(Action callback) => _callback = callback;

    protected override void Awake()
    {
        SceneObject? found = SceneObject.Find("UICamera");
        if (found != null) _uiCamera = found.GetComponent<Camera>();
    }

    protected override void Update()
    {
        if (_uiCamera == null) return;
        if (PrimaryPointerDown(out Vector2 point))
        {
            if (!IsInside(point)) _callback?.Invoke();
            _lastClickScreenPoint = point;
            _hasInvokeCallback = false;
        }
        if (!PrimaryPointerHeld(out Vector2 held) || _hasInvokeCallback) return;
        // Straight distance from the press point, not path length: from (100, 100), holding at
        // (115, 120) is exactly 25 and stays silent, while (116, 120) reports.
        if (Vector2.Distance(held, _lastClickScreenPoint) <= _arrowMaxDistance) return;
        _callback?.Invoke();
        _hasInvokeCallback = true;
    }

    protected override void OnDestroy() => _callback = null;

    bool IsInside(Vector2 screenPoint)
    {
        ((RectTransform)transform).GetWorldCorners(Corners);
        var plane = new Plane(Corners[0], Corners[1], Corners[2]);
        Ray ray = _uiCamera!.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f));
        // A ray that misses the plane counts as outside, so such a press is reported.
        if (!plane.Raycast(ray, out float enter) || enter <= 0f) return false;
        Vector3 p = ray.GetPoint(enter);
        for (int i = 0; i < 4; i++)
        {
            Vector3 a = Corners[i], b = Corners[(i + 1) % 4];
            // The corners run clockwise from the bottom left, so an inner point gives a positive
            // cross product for all four edges. With corners (0, 0) and (0, 2), point (1, 1) gives
            // 2; a point on an edge gives 0 and is outside.
            if ((p.x - a.x) * (b.y - a.y) - (p.y - a.y) * (b.x - a.x) <= 0f) return false;
        }
        return true;
    }

    static bool PrimaryPointerDown(out Vector2 point)
    {
        // While a touch exists the mouse is not consulted, here or in PrimaryPointerHeld, so both
        // follow the same pointer.
        if (Input.touchCount > 0)
        {
            Touch touch = Input.GetTouch(0);
            point = touch.position;
            return touch.phase == TouchPhase.Began;
        }
        point = Input.mousePosition;
        return Input.GetMouseButtonDown(0);
    }

    static bool PrimaryPointerHeld(out Vector2 point)
    {
        if (Input.touchCount > 0)
        {
            Touch touch = Input.GetTouch(0);
            point = touch.position;
            return touch.phase != TouchPhase.Ended && touch.phase != TouchPhase.Canceled;
        }
        point = Input.mousePosition;
        return Input.GetMouseButton(0);
    }
}
