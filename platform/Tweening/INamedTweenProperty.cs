namespace Platform.Tweening;

/// <summary>A tween property that animates a member of the target found by its name.</summary>
public interface INamedTweenProperty
{
    string propertyName { get; set; }
}
