namespace Engine.UI;

/// <summary>
/// Inverts a rectangle's placement for mapping points into its plane. A matrix with a flat normal
/// axis (z scale 0 somewhere up the chain) has no inverse, yet its x and y axes still span the plane:
/// the normal axis is replaced by their unit cross product, which maps points of the plane exactly.
/// </summary>
static class PlanarInverse
{
    public static bool TryInvert(in Matrix4x4 m, out Matrix4x4 inverse)
    {
        inverse = m.inverse;
        if (inverse != Matrix4x4.zero) return true;
        Vector3 normal = Vector3.Cross(m.GetColumn(0), m.GetColumn(1));
        if (normal.sqrMagnitude == 0f) return false;
        Matrix4x4 planar = m;
        Vector3 unit = normal.normalized;
        planar.SetColumn(2, new Vector4(unit.x, unit.y, unit.z, 0f));
        inverse = planar.inverse;
        return inverse != Matrix4x4.zero;
    }
}
