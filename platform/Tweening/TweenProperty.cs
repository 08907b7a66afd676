namespace Platform.Tweening;

/// <summary>
/// A plug-in that animates one value of a tween's target. The tween asks <see cref="validateTarget"/>
/// once when it is made (a refused property is left out), calls <see cref="prepareForUse"/> when it
/// starts, and <see cref="tick"/> at every update with the time elapsed since the start.
/// </summary>
public abstract class TweenProperty
{
    protected TweenProperty(bool isRelative) => this.isRelative = isRelative;

    /// <summary>The tween this property belongs to; none until it is added to one.</summary>
    public Tween? ownerTween { get; private set; }

    /// <summary>Whether the end value is a change added to the start rather than a target.</summary>
    public bool isRelative { get; protected set; }

    /// <summary>The owner's ease; linear before the property belongs to a tween.</summary>
    protected EaseFunction easeFunction => ownerTween?.easeFunction ?? Easing.Linear;

    /// <summary>The owner's ease in double precision; linear before the property belongs to a tween.</summary>
    protected PreciseEaseFunction preciseEaseFunction => ownerTween?.preciseEaseFunction ?? Easing.Linear;

    /// <summary>
    /// A property for a further tween made from the same configuration: a copy, so that each tween
    /// keeps its own start values and setter.
    /// </summary>
    internal TweenProperty TakeFor(Tween owner) => ownerTween == null || ownerTween == owner ? this : (TweenProperty)MemberwiseClone();

    /// <summary>Binds the property to its tween; called once, before <see cref="validateTarget"/>.</summary>
    public virtual void init(Tween owner) => ownerTween = owner;

    /// <summary>Whether this property can animate <paramref name="target"/>.</summary>
    public abstract bool validateTarget(object target);

    /// <summary>Captures the start value; called at every start of the tween.</summary>
    public abstract void prepareForUse();

    /// <summary>Writes the value at <paramref name="totalElapsedTime"/> seconds since the start.</summary>
    public abstract void tick(float totalElapsedTime);
}
