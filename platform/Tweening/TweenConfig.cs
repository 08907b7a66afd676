namespace Platform.Tweening;

/// <summary>What a tween animates and how: its properties, ease, delay, direction, tag and callbacks. Calls chain.</summary>
public sealed class TweenConfig
{
    public readonly List<TweenProperty> tweenProperties = new(2);

    public EaseFunction? easeFunction { get; private set; }

    /// <summary>The same ease in double precision, for whole-number properties; none until an ease is chosen.</summary>
    public PreciseEaseFunction? preciseEaseFunction { get; private set; }

    public float delay { get; private set; }
    public bool isFrom { get; private set; }
    public bool useUnscaledTime { get; private set; }
    public string? tag { get; private set; }
    public Action<Tween>? onUpdate { get; private set; }
    public Action<Tween>? onComplete { get; private set; }

    public TweenConfig AddProperty(TweenProperty property)
    {
        ArgumentNullException.ThrowIfNull(property);
        tweenProperties.Add(property);
        return this;
    }

    public TweenConfig floatProp(string propertyName, float endValue, bool isRelative = false) =>
        AddProperty(new FloatTweenProperty(propertyName, endValue, isRelative));

    public TweenConfig intProp(string propertyName, int endValue, bool isRelative = false) =>
        AddProperty(new IntTweenProperty(propertyName, endValue, isRelative));

    public TweenConfig vector2Prop(string propertyName, Engine.Vector2 endValue, bool isRelative = false) =>
        AddProperty(new Vector2TweenProperty(propertyName, endValue, isRelative));

    public TweenConfig vector3Prop(string propertyName, Engine.Vector3 endValue, bool isRelative = false) =>
        AddProperty(new Vector3TweenProperty(propertyName, endValue, isRelative));

    public TweenConfig colorProp(string propertyName, Engine.Color endValue, bool isRelative = false) =>
        AddProperty(new ColorTweenProperty(propertyName, endValue, isRelative));

    /// <summary>Animates a float that the caller reads and writes itself (a material value, for one).</summary>
    public TweenConfig valueProp(Func<float> getter, Action<float> setter, float endValue, bool isRelative = false) =>
        AddProperty(new ValueTweenProperty(getter, setter, endValue, isRelative));

    /// <summary>Animates the float shader property <paramref name="propertyName"/> of a material target.</summary>
    public TweenConfig materialFloat(string propertyName, float endValue, bool isRelative = false) =>
        AddProperty(new MaterialFloatTweenProperty(propertyName, endValue, isRelative));

    public TweenConfig SetEaseType(EaseType easeType)
    {
        easeFunction = Easing.Get(easeType);
        preciseEaseFunction = Easing.GetPrecise(easeType);
        return this;
    }

    /// <summary>A curve of the caller's own; it runs in single precision, whole-number properties included.</summary>
    public TweenConfig SetEaseFunction(EaseFunction ease)
    {
        ArgumentNullException.ThrowIfNull(ease);
        easeFunction = ease;
        preciseEaseFunction = (t, b, c, d) => ease((float)t, (float)b, (float)c, (float)d);
        return this;
    }

    /// <summary>Seconds to wait before the tween starts.</summary>
    public TweenConfig SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Runs from the given values to the target's current ones.</summary>
    public TweenConfig SetIsFrom(bool from = true)
    {
        isFrom = from;
        return this;
    }

    /// <summary>Steps with real time, unaffected by the game's time scale.</summary>
    public TweenConfig SetUseUnscaledTime(bool unscaled = true)
    {
        useUnscaledTime = unscaled;
        return this;
    }

    /// <summary>A tag to find or stop the tween by.</summary>
    public TweenConfig SetTag(string? value)
    {
        tag = value;
        return this;
    }

    public TweenConfig OnUpdate(Action<Tween> callback)
    {
        onUpdate = callback;
        return this;
    }

    public TweenConfig OnComplete(Action<Tween> callback)
    {
        onComplete = callback;
        return this;
    }
}
