using Engine;

namespace Client.Content.Widgets;

/// <summary>
/// A CPU-readable picture of four coloured regions for colour-area buttons: red lower left, green lower
/// right, blue upper left, and an almost transparent (alpha 0.05) upper right.
/// </summary>
public static class AreaPicture
{
    public const string PATH = "UI/Widgets/AreaPicture";
    public static readonly Color32 LowerLeft = new(220, 40, 40, 255);
    public static readonly Color32 LowerRight = new(40, 200, 60, 255);
    public static readonly Color32 UpperLeft = new(40, 80, 220, 255);
    public static readonly Color32 UpperRight = new(255, 255, 255, 13);

    public static Texture2D Build(int size = 64)
    {
        var texture = new Texture2D(size, size) { name = "AreaPicture" };
        int half = size / 2;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, y < half ? (x < half ? LowerLeft : LowerRight) : (x < half ? UpperLeft : UpperRight));
        texture.Apply();
        return texture;
    }
}
