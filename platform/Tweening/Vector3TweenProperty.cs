/*
 * Moves all three components by one shared eased fraction, so the value stays on the straight line
 * through start and end.
 */
using Engine;

namespace Platform.Tweening;

public sealed class Vector3TweenProperty : NamedTweenProperty<Vector3>
{
    public Vector3TweenProperty(string propertyName, Vector3 endValue, bool isRelative = false)
        : base(propertyName, endValue, isRelative)
    {
    }

    protected override Vector3 ValueAt(float elapsed, float duration)
    {
        // A fraction above 1, from a curve that overshoots, carries the value past the end.
        float f = easeFunction(elapsed, 0f, 1f, duration);
        return new Vector3(_startValue.x + _diffValue.x * f, _startValue.y + _diffValue.y * f, _startValue.z + _diffValue.z * f);
    }

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
}
