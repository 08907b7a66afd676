/*
 * Converts the engine's value types to the tween engine's common ValueContainer and makes altered
 * copies of colours and vectors. The ToContainer overloads fill the four float slots in component
 * order and set unused ones to zero, so a reader must know which type went in. The structs are
 * passed by value, so the caller's own value stays unchanged and only the returned one carries the
 * edit.
 */
using Engine;

namespace Corvatt;

/// <summary>Small value helpers of the tween engine.</summary>
public static class Extensions
{
    public static Color WithAlpha(this Color color, float alpha) => new(color.r, color.g, color.b, alpha);

    public static ValueContainer ToContainer(this float v) => new(v, 0f, 0f, 0f);
    public static ValueContainer ToContainer(this Vector2 v) => new(v.x, v.y, 0f, 0f);
    public static ValueContainer ToContainer(this Vector3 v) => new(v.x, v.y, v.z, 0f);
    public static ValueContainer ToContainer(this Vector4 v) => new(v.x, v.y, v.z, v.w);
    public static ValueContainer ToContainer(this Color v) => new(v.r, v.g, v.b, v.a);
    /// <summary>
    /// Stores position and size, not the two corners.
    /// </summary>
    public static ValueContainer ToContainer(this Rect v) => new(v.x, v.y, v.width, v.height);
    public static ValueContainer ToContainer(this Quaternion v) => new(v.x, v.y, v.z, v.w);
    /// <summary>
    /// Goes into DoubleVal instead of a float slot, which would lose precision.
    /// </summary>
    public static ValueContainer ToContainer(this double v) => new() { DoubleVal = v };

    /// <summary>The vector with component <paramref name="index"/> replaced; any index but 0 and 1 raises.</summary>
    public static Vector2 WithComponent(this Vector2 v, int index, float value)
    {
        // Works on the parameter's copy: (1, 2) with index 1 and value 5 returns (1, 5).
        switch (index)
        {
            case 0: v.x = value; break;
            case 1: v.y = value; break;
            default: throw new IndexOutOfRangeException("Invalid Vector2 index!");
        }
        return v;
    }

    /// <summary>The vector with component <paramref name="index"/> replaced; any index but 0, 1 and 2 raises.</summary>
    public static Vector3 WithComponent(this Vector3 v, int index, float value)
    {
        switch (index)
        {
            case 0: v.x = value; break;
            case 1: v.y = value; break;
            case 2: v.z = value; break;
            default: throw new IndexOutOfRangeException("Invalid Vector3 index!");
        }
        return v;
    }
}
