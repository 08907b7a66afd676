using Engine;
using Engine.UI;

namespace Client.Content.CustomerService;

/// <summary>
/// The centre's atlas "UISpriteAtlas/VornServiceSprite_Service": a dot, a check mark, a close
/// cross and the chosen and unchosen vote marks in white, for images the skin names by sprite and tinted by colour settings.
/// </summary>
public static class ServiceSpriteAtlas
{
    public const string PATH = "UISpriteAtlas/VornServiceSprite_Service";
    public const int Size = 32;

    public static SpriteAtlas Build() => SpriteAtlas.Pack("VornServiceSprite_Service", new List<(string, Texture2D, Vector4)>
    {
        ("VornService_Dot", Draw("VornService_Dot", (x, y) => (x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f) <= 14f * 14f), Vector4.zero),
        ("VornService_Check", Draw("VornService_Check", (x, y) => Near(y, x < 12 ? 16 - (x - 4) : 8 + (x - 12) * 0.9f)), Vector4.zero),
        ("VornService_Close", Draw("VornService_Close", (x, y) => Near(x, y) || Near(31 - x, y)), Vector4.zero),
        ("Service_Good_Choose", Draw("Service_Good_Choose", (x, y) => InTriangle(x, y, up: true)), Vector4.zero),
        ("Service_Good_Not_Choose", Draw("Service_Good_Not_Choose", (x, y) => OnTriangle(x, y, up: true)), Vector4.zero),
        ("Service_Bad_Choose", Draw("Service_Bad_Choose", (x, y) => InTriangle(x, y, up: false)), Vector4.zero),
        ("Service_Bad_Not_Choose", Draw("Service_Bad_Not_Choose", (x, y) => OnTriangle(x, y, up: false)), Vector4.zero),
    });

    static bool Near(float a, float b) => MathF.Abs(a - b) <= 2f;

    // The vote marks: a triangle pointing up (helpful) or down, filled when chosen, else its rim.
    static bool InTriangle(int x, int y, bool up, float inset = 0f)
    {
        float h = up ? y : 31 - y;
        return h >= 4 + inset && h <= 27 - inset && MathF.Abs(x - 15.5f) <= (27 - h) * 0.5f - inset;
    }

    static bool OnTriangle(int x, int y, bool up) => InTriangle(x, y, up) && !InTriangle(x, y, up, 3f);

    static Texture2D Draw(string name, Func<int, int, bool> ink)
    {
        var texture = new Texture2D(Size, Size) { name = name };
        texture.Fill(new Color32(0, 0, 0, 0));
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (ink(x, y)) texture.SetPixel(x, y, new Color32(255, 255, 255, 255));
        texture.Apply();
        return texture;
    }
}
