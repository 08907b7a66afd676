using Engine;

namespace Client.Effects.Stadium;

/// <summary>A straight line from p0 to p1 lifted by half a sine wave of height offset; p1 from t = 1 on, extrapolated below 0.</summary>
public sealed class LineSin : ILineBase
{
    public Vector3 _p0, _p1;
    public float _offset;

    public LineSin(Vector3 p0, Vector3 p1, float offset)
    {
        _p0 = p0;
        _p1 = p1;
        _offset = offset;
    }

    public Vector3 GetValue(float t)
    {
        if (t >= 1f) return _p1;
        return _p0 + (_p1 - _p0) * t + new Vector3(0f, MathF.Sin(MathF.PI * t) * _offset, 0f);
    }
}
