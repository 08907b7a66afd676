namespace Corvatt;

/// <summary>The eases whose curve takes a strength and a period.</summary>
public enum ParametricEase
{
    None = 0,
    Overshoot = 5,
    Bounce = 7,
    Elastic = 11,
    BounceExact = 12,
}
