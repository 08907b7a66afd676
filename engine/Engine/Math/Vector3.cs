/*
 * Holds three floats with the vector arithmetic, interpolation and angle helpers built on them.
 * Operations return new values, except Set, the parameterless Normalize, the indexer's setter and
 * direct field writes, which change the instance. Most helpers reduce to Dot, Cross and
 * sqrMagnitude, and those that divide by a length first deal with vectors too short to have a
 * direction. There are two notions of equality: the == operator allows a small distance, while
 * Equals and GetHashCode are exact.
 */
namespace Engine;

public struct Vector3 : IEquatable<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
    public Vector3(float x, float y) { this.x = x; this.y = y; z = 0f; }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException(nameof(index)) };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException(nameof(index));
            }
        }
    }

    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    /// <summary>The unit vector, or zero for a vector shorter than 1e-5.</summary>
    public readonly Vector3 normalized
    {
        get
        {
            float m = magnitude;
            // The threshold avoids dividing by zero or by a length so small that the direction is
            // mostly rounding noise. Callers that need a direction must be ready for zero.
            return m > 1e-5f ? new Vector3(x / m, y / m, z / m) : zero;
        }
    }

    public void Set(float newX, float newY, float newZ) { x = newX; y = newY; z = newZ; }
    public void Normalize() => this = normalized;
    public static Vector3 Normalize(Vector3 v) => v.normalized;

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// The result is at right angles to both inputs, and swapping them flips its sign: right with
    /// up gives forward, up with right gives back.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b)
        => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).sqrMagnitude;
    public static float Magnitude(Vector3 v) => v.magnitude;
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// A t outside 0..1 continues along the line: from 0 to 10, t 1.5 gives 15.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
        => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 d = target - current;
        float m = d.magnitude;
        // Returning the target itself when it is within reach prevents overshooting and makes
        // arrival exact. From 0 towards 10 along x, a step of 3 gives 3 and a step of 12 gives 10.
        // The zero test matters for a negative step, where the first test fails and d / m would be
        // 0 / 0.
        return m <= maxDistanceDelta || m == 0f ? target : current + d / m * maxDistanceDelta;
    }
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = Dot(onNormal, onNormal);
        // Dividing by the squared length lets onNormal have any length: (3,4,0) onto (2,0,0) is 6
        // / 4 times the normal, or (3,0,0). A zero normal gives zero, so ProjectOnPlane then
        // returns its vector unchanged.
        return sqr < float.Epsilon ? zero : onNormal * (Dot(vector, onNormal) / sqr);
    }
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);
    /// <summary>
    /// The normal must have unit length, as it is not normalized here: (1,-1,0) against (0,1,0)
    /// gives (1,1,0).
    /// </summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => -2f * Dot(normal, direction) * normal + direction;

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the quotient just past 1 or -1, where Acos returns NaN, hence the
        // clamp.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Turns <paramref name="a"/> toward <paramref name="b"/> along the great circle by the share
    /// <paramref name="t"/> (clamped to 0..1) of the angle between them, its length going linearly from
    /// one to the other. Opposite directions turn about an axis at right angles to them; a vector
    /// shorter than 1e-5 makes it a straight blend.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        float la = a.magnitude, lb = b.magnitude;
        // Too short a vector has no usable direction to turn from or to.
        if (la < 1e-5f || lb < 1e-5f) return a + (b - a) * t;
        Vector3 na = a / la, nb = b / lb;
        float cos = Mathf.Clamp(Dot(na, nb), -1f, 1f);
        // Removes from nb its part along na. What is left lies in the plane of the turn, at right
        // angles to na, and its length is the sine of the angle between them.
        Vector3 across = nb - na * cos;
        if (across.sqrMagnitude < 1e-12f)
        {
            // The directions practically coincide, so there is nothing to turn and only the length
            // changes.
            if (cos > 0f) return na * (la + (lb - la) * t);
            // Opposite directions define no plane of turning, so one is picked. The cross product
            // needs a helper axis not parallel to na: right normally, up when na lies close to the
            // x axis. For na (1,0,0) this gives (0,0,1).
            across = Cross(na, MathF.Abs(na.x) < 0.9f ? right : up);
        }
        across = across.normalized;
        float angle = MathF.Acos(cos) * t;
        // na and across form a right-angled unit pair, so this walks an arc between the directions
        // while the length blends separately. From (1,0,0) to (0,3,0) at t 0.5 the angle is 45
        // degrees and the length 2, about (1.41,1.41,0).
        return (na * MathF.Cos(angle) + across * MathF.Sin(angle)) * (la + (lb - la) * t);
    }

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        Vector3 c = Cross(from, to);
        // The sign tells which way the turn goes about the axis: right to up is 90 about forward
        // and -90 about back. A zero dot product, as for parallel vectors, keeps the angle
        // positive.
        return Dot(axis, c) < 0f ? -angle : angle;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Equal while the squared distance is below 1e-10.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Exact by component, unlike ==, so two vectors can satisfy == and still be different
    /// dictionary keys. A tolerance here would break the rule that equal values share a hash code.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2})");
}
