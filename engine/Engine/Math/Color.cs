/*
 * Holds a colour as four plain floats and gives it channel arithmetic, blending and conversion to
 * and from HSV. Nothing clamps the channels, so sums and scaled colours can leave [0, 1]. The
 * operators treat alpha like the other channels, but the HSV methods leave it out: RGBToHSV
 * ignores it and HSVToRGB returns 1. The implicit conversions map r, g, b, a to x, y, z, w, and ==
 * relies on them.
 */
namespace Engine;

/// <summary>Linear RGBA colour with float channels, usually in [0, 1].</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a) { this.r = r; this.g = g; this.b = b; this.a = a; }
    public Color(float r, float g, float b) : this(r, g, b, 1f) { }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color yellow => new(1f, 0.921568632f, 0.0156862754f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch { 0 => r, 1 => g, 2 => b, 3 => a, _ => throw new IndexOutOfRangeException(nameof(index)) };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException(nameof(index));
            }
        }
    }

    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>
    /// Only t is clamped here; LerpUnclamped extrapolates for t outside [0, 1].
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) => LerpUnclamped(x, y, Mathf.Clamp01(t));
    public static Color LerpUnclamped(Color x, Color y, float t)
        => new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    public static void RGBToHSV(Color rgb, out float h, out float s, out float v)
    {
        float max = MathF.Max(rgb.r, MathF.Max(rgb.g, rgb.b));
        float min = MathF.Min(rgb.r, MathF.Min(rgb.g, rgb.b));
        float delta = max - min;
        v = max;
        // Black has no saturation, and testing for it first avoids dividing by zero.
        s = max <= 0f ? 0f : delta / max;
        // Greys have no hue; 0 is reported because the divisions below need a non-zero delta.
        if (delta <= 0f) { h = 0f; return; }
        float hue;
        // The largest channel picks the base of the hue, counted in sixths of a turn: 0 for red, 2
        // for green, 4 for blue. (1, 0.5, 0) gives 0.5, which becomes 0.083 of a turn.
        if (max == rgb.r) hue = (rgb.g - rgb.b) / delta;
        else if (max == rgb.g) hue = 2f + (rgb.b - rgb.r) / delta;
        else hue = 4f + (rgb.r - rgb.g) / delta;
        hue /= 6f;
        // Colours between magenta and red come out negative: (1, 0, 0.5) gives -0.083, wrapped to
        // 0.917.
        if (hue < 0f) hue += 1f;
        h = hue;
    }

    public static Color HSVToRGB(float h, float s, float v)
    {
        if (s <= 0f) return new Color(v, v, v, 1f);
        // Dropping the whole turns makes hue periodic, so 1.25 and 0.25 are the same. With s = v =
        // 1 that gives hh = 1.5, sector 1, f = 0.5 and the colour (0.5, 1, 0).
        float hh = (h - MathF.Floor(h)) * 6f;
        int sector = (int)hh;
        float f = hh - sector;
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator *(Color x, float d) => new(x.r * d, x.g * d, x.b * d, x.a * d);
    public static Color operator *(float d, Color x) => new(x.r * d, x.g * d, x.b * d, x.a * d);
    public static Color operator /(Color x, float d) => new(x.r / d, x.g / d, x.b / d, x.a / d);

    /// <summary>
    /// Approximate: equal when the four-channel distance is below 1e-5, so unlike Equals it is not
    /// transitive.
    /// </summary>
    public static bool operator ==(Color x, Color y) => ((Vector4)x - (Vector4)y).sqrMagnitude < 1e-10f;
    public static bool operator !=(Color x, Color y) => !(x == y);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    /// <summary>
    /// Exact per channel, in agreement with GetHashCode, which hashed collections need.
    /// </summary>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
