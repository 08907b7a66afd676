/*
 * Moves both components by one shared eased fraction of the captured change.
 */
using Engine;

namespace Platform.Tweening;

public sealed class Vector2TweenProperty : NamedTweenProperty<Vector2>
{
    public Vector2TweenProperty(string propertyName, Vector2 endValue, bool isRelative = false)
        : base(propertyName, endValue, isRelative)
    {
    }

    protected override Vector2 ValueAt(float elapsed, float duration)
    {
        // Easing from 0 by 1 gives the fraction: at 0.25, a start x of 2 and change of 8 give 4.
        float f = easeFunction(elapsed, 0f, 1f, duration);
        return new Vector2(_startValue.x + _diffValue.x * f, _startValue.y + _diffValue.y * f);
    }

    protected override Vector2 Subtract(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
}
