using Platform.Tweening;

namespace Client.Foundation;

/// <summary>The 64-bit property on the tween configuration.</summary>
public static class LongTweenConfigExtensions
{
    /// <summary>Adds a <see cref="LongTweenProperty"/> and returns the configuration, so that calls chain.</summary>
    public static TweenConfig longProp(this TweenConfig config, string propertyName, long endValue, bool isRelative = false) =>
        config.AddProperty(new LongTweenProperty(propertyName, endValue, isRelative));
}
