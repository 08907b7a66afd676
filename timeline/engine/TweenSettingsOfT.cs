namespace Corvatt;

/// <summary>Timing and easing with the start and end values of one kind, as a new tween is made from.</summary>
[Serializable]
public struct TweenSettings<T> where T : struct
{
    public bool startFromCurrent;
    public T startValue;
    public T endValue;
    public TweenSettings settings;

    public TweenSettings(T endValue, TweenSettings settings)
    {
        startFromCurrent = true;
        startValue = default;
        this.endValue = endValue;
        this.settings = settings;
    }

    public TweenSettings(T startValue, T endValue, TweenSettings settings)
    {
        startFromCurrent = false;
        this.startValue = startValue;
        this.endValue = endValue;
        this.settings = settings;
    }
}
