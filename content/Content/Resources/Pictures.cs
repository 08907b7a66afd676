/*
 * Draws square textures by asking a rule for the colour of each pixel. Make owns the loop and the
 * texture; the shape methods only supply a rule over u and v, which span -1 to 1 whatever the
 * size, so shapes scale with it.
 */
using Engine;

namespace Client.Content.Resources;

/// <summary>Small pictures drawn by rule, the same pixels every build.</summary>
public static class Pictures
{
    public static Texture2D Make(string name, int size, Func<float, float, Color32> pixel)
    {
        var texture = new Texture2D(size, size) { name = name };
        var pixels = new Color32[size * size];
        // Sampling at pixel centres keeps u and v symmetric about zero: at size 32 they run from
        // -0.96875 to 0.96875.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = pixel((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    static readonly Color32 Clear = new(0, 0, 0, 0);

    public static Texture2D Disc(string name, int size, Color32 colour) => Make(name, size, (u, v) => u * u + v * v <= 0.9f ? colour : Clear);

    public static Texture2D Ring(string name, int size, Color32 colour)
        => Make(name, size, (u, v) => { float d = u * u + v * v; return d <= 0.9f && d >= 0.45f ? colour : Clear; });

    /// <summary>
    /// At size 32 the border is two pixels wide: centres at 0.96875 and 0.90625 pass 0.85, the next
    /// at 0.84375 does not.
    /// </summary>
    public static Texture2D Square(string name, int size, Color32 fill, Color32 border)
        => Make(name, size, (u, v) => MathF.Max(MathF.Abs(u), MathF.Abs(v)) > 0.85f ? border : fill);

    public static Texture2D Diamond(string name, int size, Color32 colour) => Make(name, size, (u, v) => MathF.Abs(u) + MathF.Abs(v) <= 0.95f ? colour : Clear);

    /// <summary>
    /// Adding 2 keeps the sum positive, so the floor runs from 0 to 11 and its parity alternates
    /// twelve diagonal bands.
    /// </summary>
    public static Texture2D Stripes(string name, int size, Color32 a, Color32 b) => Make(name, size, (u, v) => ((int)MathF.Floor((u + v + 2f) * 3f) & 1) == 0 ? a : b);

    /// <summary>An arrow pointing right (or left when <paramref name="left"/>).</summary>
    public static Texture2D Arrow(string name, int size, Color32 colour, bool left)
        => Make(name, size, (u, v) => { float x = left ? -u : u; return x > -0.6f && MathF.Abs(v) < 0.8f * (0.6f - x * 0.5f) && x < 0.8f ? colour : Clear; });

    /// <summary>A shield in two colours, split by a band across its middle.</summary>
    public static Texture2D Shield(string name, int size, Color32 body, Color32 band)
        => Make(name, size, (u, v) =>
        {
            // The lower edge rises from v = -0.9 at the centre to -0.18 at the sides, which forms
            // the point.
            bool inside = MathF.Abs(u) <= 0.8f && v <= 0.8f && v >= -0.9f + MathF.Abs(u) * 0.9f;
            if (!inside) return Clear;
            return MathF.Abs(v) < 0.18f ? band : body;
        });
}
