namespace Platform.Tweening;

/// <summary>
/// Base of the properties that animate a named property of the target: finds its accessors when the
/// target is validated and keeps start, end and change as the tween starts.
/// </summary>
public abstract class NamedTweenProperty<TValue> : TweenProperty, INamedTweenProperty
{
    readonly TValue _originalEndValue;
    Action<TValue>? _setter;
    Func<TValue>? _getter;
    protected TValue _startValue = default!;
    protected TValue _endValue = default!;
    protected TValue _diffValue = default!;

    protected NamedTweenProperty(string propertyName, TValue endValue, bool isRelative) : base(isRelative)
    {
        this.propertyName = propertyName;
        _originalEndValue = endValue;
    }

    public string propertyName { get; set; }

    public override bool validateTarget(object target)
    {
        _setter = PropertyAccess.FindSetter<TValue>(target, propertyName);
        _getter = PropertyAccess.FindGetter<TValue>(target, propertyName);
        return _setter != null && _getter != null;
    }

    public override void prepareForUse()
    {
        if (_getter == null || ownerTween == null) return;
        TValue current = _getter();
        _endValue = _originalEndValue;
        if (ownerTween.isFrom)
        {
            _startValue = _originalEndValue;
            _endValue = current;
        }
        else
        {
            _startValue = current;
        }
        _diffValue = isRelative && !ownerTween.isFrom ? _endValue : Subtract(_endValue, _startValue);
    }

    public override void tick(float totalElapsedTime)
    {
        if (ownerTween == null || _setter == null) return;
        _setter(ValueAt(totalElapsedTime, ownerTween.duration));
    }

    /// <summary>The value at <paramref name="elapsed"/> of <paramref name="duration"/> from the prepared start and change.</summary>
    protected abstract TValue ValueAt(float elapsed, float duration);

    protected abstract TValue Subtract(TValue a, TValue b);
}
