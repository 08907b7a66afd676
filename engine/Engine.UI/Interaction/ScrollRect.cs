/*
 * Moves a content rectangle by changing its anchored position, from drag and wheel events, from
 * per-frame motion in LateUpdate and from the normalised position setters. CalculateOffset is the
 * shared edge test: it compares the content's box with the view's box, both in the view's local
 * space, and returns the shift that would close a gap. Drag, wheel and frame motion write through
 * SetContentAnchoredPosition, which keeps locked axes still. LateUpdate also measures velocity
 * while a drag runs, so that inertia has a speed to continue with once OnEndDrag clears the drag
 * flag.
 */
namespace Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging and by the scroll wheel. Past the edges
/// the content stretches back (elastic), stops (clamped) or runs free (unrestricted); after a drag it
/// keeps moving and slows down (inertia). Normalised positions run 0..1 (0 = left, bottom) and
/// <see cref="onValueChanged"/> reports the normalised position whenever the content moved.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    [SerializeField] RectTransform? _content;
    [SerializeField] RectTransform? _viewport;
    [SerializeField] bool _horizontal = true;
    [SerializeField] bool _vertical = true;
    [SerializeField] MovementType _movementType = MovementType.Elastic;
    /// <summary>
    /// Smoothing time in seconds of the spring back to the edge; a larger value returns more
    /// slowly.
    /// </summary>
    [SerializeField] float _elasticity = 0.1f;
    [SerializeField] bool _inertia = true;
    /// <summary>
    /// The share of the velocity kept after one second of gliding: at 0.135, a speed of 1000 falls
    /// to 135.
    /// </summary>
    [SerializeField] float _decelerationRate = 0.135f;
    [SerializeField] float _scrollSensitivity = 1f;
    [SerializeField] List<EngineObject?> _changedTargets = new();
    [SerializeField] List<string> _changedMethods = new();

    [NonSerialized] UIEvent<Vector2>? _onValueChanged;
    /// <summary>
    /// Reused by ContentBounds, which runs several times a frame, so that measuring allocates no
    /// array.
    /// </summary>
    [NonSerialized] readonly Vector3[] _corners = new Vector3[4];
    [NonSerialized] Vector2 _pointerStartLocal;
    [NonSerialized] Vector2 _contentStartPosition;
    /// <summary>
    /// The content's position at the end of the last LateUpdate, from which the drag speed is
    /// measured.
    /// </summary>
    [NonSerialized] Vector2 _previousPosition;
    /// <summary>
    /// NaN marks that nothing has been recorded yet; see ReportIfMoved.
    /// </summary>
    [NonSerialized] Vector2 _lastReportedPosition = new(float.NaN, float.NaN);
    [NonSerialized] bool _dragging;
    [NonSerialized] bool _scrolling;

    public RectTransform? content { get => _content; set => _content = value; }
    public RectTransform? viewport { get => _viewport; set => _viewport = value; }
    public bool horizontal { get => _horizontal; set => _horizontal = value; }
    public bool vertical { get => _vertical; set => _vertical = value; }
    public MovementType movementType { get => _movementType; set => _movementType = value; }
    public float elasticity { get => _elasticity; set => _elasticity = value; }
    public bool inertia { get => _inertia; set => _inertia = value; }
    public float decelerationRate { get => _decelerationRate; set => _decelerationRate = value; }
    public float scrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }
    /// <summary>
    /// Anchored-position units per second.
    /// </summary>
    public Vector2 velocity { get; set; }

    public UIEvent<Vector2> onValueChanged => _onValueChanged ??= new UIEvent<Vector2>(() => _changedTargets, () => _changedMethods);

    /// <summary>
    /// Without a live viewport the component's own rectangle is the view, and one is added if the
    /// object has none.
    /// </summary>
    RectTransform ViewRect => _viewport.IsAlive() ? _viewport! : (transform as RectTransform ?? sceneObject.AddComponent<RectTransform>());

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        // The axes are set one after the other, so a change of both can raise the event twice.
        set { SetNormalizedPosition(value.x, 0); SetNormalizedPosition(value.y, 1); }
    }

    public float horizontalNormalizedPosition { get => GetNormalizedPosition(0); set => SetNormalizedPosition(value, 0); }
    public float verticalNormalizedPosition { get => GetNormalizedPosition(1); set => SetNormalizedPosition(value, 1); }

    public void StopMovement() => velocity = Vector2.zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // Pressing on gliding content stops it, even if no drag follows.
        velocity = Vector2.zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !_content.IsAlive()) return;
        _pointerStartLocal = Vector2.zero;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, eventData.pressEventCamera, out _pointerStartLocal);
        _contentStartPosition = _content!.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !_content.IsAlive()) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, eventData.pressEventCamera, out Vector2 local)) return;
        // Measured from the start of the drag rather than from the last event, so edge corrections
        // do not add up over the drag.
        Vector2 position = _contentStartPosition + (local - _pointerStartLocal);
        // The bounds are read from where the content is now, so the offset needs the step from
        // there, not the whole drag.
        Vector2 offset = CalculateOffset(position - _content!.anchoredPosition);
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            Vector2 viewSize = ViewBounds().size;
            // The position now sits at the edge; subtracting the damped overshoot, which has the
            // offset's sign, lets the content pass the edge by less than the pointer did.
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, viewSize.x);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, viewSize.y);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // Velocity is left alone here, as LateUpdate glides on with it.
        _dragging = false;
    }

    public void OnScroll(PointerEventData data)
    {
        if (!isActiveAndEnabled || !_content.IsAlive()) return;
        Vector2 delta = data.scrollDelta;
        // Scroll events count down as positive; the UI counts up as positive.
        delta.y *= -1f;
        if (_vertical && !_horizontal)
        {
            // With one free axis, the stronger wheel direction drives it, so a sideways wheel also
            // scrolls a vertical list.
            if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0f;
        }
        if (_horizontal && !_vertical)
        {
            if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0f;
        }
        if (data.IsScrolling()) _scrolling = true;
        Vector2 position = _content!.anchoredPosition + delta * _scrollSensitivity;
        // Elastic content may pass the edge here; LateUpdate then springs it back.
        if (_movementType == MovementType.Clamped) position += CalculateOffset(position - _content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected override void LateUpdate()
    {
        if (!_content.IsAlive()) return;
        float dt = Time.unscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.zero);
        Vector2 v = velocity;
        if (!_dragging && (offset != Vector2.zero || v != Vector2.zero) && dt > 0f)
        {
            Vector2 position = _content!.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                // Each axis is handled alone: one can spring back while the other still glides.
                if (_movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = v[axis];
                    // A wheel step since the last LateUpdate triples the smoothing time for this
                    // frame, so the spring resists the wheel less.
                    float smooth = _scrolling ? _elasticity * 3f : _elasticity;
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smooth, dt);
                    // Speeds under one unit per second become zero, otherwise the decay would go
                    // on without quite ending.
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    v[axis] = speed;
                }
                else if (_inertia)
                {
                    // Raising the rate to the frame time makes the slowdown independent of the
                    // frame rate.
                    v[axis] *= MathF.Pow(_decelerationRate, dt);
                    if (MathF.Abs(v[axis]) < 1f) v[axis] = 0f;
                    position[axis] += v[axis] * dt;
                }
                else v[axis] = 0f;
            }
            if (_movementType == MovementType.Clamped)
            {
                offset = CalculateOffset(position - _content.anchoredPosition);
                position += offset;
            }
            velocity = v;
            SetContentAnchoredPosition(position);
        }
        if (_dragging && _inertia && dt > 0f)
        {
            Vector2 newVelocity = (_content!.anchoredPosition - _previousPosition) / dt;
            // Blending evens out jerky pointer steps: a 0.02 second frame moves the velocity 20%
            // towards the newest measurement.
            velocity = Vector2.Lerp(velocity, newVelocity, dt * 10f);
        }
        _previousPosition = _content!.anchoredPosition;
        _scrolling = false;
        // Catches moves made outside this class too, such as a resized content or view.
        ReportIfMoved();
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        if (!_horizontal) position.x = _content!.anchoredPosition.x;
        if (!_vertical) position.y = _content!.anchoredPosition.y;
        if (position == _content!.anchoredPosition) return;
        _content.anchoredPosition = position;
        ReportIfMoved();
    }

    void ReportIfMoved()
    {
        Vector2 normalized = normalizedPosition;
        if (normalized.x == _lastReportedPosition.x && normalized.y == _lastReportedPosition.y) return;
        // The first call only records the starting position, so listeners hear of later changes
        // alone.
        bool first = float.IsNaN(_lastReportedPosition.x);
        _lastReportedPosition = normalized;
        if (!first) onValueChanged.Invoke(normalized);
    }

    float GetNormalizedPosition(int axis)
    {
        if (!_content.IsAlive()) return 0f;
        Bounds view = ViewBounds(), content = ContentBounds();
        float hidden = content.size[axis] - view.size[axis];
        // ContentBounds widens small content to the view's size, so nothing is hidden then and
        // only the two ends, 0 or 1, can be answered.
        if (hidden <= 0f) return view.min[axis] > content.min[axis] ? 1f : 0f;
        // With a view of 0..100 and content of -50..250, 200 is hidden and the result is 50 / 200
        // = 0.25.
        return (view.min[axis] - content.min[axis]) / hidden;
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (!_content.IsAlive()) return;
        Bounds view = ViewBounds(), content = ContentBounds();
        float hidden = content.size[axis] - view.size[axis];
        // The inverse of GetNormalizedPosition; the value is not clamped, so one outside 0..1
        // places the content past an edge.
        float contentMin = view.min[axis] - value * hidden;
        Vector2 anchored = _content!.anchoredPosition;
        // Moving the content by d in its parent's space moves its bounds by d times the parent-to-view scale; views and parents usually share a scale.
        float delta = contentMin - content.min[axis];
        if (MathF.Abs(delta) <= 0.01f) return;
        anchored[axis] += delta;
        _content.anchoredPosition = anchored;
        ReportIfMoved();
    }

    /// <summary>
    /// Returns the shift that brings the content back to the edge after a move by delta, or zero if
    /// no gap opens. With a view of 0..100 and content of 0..300, a delta of 20 puts the left edge
    /// at 20 and gives -20. The 0.001 margins keep rounding errors from counting as gaps.
    /// </summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (_movementType == MovementType.Unrestricted || !_content.IsAlive()) return Vector2.zero;
        Bounds view = ViewBounds(), content = ContentBounds();
        Vector2 offset = Vector2.zero;
        Vector2 min = content.min, max = content.max;
        if (_horizontal)
        {
            min.x += delta.x; max.x += delta.x;
            float maxOffset = view.max.x - max.x, minOffset = view.min.x - min.x;
            if (minOffset < -0.001f) offset.x = minOffset;
            else if (maxOffset > 0.001f) offset.x = maxOffset;
        }
        if (_vertical)
        {
            min.y += delta.y; max.y += delta.y;
            float maxOffset = view.max.y - max.y, minOffset = view.min.y - min.y;
            if (maxOffset > 0.001f) offset.y = maxOffset;
            else if (minOffset < -0.001f) offset.y = minOffset;
        }
        return offset;
    }

    Bounds ViewBounds()
    {
        Rect r = ViewRect.rect;
        return new Bounds(new Vector3(r.center.x, r.center.y, 0f), new Vector3(r.width, r.height, 0f));
    }

    /// <summary>The content's box in the viewport's space; a content smaller than the view is widened around its pivot to the view's size.</summary>
    Bounds ContentBounds()
    {
        RectTransform view = ViewRect;
        _content!.GetWorldCorners(_corners);
        Matrix4x4 toView = view.worldToLocalMatrix;
        // Starts inverted so that the first corner replaces both ends; the result is an
        // axis-aligned box even for rotated content.
        Vector3 min = new(float.MaxValue, float.MaxValue, 0f), max = new(float.MinValue, float.MinValue, 0f);
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = toView.MultiplyPoint3x4(_corners[i]);
            min = Vector3.Min(min, p); max = Vector3.Max(max, p);
        }
        var bounds = new Bounds((min + max) * 0.5f, max - min);
        Vector3 size = bounds.size, center = bounds.center;
        Vector2 pivot = _content.pivot;
        Bounds viewBounds = ViewBounds();
        Vector3 excess = viewBounds.size - size;
        // The pivot decides which side grows: content of 0..60 in a view of 100 with pivot 0 has
        // its centre moved from 30 to 50, giving 0..100 with the left edge unmoved.
        if (excess.x > 0f) { center.x -= excess.x * (pivot.x - 0.5f); size.x = viewBounds.size.x; }
        if (excess.y > 0f) { center.y -= excess.y * (pivot.y - 0.5f); size.y = viewBounds.size.y; }
        return new Bounds(new Vector3(center.x, center.y, 0f), new Vector3(size.x, size.y, 0f));
    }

    /// <summary>
    /// Damps the overshoot so that it nears the view's size but never reaches it: 20 past the edge
    /// of a 100 wide view shows as about 9.9.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Steps a critically damped spring towards the target and updates the velocity for the next
    /// frame. From 20 to 0 at rest, with a smoothing time of 0.1 and a 0.02 second frame, it
    /// returns about 18.8 with a velocity near -107. The frame time must be above zero, which
    /// LateUpdate checks.
    /// </summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // Keeps the division below finite when the elasticity is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A polynomial approximation of e to the power -x.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Both comparisons agree when the step has reached or passed the target from either side;
        // it then lands exactly there with zero velocity, so the spring does not swing.
        if (target - current > 0f == output > target) { output = target; velocity = (output - target) / deltaTime; }
        return output;
    }
}
