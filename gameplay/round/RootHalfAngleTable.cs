using Engine;

namespace Client.Gameplay;

/// <summary>
/// Half-angle sines and cosines of the 16-bit root angles (one unit a fixed fraction of a degree). Root
/// rotations are written wrapped to half a turn either way, so that range is tabled once and anything
/// outside it is computed as it comes.
/// </summary>
internal sealed class RootHalfAngleTable
{
    readonly float _degreesPerUnit;
    readonly int _limit;

    // [2(v + limit)] the sine, [2(v + limit) + 1] the cosine of value v.
    readonly float[] _sinCos;

    public RootHalfAngleTable(float degreesPerUnit)
    {
        _degreesPerUnit = degreesPerUnit;
        _limit = (int)MathF.Ceiling(180f / degreesPerUnit);
        _sinCos = new float[2 * (2 * _limit + 1)];
        for (int v = -_limit; v <= _limit; v++)
        {
            (float sin, float cos) = Compute(v);
            _sinCos[2 * (v + _limit)] = sin;
            _sinCos[2 * (v + _limit) + 1] = cos;
        }
    }

    public (float Sin, float Cos) Of(short value)
    {
        int i = value + _limit;
        if ((uint)i > (uint)(2 * _limit)) return Compute(value);
        return (_sinCos[2 * i], _sinCos[2 * i + 1]);
    }

    // The same expression as the decoder's Euler conversion of the scaled value, so tabled and computed agree bit for bit.
    (float Sin, float Cos) Compute(int value)
    {
        float degrees = _degreesPerUnit * value;
        return MathF.SinCos(degrees * Mathf.Deg2Rad * 0.5f);
    }
}
