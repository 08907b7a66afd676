using Engine;
using Platform.Tweening;

namespace Client.Foundation;

/// <summary>
/// Animates a named 64-bit integer property. The easing runs in double precision and the last value
/// is the end value itself: in single precision a roll beyond 2^24 moved in steps of the float spacing
/// and ended off its target (0 to 123,456,789 ended on 123,456,792).
/// </summary>
public sealed class LongTweenProperty : TweenProperty, INamedTweenProperty
{
    Action<long>? _setter;
    readonly long _originalEndValue;
    long _startValue;
    long _endValue;
    long _diffValue;

    public LongTweenProperty(string propertyName, long endValue, bool isRelative = false) : base(isRelative)
    {
        this.propertyName = propertyName;
        _originalEndValue = endValue;
    }

    public string propertyName { get; set; }

    public override bool validateTarget(object target)
    {
        _setter = PropertyAccess.FindSetter<long>(target, propertyName);
        return _setter != null;
    }

    public override void prepareForUse()
    {
        Tween? owner = ownerTween;
        if (owner == null || owner.target is null || (owner.target is EngineObject engineObject && !engineObject.IsAlive())) return;
        Func<long>? getter = PropertyAccess.FindGetter<long>(owner.target, propertyName);
        long current = getter?.Invoke() ?? 0L;
        _endValue = _originalEndValue;
        if (owner.isFrom)
        {
            _startValue = _originalEndValue;
            _endValue = current;
        }
        else
        {
            _startValue = current;
        }
        _diffValue = isRelative && !owner.isFrom ? _endValue : _endValue - _startValue;
    }

    public override void tick(float totalElapsedTime)
    {
        Tween? owner = ownerTween;
        if (owner == null) return;
        if (totalElapsedTime >= owner.duration)
        {
            _setter?.Invoke(unchecked(_startValue + _diffValue));
            return;
        }
        double value = preciseEaseFunction(totalElapsedTime, _startValue, _diffValue, owner.duration);
        _setter?.Invoke((long)Math.Round(value, MidpointRounding.ToEven));
    }
}
