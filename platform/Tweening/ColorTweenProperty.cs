/*
 * Tweens a colour by easing one fraction and adding that share of the difference to each channel,
 * alpha included.
 */
using Engine;

namespace Platform.Tweening;

public sealed class ColorTweenProperty : NamedTweenProperty<Color>
{
    public ColorTweenProperty(string propertyName, Color endValue, bool isRelative = false)
        : base(propertyName, endValue, isRelative)
    {
    }

    protected override Color ValueAt(float elapsed, float duration)
    {
        // Back and elastic eases take f outside 0 to 1, so channels can pass their end values.
        float f = easeFunction(elapsed, 0f, 1f, duration);
        return new Color(_startValue.r + _diffValue.r * f, _startValue.g + _diffValue.g * f,
            _startValue.b + _diffValue.b * f, _startValue.a + _diffValue.a * f);
    }

    protected override Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
}
