/*
 * Builds, combines, inverts and applies the 4×4 transforms used for object placement and for
 * projection. Translate, Rotate, Scale and TRS produce affine matrices, whose bottom row is 0, 0,
 * 0, 1, while Perspective puts view depth into w and so needs the divide done by MultiplyPoint.
 * Products apply the right-hand matrix first. Both indexers lead to the same sixteen fields, and
 * the loops in Inverse and Equals depend on that column-major numbering. Rotations come from
 * Quaternion, which in turn uses Rotate to read out its Euler angles.
 */
namespace Engine;

/// <summary>
/// 4×4 matrix indexed [row, column] that maps column vectors (p' = M·p), translation in column 3.
/// The single index runs column-major (index = row + column·4), as arrays uploaded to shaders expect.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// Declared column by column, so the memory layout of the struct matches the single index.
    /// Reordering the fields would change the raw data without changing what the indexers return.
    /// </summary>
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    /// <summary>
    /// The default value of the struct is this zero matrix, not the identity; it collapses every
    /// point to the origin.
    /// </summary>
    public static Matrix4x4 zero => default;
    public static Matrix4x4 identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    public float this[int row, int column]
    {
        // [2, 1] becomes 2 + 1·4 = 6, which the single index maps to m21.
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => m00,
            1 => m10,
            2 => m20,
            3 => m30,
            4 => m01,
            5 => m11,
            6 => m21,
            7 => m31,
            8 => m02,
            9 => m12,
            10 => m22,
            11 => m32,
            12 => m03,
            13 => m13,
            14 => m23,
            15 => m33,
            _ => throw new IndexOutOfRangeException(nameof(index)),
        };
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException(nameof(index));
            }
        }
    }

    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);
    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);
    public void SetColumn(int index, Vector4 column) { this[0, index] = column.x; this[1, index] = column.y; this[2, index] = column.z; this[3, index] = column.w; }
    public void SetRow(int index, Vector4 row) { this[index, 0] = row.x; this[index, 1] = row.y; this[index, 2] = row.z; this[index, 3] = row.w; }

    /// <summary>
    /// Reads the translation column, which is the image of the origin under an affine matrix.
    /// </summary>
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    /// <summary>Rotation part, assuming the upper 3×3 is rotation times a positive scale.</summary>
    public readonly Quaternion rotation
    {
        get
        {
            // Columns 2 and 1 are the images of +z and +y; normalising them strips the scale.
            // Column 0 is not consulted, so a mirrored x axis does not show in the result.
            Vector3 f = new Vector3(m02, m12, m22).normalized;
            Vector3 u = new Vector3(m01, m11, m21).normalized;
            // An axis scaled to zero leaves no direction to recover, so the identity stands in.
            if (f.sqrMagnitude == 0f || u.sqrMagnitude == 0f) return Quaternion.identity;
            return Quaternion.LookRotation(f, u);
        }
    }

    /// <summary>
    /// Each component is the length of a column, because TRS multiplies the columns by the scale.
    /// Lengths carry no sign: a scale of -2 reads back as 2.
    /// </summary>
    public readonly Vector3 lossyScale => new(
        new Vector3(m00, m10, m20).magnitude,
        new Vector3(m01, m11, m21).magnitude,
        new Vector3(m02, m12, m22).magnitude);

    /// <summary>
    /// Uses the exact comparison, so a matrix with rounding residue, such as a product with its own
    /// inverse, may not count as identity.
    /// </summary>
    public readonly bool isIdentity => this == identity;

    public readonly Matrix4x4 transpose
    {
        get
        {
            // Written to a separate matrix, since swapping in place through this loop would read
            // cells it had already overwritten.
            Matrix4x4 r = default;
            for (int row = 0; row < 4; row++)
                for (int column = 0; column < 4; column++)
                    r[row, column] = this[column, row];
            return r;
        }
    }

    public readonly float determinant
    {
        get
        {
            // Expansion along the top row: each of its four elements times the determinant of the
            // 3×3 left after removing its row and column. The signs alternate in the return below.
            float a = m00 * (m11 * (m22 * m33 - m23 * m32) - m12 * (m21 * m33 - m23 * m31) + m13 * (m21 * m32 - m22 * m31));
            float b = m01 * (m10 * (m22 * m33 - m23 * m32) - m12 * (m20 * m33 - m23 * m30) + m13 * (m20 * m32 - m22 * m30));
            float c = m02 * (m10 * (m21 * m33 - m23 * m31) - m11 * (m20 * m33 - m23 * m30) + m13 * (m20 * m31 - m21 * m30));
            float d = m03 * (m10 * (m21 * m32 - m22 * m31) - m11 * (m20 * m32 - m22 * m30) + m12 * (m20 * m31 - m21 * m30));
            return a - b + c - d;
        }
    }

    /// <summary>The inverse, or the zero matrix when the matrix is singular.</summary>
    public readonly Matrix4x4 inverse => Inverse(this);

    /// <summary>
    /// Computes the adjugate, the transposed matrix of cofactors, and divides it by the
    /// determinant. It works for any invertible matrix, projections included, and does not assume
    /// an affine bottom row.
    /// </summary>
    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        Span<float> a = stackalloc float[16];
        Span<float> inv = stackalloc float[16];
        // Copied through the single index, so a[] is column-major: a[1] is m10 and a[4] is m01.
        // The index patterns below rely on this.
        for (int i = 0; i < 16; i++) a[i] = m[i];

        // These four form the top row of the adjugate. They come first in the list because the
        // determinant is built from them.
        inv[0] = a[5] * a[10] * a[15] - a[5] * a[11] * a[14] - a[9] * a[6] * a[15] + a[9] * a[7] * a[14] + a[13] * a[6] * a[11] - a[13] * a[7] * a[10];
        inv[4] = -a[4] * a[10] * a[15] + a[4] * a[11] * a[14] + a[8] * a[6] * a[15] - a[8] * a[7] * a[14] - a[12] * a[6] * a[11] + a[12] * a[7] * a[10];
        inv[8] = a[4] * a[9] * a[15] - a[4] * a[11] * a[13] - a[8] * a[5] * a[15] + a[8] * a[7] * a[13] + a[12] * a[5] * a[11] - a[12] * a[7] * a[9];
        inv[12] = -a[4] * a[9] * a[14] + a[4] * a[10] * a[13] + a[8] * a[5] * a[14] - a[8] * a[6] * a[13] - a[12] * a[5] * a[10] + a[12] * a[6] * a[9];
        inv[1] = -a[1] * a[10] * a[15] + a[1] * a[11] * a[14] + a[9] * a[2] * a[15] - a[9] * a[3] * a[14] - a[13] * a[2] * a[11] + a[13] * a[3] * a[10];
        inv[5] = a[0] * a[10] * a[15] - a[0] * a[11] * a[14] - a[8] * a[2] * a[15] + a[8] * a[3] * a[14] + a[12] * a[2] * a[11] - a[12] * a[3] * a[10];
        inv[9] = -a[0] * a[9] * a[15] + a[0] * a[11] * a[13] + a[8] * a[1] * a[15] - a[8] * a[3] * a[13] - a[12] * a[1] * a[11] + a[12] * a[3] * a[9];
        inv[13] = a[0] * a[9] * a[14] - a[0] * a[10] * a[13] - a[8] * a[1] * a[14] + a[8] * a[2] * a[13] + a[12] * a[1] * a[10] - a[12] * a[2] * a[9];
        inv[2] = a[1] * a[6] * a[15] - a[1] * a[7] * a[14] - a[5] * a[2] * a[15] + a[5] * a[3] * a[14] + a[13] * a[2] * a[7] - a[13] * a[3] * a[6];
        inv[6] = -a[0] * a[6] * a[15] + a[0] * a[7] * a[14] + a[4] * a[2] * a[15] - a[4] * a[3] * a[14] - a[12] * a[2] * a[7] + a[12] * a[3] * a[6];
        inv[10] = a[0] * a[5] * a[15] - a[0] * a[7] * a[13] - a[4] * a[1] * a[15] + a[4] * a[3] * a[13] + a[12] * a[1] * a[7] - a[12] * a[3] * a[5];
        inv[14] = -a[0] * a[5] * a[14] + a[0] * a[6] * a[13] + a[4] * a[1] * a[14] - a[4] * a[2] * a[13] - a[12] * a[1] * a[6] + a[12] * a[2] * a[5];
        inv[3] = -a[1] * a[6] * a[11] + a[1] * a[7] * a[10] + a[5] * a[2] * a[11] - a[5] * a[3] * a[10] - a[9] * a[2] * a[7] + a[9] * a[3] * a[6];
        inv[7] = a[0] * a[6] * a[11] - a[0] * a[7] * a[10] - a[4] * a[2] * a[11] + a[4] * a[3] * a[10] + a[8] * a[2] * a[7] - a[8] * a[3] * a[6];
        inv[11] = -a[0] * a[5] * a[11] + a[0] * a[7] * a[9] + a[4] * a[1] * a[11] - a[4] * a[3] * a[9] - a[8] * a[1] * a[7] + a[8] * a[3] * a[5];
        inv[15] = a[0] * a[5] * a[10] - a[0] * a[6] * a[9] - a[4] * a[1] * a[10] + a[4] * a[2] * a[9] + a[8] * a[1] * a[6] - a[8] * a[2] * a[5];

        // The top row of the adjugate times the first column of the matrix gives the determinant
        // without a separate expansion. For Scale(2, 2, 2) it is 2·4 = 8, and the inverse's m00
        // becomes 4 / 8 = 0.5.
        float det = a[0] * inv[0] + a[1] * inv[4] + a[2] * inv[8] + a[3] * inv[12];
        // Only an exact zero counts as singular. A nearly singular matrix still goes through and
        // yields very large elements, so callers who must detect failure compare the result with
        // zero.
        if (det == 0f) return zero;
        float invDet = 1f / det;
        Matrix4x4 r = default;
        for (int i = 0; i < 16; i++) r[i] = inv[i] * invDet;
        return r;
    }

    public static Matrix4x4 Translate(Vector3 t)
    {
        Matrix4x4 m = identity;
        m.m03 = t.x; m.m13 = t.y; m.m23 = t.z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 s)
    {
        Matrix4x4 m = default;
        // m33 must be 1 so that points keep w = 1 and a later translation still takes effect.
        m.m00 = s.x; m.m11 = s.y; m.m22 = s.z; m.m33 = 1f;
        return m;
    }

    /// <summary>
    /// Expects a unit quaternion and does not normalise it; another length would mix scale and
    /// distortion into the result. The same expansion appears in Quaternion's vector operator, and
    /// the two have to agree.
    /// </summary>
    public static Matrix4x4 Rotate(Quaternion q)
    {
        // Doubling the components first lets each product below carry the factor 2 of the rotation
        // formula. For 90° about y, y = w = 0.7071, so yy = wy = 1 and column 2 becomes (1, 0, 0):
        // +z turns to +x.
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        Matrix4x4 m = default;
        m.m00 = 1f - (yy + zz); m.m01 = xy - wz; m.m02 = xz + wy;
        m.m10 = xy + wz; m.m11 = 1f - (xx + zz); m.m12 = yz - wx;
        m.m20 = xz - wy; m.m21 = yz + wx; m.m22 = 1f - (xx + yy);
        m.m33 = 1f;
        return m;
    }

    /// <summary>T·R·S: scale first, then rotate, then translate.</summary>
    public static Matrix4x4 TRS(Vector3 t, Quaternion r, Vector3 s)
    {
        Matrix4x4 m = Rotate(r);
        // Scaling the columns equals multiplying by a scale matrix on the right, but spares two
        // full products. With t = (5, 0, 0), 90° about y and scale 2, the point (0, 0, 1) goes to
        // (0, 0, 2), then (2, 0, 0), then (7, 0, 0).
        m.m00 *= s.x; m.m10 *= s.x; m.m20 *= s.x;
        m.m01 *= s.y; m.m11 *= s.y; m.m21 *= s.y;
        m.m02 *= s.z; m.m12 *= s.z; m.m22 *= s.z;
        m.m03 = t.x; m.m13 = t.y; m.m23 = t.z;
        return m;
    }

    public void SetTRS(Vector3 t, Quaternion r, Vector3 s) => this = TRS(t, r, s);

    /// <summary>Perspective projection onto clip space with z in [-1, 1], looking down +z in view space.</summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // fov is the full vertical angle in degrees. f is the cotangent of its half, so 90° gives
        // 1 and a narrower angle gives more magnification.
        float f = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        Matrix4x4 m = default;
        m.m00 = f / aspect;
        m.m11 = f;
        // These two terms send zNear to -1 and zFar to 1 after the divide by w, and need the two
        // planes to differ. For 1 and 3 they are 2 and -3: depth 1 gives (2 - 3) / 1 = -1 and
        // depth 3 gives (6 - 3) / 3 = 1.
        m.m22 = (zFar + zNear) / (zFar - zNear);
        m.m23 = -2f * zFar * zNear / (zFar - zNear);
        // Copies view depth into w, so dividing by w shrinks distant things. m33 stays 0, which
        // makes w exactly the depth.
        m.m32 = 1f;
        return m;
    }

    /// <summary>Orthographic projection onto clip space with z in [-1, 1], looking down +z in view space.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        Matrix4x4 m = identity;
        // Each axis is scaled to a width of 2 and then shifted to centre on 0. For left 0 and
        // right 10 the factors are 0.2 and -1, so 0 maps to -1 and 10 to 1. Opposite bounds must
        // differ.
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        m.m22 = 2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>Object-to-world matrix of an object at <paramref name="from"/> facing <paramref name="to"/>.</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up)
        => TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
        float y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
        float z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
        float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        // Projections give a w other than 1 and need the divide. Affine matrices give 1 and skip
        // it, and w = 0, a point with no finite image, is returned undivided.
        if (w != 0f && w != 1f) { float iw = 1f / w; x *= iw; y *= iw; z *= iw; }
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// Ignores the bottom row and so saves the divide; it matches MultiplyPoint only for affine
    /// matrices.
    /// </summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// <summary>
    /// Leaves out column 3, so directions and offsets are rotated and scaled but not moved. Surface
    /// normals under uneven scale need the inverse transpose instead.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        // Declared without a value, so the compiler insists that all sixteen elements are assigned
        // before the return.
        Matrix4x4 r;
        r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
        r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
        r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
        r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
        r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
        r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
        r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
        r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
        r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
        r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
        r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
        r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
        r.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
        r.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
        r.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
        r.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
        return r;
    }

    /// <summary>
    /// Keeps the resulting w and does not divide, which suits clip-space work. Use w = 1 for points
    /// and w = 0 for directions.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>
    /// Exact, unlike == on Color and Quaternion, which allow a small tolerance.
    /// </summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    public readonly bool Equals(Matrix4x4 other)
    {
        for (int i = 0; i < 16; i++)
            if (!this[i].Equals(other[i])) return false;
        return true;
    }

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));
    public override readonly string ToString()
        => $"{GetRow(0)}\n{GetRow(1)}\n{GetRow(2)}\n{GetRow(3)}";
}
