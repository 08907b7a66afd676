/*
 * Converts engine value types to flat float arrays and back. The two directions must agree on the
 * order of the numbers, since FromNumbers has only positions to go by.
 */
namespace Engine.Content;

/// <summary>The engine's value types as flat arrays of numbers, in their components' order (a rectangle as x, y, width, height; a matrix row by row).</summary>
internal static class EngineValues
{
    /// <summary>
    /// The array must hold at least as many numbers as the type takes; FieldReader asks
    /// ValueKinds.NumberCount for that length. A type not tested for falls through to the matrix,
    /// so a new type needs its own line here.
    /// </summary>
    public static object FromNumbers(Type t, float[] n)
    {
        if (t == typeof(Vector2)) return new Vector2(n[0], n[1]);
        if (t == typeof(Vector3)) return new Vector3(n[0], n[1], n[2]);
        if (t == typeof(Vector4)) return new Vector4(n[0], n[1], n[2], n[3]);
        if (t == typeof(Quaternion)) return new Quaternion(n[0], n[1], n[2], n[3]);
        if (t == typeof(Color)) return new Color(n[0], n[1], n[2], n[3]);
        if (t == typeof(Rect)) return new Rect(n[0], n[1], n[2], n[3]);
        // Centre first, then full size, not minimum and maximum.
        if (t == typeof(Bounds)) return new Bounds(new Vector3(n[0], n[1], n[2]), new Vector3(n[3], n[4], n[5]));
        var m = new Matrix4x4();
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                m[r, c] = n[r * 4 + c];
        return m;
    }

    /// <summary>
    /// Unlike FromNumbers, this refuses an unknown type outright.
    /// </summary>
    public static float[] ToNumbers(object value) => value switch
    {
        Vector2 v => new[] { v.x, v.y },
        Vector3 v => new[] { v.x, v.y, v.z },
        Vector4 v => new[] { v.x, v.y, v.z, v.w },
        Quaternion q => new[] { q.x, q.y, q.z, q.w },
        Color c => new[] { c.r, c.g, c.b, c.a },
        Rect r => new[] { r.x, r.y, r.width, r.height },
        Bounds b => new[] { b.center.x, b.center.y, b.center.z, b.size.x, b.size.y, b.size.z },
        Matrix4x4 m => MatrixNumbers(m),
        _ => throw new ArgumentException($"{value.GetType().Name} is not an engine value type"),
    };

    static float[] MatrixNumbers(Matrix4x4 m)
    {
        var n = new float[16];
        // Row by row: row 1, column 2 lands at index 6.
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                n[r * 4 + c] = m[r, c];
        return n;
    }
}
