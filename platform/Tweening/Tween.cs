using Engine;

namespace Platform.Tweening;

/// <summary>
/// One running animation of a target over a duration. Made from a <see cref="TweenConfig"/> and
/// stepped by a <see cref="TweenRunner"/>; a tween whose engine-object target is destroyed stops
/// without completing.
/// </summary>
public sealed class Tween
{
    /// <summary>Durations are at least this long, so that eases never divide by zero.</summary>
    public const float MinimumDuration = 0.0001f;

    readonly List<TweenProperty> _properties;
    float _delayLeft;
    bool _prepared;

    public Tween(object target, float duration, TweenConfig config)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(config);
        this.target = target;
        this.duration = MathF.Max(duration, MinimumDuration);
        easeFunction = config.easeFunction ?? Easing.Get(Easing.DefaultEaseType);
        preciseEaseFunction = config.preciseEaseFunction ?? Easing.GetPrecise(Easing.DefaultEaseType);
        isFrom = config.isFrom;
        useUnscaledTime = config.useUnscaledTime;
        tag = config.tag;
        onUpdate = config.onUpdate;
        onComplete = config.onComplete;
        _delayLeft = config.delay;
        _properties = new List<TweenProperty>(config.tweenProperties.Count);
        foreach (TweenProperty template in config.tweenProperties)
        {
            TweenProperty property = template.TakeFor(this);
            property.init(this);
            if (property.validateTarget(target)) _properties.Add(property);
        }
    }

    public object target { get; }
    public float duration { get; }
    public EaseFunction easeFunction { get; }
    public PreciseEaseFunction preciseEaseFunction { get; }
    public bool isFrom { get; }
    public bool useUnscaledTime { get; }
    public string? tag { get; }
    public Action<Tween>? onUpdate { get; }
    public Action<Tween>? onComplete { get; }
    public TweenState state { get; private set; }

    /// <summary>Seconds since the start (after the delay), at most <see cref="duration"/>.</summary>
    public float totalElapsedTime { get; private set; }

    /// <summary>The properties that accepted the target.</summary>
    public IReadOnlyList<TweenProperty> properties => _properties;

    public bool isAlive => state is TweenState.Running or TweenState.Paused;

    public void Pause()
    {
        if (state == TweenState.Running) state = TweenState.Paused;
    }

    public void Play()
    {
        if (state == TweenState.Paused) state = TweenState.Running;
    }

    /// <summary>Stops at once, where it stands, without the completion callback.</summary>
    public void Kill()
    {
        if (isAlive) state = TweenState.Killed;
    }

    /// <summary>Jumps to the end: the end values are written, then the update and completion callbacks run.</summary>
    public void Complete()
    {
        if (!isAlive) return;
        _delayLeft = 0f;
        Advance(duration);
    }

    /// <summary>Moves by one frame; false once the tween is over and can be dropped.</summary>
    public bool Step(float scaledDelta, float unscaledDelta)
    {
        if (state == TweenState.Paused) return true;
        if (state != TweenState.Running) return false;
        float delta = useUnscaledTime ? unscaledDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f) return true;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        Advance(delta);
        return isAlive;
    }

    void Advance(float delta)
    {
        if (target is EngineObject engineObject && !engineObject.IsAlive())
        {
            state = TweenState.Killed;
            return;
        }
        if (!_prepared)
        {
            _prepared = true;
            for (int i = 0; i < _properties.Count; i++) _properties[i].prepareForUse();
        }
        totalElapsedTime = MathF.Min(totalElapsedTime + delta, duration);
        for (int i = 0; i < _properties.Count; i++) _properties[i].tick(totalElapsedTime);
        onUpdate?.Invoke(this);
        if (totalElapsedTime >= duration && isAlive)
        {
            state = TweenState.Complete;
            onComplete?.Invoke(this);
        }
    }
}
