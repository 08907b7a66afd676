/*
 * Represents rotations as quaternions and converts them to and from Euler angles, angle and axis,
 * direction vectors and basis axes. Most operations assume unit length, so the blending and
 * conversion methods normalise their results, and degenerate input mostly falls back to identity.
 * A quaternion and its negation describe the same rotation, which is why Angle and the blends look
 * at the sign of the dot product. LookRotation ends in FromBasis, RotateTowards joins Angle with
 * SlerpUnclamped, and reading Euler angles goes through Matrix4x4.Rotate.
 */
namespace Engine;

/// <summary>
/// Rotation quaternion. Euler angles (x, y, z) in degrees compose as qy · qx · qz: about z first, then x, then y.
/// Blending is normalised linear interpolation.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    /// <summary>
    /// The default value of the struct is all zeros, which is no rotation at all; start from
    /// identity instead.
    /// </summary>
    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get => index switch { 0 => x, 1 => y, 2 => z, 3 => w, _ => throw new IndexOutOfRangeException(nameof(index)) };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException(nameof(index));
            }
        }
    }

    public void Set(float newX, float newY, float newZ, float newW) { x = newX; y = newY; z = newZ; w = newW; }

    public readonly Quaternion normalized => Normalize(this);

    public static Quaternion Normalize(Quaternion q)
    {
        float m = MathF.Sqrt(Dot(q, q));
        // A length near zero holds no direction to keep, and dividing by it would give huge or NaN
        // components.
        return m < Mathf.Epsilon ? identity : new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
    }

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEuler(this);
        set => this = Euler(value);
    }

    public static Quaternion Euler(float x, float y, float z)
    {
        // A quaternion stores the sine and cosine of half the angle: 90° about y gives y = w =
        // 0.7071.
        float hx = x * Mathf.Deg2Rad * 0.5f, hy = y * Mathf.Deg2Rad * 0.5f, hz = z * Mathf.Deg2Rad * 0.5f;
        var qx = new Quaternion(MathF.Sin(hx), 0f, 0f, MathF.Cos(hx));
        var qy = new Quaternion(0f, MathF.Sin(hy), 0f, MathF.Cos(hy));
        var qz = new Quaternion(0f, 0f, MathF.Sin(hz), MathF.Cos(hz));
        // The right-hand factor acts first. ToEuler takes its angles from this exact order, so the
        // two must change together.
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 n = axis.normalized;
        if (n.sqrMagnitude == 0f) return identity;
        float half = angle * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        // Negating all four components keeps the rotation but makes w non-negative, which limits
        // the angle to 180°. 270° about +y comes back as 90° about -y.
        if (q.w < 0f) q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        // Near zero rotation the sine of the half angle vanishes and the axis is undefined, so any
        // unit vector serves.
        axis = s < 1e-6f ? Vector3.right : new Vector3(q.x / s, q.y / s, q.z / s);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>Rotation whose forward (+z) is <paramref name="forward"/> and whose up leans toward <paramref name="upwards"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.normalized;
        if (f.sqrMagnitude == 0f) return identity;
        // The operand order matters: up × forward gives +x for the default axes, and the reverse
        // would mirror the basis.
        Vector3 r = Vector3.Cross(upwards, f).normalized;
        if (r.sqrMagnitude == 0f)
        {
            // Up parallel to forward: any right vector perpendicular to forward will do.
            r = Vector3.Cross(MathF.Abs(f.y) < 0.999f ? Vector3.up : Vector3.right, f).normalized;
        }
        // f and r are already unit length and perpendicular, so this needs no normalising. It
        // replaces upwards, which may have leaned toward forward.
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    /// <summary>Quaternion of the rotation matrix whose columns are the given orthonormal axes.</summary>
    public static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.x, m01 = up.x, m02 = forward.x;
        float m10 = right.y, m11 = up.y, m12 = forward.y;
        float m20 = right.z, m21 = up.z, m22 = forward.z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        // Each branch computes one component from the diagonal and the others by dividing by s,
        // four times that component. The choice avoids a small divisor. A half turn about y has
        // trace -1 and m11 = 1, takes the third branch with s = 4 and gives y = 1, w = 0.
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 a = fromDirection.normalized, b = toDirection.normalized;
        float d = Vector3.Dot(a, b);
        if (d >= 1f - 1e-6f) return identity;
        // Opposite directions have a zero cross product and so no axis. Any perpendicular axis
        // works for the half turn; up replaces right when a lies along x.
        if (d <= -1f + 1e-6f)
        {
            Vector3 axis = Vector3.Cross(Vector3.right, a);
            if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.up, a);
            return AngleAxis(180f, axis);
        }
        Vector3 c = Vector3.Cross(a, b);
        // The cross product has length sin θ and 1 + d is 1 + cos θ, which stand in the ratio of
        // the half angle's sine and cosine, so normalising is enough. From +x to +y gives (0, 0,
        // 1, 1), a 90° turn about z.
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + d));
    }

    public static Quaternion Inverse(Quaternion q)
    {
        float n = Dot(q, q);
        // Dividing by the squared length, not the length, keeps the inverse correct for
        // quaternions that are not unit length.
        return n < Mathf.Epsilon ? identity : new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as one rotation, and the cap keeps rounding from
        // pushing Acos out of its domain.
        float d = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        // Rotations closer than about 0.16° report exactly 0, which RotateTowards relies on to
        // finish.
        return d > 1f - 1e-6f ? 0f : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>Normalised linear interpolation along the shorter arc, t clamped to [0, 1].</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // Flipping b when the dot product is negative keeps its rotation and takes the shorter way
        // round.
        float sign = Dot(a, b) < 0f ? -1f : 1f;
        var q = new Quaternion(
            a.x + (sign * b.x - a.x) * t,
            a.y + (sign * b.y - a.y) * t,
            a.z + (sign * b.z - a.z) * t,
            a.w + (sign * b.w - a.w) * t);
        return Normalize(q);
    }

    /// <summary>Spherical interpolation, kept for callers that need constant angular speed.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float d = Dot(a, b);
        if (d < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); d = -d; }
        // For nearly equal rotations sinTheta approaches zero, so the division below would lose
        // precision; the linear blend is almost identical there.
        if (d > 0.9995f) return LerpUnclamped(a, b, t);
        float theta = MathF.Acos(d);
        float sinTheta = MathF.Sin(theta);
        // Rotations 90° apart have theta = 45°; halfway, both weights are 0.3827 / 0.7071 = 0.541.
        float wa = MathF.Sin((1f - t) * theta) / sinTheta, wb = MathF.Sin(t * theta) / sinTheta;
        return Normalize(new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // The fraction is the allowed step over the remaining angle: 30° of 90° gives 1/3. Capping
        // it at 1 prevents overshoot, and the zero case avoids dividing by zero.
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>
    /// Applies b first, then a, like the matrix product.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>
    /// Expands the matrix of Matrix4x4.Rotate in place; q must be unit length.
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Vector3(
            (1f - (yy + zz)) * v.x + (xy - wz) * v.y + (xz + wy) * v.z,
            (xy + wz) * v.x + (1f - (xx + zz)) * v.y + (yz - wx) * v.z,
            (xz - wy) * v.x + (yz + wx) * v.y + (1f - (xx + yy)) * v.z);
    }

    /// <summary>
    /// Meant for unit quaternions. The dot product keeps its sign, so q and -q compare unequal here
    /// although Angle gives 0 for them.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 1f - 1e-6f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    static Vector3 ToEuler(Quaternion q)
    {
        Matrix4x4 m = Matrix4x4.Rotate(Normalize(q));
        // In the qy · qx · qz matrix, m12 is -sin x. Clamping guards Asin against rounding just
        // past 1.
        float sx = Mathf.Clamp(-m.m12, -1f, 1f);
        float ex = MathF.Asin(sx);
        float ey, ez;
        // Away from ±90° of x, cos x is a common factor in both Atan2 pairs and cancels. x is
        // limited to ±90° before wrapping, so Euler(100, 0, 0) reads back as the equivalent (80,
        // 180, 180).
        if (MathF.Abs(sx) < 0.99999f)
        {
            ey = MathF.Atan2(m.m02, m.m22);
            ez = MathF.Atan2(m.m10, m.m11);
        }
        else
        {
            // Gimbal lock: z and y turn about the same axis, so put everything into y.
            ey = MathF.Atan2(-m.m20, m.m00);
            ez = 0f;
        }
        return new Vector3(Wrap360(ex * Mathf.Rad2Deg), Wrap360(ey * Mathf.Rad2Deg), Wrap360(ez * Mathf.Rad2Deg));
    }

    static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input, so -30 stays -30 and becomes 330 below.
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        // Adding 360 to a tiny negative value can round to exactly 360, which must become 0 to
        // stay inside the range.
        return r >= 360f ? 0f : r;
    }

    /// <summary>
    /// Exact per component, matching GetHashCode, while == allows a tolerance.
    /// </summary>
    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F5}, {y:F5}, {z:F5}, {w:F5})");
}
