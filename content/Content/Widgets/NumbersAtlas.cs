using Engine;
using Engine.UI;

namespace Client.Content.Widgets;

/// <summary>
/// The digit atlas "UI/Common/Numbers": "Number_1_0".."Number_1_9", each a seven-segment digit in gold
/// on a clear ground, drawn by the same rule every build.
/// </summary>
public static class NumbersAtlas
{
    public const string PATH = "UI/Common/Numbers";
    public const int Width = 24, Height = 40;
    public static readonly Color32 Ink = new(255, 200, 40, 255);

    // Segments a..g of each digit, bit 0 = a (top), then b, c (right), d (bottom), e, f (left), g (middle).
    static readonly int[] Segments = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    public static SpriteAtlas Build()
    {
        var entries = new List<(string name, Texture2D texture, Vector4 border)>();
        for (int d = 0; d <= 9; d++) entries.Add(("Number_1_" + d, Digit(d), Vector4.zero));
        return SpriteAtlas.Pack("Numbers", entries);
    }

    /// <summary>The picture of one digit.</summary>
    public static Texture2D Digit(int digit)
    {
        var texture = new Texture2D(Width, Height) { name = "Number_1_" + digit };
        texture.Fill(new Color32(0, 0, 0, 0));
        int s = Segments[digit];
        const int t = 4, m = 3;
        if ((s & 1) != 0) Bar(texture, m, Height - m - t, Width - 2 * m, t);
        if ((s & 2) != 0) Bar(texture, Width - m - t, Height / 2, t, Height / 2 - m);
        if ((s & 4) != 0) Bar(texture, Width - m - t, m, t, Height / 2 - m);
        if ((s & 8) != 0) Bar(texture, m, m, Width - 2 * m, t);
        if ((s & 16) != 0) Bar(texture, m, m, t, Height / 2 - m);
        if ((s & 32) != 0) Bar(texture, m, Height / 2, t, Height / 2 - m);
        if ((s & 64) != 0) Bar(texture, m, Height / 2 - t / 2, Width - 2 * m, t);
        texture.Apply();
        return texture;
    }

    static void Bar(Texture2D texture, int x, int y, int w, int h)
    {
        for (int py = y; py < y + h; py++)
            for (int px = x; px < x + w; px++)
                texture.SetPixel(px, py, Ink);
    }
}
