namespace Platform.Tweening;

/// <summary>Animates a 32-bit integer property; each value is the eased value rounded to the nearest whole number.</summary>
public sealed class IntTweenProperty : NamedTweenProperty<int>
{
    public IntTweenProperty(string propertyName, int endValue, bool isRelative = false)
        : base(propertyName, endValue, isRelative)
    {
    }

    protected override int ValueAt(float elapsed, float duration) =>
        (int)Math.Round((double)easeFunction(elapsed, _startValue, _diffValue, duration));

    protected override int Subtract(int a, int b) => a - b;
}
