namespace Corvatt;

/// <summary>A tween's tag, whether it starts from the property's current value, and its start and end values.</summary>
[Serializable]
public struct ValueContainerStartEnd
{
    public TweenType tweenType;
    public bool startFromCurrent;
    public ValueContainer startValue;
    public ValueContainer endValue;
}
