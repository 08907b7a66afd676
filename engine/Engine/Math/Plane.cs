/*
 * Answers distance, side and ray queries against a plane whose normal is normalised by the
 * constructors and the setter, which is what makes GetDistanceToPoint a true signed length.
 */
namespace Engine;

/// <summary>Plane of points p with Dot(normal, p) + distance = 0.</summary>
public struct Plane
{
    Vector3 _normal;

    public float distance;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        _normal = inNormal.normalized;
        distance = -Vector3.Dot(_normal, inPoint);
    }

    /// <summary>
    /// d counts along the unit normal; it is not rescaled with inNormal.
    /// </summary>
    public Plane(Vector3 inNormal, float d)
    {
        _normal = inNormal.normalized;
        distance = d;
    }

    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        // Swapping two of the points flips the normal.
        _normal = Vector3.Cross(b - a, c - a).normalized;
        distance = -Vector3.Dot(_normal, a);
    }

    public Vector3 normal { readonly get => _normal; set => _normal = value.normalized; }

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(_normal, point) + distance;
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;
    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - _normal * GetDistanceToPoint(point);

    /// <summary>Distance along the ray to the plane; false when parallel or behind the origin.</summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float vdot = Vector3.Dot(ray.direction, _normal);
        // For the plane y = 3, distance is -3. A ray from (0, 5, 0) straight down has ndot -2 and
        // vdot -1, so enter is 2.
        float ndot = -Vector3.Dot(ray.origin, _normal) - distance;
        if (MathF.Abs(vdot) < 1e-12f) { enter = 0f; return false; }
        enter = ndot / vdot;
        return enter > 0f;
    }
}
