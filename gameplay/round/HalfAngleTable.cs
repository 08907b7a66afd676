using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// The half-angle sines and cosines of every node, axis and byte of the 3-byte joint coding, laid out so
/// that one rotation is a handful of vector operations. A 3-byte axis takes one of 256 angles, so decoding
/// a pose record needs no trigonometry at all.
/// </summary>
internal sealed class HalfAngleTable
{
    const int NodeCount = 17;

    // Per node and byte (index node × 256 + byte): x as (sx, cx, sx, cx), y as (cy, sy, −sy, cy), so that
    // their product is qy · qx; z as the pair (cz, cz, cz, cz), (sz, −sz, sz, −sz) at 2i and 2i + 1.
    readonly Vector128<float>[] _x = new Vector128<float>[NodeCount * 256];
    readonly Vector128<float>[] _y = new Vector128<float>[NodeCount * 256];
    readonly Vector128<float>[] _z = new Vector128<float>[NodeCount * 256 * 2];

    public HalfAngleTable(Vector3[] min, Vector3[] step)
    {
        for (int node = 0; node < NodeCount; node++)
            for (int b = 0; b < 256; b++)
            {
                int i = (node << 8) + b;
                (float sx, float cx) = HalfAngle(min[node].x + step[node].x * b);
                (float sy, float cy) = HalfAngle(min[node].y + step[node].y * b);
                (float sz, float cz) = HalfAngle(min[node].z + step[node].z * b);
                _x[i] = Vector128.Create(sx, cx, sx, cx);
                _y[i] = Vector128.Create(cy, sy, -sy, cy);
                _z[2 * i] = Vector128.Create(cz);
                _z[2 * i + 1] = Vector128.Create(sz, -sz, sz, -sz);
            }
    }

    static (float Sin, float Cos) HalfAngle(float degrees) => MathF.SinCos(degrees * Mathf.Deg2Rad * 0.5f);

    /// <summary>
    /// The rotation of node <paramref name="node"/> whose three axes hold the bytes bx, by, bz: qy · qx · qz,
    /// the same products and sums as <see cref="DataCompressUtils.Compose"/>, four lanes at a time.
    /// </summary>
    public Quaternion Rotation(int node, byte bx, byte by, byte bz)
    {
        int i = node << 8;
        Vector128<float> yx = _y[i + by] * _x[i + bx];
        Vector128<float> swapped = Vector128.Shuffle(yx, Vector128.Create(1, 0, 3, 2));
        int z = 2 * (i + bz);
        return Unsafe.BitCast<Vector128<float>, Quaternion>(yx * _z[z] + swapped * _z[z + 1]);
    }
}
