using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The shell's four tab icons in white, for the bar's colours to tint: a speech bubble (help), a list
/// (tickets), a light bulb (suggestions) and a crown (VIP). The first two are lopsided, so the
/// mirrored icons of an Arabic bar show. The shell's template owns them: they live as long as it
/// does, apart from the centre's atlas, which is freed whenever the centre closes.
/// </summary>
public static class ServiceTabIcons
{
    public const int Size = 44;
    public static readonly string[] Names = ["Service_Tab_Help", "Service_Tab_Records", "Service_Tab_Suggest", "Service_Tab_Vip"];

    static readonly Func<float, float, bool>[] Shapes = [InSpeechBubble, InList, InBulb, InCrown];

    /// <summary>The icon of tab <paramref name="index"/> (0 to 3), drawn anew.</summary>
    public static Sprite Make(int index)
    {
        Func<float, float, bool> inside = Shapes[index];
        Texture2D texture = ServiceSpriteAtlas.Shade(Names[index], (x, y) => inside(x, y) ? ServiceSpriteAtlas.White : ServiceSpriteAtlas.None, Size);
        Sprite sprite = Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
        sprite.name = Names[index];
        return sprite;
    }

    // Shapes on a 44-pixel grid with y up.
    // A rounded bubble with its tail at the lower left and three dots cut out of it.
    static bool InSpeechBubble(float x, float y)
    {
        bool body = InRoundedBox(x, y, 4f, 14f, 40f, 40f, 7f) || ServiceSpriteAtlas.InPolygon(x, y, BubbleTail);
        bool dot = y is >= 24f and <= 30f && (MathF.Abs(x - 13f) <= 3f || MathF.Abs(x - 22f) <= 3f || MathF.Abs(x - 31f) <= 3f);
        return body && !dot;
    }

    static readonly (float X, float Y)[] BubbleTail = [(8f, 15f), (20f, 15f), (6f, 3f)];

    static bool InRoundedBox(float x, float y, float x0, float y0, float x1, float y1, float radius)
    {
        float cx = Math.Clamp(x, x0 + radius, x1 - radius), cy = Math.Clamp(y, y0 + radius, y1 - radius);
        return x >= x0 && x <= x1 && y >= y0 && y <= y1 && (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;
    }

    static readonly float[] ListRows = [9f, 22f, 35f];

    // Three rows, each a bullet on the left and a bar to its right.
    static bool InList(float x, float y)
    {
        foreach (float row in ListRows)
        {
            if ((x - 8f) * (x - 8f) + (y - row) * (y - row) <= 16f) return true;
            if (MathF.Abs(y - row) <= 3f && x >= 15f && x <= 40f) return true;
        }
        return false;
    }

    // A round glass on a neck over a base of two bands.
    static bool InBulb(float x, float y)
    {
        float dx = MathF.Abs(x - 22f);
        bool glass = dx * dx + (y - 27f) * (y - 27f) <= 14f * 14f;
        bool neck = dx <= 7f && y is >= 12f and <= 16f;
        bool bands = dx <= 6f && y is >= 6f and <= 9.5f || dx <= 4f && y is >= 1.5f and <= 4f;
        return glass || neck || bands;
    }

    static bool InCrown(float x, float y) => ServiceSpriteAtlas.InPolygon(x, y, Crown);

    static readonly (float X, float Y)[] Crown = [(6f, 8f), (38f, 8f), (41f, 34f), (31f, 22f), (22f, 38f), (13f, 22f), (3f, 34f)];
}
