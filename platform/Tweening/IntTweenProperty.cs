namespace Platform.Tweening;

/// <summary>
/// Animates a 32-bit integer property. Each value is the eased value in double precision rounded to
/// the nearest whole number (halves to even); the last one is the end value itself.
/// </summary>
public sealed class IntTweenProperty : NamedTweenProperty<int>
{
    public IntTweenProperty(string propertyName, int endValue, bool isRelative = false)
        : base(propertyName, endValue, isRelative)
    {
    }

    protected override int ValueAt(float elapsed, float duration) =>
        elapsed >= duration
            ? unchecked(_startValue + _diffValue)
            : (int)Math.Round(preciseEaseFunction(elapsed, _startValue, _diffValue, duration), MidpointRounding.ToEven);

    protected override int Subtract(int a, int b) => a - b;
}
