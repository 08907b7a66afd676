/*
 * Runs a float tween entirely through two caller delegates: the getter is read once when the tween
 * first advances, after any delay, and the setter receives the eased value at every tick. The
 * tween's target plays no part in reading or writing.
 */
namespace Platform.Tweening;

/// <summary>Animates a float through accessors the caller supplies, for values that are not properties of the target.</summary>
public sealed class ValueTweenProperty : TweenProperty
{
    readonly Func<float> _getter;
    readonly Action<float> _setter;
    readonly float _originalEndValue;
    float _startValue;
    float _diffValue;

    public ValueTweenProperty(Func<float> getter, Action<float> setter, float endValue, bool isRelative = false) : base(isRelative)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _originalEndValue = endValue;
    }

    /// <summary>
    /// Accepts whatever target the tween has, since the constructor has already rejected null
    /// accessors.
    /// </summary>
    public override bool validateTarget(object target) => true;

    public override void prepareForUse()
    {
        if (ownerTween == null) return;
        float current = _getter();
        float end = _originalEndValue;
        if (ownerTween.isFrom)
        {
            _startValue = _originalEndValue;
            end = current;
        }
        else
        {
            _startValue = current;
        }
        // From a current 10 with end value 4, a relative tween changes by 4 and ends at 14, an
        // absolute one by -6; a from tween runs 4 to 10, relative or not.
        _diffValue = isRelative && !ownerTween.isFrom ? end : end - _startValue;
    }

    public override void tick(float totalElapsedTime)
    {
        if (ownerTween == null) return;
        _setter(easeFunction(totalElapsedTime, _startValue, _diffValue, ownerTween.duration));
    }
}
