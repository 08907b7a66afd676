/*
 * Eases a float straight from the start and change that the base class captured, so the curve's
 * own arithmetic yields the value.
 */
namespace Platform.Tweening;

public sealed class FloatTweenProperty : NamedTweenProperty<float>
{
    public FloatTweenProperty(string propertyName, float endValue, bool isRelative = false)
        : base(propertyName, endValue, isRelative)
    {
    }

    protected override float ValueAt(float elapsed, float duration) => easeFunction(elapsed, _startValue, _diffValue, duration);

    protected override float Subtract(float a, float b) => a - b;
}
