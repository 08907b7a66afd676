/*
 * Answers ray queries by a linear scan over one static list of colliders. The Collider constructor
 * puts each one in through Add. Destroyed ones leave the list only when a Raycast meets them, or
 * on Reset.
 */
namespace Engine;

/// <summary>Ray queries over the colliders that take part (enabled, on objects active in a scene).</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 1 << 2;

    static readonly List<Collider> Colliders = new();

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hitInfo = default;
        bool found = false;
        float nearest = maxDistance;
        // Backwards, so RemoveAt shifts only entries already visited.
        for (int i = Colliders.Count - 1; i >= 0; i--)
        {
            Collider c = Colliders[i];
            if (c.destroyed)
            {
                Colliders.RemoveAt(i);
                continue;
            }
            // TakesPart comes first because it confirms the collider is attached before its layer
            // is read; layer 3 tests mask bit 8.
            if (!c.TakesPart || (layerMask & (1 << c.sceneObject.layer)) == 0) continue;
            // The shrinking limit rejects farther shapes early. The first hit may lie exactly at
            // maxDistance; later ones must be strictly nearer, so of two hits at 5 the collider
            // added last wins.
            if (c.Raycast(ray, out RaycastHit hit, nearest) && (!found || hit.distance < nearest))
            {
                hitInfo = hit;
                nearest = hit.distance;
                found = true;
            }
        }
        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Raycast(ray, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask);

    /// <summary>
    /// Runs during construction, before the collider can be attached, so it must not touch the
    /// scene object.
    /// </summary>
    internal static void Add(Collider collider) => Colliders.Add(collider);

    internal static void Reset() => Colliders.Clear();
}
