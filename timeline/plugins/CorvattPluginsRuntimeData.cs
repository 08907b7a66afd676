using Corvatt;

namespace VornTimeline.Core.Plugins;

/// <summary>One property plugin: the kind of value, the tag of new tweens, how the value is written and read, and its hooks.</summary>
public class CorvattPluginsRuntimeData
{
    /// <summary>Run on every tween <see cref="DefaultCorvattPlugins.CreateTweenNew"/> makes for the plugin, after its defaults are set.</summary>
    public Action<Tween>? create;
    /// <summary>Run on an item's tween at each build of its timeline, after set-up and before it joins the sequence.</summary>
    public Action<Tween>? Init;
    public PropertyType property;
    public TweenType tweenType;

    /// <summary>Writes the tween's current value to its target.</summary>
    public Action<ReusableTween>? setter { get; set; }

    /// <summary>Reads the property's present value from the tween's target.</summary>
    public Func<ReusableTween, ValueContainer>? getter { get; set; }
}
