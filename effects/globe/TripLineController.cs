using Engine;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// A trip line of the globe: an arc between two geographic coordinates on the child "Line"'s line
/// renderer, grown or hidden with a tween of <see cref="visiblePercent"/>. Main thread only.
/// </summary>
public sealed class TripLineController : Behaviour
{
    public const string LineChild = "Line";

    /// <summary>Two per cent above the earth's radius.</summary>
    const float BaseRadius = 6498.42f;

    public List<Vector3> _subPoints = new();
    public LineRenderer? _lr;
    float _visiblePercent;

    /// <summary>The share of the arc shown; a value below 0 shows none, above 1 all of it.</summary>
    public float visiblePercent
    {
        get => _visiblePercent;
        set
        {
            _visiblePercent = value;
            if (_lr.IsAlive()) TripArc.Show(_lr!, _subPoints, value);
        }
    }

    /// <summary>Builds the arc between two coordinates in degrees; nothing shows until <see cref="visiblePercent"/> is written.</summary>
    public void InitLine(Vector2 start, Vector2 end)
    {
        Vector3 a = EarthCalculator.GeoCoordinateToPos(start, 1f), b = EarthCalculator.GeoCoordinateToPos(end, 1f);
        _subPoints = new List<Vector3>();
        TripArc.Build(_subPoints, a, b, BaseRadius);
        _lr = transform.Find(LineChild)?.GetComponent<LineRenderer>();
    }

    public void GrowLine(float delay, float time) => TweenTo(1f, delay, time);

    public void HideLine(float delay, float time) => TweenTo(0f, delay, time);

    void TweenTo(float end, float delay, float time) =>
        TweenHost.to(this, time, new TweenConfig().valueProp(() => visiblePercent, v => visiblePercent = v, end).SetDelay(delay).SetEaseType(EaseType.SineOut));

    protected override void OnDestroy() => TweenHost.StopByTarget(this);
}
