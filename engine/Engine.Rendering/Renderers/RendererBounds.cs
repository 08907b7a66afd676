/*
 * Finds the world box of a local box from its centre and half sizes, without transforming eight
 * corners.
 */
namespace Engine;

/// <summary>Bounds arithmetic the renderers share.</summary>
public static class RendererBounds
{
    /// <summary>The axis-aligned box around <paramref name="local"/> after <paramref name="matrix"/>.</summary>
    public static Bounds Transform(Bounds local, Matrix4x4 matrix)
    {
        Vector3 center = matrix.MultiplyPoint3x4(local.center);
        Vector3 e = local.extents;
        // Absolute values add up the farthest reach on each axis: half sizes (1, 2, 0) turned 90
        // degrees about z become (2, 1, 0).
        var extents = new Vector3(
            MathF.Abs(matrix.m00) * e.x + MathF.Abs(matrix.m01) * e.y + MathF.Abs(matrix.m02) * e.z,
            MathF.Abs(matrix.m10) * e.x + MathF.Abs(matrix.m11) * e.y + MathF.Abs(matrix.m12) * e.z,
            MathF.Abs(matrix.m20) * e.x + MathF.Abs(matrix.m21) * e.y + MathF.Abs(matrix.m22) * e.z);
        // Bounds takes the full size, hence the doubling.
        return new Bounds(center, extents * 2f);
    }
}
