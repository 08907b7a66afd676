using Engine;

namespace Corvatt;

/// <summary>
/// Four floats that hold a value of any kind: one float in x, vectors in x, y, z, w, a colour as
/// r, g, b, a, a rectangle as x, y, width, height, a 64-bit float over the bits of x and y.
/// </summary>
[Serializable]
public struct ValueContainer
{
    public float x;
    public float y;
    public float z;
    public float w;

    public ValueContainer(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public float FloatVal { readonly get => x; set { x = value; y = z = w = 0f; } }
    public Vector2 Vector2Val { readonly get => new(x, y); set { x = value.x; y = value.y; z = w = 0f; } }
    public Vector3 Vector3Val { readonly get => new(x, y, z); set { x = value.x; y = value.y; z = value.z; w = 0f; } }
    public Vector4 Vector4Val { readonly get => new(x, y, z, w); set { x = value.x; y = value.y; z = value.z; w = value.w; } }
    public Color ColorVal { readonly get => new(x, y, z, w); set { x = value.r; y = value.g; z = value.b; w = value.a; } }
    public Quaternion QuaternionVal { readonly get => new(x, y, z, w); set { x = value.x; y = value.y; z = value.z; w = value.w; } }
    public Rect RectVal { readonly get => new(x, y, z, w); set { x = value.x; y = value.y; z = value.width; w = value.height; } }

    public double DoubleVal
    {
        readonly get => BitConverter.Int64BitsToDouble(((long)BitConverter.SingleToInt32Bits(y) << 32) | (uint)BitConverter.SingleToInt32Bits(x));
        set
        {
            long bits = BitConverter.DoubleToInt64Bits(value);
            x = BitConverter.Int32BitsToSingle((int)bits);
            y = BitConverter.Int32BitsToSingle((int)(bits >> 32));
            z = w = 0f;
        }
    }

    public static ValueContainer operator +(ValueContainer a, ValueContainer b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static ValueContainer operator -(ValueContainer a, ValueContainer b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
