using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The centre's atlas "UISpriteAtlas/VornServiceSprite_Service": a dot, a check mark, a close
/// cross and the chosen and unchosen vote marks in white, for images the skin names by sprite and
/// tinted by colour settings; and, drawn in their own colours for untinted images, the records'
/// row arrow and delete cross, the lit and dark rating stars, and the play mark over a video.
/// </summary>
public static class ServiceSpriteAtlas
{
    public const string PATH = "UISpriteAtlas/VornServiceSprite_Service";
    public const int Size = 32;

    public static readonly Color32 ArrowInk = new(150, 150, 150, 255);
    public static readonly Color32 DeleteInk = new(229, 57, 53, 255);
    public static readonly Color32 StarLight = new(255, 196, 0, 255);
    public static readonly Color32 StarDark = new(96, 96, 96, 255);
    public static readonly Color32 PlayDisc = new(0, 0, 0, 160);

    internal static readonly Color32 White = new(255, 255, 255, 255);
    internal static readonly Color32 None = new(0, 0, 0, 0);

    public static SpriteAtlas Build() => SpriteAtlas.Pack("VornServiceSprite_Service", new List<(string, Texture2D, Vector4)>
    {
        ("VornService_Dot", Draw("VornService_Dot", (x, y) => (x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f) <= 14f * 14f), Vector4.zero),
        ("VornService_Check", Draw("VornService_Check", (x, y) => Near(y, x < 12 ? 16 - (x - 4) : 8 + (x - 12) * 0.9f)), Vector4.zero),
        ("VornService_Close", Draw("VornService_Close", (x, y) => Near(x, y) || Near(31 - x, y)), Vector4.zero),
        ("Service_Good_Choose", Draw("Service_Good_Choose", (x, y) => InTriangle(x, y, up: true)), Vector4.zero),
        ("Service_Good_Not_Choose", Draw("Service_Good_Not_Choose", (x, y) => OnTriangle(x, y, up: true)), Vector4.zero),
        ("Service_Bad_Choose", Draw("Service_Bad_Choose", (x, y) => InTriangle(x, y, up: false)), Vector4.zero),
        ("Service_Bad_Not_Choose", Draw("Service_Bad_Not_Choose", (x, y) => OnTriangle(x, y, up: false)), Vector4.zero),
        ("Service_Right", Shade("Service_Right", (x, y) => OnStroke(x, y, (11f, 26f), (21f, 16f), (11f, 6f)) ? ArrowInk : None), Vector4.zero),
        ("Service_Close", Shade("Service_Close", (x, y) => OnStroke(x, y, (8f, 8f), (24f, 24f)) || OnStroke(x, y, (8f, 24f), (24f, 8f)) ? DeleteInk : None), Vector4.zero),
        ("Service_Star_Light", Shade("Service_Star_Light", (x, y) => InStar(x, y) ? StarLight : None), Vector4.zero),
        ("Service_Star_Dark", Shade("Service_Star_Dark", (x, y) => InStar(x, y) ? StarDark : None), Vector4.zero),
        ("Service_movie_play", Shade("Service_movie_play", (x, y) => InPolygon(x, y, PlayTriangle) ? White : Within(x, y, 15f) ? PlayDisc : None), Vector4.zero),
    });

    static bool Near(float a, float b) => MathF.Abs(a - b) <= 2f;

    // The vote marks: a triangle pointing up (helpful) or down, filled when chosen, else its rim.
    static bool InTriangle(int x, int y, bool up, float inset = 0f)
    {
        float h = up ? y : 31 - y;
        return h >= 4 + inset && h <= 27 - inset && MathF.Abs(x - 15.5f) <= (27 - h) * 0.5f - inset;
    }

    static bool OnTriangle(int x, int y, bool up) => InTriangle(x, y, up) && !InTriangle(x, y, up, 3f);

    static Texture2D Draw(string name, Func<int, int, bool> ink) =>
        Paint(name, Size, (x, y) => ink(x, y) ? White : None);

    // Marks with smooth edges: each pixel takes the mean of 4 x 4 samples of the colour at that point (y runs up).
    internal static Texture2D Shade(string name, Func<float, float, Color32> colourAt, int size = Size) => Paint(name, size, (px, py) =>
    {
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (int sy = 0; sy < 4; sy++)
            for (int sx = 0; sx < 4; sx++)
            {
                Color32 c = colourAt(px + (sx + 0.5f) / 4f, py + (sy + 0.5f) / 4f);
                r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
            }
        return a == 0f ? None : new Color32((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / 16f));
    });

    static Texture2D Paint(string name, int size, Func<int, int, Color32> pixel)
    {
        var texture = new Texture2D(size, size) { name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, pixel(x, y));
        texture.Apply();
        return texture;
    }

    const float Centre = Size / 2f;

    static bool Within(float x, float y, float radius) => (x - Centre) * (x - Centre) + (y - Centre) * (y - Centre) <= radius * radius;

    static readonly (float X, float Y)[] PlayTriangle = [(12.5f, 8.5f), (12.5f, 23.5f), (24f, 16f)];

    // A five-pointed star, one point up: ten corners alternating between the outer and the inner radius.
    static readonly (float X, float Y)[] Star = Enumerable.Range(0, 10).Select(i =>
    {
        float angle = MathF.PI / 2f + i * MathF.PI / 5f, radius = i % 2 == 0 ? 15f : 6.2f;
        return (Centre + radius * MathF.Cos(angle), Centre + radius * MathF.Sin(angle));
    }).ToArray();

    static bool InStar(float x, float y) => InPolygon(x, y, Star);

    // Even-odd rule: a point is inside when a ray to its right crosses the outline an odd number of times.
    internal static bool InPolygon(float x, float y, (float X, float Y)[] corners)
    {
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            (float xi, float yi) = corners[i];
            (float xj, float yj) = corners[j];
            if ((yi > y) != (yj > y) && x < xj + (y - yj) / (yi - yj) * (xi - xj)) inside = !inside;
        }
        return inside;
    }

    // A line of width 4 along the given points.
    static bool OnStroke(float x, float y, params (float X, float Y)[] points)
    {
        for (int i = 1; i < points.Length; i++)
        {
            (float ax, float ay) = points[i - 1];
            (float bx, float by) = points[i];
            float dx = bx - ax, dy = by - ay;
            float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
            float ex = x - (ax + t * dx), ey = y - (ay + t * dy);
            if (ex * ex + ey * ey <= 4f) return true;
        }
        return false;
    }
}
