using Engine;

namespace Client.Effects.Stadium;

/// <summary>A cubic Bézier curve through four points, evaluated for any t (no clamping).</summary>
public sealed class LineBezier : ILineBase
{
    public Vector3 _p0, _p1, _p2, _p3;

    public LineBezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
        _p3 = p3;
    }

    public Vector3 GetValue(float t)
    {
        float u = 1f - t;
        return _p0 * (u * u * u) + _p1 * (3f * t * u * u) + _p2 * (3f * t * t * u) + _p3 * (t * t * t);
    }
}
