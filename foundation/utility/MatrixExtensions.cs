using Engine;

namespace Client.Foundation;

/// <summary>Read-only decomposition of a transform matrix (axes in columns 0 to 2, translation in column 3).</summary>
public static class MatrixExtensions
{
    public static Vector3 ExtractPosition(this Matrix4x4 m) => new(m.m03, m.m13, m.m23);

    /// <summary>The look rotation of column 2 as forward with column 1 as up.</summary>
    public static Quaternion ExtractRotation(this Matrix4x4 m) =>
        Quaternion.LookRotation(new Vector3(m.m02, m.m12, m.m22), new Vector3(m.m01, m.m11, m.m21));

    /// <summary>The lengths of columns 0, 1 and 2, each over all four rows.</summary>
    public static Vector3 ExtractScale(this Matrix4x4 m) => new(
        MathF.Sqrt(m.m00 * m.m00 + m.m10 * m.m10 + m.m20 * m.m20 + m.m30 * m.m30),
        MathF.Sqrt(m.m01 * m.m01 + m.m11 * m.m11 + m.m21 * m.m21 + m.m31 * m.m31),
        MathF.Sqrt(m.m02 * m.m02 + m.m12 * m.m12 + m.m22 * m.m22 + m.m32 * m.m32));
}
