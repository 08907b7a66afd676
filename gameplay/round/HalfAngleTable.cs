using Engine;

namespace Client.Gameplay;

/// <summary>
/// The sines and cosines of the half angles of every node, axis and byte of the 3-byte joint coding.
/// A 3-byte axis takes one of 256 angles, so decoding a pose record needs no trigonometry at all.
/// Sine and cosine of one angle sit side by side, so a lookup touches one cache line.
/// </summary>
internal sealed class HalfAngleTable
{
    const int NodeCount = 17;

    // [2i] the sine, [2i + 1] the cosine of entry i = (node × 3 + axis) × 256 + byte.
    readonly float[] _sinCos = new float[NodeCount * 3 * 256 * 2];

    public HalfAngleTable(Vector3[] min, Vector3[] step)
    {
        for (int node = 0; node < NodeCount; node++)
            for (int axis = 0; axis < 3; axis++)
                for (int b = 0; b < 256; b++)
                {
                    float angle = min[node][axis] + step[node][axis] * b;
                    (float sin, float cos) = MathF.SinCos(angle * Mathf.Deg2Rad * 0.5f);
                    int i = Index(node, axis, b);
                    _sinCos[2 * i] = sin;
                    _sinCos[2 * i + 1] = cos;
                }
    }

    static int Index(int node, int axis, int b) => ((node * 3 + axis) << 8) + b;

    /// <summary>The rotation of node <paramref name="node"/> whose three axes hold the bytes bx, by, bz.</summary>
    public Quaternion Rotation(int node, byte bx, byte by, byte bz)
    {
        int ix = 2 * Index(node, 0, bx), iy = 2 * Index(node, 1, by), iz = 2 * Index(node, 2, bz);
        float[] t = _sinCos;
        return DataCompressUtils.Compose(t[ix], t[ix + 1], t[iy], t[iy + 1], t[iz], t[iz + 1]);
    }
}
