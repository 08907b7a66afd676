namespace Engine;

/// <summary>A box given by its centre and size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.one;

    public override Bounds bounds
    {
        get
        {
            Matrix4x4 toWorld = transform.localToWorldMatrix;
            Vector3 half = size * 0.5f;
            var result = new Bounds(toWorld.MultiplyPoint3x4(center), Vector3.zero);
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -half.x : half.x, (i & 2) == 0 ? -half.y : half.y, (i & 4) == 0 ? -half.z : half.z);
                result.Encapsulate(toWorld.MultiplyPoint3x4(center + corner));
            }
            return result;
        }
    }

    public override bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        Matrix4x4 toLocal = transform.worldToLocalMatrix;
        // In local space the ray keeps its parameter: a point t along the world ray maps to t along this one.
        Vector3 origin = toLocal.MultiplyPoint3x4(ray.origin) - center;
        Vector3 direction = toLocal.MultiplyVector(ray.direction);
        Vector3 half = size * 0.5f;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], h = MathF.Abs(half[axis]);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > enter) { enter = t1; enterAxis = axis; enterSign = sign; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        var localNormal = Vector3.zero;
        localNormal[enterAxis] = enterSign;
        // Normals go to world space by the inverse transpose, so they stay normal under non-uniform scale.
        Vector3 normal = toLocal.transpose.MultiplyVector(localNormal);
        hitInfo = Hit(ray.GetPoint(enter), normal, enter);
        return true;
    }
}
