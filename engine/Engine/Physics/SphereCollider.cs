/*
 * Tests rays against a sphere whose world centre and radius are worked out from the transform on
 * each read, so bounds and Raycast follow the object without a refresh.
 */
namespace Engine;

/// <summary>A sphere given by its centre in local space and its radius, scaled by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    public Vector3 worldCenter => transform.TransformPoint(center);

    public float worldRadius
    {
        get
        {
            Vector3 s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
        }
    }

    public override Bounds bounds => new(worldCenter, Vector3.one * (2f * worldRadius));

    public override bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        Vector3 c = worldCenter;
        float r = worldRadius;
        Vector3 toOrigin = ray.origin - c;
        float b = Vector3.Dot(toOrigin, ray.direction);
        float q = toOrigin.sqrMagnitude - r * r;
        // Zero or less means the ray starts on or inside the sphere, which counts as a miss.
        if (q <= 0f) return false;
        float discriminant = b * b - q;
        if (discriminant < 0f) return false;
        // The nearer root, for a unit direction: 5 units out and facing a radius of 1, b = -5 and
        // q = 24 give t = 4.
        float t = -b - MathF.Sqrt(discriminant);
        if (t < 0f || t > maxDistance) return false;
        Vector3 point = ray.GetPoint(t);
        hitInfo = Hit(point, point - c, t);
        return true;
    }
}
